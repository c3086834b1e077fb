/*
 * Runs the play command inside the test process with string writers in place of the console, and
 * judges it by its exit status, its text and the save file. Each run gets its own temporary data
 * folder, so no run sees another's players or leaves files behind.
 */
using Wobblings.Engine.Sprites;
using Wobblings.Launcher;

namespace Wobblings.Tests.Play;

[Collection(GameStateCollection.Name)]
public sealed class PlayCommandTests
{
    /// <summary>
    /// The rows spoil one thing each: a missing level, a world too high, a level below 1, too many
    /// seats, an unknown option and an unknown language.
    /// </summary>
    [Theory]
    [InlineData("play", "--world", "1")]
    [InlineData("play", "--world", "9", "--level", "1")]
    [InlineData("play", "--world", "1", "--level", "0")]
    [InlineData("play", "--world", "1", "--level", "1", "--seats", "11")]
    [InlineData("play", "--world", "1", "--level", "1", "--colour", "red")]
    [InlineData("play", "--world", "1", "--level", "1", "--lang", "Klingon")]
    public void Wrong_levels_and_arguments_are_refused(params string[] args)
    {
        using var folder = new TemporaryDataFolder();
        var error = new StringWriter();
        // With one headless bench frame appended, wrongly accepted arguments would still end the
        // run quickly, with a status other than 2.
        Assert.Equal(2, CommandLine.Run([.. args, "--headless", "--bench", "1", "--data-dir", folder.Path], new StringWriter(), error));
        Assert.Contains("See play --help.", error.ToString());
    }

    [Fact]
    public void A_headless_bench_opens_the_level_and_reports_its_figures()
    {
        using var folder = new TemporaryDataFolder();
        var output = new StringWriter();
        int status = CommandLine.Run(["play", "--world", "5", "--level", "2", "--seats", "10", "--headless", "--bench", "30",
            "--data-dir", folder.Path], output, new StringWriter());
        Assert.Equal(0, status);
        string report = output.ToString();
        Assert.Contains("game screen opened in", report);
        Assert.Contains("frames 30:", report);
        Assert.Contains("full (generation 2) collections while benching:", report);
        Assert.True(File.Exists(folder.SaveFile));
    }
}
