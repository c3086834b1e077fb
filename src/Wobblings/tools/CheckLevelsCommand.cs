using System.Globalization;
using Wobblings.Core.Content;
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

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        CommandOptions? options = CommandOptions.Parse(args, new HashSet<string> { "--single", "--ramp" },
            new HashSet<string> { "--rounds", "--level", "--seed" }, error);
        if (options == null
            || !options.TryGetInt("--rounds", TestLevels.DEFAULT_ROUNDS, error, out int rounds)
            || !options.TryGetInt("--level", 0, error, out int level)
            || !options.ApplySeed(error))
        {
            return 2;
        }
        if (OptionChecks.PositiveCount("--rounds", rounds) is { } problem)
        {
            error.WriteLine(problem);
            return 2;
        }
        if (options.Has("--ramp"))
        {
            return LoggedRun.Run(output, error, () =>
            {
                output.Write(LevelRamp.Table(LevelRamp.Measure(rounds)));
                return 0;
            });
        }
        var checker = new TestLevels { Progress = error.WriteLine };
        if (options.Has("--single"))
        {
            return LoggedRun.Run(output, error, () =>
            {
                checker.TestSinglePuzzle();
                return 0;
            });
        }
        if (!options.HasValue("--level"))
        {
            return LoggedRun.Run(output, error, () => checker.TestAllLevels(rounds) ? 0 : 1);
        }
        checker.levelNumberInput = level.ToString(CultureInfo.InvariantCulture);
        checker.numLoopsInput = rounds.ToString(CultureInfo.InvariantCulture);
        return LoggedRun.Run(output, error, () =>
        {
            if (!LevelExists(level))
            {
                error.WriteLine($"There is no level {level} in the catalogue.");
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
