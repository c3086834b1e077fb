/*
 * Opens the in-game menu from the level's own button and closes it again, in a wide and a narrower
 * window. The close control must take exactly the place of the button that opened the menu, so a
 * second tap on the same spot closes it.
 */
using Wobblings.Core.Content;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Menus;
using Wobblings.Messages;
using Wobblings.Play;

namespace Wobblings.Tests.Menus;

[Collection(GameStateCollection.Name)]
public sealed class IngameMenuCloseTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_menu_closes_from_where_it_was_opened(int width, int height)
    {
        using var rig = new MenuRig(SceneNames.GAME_VIEW, width: width, height: height, beforeStart: () =>
            MenuRig.AddPlayer().SetBoolProperty(InfoMessageManager.SHOWN_PROPERTY + "1", true));
        rig.Step(3);
        Node levelButton = rig.Host.Scenes.Current!.Root.GetComponentInChildren<ScaleLevelManager>()!.menuButton!.Node;
        IngameMenu menu = rig.Controller<IngameMenu>();
        // Measured before the first tap, as the reference for the close control and the spot for
        // the second tap.
        Rect opened = UiFactory.RectOf(levelButton).ScreenRect;

        rig.Tap(levelButton);
        rig.Run(0.7f);
        Assert.True(menu.menuIsShown);
        Rect close = menu.menuButton.RectTransform.ScreenRect;
        Assert.True(menu.menuButton.Node.ActiveInHierarchy);
        Assert.Equal(opened.X, close.X, 1);
        Assert.Equal(opened.Y, close.Y, 1);
        Assert.Equal(opened.Size, close.Size);
        // The menu's card stands clear of the close control.
        Assert.True(menu.card.ScreenRect.X >= close.Right);

        // Taps the remembered place, not the close control's node, so whatever lies there must
        // react.
        rig.Tap(opened.Center);
        rig.Run(0.7f);
        Assert.False(menu.menuIsShown);
        // Play must be able to take input again once the menu has gone.
        Assert.False(InteractionManager.NO_INTERACTION);
        Assert.False(menu.menuButton.Node.ActiveInHierarchy);
    }
}
