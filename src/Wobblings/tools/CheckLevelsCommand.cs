using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Tools;

namespace Wobblings.Tools;

/// <summary>
/// check-levels [--rounds N] [--level ID] [--single] [--ramp] [--seed S]: runs the level checker. The checker's log
/// goes to the output, progress to the error stream; 0 when the test succeeds, 1 when it fails. With --ramp it
/// prints the ramp table instead: per level the share of random placements that balance and the ideas it brings.
/// </summary>
public static class CheckLevelsCommand
{
    public const string NAME = "check-levels";

    /// <summary>Checks the levels as the options say; 2 when the level asked for is not in the catalogue.</summary>
    public static int Run(CheckLevelsOptions options, TextWriter output, TextWriter error)
    {
        if (options.Seed is int seed)
        {
            Rnd.Seed(seed);
        }
        int rounds = options.Rounds;
        if (options.Ramp)
        {
            return LoggedRun.Run(output, error, () =>
            {
                output.Write(LevelRamp.Table(LevelRamp.Measure(rounds)));
                return 0;
            });
        }
        var checker = new TestLevels { Progress = error.WriteLine };
        if (options.Single)
        {
            return LoggedRun.Run(output, error, () =>
            {
                checker.TestSinglePuzzle();
                return 0;
            });
        }
        if (options.Level is not int level)
        {
            return LoggedRun.Run(output, error, () => checker.TestAllLevels(rounds) ? 0 : 1);
        }
        checker.levelNumberInput = level.ToString(CultureInfo.InvariantCulture);
        checker.numLoopsInput = rounds.ToString(CultureInfo.InvariantCulture);
        return LoggedRun.Run(output, error, () =>
        {
            if (!LevelExists(level))
            {
                error.WriteLine($"{NAME}: there is no level {level} in the catalogue. See {NAME} --help.");
                return 2;
            }
            return checker.TestLevel() ? 0 : 1;
        });
    }

    // Level numbers count ten to a world, from 1.
    private static bool LevelExists(int levelNumber)
    {
        int category = (levelNumber - 1) / 10;
        int level = (levelNumber - 1) % 10;
        return levelNumber >= 1 && category < DataManager.NumberOfCategories() && level < DataManager.NumberOfLevels(category);
    }
}
