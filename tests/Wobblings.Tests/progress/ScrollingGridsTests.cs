/*
 * Opens the two grid screens in a MenuRig and scrolls each by wheel or by drag until its last
 * entry lies inside the scroll view. The entry comes from the controller of the screen, the
 * visible area from the ScrollView. The entry must start out of view, or the test would pass
 * without scrolling.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Players;
using Wobblings.Progress;
using Wobblings.Tests.Menus;

namespace Wobblings.Tests.Progress;

/// <summary>The lists laid out as grids (balanced characters, avatars) scroll to their last entry.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ScrollingGridsTests
{
    public static TheoryData<string, bool> Lists => new()
    {
        { SceneNames.BALANCED_CHARACTERS, true },
        { SceneNames.BALANCED_CHARACTERS, false },
        { SceneNames.CREATE_PLAYER_STEP2, true },
        { SceneNames.CREATE_PLAYER_STEP2, false },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_wheel_and_a_drag_bring_the_last_entry_into_view(string scene, bool byWheel)
    {
        using var rig = new MenuRig(scene, beforeStart: () => MenuRig.AddPlayer());
        rig.Step(3);
        ScrollView scroll = rig.Host.Scenes.Current!.Root.GetComponentInChildren<ScrollView>()!;
        Node last = scene == SceneNames.CREATE_PLAYER_STEP2
            ? rig.Controller<CreatePlayerStep2>().avatarButtons[^1].Node
            : rig.Controller<BalancedCharactersController>().entries[^1].Node;
        Rect view = scroll.RectTransform.ScreenRect;
        Assert.False(Inside(UiFactory.RectOf(last).ScreenRect, view), "the last entry shows before any scrolling");

        float before = scroll.Content!.AnchoredPosition.Y;
        Vector2 middle = view.Center;
        // Forty turns bound the loop, so a list that stops short of its end fails the assertion
        // below instead of looping forever.
        for (int turn = 0; turn < 40 && !Inside(UiFactory.RectOf(last).ScreenRect, view); turn++)
        {
            if (byWheel)
            {
                rig.Wheel(middle, -3f);
            }
            else
            {
                // The drag goes up by 60% of the view's height, then a second passes before the
                // entry is measured again.
                rig.Drag(middle + new Vector2(0f, view.Height * 0.3f), middle - new Vector2(0f, view.Height * 0.3f));
                rig.Run(1f);
            }
            Assert.True(turn > 0 || scroll.Content.AnchoredPosition.Y > before + 20f, "the first turn did not move the list");
        }

        Assert.True(Inside(UiFactory.RectOf(last).ScreenRect, view), "the last entry cannot be reached");
    }

    /// <summary>
    /// Only the vertical edges count, with one unit of tolerance at each.
    /// </summary>
    private static bool Inside(Rect entry, Rect view) => entry.Y >= view.Y - 1f && entry.Bottom <= view.Bottom + 1f;
}
