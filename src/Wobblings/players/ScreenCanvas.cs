using System.Numerics;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Players;

/// <summary>
/// The canvas of a menu-like screen: 1920 × 1080 reference units that scale with the height on wide windows and,
/// on narrower ones, as <see cref="narrowMatch"/> says: with the width (0, the default), so the canvas is never
/// smaller than the reference in either direction, or partly with the height, so a screen whose layout follows
/// the canvas width keeps its texts and buttons large on tall windows.
/// </summary>
public sealed class ScreenCanvas : Component
{
    public static readonly Vector2 Reference = new(1920f, 1080f);

    public Canvas canvas = null!;

    /// <summary>How much the canvas follows the height on windows narrower than 16:9 (0 = width only).</summary>
    public float narrowMatch;

    /// <summary>A canvas filled with <paramref name="background"/> and a loading overlay that comes to the front when shown.</summary>
    public static Canvas Create(Scene scene, Color background, float narrowMatch = 0f)
    {
        Canvas canvas = Fitted(scene, "Canvas", narrowMatch: narrowMatch);
        Image fill = UiFactory.Image(canvas.Node, "Background", background);
        fill.RectTransform.Stretch();
        LoadingScreen.Create(canvas);
        return canvas;
    }

    /// <summary>A bare canvas that fits the window like the others.</summary>
    public static Canvas Fitted(Scene scene, string name, int sortingOrder = 0, float narrowMatch = 0f)
    {
        Canvas canvas = UiFactory.Canvas(scene, name, Reference, matchWidthOrHeight: 1f, sortingOrder: sortingOrder);
        canvas.Node.AddComponent(new ScreenCanvas { canvas = canvas, narrowMatch = narrowMatch });
        return canvas;
    }

    /// <summary>A back control in the top-left corner: a tap or the device's back key goes one step back.</summary>
    public static Button BackControl(Node parent)
    {
        Button back = UiFactory.Button(parent, "BackButton", "<", color: new Color(255, 163, 26), fontSize: 72f);
        back.RectTransform.Place(new Vector2(0f, 1f), new Vector2(130f, 130f), new Vector2(100f, -100f));
        if (back.GetComponent<Image>() is { } image)
        {
            image.CornerRadius = 65f;
        }
        back.Node.AddComponent(new BackButton());
        return back;
    }

    protected override void Awake() => Fit();

    protected override void EarlyUpdate() => Fit();

    private void Fit()
    {
        var graphics = Host.Backend.Graphics;
        float aspect = graphics.Width / MathF.Max(1f, graphics.Height);
        canvas.MatchWidthOrHeight = aspect >= Reference.X / Reference.Y ? 1f : narrowMatch;
    }
}
