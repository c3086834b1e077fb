using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Tweens;

namespace Wobblings.Tools;

/// <summary>Draws an easing curve in a box centred on its node, with a dot at <see cref="Progress"/> riding the curve.</summary>
public sealed class EasingPlot : Renderer
{
    private const int Samples = 48;

    public Ease Ease { get; set; }

    /// <summary>Width and height of the box in world units.</summary>
    public float Extent { get; set; } = 1f;

    public Color Frame { get; set; } = new(210, 200, 185);

    public Color Curve { get; set; } = new(40, 44, 70);

    public Color Dot { get; set; } = new(232, 93, 60);

    /// <summary>Time along the curve from 0 to 1; a looping tween drives it.</summary>
    public float Progress { get; set; }

    /// <summary>The world point of progress t and eased value v, for placing the dot on the curve.</summary>
    public Vector2 PointAt(float t, float v) =>
        new(Node.Position.X + (t - 0.5f) * Extent, Node.Position.Y + (v - 0.5f) * Extent * 0.6f);

    public override void Draw(RenderContext context)
    {
        if (context.Camera == null)
        {
            return;
        }
        Vector2 bottomLeft = context.WorldToScreen(PointAt(0f, 0f));
        Vector2 topRight = context.WorldToScreen(PointAt(1f, 1f));
        context.Graphics.DrawLine(bottomLeft, new Vector2(topRight.X, bottomLeft.Y), 1.5f, Frame);
        context.Graphics.DrawLine(new Vector2(bottomLeft.X, topRight.Y), topRight, 1.5f, Frame);
        Vector2 previous = bottomLeft;
        for (int i = 1; i <= Samples; i++)
        {
            float t = i / (float)Samples;
            Vector2 point = context.WorldToScreen(PointAt(t, Easing.Evaluate(Ease, t)));
            context.Graphics.DrawLine(previous, point, 2.5f, Curve);
            previous = point;
        }
        Vector2 dot = context.WorldToScreen(PointAt(Progress, Easing.Evaluate(Ease, Progress)));
        context.Graphics.DrawCircle(dot, 0.06f * Extent * context.PixelsPerUnit, Dot);
    }
}
