using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// A creature's arm raised to wave hello, for the screens that greet a child. One picture: a short arm from the
/// shoulder (its pivot, placed on <see cref="AttachPoint.LeftWing"/>) up and out to the right, ending in a round
/// mitten with a thumb. Tinted like the body, so it belongs to whichever creature wears it; it waves by turning
/// about the shoulder.
/// </summary>
public static class HandArt
{
    public const string WavingArmName = "characters_waving_arm";

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return ArtPicture.Create(WavingArmName, new ArtBox(-10, -78, 62, 12), WavingArm);
    }

    private static void WavingArm(SvgBuilder svg)
    {
        svg.Path("M -6 4 C 8 2 22 -18 30 -42 L 42 -38 C 34 -10 18 10 -4 12 Z", ArtKit.TintedFlat(ArtKit.ThinOutlineWidth + 0.5f));
        svg.Circle(38, -52, 17, ArtKit.TintedFlat(ArtKit.ThinOutlineWidth + 0.5f));
        svg.Path("M 22 -50 C 14 -54 12 -64 20 -66 C 25 -66 28 -60 27 -55", ArtKit.TintedFlat(ArtKit.ThinOutlineWidth));
        svg.Path("M 34 -68 L 34 -58 M 42 -68 L 42 -58", ArtKit.Line(ArtKit.TintDetail, 2.5f));
        svg.Ellipse(32, -60, 5, 3, ArtKit.Gleam(0.6f));
    }
}
