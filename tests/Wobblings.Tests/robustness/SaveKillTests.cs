/*
 * Starts the save-stress command as a process of its own, kills it after a random delay and checks
 * the save file it leaves, over and over on one folder. RunAndKill returns the lines printed
 * before the kill, and each "saved world" line is taken as the promise of a completed save. The
 * test gathers these promises over all runs, and AssertSaveHolds compares the whole collection
 * with the file after each kill. Progress lost in any later run is therefore noticed too.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Wobblings.Core.Players;
using Wobblings.Core.Resources;
using Wobblings.Tools;
using Xunit.Abstractions;

namespace Wobblings.Tests.Robustness;

/// <summary>
/// The battery runs out mid-save: the game process, saving level after level, is killed outright (SIGKILL) at random
/// moments, again and again on the same data folder. After every kill the save file must load, without needing
/// the backup, and hold every level whose save had completed, with at least the stars it was saved with and the
/// characters balanced up to then. WOBBLINGS_KILLS and WOBBLINGS_KILL_SEED run a longer or another series by hand.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed partial class SaveKillTests : IDisposable
{
    private static readonly int Kills = EnvironmentNumber("WOBBLINGS_KILLS", 16);
    private static readonly int Seed = EnvironmentNumber("WOBBLINGS_KILL_SEED", 9);
    private static readonly TimeSpan FirstSaveLimit = TimeSpan.FromSeconds(20);

    private readonly TemporaryDataFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public SaveKillTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void EveryCompletedSaveSurvivesTheProcessBeingKilled()
    {
        var random = new Random(Seed);
        // Keyed by the world and level numbers as printed, which count from 1, and holding the
        // best stars reported so far.
        Dictionary<(int World, int Level), int> saved = new();
        int savesSeen = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            // Half of the kills come at any moment after the start, even before the first save; half in the thick of saving.
            bool afterFirstSave = kill % 2 == 1;
            // Even runs are killed 150 to 699 ms after their start, odd ones 0 to 399 ms after
            // their first printed line.
            int delay = random.Next(afterFirstSave ? 0 : 150, afterFirstSave ? 400 : 700);
            List<string> lines = RunAndKill(kill, afterFirstSave, delay, out string errors);

            foreach (string line in lines)
            {
                if (SavedLine().Match(line) is { Success: true } match)
                {
                    var level = (Number(match, 1), Number(match, 2));
                    // A level can be saved again with fewer stars, and the file must keep the
                    // best: 3 and then 2 stays 3. A level not seen before starts from 0.
                    saved[level] = Math.Max(saved.GetValueOrDefault(level), Number(match, 3));
                    savesSeen++;
                }
            }
            _output.WriteLine($"kill {kill} after {delay} ms{(afterFirstSave ? " past the first save" : "")}: "
                + $"{lines.Count(line => SavedLine().IsMatch(line))} saves printed, {saved.Count} levels saved so far");
            Assert.True(errors.Length == 0, $"kill {kill}: the process wrote errors: {errors}");
            AssertSaveHolds(saved, savesSeen, kill);
        }
        // Guards against a series that proves nothing: 16 runs must have shown at least 17
        // completed saves.
        Assert.True(savesSeen > Kills, $"only {savesSeen} saves completed over {Kills} runs; the kills came too early to test anything");
    }

    private List<string> RunAndKill(int kill, bool afterFirstSave, int delayMilliseconds, out string errors)
    {
        List<string> lines = [];
        using var firstLine = new ManualResetEventSlim();
        // Each run gets a seed of its own, Seed * 100 + kill, so the default series uses 900 to
        // 915.
        using var process = new Process
        {
            StartInfo = new ProcessStartInfo(DotnetHost.Path)
            {
                ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Wobblings.dll"), SaveStressCommand.NAME,
                    "--data-dir", _folder.Path, "--seed", (Seed * 100 + kill).ToString(CultureInfo.InvariantCulture) },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            },
        };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                return;
            }
            // Output arrives on other threads, so the list is locked here and where it is copied.
            lock (lines)
            {
                lines.Add(e.Data);
            }
            firstLine.Set();
        };
        var errorText = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errorText)
            {
                // The end of the stream comes as null and adds nothing. Line breaks are dropped,
                // since the test asks only whether there was any text.
                errorText.Append(e.Data);
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (afterFirstSave && !firstLine.Wait(FirstSaveLimit))
        {
            process.Kill();
            Assert.Fail($"kill {kill}: no save within {FirstSaveLimit.TotalSeconds} s");
        }
        Thread.Sleep(delayMilliseconds);
        // The process must still be running, or the kill would test nothing. The message is built
        // even when the check passes, and ExitCode throws for a running process, hence the
        // condition inside it.
        Assert.False(process.HasExited, $"kill {kill}: the process ended by itself with status {(process.HasExited ? process.ExitCode : 0)}");
        process.Kill();
        // Waiting without a limit also waits for the redirected output to be read to its end, so
        // the lines copied below are complete.
        process.WaitForExit();
        lock (errorText)
        {
            errors = errorText.ToString();
        }
        lock (lines)
        {
            return [.. lines];
        }
    }

    private void AssertSaveHolds(Dictionary<(int World, int Level), int> saved, int savesSeen, int kill)
    {
        // With no save reported yet nothing has been promised, and there may be no file at all.
        if (saved.Count == 0)
        {
            return;
        }
        List<string> log = [];
        // The sink catches what the loader reports; an empty log is the sign that the file loaded
        // without recovery. The former sink comes back even when loading throws.
        Action<string> previous = DeveloperLog.SetSink(log.Add);
        GameData store;
        try
        {
            store = SaveFileStorage.Load(_folder.SaveFile, numberOfCategories: null);
        }
        finally
        {
            DeveloperLog.SetSink(previous);
        }
        Assert.True(log.Count == 0, $"kill {kill}: the save file needed recovery: {string.Join(" / ", log)}");
        PlayerPersistable player = Assert.Single(store.players.Values);
        foreach (((int world, int level), int stars) in saved)
        {
            // Printed numbers count from 1, the stored ones from 0: world 2 level 5 is
            // categories[1], key 4.
            Assert.True(player.categories[world - 1].levels.TryGetValue(level - 1, out LevelPersistable? record),
                $"kill {kill}: world {world} level {level} was saved but is not in the file");
            Assert.True(record.bestStars >= stars, $"kill {kill}: world {world} level {level} was saved with {stars} stars, the file has {record.bestStars}");
        }
        // Every finished level adds three balanced characters before its save, so the tally counts the saves.
        int tallied = player.balancedCharacters.Values.Sum();
        // Twenty saves need a tally of at least 60. It may be higher, because a kill can fall
        // between a save and the line that reports it.
        Assert.True(tallied >= 3 * savesSeen, $"kill {kill}: {savesSeen} saves completed, but the file tallies only {tallied} characters");
    }

    private static int EnvironmentNumber(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : fallback;

    private static int Number(Match match, int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// The whole line must match, up to its full stop, so a line cut short by the kill is not taken
    /// for a completed save.
    /// </summary>
    [GeneratedRegex(@"^saved world (\d+) level (\d+) stars (\d+)\.$")]
    private static partial Regex SavedLine();
}
