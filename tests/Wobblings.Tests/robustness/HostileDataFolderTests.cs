/*
 * Plants each kind from HostileFile, or a link, at the paths the game uses and then loads, saves
 * or dumps through them. The outside file lies in a folder of its own, and its bytes are compared
 * at the end to show that no write followed a link. Log lines are collected in _log, through the
 * developer log's sink or by passing its Add method to StoredSettings. xUnit makes a new instance
 * for each theory row, so every row gets fresh folders and an empty log.
 */
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Core.Resources;
using Wobblings.Engine.Settings;
using Wobblings.Files;
using Wobblings.Launcher;
using Wobblings.Players;

namespace Wobblings.Tests.Robustness;

/// <summary>
/// The save file, the settings file and the save inspector meet the hostile things of <see cref="HostileFile"/> where
/// their files should be: none hangs, none reads or writes through a link, each says what it found in one line, and
/// the next write leaves a regular file in place of the hostile one.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class HostileDataFolderTests : IDisposable
{
    /// <summary>
    /// Applies to the first read only, where a pipe or an endless device could block; the writes
    /// that follow are not timed.
    /// </summary>
    private const int HangLimitSeconds = 20;

    private readonly TemporaryDataFolder _folder = new();
    private readonly string _outsideFolder = Path.Combine(Path.GetTempPath(), "wobblings-outside-" + Guid.NewGuid().ToString("N"));
    private readonly string _outside;
    private readonly List<string> _log = [];
    private readonly Action<string> _previousSink;

    public HostileDataFolderTests()
    {
        _outside = HostileFile.MakeOutsideFile(_outsideFolder);
        // The sink is shared static state, so the previous one is kept here and put back in
        // Dispose for the tests that run later.
        _previousSink = DeveloperLog.SetSink(_log.Add);
        SaveNotices.Reset();
    }

    private string SettingsPath => Path.Combine(_folder.Path, StoredSettings.FILE_NAME);

    private string BackupPath => _folder.SaveFile + SaveFileStorage.BACKUP_SUFFIX;

    public void Dispose()
    {
        DeveloperLog.SetSink(_previousSink);
        SaveNotices.Reset();
        _folder.Dispose();
        Directory.Delete(_outsideFolder, recursive: true);
    }

    public static TheoryData<string> Kinds() => HostileFile.Names();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void HostileSaveFileIsKeptAsideAndTheNextSavesWriteRegularFiles(string kind)
    {
        // The hostile thing must be in place before the store is set up and loaded, so that the
        // first load meets it.
        HostileFile.Kinds[kind](_folder.SaveFile, _outside);
        _folder.WithStore();

        int loaded = HostileFile.WithinSeconds(HangLimitSeconds, "loading the store", () => GameData.Data().players.Count);
        GameData.CreatePlayer("Ann", 3);
        // A second player makes one save follow another, after which both the save and its backup
        // are checked to be regular files.
        GameData.CreatePlayer("Ben", 4);

        Assert.Equal(0, loaded);
        // The log covers the load and both saves, so a further message from either save would fail
        // this too.
        Assert.Contains("could not be read", Assert.Single(_log));
        // Exactly one entry with the damaged suffix may exist: the hostile thing is set aside
        // once, and the later saves add no more.
        Assert.Single(Directory.GetFileSystemEntries(_folder.Path, GameData.SAVE_FILE_NAME + SaveFileStorage.DAMAGED_SUFFIX + "*"));
        Assert.Equal((SafeFileKind.File, SafeFileKind.File), (SafeFile.KindOf(_folder.SaveFile), SafeFile.KindOf(BackupPath)));
        Assert.Equal(["Ann", "Ben"], SaveFileReader.Read(File.ReadAllBytes(_folder.SaveFile)).Store.players.Values.Select(player => player.name));
        Assert.Equal(HostileFile.OutsideBytes, File.ReadAllBytes(_outside));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void HostileSettingsFileGivesTheDefaultsAndIsReplacedByARegularFile(string kind)
    {
        HostileFile.Kinds[kind](SettingsPath, _outside);
        var settings = new StoredSettings(SettingsPath, _log.Add);

        string language = HostileFile.WithinSeconds(HangLimitSeconds, "reading the settings", () => settings.GetString(Localizer.APP_LANGUAGE_KEY));
        settings.SetString(Localizer.APP_LANGUAGE_KEY, "German");

        Assert.Equal("", language);
        Assert.Contains("could not be read", Assert.Single(_log));
        Assert.Equal(SafeFileKind.File, SafeFile.KindOf(SettingsPath));
        // A new instance has to read the file, so this proves that the value reached the disk and
        // not just the first object's memory.
        Assert.Equal("German", new StoredSettings(SettingsPath, _log.Add).GetString(Localizer.APP_LANGUAGE_KEY));
        Assert.Equal(HostileFile.OutsideBytes, File.ReadAllBytes(_outside));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void SaveDumpOfAHostileFileSaysSoInOneLine(string kind)
    {
        HostileFile.Kinds[kind](_folder.SaveFile, _outside);
        var output = new StringWriter();
        var error = new StringWriter();

        int status = HostileFile.WithinSeconds(HangLimitSeconds, "save-dump", () => CommandLine.Run(["save-dump", _folder.SaveFile], output, error));

        Assert.Equal(1, status);
        // Splitting drops empty entries, so the line's closing newline does not count as a second
        // line.
        Assert.Contains("cannot read", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal("", output.ToString());
    }

    /// <summary>
    /// The names cover the final files, the temporary files and the save's backup, because a link
    /// at any of these paths could redirect a write.
    /// </summary>
    [Theory]
    [InlineData("save.dat.tmp")]
    [InlineData("save.dat.bak")]
    [InlineData("save.dat")]
    [InlineData("settings.json.tmp")]
    [InlineData("settings.json")]
    public void LinkPlantedWhereTheGameWritesIsNeverWrittenThrough(string name)
    {
        File.CreateSymbolicLink(Path.Combine(_folder.Path, name), _outside);
        _folder.WithStore();

        GameData.CreatePlayer("Ann", 3);
        GameData.CreatePlayer("Ben", 4);
        Settings.Store.SetString(Localizer.APP_LANGUAGE_KEY, "Danish");
        // Both stores are written twice, so the paths are used again after the planted link has
        // been met; the last value must be the one read back.
        Settings.Store.SetString(Localizer.APP_LANGUAGE_KEY, "Swedish");

        Assert.Equal(HostileFile.OutsideBytes, File.ReadAllBytes(_outside));
        Assert.Equal((SafeFileKind.File, SafeFileKind.File, SafeFileKind.File),
            (SafeFile.KindOf(_folder.SaveFile), SafeFile.KindOf(BackupPath), SafeFile.KindOf(SettingsPath)));
        Assert.Equal(2, SaveFileReader.Read(File.ReadAllBytes(_folder.SaveFile)).Store.players.Count);
        Assert.Equal("Swedish", new StoredSettings(SettingsPath, _log.Add).GetString(Localizer.APP_LANGUAGE_KEY));
    }
}
