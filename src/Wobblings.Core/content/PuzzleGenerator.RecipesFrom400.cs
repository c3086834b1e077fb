using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Content;

public partial class PuzzleGenerator
{
    /// <summary>The recipe with this id from 400 up, drawn afresh; null when there is no such recipe.</summary>
    internal Puzzle? RecipeFrom400(int id) => id switch
    {
        402 => CustomLevelId_402(),
        409 => CustomLevelId_409(),
        4121 => CustomLevelId_4121(),
        4122 => CustomLevelId_4122(),
        415 => CustomLevelId_415(),
        417 => CustomLevelId_417(),
        431 => CustomLevelId_431(),
        432 => CustomLevelId_432(),
        433 => CustomLevelId_433(),
        434 => CustomLevelId_434(),
        435 => CustomLevelId_435(),
        436 => CustomLevelId_436(),
        437 => CustomLevelId_437(),
        438 => CustomLevelId_438(),
        439 => CustomLevelId_439(),
        440 => CustomLevelId_440(),
        442 => CustomLevelId_442(),
        443 => CustomLevelId_443(),
        445 => CustomLevelId_445(),
        451 => CustomLevelId_451(),
        501 => CustomLevelId_501(),
        502 => CustomLevelId_502(),
        504 => CustomLevelId_504(),
        505 => CustomLevelId_505(),
        508 => CustomLevelId_508(),
        601 => CustomLevelId_601(),
        602 => CustomLevelId_602(),
        603 => CustomLevelId_603(),
        604 => CustomLevelId_604(),
        605 => CustomLevelId_605(),
        606 => CustomLevelId_606(),
        607 => CustomLevelId_607(),
        608 => CustomLevelId_608(),
        609 => CustomLevelId_609(),
        610 => CustomLevelId_610(),
        611 => CustomLevelId_611(),
        612 => CustomLevelId_612(),
        613 => CustomLevelId_613(),
        616 => CustomLevelId_616(),
        618 => CustomLevelId_618(),
        621 => CustomLevelId_621(),
        622 => CustomLevelId_622(),
        623 => CustomLevelId_623(),
        624 => CustomLevelId_624(),
        626 => CustomLevelId_626(),
        627 => CustomLevelId_627(),
        630 => CustomLevelId_630(),
        999 => CustomLevelId_999(),
        _ => null,
    };

    private static List<int> Seats(int numPos) => MHUtil.IncrementalIntList(1, numPos);

    /// <summary>Type 0 with seats 1 to numPos on both sides.</summary>
    private static Puzzle OnSeats(int numPos, params AbstractWeight[] weights)
    {
        List<int> seats = Seats(numPos);
        return new Puzzle(0, seats, seats, [.. weights]);
    }

    /// <summary>Type 0 with one seat at distance 1 on each side.</summary>
    private static Puzzle OnOneSeat(params AbstractWeight[] weights) => new(0, [1], [1], [.. weights]);

    private static List<AbstractWeight> Plain(params int[] values) => [.. values.Select(v => new RegularWeight(v))];

    private static RegularWeight ReducedEgg(int nominator, int denominator) =>
        new(new MyFraction(nominator, denominator).Reduce());
}
