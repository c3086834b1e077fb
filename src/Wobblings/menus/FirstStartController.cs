using System.Collections;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.Tweens;
using Wobblings.Engine.UI;
using Wobblings.Sound;

namespace Wobblings.Menus;

/// <summary>The intro for a first start: the logo in the player's language with the theme, faded in and out, then the name step.</summary>
public sealed class FirstStartController : Component
{
    public const string ENGLISH_PRODUCT_NAME = "Wobblings";
    public const string LOGO_PREFIX = "Img/logo/logo_no_shadow_";
    public const float FADE_IN_DELAY = 0.1f;
    public const float FADE_SECONDS = 1f;
    public const float FADE_OUT_AT = 3f;
    public const float NEXT_AT = 4f;

    public Image logo = null!;
    public Image darkView = null!;

    public static void Build(Scene scene)
    {
        Canvas canvas = MenuKit.Canvas(scene);
        MenuKit.Background(canvas, new Color(150, 212, 240));
        Image logo = UiFactory.Image(canvas.Node, "Logo", Color.Transparent);
        logo.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1200f, 420f));
        Image dark = UiFactory.Image(canvas.Node, "DarkView", Color.Black);
        dark.RectTransform.Stretch();
        scene.Root.AddComponent(new FirstStartController { logo = logo, darkView = dark });
    }

    /// <summary>The logo of the current language, or the English one when the language keeps the English product name.</summary>
    public static string LogoPath() =>
        Localizer.localize("_WOBBLINGS") == ENGLISH_PRODUCT_NAME ? LOGO_PREFIX + Localizer.DEFAULT_LANGUAGE : LOGO_PREFIX + Localizer.CurrentLanguage;

    /// <summary>
    /// Puts the logo into <paramref name="image"/>: the current language's, else the English one; without either
    /// picture the product name is written in its place, so the screen still says what it is.
    /// </summary>
    public static void ShowLogo(Image image)
    {
        string path = LogoPath();
        Sprite? picture = SpriteManager.LoadResourceSprite(path);
        string english = LOGO_PREFIX + Localizer.DEFAULT_LANGUAGE;
        if (picture == null && path != english)
        {
            picture = SpriteManager.LoadResourceSprite(english);
        }
        image.Sprite = picture;
        image.PreserveAspect = true;
        image.Color = picture != null ? Color.White : Color.Transparent;
        if (picture == null && image.Node.GetComponentInChildren<Label>() == null)
        {
            string name = Localizer.localize("_WOBBLINGS");
            Label label = UiFactory.Label(image.Node, "ProductName", name == "_WOBBLINGS" ? ENGLISH_PRODUCT_NAME : name, 200f, Color.White);
            label.RectTransform.Stretch();
            label.BestFit = true;
            label.MaxFontSize = 200f;
            label.MinFontSize = 40f;
            label.Wrap = false;
            label.Style = FontStyle.Bold;
            label.Shadow = new DropEffect(new Color(40, 60, 120, 140), new Vector2(6f, -8f));
        }
    }

    protected override void Start()
    {
        SoundManager.instance?.StartMainTheme();
        ShowLogo(logo);
        darkView.Node.Alpha = 1f;
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        yield return Wait.UnscaledSeconds(FADE_IN_DELAY);
        darkView.Node.FadeTo(0f, FADE_SECONDS).SetUnscaled();
        yield return Wait.UnscaledSeconds(FADE_OUT_AT - FADE_IN_DELAY);
        darkView.Node.FadeTo(1f, FADE_SECONDS).SetUnscaled();
        yield return Wait.UnscaledSeconds(NEXT_AT - FADE_OUT_AT);
        SceneNavigator.Open(Host, SceneNames.CREATE_PLAYER_STEP1);
    }
}
