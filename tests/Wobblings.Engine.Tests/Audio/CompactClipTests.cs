/*
 * Checks the conversion of float sound samples to 16-bit steps and back, first by the worst error
 * over a rendered tone, then by single samples at and beyond the limits.
 */
using Wobblings.Engine.Audio;

namespace Wobblings.Engine.Tests.Audio;

public sealed class CompactClipTests
{
    [Fact]
    public void A_played_clip_lies_within_half_a_step_of_its_float_samples()
    {
        float[] samples = Synth.Render(Instrument.Chip, 440.0, 0.2, 22050);
        var clip = new SoundClipData("tone", 22050, samples);

        SoundClipData back = CompactClip.From(clip).ToClip();

        Assert.Equal((clip.Name, clip.SampleRate, samples.Length), (back.Name, back.SampleRate, back.Samples.Length));
        double worst = samples.Zip(back.Samples, (a, b) => Math.Abs(a - b)).Max();
        // Rounding to the nearest step can miss by at most half a step; the tiny extra allows for
        // floating-point error.
        Assert.InRange(worst, 0, 0.5 / CompactClip.FullScale + 1e-9);
        Assert.True(SignalFigures.ToDb(worst) < -90);
    }

    /// <summary>
    /// The scale is symmetric, so -1 becomes -32767 and not -32768. Half of 32767 is 16383.5, which
    /// is kept as 16384.
    /// </summary>
    [Theory]
    [InlineData(1f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(3f, short.MaxValue)]
    [InlineData(-3f, -short.MaxValue)]
    [InlineData(float.NaN, 0)]
    [InlineData(0.5f, 16384)]
    public void Samples_beyond_full_scale_are_capped_and_a_nan_is_silence(float sample, short kept)
    {
        Assert.Equal(kept, CompactClip.From(new SoundClipData("x", 100, [sample])).Samples[0]);
    }
}
