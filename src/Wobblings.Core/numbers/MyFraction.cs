/*
 * Keeps numerator and denominator exactly as given and never changes them; each operation returns
 * a new number. Results stay fractions while the other operand is a fraction or a whole MyFloat,
 * turn into MyFloat when it has decimals, and are left to Polynomial when it is one. The sign may
 * sit in either part, so code that needs it should go by GetFloat, as GetTEX does. Reducing
 * depends on MHUtil.gcd, whose own sign decides where the minus lands.
 */
using System.Globalization;
using Wobblings.Core.Localisation;

namespace Wobblings.Core.Numbers;

/// <summary>
/// A fraction of two 32-bit integers, deliberately not kept in lowest terms: children see 2/4 when
/// they made 2/4. Only the float constructor, <see cref="Reduce"/> and <see cref="Divide(MyFraction)"/> reduce.
/// </summary>
public class MyFraction : MyNumber
{
    public const string MINUS_SIGN = "\u2212";

    public readonly int nominator;
    public readonly int denominator;

    /// <summary>
    /// The default is 1/1, not zero.
    /// </summary>
    public MyFraction() : this(1, 1)
    {
    }

    public MyFraction(int n, int d)
    {
        nominator = n;
        denominator = d;
    }

    /// <summary>The nearest hundredth in lowest terms: 0.25 → 1/4, 0.125 → 3/25, −0.5 → 1/−2.</summary>
    public MyFraction(float f)
    {
        // Halves round to even, so 0.125 becomes 12 hundredths, and gcd 4 makes that 3/25. Zero
        // works too: gcd(0, 100) is 100, giving 0/1.
        int a = (int)MathF.Round(f * 100f);
        int g = MHUtil.gcd(a, 100);
        nominator = a / g;
        denominator = 100 / g;
    }

    public int GetNominator() => nominator;

    public int GetDenominator() => denominator;

    /// <summary>
    /// The cast makes this a float division; without it 3/4 would give 0.
    /// </summary>
    public override float GetFloat() => (float)nominator / denominator;

    public virtual MyFloat GetFloatNumber() => new(GetFloat());

    /// <summary>
    /// Looks only at the denominator as stored, so 4/2 does not count until it is reduced.
    /// </summary>
    public bool IsInteger() => denominator == 1;

    public bool IsProper() => nominator < denominator;

    /// <summary>Lowest terms; the sign may end up in the denominator (−3/6 → 1/−2).</summary>
    public MyFraction Reduce()
    {
        // Gives zero a single form whatever its denominator. It also catches 0/0, where gcd would
        // be 0 and the division below would throw.
        if (nominator == 0)
        {
            return new MyFraction(0, 1);
        }
        int g = MHUtil.gcd(nominator, denominator);
        return new MyFraction(nominator / g, denominator / g);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{nominator}/{denominator}");

    public override string GetTEX() => GetTEX(1f);

    public override string GetTEX(float size)
    {
        // Takes the sign from the value, so −1/2 and 1/−2 look alike with the minus in front; the
        // parts are then written without signs.
        string sign = GetFloat() < 0 ? MINUS_SIGN : "";
        int n = Math.Abs(nominator);
        int d = Math.Abs(denominator);
        if (d == 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "\\size[{0}]{1}{2}", Localizer.InvariantFloat(size), sign, n);
        }
        // A fraction at the normal size 1 is written at 0.7; other sizes are used as given, and
        // whole numbers above keep their size.
        string written = size == 1f ? "0.7" : Localizer.InvariantFloat(size);
        return string.Format(CultureInfo.InvariantCulture, "\\size[{0}]{{{1}\\frac{{{2}}}{{{3}}}}}", written, sign, n, d);
    }

    public MyFraction Divide(MyFraction f) =>
        new MyFraction(nominator * f.denominator, denominator * f.nominator).Reduce();

    public override MyNumber Add(MyNumber number)
    {
        switch (number)
        {
            case Polynomial p:
                return p.Add(this);
            case MyFraction other:
                return AddFraction(other);
            // A whole number is brought over this denominator: 1/2 + 3 = (1 + 2 · 3)/2 = 7/2.
            case MyFloat fl when !fl.IsDecimal():
                return new MyFraction(nominator + denominator * (int)fl.f, denominator);
            default:
                return new MyFloat(GetFloat() + number.GetFloat());
        }
    }

    // Keeps the larger denominator when one divides the other, so 1/2 + 1/4 reads 3/4, not 6/8.
    private MyFraction AddFraction(MyFraction other)
    {
        int m = other.nominator;
        int e = other.denominator;
        int d = denominator;
        int n = nominator;
        if (e == d)
        {
            return new MyFraction(n + m, d);
        }
        // True when d divides e. For 1/2 + 1/4, e / d is 2, so the sum is (2 · 1 + 1)/4 = 3/4. The
        // division comes first and is exact.
        if (e - d * (e / d) == 0)
        {
            return new MyFraction(e / d * n + m, e);
        }
        // The mirror case, where this fraction has the larger denominator, as in 1/4 + 1/2.
        if (d - e * (d / e) == 0)
        {
            return new MyFraction(n + d / e * m, d);
        }
        // Neither divides the other, so the product serves as common denominator, unreduced: 1/4 +
        // 1/6 = 10/24.
        return new MyFraction(n * e + m * d, d * e);
    }

    public override MyNumber Subtract(MyNumber number)
    {
        switch (number)
        {
            case Polynomial p:
                return p.Negative().Add(this);
            // Must stand before the general fraction case, which would otherwise turn 3/4 − 1/4
            // into 8/16 instead of 2/4.
            case MyFraction other when other.denominator == denominator:
                return new MyFraction(nominator - other.nominator, denominator);
            // Uses the product of the denominators even when one divides the other, unlike
            // AddFraction: 1/2 − 1/4 gives 2/8.
            case MyFraction other:
                return new MyFraction(nominator * other.denominator - other.nominator * denominator, denominator * other.denominator);
            case MyFloat fl when !fl.IsDecimal():
                return new MyFraction(nominator - denominator * (int)fl.f, denominator);
            default:
                return new MyFloat(GetFloat() - number.GetFloat());
        }
    }

    /// <summary>
    /// Products are not reduced: 2/3 × 3/4 gives 6/12.
    /// </summary>
    public override MyNumber Multiply(MyNumber n) => n switch
    {
        Polynomial p => p.Multiply(this),
        MyFraction other => new MyFraction(nominator * other.nominator, denominator * other.denominator),
        MyFloat fl when !fl.IsDecimal() => new MyFraction(nominator * (int)fl.f, denominator),
        _ => new MyFloat(GetFloat() * n.GetFloat()),
    };

    public override MyNumber Multiply(int i) => new MyFraction(i * nominator, denominator);

    /// <summary>
    /// A whole divisor goes into the denominator, so 3/4 ÷ 2 = 3/8; 3/4 ÷ 0.5 becomes the decimal
    /// 1.5. WholeQuotientsStayExact plays no part here.
    /// </summary>
    public override MyNumber Divide(float d) =>
        MHUtil.IsInteger(d) ? new MyFraction(nominator, denominator * (int)d) : new MyFloat(GetFloat() / d);

    /// <summary>
    /// Clears the sign in both parts, since a reduced negative may carry it below the line.
    /// </summary>
    public override MyNumber Abs() => new MyFraction(Math.Abs(nominator), Math.Abs(denominator));

    public override MyNumber? Sqrt()
    {
        float r = MathF.Sqrt(nominator);
        float s = MathF.Sqrt(denominator);
        // Stays a fraction only if both roots are whole: 4/9 gives 2/3, but 8/18 gives a decimal,
        // as it is not reduced first. A negative part yields NaN, fails the test and ends up in a
        // MyFloat.
        return MHUtil.IsInteger(r) && MHUtil.IsInteger(s) ? new MyFraction((int)r, (int)s) : new MyFloat(r / s);
    }

    public override MyNumber? NRoot(int n)
    {
        float exponent = 1f / n;
        float r = MathF.Pow(nominator, exponent);
        float s = MathF.Pow(denominator, exponent);
        // The test is exact, so a power that lands slightly off a whole number also gives a
        // decimal.
        return MHUtil.IsInteger(r) && MHUtil.IsInteger(s) ? new MyFraction((int)r, (int)s) : new MyFloat(r / s);
    }
}
