using System.Globalization;
using System.Text;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.MathText;
using Wobblings.Engine.Pictures;

namespace Wobblings.Engine.Rendering;

/// <summary>
/// The fonts under Resources/Fonts (.ttf and .otf), by file name without extension, each loaded on first use with
/// every codepoint the string tables use plus ASCII and the math signs. <see cref="Default"/> is the one named
/// "…Regular…" (else the first by name); with none, or when loading fails, the back end's built-in font.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>Signs the math text needs whatever the string tables hold: − ÷ × ≈ √ ·.</summary>
    public const string MathSigns = "\u2212\u00F7\u00D7\u2248\u221A\u00B7";

    private readonly IGraphics _graphics;
    private readonly string? _resourceRoot;
    private readonly Dictionary<string, string> _paths = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IFont> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IGlyphMetrics> _metrics = new(StringComparer.Ordinal);
    private IReadOnlyCollection<int>? _codepoints;
    private bool _toldNoFont;

    public FontLibrary(IGraphics graphics, string? resourceRoot)
    {
        _graphics = graphics;
        _resourceRoot = resourceRoot;
        foreach (string path in FindFontFiles(resourceRoot))
        {
            _paths.TryAdd(Path.GetFileNameWithoutExtension(path), path);
        }
        Names = _paths.Keys.Order(StringComparer.Ordinal).ToArray();
    }

    /// <summary>Where glyph atlases are kept between runs; null draws them at every start. Set it before the first font is loaded.</summary>
    public RasterCache? AtlasCache { get; set; }

    /// <summary>Font names found, in ordinal order.</summary>
    public IReadOnlyList<string> Names { get; }

    public IFont Default
    {
        get
        {
            if (DefaultName != null)
            {
                return Get(DefaultName);
            }
            // Told when a text first needs a font, not when the library is made.
            if (!_toldNoFont)
            {
                _toldNoFont = true;
                EngineLog.Write("No font under Resources/Fonts; using the built-in font.");
            }
            return _graphics.DefaultFont;
        }
    }

    private string? DefaultName =>
        Names.FirstOrDefault(n => n.Contains("Regular", StringComparison.OrdinalIgnoreCase)) ?? (Names.Count > 0 ? Names[0] : null);

    /// <summary>Glyph metrics of the default font read from its file, for laying out math text the way it is drawn.</summary>
    public IGlyphMetrics DefaultMetrics => Metrics(DefaultName);

    /// <summary>Glyph metrics of a font read from its file; fallback metrics when it is missing or damaged.</summary>
    public IGlyphMetrics Metrics(string? name)
    {
        string key = name ?? "";
        if (!_metrics.TryGetValue(key, out IGlyphMetrics? metrics))
        {
            metrics = name != null && _paths.TryGetValue(name, out string? path)
                ? TrueTypeFontMetrics.LoadOrFallback(path)
                : new FallbackGlyphMetrics();
            _metrics[key] = metrics;
        }
        return metrics;
    }

    /// <summary>The font of that name; an unknown or unloadable one gives the built-in font (logged once).</summary>
    public IFont Get(string name)
    {
        if (_loaded.TryGetValue(name, out IFont? font))
        {
            return font;
        }
        if (!_paths.TryGetValue(name, out string? path))
        {
            EngineLog.Write($"No font \"{name}\" under Resources/Fonts; using the built-in font.");
            font = _graphics.DefaultFont;
        }
        else
        {
            _codepoints ??= GatherCodepoints(_resourceRoot);
            font = _graphics.LoadFontFile(path, _codepoints, AtlasCache);
            if (font == null)
            {
                EngineLog.Write($"Font {path} could not be loaded; using the built-in font.");
            }
        }
        font ??= _graphics.DefaultFont;
        _loaded[name] = font;
        return font;
    }

    public static IEnumerable<string> FindFontFiles(string? resourceRoot)
    {
        string? folder = resourceRoot == null ? null : Path.Combine(resourceRoot, "Fonts");
        if (folder == null || !Directory.Exists(folder))
        {
            return [];
        }
        return Directory.EnumerateFiles(folder)
            .Where(file => file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
                || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Printable ASCII, Latin-1 and Latin Extended-A, the math signs, and every printable codepoint of Resources/Localizable/*.txt, ascending.</summary>
    public static IReadOnlyCollection<int> GatherCodepoints(string? resourceRoot)
    {
        // A set kept in order cost the start-up tens of milliseconds for the string tables' few hundred letters.
        var codepoints = new HashSet<int>();
        for (int c = 32; c < 127; c++)
        {
            codepoints.Add(c);
        }
        // Letters a child may type into a name even when no string table uses them (Latin-1 and Latin Extended-A).
        for (int c = 0xA1; c <= 0x17F; c++)
        {
            codepoints.Add(c);
        }
        // Dashes, quotes and the ellipsis that cut texts end with.
        AddText(codepoints, "\u2013\u2014\u2018\u2019\u201A\u201C\u201D\u201E\u2026");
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
        int[] ascending = [.. codepoints];
        Array.Sort(ascending);
        return ascending;
    }

    private static void AddText(HashSet<int> codepoints, string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (codepoints.Contains(rune.Value))
            {
                continue;
            }
            UnicodeCategory category = Rune.GetUnicodeCategory(rune);
            if (category is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
                or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator))
            {
                codepoints.Add(rune.Value);
            }
        }
    }
}
