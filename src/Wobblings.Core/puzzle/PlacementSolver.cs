using Wobblings.Core.Numbers;

namespace Wobblings.Core.Puzzles;

/// <summary>
/// Finds a balanced placement of a puzzle's weights that keeps as much of a given board as it can, and the next
/// move towards it. What stands above the robot is fed to it, what stands below it counts as usual; no seat holds
/// more than a stack does, and electrified seats are never used.
/// </summary>
public sealed class PlacementSolver
{
    /// <summary>The board's own tolerance for a balanced scale.</summary>
    public const float BALANCE_TOLERANCE = 0.00001f;

    // The float search is a sieve; every candidate is checked in the puzzle's own numbers before it counts.
    private const float SEARCH_TOLERANCE = 0.001f;

    private readonly Puzzle _puzzle;
    private readonly int _stackCapacity;
    private readonly List<SeatRef> _seats;
    private readonly int _robot;
    private readonly float[] _distances;

    public PlacementSolver(Puzzle puzzle, int stackCapacity)
    {
        _puzzle = puzzle;
        _stackCapacity = stackCapacity;
        _seats = OrdinarySeats(puzzle);
        _robot = puzzle.Weights.FindIndex(w => w is FunctionWeight);
        _distances = _seats.Select(seat => seat.SignedDistance(puzzle)).ToArray();
    }

    /// <summary>The seats a weight may stand on: left arm then right arm, electrified ones left out.</summary>
    public static List<SeatRef> OrdinarySeats(Puzzle puzzle)
    {
        var seats = new List<SeatRef>();
        for (int i = 0; i < puzzle.LeftPlaceHolders.Count; i++)
        {
            if (!puzzle.LeftPlaceHolders[i].IsElectrified)
            {
                seats.Add(new SeatRef(false, i));
            }
        }
        for (int i = 0; i < puzzle.RightPlaceHolders.Count; i++)
        {
            if (!puzzle.RightPlaceHolders[i].IsElectrified)
            {
                seats.Add(new SeatRef(true, i));
            }
        }
        return seats;
    }

    /// <summary>A balanced placement with the most weights where <paramref name="board"/> has them; null when none exists.</summary>
    public BoardPlacement? Solve(BoardPlacement board)
    {
        var search = new Search(this, board);
        if (_robot < 0)
        {
            search.Run(new bool[_puzzle.Weights.Count], 0f);
            return search.Best;
        }
        List<int> others = Enumerable.Range(0, _puzzle.Weights.Count).Where(i => i != _robot).ToList();
        // Feedings closest to the board first, so the bound cuts the rest early.
        foreach (List<int> fed in MHUtil.SubCombinationsOfList(others)
            .OrderByDescending(f => others.Count(i => f.Contains(i) == board.OnRobot[i])))
        {
            if (fed.Count + 1 > _stackCapacity)
            {
                continue;
            }
            var robot = (FunctionWeight)_puzzle.Weights[_robot];
            robot.ClearWeights();
            foreach (int i in fed)
            {
                robot.AddWeight(_puzzle.Weights[i].GetWeightNumber());
            }
            float robotValue = robot.GetWeightNumber().GetFloat();
            robot.ClearWeights();
            var onRobot = new bool[_puzzle.Weights.Count];
            fed.ForEach(i => onRobot[i] = true);
            search.Run(onRobot, robotValue);
            if (search.IsPerfect)
            {
                break;
            }
        }
        return search.Best;
    }

    /// <summary>
    /// The next move towards the closest balanced placement, or null when the board is already balanced or cannot
    /// become so. What stands below the robot comes first, then the robot, then what it is fed; a weight whose seat
    /// is full waits for the seat to clear.
    /// </summary>
    public PlacementStep? NextStep(BoardPlacement board)
    {
        if (board.Balances(_puzzle, BALANCE_TOLERANCE) || Solve(board) is not { } target)
        {
            return null;
        }
        List<int> wrong = Enumerable.Range(0, board.Count).Where(i => !board.SameSpot(target, i))
            .OrderBy(i => StepRank(i, target)).ToList();
        foreach (int i in wrong)
        {
            SeatRef seat = target.Seats[i]!.Value;
            if (target.OnRobot[i] && board.Seats[_robot] != seat)
            {
                continue;
            }
            int others = Enumerable.Range(0, board.Count).Count(j => j != i && board.Seats[j] == seat);
            if (others < _stackCapacity)
            {
                return new PlacementStep(i, seat, target.OnRobot[i]);
            }
        }
        // Every wanted seat is full: clear a weight that is in the way.
        int blocking = wrong.FindIndex(i => board.Seats[i] != null);
        return blocking < 0 ? null : new PlacementStep(wrong[blocking], null, false);
    }

    private int StepRank(int weight, BoardPlacement target)
    {
        if (_robot < 0)
        {
            return 0;
        }
        bool underRobot = weight != _robot && !target.OnRobot[weight] && target.Seats[weight] == target.Seats[_robot];
        return underRobot ? 0 : weight == _robot ? 1 : target.OnRobot[weight] ? 3 : 2;
    }

    private sealed class Search
    {
        private readonly PlacementSolver _solver;
        private readonly BoardPlacement _board;
        private readonly int _placedOnBoard;
        private readonly float[] _values;
        private readonly int[] _counts;
        private bool[] _onRobot = [];
        private int[] _order = [];
        private float[] _suffixMin = [];
        private float[] _suffixMax = [];
        private int[] _suffixPlaced = [];
        private SeatRef[] _chosen;
        private int _bestMatches = -1;

        public Search(PlacementSolver solver, BoardPlacement board)
        {
            _solver = solver;
            _board = board;
            _placedOnBoard = board.Seats.Count(s => s != null);
            _values = solver._puzzle.Weights.Select(w => w.GetWeightNumber().GetFloat()).ToArray();
            _counts = new int[solver._seats.Count];
            _chosen = new SeatRef[board.Count];
        }

        public BoardPlacement? Best { get; private set; }

        public bool IsPerfect => _bestMatches == _placedOnBoard;

        /// <summary>Searches the placements with this feeding; the robot's value stands in for its empty weight.</summary>
        public void Run(bool[] onRobot, float robotValue)
        {
            _onRobot = onRobot;
            int robot = _solver._robot;
            if (robot >= 0)
            {
                _values[robot] = robotValue;
            }
            // The fed weights follow the robot to its seat, so they are not searched.
            _order = Enumerable.Range(0, _board.Count).Where(i => !onRobot[i])
                .OrderByDescending(i => i == robot).ThenByDescending(i => MathF.Abs(_values[i])).ToArray();
            int n = _order.Length;
            _suffixMin = new float[n + 1];
            _suffixMax = new float[n + 1];
            _suffixPlaced = new int[n + 1];
            for (int k = n - 1; k >= 0; k--)
            {
                int i = _order[k];
                float low = float.MaxValue, high = float.MinValue;
                foreach (SeatRef seat in _solver._seats)
                {
                    float moment = _values[i] * _solver._distances[_solver._seats.IndexOf(seat)];
                    low = MathF.Min(low, moment);
                    high = MathF.Max(high, moment);
                }
                _suffixMin[k] = _suffixMin[k + 1] + low;
                _suffixMax[k] = _suffixMax[k + 1] + high;
                _suffixPlaced[k] = _suffixPlaced[k + 1] + (_board.Seats[i] != null ? 1 : 0);
            }
            Array.Clear(_counts);
            Extend(0, 0f, 0);
        }

        private void Extend(int k, float moment, int matches)
        {
            if (IsPerfect || matches + _suffixPlaced[k] + FedOnBoard() <= _bestMatches)
            {
                return;
            }
            if (moment + _suffixMin[k] > SEARCH_TOLERANCE || moment + _suffixMax[k] < -SEARCH_TOLERANCE)
            {
                return;
            }
            if (k == _order.Length)
            {
                Consider(matches);
                return;
            }
            int weight = _order[k];
            bool isRobot = weight == _solver._robot;
            int fed = isRobot ? _onRobot.Count(f => f) : 0;
            foreach (int s in SeatOrder(weight))
            {
                SeatRef seat = _solver._seats[s];
                if (_counts[s] + 1 + fed > _solver._stackCapacity)
                {
                    continue;
                }
                _chosen[weight] = seat;
                _counts[s] += 1 + fed;
                bool match = _board.Seats[weight] == seat && !_board.OnRobot[weight];
                Extend(k + 1, moment + _values[weight] * _solver._distances[s], matches + (match ? 1 : 0));
                _counts[s] -= 1 + fed;
            }
        }

        // The weight's seat on the board first, so a placement close to the board is found early.
        private IEnumerable<int> SeatOrder(int weight)
        {
            int current = _board.Seats[weight] is { } seat ? _solver._seats.IndexOf(seat) : -1;
            if (current >= 0)
            {
                yield return current;
            }
            for (int s = 0; s < _solver._seats.Count; s++)
            {
                if (s != current)
                {
                    yield return s;
                }
            }
        }

        // Fed weights count as matching when the board has them on the robot wherever the robot ends up; the
        // bound only needs an upper estimate.
        private int FedOnBoard() => Enumerable.Range(0, _board.Count).Count(i => _onRobot[i] && _board.Seats[i] != null);

        private void Consider(int matches)
        {
            var candidate = new BoardPlacement(_board.Count);
            int robot = _solver._robot;
            for (int i = 0; i < _board.Count; i++)
            {
                candidate.Seats[i] = _onRobot[i] ? _chosen[robot] : _chosen[i];
                candidate.OnRobot[i] = _onRobot[i];
            }
            if (!candidate.Balances(_solver._puzzle, BALANCE_TOLERANCE))
            {
                return;
            }
            int total = Enumerable.Range(0, _board.Count).Count(i => _board.Seats[i] != null && _board.SameSpot(candidate, i));
            if (total > _bestMatches)
            {
                _bestMatches = total;
                Best = candidate;
            }
        }
    }
}
