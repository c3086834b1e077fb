using Wobblings.Engine.Host;

namespace Wobblings.Engine.Navigation;

/// <summary>
/// The stack of scene names that records how the user reached the current screen, bottom first. Every change of
/// scene announces "SHOW_LOADING_SCREEN" first; the load itself happens at the end of the frame. The game hands over
/// its host once with <see cref="Use"/>; the stack is made on first use, holding the scene active at that moment.
/// </summary>
public static class SceneHierarchyManager
{
    public const string ShowLoadingScreenEvent = "SHOW_LOADING_SCREEN";
    public const string HideLoadingScreenEvent = "HIDE_LOADING_SCREEN";

    private static GameHost? _host;
    private static List<string>? _scenes;
    private static string? _homeScene;

    /// <summary>The stack, bottom first; the last entry names the scene on screen (or the one a load without an entry came from).</summary>
    public static List<string> Scenes => _scenes ??= [ActiveSceneName];

    /// <summary>Sets the host whose scenes and events navigation uses, and starts a new stack.</summary>
    /// <param name="homeScene">Where one step back goes from a screen that is alone on the stack (one opened first
    /// on its own); null keeps that a caller error.</param>
    public static void Use(GameHost host, string? homeScene = null)
    {
        _host = host;
        _scenes = null;
        _homeScene = homeScene;
    }

    /// <summary>Forgets the host, the stack and the home screen (the run is over).</summary>
    public static void Release()
    {
        _host = null;
        _scenes = null;
        _homeScene = null;
    }

    public static void PushScene(string name) => PushScene(name, true);

    public static void PushScene(string name, bool addToHierarchy)
    {
        Broadcast(ShowLoadingScreenEvent);
        if (addToHierarchy)
        {
            Scenes.Add(name);
        }
        Host.Scenes.Load(name);
    }

    /// <summary>One step back; from a screen alone on the stack, to the home screen, which then is the whole stack.</summary>
    public static void PopScene()
    {
        if (Scenes.Count < 2)
        {
            if (_homeScene == null)
            {
                throw new InvalidOperationException("PopScene needs at least two scenes on the stack, or a home screen.");
            }
            Broadcast(ShowLoadingScreenEvent);
            Scenes.Clear();
            Scenes.Add(_homeScene);
            Host.Scenes.Load(_homeScene);
            return;
        }
        Broadcast(ShowLoadingScreenEvent);
        Scenes.RemoveAt(Scenes.Count - 1);
        Host.Scenes.Load(Scenes[^1]);
    }

    /// <summary>Back to the topmost entry of that name; does nothing at all when the name is not on the stack.</summary>
    public static void PopToScene(string scene)
    {
        if (!Scenes.Contains(scene))
        {
            return;
        }
        Broadcast(ShowLoadingScreenEvent);
        while (Scenes[^1] != scene)
        {
            Scenes.RemoveAt(Scenes.Count - 1);
        }
        Host.Scenes.Load(scene);
    }

    /// <summary>Loads the active scene again; the stack stays as it is.</summary>
    public static void ReloadCurrentScene()
    {
        Broadcast(ShowLoadingScreenEvent);
        Host.Scenes.Load(ActiveSceneName);
    }

    internal static void Broadcast(string eventName) => Host.Events.Broadcast(eventName);

    private static GameHost Host => _host ?? throw new InvalidOperationException(
        "SceneHierarchyManager has no host; call SceneHierarchyManager.Use(host) at start-up.");

    private static string ActiveSceneName => Host.Scenes.CurrentName ?? Host.Scenes.PendingLoad
        ?? throw new InvalidOperationException("No scene is active yet.");
}
