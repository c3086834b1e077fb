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

    /// <summary>True when the run renders a fixed number of frames and exits.</summary>
    public bool IsScripted => ScreenshotPath != null || BenchFrames > 0;
}
