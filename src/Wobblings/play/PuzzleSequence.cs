using Wobblings.Core.Content;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Navigation;

namespace Wobblings.Play;

/// <summary>The order of a level: its puzzles from the generator, played one after the other, then the result screen.</summary>
public static class PuzzleSequence
{
    public static List<Puzzle> OfCurrentLevel() => new PuzzleGenerator().GetPuzzles(GameManager.CurrentLevelData());

    public static bool IsLast(int puzzleNumber, int puzzleCount) => puzzleNumber + 1 == puzzleCount;

    /// <summary>After the last puzzle: the result screen, which shows the level's result afresh.</summary>
    public static void OpenResult()
    {
        ScaleLevelManager.ResultComing?.Invoke();
        SceneHierarchyManager.PushScene(SceneNames.RESULT, true);
    }
}
