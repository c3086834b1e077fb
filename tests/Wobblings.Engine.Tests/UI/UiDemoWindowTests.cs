/*
 * Opens the demo screen in a real window at three shapes and checks that a picture of it was
 * written, skipping where no display is available.
 */
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Host;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.Tests.Navigation;

namespace Wobblings.Engine.Tests.UI;

[Collection(ProcessWideStateCollection.Name)]
public class UiDemoWindowTests
{
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_UI_demo_draws_in_a_real_window(int width, int height)
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        string folder = Environment.GetEnvironmentVariable("WOBBLINGS_UI_SHOTS") ?? Path.Combine(Path.GetTempPath(), "wobblings-ui-demo");
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, $"ui-{width}x{height}.png");
        // A picture left by an earlier run would let the check below pass without anything drawn.
        File.Delete(path);
        try
        {
            using var backend = new RaylibBackend(new RaylibBackendOptions { Width = width, Height = height, VSync = false });
            using var host = new GameHost(backend);
            host.Scenes.Register("UiDemo", UiDemo.Build);
            host.Scenes.Load("UiDemo");
            host.RunBench(10, path);

            Assert.True(File.Exists(path));
        }
        finally
        {
            // Runs after host and backend are disposed, and on failure too, because UiDemo.Build
            // changed the class-wide picture loader.
            SpriteManager.Reset();
        }
    }
}
