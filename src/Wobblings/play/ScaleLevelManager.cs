using System.Collections;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Numbers;
using Wobblings.Core.Players;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Navigation;
using Wobblings.History;
using Wobblings.Engine.Physics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.Tweens;
using Wobblings.Engine.UI;
using Wobblings.Presentation.Art;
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

    private readonly List<Routine> _successRoutines = [];
    private readonly AttemptRecorder _attempt = new();

    private Vector2 _leftExpressionPosition;
    private Vector2 _rightExpressionPosition;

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
        puzzles = new PuzzleGenerator().GetPuzzles(GameManager.CurrentLevelData());
        totalPuzzles = puzzles.Count;
        hintsUsedByPuzzle = new List<int>(new int[totalPuzzles]);
        LoadImages(GameManager.CurrentCategory().Background);
        if (nextButton != null)
        {
            nextButton.Clicked += NextPushed;
            nextButton.Node.Active = false;
        }
        if (menuButton != null)
        {
            menuButton.Clicked += () => OpenInGameMenu?.Invoke(this);
        }
        _leftExpressionPosition = Flat(leftExprTEX?.Node.LocalPosition);
        _rightExpressionPosition = Flat(rightExprTEX?.Node.LocalPosition);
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
        // Every creature must stand in a stack of its own: counting alone would also pass one held twice and one left out.
        if (scale.scaleState == 0 && !puzzleCompleted && currentPuzzle != null && BoardCensus.Take(scale, weights).AllSeated)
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
        Rect baseArea = InterfaceAreaBounds();
        foreach (Node character in weights)
        {
            if (character.IsDestroyed || character.GetComponent<PlaceableObject>() is not { } placeable
                || placeable.scaleWhileNotInBaseArea == 1f)
            {
                continue;
            }
            Vector3 position = character.Position;
            bool inBase = baseArea.Contains(new Vector2(position.X, position.Y));
            character.LocalScale = new Vector2(inBase ? 1f : placeable.scaleWhileNotInBaseArea);
        }
    }

    /// <summary>Plays these puzzles from the first instead of the level's own (developer screens and tests).</summary>
    public void PlayPuzzles(List<Puzzle> list)
    {
        _attempt.Abandon(numMoves, HintsUsedThisAttempt);
        puzzles = list;
        totalPuzzles = list.Count;
        hintsUsedByPuzzle = new List<int>(new int[totalPuzzles]);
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
            RestoreExpressionLayout();
            return;
        }
        soundManager?.StopBackgroundSounds();
        ResultComing?.Invoke();
        SceneHierarchyManager.PushScene(SceneNames.RESULT, true);
    }

    /// <summary>
    /// Hints shown since the puzzle on the board was dealt: this attempt's count, final once the puzzle is solved
    /// (<see cref="ScaleEvent.GAME_COMPLETED"/>) or left. The first puzzle's hand demo is not a hint.
    /// </summary>
    public int HintsUsedThisAttempt => currentPuzzleNumber < hintsUsedByPuzzle.Count ? hintsUsedByPuzzle[currentPuzzleNumber] : 0;

    /// <summary>Counts a hint shown in the current puzzle and says so with <see cref="ScaleEvent.HINT_SHOWN"/>.</summary>
    public void RecordHint()
    {
        if (currentPuzzleNumber < hintsUsedByPuzzle.Count)
        {
            hintsUsedByPuzzle[currentPuzzleNumber]++;
            Events.Broadcast(ScaleEvent.HINT_SHOWN);
        }
    }

    /// <summary>The success sequence is playing: the puzzle is solved and the next button not shown yet.</summary>
    public bool IsSuccessSequenceRunning => puzzleCompleted && _successRoutines.Any(routine => routine.IsRunning);

    /// <summary>Jumps to the end of the success sequence: expressions final, the stars won shown, the next button up.</summary>
    public void SkipSuccessSequence()
    {
        foreach (Routine routine in _successRoutines)
        {
            routine.Stop();
        }
        _successRoutines.Clear();
        foreach (Node? text in new[] { leftExprTEX?.Node, rightExprTEX?.Node, opText?.Node })
        {
            if (text != null)
            {
                text.KillTweens();
                text.LocalScale = Vector2.One;
            }
        }
        if (!PlayerProperty(PlayerPersistable.SHOW_EXPRESSIONS))
        {
            SetExpressionAlpha(1f);
        }
        UpdateTexts();
        if (puzzleInfo != null)
        {
            for (int i = 0; i < puzzleInfo.stars.Length; i++)
            {
                puzzleInfo.stars[i].KillTweens();
                puzzleInfo.stars[i].LocalScale = new Vector2(i < numStars ? 1f : 0f);
            }
        }
        if (nextButton != null)
        {
            nextButton.Node.KillTweens();
            nextButton.Node.LocalScale = Vector2.One;
            nextButton.Node.Active = true;
        }
    }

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
    public void ShiftStartRow(Vector2 moved)
    {
        foreach (Node character in weights)
        {
            if (character.GetComponent<PlaceableObject>() is { } placeable)
            {
                placeable.startPos += new Vector3(moved, 0f);
            }
        }
    }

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
        foreach (Node child in leftSide.Children.Concat(rightSide.Children).Concat(weights).ToArray())
        {
            child.Destroy();
        }
        scale.leftPlaceHolders.Clear();
        scale.rightPlaceHolders.Clear();
        weights.Clear();
        currentPuzzle = puzzles[currentPuzzleNumber];
        bool showDistance = currentPuzzle.LeftPlaceHolders.Count > 1;
        CreatePlaceHolders(currentPuzzle.LeftPlaceHolders, scale.leftPlaceHolders, leftSide, -1, currentPuzzle.MaxDistance, showDistance);
        CreatePlaceHolders(currentPuzzle.RightPlaceHolders, scale.rightPlaceHolders, rightSide, 1, currentPuzzle.MaxDistance, showDistance);
        FitSeatColliders();
        CreateStartRow(currentPuzzle);
        puzzleInfo?.UpdateForCurrentPuzzle(currentPuzzleNumber + 1, currentPuzzle);
        _attempt.Begin(currentPuzzle, GameManager.currentCategory, GameManager.currentLevelNumber, currentPuzzleNumber);
        UpdateTexts();
        if (!PlayerProperty(PlayerPersistable.SHOW_EXPRESSIONS))
        {
            SetExpressionAlpha(0f);
        }
        int infoMessage = currentPuzzle.InfoMsgId;
        After(0.1f, () => infoMessageManager?.PresentInfoMessage(infoMessage, true));
    }

    private void CreatePlaceHolders(List<PlaceHolderData> data, List<WeightPlaceHolder> placeHolders, Node container,
        int direction, float maxDistance, bool showDistance)
    {
        if (maxDistance == 0f)
        {
            maxDistance = data.Count == 0 ? 1f : data.Max(seat => seat.Distance);
        }
        Vector2 frame = container.GetComponent<BoxCollider2D>()?.Size ?? Vector2.One;
        foreach (PlaceHolderData seatData in data)
        {
            Node seatNode = seatTemplates[seatData.PlaceHolderType]();
            BoxCollider2D seatCollider = seatNode.GetComponent<BoxCollider2D>()!;
            Vector2 size = seatCollider.Size;
            float x = (frame.X * seatData.Distance / maxDistance - frame.X / 2f - size.X / 2f) * direction;
            float y = -(frame.Y - size.Y) / 2f;
            seatNode.LocalPosition = new Vector3(x, y, 0f);
            container.AddChild(seatNode);
            WeightPlaceHolder seat = seatNode.GetComponent<WeightPlaceHolder>()!;
            seat.SetDistance(seatData.Distance);
            seat.ShowDistanceInExpression = seatData.ShowDistanceInExpression;
            placeHolders.Add(seat);
            foreach (WeightData preplaced in seatData.weights)
            {
                Node character = CreateFigure(new RegularWeight(preplaced.Weight), null);
                character.LocalPosition = new Vector3(seatNode.Position.X, seatNode.Position.Y, 0f);
                Host.Scenes.Current?.Root.AddChild(character);
                weightsWaitingToBePlaced[character] = seat;
            }
            if (markerTemplate == null)
            {
                continue;
            }
            Node marker = markerTemplate();
            marker.LocalPosition = new Vector3(x, y - (size.Y - 0.4f * marker.LocalScale.X) / 2f, 0f);
            container.AddChild(marker);
            if (marker.GetComponent<PositionSeat>() is { } positionSeat)
            {
                if (positionSeat.distanceLabel != null)
                {
                    positionSeat.distanceLabel.Markup = showDistance ? Localizer.FloatToString(seatData.Distance) : "";
                }
                positionSeat.HideSeat(seatData.PlaceHolderType == PlaceHolderData.ELECTRIFIED);
            }
        }
    }

    /// <summary>Neighbouring seats' colliders meet, so a drop anywhere over a seat's column lands on it.</summary>
    private void FitSeatColliders()
    {
        float spacing = MathF.Min(SmallestSpacing(scale!.leftPlaceHolders), SmallestSpacing(scale.rightPlaceHolders));
        foreach (WeightPlaceHolder seat in scale.leftPlaceHolders.Concat(scale.rightPlaceHolders))
        {
            BoxCollider2D collider = seat.Node.GetComponent<BoxCollider2D>()!;
            collider.Size = new Vector2(MathF.Max(spacing, collider.Size.X), collider.Size.Y + 5f);
            collider.Offset += new Vector2(0f, 2.5f);
        }
    }

    private static float SmallestSpacing(List<WeightPlaceHolder> seats)
    {
        float smallest = 16f;
        for (int i = 0; i < seats.Count; i++)
        {
            for (int j = i + 1; j < seats.Count; j++)
            {
                float gap = MathF.Abs(seats[i].Node.LocalPosition.X - seats[j].Node.LocalPosition.X);
                if (gap > 0f && gap < smallest)
                {
                    smallest = gap;
                }
            }
        }
        return smallest;
    }

    private void CreateStartRow(Puzzle puzzle)
    {
        int n = puzzle.Weights.Count;
        for (int i = 0; i < n; i++)
        {
            AbstractWeight weight = puzzle.Weights[i];
            string? ghostLabel = weight is not FunctionWeight && weight.GetWeightNumber() is Polynomial unknown ? unknown.GetVariable() : null;
            Node character = CreateFigure(weight, ghostLabel);
            character.LocalPosition = new Vector3(weightsDistance * (1 - n) * 0.5f + weightsDistance * i, weightBaseY, 0f);
            weightsStartContainer?.AddChild(character);
            weights.Add(character);
        }
    }

    /// <summary>A figure from the factory (which gives it its grab area) with what dragging needs: placement, then drag, then layers.</summary>
    private Node CreateFigure(AbstractWeight weight, string? ghostLabel)
    {
        Node figure = figureFactory!.Create(weight, ghostLabel);
        figure.AddComponent(new PlaceableObject { overlapRadius = figureOverlapRadius, scaleWhileNotInBaseArea = figureScaleOnBoard });
        figure.AddComponent<DragToMove>();
        figure.AddComponent<LayerManager>();
        return figure;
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
        numStars = GameRules.StarsFor(numMoves, currentPuzzle!.numMovesGoal, HintsUsedThisAttempt);
        _attempt.Solve(numMoves, numStars, HintsUsedThisAttempt);
        AddBalancedCharacters();
        _successRoutines.Clear();
        if (puzzleInfo != null)
        {
            _successRoutines.Add(StartRoutine(puzzleInfo.PresentStars(0, numStars, 2.2f, 0.3f)));
        }
        totalStars += numStars;
        _successRoutines.Add(StartRoutine(BounceExpressions()));
        _successRoutines.Add(StartRoutine(ShowNextButton(numStars)));
        if (currentPuzzleNumber + 1 == totalPuzzles)
        {
            if (menuButton != null)
            {
                menuButton.Interactable = false;
                if (menuButton.Node.GetComponent<Image>() is { } image)
                {
                    image.Grey = 1f;
                }
            }
            SaveProgress();
        }
        foreach (Node character in weights)
        {
            if (character.GetComponent<IPlayFigure>() is { } figure && figure.IsGhost())
            {
                figure.SetRevealAllowed();
            }
        }
    }

    private IEnumerator BounceExpressions()
    {
        CentreExpressionPivots();
        bool hidden = !PlayerProperty(PlayerPersistable.SHOW_EXPRESSIONS);
        yield return Wait.Seconds(bounceInitialDelay);
        if (leftExprTEX != null)
        {
            if (hidden)
            {
                leftExprTEX.Color = Color.White;
            }
            PuzzleInfoController.BounceBack(leftExprTEX.Node);
        }
        yield return Wait.Seconds(0.4f);
        if (opText != null)
        {
            PuzzleInfoController.BounceBack(opText.Node);
        }
        if (leftExprTEX != null && scale != null)
        {
            leftExprTEX.Markup = scale.GetLeftExpressionTEX(puzzleCompleted);
        }
        yield return Wait.Seconds(0.4f);
        if (rightExprTEX != null)
        {
            if (hidden)
            {
                rightExprTEX.Color = Color.White;
            }
            PuzzleInfoController.BounceBack(rightExprTEX.Node);
        }
        yield return Wait.Seconds(0.4f);
        if (rightExprTEX != null && scale != null)
        {
            rightExprTEX.Markup = scale.GetRightExpressionTEX(puzzleCompleted);
        }
    }

    private IEnumerator ShowNextButton(int stars)
    {
        yield return Wait.Seconds(2.6f + 0.3f * stars);
        if (nextButton == null)
        {
            yield break;
        }
        Node button = nextButton.Node;
        button.Active = true;
        button.ScaleTo(NEXT_BUTTON_POP_SCALE, 0.2f).OnComplete(() => button.ScaleTo(1f, 0.2f));
    }

    // The expressions grow about their middles while they bounce, hanging from their tops as always; they stand beside the sign otherwise.
    private void CentreExpressionPivots()
    {
        if (Host.MainCamera is not { } camera)
        {
            return;
        }
        foreach ((MathTextRenderer? text, float side) in new[] { (leftExprTEX, -1f), (rightExprTEX, 1f) })
        {
            if (text == null)
            {
                continue;
            }
            float width = text.MeasureWorld(Host.Math, camera.PixelsPerUnit).X;
            text.Pivot = text.Pivot with { X = 0.5f };
            text.Node.LocalPosition += new Vector3(side * width / 2f, 0f, 0f);
        }
    }

    private void RestoreExpressionLayout()
    {
        if (leftExprTEX != null)
        {
            leftExprTEX.Pivot = leftExprTEX.Pivot with { X = 1f };
            leftExprTEX.Node.LocalPosition = new Vector3(_leftExpressionPosition, leftExprTEX.Node.LocalPosition.Z);
        }
        if (rightExprTEX != null)
        {
            rightExprTEX.Pivot = rightExprTEX.Pivot with { X = 0f };
            rightExprTEX.Node.LocalPosition = new Vector3(_rightExpressionPosition, rightExprTEX.Node.LocalPosition.Z);
        }
    }

    private void AddBalancedCharacters()
    {
        if (GameData.Data().players.Count == 0)
        {
            return;
        }
        PlayerPersistable player = GameData.CurrentPlayer();
        foreach (Node character in weights)
        {
            if (character.GetComponent<IPlayFigure>() is { IsRobot: false } figure
                && figure.GetWeight().GetWeightNumber() is MyFloat number && !number.IsDecimal() && number.GetFloat() >= 0f)
            {
                player.AddBalancedCharacter((int)number.GetFloat());
            }
        }
    }

    private void SaveProgress()
    {
        if (GameData.Data().players.Count > 0)
        {
            GameData.StoreLevelFinish(totalStars);
        }
    }

    /// <summary>The world's backdrop pictures in the order <see cref="LoadImages"/> sets them: background, interface strip, stand, board, bumpers.</summary>
    public static IReadOnlyList<string> BackdropPictures(string background) =>
    [
        "Img/Backgrounds/background-" + background,
        "Img/interface_area-" + background,
        "Img/teeter_part2-" + background,
        "Img/teeter_part1-" + background,
        "Img/teeter_part3-" + background,
    ];

    private void LoadImages(string background)
    {
        IReadOnlyList<string> pictures = BackdropPictures(background);
        SetSprite(bgTiledSR, pictures[0]);
        SetSprite(interfaceAreaTiledSR, pictures[1]);
        SetSprite(scaleStandSR, pictures[2]);
        SetSprite(scaleBoardSR, pictures[3]);
        SetSprite(leftBouncerSR, pictures[4]);
        SetSprite(rightBouncerSR, pictures[4]);
        if (expressionsPanel != null)
        {
            (Color fill, Color edge) = WorldArt.SumsPanel(background);
            expressionsPanel.Fill = fill;
            expressionsPanel.Edge = edge;
        }
    }

    private static void SetSprite(Renderer? renderer, string path)
    {
        Sprite? picture = SpriteManager.LoadResourceSprite(path);
        switch (renderer)
        {
            case TiledSpriteRenderer tiled:
                tiled.Sprite = picture;
                break;
            case SpriteRenderer sprite:
                sprite.Sprite = picture;
                break;
        }
    }

    private Rect InterfaceAreaBounds()
    {
        if (interfaceAreaTiledSR == null)
        {
            return new Rect(0, 0, 0, 0);
        }
        Vector2 size = interfaceAreaTiledSR.Size * interfaceAreaTiledSR.Node.WorldScale;
        Vector3 position = interfaceAreaTiledSR.Node.Position;
        return new Rect(position.X - interfaceAreaTiledSR.Pivot.X * size.X, position.Y - interfaceAreaTiledSR.Pivot.Y * size.Y, size.X, size.Y);
    }

    private void SetExpressionAlpha(float alpha)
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

    private static bool PlayerProperty(string key) => GameData.Data().players.Count == 0 || GameData.CurrentPlayer().GetBoolProperty(key);

    private static Vector2 Flat(Vector3? position) => position is { } p ? new Vector2(p.X, p.Y) : Vector2.Zero;
}
