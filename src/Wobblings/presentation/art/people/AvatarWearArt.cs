/*
 * Draws the one item an avatar wears, choosing the shapes by kind of wear and placing them from
 * the measurements in AvatarFace. Heights are offsets from the top of the head or from the eye
 * line, with y growing downwards, and x = 0 is taken as the middle of the head. Bow, flower, star
 * and headphones follow the head's width and glasses follow the eyes, while the other items have
 * fixed widths. Shapes are painted in call order, so later ones cover earlier ones, and many cases
 * rely on that to hide joins.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>Hats, bows, glasses and the like, placed from the head's face layout.</summary>
internal static class AvatarWearArt
{
    /// <summary>
    /// Shared by the crown, the party hat, the wizard's stars and the flower's centre, which stay
    /// this colour whatever wear colour is passed.
    /// </summary>
    private static readonly SvgColor Gold = SvgColor.FromHex("#ffcf33");

    /// <summary>
    /// AvatarWear.None matches no case and there is no default, so it draws nothing, as would a new
    /// enum value until it gets a case here.
    /// </summary>
    public static void Draw(ArtPen p, AvatarWear wear, SvgColor colour, AvatarFace f)
    {
        float top = f.Top, half = f.HeadWidth / 2;
        switch (wear)
        {
            case AvatarWear.Bow:
                // The bow is drawn around (0, 0) and the group's transform puts it in place. For a
                // head 100 wide, half is 50 and the bow sits 27.5 right of the middle.
                p.Group(SvgTransform.Translate(half * 0.55f, top + 14).ThenRotate(20), b =>
                {
                    b.Path("M 0 0 L -30 -18 Q -36 0 -30 18 Z", b.Soft(colour));
                    b.Path("M 0 0 L 30 -18 Q 36 0 30 18 Z", b.Soft(colour));
                    // The knot comes last to cover the point where both loops meet.
                    b.Circle(0, 0, 8, b.Soft(colour.Darker(0.1f), 2.5f));
                });
                break;
            case AvatarWear.Crown:
                p.Path(ArtKit.RoundedPolygon([(-34, top + 10), (34, top + 10), (40, top - 30), (18, top - 10), (0, top - 40), (-18, top - 10), (-40, top - 30)], 0.12f), p.Soft(Gold));
                // Only the middle jewel takes the wear colour.
                p.Circle(0, top - 6, 6, p.Soft(colour, 2));
                p.Circle(-24, top, 4, p.Soft(SvgColor.FromHex("#4fc3f7"), 2));
                p.Circle(24, top, 4, p.Soft(SvgColor.FromHex("#7ed957"), 2));
                break;
            case AvatarWear.PartyHat:
                p.Group(SvgTransform.Translate(10, top + 8).ThenRotate(14), h =>
                {
                    h.Path("M -26 0 L 0 -54 L 26 0 Q 0 8 -26 0 Z", h.Soft(colour));
                    h.Detail(d =>
                    {
                        d.Path("M -18 -16 L 10 -19 M -10 -32 L 8 -34", ArtKit.Line(SvgColor.White.WithAlpha(0.85f), 5));
                        d.Circle(-6, -8, 3, SvgStyle.Filled(Gold));
                    });
                    // Centred 2 above the tip at -54, so the bobble hides the point.
                    h.Circle(0, -56, 9, h.Soft(Gold, 2.5f));
                });
                break;
            case AvatarWear.Cap:
                p.Path($"M -44 {top + 18} C -44 {top - 30} 44 {top - 30} 44 {top + 18} Z", p.Soft(colour));
                p.Path($"M 20 {top + 12} Q 60 {top + 6} 76 {top + 20} Q 60 {top + 28} 20 {top + 22} Z", p.Soft(colour.Darker(0.15f)));
                p.Circle(0, top - 12, 5, p.Soft(colour.Darker(0.2f), 2));
                break;
            case AvatarWear.TopHat:
                p.Rect(-30, top - 50, 60, 56, p.Soft(SvgColor.FromHex("#3d3a4a")), 6);
                // The band is the only part in the wear colour. The brim follows it and covers the
                // base of the hat.
                p.Rect(-30, top - 10, 60, 10, SvgStyle.Filled(colour));
                p.Ellipse(0, top + 6, 48, 9, p.Soft(SvgColor.FromHex("#3d3a4a")));
                break;
            case AvatarWear.Flower:
                Flower(p, -half * 0.62f, top + 16, colour);
                break;
            case AvatarWear.Headphones:
                p.Path($"M {-half - 4} {f.EyeY + 6} C {-half - 4} {top - 44} {half + 4} {top - 44} {half + 4} {f.EyeY + 6}", ArtKit.Line(colour.Darker(0.4f), 14));
                // The same curve again, 8 wide over the darker 14, leaves an edge of 3 on both
                // sides. The ear pads then cover its ends.
                p.Path($"M {-half - 4} {f.EyeY + 6} C {-half - 4} {top - 44} {half + 4} {top - 44} {half + 4} {f.EyeY + 6}", ArtKit.Line(colour, 8));
                foreach (float side in new[] { -1f, 1f })
                    p.Rect(side * (half + 4) - 14, f.EyeY - 4, 28, 40, p.Soft(colour), 12);
                break;
            case AvatarWear.Glasses:
            case AvatarWear.Sunglasses:
                bool dark = wear == AvatarWear.Sunglasses;
                // The lens grows with the eye: an EyeSize of 10 gives a radius of 18.
                float r = f.EyeSize * 1.6f + 2;
                foreach (float x in new[] { -f.EyeGap / 2, f.EyeGap / 2 })
                {
                    SvgStyle lens = dark ? SvgStyle.Filled(SvgColor.FromHex("#2e2340")).WithStroke(colour, 4) : SvgStyle.Filled(SvgColor.FromHex("#cfe9ff").WithAlpha(0.35f)).WithStroke(colour, 4);
                    p.Circle(x, f.EyeY + 1, r, lens);
                    if (dark) p.Ellipse(x - r * 0.35f, f.EyeY - r * 0.3f, r * 0.3f, r * 0.18f, ArtKit.Gleam(0.7f));
                }
                // The bridge spans the space between the lenses. With an EyeGap of 44 and a radius
                // of 18 it runs from -4 to 4.
                p.Line(-f.EyeGap / 2 + r, f.EyeY, f.EyeGap / 2 - r, f.EyeY, ArtKit.Line(colour, 4));
                break;
            case AvatarWear.Beanie:
                p.Path($"M -48 {top + 20} C -48 {top - 40} 48 {top - 40} 48 {top + 20} Z", p.Soft(colour));
                p.Rect(-52, top + 6, 104, 20, p.Soft(colour.Darker(0.12f)), 10);
                p.Detail(d =>
                {
                    // Six ribs, from -40 to 40 in steps of 16, kept inside the band's height.
                    for (float x = -40; x <= 40; x += 16) d.Line(x, top + 10, x, top + 22, ArtKit.Line(colour.Darker(0.3f), 3));
                });
                p.Circle(0, top - 30, 12, p.Soft(SvgColor.FromHex("#fffaf0"), 2.5f));
                break;
            case AvatarWear.Wizard:
                p.Path($"M -40 {top + 12} L 4 {top - 64} L 40 {top + 12} Z", p.Soft(colour));
                p.Ellipse(0, top + 12, 54, 10, p.Soft(colour.Darker(0.12f)));
                p.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(2, top - 18, 11, 5), 0.15f), SvgStyle.Filled(Gold));
                p.Circle(-14, top - 2, 3.5f, SvgStyle.Filled(Gold));
                break;
            case AvatarWear.Pirate:
                p.Path($"M -52 {top + 26} C -50 {top - 30} 50 {top - 30} 52 {top + 26} Q 0 {top + 10} -52 {top + 26} Z", p.Soft(colour));
                p.Detail(d =>
                {
                    // The y values are offsets from top, not absolute heights.
                    foreach ((float x, float y) in new[] { (-26f, 0f), (0f, -12f), (24f, 0f), (-6f, 12f), (38f, 14f) })
                        d.Circle(x, top + y, 4, SvgStyle.Filled(SvgColor.White));
                });
                p.Path($"M 48 {top + 18} L 70 {top + 6} L 66 {top + 32} Z", p.Soft(colour));
                break;
            case AvatarWear.Pilot:
                p.Path($"M -56 {top + 26} C -56 {top - 36} 56 {top - 36} 56 {top + 26} Z", p.Soft(SvgColor.FromHex("#a0662f")));
                foreach (float x in new[] { -18f, 18f })
                    p.Circle(x, top + 8, 15, SvgStyle.Filled(SvgColor.FromHex("#9fe7ff")).WithStroke(colour, 5));
                // The goggles are centred at 18 with radius 15, so this line exactly fills the
                // space from -3 to 3.
                p.Line(-3, top + 8, 3, top + 8, ArtKit.Line(colour, 5));
                break;
            case AvatarWear.Chef:
                p.Rect(-34, top - 14, 68, 26, p.Soft(SvgColor.FromHex("#fbfbfb")), 6);
                // The wear colour is not used for this hat.
                foreach ((float x, float y, float rr) in new[] { (-26f, -26f, 20f), (26f, -26f, 20f), (0f, -40f, 24f) })
                    p.Circle(x, top + y, rr, p.Soft(SvgColor.FromHex("#fbfbfb")));
                break;
            case AvatarWear.Star:
                p.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(half * 0.6f, top + 14, 20, 9), 0.2f), p.Soft(colour));
                break;
        }
    }

    private static void Flower(ArtPen p, float x, float y, SvgColor colour)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart. The quarter turn back puts the first one straight
            // above the centre, at (x, y - 13).
            float a = i * MathF.Tau / 5 - MathF.PI / 2;
            p.Circle(x + MathF.Cos(a) * 13, y + MathF.Sin(a) * 13, 11, p.Soft(colour, 2.5f));
        }
        // Painted after the petals to cover their inner edges, which reach to 2 from the centre.
        p.Circle(x, y, 9, p.Soft(Gold, 2.5f));
    }
}
