/*
 * Checks how a figure's animation code reacts to being idle, lifted, dropped, electrified,
 * stomping, jumping and flapping. Make builds a real figure in a headless FigureScene, and the
 * tests call one action, advance game time with Step or Run, then read triggers, animator states
 * and node transforms. For the stomp and the jump, Sample records a value at every step and
 * Extremes reduces the curve to its full-height turning points, so the tests check the shape of
 * the movement and not single frames.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Animation;
using Wobblings.Play.Figures;

namespace Wobblings.Tests.Play.Figures;

/// <summary>
/// The collection keeps xUnit from running these classes in parallel, which matters because Rnd and
/// SpriteManager hold static state that the tests set.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class CharacterAnimationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own scene and
    /// Dispose ends it.
    /// </summary>
    private readonly FigureScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The rows sit on both sides of the limits: 30 still gives animation 0 and 31 gives 1, because
    /// a draw equal to a running weight already belongs to the next animation.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(46, 1)]
    [InlineData(47, 2)]
    [InlineData(63, 3)]
    [InlineData(78, 3)]
    [InlineData(79, 4)]
    [InlineData(94, 4)]
    [InlineData(95, 5)]
    [InlineData(99, 5)]
    public void An_idle_draw_plays_the_first_animation_whose_running_weight_exceeds_it(int draw, int animation)
    {
        Assert.Equal(animation, CharacterAnimation.IdleAnimationFor(draw));
    }

    [Fact]
    public void A_waiting_character_plays_all_six_idle_animations_a_placed_one_only_blinks_a_held_one_nothing()
    {
        Rnd.Seed(7);
        CharacterAnimation animation = Make(3);
        var counts = new int[6];
        for (int i = 0; i < 2000; i++)
        {
            counts[animation.PlayRandomIdleAnimation()]++;
        }
        Assert.All(counts, count => Assert.True(count > 0));
        // Going by the limits above, animation 0 covers 31 draws (0 to 30), 1 covers 16 (31 to 46)
        // and 5 covers 5 (95 to 99), so the counts must fall in that order. The fixed seed makes
        // the result repeatable.
        Assert.True(counts[0] > counts[1] && counts[1] > counts[5], string.Join(",", counts));

        animation.characterState = CharacterState.Placed;
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(0, animation.PlayRandomIdleAnimation()));

        animation.Lift();
        Assert.Equal(-1, animation.PlayRandomIdleAnimation());
    }

    [Fact]
    public void Lift_opens_eyes_and_mouth_wide_and_lets_the_feet_hang_until_the_drop()
    {
        CharacterAnimation animation = Make(5);
        animation.GripFeet(true);

        animation.Lift();
        Assert.True(animation.eyesAnimator.IsTriggerSet("EyesWideOpen"));
        Assert.True(animation.mouthAnimator.IsTriggerSet("MouthRound2"));
        Assert.True(animation.feetAnimator.IsTriggerSet("FeetLifting"));
        Assert.All(Animators(animation), a => Assert.True(a.GetBool("HangingInAir")));
        Assert.False(animation.grippingFeetSR.Node.Active);
        // Setting the bool does not change the state at once; the animators need some steps to
        // move to the new state.
        _scene.Host.Step(3);
        Assert.All(Animators(animation), a => Assert.Equal("HangingInAir", a.CurrentState));

        animation.Drop();
        _scene.Host.Step(2);
        Assert.All(Animators(animation), a => Assert.False(a.GetBool("HangingInAir")));
        Assert.All(Animators(animation), a => Assert.Equal("Idle", a.CurrentState));
    }

    /// <summary>
    /// Lift must leave the eyes animator of an egg alone, while the feet, which an egg does have,
    /// still hang.
    /// </summary>
    [Fact]
    public void An_egg_has_no_face_to_trigger()
    {
        CharacterAnimation animation = Make(new MyFraction(1, 3));
        animation.Lift();
        Assert.False(animation.eyesAnimator.GetBool("HangingInAir"));
        Assert.True(animation.feetAnimator.GetBool("HangingInAir"));
    }

    [Fact]
    public void A_bird_flaps_on_the_scale_and_stops_when_lifted()
    {
        CharacterAnimation bird = Make(-4);
        bird.StartFlapping();
        // One flapTime brings the wings near the top of their stroke. Steps rarely land exactly on
        // the peak, so anything from 85 % of the full angle or height is accepted.
        _scene.Run(bird.flapTime);
        Assert.InRange(bird.leftWing.LocalRotation, bird.wingAngle * 0.85f, bird.wingAngle);
        Assert.InRange(bird.rightWing.LocalRotation, -bird.wingAngle, -bird.wingAngle * 0.85f);
        Assert.InRange(bird.body.LocalPosition.Y, bird.flapHeight * 0.85f, bird.flapHeight);

        bird.Lift();
        Assert.False(bird.isFlapping);
        // Any stroke still under way gets two flap times to finish; after that the wing must not
        // move at all, hence the exact comparison.
        _scene.Run(bird.flapTime * 2f);
        float wing = bird.leftWing.LocalRotation;
        _scene.Run(bird.flapTime);
        Assert.Equal(wing, bird.leftWing.LocalRotation);

        CharacterAnimation creature = Make(4);
        creature.StartFlapping();
        Assert.False(creature.isFlapping);
    }

    /// <summary>
    /// Fractions show the electrified look at 0.9 of its size, whole numbers at full size. The
    /// checks at 0.95 s and about 1.05 s enclose the one second.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.9f)]
    public void Electrified_the_character_shows_the_look_for_one_second(bool fraction, float scale)
    {
        CharacterAnimation animation = fraction ? Make(new MyFraction(1, 2)) : Make(6);

        animation.Electrify();
        Assert.False(animation.body.Active);
        Assert.True(animation.electrified.Active);
        Assert.Equal(scale, animation.electrified.LocalScale.X);
        Assert.True(animation.electrified.GetComponent<SpriteAnimator>()!.IsTriggerSet("electrify"));
        _scene.Run(0.95f);
        Assert.True(animation.electrified.Active);
        _scene.Run(0.1f);
        Assert.True(animation.body.Active && animation.feetAnimator.Node.Active);
        Assert.False(animation.electrified.Active);
    }

    [Fact]
    public void A_stomp_rocks_the_body_to_each_side_twice_and_back_within_the_stomp_time()
    {
        CharacterAnimation animation = Make(2);
        animation.Stomp();
        Assert.True(animation.feetAnimator.IsTriggerSet("FeetStomping"));

        // The extra 0.1 s records the rest after the stomp, so the last sample can prove that the
        // body is upright again.
        List<float> angles = Sample(animation.stompTime + 0.1f, () => animation.body.LocalRotation);

        Assert.Equal([-1, 1, -1, 1], Extremes(angles, animation.stompAngle));
        Assert.Equal(0f, angles[^1], 3);
    }

    [Fact]
    public void A_jump_goes_up_to_the_jump_height_three_times_within_the_jump_time()
    {
        CharacterAnimation animation = Make(8);
        animation.Jump();
        Assert.True(animation.feetAnimator.IsTriggerSet("FeetJumping"));

        List<float> heights = Sample(animation.jumpTime + 0.12f, () => animation.body.LocalPosition.Y);

        // Landings lie near zero, far from the jump height, so Extremes does not report them; the
        // filter also drops any full-height turn below zero.
        Assert.Equal([1, 1, 1], Extremes(heights, animation.jumpHeight).Where(e => e > 0));
        Assert.Equal(0f, heights[^1], 3);
    }

    private List<float> Sample(float seconds, Func<float> value)
    {
        var values = new List<float>();
        double end = _scene.Host.Time.NowExact + seconds;
        while (_scene.Host.Time.NowExact < end)
        {
            _scene.Host.Step();
            values.Add(value());
        }
        return values;
    }

    /// <summary>The signs of the turning points that reach the extent (within 1 %), in order.</summary>
    private static List<int> Extremes(List<float> values, float extent)
    {
        var signs = new List<int>();
        for (int i = 1; i < values.Count - 1; i++)
        {
            // The comparison is loose on the left and strict on the right, so a flat top counts
            // once, at its last sample: in 0, 5, 5, 3 only the second 5 is a peak. The first and
            // last samples have a neighbour on one side only and are never counted.
            bool peak = values[i] >= values[i - 1] && values[i] > values[i + 1];
            bool trough = values[i] <= values[i - 1] && values[i] < values[i + 1];
            if ((peak || trough) && MathF.Abs(MathF.Abs(values[i]) - extent) <= extent * 0.01f)
            {
                signs.Add(MathF.Sign(values[i]));
            }
        }
        return signs;
    }

    private CharacterAnimation Make(float value) => Make(new MyFloat(value));

    /// <summary>
    /// The single step lets the new figure's components run once before a test acts on it.
    /// </summary>
    private CharacterAnimation Make(MyNumber n)
    {
        WeightObject figure = FigureFactory.Create(_scene.Root, new RegularWeight(n));
        _scene.Host.Step();
        return figure.Node.GetComponent<CharacterAnimation>()!;
    }

    private static SpriteAnimator[] Animators(CharacterAnimation a) => [a.eyesAnimator, a.mouthAnimator, a.feetAnimator];
}
