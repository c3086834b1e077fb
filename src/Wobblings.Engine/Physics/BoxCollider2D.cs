/*
 * Tests points and circles against a node's rectangle and gives its bounding box. A point is
 * brought into local space, where the box is axis-aligned; circle tests and bounds instead take
 * the four corners to the world, so a circle's radius stays in world units. Corners are worked out
 * at each call, so a changed size counts at the next query.
 */
using System.Numerics;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> local units centred on <see cref="Collider2D.Offset"/>, turning and scaling with its node.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool ContainsPoint(Vector2 world)
    {
        Vector2 local = Node.WorldToLocal(world) - Offset;
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }

    public override bool OverlapsCircle(Vector2 center, float radius)
    {
        // A small circle deep inside the box reaches no edge, so the edge distances alone would
        // miss it.
        if (ContainsPoint(center))
        {
            return true;
        }
        Vector2[] corners = WorldCorners();
        for (int i = 0; i < corners.Length; i++)
        {
            if (DistanceToSegment(center, corners[i], corners[(i + 1) % corners.Length]) <= radius)
            {
                return true;
            }
        }
        return false;
    }

    public override Rect WorldBounds
    {
        get
        {
            Vector2[] corners = WorldCorners();
            Vector2 min = corners.Aggregate(Vector2.Min);
            Vector2 max = corners.Aggregate(Vector2.Max);
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>The four corners in the world, counter-clockwise from bottom-left.</summary>
    public Vector2[] WorldCorners()
    {
        Vector2 half = Size / 2f;
        return
        [
            Node.LocalToWorld(Offset + new Vector2(-half.X, -half.Y)),
            Node.LocalToWorld(Offset + new Vector2(half.X, -half.Y)),
            Node.LocalToWorld(Offset + new Vector2(half.X, half.Y)),
            Node.LocalToWorld(Offset + new Vector2(-half.X, half.Y)),
        ];
    }

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // A zero-length edge (zero Size) would give 0/0, so it counts as point a. For a (0,0), b
        // (4,0) and point (6,0), 24/16 = 1.5 is clamped to 1, giving distance 2.
        float t = lengthSquared == 0f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(point, a + ab * t);
    }
}
