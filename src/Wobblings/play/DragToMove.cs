using System.Numerics;
using Wobblings.Engine.Input;
using Wobblings.Engine.Physics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>
/// Lifts the character under a finger (only when it is the nearest thing there), moves it with the finger and
/// brings it to the front. Runs after the character's <see cref="PlaceableObject"/> in each frame, so that a
/// release is placed before the finger is forgotten.
/// </summary>
public sealed class DragToMove : Component
{
    private const float DEPTH_STEP = 0.0001f;

    /// <summary>Depth of the most recently lifted character; shared by all, only ever decreasing.</summary>
    public static float commonZPos;

    public readonly Dictionary<int, Node> draggedObjects = new();

    public static float NextZPos()
    {
        commonZPos -= DEPTH_STEP;
        return commonZPos;
    }

    public Node? GetDraggedObjectWithId(int inputId) => draggedObjects.GetValueOrDefault(inputId);

    public bool IsDragged => draggedObjects.Count > 0;

    protected override void Update()
    {
        if (Input.TouchCount == 0)
        {
            CancelDrags();
            return;
        }
        foreach (Touch touch in Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    InputBeganAtPosition(touch.FingerId, touch.Position);
                    break;
                case TouchPhase.Moved:
                    InputMovedToPosition(touch.FingerId, touch.Position);
                    break;
                case TouchPhase.Ended:
                    InputEnded(touch.FingerId);
                    break;
            }
        }
    }

    public void InputBeganAtPosition(int inputId, Vector2 screenPosition)
    {
        // A character in one hand is not taken by a second finger.
        if (InteractionManager.NO_INTERACTION || IsDragged || Host.MainCamera is not { } camera)
        {
            return;
        }
        List<RaycastHit> hits = Host.Physics.RaycastAll(screenPosition, camera);
        if (hits.Count == 0 || !BelongsToThis(hits[0].Collider.Node))
        {
            return;
        }
        draggedObjects[inputId] = Node;
        Lift();
    }

    /// <summary>Lifts the character as a finger does: in front of every other, with its lift look and sound, on the moving layer.</summary>
    public void Lift()
    {
        GetComponent<PlaceableObject>()?.Lifted();
        Vector3 position = Node.Position;
        Node.Position = position with { Z = NextZPos() };
        IPlayFigure? figure = GetComponent<IPlayFigure>();
        if (figure is { IsRobot: false })
        {
            figure.Lift();
        }
        figure?.PlaySound();
        GetComponent<LayerManager>()?.MoveForward();
    }

    public void InputMovedToPosition(int inputId, Vector2 screenPosition)
    {
        if (GetDraggedObjectWithId(inputId) != Node || Host.MainCamera is not { } camera)
        {
            return;
        }
        Vector2 world = camera.ScreenToWorld(screenPosition);
        Node.Position = new Vector3(world, Node.Position.Z);
    }

    public void InputEnded(int inputId)
    {
        if (GetDraggedObjectWithId(inputId) != Node)
        {
            return;
        }
        draggedObjects.Remove(inputId);
        LetGo();
    }

    /// <summary>The character is let go: its drop look, and back on the layer of the others.</summary>
    public void LetGo()
    {
        if (GetComponent<IPlayFigure>() is { IsRobot: false } figure)
        {
            figure.Drop();
        }
        GetComponent<LayerManager>()?.MoveBack();
    }

    /// <summary>Ends every drag of this character without a drop (its touch vanished, or play stopped under the finger).</summary>
    public void CancelDrags()
    {
        if (draggedObjects.Count == 0)
        {
            return;
        }
        GetComponent<PlaceableObject>()?.DragCancelled();
        foreach (int finger in draggedObjects.Keys.ToArray())
        {
            InputEnded(finger);
        }
    }

    private bool BelongsToThis(Node hit)
    {
        for (Node? node = hit; node != null; node = node.Parent)
        {
            if (node == Node)
            {
                return true;
            }
            if (node.GetComponent<DragToMove>() != null)
            {
                return false;
            }
        }
        return false;
    }
}
