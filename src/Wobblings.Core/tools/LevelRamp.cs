/*
 * Measures how hard each level is by generating its puzzles repeatedly and summarising them.
 * Measure walks the catalogue, sets the current level in GameManager before each generation and
 * passes the collected puzzles to Figures, which condenses them into one row; Table prints the
 * rows. The balance share comes from RandomBalanceShare, which counts or samples placements and,
 * for a robot, looks its weight up in a table computed beforehand. Computing that table feeds and
 * empties the puzzle's own robot, so a puzzle should not be in use elsewhere meanwhile.
 */
using System.Globalization;
using System.Text;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Tools;

/// <summary>
/// The ramp of the catalogue: per level, how likely a random placement balances (pR) and which ideas the level
/// brings, so a content change can be measured against the level before it.
/// </summary>
public static class LevelRamp
{
    /// <summary>The ideas in the order the table lists them.</summary>
    public static readonly IReadOnlyList<string> IdeaNames =
    [
        "sums", "distance", "uneven", "electric", "birds", "ghost", "eggs", "decimals",
        "square", "root", "cube", "cuberoot", "pow2", "percent", "division",
    ];

    // A placement space this small is counted out in full; a larger one is sampled.
    private const int EXACT_LIMIT = 4096;
    /// <summary>
    /// One hit in 4096 is about 0.024 %, the finest step a sampled share can show; its standard
    /// error is at most about 0.8 percentage points.
    /// </summary>
    private const int SAMPLES = 4096;
    /// <summary>
    /// Absorbs float rounding in the moment sum, for instance from thirds.
    /// </summary>
    private const float BALANCE_TOLERANCE = 0.0001f;

    /// <summary>Every level of the catalogue, each generated <paramref name="rounds"/> times.</summary>
    public static List<RampFigures> Measure(int rounds)
    {
        var generator = new PuzzleGenerator();
        var rows = new List<RampFigures>();
        for (int category = 0; category < DataManager.NumberOfCategories(); category++)
        {
            for (int level = 0; level < DataManager.NumberOfLevels(category); level++)
            {
                // The level is chosen through static state, so these must be set before
                // CurrentLevelData is called, and the last level stays selected after the run.
                GameManager.currentCategory = category;
                GameManager.currentLevelNumber = level;
                var puzzles = new List<Puzzle>();
                for (int round = 0; round < rounds; round++)
                {
                    puzzles.AddRange(generator.GetPuzzles(GameManager.CurrentLevelData()));
                }
                // Category 1, level 2, both counted from 0, is shown as 13. With rounds at 0 the
                // puzzle list is empty and Figures throws.
                rows.Add(Figures(category * 10 + level + 1, puzzles));
            }
        }
        return rows;
    }

    /// <summary>
    /// Needs at least one puzzle, since the averages and extremes of an empty list throw. Seats are
    /// counted on the longer arm, and ideas are listed in IdeaNames order; an idea missing from
    /// that list would be dropped without notice.
    /// </summary>
    public static RampFigures Figures(int level, List<Puzzle> puzzles)
    {
        var ideas = new HashSet<string>();
        foreach (Puzzle puzzle in puzzles)
        {
            ideas.UnionWith(IdeasOf(puzzle));
        }
        return new RampFigures(
            level,
            puzzles.Average(RandomBalanceShare),
            puzzles.Max(LargestNumber),
            puzzles.Max(LargestDenominator),
            puzzles.Min(p => Math.Max(p.LeftPlaceHolders.Count, p.RightPlaceHolders.Count)),
            puzzles.Max(p => Math.Max(p.LeftPlaceHolders.Count, p.RightPlaceHolders.Count)),
            puzzles.Min(p => p.Weights.Count),
            puzzles.Max(p => p.Weights.Count),
            puzzles.Min(p => p.numMovesGoal),
            puzzles.Max(p => p.numMovesGoal),
            IdeaNames.Where(ideas.Contains).ToList());
    }

    /// <summary>
    /// The share of placements that balance when every weight goes to a seat picked at random (and every other
    /// weight of a robot puzzle may also go onto the robot). Stack heights are not limited.
    /// </summary>
    public static double RandomBalanceShare(Puzzle puzzle)
    {
        // Signed distances make a balanced board a sum of zero, so a pick only has to index this
        // array.
        float[] seats = PlacementSolver.OrdinarySeats(puzzle).Select(s => s.SignedDistance(puzzle)).ToArray();
        int robot = puzzle.Weights.FindIndex(w => w is FunctionWeight);
        float[] values = puzzle.Weights.Select(w => w.GetWeightNumber().GetFloat()).ToArray();
        int n = values.Length;
        // Choice count per weight: the seats, and for a robot puzzle's other weights the robot too.
        int[] choices = Enumerable.Range(0, n).Select(i => robot >= 0 && i != robot ? seats.Length + 1 : seats.Length).ToArray();
        // Kept as a double so that a large product cannot overflow. A robot with 3 other weights
        // and 4 seats gives 4 · 5 · 5 · 5 = 500, counted in full; with 5 others it is 12500, which
        // is sampled.
        double space = choices.Aggregate(1.0, (product, c) => product * c);
        float[] robotValues = robot >= 0 ? RobotValueByFeeding(puzzle, robot) : [];
        int[] pick = new int[n];
        // Judges the placement in pick in two passes, because the robot's weight is known only
        // once all weights riding on it have been gathered. Nothing or everything on the robot is
        // allowed here, unlike in Puzzle.SolutionExists.
        bool Balanced()
        {
            int feeding = 0;
            for (int i = 0; i < n; i++)
            {
                // The index just past the last seat stands for "on the robot"; such a weight sets
                // its bit here and is skipped in the sum below, as the robot's value already
                // includes it.
                if (i != robot && robot >= 0 && pick[i] == seats.Length)
                {
                    feeding |= 1 << i;
                }
            }
            float sum = 0f;
            for (int i = 0; i < n; i++)
            {
                if (robot >= 0 && i != robot && pick[i] == seats.Length)
                {
                    continue;
                }
                float value = i == robot ? robotValues[feeding] : values[i];
                sum += value * seats[pick[i]];
            }
            return MathF.Abs(sum) < BALANCE_TOLERANCE;
        }
        // Without seats the space is 0 as soon as there is a weight, and the division below would
        // give NaN.
        if (seats.Length == 0)
        {
            return 0;
        }
        long balanced = 0;
        if (space <= EXACT_LIMIT)
        {
            long total = (long)space;
            for (long code = 0; code < total; code++)
            {
                // Reads the code as a number with a different base per weight, so each code is a
                // different placement. With choices 3 and 4, code 7 gives 7 % 3 = 1, then 2 % 4 =
                // 2.
                long rest = code;
                for (int i = 0; i < n; i++)
                {
                    pick[i] = (int)(rest % choices[i]);
                    rest /= choices[i];
                }
                balanced += Balanced() ? 1 : 0;
            }
            return balanced / space;
        }
        // Seeding from the puzzle makes a second measurement of the same unchanged puzzle draw the
        // same picks.
        var random = new Random(puzzle.GetHashCode());
        for (int s = 0; s < SAMPLES; s++)
        {
            for (int i = 0; i < n; i++)
            {
                pick[i] = random.Next(choices[i]);
            }
            balanced += Balanced() ? 1 : 0;
        }
        return (double)balanced / SAMPLES;
    }

    // The robot's weight for every set of fed weights, indexed by the set's bits over the weight indices.
    private static float[] RobotValueByFeeding(Puzzle puzzle, int robotIndex)
    {
        var robot = (FunctionWeight)puzzle.Weights[robotIndex];
        int n = puzzle.Weights.Count;
        // The table doubles with each weight, so it suits short lists only; 1 << n stops being a
        // usable size at 31 weights.
        var values = new float[1 << n];
        for (int mask = 0; mask < values.Length; mask++)
        {
            // The robot cannot ride on itself, so these entries stay 0 and Balanced never asks for
            // them. With the robot at index 1 of 3, masks 0, 1, 4 and 5 are filled.
            if ((mask & (1 << robotIndex)) != 0)
            {
                continue;
            }
            robot.ClearWeights();
            for (int i = 0; i < n; i++)
            {
                if ((mask & (1 << i)) != 0)
                {
                    robot.AddWeight(puzzle.Weights[i].GetWeightNumber());
                }
            }
            values[mask] = robot.GetWeightNumber().GetFloat();
        }
        // Leaves the robot empty, so code that reads its number afterwards does not see the last
        // feeding.
        robot.ClearWeights();
        return values;
    }

    /// <summary>
    /// Robots are left out because their number depends on their load; a puzzle of robots alone
    /// gives 0. A bird of −12 counts as 12.
    /// </summary>
    private static float LargestNumber(Puzzle puzzle) =>
        puzzle.Weights.OfType<RegularWeight>().Select(w => MathF.Abs(w.GetWeightNumber().GetFloat())).DefaultIfEmpty(0f).Max();

    /// <summary>
    /// Anything that is not a fraction counts as denominator 1.
    /// </summary>
    private static int LargestDenominator(Puzzle puzzle) =>
        puzzle.Weights.Select(w => w.GetWeightNumber() is MyFraction f ? Math.Abs(f.denominator) : 1).Max();

    /// <summary>
    /// Runs lazily and may yield an idea more than once, for example for two birds; Figures gathers
    /// the results in a set.
    /// </summary>
    public static IEnumerable<string> IdeasOf(Puzzle puzzle)
    {
        int seats = Math.Max(puzzle.LeftPlaceHolders.Count, puzzle.RightPlaceHolders.Count);
        if (puzzle.Weights.Count > 2)
        {
            yield return "sums";
        }
        if (seats > 1)
        {
            yield return "distance";
        }
        if (IsUneven(puzzle.LeftPlaceHolders) || IsUneven(puzzle.RightPlaceHolders))
        {
            yield return "uneven";
        }
        if (puzzle.LeftPlaceHolders.Concat(puzzle.RightPlaceHolders).Any(s => s.IsElectrified))
        {
            yield return "electric";
        }
        foreach (AbstractWeight weight in puzzle.Weights)
        {
            MyNumber number = weight.GetWeightNumber();
            switch (weight)
            {
                case FunctionWeight robot:
                    yield return RobotIdea(robot);
                    // A divisor such as 2.5 brings decimals even when no other weight has any.
                    if (robot is DivisionFunctionWeight { divisor: var d } && d != MathF.Round(d))
                    {
                        yield return "decimals";
                    }
                    break;
                // Caught before the general case, so an unknown is not examined for sign or
                // fraction.
                case RegularWeight when number is Polynomial:
                    yield return "ghost";
                    break;
                case RegularWeight:
                    // Sign and kind are tested separately: −1/2 is both a bird and an egg.
                    if (number.GetFloat() < 0)
                    {
                        yield return "birds";
                    }
                    if (number is MyFraction)
                    {
                        yield return "eggs";
                    }
                    else if (number is MyFloat f && f.IsDecimal())
                    {
                        yield return "decimals";
                    }
                    break;
            }
        }
    }

    // Seats at 1, 2, 3 … are even; any gap or a first seat further out is not.
    private static bool IsUneven(List<PlaceHolderData> seats)
    {
        List<float> distances = seats.Select(s => s.Distance).OrderBy(d => d).ToList();
        for (int i = 0; i < distances.Count; i++)
        {
            // Seats 1, 2, 3 pass; 1, 3 fail at the second. A lone seat at 2 also fails the
            // comparison but is not called uneven.
            if (distances[i] != i + 1)
            {
                return distances.Count > 1;
            }
        }
        return false;
    }

    /// <summary>
    /// The names must match IdeaNames. A new robot class without its own arm here would be listed
    /// as "square".
    /// </summary>
    private static string RobotIdea(FunctionWeight robot) => robot switch
    {
        DivisionFunctionWeight => "division",
        PercentFunctionWeight => "percent",
        PowerOfTwoFunctionWeight => "pow2",
        CubeRootFunctionWeight => "cuberoot",
        CubicFunctionWeight => "cube",
        RootFunctionWeight => "root",
        _ => "square",
    };

    /// <summary>The table as printed: one line per level, pR in per cent.</summary>
    public static string Table(IEnumerable<RampFigures> rows)
    {
        var text = new StringBuilder();
        text.AppendLine("level    pR %  largest  denom  seats  creatures  goal   ideas");
        foreach (RampFigures row in rows)
        {
            // The share is stored as a fraction, so 0.0123 prints as 1.230. The invariant culture
            // keeps the decimal point the same on all machines.
            text.AppendLine(string.Format(CultureInfo.InvariantCulture, "{0,5} {1,7:0.000} {2,8:0.##} {3,6} {4,6} {5,10} {6,5}   {7}",
                row.Level, row.RandomBalanceShare * 100, row.LargestNumber, row.LargestDenominator, Range(row.FewestSeats, row.MostSeats),
                Range(row.FewestWeights, row.MostWeights), Range(row.LowestGoal, row.HighestGoal), string.Join(" ", row.Ideas)));
        }
        return text.ToString();
    }

    /// <summary>
    /// Equal bounds collapse: 2 and 2 print as "2", 2 and 4 as "2-4".
    /// </summary>
    private static string Range(int low, int high) =>
        low == high ? low.ToString(CultureInfo.InvariantCulture) : string.Create(CultureInfo.InvariantCulture, $"{low}-{high}");
}
