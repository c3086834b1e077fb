using System.Globalization;
using System.Text.RegularExpressions;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Tests.Localisation;

/// <summary>
/// One shipped string table read line by line, the way a translator wrote it: unlike the game's own reader
/// it keeps what the game would silently drop (a second entry for a key, a line with two equals signs).
/// </summary>
internal sealed partial class ShippedTable
{
    private ShippedTable(string language) => Language = language;

    public string Language { get; }

    /// <summary>Every entry in file order, repeated keys included.</summary>
    public List<KeyValuePair<string, string>> Entries { get; } = [];

    /// <summary>Lines that hold text but define no entry for the game's reader.</summary>
    public List<string> UnreadableLines { get; } = [];

    public Dictionary<string, string> Values => Entries.GroupBy(e => e.Key).ToDictionary(g => g.Key, g => g.Last().Value);

    public static ShippedTable Read(string language)
    {
        string path = Path.Combine(TextResources.Root, "Localizable", "Localizable_" + language + ".txt");
        var table = new ShippedTable(language);
        foreach (string rawLine in File.ReadAllText(path).Split('\n'))
        {
            string line = rawLine.TrimEnd('\r');
            if (line.StartsWith("//", StringComparison.Ordinal) || line.Trim().Length == 0)
            {
                continue;
            }
            string[] parts = line.Split('=');
            if (parts.Length != 2)
            {
                table.UnreadableLines.Add(line);
                continue;
            }
            table.Entries.Add(new(parts[0].Trim(), parts[1].Trim()));
        }
        return table;
    }

    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex FormatItem();

    [GeneratedRegex(@"</?[A-Za-z]+[^<>]*>")]
    private static partial Regex Tag();

    /// <summary>The argument numbers a value's format items use, in ascending order.</summary>
    public static List<int> Placeholders(string value) =>
        FormatItem().Matches(value).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).Distinct().Order().ToList();

    public static List<string> Tags(string value) => Tag().Matches(value).Select(m => m.Value).ToList();

    /// <summary>What the reader sees: the value without its rich-text tags.</summary>
    public static string VisibleText(string value) => Tag().Replace(value, "");

    /// <summary>The words of a value: no tags, no format items, single spaces.</summary>
    public static string Words(string value) =>
        string.Join(' ', FormatItem().Replace(VisibleText(value), " ").Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
