/*
 * Builds the settings screen as table rows and writes each choice back to the current player, the
 * sound manager or the device's settings store. Build makes the canvas, title and table and
 * attaches the component; Awake then looks up the player, and Start fills the table only if there
 * is one. Rows either open another scene through SceneNavigator or hold a ToggleCell whose Changed
 * event calls a handler here. The expressions switch also governs the results row, so both go
 * through SetResultsActive.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Settings;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;
using Wobblings.Players;
using Wobblings.Sound;

namespace Wobblings.Menus;

/// <summary>The settings screen: players, language, sound and reading aloud (where a voice is installed), picture
/// quality, the two expression switches, help, about and the way to the grown-ups' screen.</summary>
public sealed class SettingsController : Component
{
    /// <summary>
    /// Common start of the row symbols' resource paths; a suffix completes it, so "sound" gives
    /// "Img/UI/Menu/symbol_menu_sound".
    /// </summary>
    public const string SYMBOLS = "Img/UI/Menu/symbol_menu_";

    public Label titleText = null!;
    public Table table = null!;
    public Canvas canvas = null!;
    /// <summary>
    /// Null when no current player was found in Awake. The handlers use it with "!" because their
    /// rows are made only after Start has checked it.
    /// </summary>
    public PlayerPersistable? player;

    private ToggleCell? _resultToggleCell;
    /// <summary>
    /// Null until AddGraphicsQualityRow has run; NextGraphicsQuality needs it, while
    /// GraphicsQualityShown falls back to an empty text.
    /// </summary>
    private Label? _graphicsQualityValue;

    public static void Build(Scene scene)
    {
        Table table = MenuKit.TableScreen(scene, out Canvas canvas, out Label title);
        // The fields are set in the initializer, before the component joins the scene, so Awake
        // and Start can rely on them.
        scene.Root.AddComponent(new SettingsController { titleText = title, table = table, canvas = canvas });
    }

    protected override void Awake()
    {
        player = MenuKit.CurrentPlayerOrNull();
        if (player == null)
        {
            MenuKit.LeadToPlayers(Host);
        }
    }

    protected override void Start()
    {
        // LeadToPlayers does not fill in the player, so the table stays empty here instead of
        // failing on the first property read.
        if (player == null)
        {
            return;
        }
        titleText.Text = MenuKit.L("_OPTIONS");
        table.AddSection(MenuKit.L("_SETTINGS"));
        AddRow("_CHANGE_PLAYER", "player", () => SceneNavigator.Open(Host, SceneNames.PLAYERS_LIST));
        AddRow("_LANGUAGE", "language", () => SceneNavigator.Open(Host, SceneNames.LANGUAGES));
        // The stored property says "off" while the switch shows "on", hence the negation. A
        // running sound manager's answer wins over the player's property.
        ToggleCell sound = ToggleCell.Create(MenuKit.L("_SOUND"), SYMBOLS + "sound", !(SoundManager.instance?.SoundIsOff() ?? SoundIsOff(player)));
        sound.toggle.Changed += ToggleSound;
        table.AddCell(sound, null);
        if (SoundManager.instance is { ReadAloudIsAvailable: true } voice)
        {
            ToggleCell readAloud = ToggleCell.Create(MenuKit.L("_READ_ALOUD"), SYMBOLS + "speak", !player.GetBoolProperty(SoundManager.READ_ALOUD_OFF_PROPERTY));
            readAloud.toggle.Changed += on => voice.TurnOffReadAloud(!on);
            table.AddCell(readAloud, null);
        }
        AddGraphicsQualityRow();
        // Needs both a developer build and a registered debug scene; the caption is plain text,
        // not a localisation key.
        if (ProgressContext.DeveloperBuild && Host.Scenes.IsRegistered(SceneNames.DEBUG))
        {
            table.AddCell(RowContents("Debug", "debug"), () => SceneNavigator.Open(Host, SceneNames.DEBUG));
        }

        table.AddSection(MenuKit.L("_MATH_EXPRESSIONS"));
        ToggleCell expressions = ToggleCell.Create(MenuKit.L("_SHOW_EXPRESSIONS"), SYMBOLS + "expressions",
            player.GetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS));
        expressions.toggle.Changed += ShowExpressionsToggled;
        table.AddCell(expressions, null);
        table.AddCell(ResultToggleCell(), null);
        // Brings the results row in line with the stored expressions choice from the start, since
        // Changed fires only on later taps.
        SetResultsActive(player.GetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS));

        table.AddSection(MenuKit.L("_INFORMATION"));
        AddRow("_HELP", "help", () => SceneNavigator.Open(Host, SceneNames.HELP));
        AddRow("_ABOUT", "info", () => SceneNavigator.Open(Host, SceneNames.ABOUT));
        AddRow("_FOR_GROWN_UPS", "grownups", () => SceneNavigator.Open(Host, SceneNames.GROWN_UPS_CHECK));
        table.SetupLayout();
    }

    /// <summary>The quality row: tapping it steps through automatic, high and low; the window takes it at the next start.</summary>
    private void AddGraphicsQualityRow()
    {
        Image picture = MenuKit.Symbol(canvas.Node, SYMBOLS + "quality");
        Label label = MenuKit.RowLabel(canvas.Node, MenuKit.L("_GRAPHICS_QUALITY"), 470f);
        // The widths match the other rows: 470 + 24 spacing + 414 = 908, the same as LABEL_WIDTH +
        // 108.
        _graphicsQualityValue = MenuKit.RowLabel(canvas.Node, QualityName(GraphicsQuality), 414f);
        _graphicsQualityValue.Node.Name = "Value";
        _graphicsQualityValue.Alignment = TextAnchor.MiddleRight;
        // Wrapping and the smaller font range make room for the second line that
        // NextGraphicsQuality adds.
        _graphicsQualityValue.Wrap = true;
        _graphicsQualityValue.MinFontSize = 22f;
        _graphicsQualityValue.MaxFontSize = 40f;
        table.AddCell([picture.Node, label.Node, _graphicsQualityValue.Node], NextGraphicsQuality);
    }

    /// <summary>The stored graphics quality of this device.</summary>
    public GraphicsQuality GraphicsQuality => new GraphicsQualitySettings(Settings.Store).Quality;

    /// <summary>What the quality row shows beside its label.</summary>
    public string GraphicsQualityShown => _graphicsQualityValue?.Text ?? "";

    /// <summary>
    /// Cycles Auto, High, Low and back to Auto, starting from the stored value. The choice is
    /// stored first, then the row shows its name with the next-start note below.
    /// </summary>
    public void NextGraphicsQuality()
    {
        GraphicsQuality next = GraphicsQuality switch
        {
            GraphicsQuality.Auto => GraphicsQuality.High,
            GraphicsQuality.High => GraphicsQuality.Low,
            _ => GraphicsQuality.Auto,
        };
        new GraphicsQualitySettings(Settings.Store).Choose(next);
        _graphicsQualityValue!.Text = QualityName(next) + "\n" + MenuKit.L("_GRAPHICS_QUALITY_NEXT_START");
    }

    private static string QualityName(GraphicsQuality quality) => MenuKit.L(quality switch
    {
        GraphicsQuality.High => "_GRAPHICS_QUALITY_HIGH",
        GraphicsQuality.Low => "_GRAPHICS_QUALITY_LOW",
        _ => "_GRAPHICS_QUALITY_AUTO",
    });

    private static bool SoundIsOff(PlayerPersistable player) => player.GetBoolProperty(SoundManager.SOUND_OFF_PROPERTY);

    private void AddRow(string key, string symbol, Action action) => table.AddCell(RowContents(MenuKit.L(key), symbol), action);

    private Node[] RowContents(string text, string symbol)
    {
        Image picture = MenuKit.Symbol(canvas.Node, SYMBOLS + symbol);
        Label label = MenuKit.RowLabel(canvas.Node, text, ToggleCell.LABEL_WIDTH + 108f);
        return [picture.Node, label.Node];
    }

    /// <summary>
    /// Only SHOW_EXPRESSIONS changes here. With results on, switching expressions off hides the
    /// results check mark, and switching them on again brings it back from the untouched
    /// SHOW_RESULTS.
    /// </summary>
    public void ShowExpressionsToggled(bool toggleOn)
    {
        player!.SetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS, toggleOn);
        SetResultsActive(toggleOn);
    }

    public void ShowResultToggled(bool toggleOn) => player!.SetBoolProperty(PlayerPersistable.SHOW_RESULTS, toggleOn);

    /// <summary>Switches the sound through the sound manager, which stores and saves the choice; without one it is stored here.</summary>
    public void ToggleSound(bool toggleOn)
    {
        if (SoundManager.instance is { } manager)
        {
            // The switch means "on" and the manager takes "off", so true is passed as false.
            manager.TurnOffSound(!toggleOn);
            return;
        }
        player!.SetBoolProperty(SoundManager.SOUND_OFF_PROPERTY, !toggleOn);
        GameData.Save();
    }

    /// <summary>The results row, made the first time it is asked for.</summary>
    public ToggleCell ResultToggleCell()
    {
        // Caching keeps one row with one handler, whether Start or SetResultsActive asks first.
        if (_resultToggleCell == null)
        {
            _resultToggleCell = ToggleCell.Create(MenuKit.L("_SHOW_RESULTS"), SYMBOLS + "sum", player!.GetBoolProperty(PlayerPersistable.SHOW_RESULTS));
            _resultToggleCell.toggle.Changed += ShowResultToggled;
        }
        return _resultToggleCell;
    }

    /// <summary>
    /// Rereads SHOW_RESULTS on each call, and SetActive sets the switch without notifying, so
    /// greying the row out never overwrites the player's choice.
    /// </summary>
    public void SetResultsActive(bool active) => ResultToggleCell().SetActive(active, player!.GetBoolProperty(PlayerPersistable.SHOW_RESULTS));
}
