using System.Globalization;
using Wobblings.Core.Localisation;

namespace Wobblings;

/// <summary>The options every way of starting the game shares: window, headless runs, screenshots and benches.</summary>
public sealed record LaunchOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool Headless { get; init; }
    public string? ScreenshotPath { get; init; }
    public int Frames { get; init; } = 60;
    public int BenchFrames { get; init; }
    public string? DataDir { get; init; }
    public string? Language { get; init; }

    /// <summary>The layout-testing pseudo-language; the start-up hands it to <see cref="Localizer.PseudoLanguage"/>.</summary>
    public PseudoLanguage LanguageTest { get; init; }

    public int Page { get; init; } = 1;
    public string? Scene { get; init; }

    /// <summary>True when the run renders a fixed number of frames and exits.</summary>
    public bool IsScripted => ScreenshotPath != null || BenchFrames > 0;

    public const string Help = """
          --width W --height H   window size in pixels (default 1280×720)
          --fullscreen           start in full screen (F11 toggles)
          --screenshot FILE      render --frames N frames (default 60), write a PNG of the last, exit;
                                 --frames 0 writes the window's first frame, drawn while the game starts
          --bench N              render N frames and print median and 99th percentile of update and draw (ms)
          --headless             run without a window (with --bench or --screenshot: no PNG is written)
          --data-dir DIR         keep the save file and settings in DIR (also WOBBLINGS_DATA_DIR)
          --lang LANGUAGE        play in this language (Danish, German, English, Spanish, Dutch, Norwegian,
                                 Finnish, Swedish) without changing the stored choice
          --lang-test MODE       layout test: "long" doubles every text with accented letters, "keys" shows
                                 every text as its key
          --page N               (gallery) open on page N
          --scene NAME           (game) open this screen first, e.g. LevelsMenu or Settings (developer)
        """;

    /// <summary>The one line to print when a value cannot be used (a screenshot that cannot be written, an empty data folder), or null.</summary>
    public string? Problem() =>
        (ScreenshotPath is { } screenshot ? OptionChecks.WritableFile("--screenshot", screenshot) : null)
        ?? (DataDir is { } dataDir ? OptionChecks.FolderName("--data-dir", dataDir) : null);

    /// <summary>Reads the shared options out of the arguments; what it does not know stays in <paramref name="rest"/>.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, out List<string> rest)
    {
        var options = new LaunchOptions();
        rest = [];
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{arg} needs a value.");
            int Number() => int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0
                ? n
                : throw new ArgumentException($"{arg} needs a positive whole number.");
            int Count() => int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 0
                ? n
                : throw new ArgumentException($"{arg} needs a whole number, 0 or more.");
            options = arg switch
            {
                "--width" => options with { Width = Number() },
                "--height" => options with { Height = Number() },
                "--fullscreen" => options with { Fullscreen = true },
                "--headless" => options with { Headless = true },
                "--screenshot" => options with { ScreenshotPath = Value() },
                "--frames" => options with { Frames = Count() },
                "--bench" => options with { BenchFrames = Number() },
                "--data-dir" => options with { DataDir = Value() },
                "--lang" => options with { Language = Value() },
                "--lang-test" => options with { LanguageTest = LanguageTestMode(arg, Value()) },
                "--page" => options with { Page = Number() },
                "--scene" => options with { Scene = Value() },
                _ => Keep(options, rest, arg),
            };
        }
        return options;
    }

    private static PseudoLanguage LanguageTestMode(string arg, string mode) => mode.ToLowerInvariant() switch
    {
        "long" => PseudoLanguage.Long,
        "keys" => PseudoLanguage.Keys,
        _ => throw new ArgumentException($"{arg} needs \"long\" or \"keys\"."),
    };

    private static LaunchOptions Keep(LaunchOptions options, List<string> rest, string arg)
    {
        rest.Add(arg);
        return options;
    }
}
