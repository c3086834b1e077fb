using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Content;

// Fractions (eggs) and decimals.
public partial class PuzzleGenerator
{
    private static readonly float[] Keys415 = [0.2f, 0.25f, 0.4f, 0.5f, 0.6f, 0.75f, 0.8f];

    // The partners of each key: key · d = partner · e with d and e among the seats 1 to 5.
    private static readonly int[][] Partners415 = [[1], [1], [1], [1, 2], [1, 3], [1, 3], [1, 2, 4]];

    private static readonly float[] Divisors437 = [0.1f, 0.2f, 0.25f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.75f, 0.8f, 0.9f];

    private Puzzle CustomLevelId_402()
    {
        int r = Rnd.Int(0, 4);
        (int f, int m) = r switch
        {
            0 => (3, 4),
            1 => (1, 4),
            _ => (1, 2),
        };
        int c = Rnd.Int(2, 10 / f);
        return OnSeats(4, new RegularWeight(f * c), new RegularWeight(m * c));
    }

    private Puzzle CustomLevelId_409() => ThreeWeightsAgainstTheirSum(4);

    private Puzzle CustomLevelId_4121() => TwoEggsAtTwoSeats(likeFractions: true);

    private Puzzle CustomLevelId_4122() => TwoEggsAtTwoSeats(likeFractions: false);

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
            int product = d * e * c;
            int f = MHUtil.RandomFactor(product, 1, e - 1);
            int g = MHUtil.RandomFactor(product / f, 2, 5);
            if (g == -1)
            {
                continue;
            }
            int a = product / (f * g);
            MyFraction f1 = new MyFraction(c, a).Reduce();
            MyFraction f2 = new MyFraction(f, e).Reduce();
            bool alike = f1.Divide(f2).IsInteger() || f2.Divide(f1).IsInteger()
                || (f1.nominator == 1 && f2.nominator == 1);
            if (c < a && !f1.Equals(f2) && alike == likeFractions)
            {
                return OnSeats(5, new RegularWeight(f1), new RegularWeight(f2));
            }
        }
    }

    private Puzzle CustomLevelId_415()
    {
        int key = Rnd.Int(0, Keys415.Length - 1);
        int partner = Rnd.ArrayElement(Partners415[key]);
        return OnSeats(5, new RegularWeight(Keys415[key]), new RegularWeight(partner));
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
        return OnSeats(4, ReducedEgg(a, b), new RegularWeight(balance), new DivisionFunctionWeight(d));
    }

    private Puzzle CustomLevelId_431()
    {
        int b, x, y;
        do
        {
            b = Rnd.Int(1, 19);
            x = MHUtil.RandomFactor(b, 1, 5);
            y = MHUtil.RandomFactor(20 - b, 1, 5, x);
        }
        while (y == -1);
        return OnSeats(5, new RegularWeight(b / x * 5 / 100f), new RegularWeight((20 - b) / y * 5 / 100f), new RegularWeight(1));
    }

    private Puzzle CustomLevelId_432()
    {
        (int d, int a, int b) = Draw432();
        return FiveSeatsAgainstOne(new RegularWeight(d * 5 / 100f), new RegularWeight(a * 5 / 100f), b);
    }

    private Puzzle CustomLevelId_433()
    {
        (int d, int a, int b) = Draw432();
        if (Rnd.Bool())
        {
            return FiveSeatsAgainstOne(ReducedEgg(d, 20), new RegularWeight(a * 5 / 100f), b);
        }
        return FiveSeatsAgainstOne(new RegularWeight(d * 5 / 100f), ReducedEgg(a, 20), b);
    }

    /// <summary>Twentieths d at c and a at k on the left that add up to the whole number B/20 at 1 on the right.</summary>
    private static (int d, int a, int b) Draw432()
    {
        while (true)
        {
            int d = Rnd.Int(1, 19);
            int c = Rnd.Int(1, 5);
            int b = 20 * Rnd.Int((d * c + 19) / 20, 5);
            int k = MHUtil.RandomFactor(b - d * c, 1, 5, c);
            int a = (b - d * c) / k;
            if (a > 0 && a < 20 && k != -1)
            {
                return (d, a, b);
            }
        }
    }

    private static Puzzle FiveSeatsAgainstOne(RegularWeight first, RegularWeight second, int b) =>
        new(0, Seats(5), [1], [first, second, new RegularWeight(b / 20)]);

    private Puzzle CustomLevelId_434()
    {
        int x = Rnd.Int(1, 5);
        int y = Rnd.Int(1, 5, x);
        int b = Rnd.Int(1, 10);
        int c = Rnd.Int(1, 10);
        int e = x * b + y * c;
        int k = MHUtil.RandomFactor(e, 1, 5);
        return OnSeats(5, new RegularWeight(b / 100f), new RegularWeight(c / 100f), new RegularWeight(e / k / 100f));
    }

    private Puzzle CustomLevelId_435()
    {
        int a, b, e;
        do
        {
            a = Rnd.Int(1, 19);
            b = Rnd.Int(20 - a, 19);
            e = a + b - 20;
        }
        while (e == 0);
        int p = MHUtil.RandomFactor(a, 1, 5);
        int q = MHUtil.RandomFactor(b, 1, 5);
        int r = MHUtil.RandomFactor(e, 1, 5);
        return OnSeats(5, new RegularWeight(a / p / 20f), new RegularWeight(b / q / 20f), new RegularWeight(-(e / r) / 20f), new RegularWeight(1));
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
            c = robotAtOne ? a * e : a;
        }
        while (b >= c);
        return OnSeats(5, new RegularWeight(d), new DivisionFunctionWeight(a), ReducedEgg(b, c));
    }

    private Puzzle CustomLevelId_437()
    {
        float v = Rnd.ArrayElement(Divisors437);
        int n = new MyFraction((int)MathF.Round(100 * v), 100).Reduce().nominator;
        int a = Rnd.Int(1, 10);
        return new Puzzle(0, [1], [1], [new RegularWeight(a * n), new DivisionFunctionWeight(v), new RegularWeight(a * n / v)]);
    }

    private Puzzle CustomLevelId_438()
    {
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
        return OnElectrifiedFirstSeat(
            RegularWeight.FractionWeight(c, a * x),
            RegularWeight.FractionWeight(b, a * y),
            RegularWeight.FractionWeight(c + b, a * z));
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
        return OnElectrifiedFirstSeat(new RegularWeight(c), new DivisionFunctionWeight(b), ReducedEgg(c * x, b * y));
    }

    /// <summary>Seats 1 to 5 on both sides, the seat at 1 electrified.</summary>
    private static Puzzle OnElectrifiedFirstSeat(params AbstractWeight[] weights)
    {
        List<int> seats = [-1, 2, 3, 4, 5];
        return new Puzzle(0, seats, seats, [.. weights]);
    }

    private Puzzle CustomLevelId_440()
    {
        int a = Rnd.Int(3, 5);
        return OnSeats(5, RegularWeight.FractionWeight(1, a), new RegularWeight(1));
    }

    private Puzzle CustomLevelId_442()
    {
        int a = Rnd.Int(1, 5);
        int b = Rnd.Int(2, 10);
        return new Puzzle(0, [2, 4, 6, 8, 10], [1], Plain(b, 2 * a * b));
    }

    private Puzzle CustomLevelId_443()
    {
        int a = Rnd.Int(1, 5);
        int b = Rnd.Int(2, 10);
        return new Puzzle(0, [2, 4, 6, 8, 10], [1, 3, 5, 7, 9], Plain(b, 2 * a * b));
    }

    private Puzzle CustomLevelId_445()
    {
        int a = Rnd.Int(2, 5);
        int b = Rnd.Int(2, 10);
        return OnSeats(5, RegularWeight.FractionWeight(1, a * b), RegularWeight.FractionWeight(1, b));
    }

    private Puzzle CustomLevelId_451()
    {
        int a = Rnd.Int(2, 4);
        int b = Rnd.Int(2, 10);
        int k = MHUtil.RandomFactor(a * b, 1, 4);
        List<float> seats = [0.25f, 0.5f, 0.75f, 1f];
        return new Puzzle(0, seats, seats, Plain(b, a * b / k));
    }

    private Puzzle CustomLevelId_999()
    {
        int a = Rnd.Int(1, 9);
        return OnSeats(4, RegularWeight.FractionWeight(a, 10), RegularWeight.FractionWeight(-a, 10), new RegularWeight(1));
    }
}
