/*
 * Exercises numbers that contain an unknown: Polynomial, which keeps terms by exponent along with
 * the letter and its value, and UnknownFloat and UnknownFraction, which hide a plain number behind
 * a letter. A polynomial made by Polynomial.Unknown can be written with its letter and also
 * evaluated. Arithmetic between a polynomial and a decimal is checked from both sides and must
 * give a polynomial, while adding a decimal or fraction to a letter-writing number gives a plain
 * one.
 */
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Tests.Numbers;

public class PolynomialTests
{
    [Fact]
    public void A_ghost_at_distance_two_is_two_x()
    {
        using var scope = new GameStateScope();
        // The unknown is written x and is worth 4, so doubling it reads 2x and evaluates to 8.
        MyNumber moment = Polynomial.Unknown("x", 4).Multiply(2f);
        Assert.IsType<Polynomial>(moment);
        Assert.Equal(8f, moment.GetFloat());
        Assert.Equal("2x", moment.GetTEX());
    }

    /// <summary>
    /// Subtraction is written as adding a negative term, hence "x + -3", and a coefficient of -1 is
    /// written out. With x worth 5, 3 - x is -2. A decimal on the left still puts the unknown
    /// first: 3 + x reads "x + 3".
    /// </summary>
    [Theory]
    [InlineData("2x + 3x", "5x", 25f)]
    [InlineData("2x - 2x", "0", 0f)]
    [InlineData("x + 3", "x + 3", 8f)]
    [InlineData("3 + x", "x + 3", 8f)]
    [InlineData("3 - x", "-1x + 3", -2f)]
    [InlineData("x * x", "x^2", 25f)]
    [InlineData("x * 3", "3x", 15f)]
    [InlineData("x - 3", "x + -3", 2f)]
    public void Sums_and_products_with_the_unknown(string expression, string expected, float value)
    {
        using var scope = new GameStateScope();
        Polynomial x = Polynomial.Unknown("x", 5);
        // The expression text only selects an arm and is not parsed, so a new row without an arm
        // would silently compute x - 3. The "x * 3" arm has the decimal on the left, to test that
        // side.
        MyNumber result = expression switch
        {
            "2x + 3x" => x.Multiply(2).Add(x.Multiply(3)),
            "2x - 2x" => x.Multiply(2).Subtract(x.Multiply(2)),
            "x + 3" => x.Add(new MyFloat(3)),
            "3 + x" => new MyFloat(3).Add(x),
            "3 - x" => new MyFloat(3).Subtract(x),
            "x * x" => x.Multiply(x),
            "x * 3" => new MyFloat(3).Multiply(x),
            _ => x.Subtract(new MyFloat(3)),
        };
        Assert.Equal(expected, result.ToString());
        Assert.Equal(value, result.GetFloat());
        // The cast is a check too: even 2x - 2x must remain a Polynomial and not collapse into a
        // plain number.
        Assert.Equal(value, ((Polynomial)result).Evaluate().GetFloat());
    }

    [Fact]
    public void A_cancelled_polynomial_keeps_its_zero_term_and_reads_zero()
    {
        using var scope = new GameStateScope();
        var p = (Polynomial)Polynomial.Unknown("x", 5).Multiply(2).Subtract(Polynomial.Unknown("x", 5).Multiply(2));
        // The term stays in the coefficients with the value 0, so an empty collection is no test
        // for zero. A polynomial without terms reads "0" as well.
        Assert.Single(p.GetCoefficients());
        Assert.Equal("0", p.GetTEX());
        Assert.Equal("0", new Polynomial().ToString());
    }

    [Fact]
    public void Fraction_coefficients_write_as_markup()
    {
        using var scope = new GameStateScope();
        MyNumber half = Polynomial.Unknown("x", 4).Multiply(new MyFraction(1, 2));
        Assert.Equal("\\size[0.7]{\\frac{1}{2}}x", half.GetTEX());
        Assert.Equal("1/2x", half.ToString());
        // The coefficient keeps its fraction form in both writings, and the value is 1/2 × 4 = 2.
        Assert.Equal(2f, half.GetFloat());
    }

    /// <summary>
    /// The reciprocal goes through the rounding float constructor of MyFraction, so it may be
    /// inexact: 1/3 becomes 33/100, and 1/8 = 0.125 becomes 12/100 = 3/25.
    /// </summary>
    [Theory]
    [InlineData(2f, "1/2x")]
    [InlineData(3f, "33/100x")]
    [InlineData(8f, "3/25x")]
    public void Division_multiplies_by_the_nearest_hundredth(float divisor, string expected) =>
        Assert.Equal(expected, Polynomial.Unknown("x", 1).Divide(divisor).ToString());

    [Fact]
    public void Without_a_value_there_is_no_float_and_no_roots()
    {
        // Maps exponent to coefficient, here 2 for the first power, with no letter value. GetFloat
        // answers NaN in that state, but Evaluate throws, so callers must know which they use.
        var p = new Polynomial(new Dictionary<int, MyNumber> { [1] = new MyFloat(2) });
        Assert.True(float.IsNaN(p.GetFloat()));
        Assert.False(p.IsNegative());
        Assert.Null(p.Sqrt());
        Assert.Null(p.NRoot(3));
        Assert.Same(p, p.Abs());
        Assert.Throws<InvalidOperationException>(() => p.Evaluate());
    }

    [Fact]
    public void Terms_keep_the_order_in_which_they_first_appeared()
    {
        // The letter y is worth 2. The second term for exponent 0 is added to the first, 4 + 1 =
        // 5, and keeps its place at the front, so the text is not sorted by power. The value is 5
        // + 2² = 9.
        var p = new Polynomial("y", new MyFloat(2));
        p.AddTerm(0, new MyFloat(4));
        p.AddTerm(2, new MyFloat(1));
        p.AddTerm(0, new MyFloat(1));
        Assert.Equal("5 + y^2", p.ToString());
        Assert.Equal(9f, p.GetFloat());
        Assert.Equal("y", p.GetVariable());
    }

    [Fact]
    public void Letter_writing_numbers()
    {
        using var scope = new GameStateScope();
        var seven = new UnknownFloat(7, "x");
        // Markup shows the letter and hides the number; ToString and GetTEXActualValue give the
        // number away.
        Assert.Equal("x", seven.GetTEX());
        Assert.Equal("7", seven.ToString());
        Assert.Equal("7", seven.GetTEXActualValue());
        // Abs keeps the letter, so the result is still hidden from the player.
        var abs = Assert.IsType<UnknownFloat>(new UnknownFloat(-7, "x").Abs());
        Assert.Equal("x", abs.GetVariable());
        MyNumber eight = seven.Add(new MyFloat(1));
        // IsType demands the exact type, so a result that was still an UnknownFloat would fail
        // here.
        Assert.IsType<MyFloat>(eight);
        Assert.Equal("8", eight.GetTEX());

        var fraction = new UnknownFraction(new MyFraction(-3, 4), "y");
        Assert.Equal("y", fraction.GetTEX());
        Assert.Equal("\\size[0.7]{\u2212\\frac{3}{4}}", fraction.GetTEXActualValue());
        Assert.Equal("3/4", fraction.Abs().ToString());
        Assert.IsType<MyFraction>(fraction.Add(new MyFraction(1, 4)));
    }
}
