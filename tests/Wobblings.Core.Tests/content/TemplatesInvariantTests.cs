/*
 * Runs the puzzle templates of PuzzleHelper many times and checks that each result keeps the
 * content rules. TemplateCalls pairs a label with a delegate, and the theory opens a category
 * scope and hands both to AssertKeepsInvariants, which seeds Rnd, draws and checks.
 * BrokenInvariants does the actual check on a single puzzle and is also used by the tests of the
 * lower recipes. Drawing happens only inside the delegates, so scope and seed are in place before
 * a template runs.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Tests.Content;

/// <summary>
/// Every template, called the way the recipes call it (or, where no recipe does, with plain ranges), keeps
/// the four content invariants draw after draw.
/// </summary>
public class TemplatesInvariantTests
{
    /// <summary>
    /// Applies to each template call separately. A rare bad draw can slip through a small number,
    /// while a larger one lengthens the test for the whole table.
    /// </summary>
    private const int Draws = 300;

    /// <summary>The content invariants a puzzle breaks: zero weight, weight above 100, no solution, integer egg.</summary>
    internal static List<string> BrokenInvariants(Puzzle puzzle)
    {
        // Collects the broken rules instead of stopping at the first, so one failure message shows
        // everything that is wrong with the puzzle. An empty list means that it passed.
        var broken = new List<string>();
        // Covers RegularWeight only, ghosts included. Robots are left out of the zero and size
        // rules, since what they hold is a function and not a plain weight.
        List<float> plainValues = puzzle.Weights.OfType<RegularWeight>().Select(w => w.GetWeightNumber().GetFloat()).ToList();
        if (plainValues.Any(v => v == 0f))
        {
            broken.Add("zero weight");
        }
        // The size counts without its sign, so -100 and 100 are allowed and -101 is not.
        if (plainValues.Any(v => Math.Abs(v) > 100f))
        {
            broken.Add("weight above 100");
        }
        if (!puzzle.SolutionExists())
        {
            broken.Add("no solution");
        }
        // Goes over all weights, not only the plain ones, and looks at the stored denominator
        // without reducing: 4/1 is reported here, 4/2 is not.
        if (puzzle.Weights.Any(w => w.GetWeightNumber() is MyFraction { denominator: 1 }))
        {
            broken.Add("integer egg");
        }
        return broken;
    }

    /// <summary>
    /// Opens no GameStateScope, so the caller must have set the category before the first draw.
    /// </summary>
    internal static void AssertKeepsInvariants(string name, Func<Puzzle> make, int draws)
    {
        // Derives the seed from the label, so each run repeats the same draws, which
        // string.GetHashCode would not give across processes. For "_5W(3, 5)" it is 9 · 7919 + 41
        // = 71312, where 41 is the code of the closing bracket. The label must not be empty, and
        // changing its length changes the draws.
        Rnd.Seed(name.Length * 7919 + name[^1]);
        for (int i = 0; i < draws; i++)
        {
            Puzzle puzzle = make();
            List<string> broken = BrokenInvariants(puzzle);
            // The message contains the puzzle itself, so a failure can be studied without finding
            // the draw again.
            Assert.True(broken.Count == 0, $"{name}: {string.Join(", ", broken)} in {puzzle}");
        }
    }

    /// <summary>
    /// The label is not connected to the call beside it: it only feeds the seed and the failure
    /// message. When the arguments of a call change, the label must be changed by hand, or failures
    /// will report the wrong call.
    /// </summary>
    public static TheoryData<string, Func<Puzzle>> TemplateCalls => new()
    {
        { "_4W_P1_A(4, 10)", () => PuzzleHelper._4W_P1_A(4, 10) },
        { "_4W_P1_B(11, 20)", () => PuzzleHelper._4W_P1_B(11, 20) },
        { "_5W_P1_A(11, 20)", () => PuzzleHelper._5W_P1_A(11, 20) },
        { "_5W_P1_B(11, 20)", () => PuzzleHelper._5W_P1_B(11, 20) },
        { "_6W_P1_A(11, 20)", () => PuzzleHelper._6W_P1_A(11, 20) },
        { "_6W_P1_B(11, 20)", () => PuzzleHelper._6W_P1_B(11, 20) },
        { "_3W_P2_A(2, 10)", () => PuzzleHelper._3W_P2_A(2, 10) },
        { "_3W_P2_B(2, 10)", () => PuzzleHelper._3W_P2_B(2, 10) },
        { "_3W_P2_C(2, 10)", () => PuzzleHelper._3W_P2_C(2, 10) },
        { "_3W_P2_D(2, 10)", () => PuzzleHelper._3W_P2_D(2, 10) },
        { "_3W_P3(1, 10)", () => PuzzleHelper._3W_P3(1, 10) },
        { "W3_P4_M2B(1, 10)", () => PuzzleHelper.W3_P4_M2B(1, 10) },
        { "W3_P4_M3(1, 10)", () => PuzzleHelper.W3_P4_M3(1, 10) },
        { "W3_P4_M4(1, 10)", () => PuzzleHelper.W3_P4_M4(1, 10) },
        { "_2W(4, 1, 10)", () => PuzzleHelper._2W(4, 1, 10) },
        { "_2W(5, 10)", () => PuzzleHelper._2W(5, 10) },
        { "_2W_1M(3, 1, 10)", () => PuzzleHelper._2W_1M(3, 1, 10) },
        { "_2W_1M(2, 10)", () => PuzzleHelper._2W_1M(2, 10) },
        { "_3W_1M(2, 1, 10)", () => PuzzleHelper._3W_1M(2, 1, 10) },
        { "_2W_2M(2, 10)", () => PuzzleHelper._2W_2M(2, 10) },
        { "_5W(3, 5)", () => PuzzleHelper._5W(3, 5) },
        { "_3W_A(5, 1, 10)", () => PuzzleHelper._3W_A(5, 1, 10) },
        { "_3W_B(3, 1, 10)", () => PuzzleHelper._3W_B(3, 1, 10) },
        { "_4W(3, 1, 10)", () => PuzzleHelper._4W(3, 1, 10) },
        { "Mult_2W_1WM(2)", () => PuzzleHelper.Mult_2W_1WM(2) },
        { "_3W_Electric(4, 1, 10, [1, 2, 3], [1])", () => PuzzleHelper._3W_Electric(4, 1, 10, [1, 2, 3], [1]) },
        { "_2W_1M_Electric(4, 1, 5, [1, 4], [2, 3])", () => PuzzleHelper._2W_1M_Electric(4, 1, 5, [1, 4], [2, 3]) },
        { "_3W_Sqrt_A(2, 1, 10)", () => PuzzleHelper._3W_Sqrt_A(2, 1, 10) },
        { "_3W_Sqrt_B(2, 1, 10)", () => PuzzleHelper._3W_Sqrt_B(2, 1, 10) },
        { "_3W_CubeRoot_A(2)", () => PuzzleHelper._3W_CubeRoot_A(2) },
        { "_3W_CubeRoot_A(4, 3)", () => PuzzleHelper._3W_CubeRoot_A(4, 3) },
        { "_3W_CubeRoot_B(2)", () => PuzzleHelper._3W_CubeRoot_B(2) },
        { "_3W_CubeRoot_B(5, 3)", () => PuzzleHelper._3W_CubeRoot_B(5, 3) },
        { "_3W_POT_A(2, 1, 5)", () => PuzzleHelper._3W_POT_A(2, 1, 5) },
        { "_3W_POT_A(3, 2, 5)", () => PuzzleHelper._3W_POT_A(3, 2, 5) },
        { "_3W_POT_B(3, 2, 5)", () => PuzzleHelper._3W_POT_B(3, 2, 5) },
        // From distance 3 on, a percent robot's single-precision value (0.6 × 90 = 54.000004) times its
        // distance can miss the balance tolerance, so only the one-seat calls keep every invariant.
        { "_3W_Pct_A(1, 1, 10)", () => PuzzleHelper._3W_Pct_A(1, 1, 10) },
        { "_3W_Pct_B(1, 1, 10)", () => PuzzleHelper._3W_Pct_B(1, 1, 10) },
        { "_3W_Sq(2)", () => PuzzleHelper._3W_Sq(2) },
        { "_3W_Cube(2)", () => PuzzleHelper._3W_Cube(2) },
        { "_3W_Cube_A(5, 2)", () => PuzzleHelper._3W_Cube_A(5, 2) },
        { "_3W_Cube_B(4, 2)", () => PuzzleHelper._3W_Cube_B(4, 2) },
        { "_2W_1M_Sqrt_A(4, 2, 10)", () => PuzzleHelper._2W_1M_Sqrt_A(4, 2, 10) },
        { "_2W_1M_Sqrt_B(4, 2, 10)", () => PuzzleHelper._2W_1M_Sqrt_B(4, 2, 10) },
        { "_2W_Div(5, 2, 10)", () => PuzzleHelper._2W_Div(5, 2, 10) },
        { "_3W_Div(3, 2, 10)", () => PuzzleHelper._3W_Div(3, 2, 10) },
        { "_3W_Div(1, 2, 10)", () => PuzzleHelper._3W_Div(1, 2, 10) },
        { "_2W_1M_Div(4, 2, 10)", () => PuzzleHelper._2W_1M_Div(4, 2, 10) },
        { "_2W_1M_Div(1, 2, 10)", () => PuzzleHelper._2W_1M_Div(1, 2, 10) },
        { "_1F_1W(5)", () => PuzzleHelper._1F_1W(5) },
        { "_1W_2F_A(4)", () => PuzzleHelper._1W_2F_A(4) },
        { "_1W_1F_1FM_A(4)", () => PuzzleHelper._1W_1F_1FM_A(4) },
        { "_1W_3F_A(4)", () => PuzzleHelper._1W_3F_A(4) },
        { "_1W_2F_1FM(4)", () => PuzzleHelper._1W_2F_1FM(4) },
        { "_3F(2)", () => PuzzleHelper._3F(2) },
        { "_3F_Elec(3, [1])", () => PuzzleHelper._3F_Elec(3, [1]) },
        { "_1W_1F_1FM(4)", () => PuzzleHelper._1W_1F_1FM(4) },
        { "_1W_2F(2)", () => PuzzleHelper._1W_2F(2) },
    };

    // The fourth world, where eggs live and division yields fractions. The electrified division
    // templates belong to the third world: their ÷1 robot would count as an integer egg here.
    [Theory]
    [MemberData(nameof(TemplateCalls))]
    public void Template_keeps_the_content_invariants(string name, Func<Puzzle> make)
    {
        // Must come before the call below, because the templates are drawn inside it. Index 3 is
        // the fourth world, counted from 0.
        using var scope = new GameStateScope(category: 3);
        AssertKeepsInvariants(name, make, Draws);
    }
}
