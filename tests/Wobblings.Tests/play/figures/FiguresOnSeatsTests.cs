/*
 * Stacks figures on real seats and checks how each reacts to its neighbours, both while placed and
 * after the puzzle is solved. Seat builds a stacking seat and Place drops one figure at a time
 * onto it, so the order of the Place calls is the order of the stack from bottom to top. Each drop
 * is followed by a frame, which lets the figures respond before the next one lands. The scene is
 * shared within a test and disposed after it.
 */
using System.Numerics;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;
using Wobblings.Play;
using Wobblings.Play.Figures;

namespace Wobblings.Tests.Play.Figures;

/// <summary>The game screen's figures on real stacking seats: robots fed by the stack, gripping birds, and the dance each chooses.</summary>
[Collection(GameStateCollection.Name)]
public sealed class FiguresOnSeatsTests : IDisposable
{
    private readonly FigureScene _scene = new();
    private readonly FigureFactory _factory = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_robot_under_a_stack_vibrates_pushing_down_and_one_on_top_floats_looking_ahead()
    {
        FlexibleVerticalWeightPlaceHolder seat = Seat(-3f);
        Node robot = Place(seat, new SquareFunctionWeight());
        Place(seat, new RegularWeight(3));
        Place(seat, new RegularWeight(4));
        FunctionObject loaded = robot.GetComponent<FunctionObject>()!;

        Assert.True(loaded.vibrate);
        // The robot carries 3 + 4 = 7 and squares it to 49. The result is greater than the input,
        // so the rockets are turned over.
        Assert.Equal(-1f, loaded.leftRocketSR.Node.LocalScale.Y);
        Assert.Equal("characters_robot_eye_up", loaded.leftEye.Sprite?.Name);
        // Looking down has no picture of its own here: it is the upward eye mirrored by a Y scale
        // of -1.
        Assert.Equal(new Vector2(1, -1), loaded.leftEye.Node.LocalScale);

        FlexibleVerticalWeightPlaceHolder other = Seat(3f);
        Place(other, new RegularWeight(3));
        // Nothing rests on this robot, so it floats and looks ahead, although a weight stands
        // beneath it.
        FunctionObject floating = Place(other, new RootFunctionWeight()).GetComponent<FunctionObject>()!;
        Assert.True(floating.floating);
        Assert.Equal("characters_robot_eye_normal", floating.rightEye.Sprite?.Name);
    }

    [Fact]
    public void On_a_solved_puzzle_the_top_jumps_a_character_under_a_bird_stands_and_one_under_a_creature_stomps()
    {
        FlexibleVerticalWeightPlaceHolder birds = Seat(-3f);
        CharacterAnimation five = Animation(Place(birds, new RegularWeight(5)));
        CharacterAnimation lowerBird = Animation(Place(birds, new RegularWeight(-2)));
        CharacterAnimation topBird = Animation(Place(birds, new RegularWeight(-4)));
        FlexibleVerticalWeightPlaceHolder creatures = Seat(3f);
        CharacterAnimation six = Animation(Place(creatures, new RegularWeight(6)));
        CharacterAnimation eight = Animation(Place(creatures, new RegularWeight(8)));

        // Negative weights are birds. The five is no bird but grips because one stands on it,
        // while the eight has only a creature below and keeps its standing feet.
        Assert.All(new[] { five, lowerBird, topBird }, bird => Assert.True(bird.grippingFeetSR.Node.Active));
        Assert.False(eight.grippingFeetSR.Node.Active);
        Assert.True(topBird.isFlapping, "top bird flaps");
        Assert.True(lowerBird.isFlapping, "lower bird flaps");
        Assert.Equal(CharacterState.Placed, six.characterState);

        _scene.Host.Events.Broadcast("GAME_COMPLETED");
        // The dances begin at most 2.3 seconds after the broadcast, so by 2.6 seconds they have
        // started.
        _scene.Run(2.6f);

        // The gripping feet hold on, so the hidden standing feet take no happy switch; the faces do smile.
        Assert.All(new[] { five, lowerBird, six, eight }, a => Assert.Equal("EyesHappy", a.eyesAnimator.CurrentState));
        // Under a bird the body stays still, without jump or rocking, so the bird is not shaken.
        Assert.Equal((0f, 0f), (five.body.LocalPosition.Y, five.body.LocalRotation));
        Assert.True(six.feetAnimator.GetBool("FeetHappyStomping"));
        Assert.True(eight.feetAnimator.GetBool("FeetHappyJumping"));
        Assert.True(topBird.isFlapping);
        // Reads a rocking body at one single moment, so the outcome depends on the run length
        // above.
        Assert.NotEqual(0f, six.body.LocalRotation);
    }

    /// <summary>
    /// The first figure's centre sits half a figure above the seat's origin and each further one
    /// 1.5 higher, so the third is 3 above the first.
    /// </summary>
    private FlexibleVerticalWeightPlaceHolder Seat(float x)
    {
        Node node = _scene.Root.AddChild("Seat");
        node.LocalPosition = new Vector3(x, -2f, 0f);
        return node.AddComponent(new FlexibleVerticalWeightPlaceHolder
        {
            startLocalY = FigureFactory.FIGURE_HALF_HEIGHT,
            weightHeight = 1.5f,
        });
    }

    /// <summary>Dropped above the stack, so it lands on top.</summary>
    private Node Place(FlexibleVerticalWeightPlaceHolder seat, AbstractWeight weight)
    {
        // The figure gets its PlaceableObject and joins the scene before it is offered to the
        // seat. The test then sets currentPlaceHolder itself, since no drag does it here.
        Node figure = _factory.Create(weight, null);
        var placeable = figure.AddComponent(new PlaceableObject());
        _scene.Root.AddChild(figure);
        figure.Position = seat.Node.Position + new Vector3(0f, 6f, 0f);
        Assert.Null(seat.PlaceObject(figure));
        placeable.currentPlaceHolder = seat;
        _scene.Host.Step();
        return figure;
    }

    private static CharacterAnimation Animation(Node figure) => figure.GetComponent<CharacterAnimation>()!;
}
