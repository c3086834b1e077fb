using System.Buffers.Binary;
using System.Drawing;
using System.Security.Cryptography;
using System.Text;
using Wobblings.Engine.Settings;
using Wobblings.Files;

namespace Wobblings.Engine.Pictures;

/// <summary>
/// Rasterised pictures kept on disk between runs, one file per picture source and size, named by a hash of both,
/// so a changed picture or another density simply finds no file. A file holds the pixels, the picture's design
/// size and a checksum; one that is short, too long, of another format or whose checksum does not match is
/// ignored, deleted and made again. Writes are atomic. The folder is kept under a size limit, oldest files going
/// first. It is an optimisation only: without it (or when it cannot be written) pictures are made as before.
/// </summary>
public sealed class RasterCache
{
    public const long DEFAULT_MAX_BYTES = 256L << 20;
    public const string EXTENSION = ".raster";

    // Part of every key: a change to the file layout or to how pictures are drawn makes every old file stale.
    private const string FORMAT = "raster-1";
    private const int HEADER_BYTES = 24;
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
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(FORMAT + "\n" + size + "\n" + source));
        return Convert.ToHexStringLower(hash.AsSpan(0, 20));
    }

    public string PathFor(string key) => Path.Combine(Folder, key + EXTENSION);

    /// <summary>The picture kept under the key with its design size, or null when there is none or it is damaged (then it is deleted).</summary>
    public (RasterImage Image, SizeF DesignSize)? TryRead(string key)
    {
        string path = PathFor(key);
        string? damage;
        try
        {
            using Stream? stream = SafeFile.OpenRead(path, HEADER_BYTES + (long)MAX_SIDE * MAX_SIDE * 4 + CHECKSUM_BYTES);
            if (stream == null)
            {
                return null;
            }
            var read = Read(stream, out damage);
            if (read != null)
            {
                Touch(path);
                return read;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            damage = error.Message;
        }
        _log($"Pictures: the cached picture {path} cannot be used ({damage}); making it again");
        TryDelete(path);
        return null;
    }

    /// <summary>Keeps the picture under the key. A cache that cannot be written is told once and then left alone.</summary>
    public void Write(string key, RasterImage image, SizeF designSize)
    {
        if (Volatile.Read(ref _writeFailed) != 0)
        {
            return;
        }
        var header = new byte[HEADER_BYTES];
        "WOBRAST1"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), image.Height);
        BinaryPrimitives.WriteSingleLittleEndian(header.AsSpan(16), designSize.Width);
        BinaryPrimitives.WriteSingleLittleEndian(header.AsSpan(20), designSize.Height);
        try
        {
            SafeFile.WriteAtomically(PathFor(key), stream =>
            {
                stream.Write(header);
                stream.Write(image.Rgba);
                stream.Write(Checksum(header, image.Rgba));
            }, flushToDisk: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _writeFailed, 1) == 0)
            {
                _log($"Pictures: the picture cache {Folder} cannot be written ({error.Message}); pictures are made at every start");
            }
        }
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
            List<(string Path, long Length, DateTime Written)> entries = [.. Present(directory.EnumerateFiles("*" + EXTENSION)).OrderBy(entry => entry.Written)];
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

    private static (RasterImage, SizeF)? Read(Stream stream, out string? damage)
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
        if (width is < 1 or > MAX_SIDE || height is < 1 or > MAX_SIDE || !(designSize.Width > 0) || !(designSize.Height > 0)
            || float.IsInfinity(designSize.Width) || float.IsInfinity(designSize.Height))
        {
            damage = "its size cannot be right";
            return null;
        }
        if (stream.Length != HEADER_BYTES + (long)width * height * 4 + CHECKSUM_BYTES)
        {
            damage = "its length does not match its size";
            return null;
        }
        var rgba = new byte[width * height * 4];
        Span<byte> checksum = stackalloc byte[CHECKSUM_BYTES];
        if (stream.ReadAtLeast(rgba, rgba.Length, throwOnEndOfStream: false) < rgba.Length
            || stream.ReadAtLeast(checksum, CHECKSUM_BYTES, throwOnEndOfStream: false) < CHECKSUM_BYTES
            || !checksum.SequenceEqual(Checksum(header, rgba)))
        {
            damage = "its checksum does not match";
            return null;
        }
        damage = null;
        return (new RasterImage(width, height, rgba), designSize);
    }

    private static byte[] Checksum(ReadOnlySpan<byte> header, byte[] rgba)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(header);
        hash.AppendData(rgba);
        return hash.GetHashAndReset();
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
