using Wobblings.Engine.Backends;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;

namespace Wobblings.Progress;

/// <summary>An image that can be drawn as a flat one-colour silhouette of its picture (a sticker not yet earned).</summary>
public sealed class SilhouetteImage : Image
{
    public bool Silhouette { get; set; }

    public Color SilhouetteColor { get; set; } = new(70, 62, 90, 150);

    public override void Draw(UiDrawContext context)
    {
        if (!Silhouette)
        {
            base.Draw(context);
            return;
        }
        Rect screen = RectTransform.ScreenRect;
        Color tint = SilhouetteColor.WithAlphaFactor(Node.WorldAlpha);
        if (Sprite is not { } sprite)
        {
            context.Graphics.DrawRoundedRectangle(screen, MathF.Min(screen.Width, screen.Height) / 2f, tint);
            return;
        }
        context.Graphics.DrawTexture(sprite.Texture, sprite.Rect, Fit(screen, sprite.Rect.Size), System.Numerics.Vector2.Zero, 0f,
            tint, TextureEffect.Silhouette);
    }

    private Rect Fit(Rect area, System.Numerics.Vector2 picture)
    {
        if (!PreserveAspect || picture.X <= 0f || picture.Y <= 0f)
        {
            return area;
        }
        float scale = MathF.Min(area.Width / picture.X, area.Height / picture.Y);
        float width = picture.X * scale, height = picture.Y * scale;
        return new Rect(area.X + (area.Width - width) / 2f, area.Y + (area.Height - height) / 2f, width, height);
    }
}
