/*
 * Turns the set of enabled renderers into a back-to-front list. Add stamps each one with a rising
 * number; InDrawingOrder reads layer, order and depth afresh on each call, so a changed node takes
 * its new place without being added again.
 */
namespace Wobblings.Engine.Rendering;

/// <summary>The enabled renderers, sorted for drawing each frame.</summary>
public sealed class RenderList
{
    private readonly List<Renderer> _renderers = new();
    private readonly List<(int Layer, int Order, float Depth, long Sequence, Renderer Renderer)> _sorted = new();
    private readonly List<Renderer> _ordered = new();
    private long _sequence;

    public int Count => _renderers.Count;

    internal void Add(Renderer renderer)
    {
        renderer.EnableSequence = _sequence++;
        _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    /// <summary>The renderers back to front for this frame; the list is reused by the next call.</summary>
    public IReadOnlyList<Renderer> InDrawingOrder(DrawingLayers layers)
    {
        _sorted.Clear();
        foreach (Renderer renderer in _renderers)
        {
            _sorted.Add((layers.IndexOf(renderer.Node.Layer), renderer.SortingOrder, renderer.Node.Position.Z,
                renderer.EnableSequence, renderer));
        }
        // List.Sort is not stable, so the sequence number settles full ties: of two otherwise
        // equal renderers, the one added later is drawn on top in every frame.
        _sorted.Sort(static (a, b) =>
        {
            int byLayer = a.Layer.CompareTo(b.Layer);
            if (byLayer != 0)
            {
                return byLayer;
            }
            int byOrder = a.Order.CompareTo(b.Order);
            if (byOrder != 0)
            {
                return byOrder;
            }
            // The operands are swapped to put larger Z first: depth 5 is drawn before depth 2,
            // which then covers it.
            int byDepth = b.Depth.CompareTo(a.Depth);
            return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
        });
        _ordered.Clear();
        foreach ((int _, int _, float _, long _, Renderer renderer) in _sorted)
        {
            _ordered.Add(renderer);
        }
        return _ordered;
    }
}
