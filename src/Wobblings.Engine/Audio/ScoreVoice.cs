using System.Globalization;

namespace Wobblings.Engine.Audio;

/// <summary>
/// One line of a <see cref="Score"/>: notes, chords and rests one after another, in beats. Written in code
/// (<c>voice.Note("C4", 1).Rest(0.5)</c>) or as text (<c>voice.Notes("C4:1 E4:1/2 G4 | C4+E4+G4:2 R:1")</c>):
/// each word is a pitch (a note name, a MIDI number, several joined by "+" for a chord, or "R" for a rest)
/// with an optional ":beats" (a number or a fraction); without one the previous length holds. "|" marks bars
/// for the reader and is skipped.
/// </summary>
public sealed class ScoreVoice
{
    private readonly List<NoteEvent> _events = [];
    private double _lastBeats = 1;

    internal ScoreVoice(Instrument instrument, float gain)
    {
        Instrument = instrument;
        Gain = gain;
    }

    public Instrument Instrument { get; }

    public float Gain { get; }

    /// <summary>Where the next note starts, in beats from the start of the score.</summary>
    public double Cursor { get; private set; }

    /// <summary>The share of a note's length that it is held before its release (1 = fully joined).</summary>
    public double Legato { get; set; } = 0.9;

    /// <summary>Semitones added to every note written after it is set.</summary>
    public int Transpose { get; set; }

    internal IReadOnlyList<NoteEvent> Events => _events;

    public ScoreVoice Note(string name, double beats) => Chord([Audio.Note.Midi(name)], beats);

    public ScoreVoice Note(int midi, double beats) => Chord([midi], beats);

    public ScoreVoice Chord(IEnumerable<int> midis, double beats)
    {
        CheckBeats(beats);
        int[] notes = midis.Select(m => m + Transpose).ToArray();
        if (notes.Length > 0) _events.Add(new NoteEvent(Cursor, notes, beats * Legato));
        Cursor += beats;
        _lastBeats = beats;
        return this;
    }

    public ScoreVoice Rest(double beats) => Chord([], beats);

    /// <summary>Moves the cursor to <paramref name="beat"/>, e.g. to lay a drum part over a bar already written.</summary>
    public ScoreVoice At(double beat)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(beat);
        Cursor = beat;
        return this;
    }

    public ScoreVoice Repeat(int times, Action<ScoreVoice> part)
    {
        for (int i = 0; i < times; i++) part(this);
        return this;
    }

    /// <exception cref="FormatException">A word is not a pitch with an optional length.</exception>
    public ScoreVoice Notes(string text)
    {
        foreach (string word in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "|") continue;
            int colon = word.IndexOf(':');
            string pitch = colon < 0 ? word : word[..colon];
            double beats = colon < 0 ? _lastBeats : ParseBeats(word[(colon + 1)..], word);
            if (pitch is "R" or "r" or "-") Rest(beats);
            else Chord(pitch.Split('+').Select(p => ParsePitch(p, word)), beats);
        }
        return this;
    }

    private static int ParsePitch(string pitch, string word)
    {
        if (int.TryParse(pitch, NumberStyles.None, CultureInfo.InvariantCulture, out int midi)) return midi;
        if (Audio.Note.TryMidi(pitch, out midi)) return midi;
        throw new FormatException($"\"{word}\": \"{pitch}\" is not a note");
    }

    private static double ParseBeats(string text, string word)
    {
        string[] parts = text.Split('/');
        double value = parts.Length switch
        {
            1 => ParseNumber(parts[0]),
            2 => ParseNumber(parts[0]) / ParseNumber(parts[1]),
            _ => double.NaN,
        };
        if (!(value > 0) || double.IsInfinity(value)) throw new FormatException($"\"{word}\": \"{text}\" is not a length in beats");
        return value;
    }

    private static double ParseNumber(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double value) ? value : double.NaN;

    private static void CheckBeats(double beats)
    {
        if (!(beats > 0) || double.IsInfinity(beats)) throw new ArgumentOutOfRangeException(nameof(beats), beats, "must be positive");
    }

    internal readonly record struct NoteEvent(double StartBeat, int[] Midis, double HeldBeats);
}
