/*
 * Checks the report that grown-ups can save, first as HTML and CSV text straight from ReportFile,
 * then as files written by the "report" command. Attempts supplies the same three rows to all
 * tests, timed relative to a fixed Now, so exact times and counts can be expected. HTML is parsed
 * as XML, which proves it well formed and lets the charts be picked out and drawn. Localizer and
 * Settings are shared by the whole process, so the language is reset around each test and the data
 * sits in a temporary folder.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Wobblings.Core.History;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Pictures;
using Wobblings.GrownUps;
using Wobblings.History;
using Wobblings.Launcher;

namespace Wobblings.Tests.GrownUps;

[Collection(GameStateCollection.Name)]
public sealed class ReportTests : IDisposable
{
    /// <summary>
    /// Holds all five characters that HTML must escape: &lt;, &gt;, &amp;, ' and ".
    /// </summary>
    private const string Script = "<script>alert('x')</script> & \"Bo\"";
    private static readonly DateTime Now = new(2026, 12, 20, 12, 0, 0, DateTimeKind.Utc);
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly TemporaryDataFolder _folder = new TemporaryDataFolder().WithStore();

    public ReportTests() => Localizer.ResetForTests();

    /// <summary>
    /// The language is reset here as well as in the constructor, because the command test stores
    /// Finnish and later tests must not inherit it.
    /// </summary>
    public void Dispose()
    {
        Localizer.ResetForTests();
        _folder.Dispose();
    }

    /// <summary>
    /// World 3, level 6 has a long solve and an abandoned try, against one quick solve in world 0.
    /// Indexes count from zero here, while the CSV counts from one.
    /// </summary>
    private static List<PuzzleAttempt> Attempts(int player) =>
    [
        new(player, 0, 0, 0, Now.AddMinutes(-30), Now.AddMinutes(-29), 3, 3, 3, 0, AttemptOutcome.Solved, Idea.Addition | Idea.Distance),
        new(player, 3, 6, 2, Now.AddMinutes(-20), Now.AddMinutes(-18), 11, 4, 1, 2, AttemptOutcome.Solved, Idea.Unknowns),
        new(player, 3, 6, 0, Now.AddMinutes(-10), Now.AddMinutes(-9), 1, 4, 0, 0, AttemptOutcome.Abandoned, Idea.Unknowns),
    ];

    /// <summary>
    /// The reader's default is to throw on a DOCTYPE, so it is told to ignore it. Markup that is
    /// not well formed still throws, which fails the test.
    /// </summary>
    private static XDocument Parse(string html) =>
        XDocument.Load(XmlReader.Create(new StringReader(html), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore }));

    [Fact]
    public void The_report_is_well_formed_escapes_a_name_like_a_script_and_holds_every_chart_as_svg()
    {
        var player = new PlayerPersistable(0, Script, 3);
        // Six stars in a world of ten levels give the "6/90" expected below, at nine stars a
        // level.
        player.categories[1].levels[2] = new LevelPersistable { bestStars = 6 };
        GrownUpSummary summary = GrownUpSummary.Build(player, [10, 10, 10, 10, 10], AttemptTally.Of(Attempts(0)),
            [new PlaySession(0, Now.AddHours(-2), Now.AddHours(-1))], Now, TimeZoneInfo.Utc);

        string html = ReportFile.Html(summary, TimeZoneInfo.Utc, Now, "German");

        Assert.DoesNotContain("<script", html, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("&lt;script&gt;alert(&#39;x&#39;)&lt;/script&gt; &amp; &quot;Bo&quot;", html);
        XDocument document = Parse(html);
        Assert.Equal("de", document.Root!.Attribute("lang")!.Value);
        Assert.Contains("size: A4", html);
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, Localizer.localize("_REPORT_TITLE"), Script), document.Descendants("h1").Single().Value);
        List<XElement> charts = document.Descendants(Svg + "svg").ToList();
        Assert.Equal(["stars", "days", "ideas"], charts.Select(chart => chart.Attribute("id")!.Value));
        // One rect for each of the five worlds, plus one for the stars of the only world that has
        // some.
        Assert.Equal(5 + 1, charts[0].Elements(Svg + "rect").Count());
        Assert.Contains(charts[0].Elements(Svg + "text"), text => text.Value == "6/90");
        Assert.Contains(charts[1].Elements(Svg + "text"), text => text.Value == "60");
        Assert.Equal(IdeaCatalogue.All.Count, charts[2].Elements(Svg + "circle").Count());
        Assert.Contains(document.Descendants("td"), cell => cell.Value == SummaryTexts.HardLevelLine(summary.HardestLevels[0]));
        Assert.DoesNotContain("http://", html.Replace("http://www.w3.org/2000/svg", ""));

        // The game's own SVG renderer draws each chart: the star and time bars and the dots of ideas not yet mastered show in their colours.
        string[] chartColours = ["#FFBE1E", "#6E96E6", "#E1DACD"];
        // Charts and colours are paired by index, so both must keep the order stars, days, ideas.
        for (int i = 0; i < charts.Count; i++)
        {
            RasterImage picture = SvgRasterizer.Rasterize(charts[i].ToString(), RasterSize.Fit(680, 240));
            Assert.Contains(Colour(chartColours[i]), Pixels(picture));
        }
    }

    /// <summary>
    /// Packs red, green, blue and full opacity in the byte order of the picture's pixels. Pixels
    /// uses the same conversion, so the numbers compare equal on any machine. "#FFBE1E" becomes the
    /// bytes 255, 190, 30, 255.
    /// </summary>
    private static int Colour(string hex) =>
        BitConverter.ToInt32([Convert.ToByte(hex[1..3], 16), Convert.ToByte(hex[3..5], 16), Convert.ToByte(hex[5..7], 16), 255]);

    private static HashSet<int> Pixels(RasterImage picture) =>
        Enumerable.Range(0, picture.Rgba.Length / 4).Select(i => BitConverter.ToInt32(picture.Rgba, i * 4)).ToHashSet();

    [Fact]
    public void The_csv_quotes_names_and_defuses_what_a_spreadsheet_would_run()
    {
        string csv = ReportFile.Csv(Attempts(0), new Dictionary<int, string> { [0] = "=HYPERLINK(\"x\")" });
        string[] lines = csv.TrimEnd('\n').Split('\n');
        // A header and three attempts.
        Assert.Equal(4, lines.Length);
        Assert.StartsWith("player,world,level,puzzle,", lines[0]);
        // The apostrophe keeps a spreadsheet from reading the name as a formula, and quotes inside
        // the field are doubled. World 3, level 6, puzzle 2 come out as 4, 7, 3, and 20 minutes
        // before noon as 11:40.
        Assert.Equal("\"'=HYPERLINK(\"\"x\"\")\",4,7,3,2026-12-20T11:40:00Z,2026-12-20T11:42:00Z,11,4,1,2,solved,\"Unknowns\"", lines[2]);
        Assert.EndsWith(",abandoned,\"Unknowns\"", lines[3]);
    }

    [Fact]
    public void The_report_command_writes_html_or_csv_for_a_player_by_name_from_the_data_folder()
    {
        GameData.Load();
        GameData.CreatePlayer("Ann", 1);
        // Disposing the history gets its queued rows into the file before the command opens it.
        using (var history = new PlayHistory(Path.Combine(_folder.Path, HistoryDatabase.FILE_NAME)))
        {
            Attempts(0).ForEach(attempt => history.Record(attempt));
        }
        Settings.Store.SetString(Localizer.APP_LANGUAGE_KEY, "Finnish");
        string html = Path.Combine(_folder.Path, "out.html");
        string csv = Path.Combine(_folder.Path, "out.csv");
        var error = new StringWriter();

        Assert.Equal(0, CommandLine.Run(["report", "--player", "Ann", "--out", html, "--data-dir", _folder.Path], new StringWriter(), error));
        Assert.Equal(0, CommandLine.Run(["report", "--player", "Ann", "--out", csv, "--format", "csv", "--data-dir", _folder.Path], new StringWriter(), error));
        // Exit code 1 stands for a player who is not found and 2 for a missing --out. The failed
        // run names the same HTML file, which must still hold Ann's report afterwards.
        Assert.Equal(1, CommandLine.Run(["report", "--player", "Nobody", "--out", html, "--data-dir", _folder.Path], new StringWriter(), error));
        Assert.Equal(2, CommandLine.Run(["report", "--player", "Ann", "--data-dir", _folder.Path], new StringWriter(), error));

        XDocument document = Parse(File.ReadAllText(html));
        Assert.Equal("fi", document.Root!.Attribute("lang")!.Value);
        Assert.Contains("Ann", document.Descendants("h1").Single().Value);
        Assert.Equal(4, File.ReadAllLines(csv).Length);
        Assert.Contains("Nobody", error.ToString());
    }
}
