using Wobblings.Engine.Backends;
using Wobblings.Engine.Rendering;

namespace Wobblings.Presentation;

/// <summary>A rasterised sheet in <see cref="GamePictures"/>: its sprites, the one texture they share, and how many loads hold it.</summary>
internal sealed class LoadedSheet(IReadOnlyList<Sprite> sprites)
{
    public IReadOnlyList<Sprite> Sprites { get; } = sprites;

    public ITexture? Texture => Sprites.Count > 0 ? Sprites[0].Texture : null;

    public int Users { get; set; } = 1;

    /// <summary>True when the sprites came from this sheet (an empty list belongs to an empty sheet).</summary>
    public bool Holds(IReadOnlyList<Sprite> sprites) =>
        sprites.Count == 0 ? Sprites.Count == 0 : ReferenceEquals(sprites[0].Texture, Texture);
}
