/*
 * Writes damaged copies of one good file per kind to the override path and loads each through a
 * new sound or picture library that also has a built-in version. GoodFile makes the starting
 * bytes, Damage spoils them in one of five ways, and LoadSound or LoadPicture reports whether
 * something usable came back. Each case may log one line at most, and the lines are added up to
 * show that the fallback was really reached. Cases follow from the seed alone, so a failure
 * message is enough to repeat one.
 */
using System.Text;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Pictures;
using Xunit.Abstractions;

namespace Wobblings.Tests.Robustness;

/// <summary>
/// Damaged copies of good override files (WAV, OGG, PNG, SVG) put where the game looks for them: each gives the
/// file's picture or sound, or the built-in one with one developer-log line, and never an exception or a hang.
/// Seeded; WOBBLINGS_FUZZ_SEED and WOBBLINGS_FUZZ_CASES run another or a longer series by hand.
/// </summary>
public sealed class OverrideFileFuzzTests : IDisposable
{
    /// <summary>
    /// Counts cases for each file kind, so the default of 250 makes 1000 loads over the four kinds.
    /// An unset or unreadable variable gives the default.
    /// </summary>
    private static readonly int CasesPerKind = int.TryParse(Environment.GetEnvironmentVariable("WOBBLINGS_FUZZ_CASES"), out int cases) ? cases : 250;
    private const string Name = "Common/fuzzed";
    private static readonly TimeSpan CaseLimit = TimeSpan.FromSeconds(10);
    private static readonly int Seed = int.TryParse(Environment.GetEnvironmentVariable("WOBBLINGS_FUZZ_SEED"), out int seed) ? seed : 4711;

    private readonly string _resources = Path.Combine(Path.GetTempPath(), "wobblings-overrides-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _output;

    public OverrideFileFuzzTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose()
    {
        // The test creates the folder, not the constructor, so it may be missing if the test
        // stopped early.
        if (Directory.Exists(_resources))
        {
            Directory.Delete(_resources, recursive: true);
        }
    }

    public static TheoryData<string> Kinds => new() { ".wav", ".ogg", ".png", ".svg" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DamagedOverrideFileGivesAPictureOrSoundAndAtMostOneLogLine(string extension)
    {
        bool sound = extension is ".wav" or ".ogg";
        string path = Path.Combine(_resources, sound ? "Sounds" : "Img", Name + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        byte[] good = GoodFile(extension);
        int fallbacks = 0;
        for (int i = 0; i < CasesPerKind; i++)
        {
            // Each case has a generator of its own, so it can be repeated without the ones before
            // it: seed 4711 and case 7 give 4711 * 31 + 7 = 146048. A large seed may wrap round,
            // which does no harm here.
            var random = new Random(unchecked(Seed * 31 + i));
            (byte[] damaged, string damage) = Damage(good, random);
            File.WriteAllBytes(path, damaged);
            List<string> log = [];
            string where = $"{extension} seed {Seed} case {i}: {damage}";

            // Loading runs as a task so that a hang fails at the limit instead of stopping the
            // test run. An exception inside it comes out of Wait and fails the test as well. The
            // log list is read only after the task has ended.
            Task<bool> loading = Task.Run(() => sound ? LoadSound(log) : LoadPicture(log));

            Assert.True(loading.Wait(CaseLimit), $"{where}: did not finish within {CaseLimit.TotalSeconds} s");
            Assert.True(loading.Result, $"{where}: nothing came back");
            Assert.True(log.Count <= 1, $"{where}: {log.Count} log lines: {string.Join(" / ", log)}");
            fallbacks += log.Count;
        }
        _output.WriteLine($"{extension}: {CasesPerKind} damaged files, {fallbacks} fell back to the built-in one");
        // At least one file must have been bad enough to fall back, or the series would have
        // tested only successful loads.
        Assert.InRange(fallbacks, 1, CasesPerKind);
    }

    private bool LoadSound(List<string> log)
    {
        // A new library for each case keeps a result loaded from an earlier file from answering
        // for this one. The built-in sound is 8000 / 10 = 800 silent samples.
        var library = new SoundLibrary(_resources, sampleRate: 8000, log: log.Add);
        library.Register(Name, rate => new SoundClipData("", rate, new float[rate / 10]));
        SoundAsset asset = library.Get(Name);
        // A sound counts as loaded either as samples in memory or as the path of a Vorbis file.
        return asset.Clip is { Samples: not null } || asset.VorbisFilePath != null;
    }

    private bool LoadPicture(List<string> log)
    {
        var library = new PictureLibrary(_resources, log.Add);
        library.Register(Name, Svg(40, 30));
        RasterImage image = library.Rasterize(Name, RasterSize.ByScale(2f));
        return image.Width >= 1 && image.Height >= 1;
    }

    /// <summary>
    /// The WAV holds 800 samples of a half-volume sine, and the PNG 16 * 12 * 4 = 768 colour bytes
    /// that wrap at 256. Any extension not named here gets the SVG.
    /// </summary>
    private static byte[] GoodFile(string extension) => extension switch
    {
        ".wav" => WavWriter.ToBytes(new SoundClipData("good", 8000, Enumerable.Range(0, 800).Select(i => MathF.Sin(i * 0.1f) * 0.5f).ToArray())),
        ".ogg" => OggHeaderAndLastPage(),
        ".png" => PngCodec.Encode(new RasterImage(16, 12, Enumerable.Range(0, 16 * 12 * 4).Select(i => (byte)(i * 7)).ToArray())),
        _ => Encoding.UTF8.GetBytes(Svg(60, 45)),
    };

    private static string Svg(int width, int height) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">"
        + $"<defs><linearGradient id=\"g\"><stop offset=\"0\" stop-color=\"#f80\"/><stop offset=\"1\" stop-color=\"#08f\"/></linearGradient></defs>"
        + $"<rect x=\"2\" y=\"2\" width=\"{width - 4}\" height=\"{height - 4}\" rx=\"5\" fill=\"url(#g)\" stroke=\"#000\" stroke-width=\"2\"/>"
        + $"<path d=\"M5 5 L{width - 5} {height - 5} Q{width / 2} 0 5 {height - 5} Z\" fill=\"#fff\" opacity=\"0.5\"/></svg>";

    /// <summary>What the sound library reads of an Ogg Vorbis file: the identification page and a last page with its sample position.</summary>
    private static byte[] OggHeaderAndLastPage()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // Writes one page with a single packet. The packet's length goes into one byte, and in Ogg
        // a value of 255 means that the packet goes on, so packets here must stay shorter than
        // that.
        void Page(long granule, byte[] packet)
        {
            writer.Write("OggS"u8);
            writer.Write((byte)0);
            writer.Write((byte)2);
            writer.Write(granule);
            writer.Write(1);
            writer.Write(0);
            writer.Write(0);
            writer.Write((byte)1);
            writer.Write((byte)packet.Length);
            writer.Write(packet);
        }
        Page(0, [1, .. "vorbis"u8, 0, 0, 0, 0, 1, 0x40, 0x1F, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0x1B, 1]);
        Page(16000, new byte[40]);
        // The writer must be flushed before the stream's bytes are taken, or buffered ones could
        // be missing.
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>
    /// Picks one of five kinds of damage and describes it for the failure message. The good bytes
    /// are copied first, because the same array serves every case.
    /// </summary>
    private static (byte[] Bytes, string Damage) Damage(byte[] good, Random random)
    {
        List<byte> bytes = [.. good];
        switch (random.Next(5))
        {
            case 0:
                // Flips one to five bits. The same bit may be hit twice and so turn back, which
                // means a case can leave the file whole.
                int flips = random.Next(1, 6);
                for (int i = 0; i < flips; i++)
                {
                    bytes[random.Next(bytes.Count)] ^= (byte)(1 << random.Next(8));
                }
                return (bytes.ToArray(), $"{flips} bits flipped");
            case 1:
                // Keeps fewer bytes than the file has, down to none, so an empty file is among the
                // cases.
                int keep = random.Next(bytes.Count);
                return (bytes.Take(keep).ToArray(), $"cut to {keep} bytes");
            case 2:
                // Overwrites four bytes with an extreme number, as damage to a length or size
                // field would. In a file of 100 bytes the position is 0 to 95, so the number
                // always fits.
                int at = random.Next(Math.Max(1, bytes.Count - 4));
                int huge = new[] { int.MaxValue, int.MinValue, -1, 1 << 30, 0, 65535 }[random.Next(6)];
                byte[] withHuge = bytes.ToArray();
                BitConverter.GetBytes(huge).CopyTo(withHuge, Math.Min(at, withHuge.Length - 4));
                return (withHuge, $"number at {at} set to {huge}");
            case 3:
                int start = random.Next(bytes.Count);
                // Repeats up to 63 bytes, fewer near the end of the file. GetRange copies them
                // before the insertion moves anything, and the copy may land anywhere, even after
                // the last byte.
                int length = Math.Min(random.Next(1, 64), bytes.Count - start);
                bytes.InsertRange(random.Next(bytes.Count + 1), bytes.GetRange(start, length));
                return (bytes.ToArray(), $"bytes {start}..{start + length} repeated");
            default:
                // Drops the good file altogether for 1 to 199 random bytes.
                byte[] noise = new byte[random.Next(1, 200)];
                random.NextBytes(noise);
                return (noise, $"{noise.Length} random bytes");
        }
    }
}
