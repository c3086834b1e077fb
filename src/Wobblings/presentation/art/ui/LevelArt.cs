using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The level menu's pieces: the round centre of a level button in each world's colour
/// ("UI/Levels/button_levels1" … "5", the level's number goes on it), the locked button
/// ("UI/Levels/button_levels_locked"), and the small stars under a button, earned ("UI/Levels/star_levels")
/// and not yet earned ("UI/Levels/star_levels_empty").
/// </summary>
internal static class LevelArt
{
    public const string LockedName = "UI/Levels/button_levels_locked";
    public const string StarName = "UI/Levels/star_levels";
    public const string EmptyStarName = "UI/Levels/star_levels_empty";
    public const float ButtonSize = 200f, StarSize = 64f;

    public static string ButtonName(int world) => "UI/Levels/button_levels" + world;

    public static IEnumerable<ArtPicture> Pictures()
    {
        foreach (UiWorld world in UiWorld.All)
            yield return UiKit.Picture(ButtonName(world.Number), ButtonSize, ButtonSize, svg => Centre(svg, world));
        yield return UiKit.Picture(LockedName, ButtonSize, ButtonSize, Locked);
        yield return UiKit.Picture(StarName, StarSize, StarSize, svg => UiKit.Star(svg, 32, 33, 29));
        yield return UiKit.Picture(EmptyStarName, StarSize, StarSize, svg => UiKit.EmptyStar(svg, 32, 33, 28, SvgColor.FromHex("#e6e1ee")));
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
