/*
 * Builds whole-number puzzles from a placement that balances: distances and weights are drawn,
 * their torque M is summed, and M is split into a distance k and the last weight M / k. A bird is
 * a negative weight, so it adds to M when it stands on the last weight's side. Where 1 is an
 * allowed distance it divides M, so a k exists. Methods whose M could drop to zero or below draw
 * again until it is positive.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Content;

/// <summary>Whole-number weights, some of them birds, on seats 1..numPos.</summary>
public static partial class PuzzleHelper
{
    public static Puzzle _2W(int numPos, int min, int max)
    {
        int n = numPos;
        int x = Rnd.Int(2, n);
        int m = Rnd.Int(min, max);
        // x is at least 2, so k = 1 stays available and no retry is needed. Keeping k off x makes
        // the two weights differ: x = 3, m = 4 and k = 2 give 6 and 4.
        int k = MHUtil.RandomFactor(x * m, 1, n, x);
        return OnSeats(Seats(n), x * m / k, m);
    }

    public static Puzzle _2W(int numPos, int maxNumber)
    {
        // Both weights stand off the distance 1, so a single seat can never be balanced.
        Require(numPos >= 2, nameof(numPos), numPos, "_2W(numPos, maxNumber) needs numPos of at least 2.");
        int n = numPos;
        while (true)
        {
            int x = Rnd.Int(2, n);
            int b = Rnd.Int(2, maxNumber);
            int k = MHUtil.RandomFactor(x * b, 2, n);
            if (k == -1)
            {
                continue;
            }
            int w = x * b / k;
            // Refused are a w above 10, one weight twice the other, and b equal to the other
            // weight's distance. On two seats x and k are both 2, so only equal weights from 3 up
            // pass, which needs maxNumber of at least 3.
            if (w <= 10 && b != 2 * w && w != 2 * b && b != k)
            {
                return OnSeats(Seats(n), w, b);
            }
        }
    }

    public static Puzzle _2W_1M(int numPos, int min, int max)
    {
        int n = numPos;
        int p = Rnd.Int(1, n);
        int q = Rnd.Int(1, n);
        int c = Rnd.Int(min, max);
        int m = Rnd.Int(min, max);
        // The bird −c stands on the last weight's side, so that weight must make up for its lift.
        // p = 2, c = 3, q = 1 and m = 4 give M = 10; with k = 2, 5 at 2 less 3 at 2 leaves the 4
        // opposite.
        int M = p * c + q * m;
        int k = MHUtil.RandomFactor(M, 1, n);
        return OnSeats(Seats(n), M / k, -c, m);
    }

    public static Puzzle _2W_1M(int numPos, int maxNumber)
    {
        int n = numPos;
        int p = Rnd.Int(1, n);
        int q = Rnd.Int(1, n);
        int c = Rnd.Int(1, maxNumber);
        int d = Rnd.Int(1, maxNumber);
        int M = q * c + p * d;
        int k = MHUtil.RandomFactor(M, 1, n);
        return OnSeats(Seats(n), M / k, -d, c);
    }

    public static Puzzle _3W_1M(int numPos, int min, int max)
    {
        int n = numPos;
        int p = Rnd.Int(1, n);
        int q = Rnd.Int(1, n);
        int r = Rnd.Int(1, n);
        int d = Rnd.Int(min, max);
        int e = Rnd.Int(min, max);
        int m = Rnd.Int(min, max);
        int M = p * d + q * e + r * m;
        int k = MHUtil.RandomFactor(M, 1, n);
        return OnSeats(Seats(n), M / k, -d, e, m);
    }

    public static Puzzle _2W_2M(int numPos, int maxNumber)
    {
        int n = numPos;
        while (true)
        {
            int p = Rnd.Int(1, n);
            int q = Rnd.Int(1, n);
            int r = Rnd.Int(1, n);
            int a = Rnd.Int(1, maxNumber);
            int d = Rnd.Int(1, maxNumber);
            int c = Rnd.Int(1, maxNumber);
            // E is what d presses beyond the bird −c, and it must be positive by itself, even
            // where p·a would lift M above zero. q = 3, d = 4, r = 2 and c = 5 give E = 2; p = 1
            // and a = 4 raise M to 6.
            int E = q * d - r * c;
            if (E > 0)
            {
                int M = E + p * a;
                int k = MHUtil.RandomFactor(M, 1, n);
                return OnSeats(Seats(n), M / k, -a, d, -c);
            }
        }
    }

    public static Puzzle _5W(int numPos, int maxNumber)
    {
        int n = numPos;
        while (true)
        {
            int f = Rnd.Int(1, n);
            int e = Rnd.Int(1, n);
            int g = Rnd.Int(1, n);
            int h = Rnd.Int(1, n);
            int d = Rnd.Int(1, maxNumber);
            int c = Rnd.Int(1, maxNumber);
            int b = Rnd.Int(1, maxNumber);
            int a = Rnd.Int(1, maxNumber);
            // a stands on the last weight's side, so its torque is taken off; the test below keeps
            // the last weight from coming out zero or negative.
            int M = e * d + g * c + h * b - f * a;
            if (M > 0)
            {
                int k = MHUtil.RandomFactor(M, 1, n);
                return OnSeats(Seats(n), M / k, a, d, c, b);
            }
        }
    }

    public static Puzzle _3W_A(int numPos, int min, int max)
    {
        Require(numPos >= 2, nameof(numPos), numPos, "_3W_A needs numPos of at least 2: its two first weights stand at different distances.");
        int n = numPos;
        int p = Rnd.Int(1, n);
        // Excluding p sets the first two weights at different distances; the last may still share
        // one with either.
        int q = Rnd.Int(1, n, p);
        int c = Rnd.Int(min, max);
        int m = Rnd.Int(min, max);
        int M = p * c + q * m;
        int k = MHUtil.RandomFactor(M, 1, n);
        return OnSeats(Seats(n), c, m, M / k);
    }

    public static Puzzle _3W_B(int numPos, int min, int max)
    {
        int n = numPos;
        int p = Rnd.Int(1, n);
        int b = Rnd.Int(min, max);
        int m = Rnd.Int(min, max);
        // Both weights share the distance p: 2 and 4 at 3 give 18, and k = 2 leaves 9.
        int M = p * (b + m);
        int k = MHUtil.RandomFactor(M, 1, n);
        return OnSeats(Seats(n), b, m, M / k);
    }

    public static Puzzle _4W(int numPos, int min, int max)
    {
        int n = numPos;
        while (true)
        {
            int s = SignedDistance(n);
            int p = Rnd.Int(1, n);
            int q = Rnd.Int(1, n);
            int b = Rnd.Int(min, max);
            int a = Rnd.Int(min, max);
            int m = Rnd.Int(min, max);
            // A positive s puts b on the last weight's side, where it is taken off; a negative one
            // puts it beside a and m, where it adds to M.
            int M = p * a + q * m - s * b;
            if (M > 0)
            {
                int k = MHUtil.RandomFactor(M, 1, n);
                return OnSeats(Seats(n), M / k, b, a, m);
            }
        }
    }

    public static Puzzle Mult_2W_1WM(int numPos)
    {
        int n = numPos;
        while (true)
        {
            int c = Rnd.Int(1, 10);
            int d = Rnd.Int(1, 10);
            int p = Rnd.Int(1, n);
            int q = Rnd.Int(1, n);
            if (d * q >= c * p)
            {
                continue;
            }
            // The bird −d lightens c's side, and the check above keeps M positive. 7 at 2 and −4
            // at 1 give 10, so k = 2 leaves 5.
            int M = c * p - d * q;
            int k = MHUtil.RandomFactor(M, 1, n);
            // On a single seat per side every weight stands at distance 1, so that test cannot apply there.
            if (!(n > 1 && p == q && q == k))
            {
                return OnSeats(Seats(n), c, -d, M / k);
            }
        }
    }
}
