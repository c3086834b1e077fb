/*
 * Checks the program's help and its handling of a bad argument. The Commands table feeds two
 * tests: one looks for each name in the main help, the other asks each command for its own help.
 * Both call CommandLine.Run in this process with string writers in place of the console. The last
 * test starts the built program instead, since only a real process shows the exit code and the
 * streams a user gets.
 */
using System.Diagnostics;
using Wobblings.Bench;
using Wobblings.GrownUps;
using Wobblings.History;
using Wobblings.Launcher;
using Wobblings.Play;
using Wobblings.Tests.Robustness;
using Wobblings.Tools;
using Wobblings.Tools.Monkey;
using Wobblings.Tools.Tour;

namespace Wobblings.Tests;

public class CommandLineTests
{
    /// <summary>Every command the program takes, and an option its help must name.</summary>
    public static TheoryData<string, string> Commands => new()
    {
        { "gallery", "--page" },
        { PlayCommand.NAME, "--world" },
        { SaveDumpCommand.NAME, "--data-dir" },
        { CheckLevelsCommand.NAME, "--rounds" },
        { CheckCharactersCommand.NAME, "--seed" },
        { GenerateCharactersCommand.NAME, "--seed" },
        { HistoryDumpCommand.NAME, "--player" },
        { ReportCommand.NAME, "--format" },
        { SoundReportCommand.NAME, "--wav" },
        { SaveStressCommand.NAME, "--saves" },
        { TourCommand.NAME, "--strict" },
        { MonkeyCommand.NAME, "--input" },
        { StartupBenchCommand.NAME, StartupBenchCommand.VERSUS_FLOOR },
        { FloorBenchCommand.NAME, "--seconds" },
        { GrownUpsBenchCommand.NAME, "--attempts" },
    };

    [Fact]
    public void The_help_lists_every_command_and_the_games_options()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        Assert.Equal(0, CommandLine.Run(["--help"], output, error));

        string help = output.ToString();
        // Cut from the heading on, so that a command named only in the text above it does not
        // count as listed. Without the heading IndexOf gives -1 and the slice throws, which fails
        // the test too.
        string commands = help[help.IndexOf("Commands:", StringComparison.Ordinal)..];
        foreach (string command in Commands.Select(row => (string)row[0]))
        {
            Assert.Matches($@"(?m)^\s+{command}\b", commands);
        }
        Assert.All(new[] { "--width", "--headless", "--screenshot", "--bench", "--data-dir", "--lang", "--lang-test", "--scene" },
            option => Assert.Contains(option, help));
        Assert.Equal("", error.ToString());
    }

    [Theory]
    [MemberData(nameof(Commands))]
    public void Each_command_shows_its_own_help_and_runs_nothing(string command, string option)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        Assert.Equal(0, CommandLine.Run([command, "--help"], output, error));

        // The \S+ stands for the program's name, so the check holds whatever name the usage line
        // prints.
        Assert.Matches($@"(?m)^Usage:\s+\S+ {command}\b", output.ToString());
        Assert.Contains(option, output.ToString());
        Assert.Equal("", error.ToString());
    }

    [Fact]
    public async Task A_bad_argument_to_the_program_ends_in_one_line_without_a_stack_trace()
    {
        // Redirecting the streams needs UseShellExecute off.
        var start = new ProcessStartInfo(DotnetHost.Path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Wobblings.dll"), "play", "--world", "many", "--level", "1" },
        };
        using Process program = Process.Start(start)!;
        // Reading of the output starts before the error stream is awaited. If one pipe were left
        // unread, the program could block on it once full and never exit.
        Task<string> output = program.StandardOutput.ReadToEndAsync();
        string error = await program.StandardError.ReadToEndAsync();
        await program.WaitForExitAsync();

        Assert.Equal(CommandLine.USAGE_STATUS, program.ExitCode);
        // Comparing the whole trimmed stream, not a part of it, is what rules out a stack trace.
        Assert.Equal("play: --world needs a whole number from 1, not \"many\". See play --help.", error.Trim());
        Assert.Equal("", await output);
    }
}
