using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;

namespace Wobblings.Core.History;

/// <summary>The words and figures of the grown-ups' summary in the game's language, the same on the screen and in the report.</summary>
public static class SummaryTexts
{
    private static readonly string[] DayKeys = ["_DAY_SUN", "_DAY_MON", "_DAY_TUE", "_DAY_WED", "_DAY_THU", "_DAY_FRI", "_DAY_SAT"];

    public static string L(string key) => Localizer.localize(key);

    public static string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, L(key), values);

    /// <summary>A world's name from the catalogue (counted from 0).</summary>
    public static string WorldName(int world) =>
        world >= 0 && world < DataManager.Categories.Count ? L(DataManager.Categories[world].Name) : (world + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The short weekday and the day of the month, such as "Mon 14".</summary>
    public static string DayLabel(DateOnly day) => L(DayKeys[(int)day.DayOfWeek]) + " " + day.Day.ToString(CultureInfo.InvariantCulture);

    public static int WholeMinutes(TimeSpan time) => (int)Math.Round(time.TotalMinutes, MidpointRounding.AwayFromZero);

    /// <summary>A session as a line: its local day and start time and its length in minutes.</summary>
    public static string SessionLine(PlaySession session, TimeZoneInfo zone)
    {
        DateTime start = TimeZoneInfo.ConvertTimeFromUtc(session.StartedUtc, zone);
        return Format("_SESSION_LINE", DayLabel(DateOnly.FromDateTime(start)), start.ToString("HH:mm", CultureInfo.InvariantCulture),
            WholeMinutes(session.Duration));
    }

    public static string HardLevelLine(HardLevel level) =>
        Format("_HARD_LEVEL_LINE", WorldName(level.World), level.Level + 1, level.ExtraMoves, level.Hints);

    /// <summary>An idea's progress towards mastery, such as "2/3".</summary>
    public static string IdeaProgress(int countingPuzzles) =>
        Math.Min(countingPuzzles, MasteryRule.PUZZLES_TO_MASTER).ToString(CultureInfo.InvariantCulture) + "/" + MasteryRule.PUZZLES_TO_MASTER.ToString(CultureInfo.InvariantCulture);
}
