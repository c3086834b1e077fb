using Microsoft.Data.Sqlite;
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Settings;
using Wobblings.Files;
using Wobblings.History;

namespace Wobblings.Tools;

/// <summary>
/// What the developer commands on the play history read: the save file's players and the history file of a data
/// folder, both only read, and the players a <c>--player NAME</c> names.
/// </summary>
public sealed class HistorySource
{
    public const string PLAYER_OPTION = "--player";

    private HistorySource(string folder, GameData store)
    {
        Folder = folder;
        Store = store;
    }

    public string Folder { get; }

    public GameData Store { get; }

    public string DatabasePath => Path.Combine(Folder, HistoryDatabase.FILE_NAME);

    /// <summary>The save file of the folder; null with a line on <paramref name="error"/> when it cannot be read.</summary>
    public static HistorySource? Open(string? dataDirOption, string command, TextWriter error)
    {
        string folder = GameRun.InstallStore(dataDirOption);
        string savePath = Path.Combine(folder, GameData.SAVE_FILE_NAME);
        try
        {
            byte[]? save = SafeFile.ReadAll(savePath, SaveFileStorage.MAX_SAVE_BYTES);
            if (save == null)
            {
                return new HistorySource(folder, new GameData());
            }
            return new HistorySource(folder, SaveFileReader.Read(save, DataManager.NumberOfCategories()).Store);
        }
        catch (Exception e) when (e is SaveFileException or IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"{command}: cannot read {savePath}: {e.Message}");
            return null;
        }
    }

    /// <summary>The players called <paramref name="name"/> (exactly, as typed), or every player for null.</summary>
    public List<PlayerPersistable> Players(string? name) =>
        Store.players.Values.Where(player => name == null || player.name == name).OrderBy(player => player.playerId).ToList();

    /// <summary>Reads the history file; an absent file reads as empty. Throws what <see cref="HistoryDatabase.OpenForReading"/> throws.</summary>
    public T Read<T>(Func<HistoryDatabase, T> read, T whenAbsent)
    {
        if (!SafeFile.IsPresent(DatabasePath))
        {
            return whenAbsent;
        }
        using HistoryDatabase database = HistoryDatabase.OpenForReading(DatabasePath);
        return read(database);
    }

    /// <summary>Whether a failure reading the history file is one a command reports in a line instead of crashing.</summary>
    public static bool IsReadFailure(Exception e) => e is SqliteException or HistoryVersionException or IOException or UnauthorizedAccessException;
}
