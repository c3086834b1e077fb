namespace Wobblings.Engine.Settings;

/// <summary>
/// Where the game keeps what it writes (the save file, the stored settings): the folder given by
/// <c>--data-dir DIR</c>, else by the environment variable WOBBLINGS_DATA_DIR, else the platform's per-user data
/// folder, so that tests and a second copy of the game never touch a player's real files.
/// </summary>
public static class DataFolder
{
    public const string OPTION = "--data-dir";
    public const string ENVIRONMENT_VARIABLE = "WOBBLINGS_DATA_DIR";
    public const string APPLICATION_FOLDER = "Wobblings";

    public static string Resolve(string? option) =>
        Resolve(option, Environment.GetEnvironmentVariable, CurrentPlatform(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? option, Func<string, string?> environment, DataFolderPlatform platform, string home)
    {
        if (!string.IsNullOrEmpty(option))
        {
            return Path.GetFullPath(option);
        }
        string? chosen = environment(ENVIRONMENT_VARIABLE);
        if (!string.IsNullOrEmpty(chosen))
        {
            return Path.GetFullPath(chosen);
        }
        return Path.Combine(PlatformDataHome(environment, platform, home), APPLICATION_FOLDER);
    }

    public static DataFolderPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DataFolderPlatform.Windows
        : OperatingSystem.IsMacOS() ? DataFolderPlatform.MacOS
        : DataFolderPlatform.Linux;

    private static string PlatformDataHome(Func<string, string?> environment, DataFolderPlatform platform, string home)
    {
        switch (platform)
        {
            case DataFolderPlatform.Windows:
                string? localAppData = environment("LOCALAPPDATA");
                return string.IsNullOrEmpty(localAppData) ? Path.Combine(home, "AppData", "Local") : localAppData;
            case DataFolderPlatform.MacOS:
                return Path.Combine(home, "Library", "Application Support");
            default:
                // XDG says a relative XDG_DATA_HOME is to be ignored.
                string? dataHome = environment("XDG_DATA_HOME");
                return !string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome) ? dataHome : Path.Combine(home, ".local", "share");
        }
    }
}
