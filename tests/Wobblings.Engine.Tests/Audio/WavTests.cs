/*
 * Checks the WAV writer and reader against each other and against hand-built bytes. Clips go
 * through WavWriter and back, and the written header is read at fixed offsets. WavBytes supplies
 * the foreign layouts and the damaged files, which WavReader must turn into mono samples or refuse
 * with InvalidDataException.
 */
using Wobblings.Engine.Audio;

namespace Wobblings.Engine.Tests.Audio;

public class WavTests
{
    [Fact]
    public void WrittenClipsReadBackWithinOneStep()
    {
        float[] samples = Synth.Render(Instrument.Bell, 523.25, 0.2, 22050);
        // Full scale both ways, then 1.5, which is out of range and must come back clamped to 1.
        samples[10] = 1f;
        samples[11] = -1f;
        samples[12] = 1.5f;
        var clip = new SoundClipData("bell", 22050, samples);

        byte[] wav = WavWriter.ToBytes(clip);
        SoundClipData read = WavReader.Read("again", wav);

        Assert.Equal(44 + samples.Length * 2, wav.Length);
        Assert.Equal(("again", 22050, samples.Length), (read.Name, read.SampleRate, read.Samples.Length));
        // One step of a 16-bit sample is 1/32767, so either rounding direction passes.
        for (int i = 0; i < samples.Length; i++)
            Assert.True(Math.Abs(Math.Clamp(samples[i], -1f, 1f) - read.Samples[i]) <= 1 / 32767f, $"sample {i}");
    }

    [Fact]
    public void WrittenFileHasTheStandardHeader()
    {
        string path = Path.GetTempFileName();
        try
        {
            WavWriter.WriteFile(new SoundClipData("x", 8000, [0f, 0.5f]), path);
            byte[] bytes = File.ReadAllBytes(path);

            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
            Assert.Equal((short)1, BitConverter.ToInt16(bytes, 20));
            Assert.Equal(8000, BitConverter.ToInt32(bytes, 24));
            // Bytes per second: 8000 samples of one channel at 2 bytes.
            Assert.Equal(16000, BitConverter.ToInt32(bytes, 28));
            Assert.Equal((short)16, BitConverter.ToInt16(bytes, 34));
            // The second sample starts at 44 + 2. 0.5 * 32767 is 16383.5, so rounding up and
            // cutting off are both accepted.
            Assert.InRange(BitConverter.ToInt16(bytes, 46), 16383, 16384);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Every entry encodes 0, 1, -1, 0.5. 8-bit samples are unsigned around 128, so 192 is 64/128 =
    /// 0.5; the last stereo frame averages 8192 and 24576 to 16384, which is 0.5 of 32768; the
    /// 24-bit bytes 0, 0, 0x40 are little-endian 0x400000, half of 0x800000.
    /// </summary>
    public static TheoryData<string, byte[]> Layouts() => new()
    {
        { "8-bit", WavBytes.Build(1, 1, 8000, 8, [128, 255, 0, 192]) },
        { "16-bit stereo", WavBytes.Build(1, 2, 8000, 16, Shorts(0, 0, 32767, 32767, -32768, -32768, 8192, 24576)) },
        { "24-bit extensible", WavBytes.Build(1, 1, 8000, 24, [0, 0, 0, 0xff, 0xff, 0x7f, 0, 0, 0x80, 0, 0, 0x40], extensible: true) },
        { "32-bit float", WavBytes.Build(3, 1, 8000, 32, Floats(0f, 1f, -1f, 0.5f)) },
        { "float with a list chunk of odd size", WavBytes.Build(3, 1, 8000, 32, Floats(0f, 1f, -1f, 0.5f), chunkBeforeData: [1, 2, 3]) },
        { "streamed size left open", WavBytes.Build(3, 1, 8000, 32, Floats(0f, 1f, -1f, 0.5f), declaredDataSize: uint.MaxValue) },
        { "streamed size of a speech synthesiser on a pipe", WavBytes.Build(1, 1, 8000, 16, Shorts(0, 32767, -32768, 16384), declaredDataSize: 0x7FFFF000) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void CommonLayoutsReadAsTheSameMonoSamples(string layout, byte[] wav)
    {
        SoundClipData clip = WavReader.Read(layout, wav);

        Assert.Equal(8000, clip.SampleRate);
        Assert.Equal(4, clip.Samples.Length);
        float[] expected = [0f, 1f, -1f, 0.5f];
        // The tolerance covers the uneven integer range: 8-bit 255 gives 127/128, about 0.992,
        // rather than 1.
        for (int i = 0; i < 4; i++) Assert.Equal(expected[i], clip.Samples[i], 0.01f);
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        // 52 bytes: 12 of RIFF header, 24 of fmt chunk, 8 of data header and 8 of samples. Cutting
        // at 36 therefore ends exactly after the fmt chunk, and cutting at 30 ends inside it.
        byte[] good = WavBytes.Build(1, 1, 8000, 16, Shorts(1, 2, 3, 4));
        return new()
        {
            { "empty", [] },
            { "not riff", "RIFX0000WAVEfmt "u8.ToArray() },
            { "cut inside the data", good[..^3] },
            { "cut inside the header", good[..30] },
            { "no data chunk", good[..36] },
            { "data declared longer than the file", WavBytes.Build(1, 1, 8000, 16, Shorts(1, 2), declaredDataSize: 400) },
            { "compressed", WavBytes.Build(2, 1, 8000, 4, [1, 2, 3, 4]) },
            { "twelve-bit", WavBytes.Build(1, 1, 8000, 12, [1, 2, 3, 4]) },
            { "no channels", WavBytes.Build(1, 0, 8000, 16, [1, 2, 3, 4]) },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedFilesAreReportedAsInvalidData(string damage, byte[] wav)
    {
        Assert.Throws<InvalidDataException>(() => WavReader.Read(damage, wav));
    }

    private static byte[] Shorts(params short[] values) => values.SelectMany(BitConverter.GetBytes).ToArray();

    private static byte[] Floats(params float[] values) => values.SelectMany(BitConverter.GetBytes).ToArray();
}
