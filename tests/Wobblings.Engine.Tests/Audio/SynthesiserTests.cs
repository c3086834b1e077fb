/*
 * Checks the building blocks of the synthesiser, namely oscillators, envelopes, filters, vibrato
 * and glides, and the notes rendered from them. Pitch is judged by counting zero crossings, two
 * per period, and loudness by RMS. Oscillators and filters carry state from sample to sample, so
 * the tests make a fresh one for each signal and draw its samples in order.
 */
using Wobblings.Engine.Audio;

namespace Wobblings.Engine.Tests.Audio;

public class SynthesiserTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void A440CrossesZeroTwiceAPeriod(Waveform waveform)
    {
        // Starting a tenth into the period keeps the first sample off the zero crossing and the
        // edge at phase zero.
        var oscillator = new Oscillator(waveform, Rate, startPhase: 0.1);
        float[] second = Enumerable.Range(0, Rate).Select(_ => oscillator.Next(440)).ToArray();

        // 440 periods cross zero 880 times; one or two may fall just outside the second.
        Assert.InRange(SignalMeasure.ZeroCrossings(second), 878, 881);
        Assert.InRange(second.Max(), 0.9f, 1.1f);
        Assert.InRange(second.Min(), -1.1f, -0.9f);
    }

    [Fact]
    public void BandLimitedEdgesHaveLessHighFrequencyContentThanNaiveOnes()
    {
        // A high square wave: naive steps alias into hiss that the rounded edges remove. A crude measure:
        // the high-passed energy of the PolyBLEP square stays below that of a hard-edged one.
        var oscillator = new Oscillator(Waveform.Square, Rate);
        float[] smooth = Enumerable.Range(0, Rate / 4).Select(_ => oscillator.Next(3520)).ToArray();
        float[] naive = Enumerable.Range(0, Rate / 4).Select(i => (i * 3520.0 / Rate) % 1 < 0.5 ? 1f : -1f).ToArray();
        // Above 16 kHz the true square still has its fifth harmonic at 17600 Hz. The seventh,
        // 24640 Hz, lies beyond half the sample rate and folds back to 19460 Hz in the hard-edged
        // wave, which adds to its energy.
        BiquadFilter.HighPass(Rate, 16000).Process(smooth);
        BiquadFilter.HighPass(Rate, 16000).Process(naive);

        Assert.True(SignalMeasure.Rms(smooth) < 0.7 * SignalMeasure.Rms(naive));
    }

    [Fact]
    public void NoiseIsCentredBoundedAndRepeatable()
    {
        // A new oscillator per call means the draw depends on the seed alone, not on samples taken
        // before.
        float[] Draw(uint seed)
        {
            var noise = new Oscillator(Waveform.Noise, Rate, seed: seed);
            return Enumerable.Range(0, 20000).Select(_ => noise.Next(0)).ToArray();
        }

        float[] first = Draw(5);
        Assert.Equal(first, Draw(5));
        Assert.NotEqual(first, Draw(6));
        Assert.All(first, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(first.Average(), -0.03, 0.03);
    }

    /// <summary>
    /// With the gate at 1 s, 0.2 s is halfway down the decay from 1 to 0.5, hence 0.75, and 1.1 s
    /// is halfway through the release from 0.5, hence 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.05, 0.5)]
    [InlineData(0.1, 1.0)]
    [InlineData(0.2, 0.75)]
    [InlineData(0.5, 0.5)]
    [InlineData(1.0, 0.5)]
    [InlineData(1.1, 0.25)]
    [InlineData(1.2, 0.0)]
    [InlineData(2.0, 0.0)]
    public void EnvelopeRisesDecaysHoldsAndReleasesToZero(double time, double expected)
    {
        var envelope = new Envelope(Attack: 0.1, Decay: 0.2, Sustain: 0.5, Release: 0.2);

        Assert.Equal(expected, envelope.LevelAt(time, gate: 1.0), 6);
    }

    [Fact]
    public void NoteReleasedDuringItsAttackFallsFromWhereItWas()
    {
        var envelope = new Envelope(Attack: 1, Decay: 0, Sustain: 1, Release: 1);

        Assert.Equal(0.25, envelope.LevelAt(0.25, gate: 0.25), 6);
        // The release starts from the 0.25 reached when the gate closed, not from the sustain
        // level. Half a second into a one-second release, half of it is left.
        Assert.Equal(0.125, envelope.LevelAt(0.75, gate: 0.25), 6);
        Assert.Equal(0, envelope.LevelAt(1.25, gate: 0.25), 6);
    }

    [Theory]
    [MemberData(nameof(Instruments))]
    public void RenderedNotesRunThroughTheReleaseAndEndAtZero(string name, Instrument instrument)
    {
        float[] note = Synth.Render(instrument, 330.0, 0.3, Rate);

        // The time including the release is rounded up to whole samples, and one more is added for
        // the closing zero.
        Assert.Equal((int)Math.Ceiling(instrument.Envelope.Length(0.3) * Rate) + 1, note.Length);
        Assert.Equal(0f, note[^1]);
        // The sample before the closing zero must already be small, or that zero would itself be a
        // click.
        Assert.True(Math.Abs(note[^2]) < 0.01f, $"{name} ends with a jump");
        Assert.True(SampleEdits.Peak(note) > 0.05f, $"{name} is silent");
        Assert.All(note, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= 1.0f));
    }

    /// <summary>
    /// The name serves only to tell in a failure message which instrument failed.
    /// </summary>
    public static TheoryData<string, Instrument> Instruments() => new()
    {
        { "flute", Instrument.Flute },
        { "pluck", Instrument.Pluck },
        { "chip", Instrument.Chip },
        { "bell", Instrument.Bell },
        { "bass", Instrument.Bass },
        { "pad", Instrument.Pad },
    };

    [Fact]
    public void GlideMovesThePitchFromStartToEnd()
    {
        var plain = new Instrument(Waveform.Sine, Envelope.Organ, 1f);

        // From 200 to 800 Hz is two octaves in one second, so the pitch at time t is 200 × 4^t.
        float[] swoop = Synth.Render(plain, 200.0, 1.0, Rate, endFrequency: 800);

        // Even in pitch: 0.02–0.12 s averages about 221 Hz, 0.8–0.9 s about 650 Hz (two crossings a period).
        int early = SignalMeasure.ZeroCrossings(swoop.AsSpan(Rate / 50, Rate / 10));
        int late = SignalMeasure.ZeroCrossings(swoop.AsSpan(Rate * 8 / 10, Rate / 10));
        // About 221 Hz over a tenth of a second gives 44 crossings, and about 650 Hz gives 130.
        Assert.InRange(early, 42, 46);
        Assert.InRange(late, 127, 133);
    }

    [Theory]
    [InlineData(false, 100, true)]
    [InlineData(false, 5000, false)]
    [InlineData(true, 100, false)]
    [InlineData(true, 5000, true)]
    public void FiltersPassTheirSideOfTheCutoff(bool highPass, double toneHz, bool passes)
    {
        var tone = new Oscillator(Waveform.Sine, Rate);
        float[] samples = Enumerable.Range(0, Rate / 2).Select(_ => tone.Next(toneHz)).ToArray();
        BiquadFilter filter = highPass ? BiquadFilter.HighPass(Rate, 700) : BiquadFilter.LowPass(Rate, 700);

        filter.Process(samples);

        // The first quarter second is left out so that the filter can settle. A sine of amplitude
        // 1 has an RMS of √0.5, so the quotient is the filter's gain.
        double gain = SignalMeasure.Rms(samples.AsSpan(Rate / 4)) / Math.Sqrt(0.5);
        if (passes) Assert.InRange(gain, 0.9, 1.05);
        else Assert.True(gain < 0.05, $"gain {gain}");
    }

    [Fact]
    public void VibratoSwingsThePitchByItsDepth()
    {
        var vibrato = new Vibrato(RateHz: 5, DepthSemitones: 1, Delay: 0.1, FadeIn: 0);

        Assert.Equal(1, vibrato.FactorAt(0.05));
        // At 5 Hz a swing takes 0.2 s, counted from the end of the delay. A quarter of it, 0.05 s,
        // reaches the top, and three quarters, 0.15 s, the bottom.
        Assert.Equal(Math.Pow(2, 1 / 12.0), vibrato.FactorAt(0.1 + 0.05), 6);
        Assert.Equal(Math.Pow(2, -1 / 12.0), vibrato.FactorAt(0.1 + 0.15), 6);
    }

    [Fact]
    public void NoiseSweepEndsAtZeroAndDarkensAsTheCutoffFalls()
    {
        // The cutoff falls from 8000 to 200 Hz over one second. The darker the noise, the fewer
        // its sign changes, so equal windows near the start and the end can be compared by count.
        float[] whoosh = Synth.NoiseSweep(new Envelope(0.01, 0, 1, 0.05), 1.0, 8000, 200, Rate);

        Assert.Equal(0f, whoosh[^1]);
        int zerosEarly = SignalMeasure.ZeroCrossings(whoosh.AsSpan(Rate / 10, Rate / 10));
        int zerosLate = SignalMeasure.ZeroCrossings(whoosh.AsSpan(Rate * 8 / 10, Rate / 10));
        Assert.True(zerosLate * 3 < zerosEarly, $"{zerosEarly} then {zerosLate}");
    }
}
