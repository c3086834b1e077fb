/*
 * Shows the current world's levels as a grid that adapts to the window, with ways to the stickers
 * and the balanced characters. Build creates the fixed parts and hands them to the manager; Awake
 * looks up the player and, if there is none, leads to the player screen. Start then makes one
 * button per level and fills them in through SetupButtons. FitLayout runs at the end of Start and
 * again in every LateUpdate, so the banner and grid follow a resized window.
 * GameManager.currentCategory must be set before the scene is built.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Presentation;
using Wobblings.Sound;

namespace Wobblings.Menus;

/// <summary>The levels of the current world in a grid, under the world's banner; the sticker album is one tap away.</summary>
public sealed class LevelMenuManager : Component
{
    public const float CAMERA_SIZE = 5.4f;
    public const float TOP_STRIP_HEIGHT = 1.43f;
    public const float GRID_SPACING = 44f;
    public const int COLUMNS = 5;
    // Level buttons grow with the window up to this much over their design size.
    public const float MAX_GRID_SCALE = 1.3f;
    public const float CORNER_BUTTON_SIZE = 150f;
    public const float CORNER_BUTTON_GAP = 20f;
    public const float BANNER_WIDTH = 860f;
    public const float BANNER_MIN_WIDTH = 420f;
    public const float BANNER_MARGIN = 20f;
    public const string BALANCED_SYMBOL = "Img/UI/Levels/symbol_balanced";
    public const string STICKERS_SYMBOL = "Img/UI/Levels/symbol_stickers";

    /// <summary>Opens the sticker album on the page of the world shown; until one is installed the album button does nothing.</summary>
    public static Action<SceneHost>? OpenAlbum { get; set; }

    public Label titleText = null!;
    public Image titleBanner = null!;
    public RectTransform buttonsContainer = null!;
    public Image backgroundAttribute = null!;
    public TiledSpriteRenderer topGraphics = null!;
    public readonly List<LevelButton> buttons = [];
    public LoadingScreen loadingScreen = null!;
    public Canvas canvas = null!;
    public Button badgesButton = null!;
    public Button balancedCharactersButton = null!;

    private GridLayoutGroup _grid = null!;
    /// <summary>
    /// Looked up once in Awake. Null means that Start leaves the menu without level buttons.
    /// </summary>
    private PlayerPersistable? _player;

    public static void Build(Scene scene)
    {
        int c = GameManager.currentCategory;
        Camera camera = scene.Add("Main Camera").AddComponent<Camera>();
        camera.Size = CAMERA_SIZE;
        // Blends 72 percent of the way to white, leaving a pale tint of the world's colour.
        camera.Background = Color.Lerp(MenuKit.WorldColor(c), Color.White, 0.72f);
        Node strip = scene.Add("TopGraphics");
        // The position is the strip's centre: 5.4 - 1.43 / 2 = 4.685, which puts its upper edge at
        // y = 5.4, the camera size.
        strip.LocalPosition = new Vector3(0f, CAMERA_SIZE - TOP_STRIP_HEIGHT / 2f, 0f);
        TiledSpriteRenderer top = strip.AddComponent(new TiledSpriteRenderer { Size = new Vector2(24f, TOP_STRIP_HEIGHT) });

        Canvas canvas = MenuKit.Canvas(scene);
        Image attribute = UiFactory.Image(canvas.Node, "BackgroundAttribute", Color.Transparent);
        attribute.RectTransform.AnchorMin = Vector2.Zero;
        attribute.RectTransform.AnchorMax = new Vector2(1f, 0f);
        attribute.RectTransform.Pivot = new Vector2(0.5f, 0f);
        attribute.RectTransform.SizeDelta = new Vector2(0f, 320f);
        attribute.RaycastTarget = false;

        Image banner = UiFactory.Image(canvas.Node, "TitleBanner", MenuKit.WorldColor(c), cornerRadius: 44f);
        banner.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(BANNER_WIDTH, 160f), new Vector2(0f, -22f));
        banner.RaycastTarget = false;
        Label title = UiFactory.Label(banner.Node, "Title", "", 76f, Color.White);
        title.RectTransform.Stretch(50f, 10f, 50f, 10f);
        title.BestFit = true;
        title.MinFontSize = 36f;
        title.MaxFontSize = 76f;
        title.Wrap = false;
        title.Shadow = new DropEffect(new Color(0, 0, 0, 100), new Vector2(3f, -4f));

        MenuKit.BackControl(canvas);
        // Created early so that the button below can bind to its handler, but added to the scene
        // only at the end of Build, once the remaining references are filled in.
        var manager = new LevelMenuManager
        {
            titleText = title, titleBanner = banner, backgroundAttribute = attribute, topGraphics = top, canvas = canvas,
        };
        Button badges = StickerButton(canvas.Node);
        badges.RectTransform.Place(Vector2.One, new Vector2(CORNER_BUTTON_SIZE, CORNER_BUTTON_SIZE), new Vector2(-30f, -25f));
        badges.Clicked += manager.BadgesPushed;
        manager.badgesButton = badges;
        Button balanced = BalancedCharactersButton(canvas.Node);
        balanced.RectTransform.Place(Vector2.One, new Vector2(CORNER_BUTTON_SIZE, CORNER_BUTTON_SIZE),
            new Vector2(-30f - CORNER_BUTTON_SIZE - CORNER_BUTTON_GAP, -25f));
        manager.balancedCharactersButton = balanced;

        RectTransform container = UiFactory.Rect(canvas.Node, "Buttons");
        container.Place(new Vector2(0.5f, 0.5f), new Vector2(1200f, 600f), new Vector2(0f, -70f));
        // The column count here is a starting value; FitLayout replaces it along with the
        // container's size, scale and position.
        manager._grid = container.Node.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(LevelButton.WIDTH, LevelButton.HEIGHT), Spacing = new Vector2(GRID_SPACING, GRID_SPACING),
            Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 5, ChildAlignment = TextAnchor.MiddleCenter,
        });
        manager.buttonsContainer = container;
        manager.loadingScreen = LoadingScreen.Create(canvas);
        scene.Root.AddComponent(manager);
    }

    /// <summary>The way to the sticker album: a round button with a sticker on it (a plain disc while the picture is missing).</summary>
    private static Button StickerButton(Node parent)
    {
        Button button = MenuKit.RoundButton(parent, "BadgesButton", "", new Color(120, 110, 210), CORNER_BUTTON_SIZE);
        Image sticker = UiFactory.Image(button.Node, "Sticker", Color.White, cornerRadius: 42f);
        sticker.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(84f, 84f));
        sticker.RaycastTarget = false;
        if (SpriteManager.LoadResourceSprite(STICKERS_SYMBOL) is { } picture)
        {
            sticker.Sprite = picture;
            sticker.PreserveAspect = true;
            // The rounded corners belong to the plain disc, so they are removed for the picture,
            // which is also shown larger, at 100 instead of 84. The early return leaves out the
            // dot.
            sticker.CornerRadius = 0f;
            sticker.RectTransform.SizeDelta = new Vector2(100f, 100f);
            return button;
        }
        Image dot = UiFactory.Image(sticker.Node, "Dot", new Color(255, 200, 30), cornerRadius: 26f);
        dot.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(52f, 52f));
        dot.RaycastTarget = false;
        return button;
    }

    /// <summary>The way to the list of balanced characters, beside the stickers: a round button with a little creature.</summary>
    private static Button BalancedCharactersButton(Node parent)
    {
        Button button = MenuKit.RoundButton(parent, "BalancedCharactersButton", "", new Color(40, 178, 160), CORNER_BUTTON_SIZE);
        Image creature = UiFactory.Image(button.Node, "Creature", Color.Transparent);
        creature.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(110f, 110f));
        creature.RaycastTarget = false;
        MenuKit.ShowPicture(creature, BALANCED_SYMBOL, Color.Transparent);
        // Navigation comes from this component and its target scene, so no click handler is
        // attached in this method.
        button.Node.AddComponent(new LoadSceneButton { SceneToLoad = SceneNames.BALANCED_CHARACTERS });
        return button;
    }

    protected override void Awake()
    {
        _player = MenuKit.CurrentPlayerOrNull();
        if (_player == null)
        {
            MenuKit.LeadToPlayers(Host);
        }
    }

    protected override void Start()
    {
        if (_player == null)
        {
            return;
        }
        int c = GameManager.currentCategory;
        // Worlds count from zero in the code, but the picture names count from one.
        int n = c + 1;
        SoundManager.instance?.ResumeMainTheme();
        // A level of this world is the likely next screen: its pictures are made while the menu shows.
        Node.AddComponent(new PicturePreloader(Play.GameViewScene.PicturesFor(GameManager.CurrentCategory().Background)));
        _player.lastSelectedCategory = c;
        titleText.Text = MenuKit.L(GameManager.CurrentCategory().Name);
        StretchedPicture.Show(titleBanner, "Img/category_banner-" + n);
        topGraphics.Sprite = SpriteManager.LoadResourceSprite("Img/Backgrounds/levelpage_attributes_" + n + "-tile");
        MenuKit.ShowPicture(backgroundAttribute, "Img/Backgrounds/levelpage_attributes_" + n, Color.Transparent);
        // Buttons are added in level order, so a button's index in the list is its level number.
        // SetupButtons relies on this.
        for (int i = 0; i < DataManager.NumberOfLevels(c); i++)
        {
            buttons.Add(LevelButton.Create(buttonsContainer.Node, i));
        }
        SetupButtons();
        FitLayout();
    }

    protected override void LateUpdate() => FitLayout();

    /// <summary>
    /// Needs a player: Start calls it only after its null check, and any other caller must ensure
    /// the same.
    /// </summary>
    public void SetupButtons()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].Setup(GameManager.currentCategory, i, _player!);
        }
    }

    public void BadgesPushed() => OpenAlbum?.Invoke(Host);

    public void ShowLoadingScreen() => loadingScreen.Show();

    /// <summary>
    /// The banner narrows to stay clear of the corner buttons in tall windows. The grid takes the rows and columns
    /// (five across, or fewer that still fill every row) that let it grow most between the banner and the bottom.
    /// </summary>
    private void FitLayout()
    {
        Vector2 size = canvas.CanvasSize;
        // Room for both corner buttons, their gap and the margins: 30 + 300 + 20 + 20 = 370. It is
        // taken off both sides to keep the banner centred, so a canvas 1400 wide gives 1400 - 740
        // = 660. The full 860 is reached at 1600, and below 1160 the banner stays at 420.
        float cornerRoom = 30f + 2f * CORNER_BUTTON_SIZE + CORNER_BUTTON_GAP + BANNER_MARGIN;
        titleBanner.RectTransform.SetWidth(Math.Clamp(size.X - 2f * cornerRoom, BANNER_MIN_WIDTH, BANNER_WIDTH));
        // At least one, so the layout still has a grid to measure when no buttons were made.
        int count = Math.Max(1, buttons.Count);
        // Keeps 230 units free at the top for the banner and 60 at the bottom; the grid may use 88
        // percent of the width.
        var room = new Vector2(size.X * 0.88f, size.Y - 230f - 60f);
        (int columns, Vector2 grid, float scale) best = (0, Vector2.Zero, 0f);
        for (int columns = Math.Min(count, COLUMNS); columns >= 1; columns--)
        {
            // The widest layout is tried even if its last row is not full; narrower ones must
            // divide the count evenly. For 10 levels that leaves 5, 2 and 1 columns, for 7 levels
            // 5 and 1.
            if (count % columns != 0 && columns != Math.Min(count, COLUMNS))
            {
                continue;
            }
            // Rounds up, so a partly filled last row counts: 7 buttons in 5 columns give (7 + 4) /
            // 5 = 2 rows.
            int rows = (count + columns - 1) / columns;
            var grid = new Vector2(columns * LevelButton.WIDTH + (columns - 1) * GRID_SPACING, rows * LevelButton.HEIGHT + (rows - 1) * GRID_SPACING);
            // Ten levels in 5 columns measure 1226 by 524. On a 1920 by 1080 canvas the room is
            // 1689.6 by 790, which would allow about 1.38, so the cap of 1.3 applies. On 1080 by
            // 1920 the same grid gets only 0.78, while 2 columns, 464 by 1376, reach 1.18 and win.
            float scale = MathF.Min(MAX_GRID_SCALE, MathF.Min(room.X / grid.X, room.Y / grid.Y));
            // Columns are tried from wide to narrow and a later layout must be clearly better, so
            // on a tie, for instance when both reach the cap, the wider one stays.
            if (scale > best.scale + 0.01f)
            {
                best = (columns, grid, scale);
            }
        }
        _grid.ConstraintCount = best.columns;
        buttonsContainer.SizeDelta = best.grid;
        // The whole container is scaled rather than the cells, so numbers and stars grow with
        // their buttons.
        buttonsContainer.Node.LocalScale = new Vector2(best.scale);
        // Centres the grid in the free area: with 230 kept above and 60 below, its middle lies 85
        // units under the middle of the canvas.
        buttonsContainer.AnchoredPosition = new Vector2(0f, -(230f - 60f) / 2f);
    }
}
