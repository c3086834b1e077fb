using System.Numerics;

namespace Wobblings.Engine.Rendering;

/// <summary>
/// A soft rounded panel in the world, behind texts that must read over any backdrop: <see cref="Size"/> world units
/// at the node's scale, placed on the node by <see cref="Pivot"/>, level whatever the node's rotation.
/// </summary>
public sealed class PanelRenderer : Renderer
{
    public Vector2 Size { get; set; }

    /// <summary>Where the node sits in the panel: (0.5, 0.5) centres it.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Color Fill { get; set; } = Color.White;

    public Color Edge { get; set; } = Color.White;

    /// <summary>Width of the edge in world units; 0 draws none.</summary>
    public float EdgeWidth { get; set; }

    /// <summary>Corner radius in world units, at most half the shorter side.</summary>
    public float CornerRadius { get; set; } = 0.3f;

    /// <summary>The panel in world units as drawn now (bottom-left origin).</summary>
    public Rect WorldRect
    {
        get
        {
            Vector2 size = Size * new Vector2(MathF.Abs(Node.WorldScale.X), MathF.Abs(Node.WorldScale.Y));
            return new Rect(Node.Position.X - size.X * Pivot.X, Node.Position.Y - size.Y * Pivot.Y, size.X, size.Y);
        }
    }

    public override void Draw(RenderContext context)
    {
        if (context.Camera is not { } camera || Size.X <= 0f || Size.Y <= 0f)
        {
            return;
        }
        Rect world = WorldRect;
        float unit = context.PixelsPerUnit;
        Vector2 topLeft = camera.WorldToScreen(new Vector2(world.X, world.Bottom));
        var screen = new Rect(topLeft.X, topLeft.Y, world.Width * unit, world.Height * unit);
        float radius = MathF.Min(CornerRadius * unit * MathF.Abs(Node.WorldScale.Y), MathF.Min(screen.Width, screen.Height) / 2f);
        float opacity = Node.WorldAlpha;
        context.Graphics.DrawRoundedRectangle(screen, radius, Fill.WithAlphaFactor(opacity));
        if (EdgeWidth > 0f)
        {
            context.Graphics.DrawRoundedRectangleOutline(screen, radius, EdgeWidth * unit, Edge.WithAlphaFactor(opacity));
        }
    }
}
