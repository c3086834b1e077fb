using System.Collections;
using System.Numerics;
using Wobblings.Core.Numbers;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>The electrified seat: whatever lands on it is electrified and, unless it was taken away meanwhile, sent back to the start row after 1 s.</summary>
public sealed class ElectricPlaceholder : WeightPlaceHolder
{
    public const float SEND_BACK_DELAY = 1.0f;

    /// <summary>Where an electrified object hangs, in the seat's own coordinates.</summary>
    public const float RESTING_HEIGHT = 0.4f;

    public override Node? PlaceObject(Node obj)
    {
        float depth = obj.Position.Z;
        obj.SetParent(Node);
        obj.LocalPosition = new Vector3(0f, RESTING_HEIGHT, depth);
        obj.LocalRotation = 0f;
        if (obj.GetComponent<PlaceableObject>() is { } placeable)
        {
            placeable.lastLocalPos = obj.LocalPosition;
        }
        if (obj.GetComponent<IPlayFigure>() is { } figure)
        {
            figure.Electrify();
            if (figure.IsRobot)
            {
                Sounds.Manager?.PlayElectrifiedRobot();
            }
            else if (figure.IsBird() || figure.IsEgg())
            {
                Sounds.Manager?.PlayElectrifiedBird();
            }
            else
            {
                Sounds.Manager?.PlayElectrifiedCharacter();
            }
        }
        StartRoutine(SendBack(obj));
        return null;
    }

    public override void RemoveObject(Node obj)
    {
    }

    public override void ObjectOverlaps(Node obj)
    {
    }

    public override Vector2 SlotCentreNear(Vector2 world) => Node.LocalToWorld(new Vector2(0f, RESTING_HEIGHT));

    public override MyNumber GetWeight() => MyFloat.Zero();

    public override int GetNumWeights() => 0;

    public override string GetExpressionTEX() => "";

    public override bool ContainsUnknown() => false;

    private IEnumerator SendBack(Node obj)
    {
        yield return Wait.Seconds(SEND_BACK_DELAY);
        // Only what still hangs here goes back: a child may have taken it on to another seat, or hold it now.
        if (obj.IsDestroyed || obj.GetComponent<PlaceableObject>() is not { } placeable || placeable.currentPlaceHolder != this
            || obj.GetComponent<DragToMove>() is { IsDragged: true })
        {
            yield break;
        }
        obj.Rotation = 0f;
        obj.SetParent(Node.Scene?.Root, keepWorldTransform: true);
        placeable.ReturnToStartPos();
    }
}
