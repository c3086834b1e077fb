/*
 * Checks the SVG text that SvgBuilder writes, mostly by drawing it with SvgRasterizer and probing
 * single pixels, so the tests depend on what is seen and not on how the markup is laid out. Hex
 * colour parsing and the escaping of attribute text are tested directly, without drawing.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Engine.Tests.Pictures;

public class SvgBuilderTests
{
    [Fact]
    public void GroupFillTintsPartsThatSetNoneAndTransformsMoveThem()
    {
        SvgColor tint = SvgColor.FromHex("#3366cc");
        // The circle sits at the group's own origin and inherits its style, so a tinted pixel at
        // (75, 25) proves both the translation and the group fill.
        string svg = new SvgBuilder(100, 100)
            .Group(SvgTransform.Translate(75, 25), g => g.Circle(0, 0, 10, SvgStyle.Inherit), SvgStyle.Filled(tint))
            .Rect(0, 60, 100, 40, SvgStyle.Filled(SvgColor.FromHex("#ff8800")), cornerRadius: 5)
            .ToString();

        RasterImage image = SvgRasterizer.Rasterize(svg, 100, 100);

        Assert.Equal(((byte)0x33, (byte)0x66, (byte)0xcc, (byte)255), PixelAssert.At(image, 75, 25));
        Assert.Equal(0, PixelAssert.At(image, 25, 25).A);
        Assert.Equal(((byte)0xff, (byte)0x88, (byte)0, (byte)255), PixelAssert.At(image, 50, 80));
        // The rounded corner leaves this pixel empty: its nearest point to the arc's centre (5,
        // 95) is (1, 99), about 5.7 away with a radius of 5.
        Assert.Equal(0, PixelAssert.At(image, 0, 99).A);
    }

    [Fact]
    public void GradientsRunFromTheirFirstToTheirLastColour()
    {
        string svg = new SvgBuilder(100, 10)
            .LinearGradient("fade", 0, 0, 1, 0, new SvgGradientStop(0, SvgColor.Black), new SvgGradientStop(1, SvgColor.White))
            .Rect(0, 0, 100, 10, SvgStyle.Gradient("fade"))
            .ToString();

        RasterImage image = SvgRasterizer.Rasterize(svg, 100, 10);

        Assert.True(PixelAssert.At(image, 2, 5).R < 20);
        Assert.True(PixelAssert.At(image, 97, 5).R > 235);
        // The middle pixel should be near 128. The range rules out a hard step from black to
        // white.
        Assert.InRange(PixelAssert.At(image, 50, 5).R, 100, 155);
    }

    [Fact]
    public void MirrorFlipsAboutTheGivenLine()
    {
        // Mirroring about x = 50 maps x to 100 - x, so the bar from 0 to 20 lands on 80 to 100.
        string svg = new SvgBuilder(100, 100)
            .Group(SvgTransform.Identity.ThenMirror(50), g => g.Rect(0, 0, 20, 100, SvgStyle.Filled(SvgColor.Black)))
            .ToString();

        RasterImage image = SvgRasterizer.Rasterize(svg, 100, 100);

        Assert.Equal(255, PixelAssert.At(image, 90, 50).A);
        Assert.Equal(0, PixelAssert.At(image, 10, 50).A);
    }

    /// <summary>
    /// Three digits are doubled one by one (a becomes aa), the leading # may be absent, and a
    /// fourth pair is alpha: 0x80 gives 128 / 255.
    /// </summary>
    [Theory]
    [InlineData("#abc", 0xaa, 0xbb, 0xcc, 1f)]
    [InlineData("336699", 0x33, 0x66, 0x99, 1f)]
    [InlineData("#ff000080", 0xff, 0, 0, 128 / 255f)]
    public void HexColoursAreRead(string hex, int r, int g, int b, float alpha)
    {
        Assert.Equal(new SvgColor((byte)r, (byte)g, (byte)b, alpha), SvgColor.FromHex(hex));
    }

    [Theory]
    [InlineData("#12")]
    [InlineData("#ggg")]
    public void MalformedHexColoursAreRefused(string hex)
    {
        Assert.Throws<FormatException>(() => SvgColor.FromHex(hex));
    }

    [Fact]
    public void AttributeTextIsEscaped()
    {
        // Unescaped, the quote inside the path data would close the attribute and turn the rest
        // into an onload attribute of its own.
        string svg = new SvgBuilder(10, 10).Path("M0 0 L10 10\" onload=\"x", SvgStyle.Filled(SvgColor.Black)).ToString();

        Assert.Contains("&quot;", svg);
        Assert.DoesNotContain("\" onload=", svg);
    }
}
