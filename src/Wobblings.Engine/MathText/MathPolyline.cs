using System.Numerics;

namespace Wobblings.Engine.MathText;

/// <summary>Connected strokes, such as a radical sign or a brace; joints are meant to be drawn round.</summary>
public sealed record MathPolyline(IReadOnlyList<Vector2> Points, float Thickness) : MathDrawOp
{
    internal override MathDrawOp Moved(float dx, float dy)
    {
        var offset = new Vector2(dx, dy);
        return this with { Points = Points.Select(p => p + offset).ToArray() };
    }
}
