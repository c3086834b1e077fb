namespace Wobblings.Engine.Pictures;

/// <summary>
/// Paint of a composed SVG element. A null fill or stroke is not written, so the element takes it from its
/// group: a group's fill tints every part of it that sets none.
/// </summary>
public sealed record SvgStyle(
    string? Fill = null,
    float FillOpacity = 1f,
    string? Stroke = null,
    float StrokeOpacity = 1f,
    float StrokeWidth = 1f,
    float Opacity = 1f)
{
    /// <summary>Takes everything from the enclosing group.</summary>
    public static SvgStyle Inherit { get; } = new();

    public static SvgStyle Filled(SvgColor color) => new(Fill: color.ToString(), FillOpacity: color.Alpha);

    /// <summary>Fills with a gradient defined on the builder under <paramref name="gradientId"/>.</summary>
    public static SvgStyle Gradient(string gradientId) => new(Fill: $"url(#{gradientId})");

    public static SvgStyle Outline(SvgColor color, float width) =>
        new(Fill: "none", Stroke: color.ToString(), StrokeOpacity: color.Alpha, StrokeWidth: width);

    public SvgStyle WithStroke(SvgColor color, float width) =>
        this with { Stroke = color.ToString(), StrokeOpacity = color.Alpha, StrokeWidth = width };

    public SvgStyle WithOpacity(float opacity) => this with { Opacity = opacity };

    internal IEnumerable<(string Name, string Value)> Attributes()
    {
        if (Fill is not null) yield return ("fill", Fill);
        if (FillOpacity < 1f) yield return ("fill-opacity", SvgNumber.Format(FillOpacity));
        if (Stroke is not null)
        {
            yield return ("stroke", Stroke);
            yield return ("stroke-width", SvgNumber.Format(StrokeWidth));
            yield return ("stroke-linejoin", "round");
            yield return ("stroke-linecap", "round");
        }
        if (StrokeOpacity < 1f) yield return ("stroke-opacity", SvgNumber.Format(StrokeOpacity));
        if (Opacity < 1f) yield return ("opacity", SvgNumber.Format(Opacity));
    }
}
