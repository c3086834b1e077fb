/*
 * Runs the monkey for set spans of game time with fixed seeds and checks its summaries and memory
 * figures. Each run must pass by itself, while reaching the game and result screens is asked of
 * the runs of a test taken together. One test needs no monkey: it feeds made-up memory lines to
 * MemoryGrowth to pin down which two it compares.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Engine.Sprites;
using Wobblings.Menus;
using Wobblings.Play;
using Wobblings.Tools.Monkey;
using Xunit.Abstractions;

namespace Wobblings.Tests.Tools;

/// <summary>
/// The monkey plays the real game headless from an empty data folder over a few seeds. Every run must pass, and
/// together they must have played levels to their result, so a monkey stuck on one screen cannot pass.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MonkeyTests(ITestOutputHelper output) : IDisposable
{
    private static readonly int[] Seeds = [3, 7, 13, 19, 23];
    private const double SecondsPerSeed = 42;

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so the shared game run
    /// is reset between tests, even after a failure.
    /// </summary>
    public void Dispose() => GameRun.Reset();

    [Fact]
    public void TheMonkeyPlaysEverywhereWithoutBreakingTheGame()
    {
        var summaries = new List<MonkeySummary>();
        int memoryLines = 0;
        foreach (int seed in Seeds)
        {
            var lines = new StringWriter();
            using var monkey = new Monkey(new MonkeyOptions { Seconds = SecondsPerSeed, Seed = seed }, lines);
            MonkeySummary summary = monkey.Run();
            // Written before the assertion, so that the log of a failing seed still reaches the
            // test output.
            output.WriteLine(lines.ToString() + summary);
            Assert.True(summary.Passed, summary.Failure);
            memoryLines += monkey.Memory.Count;
            summaries.Add(summary);
        }
        // Visits are summed over the seeds because a single run may well miss a screen; only the
        // runs together have to get there.
        Assert.True(summaries.Sum(s => s.Visits(SceneNames.GAME_VIEW)) > 0, "the monkey never reached the game screen");
        Assert.True(summaries.Sum(s => s.Visits(SceneNames.RESULT)) > 0, "the monkey never reached the result screen");
        Assert.True(summaries.Sum(s => s.LevelsFinished.Count) > 0, "the monkey never finished a level");
        Assert.True(memoryLines > 0, "the monkey never came back to the category menu to print the memory figures");
    }

    [Fact]
    public void Asked_to_the_monkey_prints_the_memory_line_at_even_steps_of_game_time_on_any_screen()
    {
        var lines = new StringWriter();
        using var monkey = new Monkey(new MonkeyOptions { Seconds = 12, Seed = 3, MemoryEverySeconds = 3 }, lines);

        MonkeySummary summary = monkey.Run();

        Assert.True(summary.Passed, summary.Failure);
        List<double> periodic = monkey.Memory.Select(figures => figures.GameSeconds).ToList();
        // Steps of 3 seconds in a run of 12 fall at 3, 6, 9 and 12, hence at least four figures.
        Assert.True(periodic.Count >= 4, lines.ToString());
        // Zipping the list with itself shifted by one pairs each time with the next, so equal or
        // falling times fail.
        Assert.All(periodic.Zip(periodic.Skip(1)), pair => Assert.True(pair.Second > pair.First));
        Assert.True(periodic.Count(seconds => seconds >= 3) >= 3, lines.ToString());
        Assert.All(monkey.Memory, figures => Assert.True(figures.ResidentBytes > figures.ManagedBytes));
        Assert.All(monkey.Memory, figures => Assert.True(figures.Screen.Length > 0 && figures.WindowWidth > 0 && figures.WindowHeight > 0, figures.ToString()));
    }

    [Fact]
    public void MemoryGrowthComparesOnlyLinesOfTheSameScreenAndWindowSizeAfterTheFirstMinute()
    {
        // Shifting left by 20 turns megabytes into bytes, so 300 becomes 314,572,800. The figures
        // passed as 0 play no part in this test.
        static MemoryFigures Line(double seconds, long megabytes, string screen, int width) =>
            new(seconds, megabytes << 20, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0) { Screen = screen, WindowWidth = width, WindowHeight = 720 };
        MemoryFigures[] lines =
        [
            Line(10, 100, "CategoriesMenu", 1280),
            Line(70, 300, "CategoriesMenu", 1280),
            Line(100, 900, "CategoriesMenu", 2560),
            Line(200, 500, "GameView", 1280),
            Line(500, 330, "CategoriesMenu", 1280),
            Line(450, 950, "CategoriesMenu", 2560),
        ];

        // The line at 10 seconds is too early and GameView has only one line. That leaves 70 to
        // 500 at width 1280 and 100 to 450 at width 2560; the first pair is expected, which has
        // both the longer span and the larger growth.
        MemoryGrowth? growth = MemoryGrowth.After(lines, MonkeyCommand.SETTLED_SECONDS);

        Assert.NotNull(growth);
        Assert.Equal((70.0, 500.0), (growth.First.GameSeconds, growth.Last.GameSeconds));
        // 330 over 300 megabytes is 1.1; the pair at width 2560 would give about 1.06.
        Assert.Equal(1.1, growth.Ratio, 6);
        // Without the last two lines, no two settled lines share both screen and width, so there
        // is nothing to compare and the result is null.
        Assert.Null(MemoryGrowth.After(lines.Take(4), MonkeyCommand.SETTLED_SECONDS));
    }

    [Theory]
    [InlineData(MonkeyInput.Keys)]
    [InlineData(MonkeyInput.Pad)]
    public void TheMonkeyPlaysFromFirstStartToResultsWithoutAPointer(MonkeyInput input)
    {
        var summaries = new List<MonkeySummary>();
        foreach (int seed in new[] { 5, 17 })
        {
            var lines = new StringWriter();
            using var monkey = new Monkey(new MonkeyOptions { Seconds = 60, Seed = seed, Input = input }, lines);
            MonkeySummary summary = monkey.Run();
            output.WriteLine(lines.ToString() + summary);
            Assert.True(summary.Passed, summary.Failure);
            summaries.Add(summary);
        }
        // Getting past the player steps is asked of both seeds, unlike the result screen and a
        // finished level, which one of them may miss.
        Assert.All(summaries, summary => Assert.True(summary.Visits(SceneNames.CATEGORIES_MENU) > 0, "the monkey never got past the player steps"));
        Assert.True(summaries.Sum(s => s.Visits(SceneNames.RESULT)) > 0, "the monkey never reached the result screen");
        Assert.True(summaries.Sum(s => s.LevelsFinished.Count) > 0, "the monkey never finished a level");
    }
}
