/*
 * Provokes the faults that the monkey's watches look for and checks that each is reported as a
 * MonkeyFailure with a telling message. The constructor sets up a headless host showing one bare
 * screen, and the tests then step it frame by frame, calling AfterFrame after each step as the
 * monkey's run would need. SaveWatch is tested apart from the host, on bytes written in memory.
 * Cases with nothing wrong are run as well, so that a watch that complains too readily fails.
 */
using Wobblings.Core.Players;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;
using Wobblings.Play;
using Wobblings.Tools.Monkey;

namespace Wobblings.Tests.Tools;

/// <summary>The monkey's checks catch what they are there for: a stuck overlay, a cover with no way out, a save that lost something, a focus astray.</summary>
[Collection(GameStateCollection.Name)]
public sealed class MonkeyWatchTests : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();
    private readonly GameHost _host = new(new HeadlessBackend(1280, 720));
    private readonly MonkeyWatch _watch = new();

    public MonkeyWatchTests()
    {
        // The run is installed before the scene is registered and loaded, and one step is taken
        // before the watch is given the host, so that it starts on a screen that is already up.
        GameRun.Install(_host, TestRun.Bare(_folder.Path));
        _host.Scenes.Register("Screen", scene => LoadingScreen.Create(UiFactory.Canvas(scene)));
        _host.Scenes.Load("Screen");
        _host.Step();
        _watch.Use(_host);
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// An overlay left showing must be caught even with a control in reach; without it, zero
    /// controls must be caught, and one control must last the whole loop in silence.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "loading overlay")]
    [InlineData(false, 0, "no enabled control")]
    [InlineData(false, 1, null)]
    public void AScreenThatStaysCoveredFailsWithinSeconds(bool overlayShown, int reachableControls, string? failure)
    {
        if (overlayShown)
        {
            _host.Scenes.Current!.Root.GetComponentInChildren<LoadingScreen>()!.Show();
        }
        MonkeyFailure? caught = null;
        for (int frame = 0; frame < 10 * 60 && caught == null; frame++)
        {
            _host.Step();
            // Record.Exception gives null when nothing is thrown, so the loop goes on until the
            // first MonkeyFailure or for 600 frames.
            caught = Record.Exception(() => _watch.AfterFrame(reachableControls)) as MonkeyFailure;
        }

        if (failure == null)
        {
            Assert.Null(caught);
        }
        else
        {
            Assert.Contains(failure, caught?.Message);
            // The lower bound matters as much as the upper one: a failure before the limit has run
            // out would punish ordinary loading.
            Assert.InRange(_host.Time.Now, overlayShown ? MonkeyWatch.LOADING_LIMIT_SECONDS : MonkeyWatch.NO_CONTROL_LIMIT_SECONDS, 8f);
        }
    }

    [Fact]
    public void ASaveThatDoesNotReadBackOrLostALevelFails()
    {
        var inMemory = new GameData();
        var player = new PlayerPersistable(0, "Ann", 2);
        inMemory.players[0] = player;
        // Taken before the level is added, so these bytes are a sound save that merely lacks it.
        // Half of them serve below as a save that cannot be read.
        byte[] before = Bytes(inMemory);
        player.categories[1].levels[2] = new LevelPersistable { lastStars = 5, bestStars = 5 };
        var saves = new SaveWatch();

        saves.Check(Bytes(inMemory), inMemory);
        Assert.Contains("no longer loads", Assert.IsType<MonkeyFailure>(Record.Exception(() => saves.Check(before[..(before.Length / 2)], inMemory))).Message);
        // Indexes count from 0 and messages from 1: categories[1].levels[2] is reported as world 2
        // level 3.
        Assert.Contains("lost world 2 level 3", Assert.IsType<MonkeyFailure>(Record.Exception(() => saves.Check(before, inMemory))).Message);

        // Once the level is cleared from memory, memory and the old bytes agree again. Only the
        // finish recorded here can still reveal the loss, which is why it must come before the
        // clearing.
        saves.Finished(player, 1, 2);
        player.categories[1].levels.Clear();
        Assert.Contains("does not hold world 2 level 3", Assert.IsType<MonkeyFailure>(Record.Exception(() => saves.Check(before, inMemory))).Message);
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "focus ring")]
    public void AFocusRingLeftOnWhatTheKeysCannotReachFails(bool registered, string? failure)
    {
        FocusNavigator navigator = FocusNavigator.Install(_host);
        var target = new BoxTarget(_host.Scenes.Current!.Add("Box"));
        if (registered)
        {
            navigator.Register(target);
        }
        // The navigator takes the focus even for a target it was never told of, which is how the
        // unregistered case comes about.
        navigator.SetFocus(target, showRing: true);
        MonkeyFailure? caught = null;
        for (int frame = 0; frame < 60 && caught == null; frame++)
        {
            _host.Step();
            caught = Record.Exception(() => _watch.AfterFrame(1)) as MonkeyFailure;
        }

        // The focus must still be where it was put; had the navigator moved it away, the watch
        // would have had nothing to catch.
        Assert.Same(target, navigator.Focused);
        Assert.Equal(failure == null, caught == null);
        if (failure != null)
        {
            Assert.Contains(failure, caught!.Message);
        }
    }

    // Something on the screen that can take the focus once the navigator knows of it.
    private sealed record BoxTarget(Node Node) : IFocusTarget
    {
        public bool CanFocus => true;

        public Rect ScreenRect => new(100f, 100f, 200f, 100f);

        public void Activate()
        {
        }
    }

    /// <summary>
    /// Writes the store to memory, so that the tests can cut the bytes short or keep an outdated
    /// copy without touching the disk.
    /// </summary>
    private static byte[] Bytes(GameData store)
    {
        using var stream = new MemoryStream();
        SaveFileWriter.Write(store, stream);
        return stream.ToArray();
    }
}
