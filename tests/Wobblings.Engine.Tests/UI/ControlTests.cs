/*
 * Drives buttons and switches with simulated touches and checks clicks, looks and whether a touch
 * counts as being on the UI. OneButton builds a scene whose button writes "click" to a log; a test
 * then presses, moves or releases through ui.Input and calls Step, because input takes effect when
 * a frame runs. Tap does the whole press and release in one call. UiEventSystem.For gives the
 * event system of the scene's host, which world code can ask before reacting to a touch itself.
 */
using System.Numerics;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.UI;

// Buttons and switches sit in the middle of a 1920 × 1080 window; the button covers x 800–1120, y 492–588.
public class ControlTests
{
    private static readonly Vector2 Centre = new(960f, 540f);

    /// <summary>
    /// The build callback has run by the time the constructor returns, which is why button can be
    /// returned as non-null. What `more` adds comes after the button among the canvas's children,
    /// and so lies on top of it.
    /// </summary>
    private static (UiTestScene Ui, Button Button, List<string> Log) OneButton(Action<Canvas>? more = null)
    {
        var log = new List<string>();
        Button? button = null;
        var ui = new UiTestScene(build: canvas =>
        {
            button = UiFactory.Button(canvas.Node, "Play", "Play", () => log.Add("click"));
            more?.Invoke(canvas);
        });
        return (ui, button!, log);
    }

    [Fact]
    public void A_tap_clicks_and_shows_the_pressed_look_while_down()
    {
        (UiTestScene ui, Button button, List<string> log) = OneButton();
        Image image = button.Node.GetComponent<Image>()!;
        Color normal = image.Color;

        ui.Input.Press(0, Centre);
        ui.Step();
        Assert.True(button.IsPressed);
        Assert.Equal(button.Pressed.Tint, image.StateTint);
        // The pressed look is a separate tint multiplied in when drawing, so the image's own
        // colour must stay as it was set.
        Assert.Equal(normal, image.Color);
        Assert.Contains(ui.Game.Backend.Graphics.DrawCalls, call => call.Color == normal.Multiply(button.Pressed.Tint));
        Assert.True(UiEventSystem.For(ui.Game.Host).IsTouchOnUi(0));

        ui.Input.Release(0);
        ui.Step();
        Assert.Equal(["click"], log);
        // In the frame of the release the touch still belongs to the UI, so world code does not
        // take the end of a tap for its own. One frame later it is forgotten.
        Assert.True(UiEventSystem.For(ui.Game.Host).IsTouchOnUi(0));
        ui.Step();
        Assert.False(UiEventSystem.For(ui.Game.Host).IsTouchOnUi(0));
        Assert.Equal(Color.White, image.StateTint);
    }

    [Fact]
    public void A_picture_given_to_a_made_button_stays_through_presses_and_disabling()
    {
        (UiTestScene ui, Button button, _) = OneButton();
        Image image = button.Node.GetComponent<Image>()!;
        ui.Step();
        // 4 × 4 pixels with four bytes each.
        var texture = ui.Game.Backend.Graphics.CreateTexture(new RasterImage(4, 4, new byte[4 * 4 * 4]));
        var pill = new Sprite("pill", texture, new Rect(0f, 0f, 4f, 4f), new Vector2(2f, 2f));
        image.Sprite = pill;

        // A press, a release, disabling and enabling each change the button's state, and none of
        // these changes may put another sprite in place of this one.
        ui.Input.Press(0, Centre);
        ui.Step();
        ui.Input.Release(0);
        ui.Step();
        Assert.Same(pill, image.Sprite);
        button.Interactable = false;
        button.Interactable = true;
        Assert.Same(pill, image.Sprite);
    }

    [Theory]
    [InlineData("released outside", 1200f, 540f, true)]
    [InlineData("released on the same button", 1100f, 500f, true)]
    [InlineData("disabled", 960f, 540f, false)]
    public void A_press_clicks_only_when_enabled_and_released_over_the_button(string why, float releaseX, float releaseY, bool enabled)
    {
        (UiTestScene ui, Button button, List<string> log) = OneButton();
        button.Interactable = enabled;

        // Press, move and release are all given before the first Step; where the finger ends up
        // decides the click, not where it went down.
        ui.Input.Press(0, Centre);
        ui.Input.Move(0, new Vector2(releaseX, releaseY));
        ui.Input.Release(0);
        ui.Step(3);

        // Comparing x is enough, since all the release heights used here lie within the button's
        // 492–588.
        bool inside = releaseX < 1120f;
        Assert.True(log.Count == (inside && enabled ? 1 : 0), why);
    }

    [Fact]
    public void An_overlay_on_top_takes_the_touch_and_the_world_is_told_the_touch_is_on_the_UI()
    {
        (UiTestScene ui, Button _, List<string> log) = OneButton(canvas =>
            UiFactory.Image(canvas.Node, "Dark", new Color(0, 0, 0, 128)).RectTransform.Stretch());

        // The stretched image covers the button, so the tap ends there although the image itself
        // does nothing with it.
        ui.Tap(Centre);

        Assert.Empty(log);
        // This point is far from the button; only the overlay can account for it.
        Assert.True(UiEventSystem.For(ui.Game.Host).IsPointerOverUi(new Vector2(10f, 10f)));
    }

    [Fact]
    public void Touches_that_miss_the_UI_are_left_to_the_world()
    {
        (UiTestScene ui, Button _, List<string> _) = OneButton();
        // Finger 3 rather than 0 shows that the answer is kept per touch id.
        ui.Input.Press(3, new Vector2(100f, 100f));
        ui.Step();

        Assert.False(UiEventSystem.For(ui.Game.Host).IsTouchOnUi(3));
        Assert.False(UiEventSystem.For(ui.Game.Host).IsPointerOverUi(new Vector2(100f, 100f)));
    }

    [Fact]
    public void A_switch_flips_on_tap_reports_it_and_can_be_set_quietly()
    {
        var changes = new List<bool>();
        Toggle? toggle = null;
        var ui = new UiTestScene(build: canvas => toggle = UiFactory.Toggle(canvas.Node, "Sound", isOn: true, changes.Add));

        ui.Tap(Centre);
        Assert.False(toggle!.IsOn);
        Assert.False(toggle.OnLook!.Active);
        Assert.True(toggle.OffLook!.Active);

        // The quiet setter updates the looks but reports nothing. Setting IsOn to true afterwards
        // is no change, so it reports nothing either, and the list keeps just the false from the
        // first tap.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.OnLook.Active);
        toggle.IsOn = true;

        toggle.Interactable = false;
        ui.Tap(Centre);
        Assert.True(toggle.IsOn);
        Assert.Equal([false], changes);
    }
}
