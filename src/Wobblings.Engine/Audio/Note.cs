namespace Wobblings.Engine.Audio;

/// <summary>
/// Notes by name or MIDI number, in equal temperament with A4 = 440 Hz and C4 = MIDI 60 (middle C).
/// Names are a letter A–G, any number of "#" or "b" and an octave that may be negative: "C4", "F#3", "Bb5", "C-1".
/// </summary>
public static class Note
{
    private static readonly int[] SemitoneOfLetter = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G
    private static readonly string[] NameOfSemitone = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    public static double Frequency(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Frequency(string name) => Frequency(Midi(name));

    /// <exception cref="FormatException">The text is not a note name.</exception>
    public static int Midi(string name)
    {
        if (!TryMidi(name, out int midi)) throw new FormatException($"\"{name}\" is not a note name such as C4 or F#3");
        return midi;
    }

    public static bool TryMidi(string name, out int midi)
    {
        midi = 0;
        string text = name.Trim();
        if (text.Length < 2) return false;
        char letter = char.ToUpperInvariant(text[0]);
        if (letter < 'A' || letter > 'G') return false;
        int semitone = SemitoneOfLetter[letter - 'A'];
        int i = 1;
        for (; i < text.Length && (text[i] == '#' || text[i] == 'b'); i++)
            semitone += text[i] == '#' ? 1 : -1;
        if (!int.TryParse(text.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int octave))
            return false;
        midi = (octave + 1) * 12 + semitone;
        return true;
    }

    /// <summary>The name of a MIDI note with sharps, e.g. 61 → "C#4".</summary>
    public static string Name(int midi)
    {
        int octave = (int)Math.Floor(midi / 12.0) - 1;
        return NameOfSemitone[((midi % 12) + 12) % 12] + octave;
    }
}
