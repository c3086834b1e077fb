/*
 * Builds a canvas node holding a body image with a number label over it, and switches it between a
 * coloured figure and a shadow. Create makes the parts, SetWeight chooses sprite, colour and text,
 * and ShowAsShadow hides the number. SetWeight also undoes the shadow, so ShowAsShadow has to come
 * after it.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;

namespace Wobblings.Progress;

/// <summary>
/// A character drawn on a canvas: its body picture in its colour with its number on it, or as a shadow of itself.
/// Whole numbers take their look from the character table; other numbers (fractions, birds) a plain body.
/// </summary>
public sealed class CharacterPicture : Component
{
    public SilhouetteImage body = null!;
    public Label number = null!;

    public static readonly Color ShadowColor = new(60, 55, 80, 110);

    public static CharacterPicture Create(Node parent, Vector2 size)
    {
        RectTransform rect = UiFactory.Rect(parent, "Character");
        rect.SizeDelta = size;
        SilhouetteImage body = rect.Node.AddComponent(new SilhouetteImage { PreserveAspect = true, RaycastTarget = false, SilhouetteColor = ShadowColor });
        Label number = UiFactory.Label(rect.Node, "Number", "", size.Y * 0.3f, UiFactory.DarkText);
        number.RectTransform.Stretch(0f, size.Y * 0.12f, 0f, size.Y * 0.45f);
        number.BestFit = true;
        number.MaxFontSize = size.Y * 0.3f;
        number.MinFontSize = 12f;
        number.Wrap = false;
        number.RaycastTarget = false;
        number.Outline = new DropEffect(Color.White, new Vector2(3f, 3f));
        return rect.Node.AddComponent(new CharacterPicture { body = body, number = number });
    }

    public void SetWeight(MyNumber value)
    {
        float f = value.GetFloat();
        int whole = (int)MathF.Abs(f);
        // Only whole sizes from 1 to MAX_VALUE have their own look, and the sign is ignored: -7
        // looks like 7, while 0 and 2.5 fall back to look 1. The label still shows the real value.
        bool hasLook = MHUtil.IsInteger(f) && whole >= 1 && whole <= CharacterManager.MAX_VALUE;
        int look = hasLook ? whole : 1;
        body.Sprite = SpriteManager.GetSprite(CharacterManager.GetBodyImgName(look));
        RgbaColor c = CharacterManager.GetBodyColor(look);
        // Scales colour parts from the range 0 to 1 up to bytes, cutting off fractions: 0.5
        // becomes 127.
        body.Color = new Color((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255));
        // Without a sprite, the large corner radius gives a rounded plain body.
        body.CornerRadius = body.Sprite == null ? 1000f : 0f;
        number.Text = value.ToString() ?? "";
        body.Silhouette = false;
        number.Node.Active = true;
    }

    public void SetWeight(int n) => SetWeight(new MyFloat(n));

    public void ShowAsShadow()
    {
        body.Silhouette = true;
        number.Node.Active = false;
    }

    public RectTransform RectTransform() => UiFactory.RectOf(Node);
}
