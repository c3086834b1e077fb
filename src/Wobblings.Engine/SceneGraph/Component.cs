using System.Collections;
using Wobblings.Engine.Events;
using Wobblings.Engine.Input;
using Wobblings.Engine.Routines;

namespace Wobblings.Engine.SceneGraph;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The host calls, in this order: <see cref="Awake"/> when the node
/// first is active in a loaded scene, <see cref="OnEnable"/> each time it becomes active and enabled,
/// <see cref="Start"/> at the start of the next frame, then every frame <see cref="EarlyUpdate"/>,
/// <see cref="Update"/>, <see cref="LateUpdate"/> (routines and tweens advance between the last two),
/// <see cref="OnDisable"/> when it stops being active, and <see cref="OnDestroy"/> when its node is destroyed.
/// </summary>
public abstract class Component
{
    private readonly List<EventSubscription> _subscriptions = new();
    private bool _enabled = true;
    private SceneHost? _attachedHost;

    /// <summary>The node this component is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no updates; its node stays as it is.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, and its node active in a loaded scene.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The host running the scene this component is in; only valid once the component is awake.</summary>
    public SceneHost Host => Node.Host ?? throw new InvalidOperationException(
        $"{GetType().Name} on \"{Node.Name}\" is not in a loaded scene.");

    public GameTime Time => Host.Time;
    public InputState Input => Host.Input;
    public EventBroadcaster Events => Host.Events;
    public SceneManager Scenes => Host.Scenes;

    internal bool IsAwake { get; private set; }
    internal bool IsStarted { get; set; }

    /// <summary>Starts a timed routine owned by this component: it stops when the node is destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Host.Routines.Start(routine, this);

    /// <summary>Calls <paramref name="action"/> after seconds of game time, unless the routine is stopped or the node destroyed first.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(CallLater(seconds, action));

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>Listens to an event until this component's node is destroyed.</summary>
    public EventSubscription Listen(string eventName, Action listener) => Keep(Events.AddListener(eventName, listener));

    /// <summary>Listens to an event with an argument until this component's node is destroyed.</summary>
    public EventSubscription Listen<T>(string eventName, Action<T> listener) => Keep(Events.AddListener(eventName, listener));

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Removes this component from its node at the end of the frame (at once when it is in no loaded scene).</summary>
    public void Destroy()
    {
        if (IsDestroyed || Node == null)
        {
            return;
        }
        if (Node.Host is { } host && Node.Scene is { IsLive: true })
        {
            host.QueueDestroy(this);
        }
        else
        {
            Node.RemoveComponentNow(this);
        }
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    /// <summary>First phase of the frame, before any <see cref="Update"/>.</summary>
    protected virtual void EarlyUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>Last phase of the frame, after every update, routine and tween.</summary>
    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void InvokeStart() => Start();

    internal void InvokeEarlyUpdate() => EarlyUpdate();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    /// <summary>Engine hook before <see cref="OnEnable"/>: register with the host's services.</summary>
    internal virtual void Attach(SceneHost host)
    {
    }

    /// <summary>Engine hook after <see cref="OnDisable"/>.</summary>
    internal virtual void Detach(SceneHost host)
    {
    }

    /// <summary>Brings the component's state in line with its node: wakes, enables or disables it.</summary>
    internal void Refresh()
    {
        if (IsDestroyed || Node == null)
        {
            return;
        }
        if (Node.IsLiveAndActive && !IsAwake)
        {
            IsAwake = true;
            Awake();
        }
        bool shouldBeOn = Node.IsLiveAndActive && _enabled && !IsDestroyed;
        if (shouldBeOn && !IsActiveAndEnabled)
        {
            IsActiveAndEnabled = true;
            _attachedHost = Host;
            Attach(_attachedHost);
            OnEnable();
        }
        else if (!shouldBeOn && IsActiveAndEnabled)
        {
            TurnOff();
        }
    }

    /// <summary>Turns the component off for good: disable, destroy callbacks, routines and listeners released.</summary>
    internal void Release(SceneHost? host)
    {
        if (IsDestroyed)
        {
            return;
        }
        if (IsActiveAndEnabled)
        {
            TurnOff();
        }
        IsDestroyed = true;
        if (IsAwake)
        {
            OnDestroy();
        }
        if (host != null)
        {
            host.Routines.StopAll(this);
            foreach (EventSubscription subscription in _subscriptions)
            {
                host.Events.Remove(subscription);
            }
        }
        _subscriptions.Clear();
    }

    private static IEnumerator CallLater(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private void TurnOff()
    {
        IsActiveAndEnabled = false;
        OnDisable();
        if (_attachedHost != null)
        {
            Detach(_attachedHost);
            _attachedHost = null;
        }
    }

    private EventSubscription Keep(EventSubscription subscription)
    {
        _subscriptions.Add(subscription);
        return subscription;
    }
}
