using System.Globalization;
using System.Text;
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The interface art's shared pieces, in the style of the creatures: raised buttons with a darker lip and a soft
/// shadow, gentle top-lit gradients, outlines in a darker shade of the fill, round joins, golden stars.
/// Interface pictures are drawn from their top left corner (x right, y down) in design units.
/// </summary>
internal static class UiKit
{
    public static readonly SvgColor Gold = SvgColor.FromHex("#ffc928");
    public static readonly SvgColor GoldLight = SvgColor.FromHex("#fff2a6");
    public static readonly SvgColor GoldDeep = SvgColor.FromHex("#f59e0b");
    public static readonly SvgColor GoldOutline = SvgColor.FromHex("#c97a06");
    public static readonly SvgColor Shadow = SvgColor.FromHex("#2e2340");
    public static readonly SvgColor Cream = SvgColor.FromHex("#fffaf0");

    /// <summary>A picture of <paramref name="width"/>×<paramref name="height"/> with its pivot at the given fractions.</summary>
    public static ArtPicture Picture(string name, float width, float height, Action<SvgBuilder> draw, float pivotX = 0.5f, float pivotY = 0.5f) =>
        ArtPicture.Create(name, new ArtBox(-width * pivotX, -height * pivotY, width * (1 - pivotX), height * (1 - pivotY)),
            svg => svg.Group(SvgTransform.Translate(-width * pivotX, -height * pivotY), draw));

    /// <summary>A top-to-bottom gradient; its id follows from its colours, so the same gradient is defined once.</summary>
    public static SvgStyle Vertical(SvgBuilder svg, SvgColor top, SvgColor bottom) =>
        Gradient(svg, "v", false, new SvgGradientStop(0, top), new SvgGradientStop(1, bottom));

    public static SvgStyle Vertical(SvgBuilder svg, params SvgGradientStop[] stops) => Gradient(svg, "v", false, stops);

    /// <summary>A round gradient from the middle outwards.</summary>
    public static SvgStyle Radial(SvgBuilder svg, float cx, float cy, float r, params SvgGradientStop[] stops)
    {
        string id = Id("r" + ArtKit.N(cx) + ArtKit.N(cy) + ArtKit.N(r), stops);
        svg.RadialGradient(id, cx, cy, r, stops);
        return SvgStyle.Gradient(id);
    }

    /// <summary>A soft shadow under a rounded rectangle: a few widening, fading layers instead of a blur.</summary>
    public static void SoftShadow(SvgBuilder svg, float x, float y, float width, float height, float radius, float spread = 10f, float strength = 0.16f)
    {
        const int layers = 4;
        for (int i = layers; i >= 1; i--)
        {
            float grow = spread * i / layers;
            svg.Rect(x - grow, y - grow * 0.4f, width + 2 * grow, height + grow * 1.4f,
                SvgStyle.Filled(Shadow.WithAlpha(strength / layers * 1.6f)), radius + grow);
        }
    }

    /// <summary>
    /// A raised rounded block in <paramref name="colour"/>: soft shadow, a darker lip under it, a lit face with a
    /// darker-shade outline and a glossy band across its top. The face covers y to y + height − lip.
    /// </summary>
    public static void Raised(SvgBuilder svg, float x, float y, float width, float height, float radius, SvgColor colour,
        float lip = 10f, float shadow = 8f, float outline = 4f, bool gloss = true)
    {
        SoftShadow(svg, x + 2, y + 6, width - 4, height - 4, radius, shadow);
        SvgColor edge = colour.Darker(0.38f);
        svg.Rect(x, y + lip, width, height - lip, SvgStyle.Filled(colour.Darker(0.22f)).WithStroke(edge, outline), radius);
        svg.Rect(x, y, width, height - lip, Vertical(svg, colour.Lighter(0.28f), colour).WithStroke(edge, outline), radius);
        if (gloss)
        {
            float inset = Math.Min(radius * 0.5f, 18f) + outline;
            float band = (height - lip) * 0.36f;
            svg.Rect(x + inset, y + outline + 3, width - 2 * inset, band, Vertical(svg, SvgColor.White.WithAlpha(0.55f), SvgColor.White.WithAlpha(0.05f)),
                Math.Min(radius - 4, band / 2));
        }
    }

    /// <summary>A five-pointed golden star with soft rounded points, a lit inner face and a gleam.</summary>
    public static void Star(SvgBuilder svg, float cx, float cy, float radius, float outline = 0f)
    {
        float line = outline > 0 ? outline : Math.Max(2.5f, radius * 0.08f);
        string body = ArtKit.RoundedPolygon(ArtKit.StarCorners(cx, cy, radius, radius * 0.5f), 0.16f);
        svg.Path(body, Radial(svg, 0.42f, 0.36f, 0.7f, new(0, GoldLight), new(0.45f, Gold), new(1, GoldDeep)).WithStroke(GoldOutline, line));
        string face = ArtKit.RoundedPolygon(ArtKit.StarCorners(cx, cy + radius * 0.04f, radius * 0.56f, radius * 0.3f), 0.2f);
        svg.Path(face, SvgStyle.Filled(GoldLight.WithAlpha(0.45f)));
        svg.Group(SvgTransform.Translate(cx - radius * 0.3f, cy - radius * 0.28f).ThenRotate(-35),
            g => g.Ellipse(0, 0, radius * 0.16f, radius * 0.08f, ArtKit.Gleam(0.85f)));
    }

    /// <summary>An unlit star: the same shape, hollow-looking in soft greys, for slots not yet earned.</summary>
    public static void EmptyStar(SvgBuilder svg, float cx, float cy, float radius, SvgColor tone)
    {
        string body = ArtKit.RoundedPolygon(ArtKit.StarCorners(cx, cy, radius, radius * 0.5f), 0.16f);
        svg.Path(body, Vertical(svg, tone.Darker(0.12f), tone).WithStroke(tone.Darker(0.3f), Math.Max(2.5f, radius * 0.08f)));
        string face = ArtKit.RoundedPolygon(ArtKit.StarCorners(cx, cy + radius * 0.05f, radius * 0.56f, radius * 0.3f), 0.2f);
        svg.Path(face, SvgStyle.Filled(tone.Darker(0.08f)));
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SvgBuilder svg, float cx, float cy, float radius, SvgColor colour)
    {
        float w = radius * 0.22f;
        svg.Path($"M {ArtKit.N(cx)} {ArtKit.N(cy - radius)} Q {ArtKit.N(cx + w)} {ArtKit.N(cy - w)} {ArtKit.N(cx + radius)} {ArtKit.N(cy)} "
                 + $"Q {ArtKit.N(cx + w)} {ArtKit.N(cy + w)} {ArtKit.N(cx)} {ArtKit.N(cy + radius)} "
                 + $"Q {ArtKit.N(cx - w)} {ArtKit.N(cy + w)} {ArtKit.N(cx - radius)} {ArtKit.N(cy)} "
                 + $"Q {ArtKit.N(cx - w)} {ArtKit.N(cy - w)} {ArtKit.N(cx)} {ArtKit.N(cy - radius)} Z", SvgStyle.Filled(colour));
    }

    /// <summary>A bold white stroke symbol with a soft dark shade under it, readable on any button colour.</summary>
    public static void WhiteGlyph(SvgBuilder svg, string path, float width, float shade = 0.28f)
    {
        svg.Group(SvgTransform.Translate(0, width * 0.16f), g => g.Path(path, ArtKit.Line(Shadow.WithAlpha(shade), width + 2)));
        svg.Path(path, ArtKit.Line(SvgColor.White, width));
    }

    /// <summary>A filled white shape with the same soft shade.</summary>
    public static void WhiteShape(SvgBuilder svg, string path, float shadeOffset = 4f, float shade = 0.28f)
    {
        svg.Group(SvgTransform.Translate(0, shadeOffset), g => g.Path(path, SvgStyle.Filled(Shadow.WithAlpha(shade))));
        svg.Path(path, SvgStyle.Filled(SvgColor.White));
    }

    /// <summary>Opens a group clipped to a rounded rectangle; close it with <see cref="EndClip"/>.</summary>
    public static void BeginClip(SvgBuilder svg, string id, float x, float y, float width, float height, float radius)
    {
        svg.Fragment($"<clipPath id=\"{id}\"><rect x=\"{ArtKit.N(x)}\" y=\"{ArtKit.N(y)}\" width=\"{ArtKit.N(width)}\" height=\"{ArtKit.N(height)}\" "
                     + $"rx=\"{ArtKit.N(radius)}\" ry=\"{ArtKit.N(radius)}\"/></clipPath><g clip-path=\"url(#{id})\">");
    }

    public static void EndClip(SvgBuilder svg) => svg.Fragment("</g>");

    /// <summary>A path through points with a smooth curve (midpoint quadratic), for waves, hills and vines.</summary>
    public static string Smooth(IReadOnlyList<(float X, float Y)> points, bool close = false)
    {
        var path = new StringBuilder($"M {ArtKit.N(points[0].X)} {ArtKit.N(points[0].Y)}");
        for (int i = 1; i < points.Count - 1; i++)
        {
            (float X, float Y) p = points[i], next = points[i + 1];
            path.Append(CultureInfo.InvariantCulture, $" Q {ArtKit.N(p.X)} {ArtKit.N(p.Y)} {ArtKit.N((p.X + next.X) / 2)} {ArtKit.N((p.Y + next.Y) / 2)}");
        }
        path.Append(CultureInfo.InvariantCulture, $" L {ArtKit.N(points[^1].X)} {ArtKit.N(points[^1].Y)}");
        return close ? path.Append(" Z").ToString() : path.ToString();
    }

    private static SvgStyle Gradient(SvgBuilder svg, string kind, bool horizontal, params SvgGradientStop[] stops)
    {
        string id = Id(kind, stops);
        svg.LinearGradient(id, 0, 0, horizontal ? 1 : 0, horizontal ? 0 : 1, stops);
        return SvgStyle.Gradient(id);
    }

    private static string Id(string kind, SvgGradientStop[] stops)
    {
        var id = new StringBuilder("ui").Append(kind.Replace('.', '_').Replace('-', 'm'));
        foreach (SvgGradientStop stop in stops)
            id.Append('_').Append(ArtKit.N(stop.Offset * 100)).Append(stop.Color.ToString()[1..]).Append(ArtKit.N(stop.Color.Alpha * 100));
        return id.ToString().Replace('.', '_');
    }
}
