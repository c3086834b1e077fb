/*
 * Plain measurements on sample buffers that the audio tests share as a yardstick, worked out apart
 * from the engine's own figures. The methods keep no state and return zero for an empty span.
 */
namespace Wobblings.Engine.Tests.Audio;

internal static class SignalMeasure
{
    /// <summary>Sign changes from negative to non-negative and back, ignoring exact zeros at the start.</summary>
    public static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        int count = 0;
        int previousSign = 0;
        foreach (float sample in samples)
        {
            int sign = sample > 0 ? 1 : sample < 0 ? -1 : 0;
            // A zero anywhere is skipped and leaves the previous sign standing, so 0.5, 0, -0.5
            // counts as one crossing.
            if (sign == 0) continue;
            if (previousSign != 0 && sign != previousSign) count++;
            previousSign = sign;
        }
        return count;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples) sum += sample * (double)sample;
        // The floor of 1 keeps an empty span from dividing zero by zero, which would give NaN.
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    public static float LargestStep(ReadOnlySpan<float> samples)
    {
        float largest = 0;
        for (int i = 1; i < samples.Length; i++) largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        return largest;
    }
}
