using System.Numerics;
using Wobblings.Engine.Input;
using Wobblings.Engine.Physics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;

namespace Wobblings.Play;

/// <summary>
/// Knows where a character belongs: its start-row place and its current seat. While it is dragged it tells the
/// seat under it that it hovers there; on release it hands itself to that seat or slides back to the start row.
/// </summary>
public sealed class PlaceableObject : Component
{
    public const float RETURN_DURATION = 0.2f;

    public float overlapRadius = 0.3f;
    public bool removeWhenReturnedToStart;
    public Vector3 startPos;
    public bool startPosHasBeenSet;
    public Vector3 lastLocalPos;
    public PlaceHolder? currentPlaceHolder;
    public float scaleWhileNotInBaseArea = 1f;

    private Node? _startParent;
    private Tween? _returnSlide;

    protected override void OnEnable()
    {
        if (!startPosHasBeenSet)
        {
            startPos = Node.Position;
            startPosHasBeenSet = true;
            _startParent = Node.Parent;
        }
        lastLocalPos = Node.LocalPosition;
    }

    public Vector3 GetStartPos() => startPos;

    public void SetStartPos(Vector3 position)
    {
        if (!startPosHasBeenSet)
        {
            startPos = position;
        }
    }

    protected override void Update()
    {
        foreach (Touch touch in Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    InputMovedToPosition(touch.FingerId, touch.Position);
                    break;
                case TouchPhase.Ended:
                    InputEnded(touch.FingerId);
                    break;
            }
        }
    }

    public void InputMovedToPosition(int inputId, Vector2 screenPosition)
    {
        if (!IsDraggedBy(inputId))
        {
            return;
        }
        SeatUnder()?.ObjectOverlaps(Node);
    }

    public void InputEnded(int inputId)
    {
        if (!IsDraggedBy(inputId))
        {
            return;
        }
        DropOn(SeatUnder());
    }

    /// <summary>
    /// The one drop rule, for a finger or any other way of putting a character down: the seat takes it, or it goes
    /// back to the stack it came from (a full stack refused it), or to the start row (no seat). A character taken by
    /// another seat leaves its old one first, so it never weighs on two seats.
    /// </summary>
    public void DropOn(PlaceHolder? seat)
    {
        _returnSlide?.Kill();
        if (seat == null)
        {
            ReturnToStartPos();
            return;
        }
        if (currentPlaceHolder is { } old && old != seat && seat.CanTake(Node))
        {
            LeaveSeat();
        }
        Node? given = seat.PlaceObject(Node);
        if (given == Node)
        {
            if (currentPlaceHolder is not { } back || back.PlaceObject(Node) != null)
            {
                ReturnToStartPos();
            }
            return;
        }
        if (given != null)
        {
            if (currentPlaceHolder is { } current)
            {
                current.PlaceObject(given);
                if (given.GetComponent<PlaceableObject>() is { } givenPlaceable)
                {
                    givenPlaceable.currentPlaceHolder = current;
                }
            }
            else
            {
                given.GetComponent<PlaceableObject>()?.ReturnToStartPos();
            }
        }
        currentPlaceHolder = seat;
    }

    /// <summary>
    /// The seat under the character: among the seats whose area its circle overlaps, the one with the slot centre
    /// nearest to it (neighbouring seats' areas meet, so the first one found is not always the one meant).
    /// </summary>
    public PlaceHolder? SeatUnder()
    {
        Vector2 position = new(Node.Position.X, Node.Position.Y);
        PlaceHolder? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (Collider2D collider in Host.Physics.OverlapCircleAll(position, overlapRadius))
        {
            if (collider.Node == Node || collider.Node.GetComponent<PlaceHolder>() is not { } seat)
            {
                continue;
            }
            float distance = Vector2.DistanceSquared(seat.SlotCentreNear(position), position);
            if (distance < nearestDistance)
            {
                (nearest, nearestDistance) = (seat, distance);
            }
        }
        return nearest;
    }

    /// <summary>A lift: a character still sliding back to the start row stops where the finger took it.</summary>
    public void Lifted() => _returnSlide?.Kill();

    /// <summary>
    /// A drag that ended without a drop (the touch vanished, or the puzzle was solved under the finger): a character
    /// still standing in its stack goes back to its place there, any other goes back to the start row.
    /// </summary>
    public void DragCancelled()
    {
        if (currentPlaceHolder is FlexibleVerticalWeightPlaceHolder stack && stack.Holds(Node))
        {
            stack.ReturnToPlace(Node);
            return;
        }
        ReturnToStartPos();
    }

    public void ReturnToStartPos()
    {
        LeaveSeat();
        // Back under the start row, so the row carries it along when the window changes.
        Vector3 target = startPos;
        TweenSpace space = TweenSpace.World;
        if (_startParent is { IsDestroyed: false } row && row != Node.Parent)
        {
            Node.SetParent(row, keepWorldTransform: true);
        }
        if (_startParent is { IsDestroyed: false } parent && parent == Node.Parent)
        {
            target = new Vector3(parent.WorldToLocal(new Vector2(startPos.X, startPos.Y)), startPos.Z - parent.Position.Z);
            space = TweenSpace.Local;
        }
        _returnSlide?.Kill();
        _returnSlide = Node.MoveTo(target, RETURN_DURATION, Ease.Linear, space).OnComplete(ObjectReturnedToStart);
        lastLocalPos = Node.LocalPosition;
        if (GetComponent<IPlayFigure>() is not { } figure)
        {
            return;
        }
        if (figure.IsRobot)
        {
            figure.StopRockets();
            figure.StopFloating();
            figure.SetEyesDirection(EyesDirection.Normal);
        }
        else
        {
            figure.SetWaiting();
            figure.StopFlapping();
            figure.GripFeet(false);
        }
    }

    private void LeaveSeat()
    {
        if (currentPlaceHolder is { } seat)
        {
            currentPlaceHolder = null;
            seat.RemoveObject(Node);
        }
    }

    public void ObjectReturnedToStart()
    {
        if (removeWhenReturnedToStart)
        {
            Node.Destroy();
        }
    }

    private bool IsDraggedBy(int inputId) => GetComponent<DragToMove>()?.GetDraggedObjectWithId(inputId) == Node;
}
