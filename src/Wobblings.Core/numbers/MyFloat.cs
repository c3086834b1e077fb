/*
 * Wraps one float that never changes after construction, so instances can be shared. Arithmetic
 * picks its result type from the other operand: a polynomial does the work itself, a fraction
 * meeting a whole value stays a fraction, and anything else becomes a new MyFloat. Division
 * follows the switch WholeQuotientsStayExact, which is asked anew on each call.
 */
using Wobblings.Core.Localisation;

namespace Wobblings.Core.Numbers;

/// <summary>A decimal value in single precision.</summary>
public class MyFloat : MyNumber
{
    private const float LARGE_NUMBER_LIMIT = 1000000f;

    private static MyFloat? _zero;

    /// <summary>
    /// Whether a whole number divided by a whole number stays an exact fraction. The numbers do not know which world
    /// is played; the content that does sets this.
    /// </summary>
    public static Func<bool> WholeQuotientsStayExact { get; internal set; } = static () => false;

    public readonly float f;

    public MyFloat() : this(0f)
    {
    }

    public MyFloat(float w)
    {
        f = w;
    }

    public static MyFloat Zero() => _zero ??= new MyFloat();

    public override float GetFloat() => f;

    public override string ToString() => Localizer.InvariantFloat(f);

    /// <summary>
    /// What the player reads, in the device's number culture, whereas ToString stays
    /// culture-independent.
    /// </summary>
    public override string GetTEX() =>
        IsLargeNumber() ? Localizer.localize("_LARGE_NUMBER") : Localizer.FloatToString(f);

    /// <summary>
    /// The limit itself still shows as digits; only values beyond it, in either direction, become
    /// the phrase.
    /// </summary>
    public bool IsLargeNumber() => Math.Abs(f) > LARGE_NUMBER_LIMIT;

    public bool IsDecimal() => f != MathF.Round(f);

    /// <summary>
    /// Drops the sign and cuts off rather than rounds: −12.34 becomes 123, whose last digit is 3.
    /// </summary>
    public int FirstDecimal() => (int)(Math.Abs(f) * 10f) % 10;

    public int SecondDecimal() => (int)(Math.Abs(f) * 100f) % 10;

    /// <summary>Rounds to hundredths, halves to even; the argument is kept for its callers and not read.</summary>
    public MyFloat Round(int numDecimals) => new(MathF.Round(f * 100f) / 100f);

    public bool EqualsFloat(MyFloat other) => MHUtil.FloatsApproxEquals(GetFloat(), other.GetFloat(), MHUtil.TOLERANCE);

    /// <summary>
    /// A whole value joins the fraction over its denominator: 2 + 1/3 = (1 + 3 · 2)/3 = 7/3. The
    /// guard matters because the cast to int would drop decimals.
    /// </summary>
    public override MyNumber Add(MyNumber number) => number switch
    {
        Polynomial p => p.Add(this),
        MyFraction fr when !IsDecimal() => new MyFraction(fr.nominator + fr.denominator * (int)f, fr.denominator),
        _ => new MyFloat(f + number.GetFloat()),
    };

    /// <summary>
    /// Order counts here: this − p is worked out as −p + this, and 3 − 1/4 as (4 · 3 − 1)/4 = 11/4.
    /// </summary>
    public override MyNumber Subtract(MyNumber number) => number switch
    {
        Polynomial p => p.Negative().Add(this),
        MyFraction fr when !IsDecimal() => new MyFraction(fr.denominator * (int)f - fr.nominator, fr.denominator),
        _ => new MyFloat(f - number.GetFloat()),
    };

    public override MyNumber Multiply(MyNumber n) => n switch
    {
        Polynomial p => p.Multiply(this),
        MyFraction fr when !IsDecimal() => new MyFraction(fr.nominator * (int)f, fr.denominator),
        _ => new MyFloat(f * n.GetFloat()),
    };

    public override MyNumber Multiply(int i) => new MyFloat(f * i);

    public override MyNumber Divide(float d)
    {
        // With the switch on, 6 ÷ 4 stays 6/4 and even 6 ÷ 3 stays 6/3, as nothing is reduced;
        // with it off they are 1.5 and 2.
        if (WholeQuotientsStayExact() && MHUtil.IsInteger(f) && MHUtil.IsInteger(d))
        {
            return new MyFraction((int)f, (int)d);
        }
        return new MyFloat(f / d);
    }

    public override MyNumber Abs() => new MyFloat(Math.Abs(f));

    /// <summary>
    /// A negative value gives NaN, not null or an exception.
    /// </summary>
    public override MyNumber? Sqrt() => new MyFloat(MathF.Sqrt(f));

    public override MyNumber? NRoot(int n) => new MyFloat(MathF.Pow(f, 1f / n));
}
