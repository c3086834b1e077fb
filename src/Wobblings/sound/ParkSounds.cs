using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>The park: a breeze in the leaves with birds far off; songbird, bicycle bell and cuckoo.</summary>
internal static class ParkSounds
{
    public static WorldSoundSet Set { get; } = new("Park", Fill, [Songbird, BicycleBell, Cuckoo],
        rate => BoardSqueaks.Squeak(rate, BoardSqueaks.Wood, tiltLeft: true, seed: 1),
        rate => BoardSqueaks.Squeak(rate, BoardSqueaks.Wood, tiltLeft: false, seed: 2));

    private static SoundClipData Fill(int sampleRate)
    {
        const double length = SoundKit.FillMaterialSeconds;
        var mixer = new Mixer(sampleRate);
        mixer.Add(SoundKit.Noise(sampleRate, length,
            t => 480 + 220 * Math.Sin(2 * Math.PI * t / 6.1) + 90 * Math.Sin(2 * Math.PI * t / 2.3),
            t => 0.55 + 0.25 * Math.Sin(2 * Math.PI * t / 4.7 + 1) + 0.1 * Math.Sin(2 * Math.PI * t / 1.9), seed: 201, q: 1.1), 0);
        float[] rustle = SoundKit.Noise(sampleRate, length, _ => 2500,
            t => 0.05 * Math.Pow(0.5 + 0.5 * Math.Sin(2 * Math.PI * t / 3.3), 2), seed: 202, highPass: true);
        mixer.Add(SoundKit.Filter(rustle, BiquadFilter.LowPass(sampleRate, 6000)), 0);
        var random = new Random(203);
        foreach (double time in SoundKit.Scatter(random, 0.4, length - 0.3, 0.9, 2.6))
        {
            double pitch = 2200 + 1200 * random.NextDouble();
            int tweets = 1 + random.Next(3);
            for (int i = 0; i < tweets; i++)
                mixer.AddAt(SoundKit.Chirp(sampleRate, pitch * (1 + 0.06 * i), 0.05 + 0.02 * random.NextDouble()), time + 0.09 * i,
                    (float)(0.08 + 0.08 * random.NextDouble()));
        }
        return SoundKit.FinishFillLoop("park fill", mixer, SoundLevels.Fill);
    }

    /// <summary>A little song: two phrases of chirps and a trill.</summary>
    private static SoundClipData Songbird(int sampleRate)
    {
        var mixer = new Mixer(sampleRate);
        (double Pitch, double Length)[] phrase = [(2100, 0.07), (2500, 0.07), (2100, 0.07), (2800, 0.1), (3100, 0.12)];
        double time = 0;
        foreach ((double pitch, double length) in phrase)
        {
            mixer.AddAt(SoundKit.Chirp(sampleRate, pitch, length), time);
            time += length + 0.05;
        }
        time += 0.12;
        for (int i = 0; i < 7; i++) mixer.AddAt(SoundKit.Chirp(sampleRate, 2600 - 40 * i, 0.035), time + 0.055 * i, 0.8f);
        return SoundKit.Finish("songbird", mixer, SoundLevels.BackgroundEffect);
    }

    /// <summary>"Ring-ring": a thumb lever striking a small dome twice in quick bursts.</summary>
    private static SoundClipData BicycleBell(int sampleRate)
    {
        var mixer = new Mixer(sampleRate);
        float[] strike = SoundKit.Tone(sampleRate, 0.6, _ => 1750, t => SoundKit.Strike(t, 0.001, 0.05),
            Waveform.Sine, new Partial(1, 1), new Partial(2.32, 0.35), new Partial(4.06, 0.15));
        float[] ringOut = SoundKit.Tone(sampleRate, 0.8, _ => 1750, t => SoundKit.Strike(t, 0.001, 0.2),
            Waveform.Sine, new Partial(1, 1), new Partial(2.32, 0.3));
        foreach (double burst in new[] { 0.0, 0.45 })
        {
            for (int i = 0; i < 9; i++) mixer.AddAt(strike, burst + 0.028 * i, 0.7f - 0.04f * i);
            mixer.AddAt(ringOut, burst + 0.25, 0.35f);
        }
        return SoundKit.Finish("bicycle bell", mixer, SoundLevels.BackgroundEffect);
    }

    /// <summary>A cuckoo calling twice from across the park.</summary>
    private static SoundClipData Cuckoo(int sampleRate)
    {
        var voice = new Instrument(Waveform.Triangle, new Envelope(0.03, 0.1, 0.7, 0.12), 0.6f) { LowPassHz = 1800 };
        var mixer = new Mixer(sampleRate);
        foreach (double call in new[] { 0.0, 0.8 })
        {
            mixer.AddAt(Synth.Render(voice, Note.Frequency("E5"), 0.13, sampleRate), call);
            mixer.AddAt(Synth.Render(voice, Note.Frequency("C5"), 0.3, sampleRate), call + 0.24);
        }
        return SoundKit.Finish("cuckoo", mixer, SoundLevels.BackgroundEffect);
    }
}
