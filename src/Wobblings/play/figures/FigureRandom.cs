using Wobblings.Core.Numbers;

namespace Wobblings.Play.Figures;

/// <summary>Uniform waits for the figures' animations, drawn from the game's one random source.</summary>
internal static class FigureRandom
{
    private const int Steps = 1_000_000;

    /// <summary>A value from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Rnd.Int(0, Steps) / Steps;
}
