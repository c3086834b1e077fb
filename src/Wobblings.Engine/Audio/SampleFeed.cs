namespace Wobblings.Engine.Audio;

/// <summary>
/// Reads a sound's interleaved samples into fixed-size buffers for a streamed player. A looping feed goes on from
/// the sound's start in the same buffer, so the loop point has no gap; a feed that does not loop pads its last
/// buffer with silence and then reports <see cref="Finished"/>.
/// </summary>
internal sealed class SampleFeed<T>
    where T : struct
{
    private readonly T[] _samples;
    private int _position;

    public SampleFeed(T[] samples)
    {
        _samples = samples;
    }

    public bool Loop { get; set; }

    /// <summary>True once a feed that does not loop has handed out its last sample.</summary>
    public bool Finished { get; private set; }

    public void Rewind()
    {
        _position = 0;
        Finished = false;
    }

    /// <summary>Fills the whole buffer with the next samples.</summary>
    public void Fill(Span<T> buffer)
    {
        int written = 0;
        while (written < buffer.Length)
        {
            int left = _samples.Length - _position;
            if (left == 0)
            {
                if (!Loop || _samples.Length == 0)
                {
                    buffer[written..].Clear();
                    Finished = true;
                    return;
                }
                _position = 0;
                left = _samples.Length;
            }
            int count = Math.Min(left, buffer.Length - written);
            _samples.AsSpan(_position, count).CopyTo(buffer[written..]);
            _position += count;
            written += count;
        }
    }
}
