using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Wobblings.Core.Localisation;

namespace Wobblings.Launcher;

/// <summary>
/// The kinds of value the commands take. Each option reads and checks its own value while the command line is
/// parsed, so that a value that cannot be used ends in one line naming the option before anything runs.
/// </summary>
internal static class OptionKinds
{
    public static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <summary>A whole number from <paramref name="from"/> to <paramref name="to"/>; <paramref name="fallback"/> when the option is not given.</summary>
    public static Option<int> WholeNumber(string name, string helpName, string description, int fallback, int from = int.MinValue, int to = int.MaxValue) =>
        new(name)
        {
            HelpName = helpName,
            Description = description,
            DefaultValueFactory = _ => fallback,
            CustomParser = result => ReadWholeNumber(name, result, from, to) ?? fallback,
        };

    /// <summary>A whole number that is null when the option is not given.</summary>
    public static Option<int?> OptionalWholeNumber(string name, string helpName, string description, int from = int.MinValue, int to = int.MaxValue) =>
        new(name)
        {
            HelpName = helpName,
            Description = description,
            CustomParser = result => ReadWholeNumber(name, result, from, to),
        };

    /// <summary>A length of time in seconds above <paramref name="above"/> (or from it, when <paramref name="orEqual"/>), never infinite.</summary>
    public static Option<double> Seconds(string name, string helpName, string description, double fallback, double above = 0, bool orEqual = false) =>
        new(name)
        {
            HelpName = helpName,
            Description = description,
            DefaultValueFactory = _ => fallback,
            CustomParser = result => ReadSeconds(name, result, above, orEqual) ?? fallback,
        };

    /// <summary>A length of time in seconds above 0, never infinite, that is null when the option is not given.</summary>
    public static Option<double?> OptionalSeconds(string name, string helpName, string description) =>
        new(name)
        {
            HelpName = helpName,
            Description = description,
            CustomParser = result => ReadSeconds(name, result, 0, orEqual: false),
        };

    /// <summary>Text of any kind, null when the option is not given.</summary>
    public static Option<string?> Text(string name, string helpName, string description) =>
        new(name) { HelpName = helpName, Description = description };

    /// <summary>A folder the command reads from or keeps its files in.</summary>
    public static Option<string?> Folder(string name, string description) =>
        Checked(name, "DIR", description, path => OptionChecks.FolderName(name, path));

    /// <summary>A folder the command writes files into; made when it does not exist.</summary>
    public static Option<string?> WritableFolder(string name, string description) =>
        Checked(name, "DIR", description, path => OptionChecks.WritableFolder(name, path));

    /// <summary>A file the command writes; its folder is made when it does not exist.</summary>
    public static Option<string?> WritableFile(string name, string description) =>
        Checked(name, "FILE", description, path => OptionChecks.WritableFile(name, path));

    /// <summary>One of the languages the game is written in.</summary>
    public static Option<string?> Language(string name, string description) =>
        Checked(name, "LANGUAGE", description, language => Localizer.SupportedLanguages.Contains(language)
            ? null
            : $"Unknown language \"{language}\"; one of {string.Join(", ", Localizer.SupportedLanguages)}.");

    /// <summary>One of a few words, each standing for a value; the type's default value when the option is not given.</summary>
    public static Option<T> Choice<T>(string name, string description, IReadOnlyDictionary<string, T> choices)
    {
        string names = string.Join(", ", choices.Keys);
        return new Option<T>(name)
        {
            HelpName = string.Join('|', choices.Keys),
            Description = description,
            CustomParser = result =>
            {
                string text = Single(result);
                if (choices.TryGetValue(text, out T? chosen))
                {
                    return chosen;
                }
                result.AddError($"{name} needs one of {names}, not \"{text}\".");
                return default;
            },
        };
    }

    /// <summary>A path argument (not an option) that names a file to read.</summary>
    public static Argument<string?> FileArgument(string name, string description)
    {
        var argument = new Argument<string?>(name) { Description = description, Arity = ArgumentArity.ZeroOrOne };
        argument.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } path && OptionChecks.PathName(name, path, "a file name") is { } problem)
            {
                result.AddError(problem);
            }
        });
        return argument;
    }

    private static Option<string?> Checked(string name, string helpName, string description, Func<string, string?> check)
    {
        var option = new Option<string?>(name) { HelpName = helpName, Description = description };
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } value && check(value) is { } problem)
            {
                result.AddError(problem);
            }
        });
        return option;
    }

    private static double? ReadSeconds(string name, ArgumentResult result, double above, bool orEqual)
    {
        string text = Single(result);
        bool read = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds);
        if (read && double.IsFinite(seconds) && (seconds > above || (orEqual && seconds == above)))
        {
            return seconds;
        }
        string bound = orEqual ? "from " : "above ";
        result.AddError($"{name} needs a number of seconds {bound}{above.ToString(CultureInfo.InvariantCulture)} that is not infinite, not \"{text}\".");
        return null;
    }

    private static int? ReadWholeNumber(string name, ArgumentResult result, int from, int to)
    {
        string text = Single(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= from && value <= to)
        {
            return value;
        }
        string range = (from, to) switch
        {
            (int.MinValue, int.MaxValue) => "",
            (_, int.MaxValue) => $" from {from}",
            _ => $" from {from} to {to}",
        };
        result.AddError($"{name} needs a whole number{range}, not \"{text}\".");
        return null;
    }

    // The library gives an option of one value exactly one token; the last one counts when it is given twice.
    private static string Single(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
}
