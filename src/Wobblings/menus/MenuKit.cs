using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Core.Resources;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;
using Wobblings.Players;

namespace Wobblings.Menus;

/// <summary>What the menu screens share: canvas, colours, pictures with a plain stand-in, the title bar and the back button.</summary>
public static class MenuKit
{
    public static readonly Color DarkText = new(0x3C, 0x39, 0x35);
    public static readonly Color HighlightedLanguage = new(0x88, 0x94, 0xE5);
    public static readonly Color UnselectedLanguage = new(0x3D, 0x3A, 0x35);
    public static readonly Color Paper = new(250, 244, 230);
    public static readonly Color ButtonOrange = new(255, 163, 26);

    /// <summary>Each world's own colour, for the plain stand-ins of its pictures.</summary>
    public static readonly Color[] WorldColors =
    [
        new(110, 190, 80), new(60, 150, 210), new(230, 140, 50), new(40, 150, 110), new(110, 90, 190),
    ];

    public static Color WorldColor(int category) => WorldColors[((category % WorldColors.Length) + WorldColors.Length) % WorldColors.Length];

    /// <summary>The menus' canvas: designed at 1920 × 1080, scaled between width and height so 4:3 to 21:9 and tall windows all fit.</summary>
    public static Canvas Canvas(Scene scene, int sortingOrder = 0) =>
        UiFactory.Canvas(scene, referenceResolution: new Vector2(1920f, 1080f), matchWidthOrHeight: 0.5f, sortingOrder: sortingOrder);

    /// <summary>A picture from the resources; while it is missing the image shows <paramref name="standIn"/> (transparent hides it).</summary>
    public static void ShowPicture(Image image, string path, Color standIn) =>
        ShowSprite(image, SpriteManager.LoadResourceSprite(path), standIn);

    /// <summary>A sprite (of a loaded sheet); while it is missing the image shows <paramref name="standIn"/>.</summary>
    public static void ShowSprite(Image image, Sprite? sprite, Color standIn)
    {
        image.Sprite = sprite;
        image.PreserveAspect = sprite != null;
        image.Color = sprite != null ? Color.White : standIn;
    }

    public static readonly Color SymbolStandIn = new(255, 190, 90);

    /// <summary>
    /// The node of a table row laid out like the table's own rows (background picture by place, contents from the
    /// left); with <paramref name="tappable"/> the whole row is a button.
    /// </summary>
    public static Node RowNode(string name, bool tappable, out Image background)
    {
        var node = new Node(name);
        node.AddComponent<RectTransform>();
        background = node.AddComponent(new Image { Type = ImageType.Sliced, Border = Padding.All(24f) });
        if (tappable)
        {
            node.AddComponent<Button>();
        }
        node.AddComponent(new HorizontalLayoutGroup
        {
            Padding = new Padding(32f, 32f, 10f, 10f), Spacing = 24f, ChildAlignment = TextAnchor.MiddleLeft,
        });
        node.AddComponent(new LayoutElement { PreferredHeight = TableTemplates.RowHeight });
        return node;
    }

    /// <summary>A row's symbol picture (a plain round stand-in while it is missing).</summary>
    public static Image Symbol(Node row, string picture)
    {
        Image symbol = UiFactory.Image(row, "Symbol", SymbolStandIn, cornerRadius: 40f);
        symbol.RectTransform.SizeDelta = new Vector2(80f, 80f);
        ShowPicture(symbol, picture, SymbolStandIn);
        symbol.RaycastTarget = false;
        return symbol;
    }

    /// <summary>A row's text, left aligned, shrinking to fit.</summary>
    public static Label RowLabel(Node row, string text, float width)
    {
        Label label = UiFactory.Label(row, "Title", text, 46f, DarkText, TextAnchor.MiddleLeft);
        label.RectTransform.SizeDelta = new Vector2(width, 90f);
        label.BestFit = true;
        label.MinFontSize = 26f;
        label.MaxFontSize = 46f;
        label.Wrap = false;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A screen of settings style: paper, the title, the back control and a table; the loading overlay on top.</summary>
    public static Table TableScreen(Scene scene, out Canvas canvas, out Label title)
    {
        canvas = Canvas(scene);
        Background(canvas, Paper);
        title = Title(canvas, "");
        BackControl(canvas);
        Table table = TablePage(canvas);
        LoadingScreen.Create(canvas);
        return table;
    }

    /// <summary>A scrolling table in the middle of the screen, under the title.</summary>
    public static Table TablePage(Canvas canvas)
    {
        ScrollView scroll = UiFactory.ScrollView(canvas.Node, "Table", spacing: 0f);
        RectTransform rect = scroll.RectTransform;
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(TABLE_WIDTH, -(180f + 30f));
        rect.AnchoredPosition = new Vector2(0f, -(180f - 30f) / 2f);
        RowPeek.On(scroll);
        return scroll.Content!.Node.AddComponent(new Table { TableContent = scroll.Content });
    }

    public const float TABLE_WIDTH = 1100f;

    /// <summary>A full-screen background of one colour.</summary>
    public static Image Background(Canvas canvas, Color color)
    {
        Image background = UiFactory.Image(canvas.Node, "Background", color);
        background.RectTransform.Stretch();
        background.RaycastTarget = false;
        return background;
    }

    /// <summary>The title along the top edge.</summary>
    public static Label Title(Canvas canvas, string text)
    {
        Label title = ScreenCanvas.Title(canvas.Node);
        title.Text = text;
        return title;
    }

    /// <summary>A round back control in the top left corner; it also answers Escape.</summary>
    public static BackButton BackControl(Canvas canvas, string? popToScene = null)
    {
        Button button = RoundButton(canvas.Node, "BackButton", "<", ButtonOrange, 130f);
        button.RectTransform.Place(new Vector2(0f, 1f), new Vector2(130f, 130f), new Vector2(30f, -25f));
        return button.Node.AddComponent(new BackButton { PopToScene = popToScene });
    }

    /// <summary>A round button with a short sign as its caption.</summary>
    public static Button RoundButton(Node parent, string name, string sign, Color color, float size)
    {
        Button button = UiFactory.Button(parent, name, sign, color: color, fontSize: size * 0.5f);
        button.RectTransform.SizeDelta = new Vector2(size, size);
        if (button.Node.GetComponent<Image>() is { } image)
        {
            image.CornerRadius = size / 2f;
        }
        return button;
    }

    public const string PAGE_ARROW_PICTURE = "Img/UI/Buttons/symbol_next";

    /// <summary>
    /// A round orange button, 150 units across, with the arrow that turns a page: to the left for
    /// <paramref name="previous"/>, else to the right (a "&lt;" or "&gt;" while the picture is missing). It shows the
    /// button arrow picture rather than the corner's back sign, so it is not taken for the way back. Not placed.
    /// </summary>
    public static Button PageArrow(Node parent, string name, bool previous)
    {
        Sprite? arrow = SpriteManager.LoadResourceSprite(PAGE_ARROW_PICTURE);
        Button button = UiFactory.Button(parent, name, arrow != null ? "" : previous ? "<" : ">", color: ButtonOrange, fontSize: 72f);
        button.RectTransform.SizeDelta = new Vector2(150f, 150f);
        if (button.GetComponent<Image>() is { } image)
        {
            image.CornerRadius = 75f;
        }
        if (arrow != null)
        {
            Image symbol = UiFactory.Image(button.Node, "Arrow", Color.White, arrow);
            symbol.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(96f, 96f), Vector2.Zero);
            symbol.PreserveAspect = true;
            symbol.RaycastTarget = false;
            symbol.Node.LocalRotation = previous ? 180f : 0f;
        }
        return button;
    }

    /// <summary>A round button with three bars, the usual sign for a menu.</summary>
    public static Button MenuButton(Node parent, string name, float size)
    {
        Button button = RoundButton(parent, name, "", ButtonOrange, size);
        for (int i = 0; i < 3; i++)
        {
            Image bar = UiFactory.Image(button.Node, "Bar" + i, Color.White, cornerRadius: size * 0.05f);
            bar.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size * 0.5f, size * 0.095f), new Vector2(0f, size * (0.175f - 0.175f * i)));
            bar.RaycastTarget = false;
        }
        return button;
    }

    /// <summary>The current player, or null when the store has none selected (no player yet, or a removed one).</summary>
    public static PlayerPersistable? CurrentPlayerOrNull()
    {
        GameData data = GameData.Data();
        return data.players.GetValueOrDefault(data.currentPlayerId);
    }

    /// <summary>
    /// For a screen that opened with no current player: on to the player list (or to creating a player when there is
    /// none). While those screens are not in the game, the most recent player is chosen again, or, with no player at
    /// all, the category menu takes over (it sends a first-time user to the intro).
    /// </summary>
    public static void LeadToPlayers(SceneHost host)
    {
        bool anyPlayer = GameData.Data().players.Count > 0;
        DeveloperLog.Write("No current player on \"" + host.Scenes.CurrentName + "\"; leading to the players.");
        if (SceneNavigator.Open(host, anyPlayer ? SceneNames.PLAYERS_LIST : SceneNames.CREATE_PLAYER_STEP1))
        {
            return;
        }
        if (anyPlayer)
        {
            GameData.SetLastSelectedPlayer();
            SceneHierarchyManager.ReloadCurrentScene();
        }
        else if (host.Scenes.CurrentName != SceneNames.CATEGORIES_MENU && SceneHierarchyManager.Scenes.Contains(SceneNames.CATEGORIES_MENU))
        {
            SceneHierarchyManager.PopToScene(SceneNames.CATEGORIES_MENU);
        }
    }

    public static string L(string key) => Localizer.localize(key);
}
