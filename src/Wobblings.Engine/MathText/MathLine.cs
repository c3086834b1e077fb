using System.Numerics;

namespace Wobblings.Engine.MathText;

/// <summary>A straight stroke, such as a fraction bar.</summary>
public sealed record MathLine(Vector2 From, Vector2 To, float Thickness) : MathDrawOp
{
    internal override MathDrawOp Moved(float dx, float dy) =>
        this with { From = From + new Vector2(dx, dy), To = To + new Vector2(dx, dy) };
}
