using System.Globalization;

namespace Wobblings.Tools.Monkey;

/// <summary>
/// <c>monkey --seconds S --seed N [--window] [--width W --height H] [--data-dir DIR] [--input pointer|keys|pad] [--trace] [--memory-every M]</c>: lets
/// the monkey play the real game; prints the memory figures at every return to the category menu (and every M seconds) and a summary; exit code 1 on a failure.
/// </summary>
public static class MonkeyCommand
{
    public const string NAME = "monkey";

    public const string Help = """
          monkey [--seconds S] [--seed N] [--window] [--width W --height H] [--data-dir DIR]
                 [--input pointer|keys|pad] [--trace] [--memory-every M]
                            random play of the whole game from an empty data folder (a temporary one unless
                            DIR) for S seconds of game time (60), headless unless --window; fails (exit 1)
                            on an exception, a stuck overlay or dialog, or a save that does not read back;
                            --input keys or pad plays by the keyboard or the gamepad alone, never the
                            pointer (a name is still typed); --trace prints every screen and action;
                            the memory line (resident, managed, native, texture pixels) is printed at
                            every return to the world menu and, with --memory-every, every M seconds
        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        CommandOptions? parsed = CommandOptions.Parse(args, new HashSet<string> { "--window", "--trace" },
            new HashSet<string> { "--seconds", "--seed", "--width", "--height", "--data-dir", "--input", "--memory-every" }, error);
        if (parsed == null || !parsed.TryGetInt("--seed", 1, error, out int seed) || !parsed.TryGetInt("--width", 1280, error, out int width)
            || !parsed.TryGetInt("--height", 720, error, out int height) || !TryGetSeconds(args, "--seconds", 60, error, out double seconds)
            || !TryGetSeconds(args, "--memory-every", 0, error, out double memoryEvery))
        {
            return 2;
        }
        string? dataDir = ValueOf(args, "--data-dir");
        string? problem = OptionChecks.PositiveSeconds("--seconds", seconds)
            ?? (ValueOf(args, "--memory-every") != null ? OptionChecks.PositiveSeconds("--memory-every", memoryEvery) : null)
            ?? OptionChecks.PositiveCount("--width", width)
            ?? OptionChecks.PositiveCount("--height", height) ?? (dataDir != null ? OptionChecks.FolderName("--data-dir", dataDir) : null);
        if (problem != null)
        {
            error.WriteLine(problem);
            return 2;
        }
        if (!TryGetInput(ValueOf(args, "--input"), out MonkeyInput input))
        {
            error.WriteLine("--input is pointer, keys or pad. See --help.");
            return 2;
        }
        var options = new MonkeyOptions
        {
            Seconds = seconds,
            Seed = seed,
            Window = parsed.Has("--window"),
            Trace = parsed.Has("--trace"),
            Width = width,
            Height = height,
            DataDir = dataDir,
            Input = input,
            MemoryEverySeconds = ValueOf(args, "--memory-every") != null ? memoryEvery : null,
        };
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

    private static bool TryGetSeconds(string[] args, string name, double fallback, TextWriter error, out double seconds)
    {
        seconds = fallback;
        string? text = ValueOf(args, name);
        if (text == null)
        {
            return true;
        }
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds))
        {
            return true;
        }
        error.WriteLine($"{name} needs a number of seconds. See --help.");
        return false;
    }

    private static bool TryGetInput(string? text, out MonkeyInput input)
    {
        MonkeyInput? named = text switch
        {
            null or "pointer" => MonkeyInput.Pointer,
            "keys" => MonkeyInput.Keys,
            "pad" => MonkeyInput.Pad,
            _ => null,
        };
        input = named ?? MonkeyInput.Pointer;
        return named != null;
    }

    private static string? ValueOf(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
