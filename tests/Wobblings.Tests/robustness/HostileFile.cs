using System.Runtime.InteropServices;

namespace Wobblings.Tests.Robustness;

/// <summary>
/// Things an attacker or an unlucky family leaves where the game expects one of its files: links to a device or to
/// a file elsewhere, a named pipe, a huge sparse file. Each is planted at a path; a link target, when there is one,
/// lies outside the data folder so a test can tell whether it was written through.
/// </summary>
public static class HostileFile
{
    /// <summary>Bytes a file outside the data folder holds, which no write of the game may change.</summary>
    public static readonly byte[] OutsideBytes = "a file of the family's, elsewhere on the disk\n"u8.ToArray();

    public const long SparseBytes = 2L << 30;

    /// <summary>Each hostile thing by name: what it is made of, planted at the path; the outside file it may point at.</summary>
    public static readonly Dictionary<string, Action<string, string>> Kinds = new()
    {
        ["a link to /dev/zero"] = (path, _) => File.CreateSymbolicLink(path, "/dev/zero"),
        ["a named pipe"] = (path, _) => MakePipe(path),
        ["a 2 GB sparse file"] = (path, _) =>
        {
            using FileStream stream = new(path, FileMode.CreateNew);
            stream.SetLength(SparseBytes);
        },
        ["a link to a file elsewhere"] = (path, outside) => File.CreateSymbolicLink(path, outside),
        ["a link to nothing"] = (path, outside) => File.CreateSymbolicLink(path, outside + ".missing"),
    };

    public static TheoryData<string> Names() => new(Kinds.Keys);

    /// <summary>A file outside the data folder with <see cref="OutsideBytes"/>, for links to point at.</summary>
    public static string MakeOutsideFile(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "family-file.txt");
        File.WriteAllBytes(path, OutsideBytes);
        return path;
    }

    /// <summary>Removes what was planted, as a plain unlink, so nothing is followed or read on the way.</summary>
    public static void Remove(string path)
    {
        if (new FileInfo(path).LinkTarget != null || File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>Runs an action that must not hang; fails the test when it has not ended within the limit.</summary>
    public static T WithinSeconds<T>(int seconds, string what, Func<T> action)
    {
        Task<T> task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), $"{what} did not end within {seconds} s");
        return task.Result;
    }

    private static void MakePipe(string path)
    {
        if (Mkfifo(System.Text.Encoding.UTF8.GetBytes(path + "\0"), Convert.ToUInt32("644", 8)) != 0)
        {
            throw new IOException($"mkfifo {path} failed with {Marshal.GetLastPInvokeError()}");
        }
    }

    // The path goes as the NUL-terminated UTF-8 bytes the kernel takes.
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo(byte[] path, uint mode);
}
