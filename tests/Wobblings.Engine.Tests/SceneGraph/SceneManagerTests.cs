/*
 * Checks how the scene manager swaps scenes and what outlives a swap. A load asked for during
 * Update waits until the frame's phases are over; then the old scene is destroyed before the new
 * one wakes, and nodes passed to KeepAcrossLoads carry on. Probes in one shared log make that
 * order visible.
 */
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.SceneGraph;

public class SceneManagerTests
{
    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_keeps_persistent_nodes()
    {
        var log = new List<string>();
        var game = new TestGame(scene => scene.Add("old").AddComponent(new Probe("old", log)));
        game.Host.Scenes.Register("Next", scene => scene.Add("new").AddComponent(new Probe("new", log)));
        var keeper = game.Add("keeper");
        keeper.AddComponent(new Probe("keep", log));
        game.Host.Scenes.KeepAcrossLoads(keeper);

        var trigger = game.Add("trigger").AddComponent(new Probe("t", log));
        trigger.OnUpdate = () =>
        {
            game.Host.Scenes.Load("Next");
            // Still the old name right after Load, since the swap has not happened yet.
            Assert.Equal("Test", game.Host.Scenes.CurrentName);
        };
        log.Clear();
        game.Step();

        Assert.Equal("Next", game.Host.Scenes.CurrentName);
        int lastOldLate = log.IndexOf("old:LateUpdate");
        // IndexOf gives -1 for a missing entry, which would pass as "earlier"; the >= 0 test rules
        // that out, and with it a missing OnDestroy in the next check.
        Assert.True(lastOldLate >= 0 && lastOldLate < log.IndexOf("old:OnDestroy"));
        Assert.True(log.IndexOf("old:OnDestroy") < log.IndexOf("new:Awake"));
        Assert.DoesNotContain("keep:OnDestroy", log);

        log.Clear();
        game.Step();
        Assert.Contains("keep:Update", log);
        Assert.Contains("new:Update", log);
    }

    [Fact]
    public void Loading_an_unregistered_scene_is_refused_at_once()
    {
        var game = new TestGame();
        Assert.Throws<ArgumentException>(() => game.Host.Scenes.Load("Nowhere"));
    }

    [Fact]
    public void Disposing_the_host_destroys_the_scene_and_the_persistent_nodes()
    {
        var log = new List<string>();
        var game = new TestGame(scene => scene.Add("screen").AddComponent(new Probe("screen", log)));
        var keeper = game.Add("keeper");
        keeper.AddComponent(new Probe("keep", log));
        game.Host.Scenes.KeepAcrossLoads(keeper);
        // Persistent nodes survive loads but not the host.
        game.Host.Dispose();
        Assert.Contains("screen:OnDestroy", log);
        Assert.Contains("keep:OnDestroy", log);
        Assert.Null(game.Host.Scenes.Current);
    }
}
