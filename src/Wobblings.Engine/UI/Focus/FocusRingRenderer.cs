using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.UI.Focus;

/// <summary>Draws the focus ring over every canvas (the focus is trapped in the frontmost dialog, so it is never hidden).</summary>
public sealed class FocusRingRenderer : Renderer
{
    public FocusNavigator Navigator { get; init; } = null!;

    public FocusRingRenderer()
    {
        SortingOrder = int.MaxValue;
    }

    public override void Draw(RenderContext context)
    {
        if (Navigator is { RingVisible: true, Focused: { CanFocus: true } focused })
        {
            FocusRing.Draw(context.Graphics, focused.RingRect, Navigator.Host.Time.UnscaledNow);
        }
    }
}
