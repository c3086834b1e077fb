/*
 * Checks the live counts of the headless graphics and audio, which must fall when a texture is
 * released or a player disposed. Drawing a released texture raises a separate counter instead of
 * throwing, so a test can look for it afterwards.
 */
using Wobblings.Engine.Audio;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.Tests.Host;

/// <summary>The headless back end counts what it holds, as the window's does, so a long run can show a leak.</summary>
public sealed class HeadlessCountersTests
{
    [Fact]
    public void TexturesCountUntilReleasedAndADrawOfAReleasedOneIsNoticed()
    {
        var graphics = new HeadlessGraphics(100, 100);
        // 2 x 2 pixels at 4 bytes each.
        var image = new RasterImage(2, 2, new byte[16]);
        ITexture first = graphics.CreateTexture(image);
        ITexture second = graphics.CreateTexture(image);
        Assert.Equal(2, graphics.LiveTextureCount);

        graphics.ReleaseTexture(first);
        // A draw of the live texture comes first, to show that the counter stays at 0 for proper
        // use.
        graphics.DrawTexture(second, new Rect(0, 0, 2, 2), new Rect(0, 0, 2, 2), default, 0f, Color.White);
        Assert.Equal((1, 0), (graphics.LiveTextureCount, graphics.ReleasedTextureDraws));

        graphics.DrawTexture(first, new Rect(0, 0, 2, 2), new Rect(0, 0, 2, 2), default, 0f, Color.White);
        Assert.Equal(1, graphics.ReleasedTextureDraws);
    }

    [Fact]
    public void ADisposedPlayerIsNoLongerHeld()
    {
        var audio = new HeadlessAudio();
        ISound sound = audio.CreateSound(new CompactClip("beep", 100, new short[50]));
        IAudioPlayer kept = audio.CreatePlayer(sound);
        IAudioPlayer done = audio.CreatePlayer(sound);
        done.Play();

        done.Dispose();
        // The update runs after the disposal of a playing player; the sound they share must still
        // count as live.
        audio.Update(0.1f);

        Assert.Equal((1, 1), (audio.LiveSoundCount, audio.LivePlayerCount));
        Assert.Same(kept, Assert.Single(audio.Players));
    }
}
