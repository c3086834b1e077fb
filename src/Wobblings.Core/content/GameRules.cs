namespace Wobblings.Core.Content;

/// <summary>The scoring rules: puzzles in a level, the stars a puzzle earns for its moves, all the stars of a level.</summary>
public static class GameRules
{
    /// <summary>Every level is played as this many puzzles, whatever number of descriptions it has.</summary>
    public const int PUZZLES_PER_LEVEL = 3;

    /// <summary>The most stars one puzzle earns.</summary>
    public const int STARS_PER_PUZZLE = 3;

    /// <summary>Every star of a level; a level finished with them all earns its sticker.</summary>
    public const int ALL_STARS = PUZZLES_PER_LEVEL * STARS_PER_PUZZLE;

    /// <summary>A puzzle solved after the child asked for a hint earns at most this many stars.</summary>
    public const int MAX_STARS_AFTER_HINT = 2;

    /// <summary>A puzzle solved within twice the three-star goal earns two stars.</summary>
    public static int TwoStarGoal(int threeStarGoal) => 2 * threeStarGoal;

    /// <summary>
    /// Stars for a solved puzzle: three within the goal, two within twice the goal, one otherwise; a hint keeps
    /// a perfect run to two, so a shown answer is not scored as the child's own.
    /// </summary>
    public static int StarsFor(int moves, int goal, int hintsUsed = 0)
    {
        int stars = moves <= goal ? STARS_PER_PUZZLE : moves <= TwoStarGoal(goal) ? 2 : 1;
        return hintsUsed > 0 ? Math.Min(stars, MAX_STARS_AFTER_HINT) : stars;
    }
}
