/*
 * Checks the save-dump command, which reads a save file and prints it as JSON, by running it in
 * process with captured streams. The file comes from a store saved by the test, from a fixture, or
 * from damaged bytes written into a temporary folder. Status 0 goes with JSON on the output
 * stream, 1 with a file that cannot be read and 2 with wrong arguments. The failure tests also
 * check that the command leaves the folder as it found it.
 */
using System.Text.Json;
using Wobblings.Core.Players;
using Wobblings.Launcher;

namespace Wobblings.Tests.Tools;

[Collection(GameStateCollection.Name)]
public sealed class SaveDumpCommandTests : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void DumpsTheCurrentSaveFileOfTheDataFolder()
    {
        _folder.WithStore();
        GameData.CreatePlayer("Åsa", 12);
        // The player created last becomes the current one, so the level, character and property
        // set below belong to Bo, whose id is 1.
        GameData.CreatePlayer("Bo", 3);
        GameData.CurrentPlayer().categories[2].levels[1] = new LevelPersistable { lastStars = 4, bestStars = 7, previousBestStars = 7, badgeShown = true };
        GameData.CurrentPlayer().AddBalancedCharacter(9);
        GameData.CurrentPlayer().SetBoolProperty("SoundOff", true);
        GameData.Save();
        // Ends the run that wrote the file before the command starts, so the dump has to come from
        // the saved file.
        GameRun.Reset();

        int status = CommandLine.Run(["save-dump", "--data-dir", _folder.Path], _output, _error);

        Assert.Equal(0, status);
        Assert.Equal("", _error.ToString());
        JsonElement dump = JsonDocument.Parse(_output.ToString()).RootElement;
        Assert.Equal(_folder.SaveFile, dump.GetProperty("file").GetString());
        Assert.Equal(1, dump.GetProperty("currentPlayerId").GetInt32());
        JsonElement[] players = dump.GetProperty("players").EnumerateArray().ToArray();
        Assert.Equal([(0, "Åsa", 12), (1, "Bo", 3)],
            players.Select(p => (p.GetProperty("playerId").GetInt32(), p.GetProperty("name").GetString(), p.GetProperty("avatarID").GetInt32())));
        JsonElement bo = players[1];
        Assert.Equal(5, bo.GetProperty("categories").GetArrayLength());
        // Categories are an array read by position, but levels are an object keyed by the level
        // index as text, so levels[1] is found under "1".
        JsonElement level = bo.GetProperty("categories")[2].GetProperty("levels").GetProperty("1");
        Assert.Equal((4, 7, 7, true), (level.GetProperty("lastStars").GetInt32(), level.GetProperty("bestStars").GetInt32(),
            level.GetProperty("previousBestStars").GetInt32(), level.GetProperty("badgeShown").GetBoolean()));
        Assert.Equal(1, bo.GetProperty("balancedCharacters").GetProperty("9").GetInt32());
        // The property was set as a boolean but is dumped as the string "true", not as a JSON
        // boolean.
        Assert.Equal("true", bo.GetProperty("properties").GetProperty("SoundOff").GetString());
        Assert.True(DateTime.Parse(bo.GetProperty("selectedTime").GetString()!, null, System.Globalization.DateTimeStyles.RoundtripKind) > DateTime.Now.AddMinutes(-5));
        // Looks at the raw text because the parser would also accept an escaped form of the
        // letter; the name must be printed as it is written.
        Assert.Contains("\"Åsa\"", _output.ToString());
        Assert.Empty(dump.GetProperty("repairs").EnumerateArray());
    }

    [Fact]
    public void DumpsTheReferenceFileOfTheRuntimeSerializer()
    {
        string reference = Path.Combine(AppContext.BaseDirectory, "fixtures", "reference-save.dat");

        int status = CommandLine.Run(["save-dump", reference], _output, _error);

        Assert.Equal(0, status);
        JsonElement dump = JsonDocument.Parse(_output.ToString()).RootElement;
        Assert.Equal(3, dump.GetProperty("currentPlayerId").GetInt32());
        Assert.Equal(["Ann", "Björn ★", "Cleo"], dump.GetProperty("players").EnumerateArray().Select(p => p.GetProperty("name").GetString()));
        JsonElement ann = dump.GetProperty("players")[0];
        // The first 27 characters hold the date, the time and seven decimals; anything after them,
        // such as a zone offset, is left out of the comparison.
        Assert.Equal("2024-05-06T07:08:09.0000000", ann.GetProperty("selectedTime").GetString()![..27]);
        Assert.Equal(9, ann.GetProperty("categories")[0].GetProperty("levels").GetProperty("0").GetProperty("bestStars").GetInt32());
        Assert.Equal(2, ann.GetProperty("balancedCharacters").GetProperty("4").GetInt32());
    }

    /// <summary>
    /// The damage is an empty file, a short run of bytes that does not make a whole save, and two
    /// letters of plain text.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 5, 1 })]
    [InlineData(new byte[] { (byte)'h', (byte)'i' })]
    public void DamagedFileGivesOneErrorLineAndStatusOneAndIsLeftAsItWas(byte[] damaged)
    {
        File.WriteAllBytes(_folder.SaveFile, damaged);

        int status = CommandLine.Run(["save-dump", _folder.SaveFile], _output, _error);

        Assert.Equal(1, status);
        Assert.Equal("", _output.ToString());
        string error = _error.ToString();
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"save-dump: cannot read {_folder.SaveFile}: ", error);
        Assert.Equal(damaged, File.ReadAllBytes(_folder.SaveFile));
        // The damaged file must remain the only one in the folder, so the command may not put a
        // backup or a repaired copy beside it.
        Assert.Equal([_folder.SaveFile], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void MissingFileGivesOneErrorLineAndStatusOne()
    {
        int status = CommandLine.Run(["save-dump", "--data-dir", _folder.Path], _output, _error);

        Assert.Equal(1, status);
        Assert.Single(_error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Asking for a save that is not there must not create one.
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    /// <summary>
    /// Two files at once, an unknown option, and an option without its value.
    /// </summary>
    [Theory]
    [InlineData("a.dat", "b.dat")]
    [InlineData("--verbose")]
    [InlineData("--data-dir")]
    public void WrongArgumentsGiveUsageStatus(params string[] args)
    {
        Assert.Equal(2, CommandLine.Run(["save-dump", .. args], _output, _error));
        Assert.Contains("save-dump: ", _error.ToString());
    }
}
