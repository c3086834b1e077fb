using System.Globalization;

namespace Wobblings.Engine.Pictures;

/// <summary>A colour for composed SVG art, with the small mixes art needs for shading and tinting.</summary>
public readonly record struct SvgColor(byte R, byte G, byte B, float Alpha = 1f)
{
    public static readonly SvgColor White = new(255, 255, 255);
    public static readonly SvgColor Black = new(0, 0, 0);

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa" (the "#" may be left out).</summary>
    /// <exception cref="FormatException">The text is not such a colour.</exception>
    public static SvgColor FromHex(string hex)
    {
        string digits = hex.StartsWith('#') ? hex[1..] : hex;
        if (digits.Length == 3) digits = string.Concat(digits.Select(c => $"{c}{c}"));
        if ((digits.Length != 6 && digits.Length != 8) || !digits.All(Uri.IsHexDigit))
            throw new FormatException($"\"{hex}\" is not a hex colour");
        byte Channel(int index) => byte.Parse(digits.AsSpan(index * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        float alpha = digits.Length == 8 ? Channel(3) / 255f : 1f;
        return new SvgColor(Channel(0), Channel(1), Channel(2), alpha);
    }

    /// <summary>The colour moved towards <paramref name="other"/> by <paramref name="amount"/> (0 = this, 1 = other).</summary>
    public SvgColor Mix(SvgColor other, float amount)
    {
        float t = Math.Clamp(amount, 0f, 1f);
        byte Lerp(byte a, byte b) => (byte)MathF.Round(a + (b - a) * t);
        return new SvgColor(Lerp(R, other.R), Lerp(G, other.G), Lerp(B, other.B), Alpha + (other.Alpha - Alpha) * t);
    }

    public SvgColor Lighter(float amount) => Mix(White with { Alpha = Alpha }, amount);

    public SvgColor Darker(float amount) => Mix(Black with { Alpha = Alpha }, amount);

    public SvgColor WithAlpha(float alpha) => this with { Alpha = Math.Clamp(alpha, 0f, 1f) };

    /// <summary>"#rrggbb"; the alpha goes into the opacity attributes that <see cref="SvgBuilder"/> writes.</summary>
    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}";
}
