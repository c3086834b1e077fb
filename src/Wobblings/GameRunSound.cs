namespace Wobblings;

/// <summary>Where a run's sounds come from.</summary>
public enum GameRunSound
{
    /// <summary>No sounds at all (tests, the tour).</summary>
    Off,

    /// <summary>The level screen makes the sound manager when it opens (a run that starts on a level).</summary>
    LevelScreen,

    /// <summary>One sound manager for the whole run, from the first screen on (the real game).</summary>
    Everywhere,
}
