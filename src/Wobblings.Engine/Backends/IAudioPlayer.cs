namespace Wobblings.Engine.Backends;

/// <summary>Plays one sound with its own volume, looping and pause; several players may share a sound.</summary>
public interface IAudioPlayer : IDisposable
{
    ISound Sound { get; }

    /// <summary>0 (silent) to 1.</summary>
    float Volume { get; set; }

    bool Loop { get; set; }

    bool IsPlaying { get; }

    bool IsPaused { get; }

    /// <summary>Starts from the beginning.</summary>
    void Play();

    void Pause();

    void Resume();

    void Stop();
}
