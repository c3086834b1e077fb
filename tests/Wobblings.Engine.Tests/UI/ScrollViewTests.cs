/*
 * Checks scrolling by wheel, flick and drag, the clipping of rows, and how a drag is told from a
 * tap on a button in the list. TenRows builds the shared list, and each test queues its input and
 * then steps the scene. The content's anchored y is 0 at the top and grows to 700 at the end, so a
 * finger moving up the window raises it. The viewport covers 760 to 1160 across and 390 to 690
 * down, and the gestures start inside it.
 */
using System.Numerics;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.UI;

public class ScrollViewTests
{
    // A 400 × 300 viewport in the window's centre over ten rows of 100: the content can move 700 up.
    private static (UiTestScene Ui, ScrollView View) TenRows()
    {
        ScrollView? view = null;
        var ui = new UiTestScene(build: canvas =>
        {
            view = UiFactory.ScrollView(canvas.Node, "Scroll", vertical: true, spacing: 0f);
            view.Node.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400f, 300f);
            for (int i = 0; i < 10; i++)
            {
                Image row = UiFactory.Image(view.Content!.Node, $"Row{i}", Color.White);
                row.Node.AddComponent(new LayoutElement { PreferredHeight = 100f });
            }
            view.Content!.Node.GetComponent<VerticalLayoutGroup>()!.ChildControlHeight = true;
        });
        return (ui, view!);
    }

    /// <summary>
    /// One notch moves 60 units, and negative notches go down the list. Forty would give 2400 and
    /// are held at 700; a positive turn at the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 60f)]
    [InlineData(2f, 0f)]
    [InlineData(-5f, 300f)]
    [InlineData(-40f, 700f)]
    public void Wheel_scrolls_the_content_and_clamps_at_both_ends(float notches, float expectedY)
    {
        (UiTestScene ui, ScrollView view) = TenRows();
        ui.Input.MovePointer(new Vector2(960f, 540f));
        ui.Input.Scroll(notches);
        ui.Step();

        Assert.Equal(expectedY, view.Content!.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_flick_keeps_gliding_after_release_and_stops_at_the_end()
    {
        (UiTestScene ui, ScrollView view) = TenRows();
        ui.Input.Press(0, new Vector2(960f, 650f));
        // Seven moves of 30 take the finger from 650 to 440.
        for (int y = 620; y >= 440; y -= 30)
        {
            ui.Input.Move(0, new Vector2(960f, y));
        }
        ui.Input.Release(0);
        ui.Step(8);
        float atRelease = view.Content!.AnchoredPosition.Y;
        // The content has followed the finger exactly, 650 − 440 = 210, while the speed for the
        // glide is already there.
        Assert.Equal(210f, atRelease, 1);
        Assert.True(view.Velocity.Y > 0f);

        ui.Step(10);
        Assert.True(view.Content.AnchoredPosition.Y > atRelease + 20f);

        ui.Step(300);
        // The glide must come to rest exactly at the end, with no speed left over.
        Assert.Equal(700f, view.Content.AnchoredPosition.Y, 2);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void Dragging_past_the_top_is_held_at_the_top_and_rows_outside_the_viewport_are_clipped()
    {
        (UiTestScene ui, ScrollView view) = TenRows();
        ui.Input.Press(0, new Vector2(960f, 450f));
        ui.Input.Move(0, new Vector2(960f, 600f));
        ui.Step(2);
        // The finger went down 150 with the list already at the top; the content does not follow
        // it even for a moment.
        Assert.Equal(0f, view.Content!.AnchoredPosition.Y, 1);

        ui.Step();
        var calls = ui.Game.Backend.Graphics.DrawCalls;
        // The bounds are compared exactly, without rounding: 960 − 200 and 540 − 150 give the
        // corner.
        Assert.Contains(calls, call => call.Kind == DrawKind.BeginClip
                                       && call.Bounds == new Rect(760f, 390f, 400f, 300f));
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_and_does_not_click_but_a_tap_does()
    {
        (UiTestScene ui, ScrollView view) = TenRows();
        int clicks = 0;
        // The second row covers 490 to 590 while the list is at the top, so a press at 540 starts
        // on this button.
        Button button = view.Content!.Node.Children[1].AddComponent<Button>();
        button.Clicked += () => clicks++;

        ui.Input.Press(0, new Vector2(960f, 540f));
        ui.Input.Move(0, new Vector2(960f, 480f));
        ui.Input.Release(0);
        ui.Step(3);
        Assert.Equal(0, clicks);
        // The finger moved 60; a glide after the release may add to that, so only the lower bound
        // is certain.
        Assert.True(view.Content.AnchoredPosition.Y >= 60f);

        // Back at the top once the glide has ended, a tap on the second row's centre clicks it.
        ui.Step(120);
        // This scale runs against the anchored position: a y of 1 is the top and 0 the end.
        view.NormalizedPosition = new Vector2(0f, 1f);
        Assert.Equal(0f, view.Content.AnchoredPosition.Y, 1);
        ui.Tap(new Vector2(960f, 540f));
        Assert.Equal(1, clicks);
    }
}
