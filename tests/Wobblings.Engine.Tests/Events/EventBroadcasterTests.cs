/*
 * Checks how EventBroadcaster matches listeners to events by name and argument type, and what
 * happens when the list of listeners changes during a broadcast. Most tests use a broadcaster of
 * their own and record calls in a list. The last one goes through a TestGame, where a component's
 * subscription has to end with its node.
 */
using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Events;
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.Events;

public class EventBroadcasterTests
{
    [Fact]
    public void Listeners_hear_their_own_event_with_or_without_an_argument()
    {
        var events = new EventBroadcaster();
        var heard = new List<string>();
        events.AddListener("WEIGHTS_CHANGED", () => heard.Add("weights"));
        events.AddListener<int>("DELETE_PLAYER", id => heard.Add($"delete {id}"));
        // Subscribed but not broadcast here, so "move" in the list would mean that names get mixed
        // up.
        events.AddListener("MOVE_MADE", () => heard.Add("move"));

        events.Broadcast("WEIGHTS_CHANGED");
        events.Broadcast("DELETE_PLAYER", 7);
        events.Broadcast("NOBODY_LISTENS");
        Assert.Equal(["weights", "delete 7"], heard);
    }

    [Fact]
    public void A_listener_removed_during_a_broadcast_is_not_called_and_one_added_waits_for_the_next()
    {
        var events = new EventBroadcaster();
        var heard = new List<string>();
        // Kept in a variable because RemoveListener is given the same delegate that was added.
        Action second = () => heard.Add("second");
        Action late = () => heard.Add("late");
        events.AddListener("E", () =>
        {
            heard.Add("first");
            events.RemoveListener("E", second);
            events.AddListener("E", late);
        });
        events.AddListener("E", second);

        events.Broadcast("E");
        Assert.Equal(["first"], heard);

        heard.Clear();
        // "first" runs again and adds "late" a second time, but that addition waits in its turn,
        // so "late" is heard once.
        events.Broadcast("E");
        Assert.Equal(["first", "late"], heard);
    }

    [Fact]
    public void A_listener_can_remove_itself_while_being_called()
    {
        var events = new EventBroadcaster();
        int calls = 0;
        // Declared before the lambda that captures it; the subscription is assigned by the time
        // the broadcast runs the lambda.
        EventSubscription? self = null;
        self = events.AddListener("E", () => { calls++; events.Remove(self!); });
        events.Broadcast("E");
        events.Broadcast("E");
        Assert.Equal(1, calls);
        Assert.Equal(0, events.ListenerCount("E"));
    }

    [Fact]
    public void A_broadcast_with_the_wrong_argument_type_skips_the_listener_and_logs()
    {
        var events = new EventBroadcaster();
        var lines = new List<string>();
        // The log sink is shared by the whole process, so the previous one is put back in the
        // finally block even when an assertion fails.
        var previous = EngineLog.SetSink(lines.Add);
        try
        {
            bool called = false;
            events.AddListener<int>("DELETE_PLAYER", _ => called = true);
            events.Broadcast("DELETE_PLAYER", "seven");
            Assert.False(called);
            Assert.Contains(lines, line => line.Contains("DELETE_PLAYER"));
        }
        finally
        {
            EngineLog.SetSink(previous);
        }
    }

    [Fact]
    public void Component_listeners_stop_when_the_node_is_destroyed()
    {
        var log = new List<string>();
        var game = new TestGame();
        var node = game.Add("listener");
        var probe = node.AddComponent(new Probe("p", log));
        probe.Listen("GAME_COMPLETED", () => log.Add("heard"));

        game.Host.Events.Broadcast("GAME_COMPLETED");
        node.Destroy();
        game.Step();
        game.Host.Events.Broadcast("GAME_COMPLETED");
        // Exactly one "heard" may be in the log, the one from before Destroy; other entries do not
        // count.
        Assert.Single(log, "heard");
    }
}
