using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;
using Wobblings.Play;

namespace Wobblings.Messages;

/// <summary>
/// One open dialog: a dimmed backdrop over the whole screen and a panel with a title row (title and close button)
/// above a vertical list that receives the illustration, header, text and buttons in the order they are added.
/// Made by <see cref="MessageTemplates"/>; shown by <see cref="MessageManager"/>.
/// </summary>
public sealed class Message : Component
{
    /// <summary>The button colours; the value is the index of the button template.</summary>
    public enum ButtonColor
    {
        orange = 0,
        green = 1,
        red = 2,
        black = 3,
    }

    /// <summary>Scale of the panel when an animated dialog starts to grow.</summary>
    public const float START_SCALE = 0.2f;

    public const float PRESENT_TIME = 0.5f;

    public RectTransform content = null!;
    public Label titleText = null!;
    public Button closeButton = null!;
    public HorizontalLayoutGroup TitleAndCloseButtonContainer = null!;
    public Func<Node, Label> textTemplate = null!;
    public Func<Node, Label> headerTemplate = null!;
    public IReadOnlyList<Func<Node, MessageButton>> buttonTemplates = [];
    public Func<Node, RectTransform> horizontalButtonsContainer = null!;
    public Image darkView = null!;
    public RectTransform msgView = null!;

    /// <summary>What Escape does while this dialog is open: the same as its close button or its last button.</summary>
    public Action? escapeAction;

    /// <summary>Moves an illustration into the list; it keeps its own size and layout values.</summary>
    public void AddObject(Node obj) => obj.SetParent(content.Node);

    public void AddMessageHeader(string text) => headerTemplate(content.Node).Text = text;

    public void AddMessageText(string text) => textTemplate(content.Node).Text = text;

    public void AddButton(string title, ButtonColor color, Action action) => NewButton(content.Node, title, color, action);

    public void AddHorizontalButtons(IReadOnlyList<string> texts, IReadOnlyList<ButtonColor> colors, IReadOnlyList<Action> actions)
    {
        RectTransform row = horizontalButtonsContainer(content.Node);
        for (int i = 0; i < texts.Count; i++)
        {
            NewButton(row.Node, texts[i], colors[i], actions[i]);
        }
    }

    /// <summary>Hides the close button; the title row pads its right as its left, so the title stays centred.</summary>
    public void HideCloseButton()
    {
        closeButton.Node.Active = false;
        Padding padding = TitleAndCloseButtonContainer.Padding;
        TitleAndCloseButtonContainer.Padding = padding with { Right = padding.Left };
    }

    /// <summary>Shows the dialog, growing and fading in when animated, and stops the game's dragging.</summary>
    public void PresentAnimated(bool animated)
    {
        Node panel = msgView.Node;
        Node backdrop = darkView.Node;
        if (animated)
        {
            panel.LocalScale = new Vector2(START_SCALE);
            backdrop.Alpha = 0f;
            backdrop.FadeTo(1f, PRESENT_TIME);
            panel.ScaleTo(1f, PRESENT_TIME, Ease.OutBack);
        }
        else
        {
            panel.LocalScale = Vector2.One;
            backdrop.Alpha = 1f;
        }
        Node.Active = true;
        InteractionManager.NO_INTERACTION = true;
    }

    private void NewButton(Node parent, string title, ButtonColor color, Action action)
    {
        MessageButton button = buttonTemplates[(int)color](parent);
        button.buttonTitle.Text = title;
        button.button.Clicked += action;
        // Keys and the gamepad start on the dialog's last answer, which in a question is the one that changes
        // nothing (Cancel), so Escape and Enter pressed by mistake never quit the game or delete a player.
        if (Node.GetComponent<FocusScope>() is { } scope)
        {
            scope.First = button.button;
        }
    }
}
