using System.Numerics;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Physics;

/// <summary>A 2D shape on a node that ray casts and overlap queries find; its size may change at any time.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre of the shape in the node's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The depth used to order hits: the node's world z (smaller is nearer).</summary>
    public float Depth => Node.Position.Z;

    public abstract bool ContainsPoint(Vector2 world);

    public abstract bool OverlapsCircle(Vector2 center, float radius);

    /// <summary>World-space bounding box.</summary>
    public abstract Rect WorldBounds { get; }

    internal override void Attach(SceneHost host) => IPhysicsHost.Of(host).Physics.Register(this);

    internal override void Detach(SceneHost host) => IPhysicsHost.Of(host).Physics.Unregister(this);
}
