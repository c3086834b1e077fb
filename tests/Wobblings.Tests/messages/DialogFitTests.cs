/*
 * Presents tutorial 7 in wide, upright and small windows and checks that its dialog panel lies
 * wholly inside each of them.
 */
using Wobblings.Engine.Rendering;
using Wobblings.Messages;

namespace Wobblings.Tests.Messages;

[Collection(GameStateCollection.Name)]
public sealed class DialogFitTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(900, 1200)]
    [InlineData(2520, 1080)]
    [InlineData(640, 480)]
    public void The_tallest_tutorial_stays_inside_the_window(int width, int height)
    {
        using var scene = new MessageScene(width, height);
        scene.InfoMessages.PresentInfoMessage(7, scene.Dialogs, false);
        // The opening animation has to finish first, since a panel that is still growing would fit
        // too easily.
        scene.Run(0.6f);

        Rect panel = scene.Dialogs.currentMessage!.msgView.ScreenRect;

        Assert.InRange(panel.X, 0f, width);
        Assert.InRange(panel.Y, 0f, height);
        Assert.InRange(panel.X + panel.Width, 0f, width);
        Assert.InRange(panel.Y + panel.Height, 0f, height);
    }
}
