namespace Wobblings.Engine.Audio;

/// <summary>
/// A sound as the library hands it out: samples in memory (generated, or read from a WAV file), or the path of
/// an Ogg Vorbis file for the back end to decode or stream itself. Exactly one of the two is set.
/// </summary>
public sealed record SoundAsset
{
    private SoundAsset(string name, SoundClipData? clip, string? vorbisFilePath, double durationSeconds)
    {
        Name = name;
        Clip = clip;
        VorbisFilePath = vorbisFilePath;
        DurationSeconds = durationSeconds;
    }

    public string Name { get; }

    public SoundClipData? Clip { get; }

    public string? VorbisFilePath { get; }

    public double DurationSeconds { get; }

    public static SoundAsset FromClip(SoundClipData clip) =>
        new(clip.Name, clip, null, clip.Samples.Length / (double)clip.SampleRate);

    public static SoundAsset FromVorbisFile(string name, string path, double durationSeconds) =>
        new(name, null, path, durationSeconds);
}
