namespace Wobblings.Engine.Audio;

/// <summary>
/// One running tone. The frequency may change on every sample (glides, vibrato) without a jump in phase.
/// Square and saw use PolyBLEP edges: the step is rounded over about a sample, which takes away most of the
/// aliasing a naive edge has. Noise is a fixed-seed generator, so a generated clip is the same on every run.
/// </summary>
public sealed class Oscillator
{
    private readonly Waveform _waveform;
    private readonly double _sampleRate;
    private readonly double _pulseWidth;
    private uint _noiseState;
    private double _phase;

    public Oscillator(Waveform waveform, int sampleRate, double pulseWidth = 0.5, uint seed = 0x9E3779B9u, double startPhase = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        _waveform = waveform;
        _sampleRate = sampleRate;
        _pulseWidth = Math.Clamp(pulseWidth, 0.01, 0.99);
        _noiseState = seed == 0 ? 1u : seed;
        _phase = startPhase - Math.Floor(startPhase);
    }

    /// <summary>The next sample, from −1 to 1, at <paramref name="frequency"/> Hz.</summary>
    public float Next(double frequency)
    {
        double step = Math.Clamp(frequency / _sampleRate, 0, 0.5);
        double t = _phase;
        double value = _waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * t),
            Waveform.Triangle => 1 - 4 * Math.Abs(Fraction(t + 0.25) - 0.5),
            Waveform.Square => (t < _pulseWidth ? 1 : -1) + PolyBlep(t, step) - PolyBlep(Fraction(t - _pulseWidth), step),
            Waveform.Saw => 2 * t - 1 - PolyBlep(t, step),
            Waveform.Noise => NextNoise(),
            _ => 0,
        };
        _phase = Fraction(t + step);
        return (float)value;
    }

    private static double Fraction(double x) => x - Math.Floor(x);

    /// <summary>The correction that rounds a unit step at phase 0 over one sample on each side.</summary>
    private static double PolyBlep(double t, double step)
    {
        if (step <= 0) return 0;
        if (t < step)
        {
            double x = t / step;
            return x + x - x * x - 1;
        }
        if (t > 1 - step)
        {
            double x = (t - 1) / step;
            return x * x + x + x + 1;
        }
        return 0;
    }

    private double NextNoise()
    {
        // xorshift32: cheap, repeatable, good enough to the ear.
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return _noiseState / (double)uint.MaxValue * 2 - 1;
    }
}
