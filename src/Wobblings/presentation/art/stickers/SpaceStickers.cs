/*
 * Draws world 5's motifs from layered shapes, one method per motif, with Twinkles adding small
 * stars to several of them. StickerArt selects a motif by level and runs it with two cut pens and
 * then the plain pen, so a motif must repeat exactly and keep to the pen it receives. Tilted
 * motifs draw inside a rotated group and have to use that group's pen, while their twinkles use
 * the outer pen and stay upright. The order of the shapes decides what covers what.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>The space world's ten sticker motifs, in level order; drawn around (0, 0) within about 86 units.</summary>
internal static class SpaceStickers
{
    /// <summary>
    /// Level order: entry level - 1 is the picture of badge5-level, so Rocket is badge5-1 and
    /// Telescope badge5-10. Reordering the list changes which level shows which sticker.
    /// </summary>
    public static readonly IReadOnlyList<Action<ArtPen>> Motifs = [Rocket, RingedPlanet, Alien, Comet, Ufo, Astronaut, Moon, StarFriend, Satellite, Telescope];

    private static SvgColor C(string hex) => SvgColor.FromHex(hex);

    /// <summary>
    /// Adds one star per (X, Y, R) entry. The second radius is 0.4 of R, so R 10 gives 10 and 4,
    /// but the outline stays 1.5 wide at any size and weighs more on small stars.
    /// </summary>
    private static void Twinkles(ArtPen p, params (float X, float Y, float R)[] stars)
    {
        foreach ((float x, float y, float r) in stars)
            p.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(x, y, r, r * 0.4f, 4), 0.15f), SvgStyle.Filled(C("#fff6a8")).WithStroke(C("#e8c040"), 1.5f));
    }

    private static void Rocket(ArtPen p)
    {
        // The rocket is described upright and tilted by the group, face included. Flames and fins
        // come before the hull, whose flat end at y 56 covers their upper parts.
        p.Group(SvgTransform.Rotate(30), r =>
        {
            // The curve reaches y 78, halfway between its ends at 56 and its control point at 100;
            // the inner flame reaches 68 in the same way and so stays inside.
            r.Path("M -14 56 Q 0 100 14 56 Z", r.Soft(C("#ffb238"), 2));
            r.Path("M -8 56 Q 0 80 8 56 Z", SvgStyle.Filled(C("#fff27a")));
            r.Path("M -26 20 L -46 58 L -20 50 Z M 26 20 L 46 58 L 20 50 Z", r.Soft(C("#e53935")));
            r.Path("M 0 -84 C 34 -60 34 10 24 56 L -24 56 C -34 10 -34 -60 0 -84 Z", r.Soft(C("#f2f5fa")));
            r.Path("M 0 -84 C 14 -74 22 -62 26 -50 L -26 -50 C -22 -62 -14 -74 0 -84 Z", r.Soft(C("#e53935")));
            r.Circle(0, -14, 16, r.Soft(C("#4fc3f7"), 4));
            CuteFace.Eyes(r, 0, -16, 4.5f, 14);
            CuteFace.Smile(r, 0, -6, 8);
        });
        Twinkles(p, (-60, -50, 10), (60, 60, 8), (-30, 70, 6));
    }

    private static void RingedPlanet(ArtPen p)
    {
        // The ring is split so that it can pass around the planet: this upper half is drawn before
        // the disc and hidden by it, the lower half after the disc and over it. Both halves need
        // the same rotation and radii, or they would not meet at the sides.
        p.Group(SvgTransform.Rotate(-18), r => r.Path("M -86 0 A 86 24 0 0 1 86 0", ArtKit.Line(C("#ffd27a"), 12)));
        p.Circle(0, 0, 52, p.Soft(C("#ff8ac4")));
        p.Detail(d =>
        {
            d.Path("M -48 -18 Q 0 -4 50 -20", ArtKit.Line(C("#ffb3dc"), 8));
            d.Path("M -50 14 Q 0 26 50 12", ArtKit.Line(C("#e0609e"), 6));
        });
        p.Group(SvgTransform.Rotate(-18), r => r.Path("M 86 0 A 86 24 0 0 1 -86 0", ArtKit.Line(C("#ffd27a"), 12)));
        // Comes after the front half of the ring, which crosses the middle of the planet near y
        // 25, so the ring cannot cover the face.
        CuteFace.Eyes(p, 0, -4, 6, 24);
        CuteFace.Smile(p, 0, 30, 12);
        Twinkles(p, (60, -60, 9), (-64, 56, 7));
    }

    private static void Alien(ArtPen p)
    {
        p.Path("M -20 -52 Q -30 -72 -44 -80 M 20 -52 Q 30 -72 44 -80", ArtKit.Line(C("#5fc84a"), 5));
        p.Circle(-44, -80, 8, p.Soft(C("#ff8ac4"), 2.5f));
        p.Circle(44, -80, 8, p.Soft(C("#ff8ac4"), 2.5f));
        p.Path("M -40 40 C -44 70 -30 84 0 84 C 30 84 44 70 40 40 Z", p.Soft(C("#7ed957")));
        // The head overlaps the body, which starts at y 40 while the head reaches down to 54, so
        // no gap shows at the neck. The antennae begin at the head's upper rim, near y -52.
        p.Path("M -62 -10 C -62 -70 62 -70 62 -10 C 62 34 28 54 0 54 C -28 54 -62 34 -62 -10 Z", p.Soft(C("#7ed957")));
        CuteFace.Eye(p, -26, -12, 10);
        CuteFace.Eye(p, 26, -12, 10);
        CuteFace.Eye(p, 0, -38, 12);
        CuteFace.Grin(p, 0, 18, 24);
        CuteFace.Cheeks(p, 0, 16, 78, 8);
        p.Path("M -40 52 Q -66 56 -74 74 M 40 52 Q 66 56 74 74", ArtKit.Line(C("#5fc84a"), 8));
    }

    private static void Comet(ArtPen p)
    {
        // The three tails go under the ball. Their bases lie 42 to 53 units from its centre, close
        // to the radius of 48, so they have to move along with the ball.
        p.Path("M 20 -28 L 86 -74 L 40 -8 Z", p.Soft(C("#ffd23f"), 2));
        p.Path("M 28 -8 L 92 -34 L 38 14 Z", p.Soft(C("#ff9a2e"), 2));
        p.Path("M 4 -38 L 54 -86 L 26 -26 Z", p.Soft(C("#ff5a7a"), 2));
        p.Circle(-10, 10, 48, p.Soft(C("#9fe7ff")));
        p.Detail(d => { d.Circle(-34, 28, 7, SvgStyle.Filled(C("#6cc6ee"))); d.Circle(10, 36, 5, SvgStyle.Filled(C("#6cc6ee"))); });
        CuteFace.Eyes(p, -14, 4, 7, 26, -0.6f);
        CuteFace.Grin(p, -18, 22, 16);
        Twinkles(p, (-70, -60, 10), (60, 60, 9));
    }

    private static void Ufo(ArtPen p)
    {
        p.Path("M -30 30 L -56 80 Q 0 90 56 80 L 30 30 Z", p.Fade(C("#fff6a8"), C("#fff0c0"), 0));
        p.Path("M -34 -10 C -34 -62 34 -62 34 -10 Z", SvgStyle.Filled(C("#bdefff").WithAlpha(0.9f)).WithStroke(C("#5aa0c8"), 3));
        // Painted over the translucent dome, so the dome does not tint the pilot. The hull ellipse
        // that follows hides the lower part of both, which makes them appear to sit inside it.
        p.Circle(0, -22, 18, p.Soft(C("#7ed957")));
        CuteFace.Eyes(p, 0, -24, 4.5f, 14);
        CuteFace.Smile(p, 0, -14, 8);
        p.Ellipse(0, 4, 84, 24, p.Soft(C("#9aa6c0")));
        p.Ellipse(0, -4, 54, 10, p.Soft(C("#c4cde0"), 2));
        p.Detail(d =>
        {
            foreach ((float x, string c) in new[] { (-56f, "#ff5a7a"), (-20f, "#ffd23f"), (20f, "#7ed957"), (56f, "#4fc3f7") })
                d.Circle(x, 12, 6, SvgStyle.Filled(C(c)).WithStroke(C("#5e6878"), 2));
        });
    }

    private static void Astronaut(ArtPen p)
    {
        p.Rect(-44, 30, 88, 54, p.Soft(C("#f2f5fa")), 20);
        p.Rect(-20, 44, 40, 24, p.Soft(C("#4fc3f7"), 2.5f), 6);
        p.Detail(d => { d.Circle(-8, 56, 4, SvgStyle.Filled(C("#ff5a5a"))); d.Circle(8, 56, 4, SvgStyle.Filled(C("#ffd23f"))); });
        // The helmet reaches down to y 38 and covers the top of the suit at 30, so it has to
        // follow the suit; the visor, its shine and the face then stack on the helmet in that
        // order.
        p.Circle(0, -22, 60, p.Soft(C("#f2f5fa")));
        p.Path("M -42 -24 C -42 -66 42 -66 42 -24 C 42 6 20 16 0 16 C -20 16 -42 6 -42 -24 Z", p.Fade(C("#3a4a8a"), C("#1e2450")));
        p.Detail(d => d.Path("M -30 -40 Q -20 -56 0 -56", ArtKit.Line(C("#ffffff").WithAlpha(0.6f), 6)));
        p.Ellipse(0, -16, 26, 22, p.Soft(C("#ffd2b8"), 2));
        CuteFace.Eyes(p, 0, -20, 5, 18);
        CuteFace.Smile(p, 0, -8, 10);
        p.Rect(-68, -34, 12, 28, p.Soft(C("#ff8a2a"), 2.5f), 5);
    }

    private static void Moon(ArtPen p)
    {
        p.Path("M 10 -80 C -50 -74 -70 -20 -60 16 C -46 66 14 86 56 56 C 10 54 -20 20 -16 -20 C -12 -52 0 -70 10 -80 Z", p.Soft(C("#ffe66a")));
        p.Detail(d => { d.Circle(-40, 20, 7, SvgStyle.Filled(C("#f2c83a"))); d.Circle(-24, 50, 5, SvgStyle.Filled(C("#f2c83a"))); });
        // The crescent's body lies to the left, so the face is moved there, away from x 0, and has
        // a single eye as in profile. The twinkles below fill the hollow on the right.
        CuteFace.HappyEye(p, -40, -14, 8);
        CuteFace.Smile(p, -30, 10, 12);
        CuteFace.Cheeks(p, -24, 2, 0, 7);
        Twinkles(p, (40, -30, 14), (66, 8, 9), (30, 20, 7));
    }

    private static void StarFriend(ArtPen p)
    {
        p.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(0, 6, 86, 42), 0.3f), p.Soft(C("#ffd23f")));
        // The lighter star shares the centre (0, 6) and the corner rounding of the big one, so it
        // follows the outline at an even distance; move both together.
        p.Detail(d => d.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(0, 6, 60, 30), 0.3f), SvgStyle.Filled(C("#ffe98a"))));
        CuteFace.Eyes(p, 0, 0, 8, 28);
        CuteFace.Grin(p, 0, 18, 18);
        CuteFace.Cheeks(p, 0, 16, 52, 7);
    }

    private static void Satellite(ArtPen p)
    {
        // Builds the arm and panel of both sides. The arm starts at x 24, inside the body that
        // reaches to 26 and is drawn afterwards, so the joint is covered.
        foreach (float side in new[] { -1f, 1f })
        {
            p.Line(side * 24, 0, side * 40, 0, ArtKit.Line(C("#8d99ae"), 6));
            // A rectangle is placed by its left edge, so the mirror image of 40 with width 46 is
            // -(40 + 46) = -86. The callback below repeats this choice and must stay in step with
            // it.
            p.Rect(side > 0 ? 40 : -86, -22, 46, 44, p.Soft(C("#3a6fd8")), 4);
            p.Detail(d =>
            {
                float left = side > 0 ? 40 : -86;
                d.Line(left + 23, -22, left + 23, 22, ArtKit.Line(C("#9fc4ff"), 2.5f));
                d.Line(left, 0, left + 46, 0, ArtKit.Line(C("#9fc4ff"), 2.5f));
            });
        }
        p.Rect(-26, -30, 52, 60, p.Soft(C("#ffb238")), 10);
        p.Path("M 0 -30 L 0 -54", ArtKit.Line(C("#8d99ae"), 4));
        p.Path("M -20 -66 Q 0 -46 20 -66", p.Soft(C("#e3e9f2"), 3));
        p.Circle(0, -66, 5, p.Soft(C("#ff5a5a"), 2));
        CuteFace.Eyes(p, 0, -8, 6, 22);
        CuteFace.Smile(p, 0, 10, 12);
        Twinkles(p, (-60, 56, 9), (56, -60, 8));
    }

    private static void Telescope(ArtPen p)
    {
        p.Path("M -6 20 L -40 84 M 6 20 L 40 84 M 0 20 L 0 84", ArtKit.Line(C("#8a5a3a"), 7));
        // The tube turns around (0, 0), over the top of the tripod. Its three sections overlap by
        // 4 and 2 units, from x -24 to -20 and 34 to 36, which avoids gaps between them.
        p.Group(SvgTransform.Rotate(-30), t =>
        {
            t.Rect(-60, -16, 40, 32, t.Soft(C("#4fc3f7")), 6);
            t.Rect(-24, -20, 60, 40, t.Soft(C("#3a6fd8")), 6);
            t.Rect(34, -26, 26, 52, t.Soft(C("#ffb238")), 6);
            t.Detail(d => d.Ellipse(60, 0, 6, 22, SvgStyle.Filled(C("#bdefff")).WithStroke(C("#5aa0c8"), 2)));
            CuteFace.Eyes(t, 6, -4, 5, 18);
            CuteFace.Smile(t, 6, 8, 10);
        });
        Twinkles(p, (60, -70, 12), (20, -80, 7), (76, -30, 6));
    }
}
