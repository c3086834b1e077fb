/*
 * Checks where a sound library gets a sound from and how long it keeps it. A readable file in the
 * Sounds folder wins over a registered generator, a damaged file falls back to the generator, and
 * an unknown name gives silence. The result is kept until it is forgotten, so files must be
 * written before the first Get. Each test has its own temporary folder, log and generator counter,
 * because xUnit builds a new instance per test.
 */
using Wobblings.Engine.Audio;

namespace Wobblings.Engine.Tests.Audio;

public sealed class SoundLibraryTests : IDisposable
{
    private const int Rate = 22050;
    private readonly string _root = Directory.CreateTempSubdirectory("wobblings-sounds-").FullName;
    private readonly List<string> _log = [];
    private readonly SoundLibrary _library;
    private int _generated;

    public SoundLibraryTests()
    {
        _library = new SoundLibrary(_root, Rate, _log.Add);
        _library.Register("Common/character_win", rate =>
        {
            _generated++;
            // The clip's own name is deliberately unlike the registered one, so a test can see
            // that the library puts the registered name in its place.
            return new SoundClipData("anything", rate, Synth.Render(Instrument.Chip, 660.0, 0.1, rate));
        });
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Creates the folders in between as well, since the temporary root starts out empty.
    /// </summary>
    private string WriteFile(string relativePath, byte[] content)
    {
        string path = Path.Combine(_root, "Sounds", relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
        return path;
    }

    [Fact]
    public void GeneratedSoundIsMadeOnceUnderItsOwnName()
    {
        SoundAsset first = _library.Get("Common/character_win");
        SoundAsset second = _library.Get("Common/character_win");

        Assert.Same(first, second);
        Assert.Equal(1, _generated);
        Assert.NotNull(first.Clip);
        Assert.Null(first.VorbisFilePath);
        Assert.Equal("Common/character_win", first.Clip!.Name);
        Assert.Equal(Rate, first.Clip.SampleRate);
        Assert.Equal(first.Clip.Samples.Length / (double)Rate, first.DurationSeconds);
        Assert.Empty(_log);
    }

    [Fact]
    public void WavFileReplacesTheGeneratedSound()
    {
        // The file's rate of 8000 differs from the library's 22050, which shows that the file
        // keeps its own rate.
        WriteFile("Common/character_win.wav", WavWriter.ToBytes(new SoundClipData("file", 8000, [0f, 0.5f, -0.5f, 0f])));

        SoundAsset asset = _library.Get("Common/character_win");

        Assert.Equal(0, _generated);
        Assert.Equal((8000, 4), (asset.Clip!.SampleRate, asset.Clip.Samples.Length));
        Assert.Equal("Common/character_win", asset.Name);
    }

    [Fact]
    public void OggFileIsHandedOnByPathWithItsLength()
    {
        // The last page's position counts samples: 66150 / 44100 = 1.5 s.
        string path = WriteFile("Common/character_win.ogg", FakeVorbis(sampleRate: 44100, lastGranule: 44100 * 3 / 2));

        SoundAsset asset = _library.Get("Common/character_win");

        Assert.Null(asset.Clip);
        Assert.Equal(Path.GetFullPath(path), asset.VorbisFilePath);
        Assert.Equal(1.5, asset.DurationSeconds, 6);
        Assert.Equal(0, _generated);
    }

    [Theory]
    [InlineData("character_win.wav")]
    [InlineData("character_win.ogg")]
    public void DamagedFileFallsBackToTheGeneratedSoundWithOneLogLine(string fileName)
    {
        // These bytes begin like a WAV file but hold no usable chunks, and they lack the OggS
        // mark, so they are damaged under either extension.
        WriteFile("Common/" + fileName, "RIFF\u0004\0\0\0WAVEjunk"u8.ToArray());

        SoundAsset asset = _library.Get("Common/character_win");
        // The second request shows that the fallback is kept: the file is not tried and logged
        // again, nor is the sound made twice.
        _library.Get("Common/character_win");

        Assert.Equal(1, _generated);
        Assert.NotNull(asset.Clip);
        Assert.Single(_log);
        Assert.Contains(fileName, _log[0]);
    }

    [Fact]
    public void UnknownSoundIsAMomentOfSilenceLoggedOnce()
    {
        SoundAsset asset = _library.Get("Common/nothing");
        _library.Get("Common/nothing");

        Assert.NotNull(asset.Clip);
        Assert.NotEmpty(asset.Clip!.Samples);
        Assert.All(asset.Clip.Samples, s => Assert.Equal(0f, s));
        Assert.Single(_log);
        Assert.Contains("Common/nothing", _log[0]);
    }

    [Fact]
    public void SoundAskedForWhileItIsMadeIsWaitedForAndMadeOnceAndAForgottenOneIsMadeAgain()
    {
        // Holds the generator open until the test lets it go. The time limits keep a failure from
        // hanging the run.
        using var release = new ManualResetEventSlim();
        int made = 0;
        _library.Register("Music/slow", rate =>
        {
            Interlocked.Increment(ref made);
            release.Wait(TimeSpan.FromSeconds(10));
            return new SoundClipData("slow", rate, [0.5f, -0.5f]);
        });

        Task<SoundAsset> first = Task.Run(() => _library.Get("Music/slow"));
        // The second request must not start until the generator is running, or it might be the one
        // that starts it.
        SpinWait.SpinUntil(() => Volatile.Read(ref made) == 1, TimeSpan.FromSeconds(10));
        Task<SoundAsset> second = Task.Run(() => _library.Get("Music/slow"));
        Assert.False(_library.IsLoaded("Music/slow"));
        release.Set();

        Assert.Same(first.Result, second.Result);
        Assert.True(_library.IsLoaded("Music/slow"));
        Assert.Equal(1, made);

        _library.Forget("Music/slow");
        Assert.False(_library.IsLoaded("Music/slow"));
        // The event is still set, so the generator runs straight through this time and a new asset
        // comes back.
        Assert.NotSame(first.Result, _library.Get("Music/slow"));
        Assert.Equal(2, made);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Common/../../secret")]
    [InlineData("/tmp/x")]
    [InlineData("Common\\x")]
    public void NamesThatLeaveTheSoundFolderAreRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => _library.Get(name));
        // Registering applies the same rule as asking, so a bad name cannot enter by either way.
        Assert.Throws<ArgumentException>(() => _library.Register(name, rate => new SoundClipData(name, rate, [0f])));
    }

    /// <summary>Two Ogg pages: the Vorbis identification header, then a last page carrying the end position.</summary>
    private static byte[] FakeVorbis(int sampleRate, long lastGranule)
    {
        var bytes = new List<byte>();
        void Page(long granule, byte[] packet)
        {
            bytes.AddRange("OggS"u8.ToArray());
            bytes.Add(0);
            bytes.Add(0);
            bytes.AddRange(BitConverter.GetBytes(granule));
            // Stands for the stream serial number, page number and checksum, four bytes each and
            // left at zero.
            bytes.AddRange(new byte[12]);
            bytes.Add(1);
            // The page has one segment and its length is a single byte, so a packet must stay
            // below 255 bytes to end within the page.
            bytes.Add((byte)packet.Length);
            bytes.AddRange(packet);
        }
        // Packet type 1 and the word vorbis are followed by a four-byte version, two channels and
        // the sample rate, from which the length in seconds is worked out.
        byte[] identification = [1, .. "vorbis"u8.ToArray(), 0, 0, 0, 0, 2, .. BitConverter.GetBytes(sampleRate), .. new byte[16]];
        Page(0, identification);
        Page(lastGranule, new byte[20]);
        return bytes.ToArray();
    }
}
