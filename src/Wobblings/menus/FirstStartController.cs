using System.Collections;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Engine.Host;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.Tweens;
using Wobblings.Engine.UI;
using Wobblings.Sound;

namespace Wobblings.Menus;

/// <summary>
/// The intro for a first start: the logo in the player's language with the theme, faded out, then the name step.
/// The same logo on the same sky is the window's first frame on every start (see <see cref="ShowAtStartUp"/>), so
/// the intro does not fade it in again.
/// </summary>
public sealed class FirstStartController : Component
{
    public const string ENGLISH_PRODUCT_NAME = "Wobblings";
    public const string LOGO_PREFIX = "Img/logo/logo_no_shadow_";
    public const float FADE_SECONDS = 1f;
    public const float FADE_OUT_AT = 3f;
    public const float NEXT_AT = 4f;
    public const string START_UP_CANVAS = "StartUpLogo";

    /// <summary>The sky behind the logo.</summary>
    public static readonly Color Sky = new(150, 212, 240);

    public Image logo = null!;
    public Image darkView = null!;

    public static void Build(Scene scene)
    {
        Canvas canvas = MenuKit.Canvas(scene);
        Image logo = LogoOnSky(canvas);
        Image dark = UiFactory.Image(canvas.Node, "DarkView", Color.Black);
        dark.RectTransform.Stretch();
        scene.Root.AddComponent(new FirstStartController { logo = logo, darkView = dark });
    }

    /// <summary>
    /// Shows the logo in the window at once, before the first screen is built (which takes a few seconds on a slow
    /// machine), and takes it away again, so the first screen's own first frame follows it.
    /// </summary>
    public static void ShowAtStartUp(GameHost host)
    {
        Canvas canvas = MenuKit.Canvas(host.Scenes.Persistent);
        canvas.Node.Name = START_UP_CANVAS;
        LogoOnSky(canvas);
        host.ShowFrameNow();
        canvas.Node.Active = false;
        canvas.Node.Destroy();
    }

    /// <summary>The start-up picture on <paramref name="canvas"/>: the sky and the logo in its middle.</summary>
    public static Image LogoOnSky(Canvas canvas)
    {
        MenuKit.Background(canvas, Sky);
        Image logo = UiFactory.Image(canvas.Node, "Logo", Color.Transparent);
        logo.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1200f, 420f));
        ShowLogo(logo);
        return logo;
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
        darkView.Node.Alpha = 0f;
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        yield return Wait.UnscaledSeconds(FADE_OUT_AT);
        darkView.Node.FadeTo(1f, FADE_SECONDS).SetUnscaled();
        yield return Wait.UnscaledSeconds(NEXT_AT - FADE_OUT_AT);
        SceneNavigator.Open(Host, SceneNames.CREATE_PLAYER_STEP1);
    }
}
