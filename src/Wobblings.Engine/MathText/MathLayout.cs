using System.Numerics;
using System.Text;

namespace Wobblings.Engine.MathText;

/// <summary>
/// Laid-out math text: its boxes and a flat list of drawing operations, in layout coordinates with the
/// origin at the top-left corner of the whole text.
/// </summary>
public sealed class MathLayout
{
    internal MathLayout(MathBox root, IReadOnlyList<MathDrawOp> operations)
    {
        Root = root;
        Operations = operations;
    }

    public MathBox Root { get; }

    public IReadOnlyList<MathDrawOp> Operations { get; }

    /// <summary>Texts at least this share of a layout's largest are read as numbers of their own (exponents and roots' indices are).</summary>
    public const float READ_SIZE_SHARE = 0.6f;

    public float Width => Root.Width;

    public float Height => Root.Ascent + Root.Descent;

    /// <summary>Distance from the top to the first line's baseline, for lining math up with plain text.</summary>
    public float Baseline => Root.Baseline;

    /// <summary>Draws the text with its top-left corner at (x, y).</summary>
    public void Draw(IMathCanvas canvas, float x, float y, Color color)
    {
        // Drawn every frame: texts and strokes are offset in place; only a polyline is copied.
        var offset = new Vector2(x, y);
        for (int i = 0; i < Operations.Count; i++)
        {
            switch (Operations[i])
            {
                case MathGlyphRun run:
                    canvas.DrawText(run.Text, run.X + x, run.Baseline + y, run.Size, color);
                    break;
                case MathLine line:
                    canvas.DrawLine(line.From + offset, line.To + offset, line.Thickness, color);
                    break;
                case MathPolyline polyline:
                    canvas.DrawPolyline(((MathPolyline)polyline.Moved(x, y)).Points, polyline.Thickness, color);
                    break;
            }
        }
    }

    /// <summary>
    /// How tall the digits of the smallest text in the layout stand, in pixels (the shortest of 0–9 in that text's
    /// size); 0 when the layout holds no letters or digits. Texts under <see cref="READ_SIZE_SHARE"/> of the largest
    /// one (a script of a script) are too small to be meant to be read and do not count.
    /// </summary>
    public float SmallestDigitHeight(IGlyphMetrics metrics)
    {
        float largest = 0f;
        foreach (MathDrawOp operation in Operations)
        {
            if (operation is MathGlyphRun run && run.Text.Any(char.IsLetterOrDigit))
            {
                largest = MathF.Max(largest, run.Size);
            }
        }
        float smallest = largest;
        foreach (MathDrawOp operation in Operations)
        {
            if (operation is MathGlyphRun run && run.Size >= largest * READ_SIZE_SHARE && run.Text.Any(char.IsLetterOrDigit))
            {
                smallest = MathF.Min(smallest, run.Size);
            }
        }
        return largest == 0f ? 0f : DigitHeight(metrics, smallest);
    }

    /// <summary>The height of the shortest digit at a font size, in pixels.</summary>
    public static float DigitHeight(IGlyphMetrics metrics, float size)
    {
        float shortest = float.MaxValue;
        for (char digit = '0'; digit <= '9'; digit++)
        {
            shortest = MathF.Min(shortest, metrics.InkExtent(digit, size).Top);
        }
        return shortest;
    }

    /// <summary>The rectangle the ink covers, in layout coordinates (y down); empty for a layout that draws nothing.</summary>
    public Rect InkBounds(IGlyphMetrics metrics)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        void Include(Vector2 point, float reach)
        {
            min = Vector2.Min(min, point - new Vector2(reach));
            max = Vector2.Max(max, point + new Vector2(reach));
        }
        foreach (MathDrawOp operation in Operations)
        {
            switch (operation)
            {
                case MathGlyphRun run:
                    float x = run.X;
                    foreach (Rune rune in run.Text.EnumerateRunes())
                    {
                        (float top, float bottom) = metrics.InkExtent(rune.Value, run.Size);
                        float advance = metrics.Advance(rune.Value, run.Size);
                        if (top != 0f || bottom != 0f)
                        {
                            Include(new Vector2(x, run.Baseline - top), 0f);
                            Include(new Vector2(x + advance, run.Baseline + bottom), 0f);
                        }
                        x += advance;
                    }
                    break;
                case MathLine line:
                    Include(line.From, line.Thickness / 2f);
                    Include(line.To, line.Thickness / 2f);
                    break;
                case MathPolyline polyline:
                    foreach (Vector2 point in polyline.Points)
                    {
                        Include(point, polyline.Thickness / 2f);
                    }
                    break;
            }
        }
        return min.X > max.X ? new Rect(0f, 0f, 0f, 0f) : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
