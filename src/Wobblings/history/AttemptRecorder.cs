using Wobblings.Core.History;
using Wobblings.Core.Players;
using Wobblings.Core.Puzzles;

namespace Wobblings.History;

/// <summary>
/// Follows the puzzle on the game screen and hands one attempt to the play history when it is solved, or as
/// abandoned when the screen moves on (quit, restart, the game closing) before that.
/// </summary>
public sealed class AttemptRecorder
{
    private Started? _open;

    /// <summary>A puzzle is set up; an attempt still open is abandoned first.</summary>
    public void Begin(Puzzle puzzle, int world, int level, int puzzleIndex)
    {
        Abandon(0, 0);
        if (PlayHistory.Current is not { } history || GameData.Data().players.Count == 0)
        {
            return;
        }
        _open = new Started(GameData.Data().currentPlayerId, world, level, puzzleIndex, history.Clock.GetUtcNow().UtcDateTime,
            puzzle.numMovesGoal, IdeaCatalogue.Of(puzzle));
    }

    public void Solve(int moves, int stars, int hintsUsed) => Finish(AttemptOutcome.Solved, moves, stars, hintsUsed);

    /// <summary>Leaves the open attempt, if any, with the moves made so far.</summary>
    public void Abandon(int moves, int hintsUsed) => Finish(AttemptOutcome.Abandoned, moves, 0, hintsUsed);

    private void Finish(AttemptOutcome outcome, int moves, int stars, int hintsUsed)
    {
        if (_open is not { } open || PlayHistory.Current is not { } history)
        {
            _open = null;
            return;
        }
        _open = null;
        history.Record(new PuzzleAttempt(open.PlayerId, open.World, open.Level, open.PuzzleIndex, open.StartedUtc,
            history.Clock.GetUtcNow().UtcDateTime, moves, open.Goal, stars, hintsUsed, outcome, open.Ideas));
    }

    private sealed record Started(int PlayerId, int World, int Level, int PuzzleIndex, DateTime StartedUtc, int Goal, Idea Ideas);
}
