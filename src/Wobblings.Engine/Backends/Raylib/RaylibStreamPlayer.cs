using Raylib_cs;
using Wobblings.Engine.Audio;
using static Raylib_cs.Raylib;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>
/// Streams a sound to the device from its samples, so a loop runs on without the gap a restarted sound has.
/// The host's frame feeds the stream; its buffers hold enough to cover a slow frame such as a screen opening.
/// </summary>
internal sealed unsafe class RaylibStreamPlayer : IDisposable
{
    // Frames per half of the stream's double buffer: at 44.1 kHz about 0.19 s each.
    private const int FramesPerBuffer = 8192;

    private readonly AudioStream _stream;
    private readonly SampleFeed<short> _feed;
    private readonly short[] _buffer;
    private int _buffersAfterTheEnd;

    public RaylibStreamPlayer(RaylibSound sound)
    {
        SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        _stream = LoadAudioStream((uint)sound.SampleRate, RaylibSound.SampleBits, (uint)sound.Channels);
        _feed = new SampleFeed<short>(sound.Samples);
        _buffer = new short[FramesPerBuffer * sound.Channels];
    }

    public bool Loop
    {
        get => _feed.Loop;
        set => _feed.Loop = value;
    }

    /// <summary>False once a stream that does not loop has played out.</summary>
    public bool IsSounding { get; private set; }

    public void SetVolume(float volume) => SetAudioStreamVolume(_stream, volume);

    public void Play()
    {
        StopAudioStream(_stream);
        _feed.Rewind();
        _buffersAfterTheEnd = 0;
        IsSounding = true;
        Feed();
        PlayAudioStream(_stream);
    }

    public void Pause() => PauseAudioStream(_stream);

    public void Resume() => ResumeAudioStream(_stream);

    public void Stop()
    {
        StopAudioStream(_stream);
        IsSounding = false;
    }

    /// <summary>Refills the buffers the device has played.</summary>
    public void Feed()
    {
        if (!IsSounding)
        {
            return;
        }
        while (IsAudioStreamProcessed(_stream))
        {
            if (_feed.Finished && ++_buffersAfterTheEnd > 1)
            {
                // The buffer before the silent one has played: that was the end of the sound.
                Stop();
                return;
            }
            _feed.Fill(_buffer);
            fixed (short* samples = _buffer)
            {
                UpdateAudioStream(_stream, samples, FramesPerBuffer);
            }
        }
    }

    public void Dispose()
    {
        StopAudioStream(_stream);
        UnloadAudioStream(_stream);
    }
}
