/*
 * Drives the settings screen, the screens behind it and the in-game menu through a MenuRig. A
 * test's stored choices are written in the beforeStart callback, then scenes are pushed and frames
 * stepped until the controllers exist. From there a test works the toggles and buttons and
 * compares what the controls show with what GameData or the data folder holds. The rule tested
 * most is that the results row depends on the expressions switch: it can only be used, and only
 * shows its checkmark, while expressions are on.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Settings;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;
using Wobblings.Menus;
using Wobblings.Play;
using Wobblings.Players;
using Wobblings.Sound;

namespace Wobblings.Tests.Menus;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters because GameData,
/// Settings, MenuMessages and InteractionManager are reached statically and would be shared by
/// parallel tests.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class SettingsTests
{
    /// <summary>
    /// The caller owns the returned rig and must dispose it.
    /// </summary>
    private static MenuRig OpenSettings(bool showExpressions, bool showResults)
    {
        var rig = new MenuRig(beforeStart: () =>
        {
            // The properties must be stored before start-up, so that the screen finds them while
            // it builds its rows.
            PlayerPersistable player = MenuRig.AddPlayer();
            player.SetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS, showExpressions);
            player.SetBoolProperty(PlayerPersistable.SHOW_RESULTS, showResults);
        });
        // The first steps bring up the start screen that the settings are pushed onto; the steps
        // after the push let the settings build their table.
        rig.Step(2);
        Engine.Navigation.SceneHierarchyManager.PushScene(SceneNames.SETTINGS);
        rig.Step(2);
        return rig;
    }

    /// <summary>
    /// The checkmark is passed separately from the active state because a greyed row hides it even
    /// when the stored choice is on.
    /// </summary>
    private static void AssertResultsRow(ToggleCell row, bool active, bool shownOn)
    {
        Assert.Equal(active, row.toggle.Interactable);
        Assert.Equal(active ? 1f : 0.5f, row.title.Color.Alpha, 2);
        Assert.Equal(shownOn, row.toggleCheckmark.Node.Active);
    }

    /// <summary>
    /// The two switches are stored with different values, so a screen that mixed them up, or wrote
    /// defaults back while filling its toggles, would fail.
    /// </summary>
    [Fact]
    public void Building_the_screen_shows_the_stored_switches_and_changes_nothing()
    {
        using var rig = OpenSettings(showExpressions: true, showResults: false);
        var settings = rig.Controller<SettingsController>();
        AssertResultsRow(settings.ResultToggleCell(), active: true, shownOn: false);
        PlayerPersistable player = GameData.CurrentPlayer();
        Assert.True(player.GetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS));
        Assert.False(player.GetBoolProperty(PlayerPersistable.SHOW_RESULTS));
        Assert.Equal(3, settings.table.Sections.Count);
    }

    /// <summary>
    /// Results are stored as on here, so the missing checkmark comes from the expressions switch
    /// alone.
    /// </summary>
    [Fact]
    public void A_player_without_expressions_sees_the_results_row_greyed_out()
    {
        using var rig = OpenSettings(showExpressions: false, showResults: true);
        AssertResultsRow(rig.Controller<SettingsController>().ResultToggleCell(), active: false, shownOn: false);
    }

    [Fact]
    public void Turning_expressions_off_greys_the_results_row_and_on_again_restores_the_stored_choice()
    {
        using var rig = OpenSettings(showExpressions: true, showResults: true);
        var settings = rig.Controller<SettingsController>();
        ToggleCell expressions = settings.table.Sections[1].Cells.OfType<ToggleCell>().First();
        ToggleCell results = settings.ResultToggleCell();

        // Switching off and on again proves that this toggle writes to the player, and leaves the
        // stored choice on for the steps below.
        results.toggle.IsOn = false;
        Assert.False(GameData.CurrentPlayer().GetBoolProperty(PlayerPersistable.SHOW_RESULTS));
        results.toggle.IsOn = true;

        expressions.toggle.IsOn = false;
        Assert.False(GameData.CurrentPlayer().GetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS));
        AssertResultsRow(results, active: false, shownOn: false);
        // A click on the greyed toggle must be ignored. If it got through, the stored choice would
        // flip to false and the row would come back unchecked.
        results.toggle.OnPointerClick(default!);
        Assert.True(GameData.CurrentPlayer().GetBoolProperty(PlayerPersistable.SHOW_RESULTS));

        expressions.toggle.IsOn = true;
        AssertResultsRow(results, active: true, shownOn: true);
    }

    [Fact]
    public void The_sound_switch_stores_and_saves_the_choice()
    {
        using var rig = OpenSettings(showExpressions: true, showResults: true);
        // Single also demands that the first section holds just one toggle.
        ToggleCell sound = rig.Controller<SettingsController>().table.Sections[0].Cells.OfType<ToggleCell>().Single();
        Assert.True(sound.toggle.IsOn);
        sound.toggle.IsOn = false;
        // Loading again makes the check read what was saved instead of the player in memory. The
        // property is inverted: switch off means SOUND_OFF_PROPERTY is true.
        GameData.Load();
        Assert.True(GameData.CurrentPlayer().GetBoolProperty(SoundManager.SOUND_OFF_PROPERTY));
    }

    [Fact]
    public void The_picture_quality_row_steps_through_auto_high_and_low_and_keeps_the_choice_for_the_next_start()
    {
        using var rig = OpenSettings(showExpressions: true, showResults: true);
        var settings = rig.Controller<SettingsController>();
        // A finding is stored first so that the first tap has something to clear; the loop expects
        // None after each tap.
        new GraphicsQualitySettings(Settings.Store).Remember(GraphicsFinding.SoftwareRenderer);
        // The row has no accessor of its own here, so it is recognised by its child node named
        // Value.
        TableCell row = settings.table.Sections[0].Cells.Single(cell => cell.Node.Children.Any(child => child.Name == "Value"));
        Assert.NotNull(row.Button);
        Assert.Equal(Localizer.localize("_GRAPHICS_QUALITY_AUTO"), settings.GraphicsQualityShown);

        var seen = new List<(GraphicsQuality, bool)>();
        // Three taps go once round, from auto through high and low back to auto. The settings are
        // read afresh from the data folder each time, so a choice kept only by the screen would
        // not pass.
        for (int tap = 0; tap < 3; tap++)
        {
            row.Button!.Click();
            GraphicsQualitySettings stored = GraphicsQualitySettings.OfDataFolder(rig.DataFolder);
            seen.Add((stored.Quality, stored.Msaa));
            Assert.Equal(GraphicsFinding.None, stored.Finding);
            Assert.EndsWith(Localizer.localize("_GRAPHICS_QUALITY_NEXT_START"), settings.GraphicsQualityShown);
        }

        Assert.Equal([(GraphicsQuality.High, true), (GraphicsQuality.Low, false), (GraphicsQuality.Auto, true)], seen);
        Assert.StartsWith(Localizer.localize("_GRAPHICS_QUALITY_AUTO"), settings.GraphicsQualityShown);
    }

    [Fact]
    public void The_picture_quality_row_shows_the_stored_choice_in_the_players_language()
    {
        using var rig = new MenuRig(language: "Finnish", beforeStart: () =>
        {
            MenuRig.AddPlayer();
            // Choosing before start-up means the choice is already in force, so the label is the
            // bare word without the note about the next start.
            new GraphicsQualitySettings(Settings.Store).Choose(GraphicsQuality.Low);
        });
        rig.Step(2);
        Engine.Navigation.SceneHierarchyManager.PushScene(SceneNames.SETTINGS);
        rig.Step(2);
        Assert.Equal("Matala", rig.Controller<SettingsController>().GraphicsQualityShown);
    }

    [Theory]
    [InlineData(SceneNames.LANGUAGES)]
    [InlineData(SceneNames.HELP)]
    [InlineData(SceneNames.ABOUT)]
    public void Escape_on_a_screen_of_the_settings_goes_one_step_back(string scene)
    {
        using var rig = OpenSettings(showExpressions: true, showResults: true);
        Engine.Navigation.SceneHierarchyManager.PushScene(scene);
        rig.Step(2);
        Assert.Equal(scene, rig.Current);
        rig.PressEscape();
        rig.Step();
        Assert.Equal(SceneNames.SETTINGS, rig.Current);
        rig.PressEscape();
        rig.Step();
        Assert.Equal(SceneNames.CATEGORIES_MENU, rig.Current);
        // The stack is checked as well as the current screen, so that no closed screen stays
        // behind underneath.
        Assert.Equal([SceneNames.CATEGORIES_MENU], rig.Stack);
    }

    [Fact]
    public void Help_lists_the_tutorial_messages_in_order_and_shows_the_tapped_one()
    {
        using var rig = OpenSettings(showExpressions: true, showResults: true);
        var shown = new List<int>();
        // The recorder replaces the real presenter, so a tap leaves its message number in the list
        // instead of opening a dialog.
        MenuMessages.PresentInfoMessage = (_, n) => shown.Add(n);
        Engine.Navigation.SceneHierarchyManager.PushScene(SceneNames.HELP);
        rig.Step(2);
        var help = rig.Controller<HelpController>();
        Assert.Equal(2, help.table.Sections.Count);
        var cells = help.table.Sections[0].Cells;
        Assert.Equal(21, cells.Count);
        cells[5].Button!.Click();
        cells[20].Button!.Click();
        // Row and message number differ: index 5 gives message 14, and index 20, the last of the
        // 21 rows, gives message 25.
        Assert.Equal([14, 25], shown);

        // Then the keys and the gamepad's buttons, one line each; pressing one shows nothing.
        var keys = help.table.Sections[1].Cells;
        Assert.Equal(HelpController.KEY_LINES.Select(Localizer.localize), keys.Select(cell => cell.Node.GetComponentInChildren<Label>()!.Text));
        keys[0].Button!.Click();
        Assert.Equal([14, 25], shown);
    }

    [Fact]
    public void The_in_game_menu_opens_once_for_two_quick_presses_and_blocks_dragging_while_open()
    {
        using var rig = new MenuRig(beforeStart: () => MenuRig.AddPlayer().SetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS, false));
        rig.StandIn(SceneNames.GAME_VIEW);
        rig.Step(2);
        Engine.Navigation.SceneHierarchyManager.PushScene(SceneNames.GAME_VIEW);
        rig.Step();
        IngameMenu menu = IngameMenu.Create(rig.Host.Scenes.Current!);
        bool? expressionsOnLevel = null;
        menu.expressionsSwitched = on => expressionsOnLevel = on;
        rig.Step(2);
        // The closed position is measured before the first press and serves as the reference for
        // both the open and the closed check.
        float closed = menu.menu.AnchoredPosition.X;
        Assert.False(menu.resultsToggle.Interactable);

        menu.ToggleMenu();
        rig.Run(0.2f);
        // This press comes 0.2 seconds after the first, while the menu is still moving, and must
        // not turn it back.
        menu.ToggleMenu();
        rig.Run(0.4f);
        Assert.True(menu.menuIsShown);
        Assert.True(InteractionManager.NO_INTERACTION);
        // The menu travels its own width less the button's width and the room kept for
        // overshooting.
        Assert.Equal(closed + menu.menu.Rect.Width - IngameMenu.menuButtonWidth - IngameMenu.OVERSHOOT_ROOM, menu.menu.AnchoredPosition.X, 1);
        Assert.Equal(1f, menu.darkView.Alpha, 2);

        menu.expressionsToggle.IsOn = true;
        Assert.True(expressionsOnLevel);
        Assert.True(menu.resultsToggle.Interactable);
        Assert.True(menu.resultsToggle.IsOn);

        rig.PressEscape();
        rig.Run(0.6f);
        Assert.False(menu.menuIsShown);
        Assert.False(InteractionManager.NO_INTERACTION);
        Assert.False(menu.darkView.Active);
        Assert.Equal(closed, menu.menu.AnchoredPosition.X, 1);
    }
}
