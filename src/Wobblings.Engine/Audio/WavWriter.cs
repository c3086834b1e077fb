/*
 * Turns one clip into a complete WAV file: a 44-byte header, then each sample as a little-endian
 * 16-bit integer. ToBytes and WriteFile only supply the stream; Write lays out the bytes and
 * leaves the stream open for its caller.
 */
namespace Wobblings.Engine.Audio;

/// <summary>Writes a clip as a mono 16-bit PCM WAV file (for listening tests, and for loading from memory).</summary>
public static class WavWriter
{
    public static byte[] ToBytes(SoundClipData clip)
    {
        using var stream = new MemoryStream(44 + clip.Samples.Length * 2);
        Write(clip, stream);
        return stream.ToArray();
    }

    public static void WriteFile(SoundClipData clip, string path)
    {
        using FileStream stream = File.Create(path);
        Write(clip, stream);
    }

    public static void Write(SoundClipData clip, Stream stream)
    {
        const short channels = 1;
        const short bitsPerSample = 16;
        int dataBytes = clip.Samples.Length * 2;
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the data, so 100 samples give 236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * channels * bitsPerSample / 8);
        writer.Write((short)(channels * bitsPerSample / 8));
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (float sample in clip.Samples)
        {
            // Math.Clamp lets NaN through, so NaN is turned into silence first; 1 then becomes
            // 32767 and −1 becomes −32767.
            float clamped = float.IsNaN(sample) ? 0 : Math.Clamp(sample, -1f, 1f);
            writer.Write((short)Math.Round(clamped * short.MaxValue));
        }
    }
}
