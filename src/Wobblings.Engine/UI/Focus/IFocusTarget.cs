using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI.Focus;

/// <summary>Something the focus can rest on: a control of a canvas or an object of the world that a screen registers.</summary>
public interface IFocusTarget
{
    /// <summary>The node the target stands for; a dialog's scope holds the targets under its node.</summary>
    Node Node { get; }

    /// <summary>False while the target is hidden, disabled or not to be used.</summary>
    bool CanFocus { get; }

    /// <summary>Where the target is, in window pixels (y down).</summary>
    Rect ScreenRect { get; }

    /// <summary>What the ring goes round, in window pixels: the target and whatever belongs to it that sticks out.</summary>
    Rect RingRect => ScreenRect;

    /// <summary>Does what a tap on the target does.</summary>
    void Activate();
}
