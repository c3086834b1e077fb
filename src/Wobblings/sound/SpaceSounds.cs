/*
 * Synthesises the sounds of one world from tones, noise and short notes, with no recorded
 * material. Set hands the generator methods over as delegates, and each takes a sample rate and
 * returns a finished clip. A generator layers its parts, in a Mixer or as a single tone, and ends
 * by finishing them at a peak from SoundLevels, so the gains inside it mostly set the balance
 * between parts. Random seeds are fixed, so the twinkles repeat from run to run.
 */
using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>The space station: a slow shimmering chord with twinkles; satellite beeps, a comet and a friendly alien.</summary>
internal static class SpaceSounds
{
    private static readonly int[] TwinkleNotes = [79, 81, 84, 86, 88, 91];

    public static WorldSoundSet Set { get; } = new("Space", Fill, [Satellite, Comet, Alien],
        rate => BoardSqueaks.Servo(rate, tiltLeft: true),
        rate => BoardSqueaks.Servo(rate, tiltLeft: false));

    private static SoundClipData Fill(int sampleRate)
    {
        const double length = SoundKit.FillMaterialSeconds;
        var mixer = new Mixer(sampleRate);
        int[] chord = [48, 55, 62, 64, 71];
        for (int i = 0; i < chord.Length; i++)
        {
            double pitch = Note.Frequency(chord[i]);
            // Each voice swells at its own pace, 3.7, 5.0, 6.3, 7.6 and 8.9 s, so the chord keeps
            // shifting. The gain swings between 0.15 and 0.85 before the divisor, which takes the
            // fifth voice down to 1/2.2, and so never reaches silence.
            double period = 3.7 + 1.3 * i;
            mixer.Add(SoundKit.Tone(sampleRate, length, t => pitch * (1 + 0.002 * Math.Sin(2 * Math.PI * t / (period * 0.7))),
                t => (0.5 + 0.35 * Math.Sin(2 * Math.PI * t / period + i)) / (1 + 0.3 * i)), 0);
        }
        mixer.Add(SoundKit.Noise(sampleRate, length, t => 700 + 400 * Math.Sin(2 * Math.PI * t / 6.75), _ => 0.12, seed: 601, q: 3), 0);
        var random = new Random(602);
        foreach (double time in SoundKit.Scatter(random, 0.3, length - 0.2, 0.6, 1.6))
        {
            int midi = TwinkleNotes[random.Next(TwinkleNotes.Length)];
            float[] twinkle = SoundKit.Tone(sampleRate, 1.4, _ => Note.Frequency(midi), t => SoundKit.Strike(t, 0.01, 0.35),
                Waveform.Sine, new Partial(1, 1), new Partial(3, 0.08));
            // Gain runs from 0.1 to 0.2. Notes and gains draw from the same generator, so an extra
            // draw in this loop changes the twinkles after it.
            mixer.AddAt(twinkle, time, (float)(0.1 + 0.1 * random.NextDouble()));
        }
        return SoundKit.FinishFillLoop("space fill", mixer, SoundLevels.Fill);
    }

    /// <summary>A satellite going by: "bip bip bip … boop".</summary>
    private static SoundClipData Satellite(int sampleRate)
    {
        var beep = new Instrument(Waveform.Sine, new Envelope(0.004, 0.02, 0.8, 0.03), 0.5f) { Partials = [new(1, 1), new(2, 0.1)] };
        var mixer = new Mixer(sampleRate);
        // Beeps start at 0, 0.13 and 0.26 s; the longer, lower note follows at 0.45 s.
        for (int i = 0; i < 3; i++) mixer.AddAt(Synth.Render(beep, Note.Frequency("E6"), 0.06, sampleRate), 0.13 * i);
        mixer.AddAt(Synth.Render(beep, Note.Frequency("B5"), 0.22, sampleRate), 0.45);
        return SoundKit.Finish("satellite", mixer, SoundLevels.BackgroundEffect);
    }

    /// <summary>A comet swooshing past: noise sweeping up and down under a falling whistle.</summary>
    private static SoundClipData Comet(int sampleRate)
    {
        const double length = 1.6;
        var mixer = new Mixer(sampleRate);
        // The filter sweeps from 300 up to 4300 at 0.8 s and back, loudest at that same midpoint.
        mixer.Add(SoundKit.Noise(sampleRate, length, t => 300 + 4000 * Math.Sin(Math.PI * t / length), t => Math.Sin(Math.PI * t / length),
            seed: 603, q: 2), 0);
        mixer.Add(SoundKit.Tone(sampleRate, length, t => SoundKit.Glide(t, 1700, 350, length), t => 0.25 * Math.Pow(Math.Sin(Math.PI * t / length), 2)), 0);
        return SoundKit.Finish("comet", mixer, SoundLevels.BackgroundEffect);
    }

    /// <summary>A friendly alien's "wah-wah-wooo".</summary>
    private static SoundClipData Alien(int sampleRate)
    {
        const double length = 1.3;
        // The wobble bends the falling pitch by up to a quarter octave either way, a factor of
        // about 1.19, and quickens from 3.5 to 6 cycles a second at 0.6 s.
        float[] voice = SoundKit.Tone(sampleRate, length,
            t => SoundKit.Glide(t, 520, 300, length) * Math.Pow(2, 0.25 * Math.Sin(2 * Math.PI * (t < 0.6 ? 3.5 : 6) * t)),
            t => SoundKit.Swell(t, 0.04, length - 0.3, 0.28),
            Waveform.Triangle, new Partial(1, 1), new Partial(2, 0.3), new Partial(3, 0.1));
        return SoundKit.Finish("alien", sampleRate, voice, SoundLevels.BackgroundEffect);
    }
}
