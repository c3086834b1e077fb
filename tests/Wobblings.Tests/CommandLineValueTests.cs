/*
 * Feeds unusable argument lists to CommandLine.Run in this process and checks the refusal. Each
 * row of BadArguments pairs the arguments with a piece of the message they must cause. The table
 * is static and cannot know the path of the file that each test makes, so rows carry the marks
 * {file} and {folder}, which Planted swaps for real paths just before the run. xUnit makes a new
 * instance per row, so the constructor and Dispose give each row a file of its own.
 */
using Wobblings.Launcher;

namespace Wobblings.Tests;

/// <summary>
/// Arguments the commands cannot use are refused before anything runs, in a window run and a headless one alike:
/// one line on the error stream naming what is wrong, nothing on the output, and the usage status.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class CommandLineValueTests : IDisposable
{
    /// <summary>Stands for a regular file, so that "{file}/x" is a folder that can never be made.</summary>
    private const string File = "{file}";

    /// <summary>
    /// The Guid keeps test processes that run at the same time from sharing, and deleting, each
    /// other's file.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), "wobblings-not-a-folder-" + Guid.NewGuid().ToString("N"));

    public CommandLineValueTests()
    {
        // The file must really exist: a missing path could simply be created as a folder, and the
        // "cannot be written" rows would not fail as they should. System.IO is spelled out because
        // the constant File hides the class name here.
        System.IO.File.WriteAllText(_file, "");
    }

    public void Dispose() => System.IO.File.Delete(_file);

    /// <summary>
    /// The second value is only a piece of the expected line, so a row need not repeat a path that
    /// differs per run. Several faults appear with and without --headless, to cover both kinds of
    /// run. NaN has its own row because it fails every comparison, so a plain "is it 0 or less"
    /// test would let it through. A negative number after an option must be read as its value and
    /// refused for its range, while --player after --data-dir must be refused as a folder, not
    /// taken as one.
    /// </summary>
    public static TheoryData<string[], string> BadArguments => new()
    {
        // Commands and options that do not exist.
        { ["plya"], "'plya'" },
        { ["--no-such-option"], "'--no-such-option'" },
        { ["monkey", "--colour", "red"], "monkey: Unrecognized command or argument '--colour'" },
        { ["save-dump", "a.dat", "b.dat"], "save-dump: Unrecognized command or argument 'b.dat'" },
        // A value missing, or a required option.
        { ["--width"], "'--width'" },
        { ["check-levels", "--rounds"], "'--rounds'" },
        { ["play", "--world", "1"], "'--level' is required" },
        { ["report", "--player", "Ann"], "'--out' is required" },
        { ["save-stress", "--saves", "1"], "'--data-dir' is required" },
        { ["tour"], "tour: needs --out DIR" },
        // Numbers that are no numbers, or out of their range.
        { ["--width", "wide"], "--width needs a whole number from 1, not \"wide\"" },
        { ["--frames", "1.5", "--headless"], "--frames needs a whole number from 0" },
        { ["check-levels", "--rounds", "0"], "--rounds needs a whole number from 1, not \"0\"" },
        { ["check-levels", "--level", "3", "--rounds", "-1"], "--rounds needs a whole number from 1" },
        { ["check-characters", "--seed", "x"], "--seed needs a whole number, not \"x\"" },
        { ["play", "--world", "1", "--level", "1", "--seats", "11"], "--seats needs a whole number from 1 to 10, not \"11\"" },
        { ["bench-start", "--headless", "--players", "10001"], "--players needs a whole number from 0 to 10000" },
        { ["bench-start", "--headless", "--menu-seconds", "-1"], "--menu-seconds needs a number of seconds from 0" },
        { ["monkey", "--seconds", "Infinity"], "--seconds needs a number of seconds above 0 that is not infinite" },
        { ["monkey", "--seconds", "NaN"], "--seconds needs a number of seconds above 0" },
        { ["monkey", "--seconds", "0"], "--seconds needs a number of seconds above 0" },
        { ["monkey", "--width", "0"], "--width needs a whole number from 1" },
        { ["monkey", "--height", "-5"], "--height needs a whole number from 1" },
        { ["bench-floor", "--seconds", "0"], "--seconds needs a whole number from 1" },
        { ["monkey", "--memory-every", "0"], "--memory-every needs a number of seconds above 0" },
        { ["monkey", "--memory-every", "often"], "--memory-every needs a number of seconds above 0" },
        { ["bench-start", "--players", "-1", "--headless"], "--players needs a whole number from 0 to 10000" },
        // Words that name nothing.
        { ["--lang", "Klingon", "--headless"], "Unknown language \"Klingon\"" },
        { ["tour", "--headless", "--lang", "Klingon"], "Unknown language \"Klingon\"" },
        { ["--lang-test", "wide"], "--lang-test needs one of long, keys, not \"wide\"" },
        { ["monkey", "--input", "mouse"], "--input needs one of pointer, keys, pad, not \"mouse\"" },
        { ["report", "--player", "Ann", "--out", "r.html", "--format", "pdf"], "--format needs one of html, csv" },
        // Paths that are no paths, or cannot be written.
        { ["--data-dir", ""], "--data-dir needs a folder, not an empty name" },
        { ["--data-dir", "", "--headless", "--bench", "5"], "--data-dir needs a folder" },
        { ["monkey", "--data-dir", ""], "--data-dir needs a folder" },
        { ["save-stress", "--data-dir", "", "--saves", "1"], "--data-dir needs a folder" },
        { ["bench-start", "--data-dir", "", "--headless"], "--data-dir needs a folder" },
        { ["history-dump", "--data-dir", "--player"], "--data-dir needs a folder, not \"--player\"" },
        { ["save-dump", "--verbose"], "FILE needs a file name, not \"--verbose\"" },
        { ["--screenshot", ""], "--screenshot needs a file name" },
        { ["--screenshot", "", "--headless"], "--screenshot needs a file name" },
        { ["--screenshot", File + "/shots/menu.png"], "cannot be written" },
        { ["--screenshot", File + "/shots/menu.png", "--headless"], "cannot be written" },
        { ["--screenshot", "{folder}"], "is a folder, not a file" },
        { ["play", "--world", "1", "--level", "1", "--screenshot", File + "/p.png", "--headless"], "cannot be written" },
        { ["tour", "--out", File + "/pictures"], "--out " },
        { ["tour", "--out", File + "/pictures", "--headless"], "cannot be written" },
        { ["tour", "--out", ""], "--out needs a folder" },
        { ["sound-report", "--wav", File + "/listen"], "--wav " },
        { ["report", "--player", "Ann", "--out", File + "/r.html"], "--out " },
        // What one command cannot do, and the game's options before a command's name.
        { ["bench-start", "--headless", "--vs-floor"], "--vs-floor compares windows" },
        { ["--headless", "play", "--world", "1", "--level", "1"], "--headless goes after the command's name: play --headless" },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void Arguments_that_cannot_be_used_end_in_one_line_and_the_usage_status(string[] args, string says)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // Run must return the status rather than end the process, which would take the tests down
        // with it.
        int status = CommandLine.Run(args.Select(Planted).ToArray(), output, error);

        // Empty pieces are dropped, so the line's own ending does not count as a second line. No
        // message at all fails here as well as two.
        string line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(CommandLine.USAGE_STATUS, status);
        Assert.Contains(says, line);
        // Each refusal has to point to a help page. The trim takes off the carriage return that
        // splitting at \n leaves behind on Windows.
        Assert.EndsWith("--help.", line.TrimEnd());
        Assert.Equal("", output.ToString());
    }

    /// <summary>
    /// Turns "{file}/shots/menu.png" into a path below the regular file, where no folder can be
    /// made, and "{folder}" into the temp folder, which exists and so cannot be a picture file.
    /// Arguments without a mark pass through unchanged.
    /// </summary>
    private string Planted(string arg) =>
        arg.Replace(File, _file, StringComparison.Ordinal).Replace("{folder}", Path.GetTempPath(), StringComparison.Ordinal);
}
