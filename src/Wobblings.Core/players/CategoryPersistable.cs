using Wobblings.Core.Content;

namespace Wobblings.Core.Players;

/// <summary>A player's progress in one world: the records of the levels finished so far, keyed by level number.</summary>
public sealed class CategoryPersistable
{
    public Dictionary<int, LevelPersistable> levels = new();
    public Dictionary<string, string> properties = new();

    public int NumStars() => levels.Values.Sum(level => level.bestStars);

    public int NumBadges() => levels.Values.Count(level => level.bestStars == GameRules.ALL_STARS);

    public int NumCompletedLevels() => levels.Values.Count(level => level.IsCompleted());
}
