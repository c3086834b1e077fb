using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI.Tables;

/// <summary>One row of a table section: its background picture depends on its place in the section.</summary>
public class TableCell : Component
{
    public Image? CellImage { get; set; }

    /// <summary>The row's button (on its node), which calls the row's action when tapped.</summary>
    public Button? Button => GetComponent<Button>();

    public RectTransform RectTransform => UiFactory.RectOf(Node);
}
