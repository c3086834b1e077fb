/*
 * Draws puzzles with fractions, decimals and dividing robots for a seesaw, where weight times
 * distance must match on both sides. Most recipes written out here work backwards: they pick seats
 * and factors first and derive the last weight from them, so a balanced placement exists by
 * construction. Draws that would give a whole number, an improper fraction or a missing factor are
 * thrown away and repeated. The remaining recipes only pass ranges to shared helpers. The static
 * tables are read and never changed.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using static Wobblings.Core.Content.PuzzleHelper;

namespace Wobblings.Core.Content;

// Fractions (eggs) and decimals.
public partial class PuzzleGenerator
{
    // Seats 1 to 5, the seat at 1 electrified; puzzles copy the list, so one serves all.
    private static readonly List<int> ElectrifiedFirstSeat = [-1, 2, 3, 4, 5];

    /// <summary>
    /// Paired by index with Partners415, so an entry added or moved here needs the same change
    /// there. For example 0.8 at 5 makes 4, which 1 at 4, 2 at 2 or 4 at 1 balances.
    /// </summary>
    private static readonly float[] Keys415 = [0.2f, 0.25f, 0.4f, 0.5f, 0.6f, 0.75f, 0.8f];

    // The partners of each key: key · d = partner · e with d and e among the seats 1 to 5.
    private static readonly int[][] Partners415 = [[1], [1], [1], [1, 2], [1, 3], [1, 3], [1, 2, 4]];

    /// <summary>
    /// No entry has more than two decimals; recipe 437 relies on that when it turns the value into
    /// hundredths.
    /// </summary>
    private static readonly float[] Divisors437 = [0.1f, 0.2f, 0.25f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.75f, 0.8f, 0.9f];

    private Puzzle CustomLevelId_402()
    {
        // The ratio 1:2 comes up in three draws of five, 3:4 and 1:4 in one each. The weight f·c
        // at m balances m·c at f, and the upper bound of c keeps the lighter weight at 10 or less:
        // 3:4 with c = 3 gives 9 and 12.
        int r = Rnd.Int(0, 4);
        (int f, int m) = r switch
        {
            0 => (3, 4),
            1 => (1, 4),
            _ => (1, 2),
        };
        int c = Rnd.Int(2, 10 / f);
        return OnSeats(Seats(4), Number(f * c), Number(m * c));
    }

    private Puzzle CustomLevelId_409() => ThreeWeightsAgainstTheirSum(4);

    private Puzzle CustomLevelId_411() => _1F_1W(5);

    /// <summary>
    /// One unit-fraction egg against a whole creature on seats 1 to 5: 1/b against 1 (the egg b times further
    /// out), or 1/2 against 2. The eggs' first level keeps to the fractions a child meets first.
    /// </summary>
    private Puzzle CustomLevelId_4111()
    {
        int b = Rnd.Int(2, 5);
        // With b = 3 or more, a whole 2 would need the egg at 2·b, at least 6 and beyond the last
        // seat; 1/2 at 4 still balances 2 at 1.
        int whole = b == 2 ? Rnd.Int(1, 2) : 1;
        return OnSeats(Seats(5), Fraction(1, b), Number(whole));
    }

    private Puzzle CustomLevelId_4121() => WithSmallDenominators(() => TwoEggsAtTwoSeats(likeFractions: true));

    private Puzzle CustomLevelId_4122() => WithSmallDenominators(() => TwoEggsAtTwoSeats(likeFractions: false));

    /// <summary>
    /// c/a at d against f/e at g. The "like" variant keeps the pairs a child can see through (one a whole
    /// multiple of the other, or both unit fractions); the other variant keeps exactly the rest.
    /// </summary>
    private static Puzzle TwoEggsAtTwoSeats(bool likeFractions)
    {
        while (true)
        {
            int d = Rnd.Int(2, 5);
            int e = Rnd.Int(2, 9);
            int c = Rnd.Int(1, 8);
            int D = d * e * c;
            // The factor 1 always fits, so f needs no check, and f < e keeps the second egg below
            // one. Only g, which must be a seat from 2 to 5, can be missing.
            int f = MHUtil.RandomFactor(D, 1, e - 1);
            int g = MHUtil.RandomFactor(D / f, 2, 5);
            if (g == -1)
            {
                continue;
            }
            // Chosen so that c·d·e = a·f·g. With d = 2, e = 3, c = 1, f = 1 and g = 3, a becomes
            // 2: 1/2 at 2 balances 1/3 at 3.
            int a = D / (f * g);
            MyFraction F1 = new MyFraction(c, a).Reduce();
            MyFraction F2 = new MyFraction(f, e).Reduce();
            bool alike = F1.Divide(F2).IsInteger() || F2.Divide(F1).IsInteger()
                || (F1.nominator == 1 && F2.nominator == 1);
            if (c < a && !F1.Equals(F2) && alike == likeFractions)
            {
                return OnSeats(Seats(5), Fraction(F1), Fraction(F2));
            }
        }
    }

    // The first jungle levels keep every egg's denominator to twelve at most; bigger ones come later.
    private const int EARLY_DENOMINATOR_LIMIT = 12;

    /// <summary>The recipe drawn again until no egg shows a denominator above <see cref="EARLY_DENOMINATOR_LIMIT"/>.</summary>
    private static Puzzle WithSmallDenominators(Func<Puzzle> recipe)
    {
        // Ends only if the recipe can produce small denominators at all; whole numbers and
        // decimals pass the test unchecked.
        while (true)
        {
            Puzzle puzzle = recipe();
            if (puzzle.Weights.All(w => w.GetWeightNumber() is not MyFraction { denominator: var d } || Math.Abs(d) <= EARLY_DENOMINATOR_LIMIT))
            {
                return puzzle;
            }
        }
    }

    private Puzzle CustomLevelId_413() => _1W_2F_A(4);

    private Puzzle CustomLevelId_414() => _1W_1F_1FM_A(4);

    private Puzzle CustomLevelId_415()
    {
        int key = Rnd.Int(0, Keys415.Length - 1);
        int partner = Rnd.ArrayElement(Partners415[key]);
        return OnSeats(Seats(5), Number(Keys415[key]), Number(partner));
    }

    private Puzzle CustomLevelId_417()
    {
        int a, b, d;
        MyFraction balance;
        do
        {
            a = Rnd.Int(1, 8);
            b = Rnd.Int(a + 1, 9);
            int c = Rnd.Int(2, 4);
            d = Rnd.Int(2, 10);
            balance = new MyFraction(a * c, b * d).Reduce();
        }
        while (balance.denominator == 1);
        // The robot divides a/b by d, and at distance c that equals the balance egg at 1: 1/2 ÷ 5
        // at 3 is 3/10. Redrawing on denominator 1 keeps the third weight a true fraction.
        return OnSeats(Seats(4), ReducedEgg(a, b), Fraction(balance), new DivisionFunctionWeight(d));
    }

    private Puzzle CustomLevelId_418() => _3F(2);

    private Puzzle CustomLevelId_419() => WithSmallDenominators(() => _1W_2F(2));

    private Puzzle CustomLevelId_420() => _1W_1F_1FM(4);

    private Puzzle CustomLevelId_421() => _1W_3F_A(4);

    private Puzzle CustomLevelId_422() => _3F_Elec(3, [1]);

    private Puzzle CustomLevelId_423() => _1W_2F_1FM(4);

    private Puzzle CustomLevelId_431()
    {
        int b, x, y;
        do
        {
            // Counted in twentieths: b and 20 - b fill up the whole 1 at seat 1, each divided by
            // its own seat. With b = 8, x = 4 and y = 3 the weights are 0.1 and 0.2, and 0.4 + 0.6
            // = 1. A remainder without a second seat is redrawn.
            b = Rnd.Int(1, 19);
            x = MHUtil.RandomFactor(b, 1, 5);
            y = MHUtil.RandomFactor(20 - b, 1, 5, x);
        }
        while (y == -1);
        return OnSeats(Seats(5), Number(b / x * 5 / 100f), Number((20 - b) / y * 5 / 100f), Number(1));
    }

    private Puzzle CustomLevelId_432()
    {
        (int d, int a, int B) = Draw432();
        return FiveSeatsAgainstOne(Number(d * 5 / 100f), Number(a * 5 / 100f), B);
    }

    private Puzzle CustomLevelId_433()
    {
        (int d, int a, int B) = Draw432();
        if (Rnd.Bool())
        {
            return FiveSeatsAgainstOne(ReducedEgg(d, 20), Number(a * 5 / 100f), B);
        }
        return FiveSeatsAgainstOne(Number(d * 5 / 100f), ReducedEgg(a, 20), B);
    }

    /// <summary>Twentieths d at c and a at k on the left that add up to the whole number B/20 at 1 on the right.</summary>
    private static (int d, int a, int B) Draw432()
    {
        while (true)
        {
            int d = Rnd.Int(1, 19);
            int c = Rnd.Int(1, 5);
            // The lower bound rounds d·c up to the next whole number of twenties, so the remainder
            // is never negative. With d = 6, c = 3 and B = 40, 22 remain; k = 2 gives a = 11, and
            // 0.3·3 + 0.55·2 = 2.
            int B = 20 * Rnd.Int((d * c + 19) / 20, 5);
            int k = MHUtil.RandomFactor(B - d * c, 1, 5, c);
            int a = (B - d * c) / k;
            // A missing factor makes k = -1 and a zero or negative, so the division above cannot
            // fail and the draw is repeated. The upper limit keeps the second weight below one.
            if (a > 0 && a < 20 && k != -1)
            {
                return (d, a, B);
            }
        }
    }

    private static Puzzle FiveSeatsAgainstOne(RegularWeight first, RegularWeight second, int B) =>
        new(0, Seats(5), [1], [first, second, Number(B / 20)]);

    private Puzzle CustomLevelId_434()
    {
        int x = Rnd.Int(1, 5);
        int y = Rnd.Int(1, 5, x);
        int b = Rnd.Int(1, 10);
        int c = Rnd.Int(1, 10);
        // In hundredths, E is the pull of the first two weights and E/k at k answers it: 0.05 at 2
        // and 0.02 at 4 make 0.18, as does 0.06 at 3.
        int E = x * b + y * c;
        int k = MHUtil.RandomFactor(E, 1, 5);
        return OnSeats(Seats(5), Number(b / 100f), Number(c / 100f), Number(E / k / 100f));
    }

    private Puzzle CustomLevelId_435()
    {
        int a, b, e;
        do
        {
            a = Rnd.Int(1, 19);
            // Starting at 20 - a keeps the excess e from going below zero, and the loop rejects
            // zero, which would leave no negative weight. With a = 12 and b = 15, 7 twentieths too
            // many are taken back by the negative number.
            b = Rnd.Int(20 - a, 19);
            e = a + b - 20;
        }
        while (e == 0);
        int p = MHUtil.RandomFactor(a, 1, 5);
        int q = MHUtil.RandomFactor(b, 1, 5);
        int r = MHUtil.RandomFactor(e, 1, 5);
        return OnSeats(Seats(5), Number(a / p / 20f), Number(b / q / 20f), Number(-(e / r) / 20f), Number(1));
    }

    private Puzzle CustomLevelId_436()
    {
        int d, a, b, c;
        do
        {
            d = Rnd.Int(1, 9);
            a = Rnd.Int(d + 1, 10);
            bool robotAtOne = Rnd.Bool();
            int e = Rnd.Int(2, 5);
            b = robotAtOne ? d : d * e;
            // The egg matches d ÷ a whichever seat the robot takes. For d = 1, a = 4, e = 3 it is
            // 1/12 at 3 with the robot at 1, or 3/4 at 1 with the robot at 3. The loop rejects
            // eggs of one or more.
            c = robotAtOne ? a * e : a;
        }
        while (b >= c);
        return OnSeats(Seats(5), Number(d), new DivisionFunctionWeight(a), ReducedEgg(b, c));
    }

    private Puzzle CustomLevelId_437()
    {
        float v = Rnd.ArrayElement(Divisors437);
        // Rounding comes before the cast because the cast truncates, and a product just under a
        // whole number would lose one. For 0.75 this gives 3/4, so n = 3; a = 2 then shows 6 ÷
        // 0.75 = 8.
        int n = new MyFraction((int)MathF.Round(100 * v), 100).Reduce().nominator;
        int a = Rnd.Int(1, 10);
        // a·n ÷ v is the whole number a·(denominator of v); single precision would show 30 ÷ 0.3 as 99.99999.
        return OnOneSeat(Number(a * n), new DivisionFunctionWeight(v), Number(MathF.Round(a * n / v)));
    }

    private Puzzle CustomLevelId_438()
    {
        // Starts at 3 because a = 2 allows only 1 + 1 = a, which the loop would reject forever.
        int a = Rnd.Int(3, 10);
        int c, b;
        do
        {
            c = Rnd.Int(1, a - 1);
            b = Rnd.Int(1, a - 1);
        }
        while (c + b == a);
        int x = Rnd.Int(2, 5);
        int y = Rnd.Int(2, 5, x);
        int z = Rnd.Int(2, 5, [x, y]);
        // Dividing each fraction by its seat cancels the distance, leaving c/a + b/a = (c + b)/a.
        // For a = 5, c = 1, b = 2 on seats 2, 3 and 4 the eggs are 1/10, 2/15 and 3/20.
        return OnSeats(ElectrifiedFirstSeat, Fraction(c, a * x), Fraction(b, a * y), Fraction(c + b, a * z));
    }

    private Puzzle CustomLevelId_439()
    {
        int c, b, x, y;
        do
        {
            c = Rnd.Int(1, 9);
            b = Rnd.Int(c + 1, 10);
            x = Rnd.Int(2, 5);
            y = Rnd.Int(2, 5, x);
        }
        while (c * x >= b * y);
        // The number c at x, divided by b, pulls as hard as the egg at y: 2 ÷ 5 at 3 and 3/5 at 2
        // both make 6/5. Both seats start at 2 because the first is electrified.
        return OnSeats(ElectrifiedFirstSeat, Number(c), new DivisionFunctionWeight(b), ReducedEgg(c * x, b * y));
    }

    private Puzzle CustomLevelId_440()
    {
        int a = Rnd.Int(3, 5);
        return OnSeats(Seats(5), Fraction(1, a), Number(1));
    }

    private Puzzle CustomLevelId_441() => _3W_A(5, 1, 10);

    private Puzzle CustomLevelId_442()
    {
        int a = Rnd.Int(1, 5);
        int b = Rnd.Int(2, 10);
        // The lighter weight balances at the even seat 2·a: 4 at 6 against 24 at 1 for a = 3, b =
        // 4.
        return new Puzzle(0, [2, 4, 6, 8, 10], [1], [b, 2 * a * b]);
    }

    private Puzzle CustomLevelId_443()
    {
        int a = Rnd.Int(1, 5);
        int b = Rnd.Int(2, 10);
        return new Puzzle(0, [2, 4, 6, 8, 10], [1, 3, 5, 7, 9], [b, 2 * a * b]);
    }

    private Puzzle CustomLevelId_444()
    {
        int d, b, A, C;
        do
        {
            d = Rnd.Int(2, 5);
            // Both caps keep the values A and C at 10 or less. C at d on the left balances A at b
            // on the right: d = 3, c = 2, b = 4 gives 8 at 3 against 6 at 4. The loop drops equal
            // values and draws whose solving seat would be electrified.
            int c = Rnd.Int(2, 10 / d);
            b = Rnd.Int(2, 10 / c);
            A = d * c;
            C = c * b;
        }
        while (A == C || d == C || b == A);
        // The seats at the two values are electrified: neither weight may stand at the other's value.
        List<int> left = PositionsWithElecPos(5, d % 2 == 1 ? 1 : 2, 2, [A, C]);
        List<int> right = PositionsWithElecPos(5, b % 2 == 1 ? 1 : 2, 2, [A, C]);
        return new Puzzle(1, left, right, [A, C]);
    }

    private Puzzle CustomLevelId_445() => WithSmallDenominators(() =>
    {
        int a = Rnd.Int(2, 5);
        int b = Rnd.Int(2, 10);
        // The smaller egg stands at a, the larger at 1: 1/12 at 3 against 1/4. Products above 12,
        // such as 5 · 3, are drawn again.
        return OnSeats(Seats(5), Fraction(1, a * b), Fraction(1, b));
    });

    private Puzzle CustomLevelId_451()
    {
        int a = Rnd.Int(2, 4);
        int b = Rnd.Int(2, 10);
        // Seats are quarters, so b at a/4 balances a·b/k at k/4: for a = 3, b = 4, k = 2 both 4 at
        // 0.75 and 6 at 0.5 make 3.
        int k = MHUtil.RandomFactor(a * b, 1, 4);
        List<float> seats = [0.25f, 0.5f, 0.75f, 1f];
        return new Puzzle(0, seats, seats, Puzzle.WeightListFromFloatList([b, a * b / k]));
    }

    private Puzzle CustomLevelId_999()
    {
        int a = Rnd.Int(1, 9);
        return OnSeats(Seats(4), Fraction(a, 10), Fraction(-a, 10), Number(1));
    }
}
