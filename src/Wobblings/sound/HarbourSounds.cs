/*
 * Builds the harbour's background loop and its effects from filtered noise, tones and instrument
 * notes. Set passes on the methods themselves, so whoever calls them chooses the sample rate. A
 * clip method fills its own Mixer with layers placed in seconds and ends in a SoundKit finisher,
 * which scales the mix to a SoundLevels peak; the gains given to AddAt therefore only balance
 * layers against each other. Seeds are constants, so a given rate yields the same sound again.
 */
using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>The harbour: waves rolling in and lapping at the quay; gulls, a ship's horn and a buoy bell.</summary>
internal static class HarbourSounds
{
    public static WorldSoundSet Set { get; } = new("Harbour", Fill, [Gulls, ShipHorn, BuoyBell],
        rate => BoardSqueaks.Squeak(rate, BoardSqueaks.OldRope, tiltLeft: true, seed: 3),
        rate => BoardSqueaks.Squeak(rate, BoardSqueaks.OldRope, tiltLeft: false, seed: 4));

    private static SoundClipData Fill(int sampleRate)
    {
        // This is 13.5 seconds: FinishFillLoop folds the last 1.5 into the start to leave a 12
        // second loop.
        const double length = SoundKit.FillMaterialSeconds;
        var mixer = new Mixer(sampleRate);
        mixer.Add(SoundKit.Noise(sampleRate, length, _ => 220, _ => 0.35, seed: 301), 0);
        // Waves and laps draw from this one generator, and Scatter draws its gaps lazily between
        // the draws in the loop bodies. An extra draw or a reordered one changes everything after
        // it.
        var random = new Random(302);
        uint seed = 310;
        foreach (double time in SoundKit.Scatter(random, 0, length, 2.6, 3.8))
        {
            // A swell lasts 3.2 to 4.2 seconds while the next starts 2.6 to 3.8 seconds later, so
            // waves usually overlap.
            double swell = 3.2 + random.NextDouble();
            double Level(double t) => Math.Pow(Math.Sin(Math.PI * Math.Clamp(t / swell, 0, 1)), 2) * (t < swell * 0.55 ? 1 : 1.3);
            // The cutoff opens from 300 Hz to 1800 Hz at mid-swell and closes again, so a wave
            // brightens as it gets louder.
            float[] wave = SoundKit.Noise(sampleRate, swell,
                t => 300 + 1500 * Math.Pow(Math.Sin(Math.PI * Math.Clamp(t / swell, 0, 1)), 3), Level, seed++);
            mixer.AddAt(wave, time, 0.8f);
        }
        foreach (double time in SoundKit.Scatter(random, 0.3, length - 0.3, 0.35, 1.1))
            mixer.AddAt(SoundKit.Noise(sampleRate, 0.25, t => SoundKit.Glide(t, 500, 900, 0.2), t => SoundKit.Strike(t, 0.03, 0.06), seed++, q: 3),
                time, (float)(0.15 + 0.15 * random.NextDouble()));
        mixer.AddAt(Gull(sampleRate, 1250, 0.4), 5.2, 0.12f);
        return SoundKit.FinishFillLoop("harbour fill", mixer, SoundLevels.Fill);
    }

    /// <summary>One gull's "kyow": a falling cry with a rough edge.</summary>
    private static float[] Gull(int sampleRate, double pitch, double length)
    {
        // With pitch 1300 and length 0.32, the cry climbs from 1105 to 1430 Hz in 0.064 seconds,
        // then sinks to 975. Both glides meet at pitch * 1.1, so there is no jump. The 62 Hz term
        // swings the level between half and full, which makes the roughness.
        float[] cry = SoundKit.Tone(sampleRate, length,
            t => (t < length * 0.2 ? SoundKit.Glide(t, pitch * 0.85, pitch * 1.1, length * 0.2) : SoundKit.Glide(t - length * 0.2, pitch * 1.1, pitch * 0.75, length * 0.8))
                 * (1 + 0.03 * Math.Sin(2 * Math.PI * 31 * t)),
            t => SoundKit.Swell(t, 0.03, length * 0.6, length * 0.4) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 62 * t)),
            Waveform.Saw);
        return SoundKit.Filter(cry, BiquadFilter.LowPass(sampleRate, 1900));
    }

    private static SoundClipData Gulls(int sampleRate)
    {
        var mixer = new Mixer(sampleRate);
        // The cries end at 0.32, 0.66 and 1.17 seconds, leaving 0.06 seconds of silence between
        // them.
        mixer.AddAt(Gull(sampleRate, 1300, 0.32), 0);
        mixer.AddAt(Gull(sampleRate, 1380, 0.28), 0.38, 0.85f);
        mixer.AddAt(Gull(sampleRate, 1200, 0.45), 0.72, 0.9f);
        return SoundKit.Finish("gulls", mixer, SoundLevels.BackgroundEffect);
    }

    /// <summary>A friendly tug's horn: a deep, slightly open fifth.</summary>
    private static SoundClipData ShipHorn(int sampleRate)
    {
        var horn = new Instrument(Waveform.Saw, new Envelope(0.18, 0.2, 0.85, 0.5), 0.5f)
        {
            Partials = [new(1, 1), new(1.004, 0.8)],
            LowPassHz = 650,
            Vibrato = new Vibrato(4, 0.05, Delay: 0.3),
        };
        var mixer = new Mixer(sampleRate);
        mixer.AddAt(Synth.Render(horn, Note.Frequency("A2"), 1.4, sampleRate), 0);
        mixer.AddAt(Synth.Render(horn, Note.Frequency("E3"), 1.4, sampleRate), 0, 0.7f);
        return SoundKit.Finish("ship horn", mixer, SoundLevels.BackgroundEffect);
    }

    /// <summary>A buoy bell rocking on the swell: ding … ding-dong.</summary>
    private static SoundClipData BuoyBell(int sampleRate)
    {
        var bell = new Instrument(Waveform.Sine, new Envelope(0.002, 1.6, 0.0, 0.4), 0.5f)
        {
            Partials = [new(1, 1), new(2.0, 0.35), new(2.76, 0.3), new(5.4, 0.1)],
        };
        var mixer = new Mixer(sampleRate);
        mixer.AddAt(Synth.Render(bell, Note.Frequency("G4"), 0.2, sampleRate), 0);
        mixer.AddAt(Synth.Render(bell, Note.Frequency("G4"), 0.2, sampleRate), 0.9, 0.7f);
        mixer.AddAt(Synth.Render(bell, Note.Frequency("D4"), 0.2, sampleRate), 1.3, 0.8f);
        return SoundKit.Finish("buoy bell", mixer, SoundLevels.BackgroundEffect);
    }
}
