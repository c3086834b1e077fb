namespace Wobblings.Engine.Audio;

/// <summary>
/// The last stage before the speakers, over everything that plays at once: a 20 Hz high-pass that takes out any
/// DC offset, then a look-ahead limiter with a ceiling of −1 dBFS, so sounds that pile up get quieter for a
/// moment instead of clipping. The limiter sees each peak a few milliseconds before it is heard and lowers the
/// gain smoothly ahead of it (the gain is the lowest need over the look-ahead, averaged over the same span, which
/// can never leave a peak above the ceiling); after it the gain comes back up slowly. Processes interleaved
/// frames in place; the sound comes out one look-ahead later.
/// </summary>
public sealed class MasterBus
{
    /// <summary>−1 dBFS.</summary>
    public const float Ceiling = 0.8912509f;

    public const double HighPassHz = 20;

    private const double LookAheadSeconds = 0.005;
    private const double ReleaseSeconds = 0.12;

    private readonly int _channels;
    private readonly BiquadFilter[] _highPass;
    private readonly int _lookAhead;
    private readonly float[] _delay;
    private readonly int _window;
    private readonly long[] _needFrame;
    private readonly float[] _needValue;
    private readonly float[] _held;
    private readonly double _release;
    private int _position;
    private long _frame;
    private int _needHead;
    private int _needCount;
    private double _heldSum;
    private float _released = 1f;

    public MasterBus(int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        _channels = channels;
        SampleRate = sampleRate;
        _highPass = Enumerable.Range(0, channels).Select(_ => BiquadFilter.HighPass(sampleRate, HighPassHz)).ToArray();
        _lookAhead = Math.Max(1, (int)Math.Round(LookAheadSeconds * sampleRate));
        _delay = new float[_lookAhead * channels];
        // The frame leaving the delay and the newest frame both lie in the window: one more than the delay.
        _window = _lookAhead + 1;
        _needFrame = new long[_window];
        _needValue = new float[_window];
        _held = new float[_window];
        Array.Fill(_held, 1f);
        _heldSum = _window;
        _release = 1 - Math.Exp(-1 / (ReleaseSeconds * sampleRate));
    }

    public int SampleRate { get; }

    /// <summary>How many frames later a sound comes out than it went in.</summary>
    public int LatencyFrames => _lookAhead;

    /// <summary>The lowest gain the limiter has applied so far (1 when it never had to act).</summary>
    public float LowestGain { get; private set; } = 1f;

    /// <summary>Samples that came in as NaN or infinite and went on as silence: one of them would otherwise stay in
    /// the filter and silence everything after it.</summary>
    public long BrokenSamples { get; private set; }

    /// <summary>Filters and limits <paramref name="interleaved"/> (whole frames of the bus's channels) in place.</summary>
    public void Process(Span<float> interleaved)
    {
        for (int frame = 0; frame + _channels <= interleaved.Length; frame += _channels)
        {
            float loudest = 0f;
            for (int c = 0; c < _channels; c++)
            {
                float input = interleaved[frame + c];
                if (!float.IsFinite(input))
                {
                    BrokenSamples++;
                    input = 0f;
                }
                float filtered = _highPass[c].Process(input);
                interleaved[frame + c] = filtered;
                loudest = MathF.Max(loudest, MathF.Abs(filtered));
            }
            float gain = NextGain(loudest > Ceiling ? Ceiling / loudest : 1f);
            int slot = _position * _channels;
            for (int c = 0; c < _channels; c++)
            {
                float delayed = _delay[slot + c];
                _delay[slot + c] = interleaved[frame + c];
                interleaved[frame + c] = delayed * gain;
            }
            _position = (_position + 1) % _lookAhead;
        }
    }

    /// <summary>
    /// Takes the gain the newest frame needs and returns the gain for the frame leaving the delay now: the
    /// smallest need over the window (released slowly upwards), averaged over the window. The smallest need is
    /// kept in a queue of rising needs, so each frame costs a few steps rather than a pass over the window.
    /// </summary>
    private float NextGain(float need)
    {
        if (_needCount > 0 && _needFrame[_needHead] <= _frame - _window)
        {
            _needHead = (_needHead + 1) % _window;
            _needCount--;
        }
        while (_needCount > 0 && _needValue[(_needHead + _needCount - 1) % _window] >= need) _needCount--;
        int tail = (_needHead + _needCount) % _window;
        _needFrame[tail] = _frame;
        _needValue[tail] = need;
        _needCount++;
        float lowest = _needValue[_needHead];
        _released = MathF.Min(lowest, (float)(_released + (1 - _released) * _release));
        int slot = (int)(_frame % _window);
        _heldSum += _released - _held[slot];
        _held[slot] = _released;
        _frame++;
        float gain = (float)Math.Min(1.0, _heldSum / _window);
        LowestGain = MathF.Min(LowestGain, gain);
        return gain;
    }
}
