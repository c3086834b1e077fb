/*
 * Plays the game through a MenuRig to test the sum that guards the grown-ups' screen, the screen
 * itself, and what its choices change elsewhere: locked worlds and the daily break. A test starts
 * a rig, brings up a scene by pushing it or tapping a row, steps frames so that pending work can
 * happen, then reads the controller's fields. Scene stack, settings, history and interaction lock
 * are reached through static members, so what must exist at start goes into the rig's beforeStart
 * callback. The summary arrives some frames after its scene, so tests wait for it with StepUntil.
 */
using System.Globalization;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.History;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;
using Wobblings.GrownUps;
using Wobblings.History;
using Wobblings.Menus;
using Wobblings.Play;
using Wobblings.Tests.Input;
using Wobblings.Tests.Menus;

namespace Wobblings.Tests.GrownUps;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// change static game state.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class GrownUpsScreenTests
{
    /// <summary>
    /// Adds the player in beforeStart so that the game already finds one when it starts. Settings
    /// is then pushed by name, with steps after each move so that the scene is up before its
    /// controller is asked for.
    /// </summary>
    private static MenuRig OpenSettings(int width = 1280, int height = 720)
    {
        var rig = new MenuRig(width: width, height: height, beforeStart: () => MenuRig.AddPlayer("Mia"));
        rig.Step(2);
        SceneHierarchyManager.PushScene(SceneNames.SETTINGS);
        rig.Step(2);
        return rig;
    }

    /// <summary>
    /// Finds the row by its localised label, so the test holds in any language. Single throws if no
    /// row, or more than one, carries that text.
    /// </summary>
    private static void TapGrownUpsRow(MenuRig rig)
    {
        TableCell row = rig.Controller<SettingsController>().table.Sections.SelectMany(section => section.Cells)
            .Single(cell => cell.Node.GetComponentsInChildren<Label>().Any(label => label.Text == Localizer.localize("_FOR_GROWN_UPS")));
        row.Button!.Click();
        rig.Step(3);
    }

    /// <summary>
    /// Presses a real point inside the answer, 70% across and 40% down, rather than calling its
    /// handler, so hit testing is covered too. The steps after the release give a scene change time
    /// to finish.
    /// </summary>
    private static void Hold(MenuRig rig, HoldToConfirm answer, float seconds)
    {
        Rect rect = answer.Node.GetComponent<RectTransform>()!.ScreenRect;
        rig.Backend.Input.Press(0, new Vector2(rect.X + rect.Width * 0.7f, rect.Y + rect.Height * 0.4f));
        rig.Run(seconds);
        rig.Backend.Input.Release(0);
        rig.Step(3);
    }

    /// <summary>
    /// Relies on answers and answerLabels sharing an index. FindIndex takes the first label whose
    /// "is the right answer" equals the flag: with labels 36, 42, 48 and a right answer of 42, true
    /// gives index 1 and false gives index 0.
    /// </summary>
    private static HoldToConfirm Answer(GrownUpCheckController check, bool right) =>
        check.answers[check.answerLabels.FindIndex(label => (label.Text == check.rightAnswer.ToString(CultureInfo.InvariantCulture)) == right)];

    [Fact]
    public void The_grown_ups_screen_opens_only_after_the_right_answer_is_held_for_three_seconds_and_back_leads_to_settings()
    {
        using MenuRig rig = OpenSettings();
        TapGrownUpsRow(rig);
        Assert.Equal(SceneNames.GROWN_UPS_CHECK, rig.Current);
        var check = rig.Controller<GrownUpCheckController>();
        // The sum has to read like "7 × 8 = ?", and the three choices must differ, or a wrong
        // answer could show the right number.
        Assert.Matches(@"^\d+ × \d+ = \?$", check.sum.Text);
        Assert.Equal(3, check.answerLabels.Select(label => label.Text).Distinct().Count());

        // Both failing holds come first, because a passed check leaves this scene. The first is
        // the right answer held too briefly, the second a wrong answer held longer than the three
        // seconds. The answer is looked up again for each hold, so the test does not depend on the
        // sum staying the same.
        Hold(rig, Answer(check, right: true), 2.5f);
        Assert.Equal(SceneNames.GROWN_UPS_CHECK, rig.Current);
        Hold(rig, Answer(check, right: false), 3.2f);
        Assert.Equal(SceneNames.GROWN_UPS_CHECK, rig.Current);

        Hold(rig, Answer(check, right: true), 3.2f);
        Assert.Equal(SceneNames.GROWN_UPS, rig.Current);
        // Back must skip the check: it leads from the grown-ups' screen straight to settings.
        rig.PressEscape();
        rig.Step(3);
        Assert.Equal(SceneNames.SETTINGS, rig.Current);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_check_is_passed_from_the_keyboard_or_a_gamepad_by_holding_the_key_on_the_right_answer(bool gamepad)
    {
        using MenuRig rig = OpenSettings();
        TapGrownUpsRow(rig);
        var check = rig.Controller<GrownUpCheckController>();
        var keys = new KeyRig(rig, gamepad);
        HoldToConfirm right = Answer(check, right: true);
        // The hold acts on whatever has the focus, so the right answer must be focused before the
        // key goes down.
        keys.FocusOn(target => target == right, "the right answer");

        HoldActivateKey(rig, gamepad, 2.5f);
        Assert.Equal(SceneNames.GROWN_UPS_CHECK, rig.Current);
        HoldActivateKey(rig, gamepad, 3.2f);
        Assert.Equal(SceneNames.GROWN_UPS, rig.Current);
    }

    /// <summary>
    /// Keyboard and gamepad twin of Hold. The key is both pressed and marked as held, so that it
    /// stays down while the rig runs. Both devices are released at the end, whichever was used,
    /// which saves a second branch.
    /// </summary>
    private static void HoldActivateKey(MenuRig rig, bool gamepad, float seconds)
    {
        if (gamepad)
        {
            rig.Backend.Input.PressButton(GamepadButton.South);
            rig.Backend.Input.HoldButton(GamepadButton.South);
        }
        else
        {
            rig.Backend.Input.PressKey(Key.Enter);
            rig.Backend.Input.HoldKey(Key.Enter);
        }
        rig.Run(seconds);
        rig.Backend.Input.ReleaseButton(GamepadButton.South);
        rig.Backend.Input.ReleaseKey(Key.Enter);
        rig.Step(3);
    }

    /// <summary>
    /// The sizes cover 4:3, 16:9, an upright window and a very wide one.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(900, 1200)]
    [InlineData(2560, 1080)]
    public void The_figures_fill_the_window_under_the_name_and_the_first_panel_is_in_view(int width, int height)
    {
        using MenuRig rig = OpenSettings(width, height);
        // Pushing the scene by name goes round the check, which has its own tests.
        SceneHierarchyManager.PushScene(SceneNames.GROWN_UPS);
        rig.Step(3);
        var screen = rig.Controller<GrownUpsController>();
        rig.StepUntil(() => screen.summary != null, "the history was never shown");

        Rect view = screen.figures.ScreenRect;
        float nameBottom = screen.playerName.RectTransform.ScreenRect.Bottom;
        // The margins scale with the window: at 1280 by 720 the view may start up to 36 below the
        // name, must end between 684 and 720, and must be at least 640 wide.
        Assert.InRange(view.Y, nameBottom, nameBottom + height * 0.05f);
        Assert.InRange(view.Bottom, height * 0.95f, height);
        Assert.InRange(view.Width, width * 0.5f, width);
        Rect firstTitle = screen.panelTitles[0].RectTransform.ScreenRect;
        Assert.True(view.X <= firstTitle.X && firstTitle.Right <= view.Right && view.Y <= firstTitle.Y && firstTitle.Bottom <= view.Bottom,
            $"the first panel's title {firstTitle} lies outside the figures' view {view}");
    }

    [Fact]
    public void The_screen_shows_the_history_sets_the_grown_up_choices_and_writes_the_report_into_the_data_folder()
    {
        using MenuRig rig = OpenSettings(1024, 768);
        PlayerPersistable mia = GameData.CurrentPlayer();
        // One level with stars is what later gives one finished level and a single bar in the
        // stars chart.
        mia.categories[0].levels[0] = new LevelPersistable { bestStars = 8, lastStars = 8 };
        DateTime now = DateTime.UtcNow;
        // The rows go in before the scene is pushed, so that the summary it builds already counts
        // them.
        PlayHistory history = PlayHistory.Current!;
        for (int i = 0; i < 3; i++)
        {
            history.Record(new PuzzleAttempt(mia.playerId, 0, 0, i, now.AddMinutes(-10), now.AddMinutes(-9), 2, 3, 3, 0, AttemptOutcome.Solved, Idea.Addition));
        }
        // A single solve that took nine moves, in world 2, is the one expected to head the list of
        // hardest levels.
        history.Record(new PuzzleAttempt(mia.playerId, 2, 4, 0, now.AddMinutes(-8), now.AddMinutes(-7), 9, 3, 1, 0, AttemptOutcome.Solved, Idea.Fractions));
        // Lasts from three to two hours ago, hence the line ending in ": 60 min" below.
        history.Record(new PlaySession(mia.playerId, now.AddHours(-3), now.AddHours(-2)));

        SceneHierarchyManager.PushScene(SceneNames.GROWN_UPS);
        rig.Step(3);
        var screen = rig.Controller<GrownUpsController>();
        rig.StepUntil(() => screen.summary != null, "the history was never shown");
        GrownUpSummary summary = screen.summary!;
        Assert.Equal("Mia", screen.playerName.Text);
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, Localizer.localize("_LEVELS_FINISHED"), 1, summary.Levels), screen.levelsFinished.Text);
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, Localizer.localize("_IDEAS_MASTERED"), 1, IdeaCatalogue.All.Count), screen.ideasTitle.Text);
        // All five worlds are named, but a world without stars draws no bar, so just one bar is
        // expected.
        Assert.Equal(5, screen.starsChart.Node.Children.Count(child => child.Name.StartsWith("Name", StringComparison.Ordinal)));
        Assert.Single(screen.starsChart.Node.Children, child => child.Name.StartsWith("Bar", StringComparison.Ordinal));
        Assert.Equal(GrownUpSummary.DAYS_OF_PLAY_TIME, screen.daysChart.Node.Children.Count(child => child.Name.StartsWith("Name", StringComparison.Ordinal)));
        Assert.Contains(screen.hardList.Node.GetComponentsInChildren<Label>(), label => label.Text == SummaryTexts.HardLevelLine(summary.HardestLevels[0]));
        Assert.Equal(2, summary.HardestLevels[0].World);
        Assert.Contains(screen.sessionsList.Node.GetComponentsInChildren<Label>(), label => label.Text.EndsWith(": 60 min", StringComparison.Ordinal));

        Assert.False(GrownUpSettings.LockWorlds);
        screen.lockWorlds.IsOn = true;
        screen.hintsOff.IsOn = true;
        // Each click moves the reminder on to its next choice; two clicks must arrive at 30
        // minutes.
        screen.reminder.Click();
        screen.reminder.Click();
        Assert.Equal((true, true, 30), (GrownUpSettings.LockWorlds, GrownUpSettings.HintsOff, GrownUpSettings.ReminderMinutes));
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, Localizer.localize("_REMINDER_MINUTES"), 30), screen.reminder.Node.GetComponentInChildren<Label>()!.Text);

        screen.writeReport.Click();
        // The status text stays empty until the report is done, so it serves as the signal to wait
        // for.
        rig.StepUntil(() => screen.reportStatus.Text.Length > 0, "the report was never written");
        string report = Assert.Single(Directory.GetFiles(rig.DataFolder, "report-Mia-*.html"));
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, Localizer.localize("_REPORT_WRITTEN"), report), screen.reportStatus.Text);
        Assert.Contains(SummaryTexts.Format("_REPORT_TITLE", "Mia"), File.ReadAllText(report));
        // Overlaps are tolerated; any other layout problem fails the test.
        Assert.DoesNotContain(LayoutAudit.Check([rig.Host.Scenes.Current!]), finding => finding.Problem != LayoutProblem.Overlap);
    }

    [Fact]
    public void With_worlds_locked_a_world_opens_only_when_every_level_of_the_one_before_is_finished()
    {
        using var rig = new MenuRig(beforeStart: () =>
        {
            PlayerPersistable player = MenuRig.AddPlayer();
            // Every level of world 0 gets stars, since one unfinished level would keep world 1
            // shut.
            for (int level = 0; level < Core.Content.DataManager.NumberOfLevels(0); level++)
            {
                player.categories[0].levels[level] = new LevelPersistable { bestStars = 3 };
            }
            GrownUpSettings.LockWorlds = true;
        });
        rig.Step(3);
        List<CategoryButton> buttons = rig.Controller<CategoryMenuManager>().buttons;
        // World 0 is open from the start and world 1 because world 0 is complete. World 2 stays
        // locked because world 1 has no finished level, and so on down the row.
        Assert.Equal([true, true, false, false, false], buttons.Select(button => button.Node.GetComponent<Button>()!.Interactable));
        Assert.Equal(Localizer.localize("_WORLD_LOCKED"), buttons[2].description.Text);
    }

    [Fact]
    public void The_daily_reminder_covers_the_screen_once_a_day_when_the_time_is_up_and_OK_plays_on()
    {
        // A zone where it is about noon now, so "today" holds the earlier session whatever the time of the run.
        TimeZoneInfo noon = TimeZoneInfo.CreateCustomTimeZone("noon", TimeSpan.FromHours(12 - DateTime.UtcNow.Hour), "noon", "noon");
        DateTime now = DateTime.UtcNow;
        using var rig = new MenuRig(beforeStart: () =>
        {
            MenuRig.AddPlayer("Ola");
            GrownUpSettings.ReminderMinutes = 15;
            // Twenty minutes of earlier play already exceed the limit of 15, so the pause is due
            // as soon as the game looks.
            PlayHistory.Current!.Record(new PlaySession(0, now.AddMinutes(-50), now.AddMinutes(-30)));
        });
        // The reminder lives in the persistent scene rather than the current one, so it is looked
        // up there.
        var reminder = rig.Host.Scenes.Persistent.Find(PlayTimeReminder.OBJECT_NAME)!.GetComponent<PlayTimeReminder>()!;
        // Has to be set before the rig steps on, because the zone decides which sessions count as
        // today's.
        reminder.zone = noon;
        rig.StepUntil(() => reminder.PauseScreen != null, "the pause screen never came");
        Assert.True(InteractionManager.NO_INTERACTION);
        Assert.Equal(SummaryTexts.Format("_BREAK_TEXT", 20), reminder.pauseText!.Text);
        Assert.DoesNotContain(LayoutAudit.Check([rig.Host.Scenes.Persistent]), finding => finding.Problem != LayoutProblem.Overlap);

        reminder.Continue();
        // Thirty steps leave room for a second pause screen to appear, which would break the
        // once-a-day rule.
        rig.Step(30);
        Assert.Null(reminder.PauseScreen);
        Assert.False(InteractionManager.NO_INTERACTION);
    }
}
