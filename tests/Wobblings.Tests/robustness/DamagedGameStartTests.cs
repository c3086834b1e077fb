using Wobblings.Tools;

namespace Wobblings.Tests.Robustness;

/// <summary>
/// The game started as a child starts it, on its first screen, with what that screen reads damaged: the catalogue
/// stops the game cleanly with one developer-log line; the texts, the save and the settings fall back, with one line.
/// </summary>
public sealed class DamagedGameStartTests
{
    private const string DataPathLine = "Persistent data path: ";

    /// <summary>What the first screen, the category menu, reads: the catalogue, the texts, the save and the settings.</summary>
    private static readonly string[] FirstScreenDamages =
    [
        "a puzzle attribute that is not a number", "a world without its background", "no string tables",
        "a damaged save file", "a damaged settings file",
    ];

    public static TheoryData<string> FirstScreenDamageNames() => new(FirstScreenDamages);

    [Theory]
    [MemberData(nameof(FirstScreenDamageNames))]
    public void GameStartedOnItsFirstScreenGivesTheFallbackOrAStopWithOneDeveloperLine(string damage)
    {
        using var program = new ProgramCopy();
        // A player who has played, so that the category menu shows the worlds rather than the first start.
        Assert.Equal(0, program.Run(DamagedContentStartupTests.StartLimit, SaveStressCommand.NAME, "--saves", "1")?.ExitCode);
        (Action<ProgramCopy> apply, bool stops, string[] lineSays) = DamagedContentStartupTests.Damages[damage];
        apply(program);

        var run = program.Run(DamagedContentStartupTests.StartLimit, "--headless", "--bench", "30");

        Assert.True(run.HasValue, $"{damage}: the game did not start and end within {DamagedContentStartupTests.StartLimit.TotalSeconds} s");
        string line = Assert.Single(run.Value.Errors, error => !error.StartsWith(DataPathLine, StringComparison.Ordinal));
        Assert.All(lineSays, said => Assert.Contains(said, line));
        Assert.Equal(stops ? 1 : 0, run.Value.ExitCode);
    }
}
