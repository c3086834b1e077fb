using System.Globalization;

namespace Wobblings.Engine;

/// <summary>An 8-bit RGBA colour, straight alpha.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);
    public static readonly Color Red = new(230, 41, 55);
    public static readonly Color Green = new(0, 200, 80);
    public static readonly Color Blue = new(0, 121, 241);
    public static readonly Color Yellow = new(253, 220, 0);
    public static readonly Color Grey = new(128, 128, 128);

    /// <summary>From channels in 0..1, clamped.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>Parses "RRGGBB" or "RRGGBBAA", with or without a leading '#'; null when it is not such a text.</summary>
    public static Color? FromHex(string hex)
    {
        string digits = hex.StartsWith('#') ? hex[1..] : hex;
        if ((digits.Length != 6 && digits.Length != 8)
            || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value))
        {
            return null;
        }
        if (digits.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }
        return new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public float Alpha => A / 255f;

    /// <summary>The same colour with its alpha multiplied by <paramref name="factor"/>.</summary>
    public Color WithAlphaFactor(float factor) => this with { A = ToByte(Alpha * factor) };

    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>Channel-wise product, as a tint applies to a texture.</summary>
    public Color Multiply(Color other) => new(
        (byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    public static Color Lerp(Color from, Color to, float t) => FromFloats(
        float.Lerp(from.R, to.R, t) / 255f, float.Lerp(from.G, to.G, t) / 255f,
        float.Lerp(from.B, to.B, t) / 255f, float.Lerp(from.A, to.A, t) / 255f);

    private static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);
}
