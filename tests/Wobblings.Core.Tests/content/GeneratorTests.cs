/*
 * Checks how PuzzleGenerator turns a level's descriptions into the three puzzles of a round. The
 * small helpers build levels from written puzzles (Given) or recipes (Recipe), and Values reduces
 * a result to its sorted weights for comparison. Draws come from the class-wide Rnd, so tests seed
 * it before generating, and rules that must hold for any draw are tried over many seeds or rounds.
 * The last test runs the balanced recipes against the content rules, each in a world of the
 * shipped catalogue that uses it.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Core.Tools;

namespace Wobblings.Core.Tests.Content;

public class GeneratorTests
{
    private static PuzzleData Given(int numPositions, params float[] weights) =>
        new() { CustomPuzzleId = PuzzleData.CATALOGUE_PUZZLE, NumPositions = numPositions, Weights = [.. weights] };

    private static PuzzleData Recipe(int id, int infoMsgId = 0, int goal = 0) => new() { CustomPuzzleId = id, InfoMsgId = infoMsgId, Goal = goal };

    private static LevelData Level(params PuzzleData[] descriptions) => new() { Puzzles = [.. descriptions] };

    /// <summary>
    /// Sorting makes the comparison independent of the order in which the weights stand in the
    /// puzzle.
    /// </summary>
    private static float[] Values(Puzzle p) => p.Weights.Select(w => w.GetWeightNumber().GetFloat()).Order().ToArray();

    [Fact]
    public void Catalogue_puzzles_come_as_written_in_document_order()
    {
        Rnd.Seed(1);
        List<Puzzle> puzzles = new PuzzleGenerator().GetPuzzles(Level(Given(1, 2, 2), Given(5, 3, 6), Given(6, 1, 4, 5)));

        Assert.Equal([[2f, 2f], [3f, 6f], [1f, 4f, 5f]], puzzles.Select(Values));
        // One and five positions give type 0, six give type 1.
        Assert.Equal([0, 0, 1], puzzles.Select(p => p.Type));
        Assert.Equal([1, 5, 6], puzzles.Select(p => p.LeftPlaceHolders.Count));
        // The right-hand places stand at distances 1 to 6, in that order.
        Assert.Equal(Enumerable.Range(1, 6).Select(d => (float)d), puzzles[2].RightPlaceHolders.Select(s => s.Distance));
    }

    [Fact]
    public void Descriptions_wrap_around_and_those_after_the_third_are_never_used()
    {
        Rnd.Seed(2);
        var generator = new PuzzleGenerator();
        // Two descriptions fill three places as first, second, first. A single one is used three
        // times, and a fourth is left out.
        Assert.Equal([[1f, 1f], [2f, 2f], [1f, 1f]], generator.GetPuzzles(Level(Given(1, 1, 1), Given(1, 2, 2))).Select(Values));
        Assert.Equal([[3f, 3f], [3f, 3f], [3f, 3f]], generator.GetPuzzles(Level(Given(1, 3, 3))).Select(Values));
        Assert.Equal([[1f, 1f], [2f, 2f], [3f, 3f]],
            generator.GetPuzzles(Level(Given(1, 1, 1), Given(1, 2, 2), Given(1, 3, 3), Given(1, 4, 4))).Select(Values));
    }

    /// <summary>
    /// The rule that the three puzzles differ holds for recipes; written puzzles are kept even when
    /// they repeat.
    /// </summary>
    [Fact]
    public void Two_equal_catalogue_puzzles_are_both_kept()
    {
        Rnd.Seed(3);
        List<Puzzle> puzzles = new PuzzleGenerator().GetPuzzles(Level(Given(2, 2, 4), Given(2, 2, 4), Given(1, 5, 5)));
        Assert.Equal(puzzles[0], puzzles[1]);
    }

    [Fact]
    public void A_random_level_plays_the_same_puzzles_in_changing_orders()
    {
        LevelData level = Level(Given(1, 1, 1), Given(1, 2, 2), Given(1, 3, 3));
        level.RandomOrder = true;
        var generator = new PuzzleGenerator();
        var orders = new HashSet<string>();
        for (int seed = 0; seed < 40; seed++)
        {
            Rnd.Seed(seed);
            List<Puzzle> puzzles = generator.GetPuzzles(level);
            // The first weight is enough to tell the puzzles apart, and sorting shows that all
            // three are played whatever the order.
            Assert.Equal([1f, 2f, 3f], puzzles.Select(p => Values(p)[0]).Order());
            orders.Add(string.Join(" ", puzzles.Select(p => Values(p)[0])));
        }
        // Three puzzles have 3 × 2 × 1 = 6 orders, and the 40 seeds must reach them all.
        Assert.Equal(6, orders.Count);
    }

    /// <summary>
    /// A goal of 0 means none was given, so the four weights 1, 1, 2 and 4 make it 4. Any other
    /// goal here is taken as it is, even one below the number of characters.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(5, 5)]
    [InlineData(2, 2)]
    public void The_goal_is_given_or_one_move_per_character(int goal, int expected)
    {
        Rnd.Seed(4);
        PuzzleData description = Given(2, 1, 1, 2, 4);
        description.Goal = goal;
        description.InfoMsgId = 7;
        Assert.All(new PuzzleGenerator().GetPuzzles(Level(description)), p => Assert.Equal((expected, 7), (p.numMovesGoal, p.InfoMsgId)));
    }

    [Fact]
    public void A_recipe_level_gets_three_different_puzzles_with_goals_and_message()
    {
        var generator = new PuzzleGenerator();
        for (int seed = 0; seed < 50; seed++)
        {
            Rnd.Seed(seed);
            List<Puzzle> puzzles = generator.GetPuzzles(Level(Recipe(1011, infoMsgId: 1)));
            Assert.Equal(3, puzzles.Distinct().Count());
            Assert.All(puzzles, p => Assert.Equal((2, 1, false), (p.numMovesGoal, p.InfoMsgId, p.IsTrivial())));
        }
    }

    [Fact]
    public void A_recipe_puzzle_never_repeats_a_catalogue_puzzle_of_its_level()
    {
        var generator = new PuzzleGenerator();
        for (int seed = 0; seed < 50; seed++)
        {
            Rnd.Seed(seed);
            // The written puzzle is fixed, so both recipe draws have to differ from it as well as
            // from each other.
            List<Puzzle> puzzles = generator.GetPuzzles(Level(Given(1, 2, 2), Recipe(1011), Recipe(1011)));
            Assert.Equal(3, puzzles.Distinct().Count());
        }
    }

    [Fact]
    public void Trivial_draws_are_drawn_again()
    {
        // 202 with a = 2 gives 2, 5 and 1 on seats 1 and 2: 2 + 2 is half of 8, so the puzzle is trivial.
        Assert.True(new Puzzle(0, new List<int> { 1, 2 }, new List<int> { 1, 2 }, new List<float> { 2f, 5f, 1f }).IsTrivial());
        var generator = new PuzzleGenerator();
        for (int seed = 0; seed < 100; seed++)
        {
            Rnd.Seed(seed);
            Assert.All(generator.GetPuzzles(Level(Recipe(202))), p =>
            {
                Assert.False(p.IsTrivial());
                // Values sorts the weights, so the trivial draw 2, 5, 1 would show up as 1, 2, 5.
                Assert.NotEqual([1f, 2f, 5f], Values(p));
            });
        }
    }

    [Fact]
    public void A_level_without_descriptions_is_a_content_error() =>
        Assert.Throws<ContentException>(() => new PuzzleGenerator().GetPuzzles(new LevelData()));

    [Fact]
    public void An_unknown_recipe_is_a_content_error_naming_the_id_and_the_level()
    {
        using var scope = new CatalogueScope(CatalogueScope.Worlds(1, 3));
        // The level is taken from the loaded catalogue and changed in place, because the number in
        // the message depends on where it stands there.
        LevelData level = DataManager.Categories[1].Levels[2];
        level.Puzzles[0] = Recipe(4242);
        var error = Assert.Throws<ContentException>(() => new PuzzleGenerator().GetPuzzles(level));
        Assert.Contains("4242", error.Message);
        // World index 1 and level index 2 give 13, which fits 1 × 10 + 2 + 1; it is not the count
        // of levels loaded, which is 4.
        Assert.Contains("level 13", error.Message);
    }

    /// <summary>
    /// Gives the theory one row per recipe id, leaving out those listed as unbalanced, so a new id
    /// in RecipeIds.All is tested without a change here.
    /// </summary>
    public static TheoryData<int> BalancedRecipes => new(RecipeIds.All.Where(id => !RecipeIds.Unbalanced.Contains(id)));

    [Theory]
    [MemberData(nameof(BalancedRecipes))]
    public void Every_recipe_keeps_the_content_rules(int id)
    {
        // Opened without XML, so the shipped catalogue stays in place for WorldUsing to search.
        // The scope also restores the current world changed on the next line.
        using var scope = new CatalogueScope();
        GameManager.currentCategory = WorldUsing(id);
        var generator = new PuzzleGenerator();
        // Seeding with the id gives a recipe the same draws on each run, so a failure can be
        // repeated.
        Rnd.Seed(id);
        // Forty rounds of three puzzles check 120 draws per recipe.
        for (int round = 0; round < 40; round++)
        {
            List<Puzzle> puzzles = generator.GetPuzzles(Level(Recipe(id)));
            Assert.Equal(3, puzzles.Distinct().Count());
            Assert.All(puzzles, p =>
            {
                Assert.True(TestLevels.AssertNoZeroWeight(p), "zero weight: " + p);
                Assert.True(TestLevels.AssertLessThan100Weight(p), "weight above 100: " + p);
                Assert.True(TestLevels.AssertSolutionExists(p), "no solution: " + p);
                Assert.True(TestLevels.AssertNoEggsInteger(p), "whole-number egg: " + p);
                Assert.False(p.IsTrivial());
            });
        }
    }

    // Division yields fractions from the fourth world on, so a recipe is drawn in the world that plays it.
    private static int WorldUsing(int id) =>
        DataManager.Categories.FindIndex(c => c.Levels.Any(l => l.Puzzles.Any(p => p.CustomPuzzleId == id)));
}
