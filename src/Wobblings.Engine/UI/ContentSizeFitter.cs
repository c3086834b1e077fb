using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>Sizes its node to its content (a text, a picture, or the layout group on the node) on the chosen axes.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit(RectTransform rect)
    {
        if (HorizontalFit != FitMode.Unconstrained)
        {
            rect.SetWidth(HorizontalFit == FitMode.MinSize ? LayoutUtility.Min(rect, 0) : LayoutUtility.Preferred(rect, 0));
        }
        if (VerticalFit != FitMode.Unconstrained)
        {
            rect.SetHeight(VerticalFit == FitMode.MinSize ? LayoutUtility.Min(rect, 1) : LayoutUtility.Preferred(rect, 1));
        }
    }

    protected override void OnEnable() => RectTransform.MarkChanged();
}
