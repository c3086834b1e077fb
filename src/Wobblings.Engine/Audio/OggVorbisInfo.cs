using System.Buffers.Binary;

namespace Wobblings.Engine.Audio;

/// <summary>
/// Reads what the sound library needs to know of an Ogg Vorbis file without decoding it: that it is one, and
/// its length (the last page's sample position over the sample rate). Decoding is the back end's job.
/// </summary>
internal static class OggVorbisInfo
{
    private const int PageHeaderLength = 27;

    /// <summary>The length in seconds.</summary>
    /// <exception cref="InvalidDataException">The bytes are not an Ogg Vorbis stream with a known length.</exception>
    public static double ReadDuration(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < PageHeaderLength || !bytes[..4].SequenceEqual("OggS"u8))
            throw new InvalidDataException("not an Ogg file");
        int segments = bytes[26];
        int packetStart = PageHeaderLength + segments;
        if (bytes.Length < packetStart + 16 || !bytes.Slice(packetStart, 7).SequenceEqual("\u0001vorbis"u8))
            throw new InvalidDataException("the Ogg file holds no Vorbis sound");
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(packetStart + 12, 4));
        if (sampleRate < 1) throw new InvalidDataException("the sample rate is not positive");

        for (int page = bytes.Length - PageHeaderLength; page > 0; page--)
        {
            if (!bytes.Slice(page, 4).SequenceEqual("OggS"u8)) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.Slice(page + 6, 8));
            if (granule > 0) return granule / (double)sampleRate;
        }
        throw new InvalidDataException("the Ogg file has no sound pages");
    }
}
