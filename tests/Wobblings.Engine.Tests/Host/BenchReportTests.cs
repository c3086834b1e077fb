/*
 * Checks the figures of a bench run: the percentile rule on small arrays, then a headless run that
 * must step the requested frames and report them. Timings differ from run to run, so the second
 * test compares them with each other and not with fixed values.
 */
using Wobblings.Engine.Host;
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.Host;

public class BenchReportTests
{
    /// <summary>
    /// The rank is share * count rounded up, in sorted order: 0.5 * 3 gives the 2nd of 1, 3, 5, and
    /// 0.5 * 4 the 2nd of 1 to 4 with no averaging. An empty array gives 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5, 1, 3 }, 0.5, 3)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 0.5, 2)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 100 }, 0.99, 100)]
    [InlineData(new double[] { 7 }, 0.99, 7)]
    [InlineData(new double[0], 0.5, 0)]
    public void Percentiles_use_the_nearest_rank(double[] values, double share, double expected) =>
        Assert.Equal(expected, BenchReport.Percentile(values, share));

    [Fact]
    public void A_bench_run_steps_the_frames_asks_for_a_screenshot_of_the_last_and_prints_its_figures()
    {
        var game = new TestGame();
        var output = new StringWriter();
        int before = game.Host.Time.FrameCount;
        BenchReport report = game.Host.RunBench(12, "out/last.png", output);
        Assert.Equal(before + 12, game.Host.Time.FrameCount);
        Assert.Equal(12, report.Frames);
        Assert.Equal(["out/last.png"], game.Backend.Graphics.Screenshots);
        Assert.StartsWith("frames 12: update median ", output.ToString());
        Assert.True(report.UpdateP99 >= report.UpdateMedian);
    }
}
