using Wobblings.Engine.MathText;

namespace Wobblings.Engine.Tests.MathText;

/// <summary>Round numbers for layout tests: every glyph half the size wide (a blank a quarter), ink 0.7 high.</summary>
internal sealed class FakeGlyphMetrics : IGlyphMetrics
{
    public float Advance(int codepoint, float size) => codepoint == ' ' ? 0.25f * size : 0.5f * size;

    public (float Top, float Bottom) InkExtent(int codepoint, float size) => codepoint switch
    {
        ' ' => (0, 0),
        '(' or ')' => (0.8f * size, 0.2f * size),
        'g' => (0.5f * size, 0.2f * size),
        _ => (0.7f * size, 0),
    };

    public float Ascent(float size) => 0.8f * size;

    public float Descent(float size) => 0.2f * size;

    public float LineHeight(float size) => 1.2f * size;

    public float AxisHeight(float size) => 0.25f * size;
}
