/*
 * Asks twice for a picture, a sheet and a sound that exist nowhere, and checks for an empty or
 * silent result and a single log line. The constructor points a headless host at a new folder with
 * an empty Img folder and collects engine log lines in a list, which the two sprite tests read.
 * The sound test needs neither host nor sink: it gives the same list to a library of its own.
 */
using Wobblings.Engine.Audio;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Host;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Sprites;
using Wobblings.Presentation;

namespace Wobblings.Tests.Robustness;

/// <summary>
/// A picture, sheet or sound that is neither built in nor given as a file draws nothing or plays silence, and says so
/// once in the developer log, however many screens ask for it.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MissingResourceTests : IDisposable
{
    private readonly List<string> _log = [];
    private readonly Action<string> _previousLog;
    private readonly TemporaryDataFolder _folder = new();
    private readonly GameHost _host = new(new HeadlessBackend(1280, 720));
    private readonly string _resources = Path.Combine(Path.GetTempPath(), "wobblings-pictures-" + Guid.NewGuid().ToString("N"));

    public MissingResourceTests()
    {
        Directory.CreateDirectory(Path.Combine(_resources, "Img"));
        _host.ResourceRoot = _resources;
        // SetSink hands back the former sink, which Dispose must restore or later tests would log
        // into this list. It is set before Install, so a line logged there would also break the
        // single-line checks.
        _previousLog = EngineLog.SetSink(_log.Add);
        GameRun.Install(_host, TestRun.Bare(_folder.Path) with { Pictures = true });
    }

    public void Dispose()
    {
        EngineLog.SetSink(_previousLog);
        _host.Dispose();
        _folder.Dispose();
        Directory.Delete(_resources, recursive: true);
    }

    [Fact]
    public void MissingPictureIsNothingAndOneLogLine()
    {
        Sprite? first = SpriteManager.LoadResourceSprite("Img/no_such_picture");
        Sprite? again = SpriteManager.LoadResourceSprite("Img/no_such_picture");

        Assert.Null(first);
        Assert.Null(again);
        Assert.Contains("no_such_picture", Assert.Single(_log));
    }

    [Fact]
    public void MissingSheetIsNoSpritesAndOneLogLine()
    {
        SpriteManager.LoadSpriteSheet("Img/no_such_sheet");
        // The flush checks that letting go of the sheet does not bring the message back on the
        // next load.
        SpriteManager.FlushSpriteSheet("Img/no_such_sheet");
        SpriteManager.LoadSpriteSheet("Img/no_such_sheet");

        Assert.Contains("no_such_sheet", Assert.Single(_log));
    }

    [Fact]
    public void MissingSoundIsSilenceAndOneLogLine()
    {
        var library = new SoundLibrary(_resources, log: _log.Add);

        SoundAsset first = library.Get("Common/no_such_sound");
        SoundAsset again = library.Get("Common/no_such_sound");

        // Silence means that a clip is there and its samples are exactly 0, not that the clip is
        // missing.
        Assert.All(new[] { first, again }, asset => Assert.All(asset.Clip!.Samples, sample => Assert.Equal(0f, sample)));
        Assert.Contains("no_such_sound", Assert.Single(_log));
    }
}
