/*
 * Checks the pixels an image covers and the order in which UI and world are drawn, by reading the
 * draw calls the headless graphics backend records. OneImage builds a scene with one sprite image,
 * lets the test adjust it, runs a frame and returns; Textures then picks the textured calls in
 * drawing order. The last test builds its own scene, because it needs a camera and a world sprite
 * beside the canvas.
 */
using System.Numerics;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Tests.Support;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.UI;

// One canvas unit is one pixel; the image is 400 × 100 in the window's centre (x 760–1160, y 490–590).
public class ImageAndOrderTests
{
    private static (UiTestScene Ui, Image Image) OneImage(Action<Image> setup)
    {
        Image? image = null;
        var ui = new UiTestScene(build: canvas =>
        {
            image = UiFactory.Image(canvas.Node, "Picture", Color.White, TestSprites.Make("panel", 60, 60));
            image.RectTransform.SizeDelta = new Vector2(400f, 100f);
            // Runs after sprite and size are set, so a test can replace either, and before the
            // frame that draws them.
            setup(image);
        });
        ui.Step();
        return (ui, image!);
    }

    private static List<DrawCall> Textures(UiTestScene ui) =>
        ui.Game.Backend.Graphics.DrawCalls.Where(call => call.Kind == DrawKind.Texture).ToList();

    [Fact]
    public void Preserve_aspect_fits_the_picture_inside_its_rectangle_centred()
    {
        (UiTestScene ui, _) = OneImage(image => image.PreserveAspect = true);

        // The square 60 × 60 sprite is limited by the height of 100, so it becomes 100 × 100 and
        // starts at 960 − 50 = 910.
        Assert.Equal(new Rect(910f, 490f, 100f, 100f), Textures(ui).Single().Bounds);
    }

    [Fact]
    public void Nine_slice_keeps_the_corners_at_their_size_and_stretches_the_rest()
    {
        (UiTestScene ui, _) = OneImage(image =>
        {
            image.Type = ImageType.Sliced;
            image.Border = Padding.All(20f);
        });

        // The nine parts come row by row from the top left: 0 is the first corner, 4 the middle, 8
        // the last corner. The middle gets what the borders leave: 400 − 40 by 100 − 40.
        List<DrawCall> parts = Textures(ui);
        Assert.Equal(9, parts.Count);
        Assert.Equal(new Rect(760f, 490f, 20f, 20f), parts[0].Bounds);
        Assert.Equal(new Rect(0f, 0f, 20f, 20f), parts[0].Source);
        Assert.Equal(new Rect(780f, 510f, 360f, 60f), parts[4].Bounds);
        Assert.Equal(new Rect(1140f, 570f, 20f, 20f), parts[8].Bounds);
    }

    [Fact]
    public void A_slice_border_holds_whatever_density_the_picture_was_rasterised_at()
    {
        (UiTestScene ui, _) = OneImage(image =>
        {
            Sprite dense = image.Sprite!;
            // 120 pixels at 200 per unit make the same size as 60 pixels at the 100 per unit of
            // the sprite it replaces.
            image.Sprite = new Sprite("dense", dense.Texture, new Rect(0f, 0f, 120f, 120f), new Vector2(60f, 60f), 200f);
            image.Type = ImageType.Sliced;
            image.Border = Padding.All(20f);
        });

        List<DrawCall> parts = Textures(ui);
        // Twice the pixels per unit: the corner takes twice the sprite pixels and keeps its size on screen.
        Assert.Equal(new Rect(0f, 0f, 40f, 40f), parts[0].Source);
        Assert.Equal(new Rect(760f, 490f, 20f, 20f), parts[0].Bounds);
    }

    [Fact]
    public void The_UI_draws_after_the_world_even_in_front_of_its_front_layer()
    {
        var ui = new UiTestScene(build: canvas =>
        {
            var scene = canvas.Node.Scene!;
            scene.Add("Camera").AddComponent<Camera>();
            var sprite = scene.Add("Character");
            // The two lines of placing work against the UI: the character goes to a high layer,
            // and the canvas becomes the first sibling below. Neither may bring the panel behind
            // the character.
            sprite.Layer = DrawingLayers.MovingLayer;
            sprite.AddComponent<SpriteRenderer>().Sprite = TestSprites.Make("body", 10, 10);
            // Without a sprite the panel is drawn as a plain rectangle, which tells it apart from
            // the character's texture call.
            UiFactory.Image(canvas.Node, "Panel", Color.Red);
            canvas.Node.SetSiblingIndex(0);
        });
        ui.Step();

        List<DrawCall> calls = ui.Game.Backend.Graphics.DrawCalls.ToList();
        Assert.True(calls.FindIndex(call => call.Kind == DrawKind.Texture)
                    < calls.FindIndex(call => call.Kind == DrawKind.Rectangle && call.Color == Color.Red));
    }
}
