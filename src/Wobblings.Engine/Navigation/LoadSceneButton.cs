using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Navigation;

/// <summary>Opens <see cref="SceneToLoad"/> on top of the stack when the button on its node is tapped.</summary>
public sealed class LoadSceneButton : Component
{
    public string SceneToLoad { get; set; } = "";

    public void LoadScene()
    {
        SceneHierarchyManager.Broadcast(SceneHierarchyManager.ShowLoadingScreenEvent);
        SceneHierarchyManager.PushScene(SceneToLoad);
    }

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Clicked += LoadScene;
        }
    }
}
