using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>One font loaded at a few pixel sizes; each draw uses the smallest that is not smaller than asked, so glyphs stay crisp.</summary>
internal sealed unsafe class RaylibFont : IFont
{
    private readonly (int BaseSize, Font Font)[] _sizes;

    public RaylibFont(string name, (int BaseSize, Font Font)[] sizes, bool isBuiltIn)
    {
        Name = name;
        _sizes = sizes.OrderBy(entry => entry.BaseSize).ToArray();
        IsBuiltIn = isBuiltIn;
    }

    public string Name { get; }

    public bool IsBuiltIn { get; }

    public IEnumerable<Font> Fonts => _sizes.Select(entry => entry.Font);

    public Font For(float pixelSize)
    {
        foreach ((int baseSize, Font font) in _sizes)
        {
            if (baseSize >= pixelSize)
            {
                return font;
            }
        }
        return _sizes[^1].Font;
    }

    /// <summary>Where the baseline lies as a share of the size: the bottom of a flat-bottomed capital.</summary>
    public float AscentShare(Font font)
    {
        int index = GetGlyphIndex(font, 'H');
        if (font.Glyphs == null || font.BaseSize <= 0 || index < 0 || index >= font.GlyphCount)
        {
            return 0.8f;
        }
        GlyphInfo glyph = font.Glyphs[index];
        return Math.Clamp((glyph.OffsetY + glyph.Image.Height) / (float)font.BaseSize, 0.5f, 1f);
    }

    // The built-in bitmap font needs a gap of a tenth of its size between letters; outline fonts need none.
    public float Spacing(float pixelSize) => IsBuiltIn ? pixelSize / 10f : 0f;
}
