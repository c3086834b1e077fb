namespace Wobblings.Engine.Audio;

/// <summary>
/// A sound's loudness in LUFS: integrated over the whole sound (gated, so pauses do not count) and the loudest
/// momentary reading (a 400 ms window). Silence reads as negative infinity.
/// </summary>
public readonly record struct LoudnessFigures(double Integrated, double MaxMomentary);
