namespace Wobblings.Engine.Audio;

/// <summary>
/// Adds sounds together at exact sample positions. The mix grows as sounds are added past its end.
/// </summary>
public sealed class Mixer
{
    /// <summary>Headroom left below full scale by <see cref="ToClip"/>.</summary>
    public const float DefaultPeak = 0.89f;

    private const int LargeGrowthFrom = 1 << 18;

    private float[] _buffer = new float[1024];

    public Mixer(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    /// <summary>Samples in the mix so far.</summary>
    public int Length { get; private set; }

    public double Seconds => Length / (double)SampleRate;

    public int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds <paramref name="samples"/> starting at sample <paramref name="start"/> (≥ 0).</summary>
    public void Add(ReadOnlySpan<float> samples, int start, float gain = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        EnsureLength(start + samples.Length);
        for (int i = 0; i < samples.Length; i++) _buffer[start + i] += samples[i] * gain;
    }

    /// <summary>Adds <paramref name="samples"/> at <paramref name="seconds"/>, rounded to the nearest sample.</summary>
    public void AddAt(ReadOnlySpan<float> samples, double seconds, float gain = 1f) => Add(samples, ToSamples(seconds), gain);

    /// <summary>Makes the mix at least <paramref name="length"/> samples long (silence after the last sound).</summary>
    public void EnsureLength(int length)
    {
        // Doubling keeps many small additions cheap; past a few seconds it would leave the collector a large
        // array of silence, so a long mix grows by an eighth.
        if (length > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(length, _buffer.Length < LargeGrowthFrom ? _buffer.Length * 2 : _buffer.Length + _buffer.Length / 8));
        Length = Math.Max(Length, length);
    }

    /// <summary>The mix as it stands, to work on in place (valid until the mix grows).</summary>
    public Span<float> Samples => _buffer.AsSpan(0, Length);

    /// <summary>A copy of the mix as it stands, unscaled.</summary>
    public float[] Mix() => _buffer[..Length];

    /// <summary>The mix scaled so its peak is <paramref name="peak"/>.</summary>
    public SoundClipData ToClip(string name, float peak = DefaultPeak)
    {
        float[] samples = Mix();
        SampleEdits.Normalize(samples, peak);
        return new SoundClipData(name, SampleRate, samples);
    }

    /// <summary>
    /// The mix as a loop of exactly <paramref name="loopLength"/> samples: whatever rings on past the end (the
    /// release of the last notes) is laid over the start, where it would sound when the loop comes round again.
    /// </summary>
    public SoundClipData ToLoopClip(string name, int loopLength, float peak = DefaultPeak)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loopLength, 1);
        var loop = new float[loopLength];
        for (int i = 0; i < Length; i++) loop[i % loopLength] += _buffer[i];
        SampleEdits.Normalize(loop, peak);
        return new SoundClipData(name, SampleRate, loop);
    }
}
