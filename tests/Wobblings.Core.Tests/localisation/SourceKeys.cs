/*
 * Scan reads the C# files under src as plain text and collects two sets with regular expressions:
 * full keys passed to localize, and prefixes that the code completes at run time. SourceFiles
 * supplies the files, starting from the folder RepositoryRoot finds.
 */
using System.Text.RegularExpressions;

namespace Wobblings.Core.Tests.Localisation;

/// <summary>The localisation keys the game's source code names: literal lookups and key families built from a prefix.</summary>
internal static partial class SourceKeys
{
    /// <summary>
    /// Matches only a literal that is the whole argument; a key held in a variable or constant goes
    /// unseen.
    /// </summary>
    [GeneratedRegex(@"localize\(\s*""(_[A-Z0-9_]+)""\s*\)")]
    private static partial Regex LiteralLookup();

    // "_INFO_MSG_TITLE_" + id, or $"_PRAISE_{n}"
    [GeneratedRegex(@"\$?""(_[A-Z0-9_]*_)(?:\{|""\s*\+)")]
    private static partial Regex FamilyPrefix();

    public static (SortedSet<string> Keys, SortedSet<string> Families) Scan()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        var families = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string file in SourceFiles())
        {
            string text = File.ReadAllText(file);
            keys.UnionWith(LiteralLookup().Matches(text).Select(m => m.Groups[1].Value));
            families.UnionWith(FamilyPrefix().Matches(text).Select(m => m.Groups[1].Value));
        }
        return (keys, families);
    }

    private static IEnumerable<string> SourceFiles()
    {
        string src = Path.Combine(RepositoryRoot(), "src");
        return Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories).Where(file =>
        {
            // Splitting the path relative to src means that a bin folder above the repository
            // cannot exclude everything.
            string[] parts = Path.GetRelativePath(src, file).Split(Path.DirectorySeparatorChar);
            return !parts.Contains("bin") && !parts.Contains("obj");
        });
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder until both markers are found together; at the
        // drive's root Parent is null and the loop ends in the exception.
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Directory.Build.props")) &&
                Directory.Exists(Path.Combine(folder.FullName, "src", "Wobblings.Core")))
            {
                return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException("The tests run outside the repository: no src folder above " + AppContext.BaseDirectory);
    }
}
