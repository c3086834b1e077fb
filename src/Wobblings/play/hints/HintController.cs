using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;
using Wobblings.Engine.UI;

namespace Wobblings.Play;

/// <summary>
/// The hint button and what it shows. A press shows one move of a balanced placement from the solver: the creature
/// and its seat glow and the see-through hand drags it there once; the child still makes the move. The button glows
/// after <see cref="IDLE_SECONDS"/> without a move or after <see cref="FULL_BOARDS_BEFORE_GLOW"/> full boards that do
/// not balance. On the very first puzzle the hand shows a drag again and again until the child's first drag.
/// </summary>
public sealed class HintController : Component
{
    public const float IDLE_SECONDS = 40f;
    public const int FULL_BOARDS_BEFORE_GLOW = 3;

    /// <summary>The tutorial message that explains hints and their star cap; shown on the first press.</summary>
    public const int HINT_MESSAGE = 25;

    public const float DEMO_PAUSE = 1.2f;
    public const float HIGHLIGHT_SECONDS = 8f;

    public ScaleLevelManager? manager;
    public Button? button;
    public Image? buttonGlow;
    public HintHand? hand;
    public UnbalancedBoardFeedback? feedback;
    public Func<Node>? highlightTemplate;

    private Puzzle? _puzzle;
    private float _lastMoveAt;
    private int _fullBoardsSinceHint;
    private bool _pendingHint;
    private bool _demoOver;
    private float _demoNextAt;
    private readonly List<(Node Glow, Func<Vector2> Place)> _highlights = [];
    private float _highlightsUntil;

    /// <summary>Whether the button is glowing to say a hint is there.</summary>
    public bool IsGlowing { get; private set; }

    /// <summary>Whether the first puzzle's hand demo is still running.</summary>
    public bool DemoRunning { get; private set; }

    /// <summary>The move the last hint showed.</summary>
    public PlacementStep? LastStep { get; private set; }

    protected override void Awake() => Listen(ScaleEvent.MOVE_MADE, MoveMade);

    protected override void Start()
    {
        if (button != null)
        {
            button.Clicked += Press;
        }
        if (feedback != null)
        {
            feedback.BoardFilledUnbalanced += () => _fullBoardsSinceHint++;
        }
        _lastMoveAt = Time.Now;
    }

    /// <summary>The hint button's press: one move, or first the note that hints keep a puzzle to two stars.</summary>
    public void Press()
    {
        if (manager == null || manager.puzzleCompleted || !HintAvailability.IsOn())
        {
            return;
        }
        StopDemo();
        SetGlow(false);
        _fullBoardsSinceHint = 0;
        _lastMoveAt = Time.Now;
        manager.infoMessageManager?.PresentInfoMessage(HINT_MESSAGE, true);
        // A dialog that opened waits to be closed; the move is shown after it.
        _pendingHint = true;
    }

    protected override void Update()
    {
        if (manager?.currentPuzzle is not { } puzzle)
        {
            return;
        }
        if (!ReferenceEquals(puzzle, _puzzle))
        {
            StartPuzzle(puzzle);
        }
        bool available = HintAvailability.IsOn();
        if (button != null && button.Node.Active != available)
        {
            button.Node.Active = available;
        }
        if (manager.weights.Any(w => w.GetComponent<DragToMove>() is { IsDragged: true }))
        {
            _lastMoveAt = Time.Now;
            ClearHighlights();
            StopDemo();
            _demoOver = true;
        }
        if (_pendingHint && !InteractionManager.NO_INTERACTION)
        {
            _pendingHint = false;
            ShowNextStep(countAsHint: true);
        }
        SetGlow(available && !manager.puzzleCompleted && !_pendingHint
            && (Time.Now - _lastMoveAt >= IDLE_SECONDS || _fullBoardsSinceHint >= FULL_BOARDS_BEFORE_GLOW));
        RunDemo();
        FollowHighlights();
    }

    private void StartPuzzle(Puzzle puzzle)
    {
        _puzzle = puzzle;
        _lastMoveAt = Time.Now;
        _fullBoardsSinceHint = 0;
        _pendingHint = false;
        LastStep = null;
        ClearHighlights();
        StopDemo();
        DemoRunning = IsDemoPuzzle() && !_demoOver;
        _demoNextAt = Time.Now + 0.5f;
    }

    // The first puzzle of the first level shows what to do to a child who cannot read yet.
    private bool IsDemoPuzzle() =>
        GameManager.currentCategory == 0 && GameManager.currentLevelNumber == 0 && manager!.currentPuzzleNumber == 0;

    private void RunDemo()
    {
        if (!DemoRunning || hand == null || manager!.puzzleCompleted)
        {
            return;
        }
        if (InteractionManager.NO_INTERACTION || hand.IsShowing)
        {
            _demoNextAt = Time.Now + DEMO_PAUSE;
            return;
        }
        if (Time.Now >= _demoNextAt)
        {
            ShowNextStep(countAsHint: false);
        }
    }

    private void StopDemo()
    {
        if (DemoRunning)
        {
            DemoRunning = false;
            hand?.Hide();
        }
    }

    private void MoveMade()
    {
        _lastMoveAt = Time.Now;
        ClearHighlights();
        StopDemo();
        _demoOver = true;
    }

    private void ShowNextStep(bool countAsHint)
    {
        if (manager?.currentPuzzle is not { } puzzle || manager.scale is not { } scale)
        {
            return;
        }
        BoardPlacement board = BoardReader.Read(manager);
        PlacementStep? step = new PlacementSolver(puzzle, GameViewScene.STACK_CAPACITY).NextStep(board);
        if (step is not { } move)
        {
            return;
        }
        if (countAsHint)
        {
            manager.RecordHint();
            LastStep = move;
        }
        Node figure = manager.weights[move.Weight];
        Vector2 from = Flat(figure.Position);
        Vector2 to;
        ClearHighlights();
        Highlight(() => Flat(figure.Position), 1.1f);
        if (move.Seat is { } seatRef)
        {
            WeightPlaceHolder seat = BoardReader.SeatNode(scale, seatRef);
            int robot = manager.weights.FindIndex(w => w.GetComponent<IPlayFigure>() is { IsRobot: true });
            bool belowRobot = !move.OnRobot && robot >= 0 && robot != move.Weight && board.Seats[robot] == seatRef;
            int slot = belowRobot ? 0 : OthersOn(board, seatRef, move.Weight);
            to = SlotPoint(seat, slot);
            Highlight(() => SlotPoint(seat, 0), 0.8f);
        }
        else
        {
            PlaceableObject? placeable = figure.GetComponent<PlaceableObject>();
            to = Flat(placeable?.GetStartPos() ?? figure.Position);
        }
        hand?.ShowDrag(from, to);
        _highlightsUntil = Time.Now + HIGHLIGHT_SECONDS;
        _demoNextAt = Time.Now + DEMO_PAUSE;
    }

    private static int OthersOn(BoardPlacement board, SeatRef seat, int moving) =>
        Enumerable.Range(0, board.Count).Count(i => i != moving && board.Seats[i] == seat);

    // Where a figure in slot <paramref name="slot"/> of the seat stands, in world units.
    private static Vector2 SlotPoint(WeightPlaceHolder seat, int slot)
    {
        float y = seat is FlexibleVerticalWeightPlaceHolder stack ? stack.startLocalY + slot * stack.weightHeight : 0.4f;
        return seat.Node.LocalToWorld(new Vector2(0f, y));
    }

    private void Highlight(Func<Vector2> place, float size)
    {
        if (highlightTemplate == null || Node.Scene is not { } scene)
        {
            return;
        }
        Node glow = highlightTemplate();
        scene.Root.AddChild(glow);
        glow.LocalScale = new Vector2(size);
        glow.ScaleTo(size * 1.2f, 0.6f, Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        _highlights.Add((glow, place));
        Vector2 at = place();
        glow.Position = new Vector3(at, glow.Position.Z);
    }

    private void FollowHighlights()
    {
        if (_highlights.Count > 0 && Time.Now >= _highlightsUntil)
        {
            ClearHighlights();
        }
        foreach ((Node glow, Func<Vector2> place) in _highlights)
        {
            Vector2 at = place();
            glow.Position = new Vector3(at, glow.Position.Z);
        }
    }

    private void ClearHighlights()
    {
        foreach ((Node glow, _) in _highlights)
        {
            glow.Destroy();
        }
        _highlights.Clear();
    }

    private void SetGlow(bool on)
    {
        if (IsGlowing == on || buttonGlow == null)
        {
            IsGlowing = on && buttonGlow != null;
            return;
        }
        IsGlowing = on;
        Node glow = buttonGlow.Node;
        glow.KillTweens();
        glow.Active = on;
        if (on)
        {
            glow.LocalScale = Vector2.One;
            glow.ScaleTo(1.25f, 0.8f, Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        }
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
