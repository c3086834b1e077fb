using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;

namespace Wobblings.Play;

/// <summary>
/// The game screen without a pointer, in two steps. The focus rests on a creature in the start row or on top of a
/// stack; activating it grabs it (it lifts in place as when dragged, and no seat loses it yet). The arrows, the
/// D-pad or the stick then move a target over the seats of both arms, left to right, and down to the start row;
/// activating drops the creature there through the same drop rule as a finger (<see cref="PlaceableObject.DropOn"/>),
/// so full stacks refuse, electrified seats send back and moves count. Cancel (Escape, B) puts it back without a move.
/// </summary>
public sealed class KeyboardPlacement : Component, INavigationCapture
{
    /// <summary>How far a grabbed creature rises: visibly lifted, well inside the distance that takes it off its stack.</summary>
    public const float LIFT_HEIGHT = 0.5f;

    /// <summary>The target that stands for the start row.</summary>
    public const int START_ROW = -1;

    public ScaleLevelManager level = null!;

    /// <summary>Where the focus goes on this screen when it has nowhere better: the next button, else a creature.</summary>
    public FocusScope focusScope = null!;

    private Vector3 _heldFrom;
    private bool _nextWasShown;
    private bool _refocusWhenPlayable = true;

    /// <summary>The creature grabbed by keys or gamepad, if any.</summary>
    public Node? Held { get; private set; }

    /// <summary>The targeted seat while a creature is held; null when the start row is the target.</summary>
    public WeightPlaceHolder? TargetSeat { get; private set; }

    /// <summary>The seats of both arms from left to right on the screen.</summary>
    public List<WeightPlaceHolder> SeatsLeftToRight()
    {
        if (level.scale is not { } scale)
        {
            return [];
        }
        return scale.leftPlaceHolders.Concat(scale.rightPlaceHolders)
            .Where(seat => !seat.IsDestroyed && seat.Node.ActiveInHierarchy)
            .OrderBy(seat => seat.Node.Position.X).ToList();
    }

    /// <summary>A creature can be grabbed while play goes on, when it stands in the start row or on top of its stack.</summary>
    public bool CanGrab(Node creature)
    {
        if (Held != null || InteractionManager.NO_INTERACTION || level.puzzleCompleted || creature.IsDestroyed
            || creature.GetComponent<DragToMove>() is not { IsActiveAndEnabled: true, IsDragged: false }
            || creature.GetComponent<PlaceableObject>() is not { } placeable)
        {
            return false;
        }
        return placeable.currentPlaceHolder switch
        {
            null => true,
            FlexibleVerticalWeightPlaceHolder stack => stack.GetNumWeights() > 0 && stack.weights!.Contains(creature) && stack.GetTopWeight() == creature,
            _ => false,
        };
    }

    public void Grab(Node creature)
    {
        if (!CanGrab(creature) || FocusNavigator.Of(Host) is not { } navigator)
        {
            return;
        }
        Held = creature;
        _heldFrom = creature.Position;
        creature.GetComponent<DragToMove>()!.Lift();
        creature.Position += new Vector3(0f, LIFT_HEIGHT, 0f);
        PlaceHolder? from = creature.GetComponent<PlaceableObject>()!.currentPlaceHolder;
        List<WeightPlaceHolder> seats = SeatsLeftToRight();
        TargetSeat = from as WeightPlaceHolder ?? seats.MinBy(seat => MathF.Abs(seat.Node.Position.X - creature.Position.X));
        navigator.Capture = this;
    }

    public void Handle(NavigationCommand command)
    {
        if (Held == null)
        {
            return;
        }
        List<WeightPlaceHolder> seats = SeatsLeftToRight();
        int index = TargetSeat == null ? START_ROW : seats.IndexOf(TargetSeat);
        switch (command)
        {
            case NavigationCommand.Left or NavigationCommand.Previous when index != START_ROW:
                TargetSeat = seats[Math.Max(0, index - 1)];
                break;
            case NavigationCommand.Right or NavigationCommand.Next when index != START_ROW:
                TargetSeat = seats[Math.Min(seats.Count - 1, index + 1)];
                break;
            case NavigationCommand.Up when index == START_ROW && seats.Count > 0:
                TargetSeat = seats.MinBy(seat => MathF.Abs(seat.Node.Position.X - Held.Position.X));
                break;
            case NavigationCommand.Down:
                TargetSeat = null;
                break;
            case NavigationCommand.Activate:
                Drop();
                break;
            case NavigationCommand.Cancel:
                PutBack();
                break;
        }
    }

    /// <summary>Where the held creature would stand on a seat: on top of the stack, or on the electrified seat.</summary>
    public static Vector2 LandingPoint(WeightPlaceHolder seat) => seat is FlexibleVerticalWeightPlaceHolder stack
        ? seat.Node.LocalToWorld(new Vector2(0f, stack.startLocalY + stack.GetNumWeights() * stack.weightHeight))
        : seat.Node.LocalToWorld(new Vector2(0f, 0.4f));

    protected override void Update()
    {
        if (Held != null && (Held.IsDestroyed || InteractionManager.NO_INTERACTION || level.puzzleCompleted))
        {
            PutBack();
        }
        if (level.weights.Count == 0)
        {
            return;
        }
        foreach (Node creature in level.weights)
        {
            if (creature.GetComponent<CreatureFocus>() == null)
            {
                creature.AddComponent(new CreatureFocus { placement = this });
            }
        }
        FollowTheLevel();
    }

    // A screen left with a creature in hand gives the keys back to the next one.
    protected override void OnDisable() => PutBack();

    // The focus starts on a creature of the start row and, once the puzzle is solved, moves on to the next button.
    private void FollowTheLevel()
    {
        bool nextShown = level.nextButton is { } next && next.Node.ActiveInHierarchy;
        CreatureFocus? first = FirstInStartRow();
        focusScope.First = nextShown ? level.nextButton : first;
        FocusNavigator? navigator = FocusNavigator.Of(Host);
        if (nextShown && !_nextWasShown && navigator is { RingVisible: true })
        {
            navigator.SetFocus(new ControlTarget(level.nextButton!));
        }
        // The level opens, or play goes on after a tutorial or the menu: the keys go on with the start row, once
        // it can be played.
        if (InteractionManager.NO_INTERACTION || navigator is { Trapped: true })
        {
            _refocusWhenPlayable = true;
        }
        else if (_refocusWhenPlayable && first != null)
        {
            _refocusWhenPlayable = false;
            if (navigator is { RingVisible: true, Focused: not CreatureFocus })
            {
                navigator.SetFocus(first);
            }
        }
        _nextWasShown = nextShown;
    }

    private CreatureFocus? FirstInStartRow() => level.weights
        .Where(creature => creature.GetComponent<PlaceableObject>() is { currentPlaceHolder: null } && CanGrab(creature))
        .OrderBy(creature => creature.Position.X)
        .Select(creature => creature.GetComponent<CreatureFocus>())
        .FirstOrDefault(focus => focus != null);

    private void Drop()
    {
        Node creature = Held!;
        PlaceableObject placeable = creature.GetComponent<PlaceableObject>()!;
        WeightPlaceHolder? seat = TargetSeat;
        if (seat == placeable.currentPlaceHolder)
        {
            PutBack();
            return;
        }
        if (seat != null)
        {
            Vector2 landing = LandingPoint(seat);
            creature.Position = new Vector3(landing, creature.Position.Z);
        }
        else
        {
            creature.Position = _heldFrom with { Z = creature.Position.Z };
        }
        LetGo();
        placeable.DropOn(seat);
        if (FocusNavigator.Of(Host) is { } navigator)
        {
            navigator.SetFocus(FirstInStartRow() ?? creature.GetComponent<CreatureFocus>() as IFocusTarget);
        }
    }

    private void PutBack()
    {
        if (Held is { IsDestroyed: false } creature)
        {
            creature.Position = _heldFrom with { Z = creature.Position.Z };
        }
        LetGo();
    }

    private void LetGo()
    {
        Held?.GetComponent<DragToMove>()?.LetGo();
        Held = null;
        TargetSeat = null;
        if (FocusNavigator.Of(Host) is { } navigator && navigator.Capture == this)
        {
            navigator.Capture = null;
        }
    }
}
