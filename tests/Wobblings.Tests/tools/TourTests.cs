/*
 * Runs the tour of the game's screens without a window, once through TourRunner and otherwise
 * through the command line. The direct run checks each stop's screen and state; the command tests
 * check the filter, the printed lines and the refusals.
 */
using Wobblings.Core.Players;
using Wobblings.Launcher;
using Wobblings.Tools.Tour;

namespace Wobblings.Tests.Tools;

[Collection(GameStateCollection.Name)]
public sealed class TourTests
{
    [Fact]
    public void The_headless_tour_reaches_every_stop_on_its_screen_in_the_state_it_names()
    {
        List<TourStopResult> results = TourRunner.Run(new TourOptions { Width = 1280, Height = 720, Headless = true });

        // Comparing the sequences catches a stop that is missing, repeated or out of order.
        Assert.Equal(TourStops.All.Select(stop => stop.Name), results.Select(result => result.Stop.Name));
        Assert.Equal(results.Count, results.Select(result => result.Stop.Name).Distinct().Count());
        Assert.All(results, result =>
        {
            Assert.Equal(result.Stop.Scene, result.ShownScene);
            Assert.True(result.StateShown, $"{result.Stop.Name} does not show its state");
            // A headless run yields no picture for a stop.
            Assert.Null(result.Picture);
        });
        // The run leaves no data folder or player behind for the next test.
        Assert.Null(GameData.DataFolder);
    }

    [Fact]
    public void The_command_keeps_the_stops_it_is_asked_for_and_prints_one_line_each()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int exit = CommandLine.Run(["tour", "--headless", "--only", "result", "--width", "1024", "--height", "768"], output, error);

        Assert.Equal(0, exit);
        // Stop lines are known by two leading digits. The closing line starts with "2 stops", a
        // digit and then a space, so it is not counted.
        string[] stops = output.ToString().Split('\n').Where(line => line.Length > 2 && char.IsDigit(line[0]) && char.IsDigit(line[1])).ToArray();
        Assert.Equal(2, stops.Length);
        Assert.All(stops, line => Assert.Contains("Result-", line));
        Assert.Contains("2 stops at 1024×768, 0 not reached", output.ToString());
        Assert.Equal("", error.ToString());
    }

    /// <summary>
    /// Without --headless the command insists on a folder for its output; the other cases name an
    /// unknown language and an unknown option. Each must end with status 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { "tour" }, "needs --out DIR")]
    [InlineData(new[] { "tour", "--headless", "--lang", "Klingon" }, "Unknown language")]
    [InlineData(new[] { "tour", "--headless", "--sideways" }, "Unrecognized command or argument '--sideways'")]
    public void The_command_refuses_arguments_it_cannot_use(string[] args, string message)
    {
        var error = new StringWriter();

        Assert.Equal(2, CommandLine.Run(args, new StringWriter(), error));
        Assert.Contains(message, error.ToString());
    }
}
