using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Content;

/// <summary>
/// Which tutorials the info button shows on a puzzle: those the level has introduced up to this puzzle, in order;
/// on a level that introduces none, the tutorial of the newest idea on the board (the robot, the eggs, the birds,
/// the seats…), newest meaning the one the game introduces last. The ghost and seats with gaps have tutorials of
/// their own, which rank as early as the catalogue brings them. Every puzzle gets at least the first tutorial.
/// </summary>
public static class TutorialChoice
{
    public const int BALANCE = 1;

    // Each tutorial with the sign that its idea is on the board.
    private static readonly (int Tutorial, Func<Board, bool> Shows)[] Ideas =
    [
        (BALANCE, _ => true),
        (2, board => board.Characters > board.Seats),
        (3, board => board.Numbers.Any(n => n.IsNegative())),
        (4, board => board.SeatsPerSide >= 2),
        (5, board => board.SeatsPerSide >= 3),
        (6, board => board.Robot is DivisionFunctionWeight),
        (8, board => board.Electrified),
        (9, board => board.Numbers.Any(IsFractionEgg)),
        (10, board => board.Numbers.Any(IsDecimalEgg)),
        (11, board => board.Robot is SquareFunctionWeight),
        (12, board => board.Robot is RootFunctionWeight),
        (13, board => board.Robot is PercentFunctionWeight),
        (14, board => board.SeatsPerSide >= 2 && board.Characters > 2),
        (15, board => board.Numbers.Any(n => MathF.Abs(n.GetFloat()) > 10f)),
        (16, board => board.SeatsPerSide >= 2 && board.Characters > board.Seats),
        (17, board => board.Robot is DivisionFunctionWeight && board.Characters > board.Seats + 1),
        (18, board => board.Robot is CubicFunctionWeight),
        (19, board => board.Robot is CubeRootFunctionWeight),
        (20, board => board.Robot is PowerOfTwoFunctionWeight),
        (21, board => board.SeatsPerSide >= 2 && board.Numbers.Any(IsFractionEgg)),
        (22, board => board.Robot is SquareFunctionWeight && board.Numbers.Any(IsFractionEgg)),
        (23, board => board.Numbers.Any(n => n is Polynomial)),
        (24, board => board.SeatsWithGaps),
    ];

    /// <param name="levelPuzzles">The level's puzzles as played, in order.</param>
    /// <param name="currentPuzzle">The index of the puzzle on the board.</param>
    /// <param name="introductionOrder">Every tutorial in the order the game introduces it (<see cref="IntroductionOrder"/>).</param>
    public static IReadOnlyList<int> ForInfoButton(IReadOnlyList<Puzzle> levelPuzzles, int currentPuzzle, IReadOnlyList<int> introductionOrder)
    {
        List<int> introduced = levelPuzzles.Take(currentPuzzle + 1).Select(puzzle => puzzle.InfoMsgId).Where(id => id > 0).Distinct().ToList();
        if (introduced.Count > 0)
        {
            return introduced;
        }
        if (currentPuzzle < 0 || currentPuzzle >= levelPuzzles.Count)
        {
            return [BALANCE];
        }
        var board = new Board(levelPuzzles[currentPuzzle]);
        int newest = Ideas.Where(idea => idea.Shows(board))
            .Select(idea => idea.Tutorial)
            .MaxBy(tutorial => IndexIn(introductionOrder, tutorial));
        return [newest];
    }

    /// <summary>The tutorials in the order the catalogue's puzzles bring them, world by world and level by level.</summary>
    public static IReadOnlyList<int> IntroductionOrder(IEnumerable<CategoryData> categories) =>
        categories.SelectMany(category => category.Levels).SelectMany(level => level.Puzzles)
            .Select(puzzle => puzzle.InfoMsgId).Where(id => id > 0).Distinct().ToList();

    // A tutorial the catalogue never introduces ranks before all that it does.
    private static int IndexIn(IReadOnlyList<int> order, int tutorial)
    {
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i] == tutorial)
            {
                return i;
            }
        }
        return -1;
    }

    private static bool IsFractionEgg(MyNumber n) => n is MyFraction fraction && !fraction.IsInteger();

    private static bool IsDecimalEgg(MyNumber n) => n is MyFloat number && number.IsDecimal();

    // What a child sees of a puzzle: its seats, its characters and their numbers, and its robot.
    private sealed class Board
    {
        public Board(Puzzle puzzle)
        {
            SeatsPerSide = Math.Max(puzzle.LeftPlaceHolders.Count, puzzle.RightPlaceHolders.Count);
            Seats = puzzle.LeftPlaceHolders.Count + puzzle.RightPlaceHolders.Count;
            List<PlaceHolderData> seats = [.. puzzle.LeftPlaceHolders, .. puzzle.RightPlaceHolders];
            Electrified = seats.Any(seat => seat.IsElectrified);
            SeatsWithGaps = HasGaps(puzzle.LeftPlaceHolders) || HasGaps(puzzle.RightPlaceHolders);
            List<WeightData> seated = seats.SelectMany(seat => seat.weights).ToList();
            Characters = puzzle.Weights.Count + seated.Count;
            Robot = puzzle.GetFunctionWeight();
            Numbers = puzzle.Weights.OfType<RegularWeight>().Select(weight => weight.weight)
                .Concat(seated.Select(weight => (MyNumber)new MyFloat(weight.Weight))).ToList();
        }

        public int SeatsPerSide { get; }

        public int Seats { get; }

        public int Characters { get; }

        public bool Electrified { get; }

        /// <summary>An arm of several seats whose distances are not 1, 2, 3 …</summary>
        public bool SeatsWithGaps { get; }

        public FunctionWeight? Robot { get; }

        public List<MyNumber> Numbers { get; }

        private static bool HasGaps(List<PlaceHolderData> arm) =>
            arm.Count > 1 && !arm.Select(seat => seat.Distance).Order().SequenceEqual(Enumerable.Range(1, arm.Count).Select(d => (float)d));
    }
}
