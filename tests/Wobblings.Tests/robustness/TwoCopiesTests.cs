/*
 * Keeps two slots filled with save-stress processes on one data folder while a background task
 * reads the save file without pause. The main loop replaces copies that have ended and kills a
 * copy that has been saving long enough, which frees the folder for another. Each Copy gathers
 * what its process printed, and SnapshotReader stops at the first snapshot that is broken or shows
 * less progress than the last. Once the copies and the reader have stopped, the test compares the
 * printed saves with the final file.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Wobblings.Core.Players;
using Wobblings.Tools;
using Xunit.Abstractions;

namespace Wobblings.Tests.Robustness;

/// <summary>
/// Two copies of the game on one data folder, for half a minute: two save-stress processes started side by side,
/// each started again soon after it ends, and the one that saves killed outright every few seconds so that the folder
/// passes from one to the other. Meanwhile every snapshot of save.dat that can be read is read. No snapshot may be
/// partial, progress may never go back from one snapshot to the next, a copy that cannot have the folder must say so
/// and save nothing, and every save a copy reported must be in the final file.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed partial class TwoCopiesTests : IDisposable
{
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(32);
    /// <summary>
    /// Counted from the start of the process, and applied only once it has printed a save.
    /// </summary>
    private static readonly TimeSpan WriterLife = TimeSpan.FromSeconds(5);

    // A copy that found the folder in use is started again only this long after its start, to spare the machine.
    private static readonly TimeSpan RestartAfter = TimeSpan.FromSeconds(2.5);

    private readonly TemporaryDataFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public TwoCopiesTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TwoCopiesOnOneFolderNeverLoseProgressOrLeaveAPartialSaveFile()
    {
        var copies = new Copy?[2];
        // Holds each copy taken out of its slot, so that its saves and exit code can be checked at
        // the end.
        var finished = new List<Copy>();
        var snapshots = new SnapshotReader(_folder.SaveFile);
        // The reader starts before the first copy so that it also sees the save file appear.
        Task reading = Task.Run(snapshots.Run);
        var clock = Stopwatch.StartNew();
        int started = 0;
        try
        {
            while (clock.Elapsed < Duration)
            {
                for (int slot = 0; slot < copies.Length; slot++)
                {
                    Copy? copy = copies[slot];
                    // A copy that ended early keeps its slot until it is old enough: one refused
                    // after 0.4 s is replaced at the first pass after 2.5 s.
                    if (copy is { HasEnded: true } && copy.Age < RestartAfter)
                    {
                        continue;
                    }
                    // A running copy that has not saved yet is left alone, however old it is. For
                    // one that has already ended, Kill only records the exit code and releases the
                    // process.
                    if (copy != null && (copy.HasEnded || (copy.SavesPrinted > 0 && copy.Age > WriterLife)))
                    {
                        copy.Kill();
                        finished.Add(copy);
                        copy = null;
                    }
                    // Fills a slot that is empty at the start or was cleared just above. The
                    // running number is also the seed of the new process.
                    copies[slot] = copy ?? new Copy(_folder.Path, started++);
                }
                Thread.Sleep(50);
            }
        }
        finally
        {
            // Runs after a failure too, so that no process outlives the test. The copies end
            // before the reader stops, which keeps it watching while they can still write.
            foreach (Copy? copy in copies)
            {
                if (copy != null)
                {
                    copy.Kill();
                    finished.Add(copy);
                }
            }
            snapshots.Stop();
            // The reader's results may be used only after this wait, which also brings out any
            // exception that ended its task.
            reading.Wait();
        }

        List<Copy> writers = finished.Where(copy => copy.SavesPrinted > 0).ToList();
        List<Copy> refused = finished.Where(copy => copy.SaidFolderInUse).ToList();
        _output.WriteLine($"{finished.Count} copies started, {writers.Count} saved, {refused.Count} found the folder in use; "
            + $"{snapshots.Read} snapshots read, {writers.Sum(copy => copy.SavesPrinted)} saves printed");
        Assert.Null(snapshots.Failure);
        // This and the next two checks make sure that the test had something to test: enough
        // reads, at least three saving copies, and a copy that was refused.
        Assert.True(snapshots.Read >= 100, $"only {snapshots.Read} snapshots of save.dat were read");
        Assert.True(writers.Count >= 3, $"only {writers.Count} copies saved: the folder did not pass from copy to copy");
        Assert.NotEmpty(refused);
        Assert.All(finished, copy => Assert.False(copy.SaidFolderInUse && copy.SavesPrinted > 0,
            $"copy {copy.Number} found the folder in use and still reported saves"));
        // A copy that was not killed must have given up by itself, and the only accepted reason is
        // that the folder was in use.
        Assert.All(finished.Where(copy => copy.HasEnded && !copy.WasKilled), copy =>
            Assert.Equal(SaveStressCommand.FOLDER_IN_USE_STATUS, copy.ExitCode));

        // Parses the file's bytes directly, so the main save file itself must be whole.
        PlayerPersistable player = Assert.Single(SaveFileReader.Read(File.ReadAllBytes(_folder.SaveFile)).Store.players.Values);
        foreach (Copy writer in writers)
        {
            foreach ((int world, int level, int stars) in writer.Saves)
            {
                // Printed numbers count from 1 and stored ones from 0, so world 1 level 3 is
                // categories[0], key 2. More stars than reported are fine, since a later save may
                // have improved the level.
                Assert.True(player.categories[world - 1].levels.TryGetValue(level - 1, out LevelPersistable? record) && record.bestStars >= stars,
                    $"copy {writer.Number} saved world {world} level {level} with {stars} stars; the final file does not have it");
            }
        }
    }

    /// <summary>
    /// Matches whole lines only, so one cut off by a kill does not count as a reported save.
    /// </summary>
    [GeneratedRegex(@"^saved world (\d+) level (\d+) stars (\d+)\.$")]
    private static partial Regex SavedLine();

    /// <summary>One save-stress process on the folder and what it printed.</summary>
    private sealed class Copy : IDisposable
    {
        private readonly Process _process;
        private readonly Stopwatch _age = Stopwatch.StartNew();
        private readonly List<(int World, int Level, int Stars)> _saves = [];
        private bool _saidFolderInUse;
        private int? _exitCode;

        public Copy(string folder, int number)
        {
            Number = number;
            _process = new Process
            {
                StartInfo = new ProcessStartInfo(DotnetHost.Path)
                {
                    ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Wobblings.dll"), SaveStressCommand.NAME,
                        "--data-dir", folder, "--seed", number.ToString(CultureInfo.InvariantCulture) },
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    UseShellExecute = false,
                },
            };
            _process.OutputDataReceived += (_, e) =>
            {
                // Lines arrive on another thread while the test loop asks for the count, hence the
                // lock. Null marks the end of the output.
                if (e.Data != null && SavedLine().Match(e.Data) is { Success: true } match)
                {
                    lock (_saves)
                    {
                        _saves.Add((Group(match, 1), Group(match, 2), Group(match, 3)));
                    }
                }
            };
            _process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null && e.Data.Contains("another copy of the game holds", StringComparison.Ordinal))
                {
                    _saidFolderInUse = true;
                }
            };
            _process.Start();
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }

        public int Number { get; }

        public TimeSpan Age => _age.Elapsed;

        /// <summary>
        /// The recorded exit code is asked first, because after Kill the process object is disposed
        /// and can no longer answer.
        /// </summary>
        public bool HasEnded => _exitCode != null || _process.HasExited;

        public bool WasKilled { get; private set; }

        public int ExitCode => _exitCode ?? _process.ExitCode;

        public bool SaidFolderInUse => _saidFolderInUse;

        public int SavesPrinted
        {
            get
            {
                lock (_saves)
                {
                    return _saves.Count;
                }
            }
        }

        public List<(int World, int Level, int Stars)> Saves
        {
            get
            {
                lock (_saves)
                {
                    // Hands out a copy, so that the caller can go through it without holding the
                    // lock.
                    return [.. _saves];
                }
            }
        }

        /// <summary>Ends the process if it still runs and releases it; what it printed and its exit code stay.</summary>
        public void Kill()
        {
            // A recorded exit code means that the process is already released, so a second call,
            // or Dispose after Kill, does nothing.
            if (_exitCode != null) return;
            if (!_process.HasExited)
            {
                // Only a process found running counts as killed; this keeps its exit code out of
                // the check on copies that ended by themselves.
                WasKilled = true;
                _process.Kill();
            }
            // Waiting without a limit also lets the last printed lines arrive, so the list of
            // saves is complete before the process is released.
            _process.WaitForExit();
            _exitCode = _process.ExitCode;
            _process.Dispose();
        }

        public void Dispose() => Kill();

        private static int Group(Match match, int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>Reads save.dat again and again; each snapshot must be a whole store with no less progress than the last.</summary>
    private sealed class SnapshotReader(string savePath)
    {
        /// <summary>
        /// Set by the test's thread and read by the reader's; volatile makes the loop notice the
        /// change.
        /// </summary>
        private volatile bool _stopped;
        /// <summary>
        /// Starts below zero so that a first snapshot without any progress is accepted.
        /// </summary>
        private long _lastProgress = -1;

        public int Read { get; private set; }

        public string? Failure { get; private set; }

        public void Stop() => _stopped = true;

        public void Run()
        {
            while (!_stopped && Failure == null)
            {
                byte[] bytes;
                try
                {
                    // A file that does not exist yet is skipped and not counted. Any other read
                    // error ends the task and fails the test at its wait.
                    bytes = File.ReadAllBytes(savePath);
                }
                catch (FileNotFoundException)
                {
                    continue;
                }
                Read++;
                try
                {
                    GameData store = SaveFileReader.Read(bytes).Store;
                    // Progress is earned stars plus balanced characters over all players: 12 stars
                    // and 30 characters make 42, and the next snapshot must reach at least 42.
                    // Summing as long keeps large counts from overflowing.
                    long progress = store.players.Values.Sum(player =>
                        (long)player.TotalEarnedStars() + player.balancedCharacters.Values.Sum(count => (long)count));
                    if (progress < _lastProgress)
                    {
                        Failure = $"snapshot {Read} holds progress {progress}, less than the {_lastProgress} of the one before";
                    }
                    _lastProgress = progress;
                }
                catch (SaveFileException e)
                {
                    // Recording the failure ends the loop, so the message describes the first bad
                    // snapshot.
                    Failure = $"snapshot {Read} of {bytes.Length} bytes is not a whole save file: {e.Message}";
                }
            }
        }
    }
}
