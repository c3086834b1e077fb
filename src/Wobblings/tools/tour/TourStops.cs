/*
 * Builds the ordered list of stops that TourRunner walks, each pairing an action on the running
 * game with a check that the wanted state is on show. The list is made once, but its lambdas run
 * later, one stop at a time, on a single game whose screens, dialogs and save data carry over.
 * Many stops therefore continue where the one before left off, such as a ring inside a dialog the
 * previous stop opened. The helpers below Build set the static fields or player data a screen
 * depends on, push it and let frames pass. Their waits ignore a timeout, so a screen that never
 * came is reported through the scene name and the Shows check.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.History;
using Wobblings.Core.Numbers;
using Wobblings.Core.Players;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Backends;
using Wobblings.Engine.SceneGraph;
using Wobblings.GrownUps;
using Wobblings.History;
using Wobblings.Menus;
using Wobblings.Messages;
using Wobblings.Play;
using Wobblings.Players;
using Wobblings.Progress;

namespace Wobblings.Tools.Tour;

/// <summary>
/// The stops of the tour, in the order they are visited: every screen and the states of it worth seeing. A stop
/// stages the save data it needs, opens its screen the way the game does and lets it settle. The first stops walk
/// a first start on an empty data folder; the later ones build on the players it leaves.
/// </summary>
public static class TourStops
{
    /// <summary>
    /// The levels shown on the game screen (both counted from 0): one a world with that world's creatures (birds in the
    /// park, more seats in the harbour, robots in the factory, eggs in the jungle, robots in space), and a ghost in the
    /// park's mystery level, whose first puzzle already has one.
    /// </summary>
    public static readonly IReadOnlyList<(int World, int Level)> WorldLevels = [(0, 4), (1, 0), (2, 2), (3, 0), (4, 0), (0, 9)];

    /// <summary>The last level of space, with its six-figure start row, played on ten seats a side: the fullest board.</summary>
    public static readonly (int World, int Level, int Seats) FULLEST_BOARD = (4, 9, 10);

    /// <summary>Levels shown again with their figures on the board: eggs in the jungle, a division robot in the factory.</summary>
    public static readonly IReadOnlyList<(int World, int Level)> SeatedLevels = [(3, 0), (2, 2)];

    /// <summary>
    /// Typed into the name field by one stop and compared again on the players list, which shows
    /// that the staged players did not replace the current one.
    /// </summary>
    public const string PLAYER_NAME = "Mia";

    /// <summary>
    /// Counted from 1, as selectedAvatar is: 5 presses avatarButtons[4] and is then expected back
    /// as 5.
    /// </summary>
    private const int AVATAR = 5;
    /// <summary>
    /// Game time, not wall time: at 1/60 s a frame this is 120 frames.
    /// </summary>
    private const float SETTLE_SECONDS = 2f;

    /// <summary>
    /// Must stay below WorldLevels and SeatedLevels: static initialisers run from top to bottom,
    /// and Build loops over both lists, which would still be null if this came first.
    /// </summary>
    public static IReadOnlyList<TourStop> All { get; } = Build();

    /// <summary>
    /// The position in the list is both the visiting order and the number in the picture's name, so
    /// a stop put in the middle renumbers those after it. Stops that a filter leaves out are still
    /// visited when a kept one follows, which is why a stop may count on its predecessors.
    /// </summary>
    private static List<TourStop> Build()
    {
        var stops = new List<TourStop>
        {
            new("FirstStart", SceneNames.FIRST_START, guide =>
            {
                // Nothing is pushed here: on an empty data folder the game comes to this screen by
                // itself.
                guide.WaitFor(() => guide.Host.Scenes.CurrentName == SceneNames.FIRST_START, 5f);
                guide.Run(SETTLE_SECONDS);
            }),
            new("CreatePlayerStep1-empty", SceneNames.CREATE_PLAYER_STEP1, guide =>
            {
                // The first start screen moves on by itself, so this only waits, and longer than
                // the other scene changes.
                guide.WaitFor(() => guide.Host.Scenes.CurrentName == SceneNames.CREATE_PLAYER_STEP1, 8f);
                guide.Run(SETTLE_SECONDS);
            }),
            new("CreatePlayerStep1-name", SceneNames.CREATE_PLAYER_STEP1, guide =>
            {
                // The field needs the focus before the text is sent, since Type goes to the input
                // as a whole and names no field.
                guide.Find<CreatePlayerStep1>().nameInputField.Focus();
                guide.Input.Type(PLAYER_NAME);
                guide.Run(1f);
            }, guide => guide.Find<CreatePlayerStep1>().nameInputField.Text == PLAYER_NAME),
            // Tab leaves the name field for the next button; Shift+Tab comes back to the field with its ring.
            new("CreatePlayerStep1-focus-ring", SceneNames.CREATE_PLAYER_STEP1, guide =>
            {
                guide.PressKey(Key.Tab);
                guide.PressKey(Key.Tab, shift: true);
                guide.Run(0.5f);
            }, guide => guide.RingOn(target => target.Node == guide.Find<CreatePlayerStep1>().nameInputField.Node)),
            new("CreatePlayerStep2", SceneNames.CREATE_PLAYER_STEP2, guide =>
            {
                // Find searches the current screen only, so the button is pushed while step 1 is
                // still open; the name typed two stops earlier is what lets the game go on.
                guide.Find<CreatePlayerStep1>().NextPushed();
                guide.WaitFor(() => guide.Host.Scenes.CurrentName == SceneNames.CREATE_PLAYER_STEP2, 5f);
                guide.Run(SETTLE_SECONDS);
            }),
            new("CreatePlayerStep2-picked", SceneNames.CREATE_PLAYER_STEP2, guide =>
            {
                CreatePlayerStep2 step = guide.Find<CreatePlayerStep2>();
                step.AvatarButtonPushed(step.avatarButtons[AVATAR - 1]);
                guide.Run(1f);
            }, guide => CreatePlayerStep2.selectedAvatar == AVATAR),
            new("PlayersList", SceneNames.PLAYERS_LIST, guide =>
            {
                // Finishing step 2 leads to the categories menu. Waiting for it comes before
                // StagePlayers, which takes the current player's id and would otherwise run before
                // the change of screen is through.
                guide.Find<CreatePlayerStep2>().DonePushed();
                guide.WaitFor(() => guide.Host.Scenes.CurrentName == SceneNames.CATEGORIES_MENU, 5f);
                StagePlayers();
                Open(guide, SceneNames.PLAYERS_LIST);
            }, guide => guide.Find<PlayersListManager>().Cells.Count == 3 && TourGuide.Player.name == PLAYER_NAME),
            new("PlayersList-delete-mode", SceneNames.PLAYERS_LIST, guide =>
            {
                guide.Find<PlayersListManager>().DeletePushed();
                guide.Run(1f);
            }, guide => guide.Find<PlayersListManager>().deleteMode),
            new("PlayersList-delete-question", SceneNames.PLAYERS_LIST, guide =>
            {
                // Picks one of the two staged players, never the current one, whom the later stops
                // need. The question is left open and nothing here answers it.
                int other = GameData.Data().players.Keys.First(id => id != GameData.Data().currentPlayerId);
                guide.Find<PlayersListManager>().DeletePlayer(other);
                guide.Run(1f);
            }, guide => guide.DialogOpen()),
            new("CategoriesMenu-world1", SceneNames.CATEGORIES_MENU, guide => OpenCategories(guide, 0), guide => CentredOn(guide, 0)),
            new("CategoriesMenu-world5", SceneNames.CATEGORIES_MENU, guide => OpenCategories(guide, 4), guide => CentredOn(guide, 4)),
            new("CategoriesMenu-focus-ring", SceneNames.CATEGORIES_MENU, guide =>
            {
                // Opens no screen of its own: the arrow moves the focus on the menu that the world
                // 5 stop left open.
                guide.PressKey(Key.Right);
                guide.Run(0.5f);
            }, guide => guide.RingOn(target => target.Node.GetComponent<CategoryButton>() != null)),
            new("CategoriesMenu-quit-question", SceneNames.CATEGORIES_MENU, guide =>
            {
                // The dialog stays open on purpose, as the next stop tabs through its buttons.
                guide.PressEscape();
                guide.Run(1f);
            }, guide => guide.DialogOpen()),
            new("CategoriesMenu-quit-question-focus-ring", SceneNames.CATEGORIES_MENU, guide =>
            {
                // The check wants the ring on a target below a Message node, so a ring on the menu
                // behind the dialog does not count.
                guide.PressKey(Key.Tab);
                guide.PressKey(Key.Tab);
                guide.Run(0.5f);
            }, guide => guide.DialogOpen() && guide.RingOn(target => target.Node.GetComponentInParent<Message>() != null)),
            new("LevelsMenu-world1", SceneNames.LEVELS_MENU, guide => OpenLevels(guide, 0), guide => guide.Find<LevelMenuManager>().buttons.Count > 0),
            new("LevelsMenu-world5", SceneNames.LEVELS_MENU, guide => OpenLevels(guide, 4), guide => guide.Find<LevelMenuManager>().buttons.Count > 0),
        };
        foreach ((int world, int level) in WorldLevels)
        {
            // Names count from 1 while the data counts from 0: (0, 4) becomes
            // "GameView-world1-level5". The loop variables are new in each round, so the lambdas
            // can capture them directly.
            stops.Add(new($"GameView-world{world + 1}-level{level + 1}", SceneNames.GAME_VIEW, guide => OpenLevel(guide, world, level, tutorialsSeen: true),
                guide => guide.Level.Started && !guide.DialogOpen()));
        }
        (int focusWorld, int focusLevel) = WorldLevels[0];
        stops.AddRange(
        [
            new("GameView-focus-ring", SceneNames.GAME_VIEW, guide =>
            {
                // Opens the first of WorldLevels afresh, because the stop before this one ended on
                // the last of them.
                OpenLevel(guide, focusWorld, focusLevel, tutorialsSeen: true);
                guide.PressKey(Key.Right);
                guide.PressKey(Key.Right);
                guide.Run(0.5f);
            }, guide => guide.RingOn(target => target is CreatureFocus)),
            // Enter lifts the creature; the arrows move the glowing target over the seats.
            new("GameView-focus-ring-carrying", SceneNames.GAME_VIEW, guide =>
            {
                // Goes on in the level and with the focus of the stop before, so the two must stay
                // next to each other.
                guide.PressKey(Key.Right);
                guide.PressKey(Key.Right);
                guide.PressKey(Key.Enter);
                guide.PressKey(Key.Right);
                guide.Run(0.5f);
            }, guide => guide.Find<KeyboardPlacement>() is { Held: not null, TargetSeat: not null }),
        ]);
        stops.Add(new("GameView-fullest-board", SceneNames.GAME_VIEW, guide =>
        {
            OpenLevel(guide, FULLEST_BOARD.World, FULLEST_BOARD.Level, tutorialsSeen: true);
            LevelScreenView level = guide.Level;
            // The level opens with its own puzzles, and only then are they replaced by copies of
            // the list with ten seats a side; the check counts the left seats to see that the
            // change took.
            level.PlayPuzzles(level.Puzzles.Select(puzzle => PlayCommand.WithSeats(puzzle, FULLEST_BOARD.Seats)).ToList());
            guide.Run(SETTLE_SECONDS);
        }, guide => guide.Level.LeftSeats.Count == FULLEST_BOARD.Seats));
        stops.Add(new("GameView-fullest-board-stacked", SceneNames.GAME_VIEW, guide =>
        {
            OpenLevel(guide, FULLEST_BOARD.World, FULLEST_BOARD.Level, tutorialsSeen: true);
            // Swaps the level's puzzles for the single fixed one before stacking, so StackUp finds
            // the figures of FullStacks and not those of the level.
            guide.Find<ScaleLevelManager>().PlayPuzzles([FullStacks()]);
            guide.Run(1f);
            StackUp(guide);
        }, Tilted));
        foreach ((int world, int level) in SeatedLevels)
        {
            stops.Add(new($"GameView-world{world + 1}-level{level + 1}-seated", SceneNames.GAME_VIEW, guide =>
            {
                OpenLevel(guide, world, level, tutorialsSeen: true);
                StackUp(guide);
            }, Tilted));
        }
        stops.AddRange(
        [
            new("GameView-tutorial", SceneNames.GAME_VIEW, guide =>
            {
                // With the tutorials unseen the level opens its dialog by itself. The InfoMessage
                // stops that follow build on this open level.
                OpenLevel(guide, 0, 0, tutorialsSeen: false);
                guide.WaitFor(guide.DialogOpen, 3f);
                guide.Run(1f);
            }, guide => guide.DialogOpen()),
        ]);
        for (int id = InfoMessageManager.FIRST_MESSAGE; id <= InfoMessageManager.LAST_MESSAGE; id++)
        {
            // A for loop has one variable for all its rounds. Captured directly, it would read
            // LAST_MESSAGE + 1 in every lambda by the time the visits run, so each round takes its
            // own copy.
            int message = id;
            stops.Add(new($"InfoMessage-{message:00}", SceneNames.GAME_VIEW, guide => ShowInfoMessage(guide, message), guide => guide.DialogOpen()));
        }
        stops.AddRange(
        [
            new("GameView-ingame-menu", SceneNames.GAME_VIEW, guide =>
            {
                OpenLevel(guide, 0, 0, tutorialsSeen: true);
                IngameMenu menu = guide.Find<IngameMenu>();
                // Raises the game's own static callback, as no key or button is pressed here. If
                // nothing is attached the call does nothing, the wait below runs out and the check
                // fails.
                ScaleLevelManager.OpenInGameMenu?.Invoke(guide.Find<ScaleLevelManager>());
                // Waits for the end of the slide as well, so that the layout audit does not
                // measure a menu in motion.
                guide.WaitFor(() => menu.menuIsShown && !menu.menuIsMoving, 3f);
                guide.Run(0.5f);
            }, guide => guide.Find<IngameMenu>().menuIsShown),
            new("GameView-puzzle-solved", SceneNames.GAME_VIEW, guide =>
            {
                OpenLevel(guide, 0, 1, tutorialsSeen: true);
                SolvePuzzle(guide);
            }, guide => guide.Level.StarsShown),
            new("Result-5-stars", SceneNames.RESULT, guide => OpenResult(guide, stars: 5), guide => Counted(guide, 5)),
            new("Result-9-stars-sticker", SceneNames.RESULT, guide => OpenResult(guide, stars: GameRules.ALL_STARS),
                guide => Counted(guide, GameRules.ALL_STARS) && guide.Find<ResultManager>().badgeMessageScreen.ActiveInHierarchy),
            new("Badges-page1", SceneNames.BADGES, guide => OpenBadges(guide, 0), guide => guide.Find<BadgesController>().pages[0].Active),
            new("Badges-page5", SceneNames.BADGES, guide => OpenBadges(guide, 4), guide => guide.Find<BadgesController>().pages[4].Active),
            new("BalancedCharacters", SceneNames.BALANCED_CHARACTERS, guide => Open(guide, SceneNames.BALANCED_CHARACTERS),
                _ => TourGuide.Player.NumBalancedUniqueCharacters() > 0),
            new("GameCompleted", SceneNames.GAME_COMPLETED, guide =>
            {
                // Runs four seconds instead of the two that Open gives.
                guide.Push(SceneNames.GAME_COMPLETED);
                guide.Run(4f);
            }),
            new("Settings", SceneNames.SETTINGS, guide => OpenSettings(guide, expressions: true)),
            new("Settings-expressions-off", SceneNames.SETTINGS, guide => OpenSettings(guide, expressions: false)),
            new("Languages", SceneNames.LANGUAGES, guide => Open(guide, SceneNames.LANGUAGES)),
            new("Help", SceneNames.HELP, guide => Open(guide, SceneNames.HELP)),
            new("Help-message", SceneNames.HELP, guide =>
            {
                // Uses the help screen left open by the stop before.
                guide.Find<HelpController>().PresentInfoMessage(HelpController.HELP_SECTIONS[0]);
                guide.WaitFor(guide.DialogOpen, 2f);
                guide.Run(1f);
            }, guide => guide.DialogOpen()),
            new("About", SceneNames.ABOUT, guide => Open(guide, SceneNames.ABOUT)),
            new("GrownUpsCheck", SceneNames.GROWN_UPS_CHECK, guide => Open(guide, SceneNames.GROWN_UPS_CHECK)),
            new("GrownUps", SceneNames.GROWN_UPS, guide => OpenGrownUps(guide, scrolledDown: false), GrownUpsShown),
            new("GrownUps-settings", SceneNames.GROWN_UPS, guide => OpenGrownUps(guide, scrolledDown: true), GrownUpsShown),
            new("CategoriesMenu-save-notice", SceneNames.CATEGORIES_MENU, guide =>
            {
                OpenCategories(guide, 0);
                // The banner hangs on the persistent scene and not on the menu, so a change of
                // screen does not take it away. A stop added after this one could have it in its
                // picture and its audit.
                SaveNotices.Raise(SaveNotice.SavesFail);
                guide.Run(1f);
            }, guide => guide.Host.Scenes.Persistent.Find(SaveNoticeBanner.OBJECT_NAME)?.GetComponent<SaveNoticeBanner>() is { IsShown: true }),
        ]);
        return stops;
    }

    /// <summary>
    /// The summary is null until it has been worked out, so a null means that the screen is open
    /// but not yet filled.
    /// </summary>
    private static bool GrownUpsShown(TourGuide guide) => guide.Find<GrownUpsController>().summary != null;

    /// <summary>
    /// The grown-ups' screen for a child with a week of play (staged by the first of its stops): solved puzzles, some
    /// over the goal, hints, a session a day; scrolled down to the grown-ups' settings by the second.
    /// </summary>
    private static void OpenGrownUps(TourGuide guide, bool scrolledDown)
    {
        // Only the first of the two stops records the week; doing it again would double the
        // sessions. Without a play history the staging is skipped and the screen opens all the
        // same.
        if (PlayHistory.Current is { } history && !scrolledDown)
        {
            int player = GameData.Data().currentPlayerId;
            // Takes the time from the history's own clock, so that the staged days count back from
            // the same today.
            DateTime now = history.Clock.GetUtcNow().UtcDateTime;
            for (int day = 0; day < 7; day++)
            {
                // Day 0 starts two hours ago and lasts 10 minutes, day 6 lasts 10 + 7 * 6 = 52, so
                // no session reaches into the future.
                DateTime start = now.AddDays(-day).AddHours(-2);
                history.Record(new PlaySession(player, start, start.AddMinutes(10 + 7 * day)));
                for (int puzzle = 0; puzzle < GameRules.PUZZLES_PER_LEVEL; puzzle++)
                {
                    // Gives 3 to 6 moves against a goal of 3: day 0 puzzle 0 meets it with 3, day
                    // 1 puzzle 2 takes 3 + 3 % 4 = 6.
                    int moves = 3 + (day + puzzle) % 4;
                    // The worlds rotate through 0, 1 and 2 while the level equals the day. Only
                    // day 2 has hints, and days 1 and 4 carry Negatives where the others carry
                    // Distance.
                    history.Record(new PuzzleAttempt(player, day % 3, day, puzzle, start.AddMinutes(puzzle), start.AddMinutes(puzzle + 1),
                        moves, 3, GameRules.StarsFor(moves, 3), day == 2 ? 1 : 0, AttemptOutcome.Solved,
                        Idea.Addition | (day % 3 == 1 ? Idea.Negatives : Idea.Distance)));
                }
            }
        }
        guide.Push(SceneNames.GROWN_UPS);
        // The summary comes from another thread, so this waits in wall time; WaitFor counts game
        // time, which can run out in an instant when frames are fast.
        guide.WaitForWork(() => guide.Find<GrownUpsController>().summary != null);
        if (scrolledDown)
        {
            // Searches from the scene's root, so the scroll view need not lie below the
            // controller. Zero is the scrolled-down end.
            guide.Find<GrownUpsController>().Node.Scene!.Root.GetComponentInChildren<Engine.UI.ScrollView>()!.NormalizedPosition = Vector2.Zero;
        }
        guide.Run(SETTLE_SECONDS);
    }

    private static void Open(TourGuide guide, string scene)
    {
        guide.Push(scene);
        guide.Run(SETTLE_SECONDS);
    }

    /// <summary>Three players; the current one (the first start's) has finished some park levels and balanced a few characters.</summary>
    private static void StagePlayers()
    {
        // Taken before the two players are created and set again afterwards, so the tour goes on
        // with the first player whichever one creation leaves selected.
        int current = GameData.Data().currentPlayerId;
        GameData.CreatePlayer("Bob Builder", 12);
        GameData.CreatePlayer("Christopher Columbus", 40);
        GameData.SetCurrentPlayer(current);
        PlayerPersistable player = GameData.CurrentPlayer();
        // The index is the level of world 0, so levels 0 to 4 count as finished. OpenResult uses
        // levels 5 and 6, which these leave free.
        int[] stars = [9, 8, 9, 5, 7];
        for (int level = 0; level < stars.Length; level++)
        {
            // The best and the previous best are equal and a full score has its badge marked as
            // shown, so none of these levels looks like a fresh success.
            player.categories[0].levels[level] = new LevelPersistable
            {
                lastStars = stars[level], bestStars = stars[level], previousBestStars = stars[level], badgeShown = stars[level] == GameRules.ALL_STARS,
            };
        }
        // Eleven entries but nine different numbers, because 2 comes three times.
        foreach (int n in new[] { 1, 2, 2, 2, 3, 5, 7, 12, 15, 40, 99 })
        {
            player.AddBalancedCharacter(n);
        }
        GameData.Save();
    }

    private static void OpenCategories(TourGuide guide, int world)
    {
        // Both values are set before the push, since the menu opens on the last selected world.
        // The cleared flag keeps it from gliding on to the next one, which would fail CentredOn.
        TourGuide.Player.lastSelectedCategory = world;
        CategoryMenuManager.moveToNextCategoryAnimated = false;
        Open(guide, SceneNames.CATEGORIES_MENU);
    }

    private static bool CentredOn(TourGuide guide, int world)
    {
        CategoryMenuManager menu = guide.Find<CategoryMenuManager>();
        // Allows less than one unit of difference, so a panel that is still moving towards its
        // place does not pass.
        return Vector2.Distance(menu.panel.AnchoredPosition, menu.PositionForCategory(world)) < 1f;
    }

    // The stars of this finish are lit and the totals show the player's stars.
    private static bool Counted(TourGuide guide, int stars)
    {
        ResultManager result = guide.Find<ResultManager>();
        return result.LitStars == stars && result.ShownTotal == TourGuide.Player.TotalEarnedStars();
    }

    private static void OpenLevels(TourGuide guide, int world)
    {
        GameManager.currentCategory = world;
        Open(guide, SceneNames.LEVELS_MENU);
    }

    private static void OpenLevel(TourGuide guide, int world, int level, bool tutorialsSeen)
    {
        // The tutorial marks and the chosen level are set before the push, because the level reads
        // them as it opens.
        TourGuide.SetTutorialsSeen(tutorialsSeen);
        GameManager.currentCategory = world;
        GameManager.currentLevelNumber = level;
        guide.Push(SceneNames.GAME_VIEW);
        // Asks LevelScreenView.Of and not guide.Level, which throws while no game screen is there.
        guide.WaitFor(() => LevelScreenView.Of(guide.Host)?.Started == true, 5f);
        guide.Run(SETTLE_SECONDS);
    }

    /// <summary>Ten seats a side and twelve figures of every kind, for stacks of four on both ends of the board.</summary>
    private static Puzzle FullStacks()
    {
        // The order decides the stacks: StackUp puts the first four on the left end, the next four
        // on the right end and the last four one seat further in on the left. The constructor gets
        // a copy, so its shuffling leaves this list as it is.
        List<AbstractWeight> figures =
        [
            new RegularWeight(88f), new RegularWeight(new MyFraction(-3, 4)), new RegularWeight(0.25f), new DivisionFunctionWeight(4f),
            new RegularWeight(1f), new RegularWeight(new MyFraction(7, 10)), new RegularWeight(-10f), new SquareFunctionWeight(),
            new RegularWeight(12f), new CubeRootFunctionWeight(), new RegularWeight(55f), new RegularWeight(-7f),
        ];
        // A puzzle shuffles its row; this one keeps it, so the same stacks stand on the same seats every time.
        return new Puzzle(0, Enumerable.Range(1, 10).ToList(), Enumerable.Range(1, 10).ToList(), [.. figures]) { numMovesGoal = 20, Weights = figures };
    }

    // Stacks the start row from the ends of the board inwards, four to a seat, left end first, always the same way.
    private static void StackUp(TourGuide guide)
    {
        ScaleLevelManager manager = guide.Find<ScaleLevelManager>();
        // Without a scale nothing is stacked, and Tilted then reports the stop as not reached.
        if (manager.scale is not { } scale)
        {
            return;
        }
        // Pairs the seats of both sides and sorts them by distance, farthest first. The sort is
        // stable, so left stays before right at equal distance: left 10, right 10, left 9, right 9
        // and so on.
        var seats = scale.leftPlaceHolders.Zip(scale.rightPlaceHolders).SelectMany(pair => new[] { pair.First, pair.Second })
            .Where(seat => seat is FlexibleVerticalWeightPlaceHolder).OrderByDescending(seat => seat.GetDistance()).ToList();
        int next = 0;
        // Loops over a copy, so a drop that changes the manager's list cannot break the loop.
        foreach (Node figure in manager.weights.ToList())
        {
            // The index only moves forward, past full seats. Once it runs off the end the
            // remaining figures stay in the row.
            while (next < seats.Count && seats[next].GetNumWeights() >= GameViewScene.STACK_CAPACITY)
            {
                next++;
            }
            if (next < seats.Count && seats[next] is FlexibleVerticalWeightPlaceHolder stack)
            {
                // Put down on top of the stack as a drop does; dragged there, a figure may catch the gap a hover opens.
                figure.Position = new Vector3(stack.Node.LocalToWorld(new Vector2(0f, stack.startLocalY + stack.GetNumWeights() * stack.weightHeight)), figure.Position.Z);
                // The position is set first and the figure dropped second. Each height comes from
                // the number already on the stack, so figures go down one at a time, with a few
                // frames between.
                figure.GetComponent<PlaceableObject>()?.DropOn(stack);
                guide.Run(0.1f);
            }
        }
        guide.Run(SETTLE_SECONDS);
    }

    /// <summary>
    /// A missing scale fails the pattern too. The board must lean and the puzzle be unsolved, or
    /// the picture would show a balanced or finished board.
    /// </summary>
    private static bool Tilted(TourGuide guide) => guide.Find<ScaleLevelManager>() is { puzzleCompleted: false, scale.scaleState: not 0 };

    // Places the weights where the puzzle's own solver says, then waits for the stars to pop.
    private static void SolvePuzzle(TourGuide guide)
    {
        LevelScreenView level = guide.Level;
        // With no puzzle or no solution nothing is moved; the stars then never show and the stop
        // counts as not reached.
        if (level.Puzzle is not { } puzzle || BalancingPlacement.Find(puzzle) is not { } placement)
        {
            return;
        }
        // A fixed copy of the row keeps figure i matched to placement i while the drops take
        // figures out of it.
        var row = level.Characters.ToList();
        for (int i = 0; i < row.Count && i < placement.Count; i++)
        {
            float position = placement[i];
            IReadOnlyList<WeightPlaceHolder> side = position > 0 ? level.LeftSeats : level.RightSeats;
            // The sign picks the side and the size the seat: 3 is the left seat at distance 3, -3
            // the right one. The distances must match exactly; without such a seat the figure
            // stays in the row.
            WeightPlaceHolder? seat = side.FirstOrDefault(s => s is FlexibleVerticalWeightPlaceHolder && s.GetDistance() == MathF.Abs(position));
            if (seat != null)
            {
                // Drags with the pointer through several frames, so the solution goes through the
                // game's own input handling.
                guide.Drop(row[i], seat);
            }
        }
        guide.WaitFor(() => level.Solved, 5f);
        guide.WaitFor(() => level.StarsShown, 5f);
        guide.Run(0.7f);
    }

    // On the level of the tutorial stop: the open dialog makes way for message n, shown once it has scaled in.
    private static void ShowInfoMessage(TourGuide guide, int id)
    {
        MessageManager dialogs = guide.Find<MessageManager>();
        // Each message replaces the one that the previous stop left open; the first of them
        // replaces the tutorial.
        dialogs.CloseMessage();
        // With checkIfPresented off the message comes up whether or not it is marked as seen.
        guide.Find<InfoMessageManager>().PresentInfoMessage(id, dialogs, checkIfPresented: false);
        guide.WaitFor(guide.DialogOpen, 1f);
        guide.Run(0.6f);
    }

    private static void OpenResult(TourGuide guide, int stars)
    {
        GameManager.currentCategory = 0;
        // Each of the two results has its own level, so the second does not overwrite the first.
        GameManager.currentLevelNumber = stars == GameRules.ALL_STARS ? 5 : 6;
        PlayerPersistable player = TourGuide.Player;
        // No earlier best and no badge shown make this a first finish, which is what lets a full
        // score bring up the sticker message.
        player.categories[0].levels[GameManager.currentLevelNumber] = new LevelPersistable
        {
            lastStars = stars, bestStars = stars, previousBestStars = 0, badgeShown = false,
        };
        // A static flag that outlives the screen, so it is cleared before each push to have the
        // stars counted again.
        ResultManager.resultPresented = false;
        guide.Push(SceneNames.RESULT);
        guide.WaitFor(() => guide.Find<ResultManager>().Timeline != null, 1f);
        ResultTimeline? timeline = guide.Find<ResultManager>().Timeline;
        // Runs to the sticker message if there is one, otherwise to the end of the animation, and
        // settles after that. Without a timeline only the settling time is left.
        float end = timeline?.StickerMessageAt ?? timeline?.AnimationEnd ?? 0f;
        guide.Run(end + SETTLE_SECONDS);
    }

    private static void OpenBadges(TourGuide guide, int world)
    {
        // The page is chosen through this static field before the push; world 4 opens the stop
        // named page5.
        BadgesController.category = world;
        Open(guide, SceneNames.BADGES);
    }

    private static void OpenSettings(TourGuide guide, bool expressions)
    {
        // The choice is stored on the player and not set back, so the screens after the second
        // settings stop run with expressions off.
        TourGuide.Player.SetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS, expressions);
        Open(guide, SceneNames.SETTINGS);
    }
}
