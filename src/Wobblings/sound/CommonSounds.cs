using Wobblings.Core.Content;
using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// The sounds every world shares: lifting each kind of character, landing, electrified zaps, the win jingle,
/// and the result screen's stars and fanfare. The lift sounds walk up a scale with the number (which wraps
/// every 20), and every step is in C major, so two lifts in a row always sound well together.
/// </summary>
internal static class CommonSounds
{
    public const int HighestCharacterLift = 20;
    public const int HighestBirdLift = 10;

    /// <summary>Egg lifts are named by a tenth of the egg's value rounded up, so −1/2 asks for "-5"; this covers
    /// every egg from −2 to 2.</summary>
    public const int EggLiftRange = 20;

    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] PentatonicSteps = [0, 2, 4, 7, 9];

    public static void Register(GeneratedSounds sounds)
    {
        for (int n = 0; n <= HighestCharacterLift; n++)
        {
            int step = n;
            sounds.Add(GameSounds.CharacterLift + n, ClipClass.ChildAction, rate => CharacterLift(rate, step));
        }
        for (int n = 1; n <= HighestBirdLift; n++)
        {
            int step = n;
            sounds.Add(GameSounds.BirdLift + n, ClipClass.ChildAction, rate => BirdLift(rate, step));
        }
        for (int n = -EggLiftRange; n <= EggLiftRange; n++)
        {
            int tenths = n;
            sounds.Add(GameSounds.EggLift + n, ClipClass.ChildAction, rate => EggLift(rate, tenths));
        }
        sounds.Add(GameSounds.DivisionLift, ClipClass.ChildAction, DivisionLift);
        sounds.Add(GameSounds.FunctionLift, ClipClass.ChildAction, FunctionLift);
        sounds.Add(GameSounds.GhostLift, ClipClass.ChildAction, GhostLift);
        sounds.Add(GameSounds.Landing, ClipClass.ChildAction, Landing);
        sounds.Add(GameSounds.CharacterElectrified, ClipClass.ChildAction, rate => Electrified(rate, ZapKind.Character));
        sounds.Add(GameSounds.BirdElectrified, ClipClass.ChildAction, rate => Electrified(rate, ZapKind.Bird));
        sounds.Add(GameSounds.RobotElectrified, ClipClass.ChildAction, rate => Electrified(rate, ZapKind.Robot));
        sounds.Add(GameSounds.Win, ClipClass.Reward, Win);
        sounds.Add(GameSounds.TryAgain, ClipClass.ChildAction, TryAgain);
        // A finished level has at least one star a puzzle.
        for (int stars = GameRules.PUZZLES_PER_LEVEL; stars <= GameRules.ALL_STARS; stars++)
        {
            int count = stars;
            sounds.Add(GameSounds.Stars(count), ClipClass.Reward, rate => Stars(rate, count));
        }
        sounds.Add(GameSounds.Fanfare, ClipClass.Reward, Fanfare, isLong: true);
    }

    /// <summary>MIDI note of step <paramref name="step"/> of a scale from <paramref name="root"/>, going on upwards
    /// through the octaves.</summary>
    private static int ScaleNote(int root, int[] steps, int step) => root + 12 * (step / steps.Length) + steps[step % steps.Length];

    /// <summary>A short "boop": the pitch flicks up into the note like a bouncing ball, with a little octave
    /// sparkle. Low notes get more overtones so they still sound on small speakers; high notes fewer, so they
    /// stay soft. Step 0 is G3 and step 20 is F6, all on C major.</summary>
    private static SoundClipData CharacterLift(int sampleRate, int step)
    {
        double pitch = Note.Frequency(ScaleNote(48, MajorSteps, step + 4));
        double brightness = Math.Clamp(500 / pitch, 0.15, 1);
        float[] boop = SoundKit.Tone(sampleRate, 0.32,
            t => SoundKit.Glide(t, SoundKit.Semitones(pitch, -5), pitch, 0.035) * (1 - 0.02 * Math.Min(1, t / 0.3)),
            t => SoundKit.Strike(t, 0.004, 0.085),
            Waveform.Sine, new Partial(1, 1), new Partial(2, 0.35 * brightness), new Partial(3, 0.12 * brightness));
        float[] sparkle = SoundKit.Tone(sampleRate, 0.2, _ => 2 * pitch, t => 0.18 * SoundKit.Strike(t - 0.03, 0.003, 0.04));
        return SoundKit.Finish("lift", sampleRate, SoundKit.Sum(boop, sparkle), SoundLevels.Effect);
    }

    /// <summary>Two quick tweets and a flap of wings; higher for larger numbers (C5 pentatonic upwards).</summary>
    private static SoundClipData BirdLift(int sampleRate, int step)
    {
        double pitch = Note.Frequency(ScaleNote(60, PentatonicSteps, step + 4));
        var mixer = new Mixer(sampleRate);
        mixer.AddAt(SoundKit.Chirp(sampleRate, pitch, 0.075), 0);
        mixer.AddAt(SoundKit.Chirp(sampleRate, pitch * 1.12, 0.09), 0.1, 0.85f);
        for (int flap = 0; flap < 2; flap++)
            mixer.AddAt(SoundKit.Noise(sampleRate, 0.07, _ => 1100, t => SoundKit.Strike(t, 0.006, 0.015), seed: (uint)(11 + flap)), flap * 0.085, 0.5f);
        return SoundKit.Finish("bird lift", mixer, SoundLevels.Effect);
    }

    /// <summary>A hollow wooden "tok", the egg rocking on the board; egg birds (negative) add a peep.</summary>
    private static SoundClipData EggLift(int sampleRate, int tenths)
    {
        int step = Math.Min(Math.Abs(tenths), 12);
        double pitch = Note.Frequency(ScaleNote(60, PentatonicSteps, step));
        var mixer = new Mixer(sampleRate);
        mixer.AddAt(Synth.Render(TuneInstruments.Marimba, pitch, 0.08, sampleRate), 0);
        mixer.AddAt(Synth.Render(TuneInstruments.Marimba, pitch * 1.5, 0.06, sampleRate), 0.07, 0.55f);
        if (tenths < 0) mixer.AddAt(SoundKit.Chirp(sampleRate, pitch * 2, 0.07), 0.12, 0.6f);
        return SoundKit.Finish("egg lift", mixer, SoundLevels.Effect);
    }

    /// <summary>"Bee-boo-bip" of a factory robot over the hum of its motor.</summary>
    private static SoundClipData DivisionLift(int sampleRate)
    {
        var mixer = new Mixer(sampleRate);
        var blip = new Instrument(Waveform.Square, new Envelope(0.004, 0.03, 0.6, 0.02), 0.5f) { LowPassHz = 1800 };
        string[] notes = ["E5", "C5", "G5"];
        for (int i = 0; i < notes.Length; i++) mixer.AddAt(Synth.Render(blip, Note.Frequency(notes[i]), 0.06, sampleRate), i * 0.09);
        float[] motor = SoundKit.Tone(sampleRate, 0.34, t => SoundKit.Glide(t, 160, 240, 0.3), t => 0.25 * SoundKit.Swell(t, 0.03, 0.26, 0.07),
            Waveform.Square);
        mixer.AddAt(SoundKit.Filter(motor, BiquadFilter.LowPass(sampleRate, 700)), 0);
        return SoundKit.Finish("division lift", mixer, SoundLevels.Effect);
    }

    /// <summary>A rising warble as the rockets light up under a space robot.</summary>
    private static SoundClipData FunctionLift(int sampleRate)
    {
        var mixer = new Mixer(sampleRate);
        mixer.AddAt(SoundKit.Tone(sampleRate, 0.42,
            t => SoundKit.Glide(t, 280, 840, 0.36) * Math.Pow(2, 0.07 * Math.Sin(2 * Math.PI * 17 * t)),
            t => SoundKit.Swell(t, 0.02, 0.32, 0.1),
            Waveform.Triangle, new Partial(1, 1), new Partial(2, 0.2)), 0);
        mixer.AddAt(SoundKit.Noise(sampleRate, 0.45, t => SoundKit.Glide(t, 500, 4000, 0.45), t => 0.25 * SoundKit.Swell(t, 0.1, 0.3, 0.15), seed: 5), 0);
        return SoundKit.Finish("function lift", mixer, SoundLevels.Effect);
    }

    /// <summary>A friendly "wooo-ooo", more owl than fright.</summary>
    private static SoundClipData GhostLift(int sampleRate)
    {
        double Pitch(double t) =>
            (t < 0.35 ? SoundKit.Glide(t, 392, 587, 0.35) : SoundKit.Glide(t - 0.35, 587, 440, 0.55))
            * Math.Pow(2, 0.045 * Math.Sin(2 * Math.PI * 5.5 * t));
        var mixer = new Mixer(sampleRate);
        mixer.AddAt(SoundKit.Tone(sampleRate, 1.0, Pitch, t => SoundKit.Swell(t, 0.12, 0.72, 0.26),
            Waveform.Sine, new Partial(1, 1), new Partial(2, 0.15)), 0);
        mixer.AddAt(SoundKit.Noise(sampleRate, 1.0, t => Pitch(t) * 2, t => 0.12 * SoundKit.Swell(t, 0.15, 0.65, 0.3), seed: 7, q: 4), 0);
        return SoundKit.Finish("ghost lift", mixer, SoundLevels.Effect);
    }

    /// <summary>A soft "thup" of little feet on the board.</summary>
    private static SoundClipData Landing(int sampleRate)
    {
        float[] thump = SoundKit.Tone(sampleRate, 0.25, t => SoundKit.Glide(t, 190, 65, 0.08), t => SoundKit.Strike(t, 0.002, 0.055),
            Waveform.Sine, new Partial(1, 1), new Partial(2, 0.2));
        float[] tap = SoundKit.Noise(sampleRate, 0.06, _ => 2200, t => 0.35 * SoundKit.Strike(t, 0.001, 0.012), seed: 3);
        // The board's wooden "tok" under the feet, so the landing is heard on speakers too small for the thump.
        float[] knock = SoundKit.Tone(sampleRate, 0.16, t => SoundKit.Glide(t, 880, 640, 0.05), t => 0.5 * SoundKit.Strike(t, 0.001, 0.035),
            Waveform.Sine, new Partial(1, 1), new Partial(2.32, 0.3));
        return SoundKit.Finish("landing", sampleRate, SoundKit.Sum(thump, tap, knock), SoundLevels.Effect);
    }

    private enum ZapKind { Character, Bird, Robot }

    /// <summary>A crackling buzz with the creature's "eep!" on top; a robot rings and powers down instead.</summary>
    private static SoundClipData Electrified(int sampleRate, ZapKind kind)
    {
        double length = kind == ZapKind.Robot ? 1.0 : 0.8;
        double hum = kind == ZapKind.Robot ? 70 : 110;
        var jitter = new Random(kind == ZapKind.Bird ? 17 : kind == ZapKind.Robot ? 23 : 13);
        double[] wobble = Enumerable.Range(0, 200).Select(_ => jitter.NextDouble() * 2 - 1).ToArray();
        double Wobble(double t) => Smoothed(wobble, t / 0.012);

        var mixer = new Mixer(sampleRate);
        float[] buzz = SoundKit.Tone(sampleRate, length,
            t => hum * (1 + 0.25 * Wobble(t)),
            t => SoundKit.Swell(t, 0.01, length - 0.2, 0.18) * (0.65 + 0.35 * Math.Sin(2 * Math.PI * 24 * t)),
            kind == ZapKind.Robot ? Waveform.Square : Waveform.Saw);
        mixer.AddAt(SoundKit.Filter(buzz, BiquadFilter.LowPass(sampleRate, 2600)), 0, 0.8f);
        float[] crackle = SoundKit.Noise(sampleRate, length, _ => 2500,
            t => 0.6 * Math.Max(0, Wobble(t + 1.3)) * SoundKit.Swell(t, 0.005, length - 0.25, 0.2), seed: 31, highPass: true);
        mixer.AddAt(SoundKit.Filter(crackle, BiquadFilter.LowPass(sampleRate, 6500)), 0);

        switch (kind)
        {
            case ZapKind.Character:
                mixer.AddAt(SoundKit.Tone(sampleRate, 0.3, t => SoundKit.Glide(t, 520, 1050, 0.12), t => 0.7 * SoundKit.Swell(t, 0.01, 0.17, 0.1),
                    Waveform.Triangle), 0.05);
                break;
            case ZapKind.Bird:
                mixer.AddAt(SoundKit.Chirp(sampleRate, 1300, 0.08), 0.04, 0.8f);
                mixer.AddAt(SoundKit.Chirp(sampleRate, 1600, 0.1), 0.17, 0.8f);
                break;
            case ZapKind.Robot:
                mixer.AddAt(SoundKit.Tone(sampleRate, 0.8, _ => 620, t => 0.45 * SoundKit.Strike(t, 0.002, 0.2),
                    Waveform.Sine, new Partial(1, 1), new Partial(2.71, 0.5), new Partial(5.13, 0.25)), 0);
                float[] powerDown = SoundKit.Tone(sampleRate, 0.5, t => SoundKit.Glide(t, 700, 90, 0.45), t => 0.5 * SoundKit.Swell(t, 0.02, 0.35, 0.13),
                    Waveform.Square);
                mixer.AddAt(SoundKit.Filter(powerDown, BiquadFilter.LowPass(sampleRate, 1500)), 0.5);
                break;
        }
        return SoundKit.Finish("electrified", mixer, SoundLevels.Effect);
    }

    /// <summary>Cosine interpolation through random points, one point per unit of <paramref name="position"/>.</summary>
    private static double Smoothed(double[] points, double position)
    {
        int index = (int)Math.Floor(position);
        double fraction = SoundKit.SmoothStep(position - index);
        double a = points[((index % points.Length) + points.Length) % points.Length];
        double b = points[(((index + 1) % points.Length) + points.Length) % points.Length];
        return a + (b - a) * fraction;
    }

    /// <summary>The puzzle is solved: a bright arpeggio up to a chord, with a glockenspiel twinkle.</summary>
    private static SoundClipData Win(int sampleRate)
    {
        var score = new Score(140, sampleRate);
        score.Voice(TuneInstruments.Marimba).Notes("C5:1/4 E5 G5 C6:1/2 G5:1/4 C6:2");
        score.Voice(TuneInstruments.Strum, 0.8f).Notes("R:1 C4+E4+G4:1/2 R:1/4 C4+E4+G4+C5:2");
        score.Voice(TuneInstruments.Bass, 0.8f).Notes("R:1 C3:1/2 R:1/4 C3:2");
        score.Voice(TuneInstruments.Glock, 0.35f).Notes("R:1.25 G6:1/4 C7:1/4 E7:1/4 G7:1");
        return SoundKit.Finish("win", score.Mix(), SoundLevels.Effect);
    }

    /// <summary>A soft, friendly "hmm-mm?": two low marimba notes going down and back up a little, quieter
    /// than the win, so a wrong try never sounds like a telling-off.</summary>
    private static SoundClipData TryAgain(int sampleRate)
    {
        var score = new Score(120, sampleRate);
        score.Voice(TuneInstruments.Marimba, 0.7f).Notes("E5:1/4 C5:1/4 D5:1/2");
        score.Voice(TuneInstruments.SoftPad, 0.35f).Notes("R:1/2 G3+C4:1/2");
        return SoundKit.Finish("try again", score.Mix(), SoundLevels.Effect);
    }

    /// <summary>One chime for each star as it lights (every 0.2 s, climbing), then a warm chord; nine stars
    /// end on a fuller chord with a sparkle.</summary>
    private static SoundClipData Stars(int sampleRate, int count)
    {
        var mixer = new Mixer(sampleRate);
        for (int star = 0; star < count; star++)
        {
            double pitch = Note.Frequency(ScaleNote(72, PentatonicSteps, star));
            mixer.AddAt(Synth.Render(TuneInstruments.Glock, pitch, 0.15, sampleRate), star * 0.2);
            mixer.AddAt(Synth.Render(TuneInstruments.Marimba, pitch / 2, 0.1, sampleRate), star * 0.2, 0.45f);
        }
        double end = count * 0.2;
        int[] chord = count == GameRules.ALL_STARS ? [48, 60, 64, 67, 72, 76] : [60, 64, 67];
        foreach (int midi in chord) mixer.AddAt(Synth.Render(TuneInstruments.SoftPad, midi, 0.6, sampleRate), end, 0.9f);
        if (count == GameRules.ALL_STARS)
            for (int i = 0; i < 4; i++) mixer.AddAt(Synth.Render(TuneInstruments.Glock, Note.Frequency(84 + PentatonicSteps[i + 1]), 0.05, sampleRate), end + 0.07 * i, 0.4f);
        return SoundKit.Finish("stars", mixer, SoundLevels.Effect);
    }

    /// <summary>The all-stars fanfare: a brass call in C with drums, ending on a held chord and a cymbal.</summary>
    private static SoundClipData Fanfare(int sampleRate)
    {
        var score = new Score(120, sampleRate);
        score.Voice(TuneInstruments.Brass).Notes("G4:1/3 G4 G4 | C5:1 G4:1/2 C5:1/2 | E5:1/3 E5 E5 | G5:3");
        score.Voice(TuneInstruments.Brass, 0.7f).Notes("E4:1/3 E4 E4 | G4:1 E4:1/2 G4:1/2 | C5:1/3 C5 C5 | C5+E5:3");
        score.Voice(TuneInstruments.SoftPad, 0.8f).Notes("R:4 C4+E4+G4:3");
        score.Voice(TuneInstruments.Bass).Notes("R:1 C3:1 G2:1 C3:1/2 G2:1/2 C3:3");
        score.Voice(TuneInstruments.Glock, 0.3f).Notes("R:4 C7:1/4 G6:1/4 E6:1/4 C6:1");
        Mixer mixer = score.Mix();
        var drums = new Drums(score, mixer, sampleRate);
        foreach (double beat in new[] { 0.0, 1 / 3.0, 2 / 3.0, 3, 3 + 1 / 3.0, 3 + 2 / 3.0 }) drums.At(drums.Snare, beat, 0.35f);
        drums.At(drums.Kick, 1, 0.8f);
        drums.At(drums.Kick, 4, 0.9f);
        drums.At(drums.Crash, 4, 0.3f);
        return SoundKit.Finish("fanfare", mixer, SoundLevels.Effect);
    }
}
