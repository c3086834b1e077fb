using Microsoft.Data.Sqlite;
using Wobblings.Core.History;
using Wobblings.Files;

namespace Wobblings.History;

/// <summary>
/// The play history file: puzzle attempts and sessions in SQLite, in WAL mode, with a schema version that the
/// migrations below move forward. Every statement takes its values as parameters. Used by one thread at a time.
/// </summary>
public sealed class HistoryDatabase : IDisposable
{
    public const string FILE_NAME = "history.db";

    // Each entry moves the schema one version on; a released entry never changes, a new one is added after it.
    private static readonly string[] Migrations =
    [
        """
        CREATE TABLE attempts (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL,
            world INTEGER NOT NULL,
            level INTEGER NOT NULL,
            puzzle_index INTEGER NOT NULL,
            started_utc INTEGER NOT NULL,
            finished_utc INTEGER NOT NULL,
            moves INTEGER NOT NULL,
            goal INTEGER NOT NULL,
            stars INTEGER NOT NULL,
            hints_used INTEGER NOT NULL,
            outcome INTEGER NOT NULL,
            ideas INTEGER NOT NULL);
        CREATE INDEX attempts_by_player ON attempts (player_id, started_utc);
        CREATE TABLE sessions (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL,
            started_utc INTEGER NOT NULL,
            ended_utc INTEGER NOT NULL,
            UNIQUE (player_id, started_utc));
        """,
        // The grown-ups' screen reads a long history as tallies; this index hands them over in order, without a sort.
        """
        CREATE INDEX attempts_tallied ON attempts (player_id, world, level, moves, goal, hints_used, outcome, ideas);
        """,
    ];

    public static int SchemaVersion => Migrations.Length;

    private readonly SqliteConnection _connection;

    private HistoryDatabase(SqliteConnection connection)
    {
        _connection = connection;
    }

    /// <summary>
    /// Opens (or creates) the file and brings its schema up to date. Throws <see cref="SqliteException"/> for a
    /// file that is not a database or is damaged, locked or cannot be opened, and
    /// <see cref="HistoryVersionException"/> for a file written by a newer game.
    /// </summary>
    public static HistoryDatabase Open(string path, TimeSpan busyTimeout)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = (int)Math.Ceiling(busyTimeout.TotalSeconds),
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Migrate(connection);
            return new HistoryDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens an existing file only to read it (the developer commands, a second copy of the game): nothing is created, migrated or moved.
    /// Throws <see cref="SqliteException"/> for a file that cannot be read, <see cref="IOException"/> for a link or a
    /// folder, and <see cref="HistoryVersionException"/> for one of another schema version.
    /// </summary>
    public static HistoryDatabase OpenForReading(string path)
    {
        if (SafeFile.KindOf(path) is SafeFileKind.Link or SafeFileKind.Folder)
        {
            throw new IOException($"{path} is not a regular file");
        }
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            using SqliteCommand read = connection.CreateCommand();
            read.CommandText = "SELECT MAX(version) FROM schema_version";
            int version = read.ExecuteScalar() is long stored ? (int)stored : 0;
            if (version != Migrations.Length)
            {
                throw new HistoryVersionException(version, Migrations.Length);
            }
            return new HistoryDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public void Add(PuzzleAttempt attempt) => Add(attempt, null);

    /// <summary>Adds many attempts in one transaction (the bench's fill).</summary>
    public void AddAll(IEnumerable<PuzzleAttempt> attempts)
    {
        using SqliteTransaction transaction = _connection.BeginTransaction();
        foreach (PuzzleAttempt attempt in attempts)
        {
            Add(attempt, transaction);
        }
        transaction.Commit();
    }

    private void Add(PuzzleAttempt attempt, SqliteTransaction? transaction)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = """
            INSERT INTO attempts (player_id, world, level, puzzle_index, started_utc, finished_utc, moves, goal, stars, hints_used, outcome, ideas)
            VALUES ($player, $world, $level, $puzzle, $started, $finished, $moves, $goal, $stars, $hints, $outcome, $ideas)
            """;
        command.Parameters.AddWithValue("$player", attempt.PlayerId);
        command.Parameters.AddWithValue("$world", attempt.World);
        command.Parameters.AddWithValue("$level", attempt.Level);
        command.Parameters.AddWithValue("$puzzle", attempt.PuzzleIndex);
        command.Parameters.AddWithValue("$started", ToStored(attempt.StartedUtc));
        command.Parameters.AddWithValue("$finished", ToStored(attempt.FinishedUtc));
        command.Parameters.AddWithValue("$moves", attempt.Moves);
        command.Parameters.AddWithValue("$goal", attempt.Goal);
        command.Parameters.AddWithValue("$stars", attempt.Stars);
        command.Parameters.AddWithValue("$hints", attempt.HintsUsed);
        command.Parameters.AddWithValue("$outcome", (int)attempt.Outcome);
        command.Parameters.AddWithValue("$ideas", (int)attempt.Ideas);
        command.ExecuteNonQuery();
    }

    /// <summary>Adds a session, or moves the end of the one with the same player and start.</summary>
    public void Put(PlaySession session)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = """
            INSERT INTO sessions (player_id, started_utc, ended_utc) VALUES ($player, $started, $ended)
            ON CONFLICT (player_id, started_utc) DO UPDATE SET ended_utc = excluded.ended_utc
            """;
        command.Parameters.AddWithValue("$player", session.PlayerId);
        command.Parameters.AddWithValue("$started", ToStored(session.StartedUtc));
        command.Parameters.AddWithValue("$ended", ToStored(session.EndedUtc));
        command.ExecuteNonQuery();
    }

    public void RemovePlayer(int playerId)
    {
        using SqliteTransaction transaction = _connection.BeginTransaction();
        using SqliteCommand command = _connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "DELETE FROM attempts WHERE player_id = $player; DELETE FROM sessions WHERE player_id = $player";
        command.Parameters.AddWithValue("$player", playerId);
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>The attempts of one player (or of everyone, for null), oldest first.</summary>
    public List<PuzzleAttempt> Attempts(int? playerId)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = """
            SELECT player_id, world, level, puzzle_index, started_utc, finished_utc, moves, goal, stars, hints_used, outcome, ideas
            FROM attempts WHERE $player IS NULL OR player_id = $player ORDER BY started_utc, id
            """;
        command.Parameters.AddWithValue("$player", (object?)playerId ?? DBNull.Value);
        var attempts = new List<PuzzleAttempt>();
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            attempts.Add(new PuzzleAttempt(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3),
                FromStored(reader.GetInt64(4)), FromStored(reader.GetInt64(5)), reader.GetInt32(6), reader.GetInt32(7),
                reader.GetInt32(8), reader.GetInt32(9), (AttemptOutcome)reader.GetInt32(10), (Idea)reader.GetInt32(11)));
        }
        return attempts;
    }

    /// <summary>The attempts of one player counted by everything the grown-ups' summary reads.</summary>
    public List<AttemptTally> AttemptTallies(int playerId)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = """
            SELECT world, level, moves, goal, hints_used, outcome, ideas, COUNT(*) FROM attempts WHERE player_id = $player
            GROUP BY world, level, moves, goal, hints_used, outcome, ideas
            """;
        command.Parameters.AddWithValue("$player", playerId);
        var tallies = new List<AttemptTally>();
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            tallies.Add(new AttemptTally(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4),
                (AttemptOutcome)reader.GetInt32(5), (Idea)reader.GetInt32(6), reader.GetInt32(7)));
        }
        return tallies;
    }

    /// <summary>The sessions of one player (or of everyone, for null), oldest first.</summary>
    public List<PlaySession> Sessions(int? playerId)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = """
            SELECT player_id, started_utc, ended_utc FROM sessions
            WHERE $player IS NULL OR player_id = $player ORDER BY started_utc, id
            """;
        command.Parameters.AddWithValue("$player", (object?)playerId ?? DBNull.Value);
        var sessions = new List<PlaySession>();
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            sessions.Add(new PlaySession(reader.GetInt32(0), FromStored(reader.GetInt64(1)), FromStored(reader.GetInt64(2))));
        }
        return sessions;
    }

    public void Dispose() => _connection.Dispose();

    private static void Migrate(SqliteConnection connection)
    {
        Execute(connection, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
        using SqliteCommand read = connection.CreateCommand();
        read.CommandText = "SELECT MAX(version) FROM schema_version";
        int version = read.ExecuteScalar() is long stored ? (int)stored : 0;
        if (version > Migrations.Length)
        {
            throw new HistoryVersionException(version, Migrations.Length);
        }
        for (; version < Migrations.Length; version++)
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            Execute(connection, Migrations[version], transaction);
            using SqliteCommand stamp = connection.CreateCommand();
            stamp.Transaction = transaction;
            stamp.CommandText = "DELETE FROM schema_version; INSERT INTO schema_version (version) VALUES ($version)";
            stamp.Parameters.AddWithValue("$version", version + 1);
            stamp.ExecuteNonQuery();
            transaction.Commit();
        }
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // Milliseconds since 1970 UTC: sortable, and readable by any SQLite tool.
    private static long ToStored(DateTime utc) => new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)).ToUnixTimeMilliseconds();

    private static DateTime FromStored(long milliseconds) => DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;
}
