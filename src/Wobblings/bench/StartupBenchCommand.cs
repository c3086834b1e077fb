/*
 * Runs the game inside this process, drives it by clicking its buttons and dragging its creatures,
 * and prints timings along the way. Run picks the data folder and cleans up, or hands over to
 * FloorComparison; Bench then goes through the screens in a fixed order, since each button can be
 * found only on the screen before. StepUntilDrawn is the gate between screens, and the host's Step
 * is what moves the game on. Play steers the finger through ScriptedTouchBackend and samples each
 * frame, and LevelFinish comes last, on the level that Play leaves open. Worlds and levels count
 * from 1 in the settings and from 0 in the game's data.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Menus;
using Wobblings.Play;
using Wobblings.Presentation;
using Wobblings.Tools;

namespace Wobblings.Bench;

/// <summary>
/// bench-start: the game started as a player starts it (window, sound, menus first), the world's level menu
/// opened and a level button pressed twice, then a stretch of scripted play. Prints how long the level took to
/// show, and the frame times, collections and allocations of the play.
/// </summary>
public static class StartupBenchCommand
{
    /// <summary>
    /// FloorComparison passes this name and MENU_ONLY to the child processes it starts, so the
    /// command line has to go on accepting both.
    /// </summary>
    public const string NAME = "bench-start";
    public const string MENU_ONLY = "--menu-only";
    public const string VERSUS_FLOOR = "--vs-floor";
    public const string COLD = "--cold";

    /// <summary>
    /// Turns seconds into frames for a headless run and sizes the sample lists; it does not pace a
    /// window.
    /// </summary>
    private const int FramesPerSecond = 60;
    /// <summary>
    /// A drag takes 26 frames: 25 finger positions, for steps 0 to 24, and one frame that lifts the
    /// finger.
    /// </summary>
    private const int DragFrames = 24;
    /// <summary>
    /// At 60 frames a second this is 1.5 seconds. It has to stay above the 26 frames of a drag, or
    /// a start that falls inside a running drag is skipped.
    /// </summary>
    private const int FramesBetweenDrags = 90;

    /// <summary>Benches the start and a level (or only the first menu), or compares the start with the bare window's.</summary>
    public static int Run(LaunchOptions options, BenchSettings settings, TextWriter output, TextWriter error)
    {
        // The comparison measures in child processes, so it returns before a data folder is chosen
        // or a game is started here.
        if (settings.VersusFloor)
        {
            return new FloorComparison(options.Width, options.Height, settings.Cold, output, error).Run();
        }
        // Stays null when the caller named a data folder, which is how the clean-up below knows to
        // leave that folder alone.
        string? temporaryFolder = options.DataDir == null
            ? Path.Combine(Path.GetTempPath(), "wobblings-bench-" + Guid.NewGuid().ToString("N"))
            : null;
        try
        {
            return Bench(options, settings, options.DataDir ?? temporaryFolder!, output, error);
        }
        finally
        {
            // Bench has disposed its host by the time this runs, on a normal return and on an
            // exception alike, so the folder is deleted after the game has been shut down.
            GameRun.Reset();
            if (temporaryFolder != null && Directory.Exists(temporaryFolder))
            {
                Directory.Delete(temporaryFolder, recursive: true);
            }
        }
    }

    /// <summary>
    /// Returns 0 when the bench ran through, 1 when the window could not be opened and 2 when the
    /// world or level does not exist. A window closed midway surfaces as an exception from
    /// StepUntilDrawn.
    /// </summary>
    private static int Bench(LaunchOptions options, BenchSettings settings, string folder, TextWriter output, TextWriter error)
    {
        StartUpPictures? pictures = null;
        // Both calls come before the launch timestamp, so their own time is left out of the
        // window-open figure but is part of the time since launch. A headless run keeps pictures
        // null.
        if (!options.Headless)
        {
            StartUpJitProfile.Begin(NAME);
            pictures = StartUpPictures.Begin();
        }
        long launched = Stopwatch.GetTimestamp();
        IBackend real;
        try
        {
            real = options.Headless
                ? new HeadlessBackend(options.Width, options.Height)
                : new RaylibBackend(new RaylibBackendOptions { Width = options.Width, Height = options.Height, VSync = true });
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine($"The window could not be opened: {e.Message}");
            return 1;
        }
        // The headless back end is wrapped too, so that Play can move its finger the same way in
        // both modes.
        var backend = new ScriptedTouchBackend(real);
        using var host = new GameHost(backend);
        long starting = Stopwatch.GetTimestamp();
        GameApp.Start(host, folder, begunPictures: pictures);
        // This has to wait for GameApp.Start, which is given the folder and the host before the
        // counts are asked for. The world is tested first, so the level count is not looked up for
        // a world beyond the last.
        if (settings.World > DataManager.NumberOfCategories() || settings.Level > DataManager.NumberOfLevels(settings.World - 1))
        {
            error.WriteLine($"{NAME}: there is no level {settings.Level} in world {settings.World}. See {NAME} --help.");
            return 2;
        }
        // The bench's own player has to come first: PreparePlayer creates one only in an empty
        // store, which AddPlayers would already have filled.
        PreparePlayer(settings.World - 1, settings.Level - 1);
        AddPlayers(settings.Players ?? 0);
        StepUntilDrawn(host, SceneNames.CATEGORIES_MENU);
        // Read before anything is printed, so the output does not count towards the launch time.
        double sinceLaunch = StartFigures.SinceLaunchMs();
        // FloorComparison stops its launch clock when it reads exactly this line, so slow work
        // placed before it would be counted as launch time.
        output.WriteLine(StartFigures.FIRST_FRAME_LINE);
        output.WriteLine(Figures($"window open {Ms(launched, starting):0} ms; first menu frame {Ms(starting, Stopwatch.GetTimestamp()):0} ms after the start-up began, {sinceLaunch:0} ms after launch"));
        // Totals since the process started. The runtime counts a collection of a higher generation
        // in the lower ones as well, so the three numbers overlap.
        output.WriteLine(Figures($"before the first menu frame: {GC.GetTotalAllocatedBytes() / 1048576.0:0} MiB allocated, collections generation 0 {GC.CollectionCount(0)}, generation 1 {GC.CollectionCount(1)}, generation 2 {GC.CollectionCount(2)}"));

        List<double> menuFrames = Stay(host, settings.MenuSeconds);
        // The figures are taken after the stay, so memory and processor time include it. The first
        // line is for a person, the second is the one FloorComparison parses.
        if (settings.MenuOnly)
        {
            StartFigures figures = StartFigures.Take(sinceLaunch, menuFrames);
            output.WriteLine(figures.ToString());
            output.WriteLine(figures.ToLine());
            return 0;
        }
        FindButton<CategoryButton>(host, button => button.categoryNumber == settings.World - 1).Click();
        StepUntilDrawn(host, SceneNames.LEVELS_MENU);
        // The level is opened twice because the first opening also pays for work done once per
        // process, such as compiling methods; the second shows the cost without it.
        double first = OpenLevel(host, settings);
        SceneHierarchyManager.PopToScene(SceneNames.LEVELS_MENU);
        StepUntilDrawn(host, SceneNames.LEVELS_MENU);
        double second = OpenLevel(host, settings);
        output.WriteLine(Figures($"level button to the level's first frame: {first:0} ms the first time, {second:0} ms the second"));

        // Looked up after the second opening, as the view from the first one belongs to a level
        // that has been left.
        LevelScreenView level = Level(host);
        // The level's puzzles are rebuilt with the asked number of seats a side and started
        // afresh; at 0 the level plays as it opened.
        if (settings.Seats > 0)
        {
            level.PlayPuzzles(level.Puzzles.Select(puzzle => PlayCommand.WithSeats(puzzle, settings.Seats)).ToList());
        }
        // One frame passes outside the measurement, so work left over from swapping the puzzles
        // does not land in the first sample.
        host.Step();
        output.WriteLine(Play(host, backend, settings.Seconds, options.Headless));
        // Null and 0 differ here: null skips the timing, while 0 times a finish with no added
        // players.
        if (settings.Players is int players)
        {
            output.WriteLine(LevelFinish(host, players));
        }
        return 0;
    }

    /// <summary>Players who have finished every level, as a large family's or a school's store holds them.</summary>
    private static void AddPlayers(int count)
    {
        GameData store = GameData.Data();
        for (int i = 0; i < count; i++)
        {
            // Ids continue from the highest in the store, so added players do not collide with
            // those of an existing data folder. Avatars are dealt out in turn by the remainder.
            var player = new PlayerPersistable(GameData.MaxPlayerId() + 1, "Child " + (i + 1), i % PlayerPersistable.NUMBER_OF_AVATARS);
            store.players.Add(player.playerId, player);
            for (int category = 0; category < player.categories.Count; category++)
            {
                for (int level = 0; level < DataManager.NumberOfLevels(category); level++)
                {
                    player.categories[category].levels[level] = new LevelPersistable { lastStars = GameRules.ALL_STARS, bestStars = GameRules.ALL_STARS };
                }
            }
        }
        GameData.Save();
    }

    /// <summary>
    /// A level's finish stored and saved as the level controller does it, between two frames of the level: the
    /// longest frame around it, and when its file was on the disk; then a save that waits for its file, for contrast.
    /// </summary>
    private static string LevelFinish(GameHost host, int players)
    {
        // With 30 the loop runs 60 frames, and the save falls in frame 30: 30 frames before it and
        // 29 after.
        const int framesAround = 30;
        var frames = new List<double>(2 * framesAround);
        double finishFrame = 0;
        double saveCall = 0;
        int[] collections = new int[3];
        for (int frame = 0; frame < 2 * framesAround; frame++)
        {
            long started = Stopwatch.GetTimestamp();
            if (frame == framesAround)
            {
                // Holds the counts before the save for now; after the same frame's Step they are
                // replaced by the differences.
                collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
                GameData.StoreLevelFinish(GameRules.ALL_STARS);
                saveCall = Ms(started, Stopwatch.GetTimestamp());
            }
            // The frame's clock has been running since before the save, so the finish frame
            // contains both the save call and the step.
            host.Step();
            frames.Add(Ms(started, Stopwatch.GetTimestamp()));
            if (frame == framesAround)
            {
                finishFrame = frames[^1];
                collections = [GC.CollectionCount(0) - collections[0], GC.CollectionCount(1) - collections[1], GC.CollectionCount(2) - collections[2]];
            }
        }
        // The frames after the save have already given the writer time, so this is only what
        // remains of the write, near 0 if it has finished.
        long waiting = Stopwatch.GetTimestamp();
        GameData.WaitForSaves();
        double stillWriting = Ms(waiting, Stopwatch.GetTimestamp());
        long waited = Stopwatch.GetTimestamp();
        GameData.Save();
        double wholeSave = Ms(waited, Stopwatch.GetTimestamp());
        long bytes = new FileInfo(GameData.SavePath).Length;
        return Figures($"""
            level finish with {players + 1} players ({bytes / 1024.0:0} KiB file): the frame with the save {finishFrame:0.0} ms, the longest of the {frames.Count} frames around it {frames.Max():0.0} ms
              the save's own time on the frame thread {saveCall:0.00} ms; collections in that frame: generation 0 {collections[0]}, generation 1 {collections[1]}, generation 2 {collections[2]}
              the file was still being written {stillWriting:0} ms after those frames; a save that waits for its file takes {wholeSave:0} ms
            """);
    }

    /// <summary>A player whose record opens the level: the levels before it in the world are finished.</summary>
    private static void PreparePlayer(int category, int level)
    {
        // A data folder that already has players keeps them, and its current player is the one
        // prepared.
        if (GameData.Data().players.Count == 0)
        {
            GameData.CreatePlayer("Bench", 0);
        }
        PlayerPersistable player = GameData.CurrentPlayer();
        while (player.categories.Count <= category)
        {
            player.categories.Add(new CategoryPersistable());
        }
        // The level is counted from 0 here: for level 10 it is 9, so levels 0 to 8 are marked
        // finished. TryAdd leaves results that are already stored as they are.
        for (int i = 0; i < level; i++)
        {
            player.categories[category].levels.TryAdd(i, new LevelPersistable { lastStars = GameRules.ALL_STARS, bestStars = GameRules.ALL_STARS });
        }
        GameData.Save();
    }

    /// <summary>Presses the level's button on the level menu; the milliseconds until the level's first frame is drawn.</summary>
    private static double OpenLevel(GameHost host, BenchSettings settings)
    {
        // The stay and the search for the button come before the clock starts, so the result
        // covers the press and the frames up to the level's first.
        Stay(host, settings.MenuSeconds);
        Button button = FindButton<LevelButton>(host, level => level.levelNumber == settings.Level - 1);
        long pressed = Stopwatch.GetTimestamp();
        button.Click();
        StepUntilDrawn(host, SceneNames.GAME_VIEW);
        return Ms(pressed, Stopwatch.GetTimestamp());
    }

    /// <summary>Steps until a frame of the screen has been drawn, with its controller set up (a level's puzzles made).</summary>
    private static void StepUntilDrawn(GameHost host, string scene)
    {
        // If the wanted screen is already showing, its present instance does not count, and the
        // wait lasts until another instance of it has been drawn.
        Scene? old = host.Scenes.CurrentName == scene ? host.Scenes.Current : null;
        while (true)
        {
            // The scene is noted before the step and compared after it: one that became current
            // during the step may not have been drawn yet, so it has to be current on both sides.
            Scene? drawing = host.Scenes.Current;
            host.Step();
            bool ready = drawing != null && drawing != old && drawing == host.Scenes.Current && host.Scenes.CurrentName == scene
                && (scene != SceneNames.GAME_VIEW || Level(host).Started);
            if (ready)
            {
                return;
            }
            // Checked after ready, so a close request in the very frame that shows the screen does
            // not fail the wait. Without this check a closed window would leave the loop running.
            if (host.QuitRequested)
            {
                throw new InvalidOperationException("The window closed during the bench.");
            }
        }
    }

    /// <summary>Runs frames for the wall-clock time; the milliseconds of each.</summary>
    private static List<double> Stay(GameHost host, double seconds)
    {
        var frames = new List<double>();
        long until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        // The time is checked between frames, so the last frame may run past the end; 0 seconds
        // gives an empty list.
        while (Stopwatch.GetTimestamp() < until)
        {
            long started = Stopwatch.GetTimestamp();
            host.Step();
            frames.Add(Ms(started, Stopwatch.GetTimestamp()));
        }
        return frames;
    }

    /// <summary>
    /// Takes the first match that has a Button on its own node and passes over matches without one.
    /// Throws when none is left, as the bench cannot go on without the press.
    /// </summary>
    private static Button FindButton<T>(GameHost host, Func<T, bool> which) where T : Component
    {
        foreach (T candidate in host.Scenes.Current!.Root.GetComponentsInChildren<T>())
        {
            if (which(candidate) && candidate.Node.GetComponent<Button>() is { } button)
            {
                return button;
            }
        }
        throw new InvalidOperationException($"No {typeof(T).Name} to press on {host.Scenes.CurrentName}.");
    }

    /// <summary>
    /// Throws when the current screen is not a level, so a bench that strayed stops instead of
    /// measuring another screen.
    /// </summary>
    private static LevelScreenView Level(GameHost host) =>
        LevelScreenView.Of(host) ?? throw new InvalidOperationException($"The bench left the level for {host.Scenes.CurrentName}.");

    /// <summary>Drags a creature from where it stands to a seat every second and a half, and moves on when a puzzle is solved.</summary>
    private static string Play(GameHost host, ScriptedTouchBackend backend, int seconds, bool headless)
    {
        // A window plays for the wall-clock time; a headless host (fixed steps, no waiting) for as many frames.
        int frames = headless ? seconds * FramesPerSecond : int.MaxValue;
        long until = Stopwatch.GetTimestamp() + seconds * Stopwatch.Frequency;
        // The fixed seed gives the same sequence of random numbers in each run, which keeps runs
        // comparable.
        var random = new Random(7);
        // Used as the lists' capacity, 3600 for 60 seconds, so that up to this many frames are
        // recorded without a list growing and allocating in the middle of the play.
        int expected = seconds * FramesPerSecond;
        var update = new List<double>(expected);
        var draw = new List<double>(expected);
        var whole = new List<double>(expected);
        var allocated = new List<double>(expected);
        var updateAllocated = new List<double>(expected);
        var drawAllocated = new List<double>(expected);
        // Read after the lists are made, so their memory is not counted as the play's.
        int[] collectionsBefore = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        long allocatedBefore = GC.GetTotalAllocatedBytes();
        int moves = 0;
        Vector2 from = default, to = default;
        // -1 means no drag is under way; otherwise it is the step of the drag to show in the next
        // frame.
        int dragFrame = -1;
        long started = Stopwatch.GetTimestamp();
        int frame = 0;
        for (; frame < frames && (headless || Stopwatch.GetTimestamp() < until); frame++)
        {
            LevelScreenView level = Level(host);
            if (dragFrame < 0 && frame % FramesBetweenDrags == 0)
            {
                // If no drag can be picked, dragFrame stays -1 and the next attempt comes 90
                // frames later.
                if (level.Solved)
                {
                    NextPuzzle(level);
                }
                else if (PickDrag(host, level, random, out from, out to))
                {
                    dragFrame = 0;
                }
            }
            if (dragFrame >= 0)
            {
                // Step 0 puts the finger on the creature, step 12 halfway and step 24 on the seat.
                // Step 25 lifts it and sets dragFrame back to -1. The finger is set before Step so
                // that this frame sees it.
                backend.Finger = dragFrame <= DragFrames ? Vector2.Lerp(from, to, dragFrame / (float)DragFrames) : null;
                dragFrame = dragFrame > DragFrames ? -1 : dragFrame + 1;
            }
            int movesBefore = level.Moves;
            long frameStart = Stopwatch.GetTimestamp();
            // Counts this thread's allocations alone, whereas the total in the report covers all
            // threads, so the two need not add up.
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
            whole.Add(Ms(frameStart, Stopwatch.GetTimestamp()));
            update.Add(host.LastUpdateMilliseconds);
            draw.Add(host.LastDrawMilliseconds);
            updateAllocated.Add(host.LastUpdateAllocatedBytes);
            drawAllocated.Add(host.LastDrawAllocatedBytes);
            // If the level's counter falls during the step, the difference is taken as 0 and not
            // subtracted from the total.
            moves += Math.Max(0, Level(host).Moves - movesBefore);
        }
        double elapsed = Stopwatch.GetElapsedTime(started).TotalSeconds;
        long allocatedBytes = GC.GetTotalAllocatedBytes() - allocatedBefore;
        return Figures($"""
            play: {frame} frames in {elapsed:0.0} s = {frame / elapsed:0.0} frames per second; {moves} moves
              update median {P(update, 0.5):0.000} ms, p99 {P(update, 0.99):0.000} ms; draw median {P(draw, 0.5):0.000} ms, p99 {P(draw, 0.99):0.000} ms; whole frame median {P(whole, 0.5):0.000} ms, p99 {P(whole, 0.99):0.000} ms
              collections: generation 0 {GC.CollectionCount(0) - collectionsBefore[0]}, generation 1 {GC.CollectionCount(1) - collectionsBefore[1]}, generation 2 {GC.CollectionCount(2) - collectionsBefore[2]}
              allocated {allocatedBytes / 1024.0:0} KiB in all ({allocatedBytes / (double)frame:0} bytes a frame); main thread per frame median {P(allocated, 0.5):0} bytes, p99 {P(allocated, 0.99):0}, most {allocated.Max():0} (update median {P(updateAllocated, 0.5):0}, draw median {P(drawAllocated, 0.5):0})
            """);
    }

    private static void NextPuzzle(LevelScreenView level)
    {
        // PuzzleNumber counts from 0: with three puzzles, 0 and 1 press the next button and 2
        // starts the same puzzles again.
        if (level.PuzzleNumber + 1 < level.PuzzleCount)
        {
            level.NextButton?.Click();
        }
        else
        {
            // The next button of the third puzzle leaves for the result screen; the bench stays on the level.
            level.PlayPuzzles(level.Puzzles);
        }
    }

    /// <summary>A creature that can be lifted and a seat (or the start row) to take it to, in window pixels.</summary>
    private static bool PickDrag(GameHost host, LevelScreenView level, Random random, out Vector2 from, out Vector2 to)
    {
        // Both points are set at once because the out parameters need a value on the early returns
        // too.
        from = to = default;
        if (host.MainCamera is not { } camera || level.Characters.Count == 0)
        {
            return false;
        }
        // The creature is drawn before it is known to be movable, so a refused pick still uses up
        // a random number.
        Node creature = level.Characters[random.Next(level.Characters.Count)];
        if (creature.GetComponent<DragToMove>() is not { Enabled: true })
        {
            return false;
        }
        List<WeightPlaceHolder> seats = [.. level.Seats];
        if (seats.Count == 0)
        {
            return false;
        }
        Vector3 target = seats[random.Next(seats.Count)].Node.Position;
        from = camera.WorldToScreen(new Vector2(creature.Position.X, creature.Position.Y));
        // The finger aims half a world unit above the seat's position, and the camera turns both
        // points into the window pixels that Finger expects.
        to = camera.WorldToScreen(new Vector2(target.X, target.Y + 0.5f));
        return true;
    }

    private static double P(List<double> values, double share) => BenchReport.Percentile(values, share);

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    /// <summary>
    /// Taking a FormattableString defers the formatting to this call, so numbers get a decimal
    /// point whatever the machine's language.
    /// </summary>
    private static string Figures(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
