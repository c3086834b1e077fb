using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI.Focus;

/// <summary>
/// Marks a part of a screen for the focus. A modal scope (a dialog, an open menu) traps the focus: while it is
/// enabled only the targets under its node can be reached, and the focus goes back where it was when it closes.
/// <see cref="First"/> is where the focus starts in the scope; without it the first target in reading order.
/// </summary>
public sealed class FocusScope : Component
{
    private FocusNavigator? _navigator;

    public bool Modal { get; set; } = true;

    /// <summary>The control (a button, switch or text field) or focus target the focus starts on.</summary>
    public Component? First { get; set; }

    internal long EnableSequence { get; private set; }

    protected override void OnEnable()
    {
        _navigator = FocusNavigator.Of(Host);
        EnableSequence = _navigator?.NextScopeSequence() ?? 0;
        _navigator?.AddScope(this);
    }

    protected override void OnDisable() => _navigator?.RemoveScope(this);
}
