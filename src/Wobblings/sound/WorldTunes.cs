using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// The music of each world's levels, made by the tune composer: eight sections of eight bars, over two minutes
/// before it comes round. The first tune comes back twice in other colours, a second one once, and a quiet
/// section without drums lets the ears rest in the middle. Each world has its own key, groove and instruments:
/// a sunny stroll in the park, a shanty at the harbour, a bouncing machine groove in the factory, steel pans in
/// the jungle and a floating dream in space.
/// </summary>
internal static class WorldTunes
{
    public static IReadOnlyList<TuneStyle> Styles { get; } =
    [
        new(108, 67, false, [[0, 5, 3, 4], [0, 3, 0, 4], [3, 4, 2, 5], [5, 3, 0, 4]],
            [(TuneInstruments.Lead, 0), (TuneInstruments.Marimba, 0), (TuneInstruments.Kalimba, 0)],
            TuneInstruments.Guitar, TuneInstruments.Strum, TuneInstruments.SoftPad, TuneInstruments.Bass, TuneFeel.Stroll),
        new(100, 62, false, [[0, 3, 4, 0], [0, 5, 1, 4], [3, 0, 4, 0], [5, 1, 4, 0]],
            [(TuneInstruments.Accordion, 0), (TuneInstruments.Recorder, 0), (TuneInstruments.Marimba, 0)],
            TuneInstruments.Guitar, TuneInstruments.Strum, TuneInstruments.WarmPad, TuneInstruments.Tuba, TuneFeel.Shanty),
        new(116, 60, false, [[0, 0, 3, 4], [5, 4, 3, 4], [0, 3, 5, 4], [1, 4, 0, 5]],
            [(TuneInstruments.Blip, 1), (TuneInstruments.Marimba, 0), (TuneInstruments.Vibes, 0)],
            TuneInstruments.Marimba, TuneInstruments.Guitar, TuneInstruments.SoftPad, TuneInstruments.DiscoBass, TuneFeel.Machine),
        new(104, 65, false, [[0, 4, 5, 3], [5, 3, 0, 4], [0, 3, 4, 3], [1, 4, 0, 0]],
            [(TuneInstruments.SteelPan, 0), (TuneInstruments.Kalimba, 0), (TuneInstruments.Recorder, 0)],
            TuneInstruments.Marimba, TuneInstruments.Guitar, TuneInstruments.WarmPad, TuneInstruments.Bass, TuneFeel.Rainforest),
        new(92, 69, true, [[0, 5, 2, 6], [0, 3, 6, 2], [5, 6, 0, 0], [3, 6, 2, 5]],
            [(TuneInstruments.Starlight, 0), (TuneInstruments.Vibes, 0), (TuneInstruments.Glock, 0)],
            TuneInstruments.Kalimba, TuneInstruments.Guitar, TuneInstruments.WarmPad, TuneInstruments.Bass, TuneFeel.Drift),
    ];

    public static void Register(GeneratedSounds sounds)
    {
        for (int c = 0; c < Styles.Count; c++)
        {
            int category = c;
            sounds.AddMusic(GameSounds.WorldMusic(category), rate => Render(category, rate), onDemand: true);
        }
    }

    /// <summary>The sections of world <paramref name="category"/>'s tune; the seeds differ from world to world.</summary>
    public static IReadOnlyList<TuneSection> Form(int category)
    {
        int a = 100 * category + 11, b = a + 1, c = a + 2, d = a + 3;
        return
        [
            new(0, 0, a, TuneBacking.Arpeggio, 1),
            new(1, 1, b, TuneBacking.Strum, 2),
            new(0, 2, a, TuneBacking.Strum, 2, Sparkle: true),
            new(2, 1, c, TuneBacking.Pad, 0),
            new(3, 0, d, TuneBacking.Arpeggio, 2),
            new(1, 2, b, TuneBacking.Arpeggio, 1),
            new(0, 0, a, TuneBacking.Strum, 2, Sparkle: true),
            new(2, 2, c, TuneBacking.Arpeggio, 1),
        ];
    }

    private static CompactClip Render(int category, int sampleRate)
    {
        TuneStyle style = Styles[category];
        var score = new Score(style.Tempo, sampleRate);
        var composer = new TuneComposer(style, score);
        int bar = 0;
        foreach (TuneSection section in Form(category)) bar = composer.Write(section, bar);
        using Mixer mixer = score.Mix();
        composer.WriteDrums(new Drums(score, mixer, sampleRate));
        return TuneComposer.Finish("music of " + GameSounds.WorldFolders[category], score, mixer, bar);
    }
}
