/*
 * Follows text from the screens through the sound manager to the voice, and the voice's effect on
 * settings and music. Most tests put in a RecordingSpeech, which notes each request and answers
 * with a tone; the last uses the installed espeak-ng. Rendering happens on a worker thread, so
 * tests step frames with RunUntil until the request or the playback shows up, and only then
 * assert. The rigs start the game's screens headless and are disposed at the end of each test.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Speech;
using Wobblings.Menus;
using Wobblings.Messages;
using Wobblings.Progress;
using Wobblings.Sound;
using Wobblings.Tests.Menus;
using Wobblings.Tests.Progress;

namespace Wobblings.Tests.Sound;

/// <summary>
/// The tests change static state such as SoundManager.instance and the current player. xUnit runs
/// the classes of one collection one after another, so they do not disturb each other.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ReadAloudTests
{
    /// <summary>The real start-up with a sound manager that has the given voice (music and effects are stand-ins).</summary>
    private static MenuRig StartWithVoice(ISpeech speech, string language = "English")
    {
        // The player is added before the start-up, because reading aloud is a setting kept per
        // player.
        var rig = new MenuRig(language: language, beforeStart: () => MenuRig.AddPlayer());
        var library = new SoundLibrary(rig.DataFolder, log: _ => { });
        SoundManager.Create(rig.Host.Scenes.Persistent, library, speech);
        rig.Step(2);
        return rig;
    }

    /// <summary>Frames until the voice's worker thread has done its part (it is not on the game's clock).</summary>
    private static void RunUntil(Action step, Func<bool> done)
    {
        // The limit is 20 seconds of real time, not game time, as the worker does not follow the
        // game's clock. The condition is evaluated once more after the loop, so it must still hold
        // then and must have no side effects.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            step();
            Thread.Sleep(1);
        }
        Assert.True(done(), "the voice never answered");
    }

    [Theory]
    [InlineData("English", "en-gb", "minus 1", "one half", "times")]
    [InlineData("German", "de", "minus 1", "einhalb", " mal ")]
    public void A_tutorial_with_a_fraction_and_a_negative_number_reaches_the_voice_in_words_of_the_language(
        string language, string voice, string negative, string half, string times)
    {
        var speech = new RecordingSpeech(seconds: 0.5);
        using MenuRig rig = StartWithVoice(speech, language);
        var dialogs = MessageManager.Create(rig.Host.Scenes.Current!);
        InfoMessageManager tutorials = InfoMessageManager.Create(dialogs);

        // Waiting for the first request before opening the second tutorial fixes the order in
        // Asked: the bird comes first, the egg second.
        tutorials.PresentInfoMessage(3, checkIfPresented: false);
        RunUntil(() => rig.Step(), () => speech.Asked.Count == 1);
        dialogs.CloseMessage();
        tutorials.PresentInfoMessage(9, checkIfPresented: false);
        RunUntil(() => rig.Step(), () => speech.Asked.Count == 2);

        (string bird, string birdVoice) = speech.Asked[0];
        (string egg, string eggVoice) = speech.Asked[1];
        Assert.Equal([voice, voice], new[] { birdVoice, eggVoice });
        Assert.StartsWith(Localizer.localize("_INFO_MSG_TITLE_3"), bird);
        Assert.Contains(negative, bird);
        Assert.Contains(half, egg);
        Assert.Contains(times, egg);
        // No maths sign, angle bracket or digit fraction such as 1/2 may be left, since the voice
        // should get words in their place.
        Assert.All(new[] { bird, egg }, text => Assert.DoesNotMatch(@"[×÷−·<>]|\d/\d", text));
    }

    [Fact]
    public void The_result_title_is_read_when_the_result_shows_and_the_praise_when_the_sticker_message_opens()
    {
        var speech = new RecordingSpeech(seconds: 0.5);
        using var rig = new ScreenRig();
        PlayerPersistable player = ScreenRig.AddPlayer("Ann");
        // Nine stars in the level are what bring up the sticker message, whose praise is the
        // second text expected below.
        player.categories[0].levels[0] = new LevelPersistable { lastStars = 9, bestStars = 9 };
        var library = new SoundLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-sound-files"), log: _ => { });
        SoundManager.Create(rig.Host.Scenes.Persistent, library, speech);

        rig.Open(SceneNames.RESULT);
        ResultManager result = rig.Controller<ResultManager>();
        RunUntil(() => rig.Host.Step(), () => speech.Asked.Count == 1);
        // The expected text goes through the same SpokenText.For, so this proves which text is
        // read and when, not how it is worded.
        Assert.Equal(SpokenText.For(result.titleText.Text, Localizer.localize), speech.Asked[0].Text);
        // The sticker message opens some time after the title, so game time has to pass before the
        // second request can come.
        rig.Run(2.5f);
        RunUntil(() => rig.Host.Step(), () => speech.Asked.Count == 2);

        Assert.True(result.badgeMessageScreen.Active);
        Assert.Equal(SpokenText.For(result.badgeMessageTitle.Text + " " + result.badgeMessageText.Text, Localizer.localize), speech.Asked[1].Text);
        Assert.Contains(Localizer.localize("_YOUVE_COLLECTED_ALL_STARS"), speech.Asked[1].Text);
    }

    [Fact]
    public void A_text_is_rendered_once_per_language_and_not_at_all_when_the_player_switched_reading_off()
    {
        var speech = new RecordingSpeech(seconds: 0.2);
        using MenuRig rig = StartWithVoice(speech);
        SoundManager manager = SoundManager.instance!;

        manager.Speak("Level 3 completed!");
        RunUntil(() => rig.Step(), () => manager.speechSource.IsPlaying);
        // The tone lasts 0.2 seconds, so it has ended by now. Otherwise the next wait for
        // IsPlaying could be met by the first playback.
        rig.Run(0.5f);
        manager.Speak("Level 3 completed!");
        RunUntil(() => rig.Step(), () => manager.speechSource.IsPlaying);
        manager.TurnOffReadAloud(true);
        manager.Speak("Level 4 completed!");
        rig.Run(0.5f);

        // One request in all shows two things: the repeated text was not rendered again, and the
        // text spoken after switching off never reached the voice.
        Assert.Single(speech.Asked);
        Assert.False(manager.IsSpeaking);
        Assert.True(GameData.CurrentPlayer().GetBoolProperty(SoundManager.READ_ALOUD_OFF_PROPERTY));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_read_aloud_switch_is_shown_in_settings_and_the_in_game_menu_only_where_a_voice_is_installed(bool voiceInstalled)
    {
        using MenuRig rig = StartWithVoice(voiceInstalled ? new RecordingSpeech() : new SilentSpeech());
        string label = Localizer.localize("_READ_ALOUD");
        IngameMenu menu = IngameMenu.Create(rig.Host.Scenes.Current!);
        rig.Step(2);

        Assert.Equal(voiceInstalled, menu.readAloudRow.Node.ActiveInHierarchy);
        SceneHierarchyManager.PushScene(SceneNames.SETTINGS);
        rig.Step(2);
        // The row is found by its translated label and stays null when settings do not offer it,
        // which is the expected result without a voice.
        ToggleCell? row = rig.Controller<SettingsController>().table.Sections
            .SelectMany(section => section.Cells.OfType<ToggleCell>()).FirstOrDefault(cell => cell.title.Text == label);
        Assert.Equal(voiceInstalled, row != null);
        if (row == null) return;

        // On for a new player; switching it off is stored at once.
        Assert.True(row.toggle.IsOn);
        // The switch and the stored property are opposites: toggle off means
        // READ_ALOUD_OFF_PROPERTY is true.
        row.toggle.IsOn = false;
        Assert.True(GameData.CurrentPlayer().GetBoolProperty(SoundManager.READ_ALOUD_OFF_PROPERTY));
        Assert.False(SoundManager.instance!.ReadAloudIsOn());
    }

    [Fact]
    public void The_music_goes_down_8_dB_while_the_voice_speaks_and_comes_back_after()
    {
        var speech = new RecordingSpeech(seconds: 1);
        using var rig = new SoundManagerRig(speech: speech);
        rig.Manager.StartMainTheme();
        rig.Run(0.2f);
        // This is the back end's player, whose volume includes the lowering for the voice. The
        // channel, rig.Theme, keeps its own volume of 1 throughout.
        HeadlessAudioPlayer theme = rig.PlayersOf(GameSounds.MainTheme).Single();
        Assert.Equal(1f, theme.Volume);

        rig.Manager.Speak("Super gemacht!");
        RunUntil(() => rig.Host.Step(), () => rig.Manager.speechSource.IsPlaying);
        // Long enough for the music to go down, yet still inside the one second that the voice
        // speaks.
        rig.Run(0.4f);

        // A change of -8 dB is a factor of 10^(-8/20), about 0.398.
        Assert.Equal(Math.Pow(10, -8 / 20.0), theme.Volume, 0.005);
        Assert.Equal(1f, rig.Theme.Volume);
        rig.Run(1f);
        Assert.False(rig.Manager.IsSpeaking);
        Assert.Equal(1f, theme.Volume, 0.001);
    }

    [SkippableFact]
    public void The_installed_voice_speaks_german_and_finnish_tutorials_and_takes_no_text_for_an_option()
    {
        ISpeech speech = EspeakSpeech.Find(_ => { });
        Skip.IfNot(speech.IsAvailable, "espeak-ng is not installed.");

        SoundClipData? german = speech.Render("Ein einhalb-Ei wiegt halb so viel wie eine 1. Auf Platz 2 zählt es doppelt: 2 mal einhalb ergibt 1.", "de");
        SoundClipData? finnish = speech.Render("Lintu, jolla on miinus 1, keventää puoltaan yhdellä: 2 miinus 1 painaa yhtä paljon kuin 1.", "fi");
        // The text looks like a command-line switch. A short clip in return shows that it was
        // spoken as text.
        SoundClipData? option = speech.Render("--help", "en-gb");

        Assert.All(new[] { german, finnish }, clip =>
        {
            Assert.NotNull(clip);
            Assert.InRange(clip!.Samples.Length / (double)clip.SampleRate, 3, 30);
            Assert.True(double.IsFinite(LoudnessMeter.Measure(clip.Samples, clip.SampleRate).Integrated));
        });
        Assert.NotNull(option);
        Assert.InRange(option!.Samples.Length / (double)option.SampleRate, 0.2, 3);
        // A voice name starting with a dash is refused with an exception and not passed on.
        Assert.Throws<ArgumentException>(() => speech.Render("hello", "-x"));
    }
}
