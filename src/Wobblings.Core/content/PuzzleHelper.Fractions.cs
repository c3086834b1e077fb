/*
 * Builds puzzles with fractional weights from placements that balance. Some builders draw only
 * numerators and then pick the common denominator among the factors of the summed torque, so that
 * the remaining weight comes out whole. Others fix reduced fractions first, work out the torque as
 * a fraction and divide it by the last fraction's distance. Where a draw fails a test it is
 * repeated, and OnSeats gets seats and weights but not the distances.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Content;

/// <summary>
/// Fractions (eggs) on seats 1..numPos. Where a common denominator is drawn, the fractions keep it
/// unreduced; it exceeds every numerator, so each of them is proper.
/// </summary>
public static partial class PuzzleHelper
{
    private static MyFraction Reduced(int numerator, int denominator) => new MyFraction(numerator, denominator).Reduce();

    private static MyFraction Negated(MyFraction f) => new(-f.nominator, f.denominator);

    // Reducing a negative fraction may leave the sign in the denominator (1/−3), so the tests on
    // denominators look at their size only.
    private static int DenominatorSize(MyFraction f) => Math.Abs(f.denominator);

    /// <summary>
    /// Holds only for a reduced fraction: 4/2 has the size 2 and would not count as whole.
    /// </summary>
    private static bool IsWhole(MyFraction f) => DenominatorSize(f) == 1;

    /// <summary>The smallest whole number not below numerator / denominator, for a positive denominator.</summary>
    private static int Ceiling(int numerator, int denominator) =>
        numerator >= 0 ? (numerator + denominator - 1) / denominator : -(-numerator / denominator);

    private static int Largest(params List<int> values) => values.Max();

    public static Puzzle _1F_1W(int numPos)
    {
        int n = numPos;
        int a = Rnd.Int(1, n - 1);
        int b = Rnd.Int(a + 1, n);
        // N is the largest multiple of b among the seats, so the fraction's torque N·a/b is whole.
        // With n = 7 and 2/3, N is 6 and M is 4, and k = 2 leaves 2. The draws above need n of at
        // least 2.
        int N = n / b * b;
        int M = N * a / b;
        int k = MHUtil.RandomFactor(M, 1, n);
        return OnSeats(Seats(n), Fraction(Reduced(a, b)), Number(M / k));
    }

    public static Puzzle _1W_2F_A(int numPos)
    {
        int n = numPos;
        int e, d, C, b;
        do
        {
            e = Rnd.Int(1, 9);
            d = Rnd.Int(1, 9);
            int p = Rnd.Int(1, n);
            int q = Rnd.Int(1, n);
            C = e * p + d * q;
            // b divides the summed numerators, so C / b is whole, and it exceeds both, so the
            // fractions are proper. With e = 2 at 2 and d = 3 at 1, C is 7, b can only be 7, and
            // the last weight is 1.
            b = MHUtil.RandomFactor(C, 1 + Largest(e, d), 10);
        }
        while (b == -1);
        int k = MHUtil.RandomFactor(C / b, 1, n);
        return OnSeats(Seats(n), Fraction(e, b), Fraction(d, b), Number(C / b / k));
    }

    public static Puzzle _1W_1F_1FM_A(int numPos)
    {
        int n = numPos;
        while (true)
        {
            int d = Rnd.Int(1, 9);
            int e = Rnd.Int(1, 9);
            int p = Rnd.Int(1, n);
            int q = Rnd.Int(1, n);
            // The egg d must outweigh the bird's egg e, or nothing positive would be left. d = 5
            // at 2 with e = 3 at 1 gives C = 7, hence 5/7, −3/7 and 1.
            if (e * q >= d * p)
            {
                continue;
            }
            int C = d * p - e * q;
            int b = MHUtil.RandomFactor(C, 1 + Largest(d, e), 10);
            if (b != -1)
            {
                int k = MHUtil.RandomFactor(C / b, 1, n);
                return OnSeats(Seats(n), Fraction(d, b), Fraction(-e, b), Number(C / b / k));
            }
        }
    }

    public static Puzzle _1W_3F_A(int numPos)
    {
        int n = numPos;
        while (true)
        {
            // D only caps the numerators; the denominator of the finished fractions is b, found
            // below among the factors of C.
            int D = Rnd.Int(2, 10);
            int e = Rnd.Int(1, D - 1);
            int d = Rnd.Int(1, D - 1);
            int m = Rnd.Int(1, D - 1);
            int p = Rnd.Int(1, n);
            int q = Rnd.Int(1, n);
            int r = Rnd.Int(1, n);
            int C = e * p + d * q + m * r;
            int b = MHUtil.RandomFactor(C, 1 + Largest(e, d, m), 10);
            // C / b is the last weight's whole torque, so the cap of 4 holds for the weight itself
            // too.
            if (b != -1 && C / b <= 4)
            {
                int k = MHUtil.RandomFactor(C / b, 1, n);
                return OnSeats(Seats(n), Fraction(e, b), Fraction(d, b), Fraction(m, b), Number(C / b / k));
            }
        }
    }

    public static Puzzle _1W_2F_1FM(int numPos)
    {
        int n = numPos;
        while (true)
        {
            int D = Rnd.Int(2, 10);
            int a = Rnd.Int(1, D - 1);
            int b = Rnd.Int(1, D - 1);
            int c = Rnd.Int(1, D - 1);
            int p = Rnd.Int(1, n);
            int q = Rnd.Int(1, n);
            int r = Rnd.Int(1, n);
            int H = a * p + b * q - c * r;
            int l = MHUtil.RandomFactor(H, 1 + Largest(a, b, c), 10);
            if (l == -1)
            {
                continue;
            }
            int k = MHUtil.RandomFactor(H / l, 1, n);
            int w = H / l / k;
            // Only placements where the second egg shares its distance with the first or the third
            // pass, which one seat always offers. w >= 1 drops draws in which the bird's egg
            // cancels or outdoes the other two.
            if (w >= 1 && (p == q || q == r))
            {
                return OnSeats(Seats(n), Fraction(a, l), Fraction(b, l), Fraction(-c, l), Number(w));
            }
        }
    }

    public static Puzzle _3F(int numPos) => ThreeFractions(numPos, []);

    /// <summary>Both sides electrified at elecPos.</summary>
    public static Puzzle _3F_Elec(int numPos, List<int> elecPos) => ThreeFractions(numPos, elecPos);

    // With no electrified seat the exclusions change nothing, so _3F is the same draw.
    private static Puzzle ThreeFractions(int numPos, List<int> elecPos)
    {
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n, elecPos);
            int D1 = Rnd.Int(2, 10);
            int a = Rnd.Int(1, D1 - 1);
            int q = Rnd.Int(1, n, elecPos);
            int D2 = Rnd.Int(2, 10);
            int b = Rnd.Int(1, D2 - 1);
            MyFraction F1 = Reduced(a, D1);
            MyFraction F2 = Reduced(b, D2);
            // S is the torque of the first two fractions taken together: 1/2 at 2 and 2/3 at 1
            // give 10/6, reduced to 5/3.
            MyFraction S = Reduced(
                F1.nominator * p * F2.denominator + F2.nominator * q * F1.denominator,
                F1.denominator * F2.denominator);
            int k = MHUtil.RandomFactor(S.nominator, 1, n, elecPos);
            if (k == -1)
            {
                continue;
            }
            // Multiplying the denominator by k divides S by that distance: 5/3 with k = 5 becomes
            // 5/15, worth 1/3.
            var F3 = new MyFraction(S.nominator, S.denominator * k);
            bool allDenominatorsEqual = F1.denominator == F2.denominator && F2.denominator == F3.denominator;
            if (F3.IsProper() && !allDenominatorsEqual)
            {
                List<int> seats = PositionsWithElecPos(n, elecPos);
                return OnSeats(seats, Fraction(F1), Fraction(F2), Fraction(F3));
            }
        }
    }

    public static Puzzle _1W_1F_1FM(int numPos)
    {
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            int D = Rnd.Int(2, 10);
            int c = Rnd.Int(1, D - 1);
            int d = Rnd.Int(1, n);
            MyFraction F = Reduced(c, D);
            int numeratorN = d * F.denominator + F.nominator * p;
            // The whole weight d counts at distance 1, so numeratorN over F's denominator is the
            // torque F2 must supply, and a distance j no smaller than that keeps F2 at 1 or less.
            // 1/2 at 2 with d = 2 gives 6/2, so j starts at 3, and j = 4 makes 3/4.
            int ceilingN = Ceiling(numeratorN, F.denominator);
            if (n < ceilingN)
            {
                continue;
            }
            int j = Rnd.Int(ceilingN, n);
            MyFraction F2 = Reduced(numeratorN, F.denominator * j);
            if (DenominatorSize(F) != DenominatorSize(F2) && !IsWhole(F2))
            {
                return OnSeats(Seats(n), Fraction(Negated(F)), Fraction(F2), Number(d));
            }
        }
    }

    /// <summary>The second egg is a bird's egg when the remainder N is negative.</summary>
    public static Puzzle _1W_2F(int numPos)
    {
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            int D = Rnd.Int(2, 10);
            int c = Rnd.Int(1, D - 1);
            int d = Rnd.Int(1, n);
            MyFraction F = Reduced(c, D);
            int numeratorN = d * F.denominator - F.nominator * p;
            // The torque left for F2 is below d, so the lower bound cannot pass n. When it is
            // negative the bound becomes 1: 1/2 at 3 against d = 1 leaves -1/2, whose ceiling is
            // 0, and j = 2 makes F2 −1/4.
            int j = Rnd.Int(Math.Max(1, Ceiling(numeratorN, F.denominator)), n);
            MyFraction F2 = Reduced(numeratorN, F.denominator * j);
            if (DenominatorSize(F) != DenominatorSize(F2) && !IsWhole(F2))
            {
                return OnSeats(Seats(n), Fraction(F), Fraction(F2), Number(d));
            }
        }
    }
}
