using System.Buffers.Binary;

namespace Wobblings.Engine.Audio;

/// <summary>
/// Reads WAV files: integer PCM of 8, 16, 24 or 32 bits and IEEE float of 32 or 64 bits, plain or in the
/// extensible format. Several channels are mixed down to mono.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    // The size that a streaming writer (a speech synthesiser writing to a pipe) puts in the header it cannot seek back to.
    private const uint OpenSize = 0x7FFF0000;

    /// <exception cref="InvalidDataException">The bytes are not a complete WAV file of a supported kind.</exception>
    public static SoundClipData Read(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");

        Format? format = null;
        int offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            ReadOnlySpan<byte> id = bytes.Slice(offset, 4);
            uint declared = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(offset + 4, 4));
            int bodyStart = offset + 8;
            int available = bytes.Length - bodyStart;
            if (id.SequenceEqual("data"u8))
            {
                if (format is null) throw new InvalidDataException("the data chunk comes before the format chunk");
                // Writers that stream leave the size open (0, all ones, or just under 2 GB); then the data runs to the
                // end of the file.
                int size = declared is 0 or >= OpenSize ? available : (int)Math.Min(declared, int.MaxValue);
                if (size > available) throw new InvalidDataException("the file ends inside its sound data");
                return new SoundClipData(name, format.SampleRate, Decode(bytes.Slice(bodyStart, size), format));
            }
            if (declared > available) throw new InvalidDataException($"the file ends inside its \"{System.Text.Encoding.ASCII.GetString(id)}\" chunk");
            if (id.SequenceEqual("fmt "u8)) format = ReadFormat(bytes.Slice(bodyStart, (int)declared));
            offset = bodyStart + (int)declared + (int)(declared & 1);
        }
        throw new InvalidDataException("the file has no sound data");
    }

    /// <exception cref="InvalidDataException">The file is not a complete WAV file of a supported kind.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static SoundClipData ReadFile(string name, string path) => Read(name, File.ReadAllBytes(path));

    private sealed record Format(bool IsFloat, int Channels, int SampleRate, int BitsPerSample)
    {
        public int BytesPerFrame => Channels * BitsPerSample / 8;
    }

    private static Format ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16) throw new InvalidDataException("the format chunk is too short");
        ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (tag == FormatExtensible)
        {
            if (chunk.Length < 26) throw new InvalidDataException("the extensible format chunk is too short");
            tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }
        bool isFloat = tag == FormatFloat;
        bool supported = (tag == FormatPcm && bits is 8 or 16 or 24 or 32) || (isFloat && bits is 32 or 64);
        if (!supported) throw new InvalidDataException($"unsupported sample format {tag} with {bits} bits");
        if (channels < 1) throw new InvalidDataException("the file has no channels");
        if (sampleRate < 1) throw new InvalidDataException("the sample rate is not positive");
        return new Format(isFloat, channels, sampleRate, bits);
    }

    private static float[] Decode(ReadOnlySpan<byte> data, Format format)
    {
        int frameBytes = format.BytesPerFrame;
        int bytesPerSample = format.BitsPerSample / 8;
        int frames = data.Length / frameBytes;
        var samples = new float[frames];
        for (int frame = 0; frame < frames; frame++)
        {
            double sum = 0;
            for (int channel = 0; channel < format.Channels; channel++)
                sum += ReadSample(data.Slice(frame * frameBytes + channel * bytesPerSample, bytesPerSample), format);
            float value = (float)(sum / format.Channels);
            samples[frame] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
        }
        return samples;
    }

    private static double ReadSample(ReadOnlySpan<byte> bytes, Format format)
    {
        if (format.IsFloat)
            return format.BitsPerSample == 32 ? BinaryPrimitives.ReadSingleLittleEndian(bytes) : BinaryPrimitives.ReadDoubleLittleEndian(bytes);
        return format.BitsPerSample switch
        {
            8 => (bytes[0] - 128) / 128.0,
            16 => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768.0,
            24 => ((bytes[0] | bytes[1] << 8 | bytes[2] << 16) << 8 >> 8) / 8388608.0,
            _ => BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2147483648.0,
        };
    }
}
