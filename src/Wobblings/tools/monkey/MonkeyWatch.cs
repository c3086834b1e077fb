using System.Globalization;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;

namespace Wobblings.Tools.Monkey;

/// <summary>
/// What the game must never do while the monkey plays, checked after every frame: a loading overlay that stays up,
/// a screen with no control left to tap for a while, a picture drawn from a texture already freed, a save that
/// does not read back. A breach throws <see cref="MonkeyFailure"/>.
/// </summary>
public sealed class MonkeyWatch
{
    public const double LOADING_LIMIT_SECONDS = 3;
    public const double NO_CONTROL_LIMIT_SECONDS = 6;

    private GameHost? _host;
    private double _loadingSince = double.NaN;
    private double _noControlSince = double.NaN;
    private int _releasedDraws;

    public SaveWatch Saves { get; } = new();

    public void Use(GameHost host)
    {
        _host = host;
        _loadingSince = double.NaN;
        _noControlSince = double.NaN;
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
        Saves.Look();
    }

    private static double Since(double since, bool holds, double now) => !holds ? double.NaN : double.IsNaN(since) ? now : since;

    private static string Seconds(string format, double seconds) => string.Format(CultureInfo.InvariantCulture, format, seconds);
}
