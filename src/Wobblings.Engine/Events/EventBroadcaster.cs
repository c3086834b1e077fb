using Wobblings.Engine.Diagnostics;

namespace Wobblings.Engine.Events;

/// <summary>
/// Named events with no argument or one typed argument. Listeners may be added and removed at any time,
/// also from inside a broadcast: a broadcast calls the listeners registered when it began, except those
/// removed since; listeners added during it hear the next one.
/// </summary>
public sealed class EventBroadcaster
{
    private readonly Dictionary<string, EventSubscription[]> _listeners = new();

    public EventSubscription AddListener(string eventName, Action listener) => Add(eventName, listener, null);

    public EventSubscription AddListener<T>(string eventName, Action<T> listener) => Add(eventName, listener, typeof(T));

    public void RemoveListener(string eventName, Action listener) => Remove(eventName, listener);

    public void RemoveListener<T>(string eventName, Action<T> listener) => Remove(eventName, listener);

    /// <summary>Removes one registration; does nothing when it is already gone.</summary>
    public void Remove(EventSubscription subscription)
    {
        if (subscription.Removed || !_listeners.TryGetValue(subscription.EventName, out EventSubscription[]? current))
        {
            return;
        }
        subscription.Removed = true;
        Store(subscription.EventName, current.Where(s => s != subscription).ToArray());
    }

    public void Broadcast(string eventName)
    {
        foreach (EventSubscription subscription in Snapshot(eventName))
        {
            if (subscription.Removed)
            {
                continue;
            }
            if (subscription.Listener is Action listener)
            {
                listener();
            }
            else
            {
                ReportMismatch(eventName, subscription, "no argument");
            }
        }
    }

    public void Broadcast<T>(string eventName, T argument)
    {
        foreach (EventSubscription subscription in Snapshot(eventName))
        {
            if (subscription.Removed)
            {
                continue;
            }
            if (subscription.Listener is Action<T> listener)
            {
                listener(argument);
            }
            else
            {
                ReportMismatch(eventName, subscription, typeof(T).Name);
            }
        }
    }

    public int ListenerCount(string eventName) => _listeners.TryGetValue(eventName, out EventSubscription[]? current) ? current.Length : 0;

    private EventSubscription Add(string eventName, Delegate listener, Type? argumentType)
    {
        var subscription = new EventSubscription(eventName, listener, argumentType);
        EventSubscription[] current = _listeners.GetValueOrDefault(eventName, []);
        Store(eventName, [.. current, subscription]);
        return subscription;
    }

    private void Remove(string eventName, Delegate listener)
    {
        if (!_listeners.TryGetValue(eventName, out EventSubscription[]? current))
        {
            return;
        }
        EventSubscription? match = current.FirstOrDefault(s => s.Listener.Equals(listener));
        if (match != null)
        {
            Remove(match);
        }
    }

    private void Store(string eventName, EventSubscription[] listeners)
    {
        if (listeners.Length == 0)
        {
            _listeners.Remove(eventName);
        }
        else
        {
            _listeners[eventName] = listeners;
        }
    }

    // The arrays are replaced, never changed, so the one taken here is a stable snapshot.
    private EventSubscription[] Snapshot(string eventName) => _listeners.GetValueOrDefault(eventName, []);

    private static void ReportMismatch(string eventName, EventSubscription subscription, string sent) =>
        EngineLog.Write($"Event \"{eventName}\" sent with {sent}; a listener expects {subscription.ArgumentType?.Name ?? "no argument"} and was skipped.");
}
