/*
 * Installs the store on a temporary folder, changes settings and creates a player, then reads both
 * back from disk, so that values held only in memory cannot pass.
 */
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Settings;
using Wobblings.Players;

namespace Wobblings.Tests.Players;

[Collection(GameStateCollection.Name)]
public sealed class SaveDataStartupTests : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void StoreAndSettingsLiveInTheChosenDataFolder()
    {
        string folder = GameRun.InstallStore(_folder.Path);
        // Installing the store must write no file by itself.
        Assert.Empty(Directory.GetFiles(folder));

        Settings.Store.SetString("AppLanguage", "Norsk");
        Settings.Store.SetInt("DebugLevelsUnlocked", 1);
        GameData.CreatePlayer("Ann", 2);

        Assert.Equal(_folder.Path, folder);
        // A second StoredSettings on the same file knows only what the two setters have already
        // written, without a separate save call.
        StoredSettings reread = new(Path.Combine(folder, StoredSettings.FILE_NAME), _ => { });
        Assert.Equal("Norsk", reread.GetString("AppLanguage"));
        Assert.Equal(1, reread.GetInt("DebugLevelsUnlocked"));
        Assert.True(Settings.Store.HasKey("AppLanguage"));
        Assert.Equal("Ann", SaveFileReader.Read(File.ReadAllBytes(_folder.SaveFile)).Store.players[0].name);
    }
}
