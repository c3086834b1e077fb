/*
 * Checks the shipped catalogue as a whole: its shape, the use of recipes, the order of tutorials,
 * the rise in difficulty and the names. Each test opens a CatalogueScope before it reads the
 * static DataManager. The difficulty tests seed Rnd, let LevelRamp.Measure produce one row of
 * figures per level, and match rows to levels by position. Where figures are not enough, a test
 * points GameManager at a level and has the generator draw its puzzles.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Core.Tools;

namespace Wobblings.Core.Tests.Content;

/// <summary>The design rules of the catalogue the game ships.</summary>
public class ShippedCatalogueTests
{
    // The order in which the help screen lists the tutorials is the order a child should meet them.
    private static readonly int[] HelpOrder = [1, 2, 3, 23, 4, 14, 5, 16, 24, 6, 17, 7, 9, 21, 11, 22, 12, 18, 19, 20];

    /// <summary>
    /// Flattens the worlds in playing order, which the tutorial test relies on. It reads what
    /// DataManager holds at the moment, so the caller opens its scope first.
    /// </summary>
    private static List<PuzzleData> AllDescriptions() =>
        DataManager.Categories.SelectMany(c => c.Levels).SelectMany(l => l.Puzzles).ToList();

    [Fact]
    public void Five_worlds_of_ten_levels_with_one_to_three_descriptions()
    {
        using var scope = new CatalogueScope();
        DataManager.LoadData();
        // A catalogue that loads with any logged message fails, even if the worlds come out
        // complete.
        Assert.Empty(scope.Log);
        Assert.Equal(["park", "harbour", "factory", "jungle", "space"], DataManager.Categories.Select(c => c.Background));
        Assert.All(DataManager.Categories, world =>
        {
            Assert.Equal(10, world.Levels.Count);
            Assert.NotEmpty(world.MathAreas);
            Assert.All(world.Levels, level => Assert.InRange(level.Puzzles.Count, 1, GameRules.PUZZLES_PER_LEVEL));
        });
    }

    [Fact]
    public void Every_recipe_but_the_unbalanced_one_is_used()
    {
        using var scope = new CatalogueScope();
        HashSet<int> used = AllDescriptions().Select(p => p.CustomPuzzleId).ToHashSet();
        // The three checks work together: no unbalanced recipe is used, no other recipe is left
        // out, and no description names an unknown id. CATALOGUE_PUZZLE is let through by the last
        // one because it is not a recipe id.
        Assert.DoesNotContain(used, RecipeIds.Unbalanced.Contains);
        Assert.DoesNotContain(RecipeIds.All, id => !RecipeIds.Unbalanced.Contains(id) && !used.Contains(id));
        Assert.DoesNotContain(used, id => id != PuzzleData.CATALOGUE_PUZZLE && !RecipeIds.All.Contains(id));
    }

    [Fact]
    public void Every_tutorial_comes_once_in_the_order_of_the_help_list()
    {
        using var scope = new CatalogueScope();
        // An id of 0 means that the description has no tutorial.
        List<int> messages = AllDescriptions().Select(p => p.InfoMsgId).Where(id => id != 0).ToList();
        // Sorted, the ids must be exactly 1 to 24, so a gap or a repeat fails.
        Assert.Equal(Enumerable.Range(1, 24), messages.Order());
        // HelpOrder leaves out 8, 10, 13 and 15, so these must occur but may stand anywhere.
        Assert.Equal(HelpOrder, messages.Where(HelpOrder.Contains));
    }

    [Fact]
    public void The_climb_has_no_cliffs_and_a_hard_level_leaves_a_move_to_spare()
    {
        using var scope = new CatalogueScope();
        Rnd.Seed(16);
        List<RampFigures> rows = LevelRamp.Measure(40);
        var generator = new PuzzleGenerator();
        for (int world = 0; world < DataManager.NumberOfCategories(); world++)
        {
            int levels = DataManager.NumberOfLevels(world);
            // The last level of a world is its mystery level and may be a step up.
            for (int level = 1; level < levels - 1; level++)
            {
                // The index relies on ten levels in each world: world 3, level 0 is row 30, whose
                // Level is 31. Starting at 1 means that the first level of a world is not compared
                // with the world before.
                RampFigures before = rows[world * 10 + level - 1], here = rows[world * 10 + level];
                // After a level that balances by chance in 2% of cases, the next may fall to 0.2%
                // but no lower.
                Assert.True(here.RandomBalanceShare >= before.RandomBalanceShare / 10,
                    $"level {here.Level} balances by chance {here.RandomBalanceShare:P3}, below a tenth of level {before.Level}'s {before.RandomBalanceShare:P3}");
            }
            for (int level = 0; level < levels; level++)
            {
                // Only levels below half a percent count as hard. There a puzzle with four weights
                // must allow five moves.
                if (rows[world * 10 + level].RandomBalanceShare >= 0.005)
                {
                    continue;
                }
                // CurrentLevelData depends on these two static indexes, so both are set before the
                // call.
                GameManager.currentCategory = world;
                GameManager.currentLevelNumber = level;
                Assert.All(generator.GetPuzzles(GameManager.CurrentLevelData()),
                    puzzle => Assert.Equal(puzzle.Weights.Count + 1, puzzle.numMovesGoal));
            }
        }
        // The jungle's first five levels keep to denominators a child knows; its first has one egg a puzzle, and
        // its first two puzzles unit fractions.
        Assert.All(rows.Where(r => r.Level is >= 31 and <= 35), row => Assert.InRange(row.LargestDenominator, 1, 12));
        GameManager.currentCategory = 3;
        GameManager.currentLevelNumber = 0;
        // The generator draws anew each time, so one round would say little about the level.
        for (int round = 0; round < 40; round++)
        {
            // Keeps one list per puzzle. Fractions with a whole value are filtered out, so they do
            // not count as eggs here.
            List<List<MyFraction>> eggs = generator.GetPuzzles(GameManager.CurrentLevelData())
                .Select(puzzle => puzzle.Weights.OfType<RegularWeight>().Select(weight => weight.weight)
                    .OfType<MyFraction>().Where(egg => !egg.IsInteger()).ToList()).ToList();
            Assert.All(eggs, puzzle => Assert.Single(puzzle));
            // Reducing first lets 2/6 pass as 1/3. The check above guarantees that each list has
            // an element 0.
            Assert.All(eggs.Take(2), puzzle => Assert.Equal(1, puzzle[0].Reduce().nominator));
        }
    }

    [Fact]
    public void A_level_brings_one_tutorial_and_the_ghost_and_seats_with_gaps_have_theirs_where_they_first_appear()
    {
        using var scope = new CatalogueScope();
        Rnd.Seed(17);
        List<RampFigures> rows = LevelRamp.Measure(10);
        // Holds one entry per level in catalogue order, so an index found in the rows also fits
        // here. Descriptions beyond the number of puzzles in a level are ignored.
        var played = DataManager.Categories.SelectMany(c => c.Levels)
            .Select(level => level.Puzzles.Take(GameRules.PUZZLES_PER_LEVEL).Select(p => p.InfoMsgId).Where(id => id != 0).ToList()).ToList();
        Assert.All(played, messages => Assert.True(messages.Count <= 1, "two tutorials in one level: " + string.Join(", ", messages)));
        foreach ((string idea, int message) in new[] { ("ghost", 23), ("uneven", 24) })
        {
            // An idea that appears nowhere gives -1, and the lookup below then throws, so the test
            // cannot pass by missing it.
            int first = rows.FindIndex(r => r.Ideas.Contains(idea));
            Assert.Equal([message], played[first]);
        }
    }

    [Fact]
    public void World_and_area_names_have_english_texts()
    {
        using var scope = new CatalogueScope();
        IEnumerable<string> keys = DataManager.Categories.Select(c => c.Name)
            .Concat(DataManager.Categories.SelectMany(c => c.MathAreas).Select(a => a.Name));
        // A key that comes back unchanged counts as having no text.
        Assert.All(keys, key => Assert.NotEqual(key, Localizer.localize(key)));
    }
}
