using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// What makes a creature or an egg a bird: the wing (one picture, the creature's left wing, spreading to the
/// right of the screen; the right wing is the same picture mirrored), the beak and the two pilot hats. The wing is tinted with the wing colour and turns about
/// its pivot, the shoulder, placed on <see cref="AttachPoint.LeftWing"/>. The beak's pivot goes on
/// <see cref="AttachPoint.Mouth"/> (it replaces the mouth); the hats' pivots on <see cref="AttachPoint.HeadTop"/>,
/// scaled like every hat. Beak and hats keep their own colours.
/// </summary>
public static class BirdArt
{
    public const string WingName = "characters_wing";
    public const string BeakName = "characters_beak";
    public const string PilotHatName = "character_pilot_hat";
    public const string EggPilotHatName = "character_egg_pilot_hat";

    private static readonly SvgColor Leather = SvgColor.FromHex("#9a5b2e");
    private static readonly SvgColor GoggleFrame = SvgColor.FromHex("#c7cfd9");
    private static readonly SvgColor GoggleGlass = SvgColor.FromHex("#8fd8ff");

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return ArtPicture.Create(WingName, new ArtBox(-8, -40, 70, 22), svg => svg.Group(SvgTransform.Scale(-1, 1), Wing));
        yield return ArtPicture.Create(BeakName, ArtBox.Centred(18, 12, 16), Beak);
        yield return ArtPicture.Create(PilotHatName, ArtBox.Centred(50, 56, 34), svg => PilotHat(svg, 1f));
        yield return ArtPicture.Create(EggPilotHatName, ArtBox.Centred(42, 46, 28), svg => PilotHat(svg, 0.82f));
    }

    private static void Wing(SvgBuilder svg)
    {
        svg.Path("M 4 -6 C -14 -28 -50 -36 -64 -18 C -58 -14 -56 -10 -58 -5 C -50 -5 -47 0 -50 5 C -40 5 -36 9 -36 14 "
            + "C -20 16 -6 10 4 6 Z", ArtKit.TintedFlat(ArtKit.ThinOutlineWidth + 0.5f));
        svg.Path("M -16 -10 Q -34 -14 -50 -12 M -14 -2 Q -30 -2 -44 0 M -12 5 Q -22 7 -30 9", ArtKit.Line(ArtKit.TintDetail, 2.5f));
    }

    private static void Beak(SvgBuilder svg)
    {
        SvgColor beak = SvgColor.FromHex("#ffa928");
        svg.Path("M -13 4 Q 0 14 13 4 Q 0 9 -13 4 Z", ArtKit.Painted(beak.Darker(0.1f), 2.5f));
        svg.Path("M -14 2 Q -12 -9 0 -9 Q 12 -9 14 2 Q 0 9 -14 2 Z", ArtKit.Painted(beak, 2.5f));
        svg.Ellipse(-5, -4, 3.5f, 2, ArtKit.Gleam(0.8f));
    }

    /// <summary>A leather flying cap with ear flaps and goggles pushed up on the forehead.</summary>
    private static void PilotHat(SvgBuilder svg, float scale) =>
        svg.Group(SvgTransform.Scale(scale), hat =>
        {
            SvgStyle leather = ArtKit.Painted(Leather, 3.5f);
            hat.Path("M -44 8 Q -50 24 -40 30 Q -32 30 -30 16 Z", leather);
            hat.Path("M 44 8 Q 50 24 40 30 Q 32 30 30 16 Z", leather);
            hat.Path("M -46 12 C -50 -54 50 -54 46 12 Q 0 -2 -46 12 Z", leather);
            hat.Path("M -24 -34 Q -30 -10 -30 8 M 24 -34 Q 30 -10 30 8", ArtKit.Line(Leather.Darker(0.25f), 2.5f));
            hat.Path("M -44 -2 Q 0 -16 44 -2", ArtKit.Line(SvgColor.FromHex("#6b3b1a"), 6));
            foreach (float side in new[] { -17f, 17f })
            {
                hat.Circle(side, -8, 13, ArtKit.Painted(GoggleFrame, 3));
                hat.Circle(side, -8, 8.5f, SvgStyle.Filled(GoggleGlass).WithStroke(GoggleFrame.Darker(0.3f), 2));
                hat.Ellipse(side - 3, -11, 3, 2, ArtKit.Gleam(0.9f));
            }
            hat.Ellipse(-18, -34, 9, 4, ArtKit.Gleam(0.35f));
        });
}
