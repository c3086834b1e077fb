using System.Globalization;

namespace Wobblings.Engine.Pictures;

/// <summary>Numbers in SVG text: invariant culture, at most three decimals, no exponent.</summary>
internal static class SvgNumber
{
    public static string Format(float value) =>
        Math.Round(value, 3).ToString("0.###", CultureInfo.InvariantCulture);
}
