/*
 * Weighs the square root of the number it is fed and writes itself as a root expression, or as 0
 * while empty.
 */
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Puzzles;

public class RootFunctionWeight : FunctionWeight
{
    public RootFunctionWeight()
    {
    }

    public RootFunctionWeight(RootFunctionWeight other) : base(other)
    {
    }

    /// <summary>
    /// Sqrt answers null when it has no root to give; throwing keeps that null out of the moment
    /// sums.
    /// </summary>
    public override MyNumber Function(MyNumber x) =>
        x.Sqrt() ?? throw new InvalidOperationException("An unknown cannot be fed into a root robot.");

    public override string GetLabel() => "\\root{x}";

    public override string GetBodyImgName() => "character_square_root";

    public override string GetTEX()
    {
        if (IsEmpty)
        {
            return "0";
        }
        return "\\root{" + (HasOne ? Single.GetTEX() : GetSumString()) + "}";
    }
}
