using Wobblings.Core.Numbers;

namespace Wobblings.Core.Puzzles;

public class PowerOfTwoFunctionWeight : FunctionWeight
{
    public override MyNumber Function(MyNumber x)
    {
        int n = (int)x.GetFloat();
        // A negative exponent would never end the repeated product; 2^−n is 1/2^n.
        return n >= 0 ? new MyFloat(2).Pow(n) : new MyFloat(MathF.Pow(2f, n));
    }

    public override string GetLabel() => "2^x";

    public override string GetBodyImgName() => "character_poweroftwo";

    public override string GetTEX() => IsEmpty ? "0" : "2^{" + JoinedTEX() + "}";
}
