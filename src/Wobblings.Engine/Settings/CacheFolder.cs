namespace Wobblings.Engine.Settings;

/// <summary>
/// Where the game keeps what it can make again (rasterised pictures): the folder named by WOBBLINGS_CACHE_DIR,
/// else the platform's per-user cache folder. Deleting it changes nothing but how long the next start takes.
/// </summary>
public static class CacheFolder
{
    public const string ENVIRONMENT_VARIABLE = "WOBBLINGS_CACHE_DIR";

    public static string Resolve() =>
        Resolve(Environment.GetEnvironmentVariable, DataFolder.CurrentPlatform(), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(Func<string, string?> environment, DataFolderPlatform platform, string home)
    {
        string? chosen = environment(ENVIRONMENT_VARIABLE);
        if (!string.IsNullOrEmpty(chosen))
        {
            return Path.GetFullPath(chosen);
        }
        switch (platform)
        {
            case DataFolderPlatform.Windows:
                string? localAppData = environment("LOCALAPPDATA");
                string local = string.IsNullOrEmpty(localAppData) ? Path.Combine(home, "AppData", "Local") : localAppData;
                return Path.Combine(local, DataFolder.APPLICATION_FOLDER, "cache");
            case DataFolderPlatform.MacOS:
                return Path.Combine(home, "Library", "Caches", DataFolder.APPLICATION_FOLDER);
            default:
                // As with the data folder, a relative XDG_CACHE_HOME is to be ignored.
                string? cacheHome = environment("XDG_CACHE_HOME");
                string root = !string.IsNullOrEmpty(cacheHome) && Path.IsPathRooted(cacheHome) ? cacheHome : Path.Combine(home, ".cache");
                return Path.Combine(root, DataFolder.APPLICATION_FOLDER);
        }
    }
}
