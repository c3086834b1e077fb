using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Messages;

/// <summary>
/// What both robots on a canvas share: a body picture with the function's label on its screen. A robot stands
/// a little lower on a seat than a creature (its feet are shorter). Built by <see cref="IllustrationFigures"/>.
/// </summary>
public abstract class RobotUI : Component
{
    public FigureImage body = null!;
    public MathLabel texLabel = null!;

    /// <summary>Both rockets, grouped at their height so that turning the group over turns each rocket in place.</summary>
    public Node rockets = null!;

    /// <summary>Both eyes, grouped at their height in the same way.</summary>
    public Node eyes = null!;

    protected void Dress(string bodyName, string label)
    {
        FigureParts.Show(body, bodyName);
        texLabel.Markup = label;
    }
}
