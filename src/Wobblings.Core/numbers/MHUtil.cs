/*
 * Keeps no state: results come from the arguments, and only the factor draw and the shuffle add
 * chance, through Rnd. MyFloat and MyFraction rely on the whole-number test, and MyFraction on gcd
 * to reduce. The RandomFactor overloads all end in the one that takes a list. Both factor searches
 * answer −1 when nothing fits, so a caller must test for that before using the result. The list
 * helpers build new lists, except ShuffleList, which reorders the one it is given.
 */
namespace Wobblings.Core.Numbers;

/// <summary>Number, factor, list and colour helpers shared by the puzzle model and the generators.</summary>
public static class MHUtil
{
    /// <summary>The single tolerance for "equal" decimal values throughout the game.</summary>
    public const float TOLERANCE = 0.00001f;

    /// <summary>
    /// Exact, with no tolerance: 2.00001 is not whole. NaN fails the test, since it equals nothing.
    /// </summary>
    public static bool IsInteger(float f) => MathF.Round(f) == f;

    /// <summary>Euclid's algorithm; the result carries the sign of the last divisor (gcd(4, −6) = −2).</summary>
    public static int gcd(int i1, int i2)
    {
        int p = Math.Max(i1, i2);
        int q = Math.Min(i1, i2);
        // With 0 and a positive number the other argument is the answer; going on would compute p
        // % 0, which throws. Two zeros give 0, which a caller must not divide by.
        if (q == 0)
        {
            return p;
        }
        while (true)
        {
            int r = p % q;
            if (r == 0)
            {
                return q;
            }
            p = q;
            q = r;
        }
    }

    public static bool FloatsApproxEquals(float a, float b, float tolerance) => Math.Abs(a - b) < tolerance;

    /// <summary>
    /// Snaps a tiny difference to exactly 0, so the sign of the result can be tested without
    /// rounding noise.
    /// </summary>
    public static float FloatsDifferenceWithApprox(float a, float b, float tolerance) =>
        Math.Abs(a - b) < tolerance ? 0f : a - b;

    /// <summary>
    /// A random divisor of n from the range, never 1 unless nothing else divides; −1 tells the caller to
    /// draw its numbers again.
    /// </summary>
    public static int RandomFactor(int n, int minFactor, int maxFactor, List<int> excludeFactors)
    {
        var candidates = new List<int>();
        // Starts at 2 or above, which keeps 0 out of the remainder and leaves 1 for the fallback
        // below.
        for (int i = Math.Max(minFactor, 2); i <= maxFactor; i++)
        {
            if (n % i == 0 && !excludeFactors.Contains(i))
            {
                candidates.Add(i);
            }
        }
        if (candidates.Count > 0)
        {
            return candidates[Rnd.Int(0, candidates.Count - 1)];
        }
        // For n = 7, the range 1 to 6 gives 1, while 2 to 6 gives −1. The fallback needs minFactor
        // to be exactly 1.
        return minFactor == 1 && !excludeFactors.Contains(1) ? 1 : -1;
    }

    public static int RandomFactor(int n, int minFactor, int maxFactor, int excludeFactor) =>
        RandomFactor(n, minFactor, maxFactor, [excludeFactor]);

    /// <summary>
    /// Excluding −1 excludes nothing, because candidates are never negative.
    /// </summary>
    public static int RandomFactor(int n, int minFactor, int maxFactor) => RandomFactor(n, minFactor, maxFactor, -1);

    public static int MaxFactor(int n, int min, int max)
    {
        // Counts down so that the first hit is the largest divisor: 12 within 2 to 5 gives 4. Keep
        // min at 1 or more, as n % 0 throws.
        for (int m = max; m >= min; m--)
        {
            if (n % m == 0)
            {
                return m;
            }
        }
        return -1;
    }

    /// <summary>
    /// Both ends are included; a fromInt above toInt gives an empty list.
    /// </summary>
    public static List<int> IncrementalIntList(int fromInt, int toInt)
    {
        var list = new List<int>();
        for (int i = fromInt; i <= toInt; i++)
        {
            list.Add(i);
        }
        return list;
    }

    public static List<float> IntListToFloatList(List<int> list) => list.ConvertAll(i => (float)i);

    public static List<int> ListPlusElement(List<int> list, int e) => AddElementImmutable(list, e);

    public static List<int> ListPlusList(List<int> list1, List<int> list2) => [.. list1, .. list2];

    public static List<T> AddElementImmutable<T>(List<T> list, T element) => [.. list, element];

    /// <summary>Shuffles in place; every order equally likely.</summary>
    public static void ShuffleList<T>(List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = Rnd.Uniform(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Every combination of 1 to count − 1 elements, shorter first, each in the list's order.</summary>
    public static List<List<T>> SubCombinationsOfList<T>(List<T> list)
    {
        var combinations = new List<List<T>>();
        for (int length = 1; length < list.Count; length++)
        {
            AddRecursive(combinations, list, length, 0, []);
        }
        return combinations;
    }

    private static void AddRecursive<T>(List<List<T>> combinations, List<T> list, int length, int start, List<T> elements)
    {
        if (elements.Count == length)
        {
            combinations.Add(elements);
            return;
        }
        // Going on from i + 1 uses each position once and keeps the list's order: [a, b, c] at
        // length 2 gives ab, ac, bc. Each step passes on a new list, so combinations already
        // stored are not changed.
        for (int i = start; i < list.Count; i++)
        {
            AddRecursive(combinations, list, length, i + 1, AddElementImmutable(elements, list[i]));
        }
    }

    public static string ListToString<T>(List<T> list) =>
        "{" + string.Join(", ", list.Select(e => Convert.ToString(e, System.Globalization.CultureInfo.InvariantCulture))) + "}";

    public static RgbaColor HexToColor(int hex) => HexToColor(hex, 1f);

    /// <summary>
    /// Reads the colour as 0xRRGGBB and ignores higher bits: 0xFF8000 gives 1, about 0.502 and 0.
    /// </summary>
    public static RgbaColor HexToColor(int hex, float alpha) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha);

    public static RgbaColor ColorWithAlpha(RgbaColor c, float a) => c with { a = a };
}
