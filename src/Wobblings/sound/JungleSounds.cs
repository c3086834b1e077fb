using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>The jungle: insects buzzing and chirping, drops falling from leaves; a bird, a monkey and a frog.</summary>
internal static class JungleSounds
{
    public static WorldSoundSet Set { get; } = new("Jungle", Fill, [Bird, Monkey, Frog],
        rate => BoardSqueaks.Squeak(rate, BoardSqueaks.Bamboo, tiltLeft: true, seed: 7),
        rate => BoardSqueaks.Squeak(rate, BoardSqueaks.Bamboo, tiltLeft: false, seed: 8));

    private static SoundClipData Fill(int sampleRate)
    {
        const double length = SoundKit.FillMaterialSeconds;
        var mixer = new Mixer(sampleRate);
        mixer.Add(SoundKit.Noise(sampleRate, length, _ => 500, t => 0.2 + 0.05 * Math.Sin(2 * Math.PI * t / 5.3), seed: 501), 0);
        // A cicada singing in bouts.
        mixer.Add(SoundKit.Tone(sampleRate, length, t => 2900 + 40 * Math.Sin(2 * Math.PI * t / 3.1),
            t => 0.09 * Math.Pow(0.5 + 0.5 * Math.Sin(2 * Math.PI * 46 * t), 2) * Math.Pow(Math.Max(0, Math.Sin(2 * Math.PI * t / 6.75)), 1.5)), 0);
        var random = new Random(502);
        // Two crickets at their own pace.
        foreach ((double pitch, double gap) in new[] { (2600.0, 0.72), (2350.0, 0.95) })
            for (double time = random.NextDouble() * gap; time < length; time += gap)
                for (int pulse = 0; pulse < 3; pulse++)
                    mixer.AddAt(SoundKit.Tone(sampleRate, 0.03, _ => pitch, t => SoundKit.Swell(t, 0.004, 0.018, 0.008)),
                        time + 0.04 * pulse, 0.08f);
        foreach (double time in SoundKit.Scatter(random, 0.2, length - 0.2, 0.45, 1.6))
        {
            double pitch = 700 + 500 * random.NextDouble();
            mixer.AddAt(SoundKit.Tone(sampleRate, 0.12, t => SoundKit.Glide(t, pitch, pitch * 2.2, 0.03), t => SoundKit.Strike(t, 0.002, 0.025)),
                time, (float)(0.2 + 0.2 * random.NextDouble()));
        }
        return SoundKit.FinishFillLoop("jungle fill", mixer, SoundLevels.Fill);
    }

    /// <summary>A toucan-like whistle: "whee-oo, whee-oo".</summary>
    private static SoundClipData Bird(int sampleRate)
    {
        var mixer = new Mixer(sampleRate);
        float[] call = SoundKit.Tone(sampleRate, 0.42,
            t => t < 0.14 ? SoundKit.Glide(t, 1150, 2100, 0.14) : SoundKit.Glide(t - 0.14, 2100, 950, 0.28),
            t => SoundKit.Swell(t, 0.02, 0.3, 0.12), Waveform.Sine, new Partial(1, 1), new Partial(2, 0.12));
        mixer.AddAt(call, 0);
        mixer.AddAt(call, 0.55, 0.85f);
        return SoundKit.Finish("jungle bird", mixer, SoundLevels.BackgroundEffect);
    }

    /// <summary>A monkey's "ooh ooh aah aah": a voice whose mouth opens from "oo" to "aa".</summary>
    private static SoundClipData Monkey(int sampleRate)
    {
        var mixer = new Mixer(sampleRate);
        (double Start, double Pitch, double Mouth)[] calls = [(0, 380, 650), (0.26, 420, 700), (0.55, 520, 1500), (0.85, 560, 1600)];
        foreach ((double start, double pitch, double mouth) in calls)
        {
            float[] voice = SoundKit.Tone(sampleRate, 0.24, t => SoundKit.Glide(t, pitch, pitch * 1.3, 0.2),
                t => SoundKit.Swell(t, 0.02, 0.15, 0.08), Waveform.Saw);
            mixer.AddAt(SoundKit.Filter(voice, BiquadFilter.LowPass(sampleRate, mouth, 3)), start);
        }
        return SoundKit.Finish("monkey", mixer, SoundLevels.BackgroundEffect);
    }

    /// <summary>A tree frog: "rib-bit".</summary>
    private static SoundClipData Frog(int sampleRate)
    {
        var mixer = new Mixer(sampleRate);
        foreach ((double start, double length) in new[] { (0.0, 0.12), (0.18, 0.2), (0.75, 0.12), (0.93, 0.2) })
        {
            double End(double t) => SoundKit.Swell(t, 0.01, length - 0.04, 0.04);
            mixer.AddAt(BoardSqueaks.Creak(sampleRate, length, _ => 95, 480, 6, (uint)(start * 100 + 9), End), start);
            mixer.AddAt(SoundKit.Tone(sampleRate, length, _ => 190, t => 0.15 * End(t), Waveform.Triangle), start);
        }
        return SoundKit.Finish("frog", mixer, SoundLevels.BackgroundEffect);
    }
}
