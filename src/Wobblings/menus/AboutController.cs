/*
 * Lays out the about screen and fills it with translated text. Build makes the title and a
 * scrolling label, both empty, and attaches the controller that holds them; Start then collects
 * the lines in one StringBuilder and sets the label once at the end. VersionString is static and
 * can be used without the screen.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Menus;

/// <summary>The about screen: the product name, the version and the credit lines, in one rich text.</summary>
public sealed class AboutController : Component
{
    /// <summary>
    /// Both labels are set by Build in the object initialiser, before Start needs them.
    /// </summary>
    public Label tileText = null!;
    public Label aboutText = null!;

    private readonly StringBuilder _text = new();

    public static void Build(Scene scene)
    {
        Canvas canvas = MenuKit.Canvas(scene);
        MenuKit.Background(canvas, MenuKit.Paper);
        Label title = MenuKit.Title(canvas, "");
        MenuKit.BackControl(canvas);
        ScrollView scroll = UiFactory.ScrollView(canvas.Node, "Credits");
        RectTransform rect = scroll.RectTransform;
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        // The anchors fix the width and stretch the height, leaving 180 free at the top and 30 at
        // the bottom. With a centred pivot and a canvas 1080 high, the height is 870 and the
        // centre sits 75 below the middle, so the list spans 30 to 900 from the bottom.
        rect.SizeDelta = new Vector2(MenuKit.TABLE_WIDTH, -(180f + 30f));
        rect.AnchoredPosition = new Vector2(0f, -(180f - 30f) / 2f);
        Label text = UiFactory.Label(scroll.Content!.Node, "AboutText", "", 50f, MenuKit.DarkText);
        // The list sizes the text to its lines, so a long credit scrolls instead of spilling over the title.
        scroll.Content.Node.GetComponent<VerticalLayoutGroup>()!.ChildControlHeight = true;
        LoadingScreen.Create(canvas);
        scene.Root.AddComponent(new AboutController { tileText = title, aboutText = text });
    }

    /// <summary>The application's version: the informational version without build metadata.</summary>
    public static string VersionString()
    {
        Assembly assembly = typeof(AboutController).Assembly;
        string? version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        // The assembly version is used only when the attribute is absent, and "1.0" when there is
        // neither.
        version ??= assembly.GetName().Version?.ToString() ?? "1.0";
        // "1.4.0+abc" has its plus at 5 and becomes "1.4.0"; without a plus the index is -1 and
        // the text is kept whole.
        int plus = version.IndexOf('+');
        return plus >= 0 ? version[..plus] : version;
    }

    protected override void Start()
    {
        // The builder is not cleared, so this method relies on running once per instance.
        tileText.Text = MenuKit.L("_ABOUT");
        AddLine(MenuKit.L("_WOBBLINGS"), 100);
        AddNewLine();
        AddLine(string.Format(CultureInfo.CurrentCulture, "{0} {1}", MenuKit.L("_VERSION"), VersionString()), 50);
        // Headings are keys, translated in the loop, while credits are already translated because
        // one of them joins two texts.
        foreach ((string heading, string credit) in new[]
        {
            ("_GAME_DESIGN_AND_PROGRAMMING", MenuKit.L("_CREDIT_TEAM")),
            ("_GRAPHICS_SOUND_MUSIC", MenuKit.L("_CREDIT_PICTURES_AND_SOUNDS") + "\n" + MenuKit.L("_CREDIT_LETTERING")),
            ("_TESTING", MenuKit.L("_CREDIT_TESTERS")),
        })
        {
            // The first break ends the line before, the second leaves an empty one.
            AddNewLine();
            AddNewLine();
            AddLine(MenuKit.L(heading), 60);
            AddNewLine();
            AddLine(credit, 50);
        }
        AddNewLine();
        AddLine(MenuKit.L("_CREDIT_THANKS_PLAYERS"), 50);
        AddNewLine();
        AddLine(MenuKit.L("_FAMILY_FRIENDS"), 50);
        AddNewLine();
        AddNewLine();
        AddLine("© " + MenuKit.L("_CREDIT_TEAM"), 40);
        aboutText.Text = _text.ToString();
    }

    /// <summary>
    /// Adds no line break despite its name; callers add breaks with AddNewLine.
    /// </summary>
    public void AddLine(string str, int size) => _text.Append("<size=").Append(size).Append('>').Append(str).Append("</size>");

    public void AddNewLine() => _text.Append('\n');
}
