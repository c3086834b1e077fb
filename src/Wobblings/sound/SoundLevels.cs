namespace Wobblings.Sound;

/// <summary>
/// The peaks the generators finish their sounds at, one per kind. These only keep the arithmetic of a generator
/// in a sensible range: the clip's class then sets its loudness (<see cref="ClipTargets"/>).
/// </summary>
internal static class SoundLevels
{
    /// <summary>About −3 dBFS: lifts, landings, zaps, the win and the result screen's sounds.</summary>
    public const float Effect = 0.71f;

    /// <summary>About −6 dBFS: the board's squeaks and the occasional background effect of a world.</summary>
    public const float BackgroundEffect = 0.5f;

    /// <summary>About −7 dBFS: theme and party music, dense enough to sound as loud as the effects.</summary>
    public const float Music = 0.45f;

    /// <summary>About −12 dBFS: the world's looping ambience.</summary>
    public const float Fill = 0.25f;
}
