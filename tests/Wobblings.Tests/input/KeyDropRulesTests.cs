using System.Numerics;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI.Focus;
using Wobblings.Play;
using Wobblings.Tests.Play;
using Wobblings.Tools;

namespace Wobblings.Tests.Input;

/// <summary>
/// A drop by keys follows the same rules as a drop by a finger: the same creature carried to the same seat ends
/// in the same place with the same moves counted, on an empty stack, a full one, an electrified seat and the start
/// row. Escape while holding, or Enter on the seat it came from, puts the creature back without a move; a dragged
/// creature makes its seat glow.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class KeyDropRulesTests
{
    // Seats: a stack and an electrified seat on the left, a stack on the right that three creatures fill.
    private static Puzzle Board() => new(0, [1, -2], [1], [1f, 1f, 1f, 2f, 3f]);

    private const int LOOSE = 3;

    // The creature on top of the full stack.
    private const int TOP = -1;

    public enum Seat
    {
        StartRow,
        LeftStack,
        Electrified,
        FullStack,
    }

    [Theory]
    [InlineData(LOOSE, Seat.LeftStack)]
    [InlineData(LOOSE, Seat.FullStack)]
    [InlineData(LOOSE, Seat.Electrified)]
    [InlineData(LOOSE, Seat.StartRow)]
    [InlineData(TOP, Seat.StartRow)]
    [InlineData(TOP, Seat.LeftStack)]
    [InlineData(TOP, Seat.Electrified)]
    public void A_drop_by_keys_ends_as_the_same_drop_by_a_finger(int creature, Seat seat)
    {
        string byFinger = Outcome(creature, seat, byKeys: false);
        string byKeys = Outcome(creature, seat, byKeys: true);

        Assert.Equal(byFinger, byKeys);
    }

    // Enter on the seat the creature came from is putting it back too.
    [Theory]
    [InlineData(NavigationCommand.Cancel)]
    [InlineData(NavigationCommand.Activate)]
    public void Escape_while_holding_puts_the_creature_back_where_it_was_without_a_move(NavigationCommand letGo)
    {
        using var screen = Staged();
        KeyboardPlacement placement = screen.Manager.Node.GetComponent<KeyboardPlacement>()!;
        var keys = new KeyPlayer(screen.Host, screen.Backend.Input, gamepad: false);
        Node top = TopOfTheFullStack(screen);
        Vector3 before = top.Position;
        int moves = screen.Manager.numMoves;

        Play(screen, keys.FocusOn(target => target.Node == top));
        Play(screen, keys.Press(NavigationCommand.Activate));
        Assert.Same(top, placement.Held);
        Assert.True(top.Position.Y > before.Y, "a grabbed creature is lifted");
        Play(screen, keys.Press(NavigationCommand.Left));
        if (letGo == NavigationCommand.Activate)
        {
            Play(screen, keys.Press(NavigationCommand.Right));
            Assert.Same(screen.Right[0], placement.TargetSeat);
        }
        Play(screen, keys.Press(letGo));
        screen.Host.Step(30);

        Assert.Null(placement.Held);
        Assert.Null(FocusNavigator.Of(screen.Host)!.Capture);
        Assert.Equal(before.X, top.Position.X, 3);
        Assert.Equal(before.Y, top.Position.Y, 3);
        Assert.True(((FlexibleVerticalWeightPlaceHolder)screen.Right[0]).Holds(top));
        Assert.Equal(moves, screen.Manager.numMoves);
    }

    [Fact]
    public void A_creature_dragged_by_a_finger_makes_the_seat_it_would_land_on_glow()
    {
        using var screen = Staged();
        SeatHighlight highlight = screen.Host.Scenes.Current!.Root.GetComponentInChildren<SeatHighlight>()!;
        Node loose = screen.Manager.weights[LOOSE];
        Vector3 from = loose.Position;
        screen.Backend.Input.Press(0, screen.ScreenOf(new Vector2(from.X, from.Y)));
        screen.Host.Step();
        Assert.DoesNotContain(highlight.Targets(), target => target.Seat != null);

        screen.Backend.Input.Move(0, screen.ScreenOf(screen.OverSlot(screen.Left[0], 0)));
        screen.Host.Step(2);
        Assert.Equal((loose, (PlaceHolder?)screen.Left[0]), Assert.Single(highlight.Targets()));

        screen.Backend.Input.Release(0);
        screen.Host.Step(2);
        Assert.Empty(highlight.Targets());
    }

    // Where every creature is once the board has settled, and the moves counted.
    private static string Outcome(int creature, Seat seat, bool byKeys)
    {
        using var screen = Staged();
        Node moved = creature == TOP ? TopOfTheFullStack(screen) : screen.Manager.weights[creature];
        WeightPlaceHolder? target = seat switch
        {
            Seat.LeftStack => screen.Left[0],
            Seat.Electrified => screen.Left[1],
            Seat.FullStack => screen.Right[0],
            _ => null,
        };
        if (byKeys)
        {
            var keys = new KeyPlayer(screen.Host, screen.Backend.Input, gamepad: false);
            KeyboardPlacement placement = screen.Manager.Node.GetComponent<KeyboardPlacement>()!;
            Play(screen, keys.Carry(placement, moved, target));
            Assert.Null(placement.Held);
        }
        else
        {
            screen.Drag(moved, target == null ? Flat(moved.GetComponent<PlaceableObject>()!.startPos) : screen.OverSlot(target, target.GetNumWeights()));
        }
        screen.Host.Step(120);
        IEnumerable<string> places = screen.Manager.weights.Select(w => w.GetComponent<PlaceableObject>()!.currentPlaceHolder switch
        {
            null => "row",
            PlaceHolder holder when holder == screen.Left[0] => "left",
            PlaceHolder holder when holder == screen.Left[1] => "electrified",
            _ => "right",
        });
        return $"{string.Join(' ', places)}; {screen.Manager.numMoves} moves";
    }

    // The right stack is full: the first three creatures were put there by a finger.
    private static PlayScreen Staged()
    {
        var screen = new PlayScreen();
        // The puzzle's creatures register with the navigator as they are made.
        FocusNavigator.Install(screen.Host);
        screen.Play(Board());
        for (int i = 0; i < 3; i++)
        {
            screen.Drop(screen.Manager.weights[i], screen.Right[0]);
        }
        screen.Host.Step(10);
        Assert.Equal(3, screen.Right[0].GetNumWeights());
        return screen;
    }

    private static Node TopOfTheFullStack(PlayScreen screen) => ((FlexibleVerticalWeightPlaceHolder)screen.Right[0]).GetTopWeight()!;

    private static void Play(PlayScreen screen, IEnumerable<bool> steps)
    {
        foreach (bool _ in steps)
        {
            screen.Host.Step();
        }
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
