/*
 * Draws puzzles from the random templates of PuzzleHelper and checks what must hold whatever
 * numbers come out. Generate seeds Rnd and then calls one template 300 times; Values and Distances
 * turn a puzzle into plain float lists that the assertions can compare. Two theories take their
 * rows from member data that pairs a template's name with a delegate. One runs the delegates
 * through Generate, the other expects the call itself to throw.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Tests.Content;

public class TemplatesTests
{
    private const int Draws = 300;

    /// <summary>
    /// Seeding comes before the first draw, so a failing run repeats with the same puzzles. The
    /// template is passed as a delegate because it has to run anew for each draw; a finished puzzle
    /// passed in would give 300 copies of one sample.
    /// </summary>
    private static List<Puzzle> Generate(Func<Puzzle> make, int seed = 17)
    {
        Rnd.Seed(seed);
        var puzzles = new List<Puzzle>();
        for (int i = 0; i < Draws; i++)
        {
            puzzles.Add(make());
        }
        return puzzles;
    }

    /// <summary>The values of the plain weights, robots left out, in ascending order.</summary>
    internal static List<float> Values(Puzzle p) =>
        p.Weights.OfType<RegularWeight>().Select(w => w.GetWeightNumber().GetFloat()).Order().ToList();

    /// <summary>
    /// Folds the electrified flag into the sign, the notation PositionsWithElecPos uses: an
    /// electrified seat at distance 3 becomes -3. Seat order is kept, so comparing with an expected
    /// list checks the order too.
    /// </summary>
    private static List<float> Distances(List<PlaceHolderData> seats) =>
        seats.Select(s => s.IsElectrified ? -s.Distance : s.Distance).ToList();

    /// <summary>
    /// Zero is its own negative, so { 0, 4, 0 } holds a pair. A lone 0 does not, because the two
    /// halves must be separate entries of the list.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, -3, 5 }, true)]
    [InlineData(new[] { 3, 5 }, false)]
    [InlineData(new[] { 0, 4, 0 }, true)]
    [InlineData(new[] { 0 }, false)]
    public void ContainsPositiveNegativePair(int[] list, bool expected) =>
        Assert.Equal(expected, PuzzleHelper.ContainsPositiveNegativePair([.. list]));

    [Theory]
    [InlineData(new[] { 1, 2, 1 }, true)]
    [InlineData(new[] { 1, -1, 2 }, false)]
    [InlineData(new[] { 7 }, false)]
    public void ContainsPair(int[] list, bool expected) => Assert.Equal(expected, PuzzleHelper.ContainsPair([.. list]));

    [Fact]
    public void PositionsWithElecPos_negates_the_electrified_distances()
    {
        // The last list names distances, not indexes. In the second call the seats run 2, 4, 6, 8,
        // 10, and [4] negates the second seat, the one at distance 4.
        Assert.Equal([-1, 2, -3, 4], PuzzleHelper.PositionsWithElecPos(4, [1, 3]));
        Assert.Equal([2, -4, 6, 8, 10], PuzzleHelper.PositionsWithElecPos(5, 2, 2, [4]));
    }

    [Fact]
    public void Four_weights_summing_to_4_are_always_1_3_2_2()
    {
        // With 4 as both lowest and highest sum, the two different pairs of positive whole numbers
        // are 1+3 and 2+2, which sort to 1, 2, 2, 3.
        Assert.All(Generate(() => PuzzleHelper._4W_P1_A(4, 4)), p => Assert.Equal([1f, 2f, 2f, 3f], Values(p)));
    }

    [Fact]
    public void Three_weights_on_two_seats_from_2_to_2_are_2_2_6()
    {
        Assert.All(Generate(() => PuzzleHelper._3W_P2_A(2, 2)), p =>
        {
            // The seats at 1 and 2 explain the 6: a 2 at distance 1 and a 2 at distance 2 pull
            // with 2 + 4 = 6, which the third weight matches at distance 1.
            Assert.Equal([2f, 2f, 6f], Values(p));
            Assert.Equal([1f, 2f], Distances(p.LeftPlaceHolders));
            Assert.Equal([1f, 2f], Distances(p.RightPlaceHolders));
        });
    }

    [Theory]
    [InlineData("_5W_P1_A", 5)]
    [InlineData("_6W_P1_A", 6)]
    public void Sums_on_one_seat_draw_again_until_every_weight_differs(string template, int count)
    {
        // Attribute arguments must be constants, so the row carries the template's name and the
        // delegate is picked here. Any name other than _5W_P1_A runs _6W_P1_A, so a third row
        // needs its own branch.
        Func<Puzzle> make = template == "_5W_P1_A" ? () => PuzzleHelper._5W_P1_A(11, 20) : () => PuzzleHelper._6W_P1_A(11, 20);
        Assert.All(Generate(make), p => Assert.Equal(count, Values(p).Distinct().Count()));
    }

    [Fact]
    public void Two_weights_stay_at_most_10_and_neither_is_double_the_other()
    {
        Assert.All(Generate(() => PuzzleHelper._2W(5, 10)), p =>
        {
            List<float> values = Values(p);
            Assert.Equal(2, values.Count);
            // Values sorts ascending, so values[1] is the larger weight and the doubling needs
            // testing in one direction only.
            Assert.True(values.All(v => v <= 10) && values[1] != 2 * values[0], p.ToString());
        });
    }

    [Fact]
    public void One_egg_and_one_weight_keep_the_egg_in_lowest_terms()
    {
        Assert.All(Generate(() => PuzzleHelper._1F_1W(5)), p =>
        {
            // Single also checks that exactly one weight on the board is a MyFraction; the other
            // weight is picked out below by its type, MyFloat.
            MyFraction egg = p.Weights.Select(w => w.GetWeightNumber()).OfType<MyFraction>().Single();
            Assert.Equal(1, MHUtil.gcd(egg.nominator, egg.denominator));
            Assert.True(egg.IsProper(), p.ToString());
            // 2/4 is written 1/2 and, at distance 4, balances the weight 1 at distance 2.
            if (egg.ToString() == "1/2")
            {
                Assert.Equal(1f, p.Weights.Select(w => w.GetWeightNumber()).OfType<MyFloat>().Single().GetFloat());
            }
        });
    }

    /// <summary>
    /// The last two columns are the distances expected on the left and right, with electrified
    /// seats negative. Templates that take one list electrify the same distances on both sides, so
    /// their two columns are equal. The rows hold delegates so that the drawing happens inside the
    /// test, after Generate has seeded.
    /// </summary>
    public static TheoryData<string, Func<Puzzle>, int[], int[]> ElectrifiedCalls => new()
    {
        { "_3W_Electric", () => PuzzleHelper._3W_Electric(4, 1, 10, [1, 3], [2, 4]), [-1, 2, -3, 4], [1, -2, 3, -4] },
        { "_2W_1M_Electric", () => PuzzleHelper._2W_1M_Electric(4, 1, 5, [1, 4], [2, 3]), [-1, 2, 3, -4], [1, -2, -3, 4] },
        { "_3W_Div_Elec_A", () => PuzzleHelper._3W_Div_Elec_A(4, 1, 10, [1]), [-1, 2, 3, 4], [-1, 2, 3, 4] },
        { "_3W_Div_Elec_B", () => PuzzleHelper._3W_Div_Elec_B(4, 1, 10, [1]), [-1, 2, 3, 4], [-1, 2, 3, 4] },
        { "_3F_Elec", () => PuzzleHelper._3F_Elec(3, [1]), [-1, 2, 3], [-1, 2, 3] },
    };

    // The solver uses plain seats only, so a solution proves the balanced placement avoids the electrified ones.
    [Theory]
    [MemberData(nameof(ElectrifiedCalls))]
    public void Electrified_templates_balance_on_plain_seats(string name, Func<Puzzle> make, int[] left, int[] right)
    {
        Assert.All(Generate(make), p =>
        {
            Assert.True(p.SolutionExists(), $"{name}: {p}");
            Assert.Equal(left.Select(d => (float)d), Distances(p.LeftPlaceHolders));
            Assert.Equal(right.Select(d => (float)d), Distances(p.RightPlaceHolders));
        });
    }

    [Fact]
    public void The_square_robot_carried_by_the_division_robot_balances_its_quotient()
    {
        // The first argument, 3, is the number of seats that the search range 1..3 below relies
        // on; change them together.
        Assert.All(Generate(() => PuzzleHelper._2W_Div_Sqrt_A(3, 2, 6)), p =>
        {
            float g = p.Weights.OfType<DivisionFunctionWeight>().Single().divisor;
            Assert.Single(p.Weights.OfType<SquareFunctionWeight>());
            List<float> values = Values(p);
            Assert.Equal(2, values.Count);
            // One value is b: b² / g at some distance against the other value at some distance, both within 1..3.
            bool Balances(float b, float w) =>
                Enumerable.Range(1, 3).Any(at => Enumerable.Range(1, 3).Any(k => b * b / g * at == w * k));
            // Sorting loses which value is the base, so both roles are tried. With divisor 2, base
            // 4 and other value 4, the robot gives 16 / 2 = 8, which balances at distance 1
            // against 4 at distance 2.
            Assert.True(Balances(values[0], values[1]) || Balances(values[1], values[0]), p.ToString());
        });
    }

    [Fact]
    public void Cube_robot_fed_two_weights_draws_a_base_its_seats_can_balance()
    {
        // A base of 5 weighs 125: no distance on two seats brings it to 100 or below; on five it comes to 25, 50 or 75.
        Assert.All(Generate(() => PuzzleHelper._3W_Cube_B(2)), p => Assert.True(p.SolutionExists(), p.ToString()));
        // On five seats, 125 at distance 1, 2 or 3 equals 25, 50 or 75 at distance 5. One such
        // puzzle among the 300 draws is enough, so this assertion depends on the seed and the
        // number of draws.
        Assert.Contains(Generate(() => PuzzleHelper._3W_Cube_B(5)), p => Values(p).Any(v => v is 25 or 50 or 75));
    }

    /// <summary>
    /// With a single seat per side, every solution has its weights at one distance. A template that
    /// rejected such solutions here would have nothing left to accept.
    /// </summary>
    [Fact]
    public void One_seat_per_side_lifts_the_all_at_one_distance_test()
    {
        Rnd.Seed(5);
        Assert.True(PuzzleHelper.Mult_2W_1WM(1).SolutionExists());
        Assert.True(PuzzleHelper._3W_Div_Elec_A(1, 1, 10, []).SolutionExists());
    }

    /// <summary>
    /// The text before the first space must be the template's exact name, since the test looks for
    /// it in the exception message. As an example of an impossible range, a sum of 3 splits only
    /// into 1+2, so _4W_P1_A cannot find two different pairs.
    /// </summary>
    public static TheoryData<string, Action> CallsThatCouldNeverFinish => new()
    {
        { "_4W_P1_A with sums below 4", () => PuzzleHelper._4W_P1_A(3, 10) },
        { "_3W_P2_B with min = max", () => PuzzleHelper._3W_P2_B(5, 5) },
        { "W3_P4_M4 with min = max", () => PuzzleHelper.W3_P4_M4(5, 5) },
        { "_3W_A on one seat", () => PuzzleHelper._3W_A(1, 1, 10) },
        { "_2W_Div on one seat", () => PuzzleHelper._2W_Div(1, 2, 10) },
        { "_2W_1M_Sqrt_B on one seat", () => PuzzleHelper._2W_1M_Sqrt_B(1, 2, 10) },
        { "_3W_Div_Elec_B on one seat", () => PuzzleHelper._3W_Div_Elec_B(1, 1, 10, []) },
        { "_2W with a largest number on one seat", () => PuzzleHelper._2W(1, 10) },
        { "_3W_Sq_B on one seat", () => PuzzleHelper._3W_Sq_B(1) },
        { "_3W_POT_B on one seat", () => PuzzleHelper._3W_POT_B(1, 1, 5) },
        { "_3W_Cube_B with base 5 on two seats", () => PuzzleHelper._3W_Cube_B(5, 2) },
    };

    [Theory]
    [MemberData(nameof(CallsThatCouldNeverFinish))]
    public void A_call_outside_the_range_that_can_finish_is_refused(string name, Action call)
    {
        // Throws accepts this exact exception type and no subclass. Without the refusal, the call
        // could keep drawing and hang the test run instead of failing it.
        var error = Assert.Throws<ArgumentOutOfRangeException>(call);
        Assert.Contains(name.Split(' ')[0], error.Message);
    }
}
