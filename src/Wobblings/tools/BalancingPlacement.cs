using Wobblings.Core.Puzzles;
using Wobblings.Play;

namespace Wobblings.Tools;

/// <summary>A balancing placement of a puzzle's weights found with the puzzle's own solver, at most as many to a seat as a stack holds.</summary>
public static class BalancingPlacement
{
    /// <summary>For each weight, its seat as a signed distance (positive on the left arm, negative on the right); null when none balances.</summary>
    public static List<float>? Find(Puzzle puzzle)
    {
        List<float> positions = puzzle.LeftPlaceHolders.Where(s => !s.IsElectrified).Select(s => s.Distance)
            .Concat(puzzle.RightPlaceHolders.Where(s => !s.IsElectrified).Select(s => -s.Distance)).ToList();
        var chosen = new List<float>();
        return Extend(puzzle, positions, chosen) ? chosen : null;
    }

    private static bool Extend(Puzzle puzzle, List<float> positions, List<float> chosen)
    {
        if (chosen.Count == puzzle.Weights.Count)
        {
            return true;
        }
        foreach (float position in positions)
        {
            if (chosen.Count(p => p == position) >= GameViewScene.STACK_CAPACITY)
            {
                continue;
            }
            chosen.Add(position);
            if (puzzle.SolutionExists(puzzle.Weights, positions, chosen) && Extend(puzzle, positions, chosen))
            {
                return true;
            }
            chosen.RemoveAt(chosen.Count - 1);
        }
        return false;
    }
}
