/*
 * Checks the sizes and places that layout groups, the content size fitter and wrapped labels give
 * to their nodes. Each test builds a tree inside UiTestScene, keeps references to the rectangles
 * it needs and reads them afterwards without stepping the scene. A change to a text or to a node's
 * active state must therefore show up at the very next read. Sized makes the children and Relative
 * turns window rectangles into places inside the parent. The last test guards the cost of a
 * repeated layout pass instead of its result.
 */
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.UI;

// The window is the reference size, so one canvas unit is one pixel; rectangles are read relative to the parent's top-left.
public class LayoutTests
{
    /// <summary>
    /// The three children and two gaps take 3 × 100 + 2 × 10 = 320 of the 960 left inside the
    /// padding, so 640 stay free. Centred, half of that goes in front: 20 + 320 = 340; aligned
    /// right, all of it: 660. Upwards, 180 − 50 leaves 130 free, which gives 10 + 65 = 75 for the
    /// middle and 140 for the bottom. The group does not control sizes here, so the children keep
    /// their 100 × 50.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 20f, 10f)]
    [InlineData(TextAnchor.MiddleCenter, 340f, 75f)]
    [InlineData(TextAnchor.LowerRight, 660f, 140f)]
    public void Horizontal_group_lines_children_up_with_padding_spacing_and_alignment(TextAnchor alignment, float firstX, float y)
    {
        List<RectTransform> children = new();
        RectTransform? parent = null;
        _ = new UiTestScene(build: canvas =>
        {
            parent = Sized(canvas.Node, "Row", 1000f, 200f);
            parent.Node.AddComponent(new HorizontalLayoutGroup
            {
                Padding = new Padding(20f, 20f, 10f, 10f), Spacing = 10f, ChildAlignment = alignment,
            });
            for (int i = 0; i < 3; i++)
            {
                children.Add(Sized(parent.Node, $"Child{i}", 100f, 50f));
            }
        });

        for (int i = 0; i < 3; i++)
        {
            // Each child starts its own width and one gap after the one before, 100 + 10.
            RectTransformTests.AssertRect(new Rect(firstX + i * 110f, y, 100f, 50f), Relative(parent!, children[i]));
        }
    }

    /// <summary>
    /// The padding leaves 380 of the height. Preferred heights of 40 + 60 + 20 and two gaps of 5
    /// use 130, and the remaining 250 go to the child with a flexible height of 1, which becomes
    /// 270 high. A flexible height of −1 takes no share. The 50 × 50 given to the children is
    /// overwritten, and all of them get the inner width of 280.
    /// </summary>
    [Fact]
    public void Vertical_group_under_child_control_sets_sizes_from_preferred_and_flexible()
    {
        List<RectTransform> children = new();
        RectTransform? parent = null;
        _ = new UiTestScene(build: canvas =>
        {
            parent = Sized(canvas.Node, "Column", 300f, 400f);
            parent.Node.AddComponent(new VerticalLayoutGroup
            {
                Padding = Padding.All(10f), Spacing = 5f, ChildControlWidth = true, ChildControlHeight = true,
                ChildForceExpandWidth = true,
            });
            foreach ((float preferred, float flexible) in new[] { (40f, -1f), (60f, -1f), (20f, 1f) })
            {
                RectTransform child = Sized(parent.Node, "Child", 50f, 50f);
                child.Node.AddComponent(new LayoutElement { PreferredHeight = preferred, FlexibleHeight = flexible });
                children.Add(child);
            }
        });

        RectTransformTests.AssertRect(new Rect(10f, 10f, 280f, 40f), Relative(parent!, children[0]));
        RectTransformTests.AssertRect(new Rect(10f, 55f, 280f, 60f), Relative(parent!, children[1]));
        RectTransformTests.AssertRect(new Rect(10f, 120f, 280f, 270f), Relative(parent!, children[2]));
    }

    /// <summary>
    /// Four columns take 4 × 100 + 3 × 20 = 460 of the 500; a fifth would need 580. Child 3
    /// therefore ends the first row at x = 360, and child 4 opens the second at y = 80 + 10 = 90.
    /// The cell size replaces the children's own 10 × 10.
    /// </summary>
    [Fact]
    public void Grid_fills_rows_from_the_top_left_with_as_many_columns_as_fit()
    {
        List<RectTransform> children = new();
        RectTransform? parent = null;
        _ = new UiTestScene(build: canvas =>
        {
            parent = Sized(canvas.Node, "Grid", 500f, 400f);
            parent.Node.AddComponent(new GridLayoutGroup { CellSize = new Vector2(100f, 80f), Spacing = new Vector2(20f, 10f) });
            for (int i = 0; i < 6; i++)
            {
                children.Add(Sized(parent.Node, $"Cell{i}", 10f, 10f));
            }
        });

        RectTransformTests.AssertRect(new Rect(360f, 0f, 100f, 80f), Relative(parent!, children[3]));
        RectTransformTests.AssertRect(new Rect(0f, 90f, 100f, 80f), Relative(parent!, children[4]));
        RectTransformTests.AssertRect(new Rect(120f, 90f, 100f, 80f), Relative(parent!, children[5]));
    }

    [Fact]
    public void Content_size_fitter_grows_a_list_with_its_rows_and_texts_and_skips_inactive_ones()
    {
        RectTransform? list = null;
        Label? label = null;
        Node? hidden = null;
        var ui = new UiTestScene(build: canvas =>
        {
            list = Sized(canvas.Node, "List", 300f, 10f);
            list.Node.AddComponent(new HorizontalLayoutGroup { Spacing = 10f, Padding = Padding.All(5f), ChildControlWidth = true });
            list.Node.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize, VerticalFit = FitMode.PreferredSize });
            label = UiFactory.Label(list.Node, "Label", "abcd", 20f);
            // The group controls widths only, so the box's width comes from its LayoutElement and
            // its height from its own size. That 90 is the tallest child and sets the list's
            // height.
            Sized(list.Node, "Box", 70f, 90f).Node.AddComponent(new LayoutElement { PreferredWidth = 70f });
            hidden = Sized(list.Node, "Hidden", 10f, 10f).Node;
            hidden.AddComponent(new LayoutElement { PreferredWidth = 500f });
            hidden.Active = false;
        });

        // "abcd" at size 20 measures 4 × 10 headless.
        Assert.Equal(new Vector2(5f + 40f + 10f + 70f + 5f, 5f + 90f + 5f), list!.Size);
        // Two more letters add 20 units, from 130 to 150.
        label!.Text = "abcdef";
        Assert.Equal(150f, list.ScreenRect.Width, 1);
        // Once active, the node brings its 500 and one more gap of 10. While it was inactive,
        // neither was counted.
        hidden!.Active = true;
        Assert.Equal(660f, list.ScreenRect.Width, 1);
    }

    /// <summary>
    /// The order of the two axes matters: the list's width stays at 100, since only the vertical
    /// fit is set, the group hands that width to the label, and only then can the label say how
    /// tall it is. Measured at its unwrapped width of 130 it would give a single line of 20.
    /// </summary>
    [Fact]
    public void A_wrapped_text_in_a_list_makes_the_list_as_tall_as_its_lines_at_the_width_it_gets()
    {
        RectTransform? list = null;
        _ = new UiTestScene(build: canvas =>
        {
            list = Sized(canvas.Node, "List", 100f, 10f);
            list.Node.AddComponent(new VerticalLayoutGroup { ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true });
            list.Node.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
            UiFactory.Label(list.Node, "Text", "one two three", 20f);
        });

        // At 100 wide the text takes two lines of 20: "one two" and "three".
        Assert.Equal(40f, list!.ScreenRect.Height, 1);
    }

    [Fact]
    public void A_texts_preferred_size_follows_its_text_its_size_and_the_width_it_is_wrapped_at()
    {
        Label? label = null;
        _ = new UiTestScene(build: canvas => label = UiFactory.Label(canvas.Node, "Text", "one two three", 20f));

        // Headless letters are half the size wide: "one two" is 70 at size 20; the space is a letter too.
        Assert.Equal(130f, label!.PreferredWidth, 1);
        Assert.Equal(40f, label.PreferredHeightFor(100f), 1);
        Assert.Equal(20f, label.PreferredHeightFor(1000f), 1);
        // Asks for the first width again after another one, so that an answer kept from the width
        // of 1000 would be noticed.
        Assert.Equal(40f, label.PreferredHeightFor(100f), 1);
        // At size 10 the whole text is 65 wide and fits on one line at 100, so the height drops
        // from 40 to 10.
        label.FontSize = 10f;
        Assert.Equal(65f, label.PreferredWidth, 1);
        Assert.Equal(10f, label.PreferredHeightFor(100f), 1);
        label.Text = "one";
        Assert.Equal(15f, label.PreferredWidth, 1);
    }

    /// <summary>
    /// The list nests rows that hold texts and fixed boxes, so the measured pass goes through
    /// vertical and horizontal groups, the fitter and the text measuring together.
    /// </summary>
    [Fact]
    public void Laying_out_again_an_unchanged_tree_of_lists_and_texts_allocates_nothing()
    {
        var ui = new UiTestScene(build: canvas =>
        {
            RectTransform list = Sized(canvas.Node, "List", 300f, 10f);
            list.Node.AddComponent(new VerticalLayoutGroup { ChildControlWidth = true, ChildControlHeight = true, Spacing = 4f });
            list.Node.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
            for (int i = 0; i < 3; i++)
            {
                RectTransform row = Sized(list.Node, "Row" + i, 300f, 30f);
                row.Node.AddComponent(new HorizontalLayoutGroup { ChildControlWidth = true });
                UiFactory.Label(row.Node, "Text", "row " + i, 20f);
                Sized(row.Node, "Box", 40f, 30f).Node.AddComponent(new LayoutElement { PreferredWidth = 40f, PreferredHeight = 30f });
            }
        });
        // These passes come first so that whatever the early layouts allocate once is not counted.
        for (int i = 0; i < 3; i++)
        {
            ui.Canvas.UpdateLayout();
        }

        // The counter covers the current thread alone, so tests running in parallel cannot disturb
        // it. Nothing but the layout call may stand between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Canvas.UpdateLayout();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// SizeDelta is the size itself only while both anchors lie on one point; between spread
    /// anchors it is added to their span. The tests rely on the anchors that UiFactory.Rect leaves.
    /// </summary>
    internal static RectTransform Sized(Node parent, string name, float width, float height)
    {
        RectTransform rect = UiFactory.Rect(parent, name);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>
    /// Both rectangles are in window pixels with y growing downwards. Subtracting the parent's
    /// corner gives canvas units only at a scale of 1.
    /// </summary>
    internal static Rect Relative(RectTransform parent, RectTransform child)
    {
        Rect outer = parent.ScreenRect;
        Rect inner = child.ScreenRect;
        return inner with { X = inner.X - outer.X, Y = inner.Y - outer.Y };
    }
}
