/*
 * Runs GlyphAtlasBuilder against a RasterCache in a temporary folder. Since a redrawn atlas looks
 * like a stored one, several tests draw an atlas, take its key from the file name, overwrite the
 * entry with other pixels and build again: the pixels returned then tell whether the disk or the
 * font was used. Each step gets a new cache object, so only the folder carries anything from one
 * step to the next. The log collects what those caches report and must stay empty unless an entry
 * was damaged.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Engine.Tests.Pictures;

/// <summary>Glyph atlases in the disk cache: a later run takes them as drawn, a changed font, size or glyph set draws anew, damage is told once.</summary>
public sealed class GlyphAtlasCacheTests : IDisposable
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "Comfortaa-Bold.ttf");
    private static readonly int[] Letters = [.. Enumerable.Range('A', 26), 'ģ', 'ß'];

    private readonly string _root = Directory.CreateTempSubdirectory("wobblings-atlas-cache-").FullName;
    private readonly List<string> _log = [];

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private RasterCache NewCache() => new(Path.Combine(_root, "cache"), log: _log.Add);

    /// <summary>
    /// GetFiles throws when the folder does not exist, so this may be read only after something has
    /// been written.
    /// </summary>
    private string[] Entries => Directory.GetFiles(Path.Combine(_root, "cache"), "*" + RasterCache.ATLAS_EXTENSION);

    /// <summary>
    /// A private copy lets a test alter the font's bytes without touching the resource that other
    /// tests read.
    /// </summary>
    private string CopyOfFont()
    {
        string copy = Path.Combine(_root, "font.ttf");
        File.Copy(FontPath, copy, overwrite: true);
        return copy;
    }

    [Fact]
    public void A_later_run_takes_the_atlas_from_disk_exactly_as_it_was_drawn()
    {
        GlyphAtlas drawn = GlyphAtlasBuilder.Build(FontPath, 32, Letters, NewCache())!;
        string entry = Assert.Single(Entries);
        // Plant other pixels under the same key: only a read from disk brings them back.
        GlyphAtlas planted = drawn with { GreyAlpha = [.. drawn.GreyAlpha.Select(b => (byte)~b)] };
        // Each byte was inverted, 0 becoming 255, so no byte of the planted atlas matches the
        // drawn one.
        Assert.True(NewCache().WriteAtlas(Path.GetFileNameWithoutExtension(entry), planted));

        GlyphAtlas read = GlyphAtlasBuilder.Build(FontPath, 32, Letters, NewCache())!;

        Assert.Equal(planted.GreyAlpha, read.GreyAlpha);
        Assert.Equal(drawn.Glyphs, read.Glyphs);
        Assert.Equal((drawn.BaseSize, drawn.Padding, drawn.Width, drawn.Height), (read.BaseSize, read.Padding, read.Width, read.Height));
        Assert.Empty(_log);
    }

    [Fact]
    public void Another_font_file_size_or_glyph_set_draws_anew_never_taking_a_stale_atlas()
    {
        string font = CopyOfFont();
        GlyphAtlas first = GlyphAtlasBuilder.Build(font, 32, Letters, NewCache())!;
        string entry = Assert.Single(Entries);
        Assert.True(NewCache().WriteAtlas(Path.GetFileNameWithoutExtension(entry), first with { GreyAlpha = new byte[first.GreyAlpha.Length] }));

        GlyphAtlas larger = GlyphAtlasBuilder.Build(font, 64, Letters, NewCache())!;
        GlyphAtlas fewer = GlyphAtlasBuilder.Build(font, 32, Letters[..10], NewCache())!;
        // The same file name with other bytes is another font.
        File.AppendAllText(font, "changed");
        GlyphAtlas changed = GlyphAtlasBuilder.Build(font, 32, Letters, NewCache())!;

        Assert.Equal(64, larger.BaseSize);
        Assert.Equal(10, fewer.Glyphs.Count);
        // The appended bytes leave the drawn glyphs as they were, so equal pixels here mean a
        // fresh drawing and not the blank entry planted above.
        Assert.Equal(first.GreyAlpha, changed.GreyAlpha);
        // One entry each for the first atlas, the larger size, the shorter set and the changed
        // font; old entries stay beside the new.
        Assert.Equal(4, Entries.Length);
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("one pixel changed")]
    [InlineData("another format")]
    [InlineData("a glyph outside the atlas")]
    public void A_damaged_atlas_is_ignored_told_once_and_drawn_again(string damage)
    {
        GlyphAtlas drawn = GlyphAtlasBuilder.Build(FontPath, 32, Letters, NewCache())!;
        string entry = Assert.Single(Entries);
        byte[] bytes = File.ReadAllBytes(entry);
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(entry, bytes[..(bytes.Length / 2)]);
                break;
            case "one pixel changed":
                bytes[^100] ^= 0x5A;
                File.WriteAllBytes(entry, bytes);
                break;
            case "another format":
                bytes[0] ^= 0x5A;
                File.WriteAllBytes(entry, bytes);
                break;
            default:
                // This entry goes through WriteAtlas, so the file is whole and only the glyph's
                // position is wrong: an X equal to the width starts one pixel past the last
                // column.
                GlyphAtlas outside = drawn with { Glyphs = [drawn.Glyphs[0] with { X = drawn.Width }, .. drawn.Glyphs.Skip(1)] };
                NewCache().WriteAtlas(Path.GetFileNameWithoutExtension(entry), outside);
                break;
        }

        GlyphAtlas again = GlyphAtlasBuilder.Build(FontPath, 32, Letters, NewCache())!;

        Assert.Equal(drawn.GreyAlpha, again.GreyAlpha);
        Assert.Equal(drawn.Glyphs, again.Glyphs);
        Assert.Contains("font atlas", Assert.Single(_log));
        // The redrawn atlas must also have replaced the damaged entry, or every later run would
        // report it again.
        Assert.Equal(drawn.GreyAlpha, NewCache().TryReadAtlas(Path.GetFileNameWithoutExtension(entry))!.GreyAlpha);
    }

    [Fact]
    public void An_atlas_prepared_ahead_is_read_later_and_not_drawn_again_when_kept()
    {
        GlyphAtlasBuilder.Prepare(FontPath, 32, Letters, NewCache());
        string entry = Assert.Single(Entries);
        GlyphAtlas drawn = NewCache().TryReadAtlas(Path.GetFileNameWithoutExtension(entry))!;
        GlyphAtlas planted = drawn with { GreyAlpha = new byte[drawn.GreyAlpha.Length] };
        Assert.True(NewCache().WriteAtlas(Path.GetFileNameWithoutExtension(entry), planted));

        // Preparing again must leave the planted blank entry alone; a redraw would put ink back
        // and fail the next check.
        GlyphAtlasBuilder.Prepare(FontPath, 32, Letters, NewCache());

        Assert.Equal(planted.GreyAlpha, GlyphAtlasBuilder.Build(FontPath, 32, Letters, NewCache())!.GreyAlpha);
        Assert.Equal(GlyphAtlasBuilder.Build(FontPath, 32, Letters)!.GreyAlpha, drawn.GreyAlpha);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_file_that_is_no_font_is_not_kept()
    {
        string notFont = Path.Combine(_root, "notes.ttf");
        File.WriteAllText(notFont, "not a font");

        Assert.Null(GlyphAtlasBuilder.Build(notFont, 32, Letters, NewCache()));
        // The cache folder may never have been created, and Entries would throw then, so its
        // existence is checked first.
        Assert.False(Directory.Exists(Path.Combine(_root, "cache")) && Entries.Length > 0);
    }
}
