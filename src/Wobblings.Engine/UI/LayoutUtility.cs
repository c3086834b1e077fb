/*
 * Resolves the sizes a layout works with by asking a node's sources in a fixed order: a
 * LayoutElement value of zero or more wins, then an enabled LayoutGroup on the node, then, for
 * preferred sizes, its active ILayoutContent. No size is cached here, so each query reads the
 * node's current components. It also picks the children that take part in a layout and lends lists
 * for them from a per-thread pool: a caller rents one, has it filled, and returns it when done.
 */
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>The minimum, preferred and flexible sizes of a UI node along an axis (0 = width, 1 = height).</summary>
internal static class LayoutUtility
{
    /// <summary>
    /// Content has no say in the minimum: a node with neither an override nor an enabled group gets
    /// 0, even if it holds text.
    /// </summary>
    public static float Min(RectTransform rect, int axis)
    {
        LayoutElement? element = Element(rect);
        float own = axis == 0 ? element?.MinWidth ?? -1f : element?.MinHeight ?? -1f;
        if (own >= 0f)
        {
            return own;
        }
        return Group(rect)?.MinSize(rect, axis) ?? 0f;
    }

    public static float Preferred(RectTransform rect, int axis)
    {
        LayoutElement? element = Element(rect);
        float own = axis == 0 ? element?.PreferredWidth ?? -1f : element?.PreferredHeight ?? -1f;
        if (own >= 0f)
        {
            // The minimum beats a smaller preferred override: PreferredWidth 50 with MinWidth 80
            // gives 80.
            return MathF.Max(own, Min(rect, axis));
        }
        float content = 0f;
        if (Group(rect) is { } group)
        {
            content = group.PreferredSize(rect, axis);
        }
        else if (Content(rect) is { } natural)
        {
            // Height is measured at the rectangle's current width, so set the width before asking
            // for axis 1; otherwise wrapped text reports the height for the old width.
            content = axis == 0 ? natural.PreferredWidth : natural.PreferredHeightFor(rect.Width);
        }
        return MathF.Max(content, Min(rect, axis));
    }

    public static float Flexible(RectTransform rect, int axis)
    {
        LayoutElement? element = Element(rect);
        float own = axis == 0 ? element?.FlexibleWidth ?? -1f : element?.FlexibleHeight ?? -1f;
        // An unset share (-1) becomes 0, and no group or content is asked for one.
        return own >= 0f ? own : 0f;
    }

    /// <summary>Children that take part in the layout: active, with a rectangle, not ignoring layout.</summary>
    public static List<RectTransform> LayoutChildren(RectTransform parent) => LayoutChildren(parent, new List<RectTransform>());

    /// <summary>The layout children put into a list of the caller's (cleared first), e.g. one from <see cref="RentList"/>.</summary>
    public static List<RectTransform> LayoutChildren(RectTransform parent, List<RectTransform> children)
    {
        children.Clear();
        IReadOnlyList<Node> nodes = parent.Node.Children;
        for (int i = 0; i < nodes.Count; i++)
        {
            Node child = nodes[i];
            if (!child.Active || child.IsDestroyed || child.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }
            if (child.GetComponent<LayoutElement>() is { IgnoreLayout: true })
            {
                continue;
            }
            children.Add(rect);
        }
        return children;
    }

    // Layouts run every frame and nest (a group measures the groups inside it), so their lists come from a pool.
    [ThreadStatic]
    private static Stack<List<RectTransform>>? _lists;

    public static List<RectTransform> RentList() => _lists is { Count: > 0 } lists ? lists.Pop() : new List<RectTransform>();

    /// <summary>
    /// Return a list once and stop using it: pushed twice, the same list would be rented to two
    /// users, each clearing the other's children. Emptying it keeps the pool from holding on to
    /// rectangles.
    /// </summary>
    public static void ReturnList(List<RectTransform> list)
    {
        list.Clear();
        (_lists ??= new Stack<List<RectTransform>>()).Push(list);
    }

    private static ILayoutContent? Content(RectTransform rect)
    {
        IReadOnlyList<Component> components = rect.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutContent content && components[i].IsActiveAndEnabled)
            {
                return content;
            }
        }
        return null;
    }

    private static LayoutElement? Element(RectTransform rect) => rect.Node.GetComponent<LayoutElement>();

    private static LayoutGroup? Group(RectTransform rect)
    {
        IReadOnlyList<Component> components = rect.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsDestroyed: false, Enabled: true } group)
            {
                return group;
            }
        }
        return null;
    }
}
