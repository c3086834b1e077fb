/*
 * Builds the node tree of a dialog and returns the Message component that controls it. Create lays
 * out the backdrop, panel, title row and empty list, and stores factories for texts, buttons and
 * button rows in the component's fields. Message calls those factories later with the node to
 * build under, then sets the words and press actions, which are left empty here. The tree stays
 * inactive until Message.PresentAnimated turns it on, after MessageManager has filled the list.
 * Button colours are passed as the numeric value of Message.ButtonColor, which indexes both the
 * picture and the face table, so all three must keep one order.
 */
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;
using Wobblings.Presentation;

namespace Wobblings.Messages;

/// <summary>
/// The look of a dialog, built in code: a cream panel with rounded corners over a dark backdrop, a bold title with
/// a round close button, centred texts, and buttons in the four colours from the button pictures.
/// Sizes are canvas units of a 1920 × 1080 reference canvas; the panel shrinks to fit smaller canvases.
/// </summary>
public static class MessageTemplates
{
    public const float PANEL_WIDTH = 1200f;
    public const float PANEL_PADDING = 40f;
    public const float TITLE_ROW_HEIGHT = 100f;
    public const float CLOSE_BUTTON_SIZE = 84f;
    public const float BUTTON_WIDTH = 420f;
    public const float BUTTON_HEIGHT = 124f;
    /// <summary>
    /// The caption's insets from the top and bottom of the button: 124 − 14 − 30 leaves a face 80
    /// units high for the text.
    /// </summary>
    public const float BUTTON_FACE_TOP = 14f;
    public const float BUTTON_FACE_BOTTOM = 30f;
    public const float BUTTON_TEXT_SIDE = 40f;
    public const float TITLE_SIZE = 64f;
    public const float HEADER_SIZE = 46f;
    public const float TEXT_SIZE = 40f;
    public const float BUTTON_TEXT_SIZE = 48f;

    public static readonly Color PanelColor = new(255, 250, 238);
    /// <summary>
    /// The alpha of 160 is the backdrop's full strength: PresentAnimated fades the node's own Alpha
    /// up to 1 and leaves this colour alone.
    /// </summary>
    public static readonly Color BackdropColor = new(20, 16, 40, 160);
    public static readonly Color Ink = new(60, 50, 84);

    /// <summary>The key words of a tutorial, in a warm orange that stands out of the ink on the cream panel.</summary>
    public static readonly Color EmphasisInk = new(214, 84, 20);

    /// <summary>Button pictures by <see cref="Message.ButtonColor"/>: raised pills, nine-sliced to the button's size.</summary>
    public static readonly IReadOnlyList<string> ButtonPictures =
    [
        "Img/UI/Buttons/button_orange",
        "Img/UI/Buttons/button_green",
        "Img/UI/Buttons/button_red",
        "Img/UI/Buttons/button_black",
    ];

    /// <summary>Button faces by <see cref="Message.ButtonColor"/>, drawn plain while a picture is missing.</summary>
    public static readonly IReadOnlyList<Color> ButtonColors =
    [
        new(255, 158, 27),
        new(86, 190, 76),
        new(232, 72, 64),
        new(58, 54, 70),
    ];

    /// <summary>A new, hidden dialog stretched over <paramref name="parent"/> (the canvas).</summary>
    public static Message Create(Node parent)
    {
        RectTransform root = UiFactory.Rect(parent, "Message");
        root.Stretch();
        root.Node.Active = false;
        // An open dialog keeps the keys and the gamepad to itself.
        root.Node.AddComponent(new FocusScope());
        var message = new Message();

        message.darkView = UiFactory.Image(root.Node, "DarkView", BackdropColor);
        message.darkView.RectTransform.Stretch();

        // The fitting sits on a parent of the panel because PresentAnimated writes the panel's own
        // LocalScale and ends it at 1, which would overwrite a scale kept there.
        RectTransform fit = UiFactory.Rect(root.Node, "Fit");
        fit.Place(new Vector2(0.5f, 0.5f), Vector2.Zero);
        Image panel = UiFactory.Image(fit.Node, "MsgView", PanelColor, cornerRadius: 44f);
        panel.Shadow = new DropEffect(new Color(0, 0, 0, 70), new Vector2(0f, -12f));
        message.msgView = panel.RectTransform;
        // Only the width lasts; the ContentSizeFitter below replaces the 400 with the height the
        // title row and list ask for.
        message.msgView.SizeDelta = new Vector2(PANEL_WIDTH, 400f);
        panel.Node.AddComponent(new VerticalLayoutGroup
        {
            Padding = new Padding(PANEL_PADDING, PANEL_PADDING, PANEL_PADDING * 0.6f, PANEL_PADDING),
            Spacing = 12f,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
        });
        panel.Node.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        fit.Node.AddComponent(new FitToCanvas { panel = message.msgView });

        RectTransform titleRow = UiFactory.Rect(panel.Node, "TitleAndCloseButtonContainer");
        titleRow.Node.AddComponent(new LayoutElement { PreferredHeight = TITLE_ROW_HEIGHT });
        // The left padding of 84 + 16 = 100 balances the close button and the spacing before it,
        // which centres the title. HideCloseButton copies this value to the right side, so a
        // change to the button size or the spacing must keep the two sides equal.
        message.TitleAndCloseButtonContainer = titleRow.Node.AddComponent(new HorizontalLayoutGroup
        {
            Padding = new Padding(CLOSE_BUTTON_SIZE + 16f, 0f, 0f, 0f),
            Spacing = 16f,
            ChildAlignment = TextAnchor.MiddleCenter,
            ChildControlWidth = true,
            ChildControlHeight = true,
        });
        message.titleText = UiFactory.Label(titleRow.Node, "Title", "", TITLE_SIZE, Ink);
        message.titleText.Style = FontStyle.Bold;
        message.titleText.Wrap = false;
        message.titleText.BestFit = true;
        message.titleText.MinFontSize = TITLE_SIZE * 0.5f;
        message.titleText.MaxFontSize = TITLE_SIZE;
        // With a preferred width of 0 a long title claims no space of its own; it gets what the
        // close button leaves and shrinks from 64 down to 32 to fit on one line.
        message.titleText.Node.AddComponent(new LayoutElement { FlexibleWidth = 1f, FlexibleHeight = 1f, PreferredWidth = 0f });
        message.closeButton = CloseButton(titleRow.Node);

        message.content = UiFactory.Rect(panel.Node, "Content");
        // Unlike the panel's group, this one does not force its children to full width, so a
        // button keeps its preferred 420 and is centred.
        message.content.Node.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 24f,
            ChildAlignment = TextAnchor.UpperCenter,
            ChildControlWidth = true,
            ChildControlHeight = true,
        });

        // In these factories parent is the node given at the call, not the canvas node passed to
        // Create.
        message.textTemplate = parent => Text(parent, "Text", TEXT_SIZE, FontStyle.Normal);
        message.headerTemplate = parent => Text(parent, "Header", HEADER_SIZE, FontStyle.Bold);
        // Each factory captures its own index, so entry 1 builds the green button from picture 1
        // and face 1.
        message.buttonTemplates = Enumerable.Range(0, ButtonColors.Count).Select(color => (Func<Node, MessageButton>)(parent => Button(parent, color))).ToList();
        message.horizontalButtonsContainer = ButtonRow;
        // The component joins the node that holds the FocusScope, because Message looks the scope
        // up on its own node to choose the first focused button.
        return root.Node.AddComponent(message);
    }

    private static Label Text(Node parent, string name, float size, FontStyle style)
    {
        Label label = UiFactory.Label(parent, name, "", size, Ink);
        label.Style = style;
        label.Wrap = true;
        label.LineSpacing = 1.1f;
        label.EmphasisColor = EmphasisInk;
        return label;
    }

    /// <summary>
    /// Half the size as corner radius makes the square a circle. No press handler is attached here:
    /// MessageManager either adds CloseMessage or hides the button.
    /// </summary>
    private static Button CloseButton(Node parent)
    {
        Image circle = UiFactory.Image(parent, "CloseButton", ButtonColors[(int)Message.ButtonColor.red], cornerRadius: CLOSE_BUTTON_SIZE / 2f);
        circle.Node.AddComponent(new LayoutElement { PreferredWidth = CLOSE_BUTTON_SIZE, PreferredHeight = CLOSE_BUTTON_SIZE });
        Label cross = UiFactory.Label(circle.Node, "Cross", "\u00D7", CLOSE_BUTTON_SIZE * 0.8f, Color.White);
        cross.RectTransform.Stretch();
        cross.RaycastTarget = false;
        return circle.Node.AddComponent<Button>();
    }

    private static MessageButton Button(Node parent, int color)
    {
        Color face = ButtonColors[color];
        Image background = UiFactory.Image(parent, "Button", face);
        // When the picture can't be shown, the plain face becomes a pill with a radius of 62, and
        // a darker shadow 8 units below stands in for the raised lip.
        if (!StretchedPicture.Show(background, ButtonPictures[color]))
        {
            background.CornerRadius = BUTTON_HEIGHT / 2f;
            background.Shadow = new DropEffect(Darker(face), new Vector2(0f, -8f));
        }
        background.Node.AddComponent(new LayoutElement { PreferredWidth = BUTTON_WIDTH, PreferredHeight = BUTTON_HEIGHT });
        Label caption = UiFactory.Label(background.Node, "Caption", "", BUTTON_TEXT_SIZE, Color.White);
        // On the pill's face, which sits above its lip and shadow.
        caption.RectTransform.Stretch(BUTTON_TEXT_SIDE, BUTTON_FACE_BOTTOM, BUTTON_TEXT_SIDE, BUTTON_FACE_TOP);
        caption.Style = FontStyle.Bold;
        caption.BestFit = true;
        caption.MinFontSize = BUTTON_TEXT_SIZE * 0.5f;
        caption.MaxFontSize = BUTTON_TEXT_SIZE;
        caption.Wrap = false;
        caption.Shadow = new DropEffect(new Color(0, 0, 0, 60), new Vector2(0f, -3f));
        caption.RaycastTarget = false;
        Button button = background.Node.AddComponent<Button>();
        // Message.NewButton uses this pair to set the caption and attach the action.
        return button.Node.AddComponent(new MessageButton { buttonTitle = caption, button = button });
    }

    /// <summary>
    /// Returns an empty row that Message.AddHorizontalButtons fills; two buttons take 420 + 40 +
    /// 420 = 880 of the panel's 1200.
    /// </summary>
    private static RectTransform ButtonRow(Node parent)
    {
        RectTransform row = UiFactory.Rect(parent, "HorizontalButtons");
        row.Node.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 40f,
            ChildAlignment = TextAnchor.MiddleCenter,
            ChildControlWidth = true,
            ChildControlHeight = true,
        });
        return row;
    }

    /// <summary>
    /// Takes 70% of each channel, dropping fractions, and keeps the alpha: orange (255, 158, 27)
    /// becomes (178, 110, 18).
    /// </summary>
    private static Color Darker(Color color) => new((byte)(color.R * 0.7f), (byte)(color.G * 0.7f), (byte)(color.B * 0.7f), color.A);
}
