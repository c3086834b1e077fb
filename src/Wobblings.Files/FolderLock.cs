namespace Wobblings.Files;

/// <summary>
/// An advisory lock on a data folder, held by one process at a time: an open lock file in the folder that no other
/// process can open while it is held. The system lets go of it when the holder ends, however it ends, so a crashed
/// copy never leaves the folder locked.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FILE_NAME = "wobblings.lock";

    // What the runtime reports when another process holds the file: a sharing violation on Windows, the lock
    // call's "would block" (EWOULDBLOCK) elsewhere.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int WouldBlockLinux = 11;
    private const int WouldBlockMacOS = 35;

    private readonly FileStream? _stream;

    private FolderLock(FolderLockState state, FileStream? stream, string detail)
    {
        State = state;
        _stream = stream;
        Detail = detail;
    }

    public FolderLockState State { get; }

    /// <summary>Why the lock is not held, for the developer log; empty when it is.</summary>
    public string Detail { get; }

    /// <summary>Takes the lock on <paramref name="folder"/> (making the folder when needed) without waiting for it.</summary>
    public static FolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FILE_NAME);
        try
        {
            Directory.CreateDirectory(folder);
            if (SafeFile.KindOf(path) is SafeFileKind.Link or SafeFileKind.Folder)
            {
                return new FolderLock(FolderLockState.Unavailable, null, $"{path} is not a regular file");
            }
            // CreateNew never opens what is there; an existing lock file is opened only once it is known to be one.
            FileMode mode = SafeFile.KindOf(path) == SafeFileKind.Missing ? FileMode.CreateNew : FileMode.Open;
            var stream = new FileStream(path, mode, FileAccess.ReadWrite, FileShare.None);
            return new FolderLock(FolderLockState.Held, stream, "");
        }
        catch (IOException e) when (e.HResult is SharingViolation or WouldBlockLinux or WouldBlockMacOS)
        {
            return new FolderLock(FolderLockState.HeldElsewhere, null, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FolderLock(FolderLockState.Unavailable, null, e.Message);
        }
    }

    public void Dispose() => _stream?.Dispose();
}
