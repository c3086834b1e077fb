/*
 * Checks that ParticleSystemStartColors sets the StartColor of the ParticleSystem on its node from
 * its Colors list while that system plays, and leaves it alone before.
 */
using Wobblings.Engine.Presentation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.Presentation;

public class ParticleSystemStartColorsTests
{
    [Fact]
    public void While_playing_each_frame_picks_a_start_colour_from_the_list_and_every_colour_comes_up()
    {
        Color[] colors = [Color.Red, Color.Green, Color.Blue];
        ParticleSystem? particles = null;
        var game = new TestGame(scene =>
        {
            var node = scene.Add("Confetti");
            particles = node.AddComponent<ParticleSystem>();
            node.AddComponent(new ParticleSystemStartColors { Colors = colors });
        });
        // Seeding the host's random source before the first step makes the sequence of picks
        // repeatable.
        game.Host.Random = new Random(7);

        game.Step();
        Assert.Equal(Color.White, particles!.StartColor);

        particles.Play();
        var seen = new HashSet<Color>();
        for (int i = 0; i < 60; i++)
        {
            game.Step();
            seen.Add(particles.StartColor);
        }

        // Set equality works both ways: no listed colour is missing after 60 frames, and white,
        // the value before playing, never appears among them.
        Assert.Equal(colors.ToHashSet(), seen);
    }
}
