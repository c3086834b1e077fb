using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// Building blocks for the generated sounds that the note-based synthesiser does not cover: tones whose pitch
/// and level follow any curve (chirps, zaps, creaks), noise through moving filters (wind, waves, hiss), and the
/// finishing of a mix into a clip or a seamless loop at a given peak.
/// </summary>
internal static class SoundKit
{
    private const int FilterUpdateInterval = 32;
    private const int ControlInterval = 16;

    /// <summary>Length of a world's fill loop, and the overhang faded into its start.</summary>
    public const double FillSeconds = 12;
    public const double FillCrossfadeSeconds = 1.5;
    public const double FillMaterialSeconds = FillSeconds + FillCrossfadeSeconds;

    public static int SampleCount(int sampleRate, double seconds) => (int)Math.Ceiling(seconds * sampleRate);

    /// <summary>A tone whose frequency (Hz) and level follow curves of the time in seconds. The curves are read
    /// every <see cref="ControlInterval"/> samples and joined by straight lines, which the ear cannot tell from
    /// reading them every sample.</summary>
    public static float[] Tone(int sampleRate, double seconds, Func<double, double> frequency, Func<double, double> level,
        Waveform waveform = Waveform.Sine, params Partial[] partials)
    {
        Partial[] parts = partials.Length == 0 ? [new Partial(1, 1)] : partials;
        var oscillators = new Oscillator[parts.Length];
        double gainSum = 0;
        for (int p = 0; p < parts.Length; p++)
        {
            oscillators[p] = new Oscillator(waveform, sampleRate, seed: (uint)(977 + 7919 * p));
            gainSum += Math.Abs(parts[p].Gain);
        }
        var samples = new float[SampleCount(sampleRate, seconds)];
        double pitchFrom = frequency(0), levelFrom = level(0);
        for (int block = 0; block < samples.Length; block += ControlInterval)
        {
            double blockEnd = (block + ControlInterval) / (double)sampleRate;
            double pitchTo = frequency(blockEnd), levelTo = level(blockEnd);
            int end = Math.Min(samples.Length, block + ControlInterval);
            for (int i = block; i < end; i++)
            {
                double share = (i - block) / (double)ControlInterval;
                double pitch = pitchFrom + (pitchTo - pitchFrom) * share;
                double value = 0;
                for (int p = 0; p < parts.Length; p++) value += oscillators[p].Next(pitch * parts[p].Ratio) * parts[p].Gain;
                samples[i] = (float)(value / gainSum * (levelFrom + (levelTo - levelFrom) * share));
            }
            pitchFrom = pitchTo;
            levelFrom = levelTo;
        }
        return samples;
    }

    /// <summary>
    /// Noise through a low-pass (or high-pass) filter whose cutoff follows a curve; a <paramref name="q"/> above
    /// about 2 rings at the cutoff and turns the noise into a band (whistling wind, steam, surf).
    /// </summary>
    public static float[] Noise(int sampleRate, double seconds, Func<double, double> cutoff, Func<double, double> level,
        uint seed, bool highPass = false, double q = BiquadFilter.ButterworthQ)
    {
        var noise = new Oscillator(Waveform.Noise, sampleRate, seed: seed);
        BiquadFilter filter = highPass ? BiquadFilter.HighPass(sampleRate, cutoff(0), q) : BiquadFilter.LowPass(sampleRate, cutoff(0), q);
        var samples = new float[SampleCount(sampleRate, seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            double time = i / (double)sampleRate;
            if (i % FilterUpdateInterval == 0) filter.SetCutoff(cutoff(time));
            samples[i] = (float)(filter.Process(noise.Next(0)) * level(time));
        }
        return samples;
    }

    /// <summary>A bird's tweet: a quick upward swoop around <paramref name="pitch"/> with a little flutter.</summary>
    public static float[] Chirp(int sampleRate, double pitch, double length) =>
        Tone(sampleRate, length + 0.02,
            t => Glide(t, pitch * 0.78, pitch * 1.22, length) * (1 + 0.015 * Math.Sin(2 * Math.PI * 38 * t)),
            t => Swell(t, 0.008, length - 0.02, 0.03));

    /// <summary>Moments from <paramref name="from"/> to before <paramref name="until"/>, a random gap apart:
    /// when the scattered sounds of an ambience happen.</summary>
    public static IEnumerable<double> Scatter(Random random, double from, double until, double minGap, double maxGap)
    {
        for (double time = from; time < until; time += minGap + random.NextDouble() * (maxGap - minGap))
            yield return time;
    }

    /// <summary>Sounds added together from their first samples; the result is as long as the longest.</summary>
    public static float[] Sum(params float[][] parts)
    {
        var sum = new float[parts.Max(p => p.Length)];
        foreach (float[] part in parts)
            for (int i = 0; i < part.Length; i++) sum[i] += part[i];
        return sum;
    }

    /// <summary>Runs <paramref name="samples"/> through a filter in place and returns them.</summary>
    public static float[] Filter(float[] samples, BiquadFilter filter)
    {
        filter.Process(samples);
        return samples;
    }

    /// <summary>A struck sound: a straight rise over <paramref name="attack"/> seconds, then an exponential fall.</summary>
    public static double Strike(double time, double attack, double decay)
    {
        if (time < 0) return 0;
        return time < attack ? time / attack : Math.Exp(-(time - attack) / decay);
    }

    /// <summary>A held sound: rises over <paramref name="attack"/>, holds until <paramref name="releaseAt"/>,
    /// then falls to zero over <paramref name="release"/> seconds, with rounded corners.</summary>
    public static double Swell(double time, double attack, double releaseAt, double release)
    {
        if (time < 0) return 0;
        double rise = attack > 0 ? Math.Min(1, time / attack) : 1;
        double fall = time < releaseAt ? 1 : Math.Max(0, 1 - (time - releaseAt) / release);
        return SmoothStep(rise) * SmoothStep(fall);
    }

    /// <summary>0 to 1 with flat ends, for fades that do not bump.</summary>
    public static double SmoothStep(double x)
    {
        double clamped = Math.Clamp(x, 0, 1);
        return clamped * clamped * (3 - 2 * clamped);
    }

    /// <summary>Goes from <paramref name="from"/> to <paramref name="to"/> evenly in pitch over the time span.</summary>
    public static double Glide(double time, double from, double to, double duration) =>
        from * Math.Pow(to / from, Math.Clamp(time / duration, 0, 1));

    public static double Semitones(double frequency, double semitones) => frequency * Math.Pow(2, semitones / 12);

    /// <summary>A one-shot clip at <paramref name="peak"/>, its edges ramped so the cut cannot click.</summary>
    public static SoundClipData Finish(string name, int sampleRate, float[] samples, float peak)
    {
        SampleEdits.FadeEdges(samples, sampleRate / 1000, sampleRate / 100);
        SampleEdits.Normalize(samples, peak);
        return new SoundClipData(name, sampleRate, samples);
    }

    public static SoundClipData Finish(string name, Mixer mixer, float peak) => Finish(name, mixer.SampleRate, mixer.Mix(), peak);

    /// <summary>
    /// A world fill's seamless loop of <see cref="FillSeconds"/>: the material's next
    /// <see cref="FillCrossfadeSeconds"/> are faded into its start, and whatever rings on beyond is dropped (it
    /// lies where the fade has already taken the overhang to silence).
    /// </summary>
    public static SoundClipData FinishFillLoop(string name, Mixer mixer, float peak)
    {
        mixer.EnsureLength(mixer.ToSamples(FillMaterialSeconds));
        float[] material = mixer.Mix()[..mixer.ToSamples(FillMaterialSeconds)];
        float[] loop = SampleEdits.CrossfadeLoop(material, mixer.ToSamples(FillCrossfadeSeconds));
        SampleEdits.Normalize(loop, peak);
        return new SoundClipData(name, mixer.SampleRate, loop);
    }
}
