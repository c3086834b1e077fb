namespace Wobblings.Tests;

/// <summary>A data folder of its own for one test; disposing it resets the run that used it and deletes the folder.</summary>
public sealed class TemporaryDataFolder : IDisposable
{
    public TemporaryDataFolder()
    {
        Directory.CreateDirectory(Path);
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wobblings-game-tests-" + Guid.NewGuid().ToString("N"));

    public string SaveFile => System.IO.Path.Combine(Path, Core.Players.GameData.SAVE_FILE_NAME);

    /// <summary>Points the player store and the settings at this folder, as a command that opens no screen does.</summary>
    public TemporaryDataFolder WithStore()
    {
        GameRun.InstallStore(Path);
        return this;
    }

    public void Dispose()
    {
        GameRun.Reset();
        Directory.Delete(Path, recursive: true);
    }
}
