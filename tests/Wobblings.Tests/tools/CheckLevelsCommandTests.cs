/*
 * Runs the level and character commands in process through CommandLine.Run and judges them by exit
 * code and by what lands on each stream. Results go to the output stream and progress or refusals
 * to the error stream, with 0 for success and 2 for arguments that are refused. Seeds are passed
 * where the run is random, so that a failure can be repeated.
 */
using Wobblings.Launcher;

namespace Wobblings.Tests.Tools;

[Collection(DeveloperCommandsCollection.NAME)]
public class CheckLevelsCommandTests
{
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Checking_every_level_succeeds_and_reports_progress_on_the_error_stream()
    {
        (int code, string output, string error) = Run("check-levels", "--rounds", "1", "--seed", "11");
        Assert.Equal(0, code);
        Assert.Equal("Test successful!", output.Trim());
        // Level 50 is the highest number the command accepts (51 is refused below), so its
        // progress line shows that the run got to the end.
        Assert.Contains("Level 50: 1 rounds", error);
        Assert.Contains("slowest level", error);
    }

    [Fact]
    public void One_level_can_be_checked_on_its_own()
    {
        (int code, string output, _) = Run("check-levels", "--level", "23", "--rounds", "5", "--seed", "3");
        Assert.Equal((0, "Test successful!"), (code, output.Trim()));
    }

    [Fact]
    public void Many_rounds_of_one_level_report_each_tenth_done()
    {
        (int code, _, string error) = Run("check-levels", "--level", "1", "--rounds", "1000", "--seed", "3");
        Assert.Equal(0, code);
        // The comparison is exact: 1000 rounds give lines at 100, 200 and so on up to 900, with
        // none for the last tenth and no slowest-level line when a single level is checked.
        Assert.Equal(Enumerable.Range(1, 9).Select(tenth => $"Level 1: {tenth * 100} of 1000 rounds"),
            error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void The_single_puzzle_prints_its_solutions()
    {
        (int code, string output, _) = Run("check-levels", "--single");
        Assert.Equal(0, code);
        Assert.StartsWith("Puzzle: ", output);
    }

    /// <summary>
    /// The cases are a missing value, a value that is no number, a level just below and just above
    /// the range 1 to 50, an unknown option, and a bad seed on another command.
    /// </summary>
    [Theory]
    [InlineData("check-levels", "--rounds")]
    [InlineData("check-levels", "--rounds", "many")]
    [InlineData("check-levels", "--level", "0")]
    [InlineData("check-levels", "--level", "51")]
    [InlineData("check-levels", "--fast")]
    [InlineData("check-characters", "--seed", "x")]
    public void Wrong_arguments_are_refused_with_a_message(params string[] args)
    {
        (int code, string output, string error) = Run(args);
        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Character_counts_list_every_value()
    {
        (int code, string output, _) = Run("check-characters", "--seed", "5");
        Assert.Equal(0, code);
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line for each value from 1 to 100, then the closing line that starts with Missing,
        // makes 101.
        Assert.Equal(101, lines.Length);
        Assert.StartsWith("1: ", lines[0]);
        Assert.StartsWith("Missing; ", lines[^1]);
    }

    [Fact]
    public void The_same_seed_generates_the_same_table_of_looks()
    {
        (int code, string first, _) = Run("generate-characters", "--seed", "8");
        (_, string second, _) = Run("generate-characters", "--seed", "8");
        Assert.Equal(0, code);
        Assert.Equal(first, second);
        Assert.Equal(100, first.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
