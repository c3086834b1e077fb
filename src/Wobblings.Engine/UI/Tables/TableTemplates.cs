using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI.Tables;

/// <summary>Plain default looks for tables: settings-style rows over the four row pictures, a grey header, a gap as footer.</summary>
public static class TableTemplates
{
    public const float RowHeight = 110f;

    /// <summary>A section: its rows stacked, as tall as they are.</summary>
    public static TableSection Section()
    {
        var node = new Node("Section");
        node.AddComponent<RectTransform>();
        node.AddComponent(new VerticalLayoutGroup
        {
            ChildControlWidth = true, ChildForceExpandWidth = true, ChildControlHeight = true,
        });
        node.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        return node.AddComponent<TableSection>();
    }

    /// <summary>A row: background picture, a button over it, contents side by side from the left.</summary>
    public static TableCell Cell()
    {
        var node = new Node("Cell");
        node.AddComponent<RectTransform>();
        Image image = node.AddComponent(new Image { Type = ImageType.Sliced, Border = Padding.All(24f) });
        node.AddComponent<Button>();
        node.AddComponent(new HorizontalLayoutGroup
        {
            Padding = new Padding(32f, 32f, 10f, 10f), Spacing = 24f, ChildAlignment = TextAnchor.MiddleLeft,
        });
        node.AddComponent(new LayoutElement { PreferredHeight = RowHeight });
        return node.AddComponent(new TableCell { CellImage = image });
    }

    public static TableHeader Header()
    {
        var node = new Node("Header");
        node.AddComponent<RectTransform>();
        node.AddComponent(new LayoutElement { PreferredHeight = 80f });
        Label label = UiFactory.Label(node, "HeaderLabel", "", 38f, new Color(120, 116, 110), TextAnchor.LowerLeft);
        label.RectTransform.Stretch(32f, 12f, 32f, 0f);
        label.Style = FontStyle.Italic;
        return node.AddComponent(new TableHeader { HeaderLabel = label });
    }

    public static Node Footer()
    {
        var node = new Node("Footer");
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(100f, 48f);
        node.AddComponent(new LayoutElement { PreferredHeight = 48f });
        return node;
    }
}
