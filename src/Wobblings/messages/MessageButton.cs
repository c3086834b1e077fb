using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Messages;

/// <summary>A dialog button: its caption and the control that reports a press.</summary>
public sealed class MessageButton : Component
{
    public Label buttonTitle = null!;
    public Button button = null!;
}
