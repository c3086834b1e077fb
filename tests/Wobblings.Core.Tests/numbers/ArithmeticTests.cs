/*
 * Pins the results of number arithmetic as text, which shows both the value and whether it is a
 * fraction or a decimal. Operands are written as strings and built by Num.Parse, so "2" is a
 * decimal and "2/1" would be a fraction. Fractions are expected to stay unreduced. Whole division
 * also depends on the game category, which GameStateScope sets for the length of a test.
 */
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Tests.Numbers;

public class ArithmeticTests
{
    /// <summary>
    /// When one denominator is a multiple of the other, a sum uses the larger: 1/4 + 1/2 is 3/4.
    /// Otherwise they are multiplied: 1/3 + 1/4 is 7/12. A difference with unlike denominators
    /// always multiplies them, so 1/2 - 1/4 is 4/8 - 2/8 = 2/8.
    /// </summary>
    [Theory]
    // Sums keep a fraction where that needs no rounding, and never reduce.
    [InlineData("2", "+", "1/3", "7/3")]
    [InlineData("2.5", "+", "1/3", "2.833333")]
    [InlineData("1/2", "+", "1/4", "3/4")]
    [InlineData("1/4", "+", "1/2", "3/4")]
    [InlineData("1/3", "+", "1/4", "7/12")]
    [InlineData("1/4", "+", "1/4", "2/4")]
    [InlineData("1/2", "+", "3", "7/2")]
    [InlineData("1/2", "+", "0.25", "0.75")]
    [InlineData("0.5", "+", "0.25", "0.75")]
    // Differences have no multiple test.
    [InlineData("1/2", "-", "1/4", "2/8")]
    [InlineData("3/4", "-", "1/4", "2/4")]
    [InlineData("3/4", "-", "1", "-1/4")]
    [InlineData("1", "-", "3/4", "1/4")]
    [InlineData("2.5", "-", "1/2", "2")]
    [InlineData("1/2", "-", "0.5", "0")]
    // Products.
    [InlineData("2", "*", "3/4", "6/4")]
    [InlineData("3/4", "*", "2", "6/4")]
    [InlineData("0.5", "*", "3/4", "0.375")]
    [InlineData("2/3", "*", "3/4", "6/12")]
    [InlineData("1.5", "*", "2", "3")]
    public void Arithmetic_keeps_fractions_exact_and_unreduced(string a, string op, string b, string expected)
    {
        MyNumber x = Num.Parse(a);
        MyNumber y = Num.Parse(b);
        // The last arm takes every other operator as a product, so a new operator in the data
        // needs an arm of its own.
        MyNumber result = op switch
        {
            "+" => x.Add(y),
            "-" => x.Subtract(y),
            _ => x.Multiply(y),
        };
        Assert.Equal(expected, result.ToString());
        // The text alone does not prove the type, so a slash must go with MyFraction and its
        // absence with another kind.
        Assert.Equal(expected.Contains('/'), result is MyFraction);
    }

    [Fact]
    public void Operands_are_never_changed()
    {
        var half = new MyFraction(1, 2);
        MyNumber sum = half.Add(new MyFraction(1, 4));
        Assert.Equal("1/2", half.ToString());
        Assert.NotSame(half, sum);
    }

    [Theory]
    [InlineData(2, 6f, 4f, "1.5")]
    [InlineData(3, 6f, 4f, "6/4")]
    [InlineData(3, 6f, 2.5f, "2.4")]
    [InlineData(4, 6.5f, 2f, "3.25")]
    public void Whole_division_yields_a_fraction_from_the_fourth_world_on(int category, float a, float d, string expected)
    {
        // The same 6 / 4 is 1.5 in category 2 and an unreduced 6/4 in category 3. If either
        // operand is not whole, the result stays a decimal even there: 6 / 2.5 is 2.4.
        using var scope = new GameStateScope(category: category);
        Assert.Equal(expected, new MyFloat(a).Divide(d).ToString());
    }

    /// <summary>
    /// 3/4 by 2 gives 3/(4 × 2) = 3/8, while 0.5 is not whole and gives the decimal 0.75 / 0.5 =
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData("3/4", 2f, "3/8")]
    [InlineData("3/4", 0.5f, "1.5")]
    [InlineData("2", 2f, "1")]
    public void Fraction_division_by_a_whole_divisor_multiplies_the_denominator(string a, float d, string expected)
    {
        using var scope = new GameStateScope();
        Assert.Equal(expected, Num.Parse(a).Divide(d).ToString());
    }

    /// <summary>
    /// 9/4 has whole roots above and below and stays a fraction. 2/4 has not, so it becomes the
    /// decimal root of 0.5.
    /// </summary>
    [Theory]
    [InlineData("9/4", "3/2")]
    [InlineData("2/4", "0.7071068")]
    [InlineData("16", "4")]
    public void Square_roots(string a, string expected) => Assert.Equal(expected, Num.Parse(a).Sqrt()!.ToString());

    [Theory]
    [InlineData("8/27", 3, "2/3")]
    [InlineData("1/64", 3, "1/4")]
    [InlineData("27", 3, "3")]
    public void Nth_roots_stay_fractions_when_both_roots_are_whole(string a, int n, string expected) =>
        Assert.Equal(expected, Num.Parse(a).NRoot(n)!.ToString());

    [Fact]
    public void Square_root_of_a_negative_decimal_is_carried_as_NaN()
    {
        // The result is a number object holding NaN and not null, and it counts as a decimal
        // because NaN is not whole.
        var root = (MyFloat)new MyFloat(-4).Sqrt()!;
        Assert.True(float.IsNaN(root.GetFloat()));
        Assert.True(root.IsDecimal());
    }

    [Theory]
    [InlineData("1/3", 0, "1")]
    [InlineData("1/3", 2, "1/9")]
    [InlineData("2", 3, "8")]
    [InlineData("-1/2", 3, "-1/8")]
    public void Powers_are_repeated_products(string a, int p, string expected) =>
        Assert.Equal(expected, Num.Parse(a).Pow(p).ToString());

    /// <summary>
    /// Only the numerator changes sign, so 1/-2 becomes -1/-2 and the minus below stays.
    /// </summary>
    [Theory]
    [InlineData("3/4", "-3/4")]
    [InlineData("1/-2", "-1/-2")]
    [InlineData("2.5", "-2.5")]
    public void Negative_multiplies_by_minus_one_and_keeps_the_kind(string a, string expected) =>
        Assert.Equal(expected, Num.Parse(a).Negative().ToString());

    [Fact]
    public void Multiply_by_float_keeps_a_fraction_only_for_whole_factors()
    {
        Assert.Equal("6/4", new MyFraction(3, 4).Multiply(2f).ToString());
        Assert.Equal("0.375", new MyFraction(3, 4).Multiply(0.5f).ToString());
    }
}
