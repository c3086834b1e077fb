using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>The instruments of the game's tunes and jingles: round, soft-edged tones that do not tire small ears.</summary>
internal static class TuneInstruments
{
    /// <summary>Wooden bars: a round fundamental with the bar's high fourth overtone, gone in half a second.</summary>
    public static Instrument Marimba { get; } = new(Waveform.Sine, new Envelope(0.002, 0.45, 0.0, 0.12), 0.6f)
    {
        Partials = [new(1, 1), new(3.99, 0.22), new(9.2, 0.04)],
    };

    /// <summary>A warm whistle-like lead: triangle with a touch of octave, gentle vibrato once held.</summary>
    public static Instrument Lead { get; } = new(Waveform.Triangle, new Envelope(0.012, 0.2, 0.65, 0.1), 0.55f)
    {
        Partials = [new(1, 1), new(2, 0.18)],
        Vibrato = new Vibrato(5.2, 0.12, Delay: 0.18, FadeIn: 0.2),
        LowPassHz = 5000,
    };

    /// <summary>A hollow square lead for the party tune, filtered down so it stays friendly.</summary>
    public static Instrument PartyLead { get; } = new(Waveform.Square, new Envelope(0.006, 0.18, 0.5, 0.08), 0.35f)
    {
        PulseWidth = 0.4,
        LowPassHz = 2300,
        Vibrato = new Vibrato(5.5, 0.1, Delay: 0.2),
    };

    /// <summary>A plucked small-guitar strum for chords on the off-beats.</summary>
    public static Instrument Strum { get; } = new(Waveform.Saw, new Envelope(0.003, 0.22, 0.0, 0.08), 0.3f)
    {
        Partials = [new(1, 1), new(1.004, 0.7)],
        LowPassHz = 3400,
    };

    /// <summary>Glockenspiel: bright but short, for sparkles and stars.</summary>
    public static Instrument Glock { get; } = new(Waveform.Sine, new Envelope(0.001, 0.7, 0.0, 0.3), 0.5f)
    {
        Partials = [new(1, 1), new(2.76, 0.18), new(5.4, 0.06)],
    };

    /// <summary>Soft brass for the fanfare: a filtered saw that swells in with a late vibrato.</summary>
    public static Instrument Brass { get; } = new(Waveform.Saw, new Envelope(0.035, 0.12, 0.8, 0.18), 0.45f)
    {
        Partials = [new(1, 1), new(1.003, 0.6)],
        LowPassHz = 2000,
        Vibrato = new Vibrato(5.5, 0.15, Delay: 0.25),
    };

    /// <summary>Chords held behind a tune.</summary>
    public static Instrument SoftPad { get; } = new(Waveform.Triangle, new Envelope(0.25, 0.5, 0.75, 0.5), 0.3f)
    {
        Partials = [new(1, 1), new(1.005, 0.8), new(2, 0.15)],
        LowPassHz = 2400,
    };

    /// <summary>A round bass line.</summary>
    public static Instrument Bass { get; } = new(Waveform.Triangle, new Envelope(0.006, 0.25, 0.6, 0.08), 0.7f)
    {
        Partials = [new(1, 1), new(2, 0.3)],
        LowPassHz = 800,
    };

    /// <summary>A bouncy plucked bass for dancing.</summary>
    public static Instrument DiscoBass { get; } = new(Waveform.Saw, new Envelope(0.004, 0.15, 0.35, 0.05), 0.6f)
    {
        LowPassHz = 650,
    };

    /// <summary>A nylon-string guitar: a soft saw plucked and let ring, for arpeggios.</summary>
    public static Instrument Guitar { get; } = new(Waveform.Saw, new Envelope(0.003, 0.5, 0.0, 0.25), 0.28f)
    {
        Partials = [new(1, 1), new(2.003, 0.3)],
        LowPassHz = 4500,
    };

    /// <summary>A thumb piano: a pure tone with its bright metal tine, short and sweet.</summary>
    public static Instrument Kalimba { get; } = new(Waveform.Sine, new Envelope(0.001, 0.55, 0.0, 0.2), 0.55f)
    {
        Partials = [new(1, 1), new(5.4, 0.12), new(3.0, 0.08)],
    };

    /// <summary>Vibraphone: round metal bars that ring on, with a slow shimmer.</summary>
    public static Instrument Vibes { get; } = new(Waveform.Sine, new Envelope(0.002, 1.1, 0.0, 0.5), 0.5f)
    {
        Partials = [new(1, 1), new(4.0, 0.15), new(10.0, 0.03)],
        Vibrato = new Vibrato(5.0, 0.05, Delay: 0.05),
    };

    /// <summary>A steel pan: a bright ringing drum tuned to notes, for the jungle.</summary>
    public static Instrument SteelPan { get; } = new(Waveform.Sine, new Envelope(0.002, 0.5, 0.15, 0.25), 0.5f)
    {
        Partials = [new(1, 1), new(2, 0.45), new(3.01, 0.2), new(4.1, 0.08)],
    };

    /// <summary>A squeeze-box for the harbour: a reedy pulse, softened, with a gentle wobble.</summary>
    public static Instrument Accordion { get; } = new(Waveform.Square, new Envelope(0.03, 0.1, 0.8, 0.1), 0.3f)
    {
        PulseWidth = 0.3,
        Partials = [new(1, 1), new(1.004, 0.7)],
        LowPassHz = 2400,
        Vibrato = new Vibrato(6, 0.06),
    };

    /// <summary>A soft wooden flute, breathy round tone with a late vibrato.</summary>
    public static Instrument Recorder { get; } = new(Waveform.Triangle, new Envelope(0.03, 0.15, 0.75, 0.12), 0.5f)
    {
        Partials = [new(1, 1), new(2, 0.12), new(3, 0.05)],
        Vibrato = new Vibrato(5.3, 0.1, Delay: 0.2, FadeIn: 0.2),
        LowPassHz = 4200,
    };

    /// <summary>A friendly robot voice: a thin pulse with a quick blip, for the factory.</summary>
    public static Instrument Blip { get; } = new(Waveform.Square, new Envelope(0.003, 0.18, 0.35, 0.08), 0.25f)
    {
        PulseWidth = 0.25,
        LowPassHz = 3800,
    };

    /// <summary>A dreamy synth lead for space: a triangle that floats with a slow, wide vibrato.</summary>
    public static Instrument Starlight { get; } = new(Waveform.Triangle, new Envelope(0.05, 0.3, 0.7, 0.4), 0.5f)
    {
        Partials = [new(1, 1), new(2.002, 0.25), new(3, 0.08)],
        Vibrato = new Vibrato(4.2, 0.18, Delay: 0.15, FadeIn: 0.3),
        LowPassHz = 5000,
    };

    /// <summary>A warm, wide pad with a little shine on top.</summary>
    public static Instrument WarmPad { get; } = new(Waveform.Saw, new Envelope(0.4, 0.6, 0.7, 0.8), 0.2f)
    {
        Partials = [new(1, 1), new(1.007, 0.8), new(2.003, 0.2)],
        LowPassHz = 2000,
    };

    /// <summary>A tuba-like bass for the harbour's oom-pah.</summary>
    public static Instrument Tuba { get; } = new(Waveform.Saw, new Envelope(0.02, 0.2, 0.6, 0.1), 0.55f)
    {
        Partials = [new(1, 1), new(2, 0.2)],
        LowPassHz = 700,
    };
}
