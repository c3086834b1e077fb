using System.Diagnostics;
using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Tools;

/// <summary>
/// The level checker: generates levels of the catalogue many times and logs every puzzle that breaks a
/// content invariant (a zero weight, a weight above 100, no balanced placement, an egg that is a whole
/// number). Results go to the developer log; progress and timings to <see cref="Progress"/>.
/// </summary>
public class TestLevels
{
    public const int DEFAULT_ROUNDS = 100;

    /// <summary>From this many rounds on, a level's progress is reported as it goes.</summary>
    public const int ROUNDS_WITH_PROGRESS = 1000;
    public const string SUCCESS = "Test successful!";
    public const string FAILURE = "Test failed!";

    /// <summary>Level to test, counted over the whole catalogue from 1 (world · 10 + level + 1).</summary>
    public string levelNumberInput = "";

    /// <summary>How many times to generate that level.</summary>
    public string numLoopsInput = "";

    /// <summary>Where lines about the run's progress go; none by default.</summary>
    public Action<string>? Progress;

    public bool TestAllLevels() => TestAllLevels(DEFAULT_ROUNDS);

    /// <summary>
    /// Every level of every world, rounds times each, all four checks. Walks the catalogue as it is, so a
    /// world with fewer levels is checked, not overrun.
    /// </summary>
    public bool TestAllLevels(int rounds)
    {
        var generator = new PuzzleGenerator();
        bool success = true;
        int slowestLevel = 0;
        TimeSpan slowestTime = TimeSpan.Zero;
        var total = Stopwatch.StartNew();
        for (int category = 0; category < DataManager.NumberOfCategories(); category++)
        {
            for (int level = 0; level < DataManager.NumberOfLevels(category); level++)
            {
                int n = category * 10 + level + 1;
                var watch = Stopwatch.StartNew();
                for (int round = 0; round < rounds; round++)
                {
                    foreach (Puzzle puzzle in Generate(generator, category, level))
                    {
                        success &= CheckPuzzle(puzzle, $"(Level {n})", checkEggs: true);
                    }
                    ReportRounds($"Level {n}", round + 1, rounds);
                }
                watch.Stop();
                if (watch.Elapsed > slowestTime)
                {
                    slowestTime = watch.Elapsed;
                    slowestLevel = n;
                }
                Report($"Level {n}: {rounds} rounds in {watch.Elapsed.TotalMilliseconds:F0} ms");
            }
        }
        Report($"All levels in {total.Elapsed.TotalSeconds:F1} s; slowest level {slowestLevel} ({slowestTime.TotalMilliseconds:F0} ms)");
        return Finish(success);
    }

    /// <summary>The level of <see cref="levelNumberInput"/>, <see cref="numLoopsInput"/> times, checks 1 to 3.</summary>
    /// <exception cref="FormatException">An input is not a whole number.</exception>
    public bool TestLevel()
    {
        int levelNumber = int.Parse(levelNumberInput, NumberStyles.Integer, CultureInfo.InvariantCulture);
        int loops = int.Parse(numLoopsInput, NumberStyles.Integer, CultureInfo.InvariantCulture);
        int category = (levelNumber - 1) / 10;
        int level = (levelNumber - 1) % 10;
        GameManager.currentCategory = category;
        GameManager.currentLevelNumber = level;
        var generator = new PuzzleGenerator();
        bool success = true;
        for (int round = 0; round < loops; round++)
        {
            foreach (Puzzle puzzle in Generate(generator, category, level))
            {
                success &= CheckPuzzle(puzzle, $"({category + 1}:{level + 1})", checkEggs: false);
            }
            ReportRounds($"Level {levelNumber}", round + 1, loops);
        }
        return Finish(success);
    }

    /// <summary>Logs a fixed puzzle with a division robot and every way to balance it.</summary>
    public void TestSinglePuzzle()
    {
        List<int> seats = MHUtil.IncrementalIntList(1, 4);
        var weights = new List<AbstractWeight>
        {
            new RegularWeight(10f), new RegularWeight(6f), new RegularWeight(19f), new DivisionFunctionWeight(5f),
        };
        var puzzle = new Puzzle(0, seats, seats, weights);
        DeveloperLog.Write("Puzzle: " + puzzle);
        puzzle.PrintAllSolutions();
    }

    public static bool AssertNoZeroWeight(Puzzle p) =>
        !p.Weights.OfType<RegularWeight>().Any(w => w.GetWeightNumber().GetFloat() == 0f);

    public static bool AssertLessThan100Weight(Puzzle p) =>
        !p.Weights.OfType<RegularWeight>().Any(w => Math.Abs(w.GetWeightNumber().GetFloat()) > 100f);

    public static bool AssertSolutionExists(Puzzle p) => p.SolutionExists();

    /// <summary>Only a denominator of 1 counts: 4/2 is an egg, 2/1 is not.</summary>
    public static bool AssertNoEggsInteger(Puzzle p) =>
        !p.Weights.Any(w => w.GetWeightNumber() is MyFraction { denominator: 1 });

    private static List<Puzzle> Generate(PuzzleGenerator generator, int category, int level)
    {
        GameManager.currentCategory = category;
        GameManager.currentLevelNumber = level;
        return generator.GetPuzzles(GameManager.CurrentLevelData());
    }

    // Every failed check is one log line: the place, the broken rule and the puzzle.
    private static bool CheckPuzzle(Puzzle puzzle, string place, bool checkEggs)
    {
        bool passed = true;
        void Check(bool ok, string rule)
        {
            if (!ok)
            {
                DeveloperLog.Write($"{place} {rule}: {puzzle}");
                passed = false;
            }
        }
        Check(AssertNoZeroWeight(puzzle), "ZERO WEIGHT");
        Check(AssertLessThan100Weight(puzzle), ">100 WEIGHT");
        Check(AssertSolutionExists(puzzle), "NO SOLUTION");
        if (checkEggs)
        {
            Check(AssertNoEggsInteger(puzzle), "EGG IS INTEGER");
        }
        return passed;
    }

    /// <summary>With many rounds a level takes a while: each tenth of them done is reported.</summary>
    private void ReportRounds(string what, int done, int rounds)
    {
        if (rounds >= ROUNDS_WITH_PROGRESS && done < rounds && done % (rounds / 10) == 0)
        {
            Report($"{what}: {done} of {rounds} rounds");
        }
    }

    private void Report(FormattableString line) => Progress?.Invoke(FormattableString.Invariant(line));

    private static bool Finish(bool success)
    {
        DeveloperLog.Write(success ? SUCCESS : FAILURE);
        return success;
    }
}
