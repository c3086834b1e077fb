using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// The menus' and the party's tunes. The main theme is a sunny walk in F major at 112 beats a minute; the party
/// music a disco in G major at 124. Each opens with its own sixteen bars (AABA-like: a tune, its answer, a middle
/// part, the tune coming home) with a melody, a bass, chords and light drums; the tune composer then carries on
/// in the same key and groove with new sections (over three minutes in all for the menus, over one for the
/// party) before the loop comes seamlessly back to the first bar.
/// </summary>
internal static class MusicTunes
{
    public const int Bars = 16;
    public const int BeatsPerBar = 4;
    public const double ThemeTempo = 112;
    public const double PartyTempo = 124;

    private static readonly TuneStyle ThemeStyle = new(ThemeTempo, 65, false, [[0, 5, 3, 4], [3, 0, 1, 4], [5, 3, 0, 4], [0, 3, 4, 0]],
        [(TuneInstruments.Lead, 0), (TuneInstruments.Marimba, 0), (TuneInstruments.Recorder, 0), (TuneInstruments.Vibes, 0)],
        TuneInstruments.Guitar, TuneInstruments.Strum, TuneInstruments.SoftPad, TuneInstruments.Bass, TuneFeel.Stroll);

    private static readonly TuneSection[] ThemeSections =
    [
        new(0, 1, 7, TuneBacking.Arpeggio, 1),
        new(1, 2, 8, TuneBacking.Strum, 2),
        new(2, 3, 9, TuneBacking.Pad, 0),
        new(0, 0, 7, TuneBacking.Strum, 2, Sparkle: true),
        new(3, 1, 10, TuneBacking.Arpeggio, 2),
        new(1, 3, 8, TuneBacking.Arpeggio, 1),
        new(2, 2, 11, TuneBacking.Strum, 2),
        new(0, 3, 7, TuneBacking.Arpeggio, 2, Sparkle: true),
        new(3, 0, 10, TuneBacking.Pad, 1),
    ];

    private static readonly TuneStyle PartyStyle = new(PartyTempo, 67, false, [[0, 5, 3, 4], [3, 4, 5, 4]],
        [(TuneInstruments.PartyLead, 0), (TuneInstruments.Marimba, 0)],
        TuneInstruments.Guitar, TuneInstruments.Strum, TuneInstruments.SoftPad, TuneInstruments.DiscoBass, TuneFeel.Machine);

    private static readonly TuneSection[] PartySections =
    [
        new(0, 1, 21, TuneBacking.Arpeggio, 2),
        new(1, 0, 22, TuneBacking.Strum, 2, Sparkle: true),
    ];

    public static void Register(GeneratedSounds sounds)
    {
        sounds.AddMusic(GameSounds.MainTheme, MainTheme, isLong: true);
        sounds.AddMusic(GameSounds.PartyMusic, PartyMusic, isLong: true);
    }

    private static CompactClip MainTheme(int sampleRate)
    {
        var score = new Score(ThemeTempo, sampleRate);
        score.Voice(TuneInstruments.Lead, 1.3f).Notes(
            "C5:1/2 A4 C5:1 F5 E5:1/2 D5 | D5:1 C5:1/2 A4 F4:2 | G4:1/2 A4 Bb4:1 D5 C5:1/2 Bb4 | E4:1 G4 C5:2 | " +
            "C5:1/2 A4 C5:1 F5 E5:1/2 D5 | D5:1 F5:1/2 E5 D5:2 | C5:1/2 D5 Bb4:1 A4:1/2 Bb4 G4:1 | F4:3 R:1 | " +
            "D5:1/2 D5 F5:1 D5:1/2 C5 Bb4:1 | C5:1/2 C5 A4:1 F4:2 | Bb4:1/2 Bb4 D5:1 C5:1/2 Bb4 A4:1 | G4:1 A4:1/2 Bb4 C5:2 | " +
            "C5:1/2 A4 C5:1 F5 E5:1/2 D5 | D5:1 F5:1/2 E5 D5:1 A5:1 | F5:1/2 E5 D5 Bb4 C5 D5 E5:1 | F5:2 R:2");
        ScoreVoice glock = score.Voice(TuneInstruments.Glock, 0.22f);
        glock.At(28).Notes("R:1 C6:1/2 A5:1/2 F5:1");
        glock.At(48).Notes("C6:1/2 A5 C6:1 F6 E6:1/2 D6 | D6:1 F6:1/2 E6 D6:1 A6:1 | F6:1/2 E6 D6 Bb5 C6 D6 E6:1 | F6:2 R:2");

        string[] chords = ["F", "Dm", "Bb", "C", "F", "Dm", "Bb/C", "F", "Bb", "F", "Gm", "C", "F", "Dm", "Bb/C", "F"];
        ScoreVoice strum = score.Voice(TuneInstruments.Strum, 0.55f);
        ScoreVoice pad = score.Voice(TuneInstruments.SoftPad, 0.35f);
        ScoreVoice bass = score.Voice(TuneInstruments.Bass, 0.6f);
        bass.Legato = 0.6;
        ScoreVoice marimba = score.Voice(TuneInstruments.Marimba, 0.5f);
        for (int barNumber = 0; barNumber < chords.Length; barNumber++)
        {
            string bar = chords[barNumber];
            (string first, string second) = SplitBar(bar);
            // The middle part swaps the strum for rolling marimba, so the tune's return sounds like coming home.
            if (barNumber is >= 8 and < 12)
                marimba.At(barNumber * BeatsPerBar).Notes(Arpeggio(ThemeChord(first)) + " " + Arpeggio(ThemeChord(second)));
            else
                strum.At(barNumber * BeatsPerBar).Notes($"R:1 {ThemeChord(first)}:1 R:1 {ThemeChord(second)}:1/2 {ThemeChord(second)}:1/2");
            pad.Notes(first == second ? $"{ThemeChord(first)}:4" : $"{ThemeChord(first)}:2 {ThemeChord(second)}:2");
            (string rootA, string fifthA) = ThemeBass(first);
            (string rootB, string fifthB) = ThemeBass(second);
            bass.Notes($"{rootA}:1 {fifthA}:1 {rootB}:1 {fifthB}:1");
        }

        var composer = new TuneComposer(ThemeStyle, score);
        int end = ThemeSections.Aggregate(Bars, (bar, section) => composer.Write(section, bar));
        using Mixer mixer = score.Mix();
        var drums = new Drums(score, mixer, sampleRate);
        composer.WriteDrums(drums);
        drums.Pattern(drums.Kick, 0.45f, 0, Bars, [0, 2]);
        drums.Pattern(drums.Kick, 0.25f, 0, Bars, [2.5]);
        drums.Pattern(drums.Shaker, 0.18f, 0, Bars, [0.5, 1.5, 2.5, 3.5]);
        drums.Pattern(drums.Shaker, 0.09f, 0, Bars, [0, 1, 2, 3]);
        drums.Pattern(drums.Snare, 0.22f, 4, Bars - 4, [1, 3]);
        foreach (double beat in new[] { 3.5, 3.75 })
        {
            drums.At(drums.Snare, 7 * BeatsPerBar + beat, 0.15f);
            drums.At(drums.Snare, 15 * BeatsPerBar + beat, 0.18f);
        }
        return TuneComposer.Finish("main theme", score, mixer, end);
    }

    private static CompactClip PartyMusic(int sampleRate)
    {
        var score = new Score(PartyTempo, sampleRate);
        score.Voice(TuneInstruments.PartyLead, 1.3f).Notes(
            "B4:1/2 D5 G5 D5 B4:1 G4:1 | E5:1/2 E5 D5 B4 G4:1 B4:1 | C5:1/2 E5 G5:1 E5:1/2 C5 E5:1 | D5:1 F#5:1/2 E5 D5:2 | " +
            "B4:1/2 D5 G5 D5 B4:1 G4:1 | E5:1/2 G5 E5 D5 B4:2 | C5:1/2 D5 E5 G5 A5:1 G5:1 | F#5:1/2 E5 D5 E5 F#5:2 | " +
            "G5:1 E5:1/2 G5 A5:1 G5:1 | F#5:1 D5:1/2 F#5 A5:2 | B5:1 A5:1/2 F#5 D5:1 F#5:1 | G5:1 E5:1/2 D5 E5:2 | " +
            "C5:1/2 E5 G5 E5 C6:1 G5:1 | A5:1/2 F#5 D5 F#5 A5:1 F#5:1 | E5:1/2 F#5 G5 A5 A5:1 F#5:1 | G5:1 D5:1 G4:1 R:1");
        score.Voice(TuneInstruments.Glock, 0.18f).At(32).Notes(
            "G6:1 E6:1/2 G6 A6:1 G6:1 | F#6:1 D6:1/2 F#6 A6:2 | B6:1 A6:1/2 F#6 D6:1 F#6:1 | G6:1 E6:1/2 D6 E6:2");

        string[] chords = ["G", "Em", "C", "D", "G", "Em", "C", "D", "C", "D", "Bm", "Em", "C", "D", "C/D", "G"];
        ScoreVoice stabs = score.Voice(TuneInstruments.Strum, 0.5f);
        ScoreVoice pad = score.Voice(TuneInstruments.SoftPad, 0.25f);
        ScoreVoice bass = score.Voice(TuneInstruments.DiscoBass, 0.7f);
        bass.Legato = 0.5;
        for (int bar = 0; bar < chords.Length; bar++)
        {
            (string first, string second) = SplitBar(chords[bar]);
            stabs.Notes($"R:1/2 {PartyChord(first)}:1/2 R:1/2 {PartyChord(first)}:1/2 R:1/2 {PartyChord(second)}:1/2 R:1/2 {PartyChord(second)}:1/2");
            if (bar >= 8)
                pad.At(bar * BeatsPerBar).Notes(first == second ? $"{PartyChord(first)}:4" : $"{PartyChord(first)}:2 {PartyChord(second)}:2");
            string low = PartyRoot(first), high = PartyRoot(second);
            bass.Notes($"{low}2:1/2 {low}3 {low}2 {low}3 {high}2 {high}3 {high}2 {high}3");
        }

        var composer = new TuneComposer(PartyStyle, score);
        int end = PartySections.Aggregate(Bars, (bar, section) => composer.Write(section, bar));
        using Mixer mixer = score.Mix();
        var drums = new Drums(score, mixer, sampleRate);
        composer.WriteDrums(drums);
        drums.Pattern(drums.Kick, 0.55f, 0, Bars, [0, 1, 2, 3]);
        drums.Pattern(drums.Clap, 0.35f, 0, Bars, [1, 3]);
        drums.Pattern(drums.OpenHat, 0.16f, 0, Bars, [0.5, 1.5, 2.5, 3.5]);
        drums.Pattern(drums.ClosedHat, 0.1f, 0, Bars, [0.25, 0.75, 1.25, 1.75, 2.25, 2.75, 3.25, 3.75]);
        drums.At(drums.Crash, 0, 0.2f);
        drums.At(drums.Crash, 8 * BeatsPerBar, 0.2f);
        return TuneComposer.Finish("party music", score, mixer, end);
    }

    /// <summary>Two beats of a chord broken into eighths, up and back down: "A3+C4+F4" → "A3:1/2 C4 F4 C4".</summary>
    private static string Arpeggio(string chord)
    {
        string[] notes = chord.Split('+');
        return $"{notes[0]}:1/2 {notes[1]} {notes[2]} {notes[1]}";
    }

    /// <summary>"Bb/C" is Bb for the first half of the bar and C for the second; "F" is F throughout.</summary>
    private static (string First, string Second) SplitBar(string bar)
    {
        int slash = bar.IndexOf('/');
        return slash < 0 ? (bar, bar) : (bar[..slash], bar[(slash + 1)..]);
    }

    private static string ThemeChord(string name) => name switch
    {
        "F" => "A3+C4+F4",
        "Dm" => "A3+D4+F4",
        "Bb" => "Bb3+D4+F4",
        "C" => "G3+C4+E4",
        "Gm" => "G3+Bb3+D4",
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not a chord of the theme"),
    };

    private static (string Root, string Fifth) ThemeBass(string name) => name switch
    {
        "F" => ("F2", "C3"),
        "Dm" => ("D3", "A2"),
        "Bb" => ("Bb2", "F2"),
        "C" => ("C3", "G2"),
        "Gm" => ("G2", "D3"),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not a chord of the theme"),
    };

    private static string PartyChord(string name) => name switch
    {
        "G" => "B3+D4+G4",
        "Em" => "B3+E4+G4",
        "C" => "C4+E4+G4",
        "D" => "A3+D4+F#4",
        "Bm" => "B3+D4+F#4",
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not a chord of the party tune"),
    };

    /// <summary>The bass's note letter; the line adds the octave, jumping between octaves 2 and 3.</summary>
    private static string PartyRoot(string name) => name switch
    {
        "G" => "G",
        "Em" => "E",
        "C" => "C",
        "D" => "D",
        "Bm" => "B",
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not a chord of the party tune"),
    };
}
