using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.UI;

/// <summary>
/// A picture on a UI rectangle: a sprite (region of a texture) stretched, kept in proportion, or nine-sliced, tinted
/// by <see cref="Graphic.Color"/>. Without a sprite it is a plain, optionally rounded, rectangle of that colour.
/// </summary>
public class Image : Graphic, ILayoutContent
{
    /// <summary>Canvas units per world unit of a sprite at its native size (100 pixels per unit gives one unit per pixel).</summary>
    public const float CanvasUnitsPerWorldUnit = 100f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Fits the picture inside the rectangle with its own proportions, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// For <see cref="ImageType.Sliced"/>: the sprite's fixed edges in canvas units of its native size, so the same
    /// border holds whatever density the picture was rasterised at.
    /// </summary>
    public Padding Border { get; set; }

    /// <summary>Corner radius in canvas units of a plain rectangle (no sprite).</summary>
    public float CornerRadius { get; set; }

    /// <summary>0 full colour, 1 fully grey; between them a blend.</summary>
    public float Grey { get; set; }

    /// <summary>The sprite's size in canvas units.</summary>
    public Vector2 NativeSize => Sprite == null ? Vector2.Zero : Sprite.WorldSize * CanvasUnitsPerWorldUnit;

    /// <summary>The sprite's width, or 0 without one.</summary>
    public float PreferredWidth => NativeSize.X;

    public float PreferredHeightFor(float width) => NativeSize.Y;

    /// <summary>Sizes the rectangle to the sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            RectTransform.SetSize(NativeSize);
        }
    }

    public override void Draw(UiDrawContext context)
    {
        RectTransform rect = RectTransform;
        Rect screen = rect.ScreenRectNow();
        if (screen.Width <= 0f || screen.Height <= 0f)
        {
            return;
        }
        DrawWithEffects(context, new DrawState(this, context, rect, screen, Node.Rotation), static (state, color, offset, silhouette) =>
            state.Image.DrawCopy(state, color, offset, silhouette));
    }

    private readonly record struct DrawState(Image Image, UiDrawContext Context, RectTransform Rect, Rect Screen, float Rotation);

    private void DrawCopy(DrawState state, Color color, Vector2 offset, bool silhouette)
    {
        if (color.A == 0)
        {
            return;
        }
        (_, UiDrawContext context, RectTransform rect, Rect screen, float rotation) = state;
        if (Sprite is not { } sprite)
        {
            DrawPlain(context, screen, offset, color, rect);
            return;
        }
        TextureEffect effect = silhouette ? TextureEffect.Silhouette : TextureEffect.None;
        if (rotation != 0f && Type == ImageType.Simple)
        {
            DrawRotated(context, sprite, rect, offset, rotation, color, effect);
            return;
        }
        Rect target = PreserveAspect ? Fit(screen, sprite.Rect.Size) : screen;
        target = target with { X = target.X + offset.X, Y = target.Y + offset.Y };
        if (Type == ImageType.Sliced)
        {
            DrawSliced(context, sprite, target, color, effect, screen.Height / MathF.Max(rect.Height, 1e-5f));
        }
        else
        {
            DrawPart(context, sprite.Texture, sprite.Rect, target, color, effect);
        }
    }

    private void DrawPlain(UiDrawContext context, Rect screen, Vector2 offset, Color color, RectTransform rect)
    {
        if (Grey > 0f)
        {
            byte luminance = (byte)Math.Clamp(0.299f * color.R + 0.587f * color.G + 0.114f * color.B, 0f, 255f);
            color = Color.Lerp(color, new Color(luminance, luminance, luminance, color.A), Math.Clamp(Grey, 0f, 1f));
        }
        Rect target = screen with { X = screen.X + offset.X, Y = screen.Y + offset.Y };
        float radius = CornerRadius * screen.Height / MathF.Max(rect.Height, 1e-5f);
        if (radius > 0f)
        {
            context.Graphics.DrawRoundedRectangle(target, MathF.Min(radius, MathF.Min(target.Width, target.Height) / 2f), color);
        }
        else
        {
            context.Graphics.DrawRectangle(target, color);
        }
    }

    private void DrawPart(UiDrawContext context, ITexture texture, Rect source, Rect target, Color color, TextureEffect effect)
    {
        if (target.Width <= 0f || target.Height <= 0f)
        {
            return;
        }
        if (effect == TextureEffect.None && Grey > 0f)
        {
            if (Grey < 1f)
            {
                context.Graphics.DrawTexture(texture, source, target, Vector2.Zero, 0f, color, TextureEffect.None);
            }
            context.Graphics.DrawTexture(texture, source, target, Vector2.Zero, 0f, color.WithAlphaFactor(Math.Clamp(Grey, 0f, 1f)),
                TextureEffect.GreyScale);
            return;
        }
        context.Graphics.DrawTexture(texture, source, target, Vector2.Zero, 0f, color, effect);
    }

    private void DrawRotated(UiDrawContext context, Sprite sprite, RectTransform rect, Vector2 offset, float rotation,
        Color color, TextureEffect effect)
    {
        Vector2 scale = Vector2.Abs(Node.WorldScale);
        Vector2 size = rect.Size * scale;
        Vector2 pivot = context.ToScreen(Node.LocalToWorld(Vector2.Zero)) + offset;
        Vector2 origin = new(rect.Pivot.X * size.X, (1f - rect.Pivot.Y) * size.Y);
        TextureEffect used = effect == TextureEffect.None && Grey >= 0.5f ? TextureEffect.GreyScale : effect;
        context.Graphics.DrawTexture(sprite.Texture, sprite.Rect, new Rect(pivot.X, pivot.Y, size.X, size.Y), origin, -rotation,
            color, used);
    }

    // Corners keep their pixel size (scaled with the canvas); a rectangle smaller than the borders shrinks them evenly.
    private void DrawSliced(UiDrawContext context, Sprite sprite, Rect target, Color color, TextureEffect effect, float pixelsPerCanvasUnit)
    {
        Padding border = Border;
        Rect source = sprite.Rect;
        float spritePixelsPerUnit = sprite.PixelsPerUnit / CanvasUnitsPerWorldUnit;
        float left = border.Left * pixelsPerCanvasUnit, right = border.Right * pixelsPerCanvasUnit;
        float top = border.Top * pixelsPerCanvasUnit, bottom = border.Bottom * pixelsPerCanvasUnit;
        float shrinkX = left + right > target.Width ? target.Width / (left + right) : 1f;
        float shrinkY = top + bottom > target.Height ? target.Height / (top + bottom) : 1f;
        left *= shrinkX;
        right *= shrinkX;
        top *= shrinkY;
        bottom *= shrinkY;
        float[] sourceX = [source.X, source.X + border.Left * spritePixelsPerUnit, source.Right - border.Right * spritePixelsPerUnit, source.Right];
        float[] sourceY = [source.Y, source.Y + border.Top * spritePixelsPerUnit, source.Bottom - border.Bottom * spritePixelsPerUnit, source.Bottom];
        float[] targetX = [target.X, target.X + left, target.Right - right, target.Right];
        float[] targetY = [target.Y, target.Y + top, target.Bottom - bottom, target.Bottom];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var part = new Rect(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                var place = new Rect(targetX[column], targetY[row], targetX[column + 1] - targetX[column], targetY[row + 1] - targetY[row]);
                if (part.Width > 0f && part.Height > 0f)
                {
                    DrawPart(context, sprite.Texture, part, place, color, effect);
                }
            }
        }
    }

    private static Rect Fit(Rect area, Vector2 picture)
    {
        if (picture.X <= 0f || picture.Y <= 0f)
        {
            return area;
        }
        float scale = MathF.Min(area.Width / picture.X, area.Height / picture.Y);
        Vector2 size = picture * scale;
        return Rect.FromCenter(area.Center, size);
    }
}
