namespace Wobblings.Core.Numbers;

/// <summary>
/// Every random draw of the game goes through one shared generator. The game never seeds it; tests and
/// the level checker do, to reproduce a run.
/// </summary>
public static class Rnd
{
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>A uniform integer with from ≤ result &lt; to; from itself when the range is empty.</summary>
    public static int Uniform(int from, int to) => to <= from ? from : _random.Next(from, to);

    /// <summary>Both bounds included.</summary>
    public static int Int(int from, int to) => Uniform(from, to + 1);

    public static int Int(int from, int to, int exclude)
    {
        int value;
        do
        {
            value = Int(from, to);
        }
        while (value == exclude);
        return value;
    }

    public static int Int(int from, int to, List<int> excludeList)
    {
        int value;
        do
        {
            value = Int(from, to);
        }
        while (excludeList.Contains(value));
        return value;
    }

    public static int Int(List<int> values) => values[Uniform(0, values.Count)];

    public static bool Bool() => Uniform(0, 2) == 1;

    /// <summary>A proper, unreduced fraction with a denominator from 2 to maxDenominator.</summary>
    public static MyFraction Frac(int maxDenominator)
    {
        int d = Uniform(2, maxDenominator + 1);
        int n = Uniform(1, d);
        return new MyFraction(n, d);
    }

    public static MyFraction FracWithDenominator(int denominator) => new(Uniform(1, denominator), denominator);

    public static T ArrayElement<T>(T[] array) => array[Int(0, array.Length - 1)];

    public static T ListElement<T>(List<T> list) => list[Int(0, list.Count - 1)];
}
