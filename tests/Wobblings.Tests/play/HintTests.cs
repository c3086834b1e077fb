/*
 * Checks the hints of the level screen: what a hint tells the player to do, what it costs in
 * stars, and when the button calls for attention. FollowHint carries out the step in LastStep by
 * dragging, which lets a theory play whole levels on hints alone. The remaining tests cover the
 * note before the first hint, the hand's demo, the glowing button, the feedback on full boards
 * that do not balance, and skipping the success sequence.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Players;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Backends;
using Wobblings.Engine.SceneGraph;
using Wobblings.Messages;
using Wobblings.Play;

namespace Wobblings.Tests.Play;

[Collection(GameStateCollection.Name)]
public sealed class HintTests
{
    // Makes the move the last hint showed, as a child would: a drag from the figure to the seat's slot.
    private static void FollowHint(PlayScreen screen, PlacementStep step)
    {
        ScaleLevelManager manager = screen.Manager;
        Node figure = manager.weights[step.Weight];
        // A step without a seat means taking the figure off the board, so it is dragged back to
        // its place in the start row.
        if (step.Seat is not { } seatRef)
        {
            Vector3 start = figure.GetComponent<PlaceableObject>()!.GetStartPos();
            screen.Drag(figure, new Vector2(start.X, start.Y));
            return;
        }
        WeightPlaceHolder seat = BoardReader.SeatNode(screen.Scale, seatRef);
        Node? robot = manager.weights.FirstOrDefault(w => w.GetComponent<IPlayFigure>() is { IsRobot: true });
        // If the seat has a robot and the step does not ask to stand on it, the figure must go
        // underneath: it would otherwise become the robot's input and change the sum.
        bool belowRobot = !step.OnRobot && robot != null && robot != figure
            && robot.GetComponent<PlaceableObject>()!.currentPlaceHolder == seat;
        // The figure itself does not count if it already stands on this seat. Of three on the seat
        // including it, two remain and slot 2 is the top; coming from elsewhere it aims at slot 3.
        int others = seat.GetNumWeights() - (figure.GetComponent<PlaceableObject>()!.currentPlaceHolder == seat ? 1 : 0);
        screen.Drag(figure, screen.OverSlot(seat, belowRobot ? 0 : others));
    }

    /// <summary>
    /// Category and level, both counted from zero, taken from all five categories.
    /// </summary>
    public static TheoryData<int, int> Levels => new()
    {
        { 0, 2 }, { 0, 9 }, { 1, 1 }, { 1, 6 }, { 2, 2 }, { 2, 8 }, { 3, 3 }, { 3, 7 }, { 4, 0 }, { 4, 4 }, { 4, 7 }, { 4, 9 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Following_every_hint_solves_each_puzzle_and_keeps_it_to_two_stars(int category, int level)
    {
        // A seed of its own for each level, 47 for category 4 and level 7, set before the screen
        // opens so that random choices repeat from run to run.
        Rnd.Seed(category * 10 + level);
        using var screen = new PlayScreen(category, level);
        ScaleLevelManager manager = screen.Manager;
        HintController hints = screen.Hints;
        for (int puzzle = 0; puzzle < manager.totalPuzzles; puzzle++)
        {
            int presses = 0;
            while (!manager.puzzleCompleted)
            {
                hints.button!.Click();
                screen.Host.Step(2);
                presses++;
                Assert.True(hints.LastStep != null, $"no hint for {manager.currentPuzzle}");
                // Stops hints that go round in circles: a puzzle with four weights may take at
                // most twelve presses before the test fails.
                Assert.True(presses <= 3 * manager.weights.Count, $"the hints never end for {manager.currentPuzzle}");
                FollowHint(screen, hints.LastStep!.Value);
                screen.Host.Step(3);
            }
            Assert.Equal(0, screen.Scale.scaleState);
            Assert.Equal(presses, manager.hintsUsedByPuzzle[puzzle]);
            // The count of presses goes into the star rule beside the moves, so even a solution
            // within the goal stays at or below MAX_STARS_AFTER_HINT.
            Assert.Equal(GameRules.StarsFor(manager.numMoves, manager.currentPuzzle!.numMovesGoal, presses), manager.numStars);
            Assert.InRange(manager.numStars, 1, GameRules.MAX_STARS_AFTER_HINT);
            screen.StepUntil(() => manager.nextButton!.Node.Active);
            // After the last puzzle the button would leave the level, so it is not clicked there.
            if (puzzle + 1 < manager.totalPuzzles)
            {
                manager.nextButton!.Click();
                screen.Host.Step(2);
            }
        }
    }

    [Fact]
    public void A_hint_shows_the_move_but_moves_nothing_itself()
    {
        using var screen = new PlayScreen(category: 0, level: 2);
        ScaleLevelManager manager = screen.Manager;
        // A copy of the positions in the start row, compared after the hand has finished its whole
        // show.
        Vector3[] before = manager.weights.Select(w => w.Position).ToArray();
        int shown = 0;
        screen.Host.Events.AddListener(ScaleEvent.HINT_SHOWN, () => shown++);

        screen.Hints.button!.Click();
        screen.Host.Step(2);
        Assert.True(screen.Hints.hand!.IsShowing);
        screen.StepUntil(() => !screen.Hints.hand.IsShowing);

        Assert.Equal(before, manager.weights.Select(w => w.Position).ToArray());
        Assert.Equal(0, manager.numMoves);
        Assert.Equal(0, screen.Scale.GetNumPlacedWeights());
        // What the play history reads: the count of this attempt and one event per hint.
        Assert.Equal(1, LevelScreenView.Of(screen.Host)!.HintsUsedThisAttempt);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void With_hints_turned_off_by_the_grown_ups_there_is_no_button_and_no_hint()
    {
        using var screen = new PlayScreen(category: 0, level: 2);
        // The setting is static and would reach later tests, which is why it is put back in
        // finally even when a check fails.
        GrownUpSettings.HintsOff = true;
        try
        {
            screen.Host.Step(2);
            Assert.False(screen.Hints.button!.Node.Active);
            // Press is called directly because the button is inactive, which shows that the
            // setting stops the hint itself and not just its button.
            screen.Hints.Press();
            screen.Host.Step(2);
            Assert.Null(screen.Hints.LastStep);
            Assert.Equal(0, screen.Manager.HintsUsedThisAttempt);
        }
        finally
        {
            GrownUpSettings.HintsOff = false;
        }
    }

    [Fact]
    public void The_first_press_explains_the_star_cap_once_and_shows_the_move_after_the_note()
    {
        // The factory has to be in place before the scene opens. It gives the level its dialogs,
        // and with them the note that holds back the first hint.
        using var screen = new PlayScreen(category: 0, level: 2,
            beforeOpen: () => GameViewScene.InfoMessagesFor = scene => InfoMessageManager.Create(MessageManager.Create(scene)));
        HintController hints = screen.Hints;
        MessageManager dialogs = screen.Host.Scenes.Current!.Root.GetComponentsInChildren<MessageManager>().Single();

        hints.button!.Click();
        screen.Host.Step(2);
        Assert.True(dialogs.IsMessageOpen);
        Assert.Equal(Core.Localisation.Localizer.localize("_INFO_MSG_TITLE_25"), dialogs.currentMessage!.titleText.Text);
        // While the note is open no step has been chosen; closing it carries on with the hint that
        // was asked for, without a second press.
        Assert.Null(hints.LastStep);

        dialogs.CloseMessage();
        screen.Host.Step(2);
        Assert.NotNull(hints.LastStep);

        hints.button.Click();
        screen.Host.Step(2);
        Assert.False(dialogs.IsMessageOpen);
        // Two presses count as two hints: the note neither adds one nor swallows one.
        Assert.Equal(2, screen.Manager.HintsUsedThisAttempt);
    }

    [Fact]
    public void The_hand_demo_runs_on_the_first_puzzle_until_the_first_drag_and_never_again()
    {
        using var screen = new PlayScreen(category: 0, level: 0);
        HintController hints = screen.Hints;
        Assert.True(hints.DemoRunning);
        screen.StepUntil(() => hints.hand!.IsShowing);
        // The demo uses the same hand as a hint but is not charged as one, so it costs no stars.
        Assert.Equal(0, screen.Manager.HintsUsedThisAttempt);

        Node figure = screen.Character(0);
        Vector3 from = figure.Position;
        screen.Backend.Input.Press(0, screen.ScreenOf(new Vector2(from.X, from.Y)));
        screen.Host.Step();
        // Moving the pressed finger is what turns the press into a drag and ends the demo at once,
        // before the finger is lifted.
        screen.Backend.Input.Move(0, screen.ScreenOf(new Vector2(from.X + 0.5f, from.Y + 1f)));
        screen.Host.Step();

        Assert.False(hints.DemoRunning);
        Assert.False(hints.hand!.IsShowing);
        screen.Backend.Input.Release(0);
        // Two seconds of rest after the release, in which the hand must not come back.
        screen.Host.Step(120);
        Assert.False(hints.hand.IsShowing);
    }

    [Fact]
    public void The_button_glows_after_a_quiet_while_and_a_move_puts_it_out()
    {
        using var screen = new PlayScreen(category: 0, level: 2);
        HintController hints = screen.Hints;
        // Stops one second short of the limit; the two seconds that follow pass it by one. A
        // change to IDLE_SECONDS carries over by itself.
        screen.Host.Step((int)((HintController.IDLE_SECONDS - 1f) * 60));
        Assert.False(hints.IsGlowing);
        screen.Host.Step(2 * 60);
        Assert.True(hints.IsGlowing);

        screen.Drop(screen.Character(0), screen.Left[0]);
        Assert.False(hints.IsGlowing);
    }

    [Fact]
    public void Three_full_boards_that_do_not_balance_get_gentle_feedback_and_make_the_button_glow()
    {
        using var screen = new PlayScreen();
        // All three go on the left, 10 against an empty right side, so the board is full without
        // being balanced.
        screen.Play(new Puzzle(0, [1], [1], new List<float> { 2f, 3f, 5f }));
        ScaleLevelManager manager = screen.Manager;
        UnbalancedBoardFeedback feedback = screen.Host.Scenes.Current!.Find("GameController")!.GetComponent<UnbalancedBoardFeedback>()!;
        Node two = screen.CharacterWeighing(2f), three = screen.CharacterWeighing(3f), five = screen.CharacterWeighing(5f);
        screen.Drop(two, screen.Left[0]);
        screen.Drop(three, screen.Left[0]);
        for (int attempt = 1; attempt <= HintController.FULL_BOARDS_BEFORE_GLOW; attempt++)
        {
            // Checked at the start of each round, so a glow that comes before the last full board
            // fails here.
            Assert.False(screen.Hints.IsGlowing);
            screen.Drop(five, screen.Left[0]);
            screen.Host.Step(2);
            Assert.Equal(attempt, feedback.TimesThisPuzzle);
            Assert.Equal(3, screen.Scale.GetNumPlacedWeights());
            Node heavier = manager.leftExprTEX!.Node;
            screen.Host.Step(10);
            Assert.True(heavier.LocalScale.X > 1.05f, "the heavier side's expression does not swell");
            // Taking the 5 off again makes the board incomplete, so the next drop counts as a new
            // full board.
            screen.Drag(five, Vector2.Zero);
            screen.Host.Step(30);
        }
        Assert.True(screen.Hints.IsGlowing);
        Assert.False(manager.puzzleCompleted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_or_a_key_during_the_success_sequence_jumps_to_its_end(bool tap)
    {
        using var screen = new PlayScreen();
        var first = new Puzzle(0, [1], [1], new List<float> { 4f, 4f }) { numMovesGoal = 2 };
        // The second puzzle is there to show that the skip ends the sequence without going on: the
        // puzzle number must still be 0 at the end.
        screen.Play(first, new Puzzle(0, [1], [1], new List<float> { 3f, 3f }) { numMovesGoal = 2 });
        ScaleLevelManager manager = screen.Manager;
        screen.Drop(screen.Character(0), screen.Left[0]);
        screen.Drop(screen.Character(1), screen.Right[0]);
        screen.StepUntil(() => manager.puzzleCompleted);
        // Ten steps lead into the sequence but not to its end, as the inactive button confirms.
        screen.Host.Step(10);
        Assert.False(manager.nextButton!.Node.Active);
        if (tap)
        {
            screen.Backend.Input.Press(0, new Vector2(300f, 300f));
            screen.Host.Step();
            screen.Backend.Input.Release(0);
        }
        else
        {
            screen.Backend.Input.PressKey(Key.Space);
        }
        screen.Host.Step(2);

        Assert.True(manager.nextButton.Node.Active);
        Assert.False(manager.IsSuccessSequenceRunning);
        Assert.Equal(3, manager.numStars);
        // The skip has to leave the same picture as waiting would, with the stars at full size and
        // not caught halfway.
        Assert.All(manager.puzzleInfo!.stars, star => Assert.Equal(Vector2.One, star.LocalScale));
        Assert.Equal(0, manager.currentPuzzleNumber);
    }
}
