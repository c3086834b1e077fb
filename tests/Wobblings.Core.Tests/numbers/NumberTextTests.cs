/*
 * Pins the two ways a number is written: ToString as plain text and GetTEX as markup for display.
 * The difference matters because equality compares the plain text, which therefore must not change
 * with the device language, while decimal markup does follow it.
 */
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Tests.Numbers;

public class NumberTextTests
{
    /// <summary>
    /// Seven significant digits are kept, so 12345678 switches to an exponent, as do values below
    /// 0.0001.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(2f, "2")]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(1234567f, "1234567")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(-2.5f, "-2.5")]
    public void Decimals_write_general_format_with_a_point(float value, string expected)
    {
        // Swedish writes a decimal comma, so a point in the result shows that the device language
        // is ignored.
        using var scope = new GameStateScope(deviceLanguage: "Swedish");
        Assert.Equal(expected, new MyFloat(value).ToString());
    }

    /// <summary>
    /// One minus, above or below, moves in front of the fraction as U+2212, and two cancel without
    /// reducing: -6/-2 shows 6/2. A denominator of 1 leaves a whole number. One million is still
    /// written out; beyond it, in either direction, words replace the digits.
    /// </summary>
    [Theory]
    [InlineData("3/4", "\\size[0.7]{\\frac{3}{4}}")]
    [InlineData("-1/2", "\\size[0.7]{\u2212\\frac{1}{2}}")]
    [InlineData("1/-2", "\\size[0.7]{\u2212\\frac{1}{2}}")]
    [InlineData("-6/-2", "\\size[0.7]{\\frac{6}{2}}")]
    [InlineData("2/8", "\\size[0.7]{\\frac{2}{8}}")]
    [InlineData("5/1", "\\size[1]5")]
    [InlineData("-3/1", "\\size[1]\u22123")]
    [InlineData("2.5", "2.5")]
    [InlineData("1000000", "1000000")]
    [InlineData("1000000.1", "a huge number")]
    [InlineData("-2000000", "a huge number")]
    public void Markup_of_numbers(string number, string expected)
    {
        using var scope = new GameStateScope();
        Assert.Equal(expected, Num.Parse(number).GetTEX());
    }

    /// <summary>
    /// Fractions use the size passed in; the decimal does not, as 0.9 still gives 0.5.
    /// </summary>
    [Theory]
    [InlineData("3/4", 0.5f, "\\size[0.5]{\\frac{3}{4}}")]
    [InlineData("-3/1", 0.5f, "\\size[0.5]\u22123")]
    [InlineData("4/1", 1f, "\\size[1]4")]
    [InlineData("2.5", 0.9f, "\\size[0.5]2.5")]
    public void Sized_markup(string number, float size, string expected)
    {
        using var scope = new GameStateScope();
        Assert.Equal(expected, Num.Parse(number).GetTEX(size));
    }

    [Fact]
    public void Decimal_markup_follows_the_device_culture()
    {
        using var scope = new GameStateScope(deviceLanguage: "Swedish");
        Assert.Equal("0,5", new MyFloat(0.5f).GetTEX());
        Assert.Equal("0.5", new MyFloat(0.5f).ToString());
    }

    [Fact]
    public void Equality_is_by_text()
    {
        Assert.NotEqual<MyNumber>(new MyFloat(0.5f), new MyFraction(1, 2));
        Assert.NotEqual<MyNumber>(new MyFraction(2, 4), new MyFraction(1, 2));
        // Both write "1" at seven digits and so are equal, whereas 0.5 and 1/2 differ although
        // their values agree.
        Assert.Equal<MyNumber>(new MyFloat(1.0000001f), new MyFloat(1f));
        Assert.True(new MyFloat(1.0000001f).EqualsFloat(new MyFloat(1f)));
        // The float constructor gives 1/-2 and Negative gives -1/2, which are different texts.
        Assert.NotEqual<MyNumber>(new MyFraction(-0.5f), new MyFraction(1, 2).Negative());
        // The hash is the whole part with the fraction cut off, 7/3 giving 2, so unequal numbers
        // often share one.
        Assert.Equal(0, new MyFloat(0.3f).GetHashCode());
        Assert.Equal(0, new MyFloat(-0.5f).GetHashCode());
        Assert.Equal(2, new MyFraction(7, 3).GetHashCode());
    }
}
