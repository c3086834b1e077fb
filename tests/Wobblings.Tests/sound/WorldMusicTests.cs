/*
 * Drives a sound manager rig by hand to check that world music starts after StartLevelSounds asks
 * for it and falls silent with the level. The tests step the host until the music sounds or, after
 * an early StopBackgroundSounds, show that it stays silent.
 */
using Wobblings.Core.Content;
using Wobblings.Sound;

namespace Wobblings.Tests.Sound;

[Collection(GameStateCollection.Name)]
public sealed class WorldMusicTests
{
    private static void RunUntil(SoundManagerRig rig, Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            rig.Host.Step();
            // The sleep gives work done outside the stepped frames some real time; the 20 second
            // limit is wall time too.
            Thread.Sleep(1);
        }
        Assert.True(done(), "the music never came");
    }

    [Fact]
    public void A_level_plays_its_worlds_music_once_made_and_lets_the_last_worlds_go()
    {
        using var rig = new SoundManagerRig();
        string park = GameSounds.WorldMusic(0), harbour = GameSounds.WorldMusic(1);
        rig.Open(SceneNames.GAME_VIEW);

        rig.Manager.StartLevelSounds(0);
        RunUntil(rig, () => rig.IsSounding(park));
        Assert.True(rig.PlayersOf(park).Single().Loop);
        int soundsWithPark = rig.Backend.Audio.LiveSoundCount;
        rig.Manager.StopBackgroundSounds();
        Assert.False(rig.IsSounding(park));

        rig.Manager.StartLevelSounds(1);
        RunUntil(rig, () => rig.IsSounding(harbour));
        Assert.Empty(rig.PlayersOf(park));
        Assert.True(rig.Backend.Audio.LiveSoundCount <= soundsWithPark + 1, "the park's music was kept");
    }

    [Fact]
    public void Leaving_the_level_before_the_music_is_made_keeps_it_from_starting()
    {
        using var rig = new SoundManagerRig();
        rig.Open(SceneNames.GAME_VIEW);
        rig.Manager.StartLevelSounds(4);
        rig.Manager.StopBackgroundSounds();
        rig.Run(1f);
        // Real time passes here so that music finished late could still be picked up by the frames
        // that follow, if the stop had been forgotten.
        Thread.Sleep(200);
        rig.Run(0.5f);

        Assert.False(rig.IsSounding(GameSounds.WorldMusic(4)));
    }
}
