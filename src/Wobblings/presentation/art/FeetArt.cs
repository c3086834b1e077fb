using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The feet, the frames of the feet animator: one picture holds both feet. Feet are tinted like the body (with
/// the body colour; eggs use their dots colour) and drawn a shade darker than a body so they stand apart. The
/// pivot of every frame is the ankle line at the body's pivot (<see cref="AttachPoint.Origin"/>); the soles
/// rest <see cref="SoleDepth"/> below it.
/// </summary>
public static class FeetArt
{
    public const string Standing = "characters_feet_standing";
    /// <summary>The left foot lifted (tapping, stomping).</summary>
    public const string LeftUp = "characters_feet_left_up";
    public const string RightUp = "characters_feet_right_up";
    /// <summary>The right foot rubbing sideways over the floor: out, then in.</summary>
    public const string RubOut = "characters_feet_rub_out";
    public const string RubIn = "characters_feet_rub_in";
    /// <summary>Toes pointing down, as when held in the air.</summary>
    public const string Dangling = "characters_feet_dangling";
    /// <summary>Feet spread in a jump.</summary>
    public const string Jumping = "characters_feet_jumping";
    /// <summary>Toes curled round what the character holds on to.</summary>
    public const string Gripping = "characters_feet_gripping";

    /// <summary>Depth of the soles below the pivot when standing: the character's floor.</summary>
    public const float SoleDepth = 17f;

    private static readonly ArtBox FeetBox = ArtBox.Centred(50, 14, 34);

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Feet(Standing, svg => { Foot(svg, -22, 7.5f, 0); Foot(svg, 22, 7.5f, 0); });
        yield return Feet(LeftUp, svg => { Foot(svg, -25, -1, -20); Foot(svg, 22, 7.5f, 0); });
        yield return Feet(RightUp, svg => { Foot(svg, -22, 7.5f, 0); Foot(svg, 25, -1, 20); });
        yield return Feet(RubOut, svg => { Foot(svg, -22, 7.5f, 0); Foot(svg, 31, 6.5f, 14); });
        yield return Feet(RubIn, svg => { Foot(svg, -22, 7.5f, 0); Foot(svg, 15, 7f, -10); });
        yield return Feet(Dangling, svg => { HangingFoot(svg, -17, 10); HangingFoot(svg, 17, -10); });
        yield return Feet(Jumping, svg => { Foot(svg, -24, 9, 28); Foot(svg, 24, 9, -28); });
        yield return Feet(Gripping, svg => { GrippingFoot(svg, -19, 1); GrippingFoot(svg, 19, -1); });
    }

    private static ArtPicture Feet(string name, Action<SvgBuilder> draw) => ArtPicture.Create(name, FeetBox, draw);

    private static void Foot(SvgBuilder svg, float x, float y, float angle)
    {
        float toeSide = x < 0 ? -1 : 1;
        svg.Group(SvgTransform.Translate(x, y).ThenRotate(angle), foot =>
        {
            foot.Ellipse(toeSide * 2, 0, 19, 9.5f, ArtKit.TintedFlat(ArtKit.ThinOutlineWidth));
            foot.Path($"M {ArtKit.N(toeSide * 9)} 5 Q {ArtKit.N(toeSide * 10)} 1 {ArtKit.N(toeSide * 8)} -3", ArtKit.Line(ArtKit.TintOutline, 2));
            foot.Path($"M {ArtKit.N(toeSide * 15)} 4.5 Q {ArtKit.N(toeSide * 16)} 1 {ArtKit.N(toeSide * 14)} -2", ArtKit.Line(ArtKit.TintOutline, 2));
            foot.Ellipse(-toeSide * 4, -4, 8, 3, ArtKit.Gleam(0.6f));
        }, SvgStyle.Inherit);
    }

    private static void HangingFoot(SvgBuilder svg, float x, float angle) =>
        svg.Group(SvgTransform.Translate(x, 14).ThenRotate(angle), foot =>
        {
            foot.Ellipse(0, 0, 10, 16, ArtKit.TintedFlat(ArtKit.ThinOutlineWidth));
            foot.Path("M -4 9 Q 0 12 4 9", ArtKit.Line(ArtKit.TintOutline, 2));
            foot.Ellipse(-3, -6, 3, 6, ArtKit.Gleam(0.6f));
        });

    private static void GrippingFoot(SvgBuilder svg, float x, float turn)
    {
        // A foot seen from the front with three toes curled down, like a bird's grip.
        string toes = "M -15 0 Q -16 10 -11 15 Q -7 19 -4 14 Q 0 20 4 14 Q 7 19 11 15 Q 16 10 15 0 Q 0 -6 -15 0 Z";
        svg.Group(SvgTransform.Translate(x, 4).ThenRotate(turn * 8), foot =>
        {
            foot.Path(toes, ArtKit.TintedFlat(ArtKit.ThinOutlineWidth));
            foot.Path("M -4 14 Q -5 8 -4 4 M 4 14 Q 5 8 4 4", ArtKit.Line(ArtKit.TintOutline, 2));
        });
    }
}
