using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Files;

namespace Wobblings.Tools.Monkey;

/// <summary>
/// Notices every save the game writes and reads it back with the save file reader: the file must load without
/// repairs and hold every level the player in memory has finished, and every level the monkey saw finished.
/// </summary>
public sealed class SaveWatch
{
    // By the player's record, not its id: a deleted player's id is given to the next new one.
    private readonly List<(PlayerPersistable Player, int World, int Level)> _finished = [];
    private (DateTime Written, long Length)? _lastSeen;

    public int SavesChecked { get; private set; }

    /// <summary>A level the monkey saw finished (world and level from 0); a later save must still hold it while its player exists.</summary>
    public void Finished(PlayerPersistable player, int world, int level) => _finished.Add((player, world, level));

    /// <summary>The game started again and read its store back: the finished levels now belong to the records read.</summary>
    public void Reloaded(GameData before, GameData after)
    {
        for (int i = _finished.Count - 1; i >= 0; i--)
        {
            (PlayerPersistable player, int world, int level) = _finished[i];
            bool existed = before.players.TryGetValue(player.playerId, out PlayerPersistable? held) && ReferenceEquals(held, player);
            if (existed && after.players.TryGetValue(player.playerId, out PlayerPersistable? read))
            {
                _finished[i] = (read, world, level);
            }
            else if (existed)
            {
                throw new MonkeyFailure($"player {player.playerId} is gone after the game started again");
            }
            else
            {
                _finished.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// The game closed and started again: the store read back must be the one the game held when it closed, the
    /// flags that wait for the next save (stickers shown, the party, tutorial marks, the switches, the last world)
    /// included, because closing saves.
    /// </summary>
    public static void KeptOverTheClose(GameData before, GameData after)
    {
        foreach (PlayerPersistable held in before.players.Values)
        {
            if (!after.players.TryGetValue(held.playerId, out PlayerPersistable? read))
            {
                throw new MonkeyFailure($"player {held.playerId} was not saved when the game closed");
            }
            if (read.lastSelectedCategory != held.lastSelectedCategory)
            {
                throw new MonkeyFailure($"player {held.playerId}'s last world was {held.lastSelectedCategory} when the game closed, {read.lastSelectedCategory} after");
            }
            foreach ((string key, string value) in held.AllProperties())
            {
                if (read.GetStringProperty(key) != value)
                {
                    throw new MonkeyFailure($"player {held.playerId}'s \"{key}\" was \"{value}\" when the game closed, \"{read.GetStringProperty(key)}\" after");
                }
            }
            for (int world = 0; world < held.categories.Count; world++)
            {
                foreach ((int level, LevelPersistable record) in held.categories[world].levels)
                {
                    if (record.badgeShown && !(read.categories[world].levels.TryGetValue(level, out LevelPersistable? stored) && stored.badgeShown))
                    {
                        throw new MonkeyFailure($"the sticker of world {world + 1} level {level + 1} was shown to player {held.playerId}, but the close did not keep it");
                    }
                }
            }
        }
    }

    /// <summary>Checks the save file when it changed since the last look; throws <see cref="MonkeyFailure"/> when it is wrong.</summary>
    public void Look()
    {
        // The file is compared with the store as it was saved last, so what is still being written is waited for.
        GameData.WaitForSaves();
        if (GameData.DataFolder == null || !File.Exists(GameData.SavePath))
        {
            return;
        }
        var info = new FileInfo(GameData.SavePath);
        var seen = (info.LastWriteTimeUtc, info.Length);
        if (_lastSeen == seen)
        {
            return;
        }
        _lastSeen = seen;
        CheckNothingLeftBeside(GameData.SavePath);
        Check(File.ReadAllBytes(GameData.SavePath), GameData.Data());
        SavesChecked++;
    }

    /// <summary>A save that returned has swapped its temporary file in: none is left, and the file and its backup are plain files.</summary>
    private static void CheckNothingLeftBeside(string savePath)
    {
        string name = Path.GetFileName(savePath);
        if (Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(savePath)!, name + ".*" + SafeFile.TEMPORARY_SUFFIX).FirstOrDefault() is { } left)
        {
            throw new MonkeyFailure($"a save left its temporary file {Path.GetFileName(left)} behind");
        }
        string backupPath = savePath + SaveFileStorage.BACKUP_SUFFIX;
        if (SafeFile.KindOf(savePath) != SafeFileKind.File || SafeFile.KindOf(backupPath) is not (SafeFileKind.File or SafeFileKind.Missing))
        {
            throw new MonkeyFailure($"the save file or its backup is not a plain file ({SafeFile.KindOf(savePath)}, {SafeFile.KindOf(backupPath)})");
        }
    }

    /// <summary>Reads <paramref name="bytes"/> as a save file and compares it with the store in memory.</summary>
    public void Check(byte[] bytes, GameData inMemory)
    {
        SaveFileReading reading;
        try
        {
            reading = SaveFileReader.Read(bytes, DataManager.NumberOfCategories());
        }
        catch (SaveFileException e)
        {
            throw new MonkeyFailure($"the save file no longer loads: {e.Message}");
        }
        if (reading.Repairs.Count > 0)
        {
            throw new MonkeyFailure($"the save file the game just wrote needed repairs: {string.Join("; ", reading.Repairs)}");
        }
        GameData saved = reading.Store;
        foreach (PlayerPersistable player in inMemory.players.Values)
        {
            if (!saved.players.TryGetValue(player.playerId, out PlayerPersistable? stored))
            {
                continue;
            }
            for (int world = 0; world < player.categories.Count; world++)
            {
                foreach ((int level, LevelPersistable record) in player.categories[world].levels)
                {
                    if (record.IsCompleted() && StoredStars(stored, world, level) < record.bestStars)
                    {
                        throw new MonkeyFailure($"the save file lost world {world + 1} level {level + 1} of player {player.playerId} "
                            + $"({record.bestStars} stars in memory, {StoredStars(stored, world, level)} saved)");
                    }
                }
            }
        }
        foreach ((PlayerPersistable player, int world, int level) in _finished)
        {
            bool live = inMemory.players.TryGetValue(player.playerId, out PlayerPersistable? held) && ReferenceEquals(held, player);
            if (live && saved.players.TryGetValue(player.playerId, out PlayerPersistable? stored) && StoredStars(stored, world, level) == 0)
            {
                throw new MonkeyFailure($"the save file does not hold world {world + 1} level {level + 1} of player {player.playerId}, finished earlier");
            }
        }
    }

    private static int StoredStars(PlayerPersistable player, int world, int level) =>
        world < player.categories.Count && player.categories[world].levels.TryGetValue(level, out LevelPersistable? record) ? record.bestStars : 0;
}
