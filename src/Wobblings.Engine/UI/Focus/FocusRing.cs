using Wobblings.Engine.Backends;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.UI.Focus;

/// <summary>
/// The look of the focus: a thick bright ring between two dark edges around a rectangle, breathing gently so the eye
/// finds it. It keeps its contrast on light paper and on dark backdrops alike. The game screen's seat highlight uses it too.
/// </summary>
public static class FocusRing
{
    public static readonly Color Bright = new(255, 214, 0);
    public static readonly Color Edge = new(24, 20, 60, 235);

    /// <summary>Seconds of one breath of the ring.</summary>
    public const float PULSE_SECONDS = 1.4f;

    /// <summary>The ring's thickness for a window: about 5 pixels at 720 lines, growing with the window.</summary>
    public static float Thickness(IGraphics graphics) => MathF.Max(4f, MathF.Min(graphics.Width, graphics.Height) / 140f);

    /// <summary>Draws the ring around <paramref name="rect"/> (window pixels) at time <paramref name="now"/> (seconds).</summary>
    public static void Draw(IGraphics graphics, Rect rect, float now, Color? bright = null)
    {
        float thickness = Thickness(graphics);
        float breath = 0.5f + 0.5f * MathF.Sin(now * MathF.Tau / PULSE_SECONDS);
        float gap = thickness * (0.6f + 0.5f * breath);
        Rect ring = Grow(rect, gap + thickness / 2f);
        float radius = MathF.Min(MathF.Min(ring.Width, ring.Height) * 0.3f, thickness * 6f);
        Color light = (bright ?? Bright).WithAlphaFactor(0.85f + 0.15f * breath);
        graphics.DrawRoundedRectangleOutline(Grow(ring, thickness * 0.5f), radius + thickness * 0.5f, thickness * 0.6f, Edge);
        graphics.DrawRoundedRectangleOutline(Grow(ring, -thickness * 0.9f), MathF.Max(0f, radius - thickness * 0.9f), thickness * 0.5f, Edge);
        graphics.DrawRoundedRectangleOutline(Grow(ring, -thickness * 0.5f), MathF.Max(0f, radius - thickness * 0.5f), thickness, light);
    }

    private static Rect Grow(Rect rect, float by) =>
        new(rect.X - by, rect.Y - by, MathF.Max(0f, rect.Width + 2f * by), MathF.Max(0f, rect.Height + 2f * by));
}
