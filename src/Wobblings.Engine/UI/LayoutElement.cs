using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>
/// Overrides what layout groups and size fitters take as a node's sizes. A negative value means "not set": the
/// node's own content (text, picture, child layout) decides. Flexible shares take the room left over.
/// </summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;
    public float MinHeight { get; set; } = -1f;
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
    public float FlexibleWidth { get; set; } = -1f;
    public float FlexibleHeight { get; set; } = -1f;
}
