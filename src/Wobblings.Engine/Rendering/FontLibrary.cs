using System.Globalization;
using System.Text;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Diagnostics;

namespace Wobblings.Engine.Rendering;

/// <summary>
/// Finds the game's font: the first .ttf or .otf under Resources/Fonts, loaded with every codepoint the string
/// tables use plus ASCII and the math signs. Without one, the back end's built-in font.
/// </summary>
public static class FontLibrary
{
    /// <summary>Signs the math text needs whatever the string tables hold: − ÷ × ≈ √ ·.</summary>
    public const string MathSigns = "\u2212\u00F7\u00D7\u2248\u221A\u00B7";

    public static IFont Load(IGraphics graphics, string? resourceRoot)
    {
        string? path = FindFontFile(resourceRoot);
        if (path == null)
        {
            EngineLog.Write("No font under Resources/Fonts; using the built-in font.");
            return graphics.DefaultFont;
        }
        IFont? font = graphics.LoadFontFile(path, GatherCodepoints(resourceRoot));
        if (font == null)
        {
            EngineLog.Write($"Font {path} could not be loaded; using the built-in font.");
        }
        return font ?? graphics.DefaultFont;
    }

    public static string? FindFontFile(string? resourceRoot)
    {
        string? folder = resourceRoot == null ? null : Path.Combine(resourceRoot, "Fonts");
        if (folder == null || !Directory.Exists(folder))
        {
            return null;
        }
        return Directory.EnumerateFiles(folder)
            .Where(file => file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
                || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
    }

    /// <summary>Printable ASCII, the math signs, and every printable codepoint of Resources/Localizable/*.txt, ascending.</summary>
    public static IReadOnlyCollection<int> GatherCodepoints(string? resourceRoot)
    {
        var codepoints = new SortedSet<int>();
        for (int c = 32; c < 127; c++)
        {
            codepoints.Add(c);
        }
        AddText(codepoints, MathSigns);
        string? folder = resourceRoot == null ? null : Path.Combine(resourceRoot, "Localizable");
        if (folder != null && Directory.Exists(folder))
        {
            foreach (string file in Directory.EnumerateFiles(folder, "*.txt"))
            {
                try
                {
                    AddText(codepoints, File.ReadAllText(file));
                }
                catch (IOException error)
                {
                    EngineLog.Write($"Could not read {file} for font codepoints: {error.Message}");
                }
            }
        }
        return codepoints;
    }

    private static void AddText(SortedSet<int> codepoints, string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            UnicodeCategory category = Rune.GetUnicodeCategory(rune);
            if (category is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
                or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator))
            {
                codepoints.Add(rune.Value);
            }
        }
    }
}
