using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI.Tables;

/// <summary>
/// A settings-style table: sections in order inside <see cref="TableContent"/> (a layout container, such as a scroll
/// view's content). Rows and headers go to the last section added. Call <see cref="SetupLayout"/> once all rows are in.
/// </summary>
public sealed class Table : Component
{
    private List<TableSection>? _sections;

    public Func<TableSection> SectionTemplate { get; set; } = TableTemplates.Section;

    public RectTransform? TableContent { get; set; }

    public List<TableSection> Sections => _sections ??= new List<TableSection>();

    public TableSection AddSection()
    {
        TableSection section = SectionTemplate();
        (TableContent?.Node ?? Node).AddChild(section.Node);
        Sections.Add(section);
        return section;
    }

    public TableSection AddSection(string title)
    {
        TableSection section = AddSection();
        section.AddHeader(title);
        return section;
    }

    public void AddHeader(string text) => LastSection.AddHeader(text);

    public void AddCell(TableCell cell, Action? action) => LastSection.AddCell(cell, action);

    public TableCell AddCell(IEnumerable<Node> contents, Action? action) => LastSection.AddCell(contents, action);

    /// <summary>Backgrounds and footers for every section, in order.</summary>
    public void SetupLayout()
    {
        foreach (TableSection section in Sections)
        {
            section.RefreshCells();
            section.AddFooter();
        }
    }

    private TableSection LastSection => Sections.Count > 0
        ? Sections[^1]
        : throw new InvalidOperationException("The table has no section; add one first.");
}
