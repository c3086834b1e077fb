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
            yield return ArtPicture.Create(CharacterFrames[frame], ArtBox.Centred(96, 170, 22), svg => Creature(svg, light));
            yield return ArtPicture.Create(RobotFrames[frame], ArtBox.Centred(100, 160, 26), svg => Robot(svg, light));
        }
    }

    private static void Creature(SvgBuilder svg, bool light)
    {
        SvgColor glow = light ? Flash : Night;
        SvgColor bone = light ? Night : Bone;
        svg.Ellipse(0, -68, 70, 70, SvgStyle.Filled(glow).WithStroke(glow.Darker(0.3f), ArtKit.OutlineWidth));
        SvgStyle bones = ArtKit.Line(bone, 6);
        svg.Circle(0, -100, 24, SvgStyle.Filled(bone));
        svg.Circle(-9, -102, 6, SvgStyle.Filled(glow));
        svg.Circle(9, -102, 6, SvgStyle.Filled(glow));
        svg.Path("M -6 -86 L 6 -86", ArtKit.Line(glow, 3));
        svg.Path("M 0 -76 L 0 -14", bones);
        svg.Path("M -22 -62 Q 0 -52 22 -62 M -20 -46 Q 0 -36 20 -46 M -16 -30 Q 0 -22 16 -30", ArtKit.Line(bone, 5));
        svg.Path("M -14 -14 L -22 14 M 14 -14 L 22 14", bones);
        Bolts(svg, light, 0, -68, 86);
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
        float[] angles = light ? [20, 150, 260, 330] : [60, 200, 300, 110];
        foreach (float angle in angles)
        {
            float a = angle * MathF.PI / 180;
            float x = cx + reach * MathF.Cos(a), y = cy - reach * MathF.Sin(a);
            svg.Group(SvgTransform.Translate(x, y).ThenRotate(-angle + 90), b =>
                b.Path("M 0 -16 L -6 -2 L 2 -2 L -4 14 L 8 -4 L 0 -4 L 6 -16 Z", SvgStyle.Filled(bolt).WithStroke(bolt.Darker(0.4f), 2)));
        }
    }
}
