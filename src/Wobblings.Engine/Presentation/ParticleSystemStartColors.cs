using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Presentation;

/// <summary>While the particle system on its node plays, each frame's new particles take a random colour of <see cref="Colors"/>.</summary>
public sealed class ParticleSystemStartColors : Component
{
    public IReadOnlyList<Color> Colors { get; set; } = [];

    protected override void Update()
    {
        if (Colors.Count == 0 || GetComponent<ParticleSystem>() is not { IsPlaying: true } particles)
        {
            return;
        }
        particles.StartColor = Colors[Host.Random.Next(Colors.Count)];
    }
}
