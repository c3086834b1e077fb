/*
 * Shows one child's play figures in a scrolling list of panels, with the grown-ups' settings and
 * the report button in the last one. Build lays out empty panels and hands them to the controller;
 * Start then writes the texts, connects the controls and begins the first read. ReadHistory and
 * WriteReport only start tasks, and Update polls them each frame, so labels and charts are changed
 * from the frame loop alone. A finished read becomes the summary, which Show draws and WriteReport
 * needs; choosing another child clears it and starts the round again.
 */
using System.Globalization;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.History;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.History;
using Wobblings.Menus;

namespace Wobblings.GrownUps;

/// <summary>
/// The grown-ups' screen: for one child at a time, stars per world, levels finished, play time per day, the ideas
/// mastered, the levels that took most work and the week's sessions; below them the grown-ups' settings and the
/// report button. The history is read on the history's own thread; the screen fills in when it arrives.
/// </summary>
public sealed class GrownUpsController : Component
{
    public const float PANEL_WIDTH = 760f;
    public const float GAP = 40f;
    /// <summary>
    /// Two panels and the gap between them: 2 × 760 + 40 = 1560. Each row of the list is this wide,
    /// however it is divided.
    /// </summary>
    public const float WIDE_PANEL = 2f * PANEL_WIDTH + GAP;
    public const float STARS_WIDTH = 620f;
    /// <summary>
    /// What the stars panel leaves of a row: 1560 - 40 - 620 = 900. Widening the stars panel
    /// therefore narrows this one, and the idea columns with it.
    /// </summary>
    public const float IDEAS_WIDTH = WIDE_PANEL - GAP - STARS_WIDTH;
    /// <summary>
    /// Half of the panel after 40 is kept back for margins: (900 - 40) / 2 = 430.
    /// </summary>
    public const float IDEA_COLUMN = (IDEAS_WIDTH - 40f) / 2f;
    public const float LINE_HEIGHT = 54f;
    public const float LIST_LINE_HEIGHT = 64f;
    public const float PANEL_TITLE_HEIGHT = 80f;
    public const float TEXT_SIZE = 36f;
    public const float SETTING_ROW = 90f;
    public const int LIST_LINES = 9;
    /// <summary>
    /// Distance from the canvas top to the list. The row with the player's name ends at 175 + 90 =
    /// 265, so 20 remain between them.
    /// </summary>
    public const float FIGURES_TOP = 285f;

    public static readonly Color PanelColor = new(255, 253, 247);
    public static readonly Color StarColor = new(255, 190, 30);
    public static readonly Color TimeColor = new(110, 150, 230);
    public static readonly Color MasteredColor = new(76, 190, 110);
    public static readonly Color NotYetColor = new(225, 218, 205);

    public Label titleText = null!;
    public Label playerName = null!;
    public Button previousPlayer = null!;
    public Button nextPlayer = null!;
    public Label levelsFinished = null!;
    public RectTransform starsChart = null!;
    public RectTransform daysChart = null!;
    public Label ideasTitle = null!;
    public RectTransform ideasList = null!;
    public RectTransform hardList = null!;
    public RectTransform sessionsList = null!;
    public Toggle lockWorlds = null!;
    public Toggle hintsOff = null!;
    public Button reminder = null!;
    public Button writeReport = null!;
    public Label reportStatus = null!;
    public readonly List<Label> panelTitles = [];

    public RectTransform figures = null!;

    /// <summary>The summary on screen; null until the history has been read.</summary>
    public GrownUpSummary? summary;

    /// <summary>The time zone whose days the screen counts in.</summary>
    public TimeZoneInfo zone = TimeZoneInfo.Local;

    /// <summary>
    /// Panel titles by their text key. Panel fills it during Build and Start walks it to write the
    /// texts, so a panel added later than Start would keep an empty title.
    /// </summary>
    private readonly Dictionary<string, Label> _titlesByKey = [];
    private List<PlayerPersistable> _players = [];
    private int _playerIndex;
    /// <summary>
    /// The latest read only: ReadHistory overwrites it, so when the child is changed quickly the
    /// result of an earlier read is never looked at. Null when no result is awaited.
    /// </summary>
    private Task<(List<AttemptTally> Attempts, List<PlaySession> Sessions)>? _reading;
    /// <summary>
    /// Not null while a report is being written, which also stops WriteReport from starting a
    /// second one.
    /// </summary>
    private Task<string?>? _writing;

    /// <summary>The child whose figures are shown.</summary>
    public PlayerPersistable? Player => _playerIndex < _players.Count ? _players[_playerIndex] : null;

    /// <summary>Runs when a child's figures are on screen (the bench times the opening with it).</summary>
    public event Action? Shown;

    public static void Build(Scene scene)
    {
        Canvas canvas = MenuKit.Canvas(scene);
        MenuKit.Background(canvas, MenuKit.Paper);
        var controller = new GrownUpsController { titleText = MenuKit.Title(canvas, "") };
        MenuKit.BackControl(canvas, SceneNames.SETTINGS);

        controller.previousPlayer = MenuKit.RoundButton(canvas.Node, "PreviousPlayer", "<", MenuKit.HighlightedLanguage, 90f);
        controller.previousPlayer.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(90f, 90f), new Vector2(-420f, -175f));
        controller.nextPlayer = MenuKit.RoundButton(canvas.Node, "NextPlayer", ">", MenuKit.HighlightedLanguage, 90f);
        controller.nextPlayer.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(90f, 90f), new Vector2(420f, -175f));
        controller.playerName = UiFactory.Label(canvas.Node, "PlayerName", "", 56f, MenuKit.DarkText);
        controller.playerName.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, 90f), new Vector2(0f, -175f));
        controller.playerName.RichText = false;
        controller.playerName.Wrap = false;
        controller.playerName.BestFit = true;
        controller.playerName.MinFontSize = 30f;
        controller.playerName.MaxFontSize = 56f;
        controller.playerName.Ellipsis = true;

        ScrollView scroll = UiFactory.ScrollView(canvas.Node, "Figures", spacing: GAP);
        controller.figures = scroll.RectTransform;
        scroll.Content!.Node.GetComponent<VerticalLayoutGroup>()!.ChildControlHeight = true;
        Node content = scroll.Content.Node;

        Node first = Row(content, 600f);
        RectTransform stars = controller.Panel(first, "Stars", "_STARS_PER_WORLD", STARS_WIDTH, 600f);
        controller.levelsFinished = Line(stars.Node, "LevelsFinished", 0);
        controller.starsChart = UiFactory.Rect(stars.Node, "Chart");
        // The top inset of 54 + 10 keeps the chart below the line with the levels finished, which
        // shares the same area. Show empties only the chart's own rectangle, so that line survives
        // each redraw.
        controller.starsChart.Stretch(10f, 10f, 10f, LINE_HEIGHT + 10f);
        controller.ideasList = controller.Panel(first, "Ideas", "_IDEAS_MASTERED", IDEAS_WIDTH, 600f);
        // Kept apart from the other titles because Show writes the count of mastered ideas into it
        // for each child.
        controller.ideasTitle = controller._titlesByKey["_IDEAS_MASTERED"];

        Node second = Row(content, 440f);
        controller.daysChart = controller.Panel(second, "Days", "_TIME_PER_DAY", WIDE_PANEL, 440f);

        // 80 + 40 + 9 × 64 = 696. The 40 covers the two insets of 20 that Panel puts above and
        // below its area, so exactly nine lines fit.
        float listHeight = PANEL_TITLE_HEIGHT + 40f + LIST_LINES * LIST_LINE_HEIGHT;
        Node third = Row(content, listHeight);
        controller.hardList = controller.Panel(third, "Hardest", "_HARDEST_LEVELS", PANEL_WIDTH, listHeight);
        controller.sessionsList = controller.Panel(third, "Sessions", "_RECENT_SESSIONS", PANEL_WIDTH, listHeight);

        Node fourth = Row(content, 520f);
        RectTransform settings = controller.Panel(fourth, "Settings", "_GROWN_UP_SETTINGS", WIDE_PANEL, 520f);
        controller.lockWorlds = SettingRow(settings.Node, "_LOCK_WORLDS", 0);
        controller.hintsOff = SettingRow(settings.Node, "_HINTS_OFF", 1);
        SettingLabel(settings.Node, "ReminderLabel", 2, SummaryTexts.L("_DAILY_REMINDER"));
        controller.reminder = UiFactory.Button(settings.Node, "Reminder", "", color: MenuKit.HighlightedLanguage, fontSize: 36f);
        // Centres the button on its label: its top is at 2 × 90 - 11 = 169 and half its height is
        // 38, giving 207, while the label starts at 167 and is 80 high.
        controller.reminder.RectTransform.Place(new Vector2(1f, 1f), new Vector2(260f, 76f), new Vector2(-40f, -(2 * SETTING_ROW - 11f)));
        controller.writeReport = UiFactory.Button(settings.Node, "WriteReport", "", color: MenuKit.ButtonOrange, fontSize: 38f);
        // The button and its status line take the fourth row. The status starts at 490, which is
        // 30 past the button's right edge at 40 + 420.
        controller.writeReport.RectTransform.Place(new Vector2(0f, 1f), new Vector2(420f, 84f), new Vector2(40f, -(3 * SETTING_ROW + 10f)));
        controller.reportStatus = UiFactory.Label(settings.Node, "ReportStatus", "", 30f, MenuKit.DarkText, TextAnchor.MiddleLeft);
        controller.reportStatus.RectTransform.Place(new Vector2(0f, 1f), new Vector2(WIDE_PANEL - 540f, 84f), new Vector2(490f, -(3 * SETTING_ROW + 10f)));
        controller.reportStatus.RichText = false;
        controller.reportStatus.BestFit = true;
        controller.reportStatus.MinFontSize = 20f;
        controller.reportStatus.MaxFontSize = 30f;

        LoadingScreen.Create(canvas);
        scene.Root.AddComponent(controller);
    }

    /// <summary>
    /// Fitting on each frame lets the list follow a change of window size without an event for it.
    /// </summary>
    protected override void LateUpdate() => FitFigures();

    /// <summary>
    /// The panels keep their design width and shrink as a whole in a narrow window (a tall 900 × 1200 one); the
    /// list always reaches from under the player's name to the bottom edge.
    /// </summary>
    private void FitFigures()
    {
        if (Canvas.Of(figures.Node) is not { } canvas)
        {
            return;
        }
        Vector2 room = canvas.CanvasSize;
        float width = WIDE_PANEL + 20f;
        float scale = MathF.Min(1f, (room.X - 40f) / width);
        // The height is divided by the scale because LocalScale shrinks the whole list afterwards.
        // On a canvas of 900 × 1200 the scale is 860 / 1580, about 0.544; the 895 free units
        // become a height of about 1644, which is drawn as 895 again. The floor of 100 keeps some
        // height on a very low canvas.
        figures.Place(new Vector2(0.5f, 1f), new Vector2(width, MathF.Max(100f, (room.Y - FIGURES_TOP - 20f) / scale)), new Vector2(0f, -FIGURES_TOP));
        figures.Node.LocalScale = new Vector2(scale);
    }

    protected override void Start()
    {
        FitFigures();
        titleText.Text = SummaryTexts.L("_FOR_GROWN_UPS");
        foreach ((string key, Label title) in _titlesByKey)
        {
            title.Text = SummaryTexts.L(key);
        }
        _players = GameData.OrderedPlayers();
        // FindIndex gives -1 when the current player is not in the list, and Max turns that into
        // the first child. With an empty list the index is 0 as well, and Player then returns
        // null.
        _playerIndex = Math.Max(0, _players.FindIndex(player => player.playerId == GameData.Data().currentPlayerId));
        previousPlayer.Clicked += () => ChoosePlayer(-1);
        nextPlayer.Clicked += () => ChoosePlayer(1);
        previousPlayer.Node.Active = nextPlayer.Node.Active = _players.Count > 1;

        // The stored value is put in without raising Changed, so opening the screen does not write
        // the setting back.
        lockWorlds.SetIsOnWithoutNotify(GrownUpSettings.LockWorlds);
        lockWorlds.Changed += on => GrownUpSettings.LockWorlds = on;
        hintsOff.SetIsOnWithoutNotify(GrownUpSettings.HintsOff);
        hintsOff.Changed += on => GrownUpSettings.HintsOff = on;
        ShowReminder();
        reminder.Clicked += () =>
        {
            // Each click moves on to the next choice and stores it at once; the caption is then
            // read back from the stored setting.
            GrownUpSettings.ReminderMinutes = GrownUpSettings.NextReminderChoice(GrownUpSettings.ReminderMinutes);
            ShowReminder();
        };
        Caption(writeReport).Text = SummaryTexts.L("_WRITE_REPORT");
        writeReport.Clicked += WriteReport;
        ReadHistory();
    }

    protected override void Update()
    {
        if (_reading is { IsCompleted: true } reading && Player is { } player)
        {
            // Cleared before Result is read, so a result is handled once. Result throws for a
            // failed read, and with the field already null it does not throw again on each later
            // frame.
            _reading = null;
            // The tallies belong to the child in Player, because ChoosePlayer replaces the awaited
            // read in the same call that moves the index. A change that moves the index without
            // calling ReadHistory would pair one child with another's figures.
            summary = GrownUpSummary.Build(player, DataManager.Categories.Select(world => world.TotalLevels()).ToList(),
                reading.Result.Attempts, reading.Result.Sessions, NowUtc(), zone);
            Show(summary);
            Shown?.Invoke();
        }
        if (_writing is { IsCompleted: true } writing)
        {
            _writing = null;
            // A null path from the finished task means that no report was written, and the status
            // line says so. In both cases the button can be used again.
            reportStatus.Text = writing.Result is { } path ? SummaryTexts.Format("_REPORT_WRITTEN", path) : SummaryTexts.L("_REPORT_NOT_WRITTEN");
            writeReport.Interactable = true;
        }
    }

    /// <summary>Moves to the previous (−1) or next (+1) child, round the list.</summary>
    public void ChoosePlayer(int step)
    {
        // Without children the remainder below would divide by zero.
        if (_players.Count == 0)
        {
            return;
        }
        // In C# the remainder keeps the sign of the left side, so a step back from the first child
        // needs the second half. With three children, index 0 and step -1: -1 % 3 is -1, plus 3 is
        // 2, and 2 % 3 is 2, the last child.
        _playerIndex = ((_playerIndex + step) % _players.Count + _players.Count) % _players.Count;
        ReadHistory();
    }

    /// <summary>Writes the report of the child on screen into the data folder, off the frame loop; the status line says where.</summary>
    public void WriteReport()
    {
        // Does nothing while the history is still being read, while another report is under way,
        // or when there is no data folder.
        if (summary == null || _writing != null || GameData.DataFolder is not { } folder)
        {
            return;
        }
        writeReport.Interactable = false;
        // The summary and the language are taken here, on the frame loop. Choosing another child
        // sets the summary field to null, and the running task must go on with the child that was
        // on screen at the click.
        GrownUpSummary shown = summary;
        string language = Core.Localisation.Localizer.CurrentLanguage;
        _writing = Task.Run(() => ReportFile.WriteInto(folder, shown, zone, NowUtc(), language));
    }

    private void ReadHistory()
    {
        // Null until the new read arrives, which keeps WriteReport from writing the previous
        // child's figures under the new name. The old charts and lists stay visible until Show
        // replaces them.
        summary = null;
        if (Player is not { } player)
        {
            playerName.Text = "";
            return;
        }
        playerName.Text = player.name;
        // The read gets a plain copy of the id, so it does not depend on Player, which may point
        // to another child by the time it runs.
        int id = player.playerId;
        // Without a play history a finished task with empty lists stands in, so Update builds and
        // shows a summary by the same path as for a child who has not played.
        _reading = PlayHistory.Current?.Read(database => (database.AttemptTallies(id), database.Sessions(id)), ([], []))
            ?? Task.FromResult<(List<AttemptTally>, List<PlaySession>)>(([], []));
    }

    /// <summary>
    /// Redraws everything that depends on the child. The parameter hides the field of the same
    /// name, which is the scroll list's rectangle. Worlds and Days need at least one entry each,
    /// since Max throws on an empty sequence of numbers.
    /// </summary>
    private void Show(GrownUpSummary figures)
    {
        levelsFinished.Text = SummaryTexts.Format("_LEVELS_FINISHED", figures.LevelsFinished, figures.Levels);
        // All worlds share one scale, the largest star total among them, so bars can be compared.
        // If the largest world has 60 stars, a world with 30 of 30 reaches half the full length;
        // its figure still reads 30/30.
        BarChart.DrawLying(starsChart, figures.Worlds.Select(world => new BarChart.Bar(SummaryTexts.WorldName(world.World), world.Stars,
            world.Stars + "/" + world.MaxStars, StarColor)).ToList(), figures.Worlds.Max(world => (float)world.MaxStars), 32f, 0.38f);
        int mostMinutes = figures.Days.Max(day => SummaryTexts.WholeMinutes(day.Played));
        // The scale ends at 10 minutes or more, so a short day is not drawn as a full one: if the
        // longest day has 3 minutes, its bar reaches three tenths of the height.
        BarChart.Draw(daysChart, figures.Days.Select(day => new BarChart.Bar(SummaryTexts.DayLabel(day.Day),
            SummaryTexts.WholeMinutes(day.Played), SummaryTexts.WholeMinutes(day.Played).ToString(CultureInfo.CurrentCulture), TimeColor)).ToList(),
            Math.Max(mostMinutes, 10), 28f);

        ideasTitle.Text = SummaryTexts.Format("_IDEAS_MASTERED", figures.IdeasMastered, IdeaCatalogue.All.Count);
        Clear(ideasList);
        // Rounded up, so an odd number leaves the first column one longer: with 7 ideas half is 4,
        // indexes 0 to 3 go to column 0 and 4 to 6 to column 1. Rounding down would send the last
        // idea to a third column.
        int half = (IdeaCatalogue.All.Count + 1) / 2;
        for (int i = 0; i < IdeaCatalogue.All.Count; i++)
        {
            Idea idea = IdeaCatalogue.All[i];
            int count = figures.IdeaProgress[idea];
            IdeaLine(ideasList.Node, idea, count, column: i / half, row: i % half);
        }
        // Placed 8 below the longer column. Line makes a box of one line without wrapping, so the
        // height and Wrap have to be set after it.
        Label rule = Line(ideasList.Node, "Rule", half * LINE_HEIGHT + 8f, SummaryTexts.L("_MASTERY_RULE"), IDEAS_WIDTH - 60f, 26f);
        rule.RectTransform.SizeDelta = new Vector2(IDEAS_WIDTH - 60f, 2f * LINE_HEIGHT);
        rule.Wrap = true;

        Clear(hardList);
        FillLines(hardList, figures.HardestLevels.Select(SummaryTexts.HardLevelLine).ToList(), "_NO_HARD_LEVELS");
        Clear(sessionsList);
        FillLines(sessionsList, figures.RecentSessions.Select(session => SummaryTexts.SessionLine(session, zone)).ToList(), "_NO_SESSIONS");
    }

    /// <summary>
    /// Expects an emptied list, as it only adds nodes. Nine lines are all shown; with twelve, eight
    /// are shown and the ninth place reads "+ 4", so the panel's height is never exceeded.
    /// </summary>
    private static void FillLines(RectTransform list, List<string> lines, string noneKey)
    {
        // A busy week has more sessions than the panel has lines: the newest are shown and the rest counted
        // (the report lists them all).
        int shown = lines.Count > LIST_LINES ? LIST_LINES - 1 : lines.Count;
        if (lines.Count == 0)
        {
            // An empty list gets the text of noneKey instead, in a box two lines high. Both loops
            // of work below are then skipped, because shown and the count are both zero.
            Label none = Line(list.Node, "None", 0, SummaryTexts.L(noneKey), PANEL_WIDTH - 60f);
            none.Wrap = true;
            none.RectTransform.SizeDelta = new Vector2(PANEL_WIDTH - 60f, 2f * LINE_HEIGHT);
        }
        for (int i = 0; i < shown; i++)
        {
            ListLine(list.Node, "Line" + i, i, lines[i]);
        }
        if (shown < lines.Count)
        {
            ListLine(list.Node, "More", shown, "+ " + (lines.Count - shown));
        }
    }

    /// <summary>
    /// One idea in a column of 430: the dot takes the first 32, the name runs from 42 to 350 and
    /// the progress from 356 to 412. The three widths hang together, so a wider progress needs a
    /// narrower name.
    /// </summary>
    private static void IdeaLine(Node parent, Idea idea, int count, int column, int row)
    {
        bool mastered = MasteryRule.IsMastered(count);
        float x = 30f + column * IDEA_COLUMN;
        Image dot = UiFactory.Image(parent, "Dot" + idea, mastered ? MasteredColor : NotYetColor, cornerRadius: 16f);
        // The offset of 11 centres the dot of 32 in a line of 54: 11 + 16 = 27.
        dot.RectTransform.Place(new Vector2(0f, 1f), new Vector2(32f, 32f), new Vector2(x, -(row * LINE_HEIGHT + 11f)));
        dot.RaycastTarget = false;
        Label name = UiFactory.Label(parent, "Idea" + idea, SummaryTexts.L(IdeaCatalogue.TextKey(idea)), 30f, MenuKit.DarkText, TextAnchor.MiddleLeft);
        name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(IDEA_COLUMN - 122f, LINE_HEIGHT), new Vector2(x + 42f, -row * LINE_HEIGHT));
        FitInBox(name, 30f);
        Label progress = UiFactory.Label(parent, "Progress" + idea, SummaryTexts.IdeaProgress(count), 30f,
            mastered ? MasteredColor : MenuKit.DarkText, TextAnchor.MiddleRight);
        progress.RectTransform.Place(new Vector2(0f, 1f), new Vector2(56f, LINE_HEIGHT), new Vector2(x + IDEA_COLUMN - 74f, -row * LINE_HEIGHT));
        progress.Wrap = false;
    }

    private void ShowReminder()
    {
        int minutes = GrownUpSettings.ReminderMinutes;
        // Zero minutes stands for no reminder and gets its own text rather than "0 minutes".
        Caption(reminder).Text = minutes == 0 ? SummaryTexts.L("_REMINDER_OFF") : SummaryTexts.Format("_REMINDER_MINUTES", minutes);
    }

    /// <summary>
    /// Takes a label found among the button's child nodes, so the button must have been built with
    /// one, even if its text was empty.
    /// </summary>
    private static Label Caption(Button button) => button.Node.GetComponentInChildren<Label>()!;

    /// <summary>
    /// The panels put in a row should add up to WIDE_PANEL with their gaps: 620 + 40 + 900, 760 +
    /// 40 + 760, or a single one of 1560.
    /// </summary>
    private static Node Row(Node content, float height)
    {
        RectTransform row = UiFactory.Rect(content, "Row");
        row.SizeDelta = new Vector2(WIDE_PANEL, height);
        row.Node.AddComponent(new LayoutElement { PreferredHeight = height, PreferredWidth = WIDE_PANEL });
        row.Node.AddComponent(new HorizontalLayoutGroup { Spacing = GAP, ChildAlignment = TextAnchor.UpperCenter });
        return row.Node;
    }

    /// <summary>A white panel with its title; returns the area under the title.</summary>
    private RectTransform Panel(Node row, string name, string titleKey, float width, float height)
    {
        Image panel = UiFactory.Image(row, name, PanelColor, cornerRadius: 32f);
        panel.RectTransform.SizeDelta = new Vector2(width, height);
        panel.Node.AddComponent(new LayoutElement { PreferredWidth = width, PreferredHeight = height });
        panel.RaycastTarget = false;
        Label title = UiFactory.Label(panel.Node, "Title", "", 42f, MenuKit.DarkText, TextAnchor.MiddleLeft);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(width - 60f, PANEL_TITLE_HEIGHT), new Vector2(30f, -10f));
        FitInBox(title, 42f);
        // The key has to be unique among the panels: a second panel with the same key would
        // replace the first here, and Start would leave the first title empty.
        _titlesByKey[titleKey] = title;
        panelTitles.Add(title);
        RectTransform area = UiFactory.Rect(panel.Node, "Area");
        // The title ends at 10 + 80 = 90 and the area begins at 100, with 20 left free at the
        // bottom. Lines and charts inside count from this area, not from the panel's edge.
        area.Stretch(0f, 20f, 0f, PANEL_TITLE_HEIGHT + 20f);
        return area;
    }

    private static Toggle SettingRow(Node panel, string key, int row)
    {
        SettingLabel(panel, "Label" + key, row, SummaryTexts.L(key));
        Toggle toggle = UiFactory.Toggle(panel, key, isOn: false);
        // The toggle's centre lies at row × 90 - 3 + 30, that is 27 below the row's start, the
        // same as its label's. For row 1 both are at 117.
        toggle.RectTransform.Place(new Vector2(1f, 1f), new Vector2(110f, 60f), new Vector2(-115f, -(row * SETTING_ROW - 3f)));
        return toggle;
    }

    /// <summary>A setting's name beside its control, centred on the control's row; a long one takes two lines.</summary>
    private static void SettingLabel(Node panel, string name, int row, string text)
    {
        const float Height = SETTING_ROW - 10f;
        // The box is 80 high instead of 54, so its top is raised by half the difference, 13, to
        // keep the centre where a one-line text would have it.
        Label label = Line(panel, name, row * SETTING_ROW - (Height - LINE_HEIGHT) / 2f, text, 1100f);
        label.RectTransform.SizeDelta = new Vector2(1100f, Height);
        FitInBox(label, TEXT_SIZE);
    }

    /// <summary>A one-line text whose top is <paramref name="top"/> below the top of <paramref name="parent"/>.</summary>
    private static Label Line(Node parent, string name, float top, string text = "", float width = PANEL_WIDTH - 60f, float size = TEXT_SIZE)
    {
        Label label = UiFactory.Label(parent, name, text, size, MenuKit.DarkText, TextAnchor.MiddleLeft);
        label.RectTransform.Place(new Vector2(0f, 1f), new Vector2(width, LINE_HEIGHT), new Vector2(30f, -top));
        // Markup is off, so characters in a text that look like tags are shown as they are.
        label.RichText = false;
        FitOneLine(label, size);
        return label;
    }

    /// <summary>A line of a list panel: a long one (a long world name, a language's long words) takes two rows of its box.</summary>
    private static void ListLine(Node parent, string name, int row, string text)
    {
        Label label = Line(parent, name, row * LIST_LINE_HEIGHT, text);
        // Line has made a box of 54 without wrapping. The full row height of 64 and the wrapping
        // are set afterwards, as the reverse order would undo them.
        label.RectTransform.SizeDelta = new Vector2(PANEL_WIDTH - 60f, LIST_LINE_HEIGHT);
        FitInBox(label, TEXT_SIZE);
    }

    /// <summary>Shrinks a text a little and then breaks it into lines, rather than cutting it.</summary>
    private static void FitInBox(Label label, float size)
    {
        FitOneLine(label, size);
        // Must follow FitOneLine, which turns wrapping off.
        label.Wrap = true;
    }

    private static void FitOneLine(Label label, float size)
    {
        label.Wrap = false;
        label.BestFit = true;
        // The text may shrink to six tenths of its size: one of 36 goes down to 21.6 at the least.
        label.MinFontSize = size * 0.6f;
        label.MaxFontSize = size;
        label.RaycastTarget = false;
    }

    private static void Clear(RectTransform area)
    {
        // Walks a copy of the children, so that destroying one cannot disturb the loop.
        foreach (Node child in area.Node.Children.ToArray())
        {
            child.Destroy();
        }
    }

    /// <summary>
    /// Takes the play history's own clock when there is one, so the summary and the report count
    /// from the same time source as the history, and the system clock otherwise.
    /// </summary>
    private static DateTime NowUtc() => (PlayHistory.Current?.Clock ?? TimeProvider.System).GetUtcNow().UtcDateTime;
}
