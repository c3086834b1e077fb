/*
 * Adds ready-made drawings to an SvgBuilder by appending circles, rectangles and paths, keeping no
 * state between calls. SVG paints in call order and y grows downward, so later shapes cover
 * earlier ones and negative y offsets climb from the base point; reordering calls changes what is
 * hidden. Larger motifs reuse smaller ones: Seesaw calls Friend, Sea calls Waves, Factory calls
 * Smoke and Palm calls Leaf. Tilted parts are drawn around the origin of a transformed group,
 * while upright ones are placed directly in the caller's coordinates.
 */
using System.Globalization;
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// Small outlined motifs of the five worlds (trees, boats, cogs, leaves, planets …) for the menu pictures. Each
/// is drawn about a base point (x, y) at a size factor, in the game's outlined, softly shaded style.
/// </summary>
internal static class WorldMotifs
{
    /// <summary>
    /// Callers pass plain widths, not multiples of their size factor, so outside a scaled group the
    /// outline keeps its thickness while the shape grows or shrinks.
    /// </summary>
    private static SvgStyle Paint(string hex, float width = 3f) => ArtKit.Painted(SvgColor.FromHex(hex), width);

    /// <summary>
    /// Yields one "x y" pair for a path string, sending both numbers through ArtKit.N so
    /// coordinates are formatted the same way throughout.
    /// </summary>
    private static string P(float x, float y) => $"{ArtKit.N(x)} {ArtKit.N(y)}";

    public static void Sun(SvgBuilder svg, float x, float y, float r)
    {
        // The halo goes down first; the opaque disc then hides its middle, leaving a glow 0.45 * r
        // wide around the rim.
        svg.Circle(x, y, r * 1.45f, SvgStyle.Filled(SvgColor.FromHex("#fff3a0").WithAlpha(0.45f)));
        svg.Circle(x, y, r, UiKit.Radial(svg, 0.4f, 0.35f, 0.7f, new(0, SvgColor.FromHex("#fff7c2")), new(1, SvgColor.FromHex("#ffc83d")))
            .WithStroke(SvgColor.FromHex("#f0a020"), 3));
    }

    public static void Cloud(SvgBuilder svg, float x, float y, float s)
    {
        SvgStyle white = SvgStyle.Filled(SvgColor.White).WithStroke(SvgColor.FromHex("#c9e3f5"), 3);
        // Four quadratic curves form the humps from left to right, and Z closes the flat underside
        // along y. The middle points of each Q only pull the curve and are not touched by it.
        string path = $"M {P(x - 60 * s, y)} Q {P(x - 64 * s, y - 30 * s)} {P(x - 34 * s, y - 30 * s)} Q {P(x - 24 * s, y - 58 * s)} {P(x + 6 * s, y - 50 * s)} "
                      + $"Q {P(x + 34 * s, y - 64 * s)} {P(x + 44 * s, y - 30 * s)} Q {P(x + 70 * s, y - 26 * s)} {P(x + 62 * s, y)} Z";
        svg.Path(path, white);
    }

    public static void Hill(SvgBuilder svg, float left, float right, float baseY, float height, SvgColor colour)
    {
        float mid = (left + right) / 2;
        // A quadratic curve rises only halfway to its control point, so the control sits at twice
        // the height. With baseY 600 and height 100 it lies at 400 and the hilltop at 500.
        svg.Path($"M {P(left, baseY)} Q {P(mid, baseY - height * 2)} {P(right, baseY)} Z",
            UiKit.Vertical(svg, colour.Lighter(0.18f), colour).WithStroke(colour.Darker(0.3f), 3));
    }

    public static void Tree(SvgBuilder svg, float x, float y, float s)
    {
        // The trunk starts 60 * s above y and is 62 * s long, so its foot reaches 2 * s below the
        // base point.
        svg.Rect(x - 9 * s, y - 60 * s, 18 * s, 62 * s, Paint("#b5814f"), 6 * s);
        SvgColor leaves = SvgColor.FromHex("#63c24a");
        string crown = $"M {P(x - 52 * s, y - 62 * s)} Q {P(x - 70 * s, y - 100 * s)} {P(x - 38 * s, y - 118 * s)} Q {P(x - 30 * s, y - 156 * s)} {P(x + 6 * s, y - 150 * s)} "
                       + $"Q {P(x + 46 * s, y - 160 * s)} {P(x + 48 * s, y - 118 * s)} Q {P(x + 76 * s, y - 96 * s)} {P(x + 52 * s, y - 62 * s)} Z";
        svg.Path(crown, UiKit.Radial(svg, 0.38f, 0.3f, 0.75f, new(0, leaves.Lighter(0.3f)), new(1, leaves)).WithStroke(leaves.Darker(0.35f), 3.5f));
        // The fruits must follow the crown, which would otherwise paint over them.
        svg.Circle(x - 20 * s, y - 110 * s, 7 * s, SvgStyle.Filled(SvgColor.FromHex("#ff6b6b")).WithStroke(SvgColor.FromHex("#c44545"), 2));
        svg.Circle(x + 24 * s, y - 92 * s, 7 * s, SvgStyle.Filled(SvgColor.FromHex("#ff6b6b")).WithStroke(SvgColor.FromHex("#c44545"), 2));
    }

    public static void Flower(SvgBuilder svg, float x, float y, float s, string petals)
    {
        svg.Line(x, y, x, y - 22 * s, ArtKit.Line(SvgColor.FromHex("#3f9a3a"), 3 * s));
        for (int i = 0; i < 5; i++)
        {
            // Petals stand 72 degrees apart on a circle of 7 * s around the flower head, 26 * s
            // above the base. Their radius of 6 * s makes neighbours overlap, and the yellow
            // centre drawn afterwards covers where they meet.
            float a = i * MathF.PI * 2 / 5;
            svg.Circle(x + MathF.Cos(a) * 7 * s, y - 26 * s + MathF.Sin(a) * 7 * s, 6 * s, Paint(petals, 2));
        }
        svg.Circle(x, y - 26 * s, 4.5f * s, Paint("#ffd93d", 1.5f));
    }

    /// <summary>A little seesaw, the game's own toy, with two round friends on it.</summary>
    public static void Seesaw(SvgBuilder svg, float x, float y, float s)
    {
        svg.Path($"M {P(x - 18 * s, y)} L {P(x, y - 34 * s)} L {P(x + 18 * s, y)} Z", Paint("#e85d5d", 3));
        // The group's origin is the pivot, 2 * s above the tip of the stand, so the plank turns
        // about its middle and hides the tip. The friends are placed in the plank's own
        // coordinates, at its upper edge, and therefore tilt with it.
        svg.Group(SvgTransform.Translate(x, y - 36 * s).ThenRotate(-8), g =>
        {
            g.Rect(-92 * s, -7 * s, 184 * s, 14 * s, Paint("#ffb14a", 3), 6 * s);
            Friend(g, -66 * s, -8 * s, 19 * s, "#7fc8ff");
            Friend(g, 64 * s, -8 * s, 24 * s, "#ff9fcb");
        });
    }

    /// <summary>A round little wobbling with a smile: the game's creatures, as a motif.</summary>
    public static void Friend(SvgBuilder svg, float x, float bottom, float r, string colour)
    {
        SvgColor body = SvgColor.FromHex(colour);
        // The centre lies r above the given bottom, which lets callers stand the body on a surface
        // by passing that surface's y.
        svg.Ellipse(x, bottom - r, r, r * 1.02f, UiKit.Radial(svg, 0.38f, 0.3f, 0.8f, new(0, body.Lighter(0.45f)), new(1, body)).WithStroke(body.Darker(0.4f), 2.5f));
        svg.Circle(x - r * 0.32f, bottom - r * 1.2f, r * 0.12f, SvgStyle.Filled(ArtKit.Ink));
        svg.Circle(x + r * 0.32f, bottom - r * 1.2f, r * 0.12f, SvgStyle.Filled(ArtKit.Ink));
        // The control point lies below both ends, which bends the mouth into a smile. Its line
        // never gets thinner than 1.5, a floor that takes effect for r below about 16.7.
        svg.Path($"M {P(x - r * 0.3f, bottom - r * 0.85f)} Q {P(x, bottom - r * 0.55f)} {P(x + r * 0.3f, bottom - r * 0.85f)}", ArtKit.Line(ArtKit.Ink, Math.Max(1.5f, r * 0.09f)));
    }

    public static void Waves(SvgBuilder svg, float left, float right, float y, float amplitude, float period, SvgColor colour, float width = 5f)
    {
        var path = new System.Text.StringBuilder($"M {P(left, y)}");
        // Each step appends one whole period, a crest and then a trough, so the line may run past
        // right by less than one period: from 0 to 100 with period 60 it ends at 120. The period
        // must be positive or the loop would not end. The curve reaches only half the amplitude,
        // since that is where the control points lie.
        for (float x = left; x < right; x += period)
            path.Append(CultureInfo.InvariantCulture, $" Q {P(x + period / 4, y - amplitude)} {P(x + period / 2, y)} Q {P(x + period * 3 / 4, y + amplitude)} {P(x + period, y)}");
        svg.Path(path.ToString(), ArtKit.Line(colour, width));
    }

    public static void Sea(SvgBuilder svg, float left, float right, float top, float bottom)
    {
        SvgColor sea = SvgColor.FromHex("#3aa5ea");
        svg.Rect(left, top, right - left, bottom - top, UiKit.Vertical(svg, sea.Lighter(0.2f), sea.Darker(0.1f)));
        Waves(svg, left, right, top + 2, 5, 60, SvgColor.FromHex("#bfe6ff"), 5);
        // A different start and period (70 against 60) keep these crests from lining up with the
        // foam line above.
        Waves(svg, left + 20, right, top + 32, 4, 70, SvgColor.White.WithAlpha(0.5f), 3.5f);
    }

    public static void Sailboat(SvgBuilder svg, float x, float y, float s)
    {
        // The deck lies 22 * s above y and the keel 6 * s below it, so with y on a waterline the
        // hull sits slightly in the water.
        svg.Path($"M {P(x - 56 * s, y - 22 * s)} L {P(x + 56 * s, y - 22 * s)} Q {P(x + 44 * s, y + 6 * s)} {P(x + 30 * s, y + 6 * s)} L {P(x - 30 * s, y + 6 * s)} Q {P(x - 44 * s, y + 6 * s)} {P(x - 56 * s, y - 22 * s)} Z",
            Paint("#ff7a59", 3.5f));
        svg.Rect(x - 40 * s, y - 14 * s, 80 * s, 6 * s, SvgStyle.Filled(SvgColor.White.WithAlpha(0.8f)), 3 * s);
        // Unlike the outlines, the mast's width scales with s, because here the line itself is the
        // shape. The sails start 5 * s to either side, clear of its half width of 2.25 * s.
        svg.Line(x, y - 22 * s, x, y - 120 * s, ArtKit.Line(SvgColor.FromHex("#8a5a33"), 4.5f * s));
        svg.Path($"M {P(x + 5 * s, y - 116 * s)} Q {P(x + 60 * s, y - 70 * s)} {P(x + 56 * s, y - 32 * s)} L {P(x + 5 * s, y - 32 * s)} Z", Paint("#fffdf6", 3));
        svg.Path($"M {P(x - 5 * s, y - 100 * s)} L {P(x - 40 * s, y - 34 * s)} L {P(x - 5 * s, y - 34 * s)} Z", Paint("#ffd35a", 3));
        svg.Path($"M {P(x, y - 120 * s)} L {P(x + 22 * s, y - 112 * s)} L {P(x, y - 104 * s)} Z", Paint("#ff6b6b", 2));
    }

    public static void Lighthouse(SvgBuilder svg, float x, float y, float s)
    {
        SvgStyle white = Paint("#fffaf2", 3.5f);
        svg.Path($"M {P(x - 30 * s, y)} L {P(x - 20 * s, y - 150 * s)} L {P(x + 20 * s, y - 150 * s)} L {P(x + 30 * s, y)} Z", white);
        // The tower narrows from a half width of 30 * s at the foot to 20 * s at 150 * s, so the
        // red bands must narrow too. At 34 * s up the wall is about 27.7 * s from the middle and
        // the band uses 27.5 * s; changing the tower's slope means recomputing both bands.
        svg.Path($"M {P(x - 27.5f * s, y - 34 * s)} L {P(x + 27.5f * s, y - 34 * s)} L {P(x + 25 * s, y - 68 * s)} L {P(x - 25 * s, y - 68 * s)} Z", Paint("#ff6b6b", 2.5f));
        svg.Path($"M {P(x - 23 * s, y - 100 * s)} L {P(x + 23 * s, y - 100 * s)} L {P(x + 21 * s, y - 130 * s)} L {P(x - 21 * s, y - 130 * s)} Z", Paint("#ff6b6b", 2.5f));
        svg.Rect(x - 28 * s, y - 156 * s, 56 * s, 10 * s, Paint("#5a6278", 2.5f), 4 * s);
        svg.Rect(x - 17 * s, y - 186 * s, 34 * s, 30 * s, Paint("#ffe680", 2.5f), 6 * s);
        svg.Path($"M {P(x - 24 * s, y - 186 * s)} Q {P(x, y - 214 * s)} {P(x + 24 * s, y - 186 * s)} Z", Paint("#ff6b6b", 2.5f));
        svg.Rect(x - 8 * s, y - 26 * s, 16 * s, 26 * s, Paint("#5a6278", 2), 7 * s);
    }

    public static void Gull(SvgBuilder svg, float x, float y, float s) =>
        svg.Path($"M {P(x - 18 * s, y)} Q {P(x - 9 * s, y - 10 * s)} {P(x, y)} Q {P(x + 9 * s, y - 10 * s)} {P(x + 18 * s, y)}", ArtKit.Line(SvgColor.FromHex("#4b5a78"), 3.5f * s));

    public static void Cog(SvgBuilder svg, float x, float y, float r, string colour)
    {
        SvgColor metal = SvgColor.FromHex(colour);
        // The teeth come from a ten-pointed star between r and 0.78 * r whose corners are rounded
        // off; a smaller inner radius cuts the teeth deeper.
        svg.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(x, y, r, r * 0.78f, 10), 0.22f),
            UiKit.Radial(svg, 0.4f, 0.35f, 0.75f, new(0, metal.Lighter(0.35f)), new(1, metal)).WithStroke(metal.Darker(0.4f), 3.5f));
        svg.Circle(x, y, r * 0.5f, ArtKit.Line(metal.Darker(0.2f), 3));
        svg.Circle(x, y, r * 0.22f, SvgStyle.Filled(metal.Darker(0.3f)).WithStroke(metal.Darker(0.45f), 2.5f));
    }

    public static void Factory(SvgBuilder svg, float x, float y, float s)
    {
        SvgColor brick = SvgColor.FromHex("#e8784a");
        // The chimney and its smoke come before the building so that the walls hide the chimney's
        // foot. It reaches down to 70 * s above y, while the roof there is at 112 * s, leaving 42
        // * s tucked behind.
        svg.Rect(x + 70 * s, y - 190 * s, 30 * s, 120 * s, Paint("#9aa5b5", 3.5f), 6 * s);
        svg.Rect(x + 66 * s, y - 198 * s, 38 * s, 14 * s, Paint("#ffc21f", 3), 5 * s);
        Smoke(svg, x + 92 * s, y - 214 * s, s);
        // The walls run from 100 * s left of x to 120 * s right of it, so the base point is not
        // the middle of the building.
        svg.Path($"M {P(x - 100 * s, y)} L {P(x - 100 * s, y - 80 * s)} L {P(x - 50 * s, y - 112 * s)} L {P(x - 50 * s, y - 80 * s)} L {P(x, y - 112 * s)} L {P(x, y - 80 * s)} "
                 + $"L {P(x + 50 * s, y - 112 * s)} L {P(x + 120 * s, y - 112 * s)} L {P(x + 120 * s, y)} Z",
            UiKit.Vertical(svg, brick.Lighter(0.15f), brick.Darker(0.05f)).WithStroke(brick.Darker(0.4f), 3.5f));
        foreach (float wx in new[] { -78f, -28f, 22f, 72f })
            svg.Rect(x + wx * s, y - 64 * s, 26 * s, 26 * s, Paint("#fff2b3", 2.5f), 5 * s);
        svg.Rect(x + 20 * s, y - 30 * s, 30 * s, 30 * s, Paint("#5a6278", 2.5f), 5 * s);
    }

    public static void Smoke(SvgBuilder svg, float x, float y, float s)
    {
        SvgStyle puff = SvgStyle.Filled(SvgColor.White.WithAlpha(0.9f)).WithStroke(SvgColor.FromHex("#d8dde6"), 2.5f);
        // The base point is the centre of the lowest puff; the others climb to the right and grow
        // from 12 * s to 20 * s, each overlapping the one before.
        svg.Circle(x, y, 12 * s, puff);
        svg.Circle(x + 16 * s, y - 18 * s, 16 * s, puff);
        svg.Circle(x + 38 * s, y - 40 * s, 20 * s, puff);
    }

    public static void Crate(SvgBuilder svg, float x, float y, float size)
    {
        // Here size is the crate's side length, not a factor, and (x, y) is the middle of its
        // bottom edge. The planks' inset of 6 stays fixed, so size has to be above 12 for the
        // cross to keep its form.
        svg.Rect(x - size / 2, y - size, size, size, Paint("#d9a066", 3), 6);
        svg.Path($"M {P(x - size / 2 + 6, y - size + 6)} L {P(x + size / 2 - 6, y - 6)} M {P(x + size / 2 - 6, y - size + 6)} L {P(x - size / 2 + 6, y - 6)}",
            ArtKit.Line(SvgColor.FromHex("#a8703c"), 4));
    }

    public static void HazardBand(SvgBuilder svg, float left, float right, float y, float height)
    {
        svg.Rect(left, y, right - left, height, SvgStyle.Filled(SvgColor.FromHex("#ffc21f")));
        // Dark stripes are 0.8 * height wide and repeat every 1.6 * height, giving equal dark and
        // yellow: for height 20, 16 of each. Starting one height before left fills the slanted
        // corner there. Stripes are drawn whole, so the end ones reach past the band, and height
        // must be positive for the loop to finish.
        for (float x = left - height; x < right; x += height * 1.6f)
            svg.Path($"M {P(x, y + height)} L {P(x + height * 0.8f, y)} L {P(x + height * 1.6f, y)} L {P(x + height * 0.8f, y + height)} Z", SvgStyle.Filled(SvgColor.FromHex("#3b4252")));
    }

    public static void Leaf(SvgBuilder svg, float x, float y, float s, float angle, string colour = "#3fae4a")
    {
        SvgColor leaf = SvgColor.FromHex(colour);
        // The leaf is drawn at full size with its stem at the origin and its tip 170 units up,
        // then scaled, turned and moved, so angle swings it about the stem. Scaling would also
        // thin the lines, hence the division by s: at 0.55 a width of 4 becomes 7.3 and is drawn
        // as 4 again. The floor of 0.3 limits this, so smaller leaves do get thinner lines.
        svg.Group(SvgTransform.Translate(x, y).ThenRotate(angle).ThenScale(s, s), g =>
        {
            g.Path("M 0 0 C 46 -24 70 -96 0 -170 C -70 -96 -46 -24 0 0 Z",
                UiKit.Vertical(g, leaf.Lighter(0.25f), leaf).WithStroke(leaf.Darker(0.38f), 4f / Math.Max(s, 0.3f)));
            g.Path("M 0 -6 Q 4 -80 0 -156", ArtKit.Line(leaf.Lighter(0.4f), 4f / Math.Max(s, 0.3f)));
            // These offsets and the sums made from them are whole numbers, so no decimal separator
            // enters the path; fractional ones would need ArtKit.N.
            foreach (float v in new[] { -50f, -90f, -128f })
                g.Path($"M 1 {v} Q 18 {v - 12} 30 {v - 30} M -1 {v} Q -18 {v - 12} -30 {v - 30}", ArtKit.Line(leaf.Lighter(0.3f), 2.5f / Math.Max(s, 0.3f)));
        });
    }

    public static void Palm(SvgBuilder svg, float x, float y, float s)
    {
        svg.Path($"M {P(x - 10 * s, y)} Q {P(x - 4 * s, y - 90 * s)} {P(x + 14 * s, y - 170 * s)} L {P(x + 28 * s, y - 168 * s)} Q {P(x + 14 * s, y - 90 * s)} {P(x + 12 * s, y)} Z", Paint("#a8743f", 3.5f));
        // Five bark rings, at 30, 56, 82, 108 and 134 times s above the foot. The -0.08 factor
        // moves them right as they climb, following the trunk's lean: 2.4 * s at the first, 10.7 *
        // s at the last.
        for (float v = -30; v > -160; v -= 26)
            svg.Path($"M {P(x - 4 * s + v * -0.08f * s, y + v * s)} q {ArtKit.N(10 * s)} {ArtKit.N(-6 * s)} {ArtKit.N(20 * s)} 0", ArtKit.Line(SvgColor.FromHex("#7d5227"), 2.5f));
        // Five fronds fan out 50 degrees apart from one point at the top of the trunk. The
        // coconuts come afterwards to lie over the stems.
        foreach (float a in new[] { -120f, -70f, -20f, 30f, 80f })
            Leaf(svg, x + 20 * s, y - 166 * s, 0.55f * s, a, "#4fbf4a");
        svg.Circle(x + 12 * s, y - 158 * s, 8 * s, Paint("#8b5a2b", 2));
        svg.Circle(x + 28 * s, y - 156 * s, 8 * s, Paint("#8b5a2b", 2));
    }

    public static void Vine(SvgBuilder svg, float x, float top, float length, float sway)
    {
        SvgColor vine = SvgColor.FromHex("#2f7a3a");
        svg.Path($"M {P(x, top)} Q {P(x + sway, top + length * 0.5f)} {P(x, top + length)}", ArtKit.Line(vine, 5));
        for (float t = 0.25f; t < 1f; t += 0.25f)
        {
            // This is the point at t on the vine's own curve, so leaves stay attached whatever the
            // sway. With sway 40 they sit 15, 20 and 15 to the side. The quarter steps are exact
            // in floating point, so t stops before 1 and no leaf lands on the tip.
            float lx = x + sway * 2 * t * (1 - t), ly = top + length * t;
            svg.Path($"M {P(lx, ly)} q 14 -4 18 -16 q -14 0 -18 16 Z", Paint("#5fc25a", 2));
        }
    }

    public static void JungleFlower(SvgBuilder svg, float x, float y, float s)
    {
        // The petals are sized by s in their coordinates instead of by a scaled group, which keeps
        // their outline at 2.5 for any size.
        for (int i = 0; i < 5; i++)
            svg.Group(SvgTransform.Translate(x, y).ThenRotate(i * 72), g =>
                g.Path($"M 0 0 Q {ArtKit.N(14 * s)} {ArtKit.N(-14 * s)} 0 {ArtKit.N(-30 * s)} Q {ArtKit.N(-14 * s)} {ArtKit.N(-14 * s)} 0 0 Z", Paint("#ff6fa0", 2.5f)));
        svg.Circle(x, y, 7 * s, Paint("#ffd93d", 2));
    }

    public static void Parrot(SvgBuilder svg, float x, float y, float s)
    {
        // The base point is the bottom of the body, where the bird would perch; the tail hangs 34
        // * s below it.
        svg.Path($"M {P(x, y)} Q {P(x - 26 * s, y - 10 * s)} {P(x - 20 * s, y - 44 * s)} Q {P(x - 10 * s, y - 66 * s)} {P(x + 10 * s, y - 58 * s)} Q {P(x + 24 * s, y - 40 * s)} {P(x + 12 * s, y - 10 * s)} Z", Paint("#ff5a4f", 3));
        svg.Path($"M {P(x + 2 * s, y - 4 * s)} L {P(x - 6 * s, y + 34 * s)} L {P(x + 8 * s, y + 30 * s)} Z", Paint("#3d8bff", 2.5f));
        svg.Path($"M {P(x - 14 * s, y - 36 * s)} Q {P(x - 22 * s, y - 14 * s)} {P(x - 4 * s, y - 6 * s)}", ArtKit.Line(SvgColor.FromHex("#ffd23f"), 6 * s));
        svg.Path($"M {P(x + 10 * s, y - 54 * s)} Q {P(x + 26 * s, y - 52 * s)} {P(x + 18 * s, y - 38 * s)} Z", Paint("#ffd35a", 2));
        svg.Circle(x + 2 * s, y - 50 * s, 3.5f * s, SvgStyle.Filled(ArtKit.Ink));
    }

    public static void StarField(SvgBuilder svg, float left, float top, float width, float height, int count, int seed)
    {
        // The seed makes the field repeatable. Stars share one sequence, so an extra or missing
        // draw for one star moves those after it.
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = left + (float)random.NextDouble() * width, y = top + (float)random.NextDouble() * height;
            // Every fifth star, beginning with the first, is a sparkle: a count of 12 gives 3
            // sparkles and 9 dots.
            if (i % 5 == 0) UiKit.Sparkle(svg, x, y, 6 + (float)random.NextDouble() * 5, SvgColor.FromHex("#fff6c9"));
            else svg.Circle(x, y, 1.5f + (float)random.NextDouble() * 2f, SvgStyle.Filled(SvgColor.White.WithAlpha(0.55f + (float)random.NextDouble() * 0.45f)));
        }
    }

    public static void Planet(SvgBuilder svg, float x, float y, float r, string colour, bool ring)
    {
        SvgColor body = SvgColor.FromHex(colour);
        // The ring is split so that it seems to circle the planet: this upper half goes behind the
        // disc and the lower half is drawn after it. Both need the same radii and tilt or their
        // ends would not meet.
        if (ring)
            svg.Group(SvgTransform.Translate(x, y).ThenRotate(-18), g => g.Path($"M {ArtKit.N(-r * 1.75f)} 0 A {ArtKit.N(r * 1.75f)} {ArtKit.N(r * 0.42f)} 0 0 1 {ArtKit.N(r * 1.75f)} 0",
                ArtKit.Line(SvgColor.FromHex("#ffe0a8"), r * 0.16f)));
        svg.Circle(x, y, r, UiKit.Radial(svg, 0.36f, 0.3f, 0.8f, new(0, body.Lighter(0.4f)), new(1, body)).WithStroke(body.Darker(0.4f), 3.5f));
        svg.Path($"M {P(x - r * 0.9f, y + r * 0.15f)} Q {P(x, y + r * 0.35f)} {P(x + r * 0.92f, y + r * 0.05f)}", ArtKit.Line(body.Darker(0.15f), r * 0.14f));
        svg.Circle(x + r * 0.3f, y - r * 0.35f, r * 0.14f, SvgStyle.Filled(body.Darker(0.12f)));
        if (ring)
            svg.Group(SvgTransform.Translate(x, y).ThenRotate(-18), g => g.Path($"M {ArtKit.N(r * 1.75f)} 0 A {ArtKit.N(r * 1.75f)} {ArtKit.N(r * 0.42f)} 0 0 1 {ArtKit.N(-r * 1.75f)} 0",
                ArtKit.Line(SvgColor.FromHex("#ffcf7a"), r * 0.16f)));
    }

    public static void Rocket(SvgBuilder svg, float x, float y, float s, float angle)
    {
        // At angle 0 the nose points up. Nose and flame tip lie 64 units either side of the
        // origin, so the rocket turns about its middle. Outlines scale with s here.
        svg.Group(SvgTransform.Translate(x, y).ThenRotate(angle).ThenScale(s, s), g =>
        {
            // Flames and fins precede the hull, which covers their inner edges.
            g.Path("M -12 44 Q 0 84 12 44 Z", Paint("#ffb23f", 2.5f));
            g.Path("M -6 44 Q 0 66 6 44 Z", SvgStyle.Filled(SvgColor.FromHex("#fff2a6")));
            g.Path("M -22 20 L -38 46 L -16 40 Z M 22 20 L 38 46 L 16 40 Z", Paint("#ff5f7e", 3));
            g.Path("M 0 -64 Q 28 -34 22 40 L -22 40 Q -28 -34 0 -64 Z",
                UiKit.Vertical(g, SvgColor.White, SvgColor.FromHex("#d9dff0")).WithStroke(SvgColor.FromHex("#7f89ad"), 3.5f));
            g.Path("M 0 -64 Q 14 -50 19 -34 L -19 -34 Q -14 -50 0 -64 Z", Paint("#ff5f7e", 3));
            g.Circle(0, -8, 11, SvgStyle.Filled(SvgColor.FromHex("#7fdcff")).WithStroke(SvgColor.FromHex("#5a6a9a"), 3.5f));
            g.Circle(-3, -11, 3.5f, ArtKit.Gleam(0.8f));
        });
    }

    public static void Moon(SvgBuilder svg, float left, float right, float top, float bottom)
    {
        SvgColor rock = SvgColor.FromHex("#a59bd8");
        // The ground peaks exactly at top in the middle and lies 30 lower at both sides, because
        // the control point is as far above top as the ends are below it.
        svg.Path($"M {P(left, bottom)} L {P(left, top + 30)} Q {P((left + right) / 2, top - 30)} {P(right, top + 30)} L {P(right, bottom)} Z",
            UiKit.Vertical(svg, rock.Lighter(0.1f), rock.Darker(0.2f)).WithStroke(rock.Darker(0.35f), 3.5f));
        float w = right - left;
        // Crater positions are fractions of the area, while their radii are fixed, so a wider
        // ground spreads them out without enlarging them.
        foreach ((float fx, float fy, float r) in new[] { (0.2f, 0.55f, 16f), (0.52f, 0.35f, 11f), (0.78f, 0.62f, 20f), (0.38f, 0.8f, 9f) })
            svg.Ellipse(left + w * fx, top + (bottom - top) * fy, r * 1.5f, r * 0.6f, SvgStyle.Filled(rock.Darker(0.15f)).WithStroke(rock.Darker(0.3f), 2));
    }
}
