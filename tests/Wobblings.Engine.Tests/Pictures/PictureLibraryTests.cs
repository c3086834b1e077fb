/*
 * Exercises PictureLibrary with built-in SVG pictures and with replacement files. Each test gets
 * its own temporary root and a library that logs into a list. Built-ins go in through Register,
 * replacements are written below the root's Img folder under the picture's name, and Rasterize,
 * DesignSize or BuildSheet is then asked for the result. Pixel colours, sizes and object identity
 * show which source was used and whether it was drawn again, while the list shows how often
 * trouble was reported.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Engine.Tests.Pictures;

public sealed class PictureLibraryTests : IDisposable
{
    private const string RedCircle =
        "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><circle cx='50' cy='50' r='45' fill='#ff0000'/></svg>";

    private readonly string _root = Directory.CreateTempSubdirectory("wobblings-pictures-").FullName;
    private readonly List<string> _log = [];
    private readonly PictureLibrary _library;

    public PictureLibraryTests() => _library = new PictureLibrary(_root, _log.Add);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string WriteFile(string relativePath, byte[] content)
    {
        string path = Path.Combine(_root, "Img", relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
        return path;
    }

    [Fact]
    public void BuiltInPicturesAreRasterisedOncePerSize()
    {
        int composed = 0;
        _library.Register("ball", () => { composed++; return RedCircle; });

        RasterImage small = _library.Rasterize("ball", RasterSize.ByScale(0.5f));
        RasterImage again = _library.Rasterize("ball", RasterSize.ByScale(0.5f));
        // Fit keeps the aspect and takes the smaller factor: min(80 / 100, 200 / 100) = 0.8 gives
        // 80 by 80.
        RasterImage large = _library.Rasterize("ball", RasterSize.Fit(80, 200));

        Assert.Same(small, again);
        Assert.Equal((50, 50), (small.Width, small.Height));
        Assert.Equal((80, 80), (large.Width, large.Height));
        // Two sizes were drawn from one composed text, so the source is kept between
        // rasterisations.
        Assert.Equal(1, composed);
        Assert.Empty(_log);
    }

    [Fact]
    public async Task PicturesPreparedInTheBackgroundAreTheOnesLaterAskedFor()
    {
        int composed = 0;
        // The worker and the test thread may both reach this function, hence the interlocked
        // count.
        _library.Register("ball", () => { Interlocked.Increment(ref composed); return RedCircle; });
        _library.Register("flag", RedCircle);

        Task prepared = _library.PrepareSheetInBackground(["ball", "flag", "missing"], 0.5f);
        // Asked for while the worker may still be at it: made once all the same.
        RasterImage early = _library.Rasterize("ball", RasterSize.ByScale(0.5f));
        // An unknown name among those prepared must not fail the task, or this await would throw;
        // it only leaves a log line.
        await prepared;

        Assert.Same(early, _library.Rasterize("ball", RasterSize.ByScale(0.5f)));
        Assert.Equal((50, 50), (early.Width, early.Height));
        Assert.Equal(1, composed);
        RasterImage flag = _library.Rasterize("flag", RasterSize.ByScale(0.5f));
        Assert.Same(flag, _library.Rasterize("flag", RasterSize.ByScale(0.5f)));
        Assert.Single(_log, line => line.Contains("\"missing\""));
    }

    [Fact]
    public void PngFileReplacesTheBuiltInPictureAtTheBuiltInSize()
    {
        _library.Register("Characters/ball", RedCircle);
        // The 10 by 10 file has another size than the built-in, so the 50 by 50 result shows that
        // the built-in's design size decides.
        WriteFile("Characters/ball.png", PngCodec.Encode(PixelAssert.Solid(10, 10, 0, 0, 255)));

        RasterImage image = _library.Rasterize("Characters/ball", RasterSize.ByScale(0.5f));

        Assert.Equal((50, 50), (image.Width, image.Height));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), PixelAssert.At(image, 25, 25));
        // The circle leaves the corner transparent, so blue here proves that the file fills the
        // whole box.
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), PixelAssert.At(image, 0, 0));
    }

    [Fact]
    public void SvgFileReplacesAndKeepsItsOwnAspectInsideTheBuiltInBox()
    {
        _library.Register("flag", RedCircle);
        WriteFile("flag.svg", System.Text.Encoding.UTF8.GetBytes(
            "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect width='20' height='10' fill='#00ff00'/></svg>"));

        RasterImage image = _library.Rasterize("flag", RasterSize.ByScale(1));

        // A 20 by 10 picture in a 100 by 100 box scales by min(5, 10) = 5, giving 100 by 50.
        Assert.Equal((100, 50), (image.Width, image.Height));
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), PixelAssert.At(image, 50, 25));
    }

    [Fact]
    public void ReplacementWithoutBuiltInUsesItsOwnSize()
    {
        // Nothing is registered under this name, so the file alone supplies existence, design size
        // and pixels.
        WriteFile("extra.png", PngCodec.Encode(PixelAssert.Solid(12, 6, 9, 8, 7)));

        Assert.True(_library.Contains("extra"));
        Assert.Equal(new System.Drawing.SizeF(12, 6), _library.DesignSize("extra"));
        Assert.Equal(((byte)9, (byte)8, (byte)7, (byte)255), PixelAssert.At(_library.Rasterize("extra", RasterSize.ByScale(1)), 3, 3));
    }

    [Theory]
    [InlineData("ball.png")]
    [InlineData("ball.svg")]
    public void DamagedReplacementFallsBackToTheBuiltInPictureWithOneLogLine(string fileName)
    {
        _library.Register("ball", RedCircle);
        // Forty bytes keep the PNG signature and header (8 + 25 bytes) but cut off the pixel data;
        // the SVG ends inside its first tag.
        byte[] damaged = fileName.EndsWith(".png", StringComparison.Ordinal)
            ? PngCodec.Encode(PixelAssert.Solid(10, 10, 0, 0, 255))[..40]
            : "<svg xmlns='http://www.w3.org/2000/svg'"u8.ToArray();
        WriteFile(fileName, damaged);

        RasterImage image = _library.Rasterize("ball", RasterSize.ByScale(0.5f));
        // A second size makes the library draw once more, and the damage must still be told only
        // once.
        _library.Rasterize("ball", RasterSize.ByScale(0.25f));

        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), PixelAssert.At(image, 25, 25));
        Assert.Single(_log);
        Assert.Contains(fileName, _log[0]);
    }

    [Fact]
    public void MissingPictureIsOneTransparentPixelAndLoggedOnce()
    {
        RasterImage first = _library.Rasterize("nowhere", RasterSize.ByScale(1));
        // No box enlarges the placeholder: it stays one pixel by one, even when asked to fit 30 by
        // 30.
        RasterImage second = _library.Rasterize("nowhere", RasterSize.Fit(30, 30));

        Assert.Equal((1, 1, 0), (first.Width, first.Height, (int)first.Rgba[3]));
        Assert.Equal((1, 1), (second.Width, second.Height));
        Assert.False(_library.Contains("nowhere"));
        Assert.Null(_library.DesignSize("nowhere"));
        Assert.Single(_log);
        Assert.Contains("nowhere", _log[0]);
    }

    [Fact]
    public void BrokenBuiltInSvgShowsOneTransparentPixelAndIsLoggedOnce()
    {
        // Register takes the broken text without throwing; the trouble must then be reported once
        // although the picture is asked for twice.
        _library.Register("broken", "<svg");

        RasterImage image = _library.Rasterize("broken", RasterSize.ByScale(1));
        _library.Rasterize("broken", RasterSize.ByScale(1));

        Assert.Equal((1, 1), (image.Width, image.Height));
        Assert.Equal(0, image.Rgba[3]);
        Assert.Contains("\"broken\"", Assert.Single(_log));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("a\\b")]
    [InlineData("a//b")]
    [InlineData("")]
    [InlineData("C:/x")]
    public void NamesThatLeaveThePictureFolderAreRefused(string name)
    {
        // Both entry points must refuse the name, as it would otherwise become part of a file path
        // below Img.
        Assert.Throws<ArgumentException>(() => _library.Rasterize(name, RasterSize.ByScale(1)));
        Assert.Throws<ArgumentException>(() => _library.Register(name, RedCircle));
    }

    [Fact]
    public void RegisteringOneNameTwiceIsRefused()
    {
        _library.Register("ball", RedCircle);

        Assert.Throws<ArgumentException>(() => _library.Register("ball", RedCircle));
    }

    [Fact]
    public void SheetHoldsEveryPictureWithItsPivotAtTheAskedScale()
    {
        _library.Register("ball", RedCircle, pivotX: 0.5f, pivotY: 1f);
        _library.Register("bar", "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='10'><rect width='40' height='10' fill='#0000ff'/></svg>");

        PictureSheet sheet = _library.BuildSheet(["ball", "bar"], 2);

        Assert.Equal(2, sheet.PixelsPerUnit);
        SheetFrame ball = sheet.Frames["ball"];
        SheetFrame bar = sheet.Frames["bar"];
        Assert.Equal((200, 200, 0.5f, 1f), (ball.Width, ball.Height, ball.PivotX, ball.PivotY));
        Assert.Equal((80, 20), (bar.Width, bar.Height));
        // The packer decides where frames lie, so samples are taken relative to each frame's
        // corner, at the middle of the picture.
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), PixelAssert.At(sheet.Image, ball.X + 100, ball.Y + 100));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), PixelAssert.At(sheet.Image, bar.X + 40, bar.Y + 10));
    }

    [Fact]
    public void SheetTooLargeForOneTextureIsRasterisedSmaller()
    {
        _library.Register("huge", RedCircle);

        // At 50 pixels per unit the picture would be 5000 pixels a side, so the library has to
        // lower the density and report it.
        PictureSheet sheet = _library.BuildSheet(["huge"], 50);

        Assert.True(sheet.PixelsPerUnit < 50);
        Assert.True(sheet.Image.Width <= SheetPacker.MaxSheetSize && sheet.Image.Height <= SheetPacker.MaxSheetSize);
        // The frame must follow the density actually used, not the one asked for.
        Assert.Equal((int)MathF.Round(100 * sheet.PixelsPerUnit), sheet.Frames["huge"].Width);
        Assert.NotEmpty(_log);
    }
}
