using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>
/// Sizes the expressions under the scale (their node, with the sign): at their set size, grown where their smallest
/// digits would fall below the readable height, and shrunk so that the longer side stays inside the window and the
/// taller one above the start row (a full board of ten seats a side can write sums too large for the readable
/// size). Lays their panel around them.
/// </summary>
public sealed class ExpressionsFit : Component
{
    /// <summary>World units kept free at each window edge.</summary>
    public const float MARGIN = 0.4f;

    /// <summary>Room between the texts and the panel's edge, in the expressions' own units.</summary>
    public const float PANEL_PADDING = 0.18f;

    public MathTextRenderer? left;
    public MathTextRenderer? right;
    public TextRenderer? sign;

    /// <summary>The panel behind the texts, on a node of its own under this one; it fades with the texts.</summary>
    public PanelRenderer? panel;

    /// <summary>The strip of the start row, which the texts and their panel must stay above.</summary>
    public TiledSpriteRenderer? startRowStrip;

    /// <summary>The least height of the smallest digits, as a share of the window's reading height.</summary>
    public float minDigitShare;

    public float Scale { get; private set; } = 1f;

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (Host.MainCamera is not { } camera || camera.PixelsPerUnit <= 0f)
        {
            return;
        }
        float extent = MathF.Max(Extent(left, camera), Extent(right, camera));
        float room = camera.HalfWidth - MathF.Abs(Node.Position.X - camera.Node.Position.X) - MARGIN;
        float widest = extent > 0f && room > 0f ? room / extent : float.MaxValue;
        float largest = MathF.Min(widest, Tallest(camera));
        float legible = MathF.Max(LegibleScale(left, camera), LegibleScale(right, camera));
        Scale = MathF.Min(MathF.Max(MathF.Min(1f, largest), legible), largest);
        Node.LocalScale = new Vector2(Scale);
        FitPanel(camera);
    }

    // The largest scale at which the texts, hanging from the node with their panel, stay above the start row's strip.
    private float Tallest(Camera camera)
    {
        if (startRowStrip == null)
        {
            return float.MaxValue;
        }
        float height = 0f;
        foreach (MathTextRenderer? text in new[] { left, right })
        {
            if (text != null && text.Markup.Length > 0)
            {
                height = MathF.Max(height, text.MeasureWorld(Host.Math, camera.PixelsPerUnit).Y * text.Pivot.Y - text.Node.LocalPosition.Y);
            }
        }
        float room = Node.Position.Y - (startRowStrip.Node.Position.Y + startRowStrip.Size.Y * startRowStrip.Node.WorldScale.Y);
        return height > 0f && room > 0f ? room / (height + PANEL_PADDING) : float.MaxValue;
    }

    // How far the text reaches from the node's centre, in its own units; a bounce's growth is left to show.
    private float Extent(MathTextRenderer? text, Camera camera)
    {
        if (text == null || text.Markup.Length == 0)
        {
            return 0f;
        }
        float width = text.MeasureWorld(Host.Math, camera.PixelsPerUnit).X;
        float x = text.Node.LocalPosition.X;
        return MathF.Max(MathF.Abs(x - width * text.Pivot.X), MathF.Abs(x + width * (1f - text.Pivot.X)));
    }

    /// <summary>The scale at which the text's smallest digits stand as tall as they must; 0 when that does not apply.</summary>
    private float LegibleScale(MathTextRenderer? text, Camera camera)
    {
        if (text == null || text.Markup.Length == 0 || minDigitShare <= 0f)
        {
            return 0f;
        }
        float digits = Host.Math.Layout(text.Markup, text.Size * camera.PixelsPerUnit).SmallestDigitHeight(Host.Math.Metrics);
        return digits > 0f ? minDigitShare * MathTextRenderer.ReadingHeight(Host.Backend.Graphics.Width, Host.Backend.Graphics.Height) / digits : 0f;
    }

    private void FitPanel(Camera camera)
    {
        if (panel == null)
        {
            return;
        }
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (MathTextRenderer? text in new[] { left, right })
        {
            if (text == null || text.Markup.Length == 0)
            {
                continue;
            }
            Vector2 size = text.MeasureWorld(Host.Math, camera.PixelsPerUnit);
            Vector2 at = new(text.Node.LocalPosition.X, text.Node.LocalPosition.Y);
            Vector2 corner = at - size * text.Pivot;
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner + size);
        }
        if (sign is { Text.Length: > 0 })
        {
            Vector2 half = new(sign.Size / 2f);
            Vector2 at = new(sign.Node.LocalPosition.X, sign.Node.LocalPosition.Y);
            min = Vector2.Min(min, at - half);
            max = Vector2.Max(max, at + half);
        }
        if (min.X > max.X)
        {
            panel.Size = Vector2.Zero;
            return;
        }
        Vector2 padding = new(PANEL_PADDING);
        panel.Size = max - min + padding * 2f;
        panel.Pivot = Vector2.Zero;
        panel.Node.LocalPosition = new Vector3(min - padding, panel.Node.LocalPosition.Z);
        panel.Node.Alpha = left?.Color.Alpha ?? 1f;
    }
}
