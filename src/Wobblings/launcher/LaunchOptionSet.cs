/*
 * Adds the shared start-up options to one command and later turns the parsed values into a
 * LaunchOptions. The constructor creates options only for the requested parts and leaves the other
 * fields null. Read must be given a result from the parse of that same command; it takes each
 * value from its option, or a fallback where the field is null.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Wobblings.Core.Localisation;
using Wobblings.Engine.Settings;

namespace Wobblings.Launcher;

/// <summary>
/// The shared start-up options (window, scripted runs, data folder, language) as one command takes them: each
/// command that starts the game gets instances of its own, so they are read after its name, and only the parts it uses.
/// </summary>
internal sealed class LaunchOptionSet
{
    /// <summary>
    /// Case is ignored here, so "LONG" works like "long".
    /// </summary>
    private static readonly Dictionary<string, PseudoLanguage> LanguageTests = new(StringComparer.OrdinalIgnoreCase)
    {
        ["long"] = PseudoLanguage.Long,
        ["keys"] = PseudoLanguage.Keys,
    };

    /// <summary>
    /// In all these fields null means that the command did not ask for the part, not that the user
    /// left the option out.
    /// </summary>
    private readonly Option<int>? _width;
    private readonly Option<int>? _height;
    private readonly Option<bool>? _headless;
    private readonly Option<bool>? _fullscreen;
    private readonly Option<string?>? _screenshot;
    private readonly Option<int>? _frames;
    private readonly Option<int?>? _bench;
    private readonly Option<string?>? _dataDir;
    private readonly Option<string?>? _language;
    private readonly Option<PseudoLanguage>? _languageTest;

    public LaunchOptionSet(Command command, LaunchParts parts)
    {
        var defaults = new LaunchOptions();
        // The four parts are tested independently, so any combination works. A new option needs a
        // field, a line under its part and a line in Read.
        if (parts.HasFlag(LaunchParts.Window))
        {
            _width = command.AddOption(OptionKinds.WholeNumber("--width", "W", "window width in pixels", defaults.Width, from: 1));
            _height = command.AddOption(OptionKinds.WholeNumber("--height", "H", "window height in pixels", defaults.Height, from: 1));
            _headless = command.AddOption(OptionKinds.Flag("--headless", parts.HasFlag(LaunchParts.Run)
                ? "run without a window (with --bench or --screenshot: no PNG is written)"
                : "run without a window"));
        }
        if (parts.HasFlag(LaunchParts.Run))
        {
            _fullscreen = command.AddOption(OptionKinds.Flag("--fullscreen", "start in full screen (F11 toggles)"));
            _screenshot = command.AddOption(OptionKinds.WritableFile("--screenshot", "render --frames frames, write a PNG of the last, exit"));
            // Zero is a valid count with a meaning of its own, so the range starts at 0, unlike
            // that of --bench.
            _frames = command.AddOption(OptionKinds.WholeNumber("--frames", "N", "how many frames --screenshot renders; 0 writes the window's first frame, drawn while the game starts", defaults.Frames, from: 0));
            _bench = command.AddOption(OptionKinds.OptionalWholeNumber("--bench", "N", "render N frames and print median and 99th percentile of update and draw (ms)", from: 1));
        }
        if (parts.HasFlag(LaunchParts.DataFolder))
        {
            // The environment variable is only mentioned in the help. When it is set but the
            // option is absent, Read still gives a null DataDir.
            _dataDir = command.AddOption(OptionKinds.Folder(DataFolder.OPTION, $"keep the save file and settings in DIR (also {DataFolder.ENVIRONMENT_VARIABLE})"));
        }
        if (parts.HasFlag(LaunchParts.Language))
        {
            _language = command.AddOption(OptionKinds.Language("--lang", $"play in this language ({string.Join(", ", Localizer.SupportedLanguages)}) without changing the stored choice"));
            // An option not given reads as the default value of PseudoLanguage, while Read falls
            // back to None when the part is absent. The two agree only while None is the zero
            // value.
            _languageTest = command.AddOption(OptionKinds.Choice("--lang-test",
                "layout test: \"long\" doubles every text with accented letters, \"keys\" shows every text as its key", LanguageTests));
        }
    }

    /// <summary>The options as given to the command (its own result in the parse), with the defaults for the rest.</summary>
    public LaunchOptions Read(SymbolResult parse)
    {
        // Uses the same source as the constructor's fallbacks, so an absent part and an option not
        // given yield the same width, height and frame count.
        var defaults = new LaunchOptions();
        // For a command with Window and Language only, "--width 800" gives Width 800, Frames from
        // the defaults, BenchFrames 0 and a null DataDir. Zero is free to mean "no bench" because
        // --bench starts at 1.
        return new LaunchOptions
        {
            Width = Value(parse, _width, defaults.Width),
            Height = Value(parse, _height, defaults.Height),
            Headless = Value(parse, _headless, false),
            Fullscreen = Value(parse, _fullscreen, false),
            ScreenshotPath = Value(parse, _screenshot, null),
            Frames = Value(parse, _frames, defaults.Frames),
            BenchFrames = Value(parse, _bench, null) ?? 0,
            DataDir = Value(parse, _dataDir, null),
            Language = Value(parse, _language, null),
            LanguageTest = Value(parse, _languageTest, PseudoLanguage.None),
        };
    }

    /// <summary>
    /// The null-forgiving mark only quiets the compiler: for text options null is a normal result
    /// meaning "not given".
    /// </summary>
    private static T Value<T>(SymbolResult parse, Option<T>? option, T fallback) => option == null ? fallback : parse.GetValue(option)!;
}
