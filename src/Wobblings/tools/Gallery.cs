/*
 * Registers five demo scenes with the host and maps page numbers to their names. Register hands
 * over one builder per scene; GalleryPager later asks PageScene for the name to load when a page
 * is turned. Every builder starts with a camera and a title, and adding the title also puts the
 * pager on the scene root. The content then goes into a GalleryGrid, which places it, or onto a
 * canvas filled by GalleryWidgets. A page's number lives both in the order of Pages and in the
 * value its builder gives AddTitle, so the two must be changed together.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Engine.Host;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.Tweens;
using Wobblings.Engine.UI;
using Wobblings.Presentation;

namespace Wobblings.Tools;

/// <summary>
/// A developer screen that shows the engine's pieces side by side, one page at a time: math text as the
/// game writes it, then the widgets, easing curves and a sprite sheet.
/// </summary>
public static class Gallery
{
    public const string MATH_PAGE = "GalleryMath";
    public const string MESSAGES_PAGE = "GalleryMessages";
    public const string EASING_PAGE = "GalleryEasing";
    public const string WIDGETS_PAGE = "GalleryWidgets";
    public const string SHEET_PAGE = "GallerySheet";

    /// <summary>
    /// The position in this array plus one is the page number, and the length is the total shown in
    /// each title. A new page needs an entry here, a registration in Register, and the matching
    /// number passed to AddTitle.
    /// </summary>
    private static readonly string[] Pages = [MATH_PAGE, MESSAGES_PAGE, EASING_PAGE, WIDGETS_PAGE, SHEET_PAGE];

    private static readonly Color Paper = new(250, 246, 236);
    private static readonly Color Ink = new(40, 44, 70);
    private static readonly Color Caption = new(130, 120, 110);

    /// <summary>(caption, markup) pairs in the forms the game produces: numbers, robots, the sides under the scale.</summary>
    public static readonly (string Caption, string Markup)[] MathSamples =
    [
        ("fraction", "\\size[0.7]{\\frac{3}{4}}"),
        ("negative fraction", "\\size[0.7]{\u2212\\frac{1}{2}}"),
        ("whole fraction", "\\size[1]5"),
        ("half size", "\\size[0.5]{\\frac{3}{4}}"),
        ("decimal", "2,833333"),
        ("polynomial", "\\size[0.7]{\\frac{1}{2}}x + 3"),
        ("square robot", "(\\size[0.7]{\\frac{1}{2}})^2"),
        ("sum squared", "(2 + 3)^2"),
        ("square root", "\\root{3 \u2212 2}"),
        ("cube root", "\\root[3]{27}"),
        ("power of two", "2^{3}"),
        ("percent", "0.5 \u00D7 8"),
        ("division", "\\frac{8}{2}"),
        ("division of a fraction", "\\size[0.7]{\\frac{1}{2}} / 2"),
        ("division of a sum", "\\frac{6 \u2212 2}{2}"),
        ("left side", "2 \u00D7 3 + 1 \u00D7 \\size[0.7]{\\frac{1}{2}}"),
        ("right side", "3 \u00D7 (1 + 2x) \u2212 4"),
        ("side with result", "2 \u00D7 3 + 4\n\\size[0.5]= 10"),
        ("robot on a seat", "2 \u00D7 \\root{9}"),
        ("approximate result", "\\size[0.5]\u2248 \\size[0.5]0,33"),
    ];

    /// <summary>The left and right expressions of the tutorial messages, with the multiplication sign filled in.</summary>
    public static readonly (string Caption, string Markup)[] MessageSamples = MessageExpressions().ToArray();

    /// <summary>
    /// Runs once, when the static field MessageSamples is filled. It relies on no other static
    /// field, so the order of the field initializers does not matter to it. Expressions that need
    /// the multiplication sign or doubled braces resolved go through F; the rest are yielded
    /// exactly as typed.
    /// </summary>
    private static IEnumerable<(string, string)> MessageExpressions()
    {
        const string times = "\u00D7";
        // Puts the multiplication sign in {0} and the optional extra in {1}. Because the text is a
        // format string, a brace meant for the markup must be doubled: "{{2 {0} 1}}__{{\\rbrace}}"
        // comes out as "{2 × 1}__{\rbrace}". A single brace around anything but a placeholder
        // makes string.Format throw, which would fail the type's initialization.
        string F(string format, object? extra = null) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, times, extra);
        yield return ("1", "1");
        yield return ("2", "1 + 1");
        yield return ("3", "2 \u2212 1");
        yield return ("4 left", F("{{2 {0} 1}}__{{\\rbrace}}\n\\size[0.5]2"));
        yield return ("4 right", F("{{1 {0} 2}}__{{\\rbrace}}\n\\size[0.5]2"));
        yield return ("5 left", F("{{3 {0} 1}}__{{\\rbrace}}\n\\size[0.5]{1}", 3));
        yield return ("5 right", F("{{1 {0} 3_}}__{{\\rbrace}}\n\\size[0.5]{1}", 3));
        yield return ("6", "\\frac{4}{2}");
        yield return ("7", "{{1 + \\frac{6}{3}}}__{{\\rbrace}}\n\\size[0.5]1 + 2 = 3");
        yield return ("9 left", F("{{2 {0} \\size[0.7]\\frac{{1}}{{2}}}}__{{\\rbrace}}\n\\size[0.5]\\frac{{2}}{{2}} = 1"));
        yield return ("9 right", F("{{1 {0} 1}}__{{\\rbrace}}\n\\size[0.5]1"));
        // The decimal is passed as text, so its comma survives the invariant culture; a number
        // would be printed with a point.
        yield return ("10", F("2 {0} {1}", "0,5"));
        yield return ("11", F("{{3^2}}__{{\\rbrace}}\n\\size[0.5]3 {0} 3 = 9"));
        yield return ("12", F("{{\\root 16}}__{{\\rbrace}}\n\\size[0.5]4"));
        // Formats directly because the number comes before the sign here, while F reserves {0} for
        // the sign. The result is "0,5 × 6".
        yield return ("13", string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1} 6", "0,5", times));
        yield return ("14 left", F("{{2 {0} 3 + 1 {0} 4}}__{{\\rbrace}}\n\\size[0.5]{1}", 10));
        yield return ("14 right", F("{{1 {0} 10}}__{{\\rbrace}}\n\\size[0.5]{1}", 10));
        yield return ("16 left", F("{{2 {0} (1 + 2)}}__{{\\rbrace}}\n\\size[0.5]2 {0} 3 = 6"));
        yield return ("16 right", F("{{1 {0} 6}}__{{\\rbrace}}\n\\size[0.5]6"));
        yield return ("17", "{{\\frac{5 + 1}{2}}}__{{\\rbrace}}\n\\size[0.5]6 / 2 = 3");
        yield return ("18", F("{{2^3}}__{{\\rbrace}}\n\\size[0.5]2 {0} 2 {0} 2 = 8"));
        yield return ("19", F("{{\\root[3] 27}}__{{\\rbrace}}\n\\size[0.5]3"));
        yield return ("20", F("{{2^4}}__{{\\rbrace}}\n\\size[0.5]2 {0} 2 {0} 2 {0} 2 = 16"));
        yield return ("21 left", F("{{3 {0} \\size[0.7]\\frac{{1}}{{6}}}}__{{\\rbrace}}\n\\size[0.5]\\frac{{3 {0} 1}}{{3 {0} 2}} = \\frac{{1}}{{2}}"));
        yield return ("21 right", F("{{1 {0} \\size[0.7]\\frac{{1}}{{2}}}}__{{\\rbrace}}\n\\size[0.5]\\frac{{1}}{{2}}"));
        yield return ("22 left", F("{{\\size[0.7](\\frac{{1}}{{2}})^2}}__{{\\rbrace}}\n\\size[0.5]\\frac{{1}}{{4}}"));
        yield return ("22 right", F("\\size[0.7]\\frac{{1}}{{4}}"));
    }

    /// <summary>The scene of a page, counting from 1; pages past the last show the last.</summary>
    public static string PageScene(int page) => Pages[Math.Clamp(page, 1, Pages.Length) - 1];

    /// <summary>
    /// Ties each scene name to its builder. The two math pages share one builder, so their lambdas
    /// supply the page number, title, samples and column count; the other three builders fix their
    /// own numbers, 3 to 5, in their bodies.
    /// </summary>
    public static void Register(GameHost host)
    {
        host.Scenes.Register(MATH_PAGE, scene => BuildMathPage(scene, 1, "Numbers, robots and sides", MathSamples, 5));
        host.Scenes.Register(MESSAGES_PAGE, scene => BuildMathPage(scene, 2, "Tutorial messages", MessageSamples, 6));
        host.Scenes.Register(EASING_PAGE, BuildEasingPage);
        host.Scenes.Register(WIDGETS_PAGE, BuildWidgetsPage);
        host.Scenes.Register(SHEET_PAGE, BuildSheetPage);
    }

    /// <summary>
    /// Adds the page's camera and returns it, since the title and the grids need it to place
    /// themselves. GalleryGrid treats Size as half the view's height, so 5 gives 10 world units, of
    /// which 8.8 remain for rows under its default top margin of 1.2.
    /// </summary>
    private static Camera AddCamera(Scene scene)
    {
        var camera = scene.Add("Main Camera").AddComponent<Camera>();
        camera.Size = 5f;
        camera.Background = Paper;
        return camera;
    }

    /// <summary>
    /// Adds the heading and, on the scene root, the pager that knows which page this is. A page
    /// built without this call would have no arrow keys and no way to leave by Escape.
    /// </summary>
    private static void AddTitle(Scene scene, Camera camera, int page, string title)
    {
        scene.Root.AddComponent<GalleryPager>().Page = page;
        // For page 3 this gives "Easing curves   3/5   (arrow keys turn pages)".
        title = $"{title}   {page}/{Pages.Length}   (arrow keys turn pages)";
        var node = scene.Add("Title");
        var text = node.AddComponent<TextRenderer>();
        text.Text = title;
        text.Size = 0.45f;
        text.Color = Ink;
        node.AddComponent<StickToTop>().Camera = camera;
    }

    /// <summary>
    /// Gives each sample a cell with the formula in its centre and the caption above. The grid
    /// works out the rows from the column count: the 20 math samples in 5 columns take 4 rows, the
    /// 27 messages in 6 columns take 5.
    /// </summary>
    private static void BuildMathPage(Scene scene, int page, string title, (string Caption, string Markup)[] samples, int columns)
    {
        Camera camera = AddCamera(scene);
        AddTitle(scene, camera, page, title);
        var grid = scene.Add("Samples");
        var layout = grid.AddComponent<GalleryGrid>();
        layout.Camera = camera;
        layout.Columns = columns;
        foreach ((string caption, string markup) in samples)
        {
            // GalleryGrid positions and scales the direct children of its node, so formula and
            // caption hang under one cell. When a wide formula is shrunk to fit, the caption moves
            // and shrinks with it.
            var cell = grid.AddChild(caption);
            var math = cell.AddChild("Math").AddComponent<MathTextRenderer>();
            math.Markup = markup;
            math.Size = 0.42f;
            math.Color = Ink;
            var label = cell.AddChild("Caption");
            label.LocalPosition = new Vector3(0f, 0.62f, 0f);
            var text = label.AddComponent<TextRenderer>();
            text.Text = caption;
            text.Size = 0.2f;
            text.Color = Caption;
        }
    }

    /// <summary>
    /// The widgets sit on a canvas instead of a grid; the camera here serves the title and the
    /// paper background.
    /// </summary>
    private static void BuildWidgetsPage(Scene scene)
    {
        Camera camera = AddCamera(scene);
        AddTitle(scene, camera, 4, "Controls, table, scroll view");
        GalleryWidgets.Build(scene, UiFactory.Canvas(scene));
    }

    /// <summary>
    /// Shows the whole sheet's texture at the left and ten coloured bodies cut from it at the
    /// right.
    /// </summary>
    private static void BuildSheetPage(Scene scene)
    {
        Camera camera = AddCamera(scene);
        AddTitle(scene, camera, 5, "The character sheet");
        // Loading comes first, because the sprites below are looked up by name.
        SpriteManager.LoadSpriteSheet(GamePictures.CHARACTER_SHEET);
        scene.Root.AddComponent<SheetFlusher>().SheetName = GamePictures.CHARACTER_SHEET;
        // This sprite is fetched just to reach its texture, which the atlas picture shows. When
        // the name is not found the page ends here, with its title and working arrow keys but no
        // pictures.
        Sprite? any = SpriteManager.GetSprite("character1_base");
        if (any == null)
        {
            return;
        }
        var atlas = scene.Add("Atlas").AddComponent<SpriteRenderer>();
        atlas.Sprite = Sprite.FromTexture("atlas", any.Texture, any.Texture.Height / 8.2f);
        atlas.Node.AddComponent<StickToLeft>().Camera = camera;
        var bodies = scene.Add("Bodies");
        var layout = bodies.AddComponent<GalleryGrid>();
        layout.Camera = camera;
        layout.Columns = 5;
        // Keeps the left 45 percent of the view for the atlas; the grid divides the other 55
        // percent into 5 columns, so the ten bodies stand in two rows.
        layout.LeftShare = 0.45f;
        for (int number = 1; number <= 10; number++)
        {
            var body = bodies.AddChild("character" + number).AddComponent<SpriteRenderer>();
            body.Sprite = SpriteManager.GetSprite(CharacterManager.GetBodyImgName(number));
            // The game's colour type holds float channels, so it is converted channel by channel
            // to the renderer's Color.
            RgbaColor colour = CharacterManager.GetBodyColor(number);
            body.Color = Color.FromFloats(colour.r, colour.g, colour.b, colour.a);
            var label = body.Node.AddChild("Number").AddComponent<MathTextRenderer>();
            label.Markup = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.Size = 0.35f;
            label.Color = Ink;
            // Being a child of the body, the number follows it as the grid moves it, 1.1 units
            // below its centre.
            label.Node.LocalPosition = new Vector3(0f, -1.1f, 0f);
        }
    }

    /// <summary>
    /// Makes one cell for each value of the Ease enum, so a newly added curve appears here without
    /// a change to this method.
    /// </summary>
    private static void BuildEasingPage(Scene scene)
    {
        Camera camera = AddCamera(scene);
        AddTitle(scene, camera, 3, "Easing curves");
        var grid = scene.Add("Curves");
        var layout = grid.AddComponent<GalleryGrid>();
        layout.Camera = camera;
        layout.Columns = 8;
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            var cell = grid.AddChild(ease.ToString());
            var plot = cell.AddComponent<EasingPlot>();
            plot.Ease = ease;
            plot.Extent = 1.3f;
            // The tween drives only the time, from 0 to 1 in 1.6 seconds and back again;
            // EasingPlot works out the dot's height from it with its own Ease. Since plot is
            // declared inside the loop, each callback moves the dot of its own cell.
            cell.TweenValue(0f, 1f, 1.6f, t => plot.Progress = t).SetLoops(-1, LoopType.PingPong);
            var label = cell.AddChild("Caption");
            // The box is 1.3 wide and 0.78 high, so its lower edge lies 0.39 below the centre and
            // the caption at 0.62 clears it.
            label.LocalPosition = new Vector3(0f, -0.62f, 0f);
            var text = label.AddComponent<TextRenderer>();
            text.Text = ease.ToString();
            text.Size = 0.2f;
            text.Color = Caption;
        }
    }
}
