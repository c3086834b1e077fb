/*
 * Tests the single-picture entries of RasterCache, partly through PictureLibrary and partly
 * directly. A new library and cache over the same folder stand for a later run, as nothing but the
 * files is carried over. A test that needs to know where pixels came from overwrites an entry
 * under its own key, which is the file name without its extension. Others damage entries, block
 * the folder or trim it, and read the shared log to see what was reported.
 */
using System.Drawing;
using Wobblings.Engine.Pictures;

namespace Wobblings.Engine.Tests.Pictures;

public sealed class RasterCacheTests : IDisposable
{
    private const string RedCircle =
        "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='50'><circle cx='50' cy='25' r='20' fill='#ff0000'/></svg>";
    private const string BlueCircle =
        "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='50'><circle cx='50' cy='25' r='20' fill='#0000ff'/></svg>";

    /// <summary>
    /// With the 100 by 50 design size this gives 50 by 25 pixels, whose centre is the (25, 12)
    /// sampled below.
    /// </summary>
    private static readonly RasterSize Half = RasterSize.ByScale(0.5f);

    private readonly string _root = Directory.CreateTempSubdirectory("wobblings-raster-cache-").FullName;
    private readonly List<string> _log = [];

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string CacheFolder => Path.Combine(_root, "cache");

    private RasterCache NewCache(long maxBytes = RasterCache.DEFAULT_MAX_BYTES) => new(CacheFolder, maxBytes, _log.Add);

    private PictureLibrary NewLibrary(string svg)
    {
        var library = new PictureLibrary(_root, _log.Add, NewCache());
        library.Register("ball", svg);
        return library;
    }

    private static string OnlyEntry(string folder) => Assert.Single(Directory.GetFiles(folder, "*" + RasterCache.EXTENSION));

    [Fact]
    public void A_later_run_takes_the_picture_from_disk_with_its_design_size()
    {
        RasterImage drawn = NewLibrary(RedCircle).Rasterize("ball", Half);
        string entry = OnlyEntry(CacheFolder);
        // Put other pixels under the same key: only a read from the disk can bring them back.
        RasterImage planted = PixelAssert.Solid(drawn.Width, drawn.Height, 0, 200, 0);
        var cache = NewCache();
        cache.Write(Path.GetFileNameWithoutExtension(entry), planted, new SizeF(100, 50));

        PictureLibrary later = NewLibrary(RedCircle);
        RasterImage read = later.Rasterize("ball", Half);

        Assert.Equal((50, 25), (read.Width, read.Height));
        Assert.Equal(planted.Rgba, read.Rgba);
        Assert.Equal(new SizeF(100, 50), later.DesignSize("ball"));
        Assert.Empty(_log);
    }

    [Fact]
    public void Another_source_or_another_size_is_drawn_anew_never_taken_from_a_stale_file()
    {
        NewLibrary(RedCircle).Rasterize("ball", Half);

        PictureLibrary changed = NewLibrary(BlueCircle);
        RasterImage blue = changed.Rasterize("ball", Half);
        RasterImage larger = changed.Rasterize("ball", RasterSize.ByScale(1));

        PixelAssert.Near((0, 0, 255, 255), PixelAssert.At(blue, 25, 12));
        Assert.Equal((100, 50), (larger.Width, larger.Height));
        // Red at half size, blue at half size and blue at full size: the source and the size both
        // belong to the key.
        Assert.Equal(3, Directory.GetFiles(CacheFolder, "*" + RasterCache.EXTENSION).Length);
        Assert.Empty(_log);
    }

    public static TheoryData<string> Damages() => ["cut short", "one pixel changed", "one byte more", "another format", "empty"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_is_ignored_told_once_and_made_again(string damage)
    {
        RasterImage original = NewLibrary(RedCircle).Rasterize("ball", Half);
        string entry = OnlyEntry(CacheFolder);
        byte[] bytes = File.ReadAllBytes(entry);
        // The last arm serves "empty", so a new name added to Damages without an arm of its own
        // would be tested as an empty file. The changed pixel byte lies at 24 + 4 * 300 = 1224,
        // well inside a file that holds 50 * 25 * 4 = 5000 bytes of pixels.
        byte[] damaged = damage switch
        {
            "cut short" => bytes[..(bytes.Length / 2)],
            "one pixel changed" => Flip(bytes, 24 + 4 * 300),
            "one byte more" => [.. bytes, 0],
            "another format" => Flip(bytes, 0),
            _ => [],
        };
        File.WriteAllBytes(entry, damaged);

        RasterImage again = NewLibrary(RedCircle).Rasterize("ball", Half);

        Assert.Equal(original.Rgba, again.Rgba);
        Assert.Contains("cannot be used", Assert.Single(_log));
        // Reads through a new cache to show that a good entry has taken the damaged one's place.
        Assert.Equal(original.Rgba, NewCache().TryRead(Path.GetFileNameWithoutExtension(OnlyEntry(CacheFolder)))!.Value.Image.Rgba);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        byte[] copy = [.. bytes];
        copy[at] ^= 0x5A;
        return copy;
    }

    [Fact]
    public void A_cache_that_cannot_be_written_changes_nothing_but_one_log_line()
    {
        File.WriteAllText(CacheFolder, "a file where the folder should be");
        var library = new PictureLibrary(_root, _log.Add, NewCache());
        library.Register("ball", RedCircle);
        library.Register("other", BlueCircle);

        RasterImage red = library.Rasterize("ball", Half);
        // A second picture means a second failed write through the same cache, yet only one line
        // may be logged.
        RasterImage blue = library.Rasterize("other", Half);

        PixelAssert.Near((255, 0, 0, 255), PixelAssert.At(red, 25, 12));
        PixelAssert.Near((0, 0, 255, 255), PixelAssert.At(blue, 25, 12));
        Assert.Contains("cannot be written", Assert.Single(_log));
    }

    [Fact]
    public void Trimming_keeps_the_folder_under_its_limit_dropping_the_entries_used_longest_ago()
    {
        // The limit is 4400 bytes and six pictures hold 6 * 16 * 16 * 4 = 6144 bytes of pixels, so
        // some have to go.
        var cache = NewCache(maxBytes: 4 * 1100);
        RasterImage picture = PixelAssert.Solid(16, 16, 1, 2, 3);
        for (int i = 0; i < 6; i++)
        {
            cache.Write("entry" + i, picture, new SizeF(16, 16));
            // Ages are set by hand, from ten minutes for entry0 to five for entry5, since writes
            // this close together give no dependable order.
            File.SetLastWriteTimeUtc(cache.PathFor("entry" + i), DateTime.UtcNow.AddMinutes(i - 10));
        }
        // Reading counts as a use: the oldest entry read just now stays.
        Assert.NotNull(cache.TryRead("entry0"));
        string oldLeftover = Path.Combine(CacheFolder, "entry9" + RasterCache.EXTENSION + ".1-old.tmp");
        string newLeftover = Path.Combine(CacheFolder, "entry8" + RasterCache.EXTENSION + ".1-new.tmp");
        File.WriteAllText(oldLeftover, "x");
        File.WriteAllText(newLeftover, "x");
        // Only the leftover aged two hours may go; a fresh one could belong to a write still under
        // way.
        File.SetLastWriteTimeUtc(oldLeftover, DateTime.UtcNow.AddHours(-2));

        cache.Trim();

        string[] kept = Directory.GetFiles(CacheFolder, "*" + RasterCache.EXTENSION).Select(Path.GetFileNameWithoutExtension).Order().ToArray()!;
        // By its set age entry0 would have gone first; reading it made it the newest, so entry1 to
        // entry3 go instead.
        Assert.Equal(["entry0", "entry4", "entry5"], kept);
        Assert.False(File.Exists(oldLeftover));
        Assert.True(File.Exists(newLeftover));
        Assert.Empty(_log);
    }

    [Fact]
    public void Copies_trimming_one_folder_at_once_skip_what_the_others_deleted()
    {
        RasterImage picture = PixelAssert.Solid(16, 16, 1, 2, 3);
        var writer = NewCache();
        for (int i = 0; i < 400; i++)
        {
            writer.Write("entry" + i, picture, new SizeF(16, 16));
        }
        RasterCache[] copies = [.. Enumerable.Range(0, 8).Select(_ => NewCache(maxBytes: 1100))];

        // Each copy may list files that another deletes before it gets there; a file already gone
        // must not be reported.
        Parallel.ForEach(copies, copy => copy.Trim());

        Assert.Empty(_log);
        // Two pictures need at least 2048 bytes and the limit is 1100, so at most one can stay.
        Assert.True(Directory.GetFiles(CacheFolder, "*" + RasterCache.EXTENSION).Length <= 1);
    }
}
