/*
 * Yields a picture for each settings symbol, then the two layers of the tick box. Each string in
 * SymbolNames does double duty: SymbolName turns it into the end of the picture's name, and Symbol
 * uses it as the key for both the tile colour and the white sign. The tick box layers are drawn by
 * their own methods in the same Size by Size box, so the check mark lines up when laid over the
 * background.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The symbols of the settings rows, "UI/Menu/symbol_menu_player", "_language", "_sound", "_speak", "_quality", "_debug",
/// "_expressions", "_sum", "_help", "_info" and "_grownups": a white sign on a small raised tile of its own colour, like
/// the rows of a phone's settings. The switch of a row is a tick box: "UI/Menu/toggle_background" with
/// "UI/Menu/toggle_checkmark" over it when on (the check mark also marks the chosen language).
/// </summary>
internal static class MenuSymbolArt
{
    public const string ToggleBackgroundName = "UI/Menu/toggle_background";
    public const string ToggleCheckmarkName = "UI/Menu/toggle_checkmark";
    public const float Size = 100f;

    /// <summary>
    /// Decides which symbols exist and the order they are yielded in. A new string also needs an
    /// arm in both switches of Symbol; without them it comes out as the blue "i" tile that "info"
    /// gets from the default arms.
    /// </summary>
    public static IReadOnlyList<string> SymbolNames { get; } =
        ["player", "language", "sound", "speak", "quality", "debug", "expressions", "sum", "help", "info", "grownups"];

    /// <summary>
    /// The string is not checked against SymbolNames, so one that isn't listed gives a name for
    /// which Pictures makes no picture.
    /// </summary>
    public static string SymbolName(string symbol) => "UI/Menu/symbol_menu_" + symbol;

    public static IEnumerable<ArtPicture> Pictures()
    {
        // The loop variable is fresh on each pass, so each callback keeps its own symbol even if
        // it is run after the loop has moved on.
        foreach (string symbol in SymbolNames)
            yield return UiKit.Picture(SymbolName(symbol), Size, Size, svg => Symbol(svg, symbol));
        yield return UiKit.Picture(ToggleBackgroundName, Size, Size, ToggleBackground);
        yield return UiKit.Picture(ToggleCheckmarkName, Size, Size, ToggleCheckmark);
    }

    private static void Symbol(SvgBuilder svg, string symbol)
    {
        // Kept in a variable because some signs use the tile colour again, to draw details that
        // look cut out of the white.
        SvgColor colour = SvgColor.FromHex(symbol switch
        {
            "player" => "#4a9bff",
            "language" => "#19b3a6",
            "sound" => "#ff8a3d",
            "speak" => "#f2a81d",
            "quality" => "#2fa7d8",
            "debug" => "#7c8296",
            "expressions" => "#8a63f2",
            "sum" => "#ff5fa2",
            "help" => "#47bf45",
            "grownups" => "#e0902a",
            _ => "#3d8bff",
        });
        UiKit.Raised(svg, 6, 5, 88, 90, 24, colour, lip: 7, shadow: 4, outline: 3f, gloss: false);
        svg.Ellipse(30, 20, 14, 6, ArtKit.Gleam(0.35f));
        switch (symbol)
        {
            case "player":
                // The head ends at y = 48 and the shoulders peak at y = 52, which leaves a strip
                // of tile between them as a neck.
                UiKit.WhiteShape(svg, ArtKit.EllipsePath(50, 34, 14, 14), 3);
                UiKit.WhiteShape(svg, "M 24 76 Q 24 52 50 52 Q 76 52 76 76 Z", 3);
                break;
            case "language":
                UiKit.WhiteGlyph(svg, ArtKit.EllipsePath(50, 47, 27, 27), 6);
                // The inner ellipse has the outer ring's height of 27, so the two meet at the
                // poles, y 20 and 74. The bent lines stop at x 28 and 72, close to where the ring
                // passes at those heights.
                UiKit.WhiteGlyph(svg, ArtKit.EllipsePath(50, 47, 11, 27) + " M 23 47 L 77 47 M 28 33 Q 50 40 72 33 M 28 61 Q 50 54 72 61", 4.5f, 0.0f);
                break;
            case "sound":
                // The loudspeaker and both sound waves are symmetrical about y = 48, so moving one
                // means moving the others.
                UiKit.WhiteShape(svg, ArtKit.RoundedPolygon([(20, 38), (34, 38), (52, 22), (52, 74), (34, 58), (20, 58)], 0.12f), 3);
                UiKit.WhiteGlyph(svg, "M 62 36 Q 70 48 62 60 M 70 28 Q 84 48 70 68", 6.5f);
                break;
            case "speak":
                // A speech bubble with the voice coming out of it.
                UiKit.WhiteShape(svg, "M 22 28 Q 22 20 30 20 L 62 20 Q 70 20 70 28 L 70 52 Q 70 60 62 60 L 40 60 L 26 74 L 30 60 Q 22 60 22 52 Z", 3);
                // Lines of text in the tile's colour; they must follow the bubble or its white
                // would hide them.
                svg.Path("M 34 34 L 58 34 M 34 46 L 50 46", ArtKit.Line(colour, 5));
                UiKit.WhiteGlyph(svg, "M 78 30 Q 84 40 78 50", 5);
                break;
            case "quality":
                // A sparkle: smooth, sharp pictures.
                UiKit.WhiteShape(svg, "M 44 18 Q 47 42 70 46 Q 47 50 44 78 Q 41 50 18 46 Q 41 42 44 18 Z", 3);
                UiKit.WhiteShape(svg, "M 70 18 Q 71.5 28 80 30 Q 71.5 32 70 42 Q 68.5 32 60 30 Q 68.5 28 70 18 Z", 2);
                break;
            case "debug":
                // Legs and feelers come before the body, which spans x 33 to 67 and so covers the
                // inner ends of the middle legs.
                UiKit.WhiteGlyph(svg, "M 34 40 L 22 32 M 34 52 L 20 52 M 34 64 L 22 72 M 66 40 L 78 32 M 66 52 L 80 52 M 66 64 L 78 72 M 42 28 L 36 18 M 58 28 L 64 18", 5.5f);
                UiKit.WhiteShape(svg, ArtKit.EllipsePath(50, 54, 17, 24), 3);
                // The wing line and spots are in the tile's colour and show only because they are
                // painted after the white body.
                svg.Path("M 50 34 L 50 76", ArtKit.Line(colour, 3.5f));
                svg.Circle(42, 50, 3.5f, SvgStyle.Filled(colour));
                svg.Circle(58, 62, 3.5f, SvgStyle.Filled(colour));
                break;
            case "expressions":
                // The game's teeter over an equals sign: the two sides written out.
                UiKit.WhiteShape(svg, ArtKit.RoundedPolygon([(50, 24), (63, 47), (37, 47)], 0.15f), 3);
                // The beam falls from y = 27 on the left to 22 on the right, passing y = 24.5 at x
                // = 50, just at the triangle's tip.
                UiKit.WhiteGlyph(svg, "M 20 27 L 80 22", 7);
                UiKit.WhiteGlyph(svg, "M 32 63 L 68 63 M 32 77 L 68 77", 7);
                break;
            case "sum":
                UiKit.WhiteGlyph(svg, "M 70 24 L 30 24 L 52 50 L 30 76 L 70 76", 9);
                break;
            case "help":
                // The hook stops at y = 62 and the dot starts at 70.5, so a gap remains even with
                // the stroke's round end.
                UiKit.WhiteGlyph(svg, "M 34 36 Q 34 20 50 20 Q 66 20 66 35 Q 66 46 55 51 Q 50 54 50 62", 10);
                UiKit.WhiteShape(svg, ArtKit.EllipsePath(50, 77, 6.5f, 6.5f), 3);
                break;
            case "grownups":
                // A grown-up beside a child: the screen for the ones who look after the players.
                UiKit.WhiteShape(svg, ArtKit.EllipsePath(38, 30, 11, 11), 3);
                UiKit.WhiteShape(svg, "M 18 78 Q 18 46 38 46 Q 58 46 58 78 Z", 3);
                UiKit.WhiteShape(svg, ArtKit.EllipsePath(68, 46, 8, 8), 3);
                // Overlaps the adult's body between x 54 and 58, which joins the two figures into
                // one group.
                UiKit.WhiteShape(svg, "M 54 78 Q 54 58 68 58 Q 82 58 82 78 Z", 3);
                break;
            default:
                // Reached by "info", which has no arm of its own.
                UiKit.WhiteShape(svg, ArtKit.EllipsePath(50, 26, 7, 7), 3);
                UiKit.WhiteGlyph(svg, "M 42 44 L 52 44 L 52 74 M 42 76 L 62 76", 10);
                break;
        }
    }

    private static void ToggleBackground(SvgBuilder svg)
    {
        SvgColor rim = SvgColor.FromHex("#c9c1dc");
        UiKit.SoftShadow(svg, 12, 14, 76, 74, 20, 4, 0.12f);
        svg.Rect(12, 12, 76, 76, UiKit.Vertical(svg, SvgColor.FromHex("#f1eef7"), SvgColor.White).WithStroke(rim, 5), 20);
        // A tinted strip just inside the top of the rim, painted last, makes the box look sunken.
        svg.Rect(18, 18, 64, 10, SvgStyle.Filled(rim.WithAlpha(0.35f)), 5);
    }

    private static void ToggleCheckmark(SvgBuilder svg)
    {
        SvgColor green = SvgColor.FromHex("#3fbf4a");
        // With size 72 the tick runs from x 23.2 to about 82.2 and from y 28.4 to 71.6. The widest
        // stroke adds 10 on each side, so it still fits in the 100 unit box.
        string check = Glyphs.Check(52, 50, 72);
        // One path stroked three times, wide to narrow: the green leaves 3.5 units of dark edge on
        // each side (20 against 13), and the thin light line on top gives a shine. In another
        // order the wide stroke would hide the rest.
        svg.Path(check, ArtKit.Line(green.Darker(0.35f), 20));
        svg.Path(check, ArtKit.Line(green, 13));
        svg.Path(check, ArtKit.Line(green.Lighter(0.45f), 4).WithOpacity(0.8f));
    }
}
