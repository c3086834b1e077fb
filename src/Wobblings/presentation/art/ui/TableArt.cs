using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The row backgrounds of the grouped lists ("Table/table_top_cell", "_middle_cell", "_bottom_cell",
/// "_single_cell"): white rows that join into one rounded card per section, with thin separators between rows,
/// inset from the left as in a phone's settings, and a soft shadow under the card's last row. All four are
/// nine-sliced with the same border (<see cref="UiArt.SliceBorders"/>), so rows of any height and width join.
/// </summary>
internal static class TableArt
{
    public const float Width = 600f, Height = 110f;
    public const float Radius = 26f;

    /// <summary>Height of the shadow band under the last row of a card (inside its picture).</summary>
    public const float ShadowDepth = 8f;

    public static IReadOnlyList<string> Places { get; } = ["single", "top", "middle", "bottom"];

    public static string CellName(string place) => $"Table/table_{place}_cell";

    private static readonly SvgColor Rim = SvgColor.FromHex("#dcd5e8");
    private static readonly SvgColor Separator = SvgColor.FromHex("#e9e4f1");

    public static IEnumerable<ArtPicture> Pictures() =>
        Places.Select(place => UiKit.Picture(CellName(place), Width, Height, svg => Cell(svg, place)));

    private static void Cell(SvgBuilder svg, string place)
    {
        bool roundTop = place is "single" or "top", roundBottom = place is "single" or "bottom";
        float top = roundTop ? 2f : -4f;
        float bottom = roundBottom ? Height - ShadowDepth : Height + 4f;
        const float left = 2f, right = Width - 2f;
        if (roundBottom)
            for (int i = 3; i >= 1; i--)
                svg.Rect(left + 2, top + 6 + i, right - left - 4, bottom - top - 4 + i * 1.6f, SvgStyle.Filled(UiKit.Shadow.WithAlpha(0.05f)), Radius + i);
        string outline = Outline(left, top, right, bottom, roundTop ? Radius : 0, roundBottom ? Radius : 0);
        svg.Path(outline, UiKit.Vertical(svg, SvgColor.White, SvgColor.FromHex("#fdfcff")).WithStroke(Rim, 3));
        if (!roundBottom)
            svg.Line(30, Height - 1.5f, Width + 2, Height - 1.5f, ArtKit.Line(Separator, 2.5f));
    }

    // Corners of radius 0 are square and may lie outside the picture, so flush edges show no outline.
    private static string Outline(float left, float top, float right, float bottom, float topRadius, float bottomRadius)
    {
        string n(float v) => ArtKit.N(v);
        return $"M {n(left)} {n(top + topRadius)} Q {n(left)} {n(top)} {n(left + topRadius)} {n(top)} L {n(right - topRadius)} {n(top)} "
               + $"Q {n(right)} {n(top)} {n(right)} {n(top + topRadius)} L {n(right)} {n(bottom - bottomRadius)} "
               + $"Q {n(right)} {n(bottom)} {n(right - bottomRadius)} {n(bottom)} L {n(left + bottomRadius)} {n(bottom)} "
               + $"Q {n(left)} {n(bottom)} {n(left)} {n(bottom - bottomRadius)} Z";
    }
}
