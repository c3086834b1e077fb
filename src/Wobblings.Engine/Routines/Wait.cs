namespace Wobblings.Engine.Routines;

/// <summary>
/// What a routine yields to pause. Besides these a routine may yield <c>null</c> (wait one frame),
/// another iterator (run it to its end first) or a <see cref="Routine"/> (wait until it ends).
/// </summary>
public sealed class Wait
{
    private Wait(float seconds, bool unscaled, Func<bool>? until)
    {
        DurationSeconds = seconds;
        Unscaled = unscaled;
        Condition = until;
    }

    public float DurationSeconds { get; }

    /// <summary>Counts real time, so it runs on while game time is paused.</summary>
    public bool Unscaled { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>Waits for seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false, null);

    /// <summary>Waits for seconds of real time, whatever the time scale.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(seconds, true, null);

    /// <summary>Waits until the condition holds, checking once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(0f, false, condition);
}
