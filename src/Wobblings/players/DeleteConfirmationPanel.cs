/*
 * Builds one hidden message box and reuses it for every question. Create adds a full-size node to
 * the canvas, and Awake builds the dark layer, the box, its labels and its two buttons. Ask then
 * fills in texts and actions and shows the layer, and Close hides it again.
 */
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;

namespace Wobblings.Players;

/// <summary>A plain modal panel that asks the delete question on the player list's own canvas.</summary>
public sealed class DeleteConfirmationPanel : Component, IDeleteConfirmation
{
    /// <summary>
    /// The dark layer, parent of the whole box; its Active flag is the only record of being open,
    /// while the component's own node stays as it is.
    /// </summary>
    private Node _view = null!;
    private Label _title = null!;
    private Label _header = null!;
    private Button _delete = null!;
    private Button _cancel = null!;

    public bool IsOpen => _view.Active;

    public static DeleteConfirmationPanel Create(Canvas canvas)
    {
        RectTransform root = UiFactory.Rect(canvas.Node, "DeleteConfirmation");
        root.Stretch();
        return root.Node.AddComponent(new DeleteConfirmationPanel());
    }

    public void Ask(string title, string header, string deleteCaption, Action delete, string cancelCaption, Action cancel)
    {
        // A question already on screen keeps its texts and actions; the new one is dropped.
        if (IsOpen)
        {
            return;
        }
        _title.Text = title;
        _header.Text = header;
        Rebind(_delete, deleteCaption, delete);
        Rebind(_cancel, cancelCaption, cancel);
        _view.Active = true;
        // Moves the panel to the end of its siblings, so that nodes added to the canvas since do
        // not cover it.
        Node.SetSiblingIndex(Node.Parent?.Children.Count ?? 0);
    }

    public void Close() => _view.Active = false;

    protected override void Awake()
    {
        Image dark = UiFactory.Image(Node, "DarkView", new Color(0, 0, 0, 170));
        dark.RectTransform.Stretch();
        _view = dark.Node;
        Image panel = UiFactory.Image(dark.Node, "MsgView", new Color(255, 250, 240), cornerRadius: 36f);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 560f));
        _title = UiFactory.Label(panel.Node, "Title", "", 64f);
        _title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900f, 110f), new Vector2(0f, -90f));
        _title.BestFit = true;
        _title.MaxFontSize = 64f;
        _title.MinFontSize = 30f;
        _header = UiFactory.Label(panel.Node, "Header", "", 44f);
        _header.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(880f, 180f), new Vector2(0f, 20f));
        // Markup in the header is shown as typed instead of being interpreted.
        _header.RichText = false;
        _header.BestFit = true;
        _header.MaxFontSize = 44f;
        _header.MinFontSize = 22f;
        // The centres lie 460 apart and each button is 380 wide, which leaves a gap of 80.
        _delete = MessageButton(panel.Node, "Delete", "Img/UI/Buttons/button_red_ext", new Color(222, 74, 74), -230f);
        _cancel = MessageButton(panel.Node, "Cancel", "Img/UI/Buttons/button_black_ext", new Color(60, 57, 53), 230f);
        _view.Active = false;
    }

    private static Button MessageButton(Node parent, string name, string picture, Color plain, float x)
    {
        Button button = UiFactory.Button(parent, name, "", color: plain, fontSize: 44f);
        button.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(380f, 110f), new Vector2(x, 100f));
        // Without the picture the button keeps its plain colour; with it the colour turns white so
        // the picture is not tinted.
        if (SpriteManager.LoadResourceSprite(picture) is { } sprite && button.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
            image.Border = Padding.All(40f);
            image.Color = Color.White;
        }
        return button;
    }

    private static void Rebind(Button button, string caption, Action action)
    {
        // The buttons outlive each question, so without this an earlier question's action would
        // run along with the new one.
        button.RemoveAllListeners();
        button.Clicked += action;
        if (button.Node.GetComponentInChildren<Label>() is { } label)
        {
            label.Text = caption;
        }
    }
}
