/*
 * Builds balance puzzles around a division robot by working backwards from a placement that
 * already balances. A builder draws distances and weights, sums their torque (weight times
 * distance, the robot counting as its input divided by its divisor), and splits that torque into a
 * distance k and a last weight. Draws that fail a test are repeated. The distances are then
 * dropped, and OnSeats gets the seats and weights alone.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Content;

/// <summary>The division robot on seats 1..numPos; what it is fed is always a multiple of its divisor.</summary>
public static partial class PuzzleHelper
{
    /// <summary>Two robots: the square robot carries b and is itself carried by the division robot.</summary>
    public static Puzzle _2W_Div_Sqrt_A(int numPos, int min, int max)
    {
        int n = numPos;
        int C, b, g;
        do
        {
            int p = Rnd.Int(1, n);
            b = Rnd.Int(min, max);
            C = p * b * b;
            // g is drawn from the factors of the torque p·b², so C / g stays whole; -1 means no
            // factor in 2..max, and p and b are drawn again. With p = 2, b = 3 and g = 3, 18
            // becomes 6, and k = 2 leaves 3.
            g = MHUtil.RandomFactor(C, 2, max);
        }
        while (g == -1);
        int reduced = C / g;
        int k = MHUtil.RandomFactor(reduced, 1, n);
        return OnSeats(Seats(n), Number(b), new DivisionFunctionWeight(g), Number(reduced / k), new SquareFunctionWeight());
    }

    public static Puzzle _2W_Div(int numPos, int min, int max)
    {
        Require(numPos >= 2, nameof(numPos), numPos, "_2W_Div needs numPos of at least 2: the robot and the last weight stand at different distances.");
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            int b = Rnd.Int(min, max);
            int a = b * Rnd.Int(min, max);
            int D = a * p / b;
            // On one seat, keeping k off p would leave nothing to choose and the loop would never
            // end, hence the check on numPos. With b = 2, a = 6 and p = 2, D is 6, and k = 3 gives
            // w = 2.
            int k = MHUtil.RandomFactor(D, 1, n, p);
            if (k == -1)
            {
                continue;
            }
            int w = D / k;
            if (a != w)
            {
                return OnSeats(Seats(n), new DivisionFunctionWeight(b), Number(a), Number(w));
            }
        }
    }

    public static Puzzle _3W_Div(int numPos, int min, int max) => Rnd.Int(0, 2) switch
    {
        0 => _3W_Div_A(numPos, min, max),
        1 => _3W_Div_B(numPos, min, max),
        _ => _3W_Div_C(numPos, min, max),
    };

    public static Puzzle _3W_Div_A(int numPos, int min, int max)
    {
        int n = numPos;
        while (true)
        {
            int f = Rnd.Int(min, max);
            int e = Rnd.Int(min, max);
            int p = Rnd.Int(1, n);
            int d = Rnd.Int(min, max);
            int q = Rnd.Int(1, n);
            // The robot gets e·f and so weighs e at p, with d beside it at q. For f = 3, e = 4, p
            // = 1, d = 2 and q = 3, B is 10, and k = 2 gives the weights 12, 2 and 5.
            int B = d * q + e * p;
            int k = MHUtil.RandomFactor(B, 1, n);
            int w = B / k;
            // A single shared distance p = q = k is refused, but on one seat no other case exists,
            // so without n > 1 the loop would never end.
            if (0 < w && w <= 100 && !(n > 1 && p == q && q == k))
            {
                return OnSeats(Seats(n), new DivisionFunctionWeight(f), Number(e * f), Number(d), Number(w));
            }
        }
    }

    public static Puzzle _3W_Div_B(int numPos, int min, int max)
    {
        int n = numPos;
        while (true)
        {
            int g = Rnd.Int(min, max);
            int f = Rnd.Int(min, max);
            int p = Rnd.Int(1, n);
            int e = Rnd.Int(min, max);
            // A negative s puts e on the side opposite the robot, so B can drop to zero or below;
            // with k in 1..n, 0 < w then refuses the draw.
            int s = Rnd.Int(-n, -1);
            int B = e * s + f * p;
            int k = MHUtil.RandomFactor(B, 1, n);
            int w = B / k;
            if (0 < w && w <= 100 && !(n > 1 && p == Math.Abs(s) && Math.Abs(s) == k))
            {
                return OnSeats(Seats(n), new DivisionFunctionWeight(g), Number(f * g), Number(e), Number(w));
            }
        }
    }

    public static Puzzle _3W_Div_C(int numPos, int min, int max)
    {
        int n = numPos;
        while (true)
        {
            int d = Rnd.Int(min, max);
            int X = d * Rnd.Int(min, max);
            int c = Rnd.Int(1, X - 1);
            int k, B;
            if (n == 1)
            {
                // On one seat k cannot avoid the robot's distance. Here k is no distance but the
                // divisor, so that B / k below yields X / d, what the robot weighs.
                k = d;
                B = X;
            }
            else
            {
                int p = Rnd.Int(1, n);
                B = X * p / d;
                k = MHUtil.RandomFactor(B, 1, n, p);
            }
            if (k != -1)
            {
                return OnSeats(Seats(n), new DivisionFunctionWeight(d), Number(c), Number(X - c), Number(B / k));
            }
        }
    }

    public static Puzzle _2W_1M_Div(int numPos, int min, int max) => Rnd.Int(1, 3) switch
    {
        1 => _2W_1M_Div_A(numPos, min, max),
        2 => _2W_1M_Div_B(numPos, min, max),
        _ => _2W_1M_Div_C(numPos, min, max),
    };

    public static Puzzle _2W_1M_Div_A(int numPos, int min, int max)
    {
        int n = numPos;
        while (true)
        {
            int f = Rnd.Int(min, max);
            int e = Rnd.Int(min, max);
            int p = Rnd.Int(1, n);
            int d = Rnd.Int(min, max);
            int s = SignedDistance(n);
            // The bird −d lightens the robot's side for a positive s and adds to H for a negative
            // one. H = 0 gets past the check below but gives w = 0, which is refused.
            int H = e * p - d * s;
            if (H < 0)
            {
                continue;
            }
            int k = MHUtil.RandomFactor(H, 1, n);
            int w = H / k;
            if (0 < w && w <= 100 && !(n > 1 && p == s && s == k))
            {
                return OnSeats(Seats(n), new DivisionFunctionWeight(f), Number(e * f), Number(-d), Number(w));
            }
        }
    }

    public static Puzzle _2W_1M_Div_B(int numPos, int min, int max)
    {
        int n = numPos;
        while (true)
        {
            int f = Rnd.Int(min, max);
            int e = Rnd.Int(min, max);
            int q = Rnd.Int(1, n);
            int c = Rnd.Int(min, max);
            int s = SignedDistance(n);
            // The robot carries −e·f and lifts with e, so c has to outdo it: with positive c and
            // e, only a positive s can make H positive.
            int H = c * s - e * q;
            if (H < 0)
            {
                continue;
            }
            int k = MHUtil.RandomFactor(H, 1, n);
            int w = H / k;
            if (0 < w && w <= 100 && !(n > 1 && q == s && s == k))
            {
                return OnSeats(Seats(n), new DivisionFunctionWeight(f), Number(-e * f), Number(c), Number(w));
            }
        }
    }

    public static Puzzle _2W_1M_Div_C(int numPos, int min, int max)
    {
        int n = numPos;
        while (true)
        {
            int f = Rnd.Int(min, max);
            // With f = max the multiple stops one short, so e stays below 100 and a above e fits under 100.
            int e = f * Rnd.Int(min, f == max ? max - 1 : max);
            int a = Rnd.Int(e + 1, 100);
            int p = Rnd.Int(1, n);
            // a and the bird e − a add up to e, a multiple of f, so C is whole. With f = 4, e =
            // 12, a = 20 and p = 2 the robot carries 20 and −8, C is 6, and k = 3 leaves 2.
            int C = e * p / f;
            int k = MHUtil.RandomFactor(C, 1, n);
            if (!(n > 1 && p == k))
            {
                return OnSeats(Seats(n), new DivisionFunctionWeight(f), Number(a), Number(e - a), Number(C / k));
            }
        }
    }
}
