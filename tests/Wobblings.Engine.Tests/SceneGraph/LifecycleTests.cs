/*
 * Pins the order and timing of component hooks, plus one check of node transforms. Probes write
 * their hooks into a shared log, and the tests compare it with the expected sequence. TestGame has
 * built the scene and run a first frame before its constructor returns, so components added in the
 * build callback have already started, while those added afterwards have only woken. Several tests
 * clear the log to leave out that setup.
 */
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.SceneGraph;

public class LifecycleTests
{
    [Fact]
    public void Phases_run_early_then_update_then_late_across_all_components()
    {
        var log = new List<string>();
        var game = new TestGame(scene =>
        {
            scene.Add("a").AddComponent(new Probe("a", log));
            scene.Add("b").AddComponent(new Probe("b", log));
        });
        // Awake and OnEnable come in pairs, component by component; from Start on, a phase
        // finishes for both components before the next one begins.
        Assert.Equal(["a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable",
            "a:Start", "b:Start", "a:EarlyUpdate", "b:EarlyUpdate", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate"], log);

        log.Clear();
        game.Step();
        Assert.Equal(["a:EarlyUpdate", "b:EarlyUpdate", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate"], log);
    }

    [Fact]
    public void A_component_added_during_update_starts_next_frame()
    {
        var log = new List<string>();
        Node? spawner = null;
        var game = new TestGame(scene => spawner = scene.Add("spawner"));
        var probe = spawner!.AddComponent(new Probe("s", log));
        probe.OnUpdate = () =>
        {
            spawner.AddChild("child").AddComponent(new Probe("c", log));
            // Clears the hook from inside itself, so only one child is spawned.
            probe.OnUpdate = null;
        };
        game.Step();
        // Skip(2) drops the probe's own Awake and OnEnable. The child wakes inside the parent's
        // Update but gets no Start or LateUpdate in this frame.
        Assert.Equal(["s:Start", "s:EarlyUpdate", "s:Update", "c:Awake", "c:OnEnable", "s:LateUpdate"],
            log.Skip(2).ToList());

        log.Clear();
        game.Step();
        // The late starter gets its Start before any EarlyUpdate of the frame.
        Assert.Equal(["c:Start", "s:EarlyUpdate", "c:EarlyUpdate"], log.Take(3).ToList());
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_without_a_second_awake()
    {
        var log = new List<string>();
        Node? parent = null;
        var game = new TestGame(scene => parent = scene.Add("parent"));
        parent!.AddChild("child").AddComponent(new Probe("c", log));
        parent.Active = false;
        // The frame passes while the parent is inactive, which is why the log holds neither Start
        // nor an update phase.
        game.Step();
        parent.Active = true;
        Assert.Equal(["c:Awake", "c:OnEnable", "c:OnDisable", "c:OnEnable"], log);
    }

    [Fact]
    public void Components_of_a_detached_node_wake_when_it_joins_a_loaded_scene()
    {
        var log = new List<string>();
        var game = new TestGame();
        // A node made with new belongs to no scene, so adding a component to it calls no hook yet.
        var loose = new Node("loose");
        loose.AddComponent(new Probe("l", log));
        Assert.Empty(log);
        game.Scene.Add(loose);
        Assert.Equal(["l:Awake", "l:OnEnable"], log);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var log = new List<string>();
        Node? victim = null;
        var game = new TestGame(scene => victim = scene.Add("victim"));
        // The probe sits on a child, so the test also shows that destroying a node reaches its
        // descendants.
        victim!.AddChild("child").AddComponent(new Probe("c", log));
        var killer = game.Add("killer").AddComponent(new Probe("k", log));
        killer.OnUpdate = () => victim.Destroy();
        log.Clear();

        game.Step();
        // The child still gets its LateUpdate in the frame in which its parent was destroyed.
        Assert.Contains("c:LateUpdate", log);
        Assert.Equal(["c:OnDisable", "c:OnDestroy"], log.TakeLast(2).ToList());
        Assert.True(victim.IsDestroyed);
        Assert.DoesNotContain(victim, game.Scene.Root.Children);
    }

    [Fact]
    public void Setting_world_position_under_a_moved_rotated_scaled_parent_round_trips()
    {
        var parent = new Node("p") { LocalPosition = new(2, 3, 1), LocalRotation = 90, LocalScale = new(2, 2) };
        var child = parent.AddChild("c");
        child.LocalPosition = new(1, 0, 0.5f);
        // Scale, rotation and offset apply in that order: (1, 0) becomes (2, 0), then (0, 2), then
        // (2, 5). Z is only added, 1 + 0.5 = 1.5, because the scale has no Z part.
        Assert.Equal(2f, child.Position.X, 4);
        Assert.Equal(5f, child.Position.Y, 4);
        Assert.Equal(1.5f, child.Position.Z, 4);

        child.Position = new(0, 0, 0);
        Assert.Equal(0f, child.Position.X, 4);
        Assert.Equal(0f, child.Position.Y, 4);
        // World Z 0 under a parent at Z 1 leaves a local Z of -1.
        Assert.Equal(-1f, child.LocalPosition.Z, 4);
    }

    [Fact]
    public void A_destroyed_component_leaves_its_node_at_the_end_of_the_frame()
    {
        var log = new List<string>();
        Node? node = null;
        var game = new TestGame(scene => node = scene.Add("n"));
        var doomed = node!.AddComponent(new Probe("d", log));
        var killer = node.AddComponent(new Probe("k", log));
        // Destroys one component from its neighbour on the same node; the node itself and the
        // killer must stay.
        killer.OnUpdate = () => doomed.Destroy();
        log.Clear();
        game.Step();
        Assert.Contains("d:LateUpdate", log);
        Assert.Equal(["d:OnDisable", "d:OnDestroy"], log.TakeLast(2).ToList());
        Assert.DoesNotContain(doomed, node.Components);
        Assert.False(node.IsDestroyed);
    }
}
