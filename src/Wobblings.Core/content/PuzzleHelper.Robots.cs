/*
 * Builds puzzles for function robots backwards from a balanced placement. The _A builders feed the
 * robot one number and place a second weight at a signed distance, positive on the robot's side;
 * the _B builders split the robot's input into two numbers that both ride on it. In either kind
 * the robot's output times its distance p enters the torque, which is split into a distance k and
 * the last weight. Draws that fail the tests on size, sign or distance are repeated.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Content;

/// <summary>
/// The square-root, cube-root, power-of-two, percent, square and cube robots on seats 1..numPos. The tests
/// "p = |s| = k" reject a draw whose balanced placement puts everything at one distance; with a single seat
/// per side they do not apply.
/// </summary>
public static partial class PuzzleHelper
{
    private static int Cube(int value) => value * value * value;

    private static int PowerOfTwo(int exponent) => 1 << exponent;

    /// <summary>The nearest whole number to a single-precision product, halves to even.</summary>
    private static int Round(float product) => (int)MathF.Round(product);

    public static Puzzle _3W_Sqrt_A(int numPos, int min, int max)
    {
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            int s = SignedDistance(n);
            int g = Rnd.Int(min, max);
            int d = Rnd.Int(min, max);
            // The robot carries g² and weighs g. g = 3 at 2 with d = 4 at s = -1 gives B = 6 - 4 =
            // 2, so k = 1 leaves the weights 9, 4 and 2.
            int B = s * d + p * g;
            int k = MHUtil.RandomFactor(B, 1, n);
            if (B > 0 && !(n > 1 && p == Math.Abs(s) && Math.Abs(s) == k))
            {
                return OnSeats(Seats(n), Number(g * g), Number(d), Number(B / k), new RootFunctionWeight());
            }
        }
    }

    public static Puzzle _3W_Sqrt_B(int numPos, int min, int max)
    {
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            int m = Rnd.Int(min, max);
            int S = m * m;
            // b and S - b add up to m², so the robot weighs m; m = 1 would leave nothing to split.
            // With m = 4, b = 7, p = 1 and k = 2, the weights are 7, 9 and 2.
            int b = Rnd.Int(1, S - 1);
            int C = p * m;
            int k = MHUtil.RandomFactor(C, 1, n);
            int w = C / k;
            if (!(n > 1 && p == k) && b != 0 && S - b != 0 && w != 0)
            {
                return OnSeats(Seats(n), Number(b), Number(S - b), Number(w), new RootFunctionWeight());
            }
        }
    }

    /// <summary>
    /// Bases 2 to 4 feed the robot 8, 27 or 64, each within 100; a base of 5 would already need
    /// 125.
    /// </summary>
    public static Puzzle _3W_CubeRoot_A(int numPos) => _3W_CubeRoot_A(Rnd.Int(2, 4), numPos);

    public static Puzzle _3W_CubeRoot_A(int expBase, int numPos)
    {
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            int s = SignedDistance(n);
            int c = Rnd.Int(1, 10);
            int D = s * c + p * expBase;
            if (D <= 0)
            {
                continue;
            }
            int k = MHUtil.RandomFactor(D, 1, n);
            int w = D / k;
            // A last weight above 20 is accepted only at distance 1. For base 3 at 2 and c = 4 at
            // 1, D is 10, and k = 2 leaves 5.
            if (!(k >= 2 && w > 20) && !(n >= 2 && p == Math.Abs(s) && Math.Abs(s) == k))
            {
                return OnSeats(Seats(n), Number(Cube(expBase)), Number(c), Number(w), new CubeRootFunctionWeight());
            }
        }
    }

    public static Puzzle _3W_CubeRoot_B(int numPos) => _3W_CubeRoot_B(Rnd.Int(2, 4), numPos);

    public static Puzzle _3W_CubeRoot_B(int expBase, int numPos)
    {
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            int B = Cube(expBase);
            // These bounds keep both a and B - a within 1..100: B = 27 allows 1..26, while B = 125
            // would limit a to 25..100.
            int a = Rnd.Int(Math.Max(1, B - 100), Math.Min(100, B - 1));
            int C = p * expBase;
            // A distance other than the robot's is tried first; if none divides C, as on a single
            // seat, p itself is allowed again.
            int k = MHUtil.RandomFactor(C, 1, n, p);
            if (k == -1)
            {
                k = MHUtil.RandomFactor(C, 1, n);
            }
            if (C / k <= 100)
            {
                return OnSeats(Seats(n), Number(a), Number(B - a), Number(C / k), new CubeRootFunctionWeight());
            }
        }
    }

    public static Puzzle _3W_POT_A(int numPos, int min, int max)
    {
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            int s = SignedDistance(n);
            int e = Rnd.Int(2, 7);
            int d = Rnd.Int(min, max);
            // The robot carries the exponent e and weighs 4 to 128. e = 3 at 1 with d = 2 at 2
            // gives 12, and k = 3 leaves 4.
            int B = s * d + p * PowerOfTwo(e);
            int k = MHUtil.RandomFactor(B, 1, n);
            int w = B / k;
            if (0 < w && w <= 100 && !(k > 1 && w > 20) && !(n > 1 && p == Math.Abs(s) && Math.Abs(s) == k))
            {
                return OnSeats(Seats(n), Number(e), Number(d), Number(w), new PowerOfTwoFunctionWeight());
            }
        }
    }

    /// <summary>min and max take no part; the signature matches its sibling's.</summary>
    public static Puzzle _3W_POT_B(int numPos, int min, int max)
    {
        // The last weight is kept off the robot's distance, which a single seat per side cannot offer.
        Require(numPos >= 2, nameof(numPos), numPos, "_3W_POT_B needs numPos of at least 2.");
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            int e = Rnd.Int(2, 7);
            // The two numbers on the robot add up to e, and e is at least 2, so neither is zero.
            int a = Rnd.Int(1, e - 1);
            int k = MHUtil.RandomFactor(p * PowerOfTwo(e), 1, n, p);
            if (k == -1)
            {
                continue;
            }
            int w = p * PowerOfTwo(e) / k;
            if (w <= 100 && !(k >= 2 && w > 20))
            {
                return OnSeats(Seats(n), Number(a), Number(e - a), Number(w), new PowerOfTwoFunctionWeight());
            }
        }
    }

    public static Puzzle _3W_Pct_A(int numPos, int min, int max)
    {
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            int s = SignedDistance(n);
            int c = Rnd.Int(1, 10);
            int X = 10 * Rnd.Int(1, 10);
            int e = Rnd.Int(min, max);
            // X is a multiple of ten, so c·p·X / 10 is whole, and rounding only removes the error
            // of the single-precision 0.1f, where a plain cast could fall one short. c = 3, p = 2
            // and X = 70 give 42.
            int F = Round(c * 0.1f * p * X) + s * e;
            if (F <= 0)
            {
                continue;
            }
            int k = MHUtil.RandomFactor(F, 1, n);
            int w = F / k;
            if (w <= 100 && !(n >= 2 && p == s && s == k))
            {
                return OnSeats(Seats(n), Number(X), Number(e), Number(w), new PercentFunctionWeight(c * 0.1f));
            }
        }
    }

    /// <summary>min and max take no part; the signature matches its sibling's.</summary>
    public static Puzzle _3W_Pct_B(int numPos, int min, int max)
    {
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            int c = Rnd.Int(1, 10);
            int X = 10 * Rnd.Int(1, 10);
            int a = Rnd.Int(1, X - 1);
            // a and X - a ride on the robot together. c = 3 and X = 40 make it weigh 12; with a =
            // 15, p = 1 and k = 2 the weights are 15, 25 and 6.
            int C = p * Round(c * 0.1f * X);
            int k = MHUtil.RandomFactor(C, 1, n);
            int w = C / k;
            if (w <= 100 && !(n > 1 && p == k))
            {
                return OnSeats(Seats(n), Number(a), Number(X - a), Number(w), new PercentFunctionWeight(c * 0.1f));
            }
        }
    }

    public static Puzzle _3W_Sq(int numPos) => Rnd.Bool() ? _3W_Sq_A(numPos) : _3W_Sq_B(numPos);

    public static Puzzle _3W_Sq_A(int numPos)
    {
        int n = numPos;
        while (true)
        {
            int a = Rnd.Int(1, 9);
            int p = Rnd.Int(1, n);
            int c = Rnd.Int(1, 10);
            int s = SignedDistance(n);
            int E = a * a * p + c * s;
            // The limit is on the torque, which keeps w within 100 as well; zero and negative
            // values go on and fail w > 0 below.
            if (E > 100)
            {
                continue;
            }
            int k = MHUtil.RandomFactor(E, 1, n);
            int w = E / k;
            // With a = 4 at 2 and c = 5 at s = -2, E is 22: k = 1 leaves 22 and passes, while k =
            // 2 is refused because p, |s| and k are then equal.
            if (w > 0 && !(n >= 2 && p == Math.Abs(s) && Math.Abs(s) == k))
            {
                return OnSeats(Seats(n), new SquareFunctionWeight(), Number(a), Number(c), Number(w));
            }
        }
    }

    public static Puzzle _3W_Sq_B(int numPos)
    {
        // The last weight is kept off the robot's distance, which a single seat per side cannot offer.
        Require(numPos >= 2, nameof(numPos), numPos, "_3W_Sq_B needs numPos of at least 2.");
        int n = numPos;
        while (true)
        {
            int d = Rnd.Int(1, 9);
            // The two numbers add up to 2..10, so their square stays within 100; a sum of 10
            // passes B <= 100 only at p = 1.
            int c = Rnd.Int(1, 10 - d);
            int p = Rnd.Int(1, n);
            int B = (d + c) * (d + c) * p;
            int k = MHUtil.RandomFactor(B, 1, n, p);
            if (B <= 100 && k != -1 && !(n > 1 && p == k))
            {
                return OnSeats(Seats(n), new SquareFunctionWeight(), Number(d), Number(c), Number(B / k));
            }
        }
    }

    public static Puzzle _3W_Cube(int numPos) => Rnd.Bool() ? _3W_Cube_A(numPos) : _3W_Cube_B(numPos);

    public static Puzzle _3W_Cube_A(int numPos) => _3W_Cube_A(Rnd.Int(1, 5), numPos);

    /// <summary>A base whose cube no seat brings to 100 or below (5 on fewer than five seats) is drawn again.</summary>
    public static Puzzle _3W_Cube_B(int numPos)
    {
        int expBase;
        do
        {
            expBase = Rnd.Int(2, 5);
        }
        while (!CubeCanBeBalanced(expBase, numPos));
        return _3W_Cube_B(expBase, numPos);
    }

    /// <summary>Whether some robot distance p and some divisor k of expBase³·p within the seats give a quotient of at most 100.</summary>
    private static bool CubeCanBeBalanced(int expBase, int numPos)
    {
        // Bases up to 4 pass at once, as 64 with p = k = 1 is within 100. For 5, 125·p / k needs k
        // above p, but below five seats a k that divides 125·p also divides p. With five, p = 1
        // and k = 5 give 25.
        for (int p = 1; p <= numPos; p++)
        {
            for (int k = 1; k <= numPos; k++)
            {
                int B = Cube(expBase) * p;
                if (B % k == 0 && B / k <= 100)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The last weight may be a bird.</summary>
    public static Puzzle _3W_Cube_A(int expBase, int numPos)
    {
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            int b = Rnd.Int(1, 5);
            int s = SignedDistance(n);
            // D may be negative, and so then is w: base 1 at 1 with b = 4 at s = -2 gives 1 - 8 =
            // -7, and k = 1 makes a bird of −7. D = 0 is dropped by w != 0.
            int D = Cube(expBase) * p + b * s;
            int k = MHUtil.RandomFactor(D, 1, n);
            int w = D / k;
            if (k != -1 && w != 0 && w <= 100 && !(n >= 2 && p == Math.Abs(s) && Math.Abs(s) == k))
            {
                return OnSeats(Seats(n), new CubicFunctionWeight(), Number(expBase), Number(b), Number(w));
            }
        }
    }

    public static Puzzle _3W_Cube_B(int expBase, int numPos)
    {
        // A base that fits no pair of distances would keep the loop below running forever. The
        // base must also be at least 2 to split into two positive numbers.
        Require(CubeCanBeBalanced(expBase, numPos), nameof(expBase), expBase,
            "_3W_Cube_B cannot bring this cube to 100 or below on so few seats (a base of 5 needs five).");
        int n = numPos;
        while (true)
        {
            int a = Rnd.Int(1, expBase - 1);
            int p = Rnd.Int(1, n);
            int B = Cube(expBase) * p;
            int k = MHUtil.RandomFactor(B, 1, n, p);
            if (k == -1)
            {
                k = MHUtil.RandomFactor(B, 1, n);
            }
            if (k != -1 && B / k <= 100)
            {
                return OnSeats(Seats(n), new CubicFunctionWeight(), Number(a), Number(expBase - a), Number(B / k));
            }
        }
    }

    public static Puzzle _2W_1M_Sqrt_A(int numPos, int min, int max)
    {
        int n = numPos;
        int p, e, a, B;
        do
        {
            p = Rnd.Int(1, n);
            e = Rnd.Int(min, max);
            int s = SignedDistance(n);
            a = Rnd.Int(min, max);
            // The bird −a lifts, so with a negative s it adds to B: e = 3 at 2 and a = 4 at s = -1
            // give 10, and k = 2 leaves 5.
            B = p * e - s * a;
        }
        while (B <= 0);
        int k = MHUtil.RandomFactor(B, 1, n);
        return OnSeats(Seats(n), new RootFunctionWeight(), Number(e * e), Number(-a), Number(B / k));
    }

    public static Puzzle _2W_1M_Sqrt_B(int numPos, int min, int max)
    {
        Require(numPos >= 2, nameof(numPos), numPos, "_2W_1M_Sqrt_B needs numPos of at least 2: the robot and the last weight stand at different distances.");
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            // e stops at 9 so that a, which must exceed it, still has room up to 10.
            int e = Rnd.Int(min, Math.Min(9, max));
            int E = e * e;
            // For e of at least 1 the lower bound is e + 1, so a² exceeds E and the second number
            // is a bird. e = 3 starts a at 4; a = 5 gives 25 and −16, which add up to 9, and p = 2
            // with k = 3 leaves 2.
            int a = Rnd.Int((int)MathF.Ceiling(MathF.Sqrt(E + 1)), 10);
            int C = p * e;
            int k = MHUtil.RandomFactor(C, 1, n);
            if (p != k)
            {
                return OnSeats(Seats(n), new RootFunctionWeight(), Number(a * a), Number(E - a * a), Number(C / k));
            }
        }
    }
}
