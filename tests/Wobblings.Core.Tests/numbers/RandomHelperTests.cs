/*
 * Tests the random draws of Rnd and MHUtil, and the list helpers beside them. Most draw tests go
 * through Histogram, which seeds the shared generator, draws many times and counts the outcomes;
 * the keys then show what can occur and the counts how evenly. The seeds are fixed, so a failure
 * can be repeated. The ranges allow for chance, which means that a change in the order of draws
 * should still pass if the draws stay even.
 */
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Tests.Numbers;

public class RandomHelperTests
{
    private const int Draws = 3000;

    /// <summary>
    /// Seeds before the first draw, so each histogram is independent of the tests that ran earlier.
    /// Values that never occur have no key.
    /// </summary>
    private static Dictionary<int, int> Histogram(Func<int> draw)
    {
        Rnd.Seed(1234);
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < Draws; i++)
        {
            int v = draw();
            counts[v] = counts.GetValueOrDefault(v) + 1;
        }
        return counts;
    }

    /// <summary>
    /// The expected outcomes must be in ascending order, as the test compares them with sorted
    /// keys. A result of -1 means that no divisor fits. 1 is used only when nothing else divides:
    /// 12 in 1..5 never gives 1, 7 gives only 1, and 7 without 1 gives -1. Zero is divisible by the
    /// whole range, and the sign of -12 does not matter.
    /// </summary>
    public static TheoryData<string, Func<int>, int[]> FactorCases => new()
    {
        { "12 in 1..5", () => MHUtil.RandomFactor(12, 1, 5), [2, 3, 4] },
        { "7 in 1..5", () => MHUtil.RandomFactor(7, 1, 5), [1] },
        { "7 in 2..5", () => MHUtil.RandomFactor(7, 2, 5), [-1] },
        { "12 in 1..5 without 2", () => MHUtil.RandomFactor(12, 1, 5, 2), [3, 4] },
        { "12 in 1..5 without [1]", () => MHUtil.RandomFactor(12, 1, 5, [1]), [2, 3, 4] },
        { "7 in 1..5 without [1]", () => MHUtil.RandomFactor(7, 1, 5, [1]), [-1] },
        { "0 in 2..4", () => MHUtil.RandomFactor(0, 2, 4), [2, 3, 4] },
        { "-12 in 1..4", () => MHUtil.RandomFactor(-12, 1, 4), [2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(FactorCases))]
    public void RandomFactor_picks_evenly_among_the_divisors_in_range(string name, Func<int> draw, int[] outcomes)
    {
        Dictionary<int, int> counts = Histogram(draw);
        // Compares the full set, so both a missing divisor and an unexpected value fail.
        Assert.True(counts.Keys.Order().SequenceEqual(outcomes), name);
        foreach (int outcome in outcomes)
        {
            // Within a generous margin of an even share; a bias to one end would fail.
            Assert.InRange(counts[outcome], Draws / outcomes.Length * 0.85, Draws / outcomes.Length * 1.15);
        }
    }

    /// <summary>
    /// Takes the largest divisor within the bounds, both included: 12 in 1..5 gives 4, and 30 in
    /// 2..30 gives 30 itself. -1 again means none.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 5, 4)]
    [InlineData(7, 2, 5, -1)]
    [InlineData(30, 2, 30, 30)]
    public void MaxFactor(int n, int min, int max, int expected) => Assert.Equal(expected, MHUtil.MaxFactor(n, min, max));

    [Fact]
    public void Int_includes_both_bounds_and_collapses_an_empty_range()
    {
        Dictionary<int, int> counts = Histogram(() => Rnd.Int(1, 3));
        Assert.Equal([1, 2, 3], counts.Keys.Order());
        // With the upper bound below the lower one, the lower bound is returned and nothing is
        // thrown.
        Assert.Equal(5, Rnd.Int(5, 2));
        Assert.Equal(5, Rnd.Uniform(5, 5));
        Assert.DoesNotContain(2, Histogram(() => Rnd.Int(1, 3, 2)).Keys);
        // Exclusions can be a single value or a list; with 1 and 2 excluded, only 3 is left.
        Assert.Equal([3], Histogram(() => Rnd.Int(1, 3, [1, 2])).Keys);
        Assert.Equal([0, 1], Histogram(() => Rnd.Bool() ? 1 : 0).Keys.Order());
    }

    [Fact]
    public void Fraction_draws_are_proper_and_unreduced()
    {
        Rnd.Seed(7);
        for (int i = 0; i < 50; i++)
        {
            // The argument is the largest denominator, and denominators start at 2, so 1/2 is the
            // only possible draw.
            Assert.Equal("1/2", Rnd.Frac(2).ToString());
            MyFraction quarter = Rnd.FracWithDenominator(4);
            // "2/4" has to be accepted because draws are not reduced; here the denominator is
            // fixed at 4.
            Assert.Contains(quarter.ToString(), new[] { "1/4", "2/4", "3/4" });
            MyFraction f = Rnd.Frac(6);
            Assert.InRange(f.denominator, 2, 6);
            // A numerator from 1 to one below the denominator keeps the value strictly between 0
            // and 1.
            Assert.InRange(f.nominator, 1, f.denominator - 1);
        }
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers()
    {
        Rnd.Seed(99);
        int[] first = Enumerable.Range(0, 20).Select(_ => Rnd.Int(1, 100)).ToArray();
        // Seeding again must reset the generator completely, which the repeatable tests here
        // depend on.
        Rnd.Seed(99);
        int[] second = Enumerable.Range(0, 20).Select(_ => Rnd.Int(1, 100)).ToArray();
        Assert.Equal(first, second);
    }

    [Fact]
    public void Shuffle_makes_every_order_about_equally_likely()
    {
        Rnd.Seed(5);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 6000; i++)
        {
            // Each round starts from the same order, as ShuffleList works in place. Shuffling the
            // previous result again could hide a bias.
            var list = new List<int> { 1, 2, 3 };
            MHUtil.ShuffleList(list);
            string key = string.Concat(list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Three elements have 3! = 6 orders, so each is expected about 1000 times in 6000 rounds.
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, c => Assert.InRange(c, 850, 1150));
    }

    [Fact]
    public void SubCombinations_are_shorter_first_and_never_empty_or_full()
    {
        // Joins each combination into one word, so a single string shows the content, the order
        // inside and the order between combinations.
        string Combos(List<string> list) => string.Join(" ", MHUtil.SubCombinationsOfList(list).Select(c => string.Concat(c)));
        Assert.Equal("a b c ab ac bc", Combos(["a", "b", "c"]));
        Assert.Equal("a b", Combos(["a", "b"]));
        Assert.Equal("", Combos(["a"]));
        // Four elements have 2^4 = 16 subsets; without the empty and the full one, 14 remain.
        Assert.Equal(14, MHUtil.SubCombinationsOfList(new List<int> { 1, 2, 3, 4 }).Count);
    }

    [Fact]
    public void List_builders_leave_their_inputs_alone()
    {
        var list = new List<int> { 1, 2 };
        Assert.Equal([1, 2, 3, 4], MHUtil.IncrementalIntList(1, 4));
        // A start above the end gives an empty list.
        Assert.Empty(MHUtil.IncrementalIntList(3, 2));
        Assert.Equal([1, 2, 5], MHUtil.ListPlusElement(list, 5));
        Assert.Equal([1, 2, 1, 2], MHUtil.ListPlusList(list, list));
        // Checked after the calls that extend the list, one of which received it as both
        // arguments, to show that they built new lists.
        Assert.Equal([1, 2], list);
        Assert.Equal([1f, 2f], MHUtil.IntListToFloatList(list));
        Assert.Equal("{1, 2.5}", MHUtil.ListToString(new List<float> { 1f, 2.5f }));
        // Returns zero-based positions of all matches, and an empty list when there are none.
        Assert.Equal([0, 2], new List<float> { 1f, 2f, 1f }.FindAllIndexOf(1f));
        Assert.Empty(new List<float> { 1f }.FindAllIndexOf(3f));
    }

    [Fact]
    public void Element_draws_cover_the_whole_collection()
    {
        int[] array = [10, 20, 30];
        // An index range one too short would never yield 30, and one too long would throw or add a
        // key.
        Assert.Equal([10, 20, 30], Histogram(() => Rnd.ArrayElement(array)).Keys.Order());
        Assert.Equal([10, 20, 30], Histogram(() => Rnd.ListElement(array.ToList())).Keys.Order());
        Assert.Equal([10, 20, 30], Histogram(() => Rnd.Int(array.ToList())).Keys.Order());
    }
}
