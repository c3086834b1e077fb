namespace Wobblings.Core.Content;

/// <summary>The scoring constants.</summary>
public static class GameRules
{
    /// <summary>Every level is played as this many puzzles, whatever number of descriptions it has.</summary>
    public const int PUZZLES_PER_LEVEL = 3;

    /// <summary>A puzzle solved within twice the three-star goal earns two stars.</summary>
    public static int TwoStarGoal(int threeStarGoal) => 2 * threeStarGoal;
}
