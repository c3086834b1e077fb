using System.Diagnostics;
using System.Runtime.InteropServices;
using Wobblings.Core.Players;

namespace Wobblings.Tests.Robustness;

/// <summary>Ctrl+C and SIGTERM close the running game like its window's close button: with a save, and status 0.</summary>
[Collection(GameStateCollection.Name)]
public sealed class QuitSignalTests : IDisposable
{
    private const int SIGINT = 2;
    private const int SIGTERM = 15;

    private readonly TemporaryDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableTheory]
    [InlineData(SIGINT)]
    [InlineData(SIGTERM)]
    public void A_signal_ends_the_game_with_the_quit_save(int signal)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "Signals are sent with kill(2).");
        _folder.WithStore();
        GameData.CreatePlayer("Ann", 3);
        GameRun.Reset();
        string backup = _folder.SaveFile + SaveFileStorage.BACKUP_SUFFIX;
        Assert.False(File.Exists(backup));

        using var running = new ManualResetEventSlim();
        var errors = new List<string>();
        using var process = new Process
        {
            StartInfo = GameWithSignalsAtTheirDefault("--headless", "--data-dir", _folder.Path),
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                return;
            }
            lock (errors)
            {
                errors.Add(e.Data);
            }
            if (e.Data.StartsWith("Persistent data path", StringComparison.Ordinal))
            {
                running.Set();
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Assert.True(running.Wait(TimeSpan.FromSeconds(60)), "the game did not start");
            // The start-up line comes just before the frame loop; give the loop a moment to be running.
            Thread.Sleep(3000);
            Assert.False(process.HasExited, "the game ended by itself");
            Assert.Equal(0, Kill(process.Id, signal));
            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not close on the signal");
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
        }

        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        // Every save keeps the file it replaces: a backup means the quit saved.
        Assert.True(File.Exists(backup), "the game closed without saving");
        Assert.Single(SaveFileStorage.Load(_folder.SaveFile, null).players);
        lock (errors)
        {
            Assert.DoesNotContain(errors, line => line.Contains("Exception", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The game as a child's desktop starts it. A test run started in the background inherits an ignored SIGINT, which
    /// the game rightly keeps ignoring, so on Linux the signals are set back to their default first.
    /// </summary>
    private static ProcessStartInfo GameWithSignalsAtTheirDefault(params string[] gameArguments)
    {
        var start = new ProcessStartInfo(OperatingSystem.IsLinux() ? "env" : DotnetHost.Path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (OperatingSystem.IsLinux())
        {
            start.ArgumentList.Add("--default-signal=INT,TERM");
            start.ArgumentList.Add(DotnetHost.Path);
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Wobblings.dll"));
        foreach (string argument in gameArguments)
        {
            start.ArgumentList.Add(argument);
        }
        return start;
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
