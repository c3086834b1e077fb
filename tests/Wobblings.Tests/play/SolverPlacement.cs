using Wobblings.Core.Puzzles;
using Wobblings.Tools;

namespace Wobblings.Tests.Play;

/// <summary>A balancing placement of a puzzle's weights found with the puzzle's own solver, at most as many to a seat as a stack holds.</summary>
public static class SolverPlacement
{
    /// <summary>For each weight, its seat as a signed distance: positive on the left arm, negative on the right.</summary>
    public static List<float> Find(Puzzle puzzle)
    {
        List<float>? placement = BalancingPlacement.Find(puzzle);
        Assert.True(placement != null, "the solver found no placement with room on the seats");
        return placement;
    }
}
