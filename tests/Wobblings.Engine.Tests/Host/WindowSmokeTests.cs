/*
 * Opens a real window, draws a small scene through the Raylib back end and checks the screenshot.
 * Build sets up the camera, sprites, text and particles, and PrimitivesRenderer adds shapes given
 * in pixels. The test runs 20 frames through the bench and then judges the size of the picture and
 * its number of colours, not its exact content. Without a display it is skipped.
 */
using System.Numerics;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Host;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Tests.Host;

public class WindowSmokeTests
{
    /// <summary>Draws one of each primitive in pixels, as the UI and math text will.</summary>
    private sealed class PrimitivesRenderer : Renderer
    {
        public override void Draw(RenderContext context)
        {
            var g = context.Graphics;
            g.DrawRoundedRectangle(new Rect(40, 40, 300, 120), 24, new Color(255, 255, 255, 230));
            // The escapes are the multiplication, minus and division signs, which lie outside
            // ASCII.
            g.DrawText(context.DefaultFont, "Wobblings 3 \u00D7 4 \u2212 2 \u00F7 1", new Vector2(60, 80), 32, Color.Black);
            g.DrawLine(new Vector2(40, 200), new Vector2(340, 200), 4, Color.Yellow);
            g.DrawCircle(new Vector2(90, 280), 40, Color.Red);
            g.DrawTriangle(new Vector2(160, 320), new Vector2(240, 320), new Vector2(200, 240), Color.Green);
            g.DrawPolygon([new(280, 240), new(340, 260), new(330, 320), new(270, 310)], Color.Blue);
            g.DrawRectangleOutline(new Rect(30, 30, 320, 310), 2, Color.White);
        }
    }

    /// <summary>
    /// Makes a disc with a colour gradient on a transparent ground. Red grows with x and blue with
    /// y, which gives the picture many different colours.
    /// </summary>
    private static RasterImage Disc(int size)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Measured from the pixel's centre, hence the half. For size 128 the corner pixel
                // is at (-63.5, -63.5); its squared distance 8064.5 exceeds 4096, so it is
                // transparent.
                float dx = x - size / 2f + 0.5f, dy = y - size / 2f + 0.5f;
                bool inside = dx * dx + dy * dy <= size * size / 4f;
                int i = (y * size + x) * 4;
                rgba[i] = (byte)(255 * x / size);
                rgba[i + 1] = 180;
                rgba[i + 2] = (byte)(255 * y / size);
                rgba[i + 3] = inside ? (byte)255 : (byte)0;
            }
        }
        return new RasterImage(size, size, rgba);
    }

    private static void Build(Scene scene)
    {
        var host = scene.Host;
        // 10 units over 720 pixels make 72 pixels a unit. The sprites at positive x thus fall in
        // the right half, clear of the shapes drawn in pixels at the left.
        scene.Add("camera").AddComponent<Camera>().Size = 5f;
        var texture = host.Backend.Graphics.CreateTexture(Disc(128));
        // One texture and one sprite serve the plain, grey and tiled renderers.
        var sprite = Sprite.FromTexture("disc", texture);

        var plain = scene.Add("plain").AddComponent<SpriteRenderer>();
        plain.Sprite = sprite;
        plain.Node.LocalPosition = new Vector3(2, 1, 0);
        plain.Outline = new DropEffect(Color.White, new Vector2(0.04f, 0.04f));
        plain.Shadow = new DropEffect(new Color(0, 0, 0, 120), new Vector2(0.1f, -0.1f));

        var grey = scene.Add("grey").AddComponent<SpriteRenderer>();
        grey.Sprite = sprite;
        grey.Node.LocalPosition = new Vector3(4, 1, 0);
        grey.Node.LocalRotation = 30f;
        grey.Effect = Backends.TextureEffect.GreyScale;

        var tiles = scene.Add("tiles").AddComponent<TiledSpriteRenderer>();
        tiles.Sprite = sprite;
        tiles.Size = new Vector2(6.5f, 1.5f);
        tiles.Node.LocalPosition = new Vector3(3, -3, 1);
        tiles.Node.Layer = DrawingLayers.Background;

        var label = scene.Add("label").AddComponent<TextRenderer>();
        label.Text = "\u221A9 = 3";
        label.Size = 0.8f;
        label.Node.LocalPosition = new Vector3(3, 3.5f, 0);

        scene.Add("ui").AddComponent<PrimitivesRenderer>().Node.Layer = DrawingLayers.UI;
        ParticlePresets.Confetti(scene.Add("confetti").AddComponent<ParticleSystem>()).Play();
    }

    [SkippableFact]
    public void A_real_window_renders_a_scene_and_writes_a_screenshot_of_its_size()
    {
        // Throws to mark the test as skipped, so nothing below runs without a display.
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");

        string path = Path.Combine(Path.GetTempPath(), "wobblings-engine-smoke", "smoke.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Removes the result of an earlier run, so that the file found later comes from this one.
        // The directory must exist first: File.Delete ignores a missing file but throws on a
        // missing directory.
        File.Delete(path);
        using var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false });
        // Declared after the back end and so disposed before it, while the back end still exists.
        using var host = new GameHost(backend);
        host.Scenes.Register("Smoke", Build);
        host.Scenes.Load("Smoke");
        BenchReport report = host.RunBench(20, path);

        Assert.True(File.Exists(path));
        RasterImage shot = Assert.IsType<RasterImage>(backend.LastScreenshot);
        // Width and Height are in logical units and the screenshot in real pixels: at a scale of
        // 2, 1280 becomes 2560.
        Assert.Equal((int)(backend.Graphics.Width * backend.Graphics.PixelScale), shot.Width);
        Assert.Equal((int)(backend.Graphics.Height * backend.Graphics.PixelScale), shot.Height);
        Assert.Equal((1280, 720), (backend.Graphics.Width, backend.Graphics.Height));
        var colours = new HashSet<int>();
        // Looks at every 97th pixel, about 9500 of 1280 x 720. As 97 does not divide 1280, the
        // columns looked at shift from row to row.
        for (int i = 0; i < shot.Rgba.Length; i += 4 * 97)
        {
            // The four bytes of a pixel packed in one int serve as its key in the set.
            colours.Add(BitConverter.ToInt32(shot.Rgba, i));
        }
        // A blank window would give a single colour.
        Assert.True(colours.Count > 20, $"only {colours.Count} colours in the screenshot");
        Assert.Equal(20, report.Frames);
    }
}
