using Wobblings.Files;

namespace Wobblings;

/// <summary>
/// Checks of the values the command line takes, each a small function of one option and its value that gives null
/// when the value will do, or else the one line to print before the program ends with a failure status. They run
/// before a window opens or a tour starts, so a bad value never ends in a crash or in silence.
/// </summary>
public static class OptionChecks
{
    /// <summary>A file the run will write: a name, not a folder, in a folder that can be made and written.</summary>
    public static string? WritableFile(string option, string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return $"{option} needs a file name, not an empty one.";
        }
        if (Directory.Exists(path))
        {
            return $"{option} {path} is a folder, not a file.";
        }
        return CanWriteIn(option, Path.GetDirectoryName(Path.GetFullPath(path))!, path);
    }

    /// <summary>A folder the run will write files into: a name, and a folder that can be made and written.</summary>
    public static string? WritableFolder(string option, string path) =>
        string.IsNullOrWhiteSpace(path) ? $"{option} needs a folder, not an empty name." : CanWriteIn(option, path, path);

    /// <summary>A folder given by name; an empty one would silently mean the player's real data folder.</summary>
    public static string? FolderName(string option, string path) =>
        string.IsNullOrWhiteSpace(path) ? $"{option} needs a folder, not an empty name." : null;

    public static string? PositiveCount(string option, int value) =>
        value > 0 ? null : $"{option} needs a whole number from 1, not {value}.";

    /// <summary>A length of time that ends: more than 0 and less than infinity.</summary>
    public static string? PositiveSeconds(string option, double value) =>
        double.IsFinite(value) && value > 0 ? null : $"{option} needs a number of seconds above 0 that is not infinite.";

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
