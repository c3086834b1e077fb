using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Core.Resources;
using Wobblings.Engine.Settings;

namespace Wobblings.Players;

/// <summary>Points the player store and the stored settings at the data folder, before anything reads them.</summary>
public static class SaveDataStartup
{
    /// <param name="dataDirOption">The folder given with <c>--data-dir</c>, or null.</param>
    /// <returns>The data folder in use. Nothing is read or written yet.</returns>
    public static string Install(string? dataDirOption)
    {
        string folder = DataFolder.Resolve(dataDirOption);
        GameData.DataFolder = folder;
        SaveNotices.Reset();
        Settings.Store = new StoredSettingsStore(new StoredSettings(Path.Combine(folder, StoredSettings.FILE_NAME), DeveloperLog.Write));
        return folder;
    }
}
