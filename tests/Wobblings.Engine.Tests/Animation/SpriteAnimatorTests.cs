/*
 * Checks a sprite animator by stepping a test game and reading the node afterwards. One test
 * drives frame clips, which change the renderer's sprite, and the other drives transform clips,
 * which move, turn and scale the node. States and transitions are added first, then a trigger or
 * bool is set. The change of state is read only after a game step.
 */
using System.Numerics;
using Wobblings.Engine.Animation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.Animation;

public class SpriteAnimatorTests
{
    [Fact]
    public void A_trigger_plays_a_frame_clip_once_and_the_end_leads_back()
    {
        var game = new TestGame();
        var node = game.Add("eyes");
        var renderer = node.AddComponent<SpriteRenderer>();
        Sprite open = TestSprites.Make("open", 4, 4), half = TestSprites.Make("half", 4, 4), shut = TestSprites.Make("shut", 4, 4);
        var animator = node.AddComponent<SpriteAnimator>();
        animator.AddState("Open", AnimationClip.FromFrames("open", [open], 1f));
        // At 10 frames a second the three frames fill 0.3 s: half, then shut from 0.1 s to 0.2 s,
        // then half again. The seven further steps below must land in that middle window.
        animator.AddState("Blink", AnimationClip.FromFrames("blink", [half, shut, half], 10f, loop: false));
        animator.AddTransition(new AnimatorTransition("Open", "Blink", Trigger: "Blink"));
        // With neither trigger nor bool, this transition waits for the end of the clip: Blink is
        // still current after the first step. It therefore needs a clip that does not loop.
        animator.AddTransition(new AnimatorTransition("Blink", "Open"));
        game.Step();
        Assert.Same(open, renderer.Sprite);

        animator.SetTrigger("Blink");
        game.Step();
        Assert.Equal("Blink", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("Blink"));
        game.Step(7);
        Assert.Same(shut, renderer.Sprite);
        game.Run(0.3f);
        Assert.Equal("Open", animator.CurrentState);
        Assert.Same(open, renderer.Sprite);
    }

    [Fact]
    public void A_bool_switch_moves_between_transform_clips_around_the_rest_pose()
    {
        var game = new TestGame();
        var node = game.Add("feet");
        node.LocalPosition = new Vector3(2, 1, 0);
        var animator = node.AddComponent<SpriteAnimator>();
        animator.AddState("Idle", AnimationClip.FromKeys("idle", [TransformKey.Rest(0f), TransformKey.Rest(1f)]));
        animator.AddState("Walk", AnimationClip.FromKeys("walk",
        [
            TransformKey.Rest(0f),
            new TransformKey(0.5f, new Vector2(0, 0.5f), 10f, new Vector2(1.2f, 0.8f)),
            TransformKey.Rest(1f),
        ]));
        animator.AddTransition(new AnimatorTransition(SpriteAnimator.AnyState, "Walk", Bool: "Walking"));
        animator.AddTransition(new AnimatorTransition("Walk", "Idle", Bool: "Walking", BoolValue: false));

        animator.SetBool("Walking", true);
        game.Step();
        game.Run(0.25f);
        Assert.Equal("Walk", animator.CurrentState);
        // A quarter second is halfway to the key at 0.5 s, so half of its offset is added to the
        // rest pose: 1 + 0.5 × 0.5 = 1.25, and half of 10 degrees is 5.
        Assert.Equal(1.25f, node.LocalPosition.Y, 2);
        Assert.Equal(5f, node.LocalRotation, 1);
        Assert.Equal(new Vector2(1.1f, 0.9f).X, node.LocalScale.X, 2);

        animator.SetBool("Walking", false);
        game.Step();
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(new Vector3(2, 1, 0), node.LocalPosition);
    }
}
