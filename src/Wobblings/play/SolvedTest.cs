using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>When a puzzle counts as solved: the board is level and every creature stands in a stack of its own.</summary>
public static class SolvedTest
{
    // Counting alone would also pass a creature held twice and one left out.
    public static bool Holds(Scale scale, IReadOnlyCollection<Node> characters) =>
        scale.scaleState == 0 && BoardCensus.Take(scale, characters).AllSeated;
}
