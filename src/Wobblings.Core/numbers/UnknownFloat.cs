namespace Wobblings.Core.Numbers;

/// <summary>A decimal value written as a letter; arithmetic on it yields plain numbers.</summary>
public class UnknownFloat : MyFloat, IUnknownNumber
{
    public readonly string variable;

    public UnknownFloat(float n, string var) : base(n)
    {
        variable = var;
    }

    public string GetVariable() => variable;

    public override string GetTEX() => variable;

    public string GetTEXActualValue() => base.GetTEX();

    public override MyNumber Abs() => new UnknownFloat(Math.Abs(f), variable);
}
