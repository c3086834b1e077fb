using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>
/// Makes the figures of a puzzle: the factory's figure (which gives it its grab area) with what dragging needs,
/// placement first, then drag, then layers.
/// </summary>
public sealed class FigureMaker(IFigureFactory factory, float overlapRadius, float scaleOnBoard)
{
    public Node Create(AbstractWeight weight, string? ghostLabel)
    {
        Node figure = factory.Create(weight, ghostLabel);
        figure.AddComponent(new PlaceableObject { overlapRadius = overlapRadius, scaleWhileNotInBaseArea = scaleOnBoard });
        figure.AddComponent<DragToMove>();
        figure.AddComponent<LayerManager>();
        return figure;
    }
}
