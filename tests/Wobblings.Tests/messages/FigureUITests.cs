/*
 * Checks the figures that illustrate the tutorials: the scale, the creatures, the eggs and the
 * robots. IllustrationFigures creates the figures, a method such as AddWeightObject, ShowAsShadow
 * or SetDivision changes them, and the tests read sprites, colours, label markup and positions
 * straight from the parts. Seats on the scale are numbered from the middle, negative on the left
 * and positive on the right. The expected looks of creatures and birds come from CharacterManager,
 * so the tests follow the catalogue.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Messages;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Messages;

[Collection(GameStateCollection.Name)]
public sealed class FigureUITests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// scene and disposes it.
    /// </summary>
    private readonly MessageScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Each distance is written twice, once per side. With a single seat there is no distance to
    /// tell apart, so no label is expected.
    /// </summary>
    [Theory]
    [InlineData(1, new string[0])]
    [InlineData(2, new[] { "1", "1", "2", "2" })]
    [InlineData(3, new[] { "1", "1", "2", "2", "3", "3" })]
    public void Only_a_scale_with_several_seats_per_side_has_distance_markers(int seats, string[] markers)
    {
        TeeterUI teeter = _scene.InfoMessages.teeterTemplate();
        teeter.SetNumberOfSeats(seats);

        Assert.Equal(seats, teeter.leftSeats.Count);
        Assert.Equal(markers, teeter.markersContainer.GetComponentsInChildren<Label>().Select(label => label.Text));
        // The seats divide MAX_DISTANCE evenly. With three seats they stand at one third, two
        // thirds and the full distance, and the left side mirrors this with negative values.
        float[] expected = Enumerable.Range(1, seats).Select(i => IllustrationFigures.MAX_DISTANCE * i / seats).ToArray();
        Assert.Equal(expected.Select(x => -x), teeter.leftSeats.Select(seat => UiFactory.RectOf(seat).AnchoredPosition.X));
        Assert.Equal(expected, teeter.rightSeats.Select(seat => UiFactory.RectOf(seat).AnchoredPosition.X));
    }

    [Fact]
    public void Stacked_figures_sit_a_step_apart_and_the_scale_grows_upwards_with_them()
    {
        TeeterUI teeter = _scene.InfoMessages.teeterTemplate();
        teeter.SetNumberOfSeats(2);
        float height = UiFactory.RectOf(teeter.Node).Size.Y;
        Node[] figures = [Character(1), Character(2), Character(3)];

        foreach (Node figure in figures)
        {
            // Position -2 is the second seat on the left, which is leftSeats[1].
            teeter.AddWeightObject(figure, -2);
        }

        // The first figure stands at 78 and each further one 122 higher: 78, 200, 322.
        Assert.Equal([78f, 200f, 322f], figures.Select(f => UiFactory.RectOf(f).AnchoredPosition.Y));
        Assert.All(figures, f => Assert.Same(teeter.leftSeats[1], f.Parent));
        Assert.All(figures, f => Assert.Equal(new Vector2(0.75f), f.LocalScale));
        Assert.Equal(3, teeter.maxHeight);
        // Three figures add two steps, 2 × 122 = 244; the first figure needs no extra height.
        Assert.Equal(height + 244f, UiFactory.RectOf(teeter.Node).Size.Y);
        // The drawing moves down by half of the added height, 244 / 2 = 122.
        Assert.Equal(-122f, teeter.graphicsContainer.AnchoredPosition.Y);

        // A figure on another seat starts its own stack. Only the tallest stack sets the height,
        // so nothing grows here.
        teeter.AddWeightObject(Character(4), 1);
        Assert.Equal(3, teeter.maxHeight);
        Assert.Equal(height + 244f, UiFactory.RectOf(teeter.Node).Size.Y);
    }

    [Fact]
    public void A_robot_stands_lower_than_a_creature_and_extra_room_lifts_the_drawing_by_half()
    {
        TeeterUI teeter = _scene.InfoMessages.teeterTemplate();
        teeter.SetNumberOfSeats(1);
        Node robot = IllustrationFigures.CreateFactoryRobot().Node;
        teeter.AddWeightObject(robot, 1);
        teeter.AddWeightObject(Character(2), -1);
        // Measured after both figures are on, so the difference below comes from the extra room
        // alone.
        float height = UiFactory.RectOf(teeter.Node).Size.Y;

        teeter.AddExtraSpaceAtBottom(80f);

        Assert.Equal(68f, UiFactory.RectOf(robot).AnchoredPosition.Y);
        Assert.Equal(78f, UiFactory.RectOf(teeter.Weights[-1][0]).AnchoredPosition.Y);
        Assert.Equal(height + 80f, UiFactory.RectOf(teeter.Node).Size.Y);
        // Half of the 80 units of room lifts the drawing by 40, the opposite direction to the
        // shift for a growing stack.
        Assert.Equal(40f, teeter.graphicsContainer.AnchoredPosition.Y);
        // With one seat per side, position 2 does not exist and must be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => teeter.AddWeightObject(Character(1), 2));
    }

    [Fact]
    public void Minus_one_is_a_bird_with_a_pilot_hat_wings_in_its_colour_and_a_beak()
    {
        CharacterUI bird = IllustrationFigures.CreateCharacter(-1);

        Assert.Equal(BirdArt.PilotHatName, bird.attribute1Img.Sprite!.Name);
        Assert.True(bird.leftWing.Node.Active && bird.rightWing.Node.Active && bird.beak.Node.Active);
        Assert.False(bird.mouth.Node.Active);
        Color body = ToColor(CharacterManager.GetBodyColor(-1));
        Assert.Equal(body, bird.leftWing.Color);
        Assert.Equal(body, bird.baseImg.Color);
        Assert.Equal(CharacterManager.GetBodyImgName(-1), bird.baseImg.Sprite!.Name);
        // The label may use the typographic minus sign, so it is turned into a plain hyphen before
        // comparing.
        Assert.Equal("-1", bird.numberTEX.Markup.Replace("\u2212", "-"));
    }

    [Fact]
    public void A_creature_wears_its_catalogue_look_and_shows_as_a_shadow_on_demand()
    {
        CharacterUI seven = IllustrationFigures.CreateCharacter(7);

        Assert.Equal(CharacterManager.GetBodyImgName(7), seven.baseImg.Sprite!.Name);
        // The sprite may be missing, in which case the catalogue's name has to be null as well.
        Assert.Equal(CharacterManager.GetAttribute1ImgName(7), seven.attribute1Img.Sprite?.Name);
        Assert.True(seven.mouth.Node.Active);
        Assert.False(seven.leftWing.Node.Active || seven.beak.Node.Active);

        // A shadow hides the belly, eyes and mouth and draws the rest as a silhouette, but its
        // number stays readable.
        seven.ShowAsShadow();
        Assert.False(seven.belly.Node.Active || seven.eyes.Node.Active || seven.mouth.Node.Active);
        Assert.True(seven.baseImg.Silhouette && seven.feet.Silhouette && seven.attribute1Img.Silhouette);
        Assert.Equal("7", seven.numberTEX.Markup);
    }

    [Fact]
    public void The_side_look_turns_the_eyes_and_lifting_grips_the_feet()
    {
        CharacterUI character = IllustrationFigures.CreateCharacter(3);

        character.LookToTheSide(-1);
        character.SetLifting();

        Assert.False(character.eyes.Node.Active);
        Assert.True(character.eyesLookingRight.Node.Active);
        // One pair of sideways eyes serves both directions; looking left mirrors it with a
        // horizontal scale of -1.
        Assert.Equal(-1f, character.eyesLookingRight.Node.LocalScale.X);
        Assert.Equal(FeetArt.Gripping, character.feet.Sprite!.Name);
    }

    /// <summary>
    /// Equal values must share their colours whichever way they are written, so that 0.5 and 1/2
    /// are recognised as the same egg.
    /// </summary>
    [Fact]
    public void A_decimal_half_is_written_smaller_than_the_fraction_and_coloured_alike()
    {
        EggUI decimalHalf = IllustrationFigures.CreateEgg(new MyFloat(0.5f));
        EggUI fractionHalf = IllustrationFigures.CreateEgg(new MyFraction(1, 2));

        Assert.Equal(EggUI.DECIMAL_LABEL_SIZE, decimalHalf.texLabel.FontSize);
        Assert.Equal(EggUI.LABEL_SIZE, fractionHalf.texLabel.FontSize);
        Assert.Equal(fractionHalf.eggColor.Color, decimalHalf.eggColor.Color);
        Assert.Equal(fractionHalf.eggDots.Color, decimalHalf.eggDots.Color);
        // The half takes the body colour of creature 6 with its alpha reduced to a tenth.
        Assert.Equal(ToColor(CharacterManager.GetBodyColor(5 + 1), 0.1f), fractionHalf.eggColor.Color);
        Assert.False(fractionHalf.attribute1.Node.Active || fractionHalf.leftWing.Node.Active);
    }

    [Fact]
    public void A_negative_egg_wears_the_egg_pilot_hat_and_wings()
    {
        EggUI egg = IllustrationFigures.CreateEgg(new MyFraction(-1, 2));

        Assert.Equal(BirdArt.EggPilotHatName, egg.attribute1.Sprite!.Name);
        Assert.True(egg.leftWing.Node.Active && egg.rightWing.Node.Active);
    }

    /// <summary>
    /// The columns are the kind that picks the method, the body sprite, the label and the vertical
    /// scale of rockets and eyes, where -1 means turned over.
    /// </summary>
    public static TheoryData<string, string, string, float> Robots => new()
    {
        { "square", RobotArt.Square, "x^2", -1f },
        { "square back", RobotArt.Square, "x^2", 1f },
        { "square root", RobotArt.SquareRoot, "\\root x", 1f },
        { "cube", RobotArt.Cube, "x^3", -1f },
        { "cube root", RobotArt.CubeRoot, "\\root[3] x", 1f },
        { "power of two", RobotArt.PowerOfTwo, "2^x", -1f },
        { "percent", RobotArt.Percent, "25%", 1f },
    };

    [Theory]
    [MemberData(nameof(Robots))]
    public void Each_function_robot_has_its_body_label_and_rockets(string kind, string body, string label, float rocketsY)
    {
        SpaceRobotUI robot = IllustrationFigures.CreateSpaceRobot();
        // Percent is handled by the last arm, so a new row whose kind has no arm of its own would
        // be dressed as a percent robot and fail on its body.
        Action dress = kind switch
        {
            "square" => robot.SetSquare,
            "square back" => () => robot.SetSquare(false),
            "square root" => robot.SetSquareRoot,
            "cube" => robot.SetCube,
            "cube root" => robot.SetCubeRoot,
            "power of two" => robot.SetPowerOfTwo,
            _ => () => robot.SetPercent(0.25f),
        };

        dress();

        Assert.Equal(body, robot.body.Sprite!.Name);
        Assert.Equal(label, robot.texLabel.Markup);
        Assert.Equal(rocketsY, robot.rockets.LocalScale.Y);
        Assert.Equal(rocketsY, robot.eyes.LocalScale.Y);
    }

    [Fact]
    public void The_division_robot_shows_its_divisor()
    {
        FactoryRobotUI robot = IllustrationFigures.CreateFactoryRobot();

        robot.SetDivision(12);

        Assert.Equal("\u00F712", robot.texLabel.Markup);
        Assert.Equal(RobotArt.Division, robot.body.Sprite!.Name);
    }

    /// <summary>
    /// The factor multiplies the colour's own alpha instead of replacing it.
    /// </summary>
    private static Color ToColor(RgbaColor c, float alpha = 1f) => Color.FromFloats(c.r, c.g, c.b, c.a * alpha);

    private static Node Character(int value) => IllustrationFigures.CreateCharacter(value).Node;
}
