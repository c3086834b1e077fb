using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>Makes the figure that shows a weight: a detached node carrying an <see cref="IPlayFigure"/>.</summary>
public interface IFigureFactory
{
    /// <summary>From a figure's middle (its root) down to its soles, in world units at scale 1; the board stands figures by it.</summary>
    public const float FIGURE_HALF_HEIGHT = 0.75f;

    /// <param name="ghostLabel">The unknown's name when the character is first shown as a ghost, else null.</param>
    Node Create(AbstractWeight weight, string? ghostLabel);
}
