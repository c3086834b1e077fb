/*
 * Checks the game's generated sounds as raw samples: effects for length, level and a quiet ending,
 * loops for exact length and a smooth seam, and numbered lift sounds for rising pitch. The two
 * name lists feed the theories, so a sound missing from them escapes the effect and loop checks.
 * Samples come from the library of the shared fixture, and the private helpers at the end reduce
 * them to the single figures that the assertions compare.
 */
using Wobblings.Engine.Audio;
using Wobblings.Sound;

namespace Wobblings.Tests.Sound;

[Collection(GeneratedSoundsCollection.Name)]
public class GameSoundsTests(GeneratedSoundsFixture sounds)
{
    private const int SampleRate = SoundLibrary.DefaultSampleRate;

    private static readonly string[] Worlds = ["Park", "Harbour", "Factory", "Jungle", "Space"];

    public static TheoryData<string> EffectNames()
    {
        var names = new TheoryData<string>();
        for (int n = 0; n <= 20; n++) names.Add("Common/character-" + n);
        for (int n = 1; n <= 10; n++) names.Add("Common/character_bird-" + n);
        foreach (int n in new[] { -5, -1, 0, 1, 5, 8, 10 }) names.Add("Common/character_egg-" + n);
        foreach (string name in new[]
                 {
                     "character_division", "character_function", "character_ghost-3", "character_landing", "character_electrified",
                     "character_bird_electrified", "character_robot_electrified", "character_win", "fanfare",
                 })
            names.Add("Common/" + name);
        for (int stars = 3; stars <= 9; stars++) names.Add("Common/" + stars + "_stars");
        foreach (string world in Worlds)
        {
            for (int k = 1; k <= 3; k++) names.Add(world + "/effect-" + k);
            names.Add(world + "/teeter_1");
            names.Add(world + "/teeter_2");
        }
        return names;
    }

    public static TheoryData<string, double> LoopNames()
    {
        // The menus' theme: its own sixteen bars and nine sections of eight; the party's: sixteen and two; a
        // world's: eight sections of eight bars, at its own tempo.
        var names = new TheoryData<string, double>
        {
            { GameSounds.MainTheme, 88 * 4 * 60 / 112.0 },
            { GameSounds.PartyMusic, 32 * 4 * 60 / 124.0 },
        };
        // The tempos stand in world order, so index c must match GameSounds.WorldMusic(c). For
        // world 0, 64 bars of four beats at 108 beats a minute last 64 * 4 * 60 / 108, about 142.2
        // seconds.
        double[] worldTempos = [108, 100, 116, 104, 92];
        for (int c = 0; c < worldTempos.Length; c++) names.Add(GameSounds.WorldMusic(c), 64 * 4 * 60 / worldTempos[c]);
        foreach (string world in Worlds) names.Add(world + "/ambience", 12);
        return names;
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_is_generated_short_audible_and_under_the_ceiling(string name)
    {
        Assert.True(sounds.Library.IsRegistered(name), name + " is not registered");
        float[] samples = sounds.Samples(name);
        double seconds = samples.Length / (double)SampleRate;
        Assert.InRange(seconds, 0.15, 5);
        // The extra 1e-4 leaves room for float rounding in a clip that sits right at the ceiling.
        Assert.InRange(SampleEdits.Peak(samples), 0.03f, MasterBus.Ceiling + 1e-4f);
        Assert.True(Rms(samples) > 0.02, name + " is nearly silent");
        // A clip that stops away from zero ends in a click, so its last sample must lie within
        // 0.01 of zero.
        Assert.Equal(0f, samples[^1], 0.01f);
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Every_loop_has_its_length_and_comes_round_without_a_jump(string name, double expectedSeconds)
    {
        Assert.True(sounds.Library.IsRegistered(name), name + " is not registered");
        float[] samples = sounds.Samples(name);
        Assert.Equal(expectedSeconds, samples.Length / (double)SampleRate, 0.001);
        Assert.True(Rms(samples) > 0.01, name + " is nearly silent");
        // When the loop repeats, its last sample is followed by its first. That step is held
        // against the steps inside the same loop, so a bright sound may have a larger one than a
        // soft sound.
        float seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= TypicalStep(samples), $"{name}: the loop jumps by {seam} where it comes round");
    }

    [Theory]
    [InlineData("Common/character-", 0, 10, 20)]
    [InlineData("Common/character_bird-", 1, 5, 10)]
    [InlineData("Common/character_egg-", 1, 5, 10)]
    public void Lift_sounds_climb_with_the_number(string prefix, int low, int middle, int high)
    {
        // Crossings rise with frequency (a pure 440 Hz tone has about 880 a second), which is
        // enough to rank sounds but is not a pitch in hertz.
        double Pitch(int n) => ZeroCrossingsPerSecond(sounds.Samples(prefix + n));
        Assert.True(Pitch(low) < Pitch(middle), $"{prefix}{low} is not lower than {prefix}{middle}");
        Assert.True(Pitch(middle) < Pitch(high), $"{prefix}{middle} is not lower than {prefix}{high}");
    }

    [Fact]
    public void Each_world_has_at_least_two_effects_and_its_folder()
    {
        // Order counts here, because the loop below uses one index for both the folder name and
        // its effect count.
        Assert.Equal(Worlds, GameSounds.WorldFolders);
        Assert.All(GameSounds.WorldEffectCounts, count => Assert.True(count >= 2));
        for (int c = 0; c < Worlds.Length; c++)
            for (int k = 1; k <= GameSounds.WorldEffectCounts[c]; k++)
                Assert.True(sounds.Library.IsRegistered(Worlds[c] + "/effect-" + k));
    }

    private static double Rms(float[] samples) => Math.Sqrt(samples.Sum(s => s * (double)s) / samples.Length);

    /// <summary>The step between neighbouring samples that 99 in 100 steps stay under.</summary>
    private static float TypicalStep(float[] samples)
    {
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++) steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        // With 200 steps this picks index 198, the second largest. At least two samples are
        // needed, since an empty array has no element 0.
        return steps[(int)(steps.Length * 0.99)];
    }

    private static double ZeroCrossingsPerSecond(float[] samples)
    {
        // Zero counts as positive, so the run -1, 0, 1 is one crossing and not two.
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0 != samples[i] < 0) crossings++;
        return crossings / (samples.Length / (double)SampleRate);
    }
}
