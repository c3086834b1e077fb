/*
 * Draws the swappable eye and mouth pictures of a creature's face as vector shapes. Pictures
 * yields one named picture per frame and hands a drawing lambda or method to Eyes or Mouth, which
 * wrap it in the box shared by that kind of frame. Eyes also paints the cheeks before the frame's
 * own drawing. Coordinates are relative to the pivot, with y growing downwards, so negative y is
 * above it. Eye shapes are placed from EyeOffset, while mouths are drawn directly around zero.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// Eyes and mouths, the frames of the face animators; drawn in their own colours (not tinted). An eyes picture
/// holds both eyes and its pivot is the point between them (<see cref="AttachPoint.Eyes"/>); a mouth's pivot
/// is the middle of the mouth (<see cref="AttachPoint.Mouth"/>). Every frame of a kind has the same pivot, so
/// frames can be swapped without moving anything.
/// </summary>
public static class FaceArt
{
    /// <summary>
    /// The prefix "characters_eyes_" carries meaning: GameArt.AttachPointOf tests for it to place
    /// the picture on the eye point, so a new eyes frame needs it too.
    /// </summary>
    public const string EyesOpen = "characters_eyes_open";
    public const string EyesHalf = "characters_eyes_half";
    public const string EyesClosed = "characters_eyes_closed";
    /// <summary>Looking to the right; mirrored, to the left.</summary>
    public const string EyesSide = "characters_eyes_side";
    public const string EyesDown = "characters_eyes_down";
    public const string EyesUp = "characters_eyes_up";
    public const string EyesWide = "characters_eyes_wide";
    public const string EyesHappy = "characters_eyes_happy";

    /// <summary>
    /// GameArt.AttachPointOf likewise recognises mouths by the prefix "characters_mouth_", which
    /// the bubble frames below share.
    /// </summary>
    public const string MouthSmile = "characters_mouth_smile";
    public const string MouthRoundSmall = "characters_mouth_round_small";
    public const string MouthRoundBig = "characters_mouth_round_big";
    public const string MouthSkewed = "characters_mouth_skewed";
    public const string MouthHappy = "characters_mouth_happy";
    public const string MouthWorried = "characters_mouth_worried";
    /// <summary>Bubble-gum frames: a small, a middle and a big bubble, then the pop.</summary>
    public static readonly IReadOnlyList<string> MouthBubble =
        ["characters_mouth_bubble1", "characters_mouth_bubble2", "characters_mouth_bubble3", "characters_mouth_bubble_pop"];

    /// <summary>Horizontal distance from the eyes' pivot to the middle of either eye.</summary>
    public const float EyeOffset = 20f;

    private static readonly SvgColor Sclera = SvgColor.FromHex("#ffffff");
    private static readonly SvgColor ScleraEdge = SvgColor.FromHex("#5d5070");
    private static readonly SvgColor Pupil = SvgColor.FromHex("#2e2340");
    private static readonly SvgColor Bubble = SvgColor.FromHex("#ff9fcb");
    /// <summary>
    /// The widest content is the cheeks, which reach 31 + 9 = 40 units to either side of the pivot.
    /// </summary>
    private static readonly ArtBox EyesBox = ArtBox.Centred(44, 30, 30);
    private static readonly ArtBox MouthBox = ArtBox.Centred(22, 14, 20);

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Eyes(EyesOpen, svg => OpenEyes(svg, 0, 1, 15.5f, 19, 9.5f));
        yield return Eyes(EyesHalf, HalfEyes);
        yield return Eyes(EyesClosed, svg => Arcs(svg, 5));
        yield return Eyes(EyesSide, svg => OpenEyes(svg, 6f, 1, 15.5f, 19, 9.5f));
        // The eye spans 5 - 14 = -9 to 5 + 14 = 19, so its lower edge stays where the open eye has
        // it and only the top comes down. The lids go on last to cover that top edge.
        yield return Eyes(EyesDown, svg => { OpenEyes(svg, 0, 6, 15.5f, 14, 9f, centreY: 5); Lids(svg, -8); });
        yield return Eyes(EyesUp, svg => OpenEyes(svg, 0, -8, 15.5f, 19, 9f));
        yield return Eyes(EyesWide, WideEyes);
        yield return Eyes(EyesHappy, svg => Arcs(svg, -6));

        yield return Mouth(MouthSmile, svg => svg.Path("M -12 -2 Q 0 10 12 -2", ArtKit.Line(ArtKit.Ink, 3.5f)));
        yield return Mouth(MouthRoundSmall, svg => svg.Ellipse(0, 1, 5.5f, 6.5f, Inside()));
        yield return Mouth(MouthRoundBig, svg =>
        {
            svg.Ellipse(0, 2, 10, 12, Inside());
            svg.Path("M -6 10 Q 0 4 6 10 Q 0 14 -6 10 Z", SvgStyle.Filled(ArtKit.Tongue));
        });
        yield return Mouth(MouthSkewed, svg => svg.Path("M -11 3 Q 0 5 11 -5", ArtKit.Line(ArtKit.Ink, 3.5f)));
        yield return Mouth(MouthHappy, svg =>
        {
            // Painted back to front: the dark opening, the tongue at the bottom, then the white
            // strip of teeth under the upper lip.
            svg.Path("M -16 -4 Q 0 -1 16 -4 Q 14 15 0 16 Q -14 15 -16 -4 Z", Inside());
            svg.Path("M -8 11 Q 0 5 8 11 Q 0 16 -8 11 Z", SvgStyle.Filled(ArtKit.Tongue));
            svg.Path("M -12 -2.5 Q 0 0 12 -2.5 L 11 1.5 Q 0 3.5 -11 1.5 Z", SvgStyle.Filled(SvgColor.White));
        });
        yield return Mouth(MouthWorried, svg => svg.Path("M -12 4 Q -6 -3 0 2 Q 6 7 12 0", ArtKit.Line(ArtKit.Ink, 3.5f)));
        // These radii belong to the first three names in MouthBubble. Index 3 is the pop, drawn
        // separately below, so a further size also needs a further name before the pop and a new
        // index for it.
        float[] bubbleSizes = [6, 10, 15];
        for (int i = 0; i < bubbleSizes.Length; i++)
        {
            // Declared inside the loop so that each lambda captures its own radius, whenever it is
            // run.
            float radius = bubbleSizes[i];
            yield return Mouth(MouthBubble[i], svg =>
            {
                svg.Ellipse(0, 1, 5, 5.5f, Inside());
                // The centre sinks as the radius grows, so the bubble swells more downwards than
                // upwards: its top is at 2 - 0.65 * radius, which is -1.9 for radius 6 and -7.75
                // for radius 15.
                svg.Circle(0, radius * 0.35f + 2, radius, SvgStyle.Filled(Bubble.WithAlpha(0.92f)).WithStroke(Bubble.Darker(0.3f), 2));
                svg.Ellipse(-radius * 0.35f, radius * 0.05f + 1, radius * 0.28f, radius * 0.18f, ArtKit.Gleam(0.85f));
            });
        }
        yield return Mouth(MouthBubble[3], svg =>
        {
            svg.Ellipse(0, 1, 5, 5.5f, Inside());
            svg.Path("M -14 4 Q -10 -2 -5 5 Q 0 -1 5 5 Q 10 -2 14 4 Q 12 12 0 11 Q -12 12 -14 4 Z",
                SvgStyle.Filled(Bubble).WithStroke(Bubble.Darker(0.3f), 2));
        });
    }

    private static ArtPicture Eyes(string name, Action<SvgBuilder> draw) => ArtPicture.Create(name, EyesBox, svg =>
    {
        Cheeks(svg);
        draw(svg);
    });

    /// <summary>Soft pink cheeks under the eyes; part of every eyes frame so they never flicker.</summary>
    private static void Cheeks(SvgBuilder svg)
    {
        foreach (float side in new[] { -1f, 1f })
            svg.Ellipse(side * (EyeOffset + 11), 21, 9, 5.5f, SvgStyle.Filled(ArtKit.Blush.WithAlpha(0.5f)));
    }

    private static ArtPicture Mouth(string name, Action<SvgBuilder> draw) => ArtPicture.Create(name, MouthBox, draw);

    private static SvgStyle Inside() => SvgStyle.Filled(ArtKit.MouthInside).WithStroke(ArtKit.Ink, 2.5f);

    /// <summary>
    /// Both pupils move by the same lookX and lookY from the middle of their eye, so the eyes look
    /// in parallel. With lookX 6 the pupils sit at -14 and 26.
    /// </summary>
    private static void OpenEyes(SvgBuilder svg, float lookX, float lookY, float radiusX, float radiusY, float pupil, float centreY = 0)
    {
        foreach (float side in new[] { -EyeOffset, EyeOffset })
        {
            svg.Ellipse(side, centreY, radiusX, radiusY, SvgStyle.Filled(Sclera).WithStroke(ScleraEdge, 2.5f));
            float px = side + lookX, py = centreY + lookY;
            svg.Circle(px, py, pupil, SvgStyle.Filled(Pupil));
            // Both highlights are proportional to the pupil, which keeps them inside it at any
            // size: the large one reaches about 0.91 of the pupil's radius from its centre. They
            // sit on the same side in both eyes, as if lit from one direction.
            svg.Circle(px + pupil * 0.35f, py - pupil * 0.4f, pupil * 0.38f, SvgStyle.Filled(SvgColor.White));
            svg.Circle(px - pupil * 0.4f, py + pupil * 0.35f, pupil * 0.17f, SvgStyle.Filled(SvgColor.White));
        }
    }

    private static void HalfEyes(SvgBuilder svg)
    {
        foreach (float side in new[] { -EyeOffset, EyeOffset })
        {
            // The ends are 31 apart, twice the horizontal radius of 15.5, so the arc is exactly
            // half an ellipse. The last arc flag, 0, sends it through the bottom; 1 would draw the
            // upper half.
            string lowerHalf = $"M {ArtKit.N(side - 15.5f)} 2 A 15.5 17 0 0 0 {ArtKit.N(side + 15.5f)} 2 Z";
            svg.Path(lowerHalf, SvgStyle.Filled(Sclera).WithStroke(ScleraEdge, 2.5f));
            svg.Path($"M {ArtKit.N(side - 8.5f)} 3 A 8.5 8.5 0 0 0 {ArtKit.N(side + 8.5f)} 3 Z", SvgStyle.Filled(Pupil));
            // Drawn last and a little wider than the white, so the lid hides the flat upper edges
            // of white and pupil.
            svg.Line(side - 16.5f, 2, side + 16.5f, 2, ArtKit.Line(Pupil, 3.5f));
        }
    }

    private static void WideEyes(SvgBuilder svg)
    {
        OpenEyes(svg, 0, 0, 17, 21.5f, 6.5f);
        // The brows mirror each other, with the outer end at -26 and the inner at -27, so they are
        // written out singly. The bare interpolated numbers are whole; a fractional EyeOffset
        // would need ArtKit.N, as plain interpolation follows the current culture's decimal
        // separator.
        svg.Path($"M {-EyeOffset - 10} -26 Q {-EyeOffset} -31 {-EyeOffset + 10} -27", ArtKit.Line(ArtKit.Ink, 3));
        svg.Path($"M {EyeOffset - 10} -27 Q {EyeOffset} -31 {EyeOffset + 10} -26", ArtKit.Line(ArtKit.Ink, 3));
    }

    /// <summary>Upper lids lowered to <paramref name="lidY"/>, as when looking down.</summary>
    private static void Lids(SvgBuilder svg, float lidY)
    {
        foreach (float side in new[] { -EyeOffset, EyeOffset })
            svg.Path($"M {ArtKit.N(side - 15.5f)} {lidY} Q {side} {lidY + 3} {ArtKit.N(side + 15.5f)} {lidY}", ArtKit.Line(Pupil, 3.5f));
    }

    /// <summary>Closed eyes: curves bending by <paramref name="bend"/> (down for asleep, up for happy).</summary>
    private static void Arcs(SvgBuilder svg, float bend)
    {
        // A quadratic curve reaches only half the height of its control point, hence the doubling:
        // bend 5 puts the control at 10 and the curve's lowest point at 5, while -6 arches it up
        // to -6.
        foreach (float side in new[] { -EyeOffset, EyeOffset })
            svg.Path($"M {ArtKit.N(side - 12)} 0 Q {side} {ArtKit.N(bend * 2)} {ArtKit.N(side + 12)} 0", ArtKit.Line(Pupil, 4));
    }
}
