/*
 * Runs the start-up bench commands headlessly through CommandLine.Run and reads their text
 * reports, as a user or the floor comparison would. One test goes through the menus into a level,
 * another stops at the first menu, and the rest cover unreadable figure lines and refused
 * arguments. Timings vary between machines, so the patterns fix the wording and the frame count
 * but accept any measured number.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Wobblings.Bench;
using Wobblings.Core.Localisation;
using Wobblings.Engine.Sprites;
using Wobblings.Launcher;
using Wobblings.Menus;
using Wobblings.Play;

namespace Wobblings.Tests.Play;

/// <summary>
/// The game keeps its state in static members, and xUnit does not run tests of one collection at
/// the same time.
/// </summary>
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
        // Four seconds at 60 frames each give the 240 frames expected here.
        Match played = Regex.Match(report, @"play: 240 frames in [\d.]+ s = [\d.]+ frames per second; (\d+) moves");
        Assert.True(played.Success, report);
        // At least one move proves that the scripted drags reached the board, not just that frames
        // were drawn.
        Assert.True(int.Parse(played.Groups[1].Value, CultureInfo.InvariantCulture) > 0, report);
        Assert.Matches(@"collections: generation 0 \d+, generation 1 \d+, generation 2 \d+", report);
        Assert.Matches(@"whole frame median [\d.]+ ms, p99 [\d.]+ ms", report);
    }

    [Fact]
    public void Menu_only_stops_on_the_first_menu_with_figures_the_floor_comparison_reads_back()
    {
        using var folder = new TemporaryDataFolder();
        var output = new StringWriter();
        int status;
        try
        {
            status = CommandLine.Run(["bench-start", "--headless", "--menu-only", "--menu-seconds", "0.2", "--data-dir", folder.Path], output, new StringWriter());
        }
        finally
        {
            // The run changes static state that would carry over into later tests, so it is put
            // back even when the command throws.
            SpriteManager.Reset();
            Localizer.ResetForTests();
            InteractionManager.NO_INTERACTION = false;
            CategoryMenuManager.moveToNextCategoryAnimated = false;
        }

        string report = output.ToString();
        Assert.Equal(0, status);
        Assert.DoesNotContain("level button", report);
        // Trimming removes a carriage return left by the platform's line ending, which would
        // defeat the exact match below.
        string[] lines = report.Split('\n', StringSplitOptions.TrimEntries);
        Assert.True(Array.IndexOf(lines, StartFigures.FIRST_FRAME_LINE) >= 0, report);
        // Parse gives null for other lines and OfType drops those, so exactly one line of the
        // report may hold figures.
        StartFigures figures = Assert.Single(lines.Select(StartFigures.Parse).OfType<StartFigures>());
        Assert.True(figures.FirstFrameMs > 0 && figures.ResidentBytes > 0 && figures.ProcessorMs > 0, report);
        // Writing the figures out and parsing them again must lose nothing, or a comparison would
        // work with other numbers than were measured.
        Assert.Equal(figures, StartFigures.Parse(figures.ToLine()));
    }

    /// <summary>
    /// The first line lacks rss-bytes, the second has a median that is no number, and the third is
    /// another kind of line.
    /// </summary>
    [Theory]
    [InlineData("figures: first-frame-ms=12.5 frame-median-ms=1 frame-p99-ms=2 cpu-ms=3")]
    [InlineData("figures: first-frame-ms=12.5 frame-median-ms=x frame-p99-ms=2 rss-bytes=1 cpu-ms=3")]
    [InlineData("first frame 12 ms after launch")]
    public void A_line_without_every_figure_is_not_read_as_figures(string line) => Assert.Null(StartFigures.Parse(line));

    [Theory]
    [InlineData("bench-start", "--headless", "--vs-floor")]
    [InlineData("bench-floor", "--seconds", "0")]
    [InlineData("bench-floor", "--colour", "2")]
    public void The_floor_comparison_refuses_what_it_cannot_measure(params string[] args)
    {
        var error = new StringWriter();
        Assert.Equal(2, CommandLine.Run(args, new StringWriter(), error));
        Assert.NotEmpty(error.ToString());
    }

    /// <summary>
    /// These rows give a world below 1, too many seats, an option without its value and an unknown
    /// option.
    /// </summary>
    [Theory]
    [InlineData("--world", "0")]
    [InlineData("--seats", "11")]
    [InlineData("--seconds")]
    [InlineData("--speed", "2")]
    public void Wrong_arguments_are_refused(params string[] args)
    {
        var error = new StringWriter();
        Assert.Equal(2, CommandLine.Run(["bench-start", "--headless", .. args], new StringWriter(), error));
        Assert.Contains("See bench-start --help.", error.ToString());
    }
}
