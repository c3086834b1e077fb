/*
 * Builds balance puzzles from random whole numbers. A template draws a few values and derives the
 * remaining ones, so that weight times distance adds up to the same total on both arms in at least
 * one placement. It then passes the bare list of weights to OneSeatEach or OnSeats, which make the
 * Puzzle; the solution itself is not stored. The bounds given to Rnd.Int are both inclusive, and
 * its optional third argument lists values to leave out, so the upper limits are what keep derived
 * weights positive.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Content;

/// <summary>
/// The random puzzle templates. Each draws its numbers so that at least one balanced placement exists and,
/// where a draw misses its acceptance tests, throws the whole draw away and draws again, without a limit.
/// Local names follow the letters of the templates' design tables so that each line can be checked
/// against them. This file holds the list helpers, the weight builders shared with the recipes, and the
/// templates on one seat per side or on seats 1, 2 (and 1, 2, 3).
/// </summary>
public static partial class PuzzleHelper
{
    /// <summary>
    /// Compares each entry only with later ones, so an entry never matches itself; an empty or
    /// one-item list gives false.
    /// </summary>
    public static bool ContainsPair(List<int> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            for (int j = i + 1; j < list.Count; j++)
            {
                if (list[i] == list[j])
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Looks for two entries that cancel out, such as 3 and -3. Two zeros also count, a single zero
    /// does not.
    /// </summary>
    public static bool ContainsPositiveNegativePair(List<int> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            for (int j = i + 1; j < list.Count; j++)
            {
                if (list[i] + list[j] == 0)
                {
                    return true;
                }
            }
        }
        return false;
    }

    public static List<int> PositionsWithElecPos(int numPos, List<int> elecPos) => PositionsWithElecPos(numPos, 1, 1, elecPos);

    /// <summary>The distances start, start + interval, …; an electrified one is entered negated.</summary>
    public static List<int> PositionsWithElecPos(int numPos, int start, int interval, List<int> elecPos)
    {
        var positions = new List<int>();
        for (int i = 0; i < numPos; i++)
        {
            // elecPos holds distances, not indexes: three seats from 1 at interval 2 with elecPos
            // [3] give 1, -3, 5.
            int distance = start + i * interval;
            positions.Add(elecPos.Contains(distance) ? -distance : distance);
        }
        return positions;
    }

    internal static List<int> Seats(int numPos) => MHUtil.IncrementalIntList(1, numPos);

    internal static RegularWeight Number(float value) => new(new MyFloat(value));

    internal static RegularWeight Fraction(int numerator, int denominator) => new(new MyFraction(numerator, denominator));

    internal static RegularWeight Fraction(MyFraction fraction) => new(fraction);

    /// <summary>One seat at distance 1 on each side.</summary>
    internal static Puzzle OneSeatEach(params List<int> values) => new(MHUtil.IntListToFloatList(values));

    /// <summary>The same seats on both sides.</summary>
    internal static Puzzle OnSeats(List<int> seats, params List<AbstractWeight> weights) => new(0, seats, seats, weights);

    /// <summary>
    /// The same list object is passed for both arms.
    /// </summary>
    internal static Puzzle OnSeats(List<int> seats, params List<int> values) => new(0, seats, seats, MHUtil.IntListToFloatList(values));

    /// <summary>U±n: a signed distance, never 0.</summary>
    internal static int SignedDistance(int numPos) => Rnd.Int(-numPos, numPos, 0);

    private static void Require(bool condition, string parameter, object value, string message)
    {
        if (!condition)
        {
            throw new ArgumentOutOfRangeException(parameter, value, message);
        }
    }

    public static Puzzle _4W_P1_A(int minSum, int maxSum)
    {
        Require(minSum >= 4, nameof(minSum), minSum, "_4W_P1_A needs minSum of at least 4: a sum of 2 or 3 has no second pair.");
        int S = Rnd.Int(minSum, maxSum);
        int a = Rnd.Int(1, S - 1);
        // Leaving out a and S - a keeps the second pair different from the first: S = 7 and a = 2
        // rule out 2 and 5, so b = 3 gives 2 + 5 = 3 + 4.
        int b = Rnd.Int(1, S - 1, [a, S - a]);
        return OneSeatEach(a, S - a, b, S - b);
    }

    public static Puzzle _4W_P1_B(int minSum, int maxSum)
    {
        int S = Rnd.Int(minSum, maxSum);
        int a = Rnd.Int(1, S - 2);
        // Stopping at S - a - 1 leaves at least 1 for the third weight: S = 6, a = 2, b = 3 gives
        // 2 + 3 + 1 = 6. S must be 3 or more.
        int b = Rnd.Int(1, S - a - 1);
        return OneSeatEach(a, b, S - a - b, S);
    }

    /// <summary>
    /// Three weights balance two, all five different. The smallest sum that allows this is 8 (4 + 3
    /// + 1 = 6 + 2), so maxSum must reach it for the loop to end.
    /// </summary>
    public static Puzzle _5W_P1_A(int minSum, int maxSum)
    {
        while (true)
        {
            int S = Rnd.Int(minSum, maxSum);
            int c = Rnd.Int(1, S - 2);
            int b = Rnd.Int(1, S - c - 1);
            int a = Rnd.Int(1, S - 1);
            List<int> values = [c, b, S - c - b, a, S - a];
            if (!ContainsPair(values))
            {
                return OneSeatEach(values);
            }
        }
    }

    public static Puzzle _5W_P1_B(int minSum, int maxSum)
    {
        int S = Rnd.Int(minSum, maxSum);
        // Each upper limit reserves 1 for every part still to come, here three, so S must be at
        // least 4.
        int a = Rnd.Int(1, S - 3);
        int b = Rnd.Int(1, S - a - 2);
        int c = Rnd.Int(1, S - a - b - 1);
        return OneSeatEach(a, b, c, S - a - b - c, S);
    }

    public static Puzzle _6W_P1_A(int minSum, int maxSum)
    {
        while (true)
        {
            int S = Rnd.Int(minSum, maxSum);
            int e = Rnd.Int(1, S - 2);
            int d = Rnd.Int(1, S - e - 1);
            int c = S - e - d;
            // Skipping e, d and c only saves redraws; a and S - b - a can still repeat a value,
            // which ContainsPair catches. Six different weights need S of at least 11, as in 7 + 3
            // + 1 = 5 + 4 + 2.
            int b = Rnd.Int(1, S - 2, [e, d, c]);
            int a = Rnd.Int(1, S - b - 1);
            List<int> values = [e, d, c, b, a, S - b - a];
            if (!ContainsPair(values))
            {
                return OneSeatEach(values);
            }
        }
    }

    /// <summary>
    /// Four weights balance two. Repeated values are accepted here, so one draw is enough.
    /// </summary>
    public static Puzzle _6W_P1_B(int minSum, int maxSum)
    {
        int S = Rnd.Int(minSum, maxSum);
        int a = Rnd.Int(1, S - 3);
        int b = Rnd.Int(1, S - a - 2);
        int c = Rnd.Int(1, S - a - b - 1);
        int d = Rnd.Int(1, S - 1);
        return OneSeatEach(a, b, c, S - a - b - c, d, S - d);
    }

    public static Puzzle _3W_P2_A(int min, int max)
    {
        int a = Rnd.Int(min, max);
        int m = Rnd.Int(min, max);
        // The last weight at 1 balances m at 1 and a at 2: a = 3, m = 4 gives 10 = 4 + 2·3.
        return OnSeats([1, 2], a, m, m + 2 * a);
    }

    public static Puzzle _3W_P2_B(int min, int max)
    {
        Require(min < max, nameof(min), min, "_3W_P2_B needs min < max: a is drawn above min and m below a.");
        int a = Rnd.Int(min + 1, max);
        // Keeping m below a makes 2 * (a - m) positive. With a = 5, m = 2, a at 2 balances m at 2
        // and 6 at 1: 10 = 4 + 6.
        int m = Rnd.Int(min, Math.Min(a - 1, max));
        return OnSeats([1, 2], m, 2 * (a - m), a);
    }

    public static Puzzle _3W_P2_C(int min, int max)
    {
        int a = Rnd.Int(min, max);
        int m = Rnd.Int(min, max);
        // Both drawn weights sit at 2 against their doubled sum at 1: a = 3, m = 4 gives 6 + 8 =
        // 14.
        return OnSeats([1, 2], a, m, 2 * (a + m));
    }

    public static Puzzle _3W_P2_D(int min, int max)
    {
        int a = Rnd.Int(min, max);
        // The cap 2 * a - 1 keeps the second weight at 1 or more. With a = 5, m = 3, the weights 3
        // and 7 at 1 balance 5 at 2.
        int m = Rnd.Int(min, Math.Min(2 * a - 1, max));
        return OnSeats([1, 2], m, 2 * a - m, a);
    }

    /// <summary>Seats 1, 2, 3; the draw is kept only when the distance 3 takes part.</summary>
    public static Puzzle _3W_P3(int min, int max)
    {
        while (true)
        {
            int p = Rnd.Int(1, 3);
            int q = Rnd.Int(1, 3);
            int e = Rnd.Int(min, max);
            int c = Rnd.Int(min, max);
            int M = p * e + q * c;
            // k must divide M exactly, because M / k then sits at distance k to balance e at p and
            // c at q. For p = 3, q = 1, e = 2, c = 4, M is 10, and k = 2 puts 5 at distance 2.
            int k = MHUtil.MaxFactor(M, 1, 3);
            if (p == 3 || q == 3 || k == 3)
            {
                return OnSeats([1, 2, 3], e, c, M / k);
            }
        }
    }

    public static Puzzle W3_P4_M2B(int min, int max)
    {
        int a = Rnd.Int(min, max);
        int m = Rnd.Int(min, max);
        // The negative weight lightens its own arm: a = 3, m = 4 puts 14 at 1 and -3 at 2 against
        // 4 at 2, so 14 - 6 = 8.
        return OnSeats([1, 2], -a, 2 * (a + m), m);
    }

    public static Puzzle W3_P4_M3(int min, int max)
    {
        int a = Rnd.Int(min, max);
        int m = Rnd.Int(min, max);
        // At distance 1, -m cancels the m inside the first weight, leaving 2 * a to match a at 2:
        // 10 - 4 = 2·3 for a = 3, m = 4.
        return OnSeats([1, 2], m + 2 * a, -m, a);
    }

    public static Puzzle W3_P4_M4(int min, int max)
    {
        Require(min < max, nameof(min), min, "W3_P4_M4 needs min < max: A is drawn above min and m below A.");
        int A = Rnd.Int(min + 1, max);
        // With m below A the third weight stays positive: A = 5, m = 2 puts 5 and -2 at 2 against
        // 6 at 1, so 10 - 4 = 6.
        int m = Rnd.Int(min, A - 1);
        return OnSeats([1, 2], A, -m, 2 * (A - m));
    }
}
