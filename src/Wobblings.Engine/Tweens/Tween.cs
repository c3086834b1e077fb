using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Tweens;

/// <summary>
/// One animation of a property over time. Configure it fluently right after creating it:
/// <c>node.MoveTo(target, 0.3f, Ease.OutBack).SetDelay(0.1f).OnComplete(Next)</c>. Start values are taken
/// when the delay is over; a tween made during a frame's update counts time from the next frame.
/// </summary>
public sealed class Tween
{
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Action? _onComplete;
    private double _elapsed;
    private int _createdInFrame = -1;

    internal Tween(Node? target, TweenProperty property, float duration, Ease ease, Func<Action<float>> begin)
    {
        Target = target;
        Property = property;
        Duration = Math.Max(0f, duration);
        Ease = ease;
        _begin = begin;
    }

    public Node? Target { get; }
    public TweenProperty Property { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; }
    public LoopType LoopType { get; private set; } = LoopType.None;

    /// <summary>Cycles to run; −1 runs for ever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public bool Unscaled { get; private set; }

    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsAlive => !IsComplete && !IsKilled;

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Sets the easing by name ("easeOutElastic", "linear"…); an unknown name is logged and gives linear.</summary>
    public Tween SetEase(string name)
    {
        Ease? parsed = Easing.Parse(name);
        if (parsed == null)
        {
            EngineLog.Write($"Unknown easing \"{name}\"; using linear.");
        }
        Ease = parsed ?? Ease.Linear;
        return this;
    }

    /// <summary>Runs <paramref name="count"/> cycles (−1 for ever); a ping-pong cycle is one way.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Loop)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when it is killed or replaced).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    internal void MarkCreated(int frame) => _createdInFrame = frame;

    /// <summary>Stops where it is, without the completion call.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Jumps to the end and makes the completion call.</summary>
    public void Complete()
    {
        if (!IsAlive)
        {
            return;
        }
        _apply ??= _begin();
        Finish();
    }

    internal void Advance(float seconds, int frame)
    {
        if (!IsAlive)
        {
            return;
        }
        // A tween made during this frame's update has had none of this frame's time.
        if (frame != _createdInFrame)
        {
            _elapsed += seconds;
        }
        if (_elapsed < Delay)
        {
            return;
        }
        _apply ??= _begin();
        double running = _elapsed - Delay;
        if (Duration <= 0f)
        {
            Finish();
            return;
        }
        int cycle = (int)Math.Floor(running / Duration + 1e-9);
        if (Loops >= 0 && cycle >= Loops)
        {
            Finish();
            return;
        }
        float progress = (float)(running / Duration - cycle);
        if (LoopType == LoopType.PingPong && cycle % 2 == 1)
        {
            progress = 1f - progress;
        }
        _apply(Easing.Evaluate(Ease, progress));
    }

    private void Finish()
    {
        int lastCycle = Math.Max(Loops, 1) - 1;
        float end = LoopType == LoopType.PingPong && lastCycle % 2 == 1 ? 0f : 1f;
        _apply!(Easing.Evaluate(Ease, end));
        IsComplete = true;
        _onComplete?.Invoke();
    }
}
