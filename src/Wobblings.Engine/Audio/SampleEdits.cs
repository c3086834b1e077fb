namespace Wobblings.Engine.Audio;

/// <summary>Small edits on sample arrays: loudness, click-free edges and seamless loops.</summary>
public static class SampleEdits
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>Scales so that the loudest sample reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 0) return;
        float factor = peak / current;
        for (int i = 0; i < samples.Length; i++) samples[i] *= factor;
    }

    /// <summary>Ramps the first and last samples in and out, so a one-shot cut from longer material does not click.</summary>
    public static void FadeEdges(Span<float> samples, int fadeInSamples, int fadeOutSamples)
    {
        int fadeIn = Math.Clamp(fadeInSamples, 0, samples.Length);
        int fadeOut = Math.Clamp(fadeOutSamples, 0, samples.Length);
        for (int i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= i / (float)fadeOut;
    }

    /// <summary>
    /// Makes a loop out of material whose ends do not match: the last <paramref name="crossfadeSamples"/> samples
    /// are faded into the first ones, and the result is that much shorter. Played over and over it runs on
    /// without a seam, because its end leads into its start exactly as the original ran on. Equal-power curves
    /// keep noisy fills (wind, water, machines) at an even loudness through the fade.
    /// </summary>
    public static float[] CrossfadeLoop(ReadOnlySpan<float> samples, int crossfadeSamples)
    {
        if (crossfadeSamples < 1 || crossfadeSamples > samples.Length / 2)
            throw new ArgumentOutOfRangeException(nameof(crossfadeSamples), crossfadeSamples, "must be from 1 to half the length");
        int length = samples.Length - crossfadeSamples;
        var loop = new float[length];
        samples[..length].CopyTo(loop);
        for (int i = 0; i < crossfadeSamples; i++)
        {
            double t = (i + 0.5) / crossfadeSamples;
            float fadeIn = (float)Math.Sin(t * Math.PI / 2);
            float fadeOut = (float)Math.Cos(t * Math.PI / 2);
            loop[i] = samples[i] * fadeIn + samples[length + i] * fadeOut;
        }
        return loop;
    }
}
