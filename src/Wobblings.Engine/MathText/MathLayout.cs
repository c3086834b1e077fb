using System.Numerics;
using Wobblings.Engine.Rendering;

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
}
