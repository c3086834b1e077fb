using System.Numerics;
using Wobblings.Engine.Backends;

namespace Wobblings.Engine.MathText;

/// <summary>Draws laid-out math through the back end with the font the layout was measured with.</summary>
public sealed class GraphicsMathCanvas(IGraphics graphics, IFont font, IGlyphMetrics metrics) : IMathCanvas
{
    public void DrawText(string text, float x, float baseline, float size, Color color) =>
        graphics.DrawText(font, text, new Vector2(x, baseline - metrics.Ascent(size)), size, color);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        graphics.DrawLine(from, to, thickness, color);

    // Round joins: a disc at every corner hides the gaps between thick segments.
    public void DrawPolyline(IReadOnlyList<Vector2> points, float thickness, Color color)
    {
        for (int i = 1; i < points.Count; i++)
        {
            graphics.DrawLine(points[i - 1], points[i], thickness, color);
        }
        for (int i = 0; i < points.Count; i++)
        {
            graphics.DrawCircle(points[i], thickness / 2f, color);
        }
    }
}
