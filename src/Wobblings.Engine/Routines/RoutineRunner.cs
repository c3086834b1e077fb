using System.Collections;
namespace Wobblings.Engine.Routines;

/// <summary>
/// Runs timed routines. A new routine runs at once up to its first wait; afterwards the host resumes
/// every routine once a frame, after the update phase.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameTime _time;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _snapshot = new();

    internal RoutineRunner(GameTime time)
    {
        _time = time;
    }

    public int Count => _routines.Count;

    /// <summary>Starts a routine; with an owner (a component) it stops when <see cref="StopAll"/> is called for that owner.</summary>
    public Routine Start(IEnumerator body, object? owner = null)
    {
        var routine = new Routine(body, owner);
        if (routine.Resume(_time))
        {
            _routines.Add(routine);
        }
        else
        {
            routine.Stop();
        }
        return routine;
    }

    public void StopAll(object owner)
    {
        foreach (Routine routine in _routines)
        {
            if (ReferenceEquals(routine.Owner, owner))
            {
                routine.Stop();
            }
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    internal void Tick()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (Routine routine in _snapshot)
        {
            if (routine.IsRunning && !routine.Resume(_time))
            {
                routine.Stop();
            }
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }
}
