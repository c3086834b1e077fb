namespace Wobblings.Engine.SceneGraph;

/// <summary>
/// Scenes by name. Each is registered with a builder that fills a fresh scene in code. <see cref="Load"/> takes
/// effect at the end of the frame: the current scene is destroyed and the new one built. Nodes handed to
/// <see cref="KeepAcrossLoads"/> live in a scene of their own that is never replaced.
/// </summary>
public sealed class SceneManager
{
    private readonly SceneHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new();

    internal SceneManager(SceneHost host)
    {
        _host = host;
        Persistent = new Scene("Persistent", host);
    }

    /// <summary>The scene on screen; null before the first load.</summary>
    public Scene? Current { get; private set; }

    public string? CurrentName => Current?.Name;

    /// <summary>The name of the scene that will replace the current one at the end of this frame.</summary>
    public string? PendingLoad { get; private set; }

    /// <summary>Holds the nodes kept across loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<Scene>? Loaded;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Replaces the current scene at the end of the frame; the last request in a frame wins.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
        }
        PendingLoad = name;
    }

    /// <summary>Moves a node (with its subtree) into the persistent scene, keeping its world transform.</summary>
    public void KeepAcrossLoads(Node node) => node.SetParent(Persistent.Root, keepWorldTransform: true);

    internal void UnloadAll()
    {
        PendingLoad = null;
        Current?.Unload();
        Current = null;
        Persistent.Unload();
    }

    internal void ApplyPendingLoad()
    {
        if (PendingLoad is not { } name)
        {
            return;
        }
        PendingLoad = null;
        Current?.Unload();
        Current = new Scene(name, _host);
        _builders[name](Current);
        Loaded?.Invoke(Current);
    }
}
