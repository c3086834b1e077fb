using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Sprites;

/// <summary>
/// A UI image that takes its sprite's native size and pivot, so pictures cut with a custom pivot sit where their
/// sheet puts them. A null sprite hides the image's node and leaves its size alone.
/// </summary>
public sealed class SpriteSheetImage : Image
{
    public void SetSprite(Sprite? sprite)
    {
        Sprite = sprite;
        if (sprite == null)
        {
            Node.Active = false;
            return;
        }
        FitToSprite(sprite);
    }

    protected override void Awake()
    {
        if (Sprite is { } sprite)
        {
            FitToSprite(sprite);
        }
    }

    private void FitToSprite(Sprite sprite)
    {
        RectTransform rect = RectTransform;
        rect.SetSize(NativeSize);
        Vector2 size = sprite.Rect.Size;
        rect.Pivot = new Vector2(size.X == 0f ? 0.5f : sprite.Pivot.X / size.X, size.Y == 0f ? 0.5f : sprite.Pivot.Y / size.Y);
    }
}
