namespace Wobblings.Core.History;

/// <summary>
/// One try at one puzzle, as the play history keeps it. World and level are counted from 0 like the catalogue;
/// the puzzle index is its place in the level (0 to 2). Times are UTC.
/// </summary>
public sealed record PuzzleAttempt(
    int PlayerId,
    int World,
    int Level,
    int PuzzleIndex,
    DateTime StartedUtc,
    DateTime FinishedUtc,
    int Moves,
    int Goal,
    int Stars,
    int HintsUsed,
    AttemptOutcome Outcome,
    Idea Ideas)
{
    public TimeSpan Duration => FinishedUtc - StartedUtc;

    /// <summary>Every idea of <see cref="Idea"/> that this attempt's puzzle held, one by one.</summary>
    public IEnumerable<Idea> EachIdea() => IdeaCatalogue.All.Where(idea => Ideas.HasFlag(idea));
}
