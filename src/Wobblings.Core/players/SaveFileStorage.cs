using Wobblings.Core.Resources;

namespace Wobblings.Core.Players;

/// <summary>
/// The save file on disk. A save never touches the good file until a complete copy is on the disk: it writes a
/// temporary file beside it, flushes it, and swaps it in with one rename, keeping the previous file as a backup.
/// A file that cannot be read is moved aside under a name that is never reused, and the backup is tried next.
/// </summary>
public static class SaveFileStorage
{
    public const string BACKUP_SUFFIX = ".bak";
    public const string TEMPORARY_SUFFIX = ".tmp";
    public const string DAMAGED_SUFFIX = DamagedFile.SUFFIX;

    private const int RepairsInLogLine = 5;

    /// <summary>Runs when the temporary file is complete, before it replaces the save file; tests stop a save here.</summary>
    internal static Action<string>? BeforeReplace { get; set; }

    /// <summary>
    /// The store in the save file; or, when that is missing or damaged, in the backup; or else an empty store.
    /// Whatever had to be done is told in one developer-log line.
    /// </summary>
    public static GameData Load(string savePath, int? numberOfCategories)
    {
        string backupPath = savePath + BACKUP_SUFFIX;
        string story;
        if (File.Exists(savePath))
        {
            SaveFileReading? reading = TryRead(savePath, numberOfCategories, out string failure);
            if (reading != null)
            {
                if (reading.Repairs.Count > 0)
                {
                    DeveloperLog.Write($"Save file {savePath} read{DescribeRepairs(reading)}");
                }
                return reading.Store;
            }
            story = $"Save file {savePath} could not be read ({failure}); {DamagedFile.MoveAside(savePath)}";
        }
        else if (File.Exists(backupPath))
        {
            story = $"Save file {savePath} is missing";
        }
        else
        {
            return new GameData();
        }

        if (File.Exists(backupPath))
        {
            SaveFileReading? backup = TryRead(backupPath, numberOfCategories, out string backupFailure);
            if (backup != null)
            {
                DeveloperLog.Write($"{story}; loaded the backup {backupPath}{DescribeRepairs(backup)}");
                return backup.Store;
            }
            story += $"; the backup could not be read either ({backupFailure}); {DamagedFile.MoveAside(backupPath)}";
        }
        DeveloperLog.Write($"{story}; started an empty store");
        return new GameData();
    }

    /// <summary>
    /// Writes the store atomically. A save that fails (a full disk, a folder that cannot be written) leaves the
    /// previous file as it was and the progress in memory; the next save tries again.
    /// </summary>
    public static void Save(GameData store, string savePath)
    {
        string temporaryPath = savePath + TEMPORARY_SUFFIX;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(savePath));
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }
            using (FileStream stream = new(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                SaveFileWriter.Write(store, stream);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temporaryPath);
            if (File.Exists(savePath))
            {
                File.Replace(temporaryPath, savePath, savePath + BACKUP_SUFFIX, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporaryPath, savePath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeveloperLog.Write($"Could not save {savePath} ({e.Message}); the previous file is unchanged");
            TryDelete(temporaryPath);
        }
    }

    private static SaveFileReading? TryRead(string path, int? numberOfCategories, out string failure)
    {
        failure = "";
        try
        {
            return SaveFileReader.Read(File.ReadAllBytes(path), numberOfCategories);
        }
        catch (Exception e) when (e is SaveFileException or IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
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

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: the next save overwrites it.
        }
    }
}
