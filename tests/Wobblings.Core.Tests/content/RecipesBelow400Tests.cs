/*
 * Draws puzzles from the recipes with the lower ids and checks them against the content invariants
 * and some rules of single recipes. Generate seeds Rnd with the recipe id and collects the draws
 * through Make, so each recipe has its own repeatable sequence. The general test passes the draws
 * to TemplatesInvariantTests.BrokenInvariants, and the recipe tests read weights through
 * TemplatesTests.Values. A recipe's internal choices are inferred from the finished puzzle.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Tests.Content;

public class RecipesBelow400Tests
{
    private const int Draws = 300;

    /// <summary>
    /// Feeds both the theory and the test that each listed id has a recipe, so an id added here is
    /// covered by both.
    /// </summary>
    private static readonly int[] Ids =
    [
        1011, 1012, 102, 103, 104, 1051, 1052, 106, 107, 1081, 1082, 109, 10101, 10102,
        2001, 201, 202, 2031, 2032, 2041, 2042, 205, 206, 208, 209, 210, 211,
        3011, 3012, 302, 303, 304, 305, 306, 317, 318, 319, 321, 322, 323, 324, 325, 326, 327, 328,
        332, 333, 334, 335, 336, 337, 338,
    ];

    /// <summary>
    /// Inside this class the name RecipeIds means this property and hides the type of the same name
    /// in the namespace.
    /// </summary>
    public static TheoryData<int> RecipeIds => new(Ids);

    /// <summary>
    /// A new generator for each draw leaves Rnd to carry the sequence on, and an unknown id stops
    /// the test with its number instead of a null puzzle.
    /// </summary>
    private static Puzzle Make(int id) => new PuzzleGenerator().RecipeBelow400(id) ?? throw new InvalidOperationException($"no recipe {id}");

    /// <summary>
    /// The list is filled completely before a caller looks at it, so checks that might use Rnd
    /// cannot shift the draws.
    /// </summary>
    private static List<Puzzle> Generate(int id, int draws)
    {
        Rnd.Seed(id);
        var puzzles = new List<Puzzle>();
        for (int i = 0; i < draws; i++)
        {
            puzzles.Add(Make(id));
        }
        return puzzles;
    }

    // The third world: these recipes belong to the first three, where division stays decimal.
    [Theory]
    [MemberData(nameof(RecipeIds))]
    public void Recipe_keeps_the_content_invariants_and_offers_a_level_of_distinct_puzzles(int id)
    {
        // Opened before Generate and held to the end of the method, so drawing and checking run
        // under the same category. The index counts from 0.
        using var scope = new GameStateScope(category: 2);
        var nonTrivial = new List<Puzzle>();
        foreach (Puzzle puzzle in Generate(id, Draws))
        {
            List<string> broken = TemplatesInvariantTests.BrokenInvariants(puzzle);
            Assert.True(broken.Count == 0, $"{id}: {string.Join(", ", broken)} in {puzzle}");
            // Contains goes by the equality of Puzzle, so a repeated puzzle counts once towards
            // the three.
            if (!puzzle.IsTrivial() && !nonTrivial.Contains(puzzle))
            {
                nonTrivial.Add(puzzle);
            }
        }
        // A level asks a recipe for three puzzles that are neither trivial nor equal.
        Assert.True(nonTrivial.Count >= 3, $"{id} gave only {nonTrivial.Count} distinct non-trivial puzzles");
    }

    [Fact]
    public void Every_listed_id_has_a_recipe_and_other_ids_have_none()
    {
        var generator = new PuzzleGenerator();
        Assert.All(Ids, id => Assert.NotNull(generator.RecipeBelow400(id)));
        // Ids of the upper range and gaps such as 101 give null, not an exception.
        Assert.Null(generator.RecipeBelow400(999));
        Assert.Null(generator.RecipeBelow400(402));
        Assert.Null(generator.RecipeBelow400(101));
    }

    [Fact]
    public void Recipe_1011_yields_exactly_the_four_pairs()
    {
        // The set folds 300 draws into their distinct pairs, so a missing pair fails the test just
        // as an extra one does.
        var seen = Generate(1011, Draws).Select(p => string.Join("|", TemplatesTests.Values(p))).ToHashSet();
        Assert.Equal(["2|2", "3|3", "4|4", "5|5"], seen.Order());
    }

    [Fact]
    public void Recipe_109_has_distinct_values_no_opposites_and_a_bird()
    {
        foreach (Puzzle puzzle in Generate(109, Draws))
        {
            List<float> values = TemplatesTests.Values(puzzle);
            Assert.Equal(5, values.Distinct().Count());
            // A zero would fail here too, since it is its own opposite.
            Assert.DoesNotContain(values, v => values.Contains(-v));
            Assert.Contains(values, v => v < 0);
        }
    }

    [Fact]
    public void Recipe_322_feeds_the_robot_a_multiple_of_its_divisor_in_one_of_two_shapes()
    {
        foreach (Puzzle puzzle in Generate(322, Draws))
        {
            float b = puzzle.Weights.OfType<DivisionFunctionWeight>().Single().divisor;
            List<float> values = TemplatesTests.Values(puzzle);
            float c = values[0];
            float d = values[1];
            // Robot at 2 fed d = k·b against c = 2k at 1, or robot at 1 fed d = 2·b·c against c at 2.
            bool robotAtTwo = c % 2 == 0 && d == c / 2 * b;
            // With b = 3 and c = 4, the robot at 2 gets d = 6, and 6 / 3 · 2 equals 4 · 1. The
            // robot at 1 gets d = 24, and 24 / 3 · 1 equals 4 · 2.
            bool robotAtOne = d == 2 * b * c;
            Assert.True(robotAtTwo || robotAtOne, puzzle.ToString());
        }
    }

    [Fact]
    public void Recipe_338_electrifies_the_seat_at_the_value_of_its_weight_e()
    {
        foreach (Puzzle puzzle in Generate(338, Draws))
        {
            List<float> electrified = puzzle.LeftPlaceHolders.Where(s => s.IsElectrified).Select(s => s.Distance).ToList();
            // Exactly one seat on the left is electrified, and the next check wants the same
            // distance on the right.
            float e = Assert.Single(electrified);
            Assert.Equal(electrified, puzzle.RightPlaceHolders.Where(s => s.IsElectrified).Select(s => s.Distance));
            Assert.Contains(e, TemplatesTests.Values(puzzle));
            Assert.Equal(5, puzzle.LeftPlaceHolders.Count);
        }
    }

    [Fact]
    public void Recipe_338_never_places_e_at_1_when_1_and_e_are_all_that_divide()
    {
        // e = 3 with b = 1 leaves no allowed distance for the partner and is drawn again, so 3 never
        // comes with a partner 3; with b = 2 the partner 6 balances at distance 1.
        List<List<float>> draws = Generate(338, Draws).Select(TemplatesTests.Values).ToList();
        Assert.DoesNotContain(draws, v => v.SequenceEqual([3f, 3f]));
        // Proves that e = 3 is really drawn, without which the check above would hold for no
        // reason. SequenceEqual also fixes the order, with e first and its partner second.
        Assert.Contains(draws, v => v.SequenceEqual([3f, 6f]));
    }
}
