using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using static Wobblings.Core.Content.PuzzleHelper;

namespace Wobblings.Core.Content;

// Ghosts: the unknown x. One seat per side at distance 1.
public partial class PuzzleGenerator
{
    private Puzzle CustomLevelId_501()
    {
        bool ghostIsSum = Rnd.Bool();
        int b = Rnd.Int(1, 8);
        int c = Rnd.Int(1, 9 - b);
        if (ghostIsSum)
        {
            return OnOneSeat(Number(b), Number(c), Ghost(new MyFloat(b + c)));
        }
        return OnOneSeat(Number(b + c), Number(c), Ghost(new MyFloat(b)));
    }

    private Puzzle CustomLevelId_502()
    {
        int a, b, c, d;
        switch (Rnd.Int(0, 2))
        {
            case 1:
                // With c + b below 4 no a from 1 to c + b − 1 differs from both, and drawing a would never end;
                // such a pair is drawn again.
                do
                {
                    c = Rnd.Int(1, 18);
                    b = Rnd.Int(1, 19 - c);
                }
                while (c + b < 4);
                a = Rnd.Int(1, c + b - 1, [c, b]);
                d = c + b - a;
                break;
            case 2:
                d = Rnd.Int(1, 17);
                a = Rnd.Int(1, 18 - d);
                c = Rnd.Int(1, 19 - d - a);
                b = d + a + c;
                break;
            default:
                a = Rnd.Int(1, 17);
                c = Rnd.Int(1, 18 - a);
                b = Rnd.Int(1, 19 - a - c);
                d = a + c + b;
                break;
        }
        return OnOneSeat(Number(a), Number(c), Number(b), new RegularWeight(new UnknownFloat(d, "x")));
    }

    private Puzzle CustomLevelId_504()
    {
        int a, b, c;
        if (Rnd.Bool())
        {
            b = Rnd.Int(2, 10);
            a = Rnd.Int(1, 2 * b - 1, b);
            c = 2 * b - a;
        }
        else
        {
            b = Rnd.Int(2, 9);
            a = Rnd.Int(1, 10 - b);
            c = a + 2 * b;
        }
        // Both ghosts hold the same unknown, so the expression reads x + x.
        Polynomial x = Polynomial.Unknown("x", b);
        return OnOneSeat(Number(a), Number(c), new RegularWeight(x), new RegularWeight(x));
    }

    private Puzzle CustomLevelId_505() => Eq_2W_1G(2);

    private Puzzle CustomLevelId_508() => Eq_2W_1G(3);

    // Not always balanced: a ghost fed to the robot is divided by the nearest hundredth of 1/d, exact only
    // for d = 2, 4, 5 and 10; about a quarter of the draws cannot be balanced.
    private Puzzle CustomLevelId_509() => ExchangeRandomWeightForGhost(_3W_Div(1, 2, 10));

    private Puzzle CustomLevelId_510() => ExchangeRandomFractionForGhost(_1W_2F_A(2));

    private Puzzle CustomLevelId_511() => ExchangeRandomNegativeForGhost(Mult_2W_1WM(2));

    private Puzzle CustomLevelId_512() => ExchangeRandomWeightForGhost(_3W_Sq(2));
}
