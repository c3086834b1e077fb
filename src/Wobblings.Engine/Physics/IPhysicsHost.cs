using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Physics;

/// <summary>A scene host whose colliders can be hit and overlapped.</summary>
public interface IPhysicsHost
{
    Physics2D Physics { get; }

    /// <summary>The physics of the host running a scene; the engine's host provides every layer's services.</summary>
    internal static IPhysicsHost Of(SceneHost host) => (IPhysicsHost)host;
}
