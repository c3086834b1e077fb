using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Core.Resources;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.Tweens;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;
using Wobblings.Play;
using Wobblings.Players;
using Wobblings.Presentation;
using Wobblings.Sound;

namespace Wobblings.Menus;

/// <summary>
/// The first screen: the strip of worlds, the logo, the player and settings buttons. Sends a first-time user to the
/// intro, returns centred on the world played last, glides on to the next world after a world's last level, and asks
/// before quitting on Escape. Arrows at the sides and a dot per world under the strip show that there are more worlds
/// than the window holds; the arrows, the dots, the wheel and the arrow keys turn to the next or another world.
/// </summary>
public sealed class CategoryMenuManager : Component
{
    public const string CATEGORY_BUTTONS_SHEET = "Img/category_buttons";
    public const float PADDING = 90f;
    public const float SPACING = 70f;
    public const float GLIDE_SECONDS = 1f;
    public const float HIGHLIGHT_SCALE = 1.15f;
    public const float LOGO_WIDTH = 720f;
    public const float LOGO_HEIGHT = 210f;
    // The player button on the left and the settings button on the right, each with a margin.
    public const float LOGO_SIDE_ROOM = 500f;
    public static readonly Vector2 PROFILE_SIZE = new(440f, 150f);
    public const float STRIP_BOTTOM = 30f;
    public const float STRIP_TOP = 230f;
    // Room over and under a card for its star tab and the highlight.
    private const float CARD_MARGIN = 80f;
    // On narrow windows a card leaves room for its neighbours to peek in, so the strip reads as one to swipe.
    private const float CARD_WIDTH_SHARE = 0.7f;
    private const float MIN_CARD_SCALE = 0.7f;
    private const float MAX_CARD_SCALE = 2.2f;
    public const float TURN_SECONDS = 0.45f;
    public const float DOT_SIZE = 34f;
    public const float SHOWN_DOT_SIZE = 50f;

    /// <summary>The square a dot answers to, larger than the dot so that a small hand's click need not be exact.</summary>
    public const float DOT_TARGET_SIZE = 76f;
    private static readonly Color Dot = new(255, 255, 255, 150);
    private static readonly Color ShownDot = MenuKit.ButtonOrange;

    private static readonly Color Sky = new(150, 212, 240);

    /// <summary>Set by the result screen after a world's last level: the next opening glides on to the following world.</summary>
    public static bool moveToNextCategoryAnimated;

    public Canvas canvas = null!;
    public RectTransform panel = null!;
    public Image logo = null!;
    public PlayerProfileButton? playerProfileButton;
    public readonly List<CategoryButton> buttons = [];
    public LoadingScreen loadingScreen = null!;
    public Button previousButton = null!;
    public Button nextButton = null!;
    public readonly List<Button> pageDots = [];

    /// <summary>The dot drawn in the middle of each of <see cref="pageDots"/>.</summary>
    public readonly List<Image> pageDotMarks = [];

    private PlayerPersistable? _player;
    private bool _sheetLoaded;
    private int _openedFrame;
    private Task? _creaturesPrepared;
    private bool _creaturesLoaded;
    private HorizontalLayoutGroup _stripLayout = null!;
    private ScrollView _strip = null!;
    private bool _turning;
    private float _cardScale = 1f;

    public static void Build(Scene scene)
    {
        Canvas canvas = MenuKit.Canvas(scene);
        var manager = new CategoryMenuManager { canvas = canvas };
        PlayerPersistable? player = MenuKit.CurrentPlayerOrNull();
        if (player != null)
        {
            MenuKit.Background(canvas, Sky);
            manager._player = player;
            manager.BuildLayout(player);
        }
        else
        {
            // Without a player the menu only passes on to the intro or the players; until that screen is up it
            // keeps the start-up's logo in the window.
            FirstStartController.LogoOnSky(canvas);
        }
        manager.loadingScreen = LoadingScreen.Create(canvas);
        scene.Root.AddComponent(manager);
    }

    private void BuildLayout(PlayerPersistable player)
    {
        logo = UiFactory.Image(canvas.Node, "Logo", Color.Transparent);
        logo.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(LOGO_WIDTH, LOGO_HEIGHT), new Vector2(0f, -12f));
        logo.RaycastTarget = false;

        ScrollView strip = UiFactory.ScrollView(canvas.Node, "Strip", vertical: false, spacing: SPACING, scrollBar: false);
        strip.RectTransform.Stretch(0f, STRIP_BOTTOM, 0f, STRIP_TOP);
        // The wheel turns whole worlds (see Update) instead of sliding the strip a little.
        strip.ScrollSensitivity = 0f;
        _strip = strip;
        panel = strip.Content!;
        _stripLayout = panel.Node.GetComponent<HorizontalLayoutGroup>()!;
        _stripLayout.Padding = new Padding(PADDING, PADDING, 0f, 0f);
        _stripLayout.ChildControlHeight = false;
        _stripLayout.ChildForceExpandHeight = false;
        _stripLayout.ChildAlignment = TextAnchor.MiddleLeft;

        // The paging controls lie over the strip, in a layer of their own in front of it.
        RectTransform paging = UiFactory.Rect(canvas.Node, "Paging");
        paging.Stretch();
        float middle = (STRIP_BOTTOM - STRIP_TOP) / 2f;
        previousButton = MenuKit.PageArrow(paging.Node, "PreviousWorld", previous: true);
        previousButton.RectTransform.Place(new Vector2(0f, 0.5f), previousButton.RectTransform.SizeDelta, new Vector2(24f, middle));
        previousButton.Clicked += () => TurnTo(ShownCategory() - 1);
        nextButton = MenuKit.PageArrow(paging.Node, "NextWorld", previous: false);
        nextButton.RectTransform.Place(new Vector2(1f, 0.5f), nextButton.RectTransform.SizeDelta, new Vector2(-24f, middle));
        nextButton.Clicked += () => TurnTo(ShownCategory() + 1);
        RectTransform dots = UiFactory.Rect(paging.Node, "WorldDots");
        dots.Place(new Vector2(0.5f, 0f), new Vector2(DOT_TARGET_SIZE * DataManager.NumberOfCategories(), DOT_TARGET_SIZE), new Vector2(0f, 8f));
        dots.Node.AddComponent(new HorizontalLayoutGroup { ChildAlignment = TextAnchor.MiddleCenter });
        for (int i = 0; i < DataManager.NumberOfCategories(); i++)
        {
            int world = i;
            Button dot = UiFactory.Button(dots.Node, "Dot" + (i + 1), "", color: Color.Transparent);
            dot.RectTransform.SizeDelta = new Vector2(DOT_TARGET_SIZE, DOT_TARGET_SIZE);
            Image mark = UiFactory.Image(dot.Node, "Mark", Dot, cornerRadius: SHOWN_DOT_SIZE / 2f);
            mark.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(DOT_SIZE, DOT_SIZE), Vector2.Zero);
            mark.RaycastTarget = false;
            dot.TargetGraphic = mark;
            dot.Clicked += () => TurnTo(world);
            pageDots.Add(dot);
            pageDotMarks.Add(mark);
        }

        playerProfileButton = PlayerProfileButton.Create(canvas.Node);
        playerProfileButton.Node.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), PROFILE_SIZE, new Vector2(30f, -25f));

        Button settings = MenuKit.MenuButton(canvas.Node, "SettingsButton", 150f);
        settings.RectTransform.Place(Vector2.One, new Vector2(150f, 150f), new Vector2(-30f, -25f));
        settings.Node.AddComponent(new LoadSceneButton { SceneToLoad = SceneNames.SETTINGS });
    }

    protected override void Awake()
    {
        if (_player != null)
        {
            LoadSheets(_player);
            return;
        }
        if (GameData.Data().players.Count == 0)
        {
            SceneNavigator.Open(Host, SceneNames.FIRST_START);
            return;
        }
        // Players exist but none is current (a removed player, a restored save): let the child choose.
        MenuKit.LeadToPlayers(Host);
    }

    /// <summary>The sheets and pictures the menu shows when it opens; the start-up has them made ahead, side by side.</summary>
    public static IReadOnlyList<string> PicturesShownOnOpen { get; } =
        [CATEGORY_BUTTONS_SHEET, AvatarPicture.SHEET, CategoryButton.STAR_PICTURE, MenuKit.PAGE_ARROW_PICTURE];

    private void LoadSheets(PlayerPersistable player)
    {
        SpriteManager.LoadSpriteSheet(CATEGORY_BUTTONS_SHEET);
        _sheetLoaded = true;
        AvatarPicture.KeepLoaded(player.avatarID);
    }

    // The creatures are not on this screen but on most that follow: they are made once the menu is on screen.
    private void LoadCreaturesOnceShown()
    {
        if (_creaturesLoaded)
        {
            return;
        }
        if (_creaturesPrepared == null)
        {
            if (Host.Time.FrameCount > _openedFrame)
            {
                _creaturesPrepared = SpriteManager.PreparePictures([GamePictures.CHARACTER_SHEET]);
            }
            return;
        }
        if (_creaturesPrepared.IsCompleted)
        {
            SpriteManager.LoadSpriteSheetPermanently(GamePictures.CHARACTER_SHEET);
            _creaturesLoaded = true;
        }
    }

    protected override void Start()
    {
        if (_player == null)
        {
            return;
        }
        _openedFrame = Host.Time.FrameCount;
        SoundManager.instance?.StartMainTheme();
        List<CategoryData> categories = DataManager.Categories;
        for (int i = 0; i < categories.Count; i++)
        {
            buttons.Add(CategoryButton.Create(panel.Node));
        }
        SetupButtons();
        FitCards();
        CenterOnLastSelected();
        // Keys and the gamepad start on the world played last.
        int last = Math.Clamp(_player.lastSelectedCategory, 0, buttons.Count - 1);
        canvas.Node.AddComponent(new FocusScope { Modal = false, First = buttons[last].GetComponent<Button>() });
        if (moveToNextCategoryAnimated)
        {
            AnimateToNextCategory();
            moveToNextCategoryAnimated = false;
        }
        FirstStartController.ShowLogo(logo);
        // Between the player and settings buttons, however narrow the window.
        float logoWidth = Math.Clamp(canvas.CanvasSize.X - 2f * LOGO_SIDE_ROOM, 360f, LOGO_WIDTH);
        logo.RectTransform.SizeDelta = new Vector2(logoWidth, LOGO_HEIGHT * logoWidth / LOGO_WIDTH);
    }

    // A resized window gets cards of its size, centred again on the world played last.
    protected override void LateUpdate()
    {
        if (_player == null)
        {
            return;
        }
        if (MathF.Abs(CardScale() - _cardScale) > 0.001f)
        {
            FitCards();
            CenterOnLastSelected();
        }
        ShowPage(ShownCategory());
    }

    /// <summary>The world whose card stands nearest the middle of the window.</summary>
    public int ShownCategory()
    {
        float x = panel.AnchoredPosition.X;
        int nearest = 0;
        for (int id = 1; id < buttons.Count; id++)
        {
            if (MathF.Abs(PositionForCategory(id).X - x) < MathF.Abs(PositionForCategory(nearest).X - x))
            {
                nearest = id;
            }
        }
        return nearest;
    }

    /// <summary>Glides the strip to world <paramref name="id"/> (kept within the worlds there are).</summary>
    public void TurnTo(int id)
    {
        if (_player == null || buttons.Count == 0)
        {
            return;
        }
        id = Math.Clamp(id, 0, buttons.Count - 1);
        _strip.StopMoving();
        float from = panel.AnchoredPosition.X, to = PositionForCategory(id).X;
        _turning = true;
        panel.Node.TweenValue(from, to, TURN_SECONDS, x => panel.AnchoredPosition = panel.AnchoredPosition with { X = x }, Ease.OutQuad)
            .OnComplete(() => _turning = false);
    }

    // The arrows show where there is more to see; the dot of the world in the middle is the large orange one.
    private void ShowPage(int shown)
    {
        float x = panel.AnchoredPosition.X;
        previousButton.Node.Active = x < PositionForCategory(0).X - 1f;
        nextButton.Node.Active = x > PositionForCategory(buttons.Count - 1).X + 1f;
        for (int i = 0; i < pageDots.Count; i++)
        {
            bool current = i == shown;
            pageDotMarks[i].RectTransform.SizeDelta = new Vector2(current ? SHOWN_DOT_SIZE : DOT_SIZE);
            pageDotMarks[i].Color = current ? ShownDot : Dot;
        }
    }

    /// <summary>
    /// How large the cards are against their design size: as tall as the strip allows, and on narrow windows narrow
    /// enough for the neighbours to show.
    /// </summary>
    public float CardScale()
    {
        Vector2 size = canvas.CanvasSize;
        float byHeight = (size.Y - STRIP_TOP - STRIP_BOTTOM - 2f * CARD_MARGIN) / CategoryButton.HEIGHT;
        float byWidth = size.X * CARD_WIDTH_SHARE / CategoryButton.WIDTH;
        return Math.Clamp(MathF.Min(byHeight, byWidth), MIN_CARD_SCALE, MAX_CARD_SCALE);
    }

    private void FitCards()
    {
        _cardScale = CardScale();
        foreach (CategoryButton button in buttons)
        {
            button.Resize(_cardScale);
        }
        _stripLayout.Padding = new Padding(PADDING * _cardScale, PADDING * _cardScale, 0f, 0f);
        _stripLayout.Spacing = SPACING * _cardScale;
    }

    protected override void Update()
    {
        if (_player == null)
        {
            return;
        }
        LoadCreaturesOnceShown();
        if (Input.BackPressed)
        {
            AskToQuit();
            return;
        }
        // While a dialog is open the strip stays put; one wheel turn or arrow key is one world.
        if (InteractionManager.NO_INTERACTION || _turning)
        {
            return;
        }
        int step = Input.IsKeyPressed(Key.Right) || Input.WheelDelta < 0f ? 1 : Input.IsKeyPressed(Key.Left) || Input.WheelDelta > 0f ? -1 : 0;
        if (step != 0)
        {
            TurnTo(ShownCategory() + step);
        }
    }

    protected override void OnDestroy()
    {
        if (_sheetLoaded)
        {
            SpriteManager.FlushSpriteSheet(CATEGORY_BUTTONS_SHEET);
        }
    }

    public void SetupButtons()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].SetUpButton(i, DataManager.Categories[i], _player!);
        }
    }

    public void CenterOnLastSelected() => panel.AnchoredPosition = PositionForCategory(_player!.lastSelectedCategory);

    public void AnimateToNextCategory()
    {
        int id = _player!.lastSelectedCategory;
        if (id + 1 >= _player.categories.Count || id + 1 >= buttons.Count)
        {
            return;
        }
        float from = panel.AnchoredPosition.X;
        float to = PositionForCategory(id + 1).X;
        panel.Node.TweenValue(from, to, GLIDE_SECONDS, x => panel.AnchoredPosition = panel.AnchoredPosition with { X = x }, Ease.InOutQuad);
        Node next = buttons[id + 1].Node;
        next.ScaleTo(HIGHLIGHT_SCALE, 0.2f, Ease.OutQuad).SetDelay(GLIDE_SECONDS).OnComplete(() => BounceBack(next));
    }

    /// <summary>
    /// Where the strip stands to show category <paramref name="id"/> in the middle, in canvas units: the button's
    /// centre at the middle of the screen, kept within the strip's ends.
    /// </summary>
    public Vector2 PositionForCategory(int id)
    {
        float pitch = (CategoryButton.WIDTH + SPACING) * _cardScale;
        float left = (PADDING + CategoryButton.WIDTH / 2f) * _cardScale;
        float right = left;
        float w = canvas.CanvasSize.X;
        int n = DataManager.NumberOfCategories();
        float offset = Math.Clamp(pitch * id + left - w / 2f, 0f, Math.Max(0f, left + right + pitch * (n - 1) - w));
        return new Vector2(-offset, panel.AnchoredPosition.Y);
    }

    public static void BounceBack(Node obj) => obj.ScaleTo(1f, 0.2f, Ease.InQuad);

    public void ShowLoadingScreen() => loadingScreen.Show();

    private void AskToQuit()
    {
        if (MenuMessages.PresentHorizontalQuestion is not { } present)
        {
            DeveloperLog.Write("The quit question needs the message dialogs; Escape does nothing until they are in.");
            return;
        }
        present(canvas, MenuKit.L("_QUIT"), MenuKit.L("_REALLY_QUIT"), [MenuKit.L("_QUIT"), MenuKit.L("_CANCEL")], [Host.Quit, () => { }]);
    }
}
