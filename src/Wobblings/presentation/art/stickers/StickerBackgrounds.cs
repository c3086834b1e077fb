/*
 * Paints one square album tile centred on (0, 0), as a flat base colour with a pattern chosen by
 * world number. StickerArt.Backgrounds calls Draw with its 256 unit tile, and the pattern
 * positions are written for that size. Shapes that may cross an edge go through the local function
 * Wrapped, which repeats them one tile away in all directions; the waves and the small random
 * stars meet the edges by their own spacing and range. Flower, Leaf and Cog are the reusable
 * shapes.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The sticker album's page backgrounds: a calm pattern of the world's motifs on the world's colour, light enough
/// that stickers and their silhouettes stand out. Every motif that crosses an edge is drawn again on the other
/// side, so the tile repeats without a seam.
/// </summary>
internal static class StickerBackgrounds
{
    private static SvgColor C(string hex) => SvgColor.FromHex(hex);

    /// <summary>
    /// The world picks three colours and a pattern; 1 to 4 have their own cases and any other
    /// number gets the starry one, without an exception. The positions of 64 and -64 are the
    /// quarter points of a 256 tile, so another size would space the pattern unevenly.
    /// </summary>
    public static void Draw(SvgBuilder svg, int world, float tile)
    {
        (string top, string bottom, string mark) = world switch
        {
            1 => ("#e6f7d6", "#d2efbd", "#bde3a2"),
            2 => ("#e0f3ff", "#c9e8fb", "#a9d8f5"),
            3 => ("#fff0de", "#fbe2c6", "#efcba3"),
            4 => ("#c9efc9", "#a9dfb0", "#86c98e"),
            _ => ("#3a3585", "#2c2870", "#4b45a0"),
        };
        float h = tile / 2;
        // Painted a little past the edges so the border pixels are opaque and tiles join without a seam.
        svg.Rect(-h - 4, -h - 4, tile + 8, tile + 8, SvgStyle.Filled(C(bottom)));
        SvgStyle marks = SvgStyle.Filled(C(mark));
        SvgStyle light = SvgStyle.Filled(C(top));
        // Draws the shape nine times, in its place and shifted by one tile to all sides. A dot at
        // (-128, -128) also appears at the other three corners, and the four quarters join into a
        // full dot when tiles meet. Shapes must reach less than a tile from their point.
        void Wrapped(float x, float y, Action<float, float> draw)
        {
            foreach (float dx in new[] { -tile, 0f, tile })
                foreach (float dy in new[] { -tile, 0f, tile })
                    draw(x + dx, y + dy);
        }
        switch (world)
        {
            case 1:
                Wrapped(-64, -64, (x, y) => Flower(svg, x, y, 26, marks, light));
                Wrapped(64, 64, (x, y) => Flower(svg, x, y, 22, marks, light));
                Wrapped(64, -64, (x, y) => Leaf(svg, x, y, 20, 30, marks));
                Wrapped(-64, 64, (x, y) => Leaf(svg, x, y, 18, -40, marks));
                break;
            case 2:
                foreach (float y in new[] { -96f, -32f, 32f, 96f })
                {
                    float shift = y % 64 == 0 ? 0 : 32;
                    // One wave is 64 long and four of them make a tile, so the line leaves the
                    // right edge at the height and slope it has on the left. It starts before the
                    // left edge and runs past the right one.
                    for (float x = -h - 64 + shift; x < h + 64; x += 64)
                        svg.Path($"M {x} {y} Q {x + 16} {y - 12} {x + 32} {y} Q {x + 48} {y + 12} {x + 64} {y}", ArtKit.Line(C(mark), 7));
                }
                Wrapped(0, 0, (x, y) => svg.Circle(x, y, 9, light));
                Wrapped(-128, -128, (x, y) => svg.Circle(x, y, 9, light));
                break;
            case 3:
                Wrapped(-64, -64, (x, y) => Cog(svg, x, y, 34, marks, C(bottom)));
                Wrapped(64, 64, (x, y) => Cog(svg, x, y, 26, marks, C(bottom)));
                Wrapped(64, -64, (x, y) => svg.Circle(x, y, 8, marks));
                Wrapped(-64, 64, (x, y) => svg.Circle(x, y, 8, marks));
                break;
            case 4:
                Wrapped(-64, -64, (x, y) => Leaf(svg, x, y, 34, 35, marks));
                Wrapped(64, 64, (x, y) => Leaf(svg, x, y, 30, -145, marks));
                Wrapped(64, -64, (x, y) => Leaf(svg, x, y, 22, 120, light));
                Wrapped(-64, 64, (x, y) => Leaf(svg, x, y, 24, -60, light));
                break;
            default:
                // The seed is the world number, so the stars fall in the same places on each run.
                // Adding or reordering calls to random shifts all that follow.
                var random = new Random(world);
                for (int i = 0; i < 26; i++)
                {
                    // With h 128 the centres lie from -120 to 119, and the radius stays below 4,
                    // so no star touches an edge and none needs Wrapped.
                    float x = random.Next(-(int)h + 8, (int)h - 8), y = random.Next(-(int)h + 8, (int)h - 8);
                    svg.Circle(x, y, 1.5f + (float)random.NextDouble() * 2.5f, SvgStyle.Filled(SvgColor.White.WithAlpha(0.4f + (float)random.NextDouble() * 0.5f)));
                }
                Wrapped(-64, -64, (x, y) => svg.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(x, y, 20, 9), 0.2f), marks));
                Wrapped(64, 64, (x, y) => svg.Circle(x, y, 18, marks));
                Wrapped(64, 64, (x, y) => svg.Path($"M {x - 32} {y + 6} Q {x} {y - 14} {x + 32} {y - 6}", ArtKit.Line(C("#5c55b5"), 5)));
                break;
        }
    }

    /// <summary>
    /// Petals sit at 0.55 r with radius 0.45 r, so the flower reaches exactly r: for 26 that is
    /// 14.3 + 11.7.
    /// </summary>
    private static void Flower(SvgBuilder svg, float x, float y, float r, SvgStyle petals, SvgStyle centre)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            svg.Circle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.45f, petals);
        }
        svg.Circle(x, y, r * 0.35f, centre);
    }

    /// <summary>
    /// The outline is 100 units from middle to tip, so size is half the leaf's length: 34 gives a
    /// leaf 68 long. At angle 0 it stands upright.
    /// </summary>
    private static void Leaf(SvgBuilder svg, float x, float y, float size, float angle, SvgStyle style) =>
        svg.Group(SvgTransform.Translate(x, y).ThenRotate(angle).ThenScale(size / 100, size / 100),
            leaf => leaf.Path("M 0 100 C 60 60 60 -40 0 -100 C -60 -40 -60 60 0 100 Z", style));

    /// <summary>
    /// The hole is a disc in the given colour, not an opening, so the caller has to pass the colour
    /// that lies behind the cog.
    /// </summary>
    private static void Cog(SvgBuilder svg, float x, float y, float r, SvgStyle style, SvgColor hole)
    {
        svg.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(x, y, r, r * 0.78f, 9), 0.2f), style);
        svg.Circle(x, y, r * 0.35f, SvgStyle.Filled(hole));
    }
}
