/*
 * Plays the result screen in a ScreenRig and looks at it just before and just after each moment of
 * its timeline: stars, total, sticker message, bounce and party. Each test writes its level
 * records before opening the screen, then moves time on with Run, whose seconds add up from one
 * call to the next. Tests that choose no level rely on the first level of the first category.
 */
using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Progress;

namespace Wobblings.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class ResultScreenTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Six_stars_after_a_best_of_four_count_the_total_up_with_the_last_two_stars()
    {
        PlayerPersistable player = ScreenRig.AddPlayer("Ann");
        // Both numbers count from zero. The ten levels of category 0 come first, so the title
        // shows 10 + 2 + 1 = 13.
        GameManager.currentCategory = 1;
        GameManager.currentLevelNumber = 2;
        // The total starts from the previous best, 4 + 7 = 11. Stars one to four add nothing, and
        // stars five and six raise it to 12 and 13.
        player.categories[1].levels[2] = new LevelPersistable { lastStars = 6, bestStars = 6, previousBestStars = 4 };
        player.categories[0].levels[0] = new LevelPersistable { lastStars = 7, bestStars = 7 };

        _rig.Open(SceneNames.RESULT);
        ResultManager result = _rig.Controller<ResultManager>();

        Assert.Equal(string.Format(CultureInfo.CurrentCulture, Localizer.localize("_LEVEL_N_COMPLETED"), 13), result.titleText.Text);
        Assert.Equal(11, result.ShownTotal);
        // Stars light every 0.2 s, so the checks fall between two of them: four are lit at 0.9 s,
        // five at 1.1 s and six at 1.3 s.
        _rig.Run(0.9f);
        Assert.Equal((4, 11), (result.LitStars, result.ShownTotal));
        _rig.Run(0.2f);
        Assert.Equal((5, 12), (result.LitStars, result.ShownTotal));
        _rig.Run(0.2f);
        Assert.Equal((6, 13), (result.LitStars, result.ShownTotal));
        Assert.Equal(": 13", result.playerProfileButton.starsLabel.Text);
        Assert.True(ResultManager.resultPresented);
    }

    [Fact]
    public void Nine_stars_the_first_time_present_the_sticker_at_two_point_two_seconds_and_mark_it_shown()
    {
        PlayerPersistable player = ScreenRig.AddPlayer("Ann");
        // Keeps a reference to the record that the player holds, so that badgeShown can be read
        // after the screen has set it.
        LevelPersistable level = player.categories[0].levels[0] = new LevelPersistable { lastStars = 9, bestStars = 9 };

        _rig.Open(SceneNames.RESULT);
        ResultManager result = _rig.Controller<ResultManager>();

        // The ninth star lights at 1.8 s and the message is due at 2.2 s; the checks stand at 2.1
        // s and 2.3 s.
        _rig.Run(2.1f);
        Assert.False(result.badgeMessageScreen.Active);
        Assert.Equal(9, result.LitStars);
        _rig.Run(0.2f);
        Assert.True(result.badgeMessageScreen.Active);
        Assert.True(level.badgeShown);
        Assert.StartsWith(Localizer.localize("_YOUVE_COLLECTED_ALL_STARS") + " ", result.badgeMessageText.Text);

        result.CloseMessage();
        Assert.False(result.badgeMessageScreen.Active);
        // From here the times count from the closing of the message. After 1.0 s the sticker has
        // shrunk to nothing at the album button.
        _rig.Run(1.0f);
        Assert.Equal(0f, result.badgeImg.Node.LocalScale.X, 2);
        System.Numerics.Vector3 landed = result.badgeImg.Node.Position, button = result.badgesButton.Node.Position;
        Assert.True(System.Numerics.Vector2.Distance(new(landed.X, landed.Y), new(button.X, button.Y)) < 1f, $"the sticker stopped at {landed}, the button is at {button}");
        // The message has a canvas of its own: the sticker must also land where the button is drawn on the window.
        Rect drawn = result.badgeImg.RectTransform.ScreenRect, target = result.badgesButton.RectTransform.ScreenRect;
        Assert.True(target.Contains(drawn.Center), $"the sticker is drawn at {drawn.Center}, the button covers {target}");
        // The button is still swollen from the landing at 1.0 s and back to its normal size by 1.5
        // s.
        Assert.True(result.badgesButton.Node.LocalScale.X > 1.05f);
        _rig.Run(0.5f);
        Assert.Equal(1f, result.badgesButton.Node.LocalScale.X, 2);
        // No bounce yet at 2.9 s after closing, but there is one at 3.1 s.
        _rig.Run(1.4f);
        Assert.False(result.IsBouncing);
        _rig.Run(0.2f);
        Assert.True(result.IsBouncing);
    }

    [Fact]
    public void Nine_stars_with_the_sticker_shown_before_bring_no_message_and_bounce_from_seven_seconds()
    {
        PlayerPersistable player = ScreenRig.AddPlayer("Ann");
        // With equal best and previous best, the total has nothing to count up.
        player.categories[0].levels[0] = new LevelPersistable { lastStars = 9, bestStars = 9, previousBestStars = 9, badgeShown = true };

        _rig.Open(SceneNames.RESULT);
        ResultManager result = _rig.Controller<ResultManager>();

        // The bounce is planned for 7.0 s, so the checks stand at 6.9 s and 7.1 s.
        _rig.Run(6.9f);
        Assert.False(result.badgeMessageScreen.Active);
        Assert.False(result.IsBouncing);
        _rig.Run(0.2f);
        Assert.True(result.IsBouncing);
        Assert.Equal(player.TotalEarnedStars(), result.ShownTotal);
    }

    [Fact]
    public void A_result_shown_again_lights_its_stars_at_once_and_starts_nothing()
    {
        PlayerPersistable player = ScreenRig.AddPlayer("Ann");
        player.categories[0].levels[0] = new LevelPersistable { lastStars = 9, bestStars = 9 };
        // This static flag tells the screen that the result was already presented; it must be set
        // before the screen opens.
        ResultManager.resultPresented = true;

        _rig.Open(SceneNames.RESULT);
        ResultManager result = _rig.Controller<ResultManager>();

        Assert.Equal(9, result.LitStars);
        // Longer than the 7.0 s after which a nine-star result would bounce, so a late start would
        // be noticed.
        _rig.Run(8f);
        Assert.Null(result.Timeline);
        Assert.False(result.badgeMessageScreen.Active);
        Assert.False(result.IsBouncing);
    }

    [Fact]
    public void The_last_uncompleted_level_finished_without_all_stars_opens_the_party()
    {
        PlayerPersistable player = ScreenRig.AddPlayer("Ann");
        for (int c = 0; c < DataManager.NumberOfCategories(); c++)
        {
            for (int l = 0; l < DataManager.NumberOfLevels(c); l++)
            {
                // Five stars complete a level without filling it, so all levels are done but the
                // full set of stars is not.
                player.categories[c].levels[l] = new LevelPersistable { lastStars = 5, bestStars = 5 };
            }
        }

        _rig.Open(SceneNames.RESULT);
        // The fifth star lights at 1.0 s and the party opens 0.4 s later; the checks stand at 1.3
        // s and 1.5 s.
        _rig.Run(1.3f);
        Assert.Equal(SceneNames.RESULT, _rig.Scene);
        _rig.Run(0.2f);

        Assert.Equal(SceneNames.GAME_COMPLETED, _rig.Scene);
        Assert.True(player.GetBoolProperty(GameCompletedController.GAME_COMPLETED_SHOWN));
        Assert.False(player.GetBoolProperty(GameCompletedController.ALL_STARS_SHOWN));
        Assert.Equal(Localizer.localize("_ALL_LEVELS"), _rig.Controller<GameCompletedController>().completedText.Text);
    }
}
