/*
 * Adds up how long the current child has played today and covers the screen once that reaches the
 * chosen limit. Update drives it: a change of child or day starts one asynchronous read of the
 * earlier sessions, later frames poll that task, and the running session's time is then added on
 * top. ShowPause builds the canvas and sets the shared NO_INTERACTION flag; Continue, which the OK
 * button calls, removes the canvas and clears the flag. While the canvas is up, Update does
 * nothing.
 */
using System.Numerics;
using Wobblings.Core.History;
using Wobblings.Core.Players;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.History;
using Wobblings.Menus;
using Wobblings.Play;

namespace Wobblings.GrownUps;

/// <summary>
/// The daily play-time reminder: once a child has played as long today as the grown-ups chose, a friendly pause
/// screen covers whatever is on screen (the game beneath waits as it was) until the child taps OK. It comes once
/// a day per child. Today's earlier sessions are read from the history; the current one is counted as it runs.
/// </summary>
public sealed class PlayTimeReminder : Component
{
    public const string OBJECT_NAME = "PlayTimeReminder";
    public const int SORTING_ORDER = 900;

    private static readonly Color Night = new(48, 56, 110);
    private static readonly Color MoonColor = new(255, 226, 120);

    public HistoryKeeper? keeper;
    public TimeZoneInfo zone = TimeZoneInfo.Local;
    public Label? pauseText;

    /// <summary>
    /// Lives as long as this component. Without it the next frame after Continue would open the
    /// pause again, as the time played is still over the limit.
    /// </summary>
    private readonly HashSet<(int Player, DateOnly Day)> _shown = [];
    /// <summary>
    /// The child and day that _reading and _earlierToday belong to.
    /// </summary>
    private (int Player, DateOnly Day)? _counting;
    private Task<TimeSpan>? _reading;
    /// <summary>
    /// Null means not read yet, which differs from zero: no earlier play today.
    /// </summary>
    private TimeSpan? _earlierToday;
    private Canvas? _pause;

    /// <summary>The pause screen while it shows.</summary>
    public Canvas? PauseScreen => _pause;

    public static PlayTimeReminder Install(Scene persistent, HistoryKeeper keeper) =>
        persistent.Add(OBJECT_NAME).AddComponent(new PlayTimeReminder { keeper = keeper });

    protected override void Update()
    {
        int minutes = GrownUpSettings.ReminderMinutes;
        // A limit of 0 minutes turns the reminder off.
        if (minutes == 0 || _pause != null || keeper?.Session is not { } session || PlayHistory.Current is not { } history)
        {
            return;
        }
        DateTime now = history.Clock.GetUtcNow().UtcDateTime;
        DateOnly today = DateOnly.FromDateTime(TimeZoneInfo.ConvertTimeFromUtc(now, zone));
        var key = (session.PlayerId, today);
        if (_counting != key)
        {
            // Set before the read starts, so the following frames don't start it again. Replacing
            // _reading also drops a read still running for the previous child or day.
            _counting = key;
            _earlierToday = null;
            // The running session is added live further down, so a stored row of it must not be
            // counted here too.
            DateTime sessionStart = session.StartedUtc;
            _reading = history.Read(database => database.Sessions(key.PlayerId)
                .Where(earlier => earlier.StartedUtc != sessionStart)
                .Select(earlier => PlayedOn(earlier, today))
                .Aggregate(TimeSpan.Zero, (sum, part) => sum + part), TimeSpan.Zero);
        }
        // Polled, so Result is taken only when it can't block the frame.
        if (_reading is { IsCompleted: true } reading)
        {
            _earlierToday = reading.Result;
            _reading = null;
        }
        if (_earlierToday is not { } earlier || _shown.Contains(key))
        {
            return;
        }
        // Ending a copy of the session at now gives its length so far. With a limit of 30 minutes
        // and 20 played earlier, the pause comes when this session reaches 10.
        TimeSpan played = earlier + PlayedOn(session with { EndedUtc = now }, today);
        if (played >= TimeSpan.FromMinutes(minutes))
        {
            _shown.Add(key);
            ShowPause(SummaryTexts.WholeMinutes(played));
        }
    }

    /// <summary>Closes the pause screen; play goes on where it stopped.</summary>
    public void Continue()
    {
        // Returning here keeps a stray call from clearing NO_INTERACTION when no pause of this
        // component had set it.
        if (_pause == null)
        {
            return;
        }
        _pause.Node.Destroy();
        _pause = null;
        pauseText = null;
        InteractionManager.NO_INTERACTION = false;
    }

    /// <summary>
    /// The part of a session that falls on the given local day, or zero if none does. A session
    /// from 23:50 to 00:20 gives the new day 20 minutes and the old one 10.
    /// </summary>
    private TimeSpan PlayedOn(PlaySession session, DateOnly day)
    {
        DateTime start = TimeZoneInfo.ConvertTimeFromUtc(session.StartedUtc, zone);
        DateTime end = start + session.Duration;
        DateTime dayStart = day.ToDateTime(TimeOnly.MinValue);
        DateTime dayEnd = dayStart.AddDays(1);
        DateTime from = start > dayStart ? start : dayStart;
        DateTime to = end < dayEnd ? end : dayEnd;
        return to > from ? to - from : TimeSpan.Zero;
    }

    private void ShowPause(int minutesPlayed)
    {
        InteractionManager.NO_INTERACTION = true;
        Canvas canvas = MenuKit.Canvas(Node.Scene!, SORTING_ORDER);
        Image night = MenuKit.Background(canvas, Night);
        night.RaycastTarget = true;
        Image moon = UiFactory.Image(canvas.Node, "Moon", MoonColor, cornerRadius: 110f);
        moon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(220f, 220f), new Vector2(-40f, 250f));
        // A disc in the background's colour, added after the moon and shifted right and up, covers
        // part of it and leaves a crescent.
        Image shade = UiFactory.Image(canvas.Node, "MoonShade", Night, cornerRadius: 95f);
        shade.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(190f, 190f), new Vector2(30f, 290f));
        foreach ((float x, float y, float size) in new[] { (-420f, 330f, 34f), (380f, 380f, 26f), (300f, 180f, 18f), (-300f, 120f, 22f), (520f, 60f, 30f) })
        {
            Image star = UiFactory.Image(canvas.Node, "Star", MoonColor, cornerRadius: size / 2f);
            star.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size, size), new Vector2(x, y));
        }
        Label title = UiFactory.Label(canvas.Node, "Title", SummaryTexts.L("_BREAK_TITLE"), 96f, Color.White);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1500f, 140f), new Vector2(0f, 20f));
        title.BestFit = true;
        title.MinFontSize = 48f;
        title.MaxFontSize = 96f;
        pauseText = UiFactory.Label(canvas.Node, "Text", SummaryTexts.Format("_BREAK_TEXT", minutesPlayed), 50f, Color.White);
        pauseText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1400f, 220f), new Vector2(0f, -160f));
        pauseText.BestFit = true;
        pauseText.MinFontSize = 30f;
        pauseText.MaxFontSize = 50f;
        Button ok = UiFactory.Button(canvas.Node, "Ok", SummaryTexts.L("_OK"), Continue, MenuKit.ButtonOrange, fontSize: 52f);
        ok.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(320f, 120f), new Vector2(0f, -380f));
        _pause = canvas;
    }
}
