namespace Wobblings.Engine.MathText;

/// <summary>Characters drawn with their baseline starting at (<see cref="X"/>, <see cref="Baseline"/>).</summary>
public sealed record MathGlyphRun(string Text, float X, float Baseline, float Size) : MathDrawOp
{
    internal override MathDrawOp Moved(float dx, float dy) => this with { X = X + dx, Baseline = Baseline + dy };
}
