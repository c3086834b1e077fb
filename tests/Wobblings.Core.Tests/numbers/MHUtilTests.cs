/*
 * Pins the small helpers of MHUtil and the digit and rounding methods of MyFloat, including signs,
 * zero and NaN.
 */
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Tests.Numbers;

public class MHUtilTests
{
    /// <summary>
    /// Follows from repeating (a, b) to (b, a % b) until b is 0, where the remainder takes the sign
    /// of a: (-3, 6), (6, -3), (-3, 0) gives -3.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 2)]
    [InlineData(-3, 6, -3)]
    [InlineData(-4, 6, 2)]
    [InlineData(4, -6, -2)]
    [InlineData(0, 100, 100)]
    [InlineData(-5, 0, -5)]
    [InlineData(0, 0, 0)]
    [InlineData(12, 18, 6)]
    public void Gcd_carries_the_sign_of_the_last_divisor(int a, int b, int expected) => Assert.Equal(expected, MHUtil.gcd(a, b));

    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(3f, true)]
    [InlineData(float.NaN, false)]
    [InlineData(-7f, true)]
    public void IsInteger(float f, bool expected) => Assert.Equal(expected, MHUtil.IsInteger(f));

    [Fact]
    public void Tolerance_comparisons_are_strict()
    {
        Assert.True(MHUtil.FloatsApproxEquals(1f, 1.000001f, MHUtil.TOLERANCE));
        Assert.False(MHUtil.FloatsApproxEquals(1f, 1.1f, MHUtil.TOLERANCE));
        // A difference within the tolerance becomes exactly 0; a larger one keeps its sign, 2 - 3
        // = -1.
        Assert.Equal(0f, MHUtil.FloatsDifferenceWithApprox(2f, 2.000001f, MHUtil.TOLERANCE));
        Assert.Equal(-1f, MHUtil.FloatsDifferenceWithApprox(2f, 3f, MHUtil.TOLERANCE));
    }

    [Fact]
    public void Decimal_digits_and_rounding_to_hundredths()
    {
        var quarter = new MyFloat(0.25f);
        Assert.Equal(2, quarter.FirstDecimal());
        Assert.Equal(5, quarter.SecondDecimal());
        // 0.125 lies exactly between two hundredths and goes to the even one, 0.12.
        Assert.Equal("0.12", new MyFloat(0.125f).Round(2).ToString());
        Assert.True(new MyFloat(2.5f).IsDecimal());
        Assert.False(new MyFloat(2f).IsDecimal());
        // Zero is one shared instance, so nothing may change it in place.
        Assert.Same(MyFloat.Zero(), MyFloat.Zero());
    }

    [Fact]
    public void Hex_colours()
    {
        RgbaColor c = MHUtil.HexToColor(0xFF8000);
        // The bytes FF, 80 and 00 are divided by 255, and alpha is 1 unless given.
        Assert.Equal(new RgbaColor(1f, 128 / 255f, 0f, 1f), c);
        Assert.Equal(0.5f, MHUtil.ColorWithAlpha(c, 0.5f).a);
        Assert.Equal(0.25f, MHUtil.HexToColor(0x000000, 0.25f).a);
    }
}
