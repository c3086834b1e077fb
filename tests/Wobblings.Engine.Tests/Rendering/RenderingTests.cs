/*
 * Checks what the sprite, tile, text and particle renderers send to the graphics backend. A test
 * builds a scene with a camera, steps the game, and then reads the draw calls that the headless
 * backend recorded, in painting order. The camera is set so that 100 pixels make one world unit,
 * which lets the expected pixel positions be worked out by hand. Nothing is drawn to a real
 * screen.
 */
using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.Rendering;

public class RenderingTests
{
    // 1280×720 with size 3.6: 100 pixels per world unit, world origin at pixel (640, 360).
    private static TestGame GameWithCamera()
    {
        var game = new TestGame();
        game.Add("camera").AddComponent<Camera>().Size = 3.6f;
        return game;
    }

    private static SpriteRenderer AddSprite(TestGame game, string name, string layer, float z, int order = 0)
    {
        var node = game.Add(name);
        node.Layer = layer;
        node.LocalPosition = new Vector3(0, 0, z);
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = TestSprites.Make(name, 10, 10);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Keeps the order of drawing and names each texture by its Origin, which matches the name
    /// given to the test sprite.
    /// </summary>
    private static List<string> DrawnTextures(TestGame game) => game.Backend.Graphics.DrawCalls
        .Where(call => call.Kind == DrawKind.Texture)
        .Select(call => ((HeadlessTexture)call.Texture!).Origin)
        .ToList();

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_depth_far_first()
    {
        // The depths are chosen to contradict the stronger keys. "sky" is nearest at -9 but its
        // layer comes first, and "ordered" is farthest at 9 but its order of 1 puts it after the
        // other two on its layer. Only "far" (2) and "near" (-1) are decided by depth.
        var game = GameWithCamera();
        AddSprite(game, "ui", DrawingLayers.UI, 5f);
        AddSprite(game, "moving", DrawingLayers.MovingLayer, 0f);
        AddSprite(game, "near", DrawingLayers.Default, -1f);
        AddSprite(game, "far", DrawingLayers.Default, 2f);
        AddSprite(game, "ordered", DrawingLayers.Default, 9f, order: 1);
        AddSprite(game, "sky", DrawingLayers.Background, -9f);
        // A layer registered at run time takes its place next to Default: "scale" is drawn after
        // the Default sprites and before the moving layer.
        game.Host.Layers.Register("Scale", behind: DrawingLayers.Default);
        AddSprite(game, "scale", "Scale", 0f);
        game.Step();
        Assert.Equal(["sky", "far", "near", "ordered", "scale", "moving", "ui"], DrawnTextures(game));
    }

    [Theory]
    [InlineData(false, false, 0f, 20f, 10f)]
    [InlineData(true, false, 0f, -20f, 10f)]
    [InlineData(false, true, 0f, 20f, -10f)]
    [InlineData(false, false, 90f, 20f, 10f)]
    public void A_sprite_is_placed_by_its_pivot_with_flips_as_negative_source_sizes(bool flipX, bool flipY, float rotation,
        float sourceWidth, float sourceHeight)
    {
        var game = GameWithCamera();
        var node = game.Add("s");
        node.LocalPosition = new Vector3(1, 1, 0);
        node.LocalRotation = rotation;
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = TestSprites.Make("s", 20, 10, pivot: new Vector2(5, 0));
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        game.Step();

        DrawCall call = Assert.Single(game.Backend.Graphics.DrawCalls);
        Assert.Equal(sourceWidth, call.Source.Width);
        Assert.Equal(sourceHeight, call.Source.Height);
        Assert.Equal(20f, call.Bounds.Width, 3);
        Assert.Equal(10f, call.Bounds.Height, 3);
        // The angle changes sign because pixel y points down, which reverses the sense of turning.
        Assert.Equal(-rotation, call.Rotation);
        // The pivot sits at the node: top-left corner is 5 px left of it and 10 px above it (unflipped, unrotated).
        if (rotation == 0f)
        {
            // The node at (1, 1) is pixel (740, 260). A flip mirrors the pivot within the 20 by 10
            // sprite: 5 pixels from the left becomes 15, and the bottom edge becomes the top, so
            // the sprite then hangs below the node.
            float expectedX = flipX ? 740f - 15f : 740f - 5f;
            float expectedY = flipY ? 260f : 250f;
            Assert.Equal(expectedX, call.Bounds.X, 3);
            Assert.Equal(expectedY, call.Bounds.Y, 3);
        }
    }

    [Fact]
    public void Shadow_and_outline_draw_silhouettes_behind_the_sprite_and_fade_with_the_node()
    {
        var game = GameWithCamera();
        var renderer = AddSprite(game, "s", DrawingLayers.Default, 0f);
        renderer.Shadow = new DropEffect(Color.Black, new Vector2(0.05f, -0.05f));
        renderer.Outline = new DropEffect(Color.Red, new Vector2(0.02f, -0.02f));
        renderer.Effect = TextureEffect.GreyScale;
        renderer.Node.Alpha = 0.5f;
        game.Step();

        var calls = game.Backend.Graphics.DrawCalls;
        // One shadow copy, four outline copies and the sprite on top. The copies use the
        // silhouette effect even though the sprite itself is drawn in grey scale.
        Assert.Equal(6, calls.Count);
        Assert.All(calls.Take(5), call => Assert.Equal(TextureEffect.Silhouette, call.Effect));
        Assert.Equal(Color.Black.WithAlphaFactor(0.5f), calls[0].Color);
        // The 10 pixel sprite is centred on 640, so its left edge is at 635; the shadow's 0.05
        // units add 5 pixels.
        Assert.Equal(635f + 5f, calls[0].Bounds.X, 3);
        Assert.Equal(TextureEffect.GreyScale, calls[5].Effect);
        // Half of 255 is 127.5, which is rounded up to 128.
        Assert.Equal(128, calls[5].Color.A);
    }

    [Fact]
    public void A_tiled_sprite_fills_its_rectangle_and_cuts_the_edge_tiles()
    {
        var game = GameWithCamera();
        var node = game.Add("tiles");
        var tiled = node.AddComponent<TiledSpriteRenderer>();
        tiled.Sprite = TestSprites.Make("t", 100, 50);
        // The area is 250 by 100 pixels and a tile 100 by 50, which gives three columns in two
        // rows. The third column has only 50 pixels left.
        tiled.Size = new Vector2(2.5f, 1f);
        game.Step();

        var calls = game.Backend.Graphics.DrawCalls;
        Assert.Equal(6, calls.Count);
        // The sum counts both rows, so half of it is the width of one.
        Assert.Equal(250f, calls.Sum(call => call.Bounds.Width) / 2f, 3);
        Assert.Equal(4, calls.Count(call => call.Bounds.Width == 100f));
        // Each row has a cut tile; the limit on y picks the one in the upper row, which starts at
        // 310.
        DrawCall cut = calls.Single(call => call.Bounds.Width < 99f && call.Bounds.Y < 360f - 50f + 1f);
        // The source is cut along with the bounds, so the last tile shows half its picture instead
        // of a squeezed whole.
        Assert.Equal(50f, cut.Source.Width, 3);
        Assert.Equal(515f, calls.Min(call => call.Bounds.X), 3);
    }

    [Fact]
    public void Text_is_drawn_at_its_world_size_and_alignment()
    {
        var game = GameWithCamera();
        var node = game.Add("label");
        node.LocalPosition = new Vector3(1, 0, 0);
        var text = node.AddComponent<TextRenderer>();
        text.Text = "ab\ncd";
        text.Size = 0.3f;
        text.Alignment = TextAlignment.Right;
        game.Step();
        var lines = game.Backend.Graphics.DrawCalls.Where(call => call.Kind == DrawKind.Text).ToList();
        Assert.Equal(["ab", "cd"], lines.Select(line => line.Text));
        // Right alignment ends the text at the node's pixel x of 740, and "ab" is 30 pixels wide
        // in the headless font at this size.
        Assert.Equal(740f - 30f, lines[0].Bounds.X, 3);
        // Two lines of 30 pixels are centred on y = 360 as a block, so the first starts at 330.
        Assert.Equal(330f, lines[0].Bounds.Y, 3);
        Assert.Equal(30f, lines[1].Bounds.Height, 3);

        text.Text = "ab";
        text.Shadow = new DropEffect(Color.Black, new Vector2(0.03f, -0.03f));
        text.Outline = new DropEffect(Color.Red, new Vector2(0.01f, 0.01f));
        game.Step();
        var copies = game.Backend.Graphics.DrawCalls;
        // Shadow first, then four outline copies, then the text itself, so the text covers its
        // effects.
        Assert.Equal([Color.Black, Color.Red, Color.Red, Color.Red, Color.Red, Color.White], copies.Select(call => call.Color));
        // A single line now starts at 360 - 15 = 345, and the shadow lies 3 pixels right of and
        // below it.
        Assert.Equal(new Vector2(713f, 348f), copies[0].Bounds.Position);
        Assert.Equal(new Vector2(710f, 345f), copies[5].Bounds.Position);
    }

    [Fact]
    public void Text_turns_with_its_node_about_the_anchor()
    {
        var game = GameWithCamera();
        var node = game.Add("label");
        node.LocalRotation = 90f;
        var text = node.AddComponent<TextRenderer>();
        text.Text = "ab";
        text.Size = 0.3f;
        game.Step();
        DrawCall line = Assert.Single(game.Backend.Graphics.DrawCalls);
        Assert.Equal(-90f, line.Rotation);
        // Unturned, the 30 by 30 box would start at (625, 345), that is (-15, -15) from the anchor
        // at (640, 360). A quarter turn anticlockwise moves that corner to (-15, 15), hence (625,
        // 375).
        Assert.Equal(625f, line.Bounds.X, 3);
        Assert.Equal(375f, line.Bounds.Y, 3);
    }

    [Fact]
    public void Particles_take_their_start_colours_and_die_after_their_lifetime()
    {
        var game = GameWithCamera();
        // The seed fixes the random draws and has to be set before Play, so that the count and the
        // colour mix stay the same from run to run.
        game.Host.Random = new Random(7);
        var system = ParticlePresets.Confetti(game.Add("confetti").AddComponent<ParticleSystem>());
        system.StartColors = [Color.Red, Color.Blue];
        system.Play();
        game.Run(0.5f);
        Assert.InRange(system.ParticleCount, 35, 45);
        Assert.All(system.ParticleColors, color => Assert.Contains(color, new[] { Color.Red, Color.Blue }));
        Assert.Equal(2, system.ParticleColors.Distinct().Count());
        // A living particle is drawn as exactly one polygon.
        Assert.Equal(system.ParticleCount, game.Backend.Graphics.DrawCalls.Count(call => call.Kind == DrawKind.Polygon));

        // Stop is never called: the further six seconds outlast both the emission and the last
        // particle, and the system ends by itself.
        game.Run(6f);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }
}
