using Wobblings.Core.Content;
using Wobblings.Core.History;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.GrownUps;
using Wobblings.Engine.Settings;
using Wobblings.History;
using Wobblings.Players;

namespace Wobblings.Tools;

/// <summary>
/// <c>report --player NAME --out FILE [--format csv]</c>: writes the grown-ups' report of one child as one HTML
/// file (the game's language, SVG charts, for A4), or the child's attempts as CSV. The save file and the history
/// are only read.
/// </summary>
public static class ReportCommand
{
    public const string NAME = "report";
    public const string OUT_OPTION = "--out";
    public const string FORMAT_OPTION = "--format";

    public static readonly string Help = $"""
          {NAME} {HistorySource.PLAYER_OPTION} NAME {OUT_OPTION} FILE [{FORMAT_OPTION} html|csv]
                            write a child's report for grown-ups (HTML with charts, printable on A4, in the
                            game's language) or their puzzle attempts as CSV; takes --data-dir
        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        CommandOptions? options = CommandOptions.Parse(args, new HashSet<string>(),
            new HashSet<string> { HistorySource.PLAYER_OPTION, OUT_OPTION, FORMAT_OPTION, DataFolder.OPTION }, error);
        if (options == null)
        {
            return 2;
        }
        string? name = options.Value(HistorySource.PLAYER_OPTION);
        string? outPath = options.Value(OUT_OPTION);
        string format = options.Value(FORMAT_OPTION) ?? "html";
        if (name == null || outPath == null || format is not ("html" or "csv"))
        {
            error.WriteLine($"{NAME}: needs {HistorySource.PLAYER_OPTION} NAME and {OUT_OPTION} FILE; {FORMAT_OPTION} is html or csv. See --help.");
            return 2;
        }
        HistorySource? source = HistorySource.Open(options.Value(DataFolder.OPTION), NAME, error);
        if (source == null)
        {
            return 1;
        }
        // The stored settings of the data folder, installed with it, give the game's language.
        Localizer.ClearStrings();
        // Two children of the same name: the one who played last.
        PlayerPersistable? player = source.Players(name).OrderByDescending(candidate => candidate.selectedTime).FirstOrDefault();
        if (player == null)
        {
            error.WriteLine($"{NAME}: there is no player called \"{name}\".");
            return 1;
        }
        try
        {
            string text;
            if (format == "csv")
            {
                text = ReportFile.Csv(source.Read(database => database.Attempts(player.playerId), []), new Dictionary<int, string> { [player.playerId] = player.name });
            }
            else
            {
                (List<AttemptTally> tallies, List<PlaySession> sessions) = source.Read(
                    database => (database.AttemptTallies(player.playerId), database.Sessions(player.playerId)), ([], []));
                GrownUpSummary summary = GrownUpSummary.Build(player, DataManager.Categories.Select(world => world.TotalLevels()).ToList(),
                    tallies, sessions, DateTime.UtcNow, TimeZoneInfo.Local);
                text = ReportFile.Html(summary, TimeZoneInfo.Local, DateTime.UtcNow, Localizer.CurrentLanguage);
            }
            ReportFile.Write(outPath, text);
        }
        catch (Exception e) when (HistorySource.IsReadFailure(e))
        {
            error.WriteLine($"{NAME}: cannot read {source.DatabasePath} or write {outPath}: {e.Message}");
            return 1;
        }
        output.WriteLine($"Wrote {Path.GetFullPath(outPath)}");
        return 0;
    }
}
