namespace Wobblings.Tools.Monkey;

/// <summary>
/// <c>monkey --seconds S --seed N [--window] [--width W --height H] [--data-dir DIR] [--input pointer|keys|pad] [--trace]</c>: lets the monkey play the
/// real game; prints the memory figures at every return to the category menu and a summary; exit code 1 on a failure.
/// </summary>
public static class MonkeyCommand
{
    public const string NAME = "monkey";

    public static int Run(MonkeyOptions options, TextWriter output, TextWriter error)
    {
        using var monkey = new Monkey(options, output);
        MonkeySummary summary = monkey.Run();
        output.WriteLine(summary);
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
