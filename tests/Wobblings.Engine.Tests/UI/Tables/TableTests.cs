/*
 * Checks how a table puts its sections together: the background picked for each row, the order of
 * header, rows and footer, and what removing a row leaves behind. A table is filled by adding a
 * section, then its cells, and calling SetupLayout at the end. Backgrounds are recognised by their
 * sprite's name, so the pictures themselves do not matter. The sprite manager is static state
 * shared by the whole process, which is why the class sets it up and resets it around each test
 * and belongs to a shared test collection.
 */
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.Tests.Navigation;
using Wobblings.Engine.Tests.Support;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;

namespace Wobblings.Engine.Tests.UI.Tables;

[Collection(ProcessWideStateCollection.Name)]
public sealed class TableTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before every one of them. The
    /// loader is set after the reset, so that the reset cannot undo it.
    /// </summary>
    public TableTests()
    {
        SpriteManager.Reset();
        // The made sprite carries the path as its name, which the tests compare.
        SpriteManager.PictureLoader = path => TestSprites.Make(path, 64, 64);
    }

    /// <summary>
    /// Resets again so that later tests do not meet this loader or its sprites.
    /// </summary>
    public void Dispose() => SpriteManager.Reset();

    [Theory]
    [InlineData(1, false, new[] { "single" })]
    [InlineData(1, true, new[] { "bottom" })]
    [InlineData(2, false, new[] { "top", "bottom" })]
    [InlineData(3, false, new[] { "top", "middle", "bottom" })]
    [InlineData(3, true, new[] { "middle", "middle", "bottom" })]
    public void Row_backgrounds_follow_their_place_and_a_header_stands_in_for_the_top(int rows, bool header, string[] expected)
    {
        Table? table = null;
        _ = new UiTestScene(build: canvas =>
        {
            table = UiFactory.Rect(canvas.Node, "Table").Node.AddComponent<Table>();
            if (header)
            {
                table.AddSection("Settings");
            }
            else
            {
                table.AddSection();
            }
            for (int i = 0; i < rows; i++)
            {
                // The cell names no section; it goes to the one added just before, so the section
                // must come first.
                table.AddCell([], null);
            }
            // Runs after the last row, because a row's place depends on how many follow it: one
            // row alone is "single", but the first of two is "top". Under a header the first row
            // becomes "middle", or "bottom" if it is also the last.
            table.SetupLayout();
        });

        string[] pictures = table!.Sections[0].Cells.Select(cell => cell.CellImage!.Sprite!.Name).ToArray();
        Assert.Equal(expected.Select(place => $"Img/Table/table_{place}_cell"), pictures);
    }

    [Fact]
    public void Rows_follow_the_header_in_the_order_added_and_the_footer_comes_last_and_taps_run_their_actions()
    {
        var tapped = new List<string>();
        Table? table = null;
        var ui = new UiTestScene(build: canvas =>
        {
            table = UiFactory.Rect(canvas.Node, "Table").Node.AddComponent<Table>();
            table.TableContent = table.Node.GetComponent<RectTransform>();
            table.AddSection("Players");
            // The label starts under the canvas; adding the cell moves it below the cell's own
            // node, as the child names checked later show.
            table.AddCell([UiFactory.Label(canvas.Node, "First", "First").Node], () => tapped.Add("first"));
            table.AddCell([UiFactory.Label(canvas.Node, "Second", "Second").Node], () => tapped.Add("second"));
            table.SetupLayout();
            table.Node.GetComponent<RectTransform>()!.SetWidth(800f);
        });
        TableSection section = table!.Sections[0];

        Assert.Equal(["Header", "Cell", "Cell", "Footer"], section.Node.Children.Select(child => child.Name));
        // Among the section's children the header takes index 0, so the first row is child 1,
        // while Cells counts rows only.
        Assert.Equal("First", section.Node.Children[1].Children[0].Name);
        Assert.Equal("Second", section.Node.Children[2].Children[0].Name);
        Assert.Equal("Players", section.Header!.HeaderLabel!.Text);

        section.Cells[1].Button!.Click();
        Assert.Equal(["second"], tapped);
        Node secondRow = section.Cells[1].Node;
        // The direct click above needs no geometry. This tap does: it reaches the action only if
        // the row has been laid out where its rectangle says.
        ui.Tap(secondRow.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.Equal(["second", "second"], tapped);
    }

    [Fact]
    public void Removing_a_row_leaves_the_other_backgrounds_until_a_refresh()
    {
        Table? table = null;
        var ui = new UiTestScene(build: canvas =>
        {
            table = UiFactory.Rect(canvas.Node, "Table").Node.AddComponent<Table>();
            table.AddSection();
            table.AddCell([], null);
            table.AddCell([], null);
            table.SetupLayout();
        });
        TableSection section = table!.Sections[0];

        section.RemoveCell(section.Cells[1]);
        ui.Step();
        // The remaining row is alone now but still has the background of the first of two, even
        // after a step. Code that removes rows has to call RefreshCells itself.
        Assert.Equal("Img/Table/table_top_cell", section.Cells[0].CellImage!.Sprite!.Name);
        section.RefreshCells();
        Assert.Equal("Img/Table/table_single_cell", section.Cells[0].CellImage!.Sprite!.Name);
        // A section added without a title has no header node, yet the footer is there.
        Assert.Equal(["Cell", "Footer"], section.Node.Children.Select(child => child.Name));
    }
}
