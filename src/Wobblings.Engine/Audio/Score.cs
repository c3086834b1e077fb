namespace Wobblings.Engine.Audio;

/// <summary>
/// A little tune: voices of notes in beats at a tempo, rendered through the synthesiser and mixed.
/// <code>
/// var score = new Score(tempoBpm: 132);
/// score.Voice(Instrument.Flute).Notes("E4:1/2 G4 C5:1 | B4:1/2 G4 E4:1");
/// score.Voice(Instrument.Bass, 0.8f).Notes("C3:2 G2:2");
/// SoundClipData clip = score.Render("theme");      // or RenderLoop for music that repeats
/// </code>
/// </summary>
public sealed class Score
{
    private readonly List<ScoreVoice> _voices = [];

    public Score(double tempoBpm, int sampleRate = SoundLibrary.DefaultSampleRate)
    {
        if (!(tempoBpm > 0)) throw new ArgumentOutOfRangeException(nameof(tempoBpm), tempoBpm, "must be positive");
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        TempoBpm = tempoBpm;
        SampleRate = sampleRate;
    }

    public double TempoBpm { get; }

    public int SampleRate { get; }

    public double SecondsPerBeat => 60.0 / TempoBpm;

    /// <summary>The end of the longest voice, in beats.</summary>
    public double LengthInBeats => _voices.Count == 0 ? 0 : _voices.Max(v => v.Cursor);

    public ScoreVoice Voice(Instrument instrument, float gain = 1f)
    {
        var voice = new ScoreVoice(instrument, gain);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>The first sample of a beat; every note on one beat starts on the same sample.</summary>
    public int SampleOfBeat(double beat) => (int)Math.Round(beat * SecondsPerBeat * SampleRate);

    /// <summary>All voices mixed, unscaled, long enough for the last release to ring out.</summary>
    public Mixer Mix()
    {
        var mixer = new Mixer(SampleRate);
        // Sized once to the last release, and every note rendered into one reused buffer: minutes of music
        // would otherwise leave the collector a large array per note and a mix grown twice over.
        int end = SampleOfBeat(LengthInBeats), longest = 0;
        foreach (ScoreVoice voice in _voices)
            foreach (ScoreVoice.NoteEvent note in voice.Events)
            {
                int count = Synth.SampleCount(voice.Instrument, note.HeldBeats * SecondsPerBeat, SampleRate);
                end = Math.Max(end, SampleOfBeat(note.StartBeat) + count);
                longest = Math.Max(longest, count);
            }
        mixer.EnsureLength(end);
        var buffer = new float[longest];
        foreach (ScoreVoice voice in _voices)
            foreach (ScoreVoice.NoteEvent note in voice.Events)
            {
                double gate = note.HeldBeats * SecondsPerBeat;
                Span<float> samples = buffer.AsSpan(0, Synth.SampleCount(voice.Instrument, gate, SampleRate));
                foreach (int midi in note.Midis)
                {
                    Synth.Render(samples, voice.Instrument, Note.Frequency(midi), gate, SampleRate);
                    mixer.Add(samples, SampleOfBeat(note.StartBeat), voice.Gain);
                }
            }
        return mixer;
    }

    public SoundClipData Render(string name, float peak = Mixer.DefaultPeak)
    {
        using Mixer mixer = Mix();
        return mixer.ToClip(name, peak);
    }

    /// <summary>A loop exactly <paramref name="beats"/> long (default: the score's length); the release of the
    /// last notes is laid over the start, so the loop comes round without a click.</summary>
    public SoundClipData RenderLoop(string name, double? beats = null, float peak = Mixer.DefaultPeak)
    {
        double length = beats ?? LengthInBeats;
        if (!(length > 0)) throw new InvalidOperationException("a loop needs at least one beat");
        using Mixer mixer = Mix();
        return mixer.ToLoopClip(name, SampleOfBeat(length), peak);
    }
}
