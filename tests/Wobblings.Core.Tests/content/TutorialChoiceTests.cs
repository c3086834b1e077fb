/*
 * Checks which tutorials TutorialChoice offers for the puzzle at a given index of a level. The
 * tests cover generated catalogue levels, a level whose puzzles carry InfoMsgId values, and levels
 * without any, where the board itself decides. They share Order, worked out once from the
 * catalogue and passed to each ForInfoButton call. Plain builds the small boards with one seat per
 * side.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Tests.Content;

public class TutorialChoiceTests
{
    private static readonly IReadOnlyList<int> Order = TutorialChoice.IntroductionOrder(DataManager.Categories);

    [Fact]
    public void Every_puzzle_of_every_level_gives_the_info_button_at_least_one_real_tutorial()
    {
        // The generator draws its numbers from Rnd, so a fixed seed makes a failing level
        // repeatable.
        Rnd.Seed(5);
        foreach (LevelData level in DataManager.Categories.SelectMany(category => category.Levels))
        {
            List<Puzzle> puzzles = new PuzzleGenerator().GetPuzzles(level);
            for (int i = 0; i < puzzles.Count; i++)
            {
                IReadOnlyList<int> shown = TutorialChoice.ForInfoButton(puzzles, i, Order);
                // This has to be checked separately, because Assert.All passes on an empty list.
                Assert.NotEmpty(shown);
                Assert.All(shown, id => Assert.InRange(id, 1, 24));
            }
        }
    }

    [Fact]
    public void A_level_with_tutorials_shows_those_it_has_brought_so_far_in_order()
    {
        // The second puzzle brings no tutorial of its own, so index 1 still shows the 4 from
        // before it. The 5 stays out until index 2, as later puzzles do not count.
        Puzzle first = Plain(), second = Plain(), third = Plain();
        first.InfoMsgId = 4;
        third.InfoMsgId = 5;
        List<Puzzle> level = [first, second, third];

        Assert.Equal([4], TutorialChoice.ForInfoButton(level, 0, Order));
        Assert.Equal([4], TutorialChoice.ForInfoButton(level, 1, Order));
        Assert.Equal([4, 5], TutorialChoice.ForInfoButton(level, 2, Order));
    }

    /// <summary>
    /// The text is the key of the switch in the test below; a new row needs an arm there or the
    /// test throws. Where a board holds several ideas, the expected number belongs to the newest: a
    /// half egg alone gives 9, but together with a square robot 22.
    /// </summary>
    public static TheoryData<string, int> Boards => new()
    {
        { "one a side", 1 },
        { "a bird", 3 },
        { "three seats", 5 },
        { "an electrified seat", 8 },
        { "a half egg", 9 },
        { "a decimal egg", 10 },
        { "a square robot and a half egg", 22 },
        { "a cube-root robot", 19 },
        { "a ghost on a division robot", 6 },
        { "a ghost", 23 },
        { "seats at 2, 4 and 6", 24 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_level_without_tutorials_shows_the_one_of_the_newest_idea_on_the_board(string board, int tutorial)
    {
        Puzzle puzzle = board switch
        {
            "one a side" => Plain(new RegularWeight(3), new RegularWeight(3)),
            "a bird" => Plain(new RegularWeight(2), new RegularWeight(-1), new RegularWeight(1)),
            "three seats" => new Puzzle(0, [1, 2, 3], [1, 2, 3], [2f, 4f]),
            "an electrified seat" => new Puzzle(0, [1, -2], [1, 2], [2f, 2f]),
            "a half egg" => Plain(RegularWeight.FractionWeight(1, 2), RegularWeight.FractionWeight(1, 2)),
            "a decimal egg" => Plain(new RegularWeight(0.5f), new RegularWeight(0.5f)),
            "a square robot and a half egg" => Plain(new SquareFunctionWeight(), RegularWeight.FractionWeight(1, 2), RegularWeight.FractionWeight(1, 4)),
            "a cube-root robot" => Plain(new CubeRootFunctionWeight(), new RegularWeight(27), new RegularWeight(3)),
            "a ghost on a division robot" => Plain(new DivisionFunctionWeight(2), new RegularWeight(new UnknownFloat(4, "x")), new RegularWeight(2)),
            "a ghost" => Plain(new RegularWeight(Polynomial.Unknown("x", 3)), new RegularWeight(2), new RegularWeight(5)),
            "seats at 2, 4 and 6" => new Puzzle(0, [2, 4, 6], [1], [3f, 6f]),
            _ => throw new ArgumentOutOfRangeException(nameof(board)),
        };

        // The board stands second, after a plain one, so the result must come from the puzzle at
        // the index asked for.
        Assert.Equal([tutorial], TutorialChoice.ForInfoButton([Plain(), puzzle], 1, Order));
    }

    [Fact]
    public void The_catalogue_brings_every_tutorial_once()
    {
        // Comparing the sorted list with 1 to 24 catches a missing number, a repeated one and one
        // outside the range.
        Assert.Equal(Enumerable.Range(1, 24), Order.Order());
    }

    /// <summary>
    /// Without arguments the board gets two weights of 1, which balance on the single seats.
    /// </summary>
    private static Puzzle Plain(params AbstractWeight[] weights) => new(0, [1], [1], weights.Length == 0 ? [new RegularWeight(1), new RegularWeight(1)] : [.. weights]);
}
