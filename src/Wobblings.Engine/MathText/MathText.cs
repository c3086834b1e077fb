namespace Wobblings.Engine.MathText;

/// <summary>
/// Math markup to laid-out text. Markup: plain characters; "\frac{a}{b}"; "\root{a}" and "\root[3]{a}"
/// (also "\root 16"); "a^b", "a^{…}" and "a_b"; "\size[f]" for what follows to the end of its group, or
/// "\size[f]{…}" for one group; "{…}" groups; "{…}__{\rbrace}" for a brace under the group, whose label is the
/// next line; line breaks as a newline, "\\" or "\n". Layouts are kept per text and size.
/// </summary>
public sealed class MathText(IGlyphMetrics metrics)
{
    // The texts of a few screens; dropping everything now and then is cheaper than tracking use.
    private const int CacheLimit = 1024;

    private readonly MathTypesetter _typesetter = new(metrics);
    private readonly Dictionary<(string Markup, float Size), MathLayout> _cache = [];

    public IGlyphMetrics Metrics { get; } = metrics;

    public MathLayout Layout(string? markup, float size)
    {
        markup ??= "";
        if (!float.IsFinite(size) || size < 0) size = 0;
        if (_cache.TryGetValue((markup, size), out MathLayout? cached)) return cached;
        if (_cache.Count >= CacheLimit) _cache.Clear();
        MathLayout layout = _typesetter.Layout(MathParser.Parse(markup), size);
        _cache[(markup, size)] = layout;
        return layout;
    }

    public (float Width, float Height) Measure(string? markup, float size)
    {
        MathLayout layout = Layout(markup, size);
        return (layout.Width, layout.Height);
    }
}
