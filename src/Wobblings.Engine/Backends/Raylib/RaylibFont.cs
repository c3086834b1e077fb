using Raylib_cs;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>One font loaded at a few pixel sizes; each draw uses the smallest that is not smaller than asked, so glyphs stay crisp.</summary>
internal sealed class RaylibFont : IFont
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

    // The built-in bitmap font needs a gap of a tenth of its size between letters; outline fonts need none.
    public float Spacing(float pixelSize) => IsBuiltIn ? pixelSize / 10f : 0f;
}
