/*
 * Assembles tutorial pictures as node trees and hands back the component or node at their root.
 * Creatures, eggs and robots start from FigureParts.Root, get their parts under its body group,
 * and receive their UI component once its fields are filled. CreateTeeter builds a scale without
 * seats and gives it templates that make seats and markers later, so the seats have to be set
 * before figures are put on it. Zoomed wraps a finished picture in a frame that a dialog can
 * measure. Creature sprites are looked up by name, so EnsureSprites must have run first.
 */
using System.Globalization;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Presentation;
using Wobblings.Presentation.Art;

namespace Wobblings.Messages;

/// <summary>
/// Builds the illustration figures on a canvas from the game's art: the small scale, creatures, eggs, both kinds
/// of robot, the electrified scene of the electrified-seat tutorial and a row of creatures without a scale.
/// Each figure is a fresh node with no parent yet; the dialog or a list takes it. Creature pictures come from the
/// character sheet, which <see cref="EnsureSprites"/> keeps loaded; the scale's pictures are single pictures
/// asked for through <paramref name="pictures"/> where a builder takes it (a screen keeps them while it is open).
/// </summary>
public static class IllustrationFigures
{
    /// <summary>
    /// Layout box of a scale with its origin in the middle, so x runs from -410 to 410 and y from
    /// -190 to 190. The heights below are measured from that middle, upwards positive.
    /// </summary>
    public static readonly Vector2 TeeterSize = new(820f, 380f);

    /// <summary>Distance of the outermost seat from the middle.</summary>
    public const float MAX_DISTANCE = 300f;

    /// <summary>The board and stand are the game's pictures drawn at this scale.</summary>
    public const float ART_SCALE = 0.55f;

    /// <summary>
    /// Height of the board's middle. The stand hangs from the same point, and the seats start from
    /// the board's top edge, which CreateTeeter derives from this value.
    /// </summary>
    public const float BOARD_Y = 30f;
    public const float MARKER_Y = -4f;
    /// <summary>
    /// Top edge of both expressions. With a height of 100 they end at -190, exactly the bottom of
    /// the box, so a taller expression needs extra space added below the scale.
    /// </summary>
    public const float EXPRESSION_TOP = -90f;
    public const float EXPRESSION_WIDTH = 380f;
    public const float EXPRESSION_HEIGHT = 100f;
    public const float EXPRESSION_SIZE = 54f;

    /// <summary>How much larger a tutorial's illustration is drawn at most and at least, and the room it may take.</summary>
    public const float MAX_ZOOM = 1.35f;
    /// <summary>
    /// The floor wins over the room: a picture 800 units tall would need 580 / 800 = 0.725 to fit,
    /// but is drawn at 0.8 and takes 640.
    /// </summary>
    public const float MIN_ZOOM = 0.8f;
    public static readonly Vector2 MaxIllustrationSize = new(1110f, 580f);

    private const float MarkerTextSize = 26f;
    /// <summary>
    /// Lift of the seat picture above its seat's node, in the seat's own units, so the picture's
    /// scale does not change it.
    /// </summary>
    private const float SeatBottomToSoles = 17f;

    /// <summary>Loads the character sheet for the whole run, once.</summary>
    public static void EnsureSprites() => SpriteManager.LoadSpriteSheetPermanently(GamePictures.CHARACTER_SHEET);

    /// <summary>
    /// Builds the creature with the body for 1 and a smiling, open-eyed face; a weight is given
    /// afterwards. Each Part call adds a child to the body group, and initialisers run in the order
    /// written, so the sequence runs from back to front: wings and feet before the base, the face
    /// after it. Moving a line changes which part covers which.
    /// </summary>
    public static CharacterUI CreateCharacter()
    {
        (RectTransform root, Node body) = FigureParts.Root("CharacterUI", FeetArt.SoleDepth);
        // Anchors of the shape for 1, matching the body picture chosen below; the two must name
        // the same value or the face and belly sit off the body.
        CharacterAnchors anchors = CharacterArt.Anchors(1);
        var character = new CharacterUI
        {
            body = body,
            leftWing = FigureParts.Part(body, "LeftWing", BirdArt.WingName, anchors.LeftWing),
            rightWing = FigureParts.Part(body, "RightWing", BirdArt.WingName, anchors.LeftWing.Mirror()),
            feet = FigureParts.Part(body, "Feet", FeetArt.Standing, default),
            baseImg = FigureParts.Part(body, "Base", CharacterArt.BodyName(1), default),
            belly = FigureParts.Part(body, "Belly", CharacterArt.BellyName, anchors.Belly),
        };
        // The negative scale makes FigureImage.Draw turn the picture over, so one wing sprite
        // serves both sides; its position was mirrored separately by Mirror().
        character.rightWing.Node.LocalScale = new Vector2(-1f, 1f);
        // Hiding has to follow Part, because Show switches a node on whenever it has a sprite. The
        // same holds for the beak and the side-looking eyes below.
        character.leftWing.Node.Active = false;
        character.rightWing.Node.Active = false;
        character.numberTEX = FigureParts.Label(body, anchors.Belly, CharacterArt.BellyWidth, CharacterArt.BellyHeight, CharacterUI.LABEL_SIZE);
        character.mouth = FigureParts.Part(body, "Mouth", FaceArt.MouthSmile, anchors.Mouth);
        character.beak = FigureParts.Part(body, "Beak", BirdArt.BeakName, anchors.Mouth);
        character.beak.Node.Active = false;
        character.eyes = FigureParts.Part(body, "Eyes", FaceArt.EyesOpen, anchors.Eyes);
        character.eyesLookingRight = FigureParts.Part(body, "EyesLookingRight", FaceArt.EyesSide, anchors.Eyes);
        character.eyesLookingRight.Node.Active = false;
        // With no sprite name these parts start hidden at the body's origin, until a sprite is
        // shown in them.
        character.attribute2Img = FigureParts.Part(body, "Attribute2", null, default);
        character.attribute1Img = FigureParts.Part(body, "Attribute1", null, default);
        // Attached last, so the component joins the node with its part fields already filled.
        return root.Node.AddComponent(character);
    }

    /// <summary>A creature already carrying a whole number.</summary>
    public static CharacterUI CreateCharacter(int value)
    {
        CharacterUI character = CreateCharacter();
        character.SetWeight(new RegularWeight(value));
        return character;
    }

    /// <summary>
    /// Shares feet, wings and box with the creature but has no face. The shell colour and the dots
    /// are separate pictures over a fixed base, kept in fields so that they can be changed on their
    /// own.
    /// </summary>
    public static EggUI CreateEgg()
    {
        (RectTransform root, Node body) = FigureParts.Root("EggUI", FeetArt.SoleDepth);
        CharacterAnchors anchors = EggArt.Anchors;
        var egg = new EggUI
        {
            leftWing = FigureParts.Part(body, "LeftWing", BirdArt.WingName, anchors.LeftWing),
            rightWing = FigureParts.Part(body, "RightWing", BirdArt.WingName, anchors.LeftWing.Mirror()),
            feet = FigureParts.Part(body, "Feet", FeetArt.Standing, default),
        };
        egg.rightWing.Node.LocalScale = new Vector2(-1f, 1f);
        egg.leftWing.Node.Active = false;
        egg.rightWing.Node.Active = false;
        // Not kept in a field, since nothing here needs to reach the base again.
        FigureParts.Part(body, "EggBase", EggArt.BaseName, default);
        egg.eggColor = FigureParts.Part(body, "EggColor", EggArt.ShellName, default);
        egg.eggDots = FigureParts.Part(body, "EggDots", EggArt.DotsName, default);
        // The box is 96 by 84 design units whatever the point size: Label divides it by the point
        // and scales the node by the same point. Here the egg's own LABEL_POINT replaces the usual
        // 0.6.
        egg.texLabel = FigureParts.Label(body, anchors.Belly, 96f, 84f, EggUI.LABEL_SIZE, EggUI.LABEL_POINT);
        egg.attribute1 = FigureParts.Part(body, "Attribute1", null, anchors.HeadTop);
        return root.Node.AddComponent(egg);
    }

    /// <summary>
    /// Takes any MyNumber, so fractions and decimals fit as well; SetWeight runs on the finished
    /// egg because it needs the parts in place.
    /// </summary>
    public static EggUI CreateEgg(MyNumber n)
    {
        EggUI egg = CreateEgg();
        egg.SetWeight(n);
        return egg;
    }

    public static SpaceRobotUI CreateSpaceRobot() => CreateRobot(new SpaceRobotUI(), "SpaceRobotUI", RobotArt.Square);

    /// <summary>
    /// The division body is a starting picture; SetDivision dresses the robot with its divisor
    /// afterwards.
    /// </summary>
    public static FactoryRobotUI CreateFactoryRobot() => CreateRobot(new FactoryRobotUI(), "FactoryRobotUI", RobotArt.Division);

    /// <summary>
    /// Fills the shared parts of a new, unattached robot and attaches it to the figure's root. The
    /// sole depth of 24 is scaled by 0.9 to 21.6, which puts the body's origin at -81 + 21.6 =
    /// -59.4, so the soles rest on the box's bottom edge.
    /// </summary>
    private static T CreateRobot<T>(T robot, string name, string bodyName) where T : RobotUI
    {
        RobotAnchors anchors = RobotArt.Anchors;
        (RectTransform root, Node body) = FigureParts.Root(name, 24f);
        float rocketY = anchors.LeftRocket.Y;
        // The group stands at the rockets' height and the rockets are placed relative to it, so
        // moving or scaling this one node acts on both from that height. With the left rocket at
        // 40, the group sits at 40 and the rocket at 0 inside it.
        robot.rockets = FigureParts.Group(body, "Rockets", new ArtPoint(0f, rocketY)).Node;
        foreach ((string side, ArtPoint at) in new[] { ("LeftRocket", anchors.LeftRocket), ("RightRocket", anchors.RightRocket) })
        {
            FigureImage rocket = FigureParts.Part(robot.rockets, side, RobotArt.RocketName, new ArtPoint(at.X, at.Y - rocketY));
            FigureImage flame = FigureParts.Part(rocket.Node, "Flame", RobotArt.FlameName, anchors.RocketNozzle);
            // Shortens the flame to 0.3 of its height at full width; scaling works from its pivot,
            // so that point stays on the nozzle.
            flame.Node.LocalScale = new Vector2(1f, 0.3f);
            // A child's rectangle hangs from its parent's middle; the flame belongs at the rocket's pivot.
            UiFactory.RectOf(flame.Node).AnchorMin = UiFactory.RectOf(flame.Node).AnchorMax = UiFactory.RectOf(rocket.Node).Pivot;
        }
        FigureParts.Part(body, "Feet", RobotArt.FeetName, anchors.Feet);
        robot.body = FigureParts.Part(body, "Body", bodyName, default);
        robot.texLabel = FigureParts.Label(body, anchors.Label, anchors.LabelWidth, anchors.LabelHeight, 56f);
        float eyesY = anchors.LeftEye.Y;
        // Grouped at eye height for the same reason as the rockets: scaling the group's y closes
        // on the eyes' own line. Both eyes take the left eye's height, hence the 0 below.
        robot.eyes = FigureParts.Group(body, "Eyes", new ArtPoint(0f, eyesY)).Node;
        FigureParts.Part(robot.eyes, "LeftEye", RobotArt.EyeNormalName, new ArtPoint(anchors.LeftEye.X, 0f));
        FigureParts.Part(robot.eyes, "RightEye", RobotArt.EyeNormalName, new ArtPoint(anchors.RightEye.X, 0f));
        return root.Node.AddComponent(robot);
    }

    /// <summary>An empty small scale of the given world (0 park … 4 space), with no seats yet.</summary>
    public static TeeterUI CreateTeeter(Func<string, Sprite?> pictures, int world)
    {
        // Numbers outside the list are held to its ends, so -1 gives the first world and a number
        // too large gives the last.
        string look = ScaleArt.Worlds[Math.Clamp(world, 0, ScaleArt.Worlds.Count - 1)];
        var node = new Node("TeeterUI");
        RectTransform root = node.AddComponent<RectTransform>();
        root.SizeDelta = TeeterSize;
        node.AddComponent(new LayoutElement { PreferredWidth = TeeterSize.X, PreferredHeight = TeeterSize.Y });

        RectTransform container = UiFactory.Rect(node, "Graphics");
        container.SizeDelta = TeeterSize;
        // Only the stand and board are shrunk by ART_SCALE. Markers and seats hang from the
        // container beside this group and keep their own sizes.
        RectTransform drawing = FigureParts.Group(container.Node, "Drawing", new ArtPoint(0f, BOARD_Y));
        drawing.Node.LocalScale = new Vector2(ART_SCALE);
        Picture(drawing.Node, "Stand", pictures(ScaleArt.StandName(look)), default);
        Picture(drawing.Node, "Board", pictures(ScaleArt.BoardName(look)), default);

        // The board's picture is centred on BOARD_Y, so its top lies half a thickness higher,
        // reduced by the drawing scale. A thickness of 20 would give 30 + 10 × 0.55 = 35.5.
        float boardTop = BOARD_Y + ScaleArt.BoardThickness / 2f * ART_SCALE;
        // The two templates are kept and run when seats and markers are made, so the pictures
        // function must still work then. It is asked again for each seat and marker, which makes a
        // caching function worthwhile.
        var teeter = new TeeterUI
        {
            graphicsContainer = container,
            markersContainer = FigureParts.Group(container.Node, "Markers", new ArtPoint(0f, MARKER_Y)).Node,
            seatsContainer = FigureParts.Group(container.Node, "Seats", new ArtPoint(0f, boardTop)).Node,
            maxDistance = MAX_DISTANCE,
            seatTemplate = parent => Seat(parent, pictures(ScaleArt.SeatName)),
            markerTemplate = (parent, distance) => Marker(parent, pictures(ScaleArt.DistanceMarkerName), distance),
        };
        // The centres lie at -200 and 200, so the expressions span -390 to -10 and 10 to 390. That
        // leaves a gap of 20 between them and 20 to each side of the box.
        teeter.leftExpression = Expression(container.Node, "LeftExpression", -EXPRESSION_WIDTH / 2f - 10f);
        teeter.rightExpression = Expression(container.Node, "RightExpression", EXPRESSION_WIDTH / 2f + 10f);
        return node.AddComponent(teeter);
    }

    /// <summary>The picture of the electrified-seat tutorial: a creature jolted on an electrified seat, another watching.</summary>
    public static Node CreateElectrified(Func<string, Sprite?> pictures, int world)
    {
        // Seats must exist before leftSeats is read, and the seat's picture is swapped while the
        // seat still holds nothing but its own image.
        TeeterUI teeter = CreateTeeter(pictures, world);
        teeter.SetNumberOfSeats(2);
        Node seat = teeter.leftSeats[0];
        if (seat.GetComponentInChildren<FigureImage>() is { } seatPicture)
        {
            seatPicture.Show(pictures(ScaleArt.ElectrifiedSeatName));
        }

        (RectTransform jolted, Node body) = FigureParts.Root("Electrified", FeetArt.SoleDepth);
        // Starts on frame 0, the frame ElectrifiedFlash counts from, so its first change goes on
        // to frame 1.
        FigureImage look = FigureParts.Part(body, "Look", ElectrifiedArt.CharacterFrames[0], default);
        look.Node.AddComponent(new ElectrifiedFlash
        {
            image = look,
            frames = ElectrifiedArt.CharacterFrames.Select(SpriteManager.GetSprite).ToList(),
        });
        // Position -1 must stay the seat whose picture was swapped above, or the creature would be
        // jolted on an ordinary seat.
        teeter.AddWeightObject(jolted.Node, -1);

        CharacterUI watcher = CreateCharacter(2);
        // Looks left, towards the jolted creature on the other arm.
        watcher.LookToTheSide(-1);
        teeter.AddWeightObject(watcher.Node, 2);
        return teeter.Node;
    }

    /// <summary>
    /// An illustration drawn larger in the dialog: as large as <see cref="MAX_ZOOM"/>, but never taller or wider
    /// than the room a dialog has for it, so a tall stack keeps the text and the button on the screen.
    /// </summary>
    public static Node Zoomed(Node illustration)
    {
        var node = new Node("Illustration");
        RectTransform frame = node.AddComponent<RectTransform>();
        // Reads SizeDelta, which is the real size while the anchors meet in one point, as they do
        // for the pictures built here.
        Vector2 size = UiFactory.RectOf(illustration).SizeDelta;
        // The tightest of the three limits counts, then the floor. A scale of 820 by 380 allows
        // 1110 / 820 = 1.354 across and 580 / 380 = 1.526 down, so it gets 1.35 and a frame of
        // 1107 by 513.
        float zoom = Math.Clamp(MathF.Min(MAX_ZOOM, MathF.Min(MaxIllustrationSize.X / size.X, MaxIllustrationSize.Y / size.Y)), MIN_ZOOM, MAX_ZOOM);
        frame.SizeDelta = size * zoom;
        // The frame reports the enlarged size to the layout, since scaling the picture leaves its
        // own SizeDelta unchanged.
        node.AddComponent(new LayoutElement { PreferredWidth = size.X * zoom, PreferredHeight = size.Y * zoom });
        illustration.SetParent(node);
        // Multiplied, not assigned, so a scale the picture already has is kept.
        illustration.LocalScale *= zoom;
        RectTransform inner = UiFactory.RectOf(illustration);
        inner.AnchorMin = inner.AnchorMax = new Vector2(0.5f, 0.5f);
        inner.AnchoredPosition = Vector2.Zero;
        return node;
    }

    /// <summary>A row of creatures without a scale.</summary>
    public static RectTransform CreateCharacterContainer()
    {
        var node = new Node("CharacterContainerUI");
        RectTransform row = node.AddComponent<RectTransform>();
        // Room above and below, so the creatures stand clear of the title and the text.
        row.SizeDelta = new Vector2(400f, FigureParts.FigureSize.Y * 1.3f);
        // Two figures of 160 with this spacing take 380 and fit the row's 400.
        node.AddComponent(new HorizontalLayoutGroup { Spacing = 60f, ChildAlignment = TextAnchor.MiddleCenter });
        node.AddComponent(new LayoutElement { PreferredWidth = row.SizeDelta.X, PreferredHeight = row.SizeDelta.Y });
        return row;
    }

    /// <summary>
    /// Counterpart of FigureParts.Part for a sprite already in hand instead of a name in the
    /// character sheet; a null sprite leaves the part hidden.
    /// </summary>
    private static void Picture(Node parent, string name, Sprite? sprite, ArtPoint at)
    {
        RectTransform rect = UiFactory.Rect(parent, name);
        FigureImage image = rect.Node.AddComponent<FigureImage>();
        image.Show(sprite);
        FigureParts.Place(rect.Node, at);
    }

    /// <summary>
    /// The seat's node keeps scale 1 and its picture sits in a scaled holder, so whatever else is
    /// put under the seat does not inherit FIGURE_SCALE.
    /// </summary>
    private static Node Seat(Node parent, Sprite? picture)
    {
        RectTransform seat = FigureParts.Group(parent, "Seat", default);
        RectTransform holder = FigureParts.Group(seat.Node, "Picture", new ArtPoint(0f, SeatBottomToSoles));
        holder.Node.LocalScale = new Vector2(TeeterUI.FIGURE_SCALE);
        Picture(holder.Node, "SeatPicture", picture, default);
        return seat.Node;
    }

    /// <summary>
    /// The picture is reduced in its own holder and the number stays outside it, so the text keeps
    /// its full size. It is added after the picture to stand on top.
    /// </summary>
    private static Node Marker(Node parent, Sprite? picture, int distance)
    {
        RectTransform marker = FigureParts.Group(parent, "Marker", default);
        RectTransform holder = FigureParts.Group(marker.Node, "Picture", default);
        holder.Node.LocalScale = new Vector2(0.6f);
        Picture(holder.Node, "MarkerPicture", picture, default);
        Label text = UiFactory.Label(marker.Node, "Text", distance.ToString(CultureInfo.InvariantCulture), MarkerTextSize, FigureParts.Ink);
        text.RectTransform.SizeDelta = new Vector2(40f, 40f);
        text.Style = FontStyle.Bold;
        // FigureImage switches this off in its constructor; a label needs it done here so that the
        // marker does not catch the pointer.
        text.RaycastTarget = false;
        return marker.Node;
    }

    private static MathLabel Expression(Node parent, string name, float x)
    {
        RectTransform rect = UiFactory.Rect(parent, name);
        // With the pivot on the top edge and the text aligned to it, lines grow downwards and both
        // expressions begin at one height, however many lines either has.
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(EXPRESSION_WIDTH, EXPRESSION_HEIGHT);
        rect.AnchoredPosition = new Vector2(x, EXPRESSION_TOP);
        return rect.Node.AddComponent(new MathLabel { FontSize = EXPRESSION_SIZE, Alignment = TextAnchor.UpperCenter, Color = FigureParts.Ink });
    }
}
