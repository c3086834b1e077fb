using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Tools;

/// <summary>
/// Counts which whole numbers from 1 to 100 ever appear as characters over many generations of every
/// level, so that values without a look worth drawing can be spotted.
/// </summary>
public class TestPossibleCharacters
{
    public const int ROUNDS = 50;

    /// <summary>Logs one line per value with its count ("&lt;--- !" when never met) and the number missing.</summary>
    public int Run()
    {
        var counts = new int[CharacterManager.MAX_VALUE + 1];
        var generator = new PuzzleGenerator();
        for (int round = 0; round < ROUNDS; round++)
        {
            for (int category = 0; category < DataManager.NumberOfCategories(); category++)
            {
                for (int level = 0; level < DataManager.NumberOfLevels(category); level++)
                {
                    GameManager.currentCategory = category;
                    GameManager.currentLevelNumber = level;
                    foreach (Puzzle puzzle in generator.GetPuzzles(GameManager.CurrentLevelData()))
                    {
                        foreach (AbstractWeight weight in puzzle.Weights)
                        {
                            if (weight.GetWeightNumber() is MyFloat number && !number.IsDecimal() && !number.IsNegative()
                                && number.GetFloat() <= CharacterManager.MAX_VALUE)
                            {
                                counts[(int)number.GetFloat()]++;
                            }
                        }
                    }
                }
            }
        }
        int missing = 0;
        for (int value = 1; value <= CharacterManager.MAX_VALUE; value++)
        {
            if (counts[value] == 0)
            {
                missing++;
            }
            DeveloperLog.Write($"{value}: {counts[value]} {(counts[value] == 0 ? "<--- !" : "")}");
        }
        DeveloperLog.Write("Missing; " + missing);
        return missing;
    }
}
