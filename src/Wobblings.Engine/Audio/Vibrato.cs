namespace Wobblings.Engine.Audio;

/// <summary>A pitch wobble: <paramref name="RateHz"/> times a second, <paramref name="DepthSemitones"/> up and down,
/// starting after <paramref name="Delay"/> seconds and growing in over <paramref name="FadeIn"/> seconds.</summary>
public sealed record Vibrato(double RateHz, double DepthSemitones, double Delay = 0, double FadeIn = 0.15)
{
    /// <summary>The frequency factor at <paramref name="time"/> seconds into the note.</summary>
    public double FactorAt(double time)
    {
        if (time <= Delay) return 1;
        double sinceStart = time - Delay;
        double depth = FadeIn > 0 ? DepthSemitones * Math.Min(1, sinceStart / FadeIn) : DepthSemitones;
        return Math.Pow(2, depth * Math.Sin(2 * Math.PI * RateHz * sinceStart) / 12);
    }
}
