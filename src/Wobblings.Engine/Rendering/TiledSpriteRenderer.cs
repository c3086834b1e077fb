using System.Numerics;

namespace Wobblings.Engine.Rendering;

/// <summary>
/// Fills a rectangle of <see cref="Size"/> world units with copies of a sprite at its own size, from the
/// rectangle's bottom-left corner; tiles at the right and top edges are cut. <see cref="Pivot"/> places the rectangle.
/// </summary>
public sealed class TiledSpriteRenderer : Renderer
{
    private const int MaxTiles = 20_000;

    public Sprite? Sprite { get; set; }

    /// <summary>Width and height of the filled rectangle in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Where the node sits in the rectangle, as shares of its size; the centre by default.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Color Color { get; set; } = Color.White;

    public override void Draw(RenderContext context)
    {
        if (Sprite is not { } sprite || Size.X <= 0f || Size.Y <= 0f)
        {
            return;
        }
        Vector2 tile = sprite.WorldSize;
        if (tile.X <= 0f || tile.Y <= 0f || MathF.Ceiling(Size.X / tile.X) * MathF.Ceiling(Size.Y / tile.Y) > MaxTiles)
        {
            return;
        }
        Vector2 origin = -Pivot * Size;
        Vector3 position = Node.Position;
        float rotation = Node.Rotation;
        Vector2 scale = Vector2.Abs(Node.WorldScale);
        Color tint = Color.WithAlphaFactor(Node.WorldAlpha);
        for (float y = 0f; y < Size.Y - 1e-5f; y += tile.Y)
        {
            float height = MathF.Min(tile.Y, Size.Y - y);
            float shareY = height / tile.Y;
            for (float x = 0f; x < Size.X - 1e-5f; x += tile.X)
            {
                float width = MathF.Min(tile.X, Size.X - x);
                float shareX = width / tile.X;
                Rect source = new(sprite.Rect.X, sprite.Rect.Y + sprite.Rect.Height * (1f - shareY),
                    sprite.Rect.Width * shareX, sprite.Rect.Height * shareY);
                Rect local = new(origin.X + x, origin.Y + y, width, height);
                context.DrawTexture(sprite.Texture, source, local, position, rotation, scale, tint);
            }
        }
    }
}
