namespace Wobblings.Sound;

/// <summary>The speech synthesiser's voice for each of the game's languages.</summary>
public static class SpeechVoices
{
    private static readonly Dictionary<string, string> Voices = new(StringComparer.Ordinal)
    {
        ["Danish"] = "da",
        ["German"] = "de",
        ["English"] = "en-gb",
        ["Spanish"] = "es",
        ["Dutch"] = "nl",
        ["Norwegian"] = "nb",
        ["Finnish"] = "fi",
        ["Swedish"] = "sv",
    };

    /// <summary>The voice of <paramref name="language"/> (a language name of the string tables); English for another.</summary>
    public static string For(string language) => Voices.TryGetValue(language, out string? voice) ? voice : Voices["English"];
}
