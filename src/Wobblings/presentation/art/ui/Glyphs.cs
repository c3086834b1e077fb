using System.Globalization;
using System.Text;

namespace Wobblings.Presentation.Art;

/// <summary>
/// Stroke outlines of the few digits and signs the symbols need, in a box of the given size whose top left is
/// (x, y): drawn as round-capped strokes they stay clear at small sizes, whatever fonts the machine has.
/// </summary>
internal static class Glyphs
{
    public static string Digit(char digit, float x, float y, float width, float height)
    {
        string Pt(float fx, float fy) => $"{ArtKit.N(x + fx * width)} {ArtKit.N(y + fy * height)}";
        return digit switch
        {
            '0' => ArtKit.EllipsePath(x + width / 2, y + height / 2, width / 2, height / 2),
            '1' => $"M {Pt(0.2f, 0.22f)} L {Pt(0.58f, 0)} L {Pt(0.58f, 1)}",
            '2' => $"M {Pt(0.08f, 0.24f)} Q {Pt(0.14f, 0)} {Pt(0.5f, 0)} Q {Pt(0.9f, 0)} {Pt(0.9f, 0.3f)} Q {Pt(0.9f, 0.5f)} {Pt(0.55f, 0.7f)} L {Pt(0.06f, 1)} L {Pt(0.94f, 1)}",
            '5' => $"M {Pt(0.88f, 0)} L {Pt(0.22f, 0)} L {Pt(0.16f, 0.44f)} Q {Pt(0.48f, 0.32f)} {Pt(0.76f, 0.46f)} Q {Pt(0.96f, 0.6f)} {Pt(0.86f, 0.84f)} Q {Pt(0.72f, 1.02f)} {Pt(0.44f, 1)} Q {Pt(0.18f, 0.98f)} {Pt(0.06f, 0.84f)}",
            _ => throw new ArgumentOutOfRangeException(nameof(digit), digit, "no outline for this digit"),
        };
    }

    /// <summary>A rounded italic x, as the unknown is written.</summary>
    public static string X(float cx, float cy, float size)
    {
        float h = size / 2;
        var path = new StringBuilder();
        path.Append(CultureInfo.InvariantCulture, $"M {ArtKit.N(cx - h * 0.78f)} {ArtKit.N(cy - h * 0.6f)} Q {ArtKit.N(cx - h * 0.42f)} {ArtKit.N(cy - h * 0.92f)} {ArtKit.N(cx - h * 0.22f)} {ArtKit.N(cy - h * 0.45f)} ");
        path.Append(CultureInfo.InvariantCulture, $"L {ArtKit.N(cx + h * 0.22f)} {ArtKit.N(cy + h * 0.45f)} Q {ArtKit.N(cx + h * 0.42f)} {ArtKit.N(cy + h * 0.92f)} {ArtKit.N(cx + h * 0.78f)} {ArtKit.N(cy + h * 0.6f)} ");
        path.Append(CultureInfo.InvariantCulture, $"M {ArtKit.N(cx + h * 0.62f)} {ArtKit.N(cy - h * 0.8f)} L {ArtKit.N(cx - h * 0.62f)} {ArtKit.N(cy + h * 0.8f)}");
        return path.ToString();
    }

    public static string Check(float cx, float cy, float size) =>
        $"M {ArtKit.N(cx - size * 0.4f)} {ArtKit.N(cy + size * 0.02f)} L {ArtKit.N(cx - size * 0.12f)} {ArtKit.N(cy + size * 0.3f)} L {ArtKit.N(cx + size * 0.42f)} {ArtKit.N(cy - size * 0.3f)}";
}
