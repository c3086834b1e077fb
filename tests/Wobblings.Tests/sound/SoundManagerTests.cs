/*
 * Drives a SoundManager through menus and levels on a headless host and checks what is sounding,
 * how volumes fade and which sounds stay loaded. Each test makes its own SoundManagerRig, whose
 * short tones replace the real music, and moves game time on with Run. Checks made straight after
 * a call, with no Run between, prove that the effect is immediate. World indexes follow
 * GameSounds.WorldFolders: 0 Park, 1 Harbour, 2 Factory, 3 Jungle, 4 Space.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Sound;

namespace Wobblings.Tests.Sound;

/// <summary>
/// Tests here change SoundManager.instance, GameData and GameManager.currentCategory, all static,
/// so they must not run beside other tests that use them.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class SoundManagerTests
{
    /// <summary>
    /// Positive values wrap after 20 and negative ones after 10: 40 gives (40 - 1) % 20 + 1 = 20,
    /// and -13 gives (13 - 1) % 10 + 1 = 3. Zero has a sound of its own. int.MinValue is listed
    /// because its magnitude, 2147483648, does not fit an int; by the same rule it ends at 8.
    /// </summary>
    [Theory]
    [InlineData(7, "Sounds/Common/character-7")]
    [InlineData(20, "Sounds/Common/character-20")]
    [InlineData(21, "Sounds/Common/character-1")]
    [InlineData(40, "Sounds/Common/character-20")]
    [InlineData(0, "Sounds/Common/character-0")]
    [InlineData(-3, "Sounds/Common/character_bird-3")]
    [InlineData(-10, "Sounds/Common/character_bird-10")]
    [InlineData(-13, "Sounds/Common/character_bird-3")]
    [InlineData(int.MinValue, "Sounds/Common/character_bird-8")]
    public void A_characters_lift_sound_follows_its_value(int weight, string expected) =>
        Assert.Equal(expected, SoundManager.CharacterLiftSound(weight));

    [Fact]
    public void Entering_a_level_fades_the_theme_out_and_starts_the_worlds_fill()
    {
        using var rig = new SoundManagerRig();
        rig.Manager.StartMainTheme();
        rig.Run(0.1f);
        Assert.True(rig.Manager.MainThemeIsPlaying());
        Assert.Equal(1f, rig.Theme.Volume);

        rig.Open(SceneNames.GAME_VIEW);
        rig.Manager.StartLevelSounds(2);
        Assert.True(rig.IsSounding("Factory" + GameSounds.FillName));
        Assert.True(rig.PlayersOf("Factory" + GameSounds.FillName).Single().Loop);
        rig.Run(1f);
        // After one second the fade is about half done, with some room on both sides for its exact
        // course.
        Assert.InRange(rig.Theme.Volume, 0.35f, 0.65f);
        Assert.True(rig.Manager.MainThemeIsPlaying());

        // By now 2.3 seconds have passed since the level began, enough for the whole fade. The
        // theme ends paused.
        rig.Run(1.3f);
        Assert.Equal(0f, rig.Theme.Volume);
        Assert.False(rig.Manager.MainThemeIsPlaying());
        Assert.True(rig.Theme.IsPaused);
        Assert.False(rig.Manager.isFadingOutTheme);
    }

    [Fact]
    public void A_worlds_own_sounds_are_made_when_it_is_entered_and_let_go_when_the_world_menu_shows_again()
    {
        using var rig = new SoundManagerRig();
        const int harbour = 1;
        string fill = GameSounds.WorldFolders[harbour] + GameSounds.FillName;
        IReadOnlyList<string> own = GameSounds.WorldSoundNames(harbour);
        // The category is static and outlives the rig, so the finally block must put the old value
        // back even when an assertion fails.
        int previousCategory = GameManager.currentCategory;
        GameManager.currentCategory = harbour;
        try
        {
            rig.Run(0.1f);
            Assert.DoesNotContain(own, rig.Library.IsLoaded);

            // The second visit proves that sounds which were let go can be made again.
            for (int visit = 0; visit < 2; visit++)
            {
                rig.Open(SceneNames.GAME_VIEW);
                rig.Manager.StartLevelSounds(harbour);
                rig.Manager.PlayTeeterRotateLeft();
                rig.Run(0.1f);
                Assert.True(rig.IsSounding(fill));
                // No frames are stepped during this wait, so it succeeds only if the sounds are
                // made off the game's thread. The limit is real time.
                Assert.True(SpinWait.SpinUntil(() => own.All(rig.Library.IsLoaded), TimeSpan.FromSeconds(10)));
                int soundsInTheWorld = rig.Backend.Audio.LiveSoundCount;

                rig.Open(SoundManagerRig.Menu);
                rig.Manager.ResumeMainTheme();
                rig.Run(0.1f);
                Assert.DoesNotContain(own, rig.Library.IsLoaded);
                Assert.False(rig.Library.IsLoaded(GameSounds.WorldMusic(harbour)));
                // The fill's player must be gone from the back end, not merely stopped, or the
                // sound would still take up memory.
                Assert.Empty(rig.PlayersOf(fill));
                Assert.True(rig.Backend.Audio.LiveSoundCount < soundsInTheWorld);
                Assert.True(rig.Manager.MainThemeIsPlaying());
            }
        }
        finally
        {
            GameManager.currentCategory = previousCategory;
        }
    }

    [Fact]
    public void Resuming_the_theme_stops_the_level_and_fades_in_from_where_the_fade_out_was()
    {
        using var rig = new SoundManagerRig();
        rig.Manager.StartMainTheme();
        rig.Manager.StartLevelSounds(0);
        rig.Run(1f);
        float halfway = rig.Theme.Volume;

        rig.Manager.ResumeMainTheme();
        Assert.False(rig.IsSounding("Park" + GameSounds.FillName));
        Assert.False(rig.Manager.playBgFXSounds);
        Assert.True(rig.Manager.isFadingInTheme);
        Assert.False(rig.Manager.isFadingOutTheme);
        // The fade-in has to go on from the current volume. The 0.11 allows for a first small step
        // but rules out a jump to full.
        Assert.InRange(rig.Theme.Volume, halfway, halfway + 0.11f);

        // About half the volume is still to be regained, so 1.2 seconds are enough where a fade
        // from silence needs about two.
        rig.Run(1.2f);
        Assert.Equal(1f, rig.Theme.Volume);
        Assert.True(rig.Manager.MainThemeIsPlaying());
    }

    [Fact]
    public void Background_effects_come_at_intervals_after_each_other_and_never_twice_in_a_row()
    {
        using var rig = new SoundManagerRig();
        // Equal limits take the chance out of the pause, so the start times can be checked
        // exactly.
        rig.Manager.minBgFXInterval = 1f;
        rig.Manager.maxBgFXInterval = 1f;
        rig.Manager.StartLevelSounds(4);
        // The second call is deliberate: if it started another loop, extra effects would show up
        // among the recorded times.
        rig.Manager.StartLevelSounds(4);

        var starts = new List<(double Time, string Name)>();
        var sounding = new HashSet<string>();
        void Watch()
        {
            foreach (string name in Enumerable.Range(1, 3).Select(k => "Space" + GameSounds.EffectPrefix + k))
            {
                bool now = rig.IsSounding(name);
                // Add returns true only when the name was not yet in the set, so an effect is
                // noted on the frame it starts and not on each frame it sounds.
                if (now && sounding.Add(name)) starts.Add((rig.Host.Time.NowExact, name));
                if (!now) sounding.Remove(name);
            }
        }
        // The next effect would be due at 10.0 seconds, so stopping at 9.9 leaves exactly six
        // starts.
        rig.Run(9.9f, Watch);

        // One loop only: an effect after 1 s, then its own 0.5 s and the next 1 s pause, and so on.
        Assert.Equal(new[] { 1.0, 2.5, 4.0, 5.5, 7.0, 8.5 }, starts.Select(s => Math.Round(s.Time * 10) / 10));
        for (int i = 1; i < starts.Count; i++) Assert.NotEqual(starts[i - 1].Name, starts[i].Name);
        Assert.Equal(SoundManagerRig.EffectSeconds, rig.Manager.currentBgFXLength, 0.001f);

        rig.Manager.StopBackgroundSounds();
        int before = starts.Count;
        rig.Run(5f, Watch);
        Assert.Equal(before, starts.Count);
    }

    [Fact]
    public void With_sound_off_nothing_plays_but_the_party_music()
    {
        using var rig = new SoundManagerRig(soundOff: true);
        Assert.True(rig.Manager.SoundIsOff());
        rig.Manager.StartMainTheme();
        rig.Manager.StartLevelSounds(0);
        rig.Manager.PlayCharacterLift(5);
        rig.Manager.PlayTeeterRotateLeft();
        rig.Manager.PlaySuccess(0f);
        rig.Manager.PlayStarsSound(9);
        rig.Manager.PlayFanFare();
        rig.Run(0.5f);
        Assert.DoesNotContain(rig.Backend.Audio.Players, p => p.IsPlaying);
        Assert.False(rig.Manager.playBgFXSounds);

        // Party music plays even with the sound switched off, unlike the calls above.
        rig.Manager.PlayPartyMusic();
        Assert.True(rig.IsSounding(GameSounds.PartyMusic));
    }

    [Fact]
    public void Switching_sound_off_in_a_level_leaves_the_theme_alone_and_keeps_the_choice()
    {
        using var rig = new SoundManagerRig();
        rig.Manager.StartMainTheme();
        // The property is set directly because TurnOffSound(true) would also stop the theme, and
        // this test needs it still playing.
        GameData.CurrentPlayer().SetBoolProperty(SoundManager.SOUND_OFF_PROPERTY, true);
        rig.Manager.StartLevelSounds(0);
        // Longer than a full fade, so a theme that had begun to fade out would be silent by now.
        rig.Run(2.5f);
        Assert.Equal(1f, rig.Theme.Volume);
        Assert.True(rig.Manager.MainThemeIsPlaying());
        Assert.False(rig.IsSounding("Park" + GameSounds.FillName));
    }

    [Fact]
    public void Turning_sound_off_and_on_in_a_level_stops_and_restarts_the_worlds_sounds()
    {
        using var rig = new SoundManagerRig();
        int previousCategory = GameManager.currentCategory;
        // TurnOffSound is given no world, so the static category is set to the same world that
        // StartLevelSounds gets.
        GameManager.currentCategory = 3;
        try
        {
            rig.Open(SceneNames.GAME_VIEW);
            rig.Manager.StartLevelSounds(3);
            rig.Manager.PlayCharacterDrop();
            Assert.True(rig.IsSounding(GameSounds.Landing));

            rig.Manager.TurnOffSound(true);
            Assert.False(rig.IsSounding("Jungle" + GameSounds.FillName));
            Assert.False(rig.IsSounding(GameSounds.Landing));
            Assert.False(rig.Manager.playBgFXSounds);
            // Loading the data again shows that the choice was stored and not only held in memory.
            GameData.Load();
            Assert.True(GameData.CurrentPlayer().GetBoolProperty(SoundManager.SOUND_OFF_PROPERTY));

            rig.Manager.TurnOffSound(false);
            Assert.True(rig.IsSounding("Jungle" + GameSounds.FillName));
            Assert.True(rig.Manager.playBgFXSounds);
        }
        finally
        {
            GameManager.currentCategory = previousCategory;
        }
    }

    [Fact]
    public void Turning_sound_off_and_on_in_a_menu_stops_the_theme_and_fades_it_back_in()
    {
        using var rig = new SoundManagerRig();
        rig.Manager.StartMainTheme();
        rig.Manager.TurnOffSound(true);
        Assert.False(rig.Manager.MainThemeIsPlaying());

        rig.Manager.TurnOffSound(false);
        Assert.True(rig.Manager.MainThemeIsPlaying());
        Assert.True(rig.Manager.isFadingInTheme);
        Assert.False(rig.Manager.SoundIsOff());
    }

    [Fact]
    public void The_theme_left_silent_by_a_level_fades_in_when_a_menu_starts_it()
    {
        using var rig = new SoundManagerRig();
        rig.Manager.StartMainTheme();
        rig.Manager.StartLevelSounds(1);
        // The fade-out has to finish first, so that the menu finds the theme at volume 0 and not
        // part of the way down.
        rig.Run(2.5f);
        Assert.Equal(0f, rig.Theme.Volume);

        rig.Manager.StopBackgroundSounds();
        rig.Manager.StartMainTheme();
        rig.Run(2.2f);
        Assert.True(rig.Manager.MainThemeIsPlaying());
        Assert.Equal(1f, rig.Theme.Volume);
    }

    [Fact]
    public void The_party_music_silences_the_theme_and_can_fade_out()
    {
        using var rig = new SoundManagerRig();
        rig.Manager.StartMainTheme();
        rig.Manager.PlayPartyMusic();
        Assert.False(rig.Manager.MainThemeIsPlaying());
        // No frame has run since the call, so the theme is cut at once and not faded.
        Assert.Equal(0f, rig.Theme.Volume);
        Assert.True(rig.IsSounding(GameSounds.PartyMusic));

        rig.Manager.FadeOutPartyMusic();
        rig.Run(2.3f);
        Assert.False(rig.IsSounding(GameSounds.PartyMusic));
        Assert.Equal(0f, rig.Manager.partySource.Volume);
    }

    [Fact]
    public void The_success_sound_waits_for_its_delay_and_the_stars_sound_can_be_stopped()
    {
        using var rig = new SoundManagerRig();
        rig.Manager.PlaySuccess(0.95f);
        // With a delay of 0.95 seconds, the sound must still be missing at 0.9 and be there at
        // 1.0.
        rig.Run(0.9f);
        Assert.False(rig.IsSounding(GameSounds.Win));
        rig.Run(0.1f);
        Assert.True(rig.IsSounding(GameSounds.Win));

        rig.Manager.PlayStarsSound(5);
        // The rig registers no tone for the stars, so the library's moment of silence plays. It
        // still counts as sounding because no frame runs before the check.
        Assert.True(rig.IsSounding(GameSounds.Stars(5)));
        rig.Manager.StopStarsSound();
        Assert.False(rig.IsSounding(GameSounds.Stars(5)));
    }

    [Fact]
    public void One_manager_lives_across_screens_and_a_second_one_removes_itself()
    {
        using var rig = new SoundManagerRig();
        rig.Manager.StartMainTheme();
        // The manager was created in the menu's scene, so loading another one shows that it is not
        // destroyed with the screen.
        rig.Open(SceneNames.GAME_VIEW);
        Assert.Same(rig.Manager, SoundManager.instance);
        Assert.False(rig.Manager.IsDestroyed);
        Assert.True(rig.Manager.MainThemeIsPlaying());

        var second = new SoundManager(new Wobblings.Engine.Audio.SoundLibrary(Path.GetTempPath(), log: _ => { }));
        rig.Host.Scenes.Current!.Add(SoundManager.OBJECT_NAME).AddComponent(second);
        // The second manager removes itself once a frame has run, and the static instance still
        // points to the first.
        rig.Host.Step();
        Assert.True(second.Node.IsDestroyed);
        Assert.Same(rig.Manager, SoundManager.instance);
    }
}
