namespace Wobblings.Files;

/// <summary>
/// Reading and writing the game's own files without trusting what is found at their paths. Only regular files are
/// read, never through a link, and only up to a size limit; a file of no length (an empty file, but also a pipe or
/// a device, which report none) is never opened, so nothing can block or stream forever. Writes go to a temporary
/// file under a new, unique name that is created, never opened, so a planted file or link there is never written
/// through; the finished file is then renamed over the target, which replaces a link instead of following it.
/// </summary>
public static class SafeFile
{
    public const string TEMPORARY_SUFFIX = ".tmp";

    /// <summary>What is at a path, looked at without following a link.</summary>
    public static SafeFileKind KindOf(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null)
        {
            return SafeFileKind.Link;
        }
        if (Directory.Exists(path))
        {
            return SafeFileKind.Folder;
        }
        return info.Exists ? SafeFileKind.File : SafeFileKind.Missing;
    }

    /// <summary>Whether anything, even a dangling link, is at the path.</summary>
    public static bool IsPresent(string path) => KindOf(path) != SafeFileKind.Missing;

    /// <summary>The bytes of the regular file at <paramref name="path"/>, or null when nothing is there.</summary>
    /// <exception cref="IOException">A link, a folder, a file above the limit, or a file that cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[]? ReadAll(string path, long maxBytes)
    {
        using Stream? stream = OpenRead(path, maxBytes);
        if (stream == null)
        {
            return null;
        }
        if (stream.Length == 0)
        {
            return [];
        }
        // The file may have grown since it was looked at: read one byte past the limit to tell.
        var bytes = new byte[Math.Min(stream.Length, maxBytes + 1)];
        int read = 0;
        while (read < bytes.Length)
        {
            int count = stream.Read(bytes, read, bytes.Length - read);
            if (count == 0)
            {
                break;
            }
            read += count;
        }
        if (read > maxBytes)
        {
            throw new IOException($"{path} holds more than the {maxBytes} bytes that such a file may have");
        }
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>
    /// The regular file at <paramref name="path"/> opened for reading, or null when nothing is there; for a reader
    /// that takes the bytes into buffers of its own. The stream may still end early or run past the limit if the
    /// file changes while it is read: stop at <paramref name="maxBytes"/>.
    /// </summary>
    /// <exception cref="IOException">A link, a folder, a file above the limit, or a file that cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static Stream? OpenRead(string path, long maxBytes)
    {
        var info = new FileInfo(path);
        switch (KindOf(path))
        {
            case SafeFileKind.Missing:
                return null;
            case SafeFileKind.Link:
                throw new IOException($"{path} is a link, not a regular file");
            case SafeFileKind.Folder:
                throw new IOException($"{path} is a folder, not a regular file");
        }
        if (info.Length > maxBytes)
        {
            throw new IOException($"{path} holds {info.Length} bytes, more than the {maxBytes} that such a file may have");
        }
        if (info.Length == 0)
        {
            // A pipe or a device reports no length: never open it.
            return Stream.Null;
        }
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new IOException($"{path} is not a regular file");
        }
        return stream;
    }

    /// <summary>
    /// Writes a whole new file at <paramref name="path"/>: a complete copy is on the disk before it replaces the old
    /// one in one rename, so a reader sees the old file or the new one, never part of one. With a backup path, a
    /// regular file that was there is kept under it (a link or anything else that was there is not).
    /// </summary>
    /// <param name="beforeReplace">Runs when the temporary file is complete, before it replaces the target (tests stop a write there).</param>
    /// <exception cref="IOException">The file could not be written; the old one is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written; the old file is as it was.</exception>
    /// <param name="flushToDisk">False for a file that can be made again (a cache): it is not forced onto the disk
    /// before the rename, so a crash may leave a damaged file, which its reader must find and ignore.</param>
    public static void WriteAtomically(string path, Action<Stream> write, string? backupPath = null, Action<string>? beforeReplace = null,
        bool flushToDisk = true)
    {
        string fullPath = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(fullPath);
        if (folder != null)
        {
            Directory.CreateDirectory(folder);
        }
        SafeFileKind target = KindOf(fullPath);
        if (target == SafeFileKind.Folder)
        {
            throw new IOException($"{fullPath} is a folder, so the file cannot be written there");
        }
        string temporaryPath = TemporaryPathFor(fullPath);
        try
        {
            using (FileStream stream = new(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk);
            }
            beforeReplace?.Invoke(temporaryPath);
            if (backupPath != null && target == SafeFileKind.File && KindOf(backupPath) != SafeFileKind.Folder)
            {
                File.Replace(temporaryPath, fullPath, backupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporaryPath, fullPath, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporaryPath);
            throw;
        }
    }

    /// <summary>
    /// Removes what writes of <paramref name="path"/> left behind when their process was killed mid-write. Only the
    /// holder of the folder may call it: another process's write in progress would be taken from under it.
    /// </summary>
    public static void RemoveLeftoverTemporaries(string path)
    {
        string fullPath = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(fullPath);
        if (folder == null || !Directory.Exists(folder))
        {
            return;
        }
        string prefix = Path.GetFileName(fullPath) + ".";
        foreach (string leftover in Directory.EnumerateFileSystemEntries(folder, prefix + "*" + TEMPORARY_SUFFIX))
        {
            string middle = Path.GetFileName(leftover)[prefix.Length..^TEMPORARY_SUFFIX.Length];
            if (IsTemporaryMark(middle) && KindOf(leftover) != SafeFileKind.Folder)
            {
                TryDelete(leftover);
            }
        }
    }

    /// <summary>A name beside the target that no other write, in this process or another, uses.</summary>
    public static string TemporaryPathFor(string path) =>
        $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{TEMPORARY_SUFFIX}";

    // The part of a temporary name between the target's name and the suffix: a process id, a dash and 32 hex digits.
    private static bool IsTemporaryMark(string middle)
    {
        int dash = middle.IndexOf('-', StringComparison.Ordinal);
        return dash > 0 && middle[..dash].All(char.IsAsciiDigit)
            && middle.Length - dash - 1 == 32 && middle[(dash + 1)..].All(char.IsAsciiHexDigitLower);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover is harmless: the next load by the folder's holder removes it.
        }
    }
}
