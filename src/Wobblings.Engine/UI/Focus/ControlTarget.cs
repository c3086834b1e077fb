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

    /// <summary>The control as a target, when it is a kind the focus knows.</summary>
    public static ControlTarget? For(Component component) =>
        component is Button or Toggle or TextInput ? new ControlTarget(component) : null;
}
