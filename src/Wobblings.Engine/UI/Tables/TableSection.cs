using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;

namespace Wobblings.Engine.UI.Tables;

/// <summary>
/// A group of rows with an optional header line above them and a footer below. A row's background is the single,
/// top, middle or bottom picture by its place; under a header the first row counts as a middle row.
/// </summary>
public sealed class TableSection : Component
{
    public const string SingleCellPicture = "Img/Table/table_single_cell";
    public const string TopCellPicture = "Img/Table/table_top_cell";
    public const string MiddleCellPicture = "Img/Table/table_middle_cell";
    public const string BottomCellPicture = "Img/Table/table_bottom_cell";

    private List<TableCell>? _cells;

    public Func<TableCell> RowTemplate { get; set; } = TableTemplates.Cell;

    public Func<Node> FooterTemplate { get; set; } = TableTemplates.Footer;

    public Func<TableHeader> HeaderTemplate { get; set; } = TableTemplates.Header;

    public TableHeader? Header { get; private set; }

    /// <summary>The rows in display order.</summary>
    public List<TableCell> Cells => _cells ??= new List<TableCell>();

    public void AddHeader(string text)
    {
        TableHeader header = HeaderTemplate();
        Node.AddChild(header.Node);
        if (header.HeaderLabel != null)
        {
            header.HeaderLabel.Text = text;
        }
        Header = header;
    }

    /// <summary>Places a row after the header and the rows so far; its button calls <paramref name="action"/>.</summary>
    public void AddCell(TableCell cell, Action? action)
    {
        Node.AddChild(cell.Node);
        cell.Node.SetSiblingIndex(Cells.Count + (Header != null ? 1 : 0));
        if (action != null && cell.Button is { } button)
        {
            button.Clicked += action;
        }
        Cells.Add(cell);
        Canvas.MarkLayoutDirty();
    }

    /// <summary>A new row from the template holding the given elements, in order, then placed as above.</summary>
    public TableCell AddCell(IEnumerable<Node> contents, Action? action)
    {
        TableCell cell = RowTemplate();
        foreach (Node element in contents)
        {
            element.SetParent(cell.Node);
        }
        AddCell(cell, action);
        return cell;
    }

    public void SetHeaderLabel(string text)
    {
        if (Header?.HeaderLabel != null)
        {
            Header.HeaderLabel.Text = text;
        }
    }

    /// <summary>Removes and destroys a row; the other rows keep their backgrounds until <see cref="RefreshCells"/>.</summary>
    public void RemoveCell(TableCell cell)
    {
        Cells.Remove(cell);
        cell.Node.Destroy();
        Canvas.MarkLayoutDirty();
    }

    /// <summary>Gives every row the background picture of its place.</summary>
    public void RefreshCells()
    {
        int count = Cells.Count;
        bool header = Header != null;
        for (int i = 0; i < count; i++)
        {
            string picture = BackgroundOf(i, count, header);
            if (Cells[i].CellImage is { } image)
            {
                image.Sprite = SpriteManager.LoadResourceSprite(picture);
            }
        }
    }

    /// <summary>The picture for row <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static string BackgroundOf(int index, int count, bool hasHeader)
    {
        if (count == 1 && !hasHeader)
        {
            return SingleCellPicture;
        }
        if (index == 0 && !hasHeader)
        {
            return TopCellPicture;
        }
        return index == count - 1 ? BottomCellPicture : MiddleCellPicture;
    }

    public void AddFooter() => Node.AddChild(FooterTemplate());

    protected override void Awake() => Node.LocalScale = Vector2.One;
}
