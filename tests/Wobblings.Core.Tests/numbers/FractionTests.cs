/*
 * Pins how MyFraction is built from a float, reduced and classified, above all where its minus
 * sign ends up. Either part may carry the sign, so equal values can have different texts.
 */
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Tests.Numbers;

public class FractionTests
{
    /// <summary>
    /// 0.125 is 12.5 hundredths, taken as 12/100 and reduced to 3/25.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "1/4")]
    [InlineData(0.125f, "3/25")]
    [InlineData(-0.5f, "1/-2")]
    [InlineData(-0.3f, "-3/10")]
    [InlineData(0f, "0/1")]
    [InlineData(1f / 3f, "33/100")]
    [InlineData(2f, "2/1")]
    public void Float_constructor_takes_the_nearest_hundredth_in_lowest_terms(float value, string expected) =>
        Assert.Equal(expected, new MyFraction(value).ToString());

    /// <summary>
    /// The results fit division by the signed MHUtil.gcd: for -3/6 it is -3, giving 1/-2, and for
    /// -4/6 it is 2, giving -2/3.
    /// </summary>
    [Theory]
    [InlineData(-3, 6, "1/-2")]
    [InlineData(3, -6, "1/-2")]
    [InlineData(-4, 6, "-2/3")]
    [InlineData(4, -6, "-2/3")]
    [InlineData(0, 7, "0/1")]
    [InlineData(6, 4, "3/2")]
    public void Reduce_may_move_the_sign_into_the_denominator(int n, int d, string expected) =>
        Assert.Equal(expected, new MyFraction(n, d).Reduce().ToString());

    [Fact]
    public void A_negative_half_from_a_float()
    {
        using var scope = new GameStateScope();
        var f = new MyFraction(-0.5f);
        Assert.Equal(-0.5f, f.GetFloat());
        Assert.False(f.IsProper());
        Assert.True(f.IsNegative());
        // Wholeness is judged by the fraction as written, so 4/2 must be reduced to 2/1 first.
        Assert.False(new MyFraction(4, 2).IsInteger());
        Assert.True(new MyFraction(4, 2).Reduce().IsInteger());
    }

    [Fact]
    public void Fraction_by_fraction_division_reduces()
    {
        // Unlike a product, which would stay at 6/4, this quotient comes out in lowest terms.
        Assert.Equal("3/2", new MyFraction(3, 4).Divide(new MyFraction(1, 2)).ToString());
    }

    [Fact]
    public void Abs_drops_both_signs() => Assert.Equal("1/2", new MyFraction(-1, -2).Abs().ToString());
}
