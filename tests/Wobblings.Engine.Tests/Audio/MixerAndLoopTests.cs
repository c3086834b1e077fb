/*
 * Checks how sounds are placed in a mixer and how a mix or a buffer becomes a clip or a seamless
 * loop. Sounds go in by sample index or by seconds and add up where they overlap, and the mixer
 * grows to hold the last one. Loops are made in two ways, by folding the ringing tail onto the
 * start or by crossfading the ends. Seams are judged by laying a loop twice in a row and looking
 * for its largest step.
 */
using Wobblings.Engine.Audio;

namespace Wobblings.Engine.Tests.Audio;

public class MixerAndLoopTests
{
    private const int Rate = 44100;

    [Fact]
    public void SoundsLandOnTheirExactSamplesAndAddUp()
    {
        var mixer = new Mixer(Rate);

        mixer.Add([1f, 0.5f], 1000);
        // Half a second is sample 22050, and the gain makes the 0.25 a 0.5. This one sample also
        // sets the mix length to 22051.
        mixer.AddAt([0.25f], 0.5, gain: 2);
        mixer.Add([0.25f], 1001);

        float[] mix = mixer.Mix();
        Assert.Equal(Rate / 2 + 1, mixer.Length);
        Assert.Equal(1f, mix[1000]);
        Assert.Equal(0.75f, mix[1001]);
        Assert.Equal(0.5f, mix[Rate / 2]);
        Assert.Equal(0f, mix[999]);
        Assert.Equal(0f, mix[Rate / 2 - 1]);
    }

    [Fact]
    public void AMixGrownManyTimesKeepsWhatWasAddedAndSilenceBetween()
    {
        using var mixer = new Mixer(Rate);
        // The widening gaps force the buffer to grow well beyond its earlier size. The last start
        // plus two samples gives the expected length of 2,000,002.
        int[] starts = [0, 1500, 70_000, 300_000, 2_000_000];
        foreach (int start in starts) mixer.Add([0.5f, -0.25f], start);

        float[] mix = mixer.Mix();
        Assert.Equal(2_000_002, mix.Length);
        foreach (int start in starts) Assert.Equal((0.5f, -0.25f), (mix[start], mix[start + 1]));
        // Ten non-zero samples in total prove that growing left nothing stray in the gaps.
        Assert.Equal(starts.Length * 2, mix.Count(sample => sample != 0));
    }

    [Fact]
    public void ALoopFoldedInPlaceAddsTheTailOntoTheStartAndTheMixBecomesTheLoop()
    {
        using var mixer = new Mixer(Rate);
        mixer.Add([0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f], 0);

        // ToArray takes a copy, so the comparison with the mixer's own content below is between
        // separate buffers.
        float[] loop = mixer.FoldToLoop(3, peak: 0.6f).ToArray();

        // 0.1 + 0.4 + 0.7, 0.2 + 0.5, 0.3 + 0.6, then halved so the loudest is 0.6.
        Assert.Equal([0.6f, 0.35f, 0.45f], loop, new ToleranceComparer(1e-6f));
        Assert.Equal(3, mixer.Length);
        Assert.Equal(loop, mixer.Mix());
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code, and nearness within a tolerance gives
        /// no way to group them, so one constant serves.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    [Fact]
    public void ClipsAreScaledToThePeak()
    {
        var mixer = new Mixer(Rate);
        mixer.Add([0.2f, -0.4f, 0.1f], 0);

        SoundClipData clip = mixer.ToClip("blip", peak: 0.8f);

        Assert.Equal(("blip", Rate), (clip.Name, clip.SampleRate));
        Assert.Equal(new[] { 0.4f, -0.8f, 0.2f }, clip.Samples);
        // Silence has no peak to scale by; the samples must stay zero and not turn into NaN
        // through a division by zero.
        var silent = new Mixer(Rate);
        silent.EnsureLength(10);
        Assert.Equal(new float[10], silent.ToClip("quiet").Samples);
    }

    [Fact]
    public void CrossfadedLoopRunsOnWithoutASeam()
    {
        // 441.7 Hz does not fit a whole number of periods into the buffer, so its raw ends jump.
        var oscillator = new Oscillator(Waveform.Sine, Rate);
        var noise = new Oscillator(Waveform.Noise, Rate, seed: 3);
        float[] material = Enumerable.Range(0, Rate).Select(_ => 0.6f * oscillator.Next(441.7) + 0.05f * noise.Next(0)).ToArray();
        float typicalStep = SignalMeasure.LargestStep(material);
        Assert.True(Math.Abs(material[^1] - material[0]) > 2 * typicalStep);

        float[] loop = SampleEdits.CrossfadeLoop(material, 2205);

        // The crossfade uses up its own length of material: 2205 samples, or 0.05 s, are blended
        // into the rest and the loop is that much shorter.
        Assert.Equal(Rate - 2205, loop.Length);
        float[] twice = [.. loop, .. loop];
        Assert.True(SignalMeasure.LargestStep(twice) <= typicalStep * 1.05f);
    }

    /// <summary>
    /// For ten samples the longest crossfade is five, so six is refused, and so is a crossfade of
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void CrossfadeLongerThanHalfTheLoopIsRefused(int crossfade)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SampleEdits.CrossfadeLoop(new float[10], crossfade));
    }

    [Fact]
    public void LoopClipLaysTheRingingTailOverItsStart()
    {
        var mixer = new Mixer(Rate);
        float[] note = Synth.Render(Instrument.Pad, 220.0, 0.2, Rate);
        // The note starts 2000 samples before the loop ends but lasts at least 0.2 s, or 8820
        // samples, so most of it must wrap round to the start.
        mixer.Add(note, Rate - 2000);

        SoundClipData loop = mixer.ToLoopClip("fill", Rate, peak: 1f);

        Assert.Equal(Rate, loop.Samples.Length);
        float[] twice = [.. loop.Samples, .. loop.Samples];
        // The clip is scaled to a peak of 1, which enlarges the note's steps by one over its peak.
        // The limit is scaled likewise, with 1% to spare.
        Assert.True(SignalMeasure.LargestStep(twice) <= SignalMeasure.LargestStep(note) * 1.01f / SampleEdits.Peak(note));
        Assert.NotEqual(0f, loop.Samples[100]);
    }

    [Fact]
    public void FadedEdgesStartAndEndAtZero()
    {
        float[] samples = Enumerable.Repeat(0.5f, 100).ToArray();

        SampleEdits.FadeEdges(samples, 10, 20);

        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        // Sample 5 is halfway through the ten-sample fade-in, so it keeps half of 0.5.
        Assert.Equal(0.25f, samples[5], 4);
        Assert.Equal(0.5f, samples[50]);
    }
}
