using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.UI.Focus;
using Wobblings.Menus;
using Wobblings.Messages;
using Wobblings.Play;
using Wobblings.Tests.Menus;
using Wobblings.Tools;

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
        var player = new KeyPlayer(rig.Host, rig.Backend.Input, gamepad);
        rig.Step(3);
        Assert.Equal(MenuKit.CATEGORIES_MENU, rig.Current);

        Play(rig, player.FocusOn(target => target.Node.GetComponent<CategoryButton>()?.categoryNumber == world));
        Play(rig, player.Press(NavigationCommand.Activate));
        RunUntil(rig, () => rig.Current == MenuKit.LEVELS_MENU);
        Play(rig, player.FocusOn(target => target.Node.GetComponent<LevelButton>()?.levelNumber == 0));
        Play(rig, player.Press(NavigationCommand.Activate));

        for (int level = 0; level < levels; level++)
        {
            RunUntil(rig, () => rig.Current == MenuKit.GAME_VIEW && GameManager.currentLevelNumber == level);
            int stars = PlayLevel(rig, player);
            LevelPersistable record = GameData.CurrentPlayer().categories[world].levels[level];
            Assert.Equal(stars, record.lastStars);
            Assert.Equal(stars, record.bestStars);
            Assert.Equal(3 * GameRules.PUZZLES_PER_LEVEL, stars);
            var result = rig.Controller<Wobblings.Progress.ResultManager>();
            Play(rig, player.FocusOn(target => target.Node == result.nextButton.Node));
            Play(rig, player.Press(NavigationCommand.Activate));
        }
    }

    /// <summary>Plays the open level to its result screen; the stars the level screen counted.</summary>
    private static int PlayLevel(MenuRig rig, KeyPlayer player)
    {
        int stars = 0;
        for (int frame = 0; frame < 6000; frame++)
        {
            if (rig.Current == MenuKit.RESULT)
            {
                return stars;
            }
            ScaleLevelManager? manager = rig.Host.Scenes.Current?.Root.GetComponentInChildren<ScaleLevelManager>();
            KeyboardPlacement? placement = manager?.Node.GetComponent<KeyboardPlacement>();
            if (manager == null || placement == null)
            {
                rig.Step();
                continue;
            }
            stars = manager.totalStars;
            if (rig.Host.Scenes.Current!.Root.GetComponentInChildren<MessageManager>() is { IsMessageOpen: true })
            {
                // A tutorial: its button closes it.
                Play(rig, player.Press(NavigationCommand.Activate));
                rig.Step(10);
            }
            else if (manager.puzzleCompleted)
            {
                if (player.IsOn(target => target.Node == manager.nextButton!.Node))
                {
                    Play(rig, player.Press(NavigationCommand.Activate));
                }
                rig.Step();
            }
            else if (!Play(rig, player.CorrectMove(manager, placement)))
            {
                rig.Step();
            }
        }
        throw new Xunit.Sdk.XunitException($"level {GameManager.currentLevelNumber + 1} never reached its result by keys");
    }

    private static bool Play(MenuRig rig, IEnumerable<bool> steps)
    {
        bool any = false;
        foreach (bool _ in steps)
        {
            rig.Step();
            any = true;
        }
        return any;
    }

    private static void RunUntil(MenuRig rig, Func<bool> condition)
    {
        for (int i = 0; i < 2000 && !condition(); i++)
        {
            rig.Step();
        }
        Assert.True(condition(), $"the game stayed on {rig.Current}");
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
