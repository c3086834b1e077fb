/*
 * Draws ten factory-themed pictures as vector shapes, one method to a picture, and hands them out
 * as delegates in the Motifs list. SVG paints in call order, so the calls in a method run from
 * back to front, and moving one changes what covers what. The same method runs for the cut margin
 * and for the painted picture. Shapes that should push the margin outwards are therefore drawn
 * straight on the pen, while marks inside a shape, or loose ones that should get no margin, go
 * through Detail. Nothing is remembered between calls apart from the list itself.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>The factory's ten sticker motifs, in level order; drawn around (0, 0) within about 86 units.</summary>
internal static class FactoryStickers
{
    /// <summary>
    /// The motif methods are private, so a new one is out of reach until it is added here. The list
    /// stores delegates, so building it draws nothing; a picture appears when a caller invokes an
    /// entry with a pen.
    /// </summary>
    public static readonly IReadOnlyList<Action<ArtPen>> Motifs = [Gear, RobotArm, Conveyor, Wrench, LightBulb, OilCan, Robot, Chimneys, Magnet, Gauge];

    private static SvgColor C(string hex) => SvgColor.FromHex(hex);

    /// <summary>
    /// The second radius is 0.8 of the first, so a cog of radius 66 has its valleys at 52.8. The
    /// ratio keeps teeth in proportion when two cogs of different size are drawn together.
    /// </summary>
    private static void Cog(ArtPen p, float x, float y, float r, int teeth, string colour) =>
        p.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(x, y, r, r * 0.8f, teeth), 0.22f), p.Soft(C(colour), 3.5f));

    private static void Gear(ArtPen p)
    {
        // The small cog and its hub come first because the big one overlaps them: the centres are
        // about 72 units apart while the radii add up to 102. Drawn later, the small cog would lie
        // on top of the big one.
        Cog(p, 34, 44, 36, 8, "#8d99ae");
        p.Detail(d => d.Circle(34, 44, 10, SvgStyle.Filled(C("#5e6878"))));
        Cog(p, -12, -12, 66, 12, "#ffb238");
        p.Detail(d => d.Circle(-12, -12, 40, SvgStyle.Filled(C("#ffd27a"))));
        CuteFace.Eyes(p, -12, -20, 8, 28);
        CuteFace.Grin(p, -12, -2, 20);
    }

    private static void RobotArm(ArtPen p)
    {
        p.Rect(-70, 62, 80, 20, p.Soft(C("#5e6878")), 6);
        p.Path("M -54 64 L -46 30 L -14 30 L -6 64 Z", p.Soft(C("#ff8a2a")));
        p.Path("M -30 32 L 2 -44", ArtKit.Line(C("#ffb238"), 20));
        // Retraces the limb below it with a stroke of 8 over one of 20, leaving a darker rim of 6
        // on both sides. The two path texts have to stay equal or the highlight slides off the
        // limb.
        p.Detail(d => d.Path("M -30 32 L 2 -44", ArtKit.Line(C("#ffd27a"), 8)));
        p.Path("M 2 -44 L 56 -30", ArtKit.Line(C("#ffb238"), 18));
        // The three joints are centred on the limb ends, (-30, 32), (2, -44) and (56, -30), and
        // drawn after the limbs to hide where the strokes begin and meet.
        p.Circle(-30, 32, 13, p.Soft(C("#8d99ae")));
        p.Circle(2, -44, 13, p.Soft(C("#8d99ae")));
        p.Circle(56, -30, 10, p.Soft(C("#8d99ae")));
        p.Path("M 60 -24 L 72 -4 L 84 -6 M 58 -20 L 60 2 L 70 10", ArtKit.Line(C("#5e6878"), 6));
        p.Rect(52, 20, 30, 26, p.Soft(C("#4fc3f7")), 5);
        p.Detail(d => d.Path("M 52 33 L 82 33", ArtKit.Line(C("#2a7ab0"), 3)));
        CuteFace.Eyes(p, -30, 30, 4, 12);
    }

    private static void Conveyor(ArtPen p)
    {
        p.Rect(-84, 40, 168, 24, p.Soft(C("#5e6878")), 12);
        p.Detail(d =>
        {
            foreach (float x in new[] { -68f, -34f, 0f, 34f, 68f }) d.Circle(x, 52, 8, SvgStyle.Filled(C("#b8c2d0")).WithStroke(C("#3d4a5c"), 2));
        });
        p.Path("M -30 64 L -40 84 M 30 64 L 40 84", ArtKit.Line(C("#3d4a5c"), 7));
        foreach ((float x, float s, string c) in new[] { (-50f, 34f, "#d9a066"), (2f, 44f, "#ffb238"), (54f, 30f, "#d9a066") })
        {
            // Boxes are placed by centre x and size s, with their bottom edge fixed at y 38, just
            // above the belt top at 40. The middle one, x 2 and s 44, covers x -20 to 24 and y -6
            // to 38, which is where the face is drawn below.
            p.Rect(x - s / 2, 38 - s, s, s, p.Soft(C(c)), 4);
            p.Detail(d => d.Rect(x - 4, 38 - s, 8, s * 0.45f, SvgStyle.Filled(C("#fff3e0"))));
        }
        CuteFace.Eyes(p, 2, 14, 4.5f, 16);
        CuteFace.Smile(p, 2, 24, 10);
        p.Path("M -70 -40 L -40 -40 M -50 -50 L -40 -40 L -50 -30 M 30 -40 L 60 -40 M 50 -50 L 60 -40 L 50 -30", ArtKit.Line(C("#ff5a5a"), 6));
    }

    private static void Wrench(ArtPen p)
    {
        // Shapes inside the group are drawn with its own pen w, so that they turn with it. The nut
        // and the face use p and stay upright.
        p.Group(SvgTransform.Rotate(-40), w =>
        {
            w.Path("M -14 -50 L 14 -50 L 12 64 Q 0 74 -12 64 Z", w.Soft(C("#b8c2d0"), 3.5f));
            w.Path("M -30 -60 C -30 -96 30 -96 30 -60 L 12 -78 L 12 -58 L -12 -58 L -12 -78 Z", w.Soft(C("#b8c2d0"), 3.5f));
            w.Detail(d => d.Rect(-6, -36, 12, 80, SvgStyle.Filled(C("#e3e9f2")), 6));
        });
        p.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(40, 40, 34, 30, 3), 0.25f), p.Soft(C("#ffb238"), 3.5f));
        // The turn is made about (40, 40), the middle of both the nut and this hexagon, so the
        // hole rotates in place instead of swinging round the sticker's origin.
        p.Group(SvgTransform.Rotate(30, 40, 40), h => h.Path(ArtKit.RoundedPolygon([(26f, 40f), (33f, 28f), (47f, 28f), (54f, 40f), (47f, 52f), (33f, 52f)], 0.1f), SvgStyle.Filled(C("#ff8a2a")).WithStroke(C("#a8501a"), 3)));
        CuteFace.Eyes(p, -10, 2, 6, 20);
        CuteFace.Smile(p, -10, 16, 12);
    }

    private static void LightBulb(ArtPen p)
    {
        // The rays go through Detail so that the margin hugs the glass instead of growing spikes
        // around them.
        p.Detail(d =>
        {
            // Angles are measured from straight up around (0, -22), the middle of the glass. A ray
            // runs from 64 to 80 units out, clear of the glass, which reaches about 50.
            foreach (float angle in new[] { -60f, -30f, 0f, 30f, 60f })
                d.Group(SvgTransform.Translate(0, -22).ThenRotate(angle), r => r.Line(0, -64, 0, -80, ArtKit.Line(C("#ffd23f"), 6)));
        });
        p.Path("M -24 38 C -24 14 -50 4 -50 -22 C -50 -52 -26 -70 0 -70 C 26 -70 50 -52 50 -22 C 50 4 24 14 24 38 Z", p.Soft(C("#fff27a")));
        p.Rect(-24, 38, 48, 30, p.Soft(C("#8d99ae")), 6);
        p.Detail(d => { d.Line(-22, 48, 22, 48, ArtKit.Line(C("#5e6878"), 3)); d.Line(-22, 58, 22, 58, ArtKit.Line(C("#5e6878"), 3)); });
        p.Path("M -10 68 L 10 68 Q 8 80 0 80 Q -8 80 -10 68 Z", p.Soft(C("#5e6878"), 2));
        CuteFace.Eyes(p, 0, -22, 7, 26);
        CuteFace.Grin(p, 0, -4, 18);
        CuteFace.Cheeks(p, 0, -6, 50, 7);
    }

    private static void OilCan(ArtPen p)
    {
        p.Path("M 30 -16 L 84 -62 L 88 -54 L 40 -2 Z", p.Soft(C("#b8c2d0")));
        p.Path("M -40 -28 Q -72 -28 -70 6 Q -68 30 -44 30", ArtKit.Line(C("#5e6878"), 8));
        // The body comes after the spout and the handle so that it covers their inner ends. The
        // label and the smile follow, because both lie on the body.
        p.Path("M -46 70 L -52 -10 Q -40 -40 0 -40 Q 40 -40 50 -10 L 46 70 Z", p.Soft(C("#e53935")));
        p.Rect(-12, -58, 24, 20, p.Soft(C("#ffd23f")), 4);
        p.Detail(d => d.Rect(-36, 12, 72, 26, SvgStyle.Filled(C("#ffd23f")), 6));
        p.Path("M 88 -44 Q 96 -30 88 -24 Q 80 -30 88 -44 Z", p.Soft(C("#4a3b2a"), 2));
        CuteFace.Eyes(p, 0, -14, 6, 22);
        CuteFace.Smile(p, 0, 22, 14);
    }

    private static void Robot(ArtPen p)
    {
        p.Line(0, -58, 0, -80, ArtKit.Line(C("#5e6878"), 5));
        p.Circle(0, -82, 8, p.Soft(C("#ff5a5a"), 2.5f));
        p.Rect(-48, -60, 96, 62, p.Soft(C("#4fc3f7")), 18);
        p.Rect(-60, -40, 14, 26, p.Soft(C("#8d99ae")), 5);
        p.Rect(46, -40, 14, 26, p.Soft(C("#8d99ae")), 5);
        p.Rect(-36, 8, 72, 56, p.Soft(C("#8d99ae")), 12);
        p.Path("M -36 20 Q -64 30 -70 56 M 36 20 Q 64 30 70 56", ArtKit.Line(C("#5e6878"), 8));
        p.Circle(-70, 60, 8, p.Soft(C("#ffb238"), 2.5f));
        p.Circle(70, 60, 8, p.Soft(C("#ffb238"), 2.5f));
        // This face is built from plain shapes on a dark screen instead of with CuteFace. As a
        // Detail it leaves the cut outline to the head, body and limbs.
        p.Detail(d =>
        {
            d.Rect(-34, -46, 68, 34, SvgStyle.Filled(C("#1e2a40")), 12);
            d.Circle(-16, -30, 8, SvgStyle.Filled(C("#7dffb0")));
            d.Circle(16, -30, 8, SvgStyle.Filled(C("#7dffb0")));
            d.Path("M -10 -20 Q 0 -14 10 -20", ArtKit.Line(C("#7dffb0"), 3));
            d.Circle(-14, 30, 6, SvgStyle.Filled(C("#ffd23f")));
            d.Circle(6, 30, 6, SvgStyle.Filled(C("#ff5a5a")));
            d.Rect(-20, 44, 40, 8, SvgStyle.Filled(C("#5e6878")), 4);
        });
        p.Rect(-30, 64, 22, 16, p.Soft(C("#5e6878")), 5);
        p.Rect(8, 64, 22, 16, p.Soft(C("#5e6878")), 5);
    }

    private static void Chimneys(ArtPen p)
    {
        p.Circle(-38, -74, 12, p.Soft(C("#eef2f7"), 2));
        p.Circle(-22, -86, 9, p.Soft(C("#eef2f7"), 2));
        p.Circle(26, -62, 11, p.Soft(C("#eef2f7"), 2));
        p.Rect(-50, -60, 24, 70, p.Soft(C("#c0564a")), 4);
        p.Rect(14, -48, 22, 60, p.Soft(C("#c0564a")), 4);
        p.Detail(d => { d.Rect(-50, -52, 24, 8, SvgStyle.Filled(C("#fff3e0"))); d.Rect(14, -40, 22, 8, SvgStyle.Filled(C("#fff3e0"))); });
        // The saw-tooth wall is drawn after the chimneys and hides their feet, which reach down to
        // y 10 and 12. Windows and door follow it.
        p.Path("M -80 80 L -80 10 L -46 -12 L -46 10 L -12 -12 L -12 10 L 22 -12 L 22 10 L 80 10 L 80 80 Z", p.Soft(C("#ffb238")));
        foreach (float x in new[] { -60f, -24f, 12f, 48f }) p.Rect(x, 28, 22, 18, p.Soft(C("#8fd4ff"), 2.5f), 4);
        p.Rect(-12, 54, 24, 26, p.Soft(C("#8a5a3a"), 2.5f), 4);
        CuteFace.Eyes(p, -38, -28, 4.5f, 11);
        CuteFace.Smile(p, -38, -16, 8);
    }

    private static void Magnet(ArtPen p)
    {
        p.Path("M -64 -46 L -64 10 C -64 90 64 90 64 10 L 64 -46 L 26 -46 L 26 10 C 26 40 -26 40 -26 10 L -26 -46 Z", p.Soft(C("#e53935"), 3.5f));
        p.Rect(-64, -76, 38, 30, p.Soft(C("#dfe6ee"), 3.5f), 4);
        p.Rect(26, -76, 38, 30, p.Soft(C("#dfe6ee"), 3.5f), 4);
        p.Detail(d =>
        {
            // The factor side mirrors the x values, so one set of numbers gives the field lines at
            // both poles. The products are whole numbers, which keeps a culture-dependent decimal
            // separator out of the path text.
            foreach (float side in new[] { -1f, 1f })
            {
                d.Path($"M {side * 74} -84 Q {side * 86} -94 {side * 88} -80", ArtKit.Line(C("#4fc3f7"), 4));
                d.Path($"M {side * 74} -64 Q {side * 94} -66 {side * 90} -54", ArtKit.Line(C("#4fc3f7"), 4));
            }
        });
        // The face sits on the bend. At x 0 the two curves put the red band between about y 32 and
        // y 70, so eyes at 48 and mouth at 62 both fit on it.
        CuteFace.Eyes(p, 0, 48, 6, 22);
        CuteFace.Smile(p, 0, 62, 12);
    }

    private static void Gauge(ArtPen p)
    {
        p.Path("M -24 60 L -30 86 L 30 86 L 24 60 Z", p.Soft(C("#8d99ae")));
        p.Circle(0, -4, 74, p.Soft(C("#b8c2d0"), 3.5f));
        p.Circle(0, -4, 60, p.Soft(C("#fffaf2")));
        p.Detail(d =>
        {
            // The three zones share their end points, so a change to one arc needs the same change
            // in its neighbour. With radius 52 and width 10 they cover about 47 to 57 units from
            // the hub, inside the dial's 60.
            d.Path("M -44 24 A 52 52 0 0 1 -36 -44", ArtKit.Line(C("#7ed957"), 10));
            d.Path("M -36 -44 A 52 52 0 0 1 36 -44", ArtKit.Line(C("#ffd23f"), 10));
            d.Path("M 36 -44 A 52 52 0 0 1 44 24", ArtKit.Line(C("#ff5a5a"), 10));
            // The needle is about 47 units long and ends at the inner edge of the zones, near the
            // right end of the yellow one. The hub is drawn next and covers its root.
            d.Path("M 0 -4 L 30 -40", ArtKit.Line(C("#3d4a5c"), 6));
            d.Circle(0, -4, 9, SvgStyle.Filled(C("#3d4a5c")));
        });
        CuteFace.Eyes(p, 0, 24, 5, 20);
        CuteFace.Smile(p, 0, 36, 12);
    }
}
