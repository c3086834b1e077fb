/*
 * Draws a balanced placement first and derives the last weight from it, leaving electrified seats
 * out of the distances drawn, save the last one in _3W_Div_Elec_B. Signed distances are positive
 * on the left and negative on the right, which is why SignedExclusions negates the right list and
 * adds 0, the pivot. The left side's torque is split into a right-hand distance k and the last
 * weight, and a draw that gives no usable pair is repeated.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Content;

/// <summary>
/// Electrified seats: every weight of the balanced placement is drawn onto a plain seat, so the
/// electrified ones can only send weights back.
/// </summary>
public static partial class PuzzleHelper
{
    /// <summary>The exclusions of a signed distance: 0, the left's electrified seats and the right's negated.</summary>
    private static List<int> SignedExclusions(List<int> elecPosLeft, List<int> elecPosRight) =>
        [0, .. elecPosLeft, .. elecPosRight.Select(d => -d)];

    private static Puzzle OnElectrifiedSeats(int numPos, List<int> elecPosLeft, List<int> elecPosRight, params List<AbstractWeight> weights) =>
        new(0, PositionsWithElecPos(numPos, 1, 1, elecPosLeft), PositionsWithElecPos(numPos, 1, 1, elecPosRight), weights);

    public static Puzzle _3W_Electric(int numPos, int min, int max, List<int> elecPosLeft, List<int> elecPosRight)
    {
        int n = numPos;
        List<int> signedExclusions = SignedExclusions(elecPosLeft, elecPosRight);
        while (true)
        {
            int p = Rnd.Int(1, n, elecPosLeft);
            int d = Rnd.Int(min, max);
            int s = Rnd.Int(-n, n, signedExclusions);
            int c = Rnd.Int(min, max);
            int F = p * d + s * c;
            // Seat 1 may be electrified, so F can lack a plain factor and k be -1; the loop ends
            // only if the right side has a plain seat. With n = 3, left [2] and right [1], the
            // draw p = 3, d = 2, s = -2, c = 1 gives F = 4, and k = 2 leaves 2.
            int k = MHUtil.RandomFactor(F, 1, n, elecPosRight);
            if (k != -1 && F >= 1)
            {
                return OnElectrifiedSeats(n, elecPosLeft, elecPosRight, Number(d), Number(c), Number(F / k));
            }
        }
    }

    public static Puzzle _2W_1M_Electric(int numPos, int min, int max, List<int> elecPosLeft, List<int> elecPosRight)
    {
        int n = numPos;
        List<int> signedExclusions = SignedExclusions(elecPosLeft, elecPosRight);
        while (true)
        {
            int p = Rnd.Int(1, n, elecPosLeft);
            int c = Rnd.Int(min, max);
            int s = Rnd.Int(-n, n, signedExclusions);
            int d = Rnd.Int(min, max);
            // The bird −d counts with reversed sign: on the right, s = -3 and d = 1 add 3 to the
            // left's torque, so p = 1 and c = 2 give F = 5.
            int F = p * c - s * d;
            int k = MHUtil.RandomFactor(F, 1, n, elecPosRight);
            if (k != -1 && F >= 1)
            {
                return OnElectrifiedSeats(n, elecPosLeft, elecPosRight, Number(c), Number(-d), Number(F / k));
            }
        }
    }

    /// <summary>Both sides electrified at elecPos.</summary>
    public static Puzzle _3W_Div_Elec_A(int numPos, int min, int max, List<int> elecPos)
    {
        int n = numPos;
        List<int> signedExclusions = SignedExclusions(elecPos, elecPos);
        while (true)
        {
            int g = Rnd.Int(min, max);
            int h = Rnd.Int(min, max);
            int p = Rnd.Int(1, n, elecPos);
            int m = Rnd.Int(min, max);
            int s = Rnd.Int(-n, n, signedExclusions);
            int D = m * s + h * p;
            int k = MHUtil.RandomFactor(D, 1, n, elecPos);
            // The division has to wait for this check: with D = -6 and k = -1, w would come out as
            // 6 and pass the range test.
            if (k == -1)
            {
                continue;
            }
            int w = D / k;
            // On a single seat per side every weight stands at distance 1, so that test cannot apply there.
            if (1 <= w && w <= 100 && !(n > 1 && p == s && s == k))
            {
                return OnElectrifiedSeats(n, elecPos, elecPos, new DivisionFunctionWeight(g), Number(g * h), Number(m), Number(w));
            }
        }
    }

    /// <summary>Both sides electrified at elecPos; the last weight's distance is not kept off them.</summary>
    public static Puzzle _3W_Div_Elec_B(int numPos, int min, int max, List<int> elecPos)
    {
        Require(numPos >= 2, nameof(numPos), numPos, "_3W_Div_Elec_B needs numPos of at least 2: the robot and the last weight stand at different distances.");
        int n = numPos;
        while (true)
        {
            int c = Rnd.Int(min, max);
            int X = c * Rnd.Int(min, max);
            int a = Rnd.Int(1, X - 1);
            int p = Rnd.Int(1, n, elecPos);
            int E = X * p / c;
            // X is a multiple of c, so E is whole, and 1 is in range, so a k exists. The test
            // below refuses k = p, the only case on one seat. With c = 4, X = 12, a = 5 and p = 2,
            // E is 6, and k = 3 gives 5, 7 and 2.
            int k = MHUtil.RandomFactor(E, 1, n);
            int w = E / k;
            if (k != p && w <= 100 && a != 0 && X - a != 0 && w != 0)
            {
                return OnElectrifiedSeats(n, elecPos, elecPos, new DivisionFunctionWeight(c), Number(a), Number(X - a), Number(w));
            }
        }
    }
}
