using System.Numerics;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI.Focus;
using Wobblings.Play;

namespace Wobblings.Tools;

/// <summary>
/// Plays by keys alone or by gamepad buttons alone, for the tests and the monkey. Each step sets the next frame's
/// key or button and yields once per frame; the screen is read only to choose the next key, as a child looks at it.
/// </summary>
public sealed class KeyPlayer(GameHost host, HeadlessInput input, bool gamepad)
{
    private Puzzle? _plannedPuzzle;
    private List<PlacementStep>? _plan;

    public bool Gamepad => gamepad;

    public FocusNavigator Navigator => FocusNavigator.Of(host) ?? throw new InvalidOperationException("The game has no focus navigator.");

    /// <summary>One command as its key (Tab, arrows, Enter, Escape) or its button (D-pad, south, east), for one frame.</summary>
    public IEnumerable<bool> Press(NavigationCommand command)
    {
        if (gamepad)
        {
            input.PressButton(command switch
            {
                NavigationCommand.Up => GamepadButton.DPadUp,
                NavigationCommand.Down => GamepadButton.DPadDown,
                NavigationCommand.Left or NavigationCommand.Previous => GamepadButton.DPadLeft,
                NavigationCommand.Right or NavigationCommand.Next => GamepadButton.DPadRight,
                NavigationCommand.Activate => GamepadButton.South,
                _ => GamepadButton.East,
            });
            yield return true;
            yield break;
        }
        if (command == NavigationCommand.Previous)
        {
            input.HoldKey(Key.LeftShift);
        }
        input.PressKey(command switch
        {
            NavigationCommand.Up => Key.Up,
            NavigationCommand.Down => Key.Down,
            NavigationCommand.Left => Key.Left,
            NavigationCommand.Right => Key.Right,
            NavigationCommand.Next or NavigationCommand.Previous => Key.Tab,
            NavigationCommand.Activate => Key.Enter,
            _ => Key.Escape,
        });
        yield return true;
        input.ReleaseKey(Key.LeftShift);
    }

    /// <summary>
    /// Moves the focus until it rests on a target the test wants, with the ring showing: Tab after Tab on the
    /// keyboard, the D-pad towards the target on the gamepad. Gives up after <paramref name="limit"/> presses.
    /// </summary>
    public IEnumerable<bool> FocusOn(Func<IFocusTarget, bool> wanted, int limit = 60)
    {
        for (int i = 0; i < limit; i++)
        {
            FocusNavigator navigator = Navigator;
            if (navigator.RingVisible && navigator.Focused is { } focused && wanted(focused))
            {
                yield break;
            }
            foreach (bool step in Press(NextStepTowards(navigator, wanted, i)))
            {
                yield return step;
            }
        }
    }

    /// <summary>True when the focus rests on the target, with the ring showing.</summary>
    public bool IsOn(Func<IFocusTarget, bool> wanted) => Navigator is { RingVisible: true, Focused: { } focused } && wanted(focused);

    /// <summary>
    /// The next move of the puzzle's balancing plan (<see cref="BalancingPlacement.Plan"/>), by keys or buttons: a
    /// held creature goes to its seat; else the first creature of the plan not yet on its seat is carried there, or
    /// first back to the start row when it stands on another seat. Yields nothing while there is nothing to do.
    /// </summary>
    public IEnumerable<bool> CorrectMove(LevelScreenView level, KeyboardPlacement placement)
    {
        if (level.Puzzle is not { } puzzle)
        {
            return [];
        }
        if (!ReferenceEquals(puzzle, _plannedPuzzle))
        {
            _plannedPuzzle = puzzle;
            _plan = BalancingPlacement.Plan(puzzle);
        }
        IReadOnlyList<Node> creatures = level.Characters;
        if (_plan == null || _plan.Any(step => step.Weight < 0 || step.Weight >= creatures.Count))
        {
            return [];
        }
        WeightPlaceHolder? SeatOf(Node creature)
        {
            int weight = Enumerable.Range(0, creatures.Count).First(i => creatures[i] == creature);
            return BalancingPlacement.SeatFor(level, _plan.First(step => step.Weight == weight).Position);
        }
        if (placement.Held is { } held && creatures.Contains(held))
        {
            return Carry(placement, held, SeatOf(held));
        }
        foreach (PlacementStep step in _plan)
        {
            Node creature = creatures[step.Weight];
            WeightPlaceHolder? seat = SeatOf(creature);
            PlaceHolder? now = creature.GetComponent<PlaceableObject>()?.currentPlaceHolder;
            if (now == seat)
            {
                continue;
            }
            return placement.CanGrab(creature) ? Carry(placement, creature, now == null ? seat : null) : [];
        }
        return [];
    }

    /// <summary>Grabs the creature (unless it is held already) and drops it on the seat (null: the start row), by keys or buttons.</summary>
    public IEnumerable<bool> Carry(KeyboardPlacement placement, Node creature, WeightPlaceHolder? seat)
    {
        if (placement.Held != creature)
        {
            // Behind a dialog the creature cannot be reached until the dialog is closed.
            if (!Navigator.Targets().Any(target => target.Node == creature))
            {
                yield break;
            }
            foreach (bool step in FocusOn(target => target.Node == creature))
            {
                yield return step;
            }
            if (!IsOn(target => target.Node == creature))
            {
                yield break;
            }
            foreach (bool step in Press(NavigationCommand.Activate))
            {
                yield return step;
            }
            // A tutorial that opened in the meantime took the press.
            if (placement.Held != creature)
            {
                yield break;
            }
        }
        for (int i = 0; i < 30 && placement.Held == creature && placement.TargetSeat != seat; i++)
        {
            NavigationCommand toward = seat == null ? NavigationCommand.Down
                : placement.TargetSeat == null ? NavigationCommand.Up
                : seat.Node.Position.X < placement.TargetSeat.Node.Position.X ? NavigationCommand.Left : NavigationCommand.Right;
            foreach (bool step in Press(toward))
            {
                yield return step;
            }
        }
        if (placement.Held == creature && placement.TargetSeat == seat)
        {
            foreach (bool step in Press(NavigationCommand.Activate))
            {
                yield return step;
            }
        }
    }

    private NavigationCommand NextStepTowards(FocusNavigator navigator, Func<IFocusTarget, bool> wanted, int attempt)
    {
        if (!gamepad)
        {
            return NavigationCommand.Next;
        }
        if (!navigator.RingVisible || navigator.Focused is not { } focused
            || navigator.Targets().FirstOrDefault(wanted) is not { } target)
        {
            return NavigationCommand.Down;
        }
        Vector2 from = Centre(focused.ScreenRect), to = Centre(target.ScreenRect);
        Vector2 way = to - from;
        // Every fifth press goes along the other axis, so a row that hides its neighbour does not stop the walk.
        bool sideways = MathF.Abs(way.X) >= MathF.Abs(way.Y);
        if (attempt % 5 == 4)
        {
            sideways = !sideways;
        }
        return sideways
            ? way.X < 0f ? NavigationCommand.Left : NavigationCommand.Right
            : way.Y < 0f ? NavigationCommand.Up : NavigationCommand.Down;
    }

    private static Vector2 Centre(Rect rect) => new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
}
