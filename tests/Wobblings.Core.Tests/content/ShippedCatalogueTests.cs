using Wobblings.Core.Content;
using Wobblings.Core.Localisation;

namespace Wobblings.Core.Tests.Content;

/// <summary>The design rules of the catalogue the game ships.</summary>
public class ShippedCatalogueTests
{
    // The order in which the help screen lists the tutorials is the order a child should meet them.
    private static readonly int[] HelpOrder = [1, 2, 3, 4, 5, 14, 16, 6, 17, 7, 9, 21, 11, 22, 12, 18, 19, 20];

    private static List<PuzzleData> AllDescriptions() =>
        DataManager.Categories.SelectMany(c => c.Levels).SelectMany(l => l.Puzzles).ToList();

    [Fact]
    public void Five_worlds_of_ten_levels_with_one_to_three_descriptions()
    {
        using var scope = new CatalogueScope();
        DataManager.LoadData();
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
        Assert.DoesNotContain(used, RecipeIds.Unbalanced.Contains);
        Assert.DoesNotContain(RecipeIds.All, id => !RecipeIds.Unbalanced.Contains(id) && !used.Contains(id));
        Assert.DoesNotContain(used, id => id != PuzzleData.CATALOGUE_PUZZLE && !RecipeIds.All.Contains(id));
    }

    [Fact]
    public void Every_tutorial_comes_once_in_the_order_of_the_help_list()
    {
        using var scope = new CatalogueScope();
        List<int> messages = AllDescriptions().Select(p => p.InfoMsgId).Where(id => id != 0).ToList();
        Assert.Equal(Enumerable.Range(1, 22), messages.Order());
        Assert.Equal(HelpOrder, messages.Where(HelpOrder.Contains));
    }

    [Fact]
    public void World_and_area_names_have_english_texts()
    {
        using var scope = new CatalogueScope();
        IEnumerable<string> keys = DataManager.Categories.Select(c => c.Name)
            .Concat(DataManager.Categories.SelectMany(c => c.MathAreas).Select(a => a.Name));
        Assert.All(keys, key => Assert.NotEqual(key, Localizer.localize(key)));
    }
}
