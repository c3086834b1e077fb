/*
 * Checks how SvgRasterizer turns SVG text into a RasterImage: the size it picks, the
 * straight-alpha colours it returns and the InvalidDataException it throws for text it cannot use.
 * Small inline documents are drawn and single pixels compared, with a tolerance where rounding in
 * the alpha conversion matters. SvgSanitizer.Clean is tested on its own, by searching its output
 * for what must be gone and what must remain.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Engine.Tests.Pictures;

public class SvgRasterizerTests
{
    private const string RedCircle =
        "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><circle cx='50' cy='50' r='40' fill='#ff0000'/></svg>";

    [Fact]
    public void RedCircleIsRedInTheMiddleAndTransparentInTheCorners()
    {
        RasterImage image = SvgRasterizer.Rasterize(RedCircle, 64, 64);

        Assert.Equal((64, 64), (image.Width, image.Height));
        Assert.Equal(64 * 64 * 4, image.Rgba.Length);
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), PixelAssert.At(image, 32, 32));
        // The circle's radius of 40 becomes 25.6 pixels at this size, while the corners lie about
        // 45 pixels from the centre.
        foreach ((int x, int y) in new[] { (0, 0), (63, 0), (0, 63), (63, 63) })
            Assert.Equal(0, PixelAssert.At(image, x, y).A);
    }

    /// <summary>
    /// The smaller of the two ratios sets the scale: 200 by 100 in a box of 50 by 50 gives
    /// min(0.25, 0.5), hence 50 by 25. The last row shows that small drawings are enlarged: min(3,
    /// 2) turns 30 by 30 into 60 by 60.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 50, 50, 50, 25)]
    [InlineData(100, 200, 50, 50, 25, 50)]
    [InlineData(30, 30, 90, 60, 60, 60)]
    public void FittingKeepsTheAspect(int svgWidth, int svgHeight, int boxWidth, int boxHeight, int expectedWidth, int expectedHeight)
    {
        string svg = $"<svg xmlns='http://www.w3.org/2000/svg' width='{svgWidth}' height='{svgHeight}'><rect width='10' height='10'/></svg>";

        RasterImage image = SvgRasterizer.Rasterize(svg, boxWidth, boxHeight);

        Assert.Equal((expectedWidth, expectedHeight), (image.Width, image.Height));
    }

    [Fact]
    public void ScaleIsPixelsPerDesignUnitAndViewBoxDefinesTheDesignSize()
    {
        // With no width or height, the design size can only come from the viewBox. A scale of 2.5
        // then gives 40 * 2.5 = 100 by 10 * 2.5 = 25 pixels.
        string svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 10'><rect width='40' height='10' fill='blue'/></svg>";

        Assert.Equal(new System.Drawing.SizeF(40, 10), SvgRasterizer.DesignSize(svg));
        RasterImage image = SvgRasterizer.Rasterize(svg, RasterSize.ByScale(2.5f));
        Assert.Equal((100, 25), (image.Width, image.Height));
        // The last pixel of the last row is filled, so the drawing was scaled along with the image
        // and not just placed on a larger canvas.
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), PixelAssert.At(image, 99, 24));
    }

    /// <summary>
    /// Straight alpha means the colour channels are not multiplied by the opacity. For #40c080 at
    /// 0.25 the red must come back as 0x40 (64) with alpha 64; a premultiplied red would be 16.
    /// </summary>
    [Theory]
    [InlineData("#ff0000", 0.5, 255, 0, 0)]
    [InlineData("#40c080", 0.25, 0x40, 0xc0, 0x80)]
    [InlineData("#ffffff", 0.1, 255, 255, 255)]
    public void HalfTransparentPaintKeepsItsColourInStraightAlpha(string colour, double opacity, int r, int g, int b)
    {
        // The invariant culture keeps the decimal point. A culture with a decimal comma would
        // write 0,5, which is not a valid SVG number.
        string svg = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'>"
            + $"<rect width='8' height='8' fill='{colour}' fill-opacity='{opacity.ToString(System.Globalization.CultureInfo.InvariantCulture)}'/></svg>";

        RasterImage image = SvgRasterizer.Rasterize(svg, 8, 8);

        byte alpha = (byte)Math.Round(opacity * 255);
        // At low alpha the premultiplied source has fewer colour steps, so allow a little more there.
        int tolerance = opacity < 0.2 ? 8 : 2;
        PixelAssert.Near(((byte)r, (byte)g, (byte)b, alpha), PixelAssert.At(image, 4, 4), tolerance);
    }

    [Fact]
    public void TransparentPixelsAtAnEdgeTakeTheNeighbouringColourSoFilteringDoesNotDarkenIt()
    {
        // The rectangle ends at x = 5, so pixel 5 is the first one with no coverage. It must still
        // carry yellow at alpha 0, because linear filtering without premultiplication mixes in the
        // colour of transparent neighbours, and black there would leave a dark fringe.
        string svg = "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='5' height='10' fill='#ffff00'/></svg>";

        RasterImage image = SvgRasterizer.Rasterize(svg, 10, 10);

        (byte R, byte G, byte B, byte A) beside = PixelAssert.At(image, 5, 5);
        Assert.Equal(0, beside.A);
        Assert.Equal((255, 255, 0), (beside.R, beside.G, beside.B));
    }

    /// <summary>
    /// Plain text, empty text and a document cut off inside a tag all have to surface as the same
    /// exception type, so a caller needs only one catch.
    /// </summary>
    [Theory]
    [InlineData("not xml at all")]
    [InlineData("")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect")]
    public void UnusableTextIsReportedAsInvalidData(string svg)
    {
        Assert.Throws<InvalidDataException>(() => SvgRasterizer.Rasterize(svg, 10, 10));
    }

    [Fact]
    public void ScriptsAndOutsideReferencesAreRemovedButInternalOnesStay()
    {
        // One document holds all the cases: an event attribute, a script, http and file
        // references, a style import and a quoted url() to another file. Two references into the
        // document itself, #r and the oddly spaced '#keep', must survive unchanged.
        string svg = "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='10' height='10' onload='x()'>"
            + "<script>alert(1)</script><defs><rect id='r' width='10' height='10'/></defs>"
            + "<image href='http://example.invalid/a.png'/><image xlink:href='file:///etc/passwd'/><use href='#r'/>"
            + "<style>@import 'http://example.invalid/sheet.css';</style>"
            + "<rect width='1' height='1' fill=\"url('other.svg#g')\" stroke=\"url( '#keep')\"/></svg>";

        string cleaned = SvgSanitizer.Clean(svg);

        Assert.DoesNotContain("script", cleaned);
        Assert.DoesNotContain("onload", cleaned);
        Assert.DoesNotContain("example.invalid", cleaned);
        Assert.DoesNotContain("passwd", cleaned);
        Assert.DoesNotContain("other.svg", cleaned);
        Assert.Contains("href=\"#r\"", cleaned);
        Assert.Contains("url( '#keep')", cleaned);
    }

    [Fact]
    public void DocumentTypeDeclarationsAreRefused()
    {
        // The external entity points at a local file. The whole document is refused, rather than
        // drawn without its declaration.
        string svg = "<?xml version='1.0'?><!DOCTYPE svg [<!ENTITY e SYSTEM 'file:///etc/passwd'>]>"
            + "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><text>&e;</text></svg>";

        Assert.Throws<InvalidDataException>(() => SvgRasterizer.Rasterize(svg, 10, 10));
    }
}
