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

    /// <summary>A puzzle solved within twice the three-star goal earns two stars.</summary>
    public static int TwoStarGoal(int threeStarGoal) => 2 * threeStarGoal;

    /// <summary>Three stars within the goal, two within twice the goal, one otherwise.</summary>
    public static int StarsFor(int moves, int goal) => moves <= goal ? STARS_PER_PUZZLE : moves <= TwoStarGoal(goal) ? 2 : 1;
}
