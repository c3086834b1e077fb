namespace Wobblings.Engine.Audio;

/// <summary>
/// Loudness as the broadcast standard measures it (ITU-R BS.1770): the signal is K-weighted (a shelf that
/// lifts the highs as the head does, and a high-pass that ignores rumble), its mean square taken over 400 ms
/// blocks and put on the LUFS scale, where a full-scale 1 kHz sine reads about −3. Integrated loudness gates
/// away blocks below −70 LUFS and then those 10 LU below the ungated mean. A sound shorter than a block is
/// measured as one block with silence after it, as a meter would show it.
/// </summary>
public static class LoudnessMeter
{
    private const double BlockSeconds = 0.4;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>Integrated blocks overlap by three quarters; momentary readings step by 100 ms too.</summary>
    private const int StepsPerBlock = 4;

    public static LoudnessFigures Measure(ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        double[] energies = StepEnergies(samples, sampleRate, out int stepLength);
        int blockLength = stepLength * StepsPerBlock;
        int blocks = Math.Max(1, energies.Length - StepsPerBlock + 1);
        var blockPower = new double[blocks];
        for (int b = 0; b < blocks; b++)
        {
            double sum = 0;
            for (int s = b; s < Math.Min(energies.Length, b + StepsPerBlock); s++) sum += energies[s];
            blockPower[b] = sum / blockLength;
        }
        double maxMomentary = ToLufs(blockPower.Max());
        return new LoudnessFigures(Gated(blockPower), maxMomentary);
    }

    /// <summary>The LUFS reading of a mean square of the K-weighted signal.</summary>
    public static double ToLufs(double meanSquare) => meanSquare > 0 ? -0.691 + 10 * Math.Log10(meanSquare) : double.NegativeInfinity;

    /// <summary>The gain, as a factor, that takes a reading of <paramref name="lufs"/> to <paramref name="target"/>.</summary>
    public static double GainTo(double lufs, double target) => double.IsFinite(lufs) ? Math.Pow(10, (target - lufs) / 20) : 1;

    /// <summary>K-weighted energy of each 100 ms step; the last step is padded with silence, and a sound shorter
    /// than a block gets silent steps up to one block.</summary>
    private static double[] StepEnergies(ReadOnlySpan<float> samples, int sampleRate, out int stepLength)
    {
        stepLength = Math.Max(1, (int)Math.Round(BlockSeconds / StepsPerBlock * sampleRate));
        int steps = Math.Max(StepsPerBlock, (samples.Length + stepLength - 1) / stepLength);
        var energies = new double[steps];
        var weighting = new KWeighting(sampleRate);
        for (int i = 0; i < samples.Length; i++)
        {
            double weighted = weighting.Process(samples[i]);
            energies[i / stepLength] += weighted * weighted;
        }
        return energies;
    }

    private static double Gated(double[] blockPower)
    {
        double[] audible = blockPower.Where(power => ToLufs(power) > AbsoluteGate).ToArray();
        if (audible.Length == 0) return double.NegativeInfinity;
        double threshold = ToLufs(audible.Average()) + RelativeGate;
        double[] kept = audible.Where(power => ToLufs(power) > threshold).ToArray();
        return ToLufs(kept.Average());
    }

    /// <summary>The two K-weighting stages, designed for any sample rate from their analogue prototypes
    /// (at 48 kHz they give the standard's published coefficients).</summary>
    private sealed class KWeighting
    {
        private readonly Biquad _shelf;
        private readonly Biquad _highPass;

        public KWeighting(int sampleRate)
        {
            double k = Math.Tan(Math.PI * 1681.974450955533 / sampleRate);
            const double q = 0.7071752369554196;
            double vh = Math.Pow(10, 3.999843853973347 / 20);
            double vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1 + k / q + k * k;
            _shelf = new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);

            k = Math.Tan(Math.PI * 38.13547087602444 / sampleRate);
            const double highPassQ = 0.5003270373238773;
            a0 = 1 + k / highPassQ + k * k;
            _highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / highPassQ + k * k) / a0);
        }

        public double Process(double input) => _highPass.Process(_shelf.Process(input));
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public double Process(double input)
        {
            double output = b0 * input + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            _x2 = _x1;
            _x1 = input;
            _y2 = _y1;
            _y1 = output;
            return output;
        }
    }
}
