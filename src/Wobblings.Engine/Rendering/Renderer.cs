using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Rendering;

/// <summary>
/// A component that draws. Renderers draw back to front by their node's drawing layer, then
/// <see cref="SortingOrder"/>, then depth (larger z first, so smaller z is in front), then the order they were enabled in.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Order within a layer, before depth; higher draws later (in front).</summary>
    public int SortingOrder { get; set; }

    internal long EnableSequence { get; set; }

    /// <summary>Draws this frame's picture of the component.</summary>
    public abstract void Draw(RenderContext context);

    internal override void Attach(SceneHost host) => IRenderingHost.Of(host).Renderers.Add(this);

    internal override void Detach(SceneHost host) => IRenderingHost.Of(host).Renderers.Remove(this);
}
