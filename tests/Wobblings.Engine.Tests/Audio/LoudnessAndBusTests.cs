/*
 * Checks the loudness meter, the master bus and the signal figures against tones whose right
 * answers can be worked out by hand. Sine builds the input, and the tests join, add or spoil such
 * tones before measuring them. The bus works in place, so its tests read the result from the same
 * array they passed in, together with what the bus recorded about its gain and broken samples.
 */
using Wobblings.Engine.Audio;

namespace Wobblings.Engine.Tests.Audio;

public class LoudnessAndBusTests
{
    /// <summary>
    /// The offset is added outside the amplitude, so the peak is dc + amplitude. The wave starts at
    /// phase zero, and a fractional sample count is cut off, not rounded.
    /// </summary>
    private static float[] Sine(int rate, double hz, double amplitude, double seconds, double dc = 0)
    {
        var samples = new float[(int)(rate * seconds)];
        for (int i = 0; i < samples.Length; i++) samples[i] = (float)(dc + amplitude * Math.Sin(2 * Math.PI * hz * i / rate));
        return samples;
    }

    [Theory]
    [InlineData(48000, 1.0)]
    [InlineData(48000, 0.1)]
    [InlineData(44100, 0.5)]
    [InlineData(22050, 0.25)]
    public void A_steady_1_kHz_sine_reads_its_level_less_3_dB_at_any_rate(int rate, double amplitude)
    {
        LoudnessFigures figures = LoudnessMeter.Measure(Sine(rate, 997, amplitude, 5), rate);

        // The mean square of a sine is half its squared amplitude, and 10 × log10(0.5) is -3.01
        // dB. An amplitude of 0.1 should thus read -23.01.
        double expected = 20 * Math.Log10(amplitude) - 3.01;
        Assert.Equal(expected, figures.Integrated, 0.1);
        Assert.Equal(expected, figures.MaxMomentary, 0.1);
    }

    [Fact]
    public void K_weighting_lifts_the_highs_and_ignores_rumble()
    {
        const int rate = 48000;
        double Reading(double hz) => LoudnessMeter.Measure(Sine(rate, hz, 0.5, 3), rate).Integrated;

        double reference = Reading(997);
        Assert.InRange(Reading(4000) - reference, 2.5, 4.5);
        Assert.InRange(Reading(30) - reference, -11, -6);
        Assert.True(Reading(10) - reference < -10);
    }

    [Fact]
    public void Integrated_loudness_gates_out_silence_and_the_quiet_part_while_momentary_finds_the_loudest_moment()
    {
        const int rate = 48000;
        float[] tone = Sine(rate, 997, 0.1, 10);
        float[] quiet = Sine(rate, 997, 0.01, 10);
        // The quiet part lies 20 dB below the tone, far enough for the relative gate to drop it.
        // If it or the pauses were counted, the average would fall well outside the 0.2 dB allowed
        // below.
        float[] withPauses = [.. new float[rate * 3], .. tone, .. new float[rate * 5], .. quiet];

        LoudnessFigures alone = LoudnessMeter.Measure(tone, rate);
        LoudnessFigures gated = LoudnessMeter.Measure(withPauses, rate);

        Assert.Equal(alone.Integrated, gated.Integrated, 0.2);
        Assert.Equal(alone.MaxMomentary, gated.MaxMomentary, 0.05);
        Assert.Equal(double.NegativeInfinity, LoudnessMeter.Measure(new float[rate], rate).Integrated);
    }

    [Fact]
    public void A_sound_shorter_than_a_block_reads_as_a_meter_shows_it_with_silence_after()
    {
        const int rate = 48000;
        double steady = LoudnessMeter.Measure(Sine(rate, 997, 0.5, 2), rate).MaxMomentary;
        double burst = LoudnessMeter.Measure(Sine(rate, 997, 0.5, 0.1), rate).MaxMomentary;

        // The burst fills 0.1 s of a 0.4 s momentary block, so the block holds a quarter of the
        // steady energy: 10 × log10(0.25) = -6.02 dB.
        Assert.Equal(steady - 6.02, burst, 0.15);
        // The target is 6.02 dB above the reading, which is a factor of 2 in amplitude.
        Assert.Equal(2.0, LoudnessMeter.GainTo(-26.02, -20), 0.01);
    }

    [Fact]
    public void The_bus_holds_any_pile_up_under_the_ceiling_and_comes_back_up_after_it()
    {
        const int rate = 48000;
        float[] pile = Sine(rate, 220, 0.9, 1);
        foreach ((double hz, double level) in new[] { (330.0, 0.9), (441.0, 0.8), (1250.0, 0.6) })
        {
            float[] more = Sine(rate, hz, level, 1);
            for (int i = 0; i < pile.Length; i++) pile[i] += more[i];
        }
        float[] after = Sine(rate, 660, 0.4, 1.5);
        float[] mono = [.. pile, .. after];
        float[] stereo = new float[mono.Length * 2];
        // The right channel is the left one inverted at half level, so the peak of the interleaved
        // signal comes from the left.
        for (int i = 0; i < mono.Length; i++) (stereo[2 * i], stereo[2 * i + 1]) = (mono[i], -0.5f * mono[i]);

        var bus = new MasterBus(rate, 2);
        // The bus gets 512 stereo frames at a time and must carry its state from one call to the
        // next. The last block may be shorter.
        for (int block = 0; block < stereo.Length; block += 1024) bus.Process(stereo.AsSpan(block, Math.Min(1024, stereo.Length - block)));

        Assert.True(SampleEdits.Peak(pile) > 2.5f);
        Assert.True(SampleEdits.Peak(stereo) <= MasterBus.Ceiling + 1e-4f, $"peak {SampleEdits.Peak(stereo)}");
        // Bringing a peak above 2.5 down to a ceiling near 1 takes a gain below about 0.4.
        Assert.True(bus.LowestGain < 0.4f);
        // A second after the pile-up the quiet tone is back at its own level.
        float[] lateLeft = Enumerable.Range((pile.Length + rate) * 2, rate / 2).Where(i => i % 2 == 0).Select(i => stereo[i]).ToArray();
        Assert.Equal(0.4f, SampleEdits.Peak(lateLeft), 0.005f);
    }

    [Fact]
    public void The_bus_takes_out_a_DC_offset_leaves_quiet_sound_untouched_and_survives_a_broken_sample()
    {
        const int rate = 44100;
        float[] offset = Sine(rate, 440, 0.3, 3, dc: 0.2);
        // The bad sample sits at half a second and measuring starts at one second, so a filter
        // that had taken in the NaN would still spoil everything measured.
        offset[rate / 2] = float.NaN;
        var bus = new MasterBus(rate, 1);

        bus.Process(offset);

        float[] settled = offset[rate..];
        Assert.Equal(0, SignalFigures.DcOffset(settled), 0.002);
        Assert.Equal(0.3f, SampleEdits.Peak(settled), 0.01f);
        // The input peaks at 0.5, so the limiter has no reason to turn the sound down.
        Assert.Equal(1f, bus.LowestGain);
        Assert.Equal(1, bus.BrokenSamples);
    }

    [Fact]
    public void Energy_share_above_a_split_and_loop_seams_are_measured()
    {
        const int rate = 48000;
        Assert.True(SignalFigures.EnergyShareAbove(Sine(rate, 100, 0.5, 1), rate, 300) < 0.02, $"share {SignalFigures.EnergyShareAbove(Sine(rate, 100, 0.5, 1), rate, 300)}");
        Assert.True(SignalFigures.EnergyShareAbove(Sine(rate, 1000, 0.5, 1), rate, 300) > 0.98);
        float[] whole = Sine(rate, 100, 0.5, 1);
        // 1.0025 s holds 100.25 periods, so the cut ends near the crest. The jump back to zero is
        // almost 0.5, while neighbouring samples differ by at most about 0.0065.
        float[] cut = Sine(rate, 100, 0.5, 1.0025);
        Assert.True(SignalFigures.LoopSeam(whole) <= 1.05, $"seam {SignalFigures.LoopSeam(whole)}");
        Assert.True(SignalFigures.LoopSeam(cut) > 10, $"seam {SignalFigures.LoopSeam(cut)}");
    }
}
