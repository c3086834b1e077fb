namespace Wobblings.Engine.Routines;

/// <summary>
/// Game time (scaled by <see cref="TimeScale"/>) and real time, both in seconds since the host started.
/// A long stall counts as at most <see cref="MaxDeltaTime"/>, so nothing jumps after a pause.
/// </summary>
public sealed class GameTime
{
    public const float MaxDeltaTime = 0.1f;

    private float _timeScale = 1f;

    /// <summary>Game seconds at the start of this frame (<c>Time.Now</c> in a component).</summary>
    public float Now => (float)NowExact;

    public double NowExact { get; private set; }

    /// <summary>Game seconds this frame took.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds at the start of this frame.</summary>
    public float UnscaledNow => (float)UnscaledNowExact;

    public double UnscaledNowExact { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>How fast game time runs against real time; 0 pauses it.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public int FrameCount { get; private set; }

    internal void Advance(double realSeconds)
    {
        float unscaled = (float)Math.Clamp(realSeconds, 0.0, MaxDeltaTime);
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * _timeScale;
        UnscaledNowExact += unscaled;
        NowExact += DeltaTime;
        FrameCount++;
    }
}
