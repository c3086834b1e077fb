/*
 * Makes one badge picture for each number from 1 to Count. Pictures pairs a name with a callback
 * that hands the number to Symbol, which uses it twice: to pick the badge colour, then to pick the
 * sign painted over the badge. Signs are SVG path strings, written out here or built by Glyphs and
 * ArtKit, placed in a box of Size by Size.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The symbols of the areas of mathematics a world trains, "math_symbol_1" … "math_symbol_10": a white sign on a
/// round raised badge of its own colour. Numbers as the level catalogue uses them: 1 addition, 2 negative numbers,
/// 3 multiplication, 4 division, 5 fractions, 6 decimals, 7 unknowns, 8 powers, 9 roots, 10 percent.
/// </summary>
internal static class MathSymbolArt
{
    /// <summary>
    /// Last number Pictures asks for. Raising it without new arms in both switches of Symbol makes
    /// the extra numbers repeat the red percent badge, since 10 is drawn by the default arms.
    /// </summary>
    public const int Count = 10;
    public const float Size = 100f;

    public static string SymbolName(int number) => "math_symbol_" + number;

    public static IEnumerable<ArtPicture> Pictures() =>
        Enumerable.Range(1, Count).Select(n => UiKit.Picture(SymbolName(n), Size, Size, svg => Symbol(svg, n)));

    private static void Symbol(SvgBuilder svg, int number)
    {
        SvgColor colour = SvgColor.FromHex(number switch
        {
            1 => "#ff8a3d",
            2 => "#3d8bff",
            3 => "#8a63f2",
            4 => "#19b3a6",
            5 => "#ff5fa2",
            6 => "#58b935",
            7 => "#6b6fd6",
            8 => "#f08a24",
            9 => "#2f8de4",
            _ => "#e85d5d",
        });
        // The badge goes down first because later shapes cover earlier ones. It is centred on x =
        // 50 (6 + 88 / 2), and the signs sit around (50, 46).
        UiKit.Raised(svg, 6, 5, 88, 90, 44, colour, lip: 7, shadow: 4, outline: 3f, gloss: false);
        svg.Ellipse(34, 22, 15, 7, ArtKit.Gleam(0.4f));
        const float w = 9f;
        switch (number)
        {
            case 1:
                UiKit.WhiteGlyph(svg, "M 50 24 L 50 68 M 28 46 L 72 46", 12);
                break;
            case 2:
                UiKit.WhiteGlyph(svg, "M 28 46 L 72 46", 12);
                break;
            case 3:
                UiKit.WhiteGlyph(svg, "M 32 28 L 68 64 M 68 28 L 32 64", 12);
                break;
            case 4:
                UiKit.WhiteGlyph(svg, "M 26 46 L 74 46", 10);
                UiKit.WhiteShape(svg, ArtKit.EllipsePath(50, 27, 7, 7) + " " + ArtKit.EllipsePath(50, 65, 7, 7), 3);
                break;
            case 5:
                // Reads as 1/2: the 1 fills x 26 to 46 and y 18 to 44, the 2 fills x 54 to 76 and
                // y 48 to 74, and the slash crosses the middle between them.
                UiKit.WhiteGlyph(svg, Glyphs.Digit('1', 26, 18, 20, 26) + " M 66 18 L 34 74 " + Glyphs.Digit('2', 54, 48, 22, 26), 7);
                break;
            case 6:
                UiKit.WhiteGlyph(svg, Glyphs.Digit('0', 20, 30, 19, 32) + " " + Glyphs.Digit('5', 58, 30, 21, 32), 8);
                UiKit.WhiteShape(svg, ArtKit.EllipsePath(49, 60, 5.5f, 5.5f), 3);
                break;
            case 7:
                UiKit.WhiteGlyph(svg, Glyphs.X(50, 46, 46), 10);
                break;
            case 8:
                // Smaller and lower left than the plain unknown, which frees the top right for the
                // exponent.
                UiKit.WhiteGlyph(svg, Glyphs.X(40, 52, 38), w);
                UiKit.WhiteGlyph(svg, Glyphs.Digit('2', 60, 18, 18, 22), 6.5f);
                break;
            case 9:
                UiKit.WhiteGlyph(svg, "M 18 52 L 28 46 L 40 70 L 54 24 L 82 24", w);
                break;
            default:
                UiKit.WhiteGlyph(svg, "M 68 24 L 32 70", w);
                UiKit.WhiteGlyph(svg, ArtKit.EllipsePath(34, 30, 8, 8) + " " + ArtKit.EllipsePath(66, 63, 8, 8), 7);
                break;
        }
    }
}
