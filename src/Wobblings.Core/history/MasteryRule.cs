namespace Wobblings.Core.History;

/// <summary>
/// When a child has mastered an idea: three puzzles holding it were solved within their move goal and without a
/// hint. Abandoned attempts, slow solutions and hinted ones neither count nor take anything away.
/// </summary>
public static class MasteryRule
{
    public const int PUZZLES_TO_MASTER = 3;

    public static bool Counts(PuzzleAttempt attempt) =>
        attempt.Outcome == AttemptOutcome.Solved && attempt.Moves <= attempt.Goal && attempt.HintsUsed == 0;

    /// <summary>For every idea, how many counting puzzles held it (mastered at <see cref="PUZZLES_TO_MASTER"/> and beyond).</summary>
    public static IReadOnlyDictionary<Idea, int> Progress(IEnumerable<PuzzleAttempt> attempts)
    {
        Dictionary<Idea, int> counts = IdeaCatalogue.All.ToDictionary(idea => idea, _ => 0);
        foreach (PuzzleAttempt attempt in attempts)
        {
            if (!Counts(attempt))
            {
                continue;
            }
            foreach (Idea idea in attempt.EachIdea())
            {
                counts[idea]++;
            }
        }
        return counts;
    }

    public static bool IsMastered(int countingPuzzles) => countingPuzzles >= PUZZLES_TO_MASTER;
}
