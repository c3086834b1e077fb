/*
 * Draws the game screen's star and its menu, info, next and hint icons, and registers them by name
 * with the picture library. RegisterAll passes each drawing method itself, and each method builds
 * a fresh 100 by 100 canvas and returns the finished SVG text. Unlike the creature art,
 * coordinates here run from the top left corner, with the middle at (50, 50), and no pivot is
 * given.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>The game screen's own small pictures: the gold star of the information panel (100 design units a side).</summary>
public static class PanelArt
{
    public const string StarName = "gameview_star";
    public const string MenuIconName = "gameview_menu_icon";
    public const string InfoIconName = "gameview_info_icon";
    public const string NextIconName = "gameview_next_icon";
    public const string HintIconName = "gameview_hint_icon";

    private static readonly SvgStyle White = SvgStyle.Filled(SvgColor.FromHex("#ffffff"));

    public static void RegisterAll(PictureLibrary library)
    {
        library.Register(StarName, Star);
        library.Register(MenuIconName, MenuIcon);
        library.Register(InfoIconName, InfoIcon);
        library.Register(NextIconName, NextIcon);
        library.Register(HintIconName, HintIcon);
    }

    private static string MenuIcon()
    {
        var svg = new SvgBuilder(100, 100);
        // Tops 22 apart with bars 13 high leave gaps of 9.
        foreach (float y in new[] { 22f, 44f, 66f })
        {
            svg.Rect(14, y, 72, 13, White, 6);
        }
        return svg.ToString();
    }

    private static string InfoIcon()
    {
        var svg = new SvgBuilder(100, 100);
        svg.Circle(50, 22, 10, White);
        svg.Rect(41, 40, 18, 46, White, 7);
        return svg.ToString();
    }

    // A light bulb: round glass, a narrowing neck, the screw base in two bands and three short rays.
    private static string HintIcon()
    {
        var svg = new SvgBuilder(100, 100);
        svg.Path("M 50 12 C 30 12 20 27 20 41 C 20 53 27 59 33 66 C 36 70 37 73 37 76 L 63 76 C 63 73 64 70 67 66 C 73 59 80 53 80 41 C 80 27 70 12 50 12 Z", White);
        // The first band is as wide as the neck's end, 37 to 63, and the second is narrower, so
        // the base tapers.
        svg.Rect(37, 79, 26, 6, White, 3);
        svg.Rect(40, 88, 20, 6, White, 3);
        SvgStyle ray = SvgStyle.Outline(SvgColor.FromHex("#ffffff"), 6);
        svg.Line(8, 18, 15, 24, ray);
        svg.Line(92, 18, 85, 24, ray);
        svg.Line(50, 2, 50, 6, ray);
        // The gleam needs its own colour and must follow the glass, since white on white would not
        // show.
        svg.Path("M 41 44 C 41 36 46 31 53 30", SvgStyle.Outline(SvgColor.FromHex("#6aa3d9"), 5));
        return svg.ToString();
    }

    private static string NextIcon()
    {
        var svg = new SvgBuilder(100, 100);
        // The stroke has the fill's colour, so it thickens the triangle by 4 units on each side
        // instead of outlining it.
        svg.Polygon([(24, 14), (84, 50), (24, 86)], White.WithStroke(SvgColor.FromHex("#ffffff"), 8));
        return svg.ToString();
    }

    private static string Star()
    {
        var svg = new SvgBuilder(100, 100);
        var points = new List<(float X, float Y)>();
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees a step, so ten steps close the circle.
            double angle = -Math.PI / 2 + i * Math.PI / 5;
            // Even steps are tips and odd steps are notches: step 0 gives the top tip (50, 7),
            // step 1 a notch near (61.8, 36.8).
            float radius = i % 2 == 0 ? 46f : 20f;
            // The centre is at 53 because a five-pointed star reaches less far down than up: it
            // spans about 7 to 90.
            points.Add((50f + radius * (float)Math.Cos(angle), 53f + radius * (float)Math.Sin(angle)));
        }
        svg.Polygon(points, SvgStyle.Filled(SvgColor.FromHex("#ffcc33")).WithStroke(SvgColor.FromHex("#c98a12"), 5));
        svg.Circle(38, 40, 6, SvgStyle.Filled(SvgColor.FromHex("#fff3c4")));
        return svg.ToString();
    }
}
