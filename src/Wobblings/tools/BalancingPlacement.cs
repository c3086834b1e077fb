using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Play;

namespace Wobblings.Tools;

/// <summary>A balancing placement of a puzzle's weights found with the puzzle's own search, at most as many to a seat as a stack holds.</summary>
public static class BalancingPlacement
{
    /// <summary>For each weight, its seat as a signed distance (positive on the left arm, negative on the right); null when none balances.</summary>
    public static List<float>? Find(Puzzle puzzle)
    {
        var chosen = new List<float>();
        return Extend(puzzle, puzzle.Weights, SeatPositions(puzzle), chosen, carriedByLast: 0) ? chosen : null;
    }

    /// <summary>
    /// The creatures to put down one after another so that the board balances, also with a function robot: the
    /// creatures it is fed stand above it on its seat, so they come after it, and the others before it. Null when
    /// no placement balances.
    /// </summary>
    public static List<PlacementStep>? Plan(Puzzle puzzle)
    {
        List<AbstractWeight> weights = puzzle.Weights;
        if (weights.OfType<FunctionWeight>().FirstOrDefault() is not { } robot)
        {
            return Find(puzzle)?.Select((position, i) => new PlacementStep(i, position)).ToList();
        }
        List<float> positions = SeatPositions(puzzle);
        // By index: two creatures of the same value are equal weights, but each needs a seat of its own.
        int robotIndex = weights.FindIndex(w => ReferenceEquals(w, robot));
        List<int> others = Enumerable.Range(0, weights.Count).Where(i => i != robotIndex).ToList();
        try
        {
            foreach (List<int> fed in MHUtil.SubCombinationsOfList(others))
            {
                robot.ClearWeights();
                foreach (int i in fed)
                {
                    robot.AddWeight(weights[i].GetWeightNumber());
                }
                List<int> placed = [.. others.Where(i => !fed.Contains(i)), robotIndex];
                var chosen = new List<float>();
                // The robot goes last, so its seat can be chosen with room for the creatures it carries.
                if (Extend(puzzle, placed.Select(i => weights[i]).ToList(), positions, chosen, carriedByLast: fed.Count))
                {
                    float robotSeat = chosen[^1];
                    return
                    [
                        .. placed.Select((weight, k) => new PlacementStep(weight, chosen[k])),
                        .. fed.Select(weight => new PlacementStep(weight, robotSeat)),
                    ];
                }
            }
            return null;
        }
        finally
        {
            robot.ClearWeights();
        }
    }

    /// <summary>The stacking seat a signed distance of a placement stands for, on the open game screen.</summary>
    public static WeightPlaceHolder? SeatFor(LevelScreenView level, float signedDistance) =>
        (signedDistance > 0 ? level.LeftSeats : level.RightSeats)
        .FirstOrDefault(s => s is FlexibleVerticalWeightPlaceHolder && s.GetDistance() == Math.Abs(signedDistance));

    private static List<float> SeatPositions(Puzzle puzzle) =>
        puzzle.LeftPlaceHolders.Where(s => !s.IsElectrified).Select(s => s.Distance)
            .Concat(puzzle.RightPlaceHolders.Where(s => !s.IsElectrified).Select(s => -s.Distance)).ToList();

    private static bool Extend(Puzzle puzzle, List<AbstractWeight> weights, List<float> positions, List<float> chosen, int carriedByLast)
    {
        if (chosen.Count == weights.Count)
        {
            return true;
        }
        int needed = 1 + (chosen.Count == weights.Count - 1 ? carriedByLast : 0);
        foreach (float position in positions)
        {
            if (chosen.Count(p => p == position) + needed > GameViewScene.STACK_CAPACITY)
            {
                continue;
            }
            chosen.Add(position);
            if (puzzle.SolutionExists(weights, positions, chosen) && Extend(puzzle, weights, positions, chosen, carriedByLast))
            {
                return true;
            }
            chosen.RemoveAt(chosen.Count - 1);
        }
        return false;
    }
}
