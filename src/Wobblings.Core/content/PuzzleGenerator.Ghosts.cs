using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Content;

public partial class PuzzleGenerator
{
    public Puzzle ExchangeRandomWeightForGhost(Puzzle p) => ExchangeRandomWeightForGhost(p, _ => true);

    public Puzzle ExchangeRandomNegativeForGhost(Puzzle p) =>
        ExchangeRandomWeightForGhost(p, w => w.GetWeightNumber().IsNegative());

    public Puzzle ExchangeRandomFractionForGhost(Puzzle p) =>
        ExchangeRandomWeightForGhost(p, w => w.GetWeightNumber() is MyFraction);

    /// <summary>
    /// Hides the value of one random plain weight that meets the condition behind the unknown x; robots
    /// are never hidden. Without a qualifying weight the puzzle keeps plain numbers, only shuffled.
    /// </summary>
    public Puzzle ExchangeRandomWeightForGhost(Puzzle p, Func<AbstractWeight, bool> condition)
    {
        MHUtil.ShuffleList(p.Weights);
        var weights = new List<AbstractWeight>(p.Weights.Count);
        bool exchanged = false;
        foreach (AbstractWeight w in p.Weights)
        {
            if (!exchanged && w is RegularWeight regular && condition(regular))
            {
                weights.Add(Ghost(regular.weight));
                exchanged = true;
            }
            else
            {
                weights.Add(w);
            }
        }
        p.Weights = weights;
        return p;
    }

    /// <summary>Two numbers at seats against a third, one of the three hidden behind x.</summary>
    public Puzzle Eq_2W_1G(int numPos)
    {
        int a = Rnd.Int(1, numPos);
        int b = Rnd.Int(1, 10);
        int c = Rnd.Int(1, numPos);
        int d = Rnd.Int(1, 10);
        int m = a * b + c * d;
        int e = MHUtil.RandomFactor(m, 1, numPos);
        int g = Rnd.Int(0, 2);
        int[] values = [b, d, m / e];
        var weights = new List<AbstractWeight>();
        for (int i = 0; i < values.Length; i++)
        {
            weights.Add(i == g ? Ghost(new MyFloat(values[i])) : new RegularWeight(values[i]));
        }
        List<int> seats = MHUtil.IncrementalIntList(1, numPos);
        return new Puzzle(0, seats, seats, weights);
    }

    /// <summary>The largest k from max down to min whose square divides n, or −1.</summary>
    public int SquareFactor(int n, int min, int max)
    {
        for (int k = max; k >= min; k--)
        {
            if (n % (k * k) == 0)
            {
                return k;
            }
        }
        return -1;
    }

    /// <summary>A ghost: the unknown x, whose hidden value is the given number.</summary>
    private static RegularWeight Ghost(MyNumber value) => new(Polynomial.Unknown("x", value));
}
