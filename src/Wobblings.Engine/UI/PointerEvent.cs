using System.Numerics;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>A touch as the UI sees it: the finger, its window pixel position (y down), its movement this frame, the wheel.</summary>
public sealed record PointerEvent(int FingerId, Vector2 Position, Vector2 Delta, float ScrollDelta = 0f)
{
    /// <summary>The node the finger went down on.</summary>
    public Node? PressedNode { get; init; }
}
