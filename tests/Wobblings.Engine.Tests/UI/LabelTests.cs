/*
 * Tests how a label breaks, shrinks, cuts and styles its text. OneLabel builds a scene with a
 * single size-20 label and applies the test's settings. Tests of line breaking read Lines straight
 * away, with no frame run; tests of colours, sizes and positions call Step first and then read the
 * recorded text draw calls. The fixed character width makes each expected break a matter of
 * counting letters.
 */
using System.Numerics;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.UI;

// Headless text measures half its size per character, so a size-20 character is 10 canvas units wide.
public class LabelTests
{
    private static (UiTestScene Ui, Label Label) OneLabel(string text, float width, float height, Action<Label>? setup = null)
    {
        Label? label = null;
        var ui = new UiTestScene(build: canvas =>
        {
            label = UiFactory.Label(canvas.Node, "Label", text, 20f);
            label.RectTransform.SizeDelta = new Vector2(width, height);
            // Comes after text and size are set, so the lines read later reflect all the settings
            // together.
            setup?.Invoke(label);
        });
        return (ui, label!);
    }

    /// <summary>
    /// A width of 100 holds ten characters: "one two" (7) fits, adding "three" makes 13. At 60 only
    /// six fit, so even "one two" is split, and the twelve letters without a space are cut after
    /// the sixth.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100f, new[] { "one two", "three" })]
    [InlineData("one two three", 60f, new[] { "one", "two", "three" })]
    [InlineData("first\nsecond line", 200f, new[] { "first", "second line" })]
    [InlineData("abcdefghijkl", 60f, new[] { "abcdef", "ghijkl" })]
    public void Wrapping_breaks_at_spaces_and_only_breaks_a_word_longer_than_a_line(string text, float width, string[] lines)
    {
        (_, Label label) = OneLabel(text, width, 500f);

        Assert.Equal(lines, label.Lines);
    }

    [Fact]
    public void Best_fit_shrinks_until_a_long_word_fits_whole()
    {
        (_, Label label) = OneLabel("Donaudampfschifffahrt ok", 210f, 100f, l =>
        {
            l.BestFit = true;
            l.MinFontSize = 8f;
            l.MaxFontSize = 30f;
        });

        // 21 letters at size 20 need 210 units: the largest whole size that keeps the word on one line.
        Assert.Equal(20f, label.FittedFontSize);
        // With "ok" on the same line the text would be 24 characters, or 240 units, too wide for
        // 210.
        Assert.Equal(["Donaudampfschifffahrt", "ok"], label.Lines);
    }

    /// <summary>
    /// The ellipsis takes a character's room too. "Tervetuloa" has ten letters where seven
    /// characters fit, so it is cut to six and "…". The long word in the wrapped case is cut to
    /// nine and "…" although there is height for more lines.
    /// </summary>
    [Theory]
    [InlineData("Sehr lange Wörter hier", 150f, 20f, false, new[] { "Sehr lange…" })]
    [InlineData("Sehr lange Wörter hier", 150f, 45f, true, new[] { "Sehr lange", "Wörter hier" })]
    [InlineData("Tervetuloa pelaamaan", 70f, 20f, false, new[] { "Tervet…" })]
    [InlineData("Donaudampfschifffahrt fährt", 100f, 100f, true, new[] { "Donaudamp…" })]
    [InlineData("Kurz", 150f, 20f, false, new[] { "Kurz" })]
    public void Ellipsis_cuts_at_a_word_and_always_shows_when_text_is_left_out(string text, float width, float height, bool wrap,
        string[] lines)
    {
        (_, Label label) = OneLabel(text, width, height, l =>
        {
            l.Ellipsis = true;
            l.Wrap = wrap;
        });

        Assert.Equal(lines, label.Lines);
        // The flag must agree with the text: set exactly when the expected last line ends in an
        // ellipsis.
        Assert.Equal(lines[^1].EndsWith('…'), label.IsTruncated);
    }

    [Fact]
    public void Size_italic_and_bold_tags_set_parts_and_unknown_tags_stay_text()
    {
        (UiTestScene ui, Label label) = OneLabel("<size=40>Big</size> <i>it</i> <b>bo</b> <u>x</u>", 1000f, 100f);
        ui.Step();

        var texts = ui.Game.Backend.Graphics.DrawCalls.Where(call => call.Kind == DrawKind.Text).ToList();
        // Each styled part is a draw call of its own, the tags that are understood are gone, and
        // the spaces between parts are not drawn.
        Assert.Equal(["Big", "it", "bo", "bo", "<u>x</u>"], texts.Select(call => call.Text));
        Assert.Equal(40f, texts[0].Bounds.Height);
        Assert.Equal(20f, texts[1].Bounds.Height);
        // Both sit on one baseline: the smaller part starts lower by the difference of the ascents (0.8 of the sizes).
        Assert.Equal(16f, texts[1].Bounds.Y - texts[0].Bounds.Y, 2);
        // The bold part is drawn twice, the second a little to the right, to look heavier.
        Assert.True(texts[3].Bounds.X > texts[2].Bounds.X);
        Assert.Equal(["Big it bo <u>x</u>"], label.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Italic_words_take_the_emphasis_colour_only_while_no_italic_face_draws_them(bool italicFace)
    {
        var emphasis = new Color(214, 84, 20);
        (UiTestScene ui, Label label) = OneLabel("plain <i>key</i> <color=#00FF00>own</color>", 1000f, 100f, l =>
        {
            l.Color = Color.Black;
            l.EmphasisColor = emphasis;
        });
        if (italicFace)
        {
            // The regular font also serves as the italic face, since what counts here is that an
            // italic face is set. It is set after the label is built, so drawing has to take it
            // into account.
            Backends.IFont regular = ui.Game.Host.Font;
            FontSet.Set(ui.Game.Host, new FontSet(regular, italic: regular));
        }
        ui.Step();

        // Keyed by text, which works because the three parts differ; a part drawn twice would make
        // ToDictionary throw.
        var texts = ui.Game.Backend.Graphics.DrawCalls.Where(call => call.Kind == DrawKind.Text).ToDictionary(call => call.Text ?? "", call => call.Color);
        Assert.Equal(Color.Black, texts["plain"]);
        Assert.Equal(italicFace ? Color.Black : emphasis, texts["key"]);
        // A colour tag wins over both the label's colour and the emphasis, with or without an
        // italic face.
        Assert.Equal(new Color(0, 255, 0), texts["own"]);
    }

    [Fact]
    public void A_turned_label_turns_its_text_about_its_own_corner()
    {
        (UiTestScene ui, Label label) = OneLabel("ab", 40f, 20f, l =>
        {
            // Starts the text at the box's top-left corner, so its position shows directly where
            // that corner has gone.
            l.Alignment = TextAnchor.UpperLeft;
            l.Node.LocalRotation = 90f;
        });
        ui.Step();

        // The top-left corner (−20, 10) from the window's centre, turned a quarter counter-clockwise, is (−10, −20).
        DrawCall text = ui.Game.Backend.Graphics.DrawCalls.Single(call => call.Kind == DrawKind.Text);
        // Screen y points down, so a counter-clockwise turn of 90 in the scene is −90 for the
        // backend.
        Assert.Equal(-90f, text.Rotation);
        // From the window's centre (960, 540): 960 − 10 = 950, and 20 down from 540 is 560.
        Assert.Equal(950f, text.Bounds.X, 2);
        Assert.Equal(560f, text.Bounds.Y, 2);
    }
}
