using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Navigation;

/// <summary>
/// Goes back when the device's back key (Escape) goes down or the button on its node is tapped: one step, or down
/// to <see cref="PopToScene"/> when that is set. A target that is not on the stack loads nothing, so the overlay
/// that was shown is taken away again instead of covering the screen for good. A screen that is already being left
/// (a tap on the button and the back key in the same frame) goes back only once.
/// </summary>
public sealed class BackButton : Component
{
    public string? PopToScene { get; set; }

    public void BackButtonPushed()
    {
        if (Host?.Scenes.PendingLoad != null)
        {
            return;
        }
        SceneHierarchyManager.Broadcast(SceneHierarchyManager.ShowLoadingScreenEvent);
        if (string.IsNullOrEmpty(PopToScene))
        {
            SceneHierarchyManager.PopScene();
            return;
        }
        if (!SceneHierarchyManager.Scenes.Contains(PopToScene))
        {
            EngineLog.Write($"Back to \"{PopToScene}\" refused: it is not on the scene stack.");
            SceneHierarchyManager.Broadcast(SceneHierarchyManager.HideLoadingScreenEvent);
            return;
        }
        SceneHierarchyManager.PopToScene(PopToScene);
    }

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Clicked += BackButtonPushed;
        }
    }

    protected override void Update()
    {
        if (Input.BackPressed)
        {
            BackButtonPushed();
        }
    }
}
