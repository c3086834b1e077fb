using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>
/// Shortens a vertical list's view from the bottom, when the list is longer than the view, so that the last row it
/// shows is cut about in half: a row that is plainly cut tells that the list goes on. Rows are the entries the list's
/// vertical and grid layouts place (a table's headers and cells, a grid's cells); a row taller than half the view
/// (one long text) leaves the view as it is.
/// </summary>
public sealed class RowPeek : Component
{
    // Never more than this share of the view is given up for the cut row.
    private const float MAX_SHARE = 0.35f;

    // Canvas units taken off the view's bottom at the moment.
    private float _inset;

    public ScrollView View { get; set; } = null!;

    /// <summary>Lets <paramref name="view"/> show that it goes on by a row cut in half.</summary>
    public static RowPeek On(ScrollView view) => view.Node.AddComponent(new RowPeek { View = view });

    /// <summary>Canvas units the view is shortened by.</summary>
    public float Inset => _inset;

    protected override void LateUpdate()
    {
        float wanted = WantedInset();
        if (MathF.Abs(wanted - _inset) < 0.5f)
        {
            return;
        }
        RectTransform rect = View.RectTransform;
        float change = wanted - _inset;
        // Shorter by the change, with the top edge where it was.
        rect.SizeDelta = rect.SizeDelta with { Y = rect.SizeDelta.Y - change };
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = rect.AnchoredPosition.Y + change * (1f - rect.Pivot.Y) };
        _inset = wanted;
    }

    private float WantedInset()
    {
        if (View.Content is not { } content)
        {
            return 0f;
        }
        Rect viewOnScreen = View.RectTransform.ScreenRect;
        if (viewOnScreen.Height <= 0f)
        {
            return 0f;
        }
        // Window pixels per canvas unit, and the full height the view would have without a cut.
        float pixels = viewOnScreen.Height / View.RectTransform.Height;
        float full = View.RectTransform.Height + _inset;
        float contentTop = content.ScreenRect.Y;
        if (content.ScreenRect.Height / pixels <= full + 0.5f)
        {
            return 0f;
        }
        var rows = new SortedDictionary<float, float>();
        CollectRows(content, rows, contentTop, pixels);
        float previousMiddle = -1f;
        foreach ((float top, float bottom) in rows)
        {
            if (bottom <= full)
            {
                previousMiddle = (top + bottom) / 2f;
                continue;
            }
            if (bottom - top > full / 2f)
            {
                return 0f;
            }
            float middle = top < full ? (top + bottom) / 2f : previousMiddle;
            return middle < 0f ? 0f : Math.Clamp(full - middle, 0f, full * MAX_SHARE);
        }
        return 0f;
    }

    // Tops and bottoms, in canvas units down from the content's top, of the entries the lists and grids place.
    private static void CollectRows(RectTransform rect, SortedDictionary<float, float> rows, float contentTop, float pixels)
    {
        foreach (Node child in rect.Node.Children)
        {
            if (!child.Active || child.IsDestroyed || child.GetComponent<RectTransform>() is not { } entry)
            {
                continue;
            }
            if (child.GetComponent<VerticalLayoutGroup>() != null || child.GetComponent<GridLayoutGroup>() != null)
            {
                CollectRows(entry, rows, contentTop, pixels);
                continue;
            }
            Rect screen = entry.ScreenRect;
            float top = (screen.Y - contentTop) / pixels, bottom = (screen.Bottom - contentTop) / pixels;
            rows[top] = MathF.Max(bottom, rows.GetValueOrDefault(top));
        }
    }
}
