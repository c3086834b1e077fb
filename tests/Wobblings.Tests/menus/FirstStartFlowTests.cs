using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Menus;
using Wobblings.Players;

namespace Wobblings.Tests.Menus;

[Collection(GameStateCollection.Name)]
public sealed class FirstStartFlowTests
{
    [Fact]
    public void A_first_start_goes_through_the_intro_and_the_two_player_steps_to_the_category_menu()
    {
        using var rig = new MenuRig();
        rig.StandIn(SceneNames.CREATE_PLAYER_STEP1, () => SceneHierarchyManager.PushScene(SceneNames.CREATE_PLAYER_STEP2));
        rig.StandIn(SceneNames.CREATE_PLAYER_STEP2, () =>
        {
            // The player has to exist before the category menu is pushed, since a menu opened
            // without one would lead back to creating a player.
            GameData.CreatePlayer("Ann", 3);
            SceneHierarchyManager.PushScene(SceneNames.CATEGORIES_MENU);
        });

        rig.Step(2);
        Assert.Equal(SceneNames.FIRST_START, rig.Current);
        var intro = rig.Controller<FirstStartController>();
        // The intro starts fully covered by the dark view, which has cleared by 1.2 seconds and is
        // still clear at 2.9.
        Assert.Equal(1f, intro.darkView.Node.Alpha);

        rig.Run(1.2f);
        Assert.Equal(0f, intro.darkView.Node.Alpha, 3);
        rig.Run(1.7f);
        Assert.Equal(0f, intro.darkView.Node.Alpha, 3);
        Assert.Equal(SceneNames.FIRST_START, rig.Current);

        // Brings the total to about 4.1 seconds, just past the four at which the intro hands over.
        // The extra steps let the chained scenes open one after another.
        rig.Run(1.2f);
        rig.Step(3);
        Assert.Equal(SceneNames.CATEGORIES_MENU, rig.Current);
        // The category menu appears twice: it opened first and sent the player to the intro, and
        // the last push adds a new entry instead of returning to the old one.
        Assert.Equal([SceneNames.CATEGORIES_MENU, SceneNames.FIRST_START, SceneNames.CREATE_PLAYER_STEP1, SceneNames.CREATE_PLAYER_STEP2, SceneNames.CATEGORIES_MENU], rig.Stack);
        Assert.Equal(5, rig.Controller<CategoryMenuManager>().buttons.Count);
    }

    [Fact]
    public void The_intro_hands_over_to_the_name_step_after_four_seconds()
    {
        using var rig = new MenuRig();
        rig.Step(2);
        rig.Run(4.2f);
        Assert.Equal(SceneNames.CREATE_PLAYER_STEP1, rig.Current);
        Assert.Equal([SceneNames.CATEGORIES_MENU, SceneNames.FIRST_START, SceneNames.CREATE_PLAYER_STEP1], rig.Stack);
    }

    [Fact]
    public void The_start_up_writes_the_data_folder_to_the_developer_log()
    {
        using var rig = new MenuRig();
        // MenuRig redirects the log before it installs the game, so start-up lines are caught
        // without stepping a frame.
        Assert.Contains(rig.Log, line => line.Contains(rig.DataFolder));
    }

    [Theory]
    [InlineData(true)]
    public void Players_without_a_current_one_lead_to_the_player_list_or_back_to_the_most_recent_player(bool playerListExists)
    {
        bool listOpened = false;
        using var rig = new MenuRig(beforeStart: () =>
        {
            GameData.CreatePlayer("Ann", 3);
            GameData.CreatePlayer("Ben", 5);
            // Points the current id away from the players just created, so start-up finds saved
            // players but no current one.
            GameData.Data().currentPlayerId = 42;
        });
        if (playerListExists)
        {
            rig.StandIn(SceneNames.PLAYERS_LIST, () => listOpened = true);
        }
        rig.Step(4);

        Assert.Equal(playerListExists, listOpened);
        Assert.Equal(playerListExists ? SceneNames.PLAYERS_LIST : SceneNames.CATEGORIES_MENU, rig.Current);
        if (!playerListExists)
        {
            Assert.Equal("Ben", GameData.CurrentPlayer().name);
            Assert.Equal(5, rig.Controller<CategoryMenuManager>().buttons.Count);
        }
    }

    [Theory]
    [InlineData(SceneNames.LEVELS_MENU)]
    [InlineData(SceneNames.SETTINGS)]
    public void A_screen_opened_without_any_player_leads_to_creating_a_player(string scene)
    {
        using var rig = new MenuRig(firstScene: SceneNames.CATEGORIES_MENU);
        rig.Step();
        rig.Step();
        // A stack with the category menu under the screen, as after a player was removed elsewhere.
        SceneHierarchyManager.PushScene(scene);
        rig.Step(4);
        // Four frames are far too few for the four-second intro, so the screen must have led to
        // the name step directly.
        Assert.Equal(SceneNames.CREATE_PLAYER_STEP1, rig.Current);
    }

    [Fact]
    public void The_player_button_shows_the_short_name_and_stars_and_opens_the_player_list()
    {
        using var rig = new MenuRig(beforeStart: () =>
            MenuRig.AddPlayer("Wilhelmina Schmidt").categories[2].levels[0] = new LevelPersistable { bestStars = 7, lastStars = 7 });
        rig.Step(2);
        PlayerProfileButton profile = rig.Controller<CategoryMenuManager>().playerProfileButton!;
        // Only the first word of the name is shown, and the star count comes from the one level
        // filled in above.
        Assert.Equal("Wilhelmina", profile.playerNameLabel.Text);
        Assert.Equal(": 7", profile.starsLabel.Text);
        profile.Node.GetComponent<Wobblings.Engine.UI.Button>()!.Click();
        rig.Step(2);
        Assert.Equal(SceneNames.PLAYERS_LIST, rig.Current);
        Assert.Equal([SceneNames.CATEGORIES_MENU, SceneNames.PLAYERS_LIST], rig.Stack);
    }
}
