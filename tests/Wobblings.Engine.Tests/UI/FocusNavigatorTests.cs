/*
 * Tests moving the focus between controls by keyboard, gamepad and stick, and the ring drawn round
 * the focused one. Screen builds a two-by-two grid of buttons, installs a FocusNavigator on the
 * same host and offers Key, Keys and Pad, which each send input and run a frame. Tests then
 * compare FocusedName and the Clicks list. The first navigation press only brings up the ring, so
 * many tests begin with a Tab that is not meant to move anything. Recorder and BackWatcher serve
 * the test of captured commands: one notes what the navigator hands over, the other what ordinary
 * components still see.
 */
using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;

namespace Wobblings.Engine.Tests.UI;

public class FocusNavigatorTests
{
    /// <summary>A 1920 × 1080 window with buttons named by the grid place they stand on: "A1" top left, "B2" below right.</summary>
    private sealed class Screen
    {
        /// <summary>
        /// `more` runs while the UI is being built, after the four buttons exist but before Ui and
        /// Navigator are set. It may use the canvas, Buttons and Clicks, and must leave Ui and
        /// Navigator alone.
        /// </summary>
        public Screen(Action<Canvas, Screen>? more = null)
        {
            Ui = new UiTestScene(build: canvas =>
            {
                foreach ((string name, Vector2 at) in new[]
                {
                    ("A1", new Vector2(-300f, 200f)), ("A2", new Vector2(300f, 200f)),
                    ("B1", new Vector2(-300f, -200f)), ("B2", new Vector2(300f, -200f)),
                })
                {
                    Button button = UiFactory.Button(canvas.Node, name, name, () => Clicks.Add(name));
                    // Offsets are from the canvas centre with y pointing up, so 200 is the upper
                    // row and −200 the lower one.
                    button.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 120f), at);
                    Buttons[name] = button;
                }
                more?.Invoke(canvas, this);
            });
            Navigator = FocusNavigator.Install(Ui.Game.Host);
            // Gives layout and navigator two frames to settle before a test sends input.
            Ui.Step(2);
        }

        public UiTestScene Ui { get; }
        public FocusNavigator Navigator { get; }
        public Dictionary<string, Button> Buttons { get; } = new();
        public List<string> Clicks { get; } = new();

        /// <summary>
        /// Null when nothing has the focus, and also when the focused target is not a
        /// ControlTarget.
        /// </summary>
        public string? FocusedName => (Navigator.Focused as ControlTarget)?.Control.Node.Name;

        public void Key(Key key)
        {
            Ui.Input.PressKey(key);
            Ui.Step();
        }

        public void Pad(GamepadButton button)
        {
            Ui.Input.PressButton(button);
            Ui.Step();
        }

        /// <summary>
        /// Every key gets a frame of its own, so two equal keys in a row count as two presses.
        /// </summary>
        public void Keys(params Key[] keys)
        {
            foreach (Key key in keys)
            {
                Key(key);
            }
        }
    }

    [Fact]
    public void The_first_key_shows_the_ring_on_the_first_control_and_tab_walks_the_reading_order_both_ways_round()
    {
        var screen = new Screen();
        Assert.False(screen.Navigator.RingVisible);

        // With no ring yet, Tab lands on A1 instead of stepping past it, and activates nothing.
        screen.Key(Key.Tab);
        Assert.True(screen.Navigator.RingVisible);
        Assert.Equal("A1", screen.FocusedName);
        Assert.Empty(screen.Clicks);

        var order = new List<string?>();
        // Four presses from A1 pass the other three buttons and wrap round to A1.
        for (int i = 0; i < 4; i++)
        {
            screen.Key(Key.Tab);
            order.Add(screen.FocusedName);
        }
        Assert.Equal(["A2", "B1", "B2", "A1"], order);

        // Shift stays down for the following frame. Going backwards from A1 wraps to the last
        // button.
        screen.Ui.Input.HoldKey(Wobblings.Engine.Backends.Key.LeftShift);
        screen.Key(Key.Tab);
        Assert.Equal("B2", screen.FocusedName);
    }

    [Theory]
    [InlineData("A1", Key.Right, "A2")]
    [InlineData("A1", Key.Down, "B1")]
    [InlineData("B2", Key.Up, "A2")]
    [InlineData("B2", Key.Left, "B1")]
    [InlineData("A1", Key.Left, "A1")]
    [InlineData("A1", Key.Up, "A1")]
    public void Arrows_move_to_the_nearest_control_in_their_direction_and_stop_at_the_edge(string from, Key key, string to)
    {
        var screen = new Screen();
        // Brings up the ring first; otherwise the arrow under test would be spent on showing it.
        // SetFocus then replaces A1 by the starting button.
        screen.Key(Key.Tab);
        screen.Navigator.SetFocus(new ControlTarget(screen.Buttons[from]));
        screen.Key(key);
        Assert.Equal(to, screen.FocusedName);
    }

    [Fact]
    public void Enter_space_and_the_south_button_activate_as_a_tap_and_the_d_pad_moves()
    {
        var screen = new Screen();
        // The first press shows the ring on A1, the second moves down to B1.
        screen.Pad(GamepadButton.DPadDown);
        screen.Pad(GamepadButton.DPadDown);
        Assert.Equal("B1", screen.FocusedName);
        screen.Key(Key.Enter);
        screen.Key(Key.Space);
        screen.Pad(GamepadButton.South);
        Assert.Equal(["B1", "B1", "B1"], screen.Clicks);

        // A control that stops taking taps loses the focus; Enter then acts elsewhere, never on it.
        screen.Buttons["B1"].Interactable = false;
        // A frame for the navigator to notice that B1 can no longer be used.
        screen.Ui.Step();
        screen.Key(Key.Enter);
        // Enter may well click whichever button has the focus now, so only the clicks of B1 are
        // counted: still the three from before.
        Assert.Equal(3, screen.Clicks.Count(name => name == "B1"));
    }

    [Fact]
    public void A_held_d_pad_or_stick_repeats_after_a_pause_and_the_pointer_hides_the_ring()
    {
        var screen = new Screen(more: (canvas, s) =>
        {
            for (int i = 0; i < 4; i++)
            {
                Button button = UiFactory.Button(canvas.Node, "C" + i, "C" + i);
                // A third row at x = −600, −300, 0 and 300. C1 stands right below B1, and C3 is
                // the last on the right.
                button.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(150f, 80f), new Vector2(-600f + 300f * i, -420f));
            }
        });
        screen.Key(Key.Tab);
        screen.Navigator.SetFocus(new ControlTarget(screen.Buttons["B1"]));
        screen.Key(Key.Down);
        Assert.Equal("C1", screen.FocusedName);

        // Mostly to the right; the slight upward part must not turn it into another direction. The
        // first move comes at once, without waiting for the delay.
        screen.Ui.Input.LeftStick = new Vector2(0.9f, 0.1f);
        screen.Ui.Step();
        Assert.Equal("C2", screen.FocusedName);
        // Stops 0.1 s short of the repeat, so the focus must still be on C2. The next 0.15 s
        // passes the delay by about 0.05 s and gives the move to C3.
        screen.Ui.Game.Run(NavigationInput.REPEAT_DELAY - 0.1f);
        Assert.Equal("C2", screen.FocusedName);
        screen.Ui.Game.Run(0.15f);
        Assert.Equal("C3", screen.FocusedName);
        // Letting go ends the repeating, so the stick cannot bring the ring back during the
        // pointer check.
        screen.Ui.Input.LeftStick = Vector2.Zero;
        screen.Ui.Step();

        screen.Ui.Input.MovePointer(new Vector2(100f, 100f));
        screen.Ui.Step();
        Assert.False(screen.Navigator.RingVisible);
        // The focus outlives the hidden ring. Nothing stands to the right of C3, so the key brings
        // back the ring in the same place.
        screen.Key(Key.Right);
        Assert.True(screen.Navigator.RingVisible);
        Assert.Equal("C3", screen.FocusedName);
    }

    [Fact]
    public void Hidden_disabled_and_off_screen_controls_are_skipped()
    {
        var screen = new Screen(more: (canvas, s) =>
        {
            Button away = UiFactory.Button(canvas.Node, "Away", "Away");
            // The canvas reaches 960 units to the right of its centre, so an offset of 3000 is far
            // outside the window.
            away.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 120f), new Vector2(3000f, 200f));
        });
        screen.Buttons["A2"].Interactable = false;
        screen.Buttons["B1"].Node.Active = false;
        // The first Tab shows the ring on A1; the second passes over the disabled A2 and the
        // inactive B1 to B2.
        screen.Keys(Key.Tab, Key.Tab);
        Assert.Equal("B2", screen.FocusedName);
        screen.Key(Key.Tab);
        Assert.Equal("A1", screen.FocusedName);
        // Tab goes to B2 again. Away is the only control further right, so Right must stay where
        // it is.
        screen.Keys(Key.Tab, Key.Right);
        Assert.Equal("B2", screen.FocusedName);
    }

    [Fact]
    public void A_modal_scope_traps_the_focus_and_gives_it_back_when_it_closes()
    {
        FocusScope? dialog = null;
        var screen = new Screen(more: (canvas, s) =>
        {
            RectTransform panel = UiFactory.Rect(canvas.Node, "Dialog");
            panel.Stretch();
            Button ok = UiFactory.Button(panel.Node, "OK", "OK", () => s.Clicks.Add("OK"));
            ok.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 120f), new Vector2(0f, -450f));
            Button close = UiFactory.Button(panel.Node, "Close", "X");
            close.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), new Vector2(600f, 450f));
            // First names the button to focus on opening. OK stands below Close, so reading order
            // alone would have picked Close.
            dialog = panel.Node.AddComponent(new FocusScope { First = ok });
            // Built closed, so that the focus can be on the grid before the scope opens.
            panel.Node.Active = false;
        });
        screen.Keys(Key.Tab, Key.Tab);
        Assert.Equal("A2", screen.FocusedName);

        dialog!.Node.Active = true;
        // The navigator takes up an opened or closed scope when a frame runs, so the focus is read
        // after a Step.
        screen.Ui.Step();
        Assert.Equal("OK", screen.FocusedName);
        var seen = new HashSet<string?>();
        // Five Tabs are more than enough to leave a scope of two controls if it had a way out.
        // Starting from OK, the last one ends on Close.
        for (int i = 0; i < 5; i++)
        {
            screen.Key(Key.Tab);
            seen.Add(screen.FocusedName);
        }
        // Sorted, because a set promises no order.
        Assert.Equal(["Close", "OK"], seen.Order());
        // Nothing in the dialog is above Close, and Down leads to OK. Had an arrow escaped to the
        // grid, Enter would have logged another name.
        screen.Key(Key.Up);
        screen.Key(Key.Down);
        screen.Key(Key.Enter);
        Assert.Equal(["OK"], screen.Clicks);

        dialog.Node.Active = false;
        // A2 had the focus before the dialog opened.
        screen.Ui.Step();
        Assert.Equal("A2", screen.FocusedName);
    }

    [Fact]
    public void A_text_field_keeps_its_keys_and_tab_or_down_take_the_focus_on()
    {
        TextInput? field = null;
        var screen = new Screen(more: (canvas, s) =>
        {
            field = UiFactory.TextInput(canvas.Node, "Name", "Name");
            // Above the grid, so the field comes first in reading order and the opening Tab puts
            // the focus into it.
            field.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(600f, 100f), new Vector2(0f, 420f));
        });
        screen.Key(Key.Tab);
        Assert.Equal("Name", screen.FocusedName);
        Assert.True(field!.IsFocused);

        screen.Ui.Input.Type("Al i");
        // Text arrives through Type, not through key presses. The Space key therefore adds no
        // second space, and neither it nor Enter activates anything; the arrows stay with the
        // field instead of moving the focus.
        screen.Keys(Key.Space, Key.Left, Key.Right, Key.Enter);
        Assert.Equal("Al i", field.Text);
        Assert.Empty(screen.Clicks);
        Assert.Equal("Name", screen.FocusedName);

        // A second Enter must leave the field taking text, so that the following Tab has something
        // to end.
        screen.Key(Key.Enter);
        Assert.True(field.IsFocused);
        screen.Key(Key.Tab);
        Assert.False(field.IsFocused);
        Assert.Equal("A1", screen.FocusedName);

        // Arriving by arrow starts editing just as Tab does.
        screen.Key(Key.Up);
        Assert.True(field.IsFocused);
        // A1 and A2 are equally far from the field's centre, 300 units to either side, so this
        // also fixes which of them Down chooses.
        screen.Key(Key.Down);
        Assert.False(field.IsFocused);
        Assert.Equal("A1", screen.FocusedName);
    }

    [Fact]
    public void Focusing_a_row_out_of_a_scroll_views_sight_scrolls_it_in()
    {
        ScrollView? scroll = null;
        var rows = new List<Button>();
        var screen = new Screen(more: (canvas, s) =>
        {
            scroll = UiFactory.ScrollView(canvas.Node, "List");
            // A view 300 high shows about three rows of 100, so Row9 starts well out of sight.
            scroll.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Vector2(-750f, 0f));
            for (int i = 0; i < 12; i++)
            {
                Button row = UiFactory.Button(scroll.Content!.Node, "Row" + i, "Row " + i);
                row.Node.AddComponent(new LayoutElement { PreferredHeight = 100f, PreferredWidth = 280f });
                rows.Add(row);
            }
        });
        // The view stays in place while its content scrolls, so its rectangle can be taken
        // beforehand.
        Rect view = scroll!.RectTransform.ScreenRect;
        screen.Key(Key.Tab);
        screen.Navigator.SetFocus(new ControlTarget(rows[0]));
        for (int i = 0; i < 9; i++)
        {
            screen.Key(Key.Down);
        }
        Assert.Equal("Row9", screen.FocusedName);
        // One more frame, so that the row's rectangle is read after the scrolling has been
        // applied.
        screen.Ui.Step();
        Rect row9 = rows[9].RectTransform.ScreenRect;
        // Screen y grows downwards: the row's top must lie between the view's top and the lowest
        // place where the whole row still fits, with a pixel to spare for rounding.
        Assert.InRange(row9.Y, view.Y - 1f, view.Bottom - row9.Height + 1f);
        // With room below it for the ring.
        Assert.True(row9.Bottom < view.Bottom - 10f, $"row 9 ends at {row9.Bottom}, the view at {view.Bottom}");
    }

    [Fact]
    public void The_ring_goes_round_a_picture_that_reaches_over_the_controls_edge_but_not_round_one_apart_from_it()
    {
        var screen = new Screen(more: (canvas, s) =>
        {
            Image tab = UiFactory.Image(s.Buttons["A1"].Node, "Tab", Color.White);
            // Anchored to the middle of the button's top edge. With a centred pivot and a height
            // of 60, an offset of 20 spans from 10 below the edge to 50 above it, so it overlaps
            // the button. The other picture, at 200, starts 170 above its button and touches
            // nothing.
            tab.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(100f, 60f), new Vector2(0f, 20f));
            Image apart = UiFactory.Image(s.Buttons["A2"].Node, "Apart", Color.White);
            apart.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(100f, 60f), new Vector2(0f, 200f));
        });
        var withTab = new ControlTarget(screen.Buttons["A1"]);
        var withApart = new ControlTarget(screen.Buttons["A2"]);
        Rect tab = screen.Buttons["A1"].Node.Find("Tab")!.GetComponent<RectTransform>()!.ScreenRect;

        // A smaller Y is higher on screen. The ring grows upwards to take in the tab, while its
        // bottom stays at the button's.
        Assert.True(withTab.RingRect.Y <= tab.Y && withTab.RingRect.Y < withTab.ScreenRect.Y, "the ring does not reach round the tab");
        Assert.Equal(withTab.ScreenRect.Bottom, withTab.RingRect.Bottom, 3);
        Assert.Equal(withApart.ScreenRect, withApart.RingRect);
    }

    [Fact]
    public void Tab_goes_round_a_scrolled_list_and_on_to_the_buttons_outside_it()
    {
        var rows = new List<Button>();
        var screen = new Screen(more: (canvas, s) =>
        {
            ScrollView scroll = UiFactory.ScrollView(canvas.Node, "List");
            scroll.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Vector2(-750f, 0f));
            for (int i = 0; i < 12; i++)
            {
                Button row = UiFactory.Button(scroll.Content!.Node, "Row" + i, "Row " + i);
                row.Node.AddComponent(new LayoutElement { PreferredHeight = 100f, PreferredWidth = 280f });
                rows.Add(row);
            }
        });
        // This press only shows the ring and is not recorded; the recording starts with the first
        // real move.
        screen.Key(Key.Tab);
        var seen = new List<string?>();
        // Twelve rows and four grid buttons make 16 targets, so 32 presses are two full rounds.
        for (int i = 0; i < 2 * (rows.Count + 4); i++)
        {
            screen.Key(Key.Tab);
            seen.Add(screen.FocusedName);
        }

        // Each of the 16 targets once per round, whichever way the list is scrolled.
        Assert.Equal(16, seen.Take(16).Distinct().Count());
        // The list has scrolled between the rounds, and the order must not depend on that.
        Assert.Equal(seen.Take(16), seen.Skip(16));
        // Row0 turns up at index 15 at the latest, so the twelve entries from there always lie
        // within the 32, even when they run over into the second round.
        int first = seen.IndexOf("Row0");
        Assert.Equal(Enumerable.Range(0, 12).Select(i => "Row" + i), seen.Skip(first).Take(12));
    }

    /// <summary>
    /// Stands in for a screen that handles navigation itself: it keeps the commands in the order
    /// they come and acts on none.
    /// </summary>
    private sealed class Recorder : INavigationCapture
    {
        public List<NavigationCommand> Seen { get; } = new();

        public void Handle(NavigationCommand command) => Seen.Add(command);
    }

    [Fact]
    public void A_capture_takes_every_command_and_the_back_press_as_cancel_which_the_rest_of_the_frame_does_not_see()
    {
        var screen = new Screen();
        var backSeen = new List<bool>();
        screen.Ui.Game.Add("Watcher").AddComponent(new BackWatcher(backSeen));
        // Lets the watcher join the frame loop before any key is sent.
        screen.Ui.Step();
        var recorder = new Recorder();
        screen.Navigator.Capture = recorder;
        // Escape and the pad's East button both arrive as Cancel, hence the two at the end of the
        // expected list.
        screen.Keys(Key.Right, Key.Enter, Key.Escape);
        screen.Pad(GamepadButton.East);
        Assert.Equal([NavigationCommand.Right, NavigationCommand.Activate, NavigationCommand.Cancel, NavigationCommand.Cancel], recorder.Seen);
        // The watcher notes BackPressed in its updates, so a single frame in which the press got
        // through would show up as true.
        Assert.DoesNotContain(true, backSeen);
        Assert.Empty(screen.Clicks);

        // The counter-check: without a capture the same key reaches the watcher, so the silence
        // before was the capture's doing.
        screen.Navigator.Capture = null;
        screen.Key(Key.Escape);
        Assert.Contains(true, backSeen);
    }

    private sealed class BackWatcher(List<bool> seen) : Component
    {
        protected override void Update() => seen.Add(Input.BackPressed);
    }
}
