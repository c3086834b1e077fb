using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The electrified look, shown in place of the body and feet for a second: a cartoon x-ray flash, two frames
/// to alternate quickly ("characters_electrified1/2" for creatures and eggs, "characters_robot_electrified1/2"
/// for robots). Pivots are the body pivots, so the look stands where the body stood. Not tinted.
/// </summary>
public static class ElectrifiedArt
{
    public static readonly IReadOnlyList<string> CharacterFrames = ["characters_electrified1", "characters_electrified2"];
    public static readonly IReadOnlyList<string> RobotFrames = ["characters_robot_electrified1", "characters_robot_electrified2"];

    private static readonly SvgColor Flash = SvgColor.FromHex("#fff36b");
    private static readonly SvgColor Night = SvgColor.FromHex("#28306e");
    private static readonly SvgColor Bone = SvgColor.FromHex("#ffffff");
    private static readonly SvgColor Spark = SvgColor.FromHex("#6fe3ff");

    public static IEnumerable<ArtPicture> Pictures()
    {
        for (int frame = 0; frame < 2; frame++)
        {
            bool light = frame == 0;
            yield return ArtPicture.Create(CharacterFrames[frame], ArtBox.Centred(112, 186, 40), svg => Creature(svg, light));
            yield return ArtPicture.Create(RobotFrames[frame], ArtBox.Centred(100, 160, 26), svg => Robot(svg, light));
        }
    }

    private static void Creature(SvgBuilder svg, bool light)
    {
        SvgColor glow = light ? Flash : Night;
        SvgColor bone = light ? Night : Bone;
        svg.Ellipse(0, -70, 84, 84, SvgStyle.Filled(glow.WithAlpha(0.35f)));
        svg.Path("M -70 -66 C -70 -104 -58 -128 -40 -136 Q -30 -150 -18 -138 C -6 -142 6 -142 18 -138 Q 30 -150 40 -136 "
            + "C 58 -128 70 -104 70 -66 C 70 -18 42 2 0 2 C -42 2 -70 -18 -70 -66 Z",
            SvgStyle.Filled(glow).WithStroke(glow.Darker(0.3f), ArtKit.OutlineWidth));
        // A friendly x-ray: a round skull that still smiles, a spine, ribs and little leg bones.
        svg.Ellipse(0, -100, 27, 24, SvgStyle.Filled(bone));
        svg.Ellipse(-10, -104, 7, 8, SvgStyle.Filled(glow));
        svg.Ellipse(10, -104, 7, 8, SvgStyle.Filled(glow));
        svg.Path("M -10 -90 Q 0 -82 10 -90", ArtKit.Line(glow, 3.5f));
        svg.Path("M 0 -76 L 0 -18", ArtKit.Line(bone, 7));
        svg.Path("M -24 -64 Q 0 -54 24 -64 M -22 -48 Q 0 -38 22 -48 M -18 -32 Q 0 -24 18 -32", ArtKit.Line(bone, 5.5f));
        svg.Path("M -8 -16 L -16 16 M 8 -16 L 16 16", ArtKit.Line(bone, 7));
        svg.Circle(-16, 17, 5, SvgStyle.Filled(bone));
        svg.Circle(16, 17, 5, SvgStyle.Filled(bone));
        Bolts(svg, light, 0, -70, 92);
    }

    private static void Robot(SvgBuilder svg, bool light)
    {
        SvgColor glow = light ? Flash : Night;
        SvgColor part = light ? Night : Bone;
        svg.Rect(-66, -126, 132, 128, SvgStyle.Filled(glow).WithStroke(glow.Darker(0.3f), ArtKit.OutlineWidth), 24);
        svg.Circle(-24, -92, 12, ArtKit.Line(part, 5));
        svg.Circle(24, -92, 12, ArtKit.Line(part, 5));
        svg.Path("M -40 -56 L 40 -56 M -40 -38 L 40 -38 M -30 -20 L 30 -20 M 0 -126 L 0 -146", ArtKit.Line(part, 5));
        svg.Circle(0, -150, 6, SvgStyle.Filled(part));
        svg.Path("M -30 2 L -30 20 M 30 2 L 30 20", ArtKit.Line(part, 6));
        Bolts(svg, light, 0, -66, 88);
    }

    /// <summary>Zigzag sparks around the middle (cx, cy) at distance <paramref name="reach"/>.</summary>
    private static void Bolts(SvgBuilder svg, bool light, float cx, float cy, float reach)
    {
        SvgColor bolt = light ? Spark : Flash;
        float[] angles = light ? [15, 75, 140, 200, 330] : [45, 110, 170, 300, 355];
        foreach (float angle in angles)
        {
            float a = angle * MathF.PI / 180;
            float x = cx + reach * MathF.Cos(a), y = cy - reach * MathF.Sin(a);
            svg.Group(SvgTransform.Translate(x, y).ThenRotate(-angle + 90), b =>
                b.Path("M 0 -16 L -6 -2 L 2 -2 L -4 14 L 8 -4 L 0 -4 L 6 -16 Z", SvgStyle.Filled(bolt).WithStroke(bolt.Darker(0.4f), 2)));
        }
    }
}
