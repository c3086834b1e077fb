using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Tests.Support;

/// <summary>A headless host with one scene "Test" built by the given code and already loaded.</summary>
internal sealed class TestGame
{
    public TestGame(Action<Scene>? build = null)
    {
        Backend = new HeadlessBackend();
        // Engine tests measure with the back end's own font, whatever fonts the game ships.
        Host = new GameHost(Backend) { ResourceRoot = null };
        Host.Scenes.Register("Test", scene => build?.Invoke(scene));
        Host.Scenes.Load("Test");
        Host.Step();
    }

    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public Scene Scene => Host.Scenes.Current!;

    public Node Add(string name) => Scene.Add(name);

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps until game time has advanced by at least the given seconds.</summary>
    public void Run(float seconds)
    {
        double end = Host.Time.NowExact + seconds - 1e-9;
        while (Host.Time.NowExact < end)
        {
            Host.Step();
        }
    }
}
