/*
 * Checks loudness against the targets of each clip class, and the peak of each world's worst
 * pile-up of sounds after the master bus. The first two tests measure the fixture's real sounds;
 * the last builds a decaying tone and sends it through ClipTargets.Level before measuring it with
 * the same ClipFigures.
 */
using Wobblings.Engine.Audio;
using Wobblings.Sound;

namespace Wobblings.Tests.Sound;

[Collection(GeneratedSoundsCollection.Name)]
public class MixTargetsTests(GeneratedSoundsFixture sounds)
{
    [Fact]
    public void Every_clip_the_game_makes_meets_its_class_target()
    {
        // Without this check an empty name list would pass, as there would be no misses to find.
        Assert.True(sounds.Generated.Names.Count > 100);
        // Misses are gathered as text before asserting, so one failure names each clip that is off
        // and why.
        string[] misses = sounds.Generated.Names
            .Select(name => ClipFigures.Measure(name, sounds.Generated.ClassOf(name), sounds.Library.Get(name).Clip!.ToClip()))
            .Where(figures => figures.Misses().Count > 0)
            .Select(figures => figures.Name + ": " + string.Join("; ", figures.Misses()))
            .ToArray();
        Assert.Empty(misses);
    }

    [Fact]
    public void The_worst_overlap_of_every_world_stays_under_full_scale_through_the_bus()
    {
        WorstOverlap[] worlds = WorstOverlap.OfEveryWorld(sounds.Library).ToArray();

        Assert.Equal(GameSounds.WorldFolders.Count, worlds.Length);
        Assert.All(worlds, world =>
        {
            Assert.True(world.SumPeak > 1, $"{world.World}: the pile-up ({world.SumPeak}) should need the limiter to prove anything");
            Assert.True(world.BusPeak <= MasterBus.Ceiling + 1e-3, $"{world.World}: {world.BusPeak} through the bus");
        });
    }

    [Theory]
    [InlineData(ClipClass.ChildAction, 90, 0.3, 0.05)]
    [InlineData(ClipClass.Reward, 1200, 1.5, 0.9)]
    [InlineData(ClipClass.BackgroundCall, 150, 1.0, 0.8)]
    public void A_clip_is_brought_to_its_class_loudness_and_made_to_carry_on_small_speakers(ClipClass clipClass, double hz, double seconds, double level)
    {
        const int rate = SoundLibrary.DefaultSampleRate;
        var samples = new float[(int)(rate * seconds)];
        // The sine sits on a constant offset of 0.02 and decays to e^-3, about 5 percent of its
        // starting level, by the end.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (float)(0.02 + level * Math.Sin(2 * Math.PI * hz * i / rate) * Math.Exp(-3.0 * i / samples.Length));

        SoundClipData clip = ClipTargets.Level(new SoundClipData("test", rate, samples), clipClass, isLoop: false);

        ClipFigures figures = ClipFigures.Measure("test", clipClass, clip);
        Assert.Empty(figures.Misses());
        Assert.Equal(ClipTargets.For(clipClass).Lufs, figures.Loudness.MaxMomentary, 1.0);
    }
}
