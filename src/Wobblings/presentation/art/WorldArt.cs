/*
 * Paints two tiles for each world in ScaleArt.Worlds, a tall backdrop and a strip, and supplies
 * the colours of the panel behind the sums. Pictures hands each tile to Background or Strip, which
 * lay down a gradient slightly larger than the tile and then switch on the world's name for the
 * motifs. Motifs are placed either through Wrapped, which repeats them one tile to each side, or
 * by loops whose step divides the tile's width. Space is the default case in every switch.
 * Coordinates start from the tile's middle with y downwards, so the background's edges are at ±512
 * and ±1024.
 */
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The game screen's backdrop of each world: "Backgrounds/background-" + world, a tile that repeats sideways
/// (one tile is as tall as the 20.48-unit area it fills), and "interface_area-" + world, the strip behind the
/// start row, a tile that repeats sideways along the 2.6-unit strip. Both are calm and light so the creatures
/// stand out; every motif that crosses a side edge is drawn again on the other side, so the tiles join without a
/// seam. Pivots are the middle.
/// </summary>
public static class WorldArt
{
    /// <summary>
    /// 2048 over the 20.48 units of the area makes 100 design units to one unit on the screen.
    /// </summary>
    public const float BackgroundWidth = 1024f, BackgroundHeight = 2048f;
    /// <summary>
    /// The same scale of 100 holds for the strip: 260 for its height of 2.6. Its width is half the
    /// background's, so wrapping it needs its own tile width.
    /// </summary>
    public const float StripWidth = 512f, StripHeight = 260f;

    public static string BackgroundName(string world) => "Backgrounds/background-" + world;

    public static string InterfaceAreaName(string world) => "interface_area-" + world;

    /// <summary>
    /// The soft panel behind the game screen's sums: the world's ground, darkened and a little see-through so the
    /// white writing reads over trees, masts and sails; its edge the ground's own tone. Unknown worlds get space's.
    /// </summary>
    public static (Color Fill, Color Edge) SumsPanel(string world)
    {
        (string fill, string edge) = world switch
        {
            "park" => ("#3d7527d6", "#8fce5fe6"),
            "harbour" => ("#6e4a2bd6", "#c99a63e6"),
            "factory" => ("#454e5cd6", "#8e99a8e6"),
            "jungle" => ("#2d6a26d6", "#6cb552e6"),
            _ => ("#33376ed6", "#7a7fb8e6"),
        };
        // FromHex gives a nullable colour, and Value throws if it is null, so a mistyped constant
        // that fails to parse shows up as an exception here and not as a missing panel.
        return (Color.FromHex(fill)!.Value, Color.FromHex(edge)!.Value);
    }

    public static IEnumerable<ArtPicture> Pictures()
    {
        // Walks the same list as the boards, so each world gets a backdrop and a strip under the
        // names the two name methods build.
        foreach (string world in ScaleArt.Worlds)
        {
            yield return ArtPicture.Create(BackgroundName(world),
                ArtBox.Centred(BackgroundWidth / 2, BackgroundHeight / 2, BackgroundHeight / 2), svg => Background(svg, world));
            yield return ArtPicture.Create(InterfaceAreaName(world),
                ArtBox.Centred(StripWidth / 2, StripHeight / 2, StripHeight / 2), svg => Strip(svg, world));
        }
    }

    private static void Background(SvgBuilder svg, string world)
    {
        (string top, string bottom) = world switch
        {
            "park" => ("#bfe6ff", "#eaf8ff"),
            "harbour" => ("#a9dcff", "#e6f6ff"),
            "factory" => ("#f3e2cf", "#fff3e6"),
            "jungle" => ("#c9efc0", "#eefbe6"),
            _ => ("#1d1f4f", "#40347a"),
        };
        // The gradient stretches over the whole height of the tile, so the middle band shows
        // colours about halfway between top and bottom.
        svg.LinearGradient("sky", 0, 0, 0, 1, new SvgGradientStop(0, SvgColor.FromHex(top)), new SvgGradientStop(1, SvgColor.FromHex(bottom)));
        float w = BackgroundWidth, h = BackgroundHeight;
        // Painted a little past the edges so the border pixels are opaque and tiles join without a seam.
        svg.Rect(-w / 2 - 4, -h / 2 - 4, w + 8, h + 8, SvgStyle.Gradient("sky"));
        // The visible band is the middle of the tile; motifs sit there and in the upper part.
        switch (world)
        {
            case "park":
                // The cloud at 420 is 110 wide on each side and reaches 530, 18 past the edge at
                // 512. Its copy at 420 − 1024 = −604 reaches −494 and supplies those 18 units at
                // the left edge.
                Wrapped([-300, 150, 420], x => Cloud(svg, x, -420, 1f));
                // Hills, then trees, then the ground: the trees stand in front of the hills, and
                // the flat ground from 460 down covers the hills' lower halves.
                Wrapped([-380, 60, 300], x => svg.Ellipse(x, 420, 360, 150, SvgStyle.Filled(SvgColor.FromHex("#b7e39a"))));
                Wrapped([-200, 260], x => Tree(svg, x, 330));
                // The height h / 2 − 456 is 568, which from 460 ends at 1028, 4 past the tile's
                // edge like the sky. The ground rectangles of the other worlds follow the same
                // sum, so top and height must change together.
                svg.Rect(-w / 2 - 4, 460, w + 8, h / 2 - 456, SvgStyle.Filled(SvgColor.FromHex("#a6d987")));
                break;
            case "harbour":
                Wrapped([-250, 260], x => Cloud(svg, x, -460, 0.9f));
                svg.Rect(-w / 2 - 4, 300, w + 8, h / 2 - 296, SvgStyle.Filled(SvgColor.FromHex("#8fcdf2")));
                // Eight waves of 128 fill the 1024 exactly. Each starts and ends at y 330 with the
                // same slope, so the line runs on smoothly into the next tile without Wrapped.
                for (float x = -w / 2; x < w / 2; x += 128)
                    svg.Path($"M {x} 330 Q {x + 32} 312 {x + 64} 330 Q {x + 96} 348 {x + 128} 330", ArtKit.Line(SvgColor.FromHex("#c4e8fb"), 8));
                // Its foot is at 300, the top of the water, which has to be painted before it.
                Wrapped([300], x => Lighthouse(svg, x, 300));
                Wrapped([-330], x => Boat(svg, x, 310));
                break;
            case "factory":
                // Windows 128 wide at −448, −192, 64 and 320, with gaps of 128. The outer ones
                // stay 64 from the edges, so two tiles side by side make the same gap across the
                // join.
                for (float x = -w / 2 + 64; x < w / 2; x += 256)
                    svg.Rect(x, -300, 128, 170, SvgStyle.Filled(SvgColor.FromHex("#fff8ee")).WithStroke(SvgColor.FromHex("#e3c9ab"), 8), 12);
                svg.Rect(-w / 2 - 4, 80, w + 8, 28, SvgStyle.Filled(SvgColor.FromHex("#e6cdb2")));
                svg.Rect(-w / 2 - 4, 250, w + 8, 20, SvgStyle.Filled(SvgColor.FromHex("#e6cdb2")));
                // The cogs follow the two beams and so sit in front of them.
                Wrapped([-260, 240], x => Cog(svg, x, 0, 110));
                Wrapped([10], x => Cog(svg, x, 330, 70));
                break;
            case "jungle":
                Wrapped([-420, -120, 180, 470], x => Leaf(svg, x, -560, 1.4f, x % 2 == 0 ? 25 : -25));
                // The vines begin at −1024, the tile's top edge, so they seem to hang from above
                // the picture.
                Wrapped([-300, 0, 320], x => svg.Path($"M {x} -1024 Q {x + 30} -700 {x - 10} -420", ArtKit.Line(SvgColor.FromHex("#a7d98f"), 10)));
                Wrapped([-350, 40, 330], x => Leaf(svg, x, 420, 1.8f, x > 0 ? 35 : -35));
                svg.Rect(-w / 2 - 4, 520, w + 8, h / 2 - 516, SvgStyle.Filled(SvgColor.FromHex("#b4e2a0")));
                break;
            default:
                // The fixed seed gives the same stars on each run of the same runtime. Every star
                // draws x, y, radius and opacity in that order, so an extra call to random would
                // move all the stars after it.
                var random = new Random(5);
                for (int i = 0; i < 140; i++)
                {
                    float x = random.Next(-(int)w / 2, (int)w / 2), y = random.Next(-(int)h / 2, (int)h / 2);
                    // NextDouble is at least 0 and below 1, so the radius lies between 1.5 and 4.5
                    // and the opacity below between 0.5 and 1.
                    float r = 1.5f + (float)random.NextDouble() * 3f;
                    svg.Circle(x, y, r, SvgStyle.Filled(SvgColor.White.WithAlpha(0.5f + (float)random.NextDouble() * 0.5f)));
                }
                Wrapped([-280], x => Planet(svg, x, -380, 90, "#ff9fcb", ring: true));
                Wrapped([330], x => Planet(svg, x, -100, 50, "#7fd8ff", ring: false));
                // Painted after the stars, so those that fell below 480 are hidden by the ground.
                svg.Rect(-w / 2 - 4, 480, w + 8, h / 2 - 476, SvgStyle.Filled(SvgColor.FromHex("#564a99")));
                Wrapped([-300, 120, 400], x => svg.Ellipse(x, 540, 70, 18, SvgStyle.Filled(SvgColor.FromHex("#4a3f88"))));
                break;
        }
    }

    private static void Strip(SvgBuilder svg, string world)
    {
        // These are the strip's measures, with edges at ±256 and ±130, not the background's.
        float w = StripWidth, h = StripHeight;
        (string fill, string edge) = world switch
        {
            "park" => ("#8fce5f", "#5fa83d"),
            "harbour" => ("#c99a63", "#9a6c3d"),
            "factory" => ("#8e99a8", "#5e6878"),
            "jungle" => ("#6cb552", "#3f8a35"),
            _ => ("#7a7fb8", "#4f5490"),
        };
        SvgColor main = SvgColor.FromHex(fill), dark = SvgColor.FromHex(edge);
        svg.LinearGradient("strip", 0, 0, 0, 1, new SvgGradientStop(0, main.Lighter(0.15f)), new SvgGradientStop(1, main.Darker(0.1f)));
        svg.Rect(-w / 2 - 4, -h / 2 - 4, w + 8, h + 8, SvgStyle.Gradient("strip"));
        // A dark lip along the top, where the strip meets the scene. It starts 4 outside the tile
        // and is 18 high, so it ends at −116.
        svg.Rect(-w / 2 - 4, -h / 2 - 4, w + 8, 18, SvgStyle.Filled(dark));
        switch (world)
        {
            case "park":
                for (float x = -w / 2; x < w / 2; x += 32)
                    svg.Path($"M {x} {-h / 2 + 12} Q {x + 8} {-h / 2 - 10} {x + 16} {-h / 2 + 12}", SvgStyle.Filled(dark));
                Wrapped([-150, 90], x => svg.Ellipse(x, 40, 22, 10, SvgStyle.Filled(dark.WithAlpha(0.35f))), StripWidth);
                break;
            case "harbour":
                // Four plank seams, at −70, −10, 50 and 110, each running from edge to edge and so
                // continuing in the next tile.
                for (float y = -h / 2 + 60; y < h / 2; y += 60)
                    svg.Line(-w / 2, y, w / 2, y, ArtKit.Line(dark, 5));
                // The joints are 256 apart, half the strip's width, so the spacing stays even
                // across the join: the next one after 128 is 384, which is −128 of the following
                // tile.
                Wrapped([-128, 128], x => svg.Line(x, -h / 2 + 14, x, h / 2, ArtKit.Line(dark.WithAlpha(0.5f), 4)), StripWidth);
                break;
            case "factory":
                for (float x = -w / 2; x < w / 2; x += 64)
                    svg.Path($"M {x} {-h / 2 + 14} L {x + 32} {-h / 2 + 14} L {x + 16} {-h / 2 + 40} L {x - 16} {-h / 2 + 40} Z", SvgStyle.Filled(SvgColor.FromHex("#ffc21f")));
                // Eight rivets from −224 to 224. Starting half a step in leaves 32 at each edge,
                // which add up to the usual 64 between neighbouring tiles.
                for (float x = -w / 2 + 32; x < w / 2; x += 64)
                    svg.Circle(x, 60, 5, SvgStyle.Filled(dark));
                break;
            case "jungle":
                Wrapped([-200, -40, 120], x => Leaf(svg, x, -h / 2 + 10, 0.45f, x > 0 ? 60 : -60), StripWidth);
                Wrapped([-110, 180], x => svg.Ellipse(x, 50, 26, 12, SvgStyle.Filled(dark.WithAlpha(0.35f))), StripWidth);
                break;
            default:
                // Spaced like the factory's rivets, 64 apart and 32 from the edges, so the row of
                // lamps continues evenly into the next tile.
                for (float x = -w / 2 + 32; x < w / 2; x += 64)
                    svg.Circle(x, -h / 2 + 34, 6, SvgStyle.Filled(SvgColor.FromHex("#7df3ff")));
                svg.Line(-w / 2, 0, w / 2, 0, ArtKit.Line(dark, 4));
                break;
        }
    }

    /// <summary>Draws a motif at each x and again one tile to the left and right, so it wraps across the edges.</summary>
    private static void Wrapped(float[] xs, Action<float> draw, float tile = BackgroundWidth)
    {
        // Each listed x is drawn three times, and draw receives the shifted value: 300 on the
        // background becomes −724, 300 and 1324. Copies that fall wholly outside the tile add
        // nothing to it. The default tile is the background's width, so calls from Strip must pass
        // StripWidth.
        foreach (float x in xs)
            foreach (float shift in new[] { -tile, 0f, tile })
                draw(x + shift);
    }

    /// <summary>
    /// Every offset and radius is multiplied by size, so the cloud keeps its shape. It reaches 110
    /// · size to each side and 92 · size above y.
    /// </summary>
    private static void Cloud(SvgBuilder svg, float x, float y, float size)
    {
        SvgStyle white = SvgStyle.Filled(SvgColor.White.WithAlpha(0.9f));
        svg.Ellipse(x, y, 110 * size, 40 * size, white);
        svg.Circle(x - 40 * size, y - 26 * size, 42 * size, white);
        svg.Circle(x + 26 * size, y - 40 * size, 52 * size, white);
    }

    /// <summary>
    /// y is not the foot of the tree: the trunk runs from y − 40 to y + 70 and the crown up to y −
    /// 170. At 330 that is 160 to 400.
    /// </summary>
    private static void Tree(SvgBuilder svg, float x, float y)
    {
        svg.Rect(x - 14, y - 40, 28, 110, SvgStyle.Filled(SvgColor.FromHex("#c9a27a")), 10);
        svg.Circle(x, y - 90, 80, SvgStyle.Filled(SvgColor.FromHex("#9fd67f")));
        svg.Circle(x - 50, y - 50, 50, SvgStyle.Filled(SvgColor.FromHex("#9fd67f")));
        svg.Circle(x + 50, y - 50, 50, SvgStyle.Filled(SvgColor.FromHex("#9fd67f")));
    }

    private static void Lighthouse(SvgBuilder svg, float x, float y)
    {
        // The wall narrows from 34 on each side at the foot to 22 at 260 up. The red bands follow
        // this taper: 80 up the wall is about 30.3 wide on each side and the band 30, so a change
        // of the wall needs new numbers for both bands.
        svg.Path($"M {x - 34} {y} L {x - 22} {y - 260} L {x + 22} {y - 260} L {x + 34} {y} Z", SvgStyle.Filled(SvgColor.FromHex("#fff8f0")));
        svg.Path($"M {x - 30} {y - 80} L {x + 30} {y - 80} L {x + 28} {y - 130} L {x - 28} {y - 130} Z", SvgStyle.Filled(SvgColor.FromHex("#ff9a9a")));
        svg.Path($"M {x - 25} {y - 180} L {x + 25} {y - 180} L {x + 23} {y - 225} L {x - 23} {y - 225} Z", SvgStyle.Filled(SvgColor.FromHex("#ff9a9a")));
        svg.Rect(x - 26, y - 300, 52, 40, SvgStyle.Filled(SvgColor.FromHex("#ffe98a")), 8);
        svg.Path($"M {x - 32} {y - 300} L {x} {y - 336} L {x + 32} {y - 300} Z", SvgStyle.Filled(SvgColor.FromHex("#ff9a9a")));
    }

    /// <summary>
    /// The hull reaches from y − 30 to y + 6. Placed at 310, it spans 280 to 316 and dips below the
    /// water's top at 300.
    /// </summary>
    private static void Boat(SvgBuilder svg, float x, float y)
    {
        svg.Path($"M {x - 80} {y - 30} L {x + 80} {y - 30} L {x + 56} {y + 6} L {x - 56} {y + 6} Z", SvgStyle.Filled(SvgColor.FromHex("#ffb38a")));
        svg.Line(x, y - 30, x, y - 170, ArtKit.Line(SvgColor.FromHex("#c9a27a"), 6));
        svg.Path($"M {x + 6} {y - 165} L {x + 70} {y - 44} L {x + 6} {y - 44} Z", SvgStyle.Filled(SvgColor.FromHex("#fffdf6")));
    }

    /// <summary>
    /// The teeth and the hub grow with the radius: 110 gives 85.8 between the teeth and a hub of
    /// 38.5.
    /// </summary>
    private static void Cog(SvgBuilder svg, float x, float y, float radius)
    {
        SvgColor cog = SvgColor.FromHex("#ead5bd");
        svg.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(x, y, radius, radius * 0.78f, 10), 0.2f), SvgStyle.Filled(cog));
        svg.Circle(x, y, radius * 0.35f, SvgStyle.Filled(SvgColor.FromHex("#f6e8d8")));
    }

    /// <summary>
    /// The leaf is drawn upright with the base of its stem at (0, 0) and its tip at −220, so (x, y)
    /// is where it is attached and the angle turns it about that point. The size scales the vein's
    /// width as well: 1.8 makes the leaf 396 long and the vein 10.8 wide.
    /// </summary>
    private static void Leaf(SvgBuilder svg, float x, float y, float size, float angle) =>
        svg.Group(SvgTransform.Translate(x, y).ThenRotate(angle).ThenScale(size, size), leaf =>
        {
            leaf.Path("M 0 0 C 60 -30 110 -120 0 -220 C -110 -120 -60 -30 0 0 Z", SvgStyle.Filled(SvgColor.FromHex("#8fd37a")));
            leaf.Path("M 0 -10 L 0 -200", ArtKit.Line(SvgColor.FromHex("#b4e6a2"), 6));
        });

    private static void Planet(SvgBuilder svg, float x, float y, float radius, string colour, bool ring)
    {
        SvgColor body = SvgColor.FromHex(colour);
        svg.Circle(x, y, radius, SvgStyle.Filled(body));
        // The light spot is offset by 0.3 of the radius up and to the left: for 90 that is 27,
        // with a spot of radius 22.5.
        svg.Circle(x - radius * 0.3f, y - radius * 0.3f, radius * 0.25f, SvgStyle.Filled(body.Lighter(0.3f)));
        // The ring is a whole ellipse drawn after the body, so it crosses in front of it. For a
        // radius of 90 it reaches 153 to each side before the tilt, which decides how close to the
        // tile's edge a ringed planet can be placed.
        if (ring)
            svg.Group(SvgTransform.Translate(x, y).ThenRotate(-15), r => r.Ellipse(0, 0, radius * 1.7f, radius * 0.35f, ArtKit.Line(SvgColor.FromHex("#ffd6ea"), 8)));
    }
}
