using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Content;

/// <summary>
/// Turns a level of the catalogue into the puzzles that are played: catalogue puzzles as written, and
/// recipe puzzles drawn anew at every call. A new generator is made each time the game view opens.
/// </summary>
public partial class PuzzleGenerator
{
    /// <summary>
    /// Always <see cref="GameRules.PUZZLES_PER_LEVEL"/> puzzles. The descriptions are taken in turn,
    /// starting again with the first after the last; a recipe is asked again until its puzzle is neither
    /// trivial nor equal to one already chosen.
    /// </summary>
    public List<Puzzle> GetPuzzles(LevelData levelData)
    {
        try
        {
            return ChoosePuzzles(levelData);
        }
        catch (ContentException e)
        {
            // The game stops on broken content; the developer log is where it says what is broken.
            DeveloperLog.Write(e.Message);
            throw;
        }
    }

    private List<Puzzle> ChoosePuzzles(LevelData levelData)
    {
        if (levelData.Puzzles.Count == 0)
        {
            throw new ContentException($"{DataManager.DescribeLevel(levelData)} has no puzzle descriptions");
        }
        var puzzles = new List<Puzzle>(GameRules.PUZZLES_PER_LEVEL);
        int index = 0;
        for (int i = 0; i < GameRules.PUZZLES_PER_LEVEL; i++)
        {
            PuzzleData description = levelData.Puzzles[index];
            Puzzle puzzle = description.CustomPuzzleId == PuzzleData.CATALOGUE_PUZZLE
                ? CataloguePuzzle(description, levelData)
                : NewRecipePuzzle(description.CustomPuzzleId, levelData, puzzles);
            puzzle.numMovesGoal = description.Goal != 0 ? description.Goal : puzzle.Weights.Count;
            puzzle.InfoMsgId = description.InfoMsgId;
            puzzles.Add(puzzle);
            index = (index + 1) % levelData.Puzzles.Count;
        }
        if (levelData.RandomOrder)
        {
            MHUtil.ShuffleList(puzzles);
        }
        return puzzles;
    }

    // More than five seats a side need the wide scale.
    private static Puzzle CataloguePuzzle(PuzzleData description, LevelData level)
    {
        List<float> weights = description.Weights
            ?? throw new ContentException($"A catalogue puzzle of {DataManager.DescribeLevel(level)} has no weights");
        List<int> seats = MHUtil.IncrementalIntList(1, description.NumPositions);
        int type = description.NumPositions > 5 ? 1 : 0;
        return new Puzzle(type, seats, seats, Puzzle.WeightListFromFloatList(weights));
    }

    private Puzzle NewRecipePuzzle(int id, LevelData level, List<Puzzle> chosen)
    {
        Puzzle puzzle;
        do
        {
            puzzle = MakeRecipe(id, level);
        }
        while (puzzle.IsTrivial() || chosen.Contains(puzzle));
        return puzzle;
    }

    private Puzzle MakeRecipe(int id, LevelData level) =>
        RecipeBelow400(id) ?? RecipeFrom400(id)
        ?? throw new ContentException($"Unknown recipe {id} in {DataManager.DescribeLevel(level)}");
}
