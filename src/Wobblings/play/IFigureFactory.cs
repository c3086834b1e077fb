using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>Makes the figure that shows a weight: a detached node carrying an <see cref="IPlayFigure"/>.</summary>
public interface IFigureFactory
{
    /// <param name="ghostLabel">The unknown's name when the character is first shown as a ghost, else null.</param>
    Node Create(AbstractWeight weight, string? ghostLabel);
}
