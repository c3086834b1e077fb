using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>
/// One font at a few pixel sizes; each draw uses the smallest that is not smaller than asked, so glyphs stay crisp.
/// A size is drawn into its atlas the first time a text asks for it.
/// </summary>
internal sealed unsafe class RaylibFont : IFont
{
    private readonly int[] _baseSizes;
    private readonly Font?[] _loaded;
    private readonly Func<int, Font?> _load;

    /// <summary>The built-in font: one size, nothing to load.</summary>
    public RaylibFont(string name, int baseSize, Font font)
        : this(name, [baseSize], font, _ => null, isBuiltIn: true)
    {
    }

    /// <param name="baseSizes">The sizes, smallest first; the first is <paramref name="smallest"/>, already loaded.</param>
    public RaylibFont(string name, int[] baseSizes, Font smallest, Func<int, Font?> load, bool isBuiltIn)
    {
        Name = name;
        _baseSizes = baseSizes;
        _loaded = new Font?[baseSizes.Length];
        _loaded[0] = smallest;
        _load = load;
        IsBuiltIn = isBuiltIn;
    }

    public string Name { get; }

    public bool IsBuiltIn { get; }

    /// <summary>The sizes loaded so far.</summary>
    public IEnumerable<Font> Fonts => _loaded.OfType<Font>();

    public Font For(float pixelSize)
    {
        int index = Array.FindIndex(_baseSizes, size => size >= pixelSize);
        if (index < 0)
        {
            index = _baseSizes.Length - 1;
        }
        // A size that cannot be drawn (it never happens to a file whose smallest size could) falls back to a smaller one.
        for (; index > 0 && _loaded[index] == null; index--)
        {
            _loaded[index] = _load(_baseSizes[index]);
            if (_loaded[index] != null)
            {
                break;
            }
        }
        return _loaded[index]!.Value;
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
