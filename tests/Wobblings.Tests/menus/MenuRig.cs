using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Core.Resources;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Menus;
using Wobblings.Messages;
using Wobblings.Play;
using Wobblings.Players;
using Wobblings.Progress;

namespace Wobblings.Tests.Menus;

/// <summary>
/// The real game's start-up on a headless host with a data folder of its own, without sound and pictures. Screens
/// other helpers build can be stood in for with <see cref="StandIn"/>.
/// </summary>
internal sealed class MenuRig : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();
    private readonly Action<string> _previousLog;

    public MenuRig(string? firstScene = null, string? language = null, int width = 1280, int height = 720, Action? beforeStart = null)
    {
        _previousLog = DeveloperLog.SetSink(Log.Add);
        Backend = new HeadlessBackend(width, height);
        Host = new GameHost(Backend);
        GameRun.Install(Host, new GameRunOptions
        {
            DataDir = _folder.Path,
            Language = language,
            DeviceLanguage = "English",
            FirstScene = firstScene,
            Sound = GameRunSound.Off,
            Pictures = false,
        });
        beforeStart?.Invoke();
    }

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    public List<string> Log { get; } = [];

    public string DataFolder => _folder.Path;

    public string? Current => Host.Scenes.CurrentName;

    public List<string> Stack => SceneHierarchyManager.Scenes;

    /// <summary>A plain screen in place of one another helper builds; <paramref name="onOpen"/> runs when it is built.</summary>
    public void StandIn(string scene, Action? onOpen = null) => Host.Scenes.Register(scene, _ => onOpen?.Invoke());

    public static PlayerPersistable AddPlayer(string name = "Ann", int avatar = 4)
    {
        GameData.CreatePlayer(name, avatar);
        return GameData.CurrentPlayer();
    }

    public T Controller<T>() where T : class =>
        Host.Scenes.Current!.Root.GetComponentInChildren<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on {Current}.");

    public void Step(int frames = 1) => Host.Step(frames);

    public void Run(float seconds)
    {
        double end = Host.Time.NowExact + seconds - 1e-9;
        while (Host.Time.NowExact < end)
        {
            Host.Step();
        }
    }

    /// <summary>
    /// Steps until the condition holds, for work that finishes on another thread (the play history, a report):
    /// frames go on with a short sleep between them, for at most ten seconds of wall time.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Host.Step();
            Thread.Sleep(2);
        }
        Assert.True(condition(), what);
    }

    public void PressEscape()
    {
        Backend.Input.PressKey(Key.Escape);
        Host.Step();
    }

    /// <summary>
    /// A finger down and up on the middle of a UI element, a frame each, then a frame for what it started. A frame
    /// runs first, so a screen that just opened has laid itself out.
    /// </summary>
    public void Tap(Node target)
    {
        Host.Step();
        Tap(UiFactory.RectOf(target).ScreenRect.Center);
    }

    public void Tap(Vector2 at)
    {
        Backend.Input.Press(0, at);
        Host.Step();
        Backend.Input.Release(0);
        Host.Step(2);
    }

    /// <summary>A finger pressed at <paramref name="from"/>, moved to <paramref name="to"/> over some frames, and lifted.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Backend.Input.Press(0, from);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            Backend.Input.Move(0, Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
        Backend.Input.Release(0);
        Host.Step(2);
    }

    /// <summary>Turns the wheel over a window pixel (negative turns bring what is below into view).</summary>
    public void Wheel(Vector2 at, float notches)
    {
        Backend.Input.MovePointer(at);
        Backend.Input.Scroll(notches);
        Host.Step(2);
    }

    /// <summary>The dialogs open on the screen, over all its dialog managers.</summary>
    public List<Message> OpenDialogs =>
        Host.Scenes.Current!.Root.GetComponentsInChildren<MessageManager>().Select(manager => manager.currentMessage).OfType<Message>().ToList();

    /// <summary>The button of the open dialog with this caption.</summary>
    public Node DialogButton(string caption) =>
        OpenDialogs.Single().Node.GetComponentsInChildren<MessageButton>().Single(button => button.buttonTitle.Text == caption).Node;

    public void Dispose()
    {
        Host.Dispose();
        DeveloperLog.SetSink(_previousLog);
        SaveNotices.Reset();
        _folder.Dispose();
    }
}
