/*
 * Composes ten seaside pictures from simple shapes, with faces added by CuteFace and a common
 * strip of water under the two boats. Coordinates are design units around (0, 0) with y growing
 * downwards, so a negative y is above the middle. A caller picks a delegate from Motifs and runs
 * it with a cutting pen or a painting pen; the methods don't ask which, since the pen restyles the
 * shapes and skips the Detail blocks by itself. Within a method, later calls cover earlier ones.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>The harbour's ten sticker motifs, in level order; drawn around (0, 0) within about 86 units.</summary>
internal static class HarbourStickers
{
    /// <summary>
    /// Creating this list runs none of the methods, so it does not matter that static data used by
    /// one of them is initialised further down. The motif methods are private and are reached
    /// through this list.
    /// </summary>
    public static readonly IReadOnlyList<Action<ArtPen>> Motifs = [Lighthouse, Sailboat, Anchor, Crab, Fish, Seagull, Lifebuoy, Starfish, Steamer, Whale];

    private static SvgColor C(string hex) => SvgColor.FromHex(hex);

    /// <summary>
    /// Draws four humps, each 40 units wide, along the water line y. A quadratic curve rises half
    /// way to its control point, so the crests stand 7 units above y, and the bottom edge sags to y
    /// + 27 in the middle. For y 58 that gives crests at 51 and a lowest point at 85. Pass a whole
    /// y: the path text is formatted with the current culture, whose decimal separator may be a
    /// comma.
    /// </summary>
    private static void Waves(ArtPen p, float y) =>
        p.Path($"M -80 {y} Q -60 {y - 14} -40 {y} Q -20 {y - 14} 0 {y} Q 20 {y - 14} 40 {y} Q 60 {y - 14} 80 {y} L 80 {y + 20} Q 0 {y + 34} -80 {y + 20} Z",
            p.Soft(C("#3aa0e8")));

    private static void Lighthouse(ArtPen p)
    {
        // The beams are drawn first so that the lamp room covers their narrow ends, and outside
        // Detail so that the margin follows them.
        p.Path("M 14 -62 L 72 -80 Q 78 -62 72 -44 Z", SvgStyle.Filled(C("#fff6a8")).WithStroke(C("#e8c040"), 2));
        p.Path("M -14 -62 L -72 -80 Q -78 -62 -72 -44 Z", SvgStyle.Filled(C("#fff6a8")).WithStroke(C("#e8c040"), 2));
        p.Path("M -50 80 Q -44 56 -20 56 L 24 56 Q 48 56 54 80 Z", p.Soft(C("#9aa3ad")));
        p.Path("M -28 60 L -18 -40 L 18 -40 L 28 60 Z", p.Soft(C("#fffaf2")));
        // The stripe corners are worked out from the tower's slope, whose half-width grows from 18
        // at y -40 to 28 at y 60. At y 30 that is 25, hence the corners at -25 and 25. Changing
        // the tower means recalculating both stripes.
        p.Path("M -25 30 L 25 30 L 22 2 L -22 2 Z", p.Soft(C("#ff5a5a"), 0));
        p.Path("M -21 -14 L 21 -14 L 19 -38 L -19 -38 Z", p.Soft(C("#ff5a5a"), 0));
        // The stripes have an outline width of 0 and paint over the tower's edge, so the tower
        // path is traced once more on top. Keep it equal to the path used for the fill.
        p.Detail(d => d.Path("M -28 60 L -18 -40 L 18 -40 L 28 60 Z", ArtKit.Line(C("#a8a090"), 3)));
        p.Rect(-26, -48, 52, 10, p.Soft(C("#3d4a5c"), 2), 4);
        p.Rect(-16, -74, 32, 26, p.Soft(C("#ffe066")), 6);
        p.Path("M -24 -74 L 0 -94 L 24 -74 Z", p.Soft(C("#ff5a5a")));
        p.Rect(-8, 38, 16, 22, p.Soft(C("#3aa0e8"), 2), 8);
        CuteFace.Eyes(p, 0, -62, 4.5f, 14);
    }

    private static void Sailboat(ArtPen p)
    {
        // The water goes first and the hull is painted over it. The keel reaches y 62, a little
        // below the water line at 58, so the boat appears to sit in the waves.
        Waves(p, 58);
        p.Path("M -66 26 L 66 26 Q 56 62 0 62 Q -56 62 -66 26 Z", p.Soft(C("#ff7043")));
        p.Detail(d => d.Path("M -60 38 L 60 38", ArtKit.Line(C("#fff3e6"), 5)));
        p.Line(0, 26, 0, -84, ArtKit.Line(C("#8a6a4a"), 6));
        p.Path("M 6 -80 Q 60 -30 62 14 L 6 14 Z", p.Soft(C("#fffaf2")));
        p.Path("M -6 -66 Q -50 -20 -52 14 L -6 14 Z", p.Soft(C("#4fc3f7")));
        p.Path("M 0 -84 L 26 -76 L 0 -68 Z", p.Soft(C("#ffd23f"), 2));
        CuteFace.Eyes(p, -20, 40, 5, 18);
        CuteFace.Smile(p, 16, 42, 14);
    }

    private static void Anchor(ArtPen p)
    {
        // One style value serves the ring, shank, stock and flukes, so a change of colour or
        // outline reaches all the iron parts together.
        SvgStyle iron = p.Soft(C("#5f7fa8"), 3.5f);
        p.Circle(0, -62, 16, iron);
        // The hole in the ring is a painted pale disc, not an opening. Being a Detail, it leaves
        // the silhouette solid there.
        p.Detail(d => d.Circle(0, -62, 7, SvgStyle.Filled(C("#d4efff"))));
        p.Rect(-9, -48, 18, 110, iron, 8);
        p.Rect(-40, -36, 80, 16, iron, 8);
        p.Path("M -70 18 Q -66 74 0 78 Q 66 74 70 18 L 84 30 L 72 -2 L 46 12 L 56 20 Q 54 52 0 56 Q -54 52 -56 20 L -46 12 L -72 -2 L -84 30 Z", iron);
        p.Path("M -30 -66 Q -80 -40 -60 0", ArtKit.Line(C("#c9a27a"), 5));
        CuteFace.Eyes(p, 0, -2, 6, 22);
        CuteFace.Smile(p, 0, 14, 12);
    }

    private static void Crab(ArtPen p)
    {
        // The style is made outside the mirrored groups and used in them too. That works because
        // it refers to its gradient by an id, which belongs to the whole document.
        SvgStyle shell = p.Soft(C("#ff5a4a"));
        // Legs, claws and eye stalks are written for the right side; a horizontal scale of -1
        // flips them to the left. They precede the body so that it covers the inner ends of the
        // legs, such as the one at (40, 30).
        foreach (float side in new[] { -1f, 1f })
            p.Group(SvgTransform.Scale(side, 1), s =>
            {
                s.Path("M 40 30 L 70 46 L 78 70 M 44 42 L 64 60 L 66 80", ArtKit.Line(C("#e0402f"), 6));
                s.Path("M 44 6 Q 64 -10 62 -34", ArtKit.Line(C("#e0402f"), 7));
                s.Path("M 62 -30 C 40 -40 44 -76 66 -80 L 70 -60 L 84 -70 C 92 -50 84 -30 62 -30 Z", shell);
                s.Line(18, -28, 24, -52, ArtKit.Line(C("#e0402f"), 5));
            });
        p.Ellipse(0, 18, 56, 40, shell);
        p.Detail(d => d.Ellipse(-18, 2, 14, 8, ArtKit.Gleam(0.5f)));
        // The eyes are placed one by one, outside the mirrored groups, at the tops of the stalks,
        // which end at (24, -52) and its mirror point.
        CuteFace.Eye(p, -24, -56, 9);
        CuteFace.Eye(p, 24, -56, 9);
        CuteFace.Grin(p, 0, 20, 22);
        CuteFace.Cheeks(p, 0, 16, 64, 8);
    }

    private static void Fish(ArtPen p)
    {
        // Tail and back fin come before the body, which hides their roots: the tail starts at x 40
        // while the body reaches x 50.
        p.Path("M 40 0 L 86 -34 Q 74 0 86 34 Z", p.Soft(C("#ffb238")));
        p.Path("M -6 -40 Q 10 -70 30 -36 Z", p.Soft(C("#ffb238")));
        p.Path("M -70 0 C -70 -44 14 -56 50 0 C 14 56 -70 44 -70 0 Z", p.Soft(C("#ff8a2a")));
        p.Detail(d =>
        {
            d.Path("M -12 -38 Q 2 0 -12 38", ArtKit.Line(C("#fff3e6"), 7));
            d.Path("M 14 -30 Q 26 0 14 30", ArtKit.Line(C("#fff3e6"), 7));
        });
        CuteFace.Eye(p, -40, -10, 10);
        CuteFace.OpenMouth(p, -62, 12, 5);
        p.Circle(-64, -56, 8, SvgStyle.Filled(C("#d4f3ff")).WithStroke(C("#7ab8e0"), 2));
        p.Circle(-48, -76, 5, SvgStyle.Filled(C("#d4f3ff")).WithStroke(C("#7ab8e0"), 2));
        p.Path("M -50 64 Q -34 44 -20 64 M 10 70 Q 22 52 34 70", ArtKit.Line(C("#5fc84a"), 5));
    }

    private static void Seagull(ArtPen p)
    {
        p.Path("M -10 -10 C -50 -70 -80 -40 -84 -20 C -60 -30 -34 -16 -20 10 Z", p.Soft(C("#e9eef5")));
        p.Path("M 10 -10 C 50 -70 80 -40 84 -20 C 60 -30 34 -16 20 10 Z", p.Soft(C("#e9eef5")));
        // Retraces the outer part of both wings' upper edges in a dark colour. Its points repeat
        // the start of the wing curves, so it has to move with them.
        p.Detail(d => d.Path("M -84 -20 C -74 -30 -62 -30 -56 -28 M 84 -20 C 74 -30 62 -30 56 -28", ArtKit.Line(C("#4a5566"), 5)));
        p.Ellipse(0, 20, 36, 40, p.Soft(C("#ffffff")));
        p.Circle(0, -18, 26, p.Soft(C("#ffffff")));
        p.Path("M -12 -8 Q 0 6 12 -8 Q 0 -2 -12 -8 Z", p.Soft(C("#ffb238"), 2));
        p.Path("M -14 -10 L 0 -4 L 14 -10 L 0 12 Z", p.Soft(C("#ffb238"), 2));
        CuteFace.Eyes(p, 0, -24, 5.5f, 20);
        p.Path("M -12 58 L -12 74 L -22 80 M -12 74 L -2 80 M 12 58 L 12 74 L 2 80 M 12 74 L 22 80", ArtKit.Line(C("#ff9a2e"), 4));
        p.Rect(-44, 72, 88, 12, p.Soft(C("#b07a4a"), 3), 5);
    }

    /// <summary>
    /// Quarter turns offset by 45 degrees put the bands on the diagonals. A band reaches about 21
    /// degrees to either side, so the top of the ring stays free for the face.
    /// </summary>
    private static readonly float[] LifebuoyBandAngles = [45f, 135f, 225f, 315f];

    private static void Lifebuoy(ArtPen p)
    {
        // The ring is a single thick stroke: radius 54 and width 40 cover 34 to 74 units from the
        // middle. The two thin circles below trace exactly those edges, so they depend on both
        // numbers.
        p.Circle(0, 0, 54, ArtKit.Line(C("#fffaf2"), 40));
        p.Detail(d =>
        {
            foreach (float angle in LifebuoyBandAngles)
                d.Group(SvgTransform.Rotate(angle), s => s.Path("M 36 -14 L 72 -24 Q 76 0 72 24 L 36 14 Q 38 0 36 -14 Z", SvgStyle.Filled(C("#ff4d4d"))));
            d.Circle(0, 0, 74, ArtKit.Line(C("#b0a89a"), 3));
            d.Circle(0, 0, 34, ArtKit.Line(C("#b0a89a"), 3));
        });
        CuteFace.Eyes(p, 0, -60, 5.5f, 20);
        CuteFace.Smile(p, 0, -49, 12);
    }

    private static void Starfish(ArtPen p)
    {
        // The centre is lowered to y 6 because the upper tip then lies at -78 and the lower ones
        // near 74, which balances the star around (0, 0).
        p.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(0, 6, 84, 38), 0.32f), p.Soft(C("#ff9a6a")));
        p.Detail(d =>
        {
            foreach ((float x, float y) in new[] { (0f, -50f), (-50f, -8f), (50f, -8f), (-32f, 50f), (32f, 50f), (0f, -30f), (-28f, 6f), (28f, 6f) })
                d.Circle(x, y, 4, SvgStyle.Filled(C("#ffd2b8")));
        });
        CuteFace.Eyes(p, 0, 2, 7, 24);
        CuteFace.Grin(p, 0, 18, 16);
        CuteFace.Cheeks(p, 0, 18, 44, 6);
    }

    private static void Steamer(ArtPen p)
    {
        Waves(p, 60);
        p.Path("M -78 10 L 78 10 L 62 60 L -64 60 Z", p.Soft(C("#3d5a98")));
        p.Detail(d => d.Path("M -76 20 L 76 20", ArtKit.Line(C("#ff5a5a"), 6)));
        p.Rect(-52, -24, 86, 36, p.Soft(C("#fffaf2")), 8);
        foreach (float x in new[] { -34f, -6f, 22f }) p.Circle(x, -6, 8, p.Soft(C("#8fd4ff"), 2.5f));
        // The funnel starts at y -70 and ends at -22, two units below the cabin's roof line, so no
        // gap shows between them.
        p.Rect(8, -70, 22, 48, p.Soft(C("#ff5a5a")), 4);
        p.Detail(d => d.Rect(8, -62, 22, 8, SvgStyle.Filled(C("#3d4a5c"))));
        p.Circle(-8, -80, 12, p.Soft(C("#eef2f7"), 2));
        p.Circle(-30, -88, 9, p.Soft(C("#eef2f7"), 2));
        CuteFace.Eyes(p, -46, 36, 5, 16);
        CuteFace.Smile(p, -12, 38, 14);
    }

    private static void Whale(ArtPen p)
    {
        p.Path("M 50 10 Q 70 -6 84 -30 Q 90 -6 78 4 Q 92 10 86 30 Q 70 20 56 28 Z", p.Soft(C("#4a90d9")));
        p.Path("M -76 20 C -80 -40 -20 -52 22 -34 C 56 -20 66 20 50 38 C 30 62 -70 64 -76 20 Z", p.Soft(C("#4a90d9")));
        p.Path("M -72 30 C -50 54 20 60 48 38 C 20 46 -40 46 -72 30 Z", p.Soft(C("#d4efff"), 2));
        // The three jets leave the same point, (-20, -46). The drops drawn next are centred at or
        // close to the jets' ends and hide the blunt tips.
        p.Path("M -20 -46 Q -30 -70 -44 -72 M -20 -46 Q -16 -76 -4 -84 M -20 -46 Q -4 -66 12 -66", ArtKit.Line(C("#7fcfff"), 6));
        p.Circle(-44, -74, 6, p.Soft(C("#a8e0ff"), 2));
        p.Circle(-4, -86, 6, p.Soft(C("#a8e0ff"), 2));
        p.Circle(14, -66, 6, p.Soft(C("#a8e0ff"), 2));
        CuteFace.Eye(p, -40, 0, 8);
        CuteFace.Smile(p, -56, 22, 18);
        CuteFace.Cheeks(p, -30, 18, 0, 7);
    }
}
