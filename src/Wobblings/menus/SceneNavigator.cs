using Wobblings.Core.Content;
using Wobblings.Core.Resources;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Menus;

/// <summary>
/// The scene stack as the content logic and the menus use it. A screen that has not been built yet is not
/// registered: asking for it writes one developer line and changes nothing, and takes away the loading overlay, so the screen that asked stays usable.
/// </summary>
public sealed class SceneNavigator(SceneHost host) : IScreenNavigator
{
    public void PushScene(string sceneName, bool addToHierarchy) => Open(host, sceneName, addToHierarchy);

    /// <summary>Pushes <paramref name="sceneName"/> when it exists; returns whether it did.</summary>
    public static bool Open(SceneHost host, string sceneName, bool addToHierarchy = true)
    {
        if (!host.Scenes.IsRegistered(sceneName))
        {
            DeveloperLog.Write($"The screen \"{sceneName}\" is not in the game yet; staying on \"{host.Scenes.CurrentName}\".");
            host.Events.Broadcast(SceneHierarchyManager.HideLoadingScreenEvent);
            return false;
        }
        SceneHierarchyManager.PushScene(sceneName, addToHierarchy);
        return true;
    }
}
