/*
 * Keeps a numeric fraction for calculation while its parameterless markup shows only the letter.
 */
namespace Wobblings.Core.Numbers;

/// <summary>A fraction written as a letter; arithmetic on it yields plain numbers.</summary>
public class UnknownFraction : MyFraction, IUnknownNumber
{
    public readonly string variable;

    public UnknownFraction(MyFraction f, string var) : this(f.nominator, f.denominator, var)
    {
    }

    public UnknownFraction(int n, int d, string var) : base(n, d)
    {
        variable = var;
    }

    public string GetVariable() => variable;

    public override string GetTEX() => variable;

    /// <summary>
    /// Calls the sized overload because the parameterless one returns the letter here.
    /// </summary>
    public string GetTEXActualValue() => GetTEX(1f);

    /// <summary>
    /// Keeps the letter: -3/4 written as x becomes 3/4, still written as x.
    /// </summary>
    public override MyNumber Abs() => new UnknownFraction(Math.Abs(nominator), Math.Abs(denominator), variable);
}
