using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Tweens;

/// <summary>A scene host that runs tweens of its nodes.</summary>
public interface ITweenHost
{
    TweenRunner Tweens { get; }

    /// <summary>The tweens of the host running a scene; the engine's host provides every layer's services.</summary>
    internal static ITweenHost Of(SceneHost host) => (ITweenHost)host;
}
