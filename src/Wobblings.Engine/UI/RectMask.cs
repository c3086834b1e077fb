using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>Clips the drawing of a node's children to its rectangle, and hides them from touches outside it.</summary>
public sealed class RectMask : Component
{
}
