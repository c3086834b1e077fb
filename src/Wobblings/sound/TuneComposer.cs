using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// Writes sections of eight bars in a <see cref="TuneStyle"/> into a score: a melody made from the section's
/// seed (chord tones on the strong beats, steps between them, a half close after four bars and home on the
/// tonic at the end), a bass line, the chords as the section's backing asks, and drums as busy as it says.
/// Sections with the same seed share their melody, so a tune comes back in new colours.
/// </summary>
internal sealed class TuneComposer
{
    public const int BarsPerSection = 8;
    public const int BeatsPerBar = 4;

    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorSteps = [0, 2, 3, 5, 7, 8, 10];

    // One bar's rhythm each, in beats: plain walking, skipping, a held ending and lively runs.
    private static readonly double[][] Rhythms =
    [
        [1, 1, 1, 1], [0.5, 0.5, 1, 1, 1], [1, 0.5, 0.5, 2], [1.5, 0.5, 1, 1], [0.5, 0.5, 0.5, 0.5, 2], [2, 1, 1],
        [1, 1, 2], [0.5, 0.5, 1, 0.5, 0.5, 1],
    ];

    private static readonly double[][] Endings = [[2, 2], [3, 1], [1, 1, 2]];

    private readonly TuneStyle _style;
    private readonly Score _score;
    private readonly ScoreVoice[] _leads, _softLeads;
    private readonly ScoreVoice _arpeggio, _strum, _pad, _bass, _sparkle;
    private readonly List<(int Bar, int Level)> _drumBars = [];

    public TuneComposer(TuneStyle style, Score score)
    {
        _style = style;
        _score = score;
        _leads = style.Leads.Select(lead => score.Voice(lead.Instrument, 1.2f)).ToArray();
        _softLeads = style.Leads.Select(lead => score.Voice(lead.Instrument, 0.6f)).ToArray();
        _arpeggio = score.Voice(style.Arpeggio, 0.45f);
        _strum = score.Voice(style.Strum, 0.5f);
        _pad = score.Voice(style.Pad, 0.35f);
        _bass = score.Voice(style.Bass, 0.65f);
        _bass.Legato = 0.6;
        _sparkle = score.Voice(TuneInstruments.Glock, 0.3f);
    }

    /// <summary>Writes <paramref name="section"/> from bar <paramref name="bar"/>; returns the bar after it.</summary>
    public int Write(TuneSection section, int bar)
    {
        int[] progression = _style.Progressions[section.Progression];
        int[] chords = Enumerable.Range(0, BarsPerSection).Select(b => progression[b % progression.Length]).ToArray();
        // The second phrase comes home: dominant, then tonic.
        chords[^2] = 4;
        chords[^1] = 0;
        (Instrument instrument, int octave) = _style.Leads[section.Lead];
        List<(double Beat, int Midi, double Beats)> melody = Melody(section.MelodySeed, chords);
        // The quiet section plays its melody softly too.
        ScoreVoice lead = (section.Backing == TuneBacking.Pad ? _softLeads : _leads)[section.Lead];
        foreach ((double beat, int midi, double beats) in melody)
        {
            lead.At((bar * BeatsPerBar) + beat).Note(midi + 12 * octave, beats);
            if (section.Sparkle && beat >= BeatsPerBar * BarsPerSection / 2)
                _sparkle.At((bar * BeatsPerBar) + beat).Note(midi + 12 * (octave + 1), beats);
        }
        for (int b = 0; b < BarsPerSection; b++)
        {
            int start = (bar + b) * BeatsPerBar;
            int[] chord = Chord(chords[b]);
            // The broken chords carry the harmony on their own; a pad under them would blur the colours together.
            if (section.Backing != TuneBacking.Arpeggio) _pad.At(start).Chord(chord, BeatsPerBar);
            switch (section.Backing)
            {
                case TuneBacking.Arpeggio:
                    int[] broken = [chord[0], chord[1], chord[2], chord[0] + 12, chord[2], chord[1], chord[0] + 12, chord[1]];
                    for (int i = 0; i < broken.Length; i++) _arpeggio.At(start + i * 0.5).Note(broken[i], 0.5);
                    break;
                case TuneBacking.Strum:
                    foreach (double beat in new[] { 1.0, 3.0, 3.5 }) _strum.At(start + beat).Chord(chord, 0.5);
                    break;
            }
            // The quiet section lets the bass rest too, so it is a breath between the busier ones.
            if (section.Backing != TuneBacking.Pad) WriteBass(start, chords[b], b == BarsPerSection - 1);
            _drumBars.Add((bar + b, section.Drums));
        }
        return bar + BarsPerSection;
    }

    /// <summary>Where the mix's shine begins, and how much of the shine is laid over it again (about 6 dB more).</summary>
    private const double ShineHz = 1200;
    private const float ShineGain = 1f;

    /// <summary>
    /// The finished tune as a loop of <paramref name="bars"/> bars, levelled as music and kept at 16 bits, with its shine lifted: the band above a
    /// kilohertz is laid over the mix once more, so the bells, the pluck of the strings and the shakers come out
    /// while the warm low end stays as it was.
    /// </summary>
    public static CompactClip Finish(string name, Score score, Mixer mixer, int bars)
    {
        // In place, sample by sample: each sample's shine needs only the samples up to it.
        BiquadFilter first = BiquadFilter.HighPass(mixer.SampleRate, ShineHz), second = BiquadFilter.HighPass(mixer.SampleRate, ShineHz);
        Span<float> mix = mixer.Samples;
        for (int i = 0; i < mix.Length; i++)
        {
            float sample = mix[i];
            mix[i] = sample + second.Process(first.Process(sample)) * ShineGain;
        }
        Span<float> loop = mixer.FoldToLoop(score.SampleOfBeat(bars * BeatsPerBar), SoundLevels.Music);
        ClipTargets.LevelLoop(loop, mixer.SampleRate, ClipClass.Music);
        return CompactClip.From(name, mixer.SampleRate, loop);
    }

    /// <summary>Lays the drums of every section written so far into the score's mix.</summary>
    public void WriteDrums(Drums drums)
    {
        foreach ((int bar, int level) in _drumBars)
        {
            if (level == 0) continue;
            double start = bar * BeatsPerBar;
            bool full = level >= 2;
            bool fill = (bar + 1) % BarsPerSection == 0 && full;
            switch (_style.Feel)
            {
                case TuneFeel.Stroll:
                    Hits(drums, drums.Kick, start, 0.45f, 0, 2);
                    Hits(drums, drums.Shaker, start, 0.2f, 0.5, 1.5, 2.5, 3.5);
                    Hits(drums, drums.ClosedHat, start, 0.08f, 0, 1, 2, 3);
                    if (full) Hits(drums, drums.Snare, start, 0.22f, 1, 3);
                    break;
                case TuneFeel.Shanty:
                    Hits(drums, drums.Kick, start, 0.4f, 0, 2);
                    Hits(drums, full ? drums.Snare : drums.Shaker, start, full ? 0.2f : 0.15f, 1, 3);
                    break;
                case TuneFeel.Machine:
                    Hits(drums, drums.Kick, start, 0.45f, full ? [0, 1, 2, 3] : [0, 2]);
                    Hits(drums, drums.ClosedHat, start, 0.1f, 0.5, 1.5, 2.5, 3.5);
                    if (full) Hits(drums, drums.Clap, start, 0.28f, 1, 3);
                    break;
                case TuneFeel.Rainforest:
                    Hits(drums, drums.Kick, start, 0.35f, 0, 1.5, 2.5);
                    Hits(drums, drums.Shaker, start, 0.15f, 0, 0.5, 1, 1.5, 2, 2.5, 3, 3.5);
                    if (full) Hits(drums, drums.Clap, start, 0.18f, 1, 3.5);
                    break;
                case TuneFeel.Drift:
                    Hits(drums, drums.Kick, start, 0.3f, 0);
                    Hits(drums, drums.ClosedHat, start, 0.08f, 1, 2, 3);
                    if (full) Hits(drums, drums.OpenHat, start, 0.1f, 2.5);
                    break;
            }
            if (fill) Hits(drums, drums.Snare, start, 0.16f, 3.25, 3.5, 3.75);
            if (bar % (BarsPerSection * 2) == 0 && full) drums.At(drums.Crash, start, 0.15f);
        }
    }

    private static void Hits(Drums drums, float[] hit, double start, float gain, params double[] beats)
    {
        foreach (double beat in beats) drums.At(hit, start + beat, gain);
    }

    private void WriteBass(int start, int degree, bool lastBar)
    {
        int root = ScaleMidi(degree) - 24;
        int fifth = ScaleMidi(degree + 4) - 24;
        if (fifth - root > 7) fifth -= 12;
        string notes = _style.Feel switch
        {
            TuneFeel.Machine => $"{root}:1/2 {root + 12} {root} {root + 12} {root} {root + 12} {fifth} {root + 12}",
            TuneFeel.Shanty => $"{root}:1 R:1 {fifth}:1 R:1",
            TuneFeel.Rainforest => $"{root}:3/2 {root}:1/2 {fifth}:1 {root + 12}:1",
            TuneFeel.Drift => $"{root}:4",
            _ => $"{root}:1 {fifth}:1 {root}:1 {fifth}:1",
        };
        _bass.At(start).Notes(lastBar ? $"{root}:2 {root}:2" : notes);
    }

    /// <summary>The chord on scale degree <paramref name="degree"/> as three notes kept near the tonic, so the
    /// chords move only a little from one to the next.</summary>
    private int[] Chord(int degree)
    {
        int[] notes = [ScaleMidi(degree), ScaleMidi(degree + 2), ScaleMidi(degree + 4)];
        for (int i = 0; i < notes.Length; i++)
        {
            while (notes[i] > _style.Tonic + 7) notes[i] -= 12;
            while (notes[i] < _style.Tonic - 5) notes[i] += 12;
        }
        Array.Sort(notes);
        return notes;
    }

    /// <summary>The MIDI note of scale degree <paramref name="degree"/> (0 the tonic, 7 an octave up).</summary>
    private int ScaleMidi(int degree)
    {
        int[] steps = _style.Minor ? MinorSteps : MajorSteps;
        int octave = (int)Math.Floor(degree / 7.0);
        return _style.Tonic + 12 * octave + steps[degree - 7 * octave];
    }

    /// <summary>Eight bars of melody in scale degrees around the octave above the tonic, as (beat, note, length).</summary>
    private List<(double Beat, int Midi, double Beats)> Melody(int seed, int[] chords)
    {
        var random = new Random(seed);
        double[] motifA = Rhythms[random.Next(Rhythms.Length)];
        double[] motifB = Rhythms[random.Next(Rhythms.Length)];
        double[] motifC = Rhythms[random.Next(Rhythms.Length)];
        double[][] bars = [motifA, motifB, motifA, Endings[random.Next(Endings.Length)], motifA, motifB, motifC, [4]];
        var notes = new List<(double, int, double)>();
        int degree = 7 + 2 * random.Next(3);
        for (int b = 0; b < bars.Length; b++)
        {
            int[] chordDegrees = [chords[b], chords[b] + 2, chords[b] + 4];
            double beat = 0;
            double[] rhythm = bars[b];
            for (int n = 0; n < rhythm.Length; n++)
            {
                bool strong = beat % 2 == 0;
                bool closing = n == rhythm.Length - 1 && (b == 3 || b == 7);
                if (b == 7) degree = 7;
                else if (strong || closing) degree = NearestChordTone(degree + random.Next(-2, 3), chordDegrees);
                else degree += random.Next(2) == 0 ? -1 : 1;
                // Keep the tune in a child's singing range: from the fifth below to the tenth above the tonic.
                if (degree < 4) degree += 2;
                if (degree > 12) degree -= 2;
                bool rest = !strong && !closing && random.NextDouble() < 0.08;
                if (!rest) notes.Add((b * BeatsPerBar + beat, ScaleMidi(degree), rhythm[n]));
                beat += rhythm[n];
            }
        }
        return notes;
    }

    private static int NearestChordTone(int degree, int[] chordDegrees)
    {
        int best = degree, distance = int.MaxValue;
        foreach (int tone in chordDegrees)
            for (int octave = -1; octave <= 2; octave++)
            {
                int candidate = tone + 7 * octave;
                if (Math.Abs(candidate - degree) < distance)
                {
                    distance = Math.Abs(candidate - degree);
                    best = candidate;
                }
            }
        return best;
    }
}
