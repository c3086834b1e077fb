using System.Numerics;
using Wobblings.Core.Localisation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;
using Wobblings.Players;

namespace Wobblings.Progress;

/// <summary>
/// The result screen's sticker message: a dimmed screen, a panel with title, rays, a glow, the sticker, a text and a
/// green OK. The OK closes it, and so does a tap anywhere on the dimmed screen.
/// </summary>
public sealed record StickerMessage(Node Screen, Node Panel, Label Title, Label Text, Image Sticker, Image Glow, Image Rays, Button Close, Button Ok)
{
    // The sticker and its lights stand a little above the panel's middle, clear of the text and the OK under them.
    private const float STICKER_Y = 70f;

    public static StickerMessage Build(Node canvas)
    {
        Image dark = UiFactory.Image(canvas, "BadgeMessageScreen", new Color(0, 0, 0, 170));
        dark.RectTransform.Stretch();
        Button close = dark.Node.AddComponent<Button>();
        // While it shows, the keys and the gamepad stay in it, starting on its OK.
        FocusScope keys = dark.Node.AddComponent(new FocusScope { First = close });
        Image panel = UiFactory.Image(dark.Node, "BadgeMessage", new Color(255, 250, 240), cornerRadius: 48f);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1100f, 940f));
        Label title = UiFactory.Label(panel.Node, "Title", "", 76f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 110f), new Vector2(0f, -80f));
        // Rays and glow are stand-ins until the result screen puts the pictures of its sheet on them.
        Image rotating = UiFactory.Image(panel.Node, "RotatingLight", new Color(255, 220, 120, 90), cornerRadius: 40f);
        rotating.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(560f, 560f), new Vector2(0f, STICKER_Y));
        rotating.PreserveAspect = true;
        rotating.RaycastTarget = false;
        Image light = UiFactory.Image(panel.Node, "BgLight", new Color(255, 240, 190, 160), cornerRadius: 1000f);
        light.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(440f, 440f), new Vector2(0f, STICKER_Y));
        light.PreserveAspect = true;
        light.RaycastTarget = false;
        Image sticker = UiFactory.Image(panel.Node, "BadgeImg", Color.White, cornerRadius: 1000f);
        sticker.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(360f, 360f), new Vector2(0f, STICKER_Y));
        sticker.PreserveAspect = true;
        sticker.RaycastTarget = false;
        Label text = UiFactory.Label(panel.Node, "Text", "", 46f);
        text.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(1000f, 150f), new Vector2(0f, 190f));
        text.BestFit = true;
        text.MaxFontSize = 46f;
        text.MinFontSize = 24f;
        Button ok = PlayerScenes.BottomButton(panel.Node, "OkButton", PlayerScenes.Green, 0f, PlayerScenes.GREEN_BUTTON);
        ok.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(360f, 130f), new Vector2(0f, 40f));
        PlayerScenes.SetCaption(ok, Localizer.localize("_OK"));
        keys.First = ok;
        return new StickerMessage(dark.Node, panel.Node, title, text, sticker, light, rotating, close, ok);
    }
}
