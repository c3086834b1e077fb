namespace Wobblings.Engine.Audio;

/// <summary>
/// An ADSR envelope, times in seconds, sustain as a level from 0 to 1. The note is held for a gate time; the
/// release then falls from wherever the level is to exactly zero, so a note never ends with a click.
/// All segments are linear.
/// </summary>
public sealed record Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Short attack, quick fall: plucked strings, marimba, blips.</summary>
    public static Envelope Pluck { get; } = new(0.004, 0.25, 0.0, 0.08);

    /// <summary>Keys: quick attack, settles at a middle level.</summary>
    public static Envelope Keys { get; } = new(0.008, 0.15, 0.55, 0.12);

    /// <summary>Organ-like: full level while held, short release.</summary>
    public static Envelope Organ { get; } = new(0.01, 0.0, 1.0, 0.06);

    /// <summary>Slow swell for pads and ambience.</summary>
    public static Envelope Pad { get; } = new(0.3, 0.4, 0.7, 0.6);

    /// <summary>Drum-like hit.</summary>
    public static Envelope Hit { get; } = new(0.001, 0.08, 0.0, 0.03);

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds, release included.</summary>
    public double Length(double gate) => Math.Max(0, gate) + Math.Max(0, Release);

    /// <summary>The level at <paramref name="time"/> seconds of a note held for <paramref name="gate"/> seconds.</summary>
    public double LevelAt(double time, double gate)
    {
        if (time < 0) return 0;
        if (time < gate) return HeldLevel(time);
        double sinceRelease = time - gate;
        if (sinceRelease >= Release) return 0;
        return HeldLevel(gate) * (1 - sinceRelease / Release);
    }

    private double HeldLevel(double time)
    {
        if (time < Attack) return time / Attack;
        double sinceAttack = time - Attack;
        if (sinceAttack < Decay) return 1 - (1 - Sustain) * (sinceAttack / Decay);
        return Sustain;
    }
}
