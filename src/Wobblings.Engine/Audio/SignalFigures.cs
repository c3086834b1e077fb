namespace Wobblings.Engine.Audio;

/// <summary>Plain measurements of a sound for mixing it: its level in dB, its DC offset, where its energy lies.</summary>
public static class SignalFigures
{
    /// <summary>The loudest sample in dB below full scale; silence is negative infinity.</summary>
    public static double PeakDbfs(ReadOnlySpan<float> samples) => ToDb(SampleEdits.Peak(samples));

    public static double ToDb(double amplitude) => amplitude > 0 ? 20 * Math.Log10(amplitude) : double.NegativeInfinity;

    /// <summary>The mean of the samples: a constant offset that no speaker plays but that eats headroom.</summary>
    public static double DcOffset(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples) sum += sample;
        return samples.Length == 0 ? 0 : sum / samples.Length;
    }

    /// <summary>
    /// The share (0 to 1) of the sound's energy above <paramref name="hz"/>, through a fourth-order Butterworth
    /// high-pass: small laptop and tablet speakers play little below a few hundred hertz, so that share is what a
    /// child hears of the sound there.
    /// </summary>
    public static double EnergyShareAbove(ReadOnlySpan<float> samples, int sampleRate, double hz)
    {
        BiquadFilter first = BiquadFilter.HighPass(sampleRate, hz, 0.5411961001461969);
        BiquadFilter second = BiquadFilter.HighPass(sampleRate, hz, 1.3065629648763766);
        double total = 0, above = 0;
        foreach (float sample in samples)
        {
            float high = second.Process(first.Process(sample));
            total += sample * (double)sample;
            above += high * (double)high;
        }
        return total > 0 ? above / total : 0;
    }

    /// <summary>
    /// How far a loop jumps where it comes round, as a multiple of the step between neighbouring samples that 99
    /// in 100 steps stay under: at most 1 is as smooth as anywhere else in the sound.
    /// </summary>
    public static double LoopSeam(ReadOnlySpan<float> samples)
    {
        if (samples.Length < 3) return 0;
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++) steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        float typical = steps[(int)(steps.Length * 0.99)];
        float seam = Math.Abs(samples[0] - samples[^1]);
        return typical > 0 ? seam / typical : seam > 0 ? double.PositiveInfinity : 0;
    }
}
