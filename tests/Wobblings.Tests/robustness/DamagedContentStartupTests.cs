using Wobblings.Engine.Settings;
using Wobblings.Sound;

namespace Wobblings.Tests.Robustness;

/// <summary>
/// The game started on its first level with one piece of its content or one of its files damaged. A damaged catalogue or recipe stops the game cleanly (exit status 1, no crash) with one developer-log
/// line that says what is wrong where; a missing string table or a damaged picture, sound, save or settings file
/// leaves the game running on its fallback with one line. The game never hangs.
/// </summary>
public sealed class DamagedContentStartupTests
{
    // Far above a start's few seconds, so only a hang trips it; a machine busy with several test runs has been seen
    // to stretch a start with a rebuilt picture past 90 s.
    internal static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(180);
    private static readonly string[] FirstLevelHeadless = ["play", "--world", "1", "--level", "1", "--headless", "--bench", "30"];
    private static readonly string ParkFill = GameSounds.WorldFolders[0] + GameSounds.FillName;

    internal static readonly Dictionary<string, (Action<ProgramCopy> Damage, bool Stops, string[] LineSays)> Damages = new()
    {
        ["a puzzle attribute that is not a number"] = (program => Replace(program.Resources, "Data/levels.xml",
            "<puzzle numPositions=\"1\" weights=\"1,1\"", "<puzzle numPositions=\"one\" weights=\"1,1\""),
            true, ["<puzzle>", "\"numPositions\"", "\"one\""]),
        ["a world without its background"] = (program => Replace(program.Resources, "Data/levels.xml",
            "<category name=\"_CATEGORY_PARK\" background=\"park\">", "<category name=\"_CATEGORY_PARK\">"),
            true, ["<category>", "\"background\""]),
        ["a recipe that does not exist"] = (program => Replace(program.Resources, "Data/levels.xml",
            "<puzzle customPuzzleId=\"1011\"/>", "<puzzle customPuzzleId=\"9999\"/>"),
            true, ["9999", "level 1"]),
        ["no string tables"] = (program =>
        {
            foreach (string table in Directory.GetFiles(Path.Combine(program.Resources, "Localizable"), "Localizable_*"))
            {
                File.Delete(table);
            }
        }, false, ["Localizable/Localizable_"]),
        ["a damaged picture file"] = (program => WriteGarbage(program.Resources, "Img/teeter_part1-park.png"),
            false, ["teeter_part1-park.png", "built-in picture"]),
        ["a damaged WAV sound file"] = (program => WriteGarbage(program.Resources, $"Sounds/{ParkFill}.wav"),
            false, [ParkFill + ".wav", "generated sound"]),
        ["a damaged OGG sound file"] = (program => WriteGarbage(program.Resources, $"Sounds/{ParkFill}.ogg"),
            false, [ParkFill + ".ogg", "generated sound"]),
        ["a damaged save file"] = (program => WriteGarbage(program.DataFolder, "save.dat"),
            false, ["save.dat could not be read"]),
        ["a damaged settings file"] = (program => WriteGarbage(program.DataFolder, StoredSettings.FILE_NAME),
            false, [StoredSettings.FILE_NAME + " could not be read", "defaults"]),
    };

    public static TheoryData<string> DamageNames() => new(Damages.Keys);

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void DamagedContentGivesItsFallbackOrAStopWithOneDeveloperLine(string damage)
    {
        using var program = new ProgramCopy();
        (Action<ProgramCopy> apply, bool stops, string[] lineSays) = Damages[damage];
        apply(program);

        var run = program.Run(StartLimit, FirstLevelHeadless);

        Assert.True(run.HasValue, $"{damage}: the game did not start and end within {StartLimit.TotalSeconds} s");
        (int exitCode, string output, List<string> errors) = run.Value;
        string line = Assert.Single(errors);
        Assert.All(lineSays, said => Assert.Contains(said, line));
        Assert.Equal(stops ? 1 : 0, exitCode);
        Assert.Equal(!stops, output.Contains("frames 30:", StringComparison.Ordinal));
    }

    [Fact]
    public void UndamagedContentStartsWithoutALogLine()
    {
        using var program = new ProgramCopy();

        var run = program.Run(StartLimit, FirstLevelHeadless);

        Assert.True(run.HasValue);
        Assert.Equal(0, run.Value.ExitCode);
        Assert.Empty(run.Value.Errors);
    }

    private static void Replace(string resources, string file, string text, string replacement)
    {
        string path = Path.Combine(resources, file);
        string content = File.ReadAllText(path);
        Assert.Contains(text, content);
        File.WriteAllText(path, content.Replace(text, replacement, StringComparison.Ordinal));
    }

    private static void WriteGarbage(string folder, string file)
    {
        string path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        byte[] bytes = new byte[3000];
        new Random(file.Length).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);
    }
}
