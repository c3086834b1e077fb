/*
 * Leaves the result screen after different waits and checks whether the level's badge is marked as
 * shown. The message must still be absent after 2.1 s and present after 2.6 s. When present it is
 * closed first, then the repeat button leads to the game view.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Menus;
using Wobblings.Progress;
using Wobblings.Tests.Menus;

namespace Wobblings.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class StickerFlagTests
{
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(2.1f, false)]
    [InlineData(2.6f, true)]
    public void The_sticker_counts_as_shown_only_once_its_message_has_appeared(float leaveAfter, bool shown)
    {
        LevelPersistable level = null!;
        using var rig = new MenuRig(SceneNames.RESULT, beforeStart: () =>
        {
            PlayerPersistable player = MenuRig.AddPlayer();
            // The test and the player share this one level object, so a flag set by the screen is
            // visible in the last assertion.
            level = player.categories[0].levels[0] = new LevelPersistable { lastStars = 9, bestStars = 9 };
        });
        rig.Step(1);
        rig.Run(leaveAfter);
        ResultManager result = rig.Controller<ResultManager>();
        Assert.Equal(shown, result.badgeMessageScreen.Active);
        if (shown)
        {
            rig.Tap(result.closeMessageButton.Node);
        }

        rig.Tap(result.repeatButton.Node);

        Assert.Equal(SceneNames.GAME_VIEW, rig.Current);
        Assert.Equal(shown, level.badgeShown);
    }
}
