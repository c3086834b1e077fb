using Wobblings.Core.Localisation;
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Puzzles;

public class DivisionFunctionWeight : FunctionWeight
{
    public readonly float divisor;

    public DivisionFunctionWeight(float divisor)
    {
        this.divisor = divisor;
    }

    public DivisionFunctionWeight(DivisionFunctionWeight other) : base(other)
    {
        divisor = other.divisor;
    }

    public override MyNumber Function(MyNumber x) => x.Divide(divisor);

    /// <summary>The key of the localised division sign: ":" where children write 12 : 3 (and "÷" may read as minus), "÷" in English.</summary>
    public const string DIV_SIGN_KEY = "_DIV_SIGN";

    public override string GetLabel() => Localizer.localize(DIV_SIGN_KEY) + Localizer.FloatToString(divisor);

    public override string GetBodyImgName() => "character_division";

    /// <summary>A fraction inside a fraction bar would be unreadable, so a fed fraction is divided with the division sign.</summary>
    public override string GetTEX()
    {
        if (IsEmpty)
        {
            return "0";
        }
        string dividend = HasOne ? Single.GetTEX() : GetSumString();
        string written = Localizer.FloatToString(divisor);
        return dividend.Contains("frac")
            ? dividend + " " + Localizer.localize(DIV_SIGN_KEY) + " " + written
            : "\\frac{" + dividend + "}{" + written + "}";
    }
}
