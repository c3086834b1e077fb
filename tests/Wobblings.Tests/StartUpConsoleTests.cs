/*
 * Starts the built game as a separate process and judges it from outside: by its exit code, its
 * console lines, the screenshot it writes and the files left in its cache folder. StartGame is the
 * shared path: it passes a data folder, optionally redirects the cache, waits for the end and
 * returns the exit code with the lines. Each test is skipped where no window can be opened, and
 * keeps its files in a temporary folder that is deleted afterwards.
 */
using System.Diagnostics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Settings;
using Wobblings.Menus;
using Xunit.Abstractions;

namespace Wobblings.Tests;

/// <summary>The game started in a real window says only what a user needs to know on the console, and shows its logo at once.</summary>
public sealed class StartUpConsoleTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void A_start_in_a_window_writes_a_few_lines_of_its_own_and_none_of_the_libraries()
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        using var folder = new TemporaryDataFolder();
        string shot = Path.Combine(folder.Path, "first.png");
        (int exitCode, string[] lines) = StartGame(folder.Path, null, "--screenshot", shot, "--frames", "5");

        Assert.Equal(0, exitCode);
        Assert.True(File.Exists(shot));
        Assert.DoesNotContain(lines, line => line.StartsWith("ALSA", StringComparison.Ordinal) || line.Contains("WARNING") || line.Contains("INFO:"));
        // This is an allow-list: a line with any other beginning fails, so a new message the game
        // prints at start must be added here.
        Assert.All(lines, line => Assert.True(
            line == RaylibBackend.NO_SOUND_DEVICE || line.StartsWith("Persistent data path: ", StringComparison.Ordinal)
                || line.StartsWith("Graphics quality ", StringComparison.Ordinal) || line.StartsWith("Wrote ", StringComparison.Ordinal),
            $"Unexpected console line: {line}"));
    }

    [SkippableFact]
    public void The_first_frame_the_window_shows_is_the_logo_on_the_sky_even_with_no_picture_made_yet()
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        using var folder = new TemporaryDataFolder();
        string shot = Path.Combine(folder.Path, "first.png");
        // Only the path is built here and the folder is not created, so the game finds no cached
        // picture and must show the logo without one.
        string emptyCache = Path.Combine(folder.Path, "cache");

        (int exitCode, _) = StartGame(folder.Path, emptyCache, "--screenshot", shot, "--frames", "0", "--width", "1280", "--height", "720");

        Assert.Equal(0, exitCode);
        RasterImage frame = PngCodec.Decode(File.ReadAllBytes(shot));
        // Pixels lie row by row, four bytes each, and alpha is left out. In a frame 1280 wide,
        // pixel (10, 10) starts at byte (10 * 1280 + 10) * 4 = 51240.
        Color Pixel(int x, int y) => new(frame.Rgba[(y * frame.Width + x) * 4], frame.Rgba[(y * frame.Width + x) * 4 + 1], frame.Rgba[(y * frame.Width + x) * 4 + 2]);
        Assert.Equal(FirstStartController.Sky, Pixel(10, 10));
        Assert.Equal(FirstStartController.Sky, Pixel(frame.Width - 10, frame.Height - 10));
        // Across the middle the logo's letters take most of the row.
        int row = frame.Height / 2 + frame.Height / 20;
        int notSky = Enumerable.Range(0, frame.Width).Count(x => Pixel(x, row) != FirstStartController.Sky);
        // The bounds scale with the frame: at a width of 1280, between 426 and 1024 pixels of the
        // row must differ from the sky. Too few would mean no logo, too many a frame that is not
        // mostly logo on sky.
        Assert.InRange(notSky, frame.Width / 3, frame.Width * 4 / 5);
    }

    [SkippableFact]
    public void A_start_in_a_window_leaves_its_compile_profile_in_the_cache_folder_and_a_damaged_one_does_not_stop_the_next()
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        using var folder = new TemporaryDataFolder();
        string cache = Path.Combine(folder.Path, "cache");
        // Built from the game's own constants, so the test follows a renamed folder, profile or
        // extension.
        string profile = Path.Combine(cache, StartUpJitProfile.FOLDER, StartUpJitProfile.GAME + StartUpJitProfile.EXTENSION);

        (int firstExit, _) = StartGame(folder.Path, cache, "--screenshot", Path.Combine(folder.Path, "first.png"), "--frames", "2");
        Assert.Equal(0, firstExit);
        Assert.True(new FileInfo(profile).Length > 1024, "The start recorded no profile of what it compiled.");

        // A fixed pattern rather than random bytes, so each run damages the profile alike. The
        // cast keeps the low eight bits: i = 7 gives 259, stored as 3.
        byte[] damaged = [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37))];
        File.WriteAllBytes(profile, damaged);
        string shot = Path.Combine(folder.Path, "second.png");
        (int secondExit, _) = StartGame(folder.Path, cache, "--screenshot", shot, "--frames", "2");
        Assert.Equal(0, secondExit);
        Assert.True(File.Exists(shot));
        // Surviving the damaged profile is not enough: the second start must also have replaced
        // its content.
        Assert.NotEqual(damaged, File.ReadAllBytes(profile));
    }

    /// <summary>
    /// Runs the game to its end and returns its exit code and non-empty console lines. A null
    /// cacheFolder leaves the inherited environment as it is.
    /// </summary>
    private (int ExitCode, string[] Lines) StartGame(string dataFolder, string? cacheFolder, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Wobblings.dll"), "--data-dir", dataFolder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        if (cacheFolder != null)
        {
            // Set on the child's environment only, so the test process and other tests keep
            // theirs.
            start.Environment[CacheFolder.ENVIRONMENT_VARIABLE] = cacheFolder;
        }
        using Process game = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read. Reading one
        // after the other could hang: the game would block on a full pipe that nobody empties.
        Task<string> error = game.StandardError.ReadToEndAsync();
        string standard = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "The game did not end after its frames.");
        // Output comes first and errors after it, so the order of lines across the two streams is
        // not the order they were written in. Trimming also removes the carriage return of Windows
        // line ends.
        string[] lines = (standard + error.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        output.WriteLine(string.Join('\n', lines));
        return (game.ExitCode, lines);
    }
}
