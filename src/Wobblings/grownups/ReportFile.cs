/*
 * Turns a summary into a self-contained HTML page, or attempts into CSV text, and writes text to
 * disk. WriteInto chooses the file name, has Html build the whole page in memory and passes it to
 * Write. Html appends the sections from top to bottom, with BarChartSvg, IdeasSvg and AppendList
 * supplying their bodies. Plain text is encoded by E at the point where it enters the markup, so
 * callers hand over unencoded text. The class holds only constants, and numbers in the SVG are
 * formatted with the invariant culture.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Wobblings.Core.History;
using Wobblings.Core.Localisation;
using Wobblings.Core.Resources;
using Wobblings.Files;

namespace Wobblings.GrownUps;

/// <summary>
/// The printable report: one HTML file with its own style and SVG charts (nothing fetched), laid out for A4, in
/// the game's language; or the attempts as CSV. Every text that comes from a player or the history is escaped.
/// </summary>
public static class ReportFile
{
    /// <summary>
    /// Both sizes are viewBox units. The page's style stretches each SVG to the full text width, so
    /// they set proportions, not the printed size.
    /// </summary>
    public const int CHART_WIDTH = 680;
    public const int CHART_HEIGHT = 240;

    private const string StarColor = "#FFBE1E";
    private const string TimeColor = "#6E96E6";
    private const string MasteredColor = "#4CBE6E";
    private const string NotYetColor = "#E1DACD";
    private const string TextColor = "#3C3935";

    /// <summary>Writes the report into the data folder under a name with the child and the time; the path, or null (with a log line) when it could not be written.</summary>
    public static string? WriteInto(string folder, GrownUpSummary summary, TimeZoneInfo zone, DateTime nowUtc, string language)
    {
        // Keeping only letters and digits stops separators and dots in a name from shaping the
        // path: "Ann-Lee 2" becomes "AnnLee2". A name with none of them falls back to "player"
        // below.
        string safeName = new(summary.PlayerName.Where(char.IsLetterOrDigit).Take(40).ToArray());
        // Exact to the second, so two reports for the same name within one second get the same
        // path.
        string stamp = TimeZoneInfo.ConvertTimeFromUtc(nowUtc, zone).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, $"report-{(safeName.Length > 0 ? safeName : "player")}-{stamp}.html");
        try
        {
            // Only I/O and access errors become null; an exception of another kind, such as one
            // from building the page, reaches the caller.
            Write(path, Html(summary, zone, nowUtc, language));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeveloperLog.Write($"The report {path} could not be written ({e.Message})");
            return null;
        }
    }

    /// <summary>Writes a whole file at once, so a failed write never leaves half a report (nor writes through a link planted there).</summary>
    public static void Write(string path, string text) =>
        SafeFile.WriteAtomically(path, stream => stream.Write(new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text)));

    /// <summary>
    /// The summary needs at least one world and one day, because Max throws on an empty sequence.
    /// </summary>
    public static string Html(GrownUpSummary summary, TimeZoneInfo zone, DateTime nowUtc, string language)
    {
        // Keeps just the language part of the culture code, so "pt-BR" gives "pt"; a language
        // without a code gives "en".
        string lang = (Localizer.CultureCodeOf(language) ?? "en-US").Split('-')[0];
        DateTime local = TimeZoneInfo.ConvertTimeFromUtc(nowUtc, zone);
        var html = new StringBuilder();
        html.Append("<!DOCTYPE html>\n<html lang=\"").Append(E(lang)).Append("\">\n<head>\n<meta charset=\"utf-8\"/>\n<title>")
            .Append(E(SummaryTexts.Format("_REPORT_TITLE", summary.PlayerName))).Append("</title>\n<style>\n")
            .Append("@page { size: A4; margin: 15mm; }\n")
            .Append("body { font-family: sans-serif; color: ").Append(TextColor).Append("; max-width: 180mm; margin: 0 auto; }\n")
            .Append("h1 { font-size: 20pt; margin-bottom: 2mm; } h2 { font-size: 13pt; margin: 6mm 0 2mm; }\n")
            .Append("section { break-inside: avoid; } svg { width: 100%; height: auto; }\n")
            .Append("table { border-collapse: collapse; width: 100%; font-size: 10pt; } td, th { padding: 1mm 2mm; text-align: left; border-bottom: 0.2mm solid #DDD; }\n")
            .Append(".note { font-size: 9pt; }\n</style>\n</head>\n<body>\n");
        html.Append("<h1>").Append(E(SummaryTexts.Format("_REPORT_TITLE", summary.PlayerName))).Append("</h1>\n");
        html.Append("<p class=\"note\">").Append(E(SummaryTexts.Format("_REPORT_MADE", local.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture))))
            .Append(" · ").Append(E(SummaryTexts.Format("_PUZZLES_TRIED", summary.AttemptCount))).Append("</p>\n");

        html.Append("<section>\n<h2>").Append(E(SummaryTexts.L("_STARS_PER_WORLD"))).Append("</h2>\n<p>")
            .Append(E(SummaryTexts.Format("_LEVELS_FINISHED", summary.LevelsFinished, summary.Levels))).Append("</p>\n");
        // The bars share one scale, set by the world with the most stars to win. If that is 30, a
        // world completed with 15 of 15 fills half the height. The lower bound of 1 keeps the
        // scale above zero.
        html.Append(BarChartSvg("stars", summary.Worlds.Select(world => (SummaryTexts.WorldName(world.World), (double)world.Stars,
            world.Stars + "/" + world.MaxStars)).ToList(), Math.Max(1, summary.Worlds.Max(world => world.MaxStars)), StarColor));
        html.Append("</section>\n");

        html.Append("<section>\n<h2>").Append(E(SummaryTexts.L("_TIME_PER_DAY"))).Append("</h2>\n");
        int mostMinutes = summary.Days.Max(day => SummaryTexts.WholeMinutes(day.Played));
        // The scale covers at least 10 minutes, so a quiet stretch doesn't look like heavy play:
        // if the longest day has 4 minutes, its bar reaches 40% of the height.
        html.Append(BarChartSvg("days", summary.Days.Select(day => (SummaryTexts.DayLabel(day.Day), (double)SummaryTexts.WholeMinutes(day.Played),
            SummaryTexts.WholeMinutes(day.Played).ToString(CultureInfo.InvariantCulture))).ToList(), Math.Max(10, mostMinutes), TimeColor));
        html.Append("</section>\n");

        html.Append("<section>\n<h2>").Append(E(SummaryTexts.Format("_IDEAS_MASTERED", summary.IdeasMastered, IdeaCatalogue.All.Count))).Append("</h2>\n");
        html.Append(IdeasSvg(summary));
        html.Append("<p class=\"note\">").Append(E(SummaryTexts.L("_MASTERY_RULE"))).Append("</p>\n</section>\n");

        AppendList(html, "_HARDEST_LEVELS", summary.HardestLevels.Select(SummaryTexts.HardLevelLine).ToList(), "_NO_HARD_LEVELS");
        AppendList(html, "_RECENT_SESSIONS", summary.RecentSessions.Select(session => SummaryTexts.SessionLine(session, zone)).ToList(), "_NO_SESSIONS");
        html.Append("</body>\n</html>\n");
        return html.ToString();
    }

    /// <summary>The attempts as CSV, one line each under a header; names are quoted, and a leading sign that a spreadsheet would run as a formula is defused.</summary>
    public static string Csv(IEnumerable<PuzzleAttempt> attempts, IReadOnlyDictionary<int, string> names)
    {
        // The column order here must match the order in which the loop appends the fields.
        var csv = new StringBuilder("player,world,level,puzzle,started_utc,finished_utc,moves,goal,stars,hints_used,outcome,ideas\n");
        foreach (PuzzleAttempt attempt in attempts)
        {
            // An attempt whose player has no entry in names keeps its row, with an empty name.
            // World, level and puzzle are counted from 0 in the attempt and from 1 in the file.
            // The Z in the times is literal text and converts nothing, so the values must already
            // be UTC. The fields joined here need no quotes, as none can contain a comma.
            csv.Append(CsvField(names.GetValueOrDefault(attempt.PlayerId, ""))).Append(',')
                .Append(string.Join(',', new object[]
                {
                    attempt.World + 1, attempt.Level + 1, attempt.PuzzleIndex + 1,
                    attempt.StartedUtc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
                    attempt.FinishedUtc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
                    attempt.Moves, attempt.Goal, attempt.Stars, attempt.HintsUsed,
                    attempt.Outcome == AttemptOutcome.Solved ? "solved" : "abandoned",
                }.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture))))
                .Append(',').Append(CsvField(string.Join(' ', attempt.EachIdea()))).Append('\n');
        }
        return csv.ToString();
    }

    /// <summary>
    /// Quotes the field, so commas and line breaks stay inside it, and doubles inner quotes: a"b
    /// becomes "a""b". Only the first character decides about the apostrophe, so =1+1 becomes
    /// "'=1+1".
    /// </summary>
    private static string CsvField(string value)
    {
        string text = value.Length > 0 && "=+-@\t\r".Contains(value[0]) ? "'" + value : value;
        return "\"" + text.Replace("\"", "\"\"") + "\"";
    }

    /// <summary>
    /// titleKey and noneKey are text keys looked up here, while lines are finished plain texts,
    /// encoded here and shown one per table row.
    /// </summary>
    private static void AppendList(StringBuilder html, string titleKey, List<string> lines, string noneKey)
    {
        html.Append("<section>\n<h2>").Append(E(SummaryTexts.L(titleKey))).Append("</h2>\n");
        if (lines.Count == 0)
        {
            html.Append("<p>").Append(E(SummaryTexts.L(noneKey))).Append("</p>\n");
        }
        else
        {
            html.Append("<table>\n");
            foreach (string line in lines)
            {
                html.Append("<tr><td>").Append(E(line)).Append("</td></tr>\n");
            }
            html.Append("</table>\n");
        }
        html.Append("</section>\n");
    }

    /// <summary>A bar chart as SVG: bars on a base line, each with its figure above and its name below.</summary>
    public static string BarChartSvg(string id, IReadOnlyList<(string Name, double Value, string Figure)> bars, double maximum, string color)
    {
        // Room kept below the base line for names and above the tallest bar for its figure. The
        // base line lies at 240 - 34 = 206, which leaves 206 - 26 = 180 units for a full bar.
        const int labelHeight = 34;
        const int figureHeight = 26;
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" id=\"{id}\" viewBox=\"0 0 {CHART_WIDTH} {CHART_HEIGHT}\" width=\"{CHART_WIDTH}\" height=\"{CHART_HEIGHT}\" font-family=\"sans-serif\">\n");
        double baseY = CHART_HEIGHT - labelHeight;
        // With no bars the divisor is 1, and only the base line is drawn.
        double slot = (double)CHART_WIDTH / Math.Max(1, bars.Count);
        // Text shrinks once a slot is narrower than 51.2 units, which happens from 14 bars on: 680
        // / 14 = 48.6 gives a size of about 15.2.
        double fontSize = Math.Min(16, slot / 3.2);
        svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"0\" y=\"{baseY:0.#}\" width=\"{CHART_WIDTH}\" height=\"2\" fill=\"#B4AA96\"/>\n");
        for (int i = 0; i < bars.Count; i++)
        {
            (string name, double value, string figure) = bars[i];
            // Values outside 0 to maximum are clamped, so a bar can't leave the chart. A value of
            // 15 with a maximum of 30 gives a height of 90 and a top edge at 206 - 90 = 116.
            double height = maximum > 0 ? Math.Clamp(value / maximum, 0, 1) * (baseY - figureHeight) : 0;
            // Margins of 18% on both sides of the 64% wide bar centre it in its slot, in line with
            // the texts at middle.
            double x = i * slot + slot * 0.18;
            double middle = i * slot + slot / 2;
            // The invariant culture matters here: a decimal comma would break the SVG attributes.
            // The id and color are inserted as given, so they must be valid attribute text.
            svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"{x:0.#}\" y=\"{baseY - height:0.#}\" width=\"{slot * 0.64:0.#}\" height=\"{height:0.#}\" rx=\"3\" fill=\"{color}\"/>\n");
            svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{middle:0.#}\" y=\"{baseY - height - 6:0.#}\" font-size=\"{fontSize:0.#}\" text-anchor=\"middle\" fill=\"{TextColor}\">{E(figure)}</text>\n");
            svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{middle:0.#}\" y=\"{CHART_HEIGHT - 10}\" font-size=\"{fontSize:0.#}\" text-anchor=\"middle\" fill=\"{TextColor}\">{E(name)}</text>\n");
        }
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>
    /// Draws the ideas in two columns, each with a dot, its name and its progress; the dot and the
    /// progress text change colour once the idea is mastered.
    /// </summary>
    private static string IdeasSvg(GrownUpSummary summary)
    {
        const int rowHeight = 30;
        // Rounded up, so the left column takes the odd one: 7 ideas give 4 and 3. It also sets the
        // height of the drawing.
        int half = (IdeaCatalogue.All.Count + 1) / 2;
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" id=\"ideas\" viewBox=\"0 0 {CHART_WIDTH} {half * rowHeight + 10}\" width=\"{CHART_WIDTH}\" height=\"{half * rowHeight + 10}\" font-family=\"sans-serif\" font-size=\"15\">\n");
        for (int i = 0; i < IdeaCatalogue.All.Count; i++)
        {
            Idea idea = IdeaCatalogue.All[i];
            // Looked up without a fallback, so the summary must hold an entry for each idea in the
            // catalogue.
            int count = summary.IdeaProgress[idea];
            bool mastered = MasteryRule.IsMastered(count);
            // Integer division picks the column and the remainder the row. With half = 4, index 5
            // lands in the second column, second row: x = 340, y = 50.
            int x = i / half * (CHART_WIDTH / 2);
            int y = i % half * rowHeight + 20;
            svg.Append(CultureInfo.InvariantCulture, $"<circle cx=\"{x + 10}\" cy=\"{y - 5}\" r=\"8\" fill=\"{(mastered ? MasteredColor : NotYetColor)}\"/>\n");
            svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{x + 26}\" y=\"{y}\" fill=\"{TextColor}\">{E(SummaryTexts.L(IdeaCatalogue.TextKey(idea)))}</text>\n");
            svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{x + CHART_WIDTH / 2 - 20}\" y=\"{y}\" text-anchor=\"end\" fill=\"{(mastered ? MasteredColor : TextColor)}\">{E(SummaryTexts.IdeaProgress(count))}</text>\n");
        }
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>
    /// Encodes quotes as well as angle brackets and ampersands, so the result fits both element
    /// text and quoted attributes. Apply it once per text, since a second pass would show the
    /// entities themselves.
    /// </summary>
    private static string E(string text) => WebUtility.HtmlEncode(text);
}
