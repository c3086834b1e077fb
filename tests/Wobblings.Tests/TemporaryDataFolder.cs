using Wobblings.Core.Localisation;
using Wobblings.Core.Players;

namespace Wobblings.Tests;

/// <summary>A data folder of its own for one test, with the store, settings and catalogue size put back afterwards.</summary>
public sealed class TemporaryDataFolder : IDisposable
{
    private readonly ISettingsStore _previousSettings = Settings.Store;
    private readonly Func<int> _previousNumberOfCategories = ProgressContext.NumberOfCategories;

    public TemporaryDataFolder()
    {
        Directory.CreateDirectory(Path);
        ProgressContext.NumberOfCategories = () => 5;
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wobblings-game-tests-" + Guid.NewGuid().ToString("N"));

    public string SaveFile => System.IO.Path.Combine(Path, GameData.SAVE_FILE_NAME);

    public void Dispose()
    {
        Settings.Store = _previousSettings;
        ProgressContext.NumberOfCategories = _previousNumberOfCategories;
        GameData.DataFolder = null;
        Directory.Delete(Path, recursive: true);
    }
}
