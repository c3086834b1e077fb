using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Menus;
using Wobblings.Progress;

namespace Wobblings.Tests.Progress;

/// <summary>
/// The game's screens on a headless host with a data folder of their own; the catalogue is the shipped one.
/// Time runs in fixed steps of 1/60 s.
/// </summary>
internal sealed class ScreenRig : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();

    public ScreenRig(int width = 1280, int height = 720)
    {
        Host = new GameHost(new HeadlessBackend(width, height));
        GameRun.Install(Host, TestRun.Bare(_folder.Path));
    }

    public GameHost Host { get; }

    public string? Scene => Host.Scenes.CurrentName;

    public IReadOnlyList<string> Stack => SceneHierarchyManager.Scenes;

    /// <summary>Opens <paramref name="scene"/> as the first screen (the bottom of the stack) and runs its first frames.</summary>
    public void Open(string scene)
    {
        Host.Scenes.Load(scene);
        Host.Step();
        _ = SceneHierarchyManager.Scenes;
        Host.Step();
    }

    /// <summary>Runs the host until <paramref name="seconds"/> have passed since the screen opened… or from now on.</summary>
    public void Run(float seconds)
    {
        double end = Host.Time.NowExact + seconds - 1e-9;
        while (Host.Time.NowExact < end)
        {
            Host.Step();
        }
    }

    public T Controller<T>() where T : class =>
        Host.Scenes.Current!.Nodes.Select(node => node.GetComponent<T>()).FirstOrDefault(c => c != null)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in \"{Scene}\".");

    public static PlayerPersistable AddPlayer(string name, int avatar = 1)
    {
        GameData.CreatePlayer(name, avatar);
        return GameData.CurrentPlayer();
    }

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
    }
}
