namespace Wobblings.Engine.Audio;

/// <summary>One overtone of an instrument: a frequency ratio to the note and a relative loudness.</summary>
public readonly record struct Partial(double Ratio, double Gain);
