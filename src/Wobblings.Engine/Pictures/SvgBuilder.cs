using System.Globalization;
using System.Security;
using System.Text;

namespace Wobblings.Engine.Pictures;

/// <summary>
/// Composes an SVG document from parts, for art written in code:
/// <code>
/// string svg = new SvgBuilder(100, 100)
///     .RadialGradient("shine", 0.35f, 0.3f, 0.7f, new(0, body.Lighter(0.4f)), new(1, body))
///     .Circle(50, 50, 45, SvgStyle.Gradient("shine").WithStroke(body.Darker(0.4f), 3))
///     .Group(SvgTransform.Translate(50, 40), eyes => eyes.Circle(-12, 0, 6, SvgStyle.Inherit).Circle(12, 0, 6, SvgStyle.Inherit),
///            SvgStyle.Filled(SvgColor.Black))
///     .ToString();
/// </code>
/// Gradients go into one shared definitions block, so a group may use a gradient defined anywhere.
/// </summary>
public sealed class SvgBuilder
{
    private readonly float _width;
    private readonly float _height;
    private readonly StringBuilder _definitions;
    private readonly StringBuilder _content = new();

    /// <summary>A document of <paramref name="width"/>×<paramref name="height"/> design units (its view box from 0,0).</summary>
    public SvgBuilder(float width, float height)
    {
        if (!(width > 0) || !(height > 0)) throw new ArgumentOutOfRangeException(nameof(width), "the size must be positive");
        _width = width;
        _height = height;
        _definitions = new StringBuilder();
    }

    private SvgBuilder(SvgBuilder document)
    {
        _width = document._width;
        _height = document._height;
        _definitions = document._definitions;
    }

    /// <summary>A gradient along the line from (x1, y1) to (x2, y2), in fractions of the filled shape's box.</summary>
    public SvgBuilder LinearGradient(string id, float x1, float y1, float x2, float y2, params SvgGradientStop[] stops)
    {
        _definitions.Append(CultureInfo.InvariantCulture, $"<linearGradient id=\"{Escape(id)}\" x1=\"{N(x1)}\" y1=\"{N(y1)}\" x2=\"{N(x2)}\" y2=\"{N(y2)}\">");
        AppendStops(stops);
        _definitions.Append("</linearGradient>");
        return this;
    }

    /// <summary>A round gradient centred at (cx, cy) with radius r, in fractions of the filled shape's box.</summary>
    public SvgBuilder RadialGradient(string id, float cx, float cy, float r, params SvgGradientStop[] stops)
    {
        _definitions.Append(CultureInfo.InvariantCulture, $"<radialGradient id=\"{Escape(id)}\" cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\">");
        AppendStops(stops);
        _definitions.Append("</radialGradient>");
        return this;
    }

    /// <summary>A path in SVG path syntax ("M 0 0 L 10 0 Z" and so on).</summary>
    public SvgBuilder Path(string data, SvgStyle style) => Element("path", style, ("d", data));

    public SvgBuilder Circle(float cx, float cy, float r, SvgStyle style) =>
        Element("circle", style, ("cx", N(cx)), ("cy", N(cy)), ("r", N(r)));

    public SvgBuilder Ellipse(float cx, float cy, float rx, float ry, SvgStyle style) =>
        Element("ellipse", style, ("cx", N(cx)), ("cy", N(cy)), ("rx", N(rx)), ("ry", N(ry)));

    public SvgBuilder Rect(float x, float y, float width, float height, SvgStyle style, float cornerRadius = 0) =>
        cornerRadius > 0
            ? Element("rect", style, ("x", N(x)), ("y", N(y)), ("width", N(width)), ("height", N(height)),
                ("rx", N(cornerRadius)), ("ry", N(cornerRadius)))
            : Element("rect", style, ("x", N(x)), ("y", N(y)), ("width", N(width)), ("height", N(height)));

    public SvgBuilder Polygon(IEnumerable<(float X, float Y)> points, SvgStyle style) =>
        Element("polygon", style, ("points", string.Join(" ", points.Select(p => $"{N(p.X)},{N(p.Y)}"))));

    public SvgBuilder Line(float x1, float y1, float x2, float y2, SvgStyle style) =>
        Element("line", style, ("x1", N(x1)), ("y1", N(y1)), ("x2", N(x2)), ("y2", N(y2)));

    /// <summary>A group of parts drawn through <paramref name="transform"/>; its style is inherited by its parts.</summary>
    public SvgBuilder Group(SvgTransform transform, Action<SvgBuilder> content, SvgStyle? style = null)
    {
        var group = new SvgBuilder(this);
        content(group);
        var attributes = new List<(string, string)>();
        if (!transform.IsIdentity) attributes.Add(("transform", transform.ToString()));
        if (style is not null) attributes.AddRange(style.Attributes());
        _content.Append("<g").Append(FormatAttributes(attributes)).Append('>').Append(group._content).Append("</g>");
        return this;
    }

    /// <summary>Hand-written SVG elements, added as they stand (they must be well-formed).</summary>
    public SvgBuilder Fragment(string markup)
    {
        _content.Append(markup);
        return this;
    }

    /// <summary>The whole document.</summary>
    public override string ToString()
    {
        var document = new StringBuilder();
        document.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(_width)}\" height=\"{N(_height)}\" ")
            .Append(CultureInfo.InvariantCulture, $"viewBox=\"0 0 {N(_width)} {N(_height)}\">");
        if (_definitions.Length > 0) document.Append("<defs>").Append(_definitions).Append("</defs>");
        document.Append(_content).Append("</svg>");
        return document.ToString();
    }

    private SvgBuilder Element(string tag, SvgStyle style, params (string Name, string Value)[] geometry)
    {
        _content.Append('<').Append(tag).Append(FormatAttributes(geometry.Concat(style.Attributes()))).Append("/>");
        return this;
    }

    private void AppendStops(SvgGradientStop[] stops)
    {
        foreach (SvgGradientStop stop in stops)
        {
            _definitions.Append(CultureInfo.InvariantCulture, $"<stop offset=\"{N(stop.Offset)}\" stop-color=\"{stop.Color}\"");
            if (stop.Color.Alpha < 1f) _definitions.Append(CultureInfo.InvariantCulture, $" stop-opacity=\"{N(stop.Color.Alpha)}\"");
            _definitions.Append("/>");
        }
    }

    private static string FormatAttributes(IEnumerable<(string Name, string Value)> attributes) =>
        string.Concat(attributes.Select(a => $" {a.Name}=\"{Escape(a.Value)}\""));

    private static string Escape(string text) => SecurityElement.Escape(text);

    private static string N(float value) => SvgNumber.Format(value);
}
