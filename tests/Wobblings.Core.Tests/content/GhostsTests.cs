/*
 * Tests how a puzzle's plain number is hidden behind a ghost, here a RegularWeight whose weight is
 * a Polynomial. The exchange tests build a small puzzle with OneSeatEach, let the generator swap a
 * weight, then find the ghost with IsGhost and read it with HiddenValue. Eq_2W_1G is tested on
 * puzzles the generator draws itself. Rnd is shared static state, so each test that draws seeds it
 * first, which makes a failing draw repeatable.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Tests.Content;

public class GhostsTests
{
    private readonly PuzzleGenerator _generator = new();

    private static bool IsGhost(AbstractWeight w) => w is RegularWeight { weight: Polynomial };

    /// <summary>
    /// Works only on a weight that passes IsGhost, as both casts throw on anything else.
    /// </summary>
    private static MyNumber HiddenValue(AbstractWeight ghost) =>
        ((Polynomial)((RegularWeight)ghost).weight).GetVariableValue()!;

    /// <summary>
    /// The spread copies the arguments into a new collection, so a test can still compare its own
    /// array with the puzzle after an exchange.
    /// </summary>
    private static Puzzle OneSeatEach(params AbstractWeight[] weights) => new(0, [1], [1], [.. weights]);

    /// <summary>
    /// The range matters as much as the divisor: 48 is divisible by 16, but 4 lies above the
    /// maximum 3 and 9 does not divide, so 2 is left. When no k fits, as for 7 from 2 up, the
    /// result is -1.
    /// </summary>
    [Theory]
    [InlineData(72, 1, 10, 6)]
    [InlineData(7, 2, 10, -1)]
    [InlineData(7, 1, 10, 1)]
    [InlineData(200, 1, 10, 10)]
    [InlineData(48, 2, 3, 2)]
    [InlineData(50, 1, 4, 1)]
    public void SquareFactor_is_the_largest_k_in_range_whose_square_divides(int n, int min, int max, int expected)
    {
        Assert.Equal(expected, _generator.SquareFactor(n, min, max));
    }

    [Fact]
    public void A_ghost_replaces_one_plain_weight_and_keeps_its_value()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            Rnd.Seed(seed);
            var robot = new SquareFunctionWeight();
            var two = new RegularWeight(2);
            var half = RegularWeight.FractionWeight(1, 2);
            Puzzle puzzle = OneSeatEach(robot, two, half);
            // The exchange alters the puzzle in place and returns the same object, so the old
            // weights are noted beforehand.
            List<AbstractWeight> before = [robot, two, half];

            Puzzle result = _generator.ExchangeRandomWeightForGhost(puzzle);

            Assert.Same(puzzle, result);
            AbstractWeight ghost = Assert.Single(result.Weights, IsGhost);
            // Compares by reference, so an equal weight at another address does not pass for the
            // one that was taken out.
            AbstractWeight replaced = Assert.Single(before, w => !result.Weights.Contains(w, ReferenceEqualityComparer.Instance));
            Assert.NotSame(robot, replaced);
            // The text is compared besides the float, because 1/2 must stay a fraction and not
            // turn into a decimal of the same value.
            Assert.Equal(((RegularWeight)replaced).weight.ToString(), HiddenValue(ghost).ToString());
            Assert.Equal(replaced.GetWeightNumber().GetFloat(), ghost.GetWeightNumber().GetFloat());
        }
    }

    [Fact]
    public void The_variants_hide_only_a_weight_that_meets_their_condition()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            Rnd.Seed(seed);
            Puzzle negative = _generator.ExchangeRandomNegativeForGhost(OneSeatEach(new RegularWeight(2), new RegularWeight(-3), RegularWeight.FractionWeight(1, 2)));
            Assert.Equal("-3", HiddenValue(Assert.Single(negative.Weights, IsGhost)).ToString());

            // The fraction is given unreduced to show that the ghost keeps 2/4 as written.
            Puzzle fraction = _generator.ExchangeRandomFractionForGhost(OneSeatEach(new RegularWeight(2), new RegularWeight(-3), RegularWeight.FractionWeight(2, 4)));
            Assert.Equal("2/4", HiddenValue(Assert.Single(fraction.Weights, IsGhost)).ToString());
        }
    }

    [Fact]
    public void Without_a_qualifying_weight_every_weight_stays_a_plain_number()
    {
        Rnd.Seed(5);
        var weights = new AbstractWeight[] { new RegularWeight(2), new RegularWeight(3), new DivisionFunctionWeight(2) };
        Puzzle puzzle = _generator.ExchangeRandomNegativeForGhost(OneSeatEach(weights));

        Assert.DoesNotContain(puzzle.Weights, IsGhost);
        Assert.Equal(weights.Length, puzzle.Weights.Count);
        // With the equal count above, finding each object again by reference proves that nothing
        // was swapped, added or dropped.
        Assert.All(weights, w => Assert.Contains(w, puzzle.Weights, ReferenceEqualityComparer.Instance));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Eq_2W_1G_hides_one_of_three_weights_and_balances_with_its_hidden_value(int numPos)
    {
        Rnd.Seed(numPos);
        for (int i = 0; i < 300; i++)
        {
            Puzzle puzzle = _generator.Eq_2W_1G(numPos);

            Assert.Equal(3, puzzle.Weights.Count);
            Assert.Single(puzzle.Weights, IsGhost);
            // The sequences are compared in order, so three positions must give distances 1, 2, 3
            // on both sides.
            Assert.Equal(Enumerable.Range(1, numPos).Select(d => (float)d), puzzle.LeftPlaceHolders.Select(s => s.Distance));
            Assert.Equal(Enumerable.Range(1, numPos).Select(d => (float)d), puzzle.RightPlaceHolders.Select(s => s.Distance));
            Assert.True(puzzle.SolutionExists(), puzzle.ToString());
        }
    }
}
