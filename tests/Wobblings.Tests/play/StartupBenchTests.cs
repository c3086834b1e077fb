using System.Globalization;
using System.Text.RegularExpressions;
using Wobblings.Core.Localisation;
using Wobblings.Engine.Sprites;
using Wobblings.Menus;
using Wobblings.Play;

namespace Wobblings.Tests.Play;

[Collection(GameStateCollection.Name)]
public sealed class StartupBenchTests
{
    [Fact]
    public void The_bench_opens_the_level_through_the_menus_twice_and_plays_it_with_scripted_drags()
    {
        using var folder = new TemporaryDataFolder();
        var output = new StringWriter();
        int status = CommandLine.Run(["bench-start", "--headless", "--world", "2", "--level", "3", "--seconds", "4", "--menu-seconds", "0",
            "--data-dir", folder.Path], output, new StringWriter());

        string report = output.ToString();
        Assert.Equal(0, status);
        Match opened = Regex.Match(report, @"level button to the level's first frame: (\d+) ms the first time, (\d+) ms the second");
        Assert.True(opened.Success, report);
        Match played = Regex.Match(report, @"play: 240 frames in [\d.]+ s = [\d.]+ frames per second; (\d+) moves");
        Assert.True(played.Success, report);
        Assert.True(int.Parse(played.Groups[1].Value, CultureInfo.InvariantCulture) > 0, report);
        Assert.Matches(@"collections: generation 0 \d+, generation 1 \d+, generation 2 \d+", report);
        Assert.Matches(@"whole frame median [\d.]+ ms, p99 [\d.]+ ms", report);
    }

    [Theory]
    [InlineData("--world", "0")]
    [InlineData("--seats", "11")]
    [InlineData("--seconds")]
    [InlineData("--speed", "2")]
    public void Wrong_arguments_are_refused(params string[] args)
    {
        var error = new StringWriter();
        Assert.Equal(2, CommandLine.Run(["bench-start", "--headless", .. args], new StringWriter(), error));
        Assert.Contains("See --help.", error.ToString());
    }
}
