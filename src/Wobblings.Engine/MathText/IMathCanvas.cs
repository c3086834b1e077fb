using System.Numerics;

namespace Wobblings.Engine.MathText;

/// <summary>What a back end offers to draw math text; coordinates are in pixels, y down.</summary>
public interface IMathCanvas
{
    /// <summary>Draws characters whose baseline starts at (x, baseline), at a raylib font size.</summary>
    void DrawText(string text, float x, float baseline, float size, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    void DrawPolyline(IReadOnlyList<Vector2> points, float thickness, Color color);
}
