using Wobblings.Core.Resources;
using Wobblings.Files;

namespace Wobblings.Core.Players;

/// <summary>
/// The store of all players and their progress, kept in memory for the whole run and written whole to "save.dat"
/// in the data folder by every operation that changes something important. A save copies the store on the
/// calling thread and one worker writes the copies (<see cref="SaveWriter"/>); <see cref="Save"/> returns when its
/// file is written, <see cref="SaveInBackground"/> (a level's finish, in the middle of play) at once. The store is
/// read again, the folder let go of and the game closed only once the last write is done.
/// </summary>
public sealed class GameData
{
    public const string SAVE_FILE_NAME = "save.dat";

    private static GameData? data;
    private static string? _dataFolder;
    private static FolderLock? _folderLock;
    private static readonly SaveWriter Writer = new();
    private static readonly SaveSnapshot Snapshots = new();

    public int currentPlayerId;
    public Dictionary<int, PlayerPersistable> players = new();

    /// <summary>
    /// The persistent data folder; the game sets it at start-up. Setting it forgets the held store and lets go of
    /// the folder, so that the next use loads from the new folder.
    /// </summary>
    public static string? DataFolder
    {
        get => _dataFolder;
        set
        {
            // The folder is held until what was saved into it is written.
            WaitForSaves();
            _dataFolder = value;
            data = null;
            _folderLock?.Dispose();
            _folderLock = null;
        }
    }

    /// <summary>
    /// Another copy of the game held the data folder when the store was loaded: this copy plays on but saves
    /// nothing, so that neither copy's progress overwrites the other's.
    /// </summary>
    public static bool IsReadOnly => _folderLock?.State == FolderLockState.HeldElsewhere;

    public static string SavePath => (DataFolder
        ?? throw new InvalidOperationException("GameData.DataFolder must be set before the store is used.")) + "/" + SAVE_FILE_NAME;

    public static GameData Data()
    {
        if (data == null)
        {
            Load();
        }
        return data!;
    }

    /// <summary>
    /// Takes the data folder's lock and reads the save file into the store; no file gives an empty store, a damaged
    /// one is recovered. When another copy of the game holds the folder, the store is read but never written.
    /// </summary>
    public static void Load()
    {
        string savePath = SavePath;
        WaitForSaves();
        _folderLock?.Dispose();
        _folderLock = FolderLock.Take(DataFolder!);
        if (IsReadOnly)
        {
            DeveloperLog.Write($"Another copy of the game is using {DataFolder}; this one plays on without saving ({_folderLock.Detail})");
            SaveNotices.Raise(SaveNotice.FolderInUse);
        }
        else if (_folderLock.State == FolderLockState.Held)
        {
            SafeFile.RemoveLeftoverTemporaries(savePath);
        }
        data = SaveFileStorage.Load(savePath, ProgressContext.NumberOfCategories(), moveAside: !IsReadOnly);
    }

    /// <summary>Saves the store as it is now and returns when the file is written.</summary>
    public static void Save()
    {
        SaveInBackground();
        WaitForSaves();
    }

    /// <summary>
    /// Saves the store as it is now and returns at once: the copy taken here is written by the worker. The copy
    /// keeps the last one's records of players unchanged since, so it costs the players that changed.
    /// </summary>
    public static void SaveInBackground()
    {
        GameData store = Data();
        if (!IsReadOnly)
        {
            Writer.Write(Snapshots.Take(store), SavePath);
        }
    }

    /// <summary>Returns once every save asked for so far is on the disk, or has failed and raised its notice.</summary>
    public static void WaitForSaves() => Writer.WaitForWrites();

    /// <summary>
    /// The save when the game closes: writes the store held in memory, so the flags that wait for the next save are
    /// kept, and returns when every write is done. Nothing is written when no store was read in this run, or when it
    /// holds no player (a first start that was left before a player was made writes no file).
    /// </summary>
    public static void SaveOnQuit()
    {
        if (data != null && data.players.Count > 0)
        {
            Save();
        }
        WaitForSaves();
    }

    public static PlayerPersistable CurrentPlayer() => Data().players[Data().currentPlayerId];

    public static void SetCurrentPlayer(int playerId)
    {
        Data().currentPlayerId = playerId;
        Data().players[playerId].selectedTime = DateTime.Now;
    }

    public static void SetLastSelectedPlayer()
    {
        SetCurrentPlayer(OrderedPlayers()[0].playerId);
        Save();
    }

    /// <summary>All players, the most recently selected first; players selected at the same time keep map order.</summary>
    public static List<PlayerPersistable> OrderedPlayers() =>
        Data().players.Values.OrderByDescending(player => player.selectedTime).ToList();

    public static void CreatePlayer(string name, int avatarID)
    {
        int playerId = MaxPlayerId() + 1;
        Data().players.Add(playerId, new PlayerPersistable(playerId, name, avatarID));
        SetCurrentPlayer(playerId);
        Save();
    }

    public static int MaxPlayerId() => Data().players.Count == 0 ? -1 : Data().players.Values.Max(player => player.playerId);

    public static void RemovePlayer(int playerId)
    {
        Data().players.Remove(playerId);
        Save();
    }

    public static PlayerPersistable GetPlayer(int playerId) => Data().players[playerId];

    /// <summary>
    /// Stores the star total of a level just finished in the current player's record of the current level and
    /// saves in the background: the last total always, the best when it is the first finish or better than before, and the best as
    /// it was just before.
    /// </summary>
    public static void StoreLevelFinish(int stars)
    {
        Dictionary<int, LevelPersistable> levels = CurrentPlayer().categories[ProgressContext.CurrentCategory()].levels;
        int levelNumber = ProgressContext.CurrentLevelNumber();
        LevelPersistable level = levels.TryGetValue(levelNumber, out LevelPersistable? known) ? known : new LevelPersistable();
        level.previousBestStars = level.bestStars;
        level.lastStars = stars;
        if (level.bestStars == 0 || level.bestStars < stars)
        {
            level.bestStars = stars;
        }
        levels[levelNumber] = level;
        // A level ends in the middle of play: its frames must not wait for the file.
        SaveInBackground();
    }

    /// <summary>The current player's record of the current level, or null when the level has not been finished.</summary>
    public static LevelPersistable? CurrentLevelPersistable()
    {
        List<CategoryPersistable> categories = CurrentPlayer().categories;
        int category = ProgressContext.CurrentCategory();
        if (category < 0 || category >= categories.Count)
        {
            return null;
        }
        return categories[category].levels.TryGetValue(ProgressContext.CurrentLevelNumber(), out LevelPersistable? level)
            ? level
            : null;
    }
}
