namespace Wobblings.Sound;

/// <summary>The groove of a generated tune: which drums play and how the bass walks.</summary>
internal enum TuneFeel
{
    /// <summary>Kick and snare on the back beats, a shaker, a bass on root and fifth.</summary>
    Stroll,

    /// <summary>Oom-pah: a bass on one and three, a snare on two and four, for a sea shanty.</summary>
    Shanty,

    /// <summary>Four on the floor with claps, hats and a bouncing octave bass.</summary>
    Machine,

    /// <summary>Hand drums and shakers in a lilting pattern, a bass that skips.</summary>
    Rainforest,

    /// <summary>Soft kicks, airy hats, long bass notes.</summary>
    Drift,
}
