/*
 * Tests the font reader against the real font file: which characters it holds, the metrics it
 * reports, how it treats damaged data, and the layout built on it. Most tests share one parsed
 * font through a lazy field, while the tests of damage read the bytes again and cut or alter them.
 * Parse reports bad data with an exception, whereas LoadOrFallback turns a failure into plain
 * metrics and a log line.
 */
using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.MathText;

namespace Wobblings.Engine.Tests.MathText;

public class TrueTypeFontMetricsTests
{
    /// <summary>
    /// The font is read from beside the test assembly, so the build has to copy it to the output
    /// directory.
    /// </summary>
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "Comfortaa-Bold.ttf");
    /// <summary>
    /// Parsed once, on first use. If parsing throws, Lazy keeps the exception and throws it again
    /// for each test that reads Value.
    /// </summary>
    private static readonly Lazy<TrueTypeFontMetrics> Font = new(() => TrueTypeFontMetrics.Parse(File.ReadAllBytes(FontPath)));

    [Fact]
    public void Shipped_font_has_every_letter_of_the_eight_languages_and_the_math_signs()
    {
        // The second argument of Range is a count: this gives 0x20 to 0x7E and 0xA0 to 0xFF,
        // leaving out the control characters between them.
        IEnumerable<int> latin1 = Enumerable.Range(0x20, 0x7F - 0x20).Concat(Enumerable.Range(0xA0, 0x100 - 0xA0));
        // Latin Extended-A letters the languages use: Dutch ij, Finnish š ž, and œ in French loanwords.
        int[] extendedA = [0x132, 0x133, 0x160, 0x161, 0x17D, 0x17E, 0x152, 0x153];
        int[] mathSigns = [0x2212, 0x00F7, 0x00D7, 0x2248, 0x221A, 0x00B7, '%', '=', '<', '>', '(', ')', '+', '/'];

        int[] missing = latin1.Concat(extendedA).Concat(mathSigns).Where(c => !Font.Value.HasGlyph(c)).ToArray();

        Assert.Empty(missing.Select(c => $"U+{c:X4}"));
        Assert.Contains(0x2212, Font.Value.Codepoints);
    }

    [Fact]
    public void Reads_metrics_that_match_the_glyphs()
    {
        TrueTypeFontMetrics font = Font.Value;
        const float size = 100;

        Assert.Equal(size, font.Ascent(size) + font.Descent(size), 3);
        Assert.True(font.Advance('W', size) > 2 * font.Advance('i', size));
        // At a size equal to the font's ascender-to-descender span (1115 units) pixels are font units.
        Assert.Equal(938, font.Advance('W', 1115), 3);
        Assert.Equal(599, font.Advance('3', 1115), 3);
        Assert.Equal((782f, 0f), font.InkExtent('3', 1115));
        Assert.Equal((551f, 227f), font.InkExtent('g', 1115));
        // The expected axis is 347 units, about 0.31 of the size, which also fits the range
        // checked at size 100 below.
        Assert.Equal((296 + 398) / 2f, font.AxisHeight(1115), 3);
        Assert.InRange(font.AxisHeight(size), 0.15f * size, 0.4f * size);
        Assert.True(font.InkExtent('x', size).Top < font.InkExtent('A', size).Top);
        // Bottom counts downwards from the baseline as a positive number: 227 of 1115 units is
        // about 20 at size 100.
        Assert.True(font.InkExtent('g', size).Bottom > 0.1f * size);
        Assert.Equal((0f, 0f), font.InkExtent(' ', size));
        Assert.True(font.LineHeight(size) >= size);
    }

    [Fact]
    public void Measures_a_character_the_font_lacks_as_its_missing_glyph()
    {
        Assert.False(Font.Value.HasGlyph(0x4E00));
        // U+E000 is a private-use code point, expected to have no glyph either, so both must get
        // the same advance.
        Assert.Equal(Font.Value.Advance(0xE000, 50), Font.Value.Advance(0x4E00, 50));
    }

    [Fact]
    public void Rejects_damaged_font_data_as_invalid_data_only()
    {
        byte[] original = File.ReadAllBytes(FontPath);
        Assert.Throws<InvalidDataException>(() => TrueTypeFontMetrics.Parse(original[..300]));
        Assert.Throws<InvalidDataException>(() => TrueTypeFontMetrics.Parse([]));

        // The fixed seed makes each run damage the same bytes, so a failure can be repeated.
        var random = new Random(11);
        for (int attempt = 0; attempt < 300; attempt++)
        {
            // A fresh copy per attempt keeps the damage from adding up over the 300 attempts.
            byte[] damaged = (byte[])original.Clone();
            // Damage the table directory and the small tables at the front, where offsets and counts live.
            for (int i = 0; i < 8; i++) damaged[random.Next(0, 2000)] = (byte)random.Next(256);
            // Damage may go unnoticed, in which case the metrics must still be finite, or it may
            // raise InvalidDataException. Another exception, such as an index out of range, leaves
            // the loop and fails the test.
            try
            {
                TrueTypeFontMetrics font = TrueTypeFontMetrics.Parse(damaged);
                Assert.True(float.IsFinite(font.Advance('a', 20)));
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    [Fact]
    public void Falls_back_to_plain_metrics_with_one_log_line_when_the_font_cannot_be_read()
    {
        string directory = Directory.CreateTempSubdirectory("wobblings-font").FullName;
        string damaged = Path.Combine(directory, "damaged.ttf");
        File.WriteAllBytes(damaged, File.ReadAllBytes(FontPath)[..100]);
        string missing = Path.Combine(directory, "missing.ttf");
        var lines = new List<string>();
        // The sink is shared by the process, so lines can arrive from other threads; hence the
        // lock, and hence the checks below that look only for this test's paths.
        Action<string> previous = EngineLog.SetSink(line => { lock (lines) lines.Add(line); });
        try
        {
            Assert.IsType<FallbackGlyphMetrics>(TrueTypeFontMetrics.LoadOrFallback(damaged));
            Assert.IsType<FallbackGlyphMetrics>(TrueTypeFontMetrics.LoadOrFallback(missing));
            Assert.IsType<TrueTypeFontMetrics>(TrueTypeFontMetrics.LoadOrFallback(FontPath));
        }
        finally
        {
            // The earlier sink goes back even after a failed assertion, or later log lines would
            // still land in this list.
            EngineLog.SetSink(previous);
            Directory.Delete(directory, recursive: true);
        }
        Assert.Single(lines, line => line.Contains(damaged));
        Assert.Single(lines, line => line.Contains(missing));
        Assert.DoesNotContain(lines, line => line.Contains(FontPath));
    }

    [Fact]
    public void Lays_out_with_the_shipped_font()
    {
        var math = new Wobblings.Engine.MathText.MathText(Font.Value);
        (float plainWidth, float plainHeight) = math.Measure("2 × 3", 40);
        (float fractionWidth, float fractionHeight) = math.Measure(@"\frac{2}{3}", 40);

        Assert.InRange(plainWidth, 40, 160);
        Assert.InRange(plainHeight, 20, 40);
        // Two stacked digits and a bar must take more than 1.8 times the height of the plain line.
        Assert.True(fractionHeight > 2 * plainHeight * 0.9f);
        Assert.True(fractionWidth < plainWidth);
    }
}
