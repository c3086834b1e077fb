/*
 * Assembles a WAV file in memory: RIFF header, fmt chunk, an optional extra chunk, then the
 * samples. Arguments go into the header fields unchecked, so tests can describe layouts a reader
 * must refuse as well as ones it must accept. The total size is patched in last, once the length
 * is known.
 */
using System.Text;

namespace Wobblings.Engine.Tests.Audio;

/// <summary>Builds WAV files of any layout, for feeding the reader what other tools write.</summary>
internal static class WavBytes
{
    public static byte[] Build(ushort formatTag, int channels, int sampleRate, int bits, byte[] data,
        bool extensible = false, byte[]? chunkBeforeData = null, uint? declaredDataSize = null)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        writer.Write(0);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(extensible ? 40 : 16);
        writer.Write(extensible ? (ushort)0xFFFE : formatTag);
        writer.Write((ushort)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * bits / 8);
        writer.Write((ushort)(channels * bits / 8));
        writer.Write((ushort)bits);
        if (extensible)
        {
            // The extension holds 22 bytes: valid bits (2), channel mask (4), then a 16-byte
            // sub-format that starts with the real format tag.
            writer.Write((ushort)22);
            writer.Write((ushort)bits);
            writer.Write(0);
            writer.Write(formatTag);
            writer.Write(new byte[14]);
        }
        if (chunkBeforeData is not null)
        {
            writer.Write("LIST"u8);
            writer.Write(chunkBeforeData.Length);
            writer.Write(chunkBeforeData);
            // RIFF chunks start on even offsets; the pad byte is not counted in the chunk's
            // length.
            if (chunkBeforeData.Length % 2 == 1) writer.Write((byte)0);
        }
        writer.Write("data"u8);
        writer.Write(declaredDataSize ?? (uint)data.Length);
        writer.Write(data);
        writer.Flush();
        byte[] bytes = stream.ToArray();
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }
}
