namespace Wobblings.Engine.Pictures;

/// <summary>An SVG transform list built step by step; steps apply to the content right to left, as in SVG.</summary>
public sealed class SvgTransform
{
    private readonly string _text;

    private SvgTransform(string text) => _text = text;

    public static SvgTransform Identity { get; } = new("");

    public static SvgTransform Translate(float x, float y) => Identity.ThenTranslate(x, y);

    public static SvgTransform Rotate(float degrees, float centreX = 0, float centreY = 0) =>
        Identity.ThenRotate(degrees, centreX, centreY);

    public static SvgTransform Scale(float x, float y) => Identity.ThenScale(x, y);

    public static SvgTransform Scale(float factor) => Identity.ThenScale(factor, factor);

    public SvgTransform ThenTranslate(float x, float y) => Append($"translate({N(x)} {N(y)})");

    public SvgTransform ThenRotate(float degrees, float centreX = 0, float centreY = 0) =>
        Append(centreX == 0 && centreY == 0 ? $"rotate({N(degrees)})" : $"rotate({N(degrees)} {N(centreX)} {N(centreY)})");

    public SvgTransform ThenScale(float x, float y) => Append($"scale({N(x)} {N(y)})");

    /// <summary>Mirrors left to right about the vertical line x = <paramref name="axisX"/>.</summary>
    public SvgTransform ThenMirror(float axisX) => ThenTranslate(2 * axisX, 0).ThenScale(-1, 1);

    public bool IsIdentity => _text.Length == 0;

    public override string ToString() => _text;

    private SvgTransform Append(string step) => new(_text.Length == 0 ? step : _text + " " + step);

    private static string N(float value) => SvgNumber.Format(value);
}
