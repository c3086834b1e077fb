using System.Numerics;

namespace Wobblings.Engine.Physics;

/// <summary>A collider a ray went through, at which world point and at what depth.</summary>
public readonly record struct RaycastHit(Collider2D Collider, Vector2 Point, float Depth);
