using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Presentation;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Art;

/// <summary>
/// What the pictures begin before the window opens is what the run's pictures go on with, for the same resources
/// only; the icon it makes reaches the window at the end of a frame.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class StartUpPicturesTests
{
    [Fact]
    public void A_run_takes_over_the_begun_library_and_icon_and_makes_its_own_for_other_resources()
    {
        StartUpPictures begun = StartUpPictures.Begin();
        var backend = new HeadlessBackend(640, 480);
        using var host = new GameHost(backend);
        using var otherResources = new TemporaryDataFolder();
        try
        {
            GamePictures taken = GamePictures.Install(host, begun);
            Assert.Same(begun.Library, taken.Library);
            Assert.Equal(StartUpPictures.WINDOW_ICON_PIXELS, Math.Max(begun.Icon.Width, begun.Icon.Height));
            host.Step();
            Assert.Same(begun.Icon, ((HeadlessGraphics)backend.Graphics).WindowIcon);

            host.ResourceRoot = otherResources.Path;
            GamePictures own = GamePictures.Install(host, begun);
            Assert.NotSame(begun.Library, own.Library);
            Assert.True(own.Library.Contains(IconArt.Name));
        }
        finally
        {
            GameRun.Reset();
        }
    }
}
