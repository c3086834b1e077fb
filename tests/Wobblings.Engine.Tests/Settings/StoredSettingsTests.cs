/*
 * Checks that StoredSettings keeps its values in a file, survives missing, damaged and unwritable
 * files, and reports trouble through the log callback instead of throwing. xUnit makes a new
 * instance of the class for each test, so every test has its own folder name and an empty log. A
 * restart is played by opening a second StoredSettings on the same path.
 */
using Wobblings.Engine.Settings;

namespace Wobblings.Engine.Tests.Settings;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wobblings-settings-tests-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];

    private string FilePath => Path.Combine(_folder, StoredSettings.FILE_NAME);

    public void Dispose()
    {
        // Some tests never create the folder, and Directory.Delete throws when it is missing.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void ValuesSurviveARestartAndEachChangeIsWrittenWholeWithoutLeftovers()
    {
        StoredSettings settings = new(FilePath, _log.Add);
        // Quotes and an equals sign would break a format that does not escape its values. The
        // folder does not exist yet either, so the first change has to create it.
        settings.SetString("AppLanguage", "Suomi \"quoted\"=x");
        settings.SetInt("DebugLevelsUnlocked", 1);
        settings.SetInt("DebugOnePuzzlePerLevel", -7);

        StoredSettings restarted = new(FilePath, _log.Add);

        Assert.Equal("Suomi \"quoted\"=x", restarted.GetString("AppLanguage"));
        Assert.Equal(1, restarted.GetInt("DebugLevelsUnlocked"));
        Assert.Equal(-7, restarted.GetInt("DebugOnePuzzlePerLevel"));
        Assert.True(restarted.HasKey("AppLanguage"));
        // Nothing but the settings file may remain, so a helper file used while writing must be
        // gone.
        Assert.Equal([StoredSettings.FILE_NAME], Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.Empty(_log);
    }

    [Fact]
    public void MissingFileGivesDefaultsQuietlyAndIsNotWrittenByReading()
    {
        StoredSettings settings = new(FilePath, _log.Add);

        Assert.Equal("", settings.GetString("AppLanguage"));
        Assert.Equal("German", settings.GetString("AppLanguage", "German"));
        Assert.Equal(3, settings.GetInt("DebugLevelsUnlocked", 3));
        Assert.False(settings.HasKey("AppLanguage"));
        // Reading defaults must not even create the folder.
        Assert.False(Directory.Exists(_folder));
        Assert.Empty(_log);
    }

    /// <summary>
    /// Empty, cut off, and valid JSON of the wrong shape. The last case is an object, but its value
    /// is a bare number instead of text, so the file counts as damaged and GetInt gives 0, not 1.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"AppLanguage\": \"Dan")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"DebugLevelsUnlocked\": 1}")]
    public void DamagedFileGivesDefaultsAndOneLogLineAndIsReplacedByTheNextChange(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, content);
        StoredSettings settings = new(FilePath, _log.Add);

        Assert.Equal(0, settings.GetInt("DebugLevelsUnlocked"));
        Assert.False(settings.HasKey("AppLanguage"));
        Assert.Contains("could not be read", Assert.Single(_log));

        settings.SetString("AppLanguage", "Dansk");
        Assert.Equal("Dansk", new StoredSettings(FilePath, _log.Add).GetString("AppLanguage"));
        // The new instance above shares this log, so a single line means that the rewritten file
        // was read without complaint.
        Assert.Single(_log);
    }

    [Fact]
    public void TextThatIsNotANumberReadsAsTheDefaultNumber()
    {
        StoredSettings settings = new(FilePath, _log.Add);
        // Text and numbers share the same keys, so a number can be asked of a key that holds other
        // text.
        settings.SetString("DebugLevelsUnlocked", "yes");

        Assert.Equal(5, settings.GetInt("DebugLevelsUnlocked", 5));
    }

    [Fact]
    public void UnwritableFolderKeepsTheChangeInMemoryAndSaysSo()
    {
        Directory.CreateDirectory(_folder);
        // An ordinary file where a folder is needed makes the write fail whatever rights the user
        // running the test has.
        string blocked = Path.Combine(_folder, "file-not-folder");
        File.WriteAllText(blocked, "");
        StoredSettings settings = new(Path.Combine(blocked, StoredSettings.FILE_NAME), _log.Add);

        settings.SetInt("DebugLevelsUnlocked", 1);

        // The failed write neither throws nor undoes the change; it lasts as long as this
        // instance.
        Assert.Equal(1, settings.GetInt("DebugLevelsUnlocked"));
        Assert.Contains("could not be written", Assert.Single(_log));
    }
}
