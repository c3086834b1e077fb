using System.Numerics;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>
/// Places the active children of its node inside the node's rectangle, less <see cref="Padding"/>. Children are
/// anchored to the top-left corner; their pivots are kept. The canvas calls <see cref="Arrange"/> in its layout pass.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }

    /// <summary>Where the children sit as a block when they take less room than there is.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    internal abstract void Arrange(RectTransform rect);

    internal abstract float MinSize(RectTransform rect, int axis);

    internal abstract float PreferredSize(RectTransform rect, int axis);

    /// <summary>Puts a child's rectangle at a distance from the parent's top-left corner (x right, y down) with a size.</summary>
    protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * width, -(y + (1f - child.Pivot.Y) * height));
    }

    protected override void OnEnable() => RectTransform.MarkChanged();

    protected override void OnDisable() => RectTransform.MarkChanged();
}
