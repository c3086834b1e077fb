using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// Buttons and their symbols. The dialog buttons in the four message colours ("UI/Buttons/button_orange",
/// "_green", "_red", "_black", in the order of the message colours) and the wide buttons of the player list
/// ("UI/Buttons/button_black_ext", "UI/Buttons/button_red_ext") are raised pills, nine-sliced: the round ends
/// and the lip keep their size while the middle stretches (borders in <see cref="UiArt.SliceBorders"/>); the
/// caption sits a little above the middle, on the face over the lip. The white symbols "UI/Buttons/symbol_next"
/// and "UI/Buttons/symbol_checkmark" go on a button's face; "UI/Buttons/button_close" is the round × of a dialog,
/// and "UI/Message/message_background" the dialog's panel (nine-sliced).
/// </summary>
internal static class ButtonArt
{
    public const string CheckmarkName = "UI/Buttons/symbol_checkmark";
    public const string NextName = "UI/Buttons/symbol_next";
    public const string BlackWideName = "UI/Buttons/button_black_ext";
    public const string RedWideName = "UI/Buttons/button_red_ext";
    public const string CloseName = "UI/Buttons/button_close";
    public const string PanelName = "UI/Message/message_background";

    public const float ButtonWidth = 360f, WideButtonWidth = 520f, ButtonHeight = 124f, SymbolSize = 100f, PanelSize = 400f;

    /// <summary>The message colours in their order (orange, green, red, black) with their button pictures.</summary>
    public static IReadOnlyList<(string Name, SvgColor Colour)> DialogButtons { get; } =
    [
        ("UI/Buttons/button_orange", SvgColor.FromHex("#ff9a1f")),
        ("UI/Buttons/button_green", SvgColor.FromHex("#47bf45")),
        ("UI/Buttons/button_red", SvgColor.FromHex("#ef4b4b")),
        ("UI/Buttons/button_black", SvgColor.FromHex("#3e4257")),
    ];

    /// <summary>Nine-slice borders of a pill: the round ends, the gloss above and the lip and shadow below.</summary>
    public static readonly (float Left, float Top, float Right, float Bottom) PillBorder = (64, 46, 64, 58);

    public static IEnumerable<ArtPicture> Pictures()
    {
        foreach ((string name, SvgColor colour) in DialogButtons)
            yield return UiKit.Picture(name, ButtonWidth, ButtonHeight, svg => Pill(svg, ButtonWidth, colour));
        yield return UiKit.Picture(BlackWideName, WideButtonWidth, ButtonHeight, svg => Pill(svg, WideButtonWidth, DialogButtons[3].Colour));
        yield return UiKit.Picture(RedWideName, WideButtonWidth, ButtonHeight, svg => Pill(svg, WideButtonWidth, DialogButtons[2].Colour));
        yield return UiKit.Picture(CheckmarkName, SymbolSize, SymbolSize, Checkmark);
        yield return UiKit.Picture(NextName, SymbolSize, SymbolSize, Next);
        yield return UiKit.Picture(CloseName, SymbolSize, SymbolSize, Close);
        yield return UiKit.Picture(PanelName, PanelSize, PanelSize, Panel);
    }

    public static void Checkmark(SvgBuilder svg) => UiKit.WhiteGlyph(svg, Glyphs.Check(50, 50, 84), 17);

    public static void Next(SvgBuilder svg) =>
        UiKit.WhiteShape(svg, ArtKit.RoundedPolygon([(14, 38), (50, 38), (50, 14), (90, 50), (50, 86), (50, 62), (14, 62)], 0.18f), 5);

    private static void Pill(SvgBuilder svg, float width, SvgColor colour) =>
        UiKit.Raised(svg, 10, 8, width - 20, ButtonHeight - 20, 50, colour, lip: 12, shadow: 7, outline: 4);

    private static void Close(SvgBuilder svg)
    {
        UiKit.Raised(svg, 10, 8, 80, 84, 40, DialogButtons[2].Colour, lip: 8, shadow: 5, outline: 3.5f, gloss: false);
        svg.Ellipse(38, 28, 14, 7, ArtKit.Gleam(0.45f));
        UiKit.WhiteGlyph(svg, "M 35 29 L 65 59 M 65 29 L 35 59", 11, 0.22f);
    }

    private static void Panel(SvgBuilder svg)
    {
        UiKit.SoftShadow(svg, 14, 18, PanelSize - 28, PanelSize - 32, 48, 12, 0.2f);
        SvgColor rim = SvgColor.FromHex("#d9d2ea");
        svg.Rect(10, 10, PanelSize - 20, PanelSize - 24, SvgStyle.Filled(rim).WithStroke(rim.Darker(0.25f), 4), 48);
        svg.Rect(10, 10, PanelSize - 20, PanelSize - 34, UiKit.Vertical(svg, SvgColor.White, UiKit.Cream).WithStroke(rim.Darker(0.25f), 4), 48);
        svg.Rect(36, 20, PanelSize - 72, 12, SvgStyle.Filled(SvgColor.White), 6);
    }
}
