using System.Globalization;

namespace Wobblings.Engine.Host;

/// <summary>Frame-time figures of a run, in milliseconds: median and 99th percentile of update and of draw.</summary>
public sealed record BenchReport(int Frames, double UpdateMedian, double UpdateP99, double DrawMedian, double DrawP99)
{
    /// <summary>Builds the figures from per-frame timings (nearest-rank percentiles).</summary>
    public static BenchReport From(IReadOnlyList<double> update, IReadOnlyList<double> draw) => new(
        update.Count, Percentile(update, 0.5), Percentile(update, 0.99), Percentile(draw, 0.5), Percentile(draw, 0.99));

    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        if (values.Count == 0)
        {
            return 0;
        }
        double[] sorted = values.Order().ToArray();
        int rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Frames}: update median {UpdateMedian:0.000} ms, p99 {UpdateP99:0.000} ms; draw median {DrawMedian:0.000} ms, p99 {DrawP99:0.000} ms");
}
