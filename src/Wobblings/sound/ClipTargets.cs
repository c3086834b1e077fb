using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// How loud each class of sound is made, set by ear for a child at a laptop: the child's own actions in front,
/// rewards a little above them, the board and the world's calls further back, the ambience furthest; music
/// sits at the broadcast level of −23 LUFS under it all, and a voice reading aloud a little above the music. Every generated clip is brought to its target when it
/// is made, with its DC offset removed.
/// </summary>
public static class ClipTargets
{
    /// <summary>How far a measured clip may lie from its target and still pass.</summary>
    public const double ToleranceLu = 1;

    /// <summary>The share of energy above <see cref="CarryHz"/> that a sound a child must hear needs.</summary>
    public const double CarryShare = 0.5;

    public const double CarryHz = 300;

    /// <summary>The clip's own peak ceiling, the same as the master bus's: −1 dBFS.</summary>
    public const float PeakCeiling = MasterBus.Ceiling;

    public static ClipTarget For(ClipClass clipClass) => clipClass switch
    {
        ClipClass.ChildAction => new ClipTarget(-16, Integrated: false, MustCarry: true),
        ClipClass.Reward => new ClipTarget(-14, Integrated: false, MustCarry: true),
        ClipClass.BoardSqueak => new ClipTarget(-20, Integrated: false, MustCarry: true),
        ClipClass.BackgroundCall => new ClipTarget(-24, Integrated: false, MustCarry: true),
        ClipClass.Ambience => new ClipTarget(-30, Integrated: true, MustCarry: true),
        ClipClass.Music => new ClipTarget(-23, Integrated: true, MustCarry: false),
        ClipClass.Speech => new ClipTarget(-18, Integrated: true, MustCarry: false),
        _ => throw new ArgumentOutOfRangeException(nameof(clipClass), clipClass, "not a clip class"),
    };

    /// <summary>The reading of <paramref name="figures"/> that the class's target is set in.</summary>
    public static double Reading(ClipClass clipClass, LoudnessFigures figures) =>
        For(clipClass).Integrated ? figures.Integrated : figures.MaxMomentary;

    /// <summary>
    /// Brings a generated clip to its class's loudness: a sound a child must hear gets overtones if it needs
    /// them, the DC offset is taken out (a loop by its mean, so it still comes round without a step), then a gain
    /// moves the reading to the target. A short sound whose peaks would then pass the ceiling goes through the
    /// master bus's limiter (a few rounds, since limiting takes a little loudness away); a loop whose peak would
    /// pass it is taken down to it instead, and reads quieter (the report shows it).
    /// </summary>
    public static SoundClipData Level(SoundClipData clip, ClipClass clipClass, bool isLoop)
    {
        float[] samples = clip.Samples;
        int rate = clip.SampleRate;
        if (For(clipClass).MustCarry) Carry(samples, rate, isLoop);
        if (isLoop)
        {
            LevelLoop(samples, rate, clipClass);
            return clip;
        }
        RemoveDc(samples, rate);
        float[] original = (float[])samples.Clone();
        double gain = 1;
        for (int round = 0; round < 8; round++)
        {
            double reading = Reading(clipClass, LoudnessMeter.Measure(samples, rate));
            gain *= LoudnessMeter.GainTo(reading, For(clipClass).Lufs);
            for (int i = 0; i < samples.Length; i++) samples[i] = (float)(original[i] * gain);
            float peak = SampleEdits.Peak(samples);
            if (peak <= PeakCeiling) break;
            Limit(samples, rate);
        }
        return clip;
    }

    /// <summary>
    /// A loop brought to its class's loudness in place, without the overtones <see cref="Level"/> may add: its
    /// mean taken out, one gain, and at most one cut to the ceiling, so minutes of music need no copy.
    /// </summary>
    public static void LevelLoop(Span<float> samples, int rate, ClipClass clipClass)
    {
        RemoveMean(samples);
        Scale(samples, LoudnessMeter.GainTo(Reading(clipClass, LoudnessMeter.Measure(samples, rate)), For(clipClass).Lufs));
        float peak = SampleEdits.Peak(samples);
        if (peak > PeakCeiling) Scale(samples, PeakCeiling / peak);
    }

    private static void Scale(Span<float> samples, double gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = (float)(samples[i] * gain);
    }

    /// <summary>The master bus's limiter over a one-shot, its delay taken back out.</summary>
    private static void Limit(float[] samples, int sampleRate)
    {
        var bus = new MasterBus(sampleRate, 1);
        var played = new float[samples.Length + bus.LatencyFrames];
        samples.CopyTo(played, 0);
        bus.Process(played);
        played.AsSpan(bus.LatencyFrames, samples.Length).CopyTo(samples);
    }

    /// <summary>
    /// A sound with too little of its energy above 300 Hz gets a harmonic layer made from its own low band: the
    /// lows are rounded off by a soft saturation, which adds their overtones, and only the overtones above 300 Hz
    /// are mixed in, just enough (with a little to spare) to carry half the energy. The low body stays as it
    /// was, and on a small speaker the ear fills in the fundamental from its overtones.
    /// </summary>
    private static void Carry(float[] samples, int sampleRate, bool isLoop)
    {
        const double wanted = CarryShare + 0.05;
        if (SignalFigures.EnergyShareAbove(samples, sampleRate, CarryHz) >= wanted) return;
        float[] lows = Filtered(samples, sampleRate, isLoop, highPass: false);
        float drive = 6f / Math.Max(1e-6f, SampleEdits.Peak(lows));
        var overtones = new float[lows.Length];
        for (int i = 0; i < lows.Length; i++) overtones[i] = MathF.Tanh(lows[i] * drive);
        // Twice through the split, so the saturated fundamental itself does not leak into the layer.
        overtones = Filtered(Filtered(overtones, sampleRate, isLoop, highPass: true), sampleRate, isLoop, highPass: true);
        float scale = SampleEdits.Peak(samples) / Math.Max(1e-6f, SampleEdits.Peak(overtones));
        var mixed = new float[samples.Length];
        for (double gain = 0.05; gain < 16; gain *= 1.25)
        {
            for (int i = 0; i < samples.Length; i++) mixed[i] = samples[i] + (float)(overtones[i] * scale * gain);
            if (SignalFigures.EnergyShareAbove(mixed, sampleRate, CarryHz) >= wanted) break;
        }
        mixed.CopyTo(samples, 0);
    }

    /// <summary>A fourth-order Butterworth split at 300 Hz; a loop is filtered round twice, so its start has
    /// the state its end leaves and it still comes round without a step.</summary>
    private static float[] Filtered(float[] samples, int sampleRate, bool isLoop, bool highPass)
    {
        BiquadFilter first = highPass ? BiquadFilter.HighPass(sampleRate, CarryHz, 0.5411961001461969) : BiquadFilter.LowPass(sampleRate, CarryHz, 0.5411961001461969);
        BiquadFilter second = highPass ? BiquadFilter.HighPass(sampleRate, CarryHz, 1.3065629648763766) : BiquadFilter.LowPass(sampleRate, CarryHz, 1.3065629648763766);
        var result = new float[samples.Length];
        for (int pass = isLoop ? 0 : 1; pass < 2; pass++)
            for (int i = 0; i < samples.Length; i++) result[i] = second.Process(first.Process(samples[i]));
        return result;
    }

    private static void RemoveMean(Span<float> samples)
    {
        float mean = (float)SignalFigures.DcOffset(samples);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    /// <summary>A 20 Hz high-pass, then the edges faded again so the filter's start cannot click.</summary>
    private static void RemoveDc(float[] samples, int sampleRate)
    {
        BiquadFilter.HighPass(sampleRate, MasterBus.HighPassHz).Process(samples);
        SampleEdits.FadeEdges(samples, sampleRate / 1000, sampleRate / 100);
    }
}
