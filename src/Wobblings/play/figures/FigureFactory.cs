using System.Numerics;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Animation;
using Wobblings.Engine.Physics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Presentation.Art;

namespace Wobblings.Play.Figures;

/// <summary>
/// Builds the figures as node trees: the character (with <see cref="Character"/>, <see cref="Ghost"/>,
/// <see cref="CharacterAnimation"/> and a collider on its root) and the robots (<see cref="FunctionObject"/>).
/// A figure's root is its middle, where a finger holds it, <see cref="FIGURE_HALF_HEIGHT"/> above the soles; the
/// parts hang from a "Figure" node at the body's pivot (the middle of the body's bottom, the feet just below).
/// Parts are told apart in depth by small steps (all well inside the 0.0001 that the seats put between
/// stacked figures), so each figure draws as one piece in front of or behind another.
/// Numbers are written in a label frame measured in design units (100 to a world unit) whose origin lies
/// 16 units under an egg's number spot, with text sizes in label points (<see cref="LABEL_POINT"/> design units each).
/// </summary>
public sealed class FigureFactory : IFigureFactory
{
    /// <inheritdoc cref="IFigureFactory.FIGURE_HALF_HEIGHT"/>
    public const float FIGURE_HALF_HEIGHT = IFigureFactory.FIGURE_HALF_HEIGHT;

    /// <summary>Design units of one label point.</summary>
    public const float LABEL_POINT = 0.6f;

    /// <summary>Height of the label frame's origin above the figure's pivot, in design units.</summary>
    public const float LABEL_FRAME_Y = 40f;

    /// <summary>Text size of a robot's function label, in label points.</summary>
    public const float ROBOT_LABEL_SIZE = 56f;

    /// <summary>Text size of the unknown's name on the ghost sheet, in label points.</summary>
    public const float GHOST_LABEL_SIZE = 64f;

    private const float DepthStep = 0.000005f;

    /// <summary>Robot feet reach this far below the robot body's pivot, in design units.</summary>
    private const float RobotFeetDepth = 24f;

    private static readonly Color Ink = new(46, 35, 64);

    // Back to front as the art has it, except that the belly and its number come after the worn items and
    // accessories, so a scarf never hides the number.
    private enum CharacterDepth
    {
        Wings, RevealedGhost, Feet, Body, EggBase, EggShell, EggDots, Mouth, GhostSheet, GhostLabel, Eyes,
        Attribute1, Attribute2, Belly, Label, Electrified,
    }

    private enum RobotDepth
    {
        Flames, Rockets, Feet, Body, Label, Eyes, Electrified,
    }

    /// <summary>
    /// The figure for a weight, under <paramref name="parent"/>: a division robot is a factory robot, any other
    /// function a space robot, an unknown a character shown as a ghost labelled with the unknown's name, any
    /// other number a character.
    /// </summary>
    public static WeightObject Create(Node parent, AbstractWeight w)
    {
        string? ghostLabel = w.GetWeightNumber() is Polynomial unknown ? unknown.GetVariable() : null;
        WeightObject figure = Build(w, ghostLabel);
        parent.AddChild(figure.Node);
        return figure;
    }

    /// <summary>
    /// The game screen's figure: a detached node with the figure, its animation and its answers to the seats and
    /// dragging. Its numbers never shrink below the readable height with the figure; grown past it, they stand on a plate.
    /// </summary>
    public Node Create(AbstractWeight weight, string? ghostLabel)
    {
        WeightObject figure = Build(weight, ghostLabel);
        figure.Node.AddComponent(new AnimatedFigure());
        foreach (MathTextRenderer? label in new[] { figure.label, figure.Node.GetComponent<Ghost>()?.label })
        {
            if (label != null)
            {
                label.MinDigitShare = ReadableNumbers.DIGIT_SHARE;
                label.Plate = ReadableNumbers.FigurePlate;
                // The bound is given in the figure's units; the label's own are the label frame's.
                label.MaxEnlargedHeight = ReadableNumbers.FIGURE_NUMBER_MAX_HEIGHT * figure.Node.WorldScale.Y / label.Node.WorldScale.Y;
            }
        }
        return figure.Node;
    }

    private static WeightObject Build(AbstractWeight w, string? ghostLabel)
    {
        switch (w)
        {
            case DivisionFunctionWeight:
                {
                    FunctionObject robot = CreateFactoryRobot(null);
                    robot.SetWeight(w);
                    return robot;
                }
            case FunctionWeight:
                {
                    FunctionObject robot = CreateSpaceRobot(null);
                    robot.SetWeight(w);
                    return robot;
                }
            default:
                {
                    Character character = CreateCharacter(null);
                    character.SetWeight(w);
                    if (ghostLabel != null)
                    {
                        character.Node.GetComponent<Ghost>()!.ShowAsGhost(ghostLabel);
                    }
                    return character;
                }
        }
    }

    /// <summary>Where the number goes in the label frame for a belly point.</summary>
    public static Vector3 LabelPositionFor(ArtPoint belly) => new(belly.X, belly.Y - LABEL_FRAME_Y, 0f);

    /// <summary>A character without a weight yet; <see cref="Character.SetWeight"/> gives it its look.</summary>
    public static Character CreateCharacter(Node? parent)
    {
        Node root = Root(parent, "Character");
        Node figure = Content(root, FeetArt.SoleDepth);
        var character = new Character();
        var ghost = new Ghost();
        var animation = new CharacterAnimation();
        CharacterAnchors anchors = CharacterArt.Anchors(1);

        Node body = figure.AddChild("Body");
        animation.body = body;

        animation.feetAnimator = Animated(body, "Feet", FeetArt.Standing, CharacterClips.Feet, CharacterDepth.Feet);
        animation.grippingFeetSR = Part(body, "GrippingFeet", FeetArt.Gripping, Depth(CharacterDepth.Feet));
        animation.grippingFeetSR.Node.Active = false;
        character.feetRenderers = [animation.feetAnimator.Node.GetComponent<SpriteRenderer>()!, animation.grippingFeetSR];

        ghost.revealedGhost = Part(body, "RevealedGhost", GhostArt.RevealedName, Depth(CharacterDepth.RevealedGhost)).Node;
        ghost.revealedGhost.Active = false;

        Node regular = body.AddChild("RegularAttributes");
        ghost.regularAttributes = regular;
        animation.leftWing = Part(regular, "LeftWing", BirdArt.WingName, Depth(CharacterDepth.Wings)).Node;
        animation.rightWing = Part(regular, "RightWing", BirdArt.WingName, Depth(CharacterDepth.Wings)).Node;
        animation.rightWing.LocalScale = new Vector2(-1f, 1f);
        animation.leftWing.Active = false;
        animation.rightWing.Active = false;
        character.bodySpriteRenderer = Part(regular, "BodySprite", CharacterArt.BodyName(1), Depth(CharacterDepth.Body));
        character.bellySR = Part(regular, "Belly", CharacterArt.BellyName, Depth(CharacterDepth.Belly));
        character.label = Label(regular, new Vector3(0f, FigureUnits.ToWorld(LABEL_FRAME_Y), Depth(CharacterDepth.Label)),
            LabelPositionFor(anchors.Belly), Character.LABEL_SIZE);
        animation.mouthAnimator = Animated(regular, "Mouth", FaceArt.MouthSmile, CharacterClips.Mouth, CharacterDepth.Mouth);
        animation.beak = Part(regular, "Beak", BirdArt.BeakName, Depth(CharacterDepth.Mouth)).Node;
        animation.beak.Active = false;
        character.attribute2SpriteRenderer = Part(regular, "Attribute2", null, Depth(CharacterDepth.Attribute2));
        character.attribute1SpriteRenderer = Part(regular, "Attribute1", null, Depth(CharacterDepth.Attribute1));

        Node egg = body.AddChild("EggAttributes");
        character.eggAttributes = egg;
        Part(egg, "EggBase", EggArt.BaseName, Depth(CharacterDepth.EggBase));
        character.eggSR = Part(egg, "EggShell", EggArt.ShellName, Depth(CharacterDepth.EggShell));
        character.eggDotsSR = Part(egg, "EggDots", EggArt.DotsName, Depth(CharacterDepth.EggDots));
        egg.Active = false;

        ghost.ghost = Part(body, "GhostSheet", GhostArt.SheetName, Depth(CharacterDepth.GhostSheet)).Node;
        ghost.label = Label(ghost.ghost, new Vector3(0f, FigureUnits.ToWorld(LABEL_FRAME_Y), Depth(CharacterDepth.GhostLabel) - Depth(CharacterDepth.GhostSheet)),
            LabelPositionFor(GhostArt.Anchors.Belly), GHOST_LABEL_SIZE);
        ghost.ghost.Active = false;

        animation.eyesAnimator = Animated(body, "Eyes", FaceArt.EyesOpen, CharacterClips.Eyes, CharacterDepth.Eyes);

        animation.electrified = Electrified(figure, ElectrifiedArt.CharacterFrames[0], robot: false, Depth(CharacterDepth.Electrified));

        character.collider = root.AddComponent<BoxCollider2D>();
        root.AddComponent(character);
        root.AddComponent(ghost);
        root.AddComponent(animation);
        return character;
    }

    /// <summary>A space robot (every function but division) without a weight yet.</summary>
    public static FunctionObject CreateSpaceRobot(Node? parent) => CreateRobot(parent, "SpaceRobot");

    /// <summary>The factory robot of division, without a weight yet.</summary>
    public static FunctionObject CreateFactoryRobot(Node? parent) => CreateRobot(parent, "FactoryRobot");

    private static FunctionObject CreateRobot(Node? parent, string name)
    {
        Node root = Root(parent, name);
        Node figure = Content(root, RobotFeetDepth);
        var robot = new FunctionObject();
        RobotAnchors anchors = RobotArt.Anchors;

        Node body = figure.AddChild("Body");
        robot.body = body;
        (robot.leftRocketSR, robot.leftFlame) = Rocket(body, "LeftRocket", anchors.LeftRocket, anchors.RocketNozzle);
        (robot.rightRocketSR, robot.rightFlame) = Rocket(body, "RightRocket", anchors.RightRocket, anchors.RocketNozzle);
        robot.feet = Part(body, "Feet", RobotArt.FeetName, Depth(RobotDepth.Feet));
        robot.feet.Node.LocalPosition = FigureUnits.ToLocal(anchors.Feet, Depth(RobotDepth.Feet));
        robot.grippingFeet = Part(body, "GrippingFeet", RobotArt.GrippingFeetName, Depth(RobotDepth.Feet));
        robot.grippingFeet.Node.LocalPosition = robot.feet.Node.LocalPosition;
        robot.grippingFeet.Node.Active = false;
        robot.mainBodySR = Part(body, "MainBody", null, Depth(RobotDepth.Body));
        robot.label = Label(body, FigureUnits.ToLocal(anchors.Label, Depth(RobotDepth.Label)), Vector3.Zero, ROBOT_LABEL_SIZE);
        robot.leftEye = Part(body, "LeftEye", RobotArt.EyeNormalName, Depth(RobotDepth.Eyes));
        robot.leftEye.Node.LocalPosition = FigureUnits.ToLocal(anchors.LeftEye, Depth(RobotDepth.Eyes));
        robot.rightEye = Part(body, "RightEye", RobotArt.EyeNormalName, Depth(RobotDepth.Eyes));
        robot.rightEye.Node.LocalPosition = FigureUnits.ToLocal(anchors.RightEye, Depth(RobotDepth.Eyes));

        robot.electrified = Electrified(figure, ElectrifiedArt.RobotFrames[0], robot: true, Depth(RobotDepth.Electrified));

        robot.collider = root.AddComponent<BoxCollider2D>();
        root.AddComponent(robot);
        return robot;
    }

    private static Node Root(Node? parent, string name)
    {
        var root = new Node(name) { Layer = DrawingLayers.Foreground };
        parent?.AddChild(root);
        return root;
    }

    /// <summary>The node at the body's pivot, so the soles (<paramref name="soleDepth"/> design units below it) are half a figure under the root.</summary>
    private static Node Content(Node root, float soleDepth)
    {
        Node figure = root.AddChild("Figure");
        figure.LocalPosition = new Vector3(0f, -FIGURE_HALF_HEIGHT + FigureUnits.ToWorld(soleDepth), 0f);
        return figure;
    }

    private static (SpriteRenderer Rocket, SpriteRenderer Flame) Rocket(Node body, string name, ArtPoint at, ArtPoint nozzle)
    {
        SpriteRenderer rocket = Part(body, name, RobotArt.RocketName, Depth(RobotDepth.Rockets));
        rocket.Node.LocalPosition = FigureUnits.ToLocal(at, Depth(RobotDepth.Rockets));
        SpriteRenderer flame = Part(rocket.Node, "Flame", RobotArt.FlameName, Depth(RobotDepth.Flames) - Depth(RobotDepth.Rockets));
        flame.Node.LocalPosition = FigureUnits.ToLocal(nozzle, flame.Node.LocalPosition.Z);
        flame.Node.LocalScale = new Vector2(1f, FunctionObject.RESTING_THRUST);
        return (rocket, flame);
    }

    private static SpriteRenderer Part(Node parent, string name, string? spriteName, float depth)
    {
        Node node = parent.AddChild(name);
        node.LocalPosition = new Vector3(0f, 0f, depth);
        SpriteRenderer renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = spriteName == null ? null : SpriteManager.GetSprite(spriteName);
        return renderer;
    }

    private static SpriteAnimator Animated(Node parent, string name, string firstFrame, IReadOnlyList<CharacterClip> clips, CharacterDepth depth)
    {
        SpriteRenderer renderer = Part(parent, name, firstFrame, Depth(depth));
        var animator = new SpriteAnimator();
        FigureAnimators.Fill(animator, clips);
        return renderer.Node.AddComponent(animator);
    }

    private static Node Electrified(Node root, string firstFrame, bool robot, float depth)
    {
        SpriteRenderer look = Part(root, "Electrified", firstFrame, depth);
        var animator = new SpriteAnimator();
        FigureAnimators.FillElectrified(animator, robot);
        look.Node.AddComponent(animator);
        look.Node.Active = false;
        return look.Node;
    }

    /// <summary>A label frame (design units) at <paramref name="frameAt"/> holding the math text at <paramref name="labelAt"/>.</summary>
    private static MathTextRenderer Label(Node parent, Vector3 frameAt, Vector3 labelAt, float size)
    {
        Node frame = parent.AddChild("LabelFrame");
        frame.LocalPosition = frameAt;
        frame.LocalScale = new Vector2(1f / FigureUnits.DesignUnitsPerWorldUnit);
        Node node = frame.AddChild("Label");
        node.LocalPosition = labelAt;
        node.LocalScale = new Vector2(LABEL_POINT);
        MathTextRenderer text = node.AddComponent<MathTextRenderer>();
        text.Size = size;
        text.Color = Ink;
        return text;
    }

    private static float Depth(CharacterDepth depth) => -(int)depth * DepthStep;

    private static float Depth(RobotDepth depth) => -(int)depth * DepthStep;
}
