using System.Globalization;

namespace Wobblings.Tools.Monkey;

/// <summary>
/// How much resident memory grew over a run, read from memory lines that are alike: the same screen at the same
/// window size. The monkey resizes the window, and the window's buffers and the pictures' density follow its size,
/// so two lines taken at different sizes differ by hundreds of megabytes without anything having grown.
/// </summary>
public sealed record MemoryGrowth(MemoryFigures First, MemoryFigures Last)
{
    public double Ratio => (double)Last.ResidentBytes / First.ResidentBytes;

    /// <summary>
    /// The first and last line after <paramref name="settledSeconds"/> of the screen and window size whose lines
    /// span the longest time; null when no screen and size was seen twice after it.
    /// </summary>
    public static MemoryGrowth? After(IEnumerable<MemoryFigures> lines, double settledSeconds) => lines
        .Where(line => line.GameSeconds >= settledSeconds)
        .GroupBy(line => (line.Screen, line.WindowWidth, line.WindowHeight))
        .Select(alike => alike.OrderBy(line => line.GameSeconds).ToList())
        .Where(alike => alike.Count >= 2)
        .Select(alike => new MemoryGrowth(alike[0], alike[^1]))
        .MaxBy(growth => growth.Last.GameSeconds - growth.First.GameSeconds);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"memory growth on {First.Screen} at {First.WindowWidth}×{First.WindowHeight}: rss {First.ResidentBytes / 1048576.0:0.0} MB at {First.GameSeconds:0.0} s, "
        + $"{Last.ResidentBytes / 1048576.0:0.0} MB at {Last.GameSeconds:0.0} s ({(Ratio - 1) * 100:+0.0;-0.0} %)");
}
