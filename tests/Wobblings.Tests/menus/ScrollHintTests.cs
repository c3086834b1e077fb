using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;
using Wobblings.Menus;
using Wobblings.Players;
using Wobblings.Progress;

namespace Wobblings.Tests.Menus;

/// <summary>Every list longer than its screen shows that it scrolls: a bar that can be dragged, and a row cut by the edge.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ScrollHintTests
{
    [Theory]
    [InlineData(SceneNames.CREATE_PLAYER_STEP2, "Avatars", true)]
    [InlineData(SceneNames.BALANCED_CHARACTERS, "Characters", true)]
    [InlineData(SceneNames.SETTINGS, "Table", true)]
    [InlineData(SceneNames.ABOUT, "Credits", false)]
    public void A_long_list_at_sixteen_to_nine_shows_a_bar_that_drags_it_to_its_end(string scene, string list, bool rowsCut)
    {
        using var rig = new MenuRig(beforeStart: () => MenuRig.AddPlayer());
        rig.Step(2);
        SceneHierarchyManager.PushScene(scene);
        rig.Step(4);
        Assert.Equal(scene, rig.Current);
        ScrollView view = rig.Host.Scenes.Current!.Root.GetComponentsInChildren<ScrollView>().Single(found => found.Node.Name == list);
        ScrollBar bar = rig.Host.Scenes.Current.Root.GetComponentsInChildren<ScrollBar>().Single(found => found.View == view);
        Rect shown = view.RectTransform.ScreenRect;

        Assert.True(bar.Track.IsActiveAndEnabled && bar.Thumb.IsActiveAndEnabled, $"{scene} shows no scroll bar");
        Assert.InRange(bar.VisibleShare, 0.05f, 0.95f);
        if (rowsCut)
        {
            // The row peek shortens the view only when no row is cut already; either way one row shows in part.
            Assert.Contains(view.Content!.Node.GetComponentsInChildren<RectTransform>(), row =>
                row.ScreenRect.Height < shown.Height / 2f && row.ScreenRect.Y < shown.Bottom - 10f && row.ScreenRect.Bottom > shown.Bottom + 10f);
        }

        Rect track = bar.Track.RectTransform.ScreenRect;
        rig.Drag(bar.Thumb.RectTransform.ScreenRect.Center, new Vector2(track.Center.X, track.Bottom + 40f));
        rig.Run(0.5f);
        Assert.Equal(0f, view.NormalizedPosition.Y, 2);
        Assert.Equal(track.Bottom, bar.Thumb.RectTransform.ScreenRect.Bottom, 1);
    }
}
