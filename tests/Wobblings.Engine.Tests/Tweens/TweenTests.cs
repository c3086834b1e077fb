/*
 * Runs tweens inside a TestGame and checks what the node holds after an exact number of frames or
 * seconds. Each test builds its own game, starts tweens through the node's methods or the host's
 * tween collection, moves the clock with Step (frames) or Run (seconds), then reads the node, the
 * tween's state or the number of live tweens. Nothing advances between those calls, so the order
 * of starting, stepping and asserting is part of each test.
 */
using System.Numerics;
using Wobblings.Engine.Tests.Support;
using Wobblings.Engine.Tweens;

namespace Wobblings.Engine.Tests.Tweens;

public class TweenTests
{
    [Fact]
    public void A_move_reaches_its_target_after_delay_plus_duration_and_then_calls_back()
    {
        var game = new TestGame();
        var node = game.Add("mover");
        node.LocalPosition = new Vector3(0, 0, 2);
        int completions = 0;
        // The delay and duration make 0.75 s, which the test expects to take 45 frames (15 + 29 +
        // 1), so a frame is 1/60 s. The two-dimensional target must leave Z at 2.
        node.MoveTo(new Vector2(3, 6), 0.5f, Ease.OutBack).SetDelay(0.25f).OnComplete(() => completions++);

        // These 15 frames use up the 0.25 s delay exactly, so the node has not moved yet.
        game.Step(15);
        Assert.Equal(Vector3.Zero with { Z = 2 }, node.LocalPosition);
        // Frame 44 of 45: OutBack may already have passed the target, but must not rest on it.
        game.Step(29);
        Assert.NotEqual(new Vector3(3, 6, 2), node.LocalPosition);
        Assert.Equal(0, completions);
        game.Step();
        Assert.Equal(new Vector3(3, 6, 2), node.LocalPosition);
        Assert.Equal(1, completions);
        // Extra frames show that a finished tween does not call back again.
        game.Step(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_new_tween_of_the_same_property_replaces_the_running_one_without_its_callback()
    {
        var game = new TestGame();
        var node = game.Add("n");
        bool firstDone = false;
        var first = node.ScaleTo(3f, 1f).OnComplete(() => firstDone = true);
        // A fade works on another property, so the second ScaleTo must leave it running.
        var fade = node.FadeTo(0f, 1f);
        game.Step(10);
        var second = node.ScaleTo(0.5f, 0.2f);
        game.Run(1.5f);

        Assert.True(first.IsKilled);
        Assert.False(firstDone);
        Assert.True(second.IsComplete);
        Assert.True(fade.IsComplete);
        Assert.Equal(new Vector2(0.5f), node.LocalScale);
        Assert.Equal(0f, node.Alpha);
    }

    [Theory]
    [InlineData(LoopType.PingPong, 2, 0f)]
    [InlineData(LoopType.PingPong, 3, 10f)]
    [InlineData(LoopType.Loop, 3, 10f)]
    public void Loops_end_where_their_last_cycle_ends(LoopType type, int loops, float expectedEnd)
    {
        var game = new TestGame();
        var node = game.Add("n");
        var tween = node.RotateTo(10f, 0.25f).SetLoops(loops, type);
        // The extra 0.1 s keeps rounding of the frame times from leaving the last cycle
        // unfinished. Two ping-pong cycles go 0 → 10 → 0; a third ends at 10 again.
        game.Run(0.25f * loops + 0.1f);
        Assert.True(tween.IsComplete);
        Assert.Equal(expectedEnd, node.LocalRotation, 4);
    }

    [Fact]
    public void A_ping_pong_cycle_runs_back_the_way_it_came()
    {
        var game = new TestGame();
        var node = game.Add("n");
        node.RotateTo(10f, 0.5f).SetLoops(-1, LoopType.PingPong);
        // 0.5 s takes the rotation to 10 and the next 0.25 s brings it halfway back, to 5.
        game.Run(0.75f);
        Assert.Equal(5f, node.LocalRotation, 3);
        // A loop count of −1 has no last cycle, so the tween is still counted long afterwards.
        game.Run(10f);
        Assert.Equal(1, game.Host.Tweens.Count);
    }

    [Fact]
    public void Tweens_die_with_their_node()
    {
        var game = new TestGame();
        var node = game.Add("n");
        bool called = false;
        var tween = node.MoveTo(new Vector2(5, 5), 1f).OnComplete(() => called = true);
        // A value tween touches no property of the node but is still bound to it; the final count
        // of 0 covers it as well.
        node.TweenValue(0, 1, 1f, _ => { });
        game.Step(3);
        node.Destroy();
        game.Run(2f);
        Assert.True(tween.IsKilled);
        Assert.False(called);
        Assert.Equal(0, game.Host.Tweens.Count);
    }

    [Fact]
    public void World_space_moves_land_on_world_targets_under_a_transformed_parent()
    {
        var game = new TestGame();
        var parent = game.Add("p");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector2(2, 2);
        var child = parent.AddChild("c");
        // The parent sits at x = 10 with scale 2, so world x 4 is local (4 − 10) / 2 = −3.
        child.MoveTo(new Vector3(4, 4, 0), 0.1f, Ease.InOutSine, TweenSpace.World);
        game.Run(0.2f);
        Assert.Equal(4f, child.Position.X, 4);
        Assert.Equal(4f, child.Position.Y, 4);
        Assert.Equal(-3f, child.LocalPosition.X, 4);
    }

    [Fact]
    public void Punches_and_shakes_return_to_rest()
    {
        var game = new TestGame();
        var node = game.Add("n");
        node.LocalPosition = new Vector3(1, 2, 0);
        node.PunchScale(new Vector2(0.3f), 0.5f);
        node.ShakePosition(0.4f, 0.5f);
        node.PunchRotation(15f, 0.5f);
        // Seven frames are well inside the 0.5 s effects, so scale and position must be off their
        // rest values. The three effects run side by side because they use different properties.
        game.Step(7);
        Assert.NotEqual(Vector2.One, node.LocalScale);
        Assert.NotEqual(new Vector3(1, 2, 0), node.LocalPosition);
        game.Run(1f);
        Assert.Equal(Vector2.One, node.LocalScale);
        Assert.Equal(new Vector3(1, 2, 0), node.LocalPosition);
        Assert.Equal(0f, node.LocalRotation, 5);
    }

    [Fact]
    public void Unscaled_tweens_run_while_game_time_is_paused()
    {
        var game = new TestGame();
        // Set before the tweens start, so the scaled fade never gets any time and alpha stays at
        // 1.
        game.Host.Time.TimeScale = 0f;
        var node = game.Add("n");
        var scaled = node.FadeTo(0f, 0.1f);
        float value = 0f;
        var free = game.Host.Tweens.Value(0f, 8f, 0.1f, v => value = v).SetUnscaled();
        // Twelve frames are 0.2 s, twice what the unscaled tween needs.
        game.Step(12);
        Assert.True(free.IsComplete);
        Assert.Equal(8f, value);
        Assert.True(scaled.IsAlive);
        Assert.Equal(1f, node.Alpha);
    }
}
