/*
 * Plays real levels and menus with history turned on and checks what ends up stored. Each test
 * drives the game through a PlayScreen or MenuRig, then reads the result back through
 * PlayHistory.Current, whose Read returns a task that the test waits on with Result. The cases are
 * a played level with one restart, a deleted player, and a game started on a folder that is
 * already locked. Frames must be stepped after an action before its effect is checked. GameData
 * and PlayHistory.Current are static, so the tests share one collection, which keeps them from
 * running in parallel.
 */
using System.Text.Json.Nodes;
using Wobblings.Core.Content;
using Wobblings.Core.History;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Files;
using Wobblings.History;
using Wobblings.Launcher;
using Wobblings.Messages;
using Wobblings.Play;
using Wobblings.Players;
using Wobblings.Tests.Menus;
using Wobblings.Tests.Play;

namespace Wobblings.Tests.History;

[Collection(GameStateCollection.Name)]
public sealed class PlayedHistoryTests
{
    /// <summary>
    /// One drop and a restart, then three solved puzzles, give four attempts: the abandoned one
    /// first, then the solved ones for puzzles 0, 1 and 2. The restart stays on puzzle 0, so that
    /// index appears twice.
    /// </summary>
    [Fact]
    public void A_level_played_in_the_game_leaves_an_attempt_per_puzzle_a_restart_as_abandoned_and_a_session()
    {
        // Opened before the screen and so disposed after it; the last assertion searches its
        // lines.
        using var log = new HistoryLog();
        using var screen = new PlayScreen(category: 1, level: 2, withHistory: true);
        DateTime before = DateTime.UtcNow;
        List<float> placement = SolverPlacement.Find(screen.Manager.currentPuzzle!);
        screen.Drop(screen.Manager.weights[0], screen.SeatAt(placement[0]));
        Assert.Equal(1, screen.Manager.numMoves);
        screen.Manager.RestartGame(0f);
        screen.Host.Step(3);

        var expected = new List<PuzzleAttempt>();
        ScaleLevelManager manager = screen.Manager;
        for (int puzzle = 0; puzzle < 3; puzzle++)
        {
            // Ideas and goal are read before solving; moves and stars exist only afterwards, and
            // must be read before the next button moves the manager on.
            Idea ideas = IdeaCatalogue.Of(manager.currentPuzzle!);
            int goal = manager.currentPuzzle!.numMovesGoal;
            screen.SolveByDrags();
            expected.Add(new PuzzleAttempt(0, 1, 2, puzzle, default, default, manager.numMoves, goal, manager.numStars, 0, AttemptOutcome.Solved, ideas));
            // Only puzzles 0 and 1 are followed by another, so the next button is awaited and
            // clicked twice.
            if (puzzle < 2)
            {
                screen.StepUntil(() => manager.nextButton!.Node.Active);
                manager.nextButton!.Click();
                screen.Host.Step();
            }
        }

        PlayHistory history = PlayHistory.Current!;
        List<PuzzleAttempt> attempts = history.Read(database => database.Attempts(null), []).Result;
        Assert.Equal(4, attempts.Count);
        PuzzleAttempt abandoned = attempts[0];
        Assert.Equal((0, 1, 2, 0, 1, AttemptOutcome.Abandoned, 0), (abandoned.PlayerId, abandoned.World, abandoned.Level, abandoned.PuzzleIndex, abandoned.Moves, abandoned.Outcome, abandoned.Stars));
        // The real times can't be predicted, so both are blanked to match the defaults in the
        // expected records.
        Assert.Equal(expected, attempts.Skip(1).Select(attempt => attempt with { StartedUtc = default, FinishedUtc = default }));
        // The clock was read after the screen had been built, when the first attempt may already
        // have begun, hence the five seconds of slack. The upper bound also proves that no attempt
        // finishes before it starts.
        Assert.All(attempts, attempt => Assert.InRange(attempt.StartedUtc, before.AddSeconds(-5), attempt.FinishedUtc));
        Assert.Contains(Idea.Distance, attempts.SelectMany(attempt => attempt.EachIdea()));

        PlaySession session = Assert.Single(history.Read(database => database.Sessions(null), []).Result);
        Assert.Equal(0, session.PlayerId);

        var output = new StringWriter();
        Assert.Equal(0, CommandLine.Run(["history-dump", "--player", "Tester", "--data-dir", screen.DataFolder], output, new StringWriter()));
        List<JsonNode> lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonNode.Parse(line)!).ToList();
        Assert.Equal(["session", "attempt", "attempt", "attempt", "attempt"], lines.Select(line => (string)line["kind"]!));
        Assert.Equal(["abandoned", "solved", "solved", "solved"], lines.Skip(1).Select(line => (string)line["outcome"]!));
        // The dump counts worlds and levels from one while the game counts from zero: category 1,
        // level 2 comes out as world 2, level 3.
        Assert.All(lines.Skip(1), line => Assert.Equal((2, 3, "Tester"), ((int)line["world"]!, (int)line["level"]!, (string)line["player"]!)));
        Assert.DoesNotContain(log.Lines, line => line.Contains("history", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Player 0 plays, then player 1 is created and gets a session. Deleting player 1 makes player
    /// 0 current again, which opens a second session for 0, so the session owners go from [0, 1] to
    /// [0, 0].
    /// </summary>
    [Fact]
    public void Deleting_the_current_player_in_the_player_list_removes_their_history_and_their_session_does_not_come_back()
    {
        using var screen = new PlayScreen(withHistory: true);
        screen.SolveByDrags();
        GameData.CreatePlayer("Other", 2);
        screen.Host.Step(2);
        PlayHistory history = PlayHistory.Current!;
        Assert.Equal([0, 1], history.Read(database => database.Sessions(null), []).Result.Select(session => session.PlayerId));

        Engine.Navigation.SceneHierarchyManager.PushScene(SceneNames.PLAYERS_LIST);
        screen.Host.Step(3);
        PlayersListManager list = screen.Host.Scenes.Current!.Root.GetComponentInChildren<PlayersListManager>()!;
        // Deleting takes three actions in this order: the list's delete button, the button on the
        // player's cell, and the confirming button in the message, found by its localised title.
        list.DeletePushed();
        list.Cells.Single(cell => cell.playerId == 1).deleteButton.Click();
        list.messageManager.currentMessage!.Node.GetComponentsInChildren<MessageButton>()
            .Single(button => button.buttonTitle.Text == Localizer.localize("_DELETE")).button.Click();
        screen.Host.Step(3);

        Assert.Equal(0, GameData.Data().currentPlayerId);
        Assert.Empty(history.Read(database => database.Sessions(1), []).Result);
        Assert.Equal([0, 0], history.Read(database => database.Sessions(null), []).Result.Select(session => session.PlayerId));
        Assert.Single(history.Read(database => database.Attempts(null), []).Result, attempt => attempt.PlayerId == 0);
    }

    /// <summary>
    /// The folder is locked before the game starts, so the game comes up read-only: it still reads
    /// the seeded attempt, but Record returns false and no session is stored.
    /// </summary>
    [Fact]
    public void A_second_copy_on_the_same_folder_shows_the_history_but_writes_none()
    {
        FolderLock? otherCopy = null;
        var seeded = new PuzzleAttempt(0, 1, 1, 0, new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc),
            new DateTime(2026, 12, 1, 9, 1, 0, DateTimeKind.Utc), 3, 3, 3, 0, AttemptOutcome.Solved, Idea.Addition);
        using var rig = new MenuRig(beforeStart: () =>
        {
            // The seeding history is disposed before the lock is taken, so the attempt is already
            // in the file when the game opens it.
            using (var firstCopy = new PlayHistory(Path.Combine(GameData.DataFolder!, HistoryDatabase.FILE_NAME)))
            {
                firstCopy.Record(seeded);
            }
            otherCopy = FolderLock.Take(GameData.DataFolder!);
        });
        using (otherCopy)
        {
            MenuRig.AddPlayer("Ann");
            // Runs one second past the refresh interval, so a session write that was due would
            // have shown up by now.
            rig.Run(HistoryKeeper.SESSION_REFRESH_SECONDS + 1f);
            PlayHistory history = PlayHistory.Current!;

            Assert.True(GameData.IsReadOnly);
            Assert.False(history.Record(seeded with { Moves = 8 }));
            Assert.Equal([seeded], history.Read(database => database.Attempts(null), []).Result);
            Assert.Empty(history.Read(database => database.Sessions(null), []).Result);
            Assert.Contains(rig.Log, line => line.Contains("is only read", StringComparison.Ordinal));
        }
    }
}
