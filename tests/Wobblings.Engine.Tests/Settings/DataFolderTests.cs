/*
 * Checks where DataFolder.Resolve places saved data: a given option wins over the environment
 * variable, which wins over the platform's folder. The lookup function stands in for the process
 * environment, so settings on the test machine have no influence.
 */
using Wobblings.Engine.Settings;

namespace Wobblings.Engine.Tests.Settings;

public sealed class DataFolderTests
{
    private const string Home = "/home/kim";

    /// <summary>
    /// Columns are option, override variable, XDG_DATA_HOME, platform and expected folder. Empty
    /// text counts as not given, so an empty option falls through to the variable. A relative
    /// XDG_DATA_HOME is passed over, and macOS ignores even an absolute one.
    /// </summary>
    public static TheoryData<string?, string?, string?, DataFolderPlatform, string> Cases() => new()
    {
        { "/tmp/second-copy", "/env/dir", "/xdg", DataFolderPlatform.Linux, "/tmp/second-copy" },
        { null, "/env/dir", "/xdg", DataFolderPlatform.Linux, "/env/dir" },
        { "", "/env/dir", null, DataFolderPlatform.Linux, "/env/dir" },
        { null, null, "/xdg", DataFolderPlatform.Linux, "/xdg/Wobblings" },
        { null, null, null, DataFolderPlatform.Linux, "/home/kim/.local/share/Wobblings" },
        { null, "", "", DataFolderPlatform.Linux, "/home/kim/.local/share/Wobblings" },
        { null, null, "relative/dir", DataFolderPlatform.Linux, "/home/kim/.local/share/Wobblings" },
        { null, null, "/xdg", DataFolderPlatform.MacOS, "/home/kim/Library/Application Support/Wobblings" },
        { null, null, null, DataFolderPlatform.Windows, "/home/kim/AppData/Local/Wobblings" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OptionBeatsEnvironmentBeatsThePlatformFolder(string? option, string? variable, string? xdgDataHome,
        DataFolderPlatform platform, string expected)
    {
        // LOCALAPPDATA is missing here, so the Windows case falls back to AppData/Local under the
        // home folder; the next test covers the set variable.
        Dictionary<string, string?> environment = new()
        {
            [DataFolder.ENVIRONMENT_VARIABLE] = variable,
            ["XDG_DATA_HOME"] = xdgDataHome,
        };

        Assert.Equal(expected, DataFolder.Resolve(option, name => environment.GetValueOrDefault(name), platform, Home));
    }

    [Fact]
    public void WindowsUsesTheLocalApplicationDataFolder()
    {
        string folder = DataFolder.Resolve(null, name => name == "LOCALAPPDATA" ? "/users/kim/local" : null, DataFolderPlatform.Windows, Home);

        Assert.Equal(Path.Combine("/users/kim/local", "Wobblings"), folder);
    }

    [Fact]
    public void RelativeFoldersAreMadeAbsolute()
    {
        // A relative option is resolved against the current directory, unlike a relative
        // XDG_DATA_HOME, which is dropped.
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves", _ => null, DataFolderPlatform.Linux, Home));
    }
}
