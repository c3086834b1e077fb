namespace Wobblings.Engine.Events;

/// <summary>One listener's registration for one event name; pass it to <see cref="EventBroadcaster.Remove"/> to stop listening.</summary>
public sealed class EventSubscription
{
    internal EventSubscription(string eventName, Delegate listener, Type? argumentType)
    {
        EventName = eventName;
        Listener = listener;
        ArgumentType = argumentType;
    }

    public string EventName { get; }

    internal Delegate Listener { get; }

    internal Type? ArgumentType { get; }

    public bool Removed { get; internal set; }
}
