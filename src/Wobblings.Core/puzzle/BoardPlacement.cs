using Wobblings.Core.Numbers;

namespace Wobblings.Core.Puzzles;

/// <summary>
/// Where each of a puzzle's weights stands, by the weight's index in <see cref="Puzzle.Weights"/>: a seat or none
/// (still in the start row), and whether it stands above the robot on the robot's seat, which feeds it to the robot.
/// </summary>
public sealed class BoardPlacement
{
    public readonly SeatRef?[] Seats;
    public readonly bool[] OnRobot;

    public BoardPlacement(int weightCount)
    {
        Seats = new SeatRef?[weightCount];
        OnRobot = new bool[weightCount];
    }

    public BoardPlacement(BoardPlacement other)
    {
        Seats = (SeatRef?[])other.Seats.Clone();
        OnRobot = (bool[])other.OnRobot.Clone();
    }

    public int Count => Seats.Length;

    public bool IsComplete => Seats.All(seat => seat != null);

    /// <summary>The weight stands where the other placement puts it, fed to the robot or not alike.</summary>
    public bool SameSpot(BoardPlacement other, int weight) => Seats[weight] == other.Seats[weight] && OnRobot[weight] == other.OnRobot[weight];

    public int WeightsOn(SeatRef seat) => Seats.Count(s => s == seat);

    /// <summary>Moves one weight, above or below the robot as the step says; the robot itself lands on top of its seat.</summary>
    public void Apply(PlacementStep step, Puzzle puzzle)
    {
        Seats[step.Weight] = step.Seat;
        int robot = puzzle.Weights.FindIndex(w => w is FunctionWeight);
        OnRobot[step.Weight] = step.OnRobot && step.Seat != null && robot >= 0 && robot != step.Weight && Seats[robot] == step.Seat;
        if (step.Weight == robot)
        {
            for (int i = 0; i < Count; i++)
            {
                OnRobot[i] = false;
            }
        }
    }

    /// <summary>
    /// Every weight on an ordinary seat and the two arms' moments equal within the board's tolerance, reckoned
    /// in the puzzle's own numbers as the board reckons them: a seat weighs what stands on it, the robot what it is fed.
    /// </summary>
    public bool Balances(Puzzle puzzle, float tolerance)
    {
        if (!IsComplete || Seats.Any(seat => seat!.Value.In(puzzle).IsElectrified))
        {
            return false;
        }
        int robotIndex = puzzle.Weights.FindIndex(w => w is FunctionWeight);
        if (robotIndex >= 0)
        {
            var robot = (FunctionWeight)puzzle.Weights[robotIndex];
            robot.ClearWeights();
            for (int i = 0; i < Count; i++)
            {
                if (OnRobot[i])
                {
                    robot.AddWeight(puzzle.Weights[i].GetWeightNumber());
                }
            }
        }
        MyNumber left = MyFloat.Zero();
        MyNumber right = MyFloat.Zero();
        for (int i = 0; i < Count; i++)
        {
            if (OnRobot[i])
            {
                continue;
            }
            SeatRef seat = Seats[i]!.Value;
            MyNumber moment = puzzle.Weights[i].GetWeightNumber().Multiply(seat.In(puzzle).Distance);
            if (seat.Right)
            {
                right = right.Add(moment);
            }
            else
            {
                left = left.Add(moment);
            }
        }
        (puzzle.Weights.ElementAtOrDefault(robotIndex) as FunctionWeight)?.ClearWeights();
        return MHUtil.FloatsDifferenceWithApprox(left.GetFloat(), right.GetFloat(), tolerance) == 0f;
    }
}
