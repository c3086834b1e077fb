/*
 * Maps a recipe id to a method that draws a few numbers and returns a new Puzzle. The methods
 * written out here draw the free weights, derive the last one from the balance and pass them to
 * PuzzleHelper with the seats, never saying where a weight belongs. MakeRecipe asks this table
 * first and goes on to RecipeFrom400 when it returns null, so an id present in both would be
 * answered here. NewRecipePuzzle calls again while the puzzle is trivial or already chosen, so a
 * recipe must be able to yield enough different puzzles for its level.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Content;

/// <summary>
/// Recipes of the first worlds: sums on one seat per side, the first birds, several distances, the division
/// robot and electrified seats. Local names follow the letters of the recipes' design tables.
/// </summary>
public partial class PuzzleGenerator
{
    /// <summary>The recipe with this id, or null when the id is not one of these recipes.</summary>
    internal Puzzle? RecipeBelow400(int id) => id switch
    {
        1011 => CustomLevelId_1011(),
        1012 => CustomLevelId_1012(),
        102 => CustomLevelId_102(),
        103 => CustomLevelId_103(),
        104 => CustomLevelId_104(),
        1051 => CustomLevelId_1051(),
        1052 => CustomLevelId_1052(),
        106 => CustomLevelId_106(),
        107 => CustomLevelId_107(),
        1081 => CustomLevelId_1081(),
        1082 => CustomLevelId_1082(),
        109 => CustomLevelId_109(),
        10101 => CustomLevelId_10101(),
        10102 => CustomLevelId_10102(),
        2001 => CustomLevelId_2001(),
        201 => CustomLevelId_201(),
        202 => CustomLevelId_202(),
        2031 => CustomLevelId_2031(),
        2032 => CustomLevelId_2032(),
        2041 => CustomLevelId_2041(),
        2042 => CustomLevelId_2042(),
        205 => CustomLevelId_205(),
        206 => CustomLevelId_206(),
        208 => CustomLevelId_208(),
        209 => CustomLevelId_209(),
        210 => CustomLevelId_210(),
        211 => CustomLevelId_211(),
        3011 => CustomLevelId_3011(),
        3012 => CustomLevelId_3012(),
        302 => CustomLevelId_302(),
        303 => CustomLevelId_303(),
        304 => CustomLevelId_304(),
        305 => CustomLevelId_305(),
        306 => CustomLevelId_306(),
        317 => CustomLevelId_317(),
        318 => CustomLevelId_318(),
        319 => CustomLevelId_319(),
        321 => CustomLevelId_321(),
        322 => CustomLevelId_322(),
        323 => CustomLevelId_323(),
        324 => CustomLevelId_324(),
        325 => CustomLevelId_325(),
        326 => CustomLevelId_326(),
        327 => CustomLevelId_327(),
        328 => CustomLevelId_328(),
        332 => CustomLevelId_332(),
        333 => CustomLevelId_333(),
        334 => CustomLevelId_334(),
        335 => CustomLevelId_335(),
        336 => CustomLevelId_336(),
        337 => CustomLevelId_337(),
        338 => CustomLevelId_338(),
        _ => null,
    };

    private Puzzle CustomLevelId_1011()
    {
        // The range allows four different puzzles. Narrowing it can leave the caller's search for
        // an unused puzzle without an end.
        int a = Rnd.Int(2, 5);
        return PuzzleHelper.OneSeatEach(a, a);
    }

    private Puzzle CustomLevelId_1012()
    {
        // a + 1 balances a and 1 together. Starting at 2 keeps a different from the loose 1, and
        // the range allows only three puzzles.
        int a = Rnd.Int(2, 4);
        return PuzzleHelper.OneSeatEach(a, a + 1, 1);
    }

    private Puzzle CustomLevelId_102()
    {
        int a = Rnd.Int(6, 10);
        // Both parts of a are at least 2, because b stops at a - 2: a = 9 can split into 2 and 7
        // but not into 1 and 8.
        int b = Rnd.Int(2, a - 2);
        return PuzzleHelper.OneSeatEach(b, a - b, a);
    }

    private Puzzle CustomLevelId_103() => PuzzleHelper._4W_P1_A(4, 10);

    private Puzzle CustomLevelId_104()
    {
        int a = Rnd.Int(3, 10);
        // Negative values are birds, which lift their side. The bird stays smaller than a, so the
        // balancing weight a - b is at least 1: 7 with -3 against 4.
        int b = Rnd.Int(1, a - 1);
        return PuzzleHelper.OneSeatEach(a, -b, a - b);
    }

    private Puzzle CustomLevelId_1051() => PuzzleHelper._4W_P1_B(11, 20);

    private Puzzle CustomLevelId_1052() => PuzzleHelper._4W_P1_A(11, 20);

    private Puzzle CustomLevelId_106()
    {
        // The side holding a and the larger bird comes to -b, matched by the single bird opposite:
        // 4 and -7 against -3. The bound on b keeps the larger bird at -10 or above.
        int a = Rnd.Int(1, 9);
        int b = Rnd.Int(1, 10 - a);
        return PuzzleHelper.OneSeatEach(a, -a - b, -b);
    }

    private Puzzle CustomLevelId_107()
    {
        int a = Rnd.Int(2, 10);
        int b = Rnd.Int(1, a - 1);
        // c is drawn above a - b so that the last value, a - b - c, is negative and a second bird
        // is needed. With a = 5, b = 2 and c = 6, both sides come to 3: 5 - 2 and 6 - 3.
        int c = Rnd.Int(a - b + 1, 10);
        return PuzzleHelper.OneSeatEach(a, -b, c, a - b - c);
    }

    private Puzzle CustomLevelId_1081() => PuzzleHelper._5W_P1_B(11, 20);

    private Puzzle CustomLevelId_1082() => PuzzleHelper._5W_P1_A(11, 20);

    /// <summary>Five different numbers, at least one of them a bird, and never a number with its opposite.</summary>
    private Puzzle CustomLevelId_109()
    {
        while (true)
        {
            int a = Rnd.Int(-10, 10, 0);
            int b = Rnd.Int(-10, 10, 0);
            int c = Rnd.Int(-10, 10, 0);
            int d = Rnd.Int(-10, 10, 0);
            // T is the total of each side: b, c and d on one, a and e on the other. For a = -3, b
            // = 4, c = 6, d = -1, T is 9 and e is 12.
            int T = b + c + d;
            int e = T - a;
            List<int> values = [e, a, b, c, d];
            // e is computed, not drawn, so zero has to be refused here. Only T is bounded; e
            // itself can reach 30, when T is 20 and a is -10.
            if (1 <= T && T <= 20 && e != 0 && !values.All(v => v > 0)
                && !PuzzleHelper.ContainsPair(values) && !PuzzleHelper.ContainsPositiveNegativePair(values))
            {
                return PuzzleHelper.OneSeatEach(values);
            }
        }
    }

    private Puzzle CustomLevelId_10101() => PuzzleHelper._6W_P1_B(11, 20);

    private Puzzle CustomLevelId_10102() => PuzzleHelper._6W_P1_A(11, 20);

    /// <summary>Three equal creatures on two seats: one far out weighs as much as two close in.</summary>
    private Puzzle CustomLevelId_2001()
    {
        int a = Rnd.Int(2, 9);
        return PuzzleHelper.OnSeats([1, 2], a, a, a);
    }

    private Puzzle CustomLevelId_201()
    {
        // Weight a at distance 2 balances its double at distance 1.
        int a = Rnd.Int(2, 5);
        return PuzzleHelper.OnSeats([1, 2], a, 2 * a);
    }

    private Puzzle CustomLevelId_202()
    {
        // a at 2 and the 1 at distance 1 together balance 2 * a + 1 at 1: for a = 4, 8 + 1 = 9.
        // From a = 2 up the three weights all differ.
        int a = Rnd.Int(2, 9);
        return PuzzleHelper.OnSeats([1, 2], a, 2 * a + 1, 1);
    }

    private Puzzle CustomLevelId_2031() => PuzzleHelper._3W_P2_A(2, 10);

    private Puzzle CustomLevelId_2032() => PuzzleHelper._3W_P2_B(2, 10);

    private Puzzle CustomLevelId_2041() => PuzzleHelper._3W_P2_C(2, 10);

    private Puzzle CustomLevelId_2042() => PuzzleHelper._3W_P2_D(2, 10);

    private Puzzle CustomLevelId_205() => PuzzleHelper._2W_1M(2, 10);

    private Puzzle CustomLevelId_206() => PuzzleHelper._4W(2, 1, 5);

    private Puzzle CustomLevelId_208() => PuzzleHelper._3W_1M(2, 1, 10);

    private Puzzle CustomLevelId_209() => PuzzleHelper._2W_2M(2, 10);

    private Puzzle CustomLevelId_210() => PuzzleHelper._5W(2, 5);

    private Puzzle CustomLevelId_211() => PuzzleHelper._2W(5, 10);

    private Puzzle CustomLevelId_3011()
    {
        // Weight a at distance 3 balances 3 * a at distance 1, so the heavier weight reaches 15 at
        // most.
        int a = Rnd.Int(2, 5);
        return PuzzleHelper.OnSeats([1, 2, 3], a, 3 * a);
    }

    private Puzzle CustomLevelId_3012()
    {
        // The distances are the weights' factors swapped: 2 * a at 3 and 3 * a at 2 both give 6 *
        // a. For a = 4 that is 8 at 3 against 12 at 2.
        int a = Rnd.Int(1, 5);
        return PuzzleHelper.OnSeats([1, 2, 3], 2 * a, 3 * a);
    }

    private Puzzle CustomLevelId_302() => PuzzleHelper._3W_P3(1, 10);

    private Puzzle CustomLevelId_303() => PuzzleHelper._2W_1M(3, 1, 10);

    private Puzzle CustomLevelId_304() => PuzzleHelper._4W(3, 1, 10);

    private Puzzle CustomLevelId_305() => PuzzleHelper._5W(3, 5);

    private Puzzle CustomLevelId_306() => PuzzleHelper._3W_Electric(4, 1, 10, [1], [1]);

    private Puzzle CustomLevelId_317()
    {
        // The robot divides what it is fed by b, so feeding it the product leaves exactly a: with
        // b = 4 and a = 6, 24 becomes 6.
        int a = Rnd.Int(2, 10);
        int b = Rnd.Int(2, 10);
        return PuzzleHelper.OnSeats([1], new DivisionFunctionWeight(b), PuzzleHelper.Number(a * b), PuzzleHelper.Number(a));
    }

    private Puzzle CustomLevelId_318() => PuzzleHelper._3W_Div_A(1, 2, 10);

    private Puzzle CustomLevelId_319() => PuzzleHelper._3W_Div_C(1, 2, 10);

    private Puzzle CustomLevelId_321() => PuzzleHelper._2W_1M_Div(1, 2, 10);

    /// <summary>The robot stands at 2 and is fed k·b, or stands at 1 and is fed 2·b·c.</summary>
    private Puzzle CustomLevelId_322()
    {
        int b = Rnd.Int(2, 10);
        int d, c;
        if (Rnd.Bool())
        {
            // The quotient k counts double at distance 2 and needs 2 * k at distance 1. With b = 5
            // and k = 3, the robot is fed 15 and 6 stands opposite.
            int k = Rnd.Int(2, 10);
            d = k * b;
            c = 2 * k;
        }
        else
        {
            // The quotient 2 * c at distance 1 is balanced by c at distance 2. c stops at 5 so
            // that the fed weight 2 * b * c stays within 100.
            c = Rnd.Int(2, 5);
            d = 2 * b * c;
        }
        return PuzzleHelper.OnSeats([1, 2], new DivisionFunctionWeight(b), PuzzleHelper.Number(d), PuzzleHelper.Number(c));
    }

    private Puzzle CustomLevelId_323() => PuzzleHelper._3W_Div(2, 2, 10);

    private Puzzle CustomLevelId_324() => PuzzleHelper._3W_Div(3, 2, 10);

    private Puzzle CustomLevelId_325() => PuzzleHelper._2W_Div(5, 2, 10);

    private Puzzle CustomLevelId_326() => PuzzleHelper._2W_1M_Div(4, 2, 10);

    private Puzzle CustomLevelId_327() =>
        Rnd.Bool() ? PuzzleHelper._3W_Div_Elec_A(4, 1, 10, [1]) : PuzzleHelper._3W_Div_Elec_B(4, 1, 10, [1]);

    /// <summary>The robot's quotient and the 1 beside it balance their sum.</summary>
    private Puzzle CustomLevelId_328()
    {
        int a = Rnd.Int(2, 10);
        // b is built as a multiple of a, so the integer division b / a below loses nothing: a = 4
        // and b = 20 give the quotient 5 and the sum 6.
        int b = a * Rnd.Int(2, 10);
        return PuzzleHelper.OnSeats([1], new DivisionFunctionWeight(a), PuzzleHelper.Number(b), PuzzleHelper.Number(1), PuzzleHelper.Number(b / a + 1));
    }

    private Puzzle CustomLevelId_332() => PuzzleHelper._3W_Electric(3, 1, 10, [1], [1]);

    private Puzzle CustomLevelId_333() => PuzzleHelper._3W_Electric(3, 1, 10, [1, 3], [2]);

    private Puzzle CustomLevelId_334() => PuzzleHelper._3W_Electric(4, 1, 10, [1, 3], [2, 4]);

    private Puzzle CustomLevelId_335() => PuzzleHelper._3W_Electric(4, 1, 10, [1, 2], [1, 2]);

    private Puzzle CustomLevelId_336() => PuzzleHelper._3W_Electric(4, 1, 10, [1, 2, 3], [1]);

    private Puzzle CustomLevelId_337() => PuzzleHelper._2W_1M_Electric(4, 1, 5, [1, 4], [2, 3]);

    /// <summary>
    /// Seat e is electrified on both sides, so the weight e may not stand at its own value; keeping the
    /// partner's distance a off b and e keeps the balanced placement on plain seats.
    /// </summary>
    private Puzzle CustomLevelId_338()
    {
        while (true)
        {
            // b is the distance of weight e, so it must differ from e, whose seat is electrified.
            int e = Rnd.Int(2, 5);
            int b = Rnd.Int(1, 5, e);
            // a is the partner's distance and e * b / a its weight. If a equalled b, the partner
            // would weigh e as well. With e = 4 and b = 3, the factors left of 12 are 1 and 2, and
            // a = 2 gives weight 6. With e = 3 and b = 1 both factors of 3 are excluded, the
            // result is -1 and the loop draws again.
            int a = MHUtil.RandomFactor(e * b, 1, 5, [b, e]);
            if (a != -1)
            {
                return PuzzleHelper.OnSeats(PuzzleHelper.PositionsWithElecPos(5, [e]), e, e * b / a);
            }
        }
    }
}
