namespace Wobblings.Core.History;

/// <summary>
/// When a child has mastered an idea: three puzzles holding it were solved within their move goal and without a
/// hint. Abandoned attempts, slow solutions and hinted ones neither count nor take anything away.
/// </summary>
public static class MasteryRule
{
    public const int PUZZLES_TO_MASTER = 3;

    public static bool Counts(AttemptOutcome outcome, int moves, int goal, int hintsUsed) =>
        outcome == AttemptOutcome.Solved && moves <= goal && hintsUsed == 0;

    public static bool Counts(PuzzleAttempt attempt) => Counts(attempt.Outcome, attempt.Moves, attempt.Goal, attempt.HintsUsed);

    /// <summary>For every idea, how many counting puzzles held it (mastered at <see cref="PUZZLES_TO_MASTER"/> and beyond).</summary>
    public static IReadOnlyDictionary<Idea, int> Progress(IEnumerable<AttemptTally> tallies)
    {
        Dictionary<Idea, int> counts = IdeaCatalogue.All.ToDictionary(idea => idea, _ => 0);
        foreach (AttemptTally tally in tallies)
        {
            if (!Counts(tally.Outcome, tally.Moves, tally.Goal, tally.HintsUsed))
            {
                continue;
            }
            foreach (Idea idea in tally.EachIdea())
            {
                counts[idea] += tally.Count;
            }
        }
        return counts;
    }

    public static IReadOnlyDictionary<Idea, int> Progress(IEnumerable<PuzzleAttempt> attempts) => Progress(AttemptTally.Of(attempts));

    public static bool IsMastered(int countingPuzzles) => countingPuzzles >= PUZZLES_TO_MASTER;
}
