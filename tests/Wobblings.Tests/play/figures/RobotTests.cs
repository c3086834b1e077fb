/*
 * Checks the function robots on their own, without a seat: their pictures and labels, and how
 * rockets, eyes, flames, body motion and the electrified state respond to direct calls. Kinds
 * drives one test through the different functions, while the others use the square robot from
 * Make. Timed effects are checked by running the scene for a fraction of the robot's own period,
 * so they follow its fields and not fixed seconds.
 */
using System.Numerics;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Play;
using Wobblings.Play.Figures;

namespace Wobblings.Tests.Play.Figures;

[Collection(GameStateCollection.Name)]
public sealed class RobotTests : IDisposable
{
    private readonly FigureScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The inputs are chosen so the result differs from the input: 3 becomes 9, 2 becomes 8, 9
    /// becomes 3, 8 becomes 2, two to the power of 3 is 8, half of 8 is 4, and 6 divided by 2 is 3.
    /// An input such as 1 would leave a square unchanged and show nothing.
    /// </summary>
    public static TheoryData<FunctionWeight, string, string, float, bool> Kinds => new()
    {
        // weight, robot, body picture, input, rockets turned over (result greater than the input)
        { new SquareFunctionWeight(), "SpaceRobot", "character_square", 3, true },
        { new CubicFunctionWeight(), "SpaceRobot", "character_cube", 2, true },
        { new RootFunctionWeight(), "SpaceRobot", "character_square_root", 9, false },
        { new CubeRootFunctionWeight(), "SpaceRobot", "character_cube_root", 8, false },
        { new PowerOfTwoFunctionWeight(), "SpaceRobot", "character_poweroftwo", 3, true },
        { new PercentFunctionWeight(0.5f), "SpaceRobot", "character_percent", 8, false },
        { new DivisionFunctionWeight(2), "FactoryRobot", "character_division", 6, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_robot_shows_its_body_and_label_and_turns_its_rockets_by_what_it_does(
        FunctionWeight weight, string robotName, string bodyName, float input, bool turnedOver)
    {
        var robot = (FunctionObject)FigureFactory.Create(_scene.Root, weight);
        // The input has to be added first, because whether the weight increases depends on it.
        weight.AddWeight(new MyFloat(input));

        robot.RotateRockets(weight.IsIncreasingWeight());

        Assert.Equal(robotName, robot.Node.Name);
        Assert.Equal(bodyName, robot.mainBodySR.Sprite?.Name);
        Assert.Equal(weight.GetLabel(), robot.label.Markup);
        float expected = turnedOver ? -1f : 1f;
        Assert.Equal(expected, robot.leftRocketSR.Node.LocalScale.Y);
        Assert.Equal(expected, robot.rightRocketSR.Node.LocalScale.Y);
        Assert.Equal(new LiftSound(weight is DivisionFunctionWeight ? LiftSoundKind.Division : LiftSoundKind.Function), robot.GetLiftSound());
    }

    [Fact]
    public void Rockets_take_the_robots_own_scale()
    {
        FunctionObject robot = Make();
        robot.Node.LocalScale = new Vector2(0.8f);

        robot.RotateRockets(true);
        // The turn is a sign on the robot's own scale: 0.8 gives -0.8 in Y, and turning back gives
        // 0.8 again and not 1.
        Assert.Equal(new Vector2(0.8f, -0.8f), robot.leftRocketSR.Node.LocalScale);
        robot.RotateRockets(false);
        Assert.Equal(new Vector2(0.8f, 0.8f), robot.rightRocketSR.Node.LocalScale);
    }

    [Fact]
    public void Eyes_look_ahead_up_or_down_and_down_then_up_shows_the_upward_eyes_unflipped()
    {
        FunctionObject robot = Make();

        robot.SetEyesDirection(EyesDirection.Down);
        Assert.Equal("characters_robot_eye_up", robot.leftEye.Sprite?.Name);
        Assert.Equal(new Vector2(1, -1), robot.rightEye.Node.LocalScale);

        // Up and down share one picture, so going up must also undo the -1 scale left by looking
        // down.
        robot.SetEyesDirection(EyesDirection.Up);
        Assert.Equal("characters_robot_eye_up", robot.rightEye.Sprite?.Name);
        Assert.Equal(Vector2.One, robot.leftEye.Node.LocalScale);

        robot.SetEyesDirection(EyesDirection.Normal);
        Assert.Equal("characters_robot_eye_normal", robot.leftEye.Sprite?.Name);
    }

    [Fact]
    public void Flames_show_the_thrust_and_the_body_bobs_while_floating_or_vibrating()
    {
        FunctionObject robot = Make();
        _scene.Host.Step();
        // Flame height stands for thrust: 0.3 at rest, 0.6 floating and 1 while vibrating.
        Assert.Equal(0.3f, robot.leftFlame.Node.LocalScale.Y);

        robot.StartFloating();
        Assert.Equal(0.6f, robot.rightFlame.Node.LocalScale.Y);
        // Half a period brings the body to its lowest point, floatingHeight below rest, and the
        // second half brings it back to 0.
        _scene.Run(robot.floatingTime / 2f);
        Assert.Equal(-robot.floatingHeight, robot.body.LocalPosition.Y, 3);
        _scene.Run(robot.floatingTime / 2f);
        Assert.Equal(0f, robot.body.LocalPosition.Y, 3);

        robot.StartVibration();
        // Vibrating replaces floating, so the two flags are not set together.
        Assert.True(robot.vibrate && !robot.floating);
        Assert.Equal(1f, robot.leftFlame.Node.LocalScale.Y);
        _scene.Run(robot.vibrationTime / 2f);
        Assert.Equal(-robot.vibrationHeight, robot.body.LocalPosition.Y, 2);

        // The rockets are turned over first, so the check below shows that StopRockets also sets
        // them upright again.
        robot.RotateRockets(true);
        robot.StopRockets();
        // Two more periods would show any motion still going. The body must rest at 0.
        _scene.Run(robot.vibrationTime * 2f);
        Assert.False(robot.vibrate || robot.floating);
        Assert.Equal(0.3f, robot.leftFlame.Node.LocalScale.Y);
        Assert.Equal(1f, robot.leftRocketSR.Node.LocalScale.Y);
        Assert.Equal(0f, robot.body.LocalPosition.Y, 3);
    }

    [Fact]
    public void Electrified_for_a_second_then_the_body_and_the_gripping_feet_are_back()
    {
        FunctionObject robot = Make();
        // Gripping is switched on beforehand, so the end of the shock has to bring back those feet
        // and not the standing ones.
        robot.GripFeet(true);
        _scene.Host.Step();

        robot.Electrify();
        Assert.True(robot.electrified.Active);
        Assert.False(robot.body.Active);
        // The two runs bracket the one-second effect: still on at 0.95 seconds, over at 1.05.
        _scene.Run(0.95f);
        Assert.True(robot.electrified.Active);
        _scene.Run(0.1f);
        Assert.False(robot.electrified.Active);
        Assert.True(robot.body.Active && robot.grippingFeet.Node.Active);
        Assert.False(robot.feet.Node.Active);
    }

    private FunctionObject Make() => (FunctionObject)FigureFactory.Create(_scene.Root, new SquareFunctionWeight());
}
