using System.Diagnostics;
using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.History;
using Wobblings.Core.Players;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.GrownUps;
using Wobblings.History;
using Wobblings.Menus;

namespace Wobblings.Bench;

/// <summary>
/// bench-grownups: a child with a long play history (100,000 puzzle attempts by default, and a session a day for
/// a year) in a fresh data folder; prints how long the grown-ups' screen takes from the press that opens it to the
/// frame that shows the child's figures, and how long the report takes from the history file to the written HTML.
/// </summary>
public static class GrownUpsBenchCommand
{
    public const string NAME = "bench-grownups";

    /// <summary>Fills a fresh folder with <paramref name="attempts"/> attempts and times the screen and the report <paramref name="rounds"/> times each.</summary>
    public static int Run(int attempts, int rounds, TextWriter output)
    {
        string folder = Path.Combine(Path.GetTempPath(), "wobblings-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            return Bench(folder, attempts, rounds, output);
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Bench(string folder, int attemptCount, int rounds, TextWriter output)
    {
        Directory.CreateDirectory(folder);
        var fill = Stopwatch.StartNew();
        Fill(Path.Combine(folder, HistoryDatabase.FILE_NAME), attemptCount);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"History with {attemptCount} attempts and 365 sessions written in {fill.ElapsedMilliseconds} ms"));

        using var host = new GameHost(new HeadlessBackend(1024, 768));
        GameApp.Start(host, folder, withSound: false);
        GameData.CreatePlayer("Bench", 3);
        host.Step(3);
        var screen = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            SceneHierarchyManager.PushScene(SceneNames.SETTINGS);
            host.Step(2);
            var clock = Stopwatch.StartNew();
            SceneHierarchyManager.PushScene(SceneNames.GROWN_UPS);
            host.Step();
            GrownUpsController controller = host.Scenes.Current!.Root.GetComponentInChildren<GrownUpsController>()!;
            while (controller.summary == null)
            {
                host.Step();
            }
            screen.Add(clock.Elapsed.TotalMilliseconds);
            SceneHierarchyManager.PopToScene(SceneNames.CATEGORIES_MENU);
            host.Step(2);
        }

        var report = new List<double>();
        PlayerPersistable player = GameData.CurrentPlayer();
        List<int> levels = DataManager.Categories.Select(world => world.TotalLevels()).ToList();
        for (int round = 0; round < rounds; round++)
        {
            var clock = Stopwatch.StartNew();
            (List<AttemptTally> attempts, List<PlaySession> sessions) = PlayHistory.Current!
                .Read(database => (database.AttemptTallies(player.playerId), database.Sessions(player.playerId)), ([], [])).Result;
            GrownUpSummary summary = GrownUpSummary.Build(player, levels, attempts, sessions, DateTime.UtcNow, TimeZoneInfo.Local);
            string? path = ReportFile.WriteInto(folder, summary, TimeZoneInfo.Local, DateTime.UtcNow, Core.Localisation.Localizer.CurrentLanguage);
            report.Add(clock.Elapsed.TotalMilliseconds);
            if (path != null)
            {
                File.Delete(path);
            }
        }
        output.WriteLine(Figures("Grown-ups' screen, press to figures on screen", screen));
        output.WriteLine(Figures("Report, history file to written HTML", report));
        return 0;
    }

    private static string Figures(string what, List<double> times) => string.Create(CultureInfo.InvariantCulture,
        $"{what}: first {times[0]:0.0} ms, median {times.Order().ElementAt(times.Count / 2):0.0} ms, slowest {times.Max():0.0} ms ({times.Count} rounds)");

    // Every puzzle of every level, tried again and again over a year, with a mix of solved and left puzzles. A
    // puzzle keeps its goal and ideas from one try to the next, as a level's puzzles do; moves and hints vary.
    private static void Fill(string path, int count)
    {
        var random = new Random(17);
        DateTime now = DateTime.UtcNow;
        Idea[] ideas = [.. IdeaCatalogue.All];
        using HistoryDatabase database = HistoryDatabase.Open(path, TimeSpan.FromSeconds(5));
        database.AddAll(Enumerable.Range(0, count).Select(i =>
        {
            DateTime started = now.AddMinutes(-(count - i) * 5.0);
            int world = random.Next(5), level = random.Next(10), puzzle = random.Next(GameRules.PUZZLES_PER_LEVEL);
            int goal = 2 + (world + level + puzzle) % 5;
            Idea puzzleIdeas = Idea.Addition | ideas[(world * 7 + level * 3 + puzzle) % ideas.Length];
            int moves = goal + random.Next(-1, 6);
            bool solved = random.Next(10) > 0;
            return new PuzzleAttempt(0, world, level, puzzle, started, started.AddSeconds(random.Next(20, 200)),
                moves, goal, solved ? GameRules.StarsFor(moves, goal) : 0, random.Next(4) == 0 ? 1 : 0,
                solved ? AttemptOutcome.Solved : AttemptOutcome.Abandoned, puzzleIdeas);
        }));
        for (int day = 0; day < 365; day++)
        {
            DateTime start = now.AddDays(-day).AddHours(-1);
            database.Put(new PlaySession(0, start, start.AddMinutes(random.Next(5, 60))));
        }
    }
}
