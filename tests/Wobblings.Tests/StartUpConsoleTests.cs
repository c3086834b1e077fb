using System.Diagnostics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Raylib;
using Xunit.Abstractions;

namespace Wobblings.Tests;

/// <summary>The game started in a real window says only what a user needs to know on the console.</summary>
public sealed class StartUpConsoleTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void A_start_in_a_window_writes_a_few_lines_of_its_own_and_none_of_the_libraries()
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        using var folder = new TemporaryDataFolder();
        string shot = Path.Combine(folder.Path, "first.png");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Wobblings.dll"), "--data-dir", folder.Path, "--screenshot", shot, "--frames", "5" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process game = Process.Start(start)!;
        Task<string> error = game.StandardError.ReadToEndAsync();
        string standard = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "The game did not end after its frames.");
        string[] lines = (standard + error.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        output.WriteLine(string.Join('\n', lines));

        Assert.Equal(0, game.ExitCode);
        Assert.True(File.Exists(shot));
        Assert.DoesNotContain(lines, line => line.StartsWith("ALSA", StringComparison.Ordinal) || line.Contains("WARNING") || line.Contains("INFO:"));
        Assert.All(lines, line => Assert.True(
            line == RaylibBackend.NO_SOUND_DEVICE || line.StartsWith("Persistent data path: ", StringComparison.Ordinal)
                || line.StartsWith("Graphics quality ", StringComparison.Ordinal) || line.StartsWith("Wrote ", StringComparison.Ordinal),
            $"Unexpected console line: {line}"));
    }
}
