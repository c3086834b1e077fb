using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Core.Resources;
using Wobblings.Files;

namespace Wobblings.Core.Tests.Players;

/// <summary>
/// A fresh data folder, a catalogue of five worlds, in-memory settings and a captured developer log for one
/// test; everything is put back afterwards.
/// </summary>
public sealed class SaveDataContext : IDisposable
{
    public const int NumberOfCategories = 5;

    private readonly Action<string> _previousSink;
    private readonly ISettingsStore _previousSettings;

    public SaveDataContext()
    {
        Folder = Path.Combine(Path.GetTempPath(), "wobblings-save-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        GameData.DataFolder = Folder;
        ProgressContext.NumberOfCategories = () => NumberOfCategories;
        ProgressContext.CurrentCategory = () => CurrentCategory;
        ProgressContext.CurrentLevelNumber = () => CurrentLevelNumber;
        _previousSettings = Settings.Store;
        Settings.Store = new MemorySettingsStore();
        _previousSink = DeveloperLog.SetSink(Log.Add);
        SaveNotices.Reset();
    }

    public string Folder { get; }

    public string SavePath => Path.Combine(Folder, GameData.SAVE_FILE_NAME);

    public string BackupPath => SavePath + SaveFileStorage.BACKUP_SUFFIX;

    public List<string> Log { get; } = [];

    public int CurrentCategory { get; set; }

    public int CurrentLevelNumber { get; set; }

    /// <summary>The files of the data folder by name, for checking what a load or save left behind.</summary>
    public IReadOnlyList<string> FileNames() =>
        Directory.GetFiles(Folder).Select(Path.GetFileName).Where(name => name != FolderLock.FILE_NAME).Order(StringComparer.Ordinal).ToList()!;

    public void Dispose()
    {
        DeveloperLog.SetSink(_previousSink);
        Settings.Store = _previousSettings;
        SaveFileStorage.BeforeReplace = null;
        GameData.DataFolder = null;
        SaveNotices.Reset();
        Directory.Delete(Folder, recursive: true);
    }
}
