namespace Wobblings.Engine.Audio;

/// <summary>A sound in memory, ready to be played: mono samples from −1 to 1 at the given rate.</summary>
public sealed record SoundClipData(string Name, int SampleRate, float[] Samples);
