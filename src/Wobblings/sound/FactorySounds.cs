/*
 * Builds the factory world's sounds as sample clips computed from tones and filtered noise. The
 * set hands out generator methods, so samples are made only when one is invoked with a sample
 * rate. The background loop and the one-shot effects share one struck-metal helper, each layering
 * its hits in a local mixer before a finishing call sets the level. Noise seeds are fixed numbers,
 * and no mutable state passes between generators.
 */
using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>The factory: humming machines with a press thumping in time; clanks, steam and a ratchet.</summary>
internal static class FactorySounds
{
    // The fill's rhythm divides the loop exactly, so it keeps time across the seam.
    private const double Beat = SoundKit.FillSeconds / 20;

    public static WorldSoundSet Set { get; } = new("Factory", Fill, [Clank, Steam, Ratchet],
        rate => BoardSqueaks.Squeak(rate, BoardSqueaks.Metal, tiltLeft: true, seed: 5),
        rate => BoardSqueaks.Squeak(rate, BoardSqueaks.Metal, tiltLeft: false, seed: 6));

    /// <summary>
    /// Layers steady hum, noise and whine under rhythmic hits. The periods used are 1, 2, 4 and 10
    /// beats, which all divide the loop's 20, so a new period should divide 20 too or the pattern
    /// will break at the seam.
    /// </summary>
    private static SoundClipData Fill(int sampleRate)
    {
        const double length = SoundKit.FillMaterialSeconds;
        var mixer = new Mixer(sampleRate);
        // The level swings between 0.35 and 0.5 over two beats, giving ten whole swings in a loop.
        mixer.Add(SoundKit.Tone(sampleRate, length, _ => 50,
            t => 0.5 * (0.85 + 0.15 * Math.Sin(2 * Math.PI * t / (2 * Beat))),
            Waveform.Sine, new Partial(1, 1), new Partial(2, 0.6), new Partial(3, 0.35), new Partial(4, 0.15)), 0);
        mixer.Add(SoundKit.Noise(sampleRate, length, _ => 900, t => 0.12 * (0.8 + 0.2 * Math.Sin(2 * Math.PI * t / Beat)), seed: 401, q: 2), 0);

        float[] press = SoundKit.Sum(
            SoundKit.Tone(sampleRate, 0.4, t => SoundKit.Glide(t, 110, 45, 0.12), t => SoundKit.Strike(t, 0.003, 0.09)),
            MetalHit(sampleRate, 330, 0.12, 0.35f));
        float[] tick = MetalHit(sampleRate, 1250, 0.03, 0.5f);
        float[] hiss = SoundKit.Filter(
            SoundKit.Noise(sampleRate, 0.7, _ => 3500, t => SoundKit.Swell(t, 0.04, 0.35, 0.3), seed: 402, highPass: true),
            BiquadFilter.LowPass(sampleRate, 8000));
        float[] whine = SoundKit.Tone(sampleRate, length, _ => 240,
            t => 0.07 * (0.7 + 0.3 * Math.Sin(2 * Math.PI * t / Beat)), Waveform.Triangle, new Partial(1, 1), new Partial(1.5, 0.4));
        mixer.Add(whine, 0);
        // Rounding up gives a partial last beat its hits as well.
        int beats = (int)Math.Ceiling(length / Beat);
        for (int beat = 0; beat < beats; beat++)
        {
            // Over 20 beats the press lands on 0, 4, 8, 12 and 16, and the louder tick on 2, 6,
            // 10, 14 and 18. Steam comes on 6 and 16, so it meets a tick once and a press once.
            if (beat % 4 == 0) mixer.AddAt(press, beat * Beat, 0.7f);
            mixer.AddAt(tick, (beat + 0.5) * Beat, 0.12f);
            if (beat % 4 == 2) mixer.AddAt(tick, beat * Beat, 0.18f);
            if (beat % 10 == 6) mixer.AddAt(hiss, beat * Beat, 0.15f);
        }
        return SoundKit.FinishFillLoop("factory fill", mixer, SoundLevels.Fill);
    }

    /// <summary>A struck metal part: inharmonic overtones that die away.</summary>
    private static float[] MetalHit(int sampleRate, double pitch, double decay, float gain) =>
        SoundKit.Tone(sampleRate, decay * 6, _ => pitch, t => gain * SoundKit.Strike(t, 0.001, decay),
            Waveform.Sine, new Partial(1, 1), new Partial(2.41, 0.7), new Partial(3.93, 0.45), new Partial(5.62, 0.25));

    /// <summary>
    /// The second, lower hit and the thud both start at 0.22 s, so they are heard as one heavy
    /// blow.
    /// </summary>
    private static SoundClipData Clank(int sampleRate)
    {
        var mixer = new Mixer(sampleRate);
        mixer.AddAt(MetalHit(sampleRate, 420, 0.18, 1f), 0);
        mixer.AddAt(MetalHit(sampleRate, 310, 0.25, 0.9f), 0.22);
        mixer.AddAt(SoundKit.Tone(sampleRate, 0.3, t => SoundKit.Glide(t, 120, 50, 0.1), t => 0.6 * SoundKit.Strike(t, 0.002, 0.07)), 0.22);
        return SoundKit.Finish("clank", mixer, SoundLevels.BackgroundEffect);
    }

    /// <summary>A valve letting off steam: "pssshh".</summary>
    private static SoundClipData Steam(int sampleRate)
    {
        float[] hiss = SoundKit.Noise(sampleRate, 1.4, t => SoundKit.Glide(t, 2600, 1500, 1.3), t => SoundKit.Swell(t, 0.03, 0.8, 0.55),
            seed: 403, highPass: true);
        // The low-pass caps the high-passed noise, leaving a band whose lower edge glides down
        // from 2600 towards 1500 Hz.
        return SoundKit.Finish("steam", sampleRate, SoundKit.Filter(hiss, BiquadFilter.LowPass(sampleRate, 7000)), SoundLevels.BackgroundEffect);
    }

    /// <summary>A conveyor starting: ratchet clicks over a motor winding up.</summary>
    private static SoundClipData Ratchet(int sampleRate)
    {
        var mixer = new Mixer(sampleRate);
        float[] click = MetalHit(sampleRate, 1900, 0.012, 1f);
        // Gain climbs from 0.5 to 0.89 by the last click at 0.78 s. Each click lasts 0.072 s,
        // slightly overlapping the next.
        for (int i = 0; i < 14; i++) mixer.AddAt(click, 0.06 * i, 0.5f + 0.03f * i);
        float[] motor = SoundKit.Tone(sampleRate, 1.0, t => SoundKit.Glide(t, 180, 330, 0.8), t => 0.3 * SoundKit.Swell(t, 0.1, 0.75, 0.25),
            Waveform.Square);
        mixer.AddAt(SoundKit.Filter(motor, BiquadFilter.LowPass(sampleRate, 800)), 0);
        return SoundKit.Finish("ratchet", mixer, SoundLevels.BackgroundEffect);
    }
}
