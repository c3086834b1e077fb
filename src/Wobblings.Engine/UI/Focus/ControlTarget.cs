using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI.Focus;

/// <summary>A button, a switch or a text field of a canvas as a focus target; two of them are equal when they wrap the same control.</summary>
public sealed record ControlTarget(Component Control) : IFocusTarget
{
    public Node Node => Control.Node;

    public bool CanFocus => Control is { IsDestroyed: false, IsActiveAndEnabled: true } && Control.Node.ActiveInHierarchy
        && Control.Node.WorldAlpha > 0.05f && Control switch
        {
            Button button => button.Interactable,
            Toggle toggle => toggle.Interactable,
            TextInput input => input.Interactable,
            _ => false,
        };

    public Rect ScreenRect => Control.Node.GetComponent<RectTransform>()?.ScreenRect ?? new Rect(0f, 0f, 0f, 0f);

    /// <summary>The control with the pictures of it that reach over its edge (a tab on a card), so the ring does not cross them.</summary>
    public Rect RingRect
    {
        get
        {
            Rect own = ScreenRect;
            Rect ring = own;
            foreach (Node node in Control.Node.SelfAndDescendants())
            {
                if (node != Control.Node && node.ActiveInHierarchy && node.GetComponent<Image>() is { IsActiveAndEnabled: true }
                    && node.GetComponent<RectTransform>()?.ScreenRect is { Width: > 0f, Height: > 0f } part && Overlaps(part, own))
                {
                    ring = Union(ring, part);
                }
            }
            return ring;
        }
    }

    public void Activate()
    {
        switch (Control)
        {
            case Button button:
                button.Click();
                break;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
            case TextInput input:
                input.Focus();
                break;
        }
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static Rect Union(Rect a, Rect b)
    {
        float left = MathF.Min(a.X, b.X), top = MathF.Min(a.Y, b.Y);
        return new Rect(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }

    /// <summary>The control as a target, when it is a kind the focus knows.</summary>
    public static ControlTarget? For(Component component) =>
        component is Button or Toggle or TextInput ? new ControlTarget(component) : null;
}
