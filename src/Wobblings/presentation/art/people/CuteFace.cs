using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>The eyes, mouths and cheeks that give avatars and sticker motifs the creatures' friendly faces.</summary>
internal static class CuteFace
{
    private static readonly SvgColor ScleraEdge = SvgColor.FromHex("#5d5070");

    /// <summary>A shiny open eye of radius <paramref name="r"/>, the pupil nudged by (lookX, lookY).</summary>
    public static void Eye(ArtPen pen, float x, float y, float r, float lookX = 0, float lookY = 0) => pen.Detail(p =>
    {
        p.Ellipse(x, y, r, r * 1.15f, SvgStyle.Filled(SvgColor.White).WithStroke(ScleraEdge, MathF.Max(1.5f, r * 0.16f)));
        float pupil = r * 0.62f, px = x + lookX * r * 0.3f, py = y + lookY * r * 0.3f + r * 0.08f;
        p.Circle(px, py, pupil, SvgStyle.Filled(ArtKit.Ink));
        p.Circle(px + pupil * 0.35f, py - pupil * 0.4f, pupil * 0.4f, SvgStyle.Filled(SvgColor.White));
        p.Circle(px - pupil * 0.38f, py + pupil * 0.35f, pupil * 0.17f, SvgStyle.Filled(SvgColor.White));
    });

    /// <summary>Two eyes <paramref name="gap"/> apart around (x, y).</summary>
    public static void Eyes(ArtPen pen, float x, float y, float r, float gap, float lookX = 0, float lookY = 0)
    {
        Eye(pen, x - gap / 2, y, r, lookX, lookY);
        Eye(pen, x + gap / 2, y, r, lookX, lookY);
    }

    /// <summary>A small black bead eye with a glint, for little animals.</summary>
    public static void Bead(ArtPen pen, float x, float y, float r) => pen.Detail(p =>
    {
        p.Circle(x, y, r, SvgStyle.Filled(ArtKit.Ink));
        p.Circle(x + r * 0.35f, y - r * 0.35f, r * 0.38f, SvgStyle.Filled(SvgColor.White));
    });

    /// <summary>A happy closed eye, a curve bowed upwards.</summary>
    public static void HappyEye(ArtPen pen, float x, float y, float r) =>
        pen.Detail(p => p.Path($"M {N(x - r)} {N(y + r * 0.3f)} Q {N(x)} {N(y - r * 0.9f)} {N(x + r)} {N(y + r * 0.3f)}",
            ArtKit.Line(ArtKit.Ink, MathF.Max(2f, r * 0.35f))));

    public static void Smile(ArtPen pen, float x, float y, float width) =>
        pen.Detail(p => p.Path($"M {N(x - width / 2)} {N(y)} Q {N(x)} {N(y + width * 0.55f)} {N(x + width / 2)} {N(y)}",
            ArtKit.Line(ArtKit.Ink, MathF.Max(2f, width * 0.14f))));

    /// <summary>An open laughing mouth with a tongue.</summary>
    public static void Grin(ArtPen pen, float x, float y, float width) => pen.Detail(p =>
    {
        float h = width * 0.6f;
        p.Path($"M {N(x - width / 2)} {N(y)} Q {N(x)} {N(y + 0.08f * width)} {N(x + width / 2)} {N(y)} Q {N(x + width * 0.45f)} {N(y + h)} {N(x)} {N(y + h)} Q {N(x - width * 0.45f)} {N(y + h)} {N(x - width / 2)} {N(y)} Z",
            SvgStyle.Filled(ArtKit.MouthInside).WithStroke(ArtKit.Ink, MathF.Max(1.5f, width * 0.08f)));
        p.Ellipse(x, y + h * 0.72f, width * 0.24f, h * 0.2f, SvgStyle.Filled(ArtKit.Tongue));
    });

    public static void OpenMouth(ArtPen pen, float x, float y, float r) =>
        pen.Detail(p => p.Ellipse(x, y, r * 0.85f, r, SvgStyle.Filled(ArtKit.MouthInside).WithStroke(ArtKit.Ink, MathF.Max(1.5f, r * 0.25f))));

    public static void Cheeks(ArtPen pen, float x, float y, float gap, float r) => pen.Detail(p =>
    {
        p.Ellipse(x - gap / 2, y, r, r * 0.62f, SvgStyle.Filled(ArtKit.Blush.WithAlpha(0.55f)));
        p.Ellipse(x + gap / 2, y, r, r * 0.62f, SvgStyle.Filled(ArtKit.Blush.WithAlpha(0.55f)));
    });

    private static string N(float value) => ArtKit.N(value);
}
