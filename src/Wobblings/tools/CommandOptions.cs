using System.Globalization;
using Wobblings.Core.Numbers;

namespace Wobblings.Tools;

/// <summary>The options of a developer command: flags and "--name value" pairs, nothing else.</summary>
public sealed class CommandOptions
{
    private readonly HashSet<string> _flags = [];
    private readonly Dictionary<string, string> _values = [];

    private CommandOptions()
    {
    }

    /// <summary>Null (with a message on error) when an argument is unknown or a value is missing.</summary>
    public static CommandOptions? Parse(string[] args, IReadOnlySet<string> flags, IReadOnlySet<string> valued, TextWriter error)
    {
        var options = new CommandOptions();
        for (int i = 0; i < args.Length; i++)
        {
            if (flags.Contains(args[i]))
            {
                options._flags.Add(args[i]);
            }
            else if (valued.Contains(args[i]) && i + 1 < args.Length)
            {
                options._values[args[i]] = args[++i];
            }
            else
            {
                error.WriteLine(valued.Contains(args[i])
                    ? $"Option {args[i]} needs a value. See --help."
                    : $"Unknown argument \"{args[i]}\". See --help.");
                return null;
            }
        }
        return options;
    }

    public bool Has(string flag) => _flags.Contains(flag);

    public bool HasValue(string name) => _values.ContainsKey(name);

    /// <summary>The text given with an option; null when it is absent.</summary>
    public string? Value(string name) => _values.TryGetValue(name, out string? text) ? text : null;

    /// <summary>Seeds the shared random source when --seed is given, so a run can be repeated; false when the seed does not parse.</summary>
    public bool ApplySeed(TextWriter error)
    {
        if (!TryGetInt("--seed", 0, error, out int seed))
        {
            return false;
        }
        if (HasValue("--seed"))
        {
            Rnd.Seed(seed);
        }
        return true;
    }

    /// <summary>The whole-number value of an option, the fallback when absent; false with a message when it does not parse.</summary>
    public bool TryGetInt(string name, int fallback, TextWriter error, out int value)
    {
        value = fallback;
        if (!_values.TryGetValue(name, out string? text))
        {
            return true;
        }
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }
        error.WriteLine($"Option {name} needs a whole number, not \"{text}\".");
        return false;
    }
}
