using Wobblings.Engine.Backends;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Rendering;

/// <summary>A scene host that draws: its drawing layers, the renderers and cameras its scenes have enabled, its fonts.</summary>
public interface IRenderingHost
{
    DrawingLayers Layers { get; }

    RenderList Renderers { get; }

    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    IReadOnlyList<Camera> Cameras { get; }

    /// <summary>The camera of the scene on screen (the last one enabled there), else any enabled camera.</summary>
    Camera? MainCamera { get; }

    /// <summary>The fonts under Resources/Fonts, each loaded on first use.</summary>
    FontLibrary Fonts { get; }

    /// <summary>The game's font: the library's default unless set.</summary>
    IFont Font { get; }

    internal void AddCamera(Camera camera);

    internal void RemoveCamera(Camera camera);

    /// <summary>The drawing services of the host running a scene; the engine's host provides every layer's.</summary>
    internal static IRenderingHost Of(SceneHost host) => (IRenderingHost)host;
}
