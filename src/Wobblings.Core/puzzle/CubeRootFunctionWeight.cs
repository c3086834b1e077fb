/*
 * Weighs the cube root of the sum of the numbers fed to it, and writes that sum under a root sign.
 */
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Puzzles;

public class CubeRootFunctionWeight : FunctionWeight
{
    public CubeRootFunctionWeight()
    {
    }

    public CubeRootFunctionWeight(CubeRootFunctionWeight other) : base(other)
    {
    }

    /// <summary>
    /// A null root becomes an exception here, so GetWeightNumber throws too.
    /// </summary>
    public override MyNumber Function(MyNumber x) =>
        x.NRoot(3) ?? throw new InvalidOperationException("An unknown cannot be fed into a root robot.");

    public override string GetLabel() => "\\root[3]{x}";

    public override string GetBodyImgName() => "character_cube_root";

    public override string GetTEX()
    {
        if (IsEmpty)
        {
            // ToString compares with exactly "0" to show the label instead.
            return "0";
        }
        return "\\root[3]{" + (HasOne ? Single.GetTEX() : GetSumString()) + "}";
    }
}
