/*
 * Builds one GrownUpSummary from hand-made stars, attempts and sessions, then checks each total
 * against numbers worked out by hand. A fixed clock and time zone keep the day boundaries the same
 * on every machine. The shared collection stops this class from running in parallel with others in
 * it, and the save data context lives for one test.
 */
using Wobblings.Core.History;
using Wobblings.Core.Players;
using Wobblings.Core.Tests.Players;

namespace Wobblings.Core.Tests.History;

[Collection(SaveDataCollection.Name)]
public sealed class GrownUpSummaryTests : IDisposable
{
    private readonly SaveDataContext _context = new();

    public void Dispose() => _context.Dispose();

    private static readonly DateTime Now = new(2026, 12, 20, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// A custom zone with a constant offset has no summer time and needs no zone data from the
    /// system.
    /// </summary>
    private static readonly TimeZoneInfo Helsinki = TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2");

    private static PuzzleAttempt Attempt(int world, int level, int moves, int goal, int hints = 0) =>
        new(0, world, level, 0, Now, Now, moves, goal, 3, hints, AttemptOutcome.Solved, Idea.Addition);

    [Fact]
    public void Stars_days_hardest_levels_and_recent_sessions_come_from_the_progress_and_the_history()
    {
        var player = new PlayerPersistable(0, "Mia", 1);
        // Category 1 feeds Worlds[1]: 7 + 9 = 16 stars in two finished levels. Five worlds of ten
        // levels make the 50.
        player.categories[1].levels[0] = new LevelPersistable { bestStars = 7 };
        player.categories[1].levels[1] = new LevelPersistable { bestStars = 9 };
        List<PuzzleAttempt> attempts =
        [
            .. Enumerable.Range(0, 7).Select(level => Attempt(0, level, 3 + level, 3)),
            Attempt(2, 4, 3, 3, hints: 9),
            Attempt(2, 4, 5, 3),
        ];
        List<PlaySession> sessions =
        [
            // 21:30 to 22:30 UTC is 23:30 to 00:30 here: half an hour on each day.
            new(0, new DateTime(2026, 12, 18, 21, 30, 0, DateTimeKind.Utc), new DateTime(2026, 12, 18, 22, 30, 0, DateTimeKind.Utc)),
            new(0, Now.AddHours(-2), Now.AddHours(-1)),
            new(0, Now.AddDays(-10), Now.AddDays(-10).AddMinutes(20)),
            new(0, Now.AddDays(-30), Now.AddDays(-30).AddMinutes(20)),
        ];

        GrownUpSummary summary = GrownUpSummary.Build(player, [10, 10, 10, 10, 10], AttemptTally.Of(attempts), sessions, Now, Helsinki);

        Assert.Equal([0, 16, 0, 0, 0], summary.Worlds.Select(world => world.Stars));
        Assert.Equal(90, summary.Worlds[1].MaxStars);
        Assert.Equal((2, 50), (summary.LevelsFinished, summary.Levels));

        Assert.Equal(GrownUpSummary.DAYS_OF_PLAY_TIME, summary.Days.Count);
        Assert.Equal(new DateOnly(2026, 12, 20), summary.Days[^1].Day);
        Assert.Equal(TimeSpan.FromHours(1), summary.Days[^1].Played);
        Assert.Equal(TimeSpan.FromMinutes(30), summary.Days[^2].Played);
        Assert.Equal(TimeSpan.FromMinutes(30), summary.Days[^3].Played);
        Assert.Equal(TimeSpan.FromMinutes(20), summary.Days[^11].Played);
        // 60 minutes today, 30 on each side of the midnight between 18 and 19 December, and 20 ten
        // days ago give 140. The session 30 days back lies outside the window and adds nothing.
        Assert.Equal(TimeSpan.FromMinutes(140), summary.Days.Aggregate(TimeSpan.Zero, (sum, day) => sum + day.Played));

        // Effort adds up moves beyond the goal and hints over a level's attempts: level 4 of world
        // 2 has 0 + 9 and 2 + 0, so 11. The list runs from hardest down and stops at five, which
        // leaves out the levels with efforts 0 to 2.
        Assert.Equal([(2, 4, 11), (0, 6, 6), (0, 5, 5), (0, 4, 4), (0, 3, 3)],
            summary.HardestLevels.Select(level => (level.World, level.Level, level.Effort)));
        Assert.Equal(2, summary.RecentSessions.Count);
        Assert.True(summary.RecentSessions[0].StartedUtc > summary.RecentSessions[1].StartedUtc);
        // Only the attempt on level 0 counts: the others went over the goal or used hints.
        Assert.Equal(1, summary.IdeaProgress[Idea.Addition]);
        Assert.Equal(attempts.Count, summary.AttemptCount);
    }
}
