namespace Wobblings.Play;

/// <summary>The names of the game screen's events; none carries an argument.</summary>
public static class ScaleEvent
{
    public const string WEIGHTS_CHANGED = "WEIGHTS_CHANGED";
    public const string GAME_COMPLETED = "GAME_COMPLETED";
    public const string MOVE_MADE = "MOVE_MADE";

    /// <summary>The hint button showed a move; the count so far is the level's HintsUsedThisAttempt.</summary>
    public const string HINT_SHOWN = "HINT_SHOWN";
}
