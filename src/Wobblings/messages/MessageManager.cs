using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Play;

namespace Wobblings.Messages;

/// <summary>
/// The dialogs of one screen: at most one is open at a time, and a request while one is open is dropped, not
/// queued. While a dialog is open the game's dragging is blocked (<see cref="InteractionManager.NO_INTERACTION"/>)
/// and its backdrop keeps touches from the screen below. Every button closes its dialog and then runs its action,
/// so no dialog can stay open over a screen that has moved on. Escape answers the open dialog alone: it presses the
/// close button when there is one, else the last button (the game puts the cancelling or acknowledging one last).
/// </summary>
public sealed class MessageManager : Component
{
    /// <summary>Drawn over every other canvas of a screen.</summary>
    public const int CANVAS_SORTING_ORDER = 100;

    public Canvas canvas = null!;
    public Func<Node, Message> messageTemplate = MessageTemplates.Create;
    public Message? currentMessage;

    /// <summary>A manager whose dialogs go on a canvas of their own, in front of the rest of the screen.</summary>
    public static MessageManager Create(Scene scene)
    {
        Canvas own = UiFactory.Canvas(scene, "Messages", new Vector2(1920f, 1080f), 0.5f, CANVAS_SORTING_ORDER);
        return Create(own);
    }

    /// <summary>A manager whose dialogs go on the given canvas, in front of what it holds.</summary>
    public static MessageManager Create(Canvas canvas) => canvas.Node.AddComponent(new MessageManager { canvas = canvas });

    public bool IsMessageOpen => currentMessage != null;

    public void PresentMessageVerticalButtons(string title, Node? obj, string? header, string? text, IReadOnlyList<string> buttons,
        IReadOnlyList<Message.ButtonColor> buttonColors, IReadOnlyList<Action> actions, bool showCloseButton, bool animated)
    {
        Message? message = Open(title);
        if (message == null)
        {
            return;
        }
        if (obj != null)
        {
            message.AddObject(obj);
        }
        AddTexts(message, header, text);
        Action[] closing = ClosingFirst(actions);
        for (int i = 0; i < buttons.Count; i++)
        {
            message.AddButton(buttons[i], buttonColors[i], closing[i]);
        }
        Finish(message, showCloseButton, animated, closing);
    }

    /// <summary>The vertical form with every button orange.</summary>
    public void PresentMessageVerticalButtons(string title, Node? obj, string? header, string? text, IReadOnlyList<string> buttons,
        IReadOnlyList<Action> actions, bool showCloseButton, bool animated) =>
        PresentMessageVerticalButtons(title, obj, header, text, buttons, Orange(buttons.Count), actions, showCloseButton, animated);

    public void PresentMessage(string title, Node? obj, string? header, string? text, string button, Message.ButtonColor buttonColor,
        Action action, bool showCloseButton, bool animated) =>
        PresentMessageVerticalButtons(title, obj, header, text, [button], [buttonColor], [action], showCloseButton, animated);

    public void PresentMessageHorizontalButtons(string title, string? header, string? text, IReadOnlyList<string> buttons,
        IReadOnlyList<Message.ButtonColor> buttonColors, IReadOnlyList<Action> actions, bool showCloseButton, bool animated)
    {
        Message? message = Open(title);
        if (message == null)
        {
            return;
        }
        AddTexts(message, header, text);
        Action[] closing = ClosingFirst(actions);
        message.AddHorizontalButtons(buttons, buttonColors, closing);
        Finish(message, showCloseButton, animated, closing);
    }

    /// <summary>The horizontal form with every button orange.</summary>
    public void PresentMessageHorizontalButtons(string title, string? header, string? text, IReadOnlyList<string> buttons,
        IReadOnlyList<Action> actions, bool showCloseButton, bool animated) =>
        PresentMessageHorizontalButtons(title, header, text, buttons, Orange(buttons.Count), actions, showCloseButton, animated);

    /// <summary>Removes the open dialog, if any, and lets the game's dragging go on (also when none was open).</summary>
    public void CloseMessage()
    {
        if (currentMessage != null)
        {
            currentMessage.Node.Destroy();
            currentMessage = null;
        }
        InteractionManager.NO_INTERACTION = false;
    }

    // A press on Escape is taken here, before any screen's update sees it, so the screen under the dialog stays put.
    protected override void EarlyUpdate()
    {
        if (currentMessage?.escapeAction is { } escape && Input.BackPressed)
        {
            Input.TakeBackPress();
            escape();
        }
    }

    private Action[] ClosingFirst(IReadOnlyList<Action> actions) =>
        actions.Select(action => (Action)(() =>
        {
            CloseMessage();
            action();
        })).ToArray();

    private Message? Open(string title)
    {
        if (currentMessage != null)
        {
            return null;
        }
        Message message = messageTemplate(canvas.Node);
        currentMessage = message;
        message.titleText.Text = title;
        return message;
    }

    // An empty string counts as given; only an absent one is left out.
    private static void AddTexts(Message message, string? header, string? text)
    {
        if (header != null)
        {
            message.AddMessageHeader(header);
        }
        if (text != null)
        {
            message.AddMessageText(text);
        }
    }

    private void Finish(Message message, bool showCloseButton, bool animated, Action[] buttonActions)
    {
        if (showCloseButton)
        {
            message.closeButton.Clicked += CloseMessage;
            message.escapeAction = CloseMessage;
        }
        else
        {
            message.HideCloseButton();
            message.escapeAction = buttonActions.Length > 0 ? buttonActions[^1] : CloseMessage;
        }
        message.PresentAnimated(animated);
    }

    private static Message.ButtonColor[] Orange(int count) => Enumerable.Repeat(Message.ButtonColor.orange, count).ToArray();
}
