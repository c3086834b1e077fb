using Wobblings.Engine.MathText;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Tests.MathText;

/// <summary>How tall a text's digits stand, and how a renderer grows a text whose digits would stand too small.</summary>
public class ReadableSizeTests
{
    private readonly Wobblings.Engine.MathText.MathText _math = new(new FakeGlyphMetrics());

    // The fake font's digits stand 0.7 of the size; a root's index and an exponent are read, an exponent's exponent is not.
    [Theory]
    [InlineData("12", 7f)]
    [InlineData(@"\size[0.5]12", 3.5f)]
    [InlineData(@"\frac{1}{2}", 7f)]
    [InlineData("x^2", 4.9f)]
    [InlineData(@"\root[3]{x}", 4.34f)]
    [InlineData(@"\root{x}", 7f)]
    [InlineData("x^{2^3}", 4.9f)]
    [InlineData(@"{3 + 4}__{\rbrace}" + "\n" + @"\size[0.9]7", 6.3f)]
    [InlineData(" ", 0f)]
    public void The_smallest_read_digits_set_the_height(string markup, float height) =>
        Assert.Equal(height, _math.Layout(markup, 10f).SmallestDigitHeight(_math.Metrics), 3);

    [Fact]
    public void The_ink_bounds_cover_the_glyphs_and_a_fraction_bar()
    {
        Rect digits = _math.Layout("12", 10f).InkBounds(_math.Metrics);
        Assert.Equal(10f, digits.Width, 3);
        Assert.Equal(7f, digits.Height, 3);

        MathLayout fraction = _math.Layout(@"\frac{1}{2}", 10f);
        Rect ink = fraction.InkBounds(_math.Metrics);
        MathLine bar = Assert.Single(fraction.Operations.OfType<MathLine>());
        Assert.True(ink.X <= bar.From.X && ink.Right >= bar.To.X);
        Assert.InRange(ink.Height, 14f, fraction.Height);
    }

    // Size 1 at 10 pixels a unit: digits of 7 pixels. A share of 0.02 of a 720-pixel reading height asks for 14.4.
    [Theory]
    [InlineData(0f, 0f, 10f, false)]
    [InlineData(0.02f, 0f, 20.75f, true)]
    [InlineData(0.02f, 1.6f, 20.75f, true)]
    [InlineData(0.02f, 1.2f, 16.25f, true)]
    [InlineData(0.005f, 0f, 10f, false)]
    public void A_text_too_small_to_read_is_drawn_larger_within_its_bound(float share, float maxHeight, float drawnSize, bool enlarged)
    {
        var node = new Node("Label");
        MathTextRenderer label = node.AddComponent(new MathTextRenderer { Markup = "12", Size = 1f, MinDigitShare = share, MaxEnlargedHeight = maxHeight });

        (MathLayout layout, bool grown) = label.DrawnLayout(_math, 10f, 720f);

        Assert.Equal(enlarged, grown);
        Assert.Same(_math.Layout("12", drawnSize), layout);
    }

    [Theory]
    [InlineData(1280, 720, 720)]
    [InlineData(1024, 768, 768)]
    [InlineData(900, 1200, 675)]
    public void Readable_sizes_follow_the_height_or_a_portrait_window_s_width(int width, int height, float reading) =>
        Assert.Equal(reading, MathTextRenderer.ReadingHeight(width, height), 3);
}
