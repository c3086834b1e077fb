using System.Collections.Concurrent;
using System.Drawing;
using System.Globalization;
using Wobblings.Engine.Diagnostics;
using Wobblings.Files;

namespace Wobblings.Engine.Pictures;

/// <summary>
/// The pictures of the program by name. Built-in pictures are registered by code as SVG text or as a function
/// that composes it; a file Img/&lt;name&gt;.png or Img/&lt;name&gt;.svg under the resources folder replaces the
/// built-in picture (a PNG wins over an SVG). A replacement is fitted into the built-in picture's design size,
/// keeping its own aspect, so it sits where the original sat and a high-resolution PNG stays the same size on
/// screen. Rasterised results are cached by name and size.
/// A missing picture comes out as one transparent pixel (nothing alarming on screen) and one log line; a damaged
/// replacement file falls back to the built-in picture, also with a log line.
/// The caches may be filled from a worker thread (<see cref="PrepareSheetInBackground"/>); a picture asked for while
/// the worker renders it is waited for, not rendered twice. With a <see cref="RasterCache"/> an SVG picture is read
/// from disk when an earlier run drew it at the same size, and otherwise parsed once, to draw it.
/// </summary>
public sealed class PictureLibrary
{
    private const string PictureFolder = "Img";

    /// <summary>Far above any picture file of the game; a larger file is not a picture.</summary>
    public const long MAX_FILE_BYTES = 32L << 20;

    private readonly string _pictureFolder;
    private readonly Action<string> _log;
    private readonly ConcurrentDictionary<string, BuiltInPicture> _builtIns = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<ResolvedPicture>> _resolved = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string Name, RasterSize Size), Lazy<RasterImage>> _rasters = new();
    private readonly ConcurrentDictionary<string, SizeF> _ownSizes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, object> _sheetLocks = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, bool> _unusable = new(StringComparer.Ordinal);
    private readonly RasterCache? _cache;

    public PictureLibrary(string resourcesRoot, Action<string>? log = null, RasterCache? cache = null)
    {
        _pictureFolder = Path.Combine(resourcesRoot, PictureFolder);
        _log = log ?? EngineLog.Write;
        _cache = cache;
    }

    /// <summary>A transparent 1×1 image: what a missing picture shows.</summary>
    public static RasterImage Placeholder => new(1, 1, new byte[4]);

    public void Register(string name, string svg, float pivotX = 0.5f, float pivotY = 0.5f) =>
        Register(name, () => svg, pivotX, pivotY);

    /// <summary>Registers a picture composed by code; the function runs once, when the picture is first needed.</summary>
    /// <exception cref="ArgumentException">The name is not a plain relative name, or is already registered.</exception>
    public void Register(string name, Func<string> composeSvg, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        ResourceFileName.Validate(name);
        if (!_builtIns.TryAdd(name, new BuiltInPicture(composeSvg, pivotX, pivotY)))
            throw new ArgumentException($"a picture named \"{name}\" is already registered", nameof(name));
        Forget(name);
    }

    /// <summary>Whether the name has a built-in picture or a replacement file.</summary>
    public bool Contains(string name) => Resolve(name).Kind != SourceKind.Missing;

    /// <summary>The picture's pivot, 0..1 from the left and from the top.</summary>
    public (float X, float Y) PivotOf(string name)
    {
        ResolvedPicture picture = Resolve(name);
        return (picture.PivotX, picture.PivotY);
    }

    /// <summary>The picture's size in design units, or null for a missing picture.</summary>
    public SizeF? DesignSize(string name)
    {
        ResolvedPicture picture = Resolve(name);
        return picture.Kind == SourceKind.Missing ? null : DesignSizeOf(name, picture);
    }

    /// <summary>The picture rasterised at the given size (cached), or <see cref="Placeholder"/> when missing.</summary>
    /// <exception cref="ArgumentException">The name would leave the picture folder.</exception>
    public RasterImage Rasterize(string name, RasterSize size) =>
        _rasters.GetOrAdd((name, size), key => new Lazy<RasterImage>(() => Render(key.Name, key.Size))).Value;

    /// <summary>
    /// Rasterises the pictures at <paramref name="pixelsPerUnit"/> and packs them into one sheet (as
    /// <see cref="OpenSheet"/>), kept in memory.
    /// </summary>
    public PictureSheet BuildSheet(IEnumerable<string> names, float pixelsPerUnit)
    {
        using PackedSheet sheet = OpenSheet(names.ToList(), pixelsPerUnit);
        return sheet.ToPictureSheet();
    }

    /// <summary>
    /// The pictures at <paramref name="pixelsPerUnit"/> packed into one sheet, its pixels outside the managed heap
    /// for the caller to hand to a texture and dispose. With a <see cref="RasterCache"/> a sheet packed by an
    /// earlier run comes whole from disk, and a sheet packed now is kept there, its pictures' pixels then dropped
    /// from memory. Should the pictures not fit the largest sheet, they are rasterised smaller until they do (with
    /// a log line): a blurrier picture beats none.
    /// </summary>
    public PackedSheet OpenSheet(IReadOnlyList<string> names, float pixelsPerUnit)
    {
        RasterSize size = RasterSize.ByScale(pixelsPerUnit);
        string? key = SheetKey(names, size);
        if (key is null) return PackSheet(names, pixelsPerUnit, null);
        // A worker packing the same sheet finishes first; this then finds it on disk.
        lock (_sheetLocks.GetOrAdd(key, _ => new object()))
        {
            if (_cache!.TryReadSheet(key) is var (cached, designSizes))
            {
                foreach ((string name, SizeF designSize) in designSizes)
                {
                    if (Resolve(name).DesignSize is null) _ownSizes.TryAdd(name, designSize);
                }
                return cached;
            }
            return PackSheet(names, pixelsPerUnit, key);
        }
    }

    /// <summary>
    /// Makes a sheet on a worker thread so that a later <see cref="OpenSheet"/> finds it made: packed and kept on
    /// disk with a cache (nothing to do when an earlier run did so), else its pictures rasterised in memory.
    /// </summary>
    public Task PrepareSheetInBackground(IReadOnlyList<string> names, float pixelsPerUnit) => Task.Run(() =>
    {
        RasterSize size = RasterSize.ByScale(pixelsPerUnit);
        string? key = SheetKey(names, size);
        if (key is null)
        {
            Parallel.ForEach(names, name => Rasterize(name, size));
        }
        else if (!_cache!.HasSheet(key))
        {
            OpenSheet(names, pixelsPerUnit).Dispose();
        }
    });

    private PackedSheet PackSheet(IReadOnlyList<string> names, float pixelsPerUnit, string? key)
    {
        float scale = pixelsPerUnit;
        while (true)
        {
            RasterSize size = RasterSize.ByScale(scale);
            PackedSheet? sheet = TryPack(names, size, scale, drawOutsideHeap: key is not null);
            if (sheet is not null)
            {
                // On disk the sheet comes back whole; the pictures' pixels need not stay in memory too.
                // A sheet with a broken picture is not kept, so that every run tells of it.
                if (key is not null && !names.Any(_unusable.ContainsKey) && _cache!.WriteSheet(key, sheet, names.Distinct().ToDictionary(name => name, name => DesignSize(name)!.Value)))
                    ForgetRasters((name, rasterSize) => rasterSize == size && names.Contains(name));
                return sheet;
            }
            float smaller = scale * 0.8f;
            _log($"Pictures: sheet of {names.Count} pictures does not fit at {scale} px/unit; trying {smaller}");
            scale = smaller;
        }
    }

    /// <summary>The sheet's key in the disk cache; null without a cache or when a picture is not an SVG drawn the usual way.</summary>
    private string? SheetKey(IReadOnlyList<string> names, RasterSize size)
    {
        if (_cache is null || names.Count == 0) return null;
        var pictures = new List<(string, string, float, float)>(names.Count);
        foreach (string name in names)
        {
            ResolvedPicture picture = Resolve(name);
            if (picture.Kind != SourceKind.Svg) return null;
            pictures.Add((name, RasterCache.KeyFor(picture.Svg!, CacheSizeText(size, picture.DesignSize)), picture.PivotX, picture.PivotY));
        }
        return RasterCache.SheetKeyFor(pictures, size.PixelsPerUnit, SheetPacker.MaxSheetSize, SheetPacker.DefaultPadding);
    }

    /// <summary>
    /// Rasterises a sheet's pictures on every core (they are independent) and packs them in order. Drawn outside
    /// the heap, they are freed once packed, and only pictures already in memory are taken from there: large
    /// pictures in arrays set off full collections.
    /// </summary>
    private PackedSheet? TryPack(IReadOnlyList<string> names, RasterSize size, float scale, bool drawOutsideHeap)
    {
        var images = new IRgbaPixels[names.Count];
        try
        {
            Parallel.For(0, names.Count, i => images[i] = drawOutsideHeap && !IsRasterised(names[i], size) ? Draw(names[i], size) : Rasterize(names[i], size));
            List<SheetPicture> pictures = names.Select((name, i) =>
            {
                ResolvedPicture picture = Resolve(name);
                return new SheetPicture(name, images[i], picture.PivotX, picture.PivotY);
            }).ToList();
            return SheetPacker.TryPackNative(pictures, scale);
        }
        finally
        {
            foreach (IRgbaPixels image in images)
            {
                (image as NativePixels)?.Dispose();
            }
        }
    }

    private bool IsRasterised(string name, RasterSize size) => _rasters.TryGetValue((name, size), out Lazy<RasterImage>? raster) && raster.IsValueCreated;

    /// <summary>Drops cached rasters and file look-ups of one picture, e.g. after its file changed.</summary>
    public void Forget(string name)
    {
        _resolved.TryRemove(name, out _);
        _ownSizes.TryRemove(name, out _);
        _unusable.TryRemove(name, out _);
        foreach ((string Name, RasterSize Size) key in _rasters.Keys.Where(k => k.Name == name).ToList())
            _rasters.TryRemove(key, out _);
    }

    /// <summary>Drops the cached rasters that <paramref name="which"/> picks; what was found for each picture stays known.</summary>
    public void ForgetRasters(Func<string, RasterSize, bool> which)
    {
        foreach ((string Name, RasterSize Size) key in _rasters.Keys.Where(k => which(k.Name, k.Size)).ToList())
            _rasters.TryRemove(key, out _);
    }

    /// <summary>Bytes of pixels in the raster cache.</summary>
    public long CachedRasterBytes =>
        _rasters.Values.Where(raster => raster.IsValueCreated).Sum(raster => (long)raster.Value.Width * raster.Value.Height * 4);

    public void ClearCache()
    {
        _resolved.Clear();
        _ownSizes.Clear();
        _unusable.Clear();
        _rasters.Clear();
    }

    private RasterImage Render(string name, RasterSize size)
    {
        using NativePixels drawn = Draw(name, size);
        return drawn.ToRasterImage();
    }

    /// <summary>The picture at the size, outside the managed heap, made afresh (or read from disk); the caller disposes it.</summary>
    private NativePixels Draw(string name, RasterSize size)
    {
        ResolvedPicture picture = Resolve(name);
        switch (picture.Kind)
        {
            case SourceKind.Png:
                (int width, int height) = size.PixelSizeFor(picture.DesignSize!.Value.Width, picture.DesignSize.Value.Height);
                RasterImage decoded = PngCodec.Decode(picture.PngBytes!, width, height);
                var pixels = new NativePixels(decoded.Width, decoded.Height);
                decoded.Rgba.CopyTo(pixels.Rgba);
                return pixels;
            case SourceKind.Svg:
                return RenderSvg(name, picture, size);
            default:
                return new NativePixels(1, 1);
        }
    }

    /// <summary>From the disk cache when it has the picture at this size, else drawn (and kept there).</summary>
    private NativePixels RenderSvg(string name, ResolvedPicture picture, RasterSize size)
    {
        SizeF? fitted = picture.DesignSize;
        string? key = _cache is null ? null : RasterCache.KeyFor(picture.Svg!, CacheSizeText(size, fitted));
        if (key is not null && _cache!.TryRead(key) is var (cached, cachedDesignSize))
        {
            if (fitted is null) _ownSizes.TryAdd(name, cachedDesignSize);
            return cached;
        }
        try
        {
            NativePixels image;
            SizeF designSize;
            if (fitted is { } box)
            {
                (int width, int height) = size.PixelSizeFor(box.Width, box.Height);
                image = SvgRasterizer.RasterizeToNative(picture.Svg!, width, height);
                designSize = box;
            }
            else
            {
                image = SvgRasterizer.RasterizeNative(picture.Svg!, size, out designSize);
                _ownSizes.TryAdd(name, designSize);
            }
            if (key is not null) _cache!.Write(key, image, designSize);
            return image;
        }
        catch (InvalidDataException error)
        {
            _unusable.TryAdd(name, true);
            _log($"Pictures: the picture \"{name}\" is not a usable SVG ({error.Message}); showing nothing in its place");
            return new NativePixels(1, 1);
        }
    }

    private static string CacheSizeText(RasterSize size, SizeF? fitted) => string.Create(CultureInfo.InvariantCulture,
        $"{size.PixelsPerUnit:R} {size.BoxWidth}x{size.BoxHeight} {fitted?.Width:R}x{fitted?.Height:R}");

    /// <summary>A picture's design size: a replacement's fitted size, else the SVG's own, read once.</summary>
    private SizeF DesignSizeOf(string name, ResolvedPicture picture)
    {
        if (picture.DesignSize is { } known) return known;
        return _ownSizes.GetOrAdd(name, _ =>
        {
            try
            {
                return SvgRasterizer.DesignSize(picture.Svg!);
            }
            catch (InvalidDataException)
            {
                // Told when it is drawn; a broken picture shows as one pixel.
                return new SizeF(1, 1);
            }
        });
    }

    private ResolvedPicture Resolve(string name) =>
        _resolved.GetOrAdd(name, key => new Lazy<ResolvedPicture>(() => ResolveUncached(key))).Value;

    private ResolvedPicture ResolveUncached(string name)
    {
        string pngPath = ResourceFileName.Resolve(_pictureFolder, name, ".png");
        string svgPath = ResourceFileName.Resolve(_pictureFolder, name, ".svg");
        _builtIns.TryGetValue(name, out BuiltInPicture? builtIn);
        ResolvedPicture? original = builtIn is null ? null : ComposeBuiltIn(builtIn);

        ResolvedPicture? replacement = ReadReplacement(name, pngPath, svgPath, original);
        if (replacement is not null) return replacement;
        if (original is not null) return original;
        _log($"Pictures: no picture named \"{name}\"; showing nothing in its place");
        return ResolvedPicture.Missing;
    }

    // Only composed here: the SVG is read when it is drawn (or its size asked for), and not at all when the disk cache has it.
    private static ResolvedPicture ComposeBuiltIn(BuiltInPicture builtIn) =>
        new(SourceKind.Svg, null, builtIn.PivotX, builtIn.PivotY, builtIn.ComposeSvg(), null);

    private ResolvedPicture? ReadReplacement(string name, string pngPath, string svgPath, ResolvedPicture? original)
    {
        float pivotX = original?.PivotX ?? 0.5f, pivotY = original?.PivotY ?? 0.5f;
        if (SafeFile.IsPresent(pngPath))
        {
            try
            {
                byte[] bytes = SafeFile.ReadAll(pngPath, MAX_FILE_BYTES) ?? throw new IOException("the file is gone");
                PngCodec.Decode(bytes);
                (int width, int height) = PngCodec.ReadSize(bytes);
                SizeF designSize = ReplacementDesignSize(name, new SizeF(width, height), original);
                return new ResolvedPicture(SourceKind.Png, designSize, pivotX, pivotY, null, bytes);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                _log($"Pictures: {pngPath} could not be used ({error.Message}); keeping the built-in picture");
            }
        }
        if (SafeFile.IsPresent(svgPath))
        {
            try
            {
                byte[] bytes = SafeFile.ReadAll(svgPath, MAX_FILE_BYTES) ?? throw new IOException("the file is gone");
                string svg = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true).ReadToEnd();
                SizeF designSize = ReplacementDesignSize(name, SvgRasterizer.DesignSize(svg), original);
                return new ResolvedPicture(SourceKind.Svg, designSize, pivotX, pivotY, svg, null);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                _log($"Pictures: {svgPath} could not be used ({error.Message}); keeping the built-in picture");
            }
        }
        return null;
    }

    /// <summary>A replacement fills the original's box, keeping its own aspect; without an original it keeps its own size.</summary>
    private SizeF ReplacementDesignSize(string name, SizeF own, ResolvedPicture? original)
    {
        if (original is null) return own;
        SizeF box = DesignSizeOf(name, original);
        float scale = Math.Min(box.Width / own.Width, box.Height / own.Height);
        return new SizeF(own.Width * scale, own.Height * scale);
    }

    private enum SourceKind { Missing, Svg, Png }

    private sealed record BuiltInPicture(Func<string> ComposeSvg, float PivotX, float PivotY);

    /// <param name="DesignSize">Fixed for a replacement; null for a built-in SVG, whose own size is read from it.</param>
    private sealed record ResolvedPicture(SourceKind Kind, SizeF? DesignSize, float PivotX, float PivotY, string? Svg, byte[]? PngBytes)
    {
        public static readonly ResolvedPicture Missing = new(SourceKind.Missing, new SizeF(1, 1), 0.5f, 0.5f, null, null);
    }
}
