using Wobblings.Core.Resources;
using Wobblings.Files;

namespace Wobblings.Core.Players;

/// <summary>
/// The save file on disk. A save never touches the good file until a complete copy is on the disk: it writes a
/// temporary file of its own beside it, flushes it, and swaps it in with one rename, keeping the previous file as a
/// backup. A file that cannot be read is moved aside under a name that is never reused, and the backup is tried
/// next; so is a file of a newer game, which this one would spoil by writing back only what it understands.
/// </summary>
public static class SaveFileStorage
{
    public const string BACKUP_SUFFIX = ".bak";
    public const string DAMAGED_SUFFIX = DamagedFile.SUFFIX;
    public const string NEWER_SUFFIX = ".newer-";

    /// <summary>Far above any real save (a family's file is a few kilobytes); a larger file is not a save.</summary>
    public const long MAX_SAVE_BYTES = 64L << 20;

    private const int RepairsInLogLine = 5;

    /// <summary>Runs when the temporary file is complete, before it replaces the save file; tests stop a save here.</summary>
    internal static Action<string>? BeforeReplace { get; set; }

    /// <summary>
    /// The store in the save file; or, when that is missing, damaged or from a newer game, in the backup; or else
    /// an empty store. Whatever had to be done is told in one developer-log line. With <paramref name="moveAside"/>
    /// false (another copy of the game holds the folder) the files are read but left where they are.
    /// </summary>
    public static GameData Load(string savePath, int? numberOfCategories, bool moveAside = true)
    {
        string backupPath = savePath + BACKUP_SUFFIX;
        string story;
        if (IsCandidate(savePath))
        {
            SaveFileReading? reading = TryRead(savePath, numberOfCategories, out string failure);
            if (reading is { UnknownMembers.Count: 0 })
            {
                if (reading.Repairs.Count > 0)
                {
                    DeveloperLog.Write($"Save file {savePath} read{DescribeRepairs(reading)}");
                }
                return reading.Store;
            }
            story = $"Save file {savePath} {Unusable(reading, failure)}; {MoveAside(savePath, reading, moveAside)}";
        }
        else if (IsCandidate(backupPath))
        {
            story = $"Save file {savePath} is missing";
        }
        else
        {
            return new GameData();
        }

        if (IsCandidate(backupPath))
        {
            SaveFileReading? backup = TryRead(backupPath, numberOfCategories, out string backupFailure);
            if (backup is { UnknownMembers.Count: 0 })
            {
                DeveloperLog.Write($"{story}; loaded the backup {backupPath}{DescribeRepairs(backup)}");
                return backup.Store;
            }
            string unusable = backup is null ? $"could not be read either ({backupFailure})" : Unusable(backup, backupFailure);
            story += $"; the backup {unusable}; {MoveAside(backupPath, backup, moveAside)}";
        }
        DeveloperLog.Write($"{story}; started an empty store");
        return new GameData();
    }

    /// <summary>
    /// Writes the store atomically. A save that fails (a full disk, a folder that cannot be written) leaves the
    /// previous file as it was and the progress in memory, and raises the notice that progress is not kept; the
    /// next save tries again.
    /// </summary>
    public static void Save(GameData store, string savePath)
    {
        try
        {
            SafeFile.WriteAtomically(savePath, stream => SaveFileWriter.Write(store, stream), savePath + BACKUP_SUFFIX, BeforeReplace);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeveloperLog.Write($"Could not save {savePath} ({e.Message}); the previous file is unchanged");
            SaveNotices.Raise(SaveNotice.SavesFail);
        }
    }

    /// <summary>Something that may be a save file: anything at the path but a folder.</summary>
    private static bool IsCandidate(string path) => SafeFile.KindOf(path) is SafeFileKind.File or SafeFileKind.Link;

    private static string Unusable(SaveFileReading? reading, string failure) =>
        reading is null
            ? $"could not be read ({failure})"
            : $"was written by a newer game (it holds {string.Join(", ", reading.UnknownMembers)})";

    private static SaveFileReading? TryRead(string path, int? numberOfCategories, out string failure)
    {
        failure = "";
        try
        {
            return SaveFileReader.Read(SafeFile.ReadAll(path, MAX_SAVE_BYTES) ?? [], numberOfCategories);
        }
        catch (Exception e) when (e is SaveFileException or IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Renames a file that cannot be used to one stamped with the time, adding a number if that name is taken; a file
    /// of a newer game is told apart from a damaged one by its name. A link is renamed itself, never its target.
    /// </summary>
    private static string MoveAside(string path, SaveFileReading? newerReading, bool moveAside)
    {
        if (newerReading != null)
        {
            SaveNotices.Raise(SaveNotice.NewerSaveKept);
        }
        if (!moveAside)
        {
            return "left in place, as another copy of the game holds the folder";
        }
        return DamagedFile.MoveAside(path, newerReading is null ? DAMAGED_SUFFIX : NEWER_SUFFIX);
    }

    private static string DescribeRepairs(SaveFileReading reading)
    {
        if (reading.Repairs.Count == 0)
        {
            return "";
        }
        string shown = string.Join("; ", reading.Repairs.Take(RepairsInLogLine));
        string more = reading.Repairs.Count > RepairsInLogLine ? $"; and {reading.Repairs.Count - RepairsInLogLine} more" : "";
        return $" with {reading.Repairs.Count} bad values read in a sound form: {shown}{more}";
    }
}
