using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>A player on its own alias of the sound, so its volume and state are its own.</summary>
internal sealed class RaylibAudioPlayer : IAudioPlayer
{
    private readonly Sound _voice;
    private readonly Action<RaylibAudioPlayer> _onDispose;
    private float _volume = 1f;
    private bool _disposed;

    public RaylibAudioPlayer(RaylibSound sound, Action<RaylibAudioPlayer> onDispose)
    {
        Sound = sound;
        _voice = LoadSoundAlias(sound.Sound);
        _onDispose = onDispose;
    }

    public ISound Sound { get; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            SetSoundVolume(_voice, _volume);
        }
    }

    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    public void Play()
    {
        PlaySound(_voice);
        IsPlaying = true;
        IsPaused = false;
    }

    public void Pause()
    {
        if (IsPlaying && !IsPaused)
        {
            PauseSound(_voice);
            IsPaused = true;
        }
    }

    public void Resume()
    {
        if (IsPaused)
        {
            ResumeSound(_voice);
            IsPaused = false;
        }
    }

    public void Stop()
    {
        StopSound(_voice);
        IsPlaying = false;
        IsPaused = false;
    }

    /// <summary>Notices the end of the sound: starts it again when looping, else marks it stopped.</summary>
    public void Update()
    {
        if (!IsPlaying || IsPaused || IsSoundPlaying(_voice))
        {
            return;
        }
        if (Loop)
        {
            PlaySound(_voice);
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
        StopSound(_voice);
        UnloadSoundAlias(_voice);
        _onDispose(this);
    }
}
