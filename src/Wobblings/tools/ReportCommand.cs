using Wobblings.Core.Content;
using Wobblings.Core.History;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Settings;
using Wobblings.GrownUps;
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

    /// <summary>Writes the report of the child called <paramref name="name"/> in <paramref name="dataDir"/> to <paramref name="outPath"/>.</summary>
    public static int Run(string name, string outPath, ReportFormat format, string? dataDir, TextWriter output, TextWriter error)
    {
        HistorySource? source = HistorySource.Open(dataDir, NAME, error);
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
            if (format == ReportFormat.Csv)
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
