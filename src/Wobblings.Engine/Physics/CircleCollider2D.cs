/*
 * Answers point, circle and bounds queries by world-space distance, with centre and radius worked
 * out from the node at each call.
 */
using System.Numerics;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> local units around <see cref="Collider2D.Offset"/>; it grows with the node's larger scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public Vector2 WorldCenter => Node.LocalToWorld(Offset);

    public float WorldRadius
    {
        get
        {
            Vector2 scale = Node.WorldScale;
            // Scale (2, -3) turns Radius 0.5 into 1.5; without Abs a mirrored node could get a
            // negative radius, which no distance would pass.
            return Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    public override bool ContainsPoint(Vector2 world) => Vector2.Distance(world, WorldCenter) <= WorldRadius;

    public override bool OverlapsCircle(Vector2 center, float radius) =>
        Vector2.Distance(center, WorldCenter) <= WorldRadius + radius;

    public override Rect WorldBounds => Rect.FromCenter(WorldCenter, new Vector2(WorldRadius * 2f));
}
