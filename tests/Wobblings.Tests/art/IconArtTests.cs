/*
 * Checks the app icon in two places: on the window of a run started on the headless backend, and
 * in the PNG and ICO files of the packaging folder. The PNG is compared with the icon's art,
 * rasterised afresh, so changed art fails until the file is drawn again. The ICO has only its
 * header read.
 */
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Pictures;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Art;

[Collection(GameStateCollection.Name)]
public sealed class IconArtTests
{
    [Fact]
    public void The_start_up_gives_the_window_the_app_icon()
    {
        using var folder = new TemporaryDataFolder();
        var backend = new HeadlessBackend(1280, 720);
        using var host = new GameHost(backend);
        GameRun.Install(host, TestRun.Bare(folder.Path) with { Pictures = true });

        RasterImage? icon = Assert.IsType<HeadlessGraphics>(backend.Graphics).WindowIcon;

        Assert.NotNull(icon);

        // Checked before the pixel offsets below, which hold only for 64 by 64: the middle pixel's
        // red byte is at (32 * 64 + 32) * 4 = 8320.
        Assert.Equal((64, 64), (icon.Width, icon.Height));
        // The creature's green face fills the middle; the corners stay see-through.
        int middle = (32 * 64 + 32) * 4;
        Assert.True(icon.Rgba[middle + 1] > icon.Rgba[middle] + 60 && icon.Rgba[middle + 3] == 255, "the middle is not the creature's face");
        Assert.Equal(0, icon.Rgba[3]);
    }

    [Fact]
    public void The_icon_files_desktops_use_are_the_icon_as_drawn_now()
    {
        string packaging = Path.Combine(RepositoryRoot(), "packaging");
        RasterImage file = PngCodec.Decode(File.ReadAllBytes(Path.Combine(packaging, "wobblings.png")));
        RasterImage drawn = SvgRasterizer.Rasterize(IconArt.Picture().ComposeSvg(), 256, 256);

        Assert.Equal((256, 256), (file.Width, file.Height));
        // Zip stops at the shorter array, so the size check above has to come first. The mean
        // takes in alpha as well as colour.
        double difference = file.Rgba.Zip(drawn.Rgba, (a, b) => Math.Abs(a - b)).Average();
        Assert.True(difference < 2, $"packaging/wobblings.png differs from the icon's art by {difference:0.0} a channel on average; draw it again");

        byte[] ico = File.ReadAllBytes(Path.Combine(packaging, "wobblings.ico"));
        // An icon file: reserved 0, type 1, then how many sizes it holds (16 to 256 pixels).
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        Assert.True(BitConverter.ToUInt16(ico, 4) >= 4);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries; the parent of a drive's root is null, which
        // ends the loop and leads to the throw.
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Wobblings.sln")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException("The tests do not run inside the repository.");
    }
}
