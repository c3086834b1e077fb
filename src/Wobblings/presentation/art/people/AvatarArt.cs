/*
 * Builds one picture per entry of AvatarLooks.All, each drawn by layering a backdrop, a head,
 * eyes, a mouth and something to wear. Draw sets that order, and AvatarHeads.Draw must run before
 * the rest because it returns the AvatarFace that tells the eyes, mouth and wear where to go on
 * that head. Eyes and Mouth then take their style from the look and their place and size from the
 * face. A head can override the look through that face: an EyeGap of 0 gives a single eye, and a
 * MouthWidth of 0 gives no mouth.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The player pictures "avatar1" … "avatar57" of the sheet "Img/avatars/avatars": a head on a round coloured
/// backdrop (animals, the game's creatures, robots, monsters and children), each put together from a head, a
/// face and something to wear so that no two look alike even at thumb size. Pivots are the middle.
/// </summary>
public static class AvatarArt
{
    /// <summary>
    /// Pictures() doesn't read this number: it yields one picture per look, so a look added to
    /// AvatarLooks.All needs this changed as well.
    /// </summary>
    public const int Count = 57;

    public const string SheetPath = "Img/avatars/avatars";

    /// <summary>Half the side of an avatar's square, in design units.</summary>
    public const float HalfSize = 64f;

    // Drawn in ±108 units (the backdrop is 96 round, ears and hats may peek out) and scaled to the picture's size.
    private const float DrawingScale = HalfSize / 108f;

    public static string Name(int id) => "avatar" + id;

    /// <summary>
    /// A picture's number is its look's position plus one (index 0 is "avatar1"), so inserting or
    /// reordering looks gives existing names other faces.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures() =>
        AvatarLooks.All.Select((look, index) => ArtPicture.Create(Name(index + 1), ArtBox.Centred(HalfSize, HalfSize, HalfSize),
            svg => svg.Group(SvgTransform.Scale(DrawingScale), inner => Draw(new ArtPen(inner), look))));

    private static void Draw(ArtPen p, AvatarLook look)
    {
        p.Circle(0, 0, 96, p.Fade(look.Backdrop.Lighter(0.35f), look.Backdrop, 4));
        p.Ellipse(-30, -52, 34, 16, ArtKit.Gleam(0.35f));
        // The head sits 4 units low and slightly shrunk on the backdrop; face and wear share this
        // group, so they stay aligned with it.
        p.Group(SvgTransform.Translate(0, 4).ThenScale(0.96f, 0.96f), head =>
        {
            AvatarFace face = AvatarHeads.Draw(head, look);
            Eyes(head, look, face);
            Mouth(head, look, face);
            AvatarWearArt.Draw(head, look.Wear, look.WearColour, face);
        });
    }

    private static void Eyes(ArtPen p, AvatarLook look, AvatarFace f)
    {
        float left = -f.EyeGap / 2, right = f.EyeGap / 2, r = f.EyeSize;
        // Robots return early with plain glowing eyes, so look.Eyes and the cheeks have no effect
        // on them.
        if (look.Kind == AvatarKind.Robot)
        {
            foreach (float x in new[] { left, right })
            {
                p.Circle(x, f.EyeY, r, SvgStyle.Filled(SvgColor.FromHex("#7dffb0")));
                p.Circle(x + r * 0.3f, f.EyeY - r * 0.3f, r * 0.35f, SvgStyle.Filled(SvgColor.White));
            }
            return;
        }
        // One eye in the middle, as for the Monster head; this too skips the look's eye style.
        if (f.EyeGap == 0)
        {
            CuteFace.Eye(p, 0, f.EyeY, r);
            return;
        }
        // Cheeks follow the eyes: with EyeY 4 and EyeSize 12 they are placed at y = 28.
        if (look.Kind is not (AvatarKind.Owl or AvatarKind.TvRobot))
            CuteFace.Cheeks(p, 0, f.EyeY + r + 12, f.EyeGap + r * 2.2f, r * 0.9f);
        switch (look.Eyes)
        {
            case AvatarEyes.Happy:
                CuteFace.HappyEye(p, left, f.EyeY, r);
                CuteFace.HappyEye(p, right, f.EyeY, r);
                break;
            case AvatarEyes.Wink:
                CuteFace.Eye(p, left, f.EyeY, r);
                CuteFace.HappyEye(p, right, f.EyeY, r);
                break;
            case AvatarEyes.Big:
                CuteFace.Eyes(p, 0, f.EyeY, r * 1.3f, f.EyeGap, 0, -0.4f);
                // CuteFace.Eyes comes first so that these four-cornered sparkles lie on top, low
                // and to the left in each eye.
                foreach (float x in new[] { left, right })
                    p.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(x - r * 0.45f, f.EyeY + r * 0.45f, r * 0.45f, r * 0.16f, 4), 0.1f), SvgStyle.Filled(SvgColor.White));
                break;
            case AvatarEyes.Sleepy:
                // A closed lid: the curve's ends are at 0.2r above EyeY and its middle sags to
                // 0.4r below.
                foreach (float x in new[] { left, right })
                    p.Path($"M {ArtKit.N(x - r)} {ArtKit.N(f.EyeY - r * 0.2f)} Q {ArtKit.N(x)} {ArtKit.N(f.EyeY + r)} {ArtKit.N(x + r)} {ArtKit.N(f.EyeY - r * 0.2f)}",
                        ArtKit.Line(ArtKit.Ink, MathF.Max(2.5f, r * 0.35f)));
                break;
            case AvatarEyes.Bead:
                CuteFace.Bead(p, left, f.EyeY, r * 0.6f);
                CuteFace.Bead(p, right, f.EyeY, r * 0.6f);
                break;
            case AvatarEyes.LookSide:
                CuteFace.Eyes(p, 0, f.EyeY, r, f.EyeGap, 1.2f);
                break;
            default:
                CuteFace.Eyes(p, 0, f.EyeY, r, f.EyeGap);
                break;
        }
    }

    private static void Mouth(ArtPen p, AvatarLook look, AvatarFace f)
    {
        float w = f.MouthWidth, y = f.MouthY;
        // Heads whose beak or trunk takes the mouth's place, such as Owl and Elephant, give width
        // 0.
        if (w <= 0) return;
        // Below a width of about 21 the minimum of 3 applies: 16 * 0.14 is only 2.24.
        SvgStyle line = ArtKit.Line(look.Kind == AvatarKind.Robot ? SvgColor.FromHex("#7dffb0") : ArtKit.Ink, MathF.Max(3f, w * 0.14f));
        switch (look.Mouth)
        {
            case AvatarMouth.Grin:
                CuteFace.Grin(p, 0, y, w * 1.15f);
                break;
            case AvatarMouth.Open:
                CuteFace.OpenMouth(p, 0, y + w * 0.2f, w * 0.36f);
                break;
            case AvatarMouth.Tongue:
                // The tongue goes down before the smile, so the smile's line crosses over its
                // root; its tip reaches 0.54w below y.
                p.Path($"M {ArtKit.N(-w * 0.2f)} {ArtKit.N(y + w * 0.18f)} Q 0 {ArtKit.N(y + w * 0.9f)} {ArtKit.N(w * 0.2f)} {ArtKit.N(y + w * 0.18f)} Z",
                    SvgStyle.Filled(ArtKit.Tongue).WithStroke(ArtKit.Ink, 2.5f));
                p.Path(SmilePath(w, y), line);
                break;
            case AvatarMouth.Cat:
                p.Path($"M {ArtKit.N(-w / 2)} {ArtKit.N(y)} Q {ArtKit.N(-w / 4)} {ArtKit.N(y + w * 0.4f)} 0 {ArtKit.N(y)} Q {ArtKit.N(w / 4)} {ArtKit.N(y + w * 0.4f)} {ArtKit.N(w / 2)} {ArtKit.N(y)}", line);
                break;
            case AvatarMouth.Teeth:
                p.Rect(-w * 0.2f, y + w * 0.14f, w * 0.4f, w * 0.34f, SvgStyle.Filled(SvgColor.White).WithStroke(ArtKit.Ink, 2), 3);
                p.Line(0, y + w * 0.16f, 0, y + w * 0.46f, ArtKit.Line(ArtKit.Ink, 1.5f));
                p.Path(SmilePath(w, y), line);
                break;
            case AvatarMouth.Fangs:
                // Here the smile comes first, and the fangs hang from just under its line.
                p.Path(SmilePath(w, y), line);
                foreach (float side in new[] { -1f, 1f })
                    p.Path($"M {ArtKit.N(side * w * 0.3f)} {ArtKit.N(y + w * 0.2f)} L {ArtKit.N(side * w * 0.18f)} {ArtKit.N(y + w * 0.25f)} L {ArtKit.N(side * w * 0.25f)} {ArtKit.N(y + w * 0.5f)} Z",
                        SvgStyle.Filled(SvgColor.White).WithStroke(ArtKit.Ink, 1.5f));
                break;
            case AvatarMouth.None:
                break;
            default:
                p.Path(SmilePath(w, y), line);
                break;
        }
    }

    /// <summary>
    /// A quadratic curve reaches only half way to its control point, so the smile dips 0.275w: 6.6
    /// units for a width of 24.
    /// </summary>
    private static string SmilePath(float w, float y) =>
        $"M {ArtKit.N(-w / 2)} {ArtKit.N(y)} Q 0 {ArtKit.N(y + w * 0.55f)} {ArtKit.N(w / 2)} {ArtKit.N(y)}";
}
