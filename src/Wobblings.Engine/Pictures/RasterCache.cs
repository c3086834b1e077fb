using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Drawing;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Wobblings.Engine.Settings;
using Wobblings.Files;

namespace Wobblings.Engine.Pictures;

/// <summary>
/// Rasterised pictures kept on disk between runs, one file per picture source and size, named by a hash of both,
/// so a changed picture or another density simply finds no file; packed sheets likewise, one file per sheet keyed
/// by its pictures' keys, so a warm start hands a sheet to the graphics side without drawing or packing it; and
/// fonts' glyph atlases, keyed by the font file's bytes, the size, the glyphs and the builder's version. A file
/// holds the pixels, the design sizes and a checksum; one that is short, too long, of another format or whose
/// checksum does not match is ignored, deleted and made again. Writes are atomic. The folder is kept under a size limit, oldest files going
/// first. It is an optimisation only: without it (or when it cannot be written) pictures are made as before.
/// </summary>
public sealed class RasterCache
{
    public const long DEFAULT_MAX_BYTES = 256L << 20;
    public const string EXTENSION = ".raster";
    public const string SHEET_EXTENSION = ".sheet";
    public const string ATLAS_EXTENSION = ".glyphs";

    // Part of every key: a change to the file layout or to how pictures are drawn makes every old file stale.
    private const string FORMAT = "raster-1";
    private const int HEADER_BYTES = 24;
    private const int SHEET_HEADER_BYTES = 28;
    private const int MAX_SHEET_FRAMES = 4096;
    private const int MAX_NAME_BYTES = 1024;
    private const int ATLAS_HEADER_BYTES = 28;
    private const int ATLAS_GLYPH_BYTES = 32;
    private const int MAX_ATLAS_GLYPHS = 1 << 16;
    private const int CHECKSUM_BYTES = 32;
    private const int MAX_SIDE = 16384;
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromHours(1);

    private readonly Action<string> _log;
    private int _writeFailed;

    public RasterCache(string folder, long maxBytes = DEFAULT_MAX_BYTES, Action<string>? log = null)
    {
        Folder = folder;
        MaxBytes = maxBytes;
        _log = log ?? Diagnostics.EngineLog.Write;
    }

    /// <summary>The cache in the user's cache folder (<see cref="CacheFolder"/>).</summary>
    public static RasterCache ForUser(Action<string>? log = null) => new(Path.Combine(CacheFolder.Resolve(), "rasters"), log: log);

    public string Folder { get; }

    public long MaxBytes { get; }

    /// <summary>The key of a picture's source text drawn at a size (any text that tells the size).</summary>
    public static string KeyFor(string source, string size)
    {
        // Hashed in pieces: a large picture's text would otherwise be copied whole, twice, onto the large-object heap.
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        AppendText(hash, FORMAT + "\n" + size + "\n");
        AppendText(hash, source);
        Span<byte> digest = stackalloc byte[CHECKSUM_BYTES];
        hash.GetHashAndReset(digest);
        return Convert.ToHexStringLower(digest[..20]);
    }

    /// <summary>The key of a sheet: its pictures' keys and pivots in order, and how they are packed.</summary>
    public static string SheetKeyFor(IEnumerable<(string Name, string PictureKey, float PivotX, float PivotY)> pictures, float pixelsPerUnit, int maxSize, int padding)
    {
        var text = new StringBuilder();
        foreach ((string name, string pictureKey, float pivotX, float pivotY) in pictures)
        {
            text.Append(CultureInfo.InvariantCulture, $"{name}\n{pictureKey} {pivotX:R} {pivotY:R}\n");
        }
        return KeyFor(text.ToString(), string.Create(CultureInfo.InvariantCulture, $"sheet-1 {pixelsPerUnit:R} {maxSize} {padding}"));
    }

    public string PathFor(string key) => Path.Combine(Folder, key + EXTENSION);

    public string SheetPathFor(string key) => Path.Combine(Folder, key + SHEET_EXTENSION);

    public string AtlasPathFor(string key) => Path.Combine(Folder, key + ATLAS_EXTENSION);

    /// <summary>Whether a glyph atlas is kept under the key (it may still turn out damaged when read).</summary>
    public bool HasAtlas(string key) => File.Exists(AtlasPathFor(key));

    /// <summary>Whether a sheet is kept under the key (it may still turn out damaged when read).</summary>
    public bool HasSheet(string key) => File.Exists(SheetPathFor(key));

    /// <summary>
    /// The picture kept under the key with its design size, its pixels outside the managed heap (the caller
    /// disposes them), or null when there is none or it is damaged (then it is deleted).
    /// </summary>
    public (NativePixels Image, SizeF DesignSize)? TryRead(string key) =>
        TryReadEntry("picture", PathFor(key), HEADER_BYTES + (long)MAX_SIDE * MAX_SIDE * 4 + CHECKSUM_BYTES, ReadPicture, out Tuple<NativePixels, SizeF>? read)
            ? (read.Item1, read.Item2) : null;

    /// <summary>The sheet kept under the key with its pictures' design sizes, or null when there is none or it is damaged (then it is deleted).</summary>
    public (PackedSheet Sheet, IReadOnlyDictionary<string, SizeF> DesignSizes)? TryReadSheet(string key) =>
        TryReadEntry("sheet", SheetPathFor(key),
            SHEET_HEADER_BYTES + (long)MAX_SHEET_FRAMES * (2 + MAX_NAME_BYTES + 32) + (long)MAX_SIDE * MAX_SIDE * 4 + CHECKSUM_BYTES,
            ReadSheet, out Tuple<PackedSheet, IReadOnlyDictionary<string, SizeF>>? read)
            ? (read.Item1, read.Item2) : null;

    /// <summary>The glyph atlas kept under the key, or null when there is none or it is damaged (then it is deleted).</summary>
    public GlyphAtlas? TryReadAtlas(string key) =>
        TryReadEntry("font atlas", AtlasPathFor(key),
            ATLAS_HEADER_BYTES + (long)MAX_ATLAS_GLYPHS * ATLAS_GLYPH_BYTES + (long)MAX_SIDE * MAX_SIDE * 2 + CHECKSUM_BYTES,
            ReadAtlas, out GlyphAtlas? atlas) ? atlas : null;

    /// <summary>Keeps the picture under the key. A cache that cannot be written is told once and then left alone.</summary>
    /// <returns>Whether the picture is on disk now.</returns>
    public bool Write(string key, IRgbaPixels image, SizeF designSize)
    {
        var header = new byte[HEADER_BYTES];
        "WOBRAST1"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), image.Height);
        BinaryPrimitives.WriteSingleLittleEndian(header.AsSpan(16), designSize.Width);
        BinaryPrimitives.WriteSingleLittleEndian(header.AsSpan(20), designSize.Height);
        return WriteEntry(PathFor(key), stream =>
        {
            stream.Write(header);
            stream.Write(image.Pixels);
            stream.Write(Checksum(header, [], image.Pixels));
        });
    }

    /// <summary>Keeps the sheet under the key with its pictures' design sizes (by frame name); told once when the cache cannot be written.</summary>
    /// <returns>Whether the sheet is on disk now.</returns>
    public bool WriteSheet(string key, PackedSheet sheet, IReadOnlyDictionary<string, SizeF> designSizes)
    {
        var header = new byte[SHEET_HEADER_BYTES];
        byte[] frames = FrameBytes(sheet.Frames.Values, designSizes);
        "WOBSHET1"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), sheet.Pixels.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), sheet.Pixels.Height);
        BinaryPrimitives.WriteSingleLittleEndian(header.AsSpan(16), sheet.PixelsPerUnit);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(20), sheet.Frames.Count);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), frames.Length);
        return WriteEntry(SheetPathFor(key), stream =>
        {
            stream.Write(header);
            stream.Write(frames);
            stream.Write(sheet.Pixels.Rgba);
            stream.Write(Checksum(header, frames, sheet.Pixels.Rgba));
        });
    }

    /// <summary>Keeps the glyph atlas under the key; told once when the cache cannot be written.</summary>
    /// <returns>Whether the atlas is on disk now.</returns>
    public bool WriteAtlas(string key, GlyphAtlas atlas)
    {
        var header = new byte[ATLAS_HEADER_BYTES];
        "WOBGLYF1"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), atlas.BaseSize);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), atlas.Padding);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), atlas.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(20), atlas.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), atlas.Glyphs.Count);
        var glyphs = new byte[atlas.Glyphs.Count * ATLAS_GLYPH_BYTES];
        for (int i = 0; i < atlas.Glyphs.Count; i++)
        {
            AtlasGlyph glyph = atlas.Glyphs[i];
            Span<byte> at = glyphs.AsSpan(i * ATLAS_GLYPH_BYTES);
            int[] numbers = [glyph.Codepoint, glyph.X, glyph.Y, glyph.Width, glyph.Height, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX];
            for (int n = 0; n < numbers.Length; n++)
            {
                BinaryPrimitives.WriteInt32LittleEndian(at[(n * 4)..], numbers[n]);
            }
        }
        return WriteEntry(AtlasPathFor(key), stream =>
        {
            stream.Write(header);
            stream.Write(glyphs);
            stream.Write(atlas.GreyAlpha);
            stream.Write(Checksum(header, glyphs, atlas.GreyAlpha));
        });
    }

    /// <summary>
    /// Deletes temporary files that writes left behind and, while the folder holds more than the limit, the files
    /// used longest ago, down to three quarters of it.
    /// </summary>
    public void Trim()
    {
        try
        {
            if (!Directory.Exists(Folder))
            {
                return;
            }
            var directory = new DirectoryInfo(Folder);
            foreach (FileInfo leftover in directory.EnumerateFiles("*" + SafeFile.TEMPORARY_SUFFIX))
            {
                if (DateTime.UtcNow - leftover.LastWriteTimeUtc > LeftoverAge)
                {
                    TryDelete(leftover.FullName);
                }
            }
            List<(string Path, long Length, DateTime Written)> entries =
                [.. Present(EntryExtensions.SelectMany(extension => directory.EnumerateFiles("*" + extension))).OrderBy(entry => entry.Written)];
            long total = entries.Sum(entry => entry.Length);
            if (total <= MaxBytes)
            {
                return;
            }
            foreach ((string path, long length, _) in entries)
            {
                if (total <= MaxBytes / 4 * 3)
                {
                    break;
                }
                total -= length;
                TryDelete(path);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log($"Pictures: the picture cache {Folder} could not be tidied ({error.Message})");
        }
    }

    private static readonly string[] EntryExtensions = [EXTENSION, SHEET_EXTENSION, ATLAS_EXTENSION];

    private bool TryReadEntry<T>(string what, string path, long maxBytes, EntryReader<T> read, [NotNullWhen(true)] out T? entry)
        where T : class
    {
        string? damage;
        entry = null;
        try
        {
            using Stream? stream = SafeFile.OpenRead(path, maxBytes);
            if (stream == null)
            {
                return false;
            }
            entry = read(stream, out damage);
            if (entry != null)
            {
                Touch(path);
                return true;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            damage = error.Message;
        }
        _log($"Pictures: the cached {what} {path} cannot be used ({damage}); making it again");
        TryDelete(path);
        return false;
    }

    private delegate T? EntryReader<T>(Stream stream, out string? damage) where T : class;

    private bool WriteEntry(string path, Action<Stream> write)
    {
        if (Volatile.Read(ref _writeFailed) != 0)
        {
            return false;
        }
        try
        {
            SafeFile.WriteAtomically(path, write, flushToDisk: false);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _writeFailed, 1) == 0)
            {
                _log($"Pictures: the picture cache {Folder} cannot be written ({error.Message}); pictures are made at every start");
            }
            return false;
        }
    }

    private static Tuple<NativePixels, SizeF>? ReadPicture(Stream stream, out string? damage)
    {
        Span<byte> header = stackalloc byte[HEADER_BYTES];
        if (stream.ReadAtLeast(header, HEADER_BYTES, throwOnEndOfStream: false) < HEADER_BYTES || !header[..8].SequenceEqual("WOBRAST1"u8))
        {
            damage = "not a picture of this format";
            return null;
        }
        int width = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        int height = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        var designSize = new SizeF(BinaryPrimitives.ReadSingleLittleEndian(header[16..]), BinaryPrimitives.ReadSingleLittleEndian(header[20..]));
        if (width is < 1 or > MAX_SIDE || height is < 1 or > MAX_SIDE || !IsUsableSize(designSize))
        {
            damage = "its size cannot be right";
            return null;
        }
        if (stream.Length != HEADER_BYTES + (long)width * height * 4 + CHECKSUM_BYTES)
        {
            damage = "its length does not match its size";
            return null;
        }
        var pixels = new NativePixels(width, height);
        if (!ReadChecked(stream, header, [], pixels.Rgba))
        {
            pixels.Dispose();
            damage = "its checksum does not match";
            return null;
        }
        damage = null;
        return Tuple.Create(pixels, designSize);
    }

    private static Tuple<PackedSheet, IReadOnlyDictionary<string, SizeF>>? ReadSheet(Stream stream, out string? damage)
    {
        Span<byte> header = stackalloc byte[SHEET_HEADER_BYTES];
        if (stream.ReadAtLeast(header, SHEET_HEADER_BYTES, throwOnEndOfStream: false) < SHEET_HEADER_BYTES || !header[..8].SequenceEqual("WOBSHET1"u8))
        {
            damage = "not a sheet of this format";
            return null;
        }
        int width = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        int height = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        float pixelsPerUnit = BinaryPrimitives.ReadSingleLittleEndian(header[16..]);
        int frameCount = BinaryPrimitives.ReadInt32LittleEndian(header[20..]);
        int frameBytes = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        if (width is < 1 or > MAX_SIDE || height is < 1 or > MAX_SIDE || !(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit)
            || frameCount is < 1 or > MAX_SHEET_FRAMES || frameBytes < 0 || frameBytes > frameCount * (2 + MAX_NAME_BYTES + 32))
        {
            damage = "its size cannot be right";
            return null;
        }
        if (stream.Length != SHEET_HEADER_BYTES + frameBytes + (long)width * height * 4 + CHECKSUM_BYTES)
        {
            damage = "its length does not match its size";
            return null;
        }
        var frames = new byte[frameBytes];
        var pixels = new NativePixels(width, height);
        if (!ReadChecked(stream, header, frames, pixels.Rgba))
        {
            pixels.Dispose();
            damage = "its checksum does not match";
            return null;
        }
        if (ParseFrames(frames, frameCount, width, height) is not var (sheetFrames, designSizes))
        {
            pixels.Dispose();
            damage = "its pictures do not lie inside it";
            return null;
        }
        damage = null;
        return Tuple.Create<PackedSheet, IReadOnlyDictionary<string, SizeF>>(new PackedSheet(pixels, sheetFrames, pixelsPerUnit), designSizes);
    }

    private static GlyphAtlas? ReadAtlas(Stream stream, out string? damage)
    {
        Span<byte> header = stackalloc byte[ATLAS_HEADER_BYTES];
        if (stream.ReadAtLeast(header, ATLAS_HEADER_BYTES, throwOnEndOfStream: false) < ATLAS_HEADER_BYTES || !header[..8].SequenceEqual("WOBGLYF1"u8))
        {
            damage = "not a font atlas of this format";
            return null;
        }
        int baseSize = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        int padding = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        int width = BinaryPrimitives.ReadInt32LittleEndian(header[16..]);
        int height = BinaryPrimitives.ReadInt32LittleEndian(header[20..]);
        int count = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        if (baseSize < 1 || padding < 0 || width is < 1 or > MAX_SIDE || height is < 1 or > MAX_SIDE || count is < 1 or > MAX_ATLAS_GLYPHS)
        {
            damage = "its size cannot be right";
            return null;
        }
        if (stream.Length != ATLAS_HEADER_BYTES + (long)count * ATLAS_GLYPH_BYTES + (long)width * height * 2 + CHECKSUM_BYTES)
        {
            damage = "its length does not match its size";
            return null;
        }
        var glyphBytes = new byte[count * ATLAS_GLYPH_BYTES];
        var greyAlpha = new byte[width * height * 2];
        if (!ReadChecked(stream, header, glyphBytes, greyAlpha))
        {
            damage = "its checksum does not match";
            return null;
        }
        var glyphs = new AtlasGlyph[count];
        for (int i = 0; i < count; i++)
        {
            int at = i * ATLAS_GLYPH_BYTES;
            int Number(int n) => BinaryPrimitives.ReadInt32LittleEndian(glyphBytes.AsSpan(at + n * 4));
            var glyph = new AtlasGlyph(Number(0), Number(1), Number(2), Number(3), Number(4), Number(5), Number(6), Number(7));
            if (glyph.X < 0 || glyph.Y < 0 || glyph.Width < 0 || glyph.Height < 0
                || (long)glyph.X + glyph.Width > width || (long)glyph.Y + glyph.Height > height)
            {
                damage = "its glyphs do not lie inside it";
                return null;
            }
            glyphs[i] = glyph;
        }
        damage = null;
        return new GlyphAtlas(baseSize, padding, width, height, greyAlpha, glyphs);
    }

    // Per frame: the name (length, then UTF-8), position and size in pixels, pivot, design size.
    private static byte[] FrameBytes(IEnumerable<SheetFrame> frames, IReadOnlyDictionary<string, SizeF> designSizes)
    {
        using var bytes = new MemoryStream();
        Span<byte> numbers = stackalloc byte[32];
        foreach (SheetFrame frame in frames)
        {
            byte[] name = Encoding.UTF8.GetBytes(frame.Name);
            SizeF designSize = designSizes[frame.Name];
            BinaryPrimitives.WriteUInt16LittleEndian(numbers, (ushort)name.Length);
            bytes.Write(numbers[..2]);
            bytes.Write(name);
            BinaryPrimitives.WriteInt32LittleEndian(numbers, frame.X);
            BinaryPrimitives.WriteInt32LittleEndian(numbers[4..], frame.Y);
            BinaryPrimitives.WriteInt32LittleEndian(numbers[8..], frame.Width);
            BinaryPrimitives.WriteInt32LittleEndian(numbers[12..], frame.Height);
            BinaryPrimitives.WriteSingleLittleEndian(numbers[16..], frame.PivotX);
            BinaryPrimitives.WriteSingleLittleEndian(numbers[20..], frame.PivotY);
            BinaryPrimitives.WriteSingleLittleEndian(numbers[24..], designSize.Width);
            BinaryPrimitives.WriteSingleLittleEndian(numbers[28..], designSize.Height);
            bytes.Write(numbers);
        }
        return bytes.ToArray();
    }

    private static (Dictionary<string, SheetFrame>, Dictionary<string, SizeF>)? ParseFrames(ReadOnlySpan<byte> bytes, int count, int sheetWidth, int sheetHeight)
    {
        var frames = new Dictionary<string, SheetFrame>(count, StringComparer.Ordinal);
        var designSizes = new Dictionary<string, SizeF>(count, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            if (bytes.Length < 2)
            {
                return null;
            }
            int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(bytes);
            if (nameLength is < 1 or > MAX_NAME_BYTES || bytes.Length < 2 + nameLength + 32)
            {
                return null;
            }
            string name = Encoding.UTF8.GetString(bytes.Slice(2, nameLength));
            ReadOnlySpan<byte> numbers = bytes.Slice(2 + nameLength, 32);
            bytes = bytes[(2 + nameLength + 32)..];
            var frame = new SheetFrame(name,
                BinaryPrimitives.ReadInt32LittleEndian(numbers), BinaryPrimitives.ReadInt32LittleEndian(numbers[4..]),
                BinaryPrimitives.ReadInt32LittleEndian(numbers[8..]), BinaryPrimitives.ReadInt32LittleEndian(numbers[12..]),
                BinaryPrimitives.ReadSingleLittleEndian(numbers[16..]), BinaryPrimitives.ReadSingleLittleEndian(numbers[20..]));
            var designSize = new SizeF(BinaryPrimitives.ReadSingleLittleEndian(numbers[24..]), BinaryPrimitives.ReadSingleLittleEndian(numbers[28..]));
            if (frame.X < 0 || frame.Y < 0 || frame.Width < 1 || frame.Height < 1
                || (long)frame.X + frame.Width > sheetWidth || (long)frame.Y + frame.Height > sheetHeight
                || !float.IsFinite(frame.PivotX) || !float.IsFinite(frame.PivotY) || !IsUsableSize(designSize)
                || !frames.TryAdd(name, frame))
            {
                return null;
            }
            designSizes[name] = designSize;
        }
        return bytes.IsEmpty ? (frames, designSizes) : null;
    }

    private static bool IsUsableSize(SizeF size) =>
        size.Width > 0 && size.Height > 0 && !float.IsInfinity(size.Width) && !float.IsInfinity(size.Height);

    // Reads the rest of an entry after its header and tells whether it is whole and its checksum matches.
    private static bool ReadChecked(Stream stream, ReadOnlySpan<byte> header, Span<byte> middle, Span<byte> pixels)
    {
        Span<byte> checksum = stackalloc byte[CHECKSUM_BYTES];
        return stream.ReadAtLeast(middle, middle.Length, throwOnEndOfStream: false) == middle.Length
            && stream.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) == pixels.Length
            && stream.ReadAtLeast(checksum, CHECKSUM_BYTES, throwOnEndOfStream: false) == CHECKSUM_BYTES
            && checksum.SequenceEqual(Checksum(header, middle, pixels));
    }

    private static byte[] Checksum(ReadOnlySpan<byte> header, ReadOnlySpan<byte> middle, ReadOnlySpan<byte> pixels)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(header);
        hash.AppendData(middle);
        hash.AppendData(pixels);
        return hash.GetHashAndReset();
    }

    private static void AppendText(IncrementalHash hash, ReadOnlySpan<char> text)
    {
        Encoder encoder = Encoding.UTF8.GetEncoder();
        Span<byte> buffer = stackalloc byte[4096];
        bool completed;
        do
        {
            encoder.Convert(text, buffer, flush: true, out int charsUsed, out int bytesUsed, out completed);
            hash.AppendData(buffer[..bytesUsed]);
            text = text[charsUsed..];
        }
        while (!completed);
    }

    // The oldest files go first when the folder is trimmed; a file read counts as used.
    private static void Touch(string path)
    {
        try
        {
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be touched is only trimmed sooner.
        }
    }

    // Another copy of the game may trim the same folder at the same time: a file gone since the listing is skipped.
    private static IEnumerable<(string Path, long Length, DateTime Written)> Present(IEnumerable<FileInfo> files)
    {
        foreach (FileInfo file in files)
        {
            long length;
            DateTime written;
            try
            {
                length = file.Length;
                written = file.LastWriteTimeUtc;
            }
            catch (FileNotFoundException)
            {
                continue;
            }
            yield return (file.FullName, length, written);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // It is found damaged again next time, or trimmed.
        }
    }
}
