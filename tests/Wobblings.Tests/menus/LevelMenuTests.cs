/*
 * Covers the level menu of a world: which levels are open, how stars and numbers show, where its
 * buttons lead and how it fits the window. OpenLevels builds the player's progress before the
 * first frame, lets the category menu open and then loads the chosen world, so the level menu lies
 * above it on the stack. The tests read the LevelMenuManager's buttons, whose order is the level
 * order counted from zero.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.UI;
using Wobblings.Menus;
using Wobblings.Progress;

namespace Wobblings.Tests.Menus;

[Collection(GameStateCollection.Name)]
public sealed class LevelMenuTests
{
    private static MenuRig OpenLevels(int category, Action<PlayerPersistable>? progress = null)
    {
        var rig = new MenuRig(beforeStart: () =>
        {
            PlayerPersistable player = MenuRig.AddPlayer();
            progress?.Invoke(player);
        });
        rig.Step(2);
        // The static category has to be set before LoadCategory, which opens the level menu for
        // it.
        GameManager.currentCategory = category;
        GameManager.LoadCategory();
        rig.Step(2);
        return rig;
    }

    /// <summary>
    /// Gives one value per level in button order, true where the unlocked group is showing.
    /// </summary>
    private static bool[] Unlocked(MenuRig rig) => rig.Controller<LevelMenuManager>().buttons.Select(b => b.unlockedGroup.Active).ToArray();

    [Fact]
    public void A_new_player_can_play_only_the_first_level_of_each_world()
    {
        using var rig = OpenLevels(2);
        bool[] open = Unlocked(rig);
        Assert.Equal(10, open.Length);
        Assert.True(open[0]);
        Assert.All(open.Skip(1), Assert.False);
        // Checked as well as the unlocked group, because a button showing neither group would pass
        // the check above.
        Assert.All(rig.Controller<LevelMenuManager>().buttons.Skip(1), b => Assert.True(b.lockedGroup.Active));
    }

    [Fact]
    public void Finishing_a_level_with_any_stars_opens_the_next_one_and_its_stars_are_lit()
    {
        using var rig = OpenLevels(1, player =>
        {
            player.categories[1].levels[0] = new LevelPersistable { bestStars = 3, lastStars = 3 };
            player.categories[1].levels[1] = new LevelPersistable { bestStars = 9, lastStars = 9 };
            // Progress in another world, which must not open anything in world 1.
            player.categories[0].levels[5] = new LevelPersistable { bestStars = 9, lastStars = 9 };
        });
        bool[] open = Unlocked(rig);
        // Levels 0 and 1 have stars, so each opens its successor: 0, 1 and 2 are open and 3 is the
        // first closed one.
        Assert.Equal([true, true, true, false], open.Take(4));
        Assert.All(open.Skip(3), Assert.False);

        var buttons = rig.Controller<LevelMenuManager>().buttons;
        // Numbers run on across the worlds, ten to each: world 1, index 0 gives 1 × 10 + 0 + 1 =
        // 11, and index 2 gives 13.
        Assert.Equal("11", buttons[0].numberLabel.Text);
        Assert.Equal("13", buttons[2].numberLabel.Text);
        // Level 13 is open but has no stars, so its first star supplies the unlit colour; any star
        // of another colour counts as lit.
        Assert.Equal(3, buttons[0].stars.Count(star => star.Color != buttons[2].stars[0].Color));
        Assert.Equal(9, buttons[1].stars.Count(star => star.Color != buttons[2].stars[0].Color));
    }

    [Fact]
    public void The_developer_switch_opens_every_level()
    {
        using var rig = OpenLevels(0);
        // The menu is already built by now, so the test asks LevelIsUnLocked directly instead of
        // reading the buttons.
        Settings.Store.SetInt(LevelButton.DEBUG_LEVELS_UNLOCKED, 1);
        // Level 7 is closed to a new player, so the switch alone decides, and it counts only in a
        // developer build. Comparing with that constant lets the test hold in either kind of
        // build.
        Assert.Equal(ProgressContext.DeveloperBuild, LevelButton.LevelIsUnLocked(GameData.CurrentPlayer(), 7));
    }

    [Fact]
    public void A_locked_level_does_nothing_and_an_open_one_starts_the_level()
    {
        using var rig = OpenLevels(0);
        // Keeps the real level from being built; only the change of scene matters here.
        rig.StandIn(SceneNames.GAME_VIEW);
        var buttons = rig.Controller<LevelMenuManager>().buttons;

        buttons[4].LevelButtonPushed();
        // Gives a scene change time to happen, so that staying on the menu means something.
        rig.Step(2);
        Assert.Equal(SceneNames.LEVELS_MENU, rig.Current);

        buttons[0].LevelButtonPushed();
        rig.Step(2);
        Assert.Equal(SceneNames.GAME_VIEW, rig.Current);
        Assert.Equal(0, GameManager.currentLevelNumber);
        Assert.Equal([SceneNames.CATEGORIES_MENU, SceneNames.LEVELS_MENU, SceneNames.GAME_VIEW], rig.Stack);
    }

    [Fact]
    public void Escape_goes_back_to_the_category_menu()
    {
        using var rig = OpenLevels(3);
        rig.PressEscape();
        rig.Step();
        Assert.Equal(SceneNames.CATEGORIES_MENU, rig.Current);
        // Going back removes the level menu from the stack and does not push a second category
        // menu.
        Assert.Equal([SceneNames.CATEGORIES_MENU], rig.Stack);
    }

    [Fact]
    public void The_balanced_characters_button_opens_the_list_and_its_back_control_returns()
    {
        using var rig = OpenLevels(2);
        rig.Controller<LevelMenuManager>().balancedCharactersButton.Click();
        rig.Step(2);
        Assert.Equal(SceneNames.BALANCED_CHARACTERS, rig.Current);
        Assert.Equal([SceneNames.CATEGORIES_MENU, SceneNames.LEVELS_MENU, SceneNames.BALANCED_CHARACTERS], rig.Stack);
        Assert.Equal(100, rig.Controller<BalancedCharactersController>().entries.Count);

        rig.Controller<BalancedCharactersController>().Node.Scene!.Root.GetComponentInChildren<BackButton>()!.GetComponent<Button>()!.Click();
        rig.Step(2);
        Assert.Equal(SceneNames.LEVELS_MENU, rig.Current);
        // The world must survive the round trip, or the level menu would come back for a different
        // one.
        Assert.Equal(2, GameManager.currentCategory);
    }

    /// <summary>
    /// The shapes run from a portrait window (900 / 1200 = 0.75) to a very wide one (2520 / 1080 ≈
    /// 2.33).
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    [InlineData(900, 1200)]
    public void The_banner_corner_buttons_and_grid_stay_apart_and_inside_the_window(int width, int height)
    {
        using var rig = new MenuRig(width: width, height: height, beforeStart: () => MenuRig.AddPlayer());
        rig.Step(2);
        GameManager.LoadCategory();
        rig.Step(3);
        var menu = rig.Controller<LevelMenuManager>();
        var banner = menu.titleBanner.RectTransform.ScreenRect;
        var rects = menu.buttons.Select(b => b.Node.GetComponent<Wobblings.Engine.UI.RectTransform>()!.ScreenRect).ToList();
        // Screen Y grows downwards, so the highest button must start at or below the banner's
        // lower edge.
        Assert.True(rects.Min(r => r.Y) >= banner.Y + banner.Height, "the grid reaches under the banner");
        Assert.True(rects.Max(r => r.Y + r.Height) <= height);
        Assert.True(rects.Min(r => r.X) >= 0f && rects.Max(r => r.X + r.Width) <= width);

        var balanced = menu.balancedCharactersButton.RectTransform.ScreenRect;
        var badges = menu.badgesButton.RectTransform.ScreenRect;
        // From left to right come banner, balanced characters and badges; each right edge may
        // touch the next left edge but not pass it.
        Assert.True(banner.X + banner.Width <= balanced.X, "the banner runs into the balanced characters button");
        Assert.True(balanced.X + balanced.Width <= badges.X, "the corner buttons overlap");
        Assert.True(badges.X + badges.Width <= width && balanced.Y >= 0f);
    }
}
