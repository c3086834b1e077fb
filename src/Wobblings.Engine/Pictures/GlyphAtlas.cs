namespace Wobblings.Engine.Pictures;

/// <summary>
/// A font's glyphs drawn at one pixel size and packed into one picture of grey and alpha (two bytes a pixel, the
/// coverage in the alpha), each with at least <see cref="Padding"/> empty pixels round it.
/// </summary>
public sealed record GlyphAtlas(int BaseSize, int Padding, int Width, int Height, byte[] GreyAlpha, IReadOnlyList<AtlasGlyph> Glyphs);
