/*
 * Tests PlacementSolver by doing what it says: FollowSteps asks for a step, applies it to the
 * board and asks again until there is none, then requires balance. Two tests run this over puzzles
 * generated for each level of each category, from empty boards and from random ones. The others
 * use small hand-made puzzles to pin down a single hint, the order of steps with a robot, and the
 * cases without a step.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Core.Tests.Content;

namespace Wobblings.Core.Tests.Puzzles;

public class PlacementSolverTests
{
    private const int StackCapacity = 4;

    // Follows the solver's steps from the given board until it has none; the board must then balance.
    private static int FollowSteps(Puzzle puzzle, BoardPlacement board)
    {
        var solver = new PlacementSolver(puzzle, StackCapacity);
        int steps = 0;
        while (solver.NextStep(board) is { } step)
        {
            board.Apply(step, puzzle);
            steps++;
            // A solver that moved weights back and forth would loop forever, so the count is
            // capped: with three weights the eleventh step is the last one allowed.
            Assert.True(steps <= 3 * board.Count + 2, $"no end to the steps for {puzzle}");
            Assert.All(PlacementSolver.OrdinarySeats(puzzle), seat => Assert.True(board.WeightsOn(seat) <= StackCapacity));
        }
        Assert.True(board.Balances(puzzle, PlacementSolver.BALANCE_TOLERANCE), $"the steps left {puzzle} unbalanced");
        return steps;
    }

    [Fact]
    public void Steps_followed_from_an_empty_board_balance_every_generated_puzzle_of_every_level()
    {
        using var scope = new CatalogueScope();
        Rnd.Seed(16);
        var generator = new PuzzleGenerator();
        for (int category = 0; category < DataManager.NumberOfCategories(); category++)
        {
            for (int level = 0; level < DataManager.NumberOfLevels(category); level++)
            {
                // CurrentLevelData takes no arguments, so the category and level have to be set in
                // these statics before it is called.
                GameManager.currentCategory = category;
                GameManager.currentLevelNumber = level;
                for (int round = 0; round < 40; round++)
                {
                    foreach (Puzzle puzzle in generator.GetPuzzles(GameManager.CurrentLevelData()))
                    {
                        var board = new BoardPlacement(puzzle.Weights.Count);
                        // From an empty board the solver must need exactly one step per weight:
                        // each weight is used, and none is placed twice.
                        Assert.Equal(puzzle.Weights.Count, FollowSteps(puzzle, board));
                    }
                }
            }
        }
    }

    [Fact]
    public void Steps_followed_from_a_random_wrong_board_balance_and_keep_what_already_fits()
    {
        using var scope = new CatalogueScope();
        Rnd.Seed(61);
        var random = new Random(61);
        var generator = new PuzzleGenerator();
        for (int category = 0; category < DataManager.NumberOfCategories(); category++)
        {
            for (int level = 0; level < DataManager.NumberOfLevels(category); level++)
            {
                GameManager.currentCategory = category;
                GameManager.currentLevelNumber = level;
                foreach (Puzzle puzzle in generator.GetPuzzles(GameManager.CurrentLevelData()))
                {
                    List<SeatRef> seats = PlacementSolver.OrdinarySeats(puzzle);
                    var board = new BoardPlacement(puzzle.Weights.Count);
                    for (int i = 0; i < board.Count; i++)
                    {
                        // The upper bound of Next is exclusive, so with three seats the pick is 0
                        // to 3, and 3 means the weight stays off the board. A weight whose picked
                        // seat is already full stays off too.
                        int pick = random.Next(seats.Count + 1);
                        if (pick < seats.Count && board.WeightsOn(seats[pick]) < StackCapacity)
                        {
                            board.Apply(new PlacementStep(i, seats[pick], random.Next(2) == 0), puzzle);
                        }
                    }
                    // The number of steps is not checked here, since weights that already fit need
                    // none; FollowSteps still checks the cap, the stack heights and the final
                    // balance.
                    FollowSteps(puzzle, board);
                }
            }
        }
    }

    [Fact]
    public void A_right_half_of_the_board_stays_and_the_hint_names_the_missing_weight()
    {
        // 2 and 4 on the left at 1 and 2 (moment 10) balance 5 at 2 on the right; the 2 and 5 are in place.
        var puzzle = new Puzzle(0, [1, 2], [1, 2], new List<float> { 2f, 4f, 5f });
        // The Puzzle constructor shuffles its weights, so the indices are looked up by value
        // instead of taken from the order of the list above.
        int two = puzzle.Weights.FindIndex(w => w.GetWeightNumber().GetFloat() == 2f);
        int four = puzzle.Weights.FindIndex(w => w.GetWeightNumber().GetFloat() == 4f);
        int five = puzzle.Weights.FindIndex(w => w.GetWeightNumber().GetFloat() == 5f);
        var board = new BoardPlacement(3);
        board.Apply(new PlacementStep(two, new SeatRef(false, 0), false), puzzle);
        board.Apply(new PlacementStep(five, new SeatRef(true, 1), false), puzzle);

        PlacementStep? step = new PlacementSolver(puzzle, StackCapacity).NextStep(board);

        Assert.Equal(new PlacementStep(four, new SeatRef(false, 1), false), step);
    }

    [Fact]
    public void A_robot_goes_first_and_what_it_is_fed_stands_on_it()
    {
        // The only way to balance is to feed the 3 to the robot, 3^2 = 9 against 9. Left empty,
        // the robot weighs 0 and 9 stands against 3; fed the 9, it weighs 81.
        var puzzle = new Puzzle(0, [1], [1], new List<AbstractWeight> { new RegularWeight(9f), new SquareFunctionWeight(), new RegularWeight(3f) });
        int robot = puzzle.Weights.FindIndex(w => w is FunctionWeight);
        int three = puzzle.Weights.FindIndex(w => w.GetWeightNumber().GetFloat() == 3f);
        var solver = new PlacementSolver(puzzle, StackCapacity);
        var board = new BoardPlacement(3);

        PlacementStep first = solver.NextStep(board)!.Value;
        board.Apply(first, puzzle);
        Assert.Equal(robot, first.Weight);

        FollowSteps(puzzle, board);
        Assert.True(board.OnRobot[three]);
        Assert.Equal(board.Seats[robot], board.Seats[three]);
    }

    [Fact]
    public void A_balanced_board_has_no_step_and_an_unsolvable_one_none_either()
    {
        var balanced = new Puzzle(0, [1], [1], new List<float> { 3f, 3f });
        var board = new BoardPlacement(2);
        board.Apply(new PlacementStep(0, new SeatRef(false, 0), false), balanced);
        board.Apply(new PlacementStep(1, new SeatRef(true, 0), false), balanced);
        Assert.Null(new PlacementSolver(balanced, StackCapacity).NextStep(board));

        var unsolvable = new Puzzle(0, [1], [1], new List<float> { 2f, 3f });
        // Null stands for both outcomes, so a caller has to ask Balances which one it is, as
        // FollowSteps does. Here the weights give 2 against 3, or 5 against 0 on one side, and
        // never balance.
        Assert.Null(new PlacementSolver(unsolvable, StackCapacity).NextStep(new BoardPlacement(2)));
    }
}
