/*
 * Runs a copy of the built program twice for each case: once to write a save with a player in it,
 * then headless for 30 frames with something damaged or planted. One theory takes its damages from
 * DamagedContentStartupTests and expects a fallback or a stop; the other takes them from
 * HostileData and expects the game to run. Both filter the data path line out of the errors and
 * require a single remaining line containing the expected fragments.
 */
using System.Text.Json;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Settings;
using Wobblings.Tools;

namespace Wobblings.Tests.Robustness;

/// <summary>
/// The game started as a child starts it, on its first screen, with what that screen reads damaged: the catalogue
/// stops the game cleanly with one developer-log line; the texts, the save and the settings fall back, with one line.
/// </summary>
public sealed class DamagedGameStartTests
{
    /// <summary>
    /// Lines with this prefix are dropped before Assert.Single, so the announcement of the data
    /// folder does not count as a report of damage.
    /// </summary>
    private const string DataPathLine = "Persistent data path: ";

    /// <summary>What the first screen, the category menu, reads: the catalogue, the texts, the save and the settings.</summary>
    private static readonly string[] FirstScreenDamages =
    [
        "a puzzle attribute that is not a number", "a world without its background", "no string tables",
        "a damaged save file", "a damaged settings file",
    ];

    /// <summary>
    /// Each name must be a key of DamagedContentStartupTests.Damages, since the test looks up the
    /// damage, the expected exit and the log fragments there.
    /// </summary>
    public static TheoryData<string> FirstScreenDamageNames() => new(FirstScreenDamages);

    [Theory]
    [MemberData(nameof(FirstScreenDamageNames))]
    public void GameStartedOnItsFirstScreenGivesTheFallbackOrAStopWithOneDeveloperLine(string damage)
    {
        using var program = new ProgramCopy();
        // A player who has played, so that the category menu shows the worlds rather than the first start.
        Assert.Equal(0, program.Run(DamagedContentStartupTests.StartLimit, SaveStressCommand.NAME, "--saves", "1")?.ExitCode);
        (Action<ProgramCopy> apply, bool stops, string[] lineSays) = DamagedContentStartupTests.Damages[damage];
        // The damage comes after the first run, which needs intact content to end with status 0
        // and would otherwise meet the damage itself.
        apply(program);

        var run = program.Run(DamagedContentStartupTests.StartLimit, "--headless", "--bench", "30");

        Assert.True(run.HasValue, $"{damage}: the game did not start and end within {DamagedContentStartupTests.StartLimit.TotalSeconds} s");
        string line = Assert.Single(run.Value.Errors, error => !error.StartsWith(DataPathLine, StringComparison.Ordinal));
        Assert.All(lineSays, said => Assert.Contains(said, line));
        // A damage marked as stopping must end with status 1, any other with 0.
        Assert.Equal(stops ? 1 : 0, run.Value.ExitCode);
    }

    /// <summary>Values and files in the data folder that crashed or hung every start, each with what its one line says.</summary>
    private static readonly Dictionary<string, (Action<ProgramCopy> Plant, string[] LineSays)> HostileData = new()
    {
        ["a player with avatar int.MinValue and a name of 100,000 characters"] = (program => RewriteSave(program, player =>
        {
            // int.MinValue has no positive counterpart in an int, so negating it cannot bring it
            // into range. The game is expected to read it as 0 and to report that in the same line
            // as the shortened name.
            player.avatarID = int.MinValue;
            player.name = new string('x', 100_000);
        }), ["avatarID -2147483648 read as 0", "a name of 100000 characters cut to 16"]),
        ["a stored language that leaves the resources"] = (program => StoreLanguage(program, "../../../etc/passwd"),
            ["\"../../../etc/passwd\" is not one of the game's languages"]),
        ["a stored language the game does not have"] = (program => StoreLanguage(program, "german"), ["\"german\" is not one of"]),
        ["a save file that is a link to /dev/zero"] = (program => Replant(program, GameData.SAVE_FILE_NAME, "a link to /dev/zero"),
            ["save.dat could not be read", "is a link"]),
        ["a save file that is a named pipe"] = (program => Replant(program, GameData.SAVE_FILE_NAME, "a named pipe"),
            ["save.dat could not be read", "the file is empty"]),
        ["a save file of 2 GB"] = (program => Replant(program, GameData.SAVE_FILE_NAME, "a 2 GB sparse file"),
            ["save.dat could not be read", "more than the"]),
        ["a settings file that is a named pipe"] = (program => Replant(program, StoredSettings.FILE_NAME, "a named pipe"),
            [StoredSettings.FILE_NAME + " could not be read"]),
        ["a settings file of 2 GB"] = (program => Replant(program, StoredSettings.FILE_NAME, "a 2 GB sparse file"),
            [StoredSettings.FILE_NAME + " could not be read", "more than the"]),
    };

    public static TheoryData<string> HostileDataNames() => new(HostileData.Keys);

    [Theory]
    [MemberData(nameof(HostileDataNames))]
    public void GameStartedOnHostileDataReachesItsFirstScreenWithOneDeveloperLine(string hostile)
    {
        using var program = new ProgramCopy();
        // A run that gives no result makes the left side null, which differs from 0, so a failed
        // preparation ends the test here.
        Assert.Equal(0, program.Run(DamagedContentStartupTests.StartLimit, SaveStressCommand.NAME, "--saves", "1")?.ExitCode);
        HostileData[hostile].Plant(program);

        var run = program.Run(DamagedContentStartupTests.StartLimit, "--headless", "--bench", "30");

        Assert.True(run.HasValue, $"{hostile}: the game did not start and end within {DamagedContentStartupTests.StartLimit.TotalSeconds} s");
        string line = Assert.Single(run.Value.Errors, error => !error.StartsWith(DataPathLine, StringComparison.Ordinal));
        Assert.All(HostileData[hostile].LineSays, said => Assert.Contains(said, line));
        Assert.Equal(0, run.Value.ExitCode);
        // The exit status alone would not show that the game ran; this text in the output ties
        // success to the 30 frames asked for.
        Assert.Contains("frames 30:", run.Value.Output);
    }

    /// <summary>
    /// Changes the saved player by reading the whole store, applying the change and writing it back
    /// over the same path. Single throws unless the store holds exactly one player, so the
    /// preparatory run must come first.
    /// </summary>
    private static void RewriteSave(ProgramCopy program, Action<PlayerPersistable> change)
    {
        string path = Path.Combine(program.DataFolder, GameData.SAVE_FILE_NAME);
        // The bytes are read in full before the stream below opens the same path with
        // FileMode.Create, which empties the file.
        GameData store = SaveFileReader.Read(File.ReadAllBytes(path)).Store;
        change(store.players.Values.Single());
        using FileStream stream = new(path, FileMode.Create);
        SaveFileWriter.Write(store, stream);
    }

    /// <summary>
    /// Replaces the whole settings file with one holding only the language key, so the stored
    /// language is the one unusual thing the game meets.
    /// </summary>
    private static void StoreLanguage(ProgramCopy program, string language) =>
        File.WriteAllText(Path.Combine(program.DataFolder, StoredSettings.FILE_NAME),
            JsonSerializer.Serialize(new Dictionary<string, string> { [Localizer.APP_LANGUAGE_KEY] = language }));

    /// <summary>
    /// Puts a hostile thing where one of the game's files belongs. The second path is what a link
    /// to an outside file would point at; the kinds used in HostileData ignore it.
    /// </summary>
    private static void Replant(ProgramCopy program, string file, string kind)
    {
        string path = Path.Combine(program.DataFolder, file);
        // The old file has to go first: a link, a pipe or a file opened with CreateNew cannot be
        // made at a path that exists.
        HostileFile.Remove(path);
        HostileFile.Kinds[kind](path, path + ".elsewhere");
    }
}
