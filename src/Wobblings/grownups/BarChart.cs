using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Menus;

namespace Wobblings.GrownUps;

/// <summary>
/// A bar chart drawn with the canvas's own rectangles: one bar a value, its figure above it and its name below,
/// on a base line. Everything is placed by shares of the chart's rectangle, so it scales with the window.
/// </summary>
public static class BarChart
{
    public const float LABEL_SHARE = 0.2f;
    public const float FIGURE_SHARE = 0.14f;

    /// <summary>One bar: its name under the chart, its value, the figure written above it and its colour.</summary>
    public readonly record struct Bar(string Name, float Value, string Figure, Color Color);

    /// <summary>Fills <paramref name="area"/> (emptied first) with the bars, scaled so <paramref name="maximum"/> reaches the top.</summary>
    public static void Draw(RectTransform area, IReadOnlyList<Bar> bars, float maximum, float fontSize)
    {
        foreach (Node child in area.Node.Children.ToArray())
        {
            child.Destroy();
        }
        float top = 1f - FIGURE_SHARE;
        Image baseLine = UiFactory.Image(area.Node, "BaseLine", new Color(180, 170, 150));
        Place(baseLine.RectTransform, 0f, LABEL_SHARE - 0.008f, 1f, LABEL_SHARE);
        for (int i = 0; i < bars.Count; i++)
        {
            Bar bar = bars[i];
            float left = (i + 0.18f) / bars.Count;
            float right = (i + 0.82f) / bars.Count;
            float share = maximum > 0f ? Math.Clamp(bar.Value / maximum, 0f, 1f) : 0f;
            float barTop = LABEL_SHARE + (top - LABEL_SHARE) * share;
            if (share > 0f)
            {
                Image column = UiFactory.Image(area.Node, "Bar" + i, bar.Color, cornerRadius: 6f);
                Place(column.RectTransform, left, LABEL_SHARE, right, barTop);
                column.RaycastTarget = false;
            }
            Label figure = Text(area.Node, "Figure" + i, bar.Figure, fontSize);
            Place(figure.RectTransform, i / (float)bars.Count, barTop, (i + 1f) / bars.Count, barTop + FIGURE_SHARE);
            Label name = Text(area.Node, "Name" + i, bar.Name, fontSize);
            Place(name.RectTransform, i / (float)bars.Count, 0f, (i + 1f) / bars.Count, LABEL_SHARE - 0.01f);
        }
    }

    /// <summary>
    /// The same bars lying down, one a row: the name on the left, the bar, and its figure after it; for long names
    /// such as the worlds'. <paramref name="nameShare"/> is the part of the width the names take.
    /// </summary>
    public static void DrawLying(RectTransform area, IReadOnlyList<Bar> bars, float maximum, float fontSize, float nameShare)
    {
        foreach (Node child in area.Node.Children.ToArray())
        {
            child.Destroy();
        }
        const float figureShare = 0.2f;
        Image baseLine = UiFactory.Image(area.Node, "BaseLine", new Color(180, 170, 150));
        Place(baseLine.RectTransform, nameShare, 0f, nameShare + 0.006f, 1f);
        for (int i = 0; i < bars.Count; i++)
        {
            Bar bar = bars[i];
            float top = 1f - (float)i / bars.Count;
            float bottom = 1f - (i + 1f) / bars.Count;
            float share = maximum > 0f ? Math.Clamp(bar.Value / maximum, 0f, 1f) : 0f;
            float barEnd = nameShare + (1f - nameShare - figureShare) * share;
            if (share > 0f)
            {
                Image column = UiFactory.Image(area.Node, "Bar" + i, bar.Color, cornerRadius: 6f);
                Place(column.RectTransform, nameShare, bottom + (top - bottom) * 0.2f, barEnd, top - (top - bottom) * 0.2f);
                column.RaycastTarget = false;
            }
            Label name = Text(area.Node, "Name" + i, bar.Name, fontSize);
            name.Alignment = TextAnchor.MiddleRight;
            Place(name.RectTransform, 0f, bottom, nameShare - 0.03f, top);
            Label figure = Text(area.Node, "Figure" + i, bar.Figure, fontSize);
            figure.Alignment = TextAnchor.MiddleLeft;
            Place(figure.RectTransform, barEnd + 0.02f, bottom, barEnd + figureShare, top);
        }
    }

    private static Label Text(Node parent, string nodeName, string text, float fontSize)
    {
        Label label = UiFactory.Label(parent, nodeName, text, fontSize, MenuKit.DarkText);
        label.RichText = false;
        label.BestFit = true;
        label.MinFontSize = fontSize * 0.7f;
        label.MaxFontSize = fontSize;
        label.RaycastTarget = false;
        return label;
    }

    private static void Place(RectTransform rect, float left, float bottom, float right, float top)
    {
        rect.AnchorMin = new Vector2(left, bottom);
        rect.AnchorMax = new Vector2(right, top);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
