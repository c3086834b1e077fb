using System.Numerics;
using Wobblings.Engine.Backends;

namespace Wobblings.Engine.Rendering;

/// <summary>
/// A named region of a texture with a pivot. <see cref="Rect"/> is in texture pixels (top-left origin);
/// <see cref="Pivot"/> is in pixels from the region's bottom-left corner; <see cref="PixelsPerUnit"/> sets its world size.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, ITexture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite of the whole texture with its pivot in the centre.</summary>
    public static Sprite FromTexture(string name, ITexture texture, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(name, texture, new Rect(0, 0, texture.Width, texture.Height),
            new Vector2(texture.Width / 2f, texture.Height / 2f), pixelsPerUnit);

    public string Name { get; }
    public ITexture Texture { get; }
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>The pivot as a share of the region's width and height.</summary>
    public Vector2 NormalizedPivot => new(Rect.Width == 0 ? 0.5f : Pivot.X / Rect.Width, Rect.Height == 0 ? 0.5f : Pivot.Y / Rect.Height);

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => Rect.Size / PixelsPerUnit;

    public override string ToString() => Name;
}
