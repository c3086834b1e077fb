/*
 * Sets up a running game for the navigation tests. The constructor registers the scenes, loads the
 * first one and hands the host to the static SceneHierarchyManager. Tests then push and pop
 * through that manager and call Step to let the scene changes happen.
 */
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.Navigation;

/// <summary>A headless game with the screens of the game registered, each with a loading overlay; some with a back button.</summary>
internal sealed class NavigationGame
{
    public static readonly string[] SceneNames =
    [
        "CategoriesMenu", "FirstStart", "CreatePlayerStep1", "CreatePlayerStep2", "LevelsMenu", "GameView", "Result", "Badges",
        "Settings",
    ];

    public NavigationGame(string first = "CategoriesMenu", string? backTarget = null)
    {
        Backend = new HeadlessBackend();
        Host = new GameHost(Backend);
        foreach (string name in SceneNames)
        {
            Host.Scenes.Register(name, scene => Build(scene, backTarget));
        }
        Host.Events.AddListener(SceneHierarchyManager.ShowLoadingScreenEvent, () => ShowEvents++);
        Host.Scenes.Load(first);
        // The frame makes the first scene current before Use takes over the host; the tests rely
        // on that scene being the bottom entry of the stack.
        Host.Step();
        SceneHierarchyManager.Use(Host);
    }

    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public int ShowEvents { get; private set; }
    public Scene Current => Host.Scenes.Current!;
    /// <summary>
    /// Looked up afresh on each read, so after a scene change this is the new scene's overlay.
    /// </summary>
    public LoadingScreen Overlay => Current.Root.GetComponentInChildren<LoadingScreen>()!;

    public void Step(int frames = 1) => Host.Step(frames);

    private static void Build(Scene scene, string? backTarget)
    {
        Canvas canvas = UiFactory.Canvas(scene);
        LoadingScreen.Create(canvas);
        if (scene.Name is "Badges" or "Settings")
        {
            Button back = UiFactory.Button(canvas.Node, "Back", "Back");
            // With a null target the button goes back one step; otherwise it pops to the named
            // scene.
            back.Node.AddComponent(new BackButton { PopToScene = backTarget });
        }
        if (scene.Name == "LevelsMenu")
        {
            Button badges = UiFactory.Button(canvas.Node, "Badges", "Badges");
            badges.Node.AddComponent(new LoadSceneButton { SceneToLoad = "Badges" });
        }
    }
}
