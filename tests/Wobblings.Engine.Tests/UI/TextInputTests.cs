/*
 * Drives a text field with simulated fingers, keys, typing and a clipboard, and checks its text,
 * caret, selection and events. Field builds a headless scene with one input and taps it, so a test
 * starts with the field focused. Input is queued on the scene's Input and takes effect only when a
 * frame is stepped, which is why typing is followed by Step and Keys steps after each press. A
 * modifier stays down from HoldKey to ReleaseKey, around the presses it should change.
 */
using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.UI;

public class TextInputTests
{
    private static (UiTestScene Ui, TextInput Input, List<string> Submitted) Field(int limit = 0)
    {
        // The scene's constructor runs the build callback before it returns, so input is set by
        // the time Submitted is hooked up below.
        TextInput? input = null;
        var ui = new UiTestScene(build: canvas => input = UiFactory.TextInput(canvas.Node, "Name", "Name", limit));
        var submitted = new List<string>();
        input!.Submitted += submitted.Add;
        ui.Tap(new Vector2(960f, 540f));
        return (ui, input, submitted);
    }

    private static void Keys(UiTestScene ui, params Key[] keys)
    {
        // One frame per key keeps two presses of the same key apart, as in Left, Left.
        foreach (Key key in keys)
        {
            ui.Input.PressKey(key);
            ui.Step();
        }
    }

    [Fact]
    public void A_tap_focuses_and_typing_goes_in_at_the_cursor_with_accents_and_emoji_as_one_step()
    {
        (UiTestScene ui, TextInput input, _) = Field();
        Assert.True(input.IsFocused);
        Assert.True(input.Placeholder!.Node.Active);

        // The emoji is two UTF-16 units. Two Lefts must pass it and the ö, leaving the caret after
        // J; moving by units would stop before the emoji and give "Jör😀".
        ui.Input.Type("Jö😀");
        ui.Step();
        Keys(ui, Key.Left, Key.Left);
        ui.Input.Type("r");
        ui.Step();

        Assert.Equal("Jrö😀", input.Text);
        Assert.Equal(2, input.CaretPosition);
        Assert.False(input.Placeholder.Node.Active);
        Assert.Equal("Jrö😀", input.TextLabel!.Text);
    }

    /// <summary>
    /// The start of the what text picks the branch, so rewording a row can change what it tests.
    /// The Shift row ignores its keys; the Ctrl row holds Control for keys[0] only.
    /// </summary>
    [Theory]
    [InlineData("Left, then Backspace", "Anna", new[] { Key.Left, Key.Backspace }, "Ana")]
    [InlineData("Home, Delete", "Anna", new[] { Key.Home, Key.Delete }, "nna")]
    [InlineData("Shift+Left twice selects, typing replaces", "Anna", new[] { Key.None }, "AnX")]
    [InlineData("Ctrl+A then Backspace clears", "Anna", new[] { Key.A, Key.Backspace }, "")]
    [InlineData("Backspace at the start does nothing", "Al", new[] { Key.Home, Key.Backspace }, "Al")]
    public void Editing_keys(string what, string start, Key[] keys, string expected)
    {
        (UiTestScene ui, TextInput input, _) = Field();
        ui.Input.Type(start);
        ui.Step();
        if (what.StartsWith("Shift", StringComparison.Ordinal))
        {
            ui.Input.HoldKey(Key.LeftShift);
            Keys(ui, Key.Left, Key.Left);
            ui.Input.ReleaseKey(Key.LeftShift);
            Assert.Equal("na", input.SelectedText);
            ui.Input.Type("X");
            ui.Step();
        }
        else if (what.StartsWith("Ctrl", StringComparison.Ordinal))
        {
            ui.Input.HoldKey(Key.LeftControl);
            Keys(ui, keys[0]);
            ui.Input.ReleaseKey(Key.LeftControl);
            Keys(ui, keys[1..]);
        }
        else
        {
            Keys(ui, keys);
        }

        Assert.Equal(expected, input.Text);
    }

    [Fact]
    public void The_limit_holds_for_typing_and_paste_and_a_paste_becomes_one_line()
    {
        (UiTestScene ui, TextInput input, _) = Field(limit: 8);
        var changes = new List<string>();
        input.Changed += changes.Add;
        ui.Input.Type("Ab");
        ui.Step();
        // Ab plus the ten pasted characters would make twelve, so the line break turns into a
        // space and the paste is cut at eight: "Abcd efg". The z then finds no room and must not
        // raise Changed.
        ui.Input.Clipboard = "cd\nefghijk";
        ui.Input.HoldKey(Key.LeftControl);
        Keys(ui, Key.V);
        ui.Input.ReleaseKey(Key.LeftControl);
        ui.Input.Type("z");
        ui.Step();

        Assert.Equal("Abcd efg", input.Text);
        Assert.Equal(["Ab", "Abcd efg"], changes);
    }

    [Fact]
    public void Copy_puts_the_selection_on_the_clipboard_and_Enter_submits_and_lets_go()
    {
        (UiTestScene ui, TextInput input, List<string> submitted) = Field();
        ui.Input.Type("Lea Ray");
        ui.Step();
        ui.Input.HoldKey(Key.LeftShift);
        Keys(ui, Key.Left, Key.Left, Key.Left);
        ui.Input.ReleaseKey(Key.LeftShift);
        ui.Input.HoldKey(Key.LeftControl);
        Keys(ui, Key.C);
        ui.Input.ReleaseKey(Key.LeftControl);
        Keys(ui, Key.Enter);
        // Typed after Enter has dropped the focus, so it must not reach the text.
        ui.Input.Type("x");
        ui.Step();

        Assert.Equal("Ray", ui.Input.Clipboard);
        Assert.Equal(["Lea Ray"], submitted);
        Assert.False(input.IsFocused);
        Assert.Equal("Lea Ray", input.Text);
    }

    [Fact]
    public void A_tap_elsewhere_takes_the_focus_away()
    {
        (UiTestScene ui, TextInput input, _) = Field();
        ui.Tap(new Vector2(20f, 20f));
        ui.Input.Type("x");
        ui.Step();

        Assert.False(input.IsFocused);
        Assert.Equal("", input.Text);
    }

    [Fact]
    public void A_text_wider_than_the_field_slides_to_keep_the_cursor_in_view()
    {
        (UiTestScene ui, TextInput input, _) = Field();
        RectTransform label = input.TextLabel!.RectTransform;
        float home = label.AnchoredPosition.X;
        // The label is 552 wide; at size 40 each character takes 20.
        ui.Input.Type(new string('w', 30));
        // Thirty characters take 600, which is 48 more than the label's 552, so the label moves
        // left by 48.
        ui.Step(2);
        Assert.Equal(home - 48f, label.AnchoredPosition.X, 1);

        Keys(ui, Key.Home);
        ui.Step();
        Assert.Equal(home, label.AnchoredPosition.X, 1);
    }
}
