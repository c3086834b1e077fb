namespace Wobblings.Engine.Audio;

/// <summary>
/// A made sound as it is kept to be played: mono 16-bit samples at the given rate, half the memory of the float
/// clip it was made as. The rounding lies about 96 dB under full scale, far below anything heard over the game.
/// </summary>
public sealed record CompactClip(string Name, int SampleRate, short[] Samples)
{
    /// <summary>Full scale: a float sample of 1 is kept as this.</summary>
    public const float FullScale = short.MaxValue;

    // Arrays from 85,000 bytes on would be large objects; smaller ones stay with the young, compacted heap.
    private const int LargeSamples = 85_000 / sizeof(short);

    public double DurationSeconds => SampleRate > 0 ? Samples.Length / (double)SampleRate : 0;

    /// <summary>
    /// The clip rounded to 16 bits; samples beyond −1 to 1 are capped, a NaN is silence. Long samples are kept on
    /// the pinned heap: among the large arrays that making sounds (and pictures) leaves behind they would hold
    /// the large-object heap's pages, which is never compacted, long after the rest of it is free.
    /// </summary>
    public static CompactClip From(SoundClipData clip) => From(clip.Name, clip.SampleRate, clip.Samples);

    /// <summary>As <see cref="From(SoundClipData)"/>, from samples that need not be an array of their own.</summary>
    public static CompactClip From(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        short[] kept = GC.AllocateUninitializedArray<short>(samples.Length, pinned: samples.Length >= LargeSamples);
        Round(samples, kept);
        return new CompactClip(name, sampleRate, kept);
    }

    public static void Round(ReadOnlySpan<float> from, Span<short> to)
    {
        for (int i = 0; i < from.Length; i++)
        {
            float sample = from[i];
            to[i] = float.IsNaN(sample) ? (short)0 : (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);
        }
    }

    /// <summary>The samples as floats again, for measuring or mixing what is played.</summary>
    public SoundClipData ToClip()
    {
        var samples = new float[Samples.Length];
        for (int i = 0; i < samples.Length; i++) samples[i] = Samples[i] / FullScale;
        return new SoundClipData(Name, SampleRate, samples);
    }
}
