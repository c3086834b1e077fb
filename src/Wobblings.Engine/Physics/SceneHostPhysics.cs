using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Physics;

/// <summary>The colliders' queries, reached from a component's or a scene's host.</summary>
public static class SceneHostPhysics
{
    extension(SceneHost host)
    {
        public Physics2D Physics => IPhysicsHost.Of(host).Physics;
    }
}
