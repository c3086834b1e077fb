using System.Globalization;

namespace Wobblings.Engine.Diagnostics;

/// <summary>What the operating system says the process holds and has used, for benches and the monkey.</summary>
public static class ProcessMemory
{
    private const string STATUS_FILE = "/proc/self/status";

    /// <summary>Resident memory now: VmRSS where the kernel tells it, else the runtime's working set.</summary>
    public static long ResidentBytes() => StatusKilobytes("VmRSS:") is { } kilobytes ? kilobytes * 1024 : Environment.WorkingSet;

    /// <summary>The resident memory's high-water mark (VmHWM), or the resident memory now where the kernel does not tell it.</summary>
    public static long PeakResidentBytes() => StatusKilobytes("VmHWM:") is { } kilobytes ? kilobytes * 1024 : ResidentBytes();

    /// <summary>Processor time the process has used on all threads, in milliseconds.</summary>
    public static double ProcessorMilliseconds()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.TotalProcessorTime.TotalMilliseconds;
    }

    private static long? StatusKilobytes(string field)
    {
        if (!File.Exists(STATUS_FILE))
        {
            return null;
        }
        foreach (string line in File.ReadLines(STATUS_FILE))
        {
            if (line.StartsWith(field, StringComparison.Ordinal)
                && long.TryParse(line[field.Length..].Trim().Split(' ')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long kilobytes))
            {
                return kilobytes;
            }
        }
        return null;
    }
}
