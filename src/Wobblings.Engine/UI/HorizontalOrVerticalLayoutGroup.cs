/*
 * Lays children out in a single row or column and measures the room they need. A subclass picks
 * the main axis, and the same code serves both directions by passing axis numbers to small
 * helpers. Arrange fixes the sizes across the line first, then measures along it, shares out the
 * spare room and places the children; Measure answers the minimum and preferred size questions
 * without moving anything.
 */
using System.Buffers;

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
        // The list is borrowed and goes back at the end of the method, so nothing may keep hold of
        // it.
        List<RectTransform> children = LayoutUtility.LayoutChildren(rect, LayoutUtility.RentList());
        int count = children.Count;
        int main = MainAxis, cross = 1 - main;
        float innerCross = Inner(rect, cross);
        // Four rows of sizes per child: across, along, flexible share, and the slot along the axis.
        float[] rows = ArrayPool<float>.Shared.Rent(4 * count);
        // A rented array can be longer than asked for and hold old values, so the spans are cut by
        // count and each entry is written before it is read.
        Span<float> crossSizes = rows.AsSpan(0, count);
        Span<float> sizes = rows.AsSpan(count, count);
        Span<float> flexible = rows.AsSpan(2 * count, count);
        Span<float> slots = rows.AsSpan(3 * count, count);
        for (int i = 0; i < count; i++)
        {
            crossSizes[i] = CrossSize(children[i], innerCross);
            // Set before anything is measured along the line, because a preferred height can
            // depend on the width, as with wrapped text in a column.
            SetSize(children[i], cross, crossSizes[i]);
        }

        float innerMain = Inner(rect, main);
        float total = Spacing * Math.Max(0, count - 1);
        float flexibleTotal = 0f;
        for (int i = 0; i < count; i++)
        {
            sizes[i] = Controls(main) ? LayoutUtility.Preferred(children[i], main) : Current(children[i], main);
            // Force-expand gives each child a share of at least 1; a larger share of its own still
            // counts in full.
            flexible[i] = MathF.Max(LayoutUtility.Flexible(children[i], main), Expands(main) ? 1f : 0f);
            total += sizes[i];
            flexibleTotal += flexible[i];
        }
        // When negative, neither branch below runs: the children keep their sizes and run past the
        // end from the leading padding.
        float spare = innerMain - total;
        sizes.CopyTo(slots);
        float start = 0f;
        if (spare > 0f && flexibleTotal > 0f)
        {
            for (int i = 0; i < count; i++)
            {
                // With 300 inside, children of 50 and 100 and a spacing of 10, the spare is 140;
                // equal shares make the slots 120 and 170, shares of 1 and 3 make them 85 and 205.
                slots[i] += spare * flexible[i] / flexibleTotal;
                // Under child control the child fills its slot; otherwise only the slot grows and
                // the child is aligned within it below.
                if (Controls(main))
                {
                    sizes[i] = slots[i];
                }
            }
        }
        else if (spare > 0f)
        {
            // No child takes the spare room, so the whole line shifts by the alignment instead.
            start = spare * (main == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop());
        }

        float along = (main == 0 ? Padding.Left : Padding.Top) + start;
        float crossShare = cross == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        for (int i = 0; i < count; i++)
        {
            // Zero unless the slot outgrew the child: a child of 50 in a slot of 120 moves by 35
            // at an alignment share of 0.5.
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
        // Only after the last placement, since the spans still point into this array.
        ArrayPool<float>.Shared.Return(rows);
        LayoutUtility.ReturnList(children);
    }

    internal override float MinSize(RectTransform rect, int axis) => Measure(rect, axis, minimum: true);

    internal override float PreferredSize(RectTransform rect, int axis) => Measure(rect, axis, minimum: false);

    /// <summary>
    /// Along the main axis sizes add up with the gaps, across it the largest child counts: 50 and
    /// 100 with a spacing of 10 measure 160 and 100, plus padding. A child whose size isn't
    /// controlled on the axis counts with its current size for the minimum too.
    /// </summary>
    private float Measure(RectTransform rect, int axis, bool minimum)
    {
        List<RectTransform> children = LayoutUtility.LayoutChildren(rect, LayoutUtility.RentList());
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float sum = 0f, largest = float.NegativeInfinity;
        foreach (RectTransform child in children)
        {
            float size = !Controls(axis) ? Current(child, axis)
                : minimum ? LayoutUtility.Min(child, axis) : LayoutUtility.Preferred(child, axis);
            sum += size;
            largest = MathF.Max(largest, size);
        }
        int count = children.Count;
        LayoutUtility.ReturnList(children);
        // Without children the largest is still negative infinity, so 0 stands in and only the
        // padding remains.
        return axis == MainAxis ? padding + sum + Spacing * Math.Max(0, count - 1) : padding + (count == 0 ? 0f : largest);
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
        // The child's minimum outranks the room inside: with 80 inside and a minimum of 100, an
        // expanding child gets 100, and a preferred 150 is cut to 100. A preferred 60 stays 60
        // unless the child expands.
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
