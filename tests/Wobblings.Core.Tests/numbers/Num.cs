/*
 * Builds a MyFraction from text with exactly one slash and a MyFloat from the rest, keeping signs
 * and unreduced parts as written and reading in the invariant culture.
 */
using System.Globalization;
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Tests.Numbers;

/// <summary>Writes test numbers briefly: "3/4" is a fraction, "2" and "2.5" are decimals.</summary>
internal static class Num
{
    public static MyNumber Parse(string text)
    {
        string[] parts = text.Split('/');
        return parts.Length == 2
            ? new MyFraction(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture))
            : new MyFloat(float.Parse(text, CultureInfo.InvariantCulture));
    }
}
