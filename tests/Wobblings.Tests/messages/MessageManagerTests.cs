/*
 * Checks how MessageManager opens, refuses, animates and closes dialogs, and how their buttons
 * look and react. Each test presents a dialog in a headless MessageScene, steps frames so that
 * layout and input take effect, and then reads the scene nodes or taps them. At most one dialog is
 * open at a time, held in currentMessage, and InteractionManager.NO_INTERACTION is raised while it
 * is there. That flag is static, which is why the class shares a collection with the other tests
 * of game state.
 */
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;
using Wobblings.Messages;
using Wobblings.Play;

namespace Wobblings.Tests.Messages;

[Collection(GameStateCollection.Name)]
public sealed class MessageManagerTests : IDisposable
{
    private readonly MessageScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_dialog_blocks_the_game_and_the_screen_until_its_button_closes_it()
    {
        int pressed = 0;
        MessageManager dialogs = _scene.Dialogs;
        // The button's own action closes the dialog, so the checks after the tap cover both the
        // callback and CloseMessage.
        dialogs.PresentMessage("Title", null, null, "Some text", "OK", Message.ButtonColor.green,
            () => { pressed++; dialogs.CloseMessage(); }, showCloseButton: false, animated: false);
        _scene.Host.Step();

        Message message = Assert.Single(_scene.OpenDialogs);
        Assert.Same(message, dialogs.currentMessage);
        Assert.True(InteractionManager.NO_INTERACTION);
        Assert.Equal("Title", message.titleText.Text);
        Assert.Contains(message.content.Node.GetComponentsInChildren<Label>(), label => label.Text == "Some text");

        // The tap lands on the middle of a button that lies on the canvas behind the dialog, so
        // the dialog has to swallow it.
        _scene.Tap(_scene.ScreenButton.Node);
        Assert.Equal(0, _scene.ScreenButtonPresses);

        _scene.Tap(message.content.Node.GetComponentInChildren<MessageButton>()!.Node);
        Assert.Equal(1, pressed);
        Assert.Null(dialogs.currentMessage);
        Assert.Empty(_scene.OpenDialogs);
        Assert.False(InteractionManager.NO_INTERACTION);

        // The same tap now counts, which proves that the earlier zero came from the dialog and not
        // from a tap that missed.
        _scene.Tap(_scene.ScreenButton.Node);
        Assert.Equal(1, _scene.ScreenButtonPresses);
    }

    [Fact]
    public void A_second_request_while_a_dialog_is_open_is_dropped()
    {
        MessageManager dialogs = _scene.Dialogs;
        dialogs.PresentMessageHorizontalButtons("First", "Header", null, ["A", "B"], [() => { }, () => { }], false, false);
        Message first = dialogs.currentMessage!;

        // Both later requests are dropped, not queued: once the first dialog closes, neither of
        // them appears.
        dialogs.PresentMessage("Second", null, null, "text", "OK", Message.ButtonColor.orange, dialogs.CloseMessage, true, true);
        dialogs.PresentMessageHorizontalButtons("Third", null, null, ["C"], [() => { }], false, false);
        _scene.Host.Step();

        Assert.Same(first, Assert.Single(_scene.OpenDialogs));
        Assert.Equal("First", first.titleText.Text);

        // No frame passes between closing and presenting, so CloseMessage must clear
        // currentMessage at once, or the fourth request would be dropped too.
        dialogs.CloseMessage();
        dialogs.PresentMessage("Fourth", null, null, null, "OK", Message.ButtonColor.orange, dialogs.CloseMessage, true, false);
        _scene.Host.Step();
        Assert.Equal("Fourth", Assert.Single(_scene.OpenDialogs).titleText.Text);
    }

    [Fact]
    public void Closing_with_no_dialog_open_only_lets_the_game_go_on()
    {
        // The flag is raised by hand, with no dialog behind it, to show that CloseMessage lowers
        // it even when there is nothing to close.
        InteractionManager.NO_INTERACTION = true;

        _scene.Dialogs.CloseMessage();

        Assert.False(InteractionManager.NO_INTERACTION);
        Assert.Null(_scene.Dialogs.currentMessage);
    }

    [Fact]
    public void An_animated_dialog_grows_from_a_fifth_and_its_backdrop_fades_in_over_half_a_second()
    {
        _scene.Dialogs.PresentMessage("T", null, null, "text", "OK", Message.ButtonColor.orange, () => { }, false, animated: true);
        Message message = _scene.Dialogs.currentMessage!;
        // Read before any frame has run, so these are the starting values of the animation; the
        // game is blocked from this moment, not from the end of the fade.
        Assert.Equal(new Vector2(Message.START_SCALE), message.msgView.Node.LocalScale);
        Assert.Equal(0f, message.darkView.Node.Alpha);
        Assert.True(InteractionManager.NO_INTERACTION);

        // Halfway through the half second an even fade would stand near 0.5; the wide range leaves
        // room for whole frames and easing.
        _scene.Run(0.25f);
        Assert.InRange(message.darkView.Node.Alpha, 0.3f, 0.7f);

        // 0.25 s and 0.3 s make 0.55 s, just past the end of the animation; scale and alpha must
        // then be 1 to three decimals.
        _scene.Run(0.3f);
        Assert.Equal(1f, message.msgView.Node.LocalScale.X, 3);
        Assert.Equal(1f, message.darkView.Node.Alpha, 3);
    }

    [Fact]
    public void Without_animation_the_dialog_is_at_its_final_state_at_once()
    {
        _scene.Dialogs.PresentMessage("T", null, null, "text", "OK", Message.ButtonColor.orange, () => { }, false, animated: false);
        Message message = _scene.Dialogs.currentMessage!;

        // No frame has been stepped, so the final scale and alpha must be set within the call
        // itself.
        Assert.Equal(Vector2.One, message.msgView.Node.LocalScale);
        Assert.Equal(1f, message.darkView.Node.Alpha);
    }

    [Fact]
    public void The_close_button_closes_and_without_it_the_title_stays_centred()
    {
        MessageManager dialogs = _scene.Dialogs;
        dialogs.PresentMessage("With", null, null, "text", "OK", Message.ButtonColor.orange, () => { }, showCloseButton: true, animated: false);
        _scene.Host.Step();
        Message with = dialogs.currentMessage!;
        Assert.True(with.closeButton.Node.ActiveInHierarchy);

        // The OK action is empty and is not tapped, so only the close button can have closed the
        // dialog.
        _scene.Tap(with.closeButton.Node);
        Assert.Null(dialogs.currentMessage);

        dialogs.PresentMessage("Without", null, null, "text", "OK", Message.ButtonColor.orange, () => { }, showCloseButton: false, animated: false);
        _scene.Host.Step();
        Message without = dialogs.currentMessage!;
        Assert.False(without.closeButton.Node.Active);
        Padding padding = without.TitleAndCloseButtonContainer.Padding;
        // Equal padding left and right keeps the room of the hidden close button from pushing the
        // title aside; the rectangles below confirm it on the laid-out screen.
        Assert.Equal(padding.Left, padding.Right);
        Rect panel = without.msgView.ScreenRect, title = without.titleText.RectTransform.ScreenRect;
        Assert.Equal(panel.X + panel.Width / 2f, title.X + title.Width / 2f, 1);
    }

    [Fact]
    public void Contents_follow_in_order_and_buttons_take_their_colour_and_caption()
    {
        MessageManager dialogs = _scene.Dialogs;
        // The illustration is built on the screen's canvas, and presenting moves it into the
        // dialog: below it is the first child of the content.
        var illustration = UiFactory.Rect(_scene.Screen.Node, "Illustration");
        var pressed = new List<string>();
        // Captions, colours and actions are matched by position, so the arrays must have the same
        // order. The header is an empty string, not null, and still gets its node, as the order
        // below shows.
        dialogs.PresentMessageVerticalButtons("T", illustration.Node, "", "Body",
            ["Red", "Black"], [Message.ButtonColor.red, Message.ButtonColor.black],
            [() => pressed.Add("red"), () => pressed.Add("black")], false, false);
        _scene.Host.Step();
        Message message = dialogs.currentMessage!;

        string[] order = message.content.Node.Children.Select(child => child.Name).ToArray();
        Assert.Equal(["Illustration", "Header", "Text", "Button", "Button"], order);
        MessageButton[] buttons = message.content.Node.GetComponentsInChildren<MessageButton>().ToArray();
        Assert.Equal(["Red", "Black"], buttons.Select(b => b.buttonTitle.Text));
        Assert.Equal(["UI/Buttons/button_red", "UI/Buttons/button_black"], buttons.Select(b => b.Node.GetComponent<Image>()!.Sprite?.Name));

        _scene.Tap(buttons[1].Node);
        Assert.Equal(["black"], pressed);
        // The actions only add to the list, so here the dialog closes by itself when a button is
        // pressed.
        Assert.Null(dialogs.currentMessage);
    }

    [Theory]
    [InlineData(Message.ButtonColor.orange, "UI/Buttons/button_orange")]
    [InlineData(Message.ButtonColor.green, "UI/Buttons/button_green")]
    [InlineData(Message.ButtonColor.red, "UI/Buttons/button_red")]
    [InlineData(Message.ButtonColor.black, "UI/Buttons/button_black")]
    public void A_button_shows_its_colours_picture_stretched_with_the_caption_centred_on_its_face_and_keeps_it_when_pressed_or_disabled(
        Message.ButtonColor color, string picture)
    {
        MessageManager dialogs = _scene.Dialogs;
        dialogs.PresentMessage("T", null, null, "text", "Abbrechen", color, () => { }, false, false);
        _scene.Host.Step();
        MessageButton button = dialogs.currentMessage!.content.Node.GetComponentInChildren<MessageButton>()!;
        Image image = button.Node.GetComponent<Image>()!;

        Assert.Equal(picture, image.Sprite?.Name);
        Assert.Equal(ImageType.Sliced, image.Type);
        // The border is the same for the four colours, so their pictures must share one layout of
        // corners and edges.
        Assert.Equal(new Padding(64f, 64f, 46f, 58f), image.Border);
        Assert.Equal(Color.White, image.Color);
        // Y grows downwards. For a face at y 0 with a height of 100, the caption's middle must lie
        // between 35 and 49, while across it must match the face's middle.
        Rect face = button.RectTransform().ScreenRect, caption = button.buttonTitle.RectTransform.ScreenRect;
        Assert.Equal(face.X + face.Width / 2f, caption.X + caption.Width / 2f, 1);
        // The face sits above the lip and shadow, so the caption's middle is a little above the picture's.
        Assert.InRange(caption.Y + caption.Height / 2f, face.Y + face.Height * 0.35f, face.Y + face.Height / 2f - 1f);

        // The disabled look is a tint over the same picture, applied as soon as the property is
        // set, without a frame.
        button.button.Interactable = false;
        Assert.Equal(picture, image.Sprite?.Name);
        Assert.True(image.StateTint.A < 255, "a disabled button looks faded");
        button.button.Interactable = true;
        // The tint has to be back to white here, or the pressed check below could pass on what is
        // left of the disabled look.
        Assert.Equal(Color.White, image.StateTint);

        Rect rect = button.RectTransform().ScreenRect;
        // Pressed without a release, unlike Tap, because the pressed look lasts only while the
        // finger is down.
        _scene.Backend.Input.Press(0, new System.Numerics.Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        _scene.Host.Step();
        Assert.True(button.button.IsPressed);
        Assert.Equal(picture, image.Sprite?.Name);
        // Full alpha with less red tells the pressed tint from the disabled one, which lowers
        // alpha.
        Assert.True(image.StateTint.R < 255 && image.StateTint.A == 255, "a pressed button looks darker");
    }

    [Fact]
    public void Horizontal_buttons_stand_in_one_row_and_default_to_orange()
    {
        // This call names no colours, so both buttons must fall back to orange.
        _scene.Dialogs.PresentMessageHorizontalButtons("Quit", "Really?", null, ["Quit", "Cancel"], [() => { }, () => { }], false, true);
        // The dialog is animated; 0.6 s brings it to full size before positions are compared.
        _scene.Run(0.6f);
        Message message = _scene.Dialogs.currentMessage!;

        MessageButton[] buttons = message.content.Node.GetComponentsInChildren<MessageButton>().ToArray();
        Assert.All(buttons, b => Assert.Equal("HorizontalButtons", b.Node.Parent!.Name));
        Assert.All(buttons, b => Assert.Equal("UI/Buttons/button_orange", b.Node.GetComponent<Image>()!.Sprite?.Name));
        Rect left = buttons[0].RectTransform().ScreenRect, right = buttons[1].RectTransform().ScreenRect;
        Assert.Equal(left.Y, right.Y, 1);
        // The buttons may not touch or overlap: with the left one at x 100 and 200 wide, the right
        // one must start beyond 300.
        Assert.True(right.X > left.X + left.Width);
    }
}

internal static class MessageButtonExtensions
{
    /// <summary>
    /// Goes through the button's node, so the tests can read the laid-out rectangle of a
    /// MessageButton in one call.
    /// </summary>
    public static RectTransform RectTransform(this MessageButton button) => UiFactory.RectOf(button.Node);
}
