using System.Collections;

namespace Wobblings.Engine.Routines;

/// <summary>A running timed routine: a C# iterator that the host resumes once a frame after it has started.</summary>
public sealed class Routine
{
    private const double TimeTolerance = 1e-6;

    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;
    private double _waitEnd;
    private Routine? _waitingFor;

    internal Routine(IEnumerator body, object? owner)
    {
        _stack.Push(body);
        Owner = owner;
    }

    /// <summary>What the routine belongs to (a component, which stops it when its node is destroyed).</summary>
    public object? Owner { get; }

    public bool IsRunning => _stack.Count > 0;

    public void Stop()
    {
        _stack.Clear();
        _wait = null;
        _waitingFor = null;
    }

    /// <summary>Runs the routine up to its next wait; returns false once it has ended.</summary>
    internal bool Resume(GameTime time)
    {
        if (!IsWaitOver(time))
        {
            return true;
        }
        while (_stack.Count > 0)
        {
            IEnumerator top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (_stack.Count == 0)
            {
                return false;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case Wait wait:
                    _wait = wait;
                    _waitEnd = (wait.Unscaled ? time.UnscaledNowExact : time.NowExact) + wait.DurationSeconds;
                    return true;
                case Routine other:
                    _waitingFor = other;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    return true;
            }
        }
        return false;
    }

    private bool IsWaitOver(GameTime time)
    {
        if (_waitingFor != null)
        {
            if (_waitingFor.IsRunning)
            {
                return false;
            }
            _waitingFor = null;
        }
        if (_wait == null)
        {
            return true;
        }
        bool over = _wait.Condition?.Invoke()
            ?? (_wait.Unscaled ? time.UnscaledNowExact : time.NowExact) >= _waitEnd - TimeTolerance;
        if (over)
        {
            _wait = null;
        }
        return over;
    }
}
