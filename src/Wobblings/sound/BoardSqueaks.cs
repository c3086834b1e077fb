using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// The teeter board's squeak as it tilts: a stick-slip creak (a train of little jolts ringing a resonance, the
/// way a hinge creaks) with a tonal squeal on top. Tilting to the left climbs, tilting to the right falls.
/// </summary>
internal static class BoardSqueaks
{
    /// <summary>What the board is made of, which sets the creak's ring and the squeal's pitch.</summary>
    public sealed record Material(double Resonance, double RingQ, double JoltsPerSecond, double SquealHz, double SquealGain,
        Waveform SquealWave = Waveform.Sine, double Length = 0.55);

    public static readonly Material Wood = new(850, 9, 38, 900, 0.35);
    public static readonly Material OldRope = new(520, 7, 28, 620, 0.3, Length: 0.7);
    public static readonly Material Metal = new(1900, 14, 55, 1450, 0.45);
    public static readonly Material Bamboo = new(700, 6, 32, 760, 0.25);

    public static SoundClipData Squeak(int sampleRate, Material material, bool tiltLeft, uint seed)
    {
        double length = material.Length;
        double Direction(double t) => tiltLeft ? SoundKit.Glide(t, 0.85, 1.2, length) : SoundKit.Glide(t, 1.2, 0.85, length);
        double Level(double t) => SoundKit.Swell(t, 0.06, length * 0.6, length * 0.4);
        var mixer = new Mixer(sampleRate);
        mixer.Add(Creak(sampleRate, length, t => material.JoltsPerSecond * Direction(t), material.Resonance, material.RingQ, seed, Level), 0);
        float[] squeal = SoundKit.Tone(sampleRate, length,
            t => material.SquealHz * Direction(t) * (1 + 0.01 * Math.Sin(2 * Math.PI * 9 * t)),
            t => material.SquealGain * Level(t) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * material.JoltsPerSecond * 0.5 * t)),
            material.SquealWave, new Partial(1, 1), new Partial(2, 0.3), new Partial(3, 0.1));
        mixer.Add(SoundKit.Filter(squeal, BiquadFilter.LowPass(sampleRate, 3500)), 0);
        return SoundKit.Finish("squeak", mixer, SoundLevels.BackgroundEffect);
    }

    /// <summary>A servo motor in place of a creak, for the space station's board.</summary>
    public static SoundClipData Servo(int sampleRate, bool tiltLeft)
    {
        const double length = 0.6;
        double Pitch(double t) => tiltLeft ? SoundKit.Glide(t, 190, 320, length) : SoundKit.Glide(t, 320, 190, length);
        double Level(double t) => SoundKit.Swell(t, 0.05, length - 0.15, 0.15);
        var mixer = new Mixer(sampleRate);
        mixer.Add(SoundKit.Filter(SoundKit.Tone(sampleRate, length, Pitch, t => 0.6 * Level(t), Waveform.Square),
            BiquadFilter.LowPass(sampleRate, 900)), 0);
        mixer.Add(SoundKit.Tone(sampleRate, length, t => 4 * Pitch(t), t => 0.2 * Level(t)), 0);
        mixer.AddAt(SoundKit.Noise(sampleRate, 0.35, _ => 3000, t => 0.25 * SoundKit.Strike(t, 0.01, 0.08), seed: 61, highPass: true), length - 0.12);
        return SoundKit.Finish("servo", mixer, SoundLevels.BackgroundEffect);
    }

    /// <summary>Jolts at a (moving) rate, each ringing a resonant filter: the sound of a creak.</summary>
    public static float[] Creak(int sampleRate, double seconds, Func<double, double> joltsPerSecond, double resonance, double q, uint seed,
        Func<double, double> level)
    {
        var random = new Random((int)seed);
        BiquadFilter ring = BiquadFilter.LowPass(sampleRate, resonance, q);
        BiquadFilter body = BiquadFilter.HighPass(sampleRate, resonance * 0.4);
        var samples = new float[SoundKit.SampleCount(sampleRate, seconds)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double time = i / (double)sampleRate;
            phase += joltsPerSecond(time) / sampleRate;
            float jolt = 0;
            if (phase >= 1)
            {
                phase -= 1;
                jolt = (float)(0.6 + 0.4 * random.NextDouble());
            }
            samples[i] = (float)(body.Process(ring.Process(jolt)) * level(time));
        }
        return samples;
    }
}
