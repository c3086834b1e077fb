using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;
using Wobblings.Messages;
using Wobblings.Presentation;

namespace Wobblings.Players;

/// <summary>The player screens, built in code: the player list and the two steps of creating or editing a player.</summary>
public static class PlayerScenes
{
    public static readonly Color Paper = new(250, 243, 228);
    public static readonly Color Green = new(92, 184, 92);
    public static readonly Color Red = new(222, 74, 74);

    public const string GREEN_BUTTON = "Img/UI/Buttons/button_green";
    public const string SELECTION_PICTURE = "Img/UI/Players/avatar_selection";

    // The screens keep their texts and buttons large on 4:3 and tall windows; the layouts follow the canvas width.
    private const float NARROW_MATCH = 0.5f;
    private const float LIST_WIDTH = 1100f;
    private const float LIST_TOP = 180f;
    // Over the bottom buttons (110 up, 130 high) with a gap.
    private const float LIST_BOTTOM = 280f;
    private const float GRID_MARGIN = 60f;

    public static void BuildPlayersList(Scene scene)
    {
        Canvas canvas = ScreenCanvas.Create(scene, Paper, NARROW_MATCH);
        Label title = ScreenCanvas.Title(canvas.Node);
        BackControl(canvas.Node);
        ScrollView scroll = UiFactory.ScrollView(canvas.Node, "PlayersTable", vertical: true, spacing: 0f);
        CentredColumn(scroll.RectTransform, LIST_WIDTH, bottom: LIST_BOTTOM, top: LIST_TOP);
        Table table = scroll.Content!.Node.AddComponent(new Table { TableContent = scroll.Content });
        Button newButton = BottomButton(canvas.Node, "NewButton", Green, -280f, GREEN_BUTTON);
        Button deleteButton = BottomButton(canvas.Node, "DeleteButton", Red, 280f);
        MessageManager question = MessageManager.Create(scene);
        scene.Add("PlayersListManager").AddComponent(new PlayersListManager
        {
            titleText = title, table = table, newButton = newButton, deleteButton = deleteButton, messageManager = question,
        });
    }

    public static void BuildStep1(Scene scene)
    {
        Canvas canvas = ScreenCanvas.Create(scene, Paper, NARROW_MATCH);
        Label title = ScreenCanvas.Title(canvas.Node);
        Button back = BackControl(canvas.Node);
        Label fieldTitle = UiFactory.Label(canvas.Node, "InputFieldTitle", "", 52f);
        fieldTitle.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 80f), new Vector2(0f, 150f));
        TextInput input = UiFactory.TextInput(canvas.Node, "NameInputField", "", PlayerName.MaxLength, 60f);
        input.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 130f), new Vector2(0f, 40f));
        Button next = BottomButton(canvas.Node, "NextButton", Green, 0f, GREEN_BUTTON);
        next.RectTransform.AnchoredPosition = new Vector2(0f, -240f);
        next.RectTransform.AnchorMin = next.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        SetCaption(next, Localizer.localize("_NEXT"));
        scene.Add("CreatePlayerStep1").AddComponent(new CreatePlayerStep1
        {
            title = title, inputFieldTitle = fieldTitle, nameInputField = input, backButton = back, nextButton = next,
            drawableCharacters = new HashSet<int>(FontLibrary.GatherCodepoints(scene.Host.ResourceRoot)),
        });
    }

    public static void BuildStep2(Scene scene)
    {
        Canvas canvas = ScreenCanvas.Create(scene, Paper, NARROW_MATCH);
        Label title = ScreenCanvas.Title(canvas.Node);
        BackControl(canvas.Node);
        ScrollView scroll = UiFactory.ScrollView(canvas.Node, "Avatars", vertical: true, spacing: 0f);
        scroll.RectTransform.Stretch(GRID_MARGIN, LIST_BOTTOM, GRID_MARGIN, LIST_TOP);
        RectTransform grid = UiFactory.Rect(scroll.Content!.Node, "Grid");
        grid.Node.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(CreatePlayerStep2.AVATAR_CELL, CreatePlayerStep2.AVATAR_CELL),
            Spacing = new Vector2(20f, 20f),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 7,
            ChildAlignment = TextAnchor.UpperCenter,
            Padding = new Padding(0f, 0f, 10f, 10f),
        });
        // The list scrolls over the whole grid only when the grid is as tall as its rows.
        grid.Node.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        Button done = BottomButton(canvas.Node, "DoneButton", Green, 0f, GREEN_BUTTON);
        SetCaption(done, Localizer.localize("_DONE"));
        scene.Add("CreatePlayerStep2").AddComponent(new CreatePlayerStep2 { title = title, doneButton = done, scrollContent = grid });
    }

    /// <summary>The screen's title across the top.</summary>
    public static Label Title(Node parent)
    {
        Label title = UiFactory.Label(parent, "Title", "", 84f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1300f, 140f), new Vector2(0f, -100f));
        title.BestFit = true;
        title.MaxFontSize = 84f;
        title.MinFontSize = 40f;
        title.Wrap = false;
        title.Ellipsis = true;
        return title;
    }

    /// <summary>The back control in the top-left corner, where the settings screens have theirs.</summary>
    public static Button BackControl(Node parent)
    {
        Button back = ScreenCanvas.BackControl(parent);
        back.RectTransform.AnchoredPosition = new Vector2(30f, -25f);
        return back;
    }

    /// <summary>
    /// A large button near the bottom edge, <paramref name="x"/> from the centre: a raised pill when its
    /// <paramref name="picture"/> is there, else a plain one of <paramref name="color"/>.
    /// </summary>
    public static Button BottomButton(Node parent, string name, Color color, float x, string? picture = null)
    {
        Button button = UiFactory.Button(parent, name, "", color: color, fontSize: 56f);
        button.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(460f, 130f), new Vector2(x, 110f));
        if (picture != null && button.GetComponent<Image>() is { } image)
        {
            StretchedPicture.Show(image, picture);
        }
        return button;
    }

    /// <summary>A column of fixed width in the middle that fills the height between the two margins.</summary>
    public static void CentredColumn(RectTransform rect, float width, float bottom, float top)
    {
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(width, -(bottom + top));
        rect.AnchoredPosition = new Vector2(0f, (bottom - top) / 2f);
    }

    public static void SetCaption(Button button, string caption)
    {
        if (button.Node.GetComponentInChildren<Label>() is { } label)
        {
            label.Text = caption;
        }
    }
}
