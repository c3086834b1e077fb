using System.Numerics;
using Wobblings.Engine.Backends;

namespace Wobblings.Engine.Rendering;

/// <summary>
/// Draws a sprite at its node, placed by the sprite's pivot, tinted, with optional flips, grey-scale or
/// silhouette, and an outline and drop shadow. Its opacity is the tint's alpha times the node's.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint, and the silhouette colour when <see cref="Effect"/> is a silhouette.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public TextureEffect Effect { get; set; }

    /// <summary>Drawn as four copies at (±x, ±y) of the distance, in world units.</summary>
    public DropEffect? Outline { get; set; }

    /// <summary>One copy at the distance, in world units, behind the outline.</summary>
    public DropEffect? Shadow { get; set; }

    public float Alpha
    {
        get => Color.Alpha;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The sprite's rectangle in world units, as drawn now (axis-aligned bounds).</summary>
    public Rect WorldBounds
    {
        get
        {
            if (Sprite == null)
            {
                return new Rect(Node.Position.X, Node.Position.Y, 0, 0);
            }
            Rect local = LocalRect(Sprite, FlipX, FlipY);
            Vector2[] corners =
            [
                Node.LocalToWorld(new Vector2(local.X, local.Y)), Node.LocalToWorld(new Vector2(local.Right, local.Y)),
                Node.LocalToWorld(new Vector2(local.X, local.Bottom)), Node.LocalToWorld(new Vector2(local.Right, local.Bottom)),
            ];
            Vector2 min = corners.Aggregate(Vector2.Min);
            Vector2 max = corners.Aggregate(Vector2.Max);
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    public override void Draw(RenderContext context)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }
        Vector2 scale = Node.WorldScale;
        bool flipX = FlipX ^ (scale.X < 0f);
        bool flipY = FlipY ^ (scale.Y < 0f);
        Rect local = LocalRect(sprite, flipX, flipY);
        Rect source = sprite.Rect with
        {
            Width = flipX ? -sprite.Rect.Width : sprite.Rect.Width,
            Height = flipY ? -sprite.Rect.Height : sprite.Rect.Height,
        };
        Vector3 position = Node.Position;
        float rotation = Node.Rotation;
        Vector2 size = Vector2.Abs(scale);
        float opacity = Node.WorldAlpha * Color.Alpha;

        void Copy(DropEffect effect, Vector2 offset) => context.DrawTexture(sprite.Texture, source, local, position, rotation,
            size, effect.Color.WithAlphaFactor(opacity), TextureEffect.Silhouette, offset);

        if (Shadow is { } shadow)
        {
            Copy(shadow, shadow.Distance);
        }
        if (Outline is { } outline)
        {
            Vector2 d = outline.Distance;
            Copy(outline, new Vector2(d.X, d.Y));
            Copy(outline, new Vector2(-d.X, d.Y));
            Copy(outline, new Vector2(d.X, -d.Y));
            Copy(outline, new Vector2(-d.X, -d.Y));
        }
        context.DrawTexture(sprite.Texture, source, local, position, rotation, size,
            Color.WithAlphaFactor(Node.WorldAlpha), Effect);
    }

    // Flipping mirrors the picture about its pivot, as a negative scale would.
    private static Rect LocalRect(Sprite sprite, bool flipX, bool flipY)
    {
        Vector2 size = sprite.WorldSize;
        Vector2 pivot = sprite.Pivot / sprite.PixelsPerUnit;
        return new Rect(flipX ? pivot.X - size.X : -pivot.X, flipY ? pivot.Y - size.Y : -pivot.Y, size.X, size.Y);
    }
}
