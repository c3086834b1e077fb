using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The ghost: "character_ghost" is the sheet that hides a creature (the unknown's name is written on its label
/// patch, the creature's eyes are shown on it at <see cref="Anchors"/>' eye point); "character_ghost_revealed"
/// is the sheet fallen to the floor once the ghost is revealed, drawn behind the feet of the creature that
/// shows again. Both have the body pivot (the middle of the body's bottom) and are not tinted.
/// </summary>
public static class GhostArt
{
    public const string SheetName = "character_ghost";
    public const string RevealedName = "character_ghost_revealed";

    /// <summary>Size of the label patch; its middle is <see cref="Anchors"/>' belly point.</summary>
    public const float LabelWidth = 62f, LabelHeight = 46f;

    private static readonly SvgColor Cloth = SvgColor.FromHex("#f7f6ff");
    private static readonly SvgColor ClothShade = SvgColor.FromHex("#d9d6ee");
    private static readonly SvgColor ClothEdge = SvgColor.FromHex("#a59fc8");

    public static CharacterAnchors Anchors { get; } = new(
        HeadTop: new ArtPoint(0, 150), Eyes: new ArtPoint(0, 110), Mouth: new ArtPoint(0, 88), Neck: new ArtPoint(0, 80),
        Belly: new ArtPoint(0, 46), LeftWing: new ArtPoint(66, 70), HatScale: 1f);

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return ArtPicture.Create(SheetName, ArtBox.Centred(90, 162, 20), Sheet);
        yield return ArtPicture.Create(RevealedName, ArtBox.Centred(96, 14, 26), Fallen);
    }

    private static void Sheet(SvgBuilder svg)
    {
        svg.RadialGradient("cloth", 0.4f, 0.25f, 0.85f,
            new SvgGradientStop(0, SvgColor.White), new SvgGradientStop(0.6f, Cloth), new SvgGradientStop(1, ClothShade));
        SvgStyle cloth = SvgStyle.Gradient("cloth").WithStroke(ClothEdge, ArtKit.OutlineWidth);
        svg.Path("M -62 -74 Q -84 -64 -80 -46 Q -70 -50 -62 -56 Z", cloth);
        svg.Path("M 62 -74 Q 84 -64 80 -46 Q 70 -50 62 -56 Z", cloth);
        svg.Path("M -66 -84 C -66 -178 66 -178 66 -84 L 70 4 Q 58 16 46 6 Q 35 -4 23 8 Q 12 18 0 8 Q -12 -2 -23 8 "
            + "Q -35 18 -46 6 Q -58 -4 -70 8 Z", cloth);
        svg.Path("M -40 -70 Q -46 -30 -40 2 M 36 -100 Q 44 -50 40 -6", ArtKit.Line(ClothShade, 3));
        svg.Group(SvgTransform.Translate(-30, -130).ThenRotate(-30), g => g.Ellipse(0, 0, 16, 9, ArtKit.Gleam(0.9f)));
        svg.Rect(-LabelWidth / 2, -Anchors.Belly.Y - LabelHeight / 2, LabelWidth, LabelHeight,
            SvgStyle.Filled(SvgColor.FromHex("#ece9fb")).WithStroke(ClothEdge.Lighter(0.3f), 2.5f), 14);
    }

    private static void Fallen(SvgBuilder svg)
    {
        SvgStyle cloth = SvgStyle.Filled(Cloth).WithStroke(ClothEdge, ArtKit.ThinOutlineWidth + 0.5f);
        svg.Path("M -84 18 Q -92 8 -78 2 Q -66 -8 -48 -2 Q -30 -10 -12 -4 Q 8 -12 28 -4 Q 48 -10 66 -2 Q 92 2 86 16 "
            + "Q 76 24 58 20 Q 40 26 20 20 Q 0 26 -20 20 Q -42 26 -60 20 Q -78 26 -84 18 Z", cloth);
        svg.Path("M -60 8 Q -40 14 -22 8 M 20 10 Q 40 14 62 8", ArtKit.Line(ClothShade, 2.5f));
        svg.Ellipse(-70, 10, 5, 3.5f, SvgStyle.Filled(SvgColor.FromHex("#5d5070")));
        svg.Ellipse(-56, 12, 5, 3.5f, SvgStyle.Filled(SvgColor.FromHex("#5d5070")));
    }
}
