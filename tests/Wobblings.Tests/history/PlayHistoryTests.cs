/*
 * Tests the play history against real SQLite files: what is stored, how an old, newer, damaged,
 * locked or read-only database is treated, and that recording does not wait for the disk. Record
 * puts a row in a bounded queue that a writer empties, and Read is answered after the rows
 * recorded before it, so reading also serves as a way to wait for the writer. Several tests close
 * one history, alter the file over a plain connection and open another on it. HistoryLog gathers
 * the developer log, since each kind of trouble may be reported just once.
 */
using Microsoft.Data.Sqlite;
using Wobblings.Core.History;
using Wobblings.Core.Resources;
using Wobblings.History;

namespace Wobblings.Tests.History;

/// <summary>
/// xUnit creates a new instance for each test, so each gets a folder and database of its own.
/// </summary>
public sealed class PlayHistoryTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 1, 15, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wobblings-history-" + Guid.NewGuid().ToString("N"));

    public PlayHistoryTests() => Directory.CreateDirectory(_folder);

    private string DatabasePath => Path.Combine(_folder, HistoryDatabase.FILE_NAME);

    /// <summary>
    /// Pooled connections keep the database file open, and Windows refuses to delete an open file,
    /// so the pools are cleared first.
    /// </summary>
    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Equal arguments give equal attempts, so a second call can serve as the expected value for a
    /// row read back. A different number of moves tells rows apart.
    /// </summary>
    private static PuzzleAttempt Attempt(int player, int moves = 4, AttemptOutcome outcome = AttemptOutcome.Solved) =>
        new(player, 1, 2, 0, Start, Start.AddSeconds(40), moves, 3, 2, 0, outcome, Idea.Addition | Idea.Fractions);

    /// <summary>
    /// Blocks until the history has answered. The empty list is the result to fall back on when
    /// there is no usable database; a null player asks for everyone's rows.
    /// </summary>
    private static List<PuzzleAttempt> AttemptsIn(PlayHistory history, int? player = null) =>
        history.Read(database => database.Attempts(player), []).Result;

    [Fact]
    public void Rows_come_back_as_written_in_a_WAL_database_with_its_schema_version()
    {
        using var log = new HistoryLog();
        using (var history = new PlayHistory(DatabasePath))
        {
            Assert.True(history.Record(Attempt(3)));
            var session = new PlaySession(3, Start, Start.AddMinutes(1));
            history.Record(session);
            // Same player and same start, so this must update the stored session rather than add a
            // second one.
            history.Record(session with { EndedUtc = Start.AddMinutes(5) });

            Assert.Equal([Attempt(3)], AttemptsIn(history));
            Assert.Equal([session with { EndedUtc = Start.AddMinutes(5) }], history.Read(database => database.Sessions(3), []).Result);
        }
        // A separate connection sees what is really in the file. Without pooling it lets go of the
        // file when disposed.
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        // SQLite stores WAL mode in the file itself, so a new connection reports it too.
        Assert.Equal("wal", command.ExecuteScalar());
        command.CommandText = "SELECT version FROM schema_version";
        // SQLite integers arrive as long, and a boxed int would not equal a boxed long, hence the
        // cast.
        Assert.Equal((long)HistoryDatabase.SchemaVersion, command.ExecuteScalar());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_history_of_the_first_schema_is_brought_up_to_date_and_keeps_its_rows()
    {
        using (var first = new PlayHistory(DatabasePath))
        {
            first.Record(Attempt(3));
        }
        using (var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            // Winds a current database back to version 1 by removing the index that the upgrade
            // has to create again.
            command.CommandText = "DROP INDEX attempts_tallied; UPDATE schema_version SET version = 1";
            command.ExecuteNonQuery();
        }
        using var log = new HistoryLog();
        using (var history = new PlayHistory(DatabasePath))
        {
            Assert.Equal([Attempt(3)], AttemptsIn(history));
        }
        using var reading = new SqliteConnection($"Data Source={DatabasePath};Pooling=False;Mode=ReadOnly");
        reading.Open();
        using SqliteCommand check = reading.CreateCommand();
        // Reads the version and the number of indexes of that name in one row: the current version
        // and 1 show that the upgrade ran in full.
        check.CommandText = "SELECT (SELECT version FROM schema_version), (SELECT COUNT(*) FROM sqlite_master WHERE name = 'attempts_tallied')";
        using SqliteDataReader row = check.ExecuteReader();
        Assert.True(row.Read());
        Assert.Equal((HistoryDatabase.SchemaVersion, 1L), (row.GetInt32(0), row.GetInt64(1)));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_slow_database_never_makes_a_caller_wait_and_a_full_queue_drops_rows_with_one_log_line()
    {
        using var log = new HistoryLog();
        using var writerMayGo = new ManualResetEventSlim();
        const int capacity = 8;
        using var history = new PlayHistory(DatabasePath, capacity);
        // Set before the first row is recorded, so that the writer is stopped at its very first
        // write.
        history.BeforeEachWrite = () => writerMayGo.Wait();

        // The writer holds the first row in its slow write; all the others wait in the queue or are dropped.
        Task<List<bool>> recording = Task.Run(() => Enumerable.Range(0, 30).Select(i => history.Record(Attempt(1, moves: i))).ToList());
        // The limit turns a caller that is stuck behind the writer into a failure instead of a
        // hanging test.
        Assert.True(recording.Wait(TimeSpan.FromSeconds(10)), "recording waited for the database");
        List<bool> accepted = recording.Result;

        // The row held by the writer still takes up a place: of 30 rows, the first 8 are accepted
        // and the other 22 refused, with one log line for all of them.
        Assert.Equal(capacity, accepted.Count(taken => taken));
        Assert.All(accepted.Take(capacity), Assert.True);
        Assert.Single(log.Lines, line => line.Contains("behind"));

        writerMayGo.Set();
        // The read waits until the queue has drained, then finds moves 0 to 7 in the order they
        // were recorded.
        Assert.Equal(Enumerable.Range(0, capacity).ToList(), AttemptsIn(history).Select(attempt => attempt.Moves).ToList());
        Assert.True(history.Record(Attempt(1, moves: 99)), "the queue takes rows again once it has drained");
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// The first text lacks SQLite's file signature; the second has it but breaks off after it, so
    /// the damage shows at a different point.
    /// </summary>
    [Theory]
    [InlineData("not a database at all, just some text that happens to be long enough to look like a header.......")]
    [InlineData("SQLite format 3\0 but the rest of the header and every page are missing")]
    public void A_damaged_file_is_kept_aside_and_a_new_history_begins(string damage)
    {
        File.WriteAllText(DatabasePath, damage);
        using var log = new HistoryLog();
        using (var history = new PlayHistory(DatabasePath))
        {
            Assert.True(history.Record(Attempt(2)));
            Assert.Equal([Attempt(2)], AttemptsIn(history));
            Assert.True(history.IsKeeping);
        }
        // The old file moves to its own name plus the suffix and possibly more, so the search ends
        // in a wildcard. Its content must be unchanged, and the log must say where it went.
        string kept = Assert.Single(Directory.GetFiles(_folder, HistoryDatabase.FILE_NAME + DamagedFile.SUFFIX + "*"));
        Assert.Equal(damage, File.ReadAllText(kept));
        string line = Assert.Single(log.Lines);
        Assert.Contains("damaged", line);
        Assert.Contains(kept, line);
    }

    [Fact]
    public void A_database_locked_by_another_program_loses_rows_with_one_log_line_and_takes_them_again_when_free()
    {
        // Creates the tables that the other connection writes to, and reading the row back makes
        // sure that it is stored before the lock is taken.
        using (var first = new PlayHistory(DatabasePath))
        {
            first.Record(Attempt(1));
            Assert.Single(AttemptsIn(first));
        }
        using var log = new HistoryLog();
        using var other = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        other.Open();
        using SqliteTransaction locked = other.BeginTransaction();
        using (SqliteCommand write = other.CreateCommand())
        {
            write.Transaction = locked;
            // SQLite allows one writer at a time, so this uncommitted insert keeps the history's
            // writer out until the rollback.
            write.CommandText = "INSERT INTO sessions (player_id, started_utc, ended_utc) VALUES (9, 1, 2)";
            write.ExecuteNonQuery();
        }

        // A short busy timeout makes the writer give up soon, so the test need not sit out the
        // normal wait.
        using var history = new PlayHistory(DatabasePath, busyTimeout: TimeSpan.FromMilliseconds(200));
        Task<bool> recording = Task.Run(() => history.Record(Attempt(1, moves: 7)) && history.Record(Attempt(1, moves: 8)));
        Assert.True(recording.Wait(TimeSpan.FromSeconds(2)), "recording waited for the lock");
        // In WAL mode a reader is not held up by another's write lock. The answer comes after both
        // writes have failed, so the log can be checked next.
        Assert.Single(AttemptsIn(history));
        Assert.Single(log.Lines, line => line.Contains("not written"));

        locked.Rollback();
        history.Record(Attempt(1, moves: 9));
        // Rows 7 and 8 are lost rather than tried again; 4 is the row from before the lock and 9
        // the one recorded after it.
        Assert.Equal([4, 9], AttemptsIn(history).Select(attempt => attempt.Moves));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_history_from_a_newer_game_is_left_untouched_and_this_run_keeps_none()
    {
        using (var first = new PlayHistory(DatabasePath))
        {
            first.Record(Attempt(1));
        }
        using (var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "UPDATE schema_version SET version = $version";
            // One above the version this game knows is enough to count as newer.
            command.Parameters.AddWithValue("$version", HistoryDatabase.SchemaVersion + 1);
            command.ExecuteNonQuery();
        }
        using var log = new HistoryLog();
        using (var history = new PlayHistory(DatabasePath))
        {
            history.Record(Attempt(1, moves: 5));
            // A row does exist in the file, but a history that refuses the database answers with
            // the fallback.
            Assert.Empty(AttemptsIn(history));
            Assert.False(history.IsKeeping);
        }
        Assert.Single(log.Lines, line => line.Contains("schema version"));
        using var connection2 = new SqliteConnection($"Data Source={DatabasePath};Pooling=False;Mode=ReadOnly");
        connection2.Open();
        using SqliteCommand count = connection2.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM attempts";
        // Still the one row from before, so the attempt with 5 moves did not reach the file.
        Assert.Equal(1L, count.ExecuteScalar());
    }

    [Fact]
    public void Removing_a_player_removes_their_attempts_and_sessions_only()
    {
        using var history = new PlayHistory(DatabasePath);
        // Player 1 comes twice, on either side of player 2, so the removal has to find rows that
        // are not next to each other.
        foreach (int player in new[] { 1, 2, 1 })
        {
            history.Record(Attempt(player));
            history.Record(new PlaySession(player, Start.AddMinutes(player), Start.AddMinutes(10)));
        }
        // Nothing waits for the writer here: the removal must take effect after the rows recorded
        // before it and before the reads that follow.
        history.RemovePlayer(1);
        Assert.Equal([2], AttemptsIn(history).Select(attempt => attempt.PlayerId));
        Assert.Equal([2], history.Read(database => database.Sessions(null), []).Result.Select(session => session.PlayerId));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("kept")]
    [InlineData("damaged")]
    public void A_read_only_history_records_and_removes_nothing_and_leaves_the_file_as_it_is(string found)
    {
        if (found == "kept")
        {
            using var writer = new PlayHistory(DatabasePath);
            writer.Record(Attempt(1));
        }
        else if (found == "damaged")
        {
            File.WriteAllText(DatabasePath, "not a database at all, just some text that happens to be long enough to look like a header.......");
        }
        // Null stands for "no file", so the comparison at the end also proves that a missing
        // database was not created.
        byte[]? before = File.Exists(DatabasePath) ? File.ReadAllBytes(DatabasePath) : null;
        using var log = new HistoryLog();
        using (var history = new PlayHistory(DatabasePath, readOnly: () => true))
        {
            Assert.False(history.Record(Attempt(1, moves: 9)));
            Assert.False(history.Record(new PlaySession(1, Start, Start.AddMinutes(3))));
            history.RemovePlayer(1);
            List<PuzzleAttempt> read = AttemptsIn(history);
            // Reading still works on a sound file; a missing or damaged one gives the empty
            // fallback.
            Assert.Equal(found == "kept" ? [Attempt(1)] : [], read);
            // IsKeeping tells whether a usable database is open, so it is true for the sound file
            // even though nothing can be recorded.
            Assert.Equal(found == "kept", history.IsKeeping);
        }
        Assert.Equal(before, File.Exists(DatabasePath) ? File.ReadAllBytes(DatabasePath) : null);
        // Setting a damaged file aside would change the folder, so a read-only history must leave
        // it where it is.
        Assert.Empty(Directory.GetFiles(_folder, "*" + DamagedFile.SUFFIX + "*"));
        Assert.Contains("another copy of the game", Assert.Single(log.Lines));
    }
}
