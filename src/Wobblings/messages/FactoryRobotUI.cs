using System.Globalization;
using Wobblings.Core.Localisation;
using Wobblings.Core.Puzzles;
using Wobblings.Presentation.Art;

namespace Wobblings.Messages;

/// <summary>The division robot of the factory on a canvas: it shares what it carries by its divisor.</summary>
public sealed class FactoryRobotUI : RobotUI
{
    public void SetDivision(int divisor) =>
        Dress(RobotArt.Division, Localizer.localize(DivisionFunctionWeight.DIV_SIGN_KEY) + divisor.ToString(CultureInfo.InvariantCulture));
}
