/*
 * Follows the ways out of the result screen in a MenuRig, with the real scene stack beneath it.
 * ResultAfter builds the starting point, and each test then leaves or closes something by button
 * or by Escape and checks which scene is current.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Menus;
using Wobblings.Progress;
using Wobblings.Tests.Menus;

namespace Wobblings.Tests.Progress;

/// <summary>The result screen leads back to the level map by its own button and by Escape.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ResultWayBackTests
{
    /// <summary>
    /// Starts with the level record already in place, then pushes the level menu before the result,
    /// so that going back has the level menu to return to. The caller owns the rig and must dispose
    /// it.
    /// </summary>
    private static MenuRig ResultAfter(int stars)
    {
        var rig = new MenuRig(beforeStart: () =>
            MenuRig.AddPlayer().categories[0].levels[0] = new LevelPersistable { lastStars = stars, bestStars = stars });
        rig.Step(3);
        SceneHierarchyManager.PushScene(SceneNames.LEVELS_MENU);
        rig.Step(2);
        SceneHierarchyManager.PushScene(SceneNames.RESULT);
        rig.Step(2);
        return rig;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_map_button_and_Escape_go_back_to_the_level_menu(bool byEscape)
    {
        using MenuRig rig = ResultAfter(5);
        Assert.Equal(SceneNames.RESULT, rig.Current);

        if (byEscape)
        {
            rig.PressEscape();
            rig.Step(2);
        }
        else
        {
            rig.Tap(rig.Controller<ResultManager>().levelsButton.Node);
        }

        Assert.Equal(SceneNames.LEVELS_MENU, rig.Current);
        // The result must be taken off the stack; a second level menu pushed on top would also
        // look right in the check above.
        Assert.Equal([SceneNames.CATEGORIES_MENU, SceneNames.LEVELS_MENU], rig.Stack);
    }

    [Theory]
    [InlineData("OK")]
    [InlineData("Escape")]
    public void The_sticker_message_closes_by_its_OK_or_Escape_and_the_screen_stays(string how)
    {
        using MenuRig rig = ResultAfter(9);
        ResultManager result = rig.Controller<ResultManager>();
        // Nine stars with a sticker not yet shown bring the message at 2.2 s, so it is open by 3
        // s.
        rig.Run(3f);
        Assert.True(result.badgeMessageScreen.Active);
        Assert.True(result.okMessageButton.Node.ActiveInHierarchy);

        if (how == "OK")
        {
            rig.Tap(result.okMessageButton.Node);
        }
        else
        {
            rig.PressEscape();
            rig.Step(2);
        }

        Assert.False(result.badgeMessageScreen.Active);
        // The first Escape belongs to the message alone and must not also leave the screen.
        Assert.Equal(SceneNames.RESULT, rig.Current);
        // The sticker flies into the album button; the next Escape leaves.
        rig.Run(1.5f);
        rig.PressEscape();
        rig.Step(2);
        Assert.Equal(SceneNames.LEVELS_MENU, rig.Current);
    }
}
