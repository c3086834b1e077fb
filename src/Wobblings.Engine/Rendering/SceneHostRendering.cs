using Wobblings.Engine.Backends;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Rendering;

/// <summary>The drawing services, reached from a component's or a scene's host.</summary>
public static class SceneHostRendering
{
    extension(SceneHost host)
    {
        /// <inheritdoc cref="IRenderingHost.MainCamera"/>
        public Camera? MainCamera => IRenderingHost.Of(host).MainCamera;

        public DrawingLayers Layers => IRenderingHost.Of(host).Layers;

        /// <inheritdoc cref="IRenderingHost.Fonts"/>
        public FontLibrary Fonts => IRenderingHost.Of(host).Fonts;

        /// <inheritdoc cref="IRenderingHost.Font"/>
        public IFont Font => IRenderingHost.Of(host).Font;
    }
}
