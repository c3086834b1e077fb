using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// Pieces of the player screens: the arrow that marks the current player's row, "UI/Players/player_arrow"
/// (pointing left, at the name), and the frame round the chosen avatar, "UI/Players/avatar_selection", a
/// rounded golden ring that is nine-sliced to fit any avatar button (<see cref="UiArt.SliceBorders"/>).
/// </summary>
internal static class PlayerArt
{
    public const string ArrowName = "UI/Players/player_arrow";
    public const string SelectionName = "UI/Players/avatar_selection";
    public const float ArrowSize = 80f, SelectionSize = 220f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return UiKit.Picture(ArrowName, ArrowSize, ArrowSize, Arrow);
        yield return UiKit.Picture(SelectionName, SelectionSize, SelectionSize, Selection);
    }

    private static void Arrow(SvgBuilder svg)
    {
        SvgColor orange = ButtonArt.DialogButtons[0].Colour;
        string shape = ArtKit.RoundedPolygon([(12, 40), (58, 12), (58, 68)], 0.2f);
        svg.Group(SvgTransform.Translate(0, 4), g => g.Path(shape, SvgStyle.Filled(UiKit.Shadow.WithAlpha(0.18f))));
        svg.Path(shape, UiKit.Vertical(svg, orange.Lighter(0.3f), orange).WithStroke(orange.Darker(0.38f), 4));
        svg.Ellipse(44, 30, 7, 4, ArtKit.Gleam(0.55f));
    }

    private static void Selection(SvgBuilder svg)
    {
        const float inset = 10, size = SelectionSize - 2 * inset;
        svg.Rect(inset, inset, size, size, ArtKit.Line(UiKit.GoldOutline, 18), 40);
        svg.Rect(inset, inset, size, size, ArtKit.Line(UiKit.Gold, 12), 40);
        svg.Rect(inset, inset, size, size, ArtKit.Line(UiKit.GoldLight, 3).WithOpacity(0.9f), 40);
    }
}
