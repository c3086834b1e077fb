/*
 * Draws the robots in code as vector pictures. Pictures pairs each name with a box and a drawing
 * method: six bodies go through Body, which paints a kind-specific top and then the shell, while
 * the division robot has FactoryBody. Both end in Frame, so the visor and the label screen land in
 * the same place on whichever body is shown. Drawing coordinates have y downwards but Anchors has
 * y upwards, so a height of 94 there is −94 in a drawing call. Later shapes cover earlier ones,
 * and the order of calls relies on that to hide the inner ends of parts.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The function robots: the space robots' bodies ("character_square", "character_cube", "character_square_root",
/// "character_cube_root", "character_poweroftwo", "character_percent"), the factory robot "character_division",
/// and the parts all of them share: rocket, flame, eyes, feet and gripping feet. Robots keep their own colours.
/// Every body has the same frame (visor for the eyes, a light screen for the function's label, sockets for the
/// rockets), so the parts go on the points of <see cref="Anchors"/> whatever the body.
/// Rocket: pivot in its middle, nozzle down; turned over (vertical scale −1) it pushes the other way. Flame:
/// pivot at its root, to be put on <see cref="RobotAnchors.RocketNozzle"/> as a child of the rocket, so that its
/// vertical scale (0.3 resting … 1 full thrust) stretches it away from the nozzle. Eye: pivot in the middle;
/// the upward eye flipped vertically looks down. Feet: pivot at the top middle, on the body's pivot.
/// </summary>
public static class RobotArt
{
    public const string Square = "character_square";
    public const string Cube = "character_cube";
    public const string SquareRoot = "character_square_root";
    public const string CubeRoot = "character_cube_root";
    public const string PowerOfTwo = "character_poweroftwo";
    public const string Percent = "character_percent";
    public const string Division = "character_division";
    public const string RocketName = "characters_robot_rocket";
    public const string FlameName = "characters_robot_flame";
    public const string EyeNormalName = "characters_robot_eye_normal";
    public const string EyeUpName = "characters_robot_eye_up";
    public const string FeetName = "characters_robot_feet";
    public const string GrippingFeetName = "characters_robot_feet_gripping";

    /// <summary>
    /// Neither this list nor Pictures is built from the other, so a new body has to be entered in
    /// both.
    /// </summary>
    public static IReadOnlyList<string> BodyNames { get; } = [Square, Cube, SquareRoot, CubeRoot, PowerOfTwo, Percent, Division];

    /// <summary>
    /// The eyes' height 94 is the middle of the visor (−116 to −72 as drawn) and the rockets'
    /// height 58 the middle of the sockets (−70 to −46). A rocket's hull is 12 wide on each side of
    /// its pivot, so at x 80 its inner edge is at 68 and overlaps the socket, which ends at 72. The
    /// drawing code reads back only the label's values; visor and sockets have to be moved by hand
    /// with their anchors.
    /// </summary>
    public static RobotAnchors Anchors { get; } = new(
        LeftEye: new ArtPoint(-23, 94), RightEye: new ArtPoint(23, 94), Label: new ArtPoint(0, 44),
        LeftRocket: new ArtPoint(-80, 58), RightRocket: new ArtPoint(80, 58), Feet: new ArtPoint(0, 0),
        RocketNozzle: new ArtPoint(0, -30), LabelWidth: 90, LabelHeight: 46);

    private static readonly SvgColor Visor = SvgColor.FromHex("#25304d");
    private static readonly SvgColor Screen = SvgColor.FromHex("#f3f9ff");
    private static readonly SvgColor Metal = SvgColor.FromHex("#c3ccd8");
    private static readonly SvgColor Dark = SvgColor.FromHex("#4a5168");

    /// <summary>
    /// An iterator: nothing is created until the result is enumerated, and enumerating it again
    /// creates the pictures again.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        // One box serves all the bodies, reaching 82 to each side of the pivot, 172 above it and 6
        // below. The highest shape is PowerTop's pair of balls, at 164 + 6 = 170 before the
        // outline, so a taller top needs a bigger box.
        ArtBox box = ArtBox.Centred(82, 172, 6);
        yield return ArtPicture.Create(Square, box, svg => Body(svg, "#ff8a3d", 10, SquareTop));
        yield return ArtPicture.Create(Cube, box, svg => Body(svg, "#8a63f2", 14, CubeTop));
        yield return ArtPicture.Create(SquareRoot, box, svg => Body(svg, "#19b3a6", 26, svgTop => RootTop(svgTop, cube: false)));
        yield return ArtPicture.Create(CubeRoot, box, svg => Body(svg, "#58b935", 26, svgTop => RootTop(svgTop, cube: true)));
        yield return ArtPicture.Create(PowerOfTwo, box, svg => Body(svg, "#ff5fa2", 40, PowerTop));
        yield return ArtPicture.Create(Percent, box, svg => Body(svg, "#3d8bff", 30, PercentTop));
        yield return ArtPicture.Create(Division, box, FactoryBody);
        yield return ArtPicture.Create(RocketName, ArtBox.Centred(22, 38, 36), Rocket);
        yield return ArtPicture.Create(FlameName, ArtBox.Centred(16, 2, 56), Flame);
        yield return ArtPicture.Create(EyeNormalName, ArtBox.Centred(16, 16, 16), svg => Eye(svg, 0));
        yield return ArtPicture.Create(EyeUpName, ArtBox.Centred(16, 16, 16), svg => Eye(svg, -5.5f));
        yield return ArtPicture.Create(FeetName, ArtBox.Centred(52, 4, 24), svg => Feet(svg, gripping: false));
        yield return ArtPicture.Create(GrippingFeetName, ArtBox.Centred(52, 4, 28), svg => Feet(svg, gripping: true));
    }

    /// <summary>The shared frame in the robot's colour, with a kind-specific top drawn behind it.</summary>
    private static void Body(SvgBuilder svg, string colourHex, float corner, Action<SvgBuilder> top)
    {
        SvgColor colour = SvgColor.FromHex(colourHex);
        svg.LinearGradient("robot", 0, 0, 0, 1,
            new SvgGradientStop(0, colour.Lighter(0.35f)), new SvgGradientStop(0.5f, colour), new SvgGradientStop(1, colour.Darker(0.15f)));
        // The top comes before the shell so that the shell covers its lower edge.
        top(svg);
        // The sockets run from 56 to 72 on each side and the shell's edge is at 62, so 10 of their
        // 16 units show. They must come before the shell too.
        foreach (float side in new[] { -1f, 1f })
            svg.Rect(side * 64 - 8, -70, 16, 24, ArtKit.Painted(Metal, 2.5f), 5);
        svg.Rect(-62, -126, 124, 126, SvgStyle.Gradient("robot").WithStroke(colour.Darker(0.4f), ArtKit.OutlineWidth), corner);
        Frame(svg);
    }

    /// <summary>
    /// Has to run after the shell, which would otherwise paint over it.
    /// </summary>
    private static void Frame(SvgBuilder svg)
    {
        svg.Rect(-50, -116, 100, 44, SvgStyle.Filled(Visor).WithStroke(Visor.Lighter(0.25f), 3), 20);
        svg.Path("M -38 -110 Q -20 -114 -4 -112", ArtKit.Line(SvgColor.White.WithAlpha(0.35f), 3));
        RobotAnchors a = Anchors;
        // The anchor is the label's middle with y upwards, while the rectangle wants its top edge
        // with y downwards: −44 − 46 / 2 = −67. The screen therefore runs from −67 to −21, just
        // under the visor's end at −72.
        svg.Rect(-a.LabelWidth / 2, -a.Label.Y - a.LabelHeight / 2, a.LabelWidth, a.LabelHeight,
            SvgStyle.Filled(Screen).WithStroke(Dark.Lighter(0.3f), 3), 12);
        foreach ((float x, float y) in new[] { (-52f, -10f), (52f, -10f) })
            svg.Circle(x, y, 3.5f, SvgStyle.Filled(SvgColor.White.WithAlpha(0.55f)));
    }

    /// <summary>
    /// Whatever the height, the foot is at −126 + 4 = −122, 4 units inside the shell, which hides
    /// the joint. A height of 22 gives a mast from −148 to −122.
    /// </summary>
    private static void Antenna(SvgBuilder svg, float height) =>
        svg.Rect(-3, -126 - height, 6, height + 4, ArtKit.Painted(Metal, 2));

    private static void SquareTop(SvgBuilder svg)
    {
        Antenna(svg, 22);
        // The block spans −160 to −138 and covers the top 10 units of the mast, so the mast is
        // drawn first.
        svg.Rect(-11, -160, 22, 22, ArtKit.Painted(SvgColor.FromHex("#ffd23f")), 4);
    }

    private static void CubeTop(SvgBuilder svg)
    {
        // The same purple that Pictures hands to Body for the cube; the two have to change
        // together, or the side faces no longer match the front.
        SvgColor face = SvgColor.FromHex("#8a63f2");
        // Both faces recede by 12 to the right and 16 up from the shell, which serves as the
        // cube's front. This one starts at −120, 6 units inside the shell, so no gap shows.
        svg.Path("M -62 -120 L -50 -136 L 74 -136 L 62 -120 Z", ArtKit.Painted(face.Lighter(0.45f), 3.5f));
        svg.Path("M 62 -120 L 74 -136 L 74 -16 L 62 0 Z", ArtKit.Painted(face.Darker(0.25f), 3.5f));
    }

    private static void RootTop(SvgBuilder svg, bool cube)
    {
        SvgColor crest = SvgColor.FromHex("#ffd23f");
        // The sign is stroked twice along the same path, 12 wide in the dark tone and then 6 wide
        // in yellow, which leaves a rim of 3 on either side. The two path strings must stay equal.
        svg.Path("M -34 -138 L -24 -144 L -12 -128 L 8 -160 L 40 -160", ArtKit.Line(crest.Darker(0.4f), 12));
        svg.Path("M -34 -138 L -24 -144 L -12 -128 L 8 -160 L 40 -160", ArtKit.Line(crest, 6));
        // The three dots stand in the place of the root's index 3; without them the sign is the
        // square root's.
        if (cube)
            foreach (float x in new[] { -36f, -26f, -16f })
                svg.Circle(x, -156, 4, ArtKit.Painted(SvgColor.FromHex("#ff5a5f"), 2));
    }

    private static void PowerTop(SvgBuilder svg)
    {
        // The control points lie at −150 but the curve peaks at (2 · −90 + 6 · −150) / 8 = −135,
        // so the dome rises 9 units above the shell's top edge at −126.
        svg.Path("M -62 -90 C -62 -150 62 -150 62 -90 Z", ArtKit.Painted(SvgColor.FromHex("#ff5fa2").Lighter(0.2f), 3.5f));
        svg.Path("M -10 -138 Q -24 -156 -20 -164 M 10 -138 Q 24 -156 20 -164", ArtKit.Line(Metal.Darker(0.3f), 4));
        svg.Circle(-20, -164, 6, ArtKit.Painted(SvgColor.FromHex("#ffd23f"), 2));
        svg.Circle(20, -164, 6, ArtKit.Painted(SvgColor.FromHex("#ffd23f"), 2));
    }

    private static void PercentTop(SvgBuilder svg)
    {
        Antenna(svg, 14);
        SvgColor ring = SvgColor.FromHex("#ffd23f");
        // With y downwards, −152 is the upper ring and −140 the lower one; with the slash they
        // form a percent sign.
        svg.Circle(-14, -152, 7, ArtKit.Line(ring.Darker(0.35f), 5));
        svg.Circle(14, -140, 7, ArtKit.Line(ring.Darker(0.35f), 5));
        svg.Line(12, -160, -12, -132, ArtKit.Line(ring.Darker(0.35f), 5));
    }

    /// <summary>
    /// Replaces Body rather than being a top for it. The gradient name is the one Body uses, which
    /// does not clash because a picture is drawn by one of the two methods, not both.
    /// </summary>
    private static void FactoryBody(SvgBuilder svg)
    {
        SvgColor yellow = SvgColor.FromHex("#ffc21f");
        svg.LinearGradient("robot", 0, 0, 0, 1,
            new SvgGradientStop(0, yellow.Lighter(0.3f)), new SvgGradientStop(1, yellow.Darker(0.1f)));
        // A cog on top and exhaust pipes on the shoulders: the factory's worker.
        svg.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(0, -136, 24, 17, 8), 0.25f), ArtKit.Painted(Metal.Darker(0.1f)));
        svg.Circle(0, -136, 8, SvgStyle.Filled(Dark));
        // The pipes end at −120, 6 units inside the shell. The sockets repeat Body's numbers
        // because the rocket anchors are shared by all bodies.
        foreach (float side in new[] { -1f, 1f })
        {
            svg.Rect(side * 44 - 7, -146, 14, 26, ArtKit.Painted(Metal, 2.5f), 3);
            svg.Rect(side * 64 - 8, -70, 16, 24, ArtKit.Painted(Metal, 2.5f), 5);
        }
        svg.Rect(-62, -126, 124, 126, SvgStyle.Gradient("robot").WithStroke(yellow.Darker(0.45f), ArtKit.OutlineWidth), 8);
        svg.Path("M -60 -14 L -60 -2 L 60 -2 L 60 -14 Z", SvgStyle.Filled(Dark));
        for (float x = -56; x < 60; x += 16)
            svg.Path($"M {x} -2 L {x + 8} -14 L {x + 14} -14 L {x + 6} -2 Z", SvgStyle.Filled(yellow));
        foreach ((float x, float y) in new[] { (-54f, -118f), (54f, -118f), (-54f, -22f), (54f, -22f) })
            svg.Circle(x, y, 3.5f, ArtKit.Painted(Metal, 1.5f));
        Frame(svg);
    }

    /// <summary>
    /// Fins and nozzle come before the hull, which covers their inner edges. The nozzle spans 24 to
    /// 32, and RocketNozzle's −30 upwards is 30 here, so a flame hung there starts inside the
    /// nozzle.
    /// </summary>
    private static void Rocket(SvgBuilder svg)
    {
        SvgColor red = SvgColor.FromHex("#ff4d5a");
        svg.Path("M -10 20 L -20 32 L -10 30 Z M 10 20 L 20 32 L 10 30 Z", ArtKit.Painted(red, 2.5f));
        svg.Rect(-8, 24, 16, 8, ArtKit.Painted(Dark, 2), 2);
        svg.Path("M -12 26 L -12 -14 C -12 -26 -6 -34 0 -38 C 6 -34 12 -26 12 -14 L 12 26 Z",
            ArtKit.Painted(SvgColor.FromHex("#f2f5fa"), 3));
        svg.Path("M -11 -16 C -10 -26 -6 -32 0 -38 C 6 -32 10 -26 11 -16 Z", ArtKit.Painted(red, 2.5f));
        svg.Circle(0, 2, 5.5f, SvgStyle.Filled(SvgColor.FromHex("#8fd8ff")).WithStroke(Dark, 2.5f));
        svg.Path("M -7 -8 L -7 18", ArtKit.Line(SvgColor.White.WithAlpha(0.8f), 3));
    }

    private static void Flame(SvgBuilder svg)
    {
        svg.LinearGradient("flame", 0, 0, 0, 1,
            new SvgGradientStop(0, SvgColor.FromHex("#fff6a8")), new SvgGradientStop(0.45f, SvgColor.FromHex("#ffb62e")),
            new SvgGradientStop(1, SvgColor.FromHex("#ff5a2e").WithAlpha(0.85f)));
        // The root lies on y 0 and the rest below it, so vertical scaling leaves the root in
        // place: at 0.3 the tip moves from 54 to 16.2.
        svg.Path("M -12 0 Q -14 24 0 54 Q 14 24 12 0 Z", SvgStyle.Gradient("flame").WithStroke(SvgColor.FromHex("#ff7a2e").WithAlpha(0.7f), 2));
        svg.Path("M -5 0 Q -6 14 0 30 Q 6 14 5 0 Z", SvgStyle.Filled(SvgColor.White.WithAlpha(0.8f)));
    }

    /// <summary>
    /// A negative look moves the pupil up. At −5.5 a pupil of radius 7 reaches 12.5 from the
    /// middle, just inside the rim's inner edge at 14 − 1.25 = 12.75; a larger shift would run onto
    /// the rim.
    /// </summary>
    private static void Eye(SvgBuilder svg, float look)
    {
        svg.Circle(0, 0, 14, SvgStyle.Filled(SvgColor.FromHex("#7df3ff")).WithStroke(SvgColor.FromHex("#2bb7d6"), 2.5f));
        svg.Circle(0, look, 7, SvgStyle.Filled(Visor));
        svg.Circle(2.5f, look - 2.5f, 2.5f, SvgStyle.Filled(SvgColor.White));
    }

    private static void Feet(SvgBuilder svg, bool gripping)
    {
        // Here side is the x of the foot's middle, not a sign as in Body.
        foreach (float side in new[] { -30f, 30f })
        {
            svg.Rect(side - 5, -2, 10, 8, ArtKit.Painted(Metal, 2), 2);
            if (gripping)
            {
                // The claws curve back in to 8 on each side of the foot's middle, so their tips
                // are 16 apart. They come before the bar, which hides their upper ends.
                svg.Path($"M {side - 16} 4 Q {side - 20} 20 {side - 8} 26 M {side + 16} 4 Q {side + 20} 20 {side + 8} 26",
                    ArtKit.Line(Dark, 6));
                svg.Rect(side - 16, 2, 32, 9, ArtKit.Painted(Dark.Lighter(0.2f), 2.5f), 4);
            }
            else
            {
                svg.Rect(side - 20, 4, 40, 16, ArtKit.Painted(Dark.Lighter(0.15f), 2.5f), 8);
                svg.Circle(side - 9, 12, 3.5f, SvgStyle.Filled(Metal));
                svg.Circle(side + 9, 12, 3.5f, SvgStyle.Filled(Metal));
            }
        }
    }
}
