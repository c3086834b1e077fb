using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Navigation;

/// <summary>
/// The dark overlay that covers a screen while the next one loads. It listens for "SHOW_LOADING_SCREEN" and
/// "HIDE_LOADING_SCREEN" from its creation until its removal; it starts hidden, so a new scene hides it by replacing it.
/// The engine knows no languages: the game sets <see cref="TextSource"/> (for example to its localised "_LOADING").
/// </summary>
public sealed class LoadingScreen : Component
{
    /// <summary>Gives the overlay's text when a screen opens; null leaves the text as it is.</summary>
    public static Func<string>? TextSource { get; set; }

    public Label? LoadingText { get; set; }

    public Node? DarkView { get; set; }

    public bool IsShown => DarkView?.Active ?? false;

    /// <summary>Shows the dark view, in front of what was added to the screen after the overlay.</summary>
    public void Show()
    {
        if (DarkView == null)
        {
            return;
        }
        DarkView.Active = true;
        Node.SetSiblingIndex(Node.Parent?.Children.Count ?? 0);
    }

    public void Hide()
    {
        if (DarkView != null)
        {
            DarkView.Active = false;
        }
    }

    protected override void Awake()
    {
        Listen(SceneHierarchyManager.ShowLoadingScreenEvent, Show);
        Listen(SceneHierarchyManager.HideLoadingScreenEvent, Hide);
    }

    protected override void Start()
    {
        Hide();
        if (LoadingText != null && TextSource != null)
        {
            LoadingText.Text = TextSource();
        }
    }

    /// <summary>A full-screen overlay with a centred text on a canvas, ready to use.</summary>
    public static LoadingScreen Create(Canvas canvas)
    {
        RectTransform root = UiFactory.Rect(canvas.Node, "LoadingScreen");
        root.Stretch();
        Image dark = UiFactory.Image(root.Node, "DarkView", new Color(0, 0, 0, 200));
        dark.RectTransform.Stretch();
        Label text = UiFactory.Label(dark.Node, "LoadingText", "", 56f, Color.White);
        text.RectTransform.Stretch();
        return root.Node.AddComponent(new LoadingScreen { LoadingText = text, DarkView = dark.Node });
    }
}
