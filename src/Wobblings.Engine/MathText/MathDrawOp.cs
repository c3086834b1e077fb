namespace Wobblings.Engine.MathText;

/// <summary>One thing to draw, in layout coordinates (x right, y down from the layout's top-left corner).</summary>
public abstract record MathDrawOp
{
    internal abstract MathDrawOp Moved(float dx, float dy);
}
