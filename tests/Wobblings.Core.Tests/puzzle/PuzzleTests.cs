/*
 * Tests Puzzle: whether a solution exists, whether it is too easy, and its construction, equality
 * and printed forms. Tables of named cases feed the two theories, and the name is the failure
 * message. The constructor shuffles the weights, so tests seed Rnd where they want a repeatable
 * order and assign Weights again where the result depends on the order.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Tests.Puzzles;

public class PuzzleTests
{
    /// <summary>
    /// ToList copies the arrays, so the constructor's shuffle works on the copy and the caller's
    /// array keeps its order.
    /// </summary>
    private static Puzzle Make(int[] left, int[] right, params AbstractWeight[] weights) =>
        new(0, left.ToList(), right.ToList(), weights.ToList());

    private static AbstractWeight[] Plain(params float[] values) => values.Select(v => (AbstractWeight)new RegularWeight(v)).ToArray();

    /// <summary>
    /// A weight counts as its value times the seat's distance, and a negative distance makes the
    /// seat electrified. So 3, 3, 3 balance as 3·1 + 3·2 = 3·3, the bird as 2·1 − 1·2 = 0, and the
    /// ghost as 4·1 + 2·2 = 8·1. In the electrified case 2·2 = 4·1 would balance, but that seat may
    /// not be used.
    /// </summary>
    public static TheoryData<string, int[], int[], AbstractWeight[], bool> SolvabilityCases => new()
    {
        { "3, 3, 3 on {1, 2} | {3}", [1, 2], [3], Plain(3, 3, 3), true },
        { "2, 1, 1 on one seat each", [1], [1], Plain(2, 1, 1), true },
        { "odd total on one seat each", [1], [1], Plain(2, 1, 2), false },
        { "one arm only, positives", [1, 2], [], Plain(2, 3), false },
        { "one arm only, a bird", [1, 2], [], Plain(2, -1), true },
        { "no weights", [1], [1], [], true },
        { "weights but only electrified seats", [-1], [-2], Plain(2, 2), false },
        { "electrified seat is not used", [1, -2], [1], Plain(2, 4), false },
        { "fractions", [1, 2], [1], [RegularWeight.FractionWeight(1, 2), RegularWeight.FractionWeight(1, 4), RegularWeight.FractionWeight(1, 1)], true },
        { "square robot fed 3 balances 9", [1], [1], [new SquareFunctionWeight(), .. Plain(3, 9)], true },
        { "square robot cannot balance 3, 5", [1], [1], [new SquareFunctionWeight(), .. Plain(3, 5)], false },
        { "root robot fed 16 balances 4", [1], [1], [new RootFunctionWeight(), .. Plain(16, 4)], true },
        { "ghost with its hidden value", [1, 2], [1], [new RegularWeight(Polynomial.Unknown("x", 4)), .. Plain(2, 8)], true },
    };

    [Theory]
    [MemberData(nameof(SolvabilityCases))]
    public void SolutionExists(string name, int[] left, int[] right, AbstractWeight[] weights, bool expected)
    {
        Rnd.Seed(3);
        Puzzle puzzle = Make(left, right, weights);
        Assert.True(expected == puzzle.SolutionExists(), name);
        // The search must leave the robots as it found them, with nothing fed to them.
        Assert.All(puzzle.Weights.OfType<FunctionWeight>(), robot => Assert.Equal(0, robot.WeightsCount()));
    }

    [Fact]
    public void A_robot_stacked_on_must_not_be_fed_everything()
    {
        // Feeding both 2 and 2 to the square robot would give 16 against nothing: not a placement.
        Rnd.Seed(3);
        // Leaving the robot empty does not count as a solution either: it would weigh 0 and let 2
        // stand against 2, yet false is expected. Fed a single 2, it weighs 4 against 2.
        Assert.False(Make([1], [1], [new SquareFunctionWeight(), .. Plain(2, 2)]).SolutionExists());
    }

    /// <summary>
    /// With more than one seat per side, a puzzle is trivial when one weight or a pair makes half
    /// the total: 1, 2, 4, 5 total 12, and 1 + 5 = 6. The pair may use the same weight twice: 3, 5,
    /// 2, 2 also total 12, and only 3 + 3 gives 6. A robot puzzle is trivial when it balances with
    /// the robot unfed, so the power-of-two robot adds its 1 to the 3 to match 4.
    /// </summary>
    public static TheoryData<string, int[], AbstractWeight[], bool> TrivialityCases => new()
    {
        { "pairs on one seat each", [1], Plain(3, 3, 5, 5), true },
        { "no pairs", [1], Plain(3, 5, 3, 7), false },
        { "last weight is not examined", [1], Plain(3, 3, 3, 7), true },
        { "two weights on one seat each", [1], Plain(4, 4), false },
        { "odd count on one seat each", [1], Plain(2, 2, 2), false },
        { "a weight is half the total", [1, 2], Plain(1, 2, 3), true },
        { "odd total", [1, 2], Plain(1, 2, 4), false },
        { "fractional total", [1, 2], Plain(1.5f, 2.5f, 4.5f), false },
        { "two equal weights", [1, 2], Plain(3, 3), true },
        { "two unequal weights", [1, 2], Plain(2, 4), false },
        { "a pair makes half", [1, 2], Plain(1, 2, 4, 5), true },
        { "no weight or pair makes half", [1, 2], Plain(2, 4, 8), false },
        { "a weight paired with itself makes half", [1, 2], Plain(3, 5, 2, 2), true },
        { "robot not needed", [1], [new SquareFunctionWeight(), .. Plain(3, 3)], true },
        { "robot needed", [1], [new SquareFunctionWeight(), .. Plain(3, 9)], false },
        { "an empty power-of-two robot weighs 1 and balances 3 against 4", [1], [new PowerOfTwoFunctionWeight(), .. Plain(3, 4)], true },
        { "a power-of-two robot that must be fed", [1], [new PowerOfTwoFunctionWeight(), .. Plain(3, 8)], false },
    };

    [Theory]
    [MemberData(nameof(TrivialityCases))]
    public void IsTrivial(string name, int[] seats, AbstractWeight[] weights, bool expected)
    {
        var puzzle = new Puzzle(0, seats.ToList(), seats.ToList(), weights.ToList());
        // The one-seat rule reads the weights in list order, so undo the constructor's shuffle.
        puzzle.Weights = weights.ToList();
        Assert.True(expected == puzzle.IsTrivial(), name);
    }

    [Fact]
    public void Robot_triviality_counts_electrified_seats_too()
    {
        // 3 and 6 balance at 2 | 1 only because the electrified seat at 2 is counted.
        Puzzle puzzle = Make([-2], [1], [new SquareFunctionWeight(), .. Plain(3, 6)]);
        Assert.True(puzzle.IsTrivialFunctionPuzzle());
        // 3 against 3 balances at once, but without a robot the puzzle does not qualify.
        Assert.False(Make([1], [1], Plain(3, 3)).IsTrivialFunctionPuzzle());
    }

    [Fact]
    public void Construction_builds_seats_and_shuffles_the_weights_in_place()
    {
        Rnd.Seed(11);
        List<AbstractWeight> weights = [.. Plain(4, 5, 6, 7, 8, 9)];
        var puzzle = new Puzzle(0, [1], [1, 2, -3], weights);
        Assert.Same(weights, puzzle.Weights);
        // A lone seat at distance 1 hides its distance; a side with several seats, or a lone seat
        // at 2 as checked below, shows it.
        Assert.False(puzzle.LeftPlaceHolders[0].ShowDistanceInExpression);
        Assert.All(puzzle.RightPlaceHolders, seat => Assert.True(seat.ShowDistanceInExpression));
        Assert.Equal(PlaceHolderData.ELECTRIFIED, puzzle.RightPlaceHolders[2].PlaceHolderType);
        // The minus sign of -3 only selects the electrified type; the stored distance is positive
        // and counts towards MaxDistance.
        Assert.Equal(3f, puzzle.RightPlaceHolders[2].Distance);
        Assert.Equal(3f, puzzle.MaxDistance);
        Assert.Equal(1, puzzle.PlaceHolderType);
        Assert.True(new Puzzle(0, [2], [1], Plain(1).ToList()).LeftPlaceHolders[0].ShowDistanceInExpression);

        var fromFloats = new Puzzle([2f, 3f]);
        // Without given seats, the puzzle gets one on each side at distance 1.
        Assert.Single(fromFloats.LeftPlaceHolders);
        Assert.Equal(1f, fromFloats.RightPlaceHolders[0].Distance);
        Assert.Equal(5f, fromFloats.TotalWeightSum());
    }

    [Fact]
    public void Equality_compares_weights_only_and_ignores_multiplicity()
    {
        Puzzle a = Make([1], [1], Plain(2, 2, 3));
        Puzzle b = Make([1, 2], [3], Plain(2, 3, 3));
        Assert.Equal(a, b);
        // The number of weights does matter: three against two are unequal although the same
        // values occur in both.
        Assert.NotEqual(a, Make([1], [1], Plain(2, 3)));
        // Only this puzzle's weights are looked up in the other's, so the test is one-sided.
        Puzzle wider = Make([1], [1], Plain(2, 3, 4));
        Assert.True(a.Equals(wider));
        Assert.False(wider.Equals(a));
        Assert.Equal(7, a.GetHashCode());
    }

    [Fact]
    public void Text_form_for_the_developer()
    {
        using var scope = new GameStateScope();
        var square = new SquareFunctionWeight();
        var puzzle = new Puzzle(0, [1f, 2f, -3f], [1f, 2f, 3f], [new RegularWeight(4), RegularWeight.FractionWeight(1, 2), square]);
        puzzle.Weights = [new RegularWeight(4), RegularWeight.FractionWeight(1, 2), square];
        // The star marks the electrified seat, whose distance is printed without its sign. The
        // order of the weights is fixed by the assignment above.
        Assert.Equal("(1, 2, 3*) (1, 2, 3) - [4, 1/2, x^2]", puzzle.ToString());
        Assert.Same(square, puzzle.GetFunctionWeight());
        Assert.True(puzzle.ContainsFunction());
    }

    [Fact]
    public void PrintAllSolutions_lists_every_balance()
    {
        var lines = new List<string>();
        // The sink is shared by the whole process, so the previous one is kept and put back in the
        // finally block, even when an assertion fails.
        Action<string> previous = DeveloperLog.SetSink(lines.Add);
        try
        {
            var puzzle = new Puzzle(0, [1], [1], [.. Plain(2, 1, 1)]);
            puzzle.Weights = [.. Plain(2, 1, 1)];
            puzzle.PrintAllSolutions();
            // Mirror images count as separate solutions, so 1 + 1 against 2 gives two lines. They
            // are sorted because the order of printing is not part of the test.
            Assert.Equal(["-1:{1, 1}, 1:{2}", "-1:{2}, 1:{1, 1}"], lines.Order());

            lines.Clear();
            Make([1], [1], Plain(2, 3)).PrintAllSolutions();
            Assert.Equal(["No solution!"], lines);

            lines.Clear();
            var robotPuzzle = Make([1], [1], [new SquareFunctionWeight(), .. Plain(3, 9)]);
            robotPuzzle.PrintAllSolutions();
            Assert.Equal(2, lines.Count);
            Assert.All(lines, line => Assert.Contains("3^2", line));
        }
        finally
        {
            DeveloperLog.SetSink(previous);
        }
    }
}
