using System.Globalization;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.UI.Focus;
using Wobblings.Play;

namespace Wobblings.Tools.Monkey;

/// <summary>
/// What the game must never do while the monkey plays, checked after every frame: a loading overlay that stays up,
/// a screen with no control left to tap for a while, a picture drawn from a texture already freed, a save that
/// does not read back, a creature of the game screen in two places or in none, a puzzle solved with a creature off
/// the board, the focus ring resting on something the keys cannot reach. A breach throws <see cref="MonkeyFailure"/>.
/// </summary>
public sealed class MonkeyWatch
{
    public const double LOADING_LIMIT_SECONDS = 3;
    public const double NO_CONTROL_LIMIT_SECONDS = 6;

    // A screen change moves the focus at the start of the next frame; longer than this is a fault.
    public const double FOCUS_ASTRAY_LIMIT_SECONDS = 0.5;

    private GameHost? _host;
    private double _loadingSince = double.NaN;
    private double _noControlSince = double.NaN;
    private double _focusAstraySince = double.NaN;
    private int _releasedDraws;

    public SaveWatch Saves { get; } = new();

    /// <summary>Frames in which a puzzle's creatures were counted.</summary>
    public int BoardFramesChecked { get; private set; }

    /// <summary>Game seconds of those frames.</summary>
    public double BoardSecondsChecked { get; private set; }

    public void Use(GameHost host)
    {
        _host = host;
        _loadingSince = double.NaN;
        _noControlSince = double.NaN;
        _focusAstraySince = double.NaN;
        _releasedDraws = host.Backend.Graphics is HeadlessGraphics graphics ? graphics.ReleasedTextureDraws : 0;
    }

    public void AfterFrame(int reachableControls)
    {
        GameHost host = _host ?? throw new InvalidOperationException("The watch has no game.");
        double now = host.Time.UnscaledNowExact;
        bool loading = host.Scenes.Current?.Root.GetComponentsInChildren<LoadingScreen>().Any(l => l.IsShown) ?? false;
        _loadingSince = Since(_loadingSince, loading, now);
        if (now - _loadingSince > LOADING_LIMIT_SECONDS)
        {
            throw new MonkeyFailure(Seconds("the loading overlay has covered the screen for more than {0} s", LOADING_LIMIT_SECONDS));
        }
        _noControlSince = Since(_noControlSince, reachableControls == 0, now);
        if (now - _noControlSince > NO_CONTROL_LIMIT_SECONDS)
        {
            throw new MonkeyFailure(Seconds("no enabled control could be reached for more than {0} s (a cover with no way out)", NO_CONTROL_LIMIT_SECONDS));
        }
        if (host.Backend.Graphics is HeadlessGraphics graphics && graphics.ReleasedTextureDraws > _releasedDraws)
        {
            throw new MonkeyFailure("a picture was drawn from a texture that had already been freed");
        }
        LookAtTheFocus(host, now);
        LookAtTheBoard(host);
        Saves.Look();
    }

    // Enter must never press a hidden control, one under a dialog or one of a screen that has gone.
    private void LookAtTheFocus(GameHost host, double now)
    {
        bool astray = FocusNavigator.Of(host) is { RingVisible: true, Capture: null, Focused: { } focused } navigator
            && !navigator.Targets().Contains(focused);
        _focusAstraySince = Since(_focusAstraySince, astray, now);
        if (now - _focusAstraySince > FOCUS_ASTRAY_LIMIT_SECONDS)
        {
            throw new MonkeyFailure(Seconds("the focus ring has rested for more than {0} s on something the keys cannot reach", FOCUS_ASTRAY_LIMIT_SECONDS));
        }
    }

    // Every creature of the puzzle is in one place: a stack, an electrified seat, a hand or the start row.
    private void LookAtTheBoard(GameHost host)
    {
        if (host.Scenes.Current?.Root.GetComponentInChildren<ScaleLevelManager>() is not { scale: { } scale, currentPuzzle: { } puzzle } manager)
        {
            return;
        }
        BoardCensus census = BoardCensus.Take(scale, manager.weights);
        if (!census.Adds || census.Creatures != puzzle.Weights.Count)
        {
            throw new MonkeyFailure($"the creatures of the puzzle ({puzzle.Weights.Count}) are not each in one place: {census}");
        }
        if (manager.puzzleCompleted && !census.AllSeated)
        {
            throw new MonkeyFailure($"the puzzle counts as solved with a creature off the board: {census}");
        }
        BoardFramesChecked++;
        BoardSecondsChecked += host.Time.UnscaledDeltaTime;
    }

    private static double Since(double since, bool holds, double now) => !holds ? double.NaN : double.IsNaN(since) ? now : since;

    private static string Seconds(string format, double seconds) => string.Format(CultureInfo.InvariantCulture, format, seconds);
}
