/*
 * Builds the pictures of the category menu and the level page for the worlds in UiWorld.All. Cards
 * yields the menu cards, and Pictures yields a banner, a strip tile and a decoration per world;
 * both hand UiKit.Picture a size and a drawing callback. Card draws the frame and calls Scene
 * inside a clipped window, while Banner, Tile and Decoration each fill a whole picture. Scene,
 * Tile and Decoration choose their content by the world's name, and a name other than park,
 * harbour, factory or jungle gets the space version.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The category menu's world cards "button_categories1" … "5" and, for the level menu, the title banners
/// "category_banner-1" … "5", the top strip tiles "Backgrounds/levelpage_attributes_N-tile" and the decorations
/// "Backgrounds/levelpage_attributes_N".
/// A card is a raised frame in the world's colour: its scene fills the window at the top, and the cream plate
/// below (<see cref="CardPlate"/>) is where the world's name, its math areas and the stars go.
/// The banner is nine-sliced (see <see cref="UiArt.SliceBorders"/>): its folded ends keep their size and the
/// band between them stretches sideways for long titles. The strip tile repeats sideways without a seam and
/// hangs down from the top of the screen; the decoration's pivot is its bottom middle, to stand on the bottom
/// edge of the level page.
/// </summary>
internal static class CategoryArt
{
    /// <summary>
    /// Design sizes that the drawing code relies on: many positions below are plain numbers
    /// measured against them, so changing a size means going through the matching method as well.
    /// </summary>
    public const float CardWidth = 520f, CardHeight = 640f;
    public const float BannerWidth = 900f, BannerHeight = 180f;
    public const float TileWidth = 256f, TileHeight = 143f;
    public const float DecorationWidth = 1800f, DecorationHeight = 480f;

    /// <summary>The plate for the card's texts, in the card's design units from its top left.</summary>
    public static readonly (float X, float Y, float Width, float Height) CardPlate = (38, 430, 444, 162);

    /// <summary>
    /// Shares its left edge and width with CardPlate. The window ends at y 36 + 376 = 412 and the
    /// plate starts at 430, which leaves 18 units of frame between them.
    /// </summary>
    private const float WindowX = 38, WindowY = 36, WindowWidth = 444, WindowHeight = 376;

    public static string CardName(int world) => "button_categories" + world;

    public static string BannerName(int world) => "category_banner-" + world;

    public static string TileName(int world) => $"Backgrounds/levelpage_attributes_{world}-tile";

    public static string DecorationName(int world) => "Backgrounds/levelpage_attributes_" + world;

    /// <summary>
    /// The cards are separate from Pictures, so code that wants the complete set has to enumerate
    /// both. The sequence is lazy and builds its pictures anew on each enumeration.
    /// </summary>
    public static IEnumerable<ArtPicture> Cards() =>
        UiWorld.All.Select(w => UiKit.Picture(CardName(w.Number), CardWidth, CardHeight, svg => Card(svg, w)));

    /// <summary>
    /// Yields three pictures per world. The loop variable is new in each pass, so a callback that
    /// runs later still draws its own world.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        foreach (UiWorld world in UiWorld.All)
        {
            yield return UiKit.Picture(BannerName(world.Number), BannerWidth, BannerHeight, svg => Banner(svg, world));
            yield return UiKit.Picture(TileName(world.Number), TileWidth, TileHeight, svg => Tile(svg, world));
            // The last two arguments place the pivot at half the width and the full height, so y =
            // DecorationHeight in the drawing is the line that stands on the page's bottom edge.
            yield return UiKit.Picture(DecorationName(world.Number), DecorationWidth, DecorationHeight, svg => Decoration(svg, world), 0.5f, 1f);
        }
    }

    /// <summary>
    /// Paints from back to front: raised frame, rim, clipped scene, window outline, then the plate.
    /// The plate is left empty here, apart from its shine.
    /// </summary>
    private static void Card(SvgBuilder svg, UiWorld world)
    {
        UiKit.Raised(svg, 12, 10, CardWidth - 24, CardHeight - 26, 52, world.Main, lip: 16, shadow: 10, outline: 5, gloss: false);
        SvgColor frame = world.Main;
        // A lighter rim inside the frame gives it depth.
        svg.Rect(24, 22, CardWidth - 48, CardHeight - 64, ArtKit.Line(frame.Lighter(0.35f), 4), 42);
        // The clip's id contains the world number, which keeps the ids of different cards apart.
        // BeginClip and EndClip have to stay paired around the scene, or the outline and plate
        // would be clipped too.
        UiKit.BeginClip(svg, "window" + world.Number, WindowX, WindowY, WindowWidth, WindowHeight, 34);
        // Moves the origin to the window's corner, so Scene can count from (0, 0) to (444, 376).
        svg.Group(SvgTransform.Translate(WindowX, WindowY), scene => Scene(scene, world));
        UiKit.EndClip(svg);
        // Drawn after the clip has ended, so the full width of the outline shows and covers the
        // scene's cut edge.
        svg.Rect(WindowX, WindowY, WindowWidth, WindowHeight, ArtKit.Line(frame.Darker(0.35f), 5), 34);
        svg.Path($"M {WindowX + 30} {WindowY + 10} L {WindowX + WindowWidth - 30} {WindowY + 10}", ArtKit.Line(SvgColor.White.WithAlpha(0.45f), 5));
        (float px, float py, float pw, float ph) = CardPlate;
        // The lower end of the gradient takes up 8 percent of the frame colour, which ties the
        // cream plate to its world.
        svg.Rect(px, py, pw, ph, UiKit.Vertical(svg, UiKit.Cream, UiKit.Cream.Mix(frame, 0.08f)).WithStroke(frame.Darker(0.3f), 4), 28);
        svg.Rect(px + 18, py + 8, pw - 36, 12, SvgStyle.Filled(SvgColor.White.WithAlpha(0.8f)), 6);
    }

    /// <summary>
    /// Fills the window in its own coordinates, from the sky forward. Shapes may run past the sides
    /// because Card clips them; the sky itself starts 2 units outside so that no gap shows at the
    /// edge.
    /// </summary>
    private static void Scene(SvgBuilder svg, UiWorld world)
    {
        const float w = WindowWidth, h = WindowHeight;
        svg.Rect(-2, -2, w + 4, h + 4, UiKit.Vertical(svg, world.SkyTop, world.SkyBottom));
        switch (world.Name)
        {
            case "park":
                WorldMotifs.Sun(svg, 370, 70, 38);
                WorldMotifs.Cloud(svg, 110, 90, 1f);
                WorldMotifs.Cloud(svg, 290, 140, 0.7f);
                // The hills are placed at y 330 and 340, below the horizon at 300, so the ground
                // drawn afterwards covers their feet.
                WorldMotifs.Hill(svg, -120, 300, 330, 70, SvgColor.FromHex("#a6df7c"));
                WorldMotifs.Hill(svg, 160, 620, 340, 80, SvgColor.FromHex("#93d66a"));
                WorldMotifs.Tree(svg, 80, 290, 1.05f);
                WorldMotifs.Tree(svg, 380, 300, 0.8f);
                // The height h - 296 makes the ground end at y 380, just past the window's 376.
                // Whatever should stand on the grass has to come after this line.
                svg.Rect(-2, 300, w + 4, h - 296, UiKit.Vertical(svg, world.Ground.Lighter(0.1f), world.Ground.Darker(0.08f)));
                svg.Path("M -2 300 Q 110 288 230 300 T 460 298", ArtKit.Line(world.Ground.Darker(0.25f), 4));
                WorldMotifs.Seesaw(svg, 240, 345, 1.05f);
                WorldMotifs.Flower(svg, 40, 360, 1.1f, "#ff8fb8");
                WorldMotifs.Flower(svg, 410, 350, 1f, "#ffd35a");
                WorldMotifs.Flower(svg, 140, 368, 0.9f, "#b99bff");
                break;
            case "harbour":
                WorldMotifs.Sun(svg, 80, 70, 34);
                WorldMotifs.Cloud(svg, 300, 80, 0.9f);
                WorldMotifs.Gull(svg, 190, 70, 1.2f);
                WorldMotifs.Gull(svg, 225, 95, 0.9f);
                WorldMotifs.Sea(svg, -2, w + 2, 210, h + 2);
                WorldMotifs.Lighthouse(svg, 370, 250, 0.95f);
                // The rock follows the lighthouse because it must hide the tower's foot: the tower
                // is placed at y 250, and the rock's upper edge is at about 245 there.
                svg.Path($"M 300 262 Q 370 236 460 246 L 460 270 L 300 270 Z", ArtKit.Painted(SvgColor.FromHex("#9aa5b5"), 3));
                WorldMotifs.Sailboat(svg, 170, 262, 1.1f);
                // The beach is a closed shape with its sides and bottom 2 units outside the
                // window, so the clip removes its outline there and only the wavy upper edge keeps
                // one.
                svg.Path($"M -2 {h - 70} Q 120 {h - 104} 260 {h - 76} Q 360 {h - 56} {w + 2} {h - 80} L {w + 2} {h + 2} L -2 {h + 2} Z",
                    UiKit.Vertical(svg, world.Ground.Lighter(0.15f), world.Ground.Darker(0.05f)).WithStroke(world.Ground.Darker(0.3f), 3.5f));
                WorldMotifs.Friend(svg, 90, h - 66, 22, "#ff9a5c");
                svg.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(360, h - 40, 22, 10), 0.25f), ArtKit.Painted(SvgColor.FromHex("#ff8a6b"), 3));
                svg.Circle(360, h - 40, 3, SvgStyle.Filled(SvgColor.FromHex("#ffd0b8")));
                svg.Circle(250, h - 36, 8, ArtKit.Painted(SvgColor.FromHex("#fffaf0"), 2.5f));
                break;
            case "factory":
                WorldMotifs.Cloud(svg, 90, 70, 0.7f);
                WorldMotifs.Factory(svg, 250, 300, 1.2f);
                WorldMotifs.Cog(svg, 70, 200, 56, "#c3ccd8");
                WorldMotifs.Cog(svg, 128, 262, 36, "#ffc21f");
                WorldMotifs.Cog(svg, 405, 150, 30, "#c3ccd8");
                // Laid over the lower parts of the factory and cogs, so it has to follow them and
                // come before the belt.
                svg.Rect(-2, 300, w + 4, h - 296, UiKit.Vertical(svg, world.Ground.Lighter(0.15f), world.Ground.Darker(0.05f)));
                // A conveyor belt carrying crates.
                svg.Rect(20, 318, 404, 24, ArtKit.Painted(SvgColor.FromHex("#4f5a6b"), 3.5f), 12);
                // Ten rollers, from x 40 to 400, sit on the belt's centre line: 318 + 24 / 2 =
                // 330.
                for (float x = 40; x < 420; x += 40)
                    svg.Circle(x, 330, 7, SvgStyle.Filled(SvgColor.FromHex("#c3ccd8")).WithStroke(SvgColor.FromHex("#39414f"), 2));
                // The crates and the friend use y 318, the belt's top edge, so moving the belt
                // means changing these three calls too.
                WorldMotifs.Crate(svg, 120, 318, 52);
                WorldMotifs.Crate(svg, 300, 318, 44);
                WorldMotifs.Friend(svg, 210, 318, 24, "#7fc8ff");
                WorldMotifs.HazardBand(svg, -2, w + 2, h - 20, 22);
                break;
            case "jungle":
                // Both big leaves are placed outside the window, at x -10 and 460 against 0 to
                // 444, so they reach in from the sides and the clip cuts the rest.
                WorldMotifs.Leaf(svg, -10, 260, 1.5f, 50, "#2f9e4f");
                WorldMotifs.Leaf(svg, 460, 250, 1.5f, -50, "#2f9e4f");
                WorldMotifs.Palm(svg, 300, 320, 1.3f);
                WorldMotifs.Vine(svg, 60, -4, 170, 30);
                WorldMotifs.Vine(svg, 200, -4, 110, -24);
                svg.Rect(-2, 310, w + 4, h - 306, UiKit.Vertical(svg, world.Ground.Lighter(0.1f), world.Ground.Darker(0.1f)));
                svg.Path("M -2 312 Q 80 296 160 312 T 320 310 T 460 306", ArtKit.Line(world.Ground.Darker(0.3f), 4));
                WorldMotifs.Leaf(svg, 20, h + 10, 0.9f, 20, "#3fae4a");
                WorldMotifs.Leaf(svg, 420, h + 10, 0.9f, -25, "#3fae4a");
                WorldMotifs.Parrot(svg, 140, 200, 1.3f);
                // The branch is drawn over the parrot placed at (140, 200) and passes x 140 at y
                // 208, so the bird seems to grip it.
                svg.Path("M 110 214 L 200 196", ArtKit.Line(SvgColor.FromHex("#8b5a2b"), 7));
                WorldMotifs.JungleFlower(svg, 200, 345, 1f);
                WorldMotifs.JungleFlower(svg, 90, 356, 0.8f);
                WorldMotifs.Friend(svg, 330, 350, 20, "#ffd35a");
                break;
            default:
                // The star field ends at h - 90 and the moon's surface starts at h - 100, so the
                // two overlap and no empty strip is left between them.
                WorldMotifs.StarField(svg, 0, 0, w, h - 90, 46, 11);
                WorldMotifs.Planet(svg, 110, 110, 50, "#ff9fcb", ring: true);
                WorldMotifs.Planet(svg, 380, 70, 24, "#7fd8ff", ring: false);
                WorldMotifs.Rocket(svg, 320, 190, 1.2f, 28);
                WorldMotifs.Moon(svg, -10, w + 10, h - 100, h + 4);
                WorldMotifs.Friend(svg, 150, h - 60, 24, "#7df3c8");
                svg.Path($"M 300 {h - 62} L 300 {h - 110}", ArtKit.Line(SvgColor.FromHex("#d9dff0"), 4));
                // The flag's straight side is at x 302, on the edge of the pole, which is 4 wide
                // around 300; its upper corner is level with the pole's top at h - 110.
                svg.Path($"M 302 {h - 110} L 336 {h - 100} L 302 {h - 90} Z", ArtKit.Painted(SvgColor.FromHex("#ffd35a"), 2.5f));
                break;
        }
    }

    /// <summary>
    /// Draws the tails and folds first and the band over them. Between x 150 and 750 there are only
    /// horizontal edges and vertical gradients, so that part can be stretched sideways without
    /// distortion.
    /// </summary>
    private static void Banner(SvgBuilder svg, UiWorld world)
    {
        SvgColor main = world.Main, back = main.Darker(0.25f), edge = main.Darker(0.42f);
        const float top = 22, band = 112, tail = 150;
        // Tails behind the band, notched, with the fold under each end of the band.
        foreach (bool left in new[] { true, false })
        {
            // The right side mirrors the left across BannerWidth: outer 6 becomes 894, inner 150
            // becomes 750. The notch cuts 34 units inwards, to 40 and 860, halfway down the tail.
            float outer = left ? 6 : BannerWidth - 6, inner = left ? tail : BannerWidth - tail;
            float notch = left ? outer + 34 : outer - 34;
            svg.Path($"M {inner} {top + 40} L {outer} {top + 40} L {notch} {top + 40 + band / 2} L {outer} {top + 40 + band} L {inner} {top + 40 + band} Z",
                UiKit.Vertical(svg, back.Lighter(0.1f), back).WithStroke(edge, 4));
            // The fold is a triangle from the band's lower corner at (96, 134) to the tail's inner
            // bottom corner at (150, 174). Its x of 96 has to match the band's left edge below.
            float foldX = left ? 96 : BannerWidth - 96, foldIn = left ? tail : BannerWidth - tail;
            svg.Path($"M {foldX} {top + band} L {foldIn} {top + band + 40} L {foldIn} {top + band} Z", SvgStyle.Filled(back.Darker(0.3f)).WithStroke(edge, 3));
        }
        UiKit.SoftShadow(svg, 98, top + 4, BannerWidth - 196, band, 20, 6, 0.12f);
        // Covers the inner part of the tails, from x 96 to 150 and the same on the right, so they
        // seem to come from behind.
        svg.Rect(96, top, BannerWidth - 192, band, UiKit.Vertical(svg, main.Lighter(0.3f), main).WithStroke(edge, 4.5f), 18);
        svg.Rect(114, top + 8, BannerWidth - 228, 30, UiKit.Vertical(svg, SvgColor.White.WithAlpha(0.45f), SvgColor.White.WithAlpha(0.04f)), 12);
        svg.Path($"M 120 {top + band - 14} L {BannerWidth - 120} {top + band - 14}", ArtKit.Line(main.Lighter(0.4f).WithAlpha(0.7f), 3));
    }

    /// <summary>
    /// To join with its neighbour, the right edge must continue what the left edge starts. Repeated
    /// shapes therefore use steps of 32, 64 or 128, which divide the width of 256, and the base
    /// strips run 2 units past both sides.
    /// </summary>
    private static void Tile(SvgBuilder svg, UiWorld world)
    {
        const float w = TileWidth;
        SvgColor main = world.Main, edge = main.Darker(0.38f);
        switch (world.Name)
        {
            case "park":
                // A hedge band with scalloped leaves hanging from it and little flowers.
                svg.Rect(-2, -2, w + 4, 60, UiKit.Vertical(svg, main.Darker(0.1f), main));
                // Four scallops of 64 fill the tile. Each hangs down to y 83, halfway between its
                // ends at 54 and the control point at 112.
                for (float x = 0; x < w; x += 64)
                    svg.Path($"M {x} 54 Q {x + 32} 112 {x + 64} 54 Z", UiKit.Vertical(svg, main, main.Lighter(0.2f)).WithStroke(edge, 3.5f));
                // Closing the scallops also outlines their straight upper side at y 54. This line,
                // 6 wide around 55, paints over it so that hedge and leaves look like one piece.
                svg.Line(-2, 55, w + 2, 55, ArtKit.Line(main, 6));
                // Flowers sit on the scallop tips at x 32, 96, 160 and 224. The remainder by 128
                // alternates the colours: 32 and 160 are pink, 96 and 224 yellow, so the change
                // also carries on across the seam.
                for (float x = 32; x < w; x += 64)
                    WorldMotifs.Flower(svg, x, 84, 0.8f, x % 128 < 64 ? "#ff8fb8" : "#ffd35a");
                break;
            case "harbour":
                svg.Rect(-2, -2, w + 4, 52, UiKit.Vertical(svg, main.Darker(0.1f), main));
                WorldMotifs.Waves(svg, 0, w, 40, 6, 64, SvgColor.FromHex("#bfe6ff"), 5);
                // A rope with nautical flags.
                svg.Path($"M 0 62 Q {w / 4} 82 {w / 2} 62 Q {w * 3 / 4} 82 {w} 62", ArtKit.Line(SvgColor.FromHex("#c89a5b"), 5));
                // One colour per flag; the loop below counts to four, so the array must not be
                // shorter. At the flags' middles the rope is at y 69.5, and their upper edge at 68
                // overlaps it.
                string[] flags = ["#ff6b6b", "#fffaf0", "#ffd35a", "#fffaf0"];
                for (int i = 0; i < 4; i++)
                {
                    float x = 32 + i * 64, y = 70 + (i % 2 == 0 ? 2 : 2);
                    svg.Path($"M {x - 20} {y - 4} L {x + 20} {y - 4} L {x} {y + 40} Z", ArtKit.Painted(SvgColor.FromHex(flags[i]), 3));
                }
                break;
            case "factory":
                svg.Rect(-2, -2, w + 4, 70, UiKit.Vertical(svg, SvgColor.FromHex("#a9b3c2"), SvgColor.FromHex("#8e99a8")));
                // Rivets start half a step in, at x 16, and end at 240. The next tile's first one
                // falls at 272, so the spacing of 32 holds across the seam.
                for (float x = 16; x < w; x += 32)
                {
                    svg.Circle(x, 16, 5, ArtKit.Painted(SvgColor.FromHex("#d8dde6"), 2));
                    svg.Circle(x, 54, 5, ArtKit.Painted(SvgColor.FromHex("#d8dde6"), 2));
                }
                // The zigzag starts and ends at y 26, which makes it continuous from tile to tile.
                svg.Path("M 0 26 L 32 44 L 64 26 L 96 44 L 128 26 L 160 44 L 192 26 L 224 44 L 256 26", ArtKit.Line(SvgColor.FromHex("#6b7686"), 5));
                WorldMotifs.HazardBand(svg, 0, w, 70, 24);
                svg.Line(-2, 94, w + 2, 94, ArtKit.Line(SvgColor.FromHex("#3b4252"), 4));
                // Two lamps, at x 64 and 192. The shade is drawn after the bulb to cover its top,
                // and the bulb ends at y 134, within the tile's 143.
                for (float x = 64; x < w; x += 128)
                {
                    svg.Line(x, 94, x, 112, ArtKit.Line(SvgColor.FromHex("#5a6278"), 4));
                    svg.Circle(x, 122, 12, SvgStyle.Filled(SvgColor.FromHex("#fff2a6")).WithStroke(SvgColor.FromHex("#e0a400"), 3));
                    svg.Path($"M {x - 14} 116 Q {x} 98 {x + 14} 116 Z", ArtKit.Painted(SvgColor.FromHex("#5a6278"), 2.5f));
                }
                break;
            case "jungle":
                svg.Rect(-2, -2, w + 4, 40, UiKit.Vertical(svg, main.Darker(0.15f), main));
                // This leaf crosses the left edge, so the next call repeats it 256 further right.
                // The two must keep the same values apart from x, or the seam would show.
                WorldMotifs.Leaf(svg, 10, 20, 0.6f, 160, "#2f9e4f");
                WorldMotifs.Leaf(svg, 266, 20, 0.6f, 160, "#2f9e4f");
                WorldMotifs.Leaf(svg, 74, 28, 0.55f, 200, "#3fae4a");
                WorldMotifs.Leaf(svg, 138, 24, 0.62f, 175, "#4fbf4a");
                WorldMotifs.Leaf(svg, 200, 28, 0.5f, 195, "#3fae4a");
                WorldMotifs.Vine(svg, 106, 30, 100, 12);
                break;
            default:
                svg.Rect(-2, -2, w + 4, 64, UiKit.Vertical(svg, world.SkyTop, world.SkyBottom));
                // Scallops as in the park tile, here down to y 78, with the line that follows
                // hiding their upper outline in the same way.
                for (float x = 0; x < w; x += 64)
                    svg.Path($"M {x} 60 Q {x + 32} 96 {x + 64} 60 Z", UiKit.Vertical(svg, world.SkyBottom, world.SkyBottom.Lighter(0.1f)).WithStroke(world.SkyTop, 3));
                svg.Line(-2, 61, w + 2, 61, ArtKit.Line(world.SkyBottom, 5));
                UiKit.Sparkle(svg, 40, 26, 10, SvgColor.FromHex("#fff6c9"));
                UiKit.Sparkle(svg, 170, 34, 8, SvgColor.FromHex("#fff6c9"));
                svg.Circle(110, 20, 2.5f, SvgStyle.Filled(SvgColor.White));
                svg.Circle(220, 14, 2, SvgStyle.Filled(SvgColor.White));
                // Both strings start at y 72, just above the tips of the scallops centred on x 96
                // and 224, so the ornaments seem to hang from them.
                svg.Line(96, 72, 96, 100, ArtKit.Line(SvgColor.FromHex("#b9a6ff"), 2.5f));
                svg.Circle(96, 110, 11, ArtKit.Painted(SvgColor.FromHex("#58e0ff"), 3));
                svg.Line(224, 72, 224, 92, ArtKit.Line(SvgColor.FromHex("#b9a6ff"), 2.5f));
                UiKit.Star(svg, 224, 106, 16);
                break;
        }
    }

    /// <summary>
    /// Paints no background, so whatever lies behind the picture shows between the shapes.
    /// Positions are given as h minus something because the bottom edge is the floor; shapes that
    /// run to h or beyond leave no gap there.
    /// </summary>
    private static void Decoration(SvgBuilder svg, UiWorld world)
    {
        const float w = DecorationWidth, h = DecorationHeight;
        switch (world.Name)
        {
            case "park":
                WorldMotifs.Hill(svg, 20, 760, h, 110, SvgColor.FromHex("#a6df7c"));
                WorldMotifs.Hill(svg, 1040, 1780, h, 120, SvgColor.FromHex("#a6df7c"));
                // The nearer, lower hill follows the two side hills and overlaps both, from x 400
                // to 760 and 1040 to 1400.
                WorldMotifs.Hill(svg, 400, 1400, h, 70, SvgColor.FromHex("#93d66a"));
                WorldMotifs.Tree(svg, 150, h - 120, 1.5f);
                WorldMotifs.Tree(svg, 1650, h - 130, 1.6f);
                WorldMotifs.Tree(svg, 1460, h - 90, 1.1f);
                foreach ((float x, string c) in new[] { (320f, "#ff8fb8"), (420f, "#ffd35a"), (1250f, "#b99bff"), (1340f, "#ff8fb8"), (880f, "#ffd35a") })
                    WorldMotifs.Flower(svg, x, h - 30, 1.6f, c);
                break;
            case "harbour":
                // The clip rounds only the visible upper corners: it is 240 high from h - 110 and
                // so ends below the picture. Its radius of 110 brings the curve down exactly to
                // the bottom edge.
                UiKit.BeginClip(svg, "bay", 40, h - 110, w - 80, 240, 110);
                WorldMotifs.Sea(svg, 40, w - 40, h - 110, h);
                UiKit.EndClip(svg);
                WorldMotifs.Lighthouse(svg, 1640, h - 70, 1.4f);
                // Drawn after the lighthouse to hide its foot, which is placed at h - 70, while
                // the rock's top is at h - 96.
                svg.Path($"M 1490 {h + 4} Q 1510 {h - 80} 1640 {h - 96} Q 1750 {h - 92} 1775 {h + 4} Z", ArtKit.Painted(SvgColor.FromHex("#9aa5b5"), 3.5f));
                WorldMotifs.Sailboat(svg, 260, h - 80, 1.5f);
                WorldMotifs.Gull(svg, 480, h - 300, 1.6f);
                WorldMotifs.Gull(svg, 540, h - 260, 1.2f);
                WorldMotifs.Gull(svg, 1300, h - 320, 1.4f);
                break;
            case "factory":
                WorldMotifs.Cog(svg, 170, h - 60, 140, "#c3ccd8");
                WorldMotifs.Cog(svg, 330, h - 40, 80, "#ffc21f");
                WorldMotifs.Cog(svg, 1640, h - 80, 150, "#c3ccd8");
                WorldMotifs.Cog(svg, 1480, h - 30, 70, "#ffc21f");
                // The pipe is the same path drawn twice, 26 wide in dark and then 16 in light,
                // which leaves a border of 5 on both sides. Keep the two paths identical.
                svg.Path($"M 420 {h} L 420 {h - 120} Q 420 {h - 150} 450 {h - 150} L 600 {h - 150}", ArtKit.Line(SvgColor.FromHex("#8e99a8"), 26));
                svg.Path($"M 420 {h} L 420 {h - 120} Q 420 {h - 150} 450 {h - 150} L 600 {h - 150}", ArtKit.Line(SvgColor.FromHex("#c3ccd8"), 16));
                WorldMotifs.Smoke(svg, 604, h - 170, 1.4f);
                // A conveyor along the floor carries crates and a friend across the page.
                svg.Rect(640, h - 44, 620, 40, ArtKit.Painted(SvgColor.FromHex("#4f5a6b"), 4), 20);
                // Thirteen rollers, from x 664 to 1240, on the belt's centre line at h - 24. The
                // things on the belt use its upper edge, h - 44.
                for (float x = 664; x < 1250; x += 48)
                    svg.Circle(x, h - 24, 11, SvgStyle.Filled(SvgColor.FromHex("#c3ccd8")).WithStroke(SvgColor.FromHex("#39414f"), 2.5f));
                WorldMotifs.Crate(svg, 760, h - 44, 80);
                WorldMotifs.Friend(svg, 930, h - 44, 40, "#7fc8ff");
                WorldMotifs.Crate(svg, 1100, h - 44, 64);
                WorldMotifs.Crate(svg, 1340, h, 90);
                // The stacked crate is raised by 90, the size of the one below it, so the two
                // numbers belong together.
                WorldMotifs.Crate(svg, 1340, h - 90, 70);
                break;
            case "jungle":
                WorldMotifs.Leaf(svg, 60, h + 20, 2.1f, 40, "#2f9e4f");
                WorldMotifs.Leaf(svg, 160, h + 20, 1.8f, 12, "#3fae4a");
                WorldMotifs.Leaf(svg, 1740, h + 20, 2.1f, -40, "#2f9e4f");
                WorldMotifs.Leaf(svg, 1640, h + 20, 1.8f, -12, "#3fae4a");
                WorldMotifs.Palm(svg, 1500, h, 1.7f);
                WorldMotifs.Palm(svg, 330, h, 1.5f);
                WorldMotifs.JungleFlower(svg, 560, h - 30, 1.4f);
                WorldMotifs.JungleFlower(svg, 1250, h - 36, 1.6f);
                WorldMotifs.Parrot(svg, 1535, h - 280, 1.3f);
                break;
            default:
                WorldMotifs.StarField(svg, 0, 0, w, h - 60, 70, 23);
                WorldMotifs.Planet(svg, 200, h - 220, 110, "#ff9fcb", ring: true);
                WorldMotifs.Planet(svg, 1620, h - 280, 60, "#7fd8ff", ring: false);
                WorldMotifs.Rocket(svg, 1450, h - 160, 1.8f, 30);
                // The ground is symmetrical around x 900: the ends at 20 and 1780 and the control
                // points at 200 and 1600 mirror each other. It comes last, so it covers the lower
                // parts of what was drawn before.
                svg.Path($"M 20 {h + 4} Q 200 {h - 90} 900 {h - 100} Q 1600 {h - 90} 1780 {h + 4} Z", ArtKit.Painted(SvgColor.FromHex("#a59bd8"), 3.5f));
                break;
        }
    }
}
