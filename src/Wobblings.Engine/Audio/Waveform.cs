namespace Wobblings.Engine.Audio;

/// <summary>The basic tones an <see cref="Oscillator"/> makes.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>Pulse wave (duty from <see cref="Instrument.PulseWidth"/>), band-limited so high notes do not hiss.</summary>
    Square,
    /// <summary>Rising saw, band-limited.</summary>
    Saw,
    /// <summary>White noise; the frequency is ignored.</summary>
    Noise,
}
