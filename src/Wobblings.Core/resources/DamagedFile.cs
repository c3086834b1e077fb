using System.Globalization;
using Wobblings.Files;

namespace Wobblings.Core.Resources;

/// <summary>Keeps a file that could not be read: renamed aside under a time-stamped name that is never reused.</summary>
public static class DamagedFile
{
    public const string SUFFIX = ".damaged-";

    /// <summary>
    /// Renames the file, adding a number if the stamped name is taken; returns what happened, for a log line. A link
    /// is renamed itself, never its target.
    /// </summary>
    public static string MoveAside(string path, string suffix = SUFFIX)
    {
        string stamped = path + suffix + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = stamped;
        for (int attempt = 2; ; attempt++)
        {
            try
            {
                File.Move(path, candidate, overwrite: false);
                return $"kept as {candidate}";
            }
            catch (IOException) when (SafeFile.IsPresent(candidate))
            {
                candidate = $"{stamped}-{attempt}";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"could not be moved aside ({e.Message}), left in place";
            }
        }
    }
}
