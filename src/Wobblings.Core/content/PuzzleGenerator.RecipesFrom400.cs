/*
 * Finds the recipe method for an id that RecipeBelow400 did not know, and holds two small builders
 * for the recipes. MakeRecipe calls RecipeFrom400 second and throws a ContentException when it too
 * returns null, so a new recipe needs an arm here besides its method. The arms of the two tables
 * decide, not the size of the id: 1011 and 2041 belong to the other one. An arm calls its method
 * anew each time, which NewRecipePuzzle relies on when it asks again for a puzzle that is neither
 * trivial nor already chosen.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using static Wobblings.Core.Content.PuzzleHelper;

namespace Wobblings.Core.Content;

public partial class PuzzleGenerator
{
    /// <summary>The recipe with this id from 400 up, drawn afresh; null when there is no such recipe.</summary>
    internal Puzzle? RecipeFrom400(int id) => id switch
    {
        402 => CustomLevelId_402(),
        409 => CustomLevelId_409(),
        411 => CustomLevelId_411(),
        4121 => CustomLevelId_4121(),
        4122 => CustomLevelId_4122(),
        413 => CustomLevelId_413(),
        414 => CustomLevelId_414(),
        415 => CustomLevelId_415(),
        417 => CustomLevelId_417(),
        418 => CustomLevelId_418(),
        419 => CustomLevelId_419(),
        420 => CustomLevelId_420(),
        421 => CustomLevelId_421(),
        422 => CustomLevelId_422(),
        423 => CustomLevelId_423(),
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
        441 => CustomLevelId_441(),
        442 => CustomLevelId_442(),
        443 => CustomLevelId_443(),
        444 => CustomLevelId_444(),
        445 => CustomLevelId_445(),
        451 => CustomLevelId_451(),
        501 => CustomLevelId_501(),
        502 => CustomLevelId_502(),
        504 => CustomLevelId_504(),
        505 => CustomLevelId_505(),
        508 => CustomLevelId_508(),
        509 => CustomLevelId_509(),
        510 => CustomLevelId_510(),
        511 => CustomLevelId_511(),
        512 => CustomLevelId_512(),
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
        614 => CustomLevelId_614(),
        615 => CustomLevelId_615(),
        616 => CustomLevelId_616(),
        617 => CustomLevelId_617(),
        6171 => CustomLevelId_6171(),
        6172 => CustomLevelId_6172(),
        618 => CustomLevelId_618(),
        619 => CustomLevelId_619(),
        621 => CustomLevelId_621(),
        622 => CustomLevelId_622(),
        623 => CustomLevelId_623(),
        624 => CustomLevelId_624(),
        625 => CustomLevelId_625(),
        626 => CustomLevelId_626(),
        627 => CustomLevelId_627(),
        628 => CustomLevelId_628(),
        629 => CustomLevelId_629(),
        6291 => CustomLevelId_6291(),
        6292 => CustomLevelId_6292(),
        6293 => CustomLevelId_6293(),
        630 => CustomLevelId_630(),
        631 => CustomLevelId_631(),
        6311 => CustomLevelId_6311(),
        6312 => CustomLevelId_6312(),
        6313 => CustomLevelId_6313(),
        999 => CustomLevelId_999(),
        _ => null,
    };

    /// <summary>Type 0 with one seat at distance 1 on each side.</summary>
    private static Puzzle OnOneSeat(params List<AbstractWeight> weights) => new(0, [1], [1], weights);

    /// <summary>
    /// Callers work out numerator and denominator from a balance, often with a common factor, and
    /// this puts the fraction in lowest terms before it becomes a weight: 3 and 9 give an egg of
    /// 1/3. The value is unchanged, so the moments worked out beforehand still hold. The
    /// denominators passed by recipes 624 and 626 are numbers from 2 to 5 or their squares, so zero
    /// does not occur there.
    /// </summary>
    private static RegularWeight ReducedEgg(int nominator, int denominator) =>
        Fraction(new MyFraction(nominator, denominator).Reduce());
}
