using System.Globalization;
using System.Text;
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The shared look of all game art: soft outlines in a darker shade of the fill (never black), gentle
/// gradients, round joins. Pieces that the game tints (bodies, worn items, wings, feet) are drawn in light greys
/// so that a multiplying tint turns white into the tint colour and the greys into its shades.
/// </summary>
internal static class ArtKit
{
    /// <summary>The lit side of a tinted piece.</summary>
    public static readonly SvgColor TintLight = SvgColor.FromHex("#ffffff");

    /// <summary>The body of a tinted piece: close to white so that the tint comes out true.</summary>
    public static readonly SvgColor TintBase = SvgColor.FromHex("#e9e9e9");

    /// <summary>The shaded side of a tinted piece.</summary>
    public static readonly SvgColor TintShade = SvgColor.FromHex("#c2c2c2");

    /// <summary>The outline of a tinted piece: the tint's dark shade after multiplying.</summary>
    public static readonly SvgColor TintOutline = SvgColor.FromHex("#7a7a7a");

    /// <summary>Details inside a tinted piece (stripes, gems, seams): a clearly darker shade of the tint.</summary>
    public static readonly SvgColor TintDetail = SvgColor.FromHex("#a9a9a9");

    /// <summary>Eye and mouth lines: a deep plum that reads as dark on every body colour.</summary>
    public static readonly SvgColor Ink = SvgColor.FromHex("#2e2340");

    public static readonly SvgColor MouthInside = SvgColor.FromHex("#6b1f35");

    public static readonly SvgColor Tongue = SvgColor.FromHex("#ff7f94");

    public static readonly SvgColor Blush = SvgColor.FromHex("#ff8fa3");

    public const float OutlineWidth = 4.5f;

    public const float ThinOutlineWidth = 3f;

    /// <summary>A round light falling from the upper left, for tinted pieces.</summary>
    public const string TintGradient = "tint";

    /// <summary>The same light from above only, for flat pieces such as feet and wings.</summary>
    public const string TintGradientVertical = "tintV";

    public static void AddSharedGradients(SvgBuilder document)
    {
        document.RadialGradient(TintGradient, 0.36f, 0.28f, 0.8f,
            new SvgGradientStop(0f, TintLight), new SvgGradientStop(0.45f, TintBase), new SvgGradientStop(1f, TintShade));
        document.LinearGradient(TintGradientVertical, 0f, 0f, 0f, 1f,
            new SvgGradientStop(0f, TintLight), new SvgGradientStop(1f, TintShade));
    }

    /// <summary>The fill and outline of a tinted piece.</summary>
    public static SvgStyle Tinted(float outlineWidth = OutlineWidth) =>
        SvgStyle.Gradient(TintGradient).WithStroke(TintOutline, outlineWidth);

    public static SvgStyle TintedFlat(float outlineWidth = OutlineWidth) =>
        SvgStyle.Gradient(TintGradientVertical).WithStroke(TintOutline, outlineWidth);

    /// <summary>A piece in its own colour, outlined in a darker shade of it.</summary>
    public static SvgStyle Painted(SvgColor fill, float outlineWidth = ThinOutlineWidth) =>
        SvgStyle.Filled(fill).WithStroke(fill.Darker(0.45f), outlineWidth);

    public static SvgStyle Line(SvgColor color, float width) => SvgStyle.Outline(color, width);

    /// <summary>A soft white gleam, the highlight on round surfaces.</summary>
    public static SvgStyle Gleam(float opacity = 0.7f) => SvgStyle.Filled(SvgColor.White.WithAlpha(opacity));

    /// <summary>
    /// A closed outline through the corners with every corner rounded: each corner is cut back by
    /// <paramref name="rounding"/> of its two edges (0 = sharp, 0.5 = as round as possible) and bridged by a curve.
    /// </summary>
    public static string RoundedPolygon(IReadOnlyList<(float X, float Y)> corners, float rounding)
    {
        var path = new StringBuilder();
        int count = corners.Count;
        for (int i = 0; i < count; i++)
        {
            (float X, float Y) previous = corners[(i + count - 1) % count];
            (float X, float Y) corner = corners[i];
            (float X, float Y) next = corners[(i + 1) % count];
            (float X, float Y) enter = Lerp(corner, previous, rounding);
            (float X, float Y) leave = Lerp(corner, next, rounding);
            path.Append(i == 0 ? "M " : " L ").Append(Point(enter));
            path.Append(" Q ").Append(Point(corner)).Append(' ').Append(Point(leave));
        }
        return path.Append(" Z").ToString();
    }

    /// <summary>An ellipse as a path, so it can take part in composed outlines.</summary>
    public static string EllipsePath(float cx, float cy, float rx, float ry) =>
        $"M {N(cx - rx)} {N(cy)} A {N(rx)} {N(ry)} 0 1 1 {N(cx + rx)} {N(cy)} A {N(rx)} {N(ry)} 0 1 1 {N(cx - rx)} {N(cy)} Z";

    /// <summary>Corners of a regular star, the first point straight up.</summary>
    public static List<(float X, float Y)> StarCorners(float cx, float cy, float outer, float inner, int points = 5)
    {
        var corners = new List<(float, float)>();
        for (int i = 0; i < points * 2; i++)
        {
            float angle = -MathF.PI / 2 + i * MathF.PI / points;
            float radius = i % 2 == 0 ? outer : inner;
            corners.Add((cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle)));
        }
        return corners;
    }

    /// <summary>A number in path text.</summary>
    public static string N(float value) => Math.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture);

    private static string Point((float X, float Y) p) => $"{N(p.X)} {N(p.Y)}";

    private static (float X, float Y) Lerp((float X, float Y) a, (float X, float Y) b, float t) =>
        (a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
