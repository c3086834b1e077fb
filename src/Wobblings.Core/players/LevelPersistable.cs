using Wobblings.Core.Localisation;

namespace Wobblings.Core.Players;

/// <summary>A player's progress in one level; it exists from the level's first finish on.</summary>
public sealed class LevelPersistable
{
    public const string DEBUG_ONE_PUZZLE_PER_LEVEL = "DebugOnePuzzlePerLevel";

    public int lastStars;
    public int bestStars;
    public int previousBestStars;
    public bool badgeShown;
    public Dictionary<string, string> properties = new();

    public bool IsCompleted() => bestStars > 0;

    /// <summary>With one puzzle per level (a developer setting) a level earns a third of its stars; scale them up.</summary>
    public int LastStars() =>
        ProgressContext.DeveloperBuild && Settings.Store.GetInt(DEBUG_ONE_PUZZLE_PER_LEVEL) == 1 ? 5 * lastStars : lastStars;
}
