/*
 * Drives the level screen with scripted fingers and checks the rules of play from the first drag
 * to the saved score. One test plays a catalogue level through to the result screen; the others
 * use small puzzles made for a single rule: tilt and timing, full stacks, electrified seats,
 * robots and two fingers at once. Actions go through PlayScreen, which also steps the host, so
 * results that take time are awaited with StepUntil or a fixed number of steps before they are
 * checked.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Players;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;
using Wobblings.Play;

namespace Wobblings.Tests.Play;

[Collection(GameStateCollection.Name)]
public sealed class GameViewTests
{
    private const string Times = "\u00D7";

    [Fact]
    public void A_catalogue_level_solved_by_drags_scores_saves_and_opens_the_result_screen()
    {
        using var screen = new PlayScreen(category: 0, level: 0);
        ScaleLevelManager manager = screen.Manager;
        Assert.Equal(3, manager.totalPuzzles);
        for (int puzzle = 0; puzzle < 3; puzzle++)
        {
            Assert.Equal(puzzle, manager.currentPuzzleNumber);
            Assert.Equal(0, manager.numMoves);
            // One signed number per weight, in the order of the row: the sign picks the side and
            // the size is the distance, which SeatAt turns into a seat.
            List<float> placement = SolverPlacement.Find(manager.currentPuzzle!);
            List<Node> row = manager.weights.ToList();
            for (int i = 0; i < row.Count; i++)
            {
                // Checked before each drop, so a puzzle that counts as solved before its last
                // character is seated fails here.
                Assert.False(manager.puzzleCompleted);
                WeightPlaceHolder seat = screen.SeatAt(placement[i]);
                screen.Drop(row[i], seat);
                Assert.Same(seat, row[i].GetComponent<PlaceableObject>()!.currentPlaceHolder);
            }
            screen.StepUntil(() => manager.puzzleCompleted);
            Assert.Equal(0, screen.Scale.scaleState);
            // One drop per character means one move each, which is also the count the star rule is
            // given on the next line.
            Assert.Equal(row.Count, manager.numMoves);
            Assert.Equal(GameRules.StarsFor(row.Count, manager.currentPuzzle!.numMovesGoal), manager.numStars);
            if (puzzle < 2)
            {
                // Nothing is recorded for the level until its third puzzle is solved, so leaving
                // halfway must not leave a record.
                Assert.Null(GameData.CurrentLevelPersistable());
            }
            // The button becomes active some time after the puzzle is solved, so the click has to
            // wait for it.
            screen.StepUntil(() => manager.nextButton!.Node.Active);
            manager.nextButton!.Click();
            screen.Host.Step();
        }
        LevelPersistable record = GameData.CurrentLevelPersistable()!;
        Assert.Equal(manager.totalStars, record.lastStars);
        Assert.Equal(manager.totalStars, record.bestStars);
        // Reads the stored data again, so that the next check is about what was saved and not
        // about the object still in memory.
        GameData.Load();
        Assert.Equal(manager.totalStars, GameData.CurrentLevelPersistable()!.bestStars);
        Assert.Equal(SceneNames.RESULT, screen.Host.Scenes.CurrentName);
        Assert.False(Wobblings.Progress.ResultManager.resultPresented);
        Assert.Equal([SceneNames.RESULT], SceneStackTail());
    }

    [Fact]
    public void The_board_tilts_the_expressions_follow_and_the_success_sequence_keeps_its_timeline()
    {
        using var screen = new PlayScreen();
        // The solution is 3 at distance 2 against 6 at distance 1, both 6. Two moves are the goal,
        // so two drops earn three stars.
        screen.Play(new Puzzle(0, [1, 2], [1], [3f, 6f]) { numMovesGoal = 2 });
        ScaleLevelManager manager = screen.Manager;
        Assert.Equal("0", manager.leftExprTEX!.Markup);
        Assert.Equal("=", manager.opText!.Text);

        screen.Drop(screen.CharacterWeighing(3f), screen.Left[1]);
        // A negative state means the left side is heavier, here 6 against 0, and the operator
        // between the expressions turns to match.
        Assert.Equal(-1, screen.Scale.scaleState);
        Assert.Equal($"{{2 {Times} 3}}__{{\\rbrace}}\n\\size[0.9]6", manager.leftExprTEX.Markup);
        Assert.Equal(">", manager.opText.Text);
        // The board swings over time, so it gets 30 steps to come to rest at its largest angle.
        screen.Host.Step(30);
        Assert.Equal(GameViewScene.MAX_ANGLE, ((TeeterScale)screen.Scale).board!.LocalRotation, 2);

        screen.Drop(screen.CharacterWeighing(6f), screen.Right[0]);
        screen.StepUntil(() => manager.puzzleCompleted);
        float solvedAt = screen.Now;
        Assert.Equal(0, screen.Scale.scaleState);
        Assert.Equal(3, manager.numStars);
        Assert.Equal(2, manager.numMoves);
        // Solving locks the board: no character can be dragged while the success sequence runs.
        Assert.All(manager.weights, w => Assert.False(w.GetComponent<DragToMove>()!.Enabled));

        float? starAt = null, nextAt = null;
        // The condition runs after steps as a probe: each ??= keeps the first moment at which its
        // sign was seen, and the wait ends with the button. The first star must come 2.2 seconds
        // after solving and the button 3.5 seconds after, within 0.05 either way.
        screen.StepUntil(() =>
        {
            starAt ??= manager.puzzleInfo!.stars[0].LocalScale.X > 0f ? screen.Now : null;
            nextAt ??= manager.nextButton!.Node.Active ? screen.Now : null;
            return nextAt != null;
        });
        Assert.InRange(starAt!.Value - solvedAt, 2.2f - 0.05f, 2.2f + 0.05f);
        Assert.InRange(nextAt!.Value - solvedAt, 3.5f - 0.05f, 3.5f + 0.05f);
        // By the time the button shows, the last star must have reached its full size.
        Assert.Equal(new Vector2(1f), manager.puzzleInfo!.stars[2].LocalScale);
        // The player's tally is kept by the character's number, one for the 3 and one for the 6.
        Assert.Equal(1, GameData.CurrentPlayer().NumBalancedCharacters(3));
        Assert.Equal(1, GameData.CurrentPlayer().NumBalancedCharacters(6));
    }

    [Fact]
    public void A_full_stack_refuses_one_more_character_from_the_start_row()
    {
        using var screen = new PlayScreen();
        // There must be more characters than STACK_CAPACITY, since the one at that index is the
        // extra; raising the capacity to six or more needs a longer list here.
        screen.Play(new Puzzle(0, [1], [1], [1f, 1f, 1f, 1f, 1f, 5f]));
        for (int i = 0; i < GameViewScene.STACK_CAPACITY; i++)
        {
            screen.Drop(screen.Character(i), screen.Left[0]);
        }
        Node extra = screen.Character(GameViewScene.STACK_CAPACITY);
        Vector3 start = extra.GetComponent<PlaceableObject>()!.startPos;
        // Aims at the topmost slot, which is taken, so the drop is over the stack and is refused
        // for want of room rather than for a miss.
        screen.Drag(extra, screen.OverSlot(screen.Left[0], GameViewScene.STACK_CAPACITY - 1));
        screen.Host.Step(20);
        Assert.Equal(GameViewScene.STACK_CAPACITY, screen.Left[0].GetNumWeights());
        // A refused drop does not count as a move.
        Assert.Equal(GameViewScene.STACK_CAPACITY, screen.Level.Moves);
        Assert.Null(extra.GetComponent<PlaceableObject>()!.currentPlaceHolder);
        Assert.Equal(start.X, extra.Position.X, 3);
        Assert.Equal(start.Y, extra.Position.Y, 3);
    }

    [Fact]
    public void An_electrified_seat_sends_a_character_back_after_one_second()
    {
        using var screen = new PlayScreen();
        screen.Play(new Puzzle(0, [1, -2], [1], [2f, 2f]));
        WeightPlaceHolder electrified = screen.Left.Single(seat => seat is ElectricPlaceholder);
        Node character = screen.Character(0);
        Vector3 start = character.GetComponent<PlaceableObject>()!.startPos;
        screen.Drop(character, electrified);
        float droppedAt = screen.Now;
        // For the second it stays there the character hangs on the electrified seat, yet it counts
        // as no move and leaves the scale level.
        Assert.Same(electrified.Node, character.Parent);
        Assert.Equal(0, screen.Level.Moves);
        Assert.Equal(0, screen.Scale.scaleState);
        screen.StepUntil(() => character.GetComponent<PlaceableObject>()!.currentPlaceHolder == null);
        Assert.InRange(screen.Now - droppedAt, 0.95f, 1.05f);
        screen.Host.Step(20);
        Assert.Equal(start.X, character.Position.X, 3);
        Assert.Equal(start.Y, character.Position.Y, 3);
        Assert.Equal(0, screen.Level.Moves);
    }

    [Fact]
    public void A_robot_is_fed_by_the_characters_standing_on_it()
    {
        using var screen = new PlayScreen(category: 4, level: 0);
        // Kept in a variable so that the robot can be found by identity and its inputs read while
        // characters are stacked on it.
        var square = new SquareFunctionWeight();
        screen.Play(new Puzzle(0, [1f], [1f], [square, new RegularWeight(3f), new RegularWeight(9f)]));
        var stack = (FlexibleVerticalWeightPlaceHolder)screen.Left[0];
        Node robot = screen.Level.Characters.First(w => w.GetComponent<IPlayFigure>()!.GetWeight() == square);
        screen.Drop(robot, stack);
        Assert.Equal(0, square.WeightsCount());
        // A robot with nothing on it adds 0 to its stack.
        Assert.Equal(0f, stack.GetWeight().GetFloat());
        screen.Drop(screen.CharacterWeighing(3f), stack);
        Assert.Equal([3f], square.GetWeights().Select(n => n.GetFloat()));
        // The stack weighs 3 squared, not 3 squared plus 3: a character standing on the robot is
        // its input and is not added again.
        Assert.Equal(9f, stack.GetWeight().GetFloat());
        Assert.Same(screen.CharacterWeighing(3f), stack.GetTopWeight());
        Assert.Equal(-1, screen.Scale.scaleState);
        // Placing on the other side must leave the robot's input alone. Then 9 stands against 9
        // and the puzzle is solved.
        screen.Drop(screen.CharacterWeighing(9f), screen.Right[0]);
        Assert.Equal(1, screen.Right[0].GetNumWeights());
        Assert.Equal(2, screen.Left[0].GetNumWeights());
        Assert.Equal(9f, stack.GetWeight().GetFloat());
        screen.StepUntil(() => screen.Level.Solved);
    }

    [Fact]
    public void Two_fingers_drag_two_characters_at_once()
    {
        using var screen = new PlayScreen();
        screen.Play(new Puzzle(0, [1], [1], [5f, 5f]));
        Node first = screen.Character(0), second = screen.Character(1);
        Vector2 a = Flat(first.Position), b = Flat(second.Position);
        Vector2 left = screen.OverSlot(screen.Left[0], 0), right = screen.OverSlot(screen.Right[0], 0);
        // Both fingers go down before the same step, and their moves are interleaved below, so the
        // two drags truly overlap.
        screen.Backend.Input.Press(0, screen.ScreenOf(a));
        screen.Backend.Input.Press(1, screen.ScreenOf(b));
        screen.Host.Step();
        for (int i = 1; i <= 4; i++)
        {
            screen.Backend.Input.Move(0, screen.ScreenOf(Vector2.Lerp(a, left, i / 4f)));
            screen.Backend.Input.Move(1, screen.ScreenOf(Vector2.Lerp(b, right, i / 4f)));
            screen.Host.Step();
        }
        // Each character answers to the finger that took it, by the finger's number.
        Assert.Same(first, first.GetComponent<DragToMove>()!.GetDraggedObjectWithId(0));
        Assert.Same(second, second.GetComponent<DragToMove>()!.GetDraggedObjectWithId(1));
        // Lifting one finger must seat its own character and leave the other in the air, hence the
        // counts of 1 and 0 before the second release.
        screen.Backend.Input.Release(1);
        screen.Host.Step();
        Assert.Equal(1, screen.Right[0].GetNumWeights());
        Assert.Equal(0, screen.Left[0].GetNumWeights());
        screen.Backend.Input.Release(0);
        screen.Host.Step();
        Assert.Equal(1, screen.Left[0].GetNumWeights());
        Assert.Equal(2, screen.Level.Moves);
        screen.StepUntil(() => screen.Level.Solved);
    }

    private static List<string> SceneStackTail() => Engine.Navigation.SceneHierarchyManager.Scenes.TakeLast(1).ToList();

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
