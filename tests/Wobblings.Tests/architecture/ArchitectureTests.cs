using System.Reflection;
using Wobblings.Core.Players;
using Wobblings.Engine.Host;
using Wobblings.Files;

namespace Wobblings.Tests.Architecture;

/// <summary>
/// The layers' rules, read from the built assemblies: the engine, the core and the file helper know nothing above
/// them; raylib is used only by its back end, Skia only by the pictures, the console only by the logs and the
/// program's entry; the engine's namespaces keep their layers; no namespace joins a cycle of namespaces that is not
/// already known.
/// </summary>
public sealed class ArchitectureTests
{
    private const string Game = "Wobblings";
    private const string Engine = "Wobblings.Engine";
    private const string Core = "Wobblings.Core";
    private const string FileHelper = "Wobblings.Files";

    // The cycles the code has today, each a group of namespaces that use each other. They are to be broken, not
    // grown: a cycle that is not a part of one of these fails, and so does a line here that no longer matches the
    // code (take a broken cycle off the list, or shorten it).
    private static readonly Dictionary<string, string[]> KnownCycles = new()
    {
        [Game] = [],
        [Engine] = [],
        [Core] = [],
        [FileHelper] = [],
    };

    // The engine's layers, bottom first. A namespace uses its own layer and those below it, never one above: the
    // back ends know nothing of scenes, the scene graph knows its host only as the services it asks for, and what
    // draws, collides or tweens nodes registers with the host through interfaces of its own layer.
    private static readonly string[][] EngineLayers =
    [
        [Engine, Engine + ".Diagnostics", Engine + ".Settings", Engine + ".Events", Engine + ".Pictures", Engine + ".Audio", Engine + ".Speech"],
        [Engine + ".Backends"],
        [Engine + ".Input", Engine + ".MathText"],
        [Engine + ".Backends.Headless", Engine + ".Backends.Raylib"],
        [Engine + ".Routines"],
        [Engine + ".SceneGraph"],
        [Engine + ".Tweens", Engine + ".Rendering"],
        [Engine + ".Physics", Engine + ".Animation", Engine + ".Sprites", Engine + ".UI", Engine + ".UI.Focus", Engine + ".UI.Tables", Engine + ".Presentation"],
        [Engine + ".Host"],
        [Engine + ".Navigation"],
    ];

    private static readonly Dictionary<string, Assembly> Assemblies = new()
    {
        [Game] = typeof(GameRun).Assembly,
        [Engine] = typeof(GameHost).Assembly,
        [Core] = typeof(GameData).Assembly,
        [FileHelper] = typeof(SafeFile).Assembly,
    };

    private static readonly Lazy<Dictionary<string, List<TypeDependencies>>> Types =
        new(() => Assemblies.ToDictionary(entry => entry.Key, entry => TypeDependencies.Of(entry.Value.Location)));

    private static readonly string[] ConsoleWrites =
        ["Write", "WriteLine", "get_Out", "get_Error", "OpenStandardOutput", "OpenStandardError", "SetOut", "SetError"];

    public static TheoryData<string, string[]> LayersAndWhatTheyMustNotReference => new()
    {
        { Engine, [Game, Core] },
        { Core, [Game, Engine] },
        { FileHelper, [Game, Engine, Core] },
    };

    [Theory]
    [MemberData(nameof(LayersAndWhatTheyMustNotReference))]
    public void A_lower_layer_references_nothing_above_it(string layer, string[] above)
    {
        List<string> referenced = Assemblies[layer].GetReferencedAssemblies().Select(name => name.Name!).ToList();
        List<string> users = Types.Value[layer]
            .Where(type => type.Uses.Any(used => above.Contains(used.Assembly)))
            .Select(type => type.Type).ToList();

        Assert.Empty(referenced.Intersect(above));
        Assert.Empty(users);
    }

    public static TheoryData<string, string, string> LibrariesAndTheirOnlyUsers => new()
    {
        { "Raylib-cs", "Wobblings.Engine.Backends.Raylib", "raylib" },
        { "SkiaSharp", "Wobblings.Engine.Pictures", "Skia" },
        { "Svg.Skia", "Wobblings.Engine.Pictures", "Skia's SVG reader" },
    };

    [Theory]
    [MemberData(nameof(LibrariesAndTheirOnlyUsers))]
    public void A_library_is_used_only_where_it_belongs(string library, string onlyNamespace, string what)
    {
        List<string> outside = AllTypes()
            .Where(type => type.Namespace != onlyNamespace && type.Uses.Any(used => used.Assembly == library))
            .Select(type => type.Type).ToList();

        Assert.True(outside.Count == 0, $"{what} is used outside {onlyNamespace}: {string.Join(", ", outside)}");
        Assert.Contains(AllTypes(), type => type.Namespace == onlyNamespace && type.Uses.Any(used => used.Assembly == library));
    }

    [Fact]
    public void Only_the_logs_and_the_entry_point_write_to_the_console()
    {
        string[] allowed = ["Wobblings.Core.Resources.DeveloperLog", "Wobblings.Engine.Diagnostics.EngineLog", "Wobblings.Launcher.Program"];
        List<string> writers = AllTypes()
            .Where(type => !allowed.Contains(type.Type)
                && type.Calls.Any(call => ConsoleWrites.Any(write => call == "System.Console." + write)))
            .Select(type => type.Type).ToList();

        Assert.True(writers.Count == 0, $"These write to the console instead of a log or a given writer: {string.Join(", ", writers)}");
    }

    [Theory]
    [InlineData(Game)]
    [InlineData(Engine)]
    [InlineData(Core)]
    [InlineData(FileHelper)]
    public void No_namespace_joins_a_cycle_that_is_not_known(string assembly)
    {
        List<string> cycles = new NamespaceGraph(assembly, Types.Value[assembly]).Cycles();

        List<string> unknown = cycles.Where(cycle => !KnownCycles[assembly].Any(known => IsPartOf(cycle, known))).ToList();
        List<string> gone = KnownCycles[assembly].Where(known => !cycles.Contains(known)).ToList();

        Assert.True(unknown.Count == 0, $"New namespace cycles in {assembly}: {string.Join("; ", unknown)}");
        Assert.True(gone.Count == 0, $"Known cycles of {assembly} that the code no longer has (update the list): {string.Join("; ", gone)}; it has {string.Join("; ", cycles)}");
    }

    [Fact]
    public void Every_engine_namespace_has_a_layer_and_uses_none_above_it()
    {
        var graph = new NamespaceGraph(Engine, Types.Value[Engine]);
        List<string> namespaces = Types.Value[Engine].Select(type => type.Namespace)
            .Where(name => name == Engine || name.StartsWith(Engine + ".", StringComparison.Ordinal)).Distinct().Order().ToList();
        int LayerOf(string name) => Array.FindIndex(EngineLayers, layer => layer.Contains(name));

        List<string> unplaced = namespaces.Where(name => LayerOf(name) < 0).ToList();
        List<string> upward = namespaces.Where(name => LayerOf(name) >= 0)
            .SelectMany(name => graph.UsedBy(name).Where(used => LayerOf(used) > LayerOf(name)).Select(used => $"{name} uses {used}"))
            .ToList();

        Assert.True(unplaced.Count == 0, $"Put these in a layer of the engine: {string.Join(", ", unplaced)}");
        Assert.True(upward.Count == 0, $"A lower layer of the engine uses a higher one: {string.Join("; ", upward)}");
    }

    private static bool IsPartOf(string cycle, string known) => cycle.Split(", ").All(known.Split(", ").Contains);

    private static IEnumerable<TypeDependencies> AllTypes() => Types.Value.Values.SelectMany(types => types);
}
