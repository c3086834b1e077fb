/*
 * Builds ten pictures of jungle animals and plants, offered as delegates through Motifs and drawn
 * from back to front on the pen they are given. Repeated parts such as leaves, petals and bananas
 * are written once around a local origin and then moved and turned with Group, so their numbers
 * make sense in the group's own coordinates. Thick strokes serve as bodies and limbs where a
 * filled outline would be harder to bend. Surface marks are wrapped in Detail and left out of the
 * cut margin, which is formed by the larger shapes.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>The jungle's ten sticker motifs, in level order; drawn around (0, 0) within about 86 units.</summary>
internal static class JungleStickers
{
    /// <summary>
    /// The motif methods are private, so an animal or plant missing from this list can't be drawn.
    /// Entries run when invoked, with the pen supplied by the caller.
    /// </summary>
    public static readonly IReadOnlyList<Action<ArtPen>> Motifs = [Parrot, Monkey, Bananas, Frog, PalmTree, Snake, Pineapple, Hibiscus, Tiger, Toucan];

    private static SvgColor C(string hex) => SvgColor.FromHex(hex);

    /// <summary>
    /// The branch arches slightly and ends 6 units lower on the right; its middle lies 5.5 units
    /// above y. For y 66 that is 60.5, where the parrot's feet end. Move the feet along with y.
    /// </summary>
    private static void Branch(ArtPen p, float y) => p.Path($"M -84 {y} Q 0 {y - 14} 84 {y + 6}", ArtKit.Line(C("#8a5a3a"), 12));

    private static void Parrot(ArtPen p)
    {
        Branch(p, 66);
        // The tail is painted over the branch but under the body, so the bird seems to sit in
        // front of the branch with its tail hanging down.
        p.Path("M -4 44 L -20 86 L -4 80 L 4 86 L 10 44 Z", p.Soft(C("#3a7bd5")));
        p.Path("M -36 0 C -40 -50 -10 -72 12 -70 C 40 -66 44 -30 36 0 C 30 40 10 56 -6 56 C -26 56 -34 30 -36 0 Z", p.Soft(C("#ff3b3b")));
        p.Path("M -34 0 C -60 14 -54 46 -20 52 C -22 30 -20 12 -34 0 Z", p.Soft(C("#ffd23f")));
        p.Detail(d => d.Path("M -46 22 Q -38 30 -26 30 M -42 36 Q -34 42 -22 42", ArtKit.Line(C("#3a7bd5"), 5)));
        p.Path("M 26 -46 C 52 -50 62 -30 50 -12 C 46 -24 38 -28 28 -26 Z", p.Soft(C("#fff3e0"), 3));
        p.Path("M 30 -28 Q 42 -26 46 -14 Q 34 -16 30 -22 Z", p.Soft(C("#3d3a40"), 2));
        CuteFace.Eye(p, 8, -42, 9, 0.6f);
        p.Path("M -6 44 L -8 60 M 8 44 L 8 60", ArtKit.Line(C("#ffb238"), 5));
    }

    private static void Monkey(ArtPen p)
    {
        p.Path("M 40 40 Q 86 40 78 -10 Q 74 -30 60 -26", ArtKit.Line(C("#a0662f"), 8));
        p.Ellipse(0, 48, 38, 34, p.Soft(C("#a0662f")));
        p.Ellipse(0, 52, 22, 20, p.Soft(C("#f2c89a"), 2));
        // The ears precede the head, which covers their inner parts: an ear reaches in to 34 units
        // from the middle line, the head out to 46.
        p.Circle(-54, -20, 20, p.Soft(C("#a0662f")));
        p.Circle(54, -20, 20, p.Soft(C("#a0662f")));
        p.Detail(d => { d.Circle(-54, -20, 10, SvgStyle.Filled(C("#f2c89a"))); d.Circle(54, -20, 10, SvgStyle.Filled(C("#f2c89a"))); });
        p.Circle(0, -22, 46, p.Soft(C("#a0662f")));
        p.Path("M -34 -18 C -34 -50 -4 -44 0 -32 C 4 -44 34 -50 34 -18 C 34 14 -34 14 -34 -18 Z", p.Soft(C("#f2c89a"), 2));
        CuteFace.Eyes(p, 0, -26, 7, 26);
        CuteFace.Grin(p, 0, -6, 22);
        p.Detail(d => { d.Circle(-4, -14, 2, SvgStyle.Filled(C("#6a3a1a"))); d.Circle(4, -14, 2, SvgStyle.Filled(C("#6a3a1a"))); });
        p.Path("M -4 -66 Q 6 -80 16 -72", ArtKit.Line(C("#a0662f"), 5));
    }

    private static void Bananas(ArtPen p)
    {
        p.Rect(-10, -78, 20, 26, p.Soft(C("#6b8a3a")), 6);
        // The outer bananas come first and the upright one last, so that the middle one lies on
        // top and can carry the face. A different order would put a neighbour's edge through it.
        foreach ((float angle, string colour) in new[] { (-34f, "#ffe14d"), (34f, "#ffe14d"), (0f, "#ffd23f") })
            p.Group(SvgTransform.Translate(0, -56).ThenRotate(angle), b =>
            {
                b.Path("M -4 0 C -34 30 -30 96 22 116 C 28 118 30 112 26 108 C -4 84 0 40 12 4 Z", b.Soft(C(colour)));
                b.Detail(d => d.Path("M 22 112 L 28 118", ArtKit.Line(C("#5a4020"), 5)));
            });
        CuteFace.Eyes(p, -8, 8, 5, 16);
        CuteFace.Smile(p, -6, 20, 10);
    }

    private static void Frog(ArtPen p)
    {
        p.Ellipse(0, 66, 80, 18, p.Soft(C("#4caf50")));
        p.Path("M -70 60 C -80 30 -60 20 -40 40 M 70 60 C 80 30 60 20 40 40", ArtKit.Line(C("#3f9a35"), 12));
        p.Path("M -64 16 C -64 -30 64 -30 64 16 C 64 62 -64 62 -64 16 Z", p.Soft(C("#7ed957")));
        // The eye domes have radius 22 and the eyes on them 13, raised by 2, which leaves more
        // green below an eye than above it.
        p.Circle(-32, -30, 22, p.Soft(C("#7ed957")));
        p.Circle(32, -30, 22, p.Soft(C("#7ed957")));
        CuteFace.Eye(p, -32, -32, 13);
        CuteFace.Eye(p, 32, -32, 13);
        CuteFace.Grin(p, 0, 10, 46);
        CuteFace.Cheeks(p, 0, 12, 84, 9);
        p.Detail(d => { d.Ellipse(-20, 44, 22, 10, SvgStyle.Filled(C("#d8f5b0"))); d.Ellipse(20, 44, 22, 10, SvgStyle.Filled(C("#d8f5b0"))); });
    }

    private static void PalmTree(ArtPen p)
    {
        p.Ellipse(0, 74, 60, 12, p.Soft(C("#f2d48a")));
        p.Path("M -6 74 Q -20 20 6 -44 L 22 -40 Q 0 20 16 74 Z", p.Soft(C("#b07a4a")));
        p.Detail(d =>
        {
            // The trunk leans right near the top, so the ring with a negative y, the one at -22,
            // runs from x -2 to 20 instead of from -10 to 16. The values are whole, so the path
            // text contains no culture-dependent decimal separator.
            foreach (float y in new[] { 50f, 26f, 2f, -22f }) d.Path($"M {-10 + (y < 0 ? 8 : 0)} {y} Q {4} {y - 6} {16 + (y < 0 ? 4 : 0)} {y}", ArtKit.Line(C("#7a4a2a"), 3));
        });
        // A leaf is drawn pointing right, so angle 0 would be level and negative angles lift it.
        // The leaf at -160 therefore points left and a little up, as the mirror image of the one
        // at -20.
        foreach (float angle in new[] { -160f, -120f, -60f, -20f, 20f })
            p.Group(SvgTransform.Translate(14, -44).ThenRotate(angle), l =>
                l.Path("M 0 0 C 20 -20 56 -18 74 4 C 52 -4 26 0 0 0 Z", l.Soft(C("#4cbf4a"))));
        p.Circle(4, -34, 9, p.Soft(C("#8a5a3a"), 2));
        p.Circle(22, -32, 9, p.Soft(C("#8a5a3a"), 2));
        CuteFace.Eyes(p, 6, 20, 4.5f, 14);
        CuteFace.Smile(p, 7, 30, 8);
    }

    private static void Snake(ArtPen p)
    {
        // The wide dark stroke is the body's outline and also what the margin follows. The lighter
        // stroke in the Detail below has the same path and a width of 24 instead of 32, leaving a
        // rim of 4 on both sides. Edit the two paths together.
        p.Path("M -70 60 C -70 20 -10 20 -10 50 C -10 80 60 80 60 40 C 60 10 20 0 10 -20", ArtKit.Line(C("#4c9a3a"), 32));
        p.Detail(d =>
        {
            d.Path("M -70 60 C -70 20 -10 20 -10 50 C -10 80 60 80 60 40 C 60 10 20 0 10 -20", ArtKit.Line(C("#8fdc5a"), 24));
            foreach ((float x, float y) in new[] { (-56f, 36f), (-16f, 44f), (16f, 72f), (52f, 60f), (54f, 20f) })
                d.Circle(x, y, 6, SvgStyle.Filled(C("#ffd23f")));
        });
        // The head covers the end of the body, which stops at (10, -20), while the head reaches
        // down to y -14.
        p.Ellipse(4, -44, 36, 30, p.Soft(C("#8fdc5a"), 3.5f));
        CuteFace.Eyes(p, 4, -52, 8, 30);
        CuteFace.Smile(p, 4, -34, 16);
        p.Path("M 4 -16 L 4 -4 L -2 2 M 4 -4 L 10 2", ArtKit.Line(C("#ff4d6a"), 3));
        CuteFace.Cheeks(p, 4, -36, 48, 6);
    }

    private static void Pineapple(ArtPen p)
    {
        foreach (float angle in new[] { -36f, -14f, 0f, 14f, 36f })
            p.Group(SvgTransform.Translate(0, -36).ThenRotate(angle), l => l.Path("M -10 0 Q -6 -40 0 -52 Q 6 -40 10 0 Z", l.Soft(C("#4cbf4a"), 2.5f)));
        p.Ellipse(0, 26, 50, 60, p.Soft(C("#ffc02e")));
        p.Detail(d =>
        {
            // Rows run from y -18 to 72 in steps of 18. The values are small whole numbers, so
            // stepping a float adds no rounding error and the row test below can compare exactly.
            for (float y = -18; y <= 74; y += 18)
                for (float x = -44; x <= 44; x += 20)
                {
                    // Shifts every second row by 10, half a column, so that the marks interlock.
                    // The row number y / 18 runs from -1 to 4, and -1 % 2 is -1 in C#, so the top
                    // row counts as odd and is shifted too.
                    float cx = x + (y / 18 % 2 == 0 ? 0 : 10), dx = cx / 42, dy = (y - 26) / 52;
                    // Keeps marks away from the edge with an ellipse smaller than the fruit: 0.8
                    // shrinks the half-axes 42 and 52 to about 38 and 47, against the fruit's 50
                    // and 60. In the row at y 72, the mark at cx -4 gives 0.79 and is drawn, while
                    // cx 16 gives 0.93 and is skipped.
                    if (dx * dx + dy * dy < 0.8f)
                        d.Path($"M {cx - 6} {y - 4} L {cx} {y + 3} L {cx + 6} {y - 4}", ArtKit.Line(C("#d48a1a"), 3));
                }
        });
        CuteFace.Eyes(p, 0, 14, 7, 26);
        CuteFace.Grin(p, 0, 32, 16);
    }

    private static void Hibiscus(ArtPen p)
    {
        p.Path("M -30 60 C -60 70 -80 50 -84 30 C -60 30 -40 40 -30 60 Z", p.Soft(C("#3f9a35")));
        p.Path("M 30 60 C 60 74 80 56 86 36 C 60 34 42 44 30 60 Z", p.Soft(C("#3f9a35")));
        // Five petals at 72 degrees close the full circle. A petal starts at (0, 0), the point it
        // is turned about, so all of them meet where the yellow centre then covers the joint.
        for (int i = 0; i < 5; i++)
            p.Group(SvgTransform.Rotate(i * 72), l => l.Path("M 0 0 C -40 -20 -40 -76 0 -74 C 40 -76 40 -20 0 0 Z", l.Soft(C("#ff4d8a"))));
        p.Circle(0, 0, 18, p.Soft(C("#ffd23f")));
        p.Path("M 0 -4 Q 24 -30 34 -50", ArtKit.Line(C("#e0305a"), 4));
        p.Circle(34, -52, 6, p.Soft(C("#ffd23f"), 2));
        CuteFace.Eyes(p, 0, -2, 4, 14);
        CuteFace.Smile(p, 0, 7, 9);
    }

    private static void Tiger(ArtPen p)
    {
        p.Circle(-46, -46, 18, p.Soft(C("#ff9a2e")));
        p.Circle(46, -46, 18, p.Soft(C("#ff9a2e")));
        p.Detail(d => { d.Circle(-46, -46, 8, SvgStyle.Filled(C("#ffd2b8"))); d.Circle(46, -46, 8, SvgStyle.Filled(C("#ffd2b8"))); });
        p.Path("M -70 0 C -70 -56 70 -56 70 0 C 70 40 40 66 0 66 C -40 66 -70 40 -70 0 Z", p.Soft(C("#ff9a2e")));
        // The order inside this block matters: the pale muzzle goes on after the stripes, and the
        // nose and mouth go on top of the muzzle.
        p.Detail(d =>
        {
            d.Path("M -8 -44 L 0 -24 L 8 -44 M -22 -42 L -16 -30 M 22 -42 L 16 -30", ArtKit.Line(C("#3d2a1a"), 5));
            d.Path("M -70 -4 L -52 0 L -68 10 M 70 -4 L 52 0 L 68 10 M -64 24 L -50 22 M 64 24 L 50 22", ArtKit.Line(C("#3d2a1a"), 5));
            d.Path("M -40 22 C -40 0 -6 4 0 14 C 6 4 40 0 40 22 C 40 52 -40 52 -40 22 Z", SvgStyle.Filled(C("#fff3e6")));
            d.Path("M -8 14 L 8 14 L 0 22 Z", SvgStyle.Filled(C("#ff6a8a")).WithStroke(C("#3d2a1a"), 2));
            d.Path("M 0 22 L 0 30 M -10 32 Q 0 38 10 32", ArtKit.Line(C("#3d2a1a"), 3));
        });
        CuteFace.Eyes(p, 0, -8, 8, 36);
    }

    private static void Toucan(ArtPen p)
    {
        Branch(p, 70);
        p.Path("M -6 60 L -16 86 L 8 86 L 10 60 Z", p.Soft(C("#2a2a3a")));
        p.Ellipse(-10, 14, 36, 52, p.Soft(C("#2a2a3a")));
        p.Path("M -26 -24 C -32 12 -10 30 10 20 C 16 0 12 -20 -2 -30 Z", p.Soft(C("#fff3e0"), 2.5f));
        // The bill is drawn before the head, whose right edge at x 14 covers its root at 6 to 8.
        p.Path("M 6 -40 C 40 -52 80 -36 86 -16 C 60 -14 30 -10 8 -12 Z", p.Soft(C("#ff8a2a")));
        p.Detail(d =>
        {
            d.Path("M 66 -42 C 78 -36 84 -26 86 -16 C 78 -16 70 -16 64 -16 Z", SvgStyle.Filled(C("#e53935")));
            d.Path("M 8 -26 L 84 -18", ArtKit.Line(C("#b0541a"), 2.5f));
        });
        p.Circle(-10, -34, 24, p.Soft(C("#2a2a3a")));
        // The green ring shares its centre with the eye. With radius 12 against 7 it shows as a
        // band of 5, so move both together.
        p.Circle(-6, -36, 12, SvgStyle.Filled(C("#7ed957")).WithStroke(C("#3f9a35"), 2));
        CuteFace.Eye(p, -6, -36, 7, 0.5f);
        p.Path("M -4 60 L -4 72 M 6 60 L 6 72", ArtKit.Line(C("#4fc3f7"), 5));
    }
}
