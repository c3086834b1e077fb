namespace Wobblings.Engine.MathText;

/// <summary>Plain proportions used when no font file can be read, so math text still lays out sensibly.</summary>
public sealed class FallbackGlyphMetrics : IGlyphMetrics
{
    public float Advance(int codepoint, float size) => codepoint == ' ' ? 0.3f * size : 0.55f * size;

    public (float Top, float Bottom) InkExtent(int codepoint, float size) =>
        char.IsWhiteSpace((char)Math.Min(codepoint, char.MaxValue)) ? (0f, 0f) : (0.65f * size, 0f);

    public float Ascent(float size) => 0.8f * size;

    public float Descent(float size) => 0.2f * size;

    public float LineHeight(float size) => size;

    public float AxisHeight(float size) => 0.25f * size;
}
