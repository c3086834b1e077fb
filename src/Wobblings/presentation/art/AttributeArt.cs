/*
 * Draws the worn items and accessories as vector pictures and tells where on a body each one
 * fastens. Pictures pairs each sprite name with a box and a drawing method, which
 * ArtPicture.Create receives as a callback over an SvgBuilder. The drawing methods work in
 * coordinates whose origin is the pivot, with negative y above it, and a later shape covers an
 * earlier one, so the order of the calls matters. AttachPointOf works from the name alone, so an
 * item's number, its drawing and its attach point have to change together.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The worn items "attributes1_1" … "attributes1_10" (tinted with the look's attribute colour, so drawn light;
/// 6 and 10 come with colour 0, white, and are drawn in their own colours) and the accessories
/// "attributes2_1" … "attributes2_9" (never tinted).
/// Placing: every item is drawn around the point it fastens to, and its pivot is that point. Put the pivot on
/// the body's attach point given by <see cref="AttachPointOf"/> (from <see cref="CharacterAnchors"/>) and scale
/// the item by <see cref="CharacterAnchors.ScaleAt"/>; nothing else is needed, whatever the body shape.
/// </summary>
public static class AttributeArt
{
    /// <summary>
    /// Upper bound for IsItem as well as a count: "attributes1_11" is refused until this is raised.
    /// A new item also needs its line in Pictures and, unless it fastens at the head top, its own
    /// arm in AttachPointOf.
    /// </summary>
    public const int WornItemCount = 10;
    public const int AccessoryCount = 9;

    private static readonly SvgColor Frame = SvgColor.FromHex("#3d3a6b");
    private static readonly SvgColor Lens = SvgColor.FromHex("#cfe9ff");

    /// <summary>
    /// The number is not checked here; one out of range gives a name that AttachPointOf rejects.
    /// </summary>
    public static string WornItemName(int number) => $"attributes1_{number}";

    public static string AccessoryName(int number) => $"attributes2_{number}";

    /// <summary>Where an item of the sheet fastens, by its sprite name.</summary>
    /// <exception cref="ArgumentException">The name is not a worn item or accessory.</exception>
    public static AttachPoint AttachPointOf(string spriteName) => spriteName switch
    {
        "attributes1_8" or "attributes2_5" or "attributes2_9" => AttachPoint.Neck,
        "attributes2_1" or "attributes2_2" or "attributes2_6" => AttachPoint.Eyes,
        "attributes2_3" or "attributes2_7" or "attributes2_8" => AttachPoint.Mouth,
        _ when IsItem(spriteName) => AttachPoint.HeadTop,
        _ => throw new ArgumentException($"\"{spriteName}\" is not a worn item or accessory", nameof(spriteName)),
    };

    /// <summary>
    /// An iterator: nothing is created until the caller enumerates, and a second enumeration
    /// creates the pictures again.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        // Centred takes the half width, then the reach above and below the pivot. Three hats share
        // this box, so a change moves the bounds of them all. The chef hat is the tallest: its top
        // curve peaks near y -74, about -76 with half its stroke, which the 80 has to cover.
        ArtBox hat = ArtBox.Centred(44, 80, 12);
        yield return ArtPicture.Create(WornItemName(1), hat, Crown);
        // A box given as left, top, right, bottom, because the drawing is lopsided: the visor runs
        // out to x 68 on the right while the dome starts at x -38 on the left.
        yield return ArtPicture.Create(WornItemName(2), new ArtBox(-42, -44, 72, 14), Cap);
        yield return ArtPicture.Create(WornItemName(3), new ArtBox(-32, -36, 52, 20), Bow);
        yield return ArtPicture.Create(WornItemName(4), hat, BowlerHat);
        yield return ArtPicture.Create(WornItemName(5), ArtBox.Centred(44, 66, 12), Beanie);
        yield return ArtPicture.Create(WornItemName(6), hat, ChefHat);
        yield return ArtPicture.Create(WornItemName(7), ArtBox.Centred(48, 72, 16), BunnyEars);
        yield return ArtPicture.Create(WornItemName(8), ArtBox.Centred(54, 14, 42), Scarf);
        yield return ArtPicture.Create(WornItemName(9), ArtBox.Centred(30, 74, 8), PartyHat);
        yield return ArtPicture.Create(WornItemName(10), ArtBox.Centred(48, 74, 12), PropellerCap);

        // The lambda fixes the shape of the lenses, since Glasses takes a second argument and
        // cannot be passed directly like the other drawing methods; accessory 6 reuses it with
        // star lenses.
        yield return ArtPicture.Create(AccessoryName(1), ArtBox.Centred(44, 22, 22), svg => Glasses(svg, round: true));
        yield return ArtPicture.Create(AccessoryName(2), ArtBox.Centred(44, 4, 36), Freckles);
        yield return ArtPicture.Create(AccessoryName(3), ArtBox.Centred(28, 20, 2), Moustache);
        // The flower sits to the left of its pivot. Its centre is at (-36, -8) and a petal reaches
        // 22 out, plus 1.25 for half the stroke, so its left edge is near -59, inside -62.
        yield return ArtPicture.Create(AccessoryName(4), new ArtBox(-62, -32, 4, 14), Flower);
        yield return ArtPicture.Create(AccessoryName(5), ArtBox.Centred(24, 14, 14), BowTie);
        yield return ArtPicture.Create(AccessoryName(6), ArtBox.Centred(46, 24, 24), svg => Glasses(svg, round: false));
        yield return ArtPicture.Create(AccessoryName(7), ArtBox.Centred(12, 22, 4), ClownNose);
        yield return ArtPicture.Create(AccessoryName(8), ArtBox.Centred(56, 16, 10), Whiskers);
        yield return ArtPicture.Create(AccessoryName(9), ArtBox.Centred(40, 10, 16), Necklace);
    }

    /// <summary>
    /// Both prefixes are 12 characters long, so name[12..] is the text after the underscore, and
    /// testing the prefix first keeps the slice within the string. "attributes1_10" passes, while
    /// "attributes2_10" fails against the limit of 9. A name that passes but has no arm of its own
    /// in AttachPointOf, such as the flower's "attributes2_4", fastens at the head top.
    /// </summary>
    private static bool IsItem(string name) =>
        (name.StartsWith("attributes1_", StringComparison.Ordinal) && int.TryParse(name[12..], out int worn) && worn is >= 1 and <= WornItemCount)
        || (name.StartsWith("attributes2_", StringComparison.Ordinal) && int.TryParse(name[12..], out int accessory) && accessory is >= 1 and <= AccessoryCount);

    private static void Crown(SvgBuilder svg)
    {
        svg.Path(ArtKit.RoundedPolygon([(-32, 6), (32, 6), (36, -34), (17, -16), (0, -42), (-17, -16), (-36, -34)], 0.14f), ArtKit.Tinted(3.5f));
        svg.Path("M -31 -4 Q 0 2 31 -4", ArtKit.Line(ArtKit.TintDetail, 3));
        // The balls sit 2 units above the polygon's three upper corners, (-36, -34), (0, -42) and
        // (36, -34), and cover the rounded tips. Move them along with those corners.
        foreach ((float x, float y) in new[] { (-36f, -36f), (0f, -44f), (36f, -36f) })
            svg.Circle(x, y, 5.5f, ArtKit.Tinted(2.5f));
        svg.Ellipse(0, -12, 6, 7, SvgStyle.Filled(ArtKit.TintDetail).WithStroke(ArtKit.TintOutline, 2));
        svg.Circle(-19, -6, 4, SvgStyle.Filled(ArtKit.TintDetail).WithStroke(ArtKit.TintOutline, 2));
        svg.Circle(19, -6, 4, SvgStyle.Filled(ArtKit.TintDetail).WithStroke(ArtKit.TintOutline, 2));
    }

    private static void Cap(SvgBuilder svg)
    {
        // The visor goes first so that the dome, drawn next, covers the edge where the two join.
        svg.Path("M 24 0 Q 60 -6 68 6 Q 44 12 20 8 Z", ArtKit.TintedFlat(3.5f));
        svg.Path("M -38 4 C -40 -46 38 -46 36 4 Q 0 10 -38 4 Z", ArtKit.Tinted(3.5f));
        svg.Path("M 0 -34 Q -6 -14 -4 5 M -22 -24 Q -28 -10 -28 4", ArtKit.Line(ArtKit.TintDetail, 2.5f));
        svg.Ellipse(0, -36, 6, 3.5f, ArtKit.Tinted(2.5f));
    }

    /// <summary>
    /// Drawn symmetrically around its own knot, then moved and tilted as a whole by the group; the
    /// knot comes last to hide the point where both loops meet.
    /// </summary>
    private static void Bow(SvgBuilder svg) =>
        svg.Group(SvgTransform.Translate(12, -8).ThenRotate(-14), bow =>
        {
            bow.Path("M 0 0 C -12 -22 -38 -20 -34 0 C -32 18 -12 14 0 0 Z", ArtKit.Tinted(3.5f));
            bow.Path("M 0 0 C 12 -22 38 -20 34 0 C 32 18 12 14 0 0 Z", ArtKit.Tinted(3.5f));
            bow.Path("M -8 -4 Q -20 -6 -26 0 M 8 -4 Q 20 -6 26 0", ArtKit.Line(ArtKit.TintDetail, 2.5f));
            bow.Ellipse(0, 0, 8, 9, ArtKit.Tinted(3f));
        });

    private static void BowlerHat(SvgBuilder svg)
    {
        // The brim goes under the dome, and the band must follow the dome or it would be painted
        // over.
        svg.Ellipse(0, 0, 42, 8, ArtKit.TintedFlat(3.5f));
        svg.Path("M -27 -1 C -30 -50 30 -50 27 -1 Z", ArtKit.Tinted(3.5f));
        svg.Path("M -27 -12 Q 0 -6 27 -12 L 27 -3 Q 0 3 -27 -3 Z", SvgStyle.Filled(ArtKit.TintDetail).WithStroke(ArtKit.TintOutline, 2));
        svg.Ellipse(-12, -32, 7, 4, ArtKit.Gleam(0.8f));
    }

    private static void Beanie(SvgBuilder svg)
    {
        svg.Path("M -36 -2 C -38 -52 38 -52 36 -2 Z", ArtKit.Tinted(3.5f));
        // The ribs lean together towards the top: the one at x 20 starts at (20, -4), bends at
        // (16, -24) and ends at (10, -38). The cuff drawn next spans y -10 to 6 and hides their
        // lower ends.
        foreach (float x in new[] { -20f, -7f, 7f, 20f })
            svg.Path($"M {x} -4 Q {x * 0.8f} -24 {x * 0.5f} -38", ArtKit.Line(ArtKit.TintDetail, 2.5f));
        svg.Rect(-40, -10, 80, 16, ArtKit.TintedFlat(3.5f), 7);
        svg.Circle(0, -50, 12, ArtKit.Tinted(3.5f));
        svg.Path("M -6 -54 Q 0 -58 6 -52 M -8 -46 Q 0 -43 8 -47", ArtKit.Line(ArtKit.TintDetail, 2));
    }

    private static void ChefHat(SvgBuilder svg)
    {
        SvgColor edge = SvgColor.FromHex("#a9b4c6");
        // The name "chef" links this gradient to the style below, so both strings must stay equal.
        // The puff and the band share that style.
        svg.LinearGradient("chef", 0, 0, 0, 1, new SvgGradientStop(0, SvgColor.White), new SvgGradientStop(1, SvgColor.FromHex("#e3e8f0")));
        SvgStyle cloth = SvgStyle.Gradient("chef").WithStroke(edge, 3.5f);
        svg.Path("M -27 -20 C -52 -22 -50 -60 -24 -56 C -20 -80 20 -80 24 -56 C 50 -60 52 -22 27 -20 Z", cloth);
        svg.Rect(-28, -24, 56, 28, cloth, 5);
        svg.Path("M -12 -20 L -12 2 M 0 -20 L 0 2 M 12 -20 L 12 2", ArtKit.Line(edge.Lighter(0.3f), 2.5f));
        svg.Path("M -16 -48 Q -6 -58 6 -52", ArtKit.Line(edge.Lighter(0.2f), 2.5f));
    }

    private static void BunnyEars(SvgBuilder svg)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying by side mirrors both the offset and the angle, so the ears stand 17
            // units either side of the middle and lean outwards. The inner ear uses the same local
            // coordinates and follows along.
            svg.Group(SvgTransform.Translate(side * 17, -34).ThenRotate(side * 14), ear =>
            {
                ear.Ellipse(0, 0, 11, 30, ArtKit.Tinted(3.5f));
                ear.Ellipse(0, 2, 5, 21, SvgStyle.Filled(ArtKit.TintDetail));
            });
        }
        // The headband is one curve stroked twice: 10 wide in the outline colour, then 5 wide in
        // the base colour, which leaves a 2.5 edge on each side. Both paths must stay identical.
        svg.Path("M -42 12 Q 0 -18 42 12", ArtKit.Line(ArtKit.TintOutline, 10));
        svg.Path("M -42 12 Q 0 -18 42 12", ArtKit.Line(ArtKit.TintBase, 5));
    }

    private static void Scarf(SvgBuilder svg)
    {
        // The hanging end is drawn before the wrap so that its top disappears beneath it.
        svg.Path("M 36 4 L 48 30 Q 41 36 33 34 L 24 6 Z", ArtKit.TintedFlat(3.5f));
        svg.Path("M 38 30 L 40 36 M 44 28 L 47 34", ArtKit.Line(ArtKit.TintOutline, 2.5f));
        svg.Path("M -46 -6 Q 0 6 46 -6 Q 50 0 46 6 Q 0 18 -46 6 Q -50 0 -46 -6 Z", ArtKit.TintedFlat(3.5f));
        svg.Path("M -24 -1 Q -22 4 -24 10 M 0 1 Q 2 6 0 11 M 24 -1 Q 26 4 24 10", ArtKit.Line(ArtKit.TintDetail, 4));
    }

    private static void PartyHat(SvgBuilder svg)
    {
        svg.Path(ArtKit.RoundedPolygon([(-25, 4), (25, 4), (0, -60)], 0.08f), ArtKit.Tinted(3.5f));
        svg.Path("M -17 -18 L 14 -6 M -9 -38 L 7 -31 M -22 -4 L 0 4", ArtKit.Line(ArtKit.TintDetail, 4.5f));
        // Covers the rounded tip of the cone, whose corner is at (0, -60).
        svg.Circle(0, -62, 7, SvgStyle.Filled(ArtKit.TintDetail).WithStroke(ArtKit.TintOutline, 2.5f));
        svg.Path("M -24 4 Q -12 10 0 5 Q 12 10 24 4", ArtKit.Line(ArtKit.TintOutline, 3.5f));
    }

    private static void PropellerCap(SvgBuilder svg)
    {
        (string Colour, string Segment)[] segments =
        [
            ("#ff5a5f", "M -36 4 C -38 -20 -28 -36 -12 -41 L 0 4 Z"),
            ("#ffd23f", "M -12 -41 C -4 -43 4 -43 12 -41 L 0 4 Z"),
            ("#3fa7ff", "M 12 -41 C 28 -36 38 -20 36 4 L 0 4 Z"),
        ];
        // The wedges meet at (0, 4) and are filled without a stroke; one outline over all three
        // follows, so no dark seams appear between the colours.
        foreach ((string colour, string segment) in segments)
            svg.Path(segment, SvgStyle.Filled(SvgColor.FromHex(colour)));
        svg.Path("M -36 4 C -40 -50 40 -50 36 4 Q 0 10 -36 4 Z", ArtKit.Line(SvgColor.FromHex("#6b4a7a"), 3.5f));
        svg.Path("M -34 2 Q -56 0 -58 8 Q -40 12 -30 8 Z", ArtKit.Painted(SvgColor.FromHex("#3fc27a")));
        svg.Rect(-2.5f, -54, 5, 14, ArtKit.Painted(SvgColor.FromHex("#9aa3b5"), 2));
        // The two blades are the same shape turned half round the hub at (0, -54): the tip at
        // (-30, -58) becomes (30, -50). The hub circle comes after both to cover their joint.
        svg.Path("M 0 -54 Q -16 -64 -30 -58 Q -16 -50 0 -54 Z", ArtKit.Painted(SvgColor.FromHex("#ff5a5f")));
        svg.Path("M 0 -54 Q 16 -44 30 -50 Q 16 -58 0 -54 Z", ArtKit.Painted(SvgColor.FromHex("#ffd23f")));
        svg.Circle(0, -54, 4, ArtKit.Painted(SvgColor.FromHex("#9aa3b5"), 2));
        svg.Ellipse(-16, -24, 6, 4, ArtKit.Gleam(0.6f));
    }

    private static void Glasses(SvgBuilder svg, bool round)
    {
        SvgColor frame = round ? Frame : SvgColor.FromHex("#ff3f96");
        // The low alpha lets the eyes underneath show through the lens, while the frame stroke
        // keeps its full colour.
        SvgStyle lens = SvgStyle.Filled(Lens.WithAlpha(0.22f)).WithStroke(frame, 3.5f);
        foreach (float side in new[] { -FaceArt.EyeOffset, FaceArt.EyeOffset })
        {
            if (round) svg.Circle(side, 0, 18, lens);
            else svg.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(side, 1, 23, 12), 0.2f), lens);
        }
        svg.Path("M -4 -3 Q 0 -7 4 -3", ArtKit.Line(frame, 3.5f));
        // The side arms start 18 from the lens centre, which is the radius of the round lens, so
        // changing that radius means moving these starts too.
        svg.Line(-FaceArt.EyeOffset - 18, -4, -FaceArt.EyeOffset - 25, -7, ArtKit.Line(frame, 3.5f));
        svg.Line(FaceArt.EyeOffset + 18, -4, FaceArt.EyeOffset + 25, -7, ArtKit.Line(frame, 3.5f));
        svg.Path($"M {-FaceArt.EyeOffset - 10} -8 Q {-FaceArt.EyeOffset - 6} -12 {-FaceArt.EyeOffset} -12", ArtKit.Line(SvgColor.White.WithAlpha(0.8f), 2.5f));
    }

    private static void Freckles(SvgBuilder svg)
    {
        SvgStyle dot = SvgStyle.Filled(SvgColor.FromHex("#a8552e"));
        foreach (float side in new[] { -1f, 1f })
        {
            // The pivot is at eye level, so these positive y values place the dots below the eyes.
            svg.Circle(side * 24, 20, 3.2f, dot);
            svg.Circle(side * 33, 18, 3.2f, dot);
            svg.Circle(side * 28, 27, 3.2f, dot);
            svg.Circle(side * 38, 25, 2.8f, dot);
        }
    }

    private static void Moustache(SvgBuilder svg)
    {
        SvgColor hair = SvgColor.FromHex("#6b3a1e");
        svg.Path("M 0 -10 C -6 -16 -16 -16 -20 -10 C -24 -4 -20 2 -14 0 C -18 -4 -16 -8 -12 -8 C -6 -8 -3 -4 0 -4 "
            + "C 3 -4 6 -8 12 -8 C 16 -8 18 -4 14 0 C 20 2 24 -4 20 -10 C 16 -16 6 -16 0 -10 Z", ArtKit.Painted(hair, 2.5f));
        svg.Path("M -14 -12 Q -8 -13 -4 -10", ArtKit.Line(hair.Lighter(0.35f), 2));
    }

    private static void Flower(SvgBuilder svg) =>
        svg.Group(SvgTransform.Translate(-36, -8), flower =>
        {
            flower.Path("M 6 10 Q 18 8 22 16 Q 10 20 6 10 Z", ArtKit.Painted(SvgColor.FromHex("#4cbf5a"), 2));
            SvgColor petal = SvgColor.FromHex("#ff7eb6");
            for (int i = 0; i < 5; i++)
            {
                // Five petals 72 degrees apart; the -90 turns the first one straight up. Each is
                // drawn 12 units along the x axis and swung round the centre by its group.
                float angle = i * 72 - 90;
                flower.Group(SvgTransform.Rotate(angle), p => p.Ellipse(12, 0, 10, 7.5f, ArtKit.Painted(petal, 2.5f)));
            }
            flower.Circle(0, 0, 7, ArtKit.Painted(SvgColor.FromHex("#ffd23f"), 2.5f));
            flower.Circle(-2, -2, 2.5f, ArtKit.Gleam(0.8f));
        });

    /// <summary>
    /// BowTieAtFullSize keeps its own larger coordinates and this scale shrinks them, strokes
    /// included. The box in Pictures is in the shrunken units.
    /// </summary>
    private static void BowTie(SvgBuilder svg) => svg.Group(SvgTransform.Scale(0.85f), BowTieAtFullSize);

    private static void BowTieAtFullSize(SvgBuilder svg)
    {
        SvgColor red = SvgColor.FromHex("#e8344e");
        svg.Path("M 0 0 L -20 -11 Q -24 0 -20 11 Z", ArtKit.Painted(red));
        svg.Path("M 0 0 L 20 -11 Q 24 0 20 11 Z", ArtKit.Painted(red));
        foreach ((float x, float y) in new[] { (-14f, -3f), (-11f, 5f), (14f, -3f), (11f, 5f) })
            svg.Circle(x, y, 2, SvgStyle.Filled(SvgColor.White.WithAlpha(0.9f)));
        svg.Rect(-5, -6, 10, 12, ArtKit.Painted(red.Darker(0.12f)), 3);
    }

    private static void ClownNose(SvgBuilder svg)
    {
        svg.RadialGradient("nose", 0.35f, 0.3f, 0.75f, new SvgGradientStop(0, SvgColor.FromHex("#ff7a6e")), new SvgGradientStop(1, SvgColor.FromHex("#d8232e")));
        // Centred 11 above the pivot with radius 8, so the nose stays clear of the mouth point it
        // hangs from.
        svg.Circle(0, -11, 8, SvgStyle.Gradient("nose").WithStroke(SvgColor.FromHex("#9e1822"), 2.5f));
        svg.Ellipse(-3, -14, 2.6f, 1.8f, ArtKit.Gleam(0.9f));
    }

    private static void Whiskers(SvgBuilder svg)
    {
        SvgStyle line = ArtKit.Line(SvgColor.FromHex("#4a4458"), 2.5f);
        foreach (float side in new[] { -1f, 1f })
        {
            // Only x is multiplied by side, which mirrors each whisker without turning it upside
            // down.
            svg.Path($"M {side * 22} -6 Q {side * 38} -12 {side * 52} -12", line);
            svg.Path($"M {side * 23} -2 L {side * 53} -2", line);
            svg.Path($"M {side * 22} 2 Q {side * 38} 6 {side * 50} 8", line);
        }
    }

    private static void Necklace(SvgBuilder svg)
    {
        svg.Path("M -34 -4 Q 0 16 34 -4", ArtKit.Line(SvgColor.FromHex("#8a7a9a"), 2));
        string[] colours = ["#ff5a5f", "#ffa53f", "#ffd23f", "#3fc27a", "#3fa7ff", "#9b6bff", "#ff7eb6"];
        for (int i = 0; i < colours.Length; i++)
        {
            // The half step centres each bead in its seventh of the string: bead 0 gets t = 0.5 /
            // 7, and bead 3 gets 0.5, the middle.
            float t = (i + 0.5f) / colours.Length;
            float x = -34 + 68 * t;
            // The string's own quadratic curve written out: ends at y -4 and control point at y 16
            // give -4 + 40t(1 - t), so the beads lie exactly on it. The middle bead lands at (0,
            // 6). Change the path above and these two formulas together.
            float y = -4 + 20 * t * (1 - t) * 2;
            svg.Circle(x, y, 5.5f, ArtKit.Painted(SvgColor.FromHex(colours[i]), 2));
            svg.Circle(x - 1.5f, y - 1.5f, 1.6f, ArtKit.Gleam(0.85f));
        }
    }
}
