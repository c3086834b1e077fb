/*
 * Tests how PictureLibrary.OpenSheet and PrepareSheetInBackground use the sheet entries of
 * RasterCache. Open packs or reads the two-picture sheet and turns it into a PictureSheet; a new
 * library on the same folder plays a later run. Plant overwrites an entry with one flat byte
 * value, so a result can be traced to the disk. The folder also holds the pictures' own entries,
 * which have another extension and are counted apart. The libraries and caches of a test report to
 * one log.
 */
using System.Drawing;
using Wobblings.Engine.Pictures;

namespace Wobblings.Engine.Tests.Pictures;

/// <summary>Packed sheets in the disk cache: taken whole by a later run, never stale, damaged ones made again.</summary>
public sealed class SheetCacheTests : IDisposable
{
    private const string RedCircle =
        "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='50'><circle cx='50' cy='25' r='20' fill='#ff0000'/></svg>";
    private const string BlueCircle =
        "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='50'><circle cx='50' cy='25' r='20' fill='#0000ff'/></svg>";
    private const string Bar =
        "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='10'><rect width='40' height='10' fill='#00ff00'/></svg>";

    private static readonly string[] Names = ["ball", "bar"];

    private readonly string _root = Directory.CreateTempSubdirectory("wobblings-sheet-cache-").FullName;
    private readonly List<string> _log = [];

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string CacheFolder => Path.Combine(_root, "cache");

    private RasterCache NewCache(long maxBytes = RasterCache.DEFAULT_MAX_BYTES) => new(CacheFolder, maxBytes, _log.Add);

    private PictureLibrary NewLibrary(string ball = RedCircle, float ballPivotY = 1f)
    {
        var library = new PictureLibrary(_root, _log.Add, NewCache());
        library.Register("ball", ball, pivotY: ballPivotY);
        library.Register("bar", Bar);
        return library;
    }

    private static PictureSheet Open(PictureLibrary library, float pixelsPerUnit = 0.5f)
    {
        using PackedSheet sheet = library.OpenSheet(Names, pixelsPerUnit);
        // Converted before the using declaration disposes the packed sheet; the callers work with
        // the converted sheet only.
        return sheet.ToPictureSheet();
    }

    private string[] SheetEntries => Directory.GetFiles(CacheFolder, "*" + RasterCache.SHEET_EXTENSION);

    /// <summary>
    /// Fails unless exactly one sheet is stored, so it must be read before a test packs a second.
    /// </summary>
    private string OnlySheetKey => Path.GetFileNameWithoutExtension(Assert.Single(SheetEntries));

    private static readonly Dictionary<string, SizeF> DesignSizes = new() { ["ball"] = new SizeF(100, 50), ["bar"] = new SizeF(40, 10) };

    /// <summary>A sheet of the same frames whose pixels are all one colour, planted under the key.</summary>
    private byte[] Plant(string key, PictureSheet like, IReadOnlyDictionary<string, SheetFrame>? frames = null)
    {
        using var pixels = new NativePixels(like.Image.Width, like.Image.Height);
        // Fills every byte, alpha included; the red and green shapes on a transparent ground
        // cannot come out like that.
        pixels.Rgba.Fill(77);
        using var planted = new PackedSheet(pixels, frames ?? like.Frames, like.PixelsPerUnit);
        Assert.True(NewCache().WriteSheet(key, planted, DesignSizes));
        // Taken here because the native pixels are disposed when the method returns.
        return pixels.Rgba.ToArray();
    }

    [Fact]
    public void A_later_run_takes_the_packed_sheet_from_disk_with_its_frames_and_design_sizes()
    {
        PictureLibrary first = NewLibrary();
        PictureSheet packed = Open(first);
        // Building a sheet must not leave its pictures behind in the library's memory.
        Assert.Equal(0, first.CachedRasterBytes);
        byte[] planted = Plant(OnlySheetKey, packed);

        PictureLibrary later = NewLibrary();
        PictureSheet read = Open(later);

        Assert.Equal(planted, read.Image.Rgba);
        Assert.Equal(packed.Frames.Values.OrderBy(f => f.Name), read.Frames.Values.OrderBy(f => f.Name));
        Assert.Equal(packed.PixelsPerUnit, read.PixelsPerUnit);
        Assert.Equal(new SizeF(100, 50), later.DesignSize("ball"));
        Assert.Equal(0, later.CachedRasterBytes);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_sheet_drawn_for_the_cache_and_read_back_is_the_sheet_drawn_without_one()
    {
        var uncached = new PictureLibrary(_root, _log.Add);
        uncached.Register("ball", RedCircle, pivotY: 1f);
        uncached.Register("bar", Bar);

        PictureSheet inMemory = Open(uncached);
        PictureSheet drawn = Open(NewLibrary());
        // This library finds the entry the previous one stored, so its sheet has been through both
        // writing and reading.
        PictureSheet read = Open(NewLibrary());

        Assert.Equal(inMemory.Image.Rgba, drawn.Image.Rgba);
        Assert.Equal(inMemory.Image.Rgba, read.Image.Rgba);
        Assert.Equal(inMemory.Frames.Values.OrderBy(f => f.Name), read.Frames.Values.OrderBy(f => f.Name));
        Assert.Empty(_log);
    }

    [Fact]
    public void Another_picture_pivot_or_density_packs_anew_never_taking_a_stale_sheet()
    {
        Open(NewLibrary());

        PictureSheet blue = Open(NewLibrary(BlueCircle));
        PictureSheet pivoted = Open(NewLibrary(ballPivotY: 0.5f));
        PictureSheet larger = Open(NewLibrary(), 1f);

        SheetFrame ball = blue.Frames["ball"];
        PixelAssert.Near((0, 0, 255, 255), PixelAssert.At(blue.Image, ball.X + 25, ball.Y + 12));
        // The pivot changes no pixel, only the frame, so it has to count in the key by itself.
        Assert.Equal(0.5f, pivoted.Frames["ball"].PivotY);
        Assert.Equal(100, larger.Frames["ball"].Width);
        // The first sheet plus one each for the blue ball, the moved pivot and the doubled
        // density.
        Assert.Equal(4, SheetEntries.Length);
        Assert.Empty(_log);
    }

    public static TheoryData<string> Damages() =>
        ["cut short", "one pixel changed", "one byte more", "another format", "empty", "a frame outside the sheet", "a frame named twice"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_sheet_is_ignored_told_once_and_packed_again(string damage)
    {
        PictureSheet original = Open(NewLibrary());
        string key = OnlySheetKey;
        string entry = NewCache().SheetPathFor(key);
        byte[] bytes = File.ReadAllBytes(entry);
        switch (damage)
        {
            case "a frame outside the sheet":
                // Each frame now starts in the last column: the ball, 50 pixels wide, would reach
                // 49 past the edge.
                Plant(key, original, original.Frames.ToDictionary(pair => pair.Key, pair => pair.Value with { X = original.Image.Width - 1 }));
                break;
            case "a frame named twice":
                // The dictionary keys stay different while both frames say "ball"; Plant checks
                // that the write succeeds, so it is the reader that must refuse the entry.
                Plant(key, original, original.Frames.ToDictionary(pair => pair.Key, pair => pair.Value with { Name = "ball" }));
                break;
            default:
                // The changed pixel byte is counted from the end, 32 + 4 * 300 = 1232 bytes back,
                // where the ball alone has 5000 bytes of pixels. The last arm serves "empty".
                File.WriteAllBytes(entry, damage switch
                {
                    "cut short" => bytes[..(bytes.Length / 2)],
                    "one pixel changed" => Flip(bytes, bytes.Length - 32 - 4 * 300),
                    "one byte more" => [.. bytes, 0],
                    "another format" => Flip(bytes, 0),
                    _ => [],
                });
                break;
        }

        PictureSheet again = Open(NewLibrary());

        Assert.Equal(original.Image.Rgba, again.Image.Rgba);
        Assert.Contains("cannot be used", Assert.Single(_log));
        // The repacked sheet must have replaced the damaged entry, which a new cache can show only
        // from disk.
        Assert.Equal(original.Image.Rgba, NewCache().TryReadSheet(key)!.Value.Sheet.ToPictureSheet().Image.Rgba);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        byte[] copy = [.. bytes];
        copy[at] ^= 0x5A;
        return copy;
    }

    [Fact]
    public void A_sheet_with_a_broken_picture_is_not_kept_so_every_run_tells_of_it()
    {
        Open(NewLibrary("<svg"));
        // Had the first run stored the sheet, this one would take it from disk and say nothing of
        // the broken ball.
        Open(NewLibrary("<svg"));

        Assert.Equal(2, _log.Count(line => line.Contains("not a usable SVG", StringComparison.Ordinal)));
        Assert.Empty(SheetEntries);
    }

    [Fact]
    public void A_sheet_prepared_on_a_worker_is_packed_once_and_later_found_on_disk()
    {
        PictureLibrary library = NewLibrary();
        Task prepared = library.PrepareSheetInBackground(Names, 0.5f);
        // Opened while the worker may still be packing; whichever of the two comes first, a single
        // entry must result.
        PictureSheet opened = Open(library);
        // The worker has to be done before the entry is overwritten, or its own write could
        // replace the planted one.
        prepared.Wait();
        byte[] planted = Plant(OnlySheetKey, opened);

        // A preparation that packed again would overwrite the planted pixels checked below.
        NewLibrary().PrepareSheetInBackground(Names, 0.5f).Wait();

        Assert.Equal(planted, Open(NewLibrary()).Image.Rgba);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_still_packs_the_sheet_with_one_log_line()
    {
        File.WriteAllText(CacheFolder, "a file where the folder should be");

        PictureLibrary library = NewLibrary();
        // The failed write must not fail the task, or Wait would throw, and opening the sheet
        // afterwards must not log a second line.
        library.PrepareSheetInBackground(Names, 0.5f).Wait();
        PictureSheet sheet = Open(library);

        SheetFrame ball = sheet.Frames["ball"];
        PixelAssert.Near((255, 0, 0, 255), PixelAssert.At(sheet.Image, ball.X + 25, ball.Y + 12));
        Assert.Contains("cannot be written", Assert.Single(_log));
    }

    [Fact]
    public void Trimming_counts_sheets_with_the_pictures()
    {
        PictureSheet packed = Open(NewLibrary());
        string sheet = NewCache().SheetPathFor(OnlySheetKey);
        // Makes the sheet the entry used longest ago, so it is the first to go.
        File.SetLastWriteTimeUtc(sheet, DateTime.UtcNow.AddHours(-1));
        long pictures = Directory.GetFiles(CacheFolder, "*" + RasterCache.EXTENSION).Sum(file => new FileInfo(file).Length);

        // One byte less than everything together, a limit that is exceeded only if the sheet is
        // counted with the pictures.
        NewCache(maxBytes: pictures + new FileInfo(sheet).Length - 1).Trim();

        Assert.False(File.Exists(sheet));
        Assert.Equal(2, Directory.GetFiles(CacheFolder, "*" + RasterCache.EXTENSION).Length);
        Assert.True(packed.Image.Width > 0);
    }
}
