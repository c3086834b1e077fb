using Wobblings.Files;

namespace Wobblings.Launcher;

/// <summary>
/// Checks of the values the command line takes, each a small function of one option and its value that gives null
/// when the value will do, or else the one line to print before the program ends with a usage status. They run
/// while the command line is read, before a window opens or a tour starts, so a bad value never ends in a crash or
/// in silence.
/// </summary>
internal static class OptionChecks
{
    /// <summary>A name of a file or folder: not empty, not another option taken for a value, no character no path has.</summary>
    public static string? PathName(string option, string path, string what)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return $"{option} needs {what}, not an empty name.";
        }
        if (path.StartsWith('-'))
        {
            return $"{option} needs {what}, not \"{path}\".";
        }
        return path.IndexOfAny(Path.GetInvalidPathChars()) >= 0 ? $"{option} needs {what}; \"{path}\" cannot be one." : null;
    }

    /// <summary>A file the run will write: a name, not a folder, in a folder that can be made and written.</summary>
    public static string? WritableFile(string option, string path)
    {
        if (PathName(option, path, "a file name") is { } problem)
        {
            return problem;
        }
        if (Directory.Exists(path))
        {
            return $"{option} {path} is a folder, not a file.";
        }
        return CanWriteIn(option, Path.GetDirectoryName(Path.GetFullPath(path))!, path);
    }

    /// <summary>A folder the run will write files into: a name, and a folder that can be made and written.</summary>
    public static string? WritableFolder(string option, string path) =>
        PathName(option, path, "a folder") ?? CanWriteIn(option, path, path);

    /// <summary>A folder given by name; an empty one would silently mean the player's real data folder.</summary>
    public static string? FolderName(string option, string path) => PathName(option, path, "a folder");

    private static string? CanWriteIn(string option, string folder, string given)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // A file of a name no one else uses, created and removed at once: the only sure test of writing there.
            string probe = SafeFile.TemporaryPathFor(Path.Combine(folder, "write-check"));
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"{option} {given} cannot be written: {e.Message}";
        }
    }
}
