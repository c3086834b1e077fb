using Wobblings.Core.Localisation;

namespace Wobblings.Tools.Tour;

/// <summary>How to run the tour: window size, headless or in a window, language, where the pictures go, which stops to keep.</summary>
public sealed record TourOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Headless { get; init; }

    /// <summary>The language of the run; English when null.</summary>
    public string? Language { get; init; }

    public PseudoLanguage LanguageTest { get; init; }

    /// <summary>The folder for the pictures (window runs); null writes none.</summary>
    public string? OutputFolder { get; init; }

    /// <summary>
    /// Keeps only the stops whose name contains this text, or one of its comma-separated parts (ignoring case); the
    /// others are still visited, unshot.
    /// </summary>
    public string? Only { get; init; }

    public bool Keeps(TourStop stop) => Only == null
        || Only.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Any(part => stop.Name.Contains(part, StringComparison.OrdinalIgnoreCase));
}
