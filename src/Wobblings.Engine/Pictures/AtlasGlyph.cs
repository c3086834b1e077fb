namespace Wobblings.Engine.Pictures;

/// <summary>
/// One glyph in a <see cref="GlyphAtlas"/>: where its picture lies (without the padding round it), where that
/// picture is drawn from the pen position at the atlas's size (down from the top of the line), and how far the pen
/// moves on.
/// </summary>
public readonly record struct AtlasGlyph(int Codepoint, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, int AdvanceX);
