using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The level menu's pieces: the round centre of a level button in each world's colour
/// ("UI/Levels/button_levels1" … "5", the level's number goes on it), the locked button
/// ("UI/Levels/button_levels_locked"), and the small stars under a button, earned ("UI/Levels/star_levels")
/// and not yet earned ("UI/Levels/star_levels_empty"). "UI/Levels/symbol_balanced" goes on the button that opens the
/// list of balanced characters: a little round creature with a number on its belly, in the creatures' own style;
/// "UI/Levels/symbol_stickers", the result screen's white sticker, goes on the button beside it that opens the album.
/// </summary>
internal static class LevelArt
{
    public const string LockedName = "UI/Levels/button_levels_locked";
    public const string StarName = "UI/Levels/star_levels";
    public const string EmptyStarName = "UI/Levels/star_levels_empty";
    public const string BalancedName = "UI/Levels/symbol_balanced";
    public const string StickersName = "UI/Levels/symbol_stickers";
    public const float ButtonSize = 200f, StarSize = 64f, SymbolSize = 100f;

    public static string ButtonName(int world) => "UI/Levels/button_levels" + world;

    public static IEnumerable<ArtPicture> Pictures()
    {
        foreach (UiWorld world in UiWorld.All)
            yield return UiKit.Picture(ButtonName(world.Number), ButtonSize, ButtonSize, svg => Centre(svg, world));
        yield return UiKit.Picture(LockedName, ButtonSize, ButtonSize, Locked);
        yield return UiKit.Picture(StarName, StarSize, StarSize, svg => UiKit.Star(svg, 32, 33, 29));
        yield return UiKit.Picture(EmptyStarName, StarSize, StarSize, svg => UiKit.EmptyStar(svg, 32, 33, 28, SvgColor.FromHex("#e6e1ee")));
        yield return UiKit.Picture(BalancedName, SymbolSize, SymbolSize, BalancedCreature);
        yield return UiKit.Picture(StickersName, SymbolSize, SymbolSize, ResultArt.Stickers);
    }

    private static void BalancedCreature(SvgBuilder svg)
    {
        SvgColor body = SvgColor.FromHex("#ff8cb4");
        SvgColor edge = body.Darker(0.42f);
        svg.Ellipse(50, 93, 28, 5, SvgStyle.Filled(UiKit.Shadow.WithAlpha(0.22f)));
        foreach (float x in new[] { 37f, 63f })
            svg.Ellipse(x, 87, 11, 7, SvgStyle.Filled(body.Darker(0.18f)).WithStroke(edge, 3));
        svg.Ellipse(50, 52, 38, 35, UiKit.Vertical(svg, body.Lighter(0.3f), body).WithStroke(edge, 4));
        svg.Group(SvgTransform.Translate(30, 30).ThenRotate(-30), g => g.Ellipse(0, 0, 10, 5.5f, ArtKit.Gleam(0.75f)));
        foreach (float x in new[] { 38f, 62f })
        {
            svg.Ellipse(x, 40, 8.5f, 9.5f, SvgStyle.Filled(SvgColor.White).WithStroke(edge, 2.5f));
            svg.Circle(x + 1.5f, 42, 4.6f, SvgStyle.Filled(ArtKit.Ink));
            svg.Circle(x + 3, 39.5f, 1.7f, SvgStyle.Filled(SvgColor.White));
        }
        svg.Ellipse(27, 52, 5, 3, SvgStyle.Filled(ArtKit.Blush.WithAlpha(0.7f)));
        svg.Ellipse(73, 52, 5, 3, SvgStyle.Filled(ArtKit.Blush.WithAlpha(0.7f)));
        svg.Path("M 44 52 Q 50 58 56 52", ArtKit.Line(ArtKit.Ink, 3));
        // The number on the belly, as on the creatures of the game.
        svg.Ellipse(50, 72, 19, 12.5f, UiKit.Vertical(svg, SvgColor.FromHex("#fffef8"), SvgColor.FromHex("#f4ecd8")).WithStroke(SvgColor.FromHex("#d8ccb0"), 2.5f));
        svg.Path(Glyphs.Digit('1', 39, 65, 9, 14) + " " + Glyphs.Digit('2', 51, 65, 10, 14), ArtKit.Line(ArtKit.Ink, 3.4f));
    }

    private static void Centre(SvgBuilder svg, UiWorld world)
    {
        UiKit.Raised(svg, 14, 10, 172, 182, 86, world.Main, lip: 12, shadow: 8, outline: 4.5f, gloss: false);
        SvgColor ring = world.Main.Lighter(0.35f);
        svg.Circle(100, 95, 66, ArtKit.Line(ring.WithAlpha(0.8f), 5));
        // A little world motif peeks over the rim, leaving the middle free for the number.
        switch (world.Name)
        {
            case "park":
                WorldMotifs.Leaf(svg, 150, 52, 0.22f, 40, "#8fe06a");
                WorldMotifs.Leaf(svg, 146, 56, 0.18f, 90, "#7fd35a");
                break;
            case "harbour":
                WorldMotifs.Waves(svg, 56, 144, 158, 5, 44, SvgColor.FromHex("#bfe6ff"), 5);
                break;
            case "factory":
                WorldMotifs.Cog(svg, 152, 48, 22, "#ffd27a");
                break;
            case "jungle":
                WorldMotifs.Leaf(svg, 52, 54, 0.22f, -40, "#7fd36b");
                WorldMotifs.Leaf(svg, 150, 52, 0.2f, 45, "#5fc25a");
                break;
            default:
                UiKit.Sparkle(svg, 150, 50, 13, SvgColor.FromHex("#fff6c9"));
                UiKit.Sparkle(svg, 56, 140, 8, SvgColor.FromHex("#bdf3ff"));
                break;
        }
        svg.Ellipse(70, 48, 26, 12, ArtKit.Gleam(0.5f));
    }

    private static void Locked(SvgBuilder svg)
    {
        SvgColor stone = SvgColor.FromHex("#c9c4d6");
        UiKit.Raised(svg, 14, 10, 172, 182, 86, stone, lip: 12, shadow: 6, outline: 4.5f, gloss: false);
        svg.Circle(100, 95, 66, ArtKit.Line(stone.Lighter(0.3f), 5));
        SvgColor lockColour = SvgColor.FromHex("#8a849c");
        svg.Path("M 76 92 L 76 74 Q 76 48 100 48 Q 124 48 124 74 L 124 92", ArtKit.Line(lockColour.Darker(0.2f), 12));
        svg.Path("M 76 92 L 76 74 Q 76 48 100 48 Q 124 48 124 74 L 124 92", ArtKit.Line(lockColour.Lighter(0.25f), 5));
        svg.Rect(64, 86, 72, 56, UiKit.Vertical(svg, SvgColor.FromHex("#ffd76a"), SvgColor.FromHex("#f2b43a")).WithStroke(SvgColor.FromHex("#b98211"), 4), 14);
        svg.Circle(100, 108, 8, SvgStyle.Filled(SvgColor.FromHex("#8a5a0f")));
        svg.Path("M 100 110 L 100 126", ArtKit.Line(SvgColor.FromHex("#8a5a0f"), 6));
        svg.Rect(72, 92, 26, 8, ArtKit.Gleam(0.55f), 4);
    }
}
