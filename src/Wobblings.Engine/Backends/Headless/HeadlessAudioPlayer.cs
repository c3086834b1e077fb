/*
 * Models playback as two flags and a position that moves only when Advance is given elapsed
 * seconds. At the end of the sound a looping player wraps round and any other stops itself.
 * Dispose stops the player, then tells its owner through the callback.
 */
namespace Wobblings.Engine.Backends.Headless;

/// <summary>Keeps a player's state and its play position in time, so tests can see what would be heard.</summary>
public sealed class HeadlessAudioPlayer : IAudioPlayer
{
    private readonly Action<HeadlessAudioPlayer> _onDispose;

    internal HeadlessAudioPlayer(ISound sound, Action<HeadlessAudioPlayer> onDispose)
    {
        Sound = sound;
        _onDispose = onDispose;
    }

    public ISound Sound { get; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the sound.</summary>
    public float Position { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        IsPaused = false;
        Position = 0f;
    }

    public void Pause()
    {
        // Pausing a stopped player does nothing, so IsPaused is never true without IsPlaying.
        if (IsPlaying)
        {
            IsPaused = true;
        }
    }

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Position = 0f;
    }

    public void Dispose()
    {
        Stop();
        _onDispose(this);
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying || IsPaused)
        {
            return;
        }
        Position += seconds;
        if (Position < Sound.Duration)
        {
            return;
        }
        // The overshoot carries over: 2.5 seconds into a 2-second sound becomes 0.5. A zero-length
        // sound stops instead, as its remainder would be NaN.
        if (Loop && Sound.Duration > 0f)
        {
            Position %= Sound.Duration;
        }
        else
        {
            Stop();
        }
    }
}
