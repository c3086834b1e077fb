using System.Numerics;
using Wobblings.Core.Players;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;
using Wobblings.Play;
using Wobblings.Sound;

namespace Wobblings.Menus;

/// <summary>
/// The menu that slides in over a level: quit, restart, help, and the sound, read-aloud and expression switches. While it is
/// open the level is dimmed and no character can be lifted.
/// </summary>
public sealed class IngameMenu : Component
{
    public const float menuButtonWidth = 162f;
    public const float OVERSHOOT_ROOM = 85f;
    public const float SLIDE_SECONDS = 0.5f;
    public const float RESTART_DELAY = 0.5f;
    public const float CARD_WIDTH = 820f;
    public const int SORTING_ORDER = 20;
    // Between the close control and the card.
    private const float CARD_GAP = 16f;

    public Canvas canvas = null!;
    public RectTransform menu = null!;
    public Node darkView = null!;
    public bool menuIsShown;
    public bool menuIsMoving;
    public Label menuQuitText = null!, menuRestartText = null!, menuHelpText = null!, menuSoundText = null!, menuReadAloudText = null!;
    public Label menuHeaderMathExpressions = null!, menuExpressionText = null!, menuResultsText = null!;
    public Toggle soundToggle = null!, readAloudToggle = null!, expressionsToggle = null!, resultsToggle = null!;
    public ToggleCell readAloudRow = null!;
    public ToggleCell resultsRow = null!;
    public PlayerPersistable? Player;
    public Button menuButton = null!;
    public RectTransform card = null!;
    public bool closedButtonHidden;

    /// <summary>Keeps the keys and the gamepad in the menu while it is open.</summary>
    public FocusScope focusScope = null!;

    private RectTransform? _openedFrom;

    /// <summary>What the entries do on the level: quit, restart after a delay, show the puzzle's message, and follow the switches.</summary>
    public Action quit = () => { };
    public Action<float> restart = _ => { };
    public Action help = () => { };
    public Action<bool> expressionsSwitched = _ => { };
    public Action resultsSwitched = () => { };

    /// <summary>Lays the menu over the level screen and binds its entries to the level's controller.</summary>
    public static IngameMenu Attach(Scene scene, ScaleLevelManager level)
    {
        IngameMenu menu = Create(scene);
        menu.quit = level.QuitGame;
        menu.restart = level.RestartGame;
        menu.help = level.PresentInfoMessage;
        menu.expressionsSwitched = level.ToggleExpressions;
        menu.resultsSwitched = level.UpdateTexts;
        // The level has its own menu button: the menu's own one is only needed to close the open menu, and it stands
        // where the level's button is, so the child closes the menu where it was opened.
        if (level.menuButton != null)
        {
            menu.closedButtonHidden = true;
            menu.CloseWhereOpened(level.menuButton.RectTransform);
        }
        return menu;
    }

    /// <summary>The level controller's menu button opens the menu of its scene.</summary>
    public static void ToggleFor(ScaleLevelManager level) =>
        level.Node.Scene?.Root.GetComponentInChildren<IngameMenu>()?.ToggleMenu();

    public static IngameMenu Create(Scene scene)
    {
        Canvas canvas = MenuKit.Canvas(scene, SORTING_ORDER);
        canvas.Node.Name = "IngameMenuCanvas";
        Image dark = UiFactory.Image(canvas.Node, "DarkView", new Color(0, 0, 0, 150));
        dark.RectTransform.Stretch();

        // The panel is as wide as the screen: the card on its left, the menu button in its last 162 units.
        RectTransform panel = UiFactory.Rect(canvas.Node, "Menu");
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.SizeDelta = Vector2.Zero;
        Button toggle = MenuKit.MenuButton(panel.Node, "MenuButton", 130f);
        toggle.RectTransform.Place(Vector2.One, new Vector2(130f, 130f), new Vector2(-16f, -25f));

        Image card = UiFactory.Image(panel.Node, "Card", MenuKit.Paper, cornerRadius: 40f);
        // Open, the panel stands 85 units left of the screen (room for the overshoot), so the card starts just inside.
        card.RectTransform.Place(new Vector2(0f, 1f), new Vector2(CARD_WIDTH, 800f), new Vector2(OVERSHOOT_ROOM + 30f, -30f));
        card.Node.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        card.Node.AddComponent(new VerticalLayoutGroup
        {
            Padding = Padding.All(36f), Spacing = 14f, ChildControlWidth = true, ChildForceExpandWidth = true, ChildControlHeight = true,
            ChildAlignment = TextAnchor.UpperLeft,
        });

        var menu = canvas.Node.AddComponent(new IngameMenu { canvas = canvas, menu = panel, darkView = dark.Node, card = card.RectTransform });
        toggle.Clicked += menu.ToggleMenu;
        menu.menuButton = toggle;
        menu.menuQuitText = ActionRow(card.Node, "_QUIT", () => menu.quit());
        menu.focusScope = panel.Node.AddComponent(new FocusScope { First = menu.menuQuitText.Node.Parent!.GetComponent<Button>(), Enabled = false });
        menu.menuRestartText = ActionRow(card.Node, "_RESTART", menu.Restart);
        menu.menuHelpText = ActionRow(card.Node, "_HELP", menu.Help);
        ToggleCell sound = SwitchRow(card.Node, "_SOUND", "sound");
        menu.soundToggle = sound.toggle;
        menu.menuSoundText = sound.title;
        menu.readAloudRow = SwitchRow(card.Node, "_READ_ALOUD", "speak");
        menu.readAloudToggle = menu.readAloudRow.toggle;
        menu.menuReadAloudText = menu.readAloudRow.title;
        menu.menuHeaderMathExpressions = UiFactory.Label(card.Node, "Header", MenuKit.L("_MATH_EXPRESSIONS"), 38f, new Color(120, 116, 110), TextAnchor.LowerLeft);
        menu.menuHeaderMathExpressions.Style = FontStyle.Italic;
        menu.menuHeaderMathExpressions.Node.AddComponent(new LayoutElement { PreferredHeight = 70f });
        ToggleCell expressions = SwitchRow(card.Node, "_SHOW_EXPRESSIONS", "expressions");
        menu.expressionsToggle = expressions.toggle;
        menu.menuExpressionText = expressions.title;
        menu.resultsRow = SwitchRow(card.Node, "_SHOW_RESULTS", "sum");
        menu.resultsToggle = menu.resultsRow.toggle;
        menu.menuResultsText = menu.resultsRow.title;
        return menu;
    }

    // A close control in the place of the level's menu button. It is one of the menu's controls, so the keys reach
    // it, but it keeps its place on screen while the menu slides (see LateUpdate).
    private void CloseWhereOpened(RectTransform levelButton)
    {
        Node old = menuButton.Node;
        Button close = UiFactory.Button(menu.Node, "CloseMenuButton", "\u00D7", color: MenuKit.ButtonOrange, fontSize: 84f);
        close.RectTransform.Place(new Vector2(0f, 1f), levelButton.SizeDelta);
        close.Clicked += ToggleMenu;
        menuButton = close;
        old.Destroy();
        _openedFrom = levelButton;
    }

    // The two canvases scale differently on some windows, so the close control follows the level's button on screen,
    // and the card keeps right of it.
    protected override void LateUpdate()
    {
        if (_openedFrom == null)
        {
            return;
        }
        Rect place = _openedFrom.ScreenRect;
        float scale = canvas.ScaleFactor;
        RectTransform close = menuButton.RectTransform;
        close.SizeDelta = place.Size / scale;
        // The panel spans the canvas shifted by its own position, so its left edge is that shift.
        close.AnchoredPosition = new Vector2(place.X / scale - menu.AnchoredPosition.X, -place.Y / scale);
        card.AnchoredPosition = card.AnchoredPosition with { X = OVERSHOOT_ROOM + place.Right / scale + CARD_GAP };
        if (!menuIsShown && !menuIsMoving)
        {
            menu.AnchoredPosition = menu.AnchoredPosition with { X = ParkedX() };
        }
    }

    // Open, the panel stands 85 units left of the screen (room for the overshoot). Closed, it leaves only its menu
    // button in the window, or nothing at all when the level has its own button; the card may stand further right
    // then, beside the level's button, so it is parked by its own right edge.
    private float ParkedX() => closedButtonHidden
        ? -(card.AnchoredPosition.X + card.Size.X + CARD_GAP)
        : -(canvas.CanvasSize.X - menuButtonWidth);

    private static Label ActionRow(Node card, string key, Action action)
    {
        Button button = UiFactory.Button(card, key, MenuKit.L(key), action, MenuKit.ButtonOrange, 44f);
        button.Node.AddComponent(new LayoutElement { PreferredHeight = 100f });
        return button.Node.GetComponentInChildren<Label>()!;
    }

    private static ToggleCell SwitchRow(Node card, string key, string symbol)
    {
        ToggleCell row = ToggleCell.Create(MenuKit.L(key), SettingsController.SYMBOLS + symbol, false);
        row.CellImage!.Color = Color.Transparent;
        row.title.RectTransform.SizeDelta = new Vector2(CARD_WIDTH - 350f, 90f);
        // A long label takes a second line before it shrinks: the card is narrow beside the level.
        row.title.Wrap = true;
        row.title.LineSpacing = 0.95f;
        card.AddChild(row.Node);
        return row;
    }

    protected override void Start()
    {
        Player = MenuKit.CurrentPlayerOrNull();
        menu.AnchoredPosition = new Vector2(ParkedX(), 0f);
        soundToggle.SetIsOnWithoutNotify(!(SoundManager.instance?.SoundIsOff() ?? Player?.GetBoolProperty(SoundManager.SOUND_OFF_PROPERTY) ?? false));
        bool showExpressions = Player?.GetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS) ?? true;
        expressionsToggle.SetIsOnWithoutNotify(showExpressions);
        SetResultsActive(showExpressions);
        soundToggle.Changed += ToggleSound;
        // Without a voice the row is not there at all; the card closes up around it.
        readAloudRow.Node.Active = SoundManager.instance?.ReadAloudIsAvailable == true;
        readAloudToggle.SetIsOnWithoutNotify(!(Player?.GetBoolProperty(SoundManager.READ_ALOUD_OFF_PROPERTY) ?? false));
        readAloudToggle.Changed += on => SoundManager.instance?.TurnOffReadAloud(!on);
        expressionsToggle.Changed += ToggleExpressions;
        resultsToggle.Changed += ToggleResults;
        darkView.Alpha = 0f;
        darkView.Active = false;
        menuButton.Node.Active = !closedButtonHidden;
    }

    protected override void Update()
    {
        if (Input.BackPressed || Input.MenuPressed)
        {
            ToggleMenu();
        }
    }

    public void ToggleMenu()
    {
        if (menuIsMoving)
        {
            return;
        }
        menuIsMoving = true;
        float from = menu.AnchoredPosition.X;
        float to = menuIsShown ? ParkedX() : -OVERSHOOT_ROOM;
        menu.Node.TweenValue(from, to, SLIDE_SECONDS, x => menu.AnchoredPosition = menu.AnchoredPosition with { X = x }, Ease.OutBack);
        if (menuIsShown)
        {
            darkView.FadeTo(0f, SLIDE_SECONDS);
            After(SLIDE_SECONDS, () =>
            {
                darkView.Active = menuIsShown;
                menuButton.Node.Active = menuIsShown || !closedButtonHidden;
            });
        }
        else
        {
            darkView.Active = true;
            darkView.FadeTo(1f, SLIDE_SECONDS);
            menuButton.Node.Active = true;
        }
        menuIsShown = !menuIsShown;
        focusScope.Enabled = menuIsShown;
        InteractionManager.NO_INTERACTION = menuIsShown;
        After(SLIDE_SECONDS, () => menuIsMoving = false);
    }

    public void ToggleExpressions(bool toggleOn)
    {
        Player?.SetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS, toggleOn);
        SetResultsActive(toggleOn);
        expressionsSwitched(toggleOn);
    }

    public void ToggleResults(bool toggleOn)
    {
        Player?.SetBoolProperty(PlayerPersistable.SHOW_RESULTS, toggleOn);
        resultsSwitched();
    }

    public void ToggleSound(bool toggleOn)
    {
        if (SoundManager.instance is { } manager)
        {
            manager.TurnOffSound(!toggleOn);
        }
        else if (Player != null)
        {
            Player.SetBoolProperty(SoundManager.SOUND_OFF_PROPERTY, !toggleOn);
            GameData.Save();
        }
    }

    public void SetResultsActive(bool active) =>
        resultsRow.SetActive(active, Player?.GetBoolProperty(PlayerPersistable.SHOW_RESULTS) ?? true);

    private void Restart()
    {
        InteractionManager.NO_INTERACTION = false;
        restart(RESTART_DELAY);
    }

    private void Help()
    {
        if (menuIsShown)
        {
            ToggleMenu();
        }
        help();
    }
}
