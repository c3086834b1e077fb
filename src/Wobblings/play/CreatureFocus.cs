/*
 * Offers a creature to the focus navigator while the component is enabled, leaving the question of
 * what may be grabbed, and the grab itself, to the shared KeyboardPlacement.
 */
using System.Numerics;
using Wobblings.Engine.Physics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI.Focus;

namespace Wobblings.Play;

/// <summary>A creature as a stop of the keyboard and gamepad focus: one in the start row or on top of a stack can be grabbed.</summary>
public sealed class CreatureFocus : Component, IFocusTarget
{
    public KeyboardPlacement placement = null!;

    private FocusNavigator? _navigator;

    /// <summary>
    /// The second test keeps the held creature focusable even when CanGrab refuses it.
    /// </summary>
    public bool CanFocus => placement.CanGrab(Node) || placement.Held == Node;

    public Rect ScreenRect
    {
        get
        {
            if (GetComponent<Collider2D>() is not { } collider || Host.MainCamera is not { } camera)
            {
                return new Rect(0f, 0f, 0f, 0f);
            }
            Rect world = collider.WorldBounds;
            Vector2 a = camera.WorldToScreen(new Vector2(world.X, world.Y));
            Vector2 b = camera.WorldToScreen(new Vector2(world.Right, world.Bottom));
            // World and screen axes may run in opposite directions, so the corners are sorted
            // again; otherwise width or height could come out negative.
            Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    public void Activate() => placement.Grab(Node);

    protected override void OnEnable()
    {
        _navigator = FocusNavigator.Of(Host);
        _navigator?.Register(this);
    }

    protected override void OnDisable() => _navigator?.Unregister(this);
}
