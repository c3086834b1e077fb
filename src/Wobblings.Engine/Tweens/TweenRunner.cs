using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Tweens;

/// <summary>
/// Advances every tween once a frame, after routines and before late update. A new tween of a node's
/// property replaces the one running on it; a node's tweens die with the node.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();
    private readonly Dictionary<(Node, TweenProperty), Tween> _byProperty = new();
    private readonly List<Tween> _snapshot = new();
    private readonly GameTime _time;

    internal TweenRunner(GameTime time)
    {
        _time = time;
    }

    public int Count => _tweens.Count;

    /// <summary>Takes a tween into the running set, replacing a running tween of the same node and property.</summary>
    public Tween Add(Tween tween)
    {
        if (tween.Target is { } target && tween.Property != TweenProperty.Value)
        {
            if (_byProperty.TryGetValue((target, tween.Property), out Tween? running))
            {
                running.Kill();
            }
            _byProperty[(target, tween.Property)] = tween;
        }
        tween.MarkCreated(_time.FrameCount);
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Animates a free value from one number to another, handing each step to <paramref name="setter"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> setter, Ease ease = Ease.Linear) =>
        Add(new Tween(null, TweenProperty.Value, duration, ease, () => t => setter(float.Lerp(from, to, t))));

    /// <summary>The running tween of a node's property, if any.</summary>
    public Tween? Running(Node node, TweenProperty property) =>
        _byProperty.TryGetValue((node, property), out Tween? tween) && tween.IsAlive ? tween : null;

    /// <summary>Kills every tween of a node, without completion calls.</summary>
    public void KillAll(Node node)
    {
        foreach (Tween tween in _tweens)
        {
            if (tween.Target == node)
            {
                tween.Kill();
            }
        }
        Prune();
    }

    internal void Tick(float scaledSeconds, float unscaledSeconds)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_tweens);
        foreach (Tween tween in _snapshot)
        {
            tween.Advance(tween.Unscaled ? unscaledSeconds : scaledSeconds, _time.FrameCount);
        }
        Prune();
    }

    private void Prune()
    {
        _tweens.RemoveAll(tween => !tween.IsAlive);
        foreach (var (key, tween) in _byProperty.Where(pair => !pair.Value.IsAlive).ToList())
        {
            _byProperty.Remove(key);
        }
    }
}
