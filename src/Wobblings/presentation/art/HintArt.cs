using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The hint's pictures on the board: a soft golden glow that sits behind a creature or under a seat, and the
/// helping hand that shows a drag, its pivot on the tip of the pointing finger (100 design units to one world unit).
/// </summary>
public static class HintArt
{
    public const string GlowName = "hint_glow";
    public const string HandName = "hint_hand";

    private static readonly SvgColor Skin = SvgColor.FromHex("#ffe0c2");
    private static readonly SvgColor SkinShade = SvgColor.FromHex("#f4bf96");
    private static readonly SvgColor SkinOutline = SvgColor.FromHex("#b86f4a");
    private static readonly SvgColor Cuff = SvgColor.FromHex("#6fc3ff");

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return ArtPicture.Create(GlowName, ArtBox.Centred(100, 100, 100), Glow);
        yield return ArtPicture.Create(HandName, new ArtBox(-30, -6, 74, 130), Hand);
    }

    public static void RegisterAll(PictureLibrary library)
    {
        foreach (ArtPicture picture in Pictures())
        {
            library.Register(picture.Name, picture.ComposeSvg, picture.PivotX, picture.PivotY);
        }
    }

    // A warm halo, brightest in a ring so the creature in front of it stays readable.
    private static void Glow(SvgBuilder svg)
    {
        svg.RadialGradient("hintGlow", 0.5f, 0.5f, 0.5f,
            new SvgGradientStop(0f, SvgColor.FromHex("#fff6b0").WithAlpha(0.55f)),
            new SvgGradientStop(0.55f, SvgColor.FromHex("#ffd84a").WithAlpha(0.6f)),
            new SvgGradientStop(0.8f, SvgColor.FromHex("#ffb400").WithAlpha(0.25f)),
            new SvgGradientStop(1f, SvgColor.FromHex("#ffb400").WithAlpha(0f)));
        svg.Circle(0, 0, 100, SvgStyle.Gradient("hintGlow"));
    }

    // A child's friendly hand pointing up-left with its first finger, the other fingers curled, a blue sleeve cuff.
    private static void Hand(SvgBuilder svg)
    {
        SvgStyle skin = UiKit.Vertical(svg, Skin, SkinShade).WithStroke(SkinOutline, 4);
        svg.Rect(-8, -2, 22, 70, skin, 11);
        svg.Path("M -10 52 C -22 58 -24 84 -14 100 L 46 112 C 60 100 66 80 58 62 C 50 48 30 46 14 50 Z", skin);
        foreach ((float x, float y) in new[] { (16f, 50f), (31f, 54f), (44f, 60f) })
        {
            svg.Rect(x, y, 16, 30, SvgStyle.Filled(Skin).WithStroke(SkinOutline, 3.5f), 8);
        }
        svg.Path("M -12 70 C -26 66 -30 80 -20 88 L -6 92", SvgStyle.Filled(Skin).WithStroke(SkinOutline, 3.5f));
        svg.Ellipse(3, 6, 5, 3.5f, SvgStyle.Filled(SvgColor.White.WithAlpha(0.7f)));
        svg.Path("M -16 98 L 48 110 L 44 128 L -20 116 Z", UiKit.Vertical(svg, Cuff.Lighter(0.2f), Cuff).WithStroke(Cuff.Darker(0.4f), 4));
    }
}
