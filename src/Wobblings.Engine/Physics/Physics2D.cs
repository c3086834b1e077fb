using System.Numerics;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.Physics;

/// <summary>
/// Queries against the colliders of the loaded scenes. A ray goes through the screen along +z: every collider
/// under the point is hit, nearest (smallest depth) first; equal depths keep the order the colliders were enabled in.
/// </summary>
public sealed class Physics2D
{
    private readonly List<Collider2D> _colliders = new();

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>All colliders under a world point, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Vector2 worldPoint)
    {
        var hits = new List<RaycastHit>();
        foreach (Collider2D collider in _colliders)
        {
            if (collider.ContainsPoint(worldPoint))
            {
                hits.Add(new RaycastHit(collider, worldPoint, collider.Depth));
            }
        }
        return SortByDepth(hits, hit => hit.Depth);
    }

    /// <summary>All colliders under a window pixel as seen by a camera, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Vector2 screenPoint, Camera camera) => RaycastAll(camera.ScreenToWorld(screenPoint));

    /// <summary>All colliders that touch a circle, nearest first.</summary>
    public List<Collider2D> OverlapCircleAll(Vector2 center, float radius)
    {
        var found = _colliders.Where(collider => collider.OverlapsCircle(center, radius)).ToList();
        return SortByDepth(found, collider => collider.Depth);
    }

    /// <summary>The nearest collider that touches a circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius) => OverlapCircleAll(center, radius).FirstOrDefault();

    internal void Register(Collider2D collider) => _colliders.Add(collider);

    internal void Unregister(Collider2D collider) => _colliders.Remove(collider);

    private static List<T> SortByDepth<T>(List<T> items, Func<T, float> depth) =>
        items.Select((item, index) => (item, index))
            .OrderBy(pair => depth(pair.item))
            .ThenBy(pair => pair.index)
            .Select(pair => pair.item)
            .ToList();
}
