using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Menus;
using Wobblings.Tests.Menus;

namespace Wobblings.Tests.Input;

/// <summary>
/// The whole catalogue played without a pointer: each world from its card on the category menu and its first level
/// on the level menu, every level to its result screen and on with the result's next button, by keys (and some of it
/// by gamepad buttons), the creatures carried to the seats of the puzzle's solver placement.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class KeyboardPlayTests
{
    // Game time runs four times as fast: the success sequence and the result screen wait less, the rules stay the same.
    private const float TIME_SCALE = 4f;

    public static TheoryData<int, bool, int> Worlds => new()
    {
        { 0, false, 10 }, { 1, false, 10 }, { 2, false, 10 }, { 3, false, 10 }, { 4, false, 10 },
        { 1, true, 3 }, { 2, true, 3 }, { 4, true, 2 },
    };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Every_level_of_a_world_is_played_to_its_result_by_keys_or_by_gamepad(int world, bool gamepad, int levels)
    {
        using var rig = new MenuRig(beforeStart: () => StageWorldsBefore(world));
        rig.Host.Time.TimeScale = TIME_SCALE;
        var keys = new KeyRig(rig, gamepad);
        rig.Step(3);
        Assert.Equal(SceneNames.CATEGORIES_MENU, rig.Current);

        keys.Choose(target => target.Node.GetComponent<CategoryButton>()?.categoryNumber == world, "the world's card");
        keys.RunUntil(() => rig.Current == SceneNames.LEVELS_MENU, "the world's levels");
        keys.Choose(target => target.Node.GetComponent<LevelButton>()?.levelNumber == 0, "the first level");

        for (int level = 0; level < levels; level++)
        {
            keys.RunUntil(() => rig.Current == SceneNames.GAME_VIEW && GameManager.currentLevelNumber == level, $"level {level + 1}");
            int stars = keys.PlayLevel();
            LevelPersistable record = GameData.CurrentPlayer().categories[world].levels[level];
            Assert.Equal(stars, record.lastStars);
            Assert.Equal(stars, record.bestStars);
            Assert.Equal(GameRules.ALL_STARS, stars);
            var result = rig.Controller<Wobblings.Progress.ResultManager>();
            keys.Choose(target => target.Node == result.nextButton.Node, "the result's next button");
        }
    }

    // The worlds before this one are done, so it opens as it would for a child who got there.
    private static void StageWorldsBefore(int world)
    {
        PlayerPersistable player = MenuRig.AddPlayer();
        for (int category = 0; category < world; category++)
        {
            for (int level = 0; level < DataManager.NumberOfLevels(category); level++)
            {
                player.categories[category].levels[level] = new LevelPersistable { lastStars = 9, bestStars = 9, previousBestStars = 9, badgeShown = true };
            }
        }
        player.lastSelectedCategory = 0;
        GameData.Save();
    }
}
