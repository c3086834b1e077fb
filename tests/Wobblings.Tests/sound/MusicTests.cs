/*
 * Measures how long each piece of music runs before it repeats and how a world's music varies
 * between its sections. The section test cuts the samples into equal parts and compares them by
 * correlation, loudness and share of high frequencies. The last test uses a library of its own and
 * looks only at which names are registered as made on demand, without asking for any samples.
 */
using Wobblings.Engine.Audio;
using Wobblings.Sound;

namespace Wobblings.Tests.Sound;

/// <summary>The music as it is heard: long enough before it repeats, and changing as it goes.</summary>
[Collection(GeneratedSoundsCollection.Name)]
public class MusicTests(GeneratedSoundsFixture sounds)
{
    private const int SampleRate = SoundLibrary.DefaultSampleRate;

    public static TheoryData<int> Worlds() => new(Enumerable.Range(0, GameSounds.WorldFolders.Count));

    [Fact]
    public void Each_world_plays_two_minutes_the_menus_three_and_the_party_one_before_repeating()
    {
        // Samples divided by the rate give seconds, and by 60 minutes: a world's 64 bars at 116
        // beats a minute come to about 2.2.
        double Minutes(string name) => sounds.Samples(name).Length / (double)SampleRate / 60;

        Assert.All(Enumerable.Range(0, GameSounds.WorldFolders.Count), c => Assert.True(Minutes(GameSounds.WorldMusic(c)) >= 2, GameSounds.WorldMusic(c)));
        Assert.True(Minutes(GameSounds.MainTheme) >= 3);
        Assert.True(Minutes(GameSounds.PartyMusic) >= 1);
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void A_worlds_music_changes_tune_and_colour_from_section_to_section_and_rests_in_the_middle(int category)
    {
        float[] music = sounds.Samples(GameSounds.WorldMusic(category));
        // A world's music has eight sections of eight bars, so the bars per section serve here as
        // the number of sections too. Integer division drops any samples left over at the end.
        int length = music.Length / TuneComposer.BarsPerSection;
        float[][] sections = Enumerable.Range(0, TuneComposer.BarsPerSection).Select(s => music[(s * length)..((s + 1) * length)]).ToArray();
        double[] loudness = sections.Select(s => LoudnessMeter.Measure(s, SampleRate).Integrated).ToArray();
        double[] brightness = sections.Select(s => SignalFigures.EnergyShareAbove(s, SampleRate, 2000)).ToArray();

        // The second section has a tune of its own; the third brings the first tune back on another instrument.
        Assert.InRange(Similarity(sections[0], sections[1]), -0.5, 0.5);
        // The limits are wider than for the second section because the tune is the same; only a
        // near copy of the first section, upright or inverted, fails.
        Assert.InRange(Similarity(sections[0], sections[2]), -0.9, 0.9);
        // The fourth, without drums, is the quiet one.
        Assert.True(loudness[3] < loudness.Max() - 2, $"quiet section {loudness[3]:0.0} against {loudness.Max():0.0} LUFS");
        // Brightness is each section's share of energy above 2000 Hz, so the brightest and dullest
        // must differ by more than one percentage point.
        Assert.True(brightness.Max() - brightness.Min() > 0.01, "every section has the same colour");
        Assert.Contains(GameSounds.WorldMusic(category), sounds.Generated.OnDemand);
    }

    [Fact]
    public void No_worlds_music_or_own_sounds_are_made_ahead_of_need()
    {
        var library = new SoundLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-sound-files"), log: _ => { });
        GeneratedSounds generated = GameSounds.RegisterAll(library);

        string[] worlds = Enumerable.Range(0, GameSounds.WorldFolders.Count)
            .SelectMany(c => GameSounds.WorldSoundNames(c).Append(GameSounds.WorldMusic(c))).ToArray();
        // Sorting both sides makes the order of registration irrelevant, while a missing, extra or
        // duplicate name still fails.
        Assert.Equal(worlds.Order(StringComparer.Ordinal), generated.OnDemand.Order(StringComparer.Ordinal));
        Assert.All(worlds, name => Assert.Contains(name, generated.Names));
        Assert.DoesNotContain(generated.OnDemand, generated.LongSounds.Contains);
    }

    /// <summary>The correlation of two stretches of sound: 1 the same, 0 unrelated.</summary>
    private static double Similarity(float[] a, float[] b)
    {
        // Dividing by both energies cancels volume: a copy at half level still gives 1. If either
        // stretch is pure silence the result is 0 / 0, which is NaN.
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
        {
            ab += a[i] * (double)b[i];
            aa += a[i] * (double)a[i];
            bb += b[i] * (double)b[i];
        }
        return ab / Math.Sqrt(aa * bb);
    }
}
