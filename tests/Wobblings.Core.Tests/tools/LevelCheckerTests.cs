/*
 * Runs the level-checking tools on the shipped catalogue or on small ones written as XML, and
 * judges them by their return value and by the lines in the scope's log. A run of TestLevels ends
 * its log with SUCCESS or FAILURE, after any complaints about puzzles. The scope must exist before
 * a checker runs, since it supplies both catalogue and log. Some tests skip the catalogue and give
 * a hand-made Puzzle straight to a single check.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Core.Tests.Content;
using Wobblings.Core.Tools;

namespace Wobblings.Core.Tests.Tools;

public class LevelCheckerTests
{
    // One world whose first level holds a catalogue puzzle with the given weights.
    private static string OneLevel(string weights, int numPositions = 1) =>
        $"<l><category name=\"w\" background=\"b\"><level><puzzle numPositions=\"{numPositions}\" weights=\"{weights}\"/></level></category></l>";

    [Fact]
    public void The_shipped_catalogue_passes_a_short_run()
    {
        using var scope = new CatalogueScope();
        Rnd.Seed(2026);
        var progress = new List<string>();
        Assert.True(new TestLevels { Progress = progress.Add }.TestAllLevels(2));
        // The whole log is compared, so a single complaint about any level would fail the test.
        Assert.Equal([TestLevels.SUCCESS], scope.Log);
        Assert.Equal(51, progress.Count);
        Assert.StartsWith("All levels in", progress[^1]);
    }

    [Theory]
    [InlineData("0,1,1", "(Level 1) ZERO WEIGHT: (1) (1) - [")]
    [InlineData("101,101", "(Level 1) >100 WEIGHT: (1) (1) - [")]
    [InlineData("2,3", "(Level 1) NO SOLUTION: (1) (1) - [")]
    public void A_broken_puzzle_is_logged_with_its_level_and_the_run_fails(string weights, string expectedStart)
    {
        using var scope = new CatalogueScope(OneLevel(weights));
        Assert.False(new TestLevels().TestAllLevels(1));
        Assert.Equal(TestLevels.FAILURE, scope.Log[^1]);
        // One repetition of one level logs the complaint three times; the 15 lines for five
        // repetitions in the next test follow from the same count.
        Assert.Equal(3, scope.Log.Count(line => line.StartsWith(expectedStart, StringComparison.Ordinal)));
    }

    [Fact]
    public void One_level_is_addressed_by_its_number_over_the_whole_catalogue()
    {
        // Three worlds of ten levels, where only the third level of the third world cannot
        // balance, with 4 against 5. Its number is 2 × 10 + 3 = 23, so a wrong conversion would
        // land on a good level and pass.
        string xml = "<l>" + string.Concat(Enumerable.Range(0, 3).Select(c => $"<category name=\"w{c}\" background=\"b\">"
            + string.Concat(Enumerable.Range(0, 10).Select(l => $"<level><puzzle numPositions=\"1\" weights=\"{(c == 2 && l == 2 ? "4,5" : "4,4")}\"/></level>"))
            + "</category>")) + "</l>";
        using var scope = new CatalogueScope(xml);
        var checker = new TestLevels { levelNumberInput = "23", numLoopsInput = "5" };

        Assert.False(checker.TestLevel());

        // The game counts worlds and levels from 0, while the log below shows the same level as
        // 3:3.
        Assert.Equal((2, 2), (GameManager.currentCategory, GameManager.currentLevelNumber));
        Assert.Equal(15, scope.Log.Count(line => line.StartsWith("(3:3) NO SOLUTION: ", StringComparison.Ordinal)));
        Assert.Equal(TestLevels.FAILURE, scope.Log[^1]);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    public void No_repetitions_is_a_success(string loops)
    {
        // 1 and 2 cannot balance with one seat a side, so a single repetition would log a
        // complaint. Success shows that none ran.
        using var scope = new CatalogueScope(OneLevel("1,2"));
        Assert.True(new TestLevels { levelNumberInput = "1", numLoopsInput = loops }.TestLevel());
        Assert.Equal([TestLevels.SUCCESS], scope.Log);
    }

    [Fact]
    public void Unreadable_inputs_stop_the_one_level_check()
    {
        using var scope = new CatalogueScope(OneLevel("1,1"));
        // The parse error reaches the caller instead of being logged as a failed run.
        Assert.Throws<FormatException>(() => new TestLevels { levelNumberInput = "one", numLoopsInput = "5" }.TestLevel());
    }

    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(4, 2, true)]
    [InlineData(1, 3, true)]
    public void Only_a_denominator_of_one_makes_an_integer_egg(int numerator, int denominator, bool passes)
    {
        Rnd.Seed(7);
        var puzzle = new Puzzle(0, new List<int> { 1 }, new List<int> { 1 },
            new List<AbstractWeight> { RegularWeight.FractionWeight(numerator, denominator), new RegularWeight(2f) });
        // The denominator decides, not the value: 4/2 passes although it equals 2, while 2/1
        // fails.
        Assert.Equal(passes, TestLevels.AssertNoEggsInteger(puzzle));
    }

    [Fact]
    public void Robots_do_not_count_as_zero_weights()
    {
        Rnd.Seed(8);
        var puzzle = new Puzzle(0, new List<int> { 1 }, new List<int> { 1 },
            new List<AbstractWeight> { new SquareFunctionWeight(), new RegularWeight(3f), new RegularWeight(9f) });
        // The robot has no weight of its own to judge, so neither check may trip over it; the
        // creatures 3 and 9 are within bounds.
        Assert.True(TestLevels.AssertNoZeroWeight(puzzle));
        Assert.True(TestLevels.AssertLessThan100Weight(puzzle));
    }

    [Fact]
    public void The_single_puzzle_is_printed_with_its_solutions()
    {
        using var scope = new CatalogueScope();
        Rnd.Seed(9);
        new TestLevels().TestSinglePuzzle();
        Assert.StartsWith("Puzzle: (1, 2, 3, 4) (1, 2, 3, 4) - [", scope.Log[0]);
        // The first line is the puzzle itself, so a second one is needed to show that something
        // was printed for its solutions.
        Assert.True(scope.Log.Count > 1);
        Assert.DoesNotContain("No solution!", scope.Log);
    }

    [Fact]
    public void Possible_characters_are_counted_and_the_missing_ones_marked()
    {
        using var scope = new CatalogueScope(OneLevel("3,7,10", 2));
        // The log has a line for each number from 1 to 100 and then the total, so number 3 is at
        // index 2. Only 3, 7 and 10 occur, which leaves 97 missing.
        Assert.Equal(97, new TestPossibleCharacters().Run());
        Assert.Equal(101, scope.Log.Count);
        Assert.Equal("1: 0 <--- !", scope.Log[0]);
        Assert.Equal("3: 150 ", scope.Log[2]);
        Assert.Equal("Missing; 97", scope.Log[^1]);
    }
}
