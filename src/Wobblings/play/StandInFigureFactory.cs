/*
 * Makes a foreground node for a weight and has StandInFigure.SetUp dress it, leaving its position
 * and parent for the caller to set.
 */
using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>Makes <see cref="StandInFigure"/>s.</summary>
public sealed class StandInFigureFactory : IFigureFactory
{
    public Node Create(AbstractWeight weight, string? ghostLabel)
    {
        var node = new Node("Figure " + weight);
        node.Layer = Engine.Rendering.DrawingLayers.Foreground;
        node.AddComponent<StandInFigure>().SetUp(weight, ghostLabel);
        return node;
    }
}
