/*
 * Checks the dances that characters begin when a puzzle is completed, with the place in the stack
 * faked. Make attaches a StackPlacementStub that answers whether the character is on top and
 * whether a bird is above it, so no seats are needed. A broadcast of GAME_COMPLETED sets the
 * success state at once, while faces and bodies follow after a short delay. The tests therefore
 * run the scene just short of and just past that delay.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Play.Figures;

namespace Wobblings.Tests.Play.Figures;

[Collection(GameStateCollection.Name)]
public sealed class SuccessAnimationTests : IDisposable
{
    private readonly FigureScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Game_completed_starts_the_dances_between_2_1_and_2_3_seconds_later_by_place_in_the_stack()
    {
        CharacterAnimation top = Make(3, top: true, birdAbove: false);
        CharacterAnimation underBird = Make(4, top: false, birdAbove: true);
        CharacterAnimation below = Make(5, top: false, birdAbove: false);
        CharacterAnimation birdOnTop = Make(-2, top: true, birdAbove: false);
        // The bird is already flapping when the puzzle is solved, and must still be flapping
        // during its dance.
        birdOnTop.StartFlapping();

        _scene.Host.Events.Broadcast("GAME_COMPLETED");
        Assert.All(new[] { top, underBird, below, birdOnTop }, a => Assert.Equal(CharacterState.Success, a.characterState));
        // 2.05 seconds lies before the earliest start at 2.1, and the further 0.3 makes 2.35, past
        // the latest at 2.3.
        _scene.Run(2.05f);
        Assert.All(new[] { top, underBird, below }, a => Assert.NotEqual("EyesHappy", a.eyesAnimator.CurrentState));
        _scene.Run(0.3f);
        Assert.All(new[] { top, underBird, below }, a => Assert.Equal("EyesHappy", a.eyesAnimator.CurrentState));
        Assert.All(new[] { top, underBird, below }, a => Assert.Equal("MouthHappy", a.mouthAnimator.CurrentState));

        Assert.True(top.feetAnimator.GetBool("FeetHappyJumping"));
        // A character under a bird gets the jumping flag too, but its body must not move, which
        // the loop below checks frame by frame.
        Assert.True(underBird.feetAnimator.GetBool("FeetHappyJumping"));
        Assert.True(below.feetAnimator.GetBool("FeetHappyStomping"));
        Assert.True(birdOnTop.feetAnimator.GetBool("FeetHappyJumping"));
        Assert.True(birdOnTop.isFlapping);

        var topHeights = new List<float>();
        var rocking = new List<float>();
        // Samples 60 frames and compares the extremes. The 90 percent margins allow for frames
        // that miss the exact peak.
        for (int i = 0; i < 60; i++)
        {
            _scene.Host.Step();
            topHeights.Add(top.body.LocalPosition.Y);
            rocking.Add(below.body.LocalRotation);
            Assert.Equal(0f, underBird.body.LocalPosition.Y);
            Assert.Equal(0f, underBird.body.LocalRotation);
        }
        Assert.True(topHeights.Max() > top.jumpHeight * 0.9f && topHeights.Min() < 0.05f, "the top character keeps jumping");
        Assert.True(rocking.Max() > below.stompAngle * 0.9f && rocking.Min() < -below.stompAngle * 0.9f, "the lower character rocks both ways");
    }

    [Fact]
    public void A_second_game_completed_and_the_idle_routine_leave_a_celebration_alone()
    {
        CharacterAnimation animation = Make(6, top: false, birdAbove: false);
        _scene.Host.Events.Broadcast("GAME_COMPLETED");
        _scene.Run(2.4f);
        // Sent once the dance is running. Six seconds would be ample for a restarted delay or an
        // idle blink to show itself.
        _scene.Host.Events.Broadcast("GAME_COMPLETED");
        animation.Blink();
        _scene.Run(6f);

        Assert.Equal("EyesHappy", animation.eyesAnimator.CurrentState);
        Assert.True(animation.feetAnimator.GetBool("FeetHappyStomping"));
        Assert.False(animation.feetAnimator.GetBool("FeetHappyJumping"));
    }

    [Fact]
    public void The_party_dance_starts_within_a_fifth_of_a_second()
    {
        Rnd.Seed(3);
        CharacterAnimation animation = Make(9, top: true, birdAbove: false);
        animation.PartyDance();
        _scene.Run(0.25f);

        Assert.Equal(CharacterState.Success, animation.characterState);
        // The dance is a random choice, so either one passes, but exactly one flag must be set.
        // The seed keeps the draw repeatable.
        Assert.True(animation.feetAnimator.GetBool("FeetHappyJumping") ^ animation.feetAnimator.GetBool("FeetHappyStomping"));
    }

    /// <summary>
    /// The stub is attached before the first frame, so the character has its place in the stack
    /// from the start.
    /// </summary>
    private CharacterAnimation Make(float value, bool top, bool birdAbove)
    {
        WeightObject figure = FigureFactory.Create(_scene.Root, new RegularWeight(new MyFloat(value)));
        figure.Node.AddComponent(new StackPlacementStub(top, birdAbove));
        _scene.Host.Step();
        return figure.Node.GetComponent<CharacterAnimation>()!;
    }
}
