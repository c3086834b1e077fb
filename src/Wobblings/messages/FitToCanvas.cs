using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Messages;

/// <summary>
/// Shrinks its node so that the dialog panel fits the canvas with a margin: a tall illustration or a narrow
/// window (a tall 900 × 1200 one) must not push the buttons off the screen. The panel's own scale stays free
/// for the grow-in animation.
/// </summary>
public sealed class FitToCanvas : Component
{
    /// <summary>Share of the canvas the panel may take at most, on either axis.</summary>
    public const float MAX_SHARE = 0.94f;

    public RectTransform panel = null!;

    protected override void LateUpdate() => Fit();

    protected override void Start() => Fit();

    private void Fit()
    {
        if (Canvas.Of(Node) is not { } canvas)
        {
            return;
        }
        Vector2 room = canvas.CanvasSize * MAX_SHARE;
        Vector2 size = panel.Size;
        float scale = MathF.Min(1f, MathF.Min(size.X > 0f ? room.X / size.X : 1f, size.Y > 0f ? room.Y / size.Y : 1f));
        Node.LocalScale = new Vector2(scale);
    }
}
