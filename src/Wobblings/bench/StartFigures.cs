using System.Diagnostics;
using System.Globalization;
using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Host;

namespace Wobblings.Bench;

/// <summary>
/// What bench-floor and bench-start measure alike: launch to the first frame, frame times on the first screen,
/// resident memory and processor time there. One line of text carries them from a bench run to the comparison.
/// </summary>
public sealed record StartFigures(double FirstFrameMs, double FrameMedianMs, double FrameP99Ms, long ResidentBytes, double ProcessorMs)
{
    /// <summary>What a bench run prints as soon as its first frame is on screen; the comparison times launches by it.</summary>
    public const string FIRST_FRAME_LINE = "first frame drawn";

    private const string PREFIX = "figures:";

    /// <summary>The figures now, for a run whose first frame came <paramref name="firstFrameMs"/> after the process started.</summary>
    public static StartFigures Take(double firstFrameMs, IReadOnlyList<double> frameMs) => new(firstFrameMs,
        BenchReport.Percentile(frameMs, 0.5), BenchReport.Percentile(frameMs, 0.99), ProcessMemory.ResidentBytes(), ProcessMemory.ProcessorMilliseconds());

    /// <summary>Milliseconds since this process was started by the system.</summary>
    public static double SinceLaunchMs()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    /// <summary>The line a bench prints for the comparison to read back.</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{PREFIX} first-frame-ms={FirstFrameMs:0.0} frame-median-ms={FrameMedianMs:0.000} frame-p99-ms={FrameP99Ms:0.000} rss-bytes={ResidentBytes} cpu-ms={ProcessorMs:0.0}");

    /// <summary>The figures of a line written by <see cref="ToLine"/>, or null for any other line.</summary>
    public static StartFigures? Parse(string line)
    {
        if (!line.StartsWith(PREFIX, StringComparison.Ordinal))
        {
            return null;
        }
        var values = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (string pair in line[PREFIX.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = pair.Split('=');
            if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
            {
                return null;
            }
            values[parts[0]] = value;
        }
        double Value(string name) => values.TryGetValue(name, out double value) ? value : double.NaN;
        var figures = new StartFigures(Value("first-frame-ms"), Value("frame-median-ms"), Value("frame-p99-ms"), (long)Value("rss-bytes"), Value("cpu-ms"));
        return double.IsNaN(figures.FirstFrameMs + figures.FrameMedianMs + figures.FrameP99Ms + figures.ProcessorMs) || !values.ContainsKey("rss-bytes")
            ? null : figures;
    }

    /// <summary>For a person: the same figures in a sentence.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"first frame {FirstFrameMs:0} ms after launch; frames median {FrameMedianMs:0.00} ms, p99 {FrameP99Ms:0.00} ms; resident {ResidentBytes / 1048576.0:0.0} MiB; processor {ProcessorMs:0} ms");
}
