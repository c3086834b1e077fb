/*
 * Draws puzzles from the recipes with the higher ids and checks weight limits, eggs, balance and
 * the special rules of single recipes. Generate opens a GameStateScope for the category that
 * CategoryOf derives from the id, seeds Rnd with the id and returns the finished draws. The level
 * test draws for itself, because it stops as soon as it has enough puzzles. Recipe 999 stays out
 * of the shared id list and has a test of its own.
 */
using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Tests.Content;

public class RecipesFrom400Tests
{
    private const int Draws = 300;

    // Their draws can leave puzzles that no placement balances within the scale's tolerance: a ghost fed to a
    // division robot by 3, 6, 7, 8 or 9 (509), a percent robot's single-precision rate times a moment
    // beyond 128 (619). They keep the other invariants.
    private static readonly int[] SometimesUnbalanced = [509, 619];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the generator is shared only
    /// by the draws of one case.
    /// </summary>
    private readonly PuzzleGenerator _generator = new();

    public static TheoryData<int> RecipeIds => new(
        402, 409, 411, 4111, 4121, 4122, 413, 414, 415, 417, 418, 419, 420, 421, 422, 423, 431, 432, 433, 434, 435, 436,
        437, 438, 439, 440, 441, 442, 443, 444, 445, 451, 501, 502, 504, 505, 508, 509, 510, 511, 512, 601, 602,
        603, 604, 605, 606, 607, 608, 609, 610, 611, 612, 613, 614, 615, 616, 6161, 617, 6171, 6172, 618, 619, 621, 622,
        623, 624, 625, 626, 627, 628, 629, 6291, 6292, 6293, 6294, 630, 631, 6311, 6312, 6313, 6314);

    // Jungle (index 3) holds the eggs, space (index 4) the ghosts and robots; division yields fractions in both.
    private static int CategoryOf(int id) => id.ToString(CultureInfo.InvariantCulture)[0] == '4' ? 3 : 4;

    private List<Puzzle> Generate(int id, int count)
    {
        // The first digit decides: 402 and 4122 are drawn in category 3, 504 and 6314 in category
        // 4. The scope is disposed on return, before the caller examines the puzzles.
        using var scope = new GameStateScope(category: CategoryOf(id));
        Rnd.Seed(id);
        var puzzles = new List<Puzzle>();
        for (int i = 0; i < count; i++)
        {
            // A missing recipe stops the test here with its id, so the list never holds a null.
            puzzles.Add(_generator.RecipeFrom400(id) ?? throw new InvalidOperationException("no recipe " + id));
        }
        return puzzles;
    }

    [Theory]
    [MemberData(nameof(RecipeIds))]
    public void Every_draw_keeps_the_content_invariants(int id)
    {
        foreach (Puzzle puzzle in Generate(id, Draws))
        {
            string text = id + ": " + puzzle;
            // A ghost is a RegularWeight too, so its hidden value must keep the same limits.
            // Exactly 100 and -100 are allowed.
            foreach (RegularWeight w in puzzle.Weights.OfType<RegularWeight>())
            {
                float value = w.GetWeightNumber().GetFloat();
                Assert.True(value != 0f, "zero weight in " + text);
                Assert.True(Math.Abs(value) <= 100f, ">100 weight in " + text);
            }
            // Looks at robots as well as plain weights: a number such as 3/1 is a whole number
            // dressed as a fraction.
            Assert.False(puzzle.Weights.Any(w => w.GetWeightNumber() is MyFraction { denominator: 1 }), "whole egg in " + text);
            // The exemption covers the balance alone, so 509 and 619 must still pass the checks
            // above.
            Assert.True(puzzle.SolutionExists() || SometimesUnbalanced.Contains(id), "no solution: " + text);
        }
    }

    [Fact]
    public void Division_by_a_decimal_shows_whole_numbers_on_the_creatures()
    {
        foreach (Puzzle puzzle in Generate(437, Draws))
        {
            // The cast is part of the test, since a weight number of another type than MyFloat
            // throws.
            Assert.All(puzzle.Weights.OfType<RegularWeight>(), w => Assert.False(((MyFloat)w.GetWeightNumber()).IsDecimal(), puzzle.ToString()));
        }
    }

    [Theory]
    [MemberData(nameof(RecipeIds))]
    public void Every_recipe_can_fill_a_level_on_its_own(int id)
    {
        // A level of three puzzles from one recipe draws until it has three unequal, non-trivial ones.
        using var scope = new GameStateScope(category: CategoryOf(id));
        Rnd.Seed(id);
        var level = new List<Puzzle>();
        // The cap ends the loop for a recipe with fewer than three different puzzles, and the
        // count below then fails instead of the test hanging.
        for (int i = 0; i < 5000 && level.Count < 3; i++)
        {
            Puzzle puzzle = _generator.RecipeFrom400(id)!;
            if (!puzzle.IsTrivial() && !level.Contains(puzzle))
            {
                level.Add(puzzle);
            }
        }
        Assert.Equal(3, level.Count);
    }

    [Fact]
    public void Recipe_999_generates_although_most_draws_cannot_be_balanced()
    {
        List<Puzzle> puzzles = Generate(999, 50);
        // Balance is left unchecked here. The recipe only has to return puzzles with three
        // weights.
        Assert.All(puzzles, p => Assert.Equal(3, p.Weights.Count));
    }

    /// <summary>
    /// 1011 is a recipe of the lower range, and 6315 follows directly on the last listed id, 6314.
    /// </summary>
    [Theory]
    [InlineData(400)]
    [InlineData(1011)]
    [InlineData(6315)]
    public void An_id_without_recipe_gives_nothing(int id)
    {
        Assert.Null(_generator.RecipeFrom400(id));
    }

    [Fact]
    public void Recipe_440_has_exactly_three_puzzles()
    {
        // Single throws unless exactly one weight of the puzzle differs from "1", so the shape of
        // each puzzle is tested along with the set of eggs. Three is also the least that can fill
        // a level.
        var eggs = Generate(440, 100)
            .Select(p => p.Weights.Select(w => w.ToString()).Single(t => t != "1"))
            .ToHashSet();
        Assert.Equal(new[] { "1/3", "1/4", "1/5" }, eggs.Order());
    }

    [Fact]
    public void Recipe_504_hides_one_unknown_behind_both_ghosts()
    {
        foreach (Puzzle puzzle in Generate(504, 50))
        {
            var ghosts = puzzle.Weights.Select(w => w.GetWeightNumber()).OfType<Polynomial>().ToList();
            Assert.Equal(2, ghosts.Count);
            // Both ghosts must hold the same Polynomial object, not two with equal values. If it
            // hides 4, their sum is 8.
            Assert.Same(ghosts[0], ghosts[1]);
            Assert.Equal(2 * ghosts[0].GetFloat(), ghosts[0].Add(ghosts[1]).GetFloat());
        }
    }

    [Fact]
    public void Recipe_502_keeps_its_unknown_a_positive_whole_number()
    {
        // Enough draws to meet the pairs c + b below 4 of its first form, which leave no third number.
        foreach (Puzzle puzzle in Generate(502, 3000))
        {
            UnknownFloat x = Assert.Single(puzzle.Weights.Select(w => w.GetWeightNumber()).OfType<UnknownFloat>());
            // Both ends of the range are allowed.
            Assert.InRange(x.f, 1f, 19f);
            Assert.True(puzzle.SolutionExists(), puzzle.ToString());
        }
    }

    [Fact]
    public void Recipe_627_never_shows_its_rate_again_as_the_decimal_weight()
    {
        foreach (Puzzle puzzle in Generate(627, 300))
        {
            var robot = puzzle.Weights.OfType<PercentFunctionWeight>().Single();
            // Counting in twentieths and rounding removes single-precision error: a rate of 0.35
            // becomes 7, and so does a weight of 0.35. Weights from 1 up are not compared, so a
            // plain 7 does not clash with that rate.
            float rateTwentieths = MathF.Round(robot.p * 20);
            Assert.DoesNotContain(puzzle.Weights.OfType<RegularWeight>(), w => w.weight.GetFloat() < 1 && MathF.Round(w.weight.GetFloat() * 20) == rateTwentieths);
        }
    }
}
