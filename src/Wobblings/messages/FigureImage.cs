using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;

namespace Wobblings.Messages;

/// <summary>
/// One part of an illustration figure on a canvas: a sprite drawn in its rectangle, turned over when its node is
/// mirrored (a negative scale), and optionally drawn as a flat silhouette. A canvas image keeps its picture the
/// right way round, but a figure's right wing, side-looking eyes and turned-over rockets are mirror images.
/// </summary>
public sealed class FigureImage : Graphic
{
    public static readonly Color ShadowColor = new(60, 57, 80, 150);

    public FigureImage()
    {
        RaycastTarget = false;
    }

    public Sprite? Sprite { get; private set; }

    /// <summary>Drawn in <see cref="ShadowColor"/> only, keeping the outline (characters not balanced yet).</summary>
    public bool Silhouette { get; set; }

    /// <summary>Shows a sprite with its own size and pivot, or hides the part when there is none.</summary>
    public void Show(Sprite? sprite)
    {
        Sprite = sprite;
        Node.Active = sprite != null;
        if (sprite == null)
        {
            return;
        }
        RectTransform rect = RectTransform;
        rect.Pivot = sprite.NormalizedPivot;
        rect.SizeDelta = sprite.WorldSize * Image.CanvasUnitsPerWorldUnit;
    }

    public override void Draw(UiDrawContext context)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }
        Rect screen = RectTransform.ScreenRect;
        if (screen.Width <= 0f || screen.Height <= 0f)
        {
            return;
        }
        Vector2 scale = Node.WorldScale;
        Rect source = sprite.Rect;
        source = new Rect(source.X, source.Y, scale.X < 0f ? -source.Width : source.Width, scale.Y < 0f ? -source.Height : source.Height);
        Color color = Silhouette ? ShadowColor.WithAlphaFactor(Node.WorldAlpha) : DrawColor;
        TextureEffect effect = Silhouette ? TextureEffect.Silhouette : TextureEffect.None;
        context.Graphics.DrawTexture(sprite.Texture, source, screen, Vector2.Zero, 0f, color, effect);
    }
}
