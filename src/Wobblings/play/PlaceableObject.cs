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

    protected override void OnEnable()
    {
        if (!startPosHasBeenSet)
        {
            startPos = Node.Position;
            startPosHasBeenSet = true;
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
    /// The one drop rule, for a finger or the keys: the seat takes the character, or gives it back to the seat it
    /// came from (a full stack refused it), or it goes back to the start row (no seat).
    /// </summary>
    public void DropOn(PlaceHolder? seat)
    {
        if (seat == null)
        {
            ReturnToStartPos();
            return;
        }
        Node? given = seat.PlaceObject(Node);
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
        if (given != Node)
        {
            currentPlaceHolder = seat;
        }
    }

    public void ReturnToStartPos()
    {
        Node.MoveTo(startPos, RETURN_DURATION, Ease.Linear, TweenSpace.World).OnComplete(ObjectReturnedToStart);
        lastLocalPos = Node.LocalPosition;
        if (currentPlaceHolder is { } seat)
        {
            currentPlaceHolder = null;
            seat.RemoveObject(Node);
        }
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

    public void ObjectReturnedToStart()
    {
        if (removeWhenReturnedToStart)
        {
            Node.Destroy();
        }
    }

    private bool IsDraggedBy(int inputId) => GetComponent<DragToMove>()?.GetDraggedObjectWithId(inputId) == Node;

    /// <summary>The seat a drop would go to now: one whose area the character's circle overlaps.</summary>
    public PlaceHolder? SeatUnder()
    {
        Vector3 position = Node.Position;
        foreach (Collider2D collider in Host.Physics.OverlapCircleAll(new Vector2(position.X, position.Y), overlapRadius))
        {
            if (collider.Node != Node && collider.Node.GetComponent<PlaceHolder>() is { } seat)
            {
                return seat;
            }
        }
        return null;
    }
}
