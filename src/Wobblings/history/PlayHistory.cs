using Microsoft.Data.Sqlite;
using Wobblings.Core.History;
using Wobblings.Core.Resources;
using Wobblings.Files;

namespace Wobblings.History;

/// <summary>
/// The play history as the game uses it: rows go into a bounded queue and one background thread writes them, so
/// the frame loop never waits for the disk. A full queue drops rows (one log line until it drains). A missing file
/// is created; a damaged one is kept aside and a new one started; a locked or unreadable one leaves this run
/// without history. Each of these is told in one developer-log line, and play goes on. A read-only history (another
/// copy of the game holds the data folder) only reads: it records nothing and never moves or creates the file.
/// </summary>
public sealed class PlayHistory : IDisposable
{
    public const int QUEUE_CAPACITY = 512;

    private static readonly TimeSpan ClosingWait = TimeSpan.FromSeconds(5);

    private readonly string _path;
    private readonly int _capacity;
    private readonly TimeSpan _busyTimeout;
    private readonly Func<bool> _askReadOnly;
    private bool? _readOnly;
    private readonly object _gate = new();
    private readonly Queue<Work> _work = new();
    private readonly Thread _writer;
    private int _queuedRows;
    private bool _dropping;
    private bool _closing;
    private HistoryDatabase? _database;
    private bool _opened;
    private bool _writeFailing;

    /// <param name="path">The history file.</param>
    /// <param name="capacity">How many rows may wait for the writer before new ones are dropped.</param>
    /// <param name="busyTimeout">How long a statement waits for another program's lock.</param>
    /// <param name="readOnly">
    /// True when another copy of the game writes the data folder, so the file is only read. Asked once, when the
    /// first work is queued: the folder's lock is known only once the save file has been loaded.
    /// </param>
    public PlayHistory(string path, int capacity = QUEUE_CAPACITY, TimeSpan? busyTimeout = null, Func<bool>? readOnly = null)
    {
        _path = path;
        _askReadOnly = readOnly ?? (() => false);
        _capacity = capacity;
        _busyTimeout = busyTimeout ?? TimeSpan.FromSeconds(2);
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Play history writer" };
        _writer.Start();
    }

    /// <summary>The history of the running game, installed at start-up; null where none is kept.</summary>
    public static PlayHistory? Current { get; set; }

    public string Path => _path;

    /// <summary>Where the time of attempts and sessions comes from (tests set their own).</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Runs on the writer thread before each row is written; tests make the database slow with it.</summary>
    internal Action? BeforeEachWrite { get; set; }

    /// <summary>False when the history keeps nothing this run (a locked or unreadable file); known once the writer has opened it.</summary>
    public bool IsKeeping { get; private set; } = true;

    /// <summary>Queues one attempt; false when the queue was full and the row was dropped. Never waits.</summary>
    public bool Record(PuzzleAttempt attempt) => QueueRow(database => database.Add(attempt));

    /// <summary>Queues a session (or the new end of one already queued). Never waits.</summary>
    public bool Record(PlaySession session) => QueueRow(database => database.Put(session));

    /// <summary>Queues the removal of everything kept about a player; removals are never dropped.</summary>
    public void RemovePlayer(int playerId)
    {
        if (!IsReadOnly())
        {
            Queue(new Work(database => database!.RemovePlayer(playerId), IsRow: false));
        }
    }

    /// <summary>
    /// Reads on the writer thread after everything queued before; <paramref name="whenNone"/> is the answer when
    /// no history is kept. The task never faults: a failed read logs one line and answers <paramref name="whenNone"/>.
    /// </summary>
    public Task<T> Read<T>(Func<HistoryDatabase, T> read, T whenNone)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        bool queued = Queue(new Work(database =>
        {
            if (database == null)
            {
                answer.SetResult(whenNone);
                return;
            }
            try
            {
                answer.SetResult(read(database));
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException)
            {
                DeveloperLog.Write($"Play history {_path} could not be read ({e.Message})");
                answer.SetResult(whenNone);
            }
        }, IsRow: false, RunsWithoutDatabase: true));
        if (!queued)
        {
            answer.SetResult(whenNone);
        }
        return answer.Task;
    }

    /// <summary>Writes what is queued, waits a few seconds at most for that, and closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_closing)
            {
                return;
            }
            _closing = true;
            Monitor.PulseAll(_gate);
        }
        if (!_writer.Join(ClosingWait))
        {
            DeveloperLog.Write($"Play history {_path}: the writer did not finish within {ClosingWait.TotalSeconds:0} s; the rows still queued are lost");
        }
    }

    private bool QueueRow(Action<HistoryDatabase> write)
    {
        if (IsReadOnly())
        {
            return false;
        }
        lock (_gate)
        {
            if (_queuedRows >= _capacity)
            {
                if (!_dropping)
                {
                    _dropping = true;
                    DeveloperLog.Write($"Play history {_path}: the writer is behind ({_capacity} rows waiting); new rows are dropped until it catches up");
                }
                return false;
            }
            _queuedRows++;
        }
        return Queue(new Work(database => write(database!), IsRow: true));
    }

    private bool IsReadOnly()
    {
        lock (_gate)
        {
            _readOnly ??= _askReadOnly();
            return _readOnly.Value;
        }
    }

    private bool Queue(Work work)
    {
        IsReadOnly();
        lock (_gate)
        {
            if (_closing)
            {
                if (work.IsRow)
                {
                    _queuedRows--;
                }
                return false;
            }
            _work.Enqueue(work);
            Monitor.Pulse(_gate);
            return true;
        }
    }

    private void WriteLoop()
    {
        while (true)
        {
            Work work;
            lock (_gate)
            {
                while (_work.Count == 0 && !_closing)
                {
                    Monitor.Wait(_gate);
                }
                if (_work.Count == 0)
                {
                    break;
                }
                work = _work.Dequeue();
            }
            Run(work);
            if (work.IsRow)
            {
                lock (_gate)
                {
                    _queuedRows--;
                    if (_dropping && _queuedRows <= _capacity / 2)
                    {
                        _dropping = false;
                    }
                }
            }
        }
        _database?.Dispose();
        _database = null;
    }

    private void Run(Work work)
    {
        if (!_opened)
        {
            _opened = true;
            _database = OpenOrStartAgain();
            IsKeeping = _database != null;
        }
        if (_database == null)
        {
            if (work.RunsWithoutDatabase)
            {
                work.Action(null);
            }
            return;
        }
        try
        {
            if (work.IsRow)
            {
                BeforeEachWrite?.Invoke();
            }
            work.Action(_database);
            _writeFailing = false;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            _database.Dispose();
            _database = StartAgain(e.Message);
            IsKeeping = _database != null;
        }
        catch (SqliteException e) when (!_writeFailing)
        {
            // One line for a run of failures (a lock held for minutes fails every row); a success ends the run.
            _writeFailing = true;
            DeveloperLog.Write($"Play history {_path}: rows are not written ({e.Message}) until it can be written again");
        }
        catch (SqliteException)
        {
        }
    }

    private HistoryDatabase? OpenOrStartAgain()
    {
        if (IsReadOnly())
        {
            return OpenForReadingOnly();
        }
        if (SafeFile.KindOf(_path) == SafeFileKind.Link)
        {
            // SQLite would write through it, wherever it points.
            return StartAgain("it is a link, not a regular file");
        }
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(_path));
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }
            return HistoryDatabase.Open(_path, _busyTimeout);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return StartAgain(e.Message);
        }
        catch (Exception e) when (e is SqliteException or HistoryVersionException or IOException or UnauthorizedAccessException)
        {
            DeveloperLog.Write($"Play history {_path} could not be opened ({e.Message}); this run keeps no history");
            return null;
        }
    }

    private HistoryDatabase? OpenForReadingOnly()
    {
        const string Why = "another copy of the game holds the data folder";
        if (!SafeFile.IsPresent(_path))
        {
            DeveloperLog.Write($"Play history {_path} is missing and is not started, as {Why}; this run keeps no history");
            return null;
        }
        try
        {
            HistoryDatabase database = HistoryDatabase.OpenForReading(_path);
            DeveloperLog.Write($"Play history {_path} is only read, as {Why}; this run records nothing");
            return database;
        }
        catch (Exception e) when (e is SqliteException or HistoryVersionException or IOException or UnauthorizedAccessException)
        {
            DeveloperLog.Write($"Play history {_path} could not be read ({e.Message}) and is left as it is, as {Why}; this run keeps no history");
            return null;
        }
    }

    // The damaged file and its journal are kept aside, like a damaged save file, and an empty history begins.
    private HistoryDatabase? StartAgain(string damage)
    {
        SqliteConnection.ClearAllPools();
        string kept = DamagedFile.MoveAside(_path);
        foreach (string journal in new[] { _path + "-wal", _path + "-shm" })
        {
            if (SafeFile.IsPresent(journal))
            {
                DamagedFile.MoveAside(journal);
            }
        }
        try
        {
            HistoryDatabase database = HistoryDatabase.Open(_path, _busyTimeout);
            DeveloperLog.Write($"Play history {_path} was damaged ({damage}); {kept}; started a new one");
            return database;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            DeveloperLog.Write($"Play history {_path} was damaged ({damage}); {kept}; a new one could not be started ({e.Message}); this run keeps no history");
            return null;
        }
    }

    // SQLITE_CORRUPT and SQLITE_NOTADB: the file is not a sound database. A lock (SQLITE_BUSY) is not damage.
    private static bool IsDamage(SqliteException e) => e.SqliteErrorCode is 11 or 26;

    private sealed record Work(Action<HistoryDatabase?> Action, bool IsRow, bool RunsWithoutDatabase = false);
}
