/*
 * Checks the order in which CacheFolder.Resolve picks a folder: its own environment variable, then
 * the platform's cache location, then a default under the home folder. Variables, platform and
 * home are passed in, so the cases for the three platforms run on any machine.
 */
using Wobblings.Engine.Settings;

namespace Wobblings.Engine.Tests.Settings;

public sealed class CacheFolderTests
{
    private const string Home = "/home/kim";

    /// <summary>
    /// Columns are the override variable, XDG_CACHE_HOME, LOCALAPPDATA, platform and expected
    /// folder. The override is used as it stands, without "Wobblings" added, and an empty one
    /// counts as unset. XDG_CACHE_HOME counts only on Linux and only when absolute.
    /// </summary>
    public static TheoryData<string?, string?, string?, DataFolderPlatform, string> Cases() => new()
    {
        { "/tmp/bench-cache", "/xdg", null, DataFolderPlatform.Linux, "/tmp/bench-cache" },
        { null, "/xdg", null, DataFolderPlatform.Linux, "/xdg/Wobblings" },
        { "", null, null, DataFolderPlatform.Linux, "/home/kim/.cache/Wobblings" },
        { null, "relative/dir", null, DataFolderPlatform.Linux, "/home/kim/.cache/Wobblings" },
        { null, "/xdg", null, DataFolderPlatform.MacOS, "/home/kim/Library/Caches/Wobblings" },
        { null, null, "/users/kim/local", DataFolderPlatform.Windows, "/users/kim/local/Wobblings/cache" },
        { null, null, null, DataFolderPlatform.Windows, "/home/kim/AppData/Local/Wobblings/cache" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_variable_beats_the_platforms_cache_folder(string? variable, string? xdgCacheHome, string? localAppData,
        DataFolderPlatform platform, string expected)
    {
        Dictionary<string, string?> environment = new()
        {
            [CacheFolder.ENVIRONMENT_VARIABLE] = variable,
            ["XDG_CACHE_HOME"] = xdgCacheHome,
            ["LOCALAPPDATA"] = localAppData,
        };

        // Path.Combine may join with a backslash on Windows, so separators are evened out before
        // comparing.
        Assert.Equal(expected, CacheFolder.Resolve(name => environment.GetValueOrDefault(name), platform, Home).Replace('\\', '/'));
    }
}
