using Wobblings.Core.Content;
using Wobblings.Core.Players;

namespace Wobblings.Core.History;

/// <summary>
/// Everything grown-ups read about one child, worked out once from the save file's progress and the play
/// history; the grown-ups' screen and the printed report both draw from it.
/// </summary>
public sealed class GrownUpSummary
{
    public const int DAYS_OF_PLAY_TIME = 14;
    public const int DAYS_OF_SESSIONS = 7;
    public const int HARDEST_LEVELS = 5;

    public required string PlayerName { get; init; }
    public required IReadOnlyList<WorldStars> Worlds { get; init; }
    public required IReadOnlyList<DayPlay> Days { get; init; }
    public required IReadOnlyDictionary<Idea, int> IdeaProgress { get; init; }
    public required IReadOnlyList<HardLevel> HardestLevels { get; init; }
    public required IReadOnlyList<PlaySession> RecentSessions { get; init; }
    public required int AttemptCount { get; init; }

    public int LevelsFinished => Worlds.Sum(world => world.LevelsFinished);

    public int Levels => Worlds.Sum(world => world.Levels);

    public int IdeasMastered => IdeaProgress.Values.Count(MasteryRule.IsMastered);

    /// <param name="player">The child's record in the save file.</param>
    /// <param name="levelsPerWorld">How many levels each world of the catalogue has.</param>
    /// <param name="attempts">The child's puzzle attempts as tallies (see <see cref="AttemptTally.Of"/>), in any order.</param>
    /// <param name="sessions">The child's sessions, in any order.</param>
    /// <param name="nowUtc">The time the summary is for.</param>
    /// <param name="zone">The time zone whose calendar days the play time is counted in.</param>
    public static GrownUpSummary Build(PlayerPersistable player, IReadOnlyList<int> levelsPerWorld, IEnumerable<AttemptTally> attempts,
        IEnumerable<PlaySession> sessions, DateTime nowUtc, TimeZoneInfo zone)
    {
        var worlds = new List<WorldStars>();
        for (int world = 0; world < levelsPerWorld.Count; world++)
        {
            CategoryPersistable? progress = world < player.categories.Count ? player.categories[world] : null;
            worlds.Add(new WorldStars(world, progress?.NumStars() ?? 0, levelsPerWorld[world] * GameRules.ALL_STARS,
                progress?.NumCompletedLevels() ?? 0, levelsPerWorld[world]));
        }

        var levels = new Dictionary<(int World, int Level), HardLevel>();
        IReadOnlyCollection<AttemptTally> all = attempts as IReadOnlyCollection<AttemptTally> ?? attempts.ToList();
        foreach (AttemptTally tally in all)
        {
            int extra = tally.Outcome == AttemptOutcome.Solved ? Math.Max(0, tally.Moves - tally.Goal) * tally.Count : 0;
            int hints = tally.HintsUsed * tally.Count;
            levels[(tally.World, tally.Level)] = levels.TryGetValue((tally.World, tally.Level), out HardLevel? sum)
                ? sum with { Attempts = sum.Attempts + tally.Count, ExtraMoves = sum.ExtraMoves + extra, Hints = sum.Hints + hints }
                : new HardLevel(tally.World, tally.Level, tally.Count, extra, hints);
        }
        List<HardLevel> hardest = levels.Values.Where(level => level.Effort > 0)
            .OrderByDescending(level => level.Effort).ThenBy(level => level.World).ThenBy(level => level.Level)
            .Take(HARDEST_LEVELS).ToList();

        DateOnly today = DateOnly.FromDateTime(TimeZoneInfo.ConvertTimeFromUtc(nowUtc, zone));
        DateOnly firstDay = today.AddDays(1 - DAYS_OF_PLAY_TIME);
        var played = new TimeSpan[DAYS_OF_PLAY_TIME];
        var recent = new List<PlaySession>();
        DateTime recentFromUtc = nowUtc.AddDays(-DAYS_OF_SESSIONS);
        foreach (PlaySession session in sessions)
        {
            AddToDays(session, zone, firstDay, played);
            if (session.EndedUtc >= recentFromUtc)
            {
                recent.Add(session);
            }
        }

        return new GrownUpSummary
        {
            PlayerName = player.name,
            Worlds = worlds,
            Days = played.Select((time, i) => new DayPlay(firstDay.AddDays(i), time)).ToList(),
            IdeaProgress = MasteryRule.Progress(all),
            HardestLevels = hardest,
            RecentSessions = recent.OrderByDescending(session => session.StartedUtc).ToList(),
            AttemptCount = all.Sum(tally => tally.Count),
        };
    }

    // A session over midnight counts on both days, each its own part.
    private static void AddToDays(PlaySession session, TimeZoneInfo zone, DateOnly firstDay, TimeSpan[] played)
    {
        DateTime start = TimeZoneInfo.ConvertTimeFromUtc(session.StartedUtc, zone);
        DateTime end = start + session.Duration;
        while (start < end)
        {
            DateTime midnight = start.Date.AddDays(1);
            DateTime partEnd = end < midnight ? end : midnight;
            int index = DateOnly.FromDateTime(start).DayNumber - firstDay.DayNumber;
            if (index >= 0 && index < played.Length)
            {
                played[index] += partEnd - start;
            }
            start = partEnd;
        }
    }
}
