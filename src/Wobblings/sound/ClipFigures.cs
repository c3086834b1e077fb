using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// The measurements of one generated clip against its class's target: length, peak, loudness (both readings),
/// the share of energy above 300 Hz, DC offset and, for a loop, how far it jumps where it comes round (at most
/// 1 is as smooth as anywhere in it).
/// </summary>
public sealed record ClipFigures(
    string Name,
    ClipClass Class,
    double Seconds,
    double PeakDbfs,
    LoudnessFigures Loudness,
    double ShareAbove300,
    double DcOffset,
    double? LoopSeam)
{
    /// <summary>Larger offsets than this (about −60 dBFS) are heard as a thump when the clip starts or stops.</summary>
    public const double MaxDcOffset = 0.001;

    public static ClipFigures Measure(string name, ClipClass clipClass, SoundClipData clip)
    {
        float[] samples = clip.Samples;
        return new ClipFigures(name, clipClass, samples.Length / (double)clip.SampleRate, SignalFigures.PeakDbfs(samples),
            LoudnessMeter.Measure(samples, clip.SampleRate), SignalFigures.EnergyShareAbove(samples, clip.SampleRate, ClipTargets.CarryHz),
            SignalFigures.DcOffset(samples), GeneratedSounds.Loops(clipClass) ? SignalFigures.LoopSeam(samples) : null);
    }

    public ClipTarget Target => ClipTargets.For(Class);

    /// <summary>The reading the class's target is set in.</summary>
    public double Reading => ClipTargets.Reading(Class, Loudness);

    /// <summary>What misses its target, in words; empty when the clip meets every one.</summary>
    public IReadOnlyList<string> Misses()
    {
        var misses = new List<string>();
        if (!(Math.Abs(Reading - Target.Lufs) <= ClipTargets.ToleranceLu))
            misses.Add($"loudness {Reading:0.0} LUFS, target {Target.Lufs:0}");
        if (PeakDbfs > SignalFigures.ToDb(ClipTargets.PeakCeiling) + 0.01) misses.Add($"peak {PeakDbfs:0.0} dBFS");
        if (Target.MustCarry && ShareAbove300 < ClipTargets.CarryShare) misses.Add($"only {ShareAbove300:P0} above 300 Hz");
        if (Math.Abs(DcOffset) > MaxDcOffset) misses.Add($"DC {DcOffset:0.0000}");
        if (LoopSeam > 1) misses.Add($"loop seam {LoopSeam:0.0}× a typical step");
        return misses;
    }
}
