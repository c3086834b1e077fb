/*
 * Draws its picture normally through the base class, or as a flat shape with a rim while
 * Silhouette is on. The rim comes from stamping the shape in the edge colour at eight small
 * offsets and then covering the middle with the fill. Without a sprite, two rounded rectangles
 * stand in for the shape.
 */
using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;

namespace Wobblings.Progress;

/// <summary>
/// An image that can be drawn as a one-colour silhouette of its picture with a thin edge around it (a sticker not
/// yet earned): a soft shape that still shows what will go there.
/// </summary>
public sealed class SilhouetteImage : Image
{
    /// <summary>
    /// The diagonals use 0.7 so their length is about 0.99, close to the straight ones, and the rim
    /// is equally thick all round.
    /// </summary>
    private static readonly Vector2[] EdgeDirections =
        [new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];

    public bool Silhouette { get; set; }

    public Color SilhouetteColor { get; set; } = new(236, 236, 240);

    public Color EdgeColor { get; set; } = new(170, 170, 185);

    /// <summary>Width of the edge in canvas units.</summary>
    public float EdgeWidth { get; set; } = 4f;

    public override void Draw(UiDrawContext context)
    {
        if (!Silhouette)
        {
            base.Draw(context);
            return;
        }
        Rect screen = RectTransform.ScreenRect;
        float opacity = Node.WorldAlpha;
        Color fill = SilhouetteColor.WithAlphaFactor(opacity), edge = EdgeColor.WithAlphaFactor(opacity);
        // Converts canvas units to screen size: a width of 4 at scale 0.5 gives 2. Abs keeps it
        // positive on a mirrored node.
        float edgePixels = EdgeWidth * MathF.Abs(Node.WorldScale.X);
        if (Sprite is not { } sprite)
        {
            Rect ring = new(screen.X - edgePixels, screen.Y - edgePixels, screen.Width + 2f * edgePixels, screen.Height + 2f * edgePixels);
            context.Graphics.DrawRoundedRectangle(ring, MathF.Min(ring.Width, ring.Height) / 2f, edge);
            context.Graphics.DrawRoundedRectangle(screen, MathF.Min(screen.Width, screen.Height) / 2f, fill);
            return;
        }
        Rect target = Fit(screen, sprite.Rect.Size);
        // The stamps must come before the fill, which would otherwise be covered by them.
        foreach (Vector2 direction in EdgeDirections)
        {
            Rect moved = target with { X = target.X + direction.X * edgePixels, Y = target.Y + direction.Y * edgePixels };
            context.Graphics.DrawTexture(sprite.Texture, sprite.Rect, moved, Vector2.Zero, 0f, edge, TextureEffect.Silhouette);
        }
        context.Graphics.DrawTexture(sprite.Texture, sprite.Rect, target, Vector2.Zero, 0f, fill, TextureEffect.Silhouette);
    }

    private Rect Fit(Rect area, Vector2 picture)
    {
        // A picture without width or height would cause a division by zero below, so it gets the
        // whole area.
        if (!PreserveAspect || picture.X <= 0f || picture.Y <= 0f)
        {
            return area;
        }
        // The smaller ratio keeps the whole picture inside: 50 by 50 in 200 by 100 gives scale 2,
        // so 100 by 100, moved 50 to the right to centre it.
        float scale = MathF.Min(area.Width / picture.X, area.Height / picture.Y);
        float width = picture.X * scale, height = picture.Y * scale;
        return new Rect(area.X + (area.Width - width) / 2f, area.Y + (area.Height - height) / 2f, width, height);
    }
}
