namespace Wobblings.Engine.MathText;

/// <summary>
/// Font measurements for math layout. <c>size</c> is the font size as raylib means it: the pixel height
/// from the font's ascender to its descender, so a layout matches what a raylib font of that size draws.
/// Heights are in pixels above the baseline; descents and ink bottoms are positive below it.
/// </summary>
public interface IGlyphMetrics
{
    float Advance(int codepoint, float size);

    /// <summary>Highest ink above the baseline and lowest ink below it of one glyph; zero for blanks.</summary>
    (float Top, float Bottom) InkExtent(int codepoint, float size);

    float Ascent(float size);

    float Descent(float size);

    /// <summary>Baseline-to-baseline distance of plain text lines.</summary>
    float LineHeight(float size);

    /// <summary>Height of the math axis (the middle of the minus sign), on which fraction bars sit.</summary>
    float AxisHeight(float size);
}
