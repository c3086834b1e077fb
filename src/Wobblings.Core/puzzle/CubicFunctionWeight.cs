/*
 * Weighs the cube of the sum of the fed numbers, not the sum of their cubes: 1 and 2 weigh 27, not
 * 9.
 */
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Puzzles;

public class CubicFunctionWeight : FunctionWeight
{
    public CubicFunctionWeight()
    {
    }

    public CubicFunctionWeight(CubicFunctionWeight other) : base(other)
    {
    }

    public override MyNumber Function(MyNumber x) => x.Multiply(x).Multiply(x);

    public override string GetLabel() => "x^3";

    public override string GetBodyImgName() => "character_cube";

    public override string GetTEX()
    {
        if (IsEmpty)
        {
            return "0";
        }
        // A lone fraction falls through to the brackets, so that the exponent covers all of it.
        if (HasOne && Single is not MyFraction)
        {
            return Single.GetTEX() + "^3";
        }
        return "(" + (HasOne ? Single.GetTEX() : JoinedTEX()) + ")^3";
    }
}
