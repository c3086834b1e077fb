using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Content;

// Many seats (type 1) and the space robots.
public partial class PuzzleGenerator
{
    private Puzzle CustomLevelId_601()
    {
        int a = Rnd.Int(2, 10);
        int b = Rnd.Int(2, 10);
        return OnTenSeats(1, a, a * b);
    }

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
        List<int> seats = Seats(10).FindAll(s => s != c * b && s != b * a);
        return new Puzzle(1, seats, seats, Plain(c * b, b * a));
    }

    private Puzzle CustomLevelId_603()
    {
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
        int x, b, s, k;
        do
        {
            (x, int xMoment, b, int bMoment) = TwoWeightsAtTwoSeats();
            s = xMoment + bMoment;
            k = MHUtil.RandomFactor(s, 2, 10);
        }
        while (k == -1 || s > 100);
        return OnTenSeats(2, x, b, k);
    }

    private Puzzle CustomLevelId_606()
    {
        int a = Rnd.Int(6, 10);
        int b = Rnd.Int(6, 10);
        int c = Rnd.Int(1, b - 1);
        return OnTenSeats(6, a, c, b - c);
    }

    private Puzzle CustomLevelId_607()
    {
        int a, b, difference;
        do
        {
            a = Rnd.Int(2, 10);
            b = Rnd.Int(2, 10);
            int x = Rnd.Int(2, 10);
            int y = Rnd.Int(2, 10, x);
            difference = a * x - b * y;
        }
        while (difference <= 0);
        return OnTenSeats(1, a, -b, difference);
    }

    private Puzzle CustomLevelId_608()
    {
        int x, b, k;
        do
        {
            (x, int xMoment, b, int bMoment) = TwoWeightsAtTwoSeats();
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
        int c, b, a, s;
        do
        {
            c = Rnd.Int(2, 10);
            int x = Rnd.Int(2, numPos);
            b = Rnd.Int(2, 10);
            int y = Rnd.Int(2, numPos, x);
            a = Rnd.Int(2, 10);
            int z = Rnd.Int(2, numPos, [x, y]);
            s = c * x + b * y + a * z;
        }
        while (s > 100);
        List<int> seats = Seats(numPos);
        return new Puzzle(1, seats, seats, Plain(c, b, a, s));
    }

    private Puzzle CustomLevelId_610()
    {
        int d, c, b, difference, k;
        do
        {
            d = Rnd.Int(2, 10);
            int x = Rnd.Int(2, 10);
            c = Rnd.Int(2, 10);
            int e = Rnd.Int(2, 10, x);
            b = Rnd.Int(2, 10);
            int y = Rnd.Int(2, 10);
            difference = d * x + c * e - b * y;
            k = MHUtil.RandomFactor(difference, 2, 10);
        }
        while (k == -1 || difference <= 0 || difference > 100);
        return OnTenSeats(1, d, c, b, k);
    }

    /// <summary>Type 1 with seats from the given distance to 10 on both sides.</summary>
    private static Puzzle OnTenSeats(int firstSeat, params int[] values)
    {
        List<int> seats = MHUtil.IncrementalIntList(firstSeat, 10);
        return new Puzzle(1, seats, seats, Plain(values));
    }

    private Puzzle CustomLevelId_611()
    {
        int a, b, c;
        if (Rnd.Bool())
        {
            a = Rnd.Int(1, 9);
            b = Rnd.Int(1, 10 - a);
            c = (a + b) * (a + b);
        }
        else
        {
            a = Rnd.Int(2, 9);
            b = Rnd.Int(1, 9);
            c = b + a * a;
        }
        return OnOneSeat(new SquareFunctionWeight(), new RegularWeight(a), new RegularWeight(b), new RegularWeight(c));
    }

    private Puzzle CustomLevelId_612()
    {
        if (Rnd.Bool())
        {
            int a = Rnd.Int(2, 10);
            int b = Rnd.Int(1, a * a - 1);
            return OnOneSeat(new RootFunctionWeight(), new RegularWeight(b), new RegularWeight(a * a - b), new RegularWeight(a));
        }
        int m = Rnd.Int(2, 9);
        int c = Rnd.Int(1, 10);
        return OnOneSeat(new RootFunctionWeight(), new RegularWeight(m * m), new RegularWeight(c), new RegularWeight(m + c));
    }

    private Puzzle CustomLevelId_613()
    {
        int a = Rnd.Int(2, 10);
        int b = Rnd.Int(2, 10);
        return OnOneSeat(new RootFunctionWeight(), RegularWeight.FractionWeight(a, b), RegularWeight.FractionWeight(a * a, b * b));
    }

    private Puzzle CustomLevelId_616()
    {
        int p = Rnd.Int(1, 6);
        return OnOneSeat(new PowerOfTwoFunctionWeight(), new RegularWeight(p), new RegularWeight(1 << p));
    }

    private Puzzle CustomLevelId_618()
    {
        int a = Rnd.Int(1, 10);
        int b = Rnd.Int(1, 10);
        return OnOneSeat(new PercentFunctionWeight(a * 0.1f), new RegularWeight(10 * b), new RegularWeight(a * b));
    }

    private Puzzle CustomLevelId_621()
    {
        int a = Rnd.Int(2, 10);
        return OnOneSeat(new SquareFunctionWeight(), new RegularWeight(a), new RegularWeight(a * a));
    }

    private Puzzle CustomLevelId_622()
    {
        int a = Rnd.Int(2, 10);
        return OnOneSeat(new RootFunctionWeight(), new RegularWeight(a), new RegularWeight(a * a));
    }

    private Puzzle CustomLevelId_623()
    {
        int n, c, a, moment, i;
        do
        {
            n = Rnd.Int(3, 10);
            c = Rnd.Int(1, n - 1);
            int b = Rnd.Int(1, 5);
            int d = Rnd.Int(1, 5);
            a = Rnd.Int(1, 5);
            moment = n * n * d * a - n * c * b;
            i = SquareFactor(moment, 1, 10);
        }
        while (i > n || moment <= 0 || moment / (i * i) > 5);
        return OnSeats(5, new SquareFunctionWeight(), RegularWeight.FractionWeight(i, n), RegularWeight.FractionWeight(c, n), new RegularWeight(a));
    }

    private Puzzle CustomLevelId_624()
    {
        int a = Rnd.Int(2, 5);
        int b = Rnd.Int(1, a - 1);
        int k = Rnd.Int(1, 5);
        int c = b * b * k;
        int d = MHUtil.RandomFactor(c, 1, 5);
        return OnSeats(5, new SquareFunctionWeight(), ReducedEgg(b, a), ReducedEgg(c / d, a * a));
    }

    private Puzzle CustomLevelId_626()
    {
        bool robotOnLeft = Rnd.Bool();
        // The robot's side has plain seats at 2 and 4 on the left, 3 and 5 on the right; its partner the others.
        List<int> robotSeats = robotOnLeft ? [2, 4] : [3, 5];
        List<int> partnerSeats = robotOnLeft ? [3, 5] : [2, 4];
        int e, f, moment, c;
        do
        {
            f = Rnd.Int(2, 5);
            e = Rnd.Int(1, f - 1);
            int k = Rnd.Int(2, 5, partnerSeats);
            moment = e * e * k;
            c = MHUtil.RandomFactor(moment, 2, 5, robotSeats);
        }
        while (c == -1);
        return new Puzzle(0, [-1, 2, -3, 4, -5], [1, -2, 3, -4, 5],
            [new SquareFunctionWeight(), ReducedEgg(e, f), ReducedEgg(moment / c, f * f)]);
    }

    private Puzzle CustomLevelId_627()
    {
        while (true)
        {
            int d = Rnd.Int(1, 5);
            int c = Rnd.Int(1, 19);
            int b = Rnd.Int(1, 10);
            int e = d * c * b;
            int k = MHUtil.RandomFactor(e, (e + 19) / 20, 5);
            if (k != -1 && k != d && e / k != c)
            {
                return OnSeats(5, new PercentFunctionWeight(c / 20f), new RegularWeight(b), new RegularWeight(e / k / 20f));
            }
        }
    }

    private Puzzle CustomLevelId_630()
    {
        MyFraction square, balance;
        do
        {
            int a = Rnd.Int(2, 5);
            int b = Rnd.Int(1, a - 1);
            int k = Rnd.Int(1, 5);
            int c = b * k;
            int d = MHUtil.RandomFactor(c, 1, 5);
            square = new MyFraction(b * b, a * a).Reduce();
            balance = new MyFraction(c / d, a).Reduce();
        }
        while (balance.IsInteger());
        return OnSeats(5, new RootFunctionWeight(), new RegularWeight(square), new RegularWeight(balance));
    }
}
