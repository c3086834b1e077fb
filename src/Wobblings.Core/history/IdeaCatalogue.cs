using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.History;

/// <summary>The ideas in the order grown-ups read them, their string-table keys, and which of them a puzzle holds.</summary>
public static class IdeaCatalogue
{
    public static readonly IReadOnlyList<Idea> All =
    [
        Idea.Addition, Idea.Distance, Idea.Negatives, Idea.Fractions, Idea.Decimals, Idea.Percent, Idea.Unknowns,
        Idea.SquareRobot, Idea.CubeRobot, Idea.SquareRootRobot, Idea.CubeRootRobot, Idea.PowerOfTwoRobot, Idea.DivisionRobot,
    ];

    /// <summary>The string-table key of an idea's name, such as "_IDEA_ADDITION".</summary>
    public static string TextKey(Idea idea) => "_IDEA_" + idea switch
    {
        Idea.SquareRobot => "SQUARE_ROBOT",
        Idea.CubeRobot => "CUBE_ROBOT",
        Idea.SquareRootRobot => "SQUARE_ROOT_ROBOT",
        Idea.CubeRootRobot => "CUBE_ROOT_ROBOT",
        Idea.PowerOfTwoRobot => "POWER_OF_TWO_ROBOT",
        Idea.DivisionRobot => "DIVISION_ROBOT",
        _ => idea.ToString().ToUpperInvariant(),
    };

    /// <summary>
    /// The ideas a puzzle holds: adding (more characters than one a side), distance (a seat away from 1, or
    /// several seats an arm), negative numbers, fractions, decimals, the unknown, and each kind of robot.
    /// Characters that start on a seat count like the ones in the start row.
    /// </summary>
    public static Idea Of(Puzzle puzzle)
    {
        Idea ideas = Idea.None;
        List<PlaceHolderData> seats = [.. puzzle.LeftPlaceHolders, .. puzzle.RightPlaceHolders];
        int characters = puzzle.Weights.Count + seats.Sum(seat => seat.weights.Count);
        if (characters > 2)
        {
            ideas |= Idea.Addition;
        }
        if (puzzle.LeftPlaceHolders.Count > 1 || puzzle.RightPlaceHolders.Count > 1 || seats.Any(seat => seat.Distance != 1f))
        {
            ideas |= Idea.Distance;
        }
        foreach (AbstractWeight weight in puzzle.Weights)
        {
            ideas |= weight is FunctionWeight robot ? OfRobot(robot) : OfNumber(weight.GetWeightNumber());
        }
        foreach (WeightData preplaced in seats.SelectMany(seat => seat.weights))
        {
            ideas |= OfNumber(new MyFloat(preplaced.Weight));
        }
        return ideas;
    }

    private static Idea OfRobot(FunctionWeight robot) => robot switch
    {
        PercentFunctionWeight => Idea.Percent,
        SquareFunctionWeight => Idea.SquareRobot,
        CubicFunctionWeight => Idea.CubeRobot,
        RootFunctionWeight => Idea.SquareRootRobot,
        CubeRootFunctionWeight => Idea.CubeRootRobot,
        PowerOfTwoFunctionWeight => Idea.PowerOfTwoRobot,
        DivisionFunctionWeight => Idea.DivisionRobot,
        _ => Idea.None,
    };

    private static Idea OfNumber(MyNumber number)
    {
        Idea ideas = number.IsNegative() ? Idea.Negatives : Idea.None;
        return ideas | number switch
        {
            Polynomial or IUnknownNumber => Idea.Unknowns,
            MyFraction => Idea.Fractions,
            MyFloat f when f.IsDecimal() => Idea.Decimals,
            _ => Idea.None,
        };
    }
}
