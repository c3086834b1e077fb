/*
 * Draws random balance puzzles of two kinds: weights on up to ten seats a side, and robots that
 * turn the weights fed to them into a square, root, power of two, percentage, cube or cube root.
 * The recipes written out here choose a balanced placement first and compute the last weight from
 * the moments of the others, weight times distance. Only seats and weights go into the Puzzle; the
 * chosen distances are dropped, and finding them is the player's task. Draws that give no usable
 * weight are repeated. The recipes share no state but the random source.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using static Wobblings.Core.Content.PuzzleHelper;

namespace Wobblings.Core.Content;

// Many seats (type 1) and the space robots.
public partial class PuzzleGenerator
{
    private Puzzle CustomLevelId_601()
    {
        // Both bounds of Rnd.Int can be drawn, and values passed after them are left out. Weight a
        // at distance b balances a * b at 1, as 3 at 4 does 12 at 1.
        int a = Rnd.Int(2, 10);
        int b = Rnd.Int(2, 10);
        return OnTenSeats(1, a, a * b);
    }

    /// <summary>
    /// Weight c * b at distance a balances b * a at distance c: c = 2, b = 3, a = 3 gives 6 at 3
    /// against 9 at 2. The divided bounds keep both weights within 10; c == a would make them
    /// equal.
    /// </summary>
    private Puzzle CustomLevelId_602()
    {
        int c, b, a;
        do
        {
            c = Rnd.Int(2, 5);
            b = Rnd.Int(2, 10 / c);
            a = Rnd.Int(2, 10 / b);
        }
        while (c == a);
        // Two weights also balance when each stands at the other's value, 6 at 9 against 9 at 6,
        // so both values are removed from the seats.
        List<int> seats = Seats(10).FindAll(s => s != c * b && s != b * a);
        return new Puzzle(1, seats, seats, [c * b, b * a]);
    }

    private Puzzle CustomLevelId_603()
    {
        // x and a stand together at b against their joint moment at 1. As x + a is at most 10,
        // that weight stays within 100.
        int x = Rnd.Int(1, 9);
        int a = Rnd.Int(1, 10 - x, x);
        int b = Rnd.Int(2, 10);
        return OnTenSeats(1, x, a, b * (x + a));
    }

    private Puzzle CustomLevelId_604()
    {
        int x, a, xMoment, aMoment;
        do
        {
            (x, xMoment, a, aMoment) = TwoWeightsAtTwoSeats();
        }
        while (xMoment + aMoment > 100);
        return OnTenSeats(1, x, a, xMoment + aMoment);
    }

    private Puzzle CustomLevelId_605()
    {
        int x, b, S, k;
        do
        {
            (x, int xMoment, b, int bMoment) = TwoWeightsAtTwoSeats();
            // k must divide the joint moment S to have a whole distance S / k: 2 at 3 and 4 at 6
            // give 30, which 5 balances at 6. A result of -1 means no such factor, so everything
            // is drawn again.
            S = xMoment + bMoment;
            k = MHUtil.RandomFactor(S, 2, 10);
        }
        while (k == -1 || S > 100);
        return OnTenSeats(2, x, b, k);
    }

    private Puzzle CustomLevelId_606()
    {
        // Weight a at distance b balances c and b - c together at distance a, so both a and b must
        // be seats, hence at least 6. With a = 7, b = 9, c = 4 both sides give 63.
        int a = Rnd.Int(6, 10);
        int b = Rnd.Int(6, 10);
        int c = Rnd.Int(1, b - 1);
        return OnTenSeats(6, a, c, b - c);
    }

    private Puzzle CustomLevelId_607()
    {
        int a, b, D;
        do
        {
            a = Rnd.Int(2, 10);
            b = Rnd.Int(2, 10);
            int x = Rnd.Int(2, 10);
            int y = Rnd.Int(2, 10, x);
            // The bird -b at y lightens the side of a at x, and D at 1 balances what is left: 5 at
            // 6 with -4 at 3 leaves 18. D must be positive, or there is nothing for an ordinary
            // weight to balance.
            D = a * x - b * y;
        }
        while (D <= 0);
        return OnTenSeats(1, a, -b, D);
    }

    private Puzzle CustomLevelId_608()
    {
        int x, b, k;
        do
        {
            (x, int xMoment, b, int bMoment) = TwoWeightsAtTwoSeats();
            // The bird's moment is subtracted: 6 at 5 with -2 at 3 leaves 30 - 6 = 24, which k = 4
            // balances at 6.
            k = MHUtil.RandomFactor(xMoment - bMoment, 2, 10);
        }
        while (k == -1);
        return OnTenSeats(2, x, -b, k);
    }

    /// <summary>x at m and b at y, from 2 to 10 each, b ≠ x and y ≠ m: the weights and their moments.</summary>
    private static (int x, int xMoment, int b, int bMoment) TwoWeightsAtTwoSeats()
    {
        int x = Rnd.Int(2, 10);
        int m = Rnd.Int(2, 10);
        int b = Rnd.Int(2, 10, x);
        int y = Rnd.Int(2, 10, m);
        return (x, x * m, b, b * y);
    }

    private Puzzle CustomLevelId_609() => ThreeWeightsAgainstTheirSum(10);

    /// <summary>Type 1 on seats 1..numPos: c, b and a at three different seats from 2 against their moment S at 1.</summary>
    private static Puzzle ThreeWeightsAgainstTheirSum(int numPos)
    {
        int c, b, a, S;
        do
        {
            c = Rnd.Int(2, 10);
            int x = Rnd.Int(2, numPos);
            b = Rnd.Int(2, 10);
            int y = Rnd.Int(2, numPos, x);
            a = Rnd.Int(2, 10);
            int z = Rnd.Int(2, numPos, [x, y]);
            // With 2 at 3, 5 at 2 and 4 at 6, S is 6 + 10 + 24 = 40. It becomes a weight itself,
            // so sums above 100 are drawn again.
            S = c * x + b * y + a * z;
        }
        while (S > 100);
        List<int> seats = Seats(numPos);
        return new Puzzle(1, seats, seats, [c, b, a, S]);
    }

    private Puzzle CustomLevelId_610()
    {
        int d, c, b, D, k;
        do
        {
            d = Rnd.Int(2, 10);
            int x = Rnd.Int(2, 10);
            c = Rnd.Int(2, 10);
            int e = Rnd.Int(2, 10, x);
            b = Rnd.Int(2, 10);
            // y may equal x or e, because b stands on the other side, together with k.
            int y = Rnd.Int(2, 10);
            // k balances what b leaves over: 3 at 4 and 2 at 5 against 4 at 3 leave 10, which k =
            // 5 balances at 2.
            D = d * x + c * e - b * y;
            k = MHUtil.RandomFactor(D, 2, 10);
        }
        while (k == -1 || D <= 0 || D > 100);
        return OnTenSeats(1, d, c, b, k);
    }

    /// <summary>Type 1 with seats from the given distance to 10 on both sides.</summary>
    private static Puzzle OnTenSeats(int firstSeat, params List<float> values)
    {
        List<int> seats = MHUtil.IncrementalIntList(firstSeat, 10);
        return new Puzzle(1, seats, seats, values);
    }

    private Puzzle CustomLevelId_611()
    {
        int a, b, c;
        if (Rnd.Bool())
        {
            // The robot is fed a and b together and squares their sum: 3 and 4 give 49. The sum is
            // at most 10, so c stays within 100.
            a = Rnd.Int(1, 9);
            b = Rnd.Int(1, 10 - a);
            c = (a + b) * (a + b);
        }
        else
        {
            // Only a is fed; b stands beside the robot and is added after squaring, so 5 and 3
            // give 28.
            a = Rnd.Int(2, 9);
            b = Rnd.Int(1, 9);
            c = b + a * a;
        }
        return OnOneSeat(new SquareFunctionWeight(), Number(a), Number(b), Number(c));
    }

    private Puzzle CustomLevelId_612()
    {
        if (Rnd.Bool())
        {
            // The two fed weights add up to a square: a = 5 and b = 7 give 7 + 18 = 25, whose root
            // is 5. The bound on b keeps the second one at 1 or more.
            int a = Rnd.Int(2, 10);
            int b = Rnd.Int(1, a * a - 1);
            return OnOneSeat(new RootFunctionWeight(), Number(b), Number(a * a - b), Number(a));
        }
        else
        {
            int a = Rnd.Int(2, 9);
            int c = Rnd.Int(1, 10);
            return OnOneSeat(new RootFunctionWeight(), Number(a * a), Number(c), Number(a + c));
        }
    }

    private Puzzle CustomLevelId_613()
    {
        int a = Rnd.Int(2, 10);
        int b = Rnd.Int(2, 10);
        return OnOneSeat(new RootFunctionWeight(), Fraction(a, b), Fraction(a * a, b * b));
    }

    private Puzzle CustomLevelId_614() => _3W_Sq(2);

    private Puzzle CustomLevelId_615() => Rnd.Bool() ? _3W_Sqrt_A(2, 1, 10) : _3W_Sqrt_B(2, 1, 10);

    private Puzzle CustomLevelId_616()
    {
        // p stops at 6 because 1 << 6 is 64, while 7 would already give 128.
        int p = Rnd.Int(1, 6);
        return OnOneSeat(new PowerOfTwoFunctionWeight(), Number(p), Number(1 << p));
    }

    /// <summary>The power-of-two robot with a sum against it, all on one seat a side.</summary>
    private Puzzle CustomLevelId_6161() => _3W_POT_A(1, 1, 5);

    private Puzzle CustomLevelId_617() => Rnd.Bool() ? _3W_POT_A(2, 1, 5) : _3W_POT_B(2, 1, 5);

    private Puzzle CustomLevelId_6171() => _3W_POT_A(3, 2, 5);

    private Puzzle CustomLevelId_6172() => _3W_POT_B(3, 2, 5);

    private Puzzle CustomLevelId_618()
    {
        // A rate of a tenths applied to 10 * b gives the whole number a * b: 30 % of 70 is 21.
        int a = Rnd.Int(1, 10);
        int b = Rnd.Int(1, 10);
        return OnOneSeat(new PercentFunctionWeight(a * 0.1f), Number(10 * b), Number(a * b));
    }

    // Not always balanced: the single-precision rate (0.9 above all) times a moment near 400 on four seats
    // misses the scale's tolerance in about one draw in a hundred.
    private Puzzle CustomLevelId_619() => Rnd.Bool() ? _3W_Pct_A(4, 1, 10) : _3W_Pct_B(4, 1, 10);

    private Puzzle CustomLevelId_621()
    {
        int a = Rnd.Int(2, 10);
        return OnOneSeat(new SquareFunctionWeight(), Number(a), Number(a * a));
    }

    private Puzzle CustomLevelId_622()
    {
        int a = Rnd.Int(2, 10);
        return OnOneSeat(new RootFunctionWeight(), Number(a), Number(a * a));
    }

    /// <summary>
    /// The robot fed i/N at distance B / i² and c/N at b balance a at d. Multiplying that balance
    /// by N² gives i² times the robot's distance = B, so B needs a square factor that leaves a seat
    /// from 1 to 5. N = 3, c = 2 and b = d = a = 1 give B = 3 and i = 1: 1/9 at 3 plus 2/3 at 1
    /// equals 1.
    /// </summary>
    private Puzzle CustomLevelId_623()
    {
        int N, c, a, B, i;
        do
        {
            N = Rnd.Int(3, 10);
            c = Rnd.Int(1, N - 1);
            int b = Rnd.Int(1, 5);
            int d = Rnd.Int(1, 5);
            a = Rnd.Int(1, 5);
            B = N * N * d * a - N * c * b;
            i = SquareFactor(B, 1, 10);
        }
        while (i > N || B <= 0 || B / (i * i) > 5);
        return OnSeats(Seats(5), new SquareFunctionWeight(), Fraction(i, N), Fraction(c, N), Number(a));
    }

    private Puzzle CustomLevelId_624()
    {
        // The robot squares b/a at distance k, and the second egg stands at d. With a = 3, b = 2,
        // k = 3, c is 12; d = 4 leaves 3/9, and both moments are 4/3. No check for -1 is needed,
        // since 1 divides every c.
        int a = Rnd.Int(2, 5);
        int b = Rnd.Int(1, a - 1);
        int k = Rnd.Int(1, 5);
        int c = b * b * k;
        int d = MHUtil.RandomFactor(c, 1, 5);
        return OnSeats(Seats(5), new SquareFunctionWeight(), ReducedEgg(b, a), ReducedEgg(c / d, a * a));
    }

    private Puzzle CustomLevelId_625() => Rnd.Bool() ? _2W_1M_Sqrt_A(4, 2, 10) : _2W_1M_Sqrt_B(4, 2, 10);

    private Puzzle CustomLevelId_626()
    {
        bool robotOnLeft = Rnd.Bool();
        // The robot stands at k on a plain seat of its side (2 or 4 on the left, 3 or 5 on the right), the
        // balancing egg at c on a plain seat of the other side.
        List<int> robotSeats = robotOnLeft ? [2, 4] : [3, 5];
        List<int> partnerSeats = robotOnLeft ? [3, 5] : [2, 4];
        int e, f, D, c;
        do
        {
            f = Rnd.Int(2, 5);
            e = Rnd.Int(1, f - 1);
            // The lists are passed as values to leave out, so k is drawn from the robot's own
            // seats and c below from the partner's. For f = 5, e = 3, k = 2, D is 18 and c = 3
            // gives the egg 6/25.
            int k = Rnd.Int(2, 5, partnerSeats);
            D = e * e * k;
            c = MHUtil.RandomFactor(D, 2, 5, robotSeats);
        }
        while (c == -1);
        return new Puzzle(0, [-1, 2, -3, 4, -5], [1, -2, 3, -4, 5],
            [new SquareFunctionWeight(), ReducedEgg(e, f), ReducedEgg(D / c, f * f)]);
    }

    private Puzzle CustomLevelId_627()
    {
        while (true)
        {
            int d = Rnd.Int(1, 5);
            int c = Rnd.Int(1, 19);
            int b = Rnd.Int(1, 10);
            int E = d * c * b;
            // The lower bound is E / 20 rounded up, which keeps E / k within 20 and the balancing
            // weight within 1. With d = 2, c = 6, b = 5, E is 60 and k at least 3; k = 3 gives
            // weight 1 at 3 against 30 % of 5 at 2.
            int k = MHUtil.RandomFactor(E, (E + 19) / 20, 5);
            // Besides a missing factor, this refuses a partner at the robot's own distance and a
            // partner weight equal to the robot's rate.
            if (k != -1 && k != d && E / k != c)
            {
                return OnSeats(Seats(5), new PercentFunctionWeight(c / 20f), Number(b), Number(E / k / 20f));
            }
        }
    }

    private Puzzle CustomLevelId_628() => Rnd.Bool() ? _3W_Pct_A(1, 1, 10) : _3W_Pct_B(1, 1, 10);

    // _3W_Cube_B(2) draws its base from 2 to 5 once, outside its repeat; a base of 5 puts 125 or 250 on the
    // robot's seat, which no weight up to 100 on seats 1 and 2 balances, and would repeat for ever. Its
    // draw therefore stops at 4.
    private Puzzle CustomLevelId_629() => Rnd.Bool() ? _3W_Cube_A(2) : _3W_Cube_B(2);

    private Puzzle CustomLevelId_6291() => _3W_Cube_A(Rnd.Int(2, 4), 2);

    private Puzzle CustomLevelId_6292() => _3W_Cube_A(5, 2);

    private Puzzle CustomLevelId_6293() => _3W_Cube_B(Rnd.Int(3, 4), 2);

    /// <summary>The cube robot's first puzzles: one seat a side.</summary>
    private Puzzle CustomLevelId_6294() => _3W_Cube_A(Rnd.Int(2, 4), 1);

    private Puzzle CustomLevelId_630()
    {
        MyFraction F2, F;
        do
        {
            int a = Rnd.Int(2, 5);
            int b = Rnd.Int(1, a - 1);
            int k = Rnd.Int(1, 5);
            int c = b * k;
            int d = MHUtil.RandomFactor(c, 1, 5);
            // The root of F2 is b/a, at distance k; F balances it at d. With a = 4, b = 3, k = 2
            // and d = 3, 3/4 at 2 equals 1/2 at 3. F2 is below 1 as b < a, but F can come out
            // whole and is then drawn again.
            F2 = new MyFraction(b * b, a * a).Reduce();
            F = new MyFraction(c / d, a).Reduce();
        }
        while (F.IsInteger());
        return OnSeats(Seats(5), new RootFunctionWeight(), Fraction(F2), Fraction(F));
    }

    private Puzzle CustomLevelId_631() => Rnd.Bool() ? _3W_CubeRoot_A(2) : _3W_CubeRoot_B(2);

    private Puzzle CustomLevelId_6311() => Rnd.Bool() ? _3W_CubeRoot_A(3, 3) : _3W_CubeRoot_B(3, 3);

    private Puzzle CustomLevelId_6312() => Rnd.Bool() ? _3W_CubeRoot_A(4, 3) : _3W_CubeRoot_B(4, 3);

    private Puzzle CustomLevelId_6313() => _3W_CubeRoot_B(5, 3);

    /// <summary>The cube-root robot's first puzzles: one seat a side.</summary>
    private Puzzle CustomLevelId_6314() => _3W_CubeRoot_A(1);
}
