namespace Wobblings.Engine.Audio;

/// <summary>Renders single notes and sounds of an <see cref="Instrument"/> into samples.</summary>
public static class Synth
{
    private const int ControlInterval = 16;

    /// <summary>
    /// A note at <paramref name="frequency"/> Hz held for <paramref name="gate"/> seconds; the result runs on
    /// through the release and its last sample is zero. With <paramref name="endFrequency"/> the pitch glides
    /// (evenly in pitch, not in Hz) to it over the gate, for swoops and boings.
    /// </summary>
    public static float[] Render(Instrument instrument, double frequency, double gate, int sampleRate, double? endFrequency = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        var samples = new float[SampleCount(instrument, gate, sampleRate)];
        Render(samples, instrument, frequency, gate, sampleRate, endFrequency);
        return samples;
    }

    /// <summary>How many samples <see cref="Render(Instrument, double, double, int, double?)"/> makes for a note held
    /// <paramref name="gate"/> seconds.</summary>
    public static int SampleCount(Instrument instrument, double gate, int sampleRate) =>
        (int)Math.Ceiling(instrument.Envelope.Length(Math.Max(0, gate)) * sampleRate) + 1;

    /// <summary>
    /// The note into <paramref name="samples"/>, exactly <see cref="SampleCount"/> long: a score renders
    /// thousands of notes, and one buffer for all of them spares the collector as many large arrays.
    /// </summary>
    internal static void Render(Span<float> samples, Instrument instrument, double frequency, double gate, int sampleRate, double? endFrequency = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (!(frequency > 0)) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "must be positive");
        gate = Math.Max(0, gate);
        int count = samples.Length;

        IReadOnlyList<Partial> partials = instrument.Partials;
        var oscillators = new Oscillator[partials.Count];
        double gainSum = 0;
        for (int p = 0; p < partials.Count; p++)
        {
            oscillators[p] = new Oscillator(instrument.Waveform, sampleRate, instrument.PulseWidth, seed: (uint)(0x9E3779B9u + 7919 * p));
            gainSum += Math.Abs(partials[p].Gain);
        }
        double normalise = gainSum > 0 ? 1 / gainSum : 0;
        double glide = endFrequency is > 0 && gate > 0 ? Math.Log2(endFrequency.Value / frequency) : 0;

        // Glide and vibrato are read every few samples and joined by straight lines: the ear cannot tell, and
        // minutes of music are made several times faster.
        double PitchAt(int sample)
        {
            double time = sample / (double)sampleRate;
            double pitch = glide == 0 ? frequency : frequency * Math.Pow(2, glide * Math.Min(1, gate > 0 ? time / gate : 0));
            return instrument.Vibrato is { } vibrato ? pitch * vibrato.FactorAt(time) : pitch;
        }
        bool steady = glide == 0 && instrument.Vibrato == null;
        double pitchFrom = PitchAt(0), pitchTo = steady ? frequency : PitchAt(ControlInterval);
        for (int i = 0; i < count; i++)
        {
            int within = i % ControlInterval;
            if (within == 0 && i > 0 && !steady)
            {
                pitchFrom = pitchTo;
                pitchTo = PitchAt(i + ControlInterval);
            }
            double pitch = steady ? frequency : pitchFrom + (pitchTo - pitchFrom) * within / ControlInterval;
            double value = 0;
            for (int p = 0; p < oscillators.Length; p++)
                value += oscillators[p].Next(pitch * partials[p].Ratio) * partials[p].Gain;
            samples[i] = (float)(value * normalise);
        }

        // The filters come before the envelope, as in an analogue synth, so the envelope's zero at the end holds.
        if (instrument.HighPassHz is { } highPass) BiquadFilter.HighPass(sampleRate, highPass).Process(samples);
        if (instrument.LowPassHz is { } lowPass) BiquadFilter.LowPass(sampleRate, lowPass).Process(samples);

        for (int i = 0; i < count; i++)
            samples[i] *= (float)(instrument.Envelope.LevelAt(i / (double)sampleRate, gate) * instrument.Gain);
        samples[^1] = 0;
    }

    /// <summary>A note by MIDI number; see <see cref="Render(Instrument, double, double, int, double?)"/>.</summary>
    public static float[] Render(Instrument instrument, int midi, double gate, int sampleRate) =>
        Render(instrument, Note.Frequency(midi), gate, sampleRate);

    /// <summary>Noise through a low-pass filter whose cutoff glides from <paramref name="startCutoff"/> to
    /// <paramref name="endCutoff"/> Hz: whooshes, splashes, wind. The envelope shapes it as for a note.</summary>
    public static float[] NoiseSweep(Envelope envelope, double gate, double startCutoff, double endCutoff, int sampleRate,
        float gain = 0.5f, uint seed = 12345)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        gate = Math.Max(0, gate);
        int count = (int)Math.Ceiling(envelope.Length(gate) * sampleRate) + 1;
        var samples = new float[count];
        var noise = new Oscillator(Waveform.Noise, sampleRate, seed: seed);
        BiquadFilter filter = BiquadFilter.LowPass(sampleRate, startCutoff);
        double ratio = Math.Log2(Math.Max(1, endCutoff) / Math.Max(1, startCutoff));
        double length = Math.Max(1e-9, envelope.Length(gate));
        for (int i = 0; i < count; i++)
        {
            double time = i / (double)sampleRate;
            if (i % 32 == 0) filter.SetCutoff(startCutoff * Math.Pow(2, ratio * Math.Min(1, time / length)));
            samples[i] = (float)(filter.Process(noise.Next(0)) * envelope.LevelAt(time, gate) * gain);
        }
        samples[^1] = 0;
        return samples;
    }
}
