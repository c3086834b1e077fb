using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.History;
using Wobblings.Sound;

namespace Wobblings.Play;

/// <summary>
/// Runs the game screen: builds each puzzle of the level on the scale, counts moves, detects the solved puzzle,
/// scores it, plays the success sequence and, after the last puzzle, stores the level's stars and opens the
/// result screen.
/// </summary>
public sealed class ScaleLevelManager : Component
{
    public const float bounceScale = 1.5f;
    public const float bounceInitialDelay = 1.0f;
    public const float NEXT_BUTTON_POP_SCALE = 1.3f;

    /// <summary>Opens the in-game menu; until one is installed the menu button does nothing.</summary>
    public static Action<ScaleLevelManager>? OpenInGameMenu { get; set; }

    /// <summary>Told just before a finished level opens the result screen, so that screen presents its result afresh.</summary>
    public static Action? ResultComing { get; set; }

    // Screen settings.
    public IFigureFactory? figureFactory;
    public Func<Node>[] seatTemplates = [];
    public Func<Node>? markerTemplate;
    public Node? leftSide;
    public Node? rightSide;
    public TiledSpriteRenderer? bgTiledSR;
    public TiledSpriteRenderer? interfaceAreaTiledSR;
    public SpriteRenderer? scaleStandSR;
    public SpriteRenderer? scaleBoardSR;
    public SpriteRenderer? leftBouncerSR;
    public SpriteRenderer? rightBouncerSR;
    public Scale? scale;
    public float weightsDistance = 2f;
    public float weightBaseY;
    public Node? weightsStartContainer;
    public Button? nextButton;
    public Button? menuButton;
    public MathTextRenderer? leftExprTEX;
    public MathTextRenderer? rightExprTEX;
    public TextRenderer? opText;

    /// <summary>The soft panel behind the sums, in the world's colours.</summary>
    public PanelRenderer? expressionsPanel;
    public IInfoMessages? infoMessageManager;
    public PuzzleInfoController? puzzleInfo;

    public float figureOverlapRadius = 0.3f;
    public float figureScaleOnBoard = 1f;

    // Run-time state.
    public List<Puzzle> puzzles = [];
    public int totalPuzzles;
    public int currentPuzzleNumber;
    public Puzzle? currentPuzzle;
    public readonly List<Node> weights = [];
    public readonly Dictionary<Node, WeightPlaceHolder> weightsWaitingToBePlaced = new();
    public int numMoves;
    public int numStars;
    public int totalStars;
    public bool puzzleCompleted;
    public SoundManager? soundManager;

    /// <summary>Hints shown in each puzzle of the level, by puzzle number; a puzzle solved after one earns at most two stars.</summary>
    public List<int> hintsUsedByPuzzle = [];

    private readonly AttemptRecorder _attempt = new();
    private SuccessSequence? _success;

    private SuccessSequence Success => _success ??= new SuccessSequence(this);

    protected override void Awake()
    {
        Listen(ScaleEvent.WEIGHTS_CHANGED, UpdateTexts);
        Listen(ScaleEvent.MOVE_MADE, MoveMade);
    }

    protected override void Start()
    {
        InteractionManager.NO_INTERACTION = false;
        soundManager = Host.Scenes.Persistent.Find(SoundManager.OBJECT_NAME)?.GetComponent<SoundManager>();
        soundManager?.StartLevelSounds(GameManager.currentCategory);
        puzzles = PuzzleSequence.OfCurrentLevel();
        totalPuzzles = puzzles.Count;
        hintsUsedByPuzzle = PuzzleScore.NoHints(totalPuzzles);
        LevelBackdrop.Apply(this, GameManager.CurrentCategory().Background);
        if (nextButton != null)
        {
            nextButton.Clicked += NextPushed;
            nextButton.Node.Active = false;
        }
        if (menuButton != null)
        {
            menuButton.Clicked += () => OpenInGameMenu?.Invoke(this);
        }
        Success.RememberExpressionLayout();
        currentPuzzleNumber = 0;
        SetupPuzzzle();
    }

    protected override void Update()
    {
        if (scale == null)
        {
            return;
        }
        if (IsSuccessSequenceRunning && SkipAsked())
        {
            SkipSuccessSequence();
        }
        if (!puzzleCompleted && currentPuzzle != null && SolvedTest.Holds(scale, weights))
        {
            PuzzleSolved();
        }
        if (weightsWaitingToBePlaced.Count > 0)
        {
            foreach ((Node character, WeightPlaceHolder seat) in weightsWaitingToBePlaced)
            {
                scale.NextBalanceNotAnimated = true;
                seat.PlaceObject(character);
            }
            weightsWaitingToBePlaced.Clear();
        }
        StartRow.FitScales(weights, interfaceAreaTiledSR);
    }

    /// <summary>Plays these puzzles from the first instead of the level's own (developer screens and tests).</summary>
    public void PlayPuzzles(List<Puzzle> list)
    {
        _attempt.Abandon(numMoves, HintsUsedThisAttempt);
        puzzles = list;
        totalPuzzles = list.Count;
        hintsUsedByPuzzle = PuzzleScore.NoHints(totalPuzzles);
        currentPuzzleNumber = 0;
        numMoves = 0;
        totalStars = 0;
        puzzleCompleted = false;
        SetupPuzzzle();
    }

    /// <summary>The next puzzle, or the result screen after the last one.</summary>
    public void NextPushed()
    {
        currentPuzzleNumber++;
        if (currentPuzzleNumber < totalPuzzles)
        {
            SetupPuzzzle();
            numMoves = 0;
            puzzleCompleted = false;
            if (nextButton != null)
            {
                nextButton.Node.Active = false;
            }
            Success.RestoreExpressionLayout();
            return;
        }
        soundManager?.StopBackgroundSounds();
        PuzzleSequence.OpenResult();
    }

    /// <summary>
    /// Hints shown since the puzzle on the board was dealt: this attempt's count, final once the puzzle is solved
    /// (<see cref="ScaleEvent.GAME_COMPLETED"/>) or left. The first puzzle's hand demo is not a hint.
    /// </summary>
    public int HintsUsedThisAttempt => PuzzleScore.HintsIn(hintsUsedByPuzzle, currentPuzzleNumber);

    /// <summary>Counts a hint shown in the current puzzle and says so with <see cref="ScaleEvent.HINT_SHOWN"/>.</summary>
    public void RecordHint()
    {
        if (PuzzleScore.CountHint(hintsUsedByPuzzle, currentPuzzleNumber))
        {
            Events.Broadcast(ScaleEvent.HINT_SHOWN);
        }
    }

    /// <summary>The success sequence is playing: the puzzle is solved and the next button not shown yet.</summary>
    public bool IsSuccessSequenceRunning => puzzleCompleted && Success.IsRunning;

    /// <summary>Jumps to the end of the success sequence: expressions final, the stars won shown, the next button up.</summary>
    public void SkipSuccessSequence() => Success.Skip(numStars);

    // A tap anywhere or Space or Enter; a dialog on top keeps its own taps.
    private bool SkipAsked() =>
        !InteractionManager.NO_INTERACTION
        && (Input.Touches.Any(touch => touch.Phase == Engine.Input.TouchPhase.Began)
            || Input.IsKeyPressed(Engine.Backends.Key.Space) || Input.IsKeyPressed(Engine.Backends.Key.Enter));

    protected override void OnDestroy() => _attempt.Abandon(numMoves, HintsUsedThisAttempt);

    public void QuitGame()
    {
        InteractionManager.NO_INTERACTION = false;
        SceneHierarchyManager.PopToScene(SceneNames.LEVELS_MENU);
    }

    public void RestartGame(float delay) => After(delay, SceneHierarchyManager.ReloadCurrentScene);

    public void ToggleExpressions(bool toggleOn)
    {
        Color color = toggleOn ? Color.White : Color.Transparent;
        if (leftExprTEX != null)
        {
            leftExprTEX.Color = color;
        }
        if (rightExprTEX != null)
        {
            rightExprTEX.Color = color;
        }
        UpdateTexts();
    }

    /// <summary>The info button: the tutorials of this level so far, or the one of the newest idea on the board.</summary>
    public void PresentInfoMessage()
    {
        if (currentPuzzle != null)
        {
            infoMessageManager?.PresentInfoMessages(
                TutorialChoice.ForInfoButton(puzzles, currentPuzzleNumber, TutorialChoice.IntroductionOrder(DataManager.Categories)));
        }
    }

    /// <summary>The start row moved with the screen's fit: every start-row character's place moves with it.</summary>
    public void ShiftStartRow(Vector2 moved) => StartRow.Shift(weights, moved);

    public void UpdateTexts()
    {
        if (leftExprTEX == null || rightExprTEX == null || opText == null || scale == null)
        {
            return;
        }
        leftExprTEX.Markup = scale.GetLeftExpressionTEX(puzzleCompleted);
        rightExprTEX.Markup = scale.GetRightExpressionTEX(puzzleCompleted);
        opText.Text = scale.GetOperatorStr().Trim();
    }

    private void MoveMade()
    {
        numMoves++;
        puzzleInfo?.UpdateForCurrentMove(numMoves);
    }

    private void SetupPuzzzle()
    {
        if (leftSide == null || rightSide == null || scale == null)
        {
            return;
        }
        ClearBoard();
        currentPuzzle = puzzles[currentPuzzleNumber];
        var figures = new FigureMaker(figureFactory!, figureOverlapRadius, figureScaleOnBoard);
        new SeatBuilder(seatTemplates, markerTemplate, figures)
            .Build(currentPuzzle, scale, leftSide, rightSide, Host.Scenes.Current?.Root, weightsWaitingToBePlaced);
        StartRow.Create(currentPuzzle, figures, weightsStartContainer, weightsDistance, weightBaseY, weights);
        puzzleInfo?.UpdateForCurrentPuzzle(currentPuzzleNumber + 1, currentPuzzle);
        _attempt.Begin(currentPuzzle, GameManager.currentCategory, GameManager.currentLevelNumber, currentPuzzleNumber);
        UpdateTexts();
        if (!ExpressionsShown())
        {
            SetExpressionAlpha(0f);
        }
        int infoMessage = currentPuzzle.InfoMsgId;
        After(0.1f, () => infoMessageManager?.PresentInfoMessage(infoMessage, true));
    }

    // The old seats, their markers, the characters on them and the start row.
    private void ClearBoard()
    {
        foreach (Node child in leftSide!.Children.Concat(rightSide!.Children).Concat(weights).ToArray())
        {
            child.Destroy();
        }
        scale!.leftPlaceHolders.Clear();
        scale.rightPlaceHolders.Clear();
        weights.Clear();
    }

    private void PuzzleSolved()
    {
        foreach (Node character in weights)
        {
            if (character.GetComponent<DragToMove>() is { } drag)
            {
                drag.CancelDrags();
                drag.Enabled = false;
            }
        }
        puzzleCompleted = true;
        Events.Broadcast(ScaleEvent.GAME_COMPLETED);
        soundManager?.PlaySuccess(0.95f);
        numStars = PuzzleScore.Stars(currentPuzzle!, numMoves, HintsUsedThisAttempt);
        _attempt.Solve(numMoves, numStars, HintsUsedThisAttempt);
        LevelSave.RecordBalancedCharacters(weights);
        totalStars += numStars;
        Success.Play(numStars);
        if (PuzzleSequence.IsLast(currentPuzzleNumber, totalPuzzles))
        {
            GreyOutMenuButton();
            LevelSave.StoreLevelFinish(totalStars);
        }
        foreach (Node character in weights)
        {
            if (character.GetComponent<IPlayFigure>() is { } figure && figure.IsGhost())
            {
                figure.SetRevealAllowed();
            }
        }
    }

    // After the last puzzle the level is saved: the menu's restart and quit have nothing left to offer.
    private void GreyOutMenuButton()
    {
        if (menuButton == null)
        {
            return;
        }
        menuButton.Interactable = false;
        if (menuButton.Node.GetComponent<Image>() is { } image)
        {
            image.Grey = 1f;
        }
    }

    internal void SetExpressionAlpha(float alpha)
    {
        if (leftExprTEX != null)
        {
            leftExprTEX.Color = leftExprTEX.Color.WithAlpha(alpha);
        }
        if (rightExprTEX != null)
        {
            rightExprTEX.Color = rightExprTEX.Color.WithAlpha(alpha);
        }
    }

    /// <summary>The player's switch for the sums under the board; on without a player.</summary>
    internal static bool ExpressionsShown() =>
        GameData.Data().players.Count == 0 || GameData.CurrentPlayer().GetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS);
}
