/*
 * Assembles the whole scene graph of the game screen in one pass and connects its controllers by
 * assigning references directly. A run first sets the static properties, then Register ties Build
 * to the scene name; Build creates world nodes, then canvas controls, then the controllers that
 * need both. Seats, markers and hint highlights are handed over as template methods, which return
 * a new detached node per call. The size constants are shared by the templates, the sides and
 * FullStackReach, so changing one moves several things together.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Host;
using Wobblings.Engine.Physics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;
using Wobblings.Presentation;
using Wobblings.Presentation.Art;
using Wobblings.Sound;

namespace Wobblings.Play;

/// <summary>
/// Builds the game screen ("GameView") in code: backdrop, teeter with its two sides, the start row in the
/// interface strip, the expressions under the scale, the information panel along the top and the buttons.
/// World units: the board is 20 long, creatures stand 1.5 tall in the start row and 0.55 of that on the board.
/// </summary>
public static class GameViewScene
{
    /// <summary>
    /// The sides end at 0.4 + 9.4 = 9.8 from the middle, so 0.2 of the board's half length of 10
    /// stays free at the tip. Keep SIDE_INNER_GAP + SIDE_WIDTH within half of this.
    /// </summary>
    public const float BOARD_LENGTH = 20f;
    public const float SIDE_WIDTH = 9.4f;
    public const float SIDE_INNER_GAP = 0.4f;
    public const float SEAT_WIDTH = 0.8f;
    public const float SEAT_HEIGHT = 1.2f;
    /// <summary>
    /// Height of the board's surface over the teeter's origin; the sides, and with them the stack
    /// reach, are measured up from it.
    /// </summary>
    public const float BOARD_TOP = 0.2f;
    /// <summary>
    /// A figure is twice 0.75 = 1.5 tall at scale 1, so 0.78 here. That stays just under
    /// SLOT_HEIGHT (0.8), which keeps stacked figures from overlapping; change the two together.
    /// </summary>
    public const float FIGURE_SCALE_ON_BOARD = 0.52f;
    public const float SLOT_HEIGHT = 0.8f;
    public const float WEIGHTS_DISTANCE = 2f;

    /// <summary>Four, not three: some one-seat puzzles of six characters balance only with four on one side.</summary>
    public const int STACK_CAPACITY = 4;
    /// <summary>
    /// Degrees. The teeter's limit, the slope given to the expressions and FullStackReach all
    /// derive from it, so the room kept clear follows a change here.
    /// </summary>
    public const float MAX_ANGLE = 5f;
    /// <summary>
    /// Relative to the teeter's origin, so negative. The stand's stretch, the bumpers' height and
    /// the expressions' top all follow it.
    /// </summary>
    public const float FLOOR_Y = -2.3f;
    /// <summary>The top of the expressions, just under the stand's foot: they hang down from there, a result line under the sum.</summary>
    public const float EXPRESSIONS_Y = FLOOR_Y - 0.22f;
    public const float EXPRESSION_SIZE = 0.62f;

    /// <summary>The highest the sums' panel may rise over the stand under the board's middle: clear of the distance labels.</summary>
    public const float EXPRESSIONS_HIGHEST_TOP = -0.75f;

    /// <summary>Where figures stand on a seat, in the seat's coordinates: on the seat picture's top.</summary>
    public const float STANDING_POINT = -SEAT_HEIGHT / 2f + 0.29f;

    /// <summary>The distance marker's picture, grown to hold a readable number.</summary>
    public const float MARKER_SCALE = 1.5f;

    /// <summary>Above the top slot's figure: the tallest hat, or a robot floating and bobbing on top.</summary>
    public const float STACK_HEADROOM = 0.4f;

    // Canvas units: the buttons' distance from the top, and where the information panel starts (right of the info button).
    private const float BUTTON_TOP = 14f;
    /// <summary>
    /// The info button starts at 160 and is 100 wide, so it ends at 260 and leaves 30 units before
    /// the panel. Moving or widening that button means moving this too.
    /// </summary>
    private const float PANEL_LEFT = 290f;
    /// <summary>
    /// The info button covers 14 to 114 from the top, so the hint button at 130 starts 16 units
    /// below it.
    /// </summary>
    private const float HINT_TOP = BUTTON_TOP + 116f;
    private const float PANEL_RIGHT_MARGIN = 30f;

    /// <summary>
    /// Colour of the numbers on the distance markers.
    /// </summary>
    private static readonly Color Ink = new(52, 48, 70);
    private static readonly Color PanelOutline = new(40, 36, 60);

    /// <summary>The figures shown on the screen; a run installs them before the screen opens.</summary>
    public static IFigureFactory? FigureFactory { get; set; }

    /// <summary>The tutorial messages; until they are installed a puzzle opens without one.</summary>
    public static Func<Scene, IInfoMessages>? InfoMessagesFor { get; set; }

    /// <summary>The run's sounds; the screen that opens first with them set creates the sound manager.</summary>
    public static SoundLibrary? SoundLibrary { get; set; }

    /// <summary>Every single picture the screen shows for a world's background name: the backdrop, then the
    /// panel's and the seats' pictures.</summary>
    public static IReadOnlyList<string> PicturesFor(string background) =>
    [
        .. LevelBackdrop.Pictures(background),
        .. new[]
        {
            PanelArt.StarName, PanelArt.MenuIconName, PanelArt.InfoIconName, PanelArt.NextIconName, PanelArt.HintIconName,
            ScaleArt.SeatName, ScaleArt.ElectrifiedSeatName, ScaleArt.DistanceMarkerName, HintArt.GlowName, HintArt.HandName,
        }.Select(name => "Img/" + name),
    ];

    /// <summary>
    /// How far above the teeter's origin a full stack reaches on the raised end of a fully tilted board: the top
    /// slot's figure with its headroom at the outer end, turned by the tilt.
    /// </summary>
    public static float FullStackReach()
    {
        // Worked through: the seat's middle is at 0.2 + 0.6 = 0.8 and the soles at 0.8 - 0.31 =
        // 0.49. Adding half a figure (0.39), three slots (2.4), another half figure and the
        // headroom (0.4) gives a top of 4.07.
        float seatMiddle = BOARD_TOP + SEAT_HEIGHT / 2f;
        float figureHalf = IFigureFactory.FIGURE_HALF_HEIGHT * FIGURE_SCALE_ON_BOARD;
        float top = seatMiddle + STANDING_POINT + figureHalf + (STACK_CAPACITY - 1) * SLOT_HEIGHT + figureHalf + STACK_HEADROOM;
        float outerEnd = SIDE_INNER_GAP + SIDE_WIDTH;
        float tilt = MAX_ANGLE * MathF.PI / 180f;
        // The height of the point (outerEnd, top) after turning it about the origin: 4.07 * cos 5°
        // + 9.8 * sin 5° is about 4.05 + 0.85 = 4.91. The tilt must be in radians by now, hence
        // the conversion above.
        return top * MathF.Cos(tilt) + outerEnd * MathF.Sin(tilt);
    }

    /// <summary>
    /// Only stores Build under the scene's name; the static properties are read when Build runs, so
    /// they may be set after this call but must be set before the screen opens.
    /// </summary>
    public static void Register(GameHost host) => host.Scenes.Register(SceneNames.GAME_VIEW, Build);

    /// <summary>
    /// Fills an empty scene from back to front of its dependencies: a controller is added only
    /// after the nodes and components it is given exist. It throws when no figure factory is
    /// installed, while missing sounds or tutorial messages are tolerated.
    /// </summary>
    public static void Build(Scene scene)
    {
        SpriteManager.LoadSpriteSheetPermanently(GamePictures.CHARACTER_SHEET);
        if (SoundLibrary != null)
        {
            SoundManager.Create(scene, SoundLibrary);
        }
        // One node carries the screen's controllers. The screen manager comes first because the
        // steps below keep registering things with it.
        Node controllerNode = scene.Add("GameController");
        var screen = controllerNode.AddComponent<ScreenManager>();

        Node cameraNode = scene.Add("Main Camera");
        Camera camera = cameraNode.AddComponent(new Camera { Background = new Color(200, 230, 250) });
        screen.cam = camera;

        Node background = scene.Add("Background");
        background.Layer = DrawingLayers.Background;
        background.LocalPosition = new Vector3(0f, 0f, 5f);
        // No picture is set here: the renderer goes to the level manager as bgTiledSR. It is also
        // listed in widenToView, as is the strip, so both start from the same width of 24.
        var backgroundSR = background.AddComponent(new TiledSpriteRenderer { Size = new Vector2(24f, 20.48f) });
        screen.widenToView.Add(backgroundSR);

        Node bottomList = scene.Add("BottomList");
        bottomList.LocalPosition = new Vector3(0f, 0f, -0.01f);
        Node strip = bottomList.AddChild("InterfaceArea");
        strip.Layer = DrawingLayers.Background;
        // With its pivot at the lower left corner, the strip runs from -12 to 12 and from -1.3 to
        // 1.3, centred on BottomList. Being a child, it moves along with the start row. Larger z
        // lies further back, so at 4 it covers the backdrop at 5.
        strip.LocalPosition = new Vector3(-12f, -1.3f, 4f);
        var stripSR = strip.AddComponent(new TiledSpriteRenderer { Size = new Vector2(24f, 2.6f), Pivot = Vector2.Zero });
        screen.widenToView.Add(stripSR);
        screen.bottomList = bottomList;

        Node teeter = scene.Add("Teeter");
        teeter.Layer = DrawingLayers.Default;
        screen.teeter = teeter;
        // The board is assigned further down, once its node exists.
        var scale = teeter.AddComponent(new TeeterScale { maxAngle = MAX_ANGLE });
        Node stand = teeter.AddChild("Stand");
        stand.LocalPosition = new Vector3(0f, -0.16f, 1f);
        // The height follows FLOOR_Y, so a lower floor stretches the stand: 2.3 / 2.06 is about
        // 1.12.
        stand.LocalScale = new Vector2(1.2f, -FLOOR_Y / 2.06f);
        var standSR = stand.AddComponent<SpriteRenderer>();
        var bumpers = new SpriteRenderer[2];
        // Index 0 is the left bumper and 1 the right; the level manager receives them by these
        // indexes. They stand at -9.65 and 9.65, just inside the board's tips, and hang on the
        // teeter rather than on the board, so turning the board leaves them in place.
        for (int i = 0; i < 2; i++)
        {
            Node bumper = teeter.AddChild(i == 0 ? "LeftBumper" : "RightBumper");
            bumper.LocalPosition = new Vector3((i == 0 ? -1 : 1) * (BOARD_LENGTH / 2f - 0.35f), FLOOR_Y, 1f);
            bumper.LocalScale = new Vector2(1.2f, 1.75f);
            bumpers[i] = bumper.AddComponent<SpriteRenderer>();
        }
        Node board = teeter.AddChild("Board");
        // The picture is a child of its own so that its stretch does not also scale the sides and
        // seats, which hang on the board itself.
        Node boardPicture = board.AddChild("BoardPicture");
        boardPicture.LocalPosition = new Vector3(0f, 0f, 0.5f);
        boardPicture.LocalScale = new Vector2(BOARD_LENGTH / (ScaleArt.BoardLength / 100f), 1.2f);
        var boardSR = boardPicture.AddComponent<SpriteRenderer>();
        scale.board = board;
        Node leftSide = AddSide(board, "LeftSide", -1);
        Node rightSide = AddSide(board, "RightSide", 1);

        // A child of the teeter and not of the board, so the sums stay level while the board
        // tilts.
        Node expressions = teeter.AddChild("Expressions");
        expressions.LocalPosition = new Vector3(0f, EXPRESSIONS_Y, -0.5f);
        expressions.Layer = DrawingLayers.UI;
        Node panel = expressions.AddChild("Panel");
        panel.Layer = DrawingLayers.UI;
        // Slightly further back than the sign and the two sums at z 0, so the panel lies behind
        // its texts.
        panel.LocalPosition = new Vector3(0f, 0f, 0.05f);
        var sumsPanel = panel.AddComponent(new PanelRenderer { CornerRadius = 0.45f, EdgeWidth = 0.05f });
        Node signNode = expressions.AddChild("Sign");
        // Beside the sums' first line.
        signNode.LocalPosition = new Vector3(0f, -EXPRESSION_SIZE * 0.46f, 0f);
        var opText = signNode.AddComponent(new TextRenderer
        {
            Size = EXPRESSION_SIZE * 1.2f, Color = Color.White, Shadow = new DropEffect(new Color(30, 30, 50, 220), new Vector2(0.045f, -0.045f)),
        });
        Node left = expressions.AddChild("LeftExpression");
        left.LocalPosition = new Vector3(-0.45f, 0f, 0f);
        // The pivot is the upper right corner, so a longer sum grows to the left, away from the
        // sign; the right one mirrors this. Together they keep a gap of 0.9 for the sign.
        var leftExpression = left.AddComponent(new MathTextRenderer { Size = EXPRESSION_SIZE, Color = Color.White, Pivot = new Vector2(1f, 1f) });
        Node right = expressions.AddChild("RightExpression");
        right.LocalPosition = new Vector3(0.45f, 0f, 0f);
        var rightExpression = right.AddComponent(new MathTextRenderer { Size = EXPRESSION_SIZE, Color = Color.White, Pivot = new Vector2(0f, 1f) });
        leftExpression.Shadow = rightExpression.Shadow = new DropEffect(new Color(30, 30, 50, 220), new Vector2(0.045f, -0.045f));
        // The slope is the tangent of the largest tilt, about 0.087: a fully lowered board drops
        // that much for each unit away from the middle, which limits how high a wide panel can
        // rise.
        expressions.AddComponent(new ExpressionsFit
        {
            left = leftExpression, right = rightExpression, sign = opText, panel = sumsPanel, startRowStrip = stripSR,
            minDigitShare = ReadableNumbers.DIGIT_SHARE, highestTop = EXPRESSIONS_HIGHEST_TOP,
            boardSlope = MathF.Tan(MAX_ANGLE * MathF.PI / 180f),
        });

        Canvas canvas = UiFactory.Canvas(scene, referenceResolution: new Vector2(1920f, 1080f), matchWidthOrHeight: 1f);
        Button menu = IconButton(canvas.Node, "MenuButton", PanelArt.MenuIconName, new Color(255, 163, 26));
        menu.RectTransform.Place(new Vector2(0f, 1f), new Vector2(120f, 100f), new Vector2(24f, -BUTTON_TOP));
        menu.RectTransform.Pivot = new Vector2(0f, 1f);
        Button infoButton = IconButton(canvas.Node, "InfoButton", PanelArt.InfoIconName, new Color(80, 160, 230));
        infoButton.RectTransform.Place(new Vector2(0f, 1f), new Vector2(100f, 100f), new Vector2(160f, -BUTTON_TOP));
        infoButton.RectTransform.Pivot = new Vector2(0f, 1f);
        // Under the info button, so the panel keeps the whole width right of the top row.
        Image hintGlow = UiFactory.Image(canvas.Node, "HintButtonGlow", Color.White, SpriteManager.LoadResourceSprite("Img/" + HintArt.GlowName));
        // This is the middle of the hint button: 160 + 50 across and 130 + 50 down. Move both
        // together.
        hintGlow.RectTransform.Place(new Vector2(0f, 1f), new Vector2(170f, 170f), new Vector2(210f, -HINT_TOP - 50f));
        // The glow is larger than the button, so it must not catch clicks meant for what lies
        // around it.
        hintGlow.RaycastTarget = false;
        // Hidden at first; the hint controller gets it as its buttonGlow.
        hintGlow.Node.Active = false;
        Button hintButton = IconButton(canvas.Node, "HintButton", PanelArt.HintIconName, new Color(250, 186, 40));
        hintButton.RectTransform.Place(new Vector2(0f, 1f), new Vector2(100f, 100f), new Vector2(160f, -HINT_TOP));
        hintButton.RectTransform.Pivot = new Vector2(0f, 1f);
        // Adds the panel's content to the screen's keepClear list itself; the three buttons at the
        // top left follow here. With the stack reach they tell the screen manager what a tilted
        // full stack must not run into.
        PuzzleInfoController info = BuildInfoPanel(controllerNode, canvas, screen);
        screen.keepClear.Add(menu.RectTransform);
        screen.keepClear.Add(infoButton.RectTransform);
        screen.keepClear.Add(hintButton.RectTransform);
        screen.stackReach = FullStackReach();
        Button next = IconButton(canvas.Node, "NextButton", PanelArt.NextIconName, new Color(76, 190, 90));
        next.RectTransform.Place(new Vector2(1f, 0f), new Vector2(200f, 150f), new Vector2(-30f, 30f));
        next.RectTransform.Pivot = new Vector2(1f, 0f);

        // Seat templates are chosen by index: 0 is the plain seat, 1 the electrified one. Without
        // an installed figure factory the initializer throws, so the screen never opens without
        // figures; without InfoMessagesFor the message manager is simply null.
        var manager = controllerNode.AddComponent(new ScaleLevelManager
        {
            figureFactory = FigureFactory ?? throw new InvalidOperationException("The game screen opened before a run installed its figures."),
            seatTemplates = [() => SeatTemplate(false), () => SeatTemplate(true)],
            markerTemplate = MarkerTemplate,
            leftSide = leftSide,
            rightSide = rightSide,
            bgTiledSR = backgroundSR,
            interfaceAreaTiledSR = stripSR,
            scaleStandSR = standSR,
            scaleBoardSR = boardSR,
            leftBouncerSR = bumpers[0],
            rightBouncerSR = bumpers[1],
            scale = scale,
            weightsDistance = WEIGHTS_DISTANCE,
            weightBaseY = 0f,
            weightsStartContainer = bottomList,
            nextButton = next,
            menuButton = menu,
            leftExprTEX = leftExpression,
            rightExprTEX = rightExpression,
            opText = opText,
            expressionsPanel = sumsPanel,
            infoMessageManager = InfoMessagesFor?.Invoke(scene),
            puzzleInfo = info,
            figureScaleOnBoard = FIGURE_SCALE_ON_BOARD,
        });
        infoButton.Clicked += manager.PresentInfoMessage;
        // Made before the hint controller, which takes it as a reference.
        var feedback = controllerNode.AddComponent(new UnbalancedBoardFeedback { manager = manager, teeter = teeter });
        controllerNode.AddComponent(new HintController
        {
            manager = manager, button = hintButton, buttonGlow = hintGlow, hand = BuildHintHand(scene), feedback = feedback,
            highlightTemplate = HintHighlight,
        });
        // The scope is not modal, and the seat highlight below reads this same component, so it
        // has to exist first.
        var placement = controllerNode.AddComponent(new KeyboardPlacement
        {
            level = manager, focusScope = canvas.Node.AddComponent(new FocusScope { Modal = false }),
        });
        Node highlight = scene.Add("SeatHighlight");
        highlight.Layer = DrawingLayers.MovingLayer;
        highlight.AddComponent(new SeatHighlight { level = manager, placement = placement, startRow = bottomList, SortingOrder = -1 });
        // Passes a shift of the start row on to the level manager. It is connected this late
        // because the manager did not exist when the screen manager was made.
        screen.BottomListMoved += moved => manager.ShiftStartRow(moved);
    }

    /// <summary>
    /// The caption stays empty and the icon fills the button except for 14 units on each side, so a
    /// 100 by 100 button leaves 72 by 72 for it. The icon ignores the pointer so that a press
    /// reaches the button beneath.
    /// </summary>
    private static Button IconButton(Node parent, string name, string icon, Color color)
    {
        Button button = UiFactory.Button(parent, name, "", color: color);
        Image picture = UiFactory.Image(button.Node, "Icon", Color.White, SpriteManager.LoadResourceSprite("Img/" + icon));
        picture.RectTransform.Stretch(14f, 14f, 14f, 14f);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        return button;
    }

    // In front of everything on the board, under the dialogs' canvas.
    private static HintHand BuildHintHand(Scene scene)
    {
        Node node = scene.Add("HintHand");
        node.Layer = DrawingLayers.UI;
        // Larger z lies further back, so -3 brings the hand forward of the board's parts and the
        // expressions at -0.5.
        node.LocalPosition = new Vector3(0f, 0f, -3f);
        var picture = node.AddComponent(new SpriteRenderer { Sprite = SpriteManager.LoadResourceSprite("Img/" + HintArt.HandName) });
        return node.AddComponent(new HintHand { picture = picture });
    }

    // Behind the figures and seats it marks.
    private static Node HintHighlight()
    {
        // Not added to a scene here: the hint controller holds this method and gets a new node
        // whenever it calls it.
        var node = new Node("HintHighlight") { Layer = DrawingLayers.Default };
        node.LocalPosition = new Vector3(0f, 0f, 0.9f);
        node.AddComponent(new SpriteRenderer { Sprite = SpriteManager.LoadResourceSprite("Img/" + HintArt.GlowName) });
        return node;
    }

    /// <summary>
    /// The direction is -1 for left and 1 for right. The side's middle is at 0.4 + 4.7 = 5.1 from
    /// the board's middle and 0.8 up, so its collider covers 0.4 to 9.8 across and 0.2 to 1.4 in
    /// height, with its lower edge on the board's surface.
    /// </summary>
    private static Node AddSide(Node board, string name, int direction)
    {
        Node side = board.AddChild(name);
        side.LocalPosition = new Vector3(direction * (SIDE_INNER_GAP + SIDE_WIDTH / 2f), BOARD_TOP + SEAT_HEIGHT / 2f, 0f);
        side.AddComponent(new BoxCollider2D { Size = new Vector2(SIDE_WIDTH, SEAT_HEIGHT) });
        return side;
    }

    /// <summary>
    /// The seat's origin is the middle of its collider, as with a side, and both are SEAT_HEIGHT
    /// tall. A seat at local height 0 in a side therefore rests on the board.
    /// </summary>
    private static Node SeatTemplate(bool electrified)
    {
        var node = new Node(electrified ? "ElectrifiedSeat" : "Seat");
        node.AddComponent(new BoxCollider2D { Size = new Vector2(SEAT_WIDTH, SEAT_HEIGHT) });
        Node picture = node.AddChild("Picture");
        // The picture's middle is at -0.34, and figures stand at -0.31. Shifting the picture means
        // adjusting STANDING_POINT as well.
        picture.LocalPosition = new Vector3(0f, -SEAT_HEIGHT / 2f + 0.26f, 0.1f);
        picture.LocalScale = new Vector2(0.75f);
        picture.AddComponent(new SpriteRenderer
        {
            Sprite = SpriteManager.LoadResourceSprite("Img/" + (electrified ? ScaleArt.ElectrifiedSeatName : ScaleArt.SeatName)),
        });
        if (electrified)
        {
            node.AddComponent<ElectricPlaceholder>();
        }
        else
        {
            // The lowest figure's middle is at -0.31 + 0.39 = 0.08, and the next slots follow 0.8
            // apart: 0.88, 1.68 and 2.48. FullStackReach adds up the same values, so a change to
            // the stacking must be made in both.
            node.AddComponent(new FlexibleVerticalWeightPlaceHolder
            {
                startLocalY = STANDING_POINT + IFigureFactory.FIGURE_HALF_HEIGHT * FIGURE_SCALE_ON_BOARD,
                weightHeight = SLOT_HEIGHT,
                maxNumWeights = STACK_CAPACITY,
            });
        }
        return node;
    }

    /// <summary>
    /// Picture and label are siblings, so MARKER_SCALE enlarges the picture without touching the
    /// text size. They share one position, with the label slightly nearer in z so the number shows
    /// on the picture.
    /// </summary>
    private static Node MarkerTemplate()
    {
        var node = new Node("DistanceMarker");
        Node picture = node.AddChild("Picture");
        picture.LocalPosition = new Vector3(0f, -0.55f, 0.05f);
        picture.LocalScale = new Vector2(MARKER_SCALE);
        var seatSR = picture.AddComponent(new SpriteRenderer
        {
            Sprite = SpriteManager.LoadResourceSprite("Img/" + ScaleArt.DistanceMarkerName),
        });
        Node label = node.AddChild("Label");
        label.LocalPosition = new Vector3(0f, -0.55f, 0.04f);
        var text = label.AddComponent(new MathTextRenderer { Size = 0.42f, Color = Ink, MinDigitShare = ReadableNumbers.DIGIT_SHARE });
        node.AddComponent(new PositionSeat { distanceLabel = text, seatSR = seatSR });
        return node;
    }

    // Along the top, right of the menu and info buttons; InfoPanelLayout places the pieces and keeps them in the window.
    private static PuzzleInfoController BuildInfoPanel(Node controllerNode, Canvas canvas, ScreenManager screen)
    {
        RectTransform panel = UiFactory.Rect(canvas.Node, "InfoPanel");
        panel.AnchorMin = new Vector2(0f, 1f);
        panel.AnchorMax = Vector2.One;
        panel.Pivot = new Vector2(0f, 1f);
        // The anchors span the canvas width, so a negative size is an inset: 290 + 30 = 320 units
        // less than the canvas, or 1600 on one 1920 wide.
        panel.SizeDelta = new Vector2(-(PANEL_LEFT + PANEL_RIGHT_MARGIN), InfoPanelLayout.LINE_HEIGHT);
        panel.AnchoredPosition = new Vector2(PANEL_LEFT, -BUTTON_TOP);
        RectTransform content = UiFactory.Rect(panel.Node, "Content");
        var layout = panel.Node.AddComponent(new InfoPanelLayout { panel = panel, content = content });
        // The content and not the panel, because the layout resizes the content to the lines it
        // really uses, while the panel keeps the height of one line.
        screen.keepClear.Add(content);

        // Texts start empty and get no position here; the layout measures and places them once
        // they are added to a group. Wrapping is off so that their measured width is that of a
        // single line.
        Label Text(string name, float size)
        {
            Label label = UiFactory.Label(content.Node, name, "", size, Color.White, TextAnchor.MiddleLeft);
            label.Wrap = false;
            // Never resized by best fit (the layout scales the panel as a whole), but checked by it for a readable size.
            label.BestFit = true;
            label.MinFontSize = label.MaxFontSize = size;
            label.RaycastTarget = false;
            label.Outline = new DropEffect(PanelOutline, new Vector2(2.5f, 2.5f));
            label.Shadow = new DropEffect(PanelOutline, new Vector2(4f, -4f));
            return label;
        }
        RectTransform Star(string name, float size)
        {
            Image star = UiFactory.Image(content.Node, name, Color.White, SpriteManager.LoadResourceSprite("Img/" + PanelArt.StarName));
            star.RectTransform.SizeDelta = new Vector2(size);
            star.PreserveAspect = true;
            star.RaycastTarget = false;
            return star.RectTransform;
        }

        Label level = Text("LevelLabel", 52f), puzzle = Text("PuzzleLabel", 52f), moves = Text("MovesLabel", 48f),
            movesNumber = Text("MovesNumberLabel", 58f), goals = Text("GoalsLabel", 44f);
        // The labels are all made by now, but the stars and the goal labels are assigned further
        // down, as they are created in the order the layout needs.
        var info = controllerNode.AddComponent(new PuzzleInfoController
        {
            levelLabel = level, puzzleLabel = puzzle, movesLabel = moves, movesNumberLabel = movesNumber, goalsLabel = goals,
        });
        // A group must be begun before anything is added, since Add writes to the last group and
        // fails when there is none. The order of the calls is the order on the screen.
        layout.BeginGroup();
        layout.Add(level, 0f);
        layout.Add(puzzle, 28f);
        var won = new Node[GameRules.STARS_PER_PUZZLE];
        for (int i = 0; i < won.Length; i++)
        {
            RectTransform star = Star($"Star{i + 1}", 64f);
            // The first star keeps 20 units from the puzzle label, the others only 2 from each
            // other, so they read as one row.
            layout.Add(star, 64f, i == 0 ? 20f : 2f);
            won[i] = star.Node;
        }
        info.stars = won;
        layout.BeginGroup();
        layout.Add(moves, 0f);
        // The minimum width keeps the panel from shifting as the number changes, as long as the
        // text is narrower than 70.
        layout.Add(movesNumber, 16f, minWidth: 70f);
        layout.BeginGroup();
        layout.Add(goals, 0f);
        // Adds stars and then their label to the current group, so it must run after the goals'
        // BeginGroup, and the calls below set the order from left to right.
        Label Goal(int starCount)
        {
            for (int i = 0; i < starCount; i++)
            {
                // Gaps by case: 0 between stars of one goal, 22 before the first goal, which
                // follows the heading, and 30 before the later ones. Goal(2) thus adds a star
                // after 30, a second directly beside it, then its label after 4.
                layout.Add(Star($"Goal{starCount}Star{i}", 36f), 36f, i > 0 ? 0f : starCount == GameRules.STARS_PER_PUZZLE ? 22f : 30f);
            }
            Label label = Text($"Goal{starCount}", 40f);
            layout.Add(label, 4f);
            return label;
        }
        info.threeStarsLabel = Goal(GameRules.STARS_PER_PUZZLE);
        info.twoStarsLabel = Goal(2);
        info.oneStarLabel = Goal(1);
        return info;
    }
}
