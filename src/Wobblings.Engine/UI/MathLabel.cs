using System.Numerics;
using Wobblings.Engine.MathText;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.UI;

/// <summary>
/// Math markup on a canvas (the info messages, the result screen): laid out with the game font's metrics,
/// placed in its rectangle by <see cref="Alignment"/>, and shrunk to fit when it is wider or taller than the rectangle.
/// </summary>
public sealed class MathLabel : Graphic
{
    public string Markup { get; set; } = "";

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public MathLabel()
    {
        RaycastTarget = false;
    }

    /// <summary>The size the markup takes at <see cref="FontSize"/>, in canvas units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            (float width, float height) = Host.Math.Measure(Markup, FontSize);
            return new Vector2(width, height);
        }
    }

    public override void Draw(UiDrawContext context)
    {
        if (Markup.Length == 0)
        {
            return;
        }
        Rect box = RectTransform.Rect;
        float scale = MathF.Abs(Node.WorldScale.Y);
        if (scale <= 0f)
        {
            return;
        }
        Vector2 natural = PreferredSize;
        float fit = MathF.Min(1f, MathF.Min(
            natural.X > 0 ? box.Width / natural.X : 1f,
            natural.Y > 0 ? box.Height / natural.Y : 1f));
        MathLayout layout = Host.Math.Layout(Markup, FontSize * fit * scale);
        Vector2 topLeft = context.ToScreen(Node.LocalToWorld(new Vector2(box.X, box.Bottom)));
        float left = topLeft.X + (box.Width * scale - layout.Width) * Alignment.Horizontal();
        float top = topLeft.Y + (box.Height * scale - layout.Height) * Alignment.FromTop();
        var canvas = new GraphicsMathCanvas(context.Graphics, context.Fonts.Regular, Host.Math.Metrics);
        DrawWithEffects(context, (color, offset, _) => layout.Draw(canvas, left + offset.X, top + offset.Y, color));
    }
}
