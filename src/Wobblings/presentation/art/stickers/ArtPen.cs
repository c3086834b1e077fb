using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// Draws a motif onto a document, either painted or as a die-cut margin: in cut mode every shape is drawn in
/// one flat colour and grown by the margin on all sides, so drawing a motif cut (twice: wider in the edge colour,
/// then in the margin colour) and then painted gives a sticker whose margin follows the motif's own outline, and
/// whose silhouette is the motif's shape. Soft fills are shared gradients made on first use.
/// </summary>
internal sealed class ArtPen
{
    private readonly SvgBuilder _svg;
    private readonly HashSet<string> _gradients;
    private readonly SvgColor _cutColour;
    private readonly float _cutMargin;

    public ArtPen(SvgBuilder svg) : this(svg, [], default, 0f)
    {
    }

    private ArtPen(SvgBuilder svg, HashSet<string> gradients, SvgColor cutColour, float cutMargin)
    {
        _svg = svg;
        _gradients = gradients;
        _cutColour = cutColour;
        _cutMargin = cutMargin;
    }

    private bool Cutting => _cutMargin > 0;

    /// <summary>The same document drawn as a flat margin of <paramref name="margin"/> design units.</summary>
    public ArtPen Cut(SvgColor colour, float margin) => new(_svg, _gradients, colour, margin);

    /// <summary>A round-lit fill of <paramref name="colour"/> with its darker outline, as the creatures are lit.</summary>
    public SvgStyle Soft(SvgColor colour, float outline = ArtKit.ThinOutlineWidth)
    {
        string id = "soft" + colour.ToString()[1..];
        if (_gradients.Add(id))
            _svg.RadialGradient(id, 0.36f, 0.3f, 0.8f,
                new SvgGradientStop(0f, colour.Lighter(0.42f)), new SvgGradientStop(0.5f, colour), new SvgGradientStop(1f, colour.Darker(0.14f)));
        return SvgStyle.Gradient(id).WithStroke(colour.Darker(0.45f), outline);
    }

    /// <summary>A top-to-bottom fill from <paramref name="top"/> to <paramref name="bottom"/>, outlined in the bottom's dark shade.</summary>
    public SvgStyle Fade(SvgColor top, SvgColor bottom, float outline = ArtKit.ThinOutlineWidth)
    {
        string id = "fade" + top.ToString()[1..] + bottom.ToString()[1..];
        if (_gradients.Add(id))
            _svg.LinearGradient(id, 0, 0, 0, 1, new SvgGradientStop(0f, top), new SvgGradientStop(1f, bottom));
        SvgStyle fill = SvgStyle.Gradient(id);
        return outline > 0 ? fill.WithStroke(bottom.Darker(0.45f), outline) : fill;
    }

    public ArtPen Path(string data, SvgStyle style)
    {
        _svg.Path(data, Paint(style));
        return this;
    }

    public ArtPen Circle(float cx, float cy, float r, SvgStyle style)
    {
        _svg.Circle(cx, cy, r, Paint(style));
        return this;
    }

    public ArtPen Ellipse(float cx, float cy, float rx, float ry, SvgStyle style)
    {
        _svg.Ellipse(cx, cy, rx, ry, Paint(style));
        return this;
    }

    public ArtPen Rect(float x, float y, float width, float height, SvgStyle style, float cornerRadius = 0)
    {
        _svg.Rect(x, y, width, height, Paint(style), cornerRadius);
        return this;
    }

    public ArtPen Line(float x1, float y1, float x2, float y2, SvgStyle style)
    {
        _svg.Line(x1, y1, x2, y2, Paint(style));
        return this;
    }

    /// <summary>Details that only the painted pass draws (eyes, stripes, gleams inside a shape).</summary>
    public ArtPen Detail(Action<ArtPen> draw)
    {
        if (!Cutting) draw(this);
        return this;
    }

    public ArtPen Group(SvgTransform transform, Action<ArtPen> content)
    {
        _svg.Group(transform, inner => content(new ArtPen(inner, _gradients, _cutColour, _cutMargin)));
        return this;
    }

    private SvgStyle Paint(SvgStyle style)
    {
        if (!Cutting) return style;
        bool outlineOnly = style.Fill == "none";
        float ownStroke = style.Stroke is null ? 0 : style.StrokeWidth;
        var cut = new SvgStyle(Fill: outlineOnly ? "none" : _cutColour.ToString(), Stroke: _cutColour.ToString(),
            StrokeWidth: ownStroke + 2 * _cutMargin);
        return cut;
    }
}
