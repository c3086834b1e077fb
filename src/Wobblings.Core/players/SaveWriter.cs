using System.Runtime.ExceptionServices;

namespace Wobblings.Core.Players;

/// <summary>
/// Writes save files on a worker thread, one file at a time, so that a save of a large store never holds up a frame.
/// A save asked for while another is being written waits for it; of several waiting only the newest is written,
/// since it holds everything the others do. Each write is the storage's atomic write, so a reader sees the old file
/// or the new one. <see cref="WaitForWrites"/> returns once nothing is left to write; a failure the storage does
/// not handle itself (a fault, not a full disk) is thrown there, to the thread that waits, as a save on that thread
/// would have thrown it.
/// </summary>
internal sealed class SaveWriter
{
    private readonly object _gate = new();
    private (GameData Store, string Path)? _waiting;
    private bool _writing;
    private ExceptionDispatchInfo? _fault;

    /// <summary>Writes <paramref name="snapshot"/> (a copy nothing else changes) to <paramref name="savePath"/> soon.</summary>
    public void Write(GameData snapshot, string savePath)
    {
        lock (_gate)
        {
            _waiting = (snapshot, savePath);
            if (_writing)
            {
                return;
            }
            _writing = true;
        }
        _ = Task.Run(WriteWaiting);
    }

    /// <summary>Blocks until every save asked for so far is on the disk (or has failed, with its notice raised).</summary>
    public void WaitForWrites()
    {
        ExceptionDispatchInfo? fault;
        lock (_gate)
        {
            while (_writing)
            {
                Monitor.Wait(_gate);
            }
            fault = _fault;
            _fault = null;
        }
        fault?.Throw();
    }

    private void WriteWaiting()
    {
        while (true)
        {
            (GameData Store, string Path) save;
            lock (_gate)
            {
                if (_waiting is not { } next)
                {
                    _writing = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                save = next;
                _waiting = null;
            }
            try
            {
                SaveFileStorage.Save(save.Store, save.Path);
            }
            catch (Exception e)
            {
                // The writer goes on with the next save; the fault goes to whoever waits.
                lock (_gate)
                {
                    _fault = ExceptionDispatchInfo.Capture(e);
                }
            }
        }
    }
}
