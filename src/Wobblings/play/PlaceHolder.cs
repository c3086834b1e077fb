using System.Numerics;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>A place that takes dragged objects.</summary>
public abstract class PlaceHolder : Component
{
    /// <summary>Takes the object; returns null when it did, the object itself when it refuses, or another object it gives up.</summary>
    public abstract Node? PlaceObject(Node obj);

    public abstract void RemoveObject(Node obj);

    /// <summary>A dragged object hovers over this place in this frame.</summary>
    public abstract void ObjectOverlaps(Node obj);

    /// <summary>Whether <see cref="PlaceObject"/> would take the object now.</summary>
    public virtual bool CanTake(Node obj) => true;

    /// <summary>The world centre of the slot an object at this world point would come to rest in.</summary>
    public virtual Vector2 SlotCentreNear(Vector2 world) => Node.LocalToWorld(Vector2.Zero);
}
