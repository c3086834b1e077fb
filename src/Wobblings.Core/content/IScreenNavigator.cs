namespace Wobblings.Core.Content;

/// <summary>
/// The scene stack as the content logic sees it. The game installs its own; Core only asks for a scene
/// by name.
/// </summary>
public interface IScreenNavigator
{
    /// <summary>Opens the scene; it is recorded on the stack only when addToHierarchy is true.</summary>
    void PushScene(string sceneName, bool addToHierarchy);
}
