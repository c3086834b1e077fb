using System.Runtime.InteropServices;

namespace Wobblings.Engine.Audio;

/// <summary>
/// Adds sounds together at exact sample positions. The mix grows as sounds are added past its end. It is kept
/// outside the managed heap: minutes of music are a mix of tens of megabytes that lives a second, and a
/// collected array that size leaves its pages with the collector long after; freed here, they go back at
/// once. Dispose a mixer when done with it (a forgotten one is freed when it is collected).
/// </summary>
public sealed unsafe class Mixer : IDisposable
{
    /// <summary>Headroom left below full scale by <see cref="ToClip"/>.</summary>
    public const float DefaultPeak = 0.89f;

    private const int InitialCapacity = 1024;
    private const int LargeGrowthFrom = 1 << 18;

    private float* _buffer;
    private int _capacity;

    public Mixer(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        SampleRate = sampleRate;
        _buffer = (float*)NativeMemory.AllocZeroed(InitialCapacity, sizeof(float));
        _capacity = InitialCapacity;
    }

    ~Mixer() => Free();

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
        float* to = _buffer + start;
        for (int i = 0; i < samples.Length; i++) to[i] += samples[i] * gain;
        GC.KeepAlive(this);
    }

    /// <summary>Adds <paramref name="samples"/> at <paramref name="seconds"/>, rounded to the nearest sample.</summary>
    public void AddAt(ReadOnlySpan<float> samples, double seconds, float gain = 1f) => Add(samples, ToSamples(seconds), gain);

    /// <summary>Makes the mix at least <paramref name="length"/> samples long (silence after the last sound).</summary>
    public void EnsureLength(int length)
    {
        ObjectDisposedException.ThrowIf(_buffer == null, this);
        // Doubling keeps many small additions cheap; a long mix grows by an eighth, not by as much again.
        if (length > _capacity)
        {
            int capacity = Math.Max(length, _capacity < LargeGrowthFrom ? _capacity * 2 : _capacity + _capacity / 8);
            _buffer = (float*)NativeMemory.Realloc(_buffer, (nuint)capacity * sizeof(float));
            new Span<float>(_buffer + _capacity, capacity - _capacity).Clear();
            _capacity = capacity;
        }
        Length = Math.Max(Length, length);
        GC.KeepAlive(this);
    }

    /// <summary>The mix as it stands, to work on in place: valid while the mixer is held, neither grown nor disposed.</summary>
    public Span<float> Samples
    {
        get
        {
            ObjectDisposedException.ThrowIf(_buffer == null, this);
            return new Span<float>(_buffer, Length);
        }
    }

    /// <summary>A copy of the mix as it stands, unscaled.</summary>
    public float[] Mix()
    {
        float[] copy = Samples.ToArray();
        GC.KeepAlive(this);
        return copy;
    }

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
    /// The loop is made in place (see <see cref="FoldToLoop"/>): the mix is the loop afterwards.
    /// </summary>
    public SoundClipData ToLoopClip(string name, int loopLength, float peak = DefaultPeak)
    {
        float[] loop = FoldToLoop(loopLength, peak).ToArray();
        GC.KeepAlive(this);
        return new SoundClipData(name, SampleRate, loop);
    }

    /// <summary>
    /// The mix made a loop of <paramref name="loopLength"/> samples in place, as <see cref="ToLoopClip"/> makes
    /// it, and scaled to <paramref name="peak"/>: the mix is that loop afterwards.
    /// </summary>
    public Span<float> FoldToLoop(int loopLength, float peak = DefaultPeak)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loopLength, 1);
        EnsureLength(loopLength);
        Span<float> mix = Samples;
        // Each sample past the loop lands on one before it, which no later sample reads: in place is exact.
        for (int i = loopLength; i < mix.Length; i++) mix[i % loopLength] += mix[i];
        Length = loopLength;
        Span<float> loop = mix[..loopLength];
        SampleEdits.Normalize(loop, peak);
        GC.KeepAlive(this);
        return loop;
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(_buffer);
        _buffer = null;
        _capacity = 0;
        Length = 0;
    }
}
