using Wobblings.Core.Content;
using Wobblings.Core.Tests.Content;

namespace Wobblings.Core.Tests.Robustness;

/// <summary>
/// A level the generator cannot make stops the game; the developer log is the only place that says why, so it
/// gets the error's message, once, as a broken catalogue does.
/// </summary>
public sealed class BrokenLevelLogTests
{
    public static TheoryData<string, int, string[]> BrokenLevels => new()
    {
        { "an unknown recipe", 9999, ["Unknown recipe 9999", "level 2 (world 1, level 2)"] },
        { "no puzzle descriptions", 0, ["level 2 (world 1, level 2)", "no puzzle descriptions"] },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void BrokenLevelIsOneDeveloperLineNamingWhatAndWhere(string _, int recipe, string[] lineSays)
    {
        using var scope = new CatalogueScope(CatalogueScope.Worlds(3));
        LevelData level = DataManager.Categories[0].Levels[1];
        level.Puzzles.Clear();
        if (recipe != 0)
        {
            level.Puzzles.Add(new PuzzleData { CustomPuzzleId = recipe });
        }

        var error = Assert.Throws<ContentException>(() => new PuzzleGenerator().GetPuzzles(level));

        string line = Assert.Single(scope.Log);
        Assert.Equal(error.Message, line);
        Assert.All(lineSays, said => Assert.Contains(said, line));
    }
}
