namespace Wobblings.Core.History;

/// <summary>
/// Attempts that are alike in everything the summary reads (the level, moves, goal, hints, outcome and ideas),
/// with how many there were; a long history is read as a few thousand of these instead of every row.
/// </summary>
public sealed record AttemptTally(int World, int Level, int Moves, int Goal, int HintsUsed, AttemptOutcome Outcome, Idea Ideas, int Count)
{
    /// <summary>Every idea of <see cref="Idea"/> that these attempts' puzzle held, one by one.</summary>
    public IEnumerable<Idea> EachIdea() => IdeaCatalogue.All.Where(idea => Ideas.HasFlag(idea));

    /// <summary>The tallies of a list of attempts.</summary>
    public static List<AttemptTally> Of(IEnumerable<PuzzleAttempt> attempts) =>
        attempts.GroupBy(a => (a.World, a.Level, a.Moves, a.Goal, a.HintsUsed, a.Outcome, a.Ideas))
            .Select(group => new AttemptTally(group.Key.World, group.Key.Level, group.Key.Moves, group.Key.Goal, group.Key.HintsUsed,
                group.Key.Outcome, group.Key.Ideas, group.Count()))
            .ToList();
}
