using Wobblings.Core.Content;
using Wobblings.Core.Puzzles;

namespace Wobblings.Play;

/// <summary>
/// What a puzzle's stars are made of: the moves against the puzzle's goal, by the game's star rule, and the hints
/// shown in it, counted per puzzle of the level.
/// </summary>
public static class PuzzleScore
{
    public static int Stars(Puzzle puzzle, int moves, int hintsUsed) => GameRules.StarsFor(moves, puzzle.numMovesGoal, hintsUsed);

    /// <summary>A tally with no hint shown in any of the level's puzzles yet.</summary>
    public static List<int> NoHints(int puzzles) => new(new int[puzzles]);

    public static int HintsIn(IReadOnlyList<int> hintsByPuzzle, int puzzleNumber) =>
        puzzleNumber < hintsByPuzzle.Count ? hintsByPuzzle[puzzleNumber] : 0;

    /// <summary>Counts a hint in the puzzle; false when the level has no such puzzle.</summary>
    public static bool CountHint(List<int> hintsByPuzzle, int puzzleNumber)
    {
        if (puzzleNumber >= hintsByPuzzle.Count)
        {
            return false;
        }
        hintsByPuzzle[puzzleNumber]++;
        return true;
    }
}
