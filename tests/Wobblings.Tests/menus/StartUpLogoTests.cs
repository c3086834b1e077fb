/*
 * Checks what the window draws during start-up. The first test reads the draw calls of the
 * headless graphics right after the rig is built, when no scene exists yet, and the second steps
 * frame by frame until the intro opens and looks for the logo in each scene on the way.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;
using Wobblings.Menus;

namespace Wobblings.Tests.Menus;

/// <summary>The window shows the logo before the first screen is built.</summary>
[Collection(GameStateCollection.Name)]
public sealed class StartUpLogoTests
{
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, true)]
    public void The_start_up_shows_the_logo_on_the_sky_before_the_first_screen_is_built(int width, int height, bool returning)
    {
        using var rig = new MenuRig(width: width, height: height, pictures: true, beforeStart: () =>
        {
            if (returning)
            {
                MenuRig.AddPlayer();
            }
        });
        HeadlessGraphics graphics = (HeadlessGraphics)rig.Backend.Graphics;

        Assert.Null(rig.Host.Scenes.Current);
        DrawCall sky = Assert.Single(graphics.DrawCalls, call => call.Color == FirstStartController.Sky);
        // The sky must cover the whole window, so that no bare edge shows at either aspect ratio.
        Assert.Equal(new Rect(0f, 0f, width, height), sky.Bounds);
        DrawCall logo = Assert.Single(graphics.DrawCalls, call => call.Kind == DrawKind.Texture && call.Color == Color.White);
        Assert.Equal(width / 2f, logo.Bounds.Center.X, 1);
        Assert.Equal(height / 2f, logo.Bounds.Center.Y, 1);
        // At a width of 1280 this allows a logo between 512 and 1024 wide.
        Assert.InRange(logo.Bounds.Width, width * 0.4f, width * 0.8f);

        // The first screen's own frames follow without the start-up picture over them.
        rig.Step(2);
        Assert.Null(rig.Host.Scenes.Persistent.Root.Find(FirstStartController.START_UP_CANVAS));
    }

    [Fact]
    public void A_first_start_keeps_the_logo_in_the_middle_until_the_intro_shows_it()
    {
        using var rig = new MenuRig(pictures: true);
        // The condition is read before the step, so the last pass examines the intro screen
        // itself. The limit of 30 frames turns a start-up that never gets there into a failure
        // instead of an endless loop.
        for (int frame = 0; rig.Current != SceneNames.FIRST_START; frame++)
        {
            Assert.True(frame < 30, "The intro did not open.");
            rig.Step();
            Image logo = rig.Host.Scenes.Current!.Root.GetComponentsInChildren<Image>().Single(image => image.Node.Name == "Logo");
            Assert.True(logo.Node.ActiveInHierarchy, $"No logo on {rig.Current}");
            Assert.Equal(new Vector2(640f, 360f), logo.RectTransform.ScreenRect.Center);
        }
    }
}
