namespace Wobblings.Core.Numbers;

/// <summary>
/// A puzzle value: a decimal (<see cref="MyFloat"/>), a fraction (<see cref="MyFraction"/>) or a
/// polynomial in an unknown. Immutable; every operation returns a new number.
/// </summary>
public abstract class MyNumber
{
    public abstract float GetFloat();

    public abstract MyNumber Multiply(int i);

    public abstract MyNumber Multiply(MyNumber n);

    public abstract MyNumber Divide(float d);

    public abstract MyNumber Add(MyNumber number);

    public abstract MyNumber Subtract(MyNumber number);

    public abstract MyNumber Abs();

    /// <summary>The square root; null for a polynomial, which has none.</summary>
    public abstract MyNumber? Sqrt();

    /// <summary>The n-th root; null for a polynomial, which has none.</summary>
    public abstract MyNumber? NRoot(int n);

    public abstract string GetTEX();

    public virtual bool IsNegative() => GetFloat() < 0;

    public virtual MyNumber Negative() => Multiply(-1);

    /// <summary>The markup at half size; the argument is only read by fractions.</summary>
    public virtual string GetTEX(float size) => "\\size[0.5]" + GetTEX();

    /// <summary>x × (x × (… × 1)); p must not be negative.</summary>
    public virtual MyNumber Pow(int p) => p == 0 ? new MyFloat(1) : Multiply(Pow(p - 1));

    public virtual MyNumber Multiply(float f) => Multiply(new MyFloat(f));

    /// <summary>Numbers are equal when they write the same text: 1/2 and 2/4 differ, as do 0.5 and 1/2.</summary>
    public override bool Equals(object? obj) => obj is MyNumber other && other.ToString() == ToString();

    public override int GetHashCode() => (int)GetFloat();
}
