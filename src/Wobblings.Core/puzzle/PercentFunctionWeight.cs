/*
 * Weighs the fed sum times a fixed factor, which the label shows as a percentage and the markup as
 * the plain factor.
 */
using Wobblings.Core.Localisation;
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Puzzles;

public class PercentFunctionWeight : FunctionWeight
{
    /// <summary>The factor: 0.5 is 50 %.</summary>
    public readonly float p;

    public PercentFunctionWeight(float p)
    {
        this.p = p;
    }

    /// <summary>
    /// The base constructor shares the other robot's fed list, so feeding either changes both.
    /// </summary>
    public PercentFunctionWeight(PercentFunctionWeight other) : base(other)
    {
        p = other.p;
    }

    public override MyNumber Function(MyNumber x) => x.Multiply(p);

    public override string GetLabel() => Localizer.InvariantFloat(p * 100f) + "%";

    public override string GetBodyImgName() => "character_percent";

    public override string GetTEX()
    {
        if (IsEmpty)
        {
            return "0";
        }
        string factor = Localizer.InvariantFloat(p) + " " + Localizer.localize("_MULT_SIGN") + " ";
        // Brackets spread the factor over the whole sum: 4 and 6 at 0.5 weigh 5.
        return HasOne ? factor + Single.GetTEX() : factor + "(" + JoinedTEX() + ")";
    }
}
