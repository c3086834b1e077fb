using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The egg that carries fractions and decimals: "character_egg_base" is the white shell with its outline and
/// shading (untinted); "character_egg" is the shell's colour layer, drawn over it tinted with the shell colour
/// at the look's low opacity; "character_egg_dots" are the spots, tinted with the dots colour. All three share
/// one box and pivot (the middle of the egg's bottom, where the feet join), so they sit at the same position.
/// An egg has no face; the number is written at <see cref="Anchors"/>' belly point.
/// </summary>
public static class EggArt
{
    public const string BaseName = "character_egg_base";
    public const string ShellName = "character_egg";
    public const string DotsName = "character_egg_dots";

    private const string Outline = "M 0 -136 C 36 -136 56 -76 56 -48 C 56 -14 31 0 0 0 C -31 0 -56 -14 -56 -48 C -56 -76 -36 -136 0 -136 Z";
    private static readonly ArtBox EggBox = ArtBox.Centred(60, 140, 4);

    /// <summary>Where the bird parts go on an egg; <see cref="CharacterAnchors.Belly"/> is the middle of the number.</summary>
    public static CharacterAnchors Anchors { get; } = new(
        HeadTop: new ArtPoint(0, 126), Eyes: new ArtPoint(0, 96), Mouth: new ArtPoint(0, 74), Neck: new ArtPoint(0, 70),
        Belly: new ArtPoint(0, 56), LeftWing: new ArtPoint(52, 56), HatScale: 1f);

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return ArtPicture.Create(BaseName, EggBox, svg =>
        {
            svg.RadialGradient("shell", 0.38f, 0.3f, 0.8f,
                new SvgGradientStop(0, SvgColor.White), new SvgGradientStop(0.55f, SvgColor.FromHex("#f8f5ef")), new SvgGradientStop(1, SvgColor.FromHex("#ddd6ca")));
            svg.Path(Outline, SvgStyle.Gradient("shell").WithStroke(SvgColor.FromHex("#b9ae9c"), ArtKit.OutlineWidth));
            svg.Group(SvgTransform.Translate(-24, -100).ThenRotate(-25), g => g.Ellipse(0, 0, 10, 17, ArtKit.Gleam(0.9f)));
        });
        yield return ArtPicture.Create(ShellName, EggBox, svg => svg.Path(Outline, SvgStyle.Filled(SvgColor.White)));
        yield return ArtPicture.Create(DotsName, EggBox, svg =>
        {
            SvgStyle dot = SvgStyle.Filled(SvgColor.White);
            svg.Ellipse(-30, -84, 9, 11, dot);
            svg.Ellipse(22, -110, 7, 8, dot);
            svg.Ellipse(36, -70, 8, 10, dot);
            svg.Ellipse(-38, -40, 7, 8, dot);
            svg.Ellipse(38, -30, 7, 6, dot);
            svg.Ellipse(-6, -124, 5, 4, dot);
            svg.Ellipse(0, -14, 9, 5, dot);
        });
    }
}
