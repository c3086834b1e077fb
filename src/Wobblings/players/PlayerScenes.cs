using System.Numerics;
using Wobblings.Core.Localisation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;
using Wobblings.Messages;

namespace Wobblings.Players;

/// <summary>The player screens, built in code: the player list and the two steps of creating or editing a player.</summary>
public static class PlayerScenes
{
    public const string PLAYERS_LIST = "PlayersList";
    public const string CREATE_PLAYER_STEP1 = "CreatePlayerStep1";
    public const string CREATE_PLAYER_STEP2 = "CreatePlayerStep2";
    public const string CATEGORIES_MENU = "CategoriesMenu";

    public static readonly Color Paper = new(250, 243, 228);
    public static readonly Color Green = new(92, 184, 92);

    public static void BuildPlayersList(Scene scene)
    {
        Canvas canvas = ScreenCanvas.Create(scene, Paper);
        Label title = Title(canvas.Node);
        ScreenCanvas.BackControl(canvas.Node);
        ScrollView scroll = UiFactory.ScrollView(canvas.Node, "PlayersTable", vertical: true, spacing: 0f);
        CentredColumn(scroll.RectTransform, 1200f, bottom: 230f, top: 210f);
        Table table = scroll.Content!.Node.AddComponent(new Table { TableContent = scroll.Content });
        Button newButton = BottomButton(canvas.Node, "NewButton", Green, -280f);
        Button deleteButton = BottomButton(canvas.Node, "DeleteButton", new Color(222, 74, 74), 280f);
        MessageManager question = MessageManager.Create(scene);
        scene.Add("PlayersListManager").AddComponent(new PlayersListManager
        {
            titleText = title, table = table, newButton = newButton, deleteButton = deleteButton, messageManager = question,
        });
    }

    public static void BuildStep1(Scene scene)
    {
        Canvas canvas = ScreenCanvas.Create(scene, Paper);
        Label title = Title(canvas.Node);
        Button back = ScreenCanvas.BackControl(canvas.Node);
        Label fieldTitle = UiFactory.Label(canvas.Node, "InputFieldTitle", "", 52f);
        fieldTitle.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 80f), new Vector2(0f, 150f));
        TextInput input = UiFactory.TextInput(canvas.Node, "NameInputField", "", PlayerName.MaxLength, 60f);
        input.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 130f), new Vector2(0f, 40f));
        Button next = BottomButton(canvas.Node, "NextButton", Green, 0f);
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
        Canvas canvas = ScreenCanvas.Create(scene, Paper);
        Label title = Title(canvas.Node);
        ScreenCanvas.BackControl(canvas.Node);
        ScrollView scroll = UiFactory.ScrollView(canvas.Node, "Avatars", vertical: true, spacing: 0f);
        CentredColumn(scroll.RectTransform, 1500f, bottom: 220f, top: 250f);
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
        Button done = BottomButton(canvas.Node, "DoneButton", Green, 0f);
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

    /// <summary>A large button near the bottom edge, <paramref name="x"/> from the centre.</summary>
    public static Button BottomButton(Node parent, string name, Color color, float x)
    {
        Button button = UiFactory.Button(parent, name, "", color: color, fontSize: 56f);
        button.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(460f, 130f), new Vector2(x, 110f));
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
