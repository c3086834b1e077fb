using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>
/// Shrinks the expressions under the scale (their node, with the sign) so that the longer side stays inside the
/// window: a full board of ten seats a side writes long sums. They never grow beyond their set size.
/// </summary>
public sealed class ExpressionsFit : Component
{
    /// <summary>World units kept free at each window edge.</summary>
    public const float MARGIN = 0.4f;

    public MathTextRenderer? left;
    public MathTextRenderer? right;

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
        Scale = extent > 0f && room > 0f ? MathF.Min(1f, room / extent) : 1f;
        Node.LocalScale = new Vector2(Scale);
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
}
