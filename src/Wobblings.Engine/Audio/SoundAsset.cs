namespace Wobblings.Engine.Audio;

/// <summary>
/// A sound as the library hands it out: 16-bit samples in memory (generated, or read from a WAV file), or the
/// path of an Ogg Vorbis file for the back end to decode or stream itself. Exactly one of the two is set.
/// </summary>
public sealed record SoundAsset
{
    private SoundAsset(string name, CompactClip? clip, string? vorbisFilePath, double durationSeconds)
    {
        Name = name;
        Clip = clip;
        VorbisFilePath = vorbisFilePath;
        DurationSeconds = durationSeconds;
    }

    public string Name { get; }

    public CompactClip? Clip { get; }

    public string? VorbisFilePath { get; }

    public double DurationSeconds { get; }

    public static SoundAsset FromClip(CompactClip clip) => new(clip.Name, clip, null, clip.DurationSeconds);

    /// <summary>The clip kept at 16 bits; the float samples are let go.</summary>
    public static SoundAsset FromClip(SoundClipData clip) => FromClip(CompactClip.From(clip));

    public static SoundAsset FromVorbisFile(string name, string path, double durationSeconds) =>
        new(name, null, path, durationSeconds);
}
