using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Wobblings.Core.Players;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;

namespace Wobblings.Tests;

/// <summary>
/// The run's composition root: every class-wide field of the game, the engine and the core that an installed run
/// changes is back as it was after <see cref="GameRun.Reset"/>, read by reflection so that a new seam set by
/// Install and forgotten by Reset fails here.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class GameRunTests
{
    // Seams the rigs and entry points rely on; a run that no longer sets one of them has lost a seam.
    private static readonly string[] SeamsEveryRunSets =
    [
        "GameData._dataFolder", "Settings.Store", "ProgressContext.NumberOfCategories", "ProgressContext.CurrentCategory",
        "ProgressContext.CurrentLevelNumber", "GameManager.Navigator", "SceneHierarchyManager._host", "LoadingScreen.TextSource",
    ];

    private static readonly string[] PictureSeams =
        ["SpriteManager.SheetLoader", "SpriteManager.PictureLoader", "SpriteManager.SheetReleaser", "SpriteManager.PicturePreparer"];

    private static readonly string[] DialogSeams =
        ["GameViewScene.InfoMessagesFor", "MenuMessages.PresentHorizontalQuestion", "MenuMessages.PresentInfoMessage", "ScaleLevelManager.OpenInGameMenu"];

    // Counters and pools that any drawing moves on; they hold no seam.
    private static readonly HashSet<string> Bookkeeping = ["RectTransform.Version", "LayoutUtility._lists", "SaveFileWriter.s_spareIds"];

    public static TheoryData<string, GameRunSound, string[]> Runs => new()
    {
        { "the game", GameRunSound.Everywhere, [.. SeamsEveryRunSets, .. PictureSeams, .. DialogSeams, "SoundManager.instance", "Localizer.DeviceLanguageName"] },
        { "a level on its own", GameRunSound.LevelScreen, [.. SeamsEveryRunSets, .. PictureSeams, "GameViewScene.SoundLibrary", "Localizer._pseudoLanguage"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task Reset_puts_back_every_class_wide_field_that_a_run_changed(string run, GameRunSound sound, string[] expected)
    {
        using var folder = new TemporaryDataFolder();
        // A run first, so that what the process loads once and keeps (the catalogue, the list of languages) is loaded.
        using (var warmUp = new GameHost(new HeadlessBackend(1280, 720)))
        {
            GameRun.Install(warmUp, TestRun.Bare(folder.Path) with { OpenFirstScene = true });
            warmUp.Step(3);
        }
        GameRun.Reset();
        Dictionary<string, object?> before = ClassWideFields();

        using (var host = new GameHost(new HeadlessBackend(1280, 720)))
        {
            bool wholeGame = sound == GameRunSound.Everywhere;
            GameRun installed = GameRun.Install(host, new GameRunOptions
            {
                DataDir = folder.Path,
                Sound = sound,
                Dialogs = wholeGame,
                Language = "German",
                DeviceLanguage = wholeGame ? "Danish" : null,
                LanguageTest = wholeGame ? Core.Localisation.PseudoLanguage.None : Core.Localisation.PseudoLanguage.Long,
            });
            host.Step(3);
            GameData.CreatePlayer("Ann", 1);
            await installed.SoundsMade;
            Dictionary<string, object?> running = ClassWideFields();
            List<string> changed = before.Keys.Where(name => !Same(before[name], running[name])).Order().ToList();
            Assert.All(expected, seam => Assert.True(changed.Contains(seam), $"{run}: {seam} was not set; the run changed {string.Join(", ", changed)}"));

            GameRun.Reset();
            Dictionary<string, object?> after = ClassWideFields();
            List<string> notRestored = before.Keys.Where(name => !Bookkeeping.Contains(name) && !Same(before[name], after[name])).ToList();
            Assert.True(notRestored.Count == 0, $"{run}: Reset left {string.Join(", ", notRestored)} as the run set it");
        }
    }

    // Every static field that code can change, and every static collection, in the game's assemblies, by "Type.Field"
    // (a property by its name).
    private static Dictionary<string, object?> ClassWideFields()
    {
        var fields = new Dictionary<string, object?>();
        foreach (Assembly assembly in new[] { typeof(GameRun).Assembly, typeof(GameHost).Assembly, typeof(GameData).Assembly, typeof(Files.SafeFile).Assembly })
        {
            foreach (Type type in assembly.GetTypes().Where(t => !t.ContainsGenericParameters && !IsCompilerMade(t)))
            {
                foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // A read-only field counts by what it holds when that is a collection (a queue, a cache).
                    if (field.IsLiteral || (field.IsInitOnly && !typeof(IEnumerable).IsAssignableFrom(field.FieldType)))
                    {
                        continue;
                    }
                    string name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
                    fields[type.Name + "." + name] = field.GetValue(null);
                }
            }
        }
        return fields;
    }

    private static bool IsCompilerMade(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<') || (type.DeclaringType != null && IsCompilerMade(type.DeclaringType));

    // The same object, an equal value, or two collections with the same items: a cache emptied and made again counts as put back.
    private static bool Same(object? a, object? b) =>
        ReferenceEquals(a, b) || Equals(a, b)
        || (a is IEnumerable first && b is IEnumerable second && a is not string && first.Cast<object?>().SequenceEqual(second.Cast<object?>()));
}
