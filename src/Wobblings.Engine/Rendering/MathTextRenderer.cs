using System.Numerics;
using Wobblings.Engine.MathText;

namespace Wobblings.Engine.Rendering;

/// <summary>
/// Math markup in the world (the sides' expressions, the numbers on bellies), centred on the node. It does
/// not turn with the node: formulas stay level while the board tilts.
/// </summary>
public sealed class MathTextRenderer : Renderer
{
    public string Markup { get; set; } = "";

    /// <summary>Font size in world units (ascender to descender of the plain text).</summary>
    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Where the node sits in the text's box: (0.5, 0.5) centres it, (0, 1) is the top-left corner.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>One copy behind the text, offset in world units (x right, y up).</summary>
    public DropEffect? Shadow { get; set; }

    /// <summary>The laid-out size in world units, for placing things beside the text.</summary>
    public Vector2 MeasureWorld(MathText.MathText math, float pixelsPerUnit)
    {
        float pixels = Size * pixelsPerUnit;
        if (pixels <= 0)
        {
            return Vector2.Zero;
        }
        (float width, float height) = math.Measure(Markup, pixels);
        return new Vector2(width, height) / pixelsPerUnit;
    }

    public override void Draw(RenderContext context)
    {
        if (context.Camera == null || Markup.Length == 0)
        {
            return;
        }
        float pixels = Size * context.PixelsPerUnit * MathF.Abs(Node.WorldScale.Y);
        if (pixels < 1f)
        {
            return;
        }
        MathLayout layout = context.Math.Layout(Markup, pixels);
        Vector2 anchor = context.WorldToScreen(new Vector2(Node.Position.X, Node.Position.Y));
        float left = anchor.X - layout.Width * Pivot.X;
        float top = anchor.Y - layout.Height * (1f - Pivot.Y);
        var canvas = new GraphicsMathCanvas(context.Graphics, context.DefaultFont, context.Math.Metrics);
        float opacity = Node.WorldAlpha;
        if (Shadow is { } shadow)
        {
            Vector2 offset = new Vector2(shadow.Distance.X, -shadow.Distance.Y) * context.PixelsPerUnit;
            layout.Draw(canvas, left + offset.X, top + offset.Y, shadow.Color.WithAlphaFactor(opacity * Color.Alpha));
        }
        layout.Draw(canvas, left, top, Color.WithAlphaFactor(opacity));
    }
}
