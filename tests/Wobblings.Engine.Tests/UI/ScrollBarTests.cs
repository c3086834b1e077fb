/*
 * Checks the bar beside a scrolling list: its size and place, dragging, track presses, the wheel,
 * and its absence when all rows fit. List builds the scene and steps it three times before handing
 * it over, so each test starts from a settled bar. Bar then finds the component, and the tests
 * compare its track and thumb with the content's offset. The row count decides the case: ten rows
 * overflow the view and three fill it exactly.
 */
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.UI;

public class ScrollBarTests
{
    // A 400 × 300 list in the window's centre over <paramref name="rows"/> rows of 100.
    private static (UiTestScene Ui, ScrollView View) List(int rows, bool peek = false)
    {
        ScrollView? view = null;
        var ui = new UiTestScene(build: canvas =>
        {
            view = UiFactory.ScrollView(canvas.Node, "Scroll", vertical: true, spacing: 0f);
            view.Node.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400f, 300f);
            for (int i = 0; i < rows; i++)
            {
                Image row = UiFactory.Image(view.Content!.Node, $"Row{i}", Color.White);
                row.Node.AddComponent(new LayoutElement { PreferredHeight = 100f });
            }
            // Without this the rows would not take the preferred height of 100 on which the
            // figures below rest.
            view.Content!.Node.GetComponent<VerticalLayoutGroup>()!.ChildControlHeight = true;
            if (peek)
            {
                RowPeek.On(view);
            }
        });
        ui.Step(3);
        return (ui, view!);
    }

    /// <summary>
    /// Searches from the list's parent, because the bar stands beside the list and not inside it.
    /// This suits scenes with one list under that parent.
    /// </summary>
    private static ScrollBar Bar(ScrollView view) => view.Node.Parent!.GetComponentInChildren<ScrollBar>()!;

    /// <summary>
    /// Ten rows are 1000 high and 300 of them show, a share of 0.3, so the thumb is 0.3 × 300 = 90
    /// long. An unscrolled list has it at the track's top.
    /// </summary>
    [Fact]
    public void The_bar_stands_beside_the_list_with_a_thumb_as_long_as_the_share_shown()
    {
        (UiTestScene _, ScrollView view) = List(10);
        ScrollBar bar = Bar(view);
        Rect list = view.RectTransform.ScreenRect, track = bar.Track.RectTransform.ScreenRect, thumb = bar.Thumb.RectTransform.ScreenRect;

        Assert.True(bar.Track.IsActiveAndEnabled);
        Assert.Equal(list.Right + ScrollBar.GAP, track.X, 1);
        Assert.Equal(list.Y, track.Y, 1);
        Assert.Equal(list.Height, track.Height, 1);
        Assert.Equal(0.3f, bar.VisibleShare, 3);
        Assert.Equal(90f, thumb.Height, 1);
        Assert.Equal(track.Y, thumb.Y, 1);
    }

    [Fact]
    public void Dragging_the_thumb_scrolls_the_list_to_its_end_and_a_press_on_the_track_jumps_there()
    {
        (UiTestScene ui, ScrollView view) = List(10);
        ScrollBar bar = Bar(view);
        Rect track = bar.Track.RectTransform.ScreenRect, thumb = bar.Thumb.RectTransform.ScreenRect;
        Vector2 grab = thumb.Center;

        ui.Input.Press(0, grab);
        ui.Step();
        // The thumb can travel 300 − 90 = 210, which stands for the content's 700. The drag goes
        // on to 360, so the last moves also check that both stop at their ends.
        for (int i = 1; i <= 6; i++)
        {
            ui.Input.Move(0, grab + new Vector2(0f, 60f * i));
            ui.Step();
        }
        Assert.Equal(0f, view.NormalizedPosition.Y, 2);
        Assert.Equal(700f, view.Content!.AnchoredPosition.Y, 1);
        ui.Input.Release(0);
        ui.Step(2);
        Assert.Equal(track.Bottom, bar.Thumb.RectTransform.ScreenRect.Bottom, 1);

        // A press at the track's top brings the thumb, and the list, back to the start.
        ui.Tap(new Vector2(track.Center.X, track.Y + 5f));
        // By now the thumb fills the lowest 90 of the track, so the press near the top lands on
        // the track alone.
        ui.Step();
        Assert.Equal(0f, view.Content.AnchoredPosition.Y, 1);
        Assert.Equal(track.Y, bar.Thumb.RectTransform.ScreenRect.Y, 1);
    }

    /// <summary>
    /// The pointer is over the track, outside the list's rectangle, so the bar has to pass the
    /// wheel on. Two notches of 60 give 120.
    /// </summary>
    [Fact]
    public void The_wheel_over_the_bar_scrolls_the_list()
    {
        (UiTestScene ui, ScrollView view) = List(10);
        ui.Input.MovePointer(Bar(view).Track.RectTransform.ScreenRect.Center);
        ui.Input.Scroll(-2f);
        ui.Step();

        Assert.Equal(120f, view.Content!.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// Three rows of 100 match the height of 300 exactly, the limit at which nothing is left to
    /// scroll.
    /// </summary>
    [Fact]
    public void A_list_that_fits_shows_no_bar_and_takes_no_touches_there()
    {
        (UiTestScene _, ScrollView view) = List(3);
        ScrollBar bar = Bar(view);

        Assert.False(bar.Track.IsActiveAndEnabled);
        Assert.False(bar.Thumb.IsActiveAndEnabled);
        Assert.Null(UiEventSystem.For(view.Host).HitTest(bar.Track.RectTransform.ScreenRect.Center));
    }

    /// <summary>
    /// Ten rows would show three whole ones and hide that more follow; 50 less leaves two and a
    /// half. Three rows fit, so nothing is taken off.
    /// </summary>
    [Theory]
    [InlineData(10, 50f)]
    [InlineData(3, 0f)]
    public void A_peeking_list_shows_its_last_row_cut_in_half_when_there_is_more(int rows, float inset)
    {
        (UiTestScene _, ScrollView view) = List(rows, peek: true);

        Assert.Equal(300f - inset, view.RectTransform.Height, 1);
        // The top edge stays where it was.
        Assert.Equal(540f - 150f, view.RectTransform.ScreenRect.Y, 1);
    }
}
