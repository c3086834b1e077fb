/*
 * Models one balance task and searches it for solutions by brute force. The constructors turn
 * signed distance lists into seats and shuffle the weights. Each solution query then lists seat
 * positions as signed numbers, left positive and right negative, and hands them with the weights'
 * values to Search, which looks for placements whose moments sum to zero. When a robot is among
 * the weights, its number depends on what is stacked on it, so the queries feed it one combination
 * after another and search each time. That feeding changes the robot object held in Weights, so
 * two queries must not run on the same puzzle at once.
 */
using System.Text;
using Wobblings.Core.Localisation;
using Wobblings.Core.Numbers;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Puzzles;

/// <summary>
/// One balance task: the seats of both arms and the weights to place. A negative distance in a
/// constructor's list stands for an electrified seat at that distance.
/// </summary>
public class Puzzle
{
    public int Type;
    public int PlaceHolderType;
    /// <summary>
    /// SeatRef addresses a seat by its index in these two lists, so reordering them changes which
    /// seat an existing reference means.
    /// </summary>
    public List<PlaceHolderData> LeftPlaceHolders = [];
    public List<PlaceHolderData> RightPlaceHolders = [];
    public List<AbstractWeight> Weights = [];
    /// <summary>
    /// Largest absolute distance over both arms, kept up by AddSeats alone; a seat added straight
    /// to a list does not raise it.
    /// </summary>
    public float MaxDistance;
    public int InfoMsgId;
    /// <summary>
    /// No constructor sets this, so it stays 0 until a caller assigns it; LevelRamp reports its
    /// lowest and highest value per level.
    /// </summary>
    public int numMovesGoal;

    public Puzzle()
    {
    }

    /// <summary>
    /// Builds the simplest board, one seat at distance 1 on each arm, where only the weights
    /// matter.
    /// </summary>
    public Puzzle(List<float> wList) : this(0, [1f], [1f], WeightListFromFloatList(wList))
    {
    }

    public Puzzle(int t, List<int> left, List<int> right, List<float> wList) : this(t, left, right, WeightListFromFloatList(wList))
    {
    }

    public Puzzle(int t, List<int> left, List<int> right, List<AbstractWeight> wList)
        : this(t, MHUtil.IntListToFloatList(left), MHUtil.IntListToFloatList(right), wList)
    {
    }

    /// <summary>
    /// The other constructors with arguments end here. The weight list is kept, not copied, and its
    /// order is shuffled, so a caller that passes its own list shares it with the puzzle from then
    /// on.
    /// </summary>
    public Puzzle(int t, List<float> left, List<float> right, List<AbstractWeight> wList)
    {
        Type = t;
        PlaceHolderType = 1;
        MaxDistance = 0;
        AddSeats(LeftPlaceHolders, left);
        AddSeats(RightPlaceHolders, right);
        MHUtil.ShuffleList(wList);
        Weights = wList;
    }

    // A lone seat at distance 1 needs no "1 ×" in the expression; every other seat shows its distance.
    private void AddSeats(List<PlaceHolderData> seats, List<float> distances)
    {
        foreach (float x in distances)
        {
            // The sign only marks electrification: −3 becomes an electrified seat at 3, and
            // MaxDistance sees 3. The list [1] hides its distance, while [2] and [1, 2] show
            // theirs.
            float d = Math.Abs(x);
            bool show = distances.Count > 1 || d != 1f;
            seats.Add(new PlaceHolderData(d, show, x < 0 ? PlaceHolderData.ELECTRIFIED : PlaceHolderData.ORDINARY));
            MaxDistance = Math.Max(MaxDistance, d);
        }
    }

    /// <summary>
    /// ConvertAll builds a new list, so the constructor's shuffle leaves the caller's floats in
    /// their order.
    /// </summary>
    public static List<AbstractWeight> WeightListFromFloatList(List<float> floatList) =>
        floatList.ConvertAll(f => (AbstractWeight)new RegularWeight(new MyFloat(f)));

    public bool ContainsFunction() => Weights.Any(w => w is FunctionWeight);

    /// <summary>
    /// Only the first robot is returned, and the searches feed that one alone; a further robot
    /// would be placed like an ordinary weight with its current number.
    /// </summary>
    public FunctionWeight? GetFunctionWeight() => Weights.OfType<FunctionWeight>().FirstOrDefault();

    /// <summary>
    /// A robot counts with the number it has at the moment of the call, so the sum depends on what
    /// is stacked on it.
    /// </summary>
    public float TotalWeightSum()
    {
        float sum = 0f;
        foreach (AbstractWeight w in Weights)
        {
            sum += w.GetWeightNumber().GetFloat();
        }
        return sum;
    }

    private List<float> OrdinarySeatPositions() => SeatPositions(includeElectrified: false);

    /// <summary>
    /// Gives right seats a negative sign so that a balanced board is simply a sum of zero, the same
    /// convention as SeatRef.SignedDistance.
    /// </summary>
    private List<float> SeatPositions(bool includeElectrified)
    {
        var positions = new List<float>();
        foreach (PlaceHolderData seat in LeftPlaceHolders)
        {
            if (includeElectrified || !seat.IsElectrified)
            {
                positions.Add(seat.Distance);
            }
        }
        foreach (PlaceHolderData seat in RightPlaceHolders)
        {
            if (includeElectrified || !seat.IsElectrified)
            {
                positions.Add(-seat.Distance);
            }
        }
        return positions;
    }

    /// <summary>
    /// Electrified seats are left out of the search. With a robot, the answer covers only boards
    /// where it carries some of the other weights, and the robot is emptied before either result is
    /// returned.
    /// </summary>
    public bool SolutionExists()
    {
        List<float> positions = OrdinarySeatPositions();
        FunctionWeight? robot = GetFunctionWeight();
        if (robot == null)
        {
            return SolutionExists(Weights, positions, []);
        }
        foreach (List<AbstractWeight> weightsOnRobot in RobotFeedings(robot, out List<AbstractWeight> others))
        {
            List<AbstractWeight> placed = WeightsWithFedRobot(robot, others, weightsOnRobot);
            if (SolutionExists(placed, positions, []))
            {
                robot.ClearWeights();
                return true;
            }
        }
        robot.ClearWeights();
        return false;
    }

    /// <summary>Every way of stacking some (not none, not all) of the other weights on the robot.</summary>
    private List<List<AbstractWeight>> RobotFeedings(FunctionWeight robot, out List<AbstractWeight> others)
    {
        others = Weights.Where(w => !ReferenceEquals(w, robot)).ToList();
        return MHUtil.SubCombinationsOfList(others);
    }

    private static List<AbstractWeight> WeightsWithFedRobot(FunctionWeight robot, List<AbstractWeight> others, List<AbstractWeight> weightsOnRobot)
    {
        // The same robot object serves all feedings, so without this the earlier weights would
        // pile up. For the same reason a returned list is valid only until the next feeding.
        robot.ClearWeights();
        foreach (AbstractWeight w in weightsOnRobot)
        {
            robot.AddWeight(w.GetWeightNumber());
        }
        var placed = new List<AbstractWeight>(others);
        foreach (AbstractWeight w in weightsOnRobot)
        {
            // Remove takes out one entry per fed weight: with others 2, 2, 3 and one 2 fed, the
            // list keeps 2, 3 and then gains the robot.
            placed.Remove(w);
        }
        placed.Add(robot);
        return placed;
    }

    /// <summary>
    /// Tries every seat for each weight still without one (weightPositions holds the seats chosen for the
    /// first weights); true when some complete choice balances.
    /// </summary>
    public bool SolutionExists(List<AbstractWeight> weights, List<float> positions, List<float> weightPositions)
    {
        // The values cannot change during the search, so they are read once, not at every leaf.
        float[] values = weights.Select(w => w.GetWeightNumber().GetFloat()).ToArray();
        // Seats already given fill the front of the buffer and the search continues behind them;
        // more seats than weights would make CopyTo throw.
        float[] chosen = new float[weights.Count];
        weightPositions.CopyTo(chosen);
        return Search(values, positions, chosen, weightPositions.Count, null);
    }

    /// <summary>
    /// Depth-first search that gives weight number placedCount each seat in turn and recurses.
    /// Without a callback it stops at the first balance; with one it reports each balance and
    /// returns false, which keeps the search going. The chosen array is a single buffer overwritten
    /// along the way, so a callback must use it before returning. The work grows as seats to the
    /// power of weights: 4 seats and 6 weights give 4096 leaves.
    /// </summary>
    private static bool Search(float[] values, List<float> positions, float[] chosen, int placedCount, Action<float[]>? onBalance)
    {
        if (placedCount == values.Length)
        {
            float sum = 0f;
            for (int i = 0; i < values.Length; i++)
            {
                // Weights 6 and 3 on positions 1 and −2 give 6 − 6 = 0, a balance. With no weights
                // the sum stays 0, so an empty list counts as balanced.
                sum += chosen[i] * values[i];
            }
            if (!MHUtil.FloatsApproxEquals(sum, 0f, MHUtil.TOLERANCE))
            {
                return false;
            }
            onBalance?.Invoke(chosen);
            return onBalance == null;
        }
        foreach (float p in positions)
        {
            chosen[placedCount] = p;
            if (Search(values, positions, chosen, placedCount + 1, onBalance))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Looks for solutions too easy to be worth posing. Past the first check a robot has been
    /// emptied, so the sums below use its empty number. Seat distances play no part in the
    /// remaining tests, only the number of seats.
    /// </summary>
    public bool IsTrivial()
    {
        if (IsTrivialFunctionPuzzle())
        {
            return true;
        }
        int n = Weights.Count;
        if (LeftPlaceHolders.Count == 1 && RightPlaceHolders.Count == 1)
        {
            // Weights that cancel in equal pairs need an even count, and a pair alone is not
            // called trivial on this board.
            if (n <= 2 || n % 2 == 1)
            {
                return false;
            }
            for (int i = 0; i < n - 1; i++)
            {
                if (!HasEqualWeightElsewhere(i))
                {
                    return false;
                }
            }
            return true;
        }
        float total = TotalWeightSum();
        // An odd or fractional total, such as 7 or 7.5, ends the test as not trivial; the checks
        // below work with half of an even total.
        if (total % 2f != 0f)
        {
            return false;
        }
        if (n == 2)
        {
            return Weights[0].Equals(Weights[1]);
        }
        float half = total / 2f;
        float[] values = Weights.Select(w => w.GetWeightNumber().GetFloat()).ToArray();
        // One weight equal to all the others together: 3, 5, 8 total 16, and 8 is the half.
        if (values.Any(v => v == half))
        {
            return true;
        }
        foreach (float a in values)
        {
            foreach (float b in values)
            {
                // The same idea with two weights on one side: 2, 6, 3, 5 total 16, and 2 + 6 makes
                // 8.
                if (a + b == half)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private bool HasEqualWeightElsewhere(int index)
    {
        for (int j = 0; j < Weights.Count; j++)
        {
            if (j != index && Weights[j].Equals(Weights[index]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// True when the puzzle balances without feeding the robot: with the robot left off, or standing empty on a
    /// seat, where it still weighs what its function makes of nothing (an empty power-of-two robot weighs 2⁰ = 1).
    /// </summary>
    public bool IsTrivialFunctionPuzzle()
    {
        if (GetFunctionWeight() is not { } robot)
        {
            return false;
        }
        List<AbstractWeight> plain = Weights.Where(w => w is not FunctionWeight).ToList();
        // Electrified seats count here, unlike in SolutionExists, so a balance that uses one also
        // makes the puzzle trivial.
        List<float> positions = SeatPositions(includeElectrified: true);
        if (SolutionExists(plain, positions, []))
        {
            return true;
        }
        robot.ClearWeights();
        // A robot weighing 0 adds nothing to any moment, so searching with it would only repeat
        // the search that has just failed.
        return robot.GetWeightNumber().GetFloat() != 0f && SolutionExists([.. plain, robot], positions, []);
    }

    /// <summary>Writes every balancing placement to the developer log, or "No solution!".</summary>
    public void PrintAllSolutions()
    {
        List<float> positions = OrdinarySeatPositions();
        bool any = false;
        void Print(List<AbstractWeight> weights)
        {
            float[] values = weights.Select(w => w.GetWeightNumber().GetFloat()).ToArray();
            // Passing a callback makes Search run through all placements, so its result is of no
            // use here; the flag set inside tells whether anything was found.
            Search(values, positions, new float[weights.Count], 0, chosen =>
            {
                any = true;
                DeveloperLog.Write(DescribePlacement(weights, chosen, positions));
            });
        }
        FunctionWeight? robot = GetFunctionWeight();
        if (robot == null)
        {
            Print(Weights);
        }
        else
        {
            foreach (List<AbstractWeight> weightsOnRobot in RobotFeedings(robot, out List<AbstractWeight> others))
            {
                // Printing happens while the robot still carries this feeding, since both its
                // value and its text are read from it.
                Print(WeightsWithFedRobot(robot, others, weightsOnRobot));
            }
        }
        if (!any)
        {
            DeveloperLog.Write("No solution!");
        }
    }

    private static string DescribePlacement(List<AbstractWeight> weights, float[] chosen, List<float> positions)
    {
        var parts = new List<string>();
        // Ascending order puts the right arm's outermost seat first and the left arm's last.
        // Distinct merges seats that share a position.
        foreach (float position in positions.Distinct().OrderBy(p => p))
        {
            var here = new List<string>();
            for (int i = 0; i < weights.Count; i++)
            {
                // Exact comparison works because the chosen values were copied from this same
                // position list.
                if (chosen[i] == position)
                {
                    here.Add(weights[i].ToString()!);
                }
            }
            string inside = here.Count == 0 ? " " : string.Join(", ", here);
            parts.Add(Localizer.InvariantFloat(position) + ":{" + inside + "}");
        }
        return string.Join(", ", parts);
    }

    /// <summary>
    /// Compares weights only: seats, type and order are ignored, so a reshuffled puzzle still
    /// equals its twin.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is Puzzle other && other.Weights.Count == Weights.Count && Weights.All(w => other.Weights.Contains(w));

    /// <summary>
    /// A sum does not depend on order, which matches Equals after a shuffle. LevelRamp also seeds
    /// its sampling with this value.
    /// </summary>
    public override int GetHashCode()
    {
        int hash = 0;
        foreach (AbstractWeight w in Weights)
        {
            hash = unchecked(hash + w.GetHashCode());
        }
        return hash;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(SeatsText(LeftPlaceHolders)).Append(' ').Append(SeatsText(RightPlaceHolders)).Append(" - [");
        text.Append(string.Join(", ", Weights.Select(w => w.ToString()))).Append(']');
        return text.ToString();
    }

    /// <summary>
    /// An asterisk marks an electrified seat.
    /// </summary>
    private static string SeatsText(List<PlaceHolderData> seats) =>
        "(" + string.Join(", ", seats.Select(s => Localizer.InvariantFloat(s.Distance) + (s.IsElectrified ? "*" : ""))) + ")";
}
