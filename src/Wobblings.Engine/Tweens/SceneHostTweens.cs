using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Tweens;

/// <summary>The free tweens, reached from a component's or a scene's host.</summary>
public static class SceneHostTweens
{
    extension(SceneHost host)
    {
        public TweenRunner Tweens => ITweenHost.Of(host).Tweens;
    }
}
