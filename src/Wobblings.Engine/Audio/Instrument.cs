namespace Wobblings.Engine.Audio;

/// <summary>
/// How a note sounds: a waveform through optional filters, shaped by an envelope. Extra partials add overtones
/// (each another oscillator of the same waveform at a multiple of the note), for bells and organs.
/// </summary>
public sealed record Instrument(Waveform Waveform, Envelope Envelope, float Gain = 0.5f)
{
    public Vibrato? Vibrato { get; init; }

    /// <summary>Cutoff of a low-pass filter in Hz; null for none.</summary>
    public double? LowPassHz { get; init; }

    /// <summary>Cutoff of a high-pass filter in Hz; null for none.</summary>
    public double? HighPassHz { get; init; }

    /// <summary>Duty of the square wave, 0.5 for a plain square.</summary>
    public double PulseWidth { get; init; } = 0.5;

    /// <summary>Tones sounding together; the default is the note alone.</summary>
    public IReadOnlyList<Partial> Partials { get; init; } = [new(1, 1)];

    /// <summary>A soft, round lead for tunes.</summary>
    public static Instrument Flute { get; } = new(Waveform.Triangle, Envelope.Keys with { Sustain = 0.7 }, 0.5f)
    {
        Vibrato = new Vibrato(5.5, 0.15, Delay: 0.12),
        LowPassHz = 3500,
    };

    /// <summary>A bright plucked tone for melodies and arpeggios.</summary>
    public static Instrument Pluck { get; } = new(Waveform.Saw, Envelope.Pluck, 0.4f) { LowPassHz = 2500 };

    /// <summary>Chiptune-style lead.</summary>
    public static Instrument Chip { get; } = new(Waveform.Square, Envelope.Keys, 0.3f) { PulseWidth = 0.25, LowPassHz = 6000 };

    /// <summary>A bell with inharmonic overtones.</summary>
    public static Instrument Bell { get; } = new(Waveform.Sine, new Envelope(0.002, 0.9, 0.0, 0.4), 0.5f)
    {
        Partials = [new(1, 1), new(2.76, 0.45), new(5.4, 0.2), new(8.93, 0.08)],
    };

    /// <summary>A warm round bass.</summary>
    public static Instrument Bass { get; } = new(Waveform.Triangle, Envelope.Keys with { Sustain = 0.8 }, 0.6f)
    {
        Partials = [new(1, 1), new(2, 0.25)],
        LowPassHz = 900,
    };

    /// <summary>Soft chords behind a tune.</summary>
    public static Instrument Pad { get; } = new(Waveform.Saw, Envelope.Pad, 0.25f)
    {
        Partials = [new(1, 1), new(1.006, 0.8)],
        LowPassHz = 1400,
    };
}
