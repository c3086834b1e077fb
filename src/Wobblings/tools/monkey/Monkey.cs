/*
 * Drives a whole game host frame by frame under scripted input, until the asked game time has
 * passed or something fails. Run keeps one action at a time as an iterator: each step of it sets
 * the input, then Frame advances the host and makes the checks. NextAction, or NextKeyAction in a
 * run without a pointer, picks the following action from what the screen offers. StartGame and
 * StopGame swap the backend and host together, so a restart keeps the seed's random sequence, the
 * summary, the log and the summed time. Failures travel as exceptions up to Run, which writes them
 * into Summary, and Dispose must follow to close the game and put the log sinks back.
 */
using System.Globalization;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Players;
using Wobblings.Core.Resources;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;
using Wobblings.Menus;
using Wobblings.Play;

namespace Wobblings.Tools.Monkey;

/// <summary>
/// Plays the real game like a child who presses everything: seeded random taps (mostly on the controls of the
/// screen), drags of characters, several fingers at once, Escape, typing into text fields and window resizes,
/// with now and then a correct move so that puzzles, levels and results are reached; with
/// <see cref="MonkeyInput.Keys"/> or <see cref="MonkeyInput.Pad"/> it plays by keys or gamepad buttons alone and
/// never touches the pointer (<see cref="MonkeyKeys"/>). After every frame it checks
/// what the game must never do (<see cref="MonkeyWatch"/>); leaving the game by its quit question restarts it on
/// the same data folder, as a child would.
/// </summary>
public sealed class Monkey : IDisposable
{
    /// <summary>Window sizes a desktop player may have, wide, tall and small.</summary>
    public static readonly (int Width, int Height)[] WindowSizes =
        [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (900, 1200), (640, 480)];

    /// <summary>
    /// Counted in frames of the running host, from the moment the category menu loads to the moment
    /// its memory line is taken.
    /// </summary>
    private const int MEMORY_DELAY_FRAMES = 5;
    /// <summary>
    /// The chance, drawn anew at each scene load, that the monkey plays with a purpose on that
    /// screen.
    /// </summary>
    private const double FOCUSED_SHARE = 0.6;

    /// <summary>
    /// MonkeyGestures cuts this into text elements, so an emoji joined from several code points is
    /// typed whole and never as a lone half.
    /// </summary>
    private const string TypedCharacters = "abcxyzABCÄÖÜéß0123456789 _-!?.\t\n\u0007\u0000\u202e😀🐸👩‍👩‍👧";

    private readonly MonkeyOptions _options;
    private readonly TextWriter _output;
    /// <summary>
    /// The one source of the monkey's choices, shared with the gestures and keys. An added, dropped
    /// or reordered draw changes everything a given seed does afterwards.
    /// </summary>
    private readonly Random _random;
    private readonly MonkeyWatch _watch;
    private readonly MonkeyGestures _gestures;
    /// <summary>
    /// Null in a pointer run. This null is also what the other methods test to tell the two kinds
    /// of run apart.
    /// </summary>
    private readonly MonkeyKeys? _keys;
    private readonly List<string> _log = [];
    private readonly string _dataDir;
    /// <summary>
    /// True when the folder was made here, because only then may Dispose delete it.
    /// </summary>
    private readonly bool _temporaryDataDir;
    private Action<string>? _previousLog;
    private Action<string>? _previousEngineLog;
    private int _memoryDueFrame = -1;
    /// <summary>
    /// Starts at zero, so a run with periodic memory lines takes the first one right after its
    /// first frame.
    /// </summary>
    private double _memoryDueSeconds;
    private IBackend? _backend;
    private GameHost? _host;
    /// <summary>
    /// Game seconds of the hosts already closed, since each new host counts its own time from the
    /// start.
    /// </summary>
    private double _timeBeforeThisHost;
    private string? _previousScene;
    /// <summary>
    /// Whether the puzzle was solved in the frame before, so that NoteProgress acts only on the
    /// change.
    /// </summary>
    private bool _wasSolved;

    // Now and then the child wants to play: picks a world and a level in the menus and keeps at the level until
    // the screen changes.
    private bool _focused;

    public Monkey(MonkeyOptions options, TextWriter output)
    {
        _options = options;
        _output = output;
        _random = new Random(options.Seed);
        _temporaryDataDir = options.DataDir == null;
        _dataDir = options.DataDir ?? Directory.CreateTempSubdirectory("wobblings-monkey-").FullName;
        _watch = new MonkeyWatch();
        _gestures = new MonkeyGestures(_random, TypedCharacters);
        _keys = options.Input == MonkeyInput.Pointer ? null : new MonkeyKeys(_random, options.Input == MonkeyInput.Pad);
    }

    public MonkeySummary Summary { get; } = new();

    /// <summary>The memory lines printed at every return to the category menu.</summary>
    public List<MemoryFigures> Memory { get; } = [];

    private GameHost Host => _host ?? throw new InvalidOperationException("The monkey has no game running.");

    /// <summary>
    /// If one host closed after 40 s and the next has run 5 s, this gives 45. With no host running
    /// it is the sum of the closed ones alone.
    /// </summary>
    private double GameSeconds => _timeBeforeThisHost + (_host?.Time.UnscaledNowExact ?? 0);

    /// <summary>Plays for the options' seconds of game time, or until the first failure; the summary tells how it went.</summary>
    public MonkeySummary Run()
    {
        // SetSink hands back the sink it replaces. Both are kept for Dispose, and both logs run
        // into the same list meanwhile.
        _previousLog = DeveloperLog.SetSink(_log.Add);
        _previousEngineLog = EngineLog.SetSink(_log.Add);
        // Seeded once for the run and not at a restart, so a restarted game does not repeat the
        // same draws.
        Rnd.Seed(_options.Seed);
        try
        {
            StartGame();
            IEnumerator<bool>? action = null;
            while (GameSeconds < _options.Seconds)
            {
                // MoveNext sets the input for the coming frame, so it has to run before Frame.
                // When an action ends, the next one starts in the same pass and no idle frame
                // falls between them.
                if (action == null || !action.MoveNext())
                {
                    action = NextAction().GetEnumerator();
                    if (!action.MoveNext())
                    {
                        // A gesture may end without a single step, as when no character can be
                        // dragged. The frame still runs, and the next pass picks again.
                        action = null;
                    }
                }
                Frame();
                if (Host.QuitRequested)
                {
                    Restart();
                    // The old action holds points and nodes of the closed game, so it is dropped
                    // and not carried on in the new one.
                    action = null;
                }
            }
        }
        catch (MonkeyFailure failure)
        {
            FailureCause = failure.InnerException;
            Fail(failure.Message);
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException or IndexOutOfRangeException)
        {
            // Outside a frame: the monkey's own look at the screen, or the start of the game, went wrong.
            FailureCause = e;
            Fail($"{e.GetType().Name} outside a frame: {e.Message} at {FirstFrameOf(e)}");
        }
        // Reached after a failure too, so the summary of a failed run still tells how far it got.
        Summary.GameSeconds = GameSeconds;
        Summary.SavesChecked = _watch.Saves.SavesChecked;
        Summary.BoardFramesChecked = _watch.BoardFramesChecked;
        Summary.BoardSecondsChecked = _watch.BoardSecondsChecked;
        return Summary;
    }

    /// <summary>
    /// Carries the seed and game time needed to find the spot again. The scene reads "none" when
    /// the failure came without a host.
    /// </summary>
    private void Fail(string what) => Summary.Failure = string.Create(CultureInfo.InvariantCulture,
        $"monkey failed: seed {_options.Seed}, game time {GameSeconds:0.00} s, scene {_host?.Scenes.CurrentName ?? "none"}: {what}");

    /// <summary>The exception behind a failure, when one escaped the game.</summary>
    public Exception? FailureCause { get; private set; }

    /// <summary>The developer log written while the monkey played.</summary>
    public IReadOnlyList<string> DeveloperLines => _log;

    public void Dispose()
    {
        // The game closes first, while the sinks still point here and the data folder still
        // exists, so closing lines are logged and the game can still write its files.
        StopGame();
        GameRun.Reset();
        // Null when Run was never called or there was no sink before, and then there is nothing to
        // put back.
        if (_previousLog != null)
        {
            DeveloperLog.SetSink(_previousLog);
        }
        if (_previousEngineLog != null)
        {
            EngineLog.SetSink(_previousEngineLog);
        }
        if (_temporaryDataDir)
        {
            try
            {
                Directory.Delete(_dataDir, recursive: true);
            }
            catch (IOException)
            {
                // A folder in the temporary area that stays behind does no harm.
            }
        }
    }

    private void StartGame()
    {
        IBackend backend = _options.Window
            ? new ScriptedBackend(new RaylibBackend(new RaylibBackendOptions { Width = _options.Width, Height = _options.Height, VSync = false }), fixedStep: null)
            : new HeadlessBackend(_options.Width, _options.Height);
        _backend = backend;
        // The game gets a generator of its own, seeded from the monkey's. What the game draws
        // therefore does not shift the monkey's later choices.
        _host = new GameHost(backend) { Random = new Random(_random.Next()) };
        // Subscribed before the start, so that a scene loaded while the game starts is counted as
        // well.
        _host.Scenes.Loaded += SceneLoaded;
        GameApp.Start(_host, _dataDir);
        HeadlessInput input = backend is ScriptedBackend scripted ? scripted.Input : ((HeadlessBackend)backend).Input;
        // Each start makes a new host and input, so the helpers must be bound again. For the
        // gestures this also drops the remembered puzzle solution.
        _gestures.Use(_host, input);
        _keys?.Use(_host, input);
        _watch.Use(_host);
    }

    private void StopGame()
    {
        // Lets Dispose call this whether or not a game was ever started.
        if (_host == null)
        {
            return;
        }
        // Read before the host is disposed. From here until _host is null, GameSeconds would count
        // this host twice.
        _timeBeforeThisHost += _host.Time.UnscaledNowExact;
        _host.Scenes.Loaded -= SceneLoaded;
        _host.Dispose();
        _host = null;
        _backend = null;
    }

    // The child said yes to "quit": the game ends as it does in the window (its frame loop returns and the close
    // saves) and is started again on the same folder, which reads the save back.
    private void Restart()
    {
        Summary.Restarts++;
        // Taken before the close, to be compared below with what the new game reads back from the
        // folder.
        GameData before = GameData.Data();
        Host.Run();
        StopGame();
        // Cleared so that the new game's first scene is not taken for one that followed the old
        // game's last scene.
        _previousScene = null;
        StartGame();
        SaveWatch.KeptOverTheClose(before, GameData.Data());
        _watch.Saves.Reloaded(before, GameData.Data());
        // A save file that does not exist is checked as zero bytes, so the watch decides whether
        // that is acceptable.
        _watch.Saves.Check(File.Exists(GameData.SavePath) ? File.ReadAllBytes(GameData.SavePath) : [], GameData.Data());
    }

    private void Frame()
    {
        try
        {
            Host.Step();
        }
        catch (Exception e) when (e is not MonkeyFailure)
        {
            // Wrapped so that Run reports it as a fault inside a frame and keeps the exception as
            // the cause. A MonkeyFailure passes through the filter unwrapped, as it already says
            // what went wrong.
            throw new MonkeyFailure($"{e.GetType().Name} escaped a frame: {e.Message} at {FirstFrameOf(e)}", e);
        }
        NoteProgress();
        // Guards the promise of a key or gamepad run: one touch seen by the game would mean that
        // the run no longer proves the game can be played without a pointer.
        if (_keys != null && Host.Input.Touches.Count > 0)
        {
            throw new MonkeyFailure("a touch reached the game in a run without a pointer");
        }
        bool periodic = false;
        if (_options.MemoryEverySeconds is double every && GameSeconds >= _memoryDueSeconds)
        {
            // Counted from the frame that took the line, not from the planned time: with 10 s
            // between lines, one taken at 10.02 s makes the next due at 20.02 s.
            _memoryDueSeconds = GameSeconds + every;
            periodic = true;
        }
        // One line is taken even when both reasons fall in the same frame. The scene is asked
        // again because the menu may have been left during the delay.
        if (periodic || (Host.Time.FrameCount == _memoryDueFrame && Host.Scenes.CurrentName == SceneNames.CATEGORIES_MENU))
        {
            MemoryFigures figures = MemoryFigures.Take(Host, GameSeconds);
            Memory.Add(figures);
            _output.WriteLine(figures);
        }
        // Gets the number of things the player could use now: focus targets in a key run,
        // touchable controls in a pointer run.
        _watch.AfterFrame(_keys?.ReachableTargets() ?? _gestures.ReachableControls().Count);
    }

    /// <summary>
    /// Gives the innermost frame without its leading "at ", so "at Game.Play()" becomes
    /// "Game.Play()". An exception without a stack gives "(no stack)".
    /// </summary>
    private static string FirstFrameOf(Exception e) =>
        e.StackTrace?.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()?.Trim() is { } frame
            ? frame.StartsWith("at ", StringComparison.Ordinal) ? frame[3..] : frame
            : "(no stack)";

    private void SceneLoaded(Scene scene)
    {
        Summary.Count(Summary.Scenes, scene.Name);
        Trace($"{scene.Name} opens; stack {string.Join(" > ", SceneHierarchyManager.Scenes)}");
        // A level counts as finished only when the result screen follows the game view directly
        // and a player exists.
        if (scene.Name == SceneNames.RESULT && _previousScene == SceneNames.GAME_VIEW && GameData.Data().players.Count > 0)
        {
            // The summary counts from one and the save watch from zero: category 0, level 4 is
            // listed as (1, 5) here and passed on as 0 and 4 below.
            Summary.LevelsFinished.Add((GameManager.currentCategory + 1, GameManager.currentLevelNumber + 1));
            _watch.Saves.Finished(GameData.CurrentPlayer(), GameManager.currentCategory, GameManager.currentLevelNumber);
        }
        if (scene.Name == SceneNames.CATEGORIES_MENU)
        {
            // The menu finishes building in its first frames.
            _memoryDueFrame = Host.Time.FrameCount + MEMORY_DELAY_FRAMES;
        }
        _focused = _random.NextDouble() < FOCUSED_SHARE;
        // Set last, because the test above needs the scene that was open before this one.
        _previousScene = scene.Name;
    }

    private void NoteProgress()
    {
        LevelScreenView? level = LevelScreenView.Of(Host);
        bool solved = level?.Solved ?? false;
        // Only the step from unsolved to solved counts, so a puzzle that stays solved for a
        // hundred frames adds one.
        if (solved && !_wasSolved)
        {
            Summary.PuzzlesSolved++;
            if (level!.HintsUsedThisAttempt > 0 && level.Stars > GameRules.MAX_STARS_AFTER_HINT)
            {
                throw new MonkeyFailure($"a puzzle solved after {level.HintsUsedThisAttempt} hints earned {level.Stars} stars");
            }
        }
        _wasSolved = solved;
    }

    // A child's next whim, weighted by what the screen offers.
    private IEnumerable<bool> NextAction()
    {
        if (_keys != null)
        {
            return NextKeyAction(_keys);
        }
        List<(Vector2 Point, Component Control)> controls = _gestures.ReachableControls();
        LevelScreenView? level = LevelScreenView.Of(Host);
        // Board gestures need an unsolved puzzle, characters to move and a game that accepts
        // input. This being true also proves that level is not null, which the level! uses below
        // rely on.
        bool playing = level is { Solved: false, Puzzle: not null } && !InteractionManager.NO_INTERACTION
            && level.Characters.Count > 0;
        bool typing = controls.Any(c => c.Control is TextInput);
        // A focused child heads for a world or level button in seven of ten choices. Otherwise, or
        // with no such button in reach, the weighted choice below decides.
        if (_focused && level == null && _random.NextDouble() < 0.7
            && controls.Where(c => c.Control.Node.GetComponentInParent<CategoryButton>() != null
                || c.Control.Node.GetComponentInParent<LevelButton>() != null).ToList() is { Count: > 0 } ways)
        {
            return Counted("choose a level", _gestures.Tap(Pick(ways).Point));
        }
        // If the board is blocked and neither the open menu nor the solved puzzle offers a way on,
        // this falls through to the weighted choice.
        if (_focused && level != null && _random.NextDouble() < 0.85)
        {
            if (playing)
            {
                return Counted("correct move", _gestures.CorrectMove(level));
            }
            if (Host.Scenes.Current?.Root.GetComponentInChildren<IngameMenu>() is { menuIsShown: true } menu)
            {
                return TapIfReachable("close menu", controls, menu.menuButton.Node);
            }
            if (level.Solved && !InteractionManager.NO_INTERACTION)
            {
                return TapIfReachable("tap next", controls, level.NextButton?.Node);
            }
        }
        // Weights are relative and need not add up to anything; zero rules a choice out. The
        // actions are functions, so controls are picked and level is read only for the choice that
        // wins.
        var choices = new List<(double Weight, string Name, Func<IEnumerable<bool>> Act)>
        {
            (controls.Count > 0 ? 8 : 0, "tap control", () => _gestures.Tap(Pick(controls).Point + Jitter(6f))),
            (controls.Count > 0 ? 1.5 : 0, "rapid taps", () => _gestures.RapidTaps(Pick(controls).Point, _random.Next(2, 5))),
            (controls.Count > 1 ? 1 : 0, "two controls at once", () => _gestures.TapTogether(Pick(controls).Point, Pick(controls).Point)),
            (controls.Count > 0 ? 0.4 : 0, "escape and tap", () => _gestures.EscapeAndTap(Pick(controls).Point)),
            (2, "tap anywhere", () => _gestures.Tap(_gestures.RandomPoint())),
            (1, "swipe", () => _gestures.Drag(0, _gestures.RandomPoint(), _gestures.RandomPoint(), _random.Next(2, 12))),
            (playing ? 0.3 : Host.Scenes.CurrentName == SceneNames.CATEGORIES_MENU ? 0.15 : 0.6, "escape", () => _gestures.Press(Key.Escape)),
            (1.2, "wait", () => _gestures.Wait(_random.Next(10, 150))),
            (0.12, "resize", Resize),
            (typing ? 4 : 0, "type", () => Type(controls.First(c => c.Control is TextInput).Point)),
            (typing ? 1 : 0, "paste", () => _gestures.Paste()),
            (0.5, "wheel", () => _gestures.Wheel(_gestures.RandomPoint())),
            (playing ? 1 : 0, "interrupted drag", () => _gestures.InterruptedDrag(level!, ResizeNow)),
            (playing ? 4 : 0, "drag to seat", () => _gestures.DragCharacterToSeat(level!)),
            (playing ? 2 : 0, "drag back", () => _gestures.DragCharacterBack(level!)),
            (playing ? 4 : 0, "nudge", () => _gestures.Nudge(level!)),
            (playing ? 1.5 : 0, "several fingers", () => _gestures.SeveralFingers(level!)),
            (playing ? 12 : 0, "correct move", () => _gestures.CorrectMove(level!)),
        };
        double total = choices.Sum(c => c.Weight);
        double roll = _random.NextDouble() * total;
        foreach ((double weight, string name, Func<IEnumerable<bool>> act) in choices)
        {
            // The roll walks down the list until it turns negative. With the first weights 8 and
            // 1.5, a roll of 9 leaves 1 after "tap control" and -0.5 after "rapid taps", which is
            // then chosen.
            roll -= weight;
            if (roll < 0 && weight > 0)
            {
                return Counted(name, act());
            }
        }
        // Rounding in the subtractions can leave the roll at or just above zero after the last
        // choice; one idle frame then stands in for an action.
        return _gestures.Wait(1);
    }

    // The same child with only a keyboard or only a gamepad: the focus goes where a finger would have tapped.
    private IEnumerable<bool> NextKeyAction(MonkeyKeys keys)
    {
        LevelScreenView? level = LevelScreenView.Of(Host);
        KeyboardPlacement? placement = level?.Placement;
        bool typing = UiEventSystem.For(Host).Focused is TextInput { IsFocused: true };
        // Collected before the playing test, which looks among them for a creature that can take
        // the focus.
        List<IFocusTarget> targets = keys.Targets(_ => true);
        // A tutorial in front of the board keeps the focus until it is closed.
        bool playing = level is { Solved: false, Puzzle: not null } && placement != null
            && !InteractionManager.NO_INTERACTION && (placement.Held != null || targets.Any(t => t is CreatureFocus));
        if (_focused && level == null && _random.NextDouble() < 0.7
            && keys.Targets(t => t.Node.GetComponentInParent<CategoryButton>() != null || t.Node.GetComponentInParent<LevelButton>() != null)
                is { Count: > 0 } ways)
        {
            return Counted("choose a level", keys.Choose(Pick(ways)));
        }
        if (_focused && level != null && _random.NextDouble() < 0.85)
        {
            if (playing)
            {
                return Counted("correct move", keys.CorrectMove(level!, placement!));
            }
            if (Host.Scenes.Current?.Root.GetComponentInChildren<IngameMenu>() is { menuIsShown: true } menu)
            {
                // While the menu is still sliding, a few uncounted frames pass before the cancel
                // command is given.
                return menu.menuIsMoving ? _gestures.Wait(5) : Counted("close menu", keys.Press(NavigationCommand.Cancel));
            }
            if (level.Solved && !InteractionManager.NO_INTERACTION)
            {
                return Counted("press next", keys.Choose(level.NextButton?.Node));
            }
        }
        // Works like the pointer's list, with stick and start button for a gamepad only and the
        // held arrow for a keyboard only. The gestures borrowed here must not touch the screen, or
        // Frame fails the run.
        var choices = new List<(double Weight, string Name, Func<IEnumerable<bool>> Act)>
        {
            (5, "move focus", () => keys.Wander(_random.Next(1, 5))),
            (targets.Count > 0 ? 6 : 0, "press a control", () => keys.Choose(Pick(targets))),
            (4, "press", () => keys.Press(NavigationCommand.Activate)),
            (playing ? 0.3 : Host.Scenes.CurrentName == SceneNames.CATEGORIES_MENU ? 0.15 : 0.6, "back", () => keys.Press(NavigationCommand.Cancel)),
            (1, "mash", keys.Mash),
            (keys.Gamepad ? 1 : 0, "stick", keys.Stick),
            (keys.Gamepad ? 0 : 1, "held arrow", keys.HeldArrow),
            (keys.Gamepad ? 0.3 : 0, "start button", keys.StartButton),
            (1.2, "wait", () => _gestures.Wait(_random.Next(10, 150))),
            (0.12, "resize", Resize),
            // The name field takes only typing, with a gamepad too.
            (typing ? 4 : 0, "type", () => _gestures.TypeText(_random.Next(1, 14))),
            (playing ? 5 : 0, "grab and wander", () => keys.GrabAndWander(level!, placement!)),
            (playing ? 12 : 0, "correct move", () => keys.CorrectMove(level!, placement!)),
        };
        double total = choices.Sum(c => c.Weight);
        double roll = _random.NextDouble() * total;
        foreach ((double weight, string name, Func<IEnumerable<bool>> act) in choices)
        {
            roll -= weight;
            if (roll < 0 && weight > 0)
            {
                return Counted(name, act());
            }
        }
        return _gestures.Wait(1);
    }

    /// <summary>
    /// Without a match FirstOrDefault gives a tuple whose Control is null, so a covered, missing or
    /// null target leads to ten frames of waiting that are not counted as an action.
    /// </summary>
    private IEnumerable<bool> TapIfReachable(string name, List<(Vector2 Point, Component Control)> controls, Node? target) =>
        controls.FirstOrDefault(c => c.Control.Node == target) is { Control: not null } found
            ? Counted(name, _gestures.Tap(found.Point))
            : _gestures.Wait(10);

    private IEnumerable<bool> Counted(string name, IEnumerable<bool> action)
    {
        // Counts the choice, not its success: most gestures are iterators that have not begun at
        // this point, and one that ends at once is counted too.
        Summary.Count(Summary.Actions, name);
        Trace("  " + name);
        return action;
    }

    private void Trace(string line)
    {
        if (_options.Trace)
        {
            _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"trace {GameSeconds,8:0.00} {line}"));
        }
    }

    private IEnumerable<bool> Resize()
    {
        ResizeNow();
        yield return true;
    }

    /// <summary>
    /// Acts at once, unlike Resize, so that an interrupted drag can call it between two of its own
    /// steps.
    /// </summary>
    private void ResizeNow()
    {
        (int width, int height) = WindowSizes[_random.Next(WindowSizes.Length)];
        _backend!.Resize(width, height);
    }

    private IEnumerable<bool> Type(Vector2 field)
    {
        // The tap runs to its release first, so that the field can take the focus before the
        // characters arrive. Next(1, 14) below gives 1 to 13 of them.
        foreach (bool step in _gestures.Tap(field))
        {
            yield return step;
        }
        foreach (bool step in _gestures.TypeText(_random.Next(1, 14)))
        {
            yield return step;
        }
    }

    /// <summary>
    /// The list must not be empty, or the indexing throws; callers check the count or give the
    /// choice a weight of zero.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    /// <summary>
    /// Shifts each axis on its own by up to the given pixels either way: with 6 pixels, a draw of
    /// 0.75 gives 0.5 × 6 = 3.
    /// </summary>
    private Vector2 Jitter(float pixels) =>
        new((float)(_random.NextDouble() * 2 - 1) * pixels, (float)(_random.NextDouble() * 2 - 1) * pixels);
}
