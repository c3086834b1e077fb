using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;

namespace Wobblings.Progress;

/// <summary>The result screen's sticker message: a dimmed screen, a panel with title, rays, a glow, the sticker and a text.</summary>
public sealed record StickerMessage(Node Screen, Node Panel, Label Title, Label Text, Image Sticker, Image Glow, Image Rays, Button Close)
{
    public static StickerMessage Build(Node canvas)
    {
        Image dark = UiFactory.Image(canvas, "BadgeMessageScreen", new Color(0, 0, 0, 170));
        dark.RectTransform.Stretch();
        Button close = dark.Node.AddComponent<Button>();
        // While it shows, the keys and the gamepad close it before anything else.
        dark.Node.AddComponent(new FocusScope { First = close });
        Image panel = UiFactory.Image(dark.Node, "BadgeMessage", new Color(255, 250, 240), cornerRadius: 48f);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1100f, 820f));
        Label title = UiFactory.Label(panel.Node, "Title", "", 76f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 110f), new Vector2(0f, -80f));
        // Rays and glow are stand-ins until the result screen puts the pictures of its sheet on them.
        Image rotating = UiFactory.Image(panel.Node, "RotatingLight", new Color(255, 220, 120, 90), cornerRadius: 40f);
        rotating.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(560f, 560f), new Vector2(0f, 20f));
        rotating.PreserveAspect = true;
        rotating.RaycastTarget = false;
        Image light = UiFactory.Image(panel.Node, "BgLight", new Color(255, 240, 190, 160), cornerRadius: 1000f);
        light.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(440f, 440f), new Vector2(0f, 20f));
        light.PreserveAspect = true;
        light.RaycastTarget = false;
        Image sticker = UiFactory.Image(panel.Node, "BadgeImg", Color.White, cornerRadius: 1000f);
        sticker.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(360f, 360f), new Vector2(0f, 20f));
        sticker.PreserveAspect = true;
        sticker.RaycastTarget = false;
        Label text = UiFactory.Label(panel.Node, "Text", "", 46f);
        text.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(1000f, 170f), new Vector2(0f, 110f));
        text.BestFit = true;
        text.MaxFontSize = 46f;
        text.MinFontSize = 24f;
        return new StickerMessage(dark.Node, panel.Node, title, text, sticker, light, rotating, close);
    }
}
