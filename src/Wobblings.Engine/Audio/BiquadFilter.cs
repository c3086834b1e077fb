namespace Wobblings.Engine.Audio;

/// <summary>
/// A two-pole low- or high-pass filter (the well-known audio-cookbook biquad). The cutoff may be moved while
/// it runs, for sweeps.
/// </summary>
public sealed class BiquadFilter
{
    /// <summary>The flattest response without a resonant bump.</summary>
    public const double ButterworthQ = 0.7071067811865476;

    private readonly bool _highPass;
    private readonly int _sampleRate;
    private readonly double _q;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private BiquadFilter(bool highPass, int sampleRate, double cutoff, double q)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (!(q > 0)) throw new ArgumentOutOfRangeException(nameof(q), q, "must be positive");
        _highPass = highPass;
        _sampleRate = sampleRate;
        _q = q;
        SetCutoff(cutoff);
    }

    public static BiquadFilter LowPass(int sampleRate, double cutoff, double q = ButterworthQ) => new(false, sampleRate, cutoff, q);

    public static BiquadFilter HighPass(int sampleRate, double cutoff, double q = ButterworthQ) => new(true, sampleRate, cutoff, q);

    /// <summary>Moves the cutoff (in Hz; kept between 1 Hz and just under half the sample rate).</summary>
    public void SetCutoff(double cutoff)
    {
        double frequency = Math.Clamp(cutoff, 1, _sampleRate * 0.49);
        double w0 = 2 * Math.PI * frequency / _sampleRate;
        double cos = Math.Cos(w0);
        double alpha = Math.Sin(w0) / (2 * _q);
        double a0 = 1 + alpha;
        double b1 = _highPass ? -(1 + cos) : 1 - cos;
        double b0 = _highPass ? (1 + cos) / 2 : (1 - cos) / 2;
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b0 / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    public float Process(float input)
    {
        double output = _b0 * input + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = input;
        _y2 = _y1;
        _y1 = output;
        return (float)output;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
