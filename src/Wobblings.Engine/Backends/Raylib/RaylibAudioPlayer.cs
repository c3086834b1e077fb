/*
 * Plays one sound through one of two voices: a raylib alias, or a stream when Loop is on and the
 * sound has samples. Play picks the voice and records the choice in _streaming, which Pause,
 * Resume and Update then follow. Each voice is made on first use, kept for later plays and
 * released in Dispose. Update must be called regularly, since it feeds the stream and notices when
 * playback has ended.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>
/// A player with its own volume and state. A sound started with <see cref="Loop"/> on is streamed, so it loops
/// without a gap; otherwise the player plays its own alias of the sound.
/// </summary>
internal sealed class RaylibAudioPlayer : IAudioPlayer
{
    private readonly RaylibSound _sound;
    private readonly Action<RaylibAudioPlayer> _onDispose;
    private Sound? _voice;
    private RaylibStreamPlayer? _stream;
    /// <summary>
    /// Set only in Play, so changing Loop midway never switches voices; true means _stream exists,
    /// false after a Play means _voice does.
    /// </summary>
    private bool _streaming;
    private float _volume = 1f;
    private bool _loop;
    private bool _disposed;

    public RaylibAudioPlayer(RaylibSound sound, Action<RaylibAudioPlayer> onDispose)
    {
        _sound = sound;
        _onDispose = onDispose;
    }

    public ISound Sound => _sound;

    public float Volume
    {
        get => _volume;
        set
        {
            // Kept even while no voice exists, because Play hands it to the voice it starts; 1.5
            // is stored as 1.
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice is { } voice)
            {
                SetSoundVolume(voice, _volume);
            }
            _stream?.SetVolume(_volume);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_stream != null)
            {
                _stream.Loop = value;
            }
        }
    }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    public void Play()
    {
        // Silences both voices, since the previous play may have used the other one and would
        // otherwise sound on underneath.
        StopCurrent();
        _streaming = _loop && _sound.Samples.Length > 0;
        if (_streaming)
        {
            _stream ??= new RaylibStreamPlayer(_sound);
            _stream.Loop = true;
            _stream.SetVolume(_volume);
            _stream.Play();
        }
        else
        {
            // An alias shares the sound's sample data but has its own playback state, so several
            // players can overlap on one sound.
            _voice ??= LoadSoundAlias(_sound.Sound);
            SetSoundVolume(_voice.Value, _volume);
            PlaySound(_voice.Value);
        }
        IsPlaying = true;
        IsPaused = false;
    }

    public void Pause()
    {
        if (IsPlaying && !IsPaused)
        {
            if (_streaming)
            {
                _stream!.Pause();
            }
            else
            {
                PauseSound(_voice!.Value);
            }
            IsPaused = true;
        }
    }

    public void Resume()
    {
        if (IsPaused)
        {
            if (_streaming)
            {
                _stream!.Resume();
            }
            else
            {
                ResumeSound(_voice!.Value);
            }
            IsPaused = false;
        }
    }

    public void Stop()
    {
        StopCurrent();
        IsPlaying = false;
        IsPaused = false;
    }

    /// <summary>Feeds a streamed sound; notices the end of the sound, starting an alias again when looping.</summary>
    public void Update()
    {
        if (!IsPlaying || IsPaused)
        {
            return;
        }
        if (_streaming)
        {
            _stream!.Feed();
            IsPlaying = _stream.IsSounding;
            return;
        }
        if (IsSoundPlaying(_voice!.Value))
        {
            return;
        }
        // Reached with Loop on when it was set after Play chose the alias, or when the sound has
        // no samples; the restart waits for this call, so a short gap is possible.
        if (_loop)
        {
            PlaySound(_voice.Value);
        }
        else
        {
            IsPlaying = false;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        if (_voice is { } voice)
        {
            StopSound(voice);
            UnloadSoundAlias(voice);
        }
        _stream?.Dispose();
        // Runs last and only once, after the voices are released.
        _onDispose(this);
    }

    private void StopCurrent()
    {
        if (_voice is { } voice)
        {
            StopSound(voice);
        }
        _stream?.Stop();
    }
}
