/*
 * Checks the figures LevelRamp works out for a puzzle: the share of random placements that
 * balance, the ideas it contains and its line in the printed table. Puzzles are built by hand,
 * small enough for the expected share to be counted on paper.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Core.Tests.Content;
using Wobblings.Core.Tools;

namespace Wobblings.Core.Tests.Tools;

public class LevelRampTests
{
    /// <summary>
    /// Each expected share is balanced placements over all placements. In the last entry the seat
    /// -1 drops out, leaving one seat a side and again 2 of 4.
    /// </summary>
    public static TheoryData<string, Puzzle, double> Shares => new()
    {
        // Left-right and right-left balance, left-left and right-right do not.
        { "two equal creatures, one seat a side", new Puzzle(0, [1], [1], new List<float> { 4f, 4f }), 0.5 },
        // Of 4³ placements only a 2 against two 1s balances: 3 ways each side.
        { "three equal creatures on two seats", new Puzzle(0, [1, 2], [1, 2], new List<float> { 3f, 3f, 3f }), 6.0 / 64 },
        // The robot on a side (2), each creature left, right or on the robot (9): only 3 on the robot against 9.
        { "a square robot", new Puzzle(0, [1], [1], new List<AbstractWeight> { new SquareFunctionWeight(), new RegularWeight(3f), new RegularWeight(9f) }), 2.0 / 18 },
        { "an electrified seat is never used", new Puzzle(0, [-1, 2], [-1, 2], new List<float> { 5f, 5f }), 0.5 },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void The_random_balance_share_counts_placements(string name, Puzzle puzzle, double expected) =>
        Assert.True(Math.Abs(LevelRamp.RandomBalanceShare(puzzle) - expected) < 1e-9, name);

    [Fact]
    public void The_ideas_of_a_puzzle_are_named()
    {
        // Several ideas in one puzzle: two seats against one, a negative weight, a fraction, a
        // decimal and a division robot.
        var puzzle = new Puzzle(0, [2, 4], [1], new List<AbstractWeight>
        {
            new RegularWeight(-2f), new RegularWeight(new MyFraction(1, 2)), new RegularWeight(0.5f), new DivisionFunctionWeight(0.5f),
        });
        // Filtering IdeaNames fixes the order, so the list does not depend on the order in which
        // IdeasOf finds them.
        Assert.Equal(["sums", "distance", "uneven", "birds", "eggs", "decimals", "division"],
            LevelRamp.IdeaNames.Where(LevelRamp.IdeasOf(puzzle).Contains));
    }

    [Fact]
    public void The_table_has_a_line_per_level_with_its_share_in_per_cent()
    {
        var row = new RampFigures(7, 0.0625, 20f, 1, 1, 1, 5, 5, 5, 5, ["sums"]);
        string[] lines = LevelRamp.Table([row]).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        // The first line is the heading. The share 0.0625 must appear as 6.250, and the pattern
        // leaves the column widths free.
        Assert.Matches(@"^\s+7\s+6\.250\s+20\s+1\s+1\s+5\s+5\s+sums", lines[1]);
    }
}
