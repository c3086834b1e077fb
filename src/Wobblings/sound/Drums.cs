using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// Light percussion for the tunes. Each hit is rendered once per tune and laid into the mix wherever the
/// pattern calls for it.
/// </summary>
internal sealed class Drums
{
    private readonly Score _score;
    private readonly Mixer _mixer;

    public Drums(Score score, Mixer mixer, int sampleRate)
    {
        _score = score;
        _mixer = mixer;
        Kick = SoundKit.Tone(sampleRate, 0.3, t => SoundKit.Glide(t, 150, 48, 0.09), t => SoundKit.Strike(t, 0.002, 0.09));
        Snare = SoundKit.Sum(
            SoundKit.Tone(sampleRate, 0.2, t => SoundKit.Glide(t, 240, 170, 0.05), t => SoundKit.Strike(t, 0.001, 0.04)),
            SoundKit.Noise(sampleRate, 0.25, _ => 3500, t => 0.7 * SoundKit.Strike(t, 0.001, 0.06), seed: 41));
        Clap = SoundKit.Noise(sampleRate, 0.3, _ => 1400, ClapLevel, seed: 57, highPass: true);
        SoundKit.Filter(Clap, BiquadFilter.LowPass(sampleRate, 5000));
        ClosedHat = SoundKit.Noise(sampleRate, 0.08, _ => 7000, t => SoundKit.Strike(t, 0.001, 0.018), seed: 73, highPass: true);
        OpenHat = SoundKit.Noise(sampleRate, 0.35, _ => 6500, t => SoundKit.Strike(t, 0.002, 0.09), seed: 89, highPass: true);
        Shaker = SoundKit.Noise(sampleRate, 0.12, _ => 5000, t => SoundKit.Swell(t, 0.02, 0.03, 0.06), seed: 97, highPass: true);
        Crash = SoundKit.Noise(sampleRate, 2.2, _ => 4500, t => SoundKit.Strike(t, 0.003, 0.6), seed: 101, highPass: true);
    }

    public float[] Kick { get; }

    public float[] Snare { get; }

    public float[] Clap { get; }

    public float[] ClosedHat { get; }

    public float[] OpenHat { get; }

    public float[] Shaker { get; }

    public float[] Crash { get; }

    /// <summary>Lays <paramref name="hit"/> on every beat of <paramref name="beats"/>, repeated every bar over
    /// <paramref name="bars"/> bars of <paramref name="beatsPerBar"/> beats from bar <paramref name="firstBar"/>.</summary>
    public void Pattern(float[] hit, float gain, int firstBar, int bars, double[] beats, int beatsPerBar = 4)
    {
        for (int bar = firstBar; bar < firstBar + bars; bar++)
            foreach (double beat in beats)
                _mixer.Add(hit, _score.SampleOfBeat(bar * beatsPerBar + beat), gain);
    }

    public void At(float[] hit, double beat, float gain) => _mixer.Add(hit, _score.SampleOfBeat(beat), gain);

    // Three quick slaps and a tail, like hands clapping together.
    private static double ClapLevel(double time)
    {
        double level = 0;
        for (int slap = 0; slap < 3; slap++) level += 0.6 * SoundKit.Strike(time - slap * 0.011, 0.001, 0.006);
        return level + SoundKit.Strike(time - 0.033, 0.002, 0.05);
    }
}
