namespace Wobblings.Sound;

/// <summary>How the chords of a section are played under the melody.</summary>
internal enum TuneBacking
{
    /// <summary>Broken chords in eighths, up and down.</summary>
    Arpeggio,

    /// <summary>Chords struck on the off-beats.</summary>
    Strum,

    /// <summary>Only held chords: a quiet section where the melody stands alone.</summary>
    Pad,
}
