namespace Wobblings.Tools.Monkey;

/// <summary>
/// <c>monkey --seconds S --seed N [--window] [--width W --height H] [--data-dir DIR] [--input pointer|keys|pad] [--trace]</c>: lets the monkey play the
/// real game; prints the memory figures at every return to the category menu, a summary and how much memory grew after the first minute between alike lines; exit code 1 on a failure.
/// </summary>
public static class MonkeyCommand
{
    public const string NAME = "monkey";

    /// <summary>The first minute fills the caches and makes each sound once; growth is counted after it.</summary>
    public const double SETTLED_SECONDS = 60;

    public static int Run(MonkeyOptions options, TextWriter output, TextWriter error)
    {
        using var monkey = new Monkey(options, output);
        MonkeySummary summary = monkey.Run();
        output.WriteLine(summary);
        if (MemoryGrowth.After(monkey.Memory, SETTLED_SECONDS) is { } growth)
        {
            output.WriteLine(growth);
        }
        // What the game had to say is often the first sign of a fault the checks do not see (a missing picture).
        List<string> distinct = monkey.DeveloperLines.Distinct(StringComparer.Ordinal).ToList();
        output.WriteLine($"developer log: {monkey.DeveloperLines.Count} lines, {distinct.Count} distinct");
        foreach (string line in distinct.Take(20))
        {
            output.WriteLine("log: " + line);
        }
        if (!summary.Passed)
        {
            if (monkey.FailureCause != null)
            {
                error.WriteLine(monkey.FailureCause);
            }
            error.WriteLine(summary.Failure);
            return 1;
        }
        return 0;
    }
}
