namespace Wobblings.Sound;

/// <summary>
/// The loudness a class of sound is made to: <paramref name="Lufs"/> read as the loudest momentary reading for
/// short sounds or as integrated loudness for loops. <paramref name="MustCarry"/>: the sound must be heard on
/// small speakers, so at least half its energy lies above 300 Hz.
/// </summary>
public readonly record struct ClipTarget(double Lufs, bool Integrated, bool MustCarry);
