namespace Wobblings.Core.Players;

/// <summary>
/// What the player store needs to know about the level catalogue and the level being played. The content code
/// installs its answers at start-up (the number of worlds, the current world and level); the store itself knows
/// nothing of the catalogue.
/// </summary>
public static class ProgressContext
{
    public static Func<int> NumberOfCategories { get; set; } =
        () => throw new InvalidOperationException("The level catalogue has not told the player store its number of categories.");

    public static Func<int> CurrentCategory { get; set; } = () => 0;

    public static Func<int> CurrentLevelNumber { get; set; } = () => 0;

    /// <summary>Developer settings such as "DebugOnePuzzlePerLevel" count only in a developer build.</summary>
    public static bool DeveloperBuild { get; set; }
#if DEBUG
        = true;
#endif
}
