namespace Wobblings.Engine.UI;

/// <summary>
/// Lines children up along one axis with <see cref="Spacing"/> between them. With child control on an axis the group
/// sets the children's sizes from their preferred sizes (and flexible shares); without it they keep their own.
/// Force-expand hands the spare room out to the children (their slots, or their sizes under child control).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    /// <summary>0 lines up along x, 1 along y.</summary>
    protected abstract int MainAxis { get; }

    internal override void Arrange(RectTransform rect)
    {
        List<RectTransform> children = LayoutUtility.LayoutChildren(rect);
        int main = MainAxis, cross = 1 - main;
        float innerCross = Inner(rect, cross);
        var crossSizes = new float[children.Count];
        for (int i = 0; i < children.Count; i++)
        {
            crossSizes[i] = CrossSize(children[i], innerCross);
            SetSize(children[i], cross, crossSizes[i]);
        }

        float innerMain = Inner(rect, main);
        var sizes = new float[children.Count];
        var flexible = new float[children.Count];
        float total = Spacing * Math.Max(0, children.Count - 1);
        for (int i = 0; i < children.Count; i++)
        {
            sizes[i] = Controls(main) ? LayoutUtility.Preferred(children[i], main) : Current(children[i], main);
            flexible[i] = MathF.Max(LayoutUtility.Flexible(children[i], main), Expands(main) ? 1f : 0f);
            total += sizes[i];
        }
        float spare = innerMain - total;
        float flexibleTotal = flexible.Sum();
        var slots = (float[])sizes.Clone();
        float start = 0f;
        if (spare > 0f && flexibleTotal > 0f)
        {
            for (int i = 0; i < children.Count; i++)
            {
                slots[i] += spare * flexible[i] / flexibleTotal;
                if (Controls(main))
                {
                    sizes[i] = slots[i];
                }
            }
        }
        else if (spare > 0f)
        {
            start = spare * (main == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop());
        }

        float along = (main == 0 ? Padding.Left : Padding.Top) + start;
        float crossShare = cross == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        for (int i = 0; i < children.Count; i++)
        {
            float offsetInSlot = (slots[i] - sizes[i]) * (main == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop());
            float across = (cross == 0 ? Padding.Left : Padding.Top) + (innerCross - crossSizes[i]) * crossShare;
            if (main == 0)
            {
                Place(children[i], along + offsetInSlot, across, sizes[i], crossSizes[i]);
            }
            else
            {
                Place(children[i], across, along + offsetInSlot, crossSizes[i], sizes[i]);
            }
            along += slots[i] + Spacing;
        }
    }

    internal override float MinSize(RectTransform rect, int axis) => Measure(rect, axis, LayoutUtility.Min);

    internal override float PreferredSize(RectTransform rect, int axis) => Measure(rect, axis, LayoutUtility.Preferred);

    private float Measure(RectTransform rect, int axis, Func<RectTransform, int, float> size)
    {
        List<RectTransform> children = LayoutUtility.LayoutChildren(rect);
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        if (axis == MainAxis)
        {
            float sum = children.Sum(child => Controls(axis) ? size(child, axis) : Current(child, axis));
            return padding + sum + Spacing * Math.Max(0, children.Count - 1);
        }
        return padding + children.Select(child => Controls(axis) ? size(child, axis) : Current(child, axis)).DefaultIfEmpty(0f).Max();
    }

    private float CrossSize(RectTransform child, float inner)
    {
        int cross = 1 - MainAxis;
        if (!Controls(cross))
        {
            return Current(child, cross);
        }
        float preferred = LayoutUtility.Preferred(child, cross);
        bool expand = Expands(cross) || LayoutUtility.Flexible(child, cross) > 0f;
        return expand ? MathF.Max(inner, LayoutUtility.Min(child, cross)) : MathF.Min(preferred, MathF.Max(inner, LayoutUtility.Min(child, cross)));
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private float Inner(RectTransform rect, int axis) =>
        axis == 0 ? rect.Width - Padding.Horizontal : rect.Height - Padding.Vertical;

    private static float Current(RectTransform child, int axis) => axis == 0 ? child.Width : child.Height;

    private static void SetSize(RectTransform child, int axis, float size)
    {
        if (axis == 0)
        {
            child.SetWidth(size);
        }
        else
        {
            child.SetHeight(size);
        }
    }
}
