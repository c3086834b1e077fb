using Wobblings.Core.Numbers;

namespace Wobblings.Core.Puzzles;

public class SquareFunctionWeight : FunctionWeight
{
    public SquareFunctionWeight()
    {
    }

    public SquareFunctionWeight(SquareFunctionWeight other) : base(other)
    {
    }

    public override MyNumber Function(MyNumber x) => x.Multiply(x);

    public override string GetLabel() => "x^2";

    public override string GetBodyImgName() => "character_square";

    public override string GetTEX()
    {
        if (IsEmpty)
        {
            return "0";
        }
        // A negative number is bracketed: −7² reads as minus forty-nine, and the robot weighs plus forty-nine.
        if (HasOne && Single is not MyFraction && !Single.IsNegative())
        {
            return Single.GetTEX() + "^2";
        }
        return "(" + (HasOne ? Single.GetTEX() : JoinedTEX()) + ")^2";
    }
}
