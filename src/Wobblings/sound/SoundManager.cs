using System.Collections;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Numbers;
using Wobblings.Core.Players;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Speech;

namespace Wobblings.Sound;

/// <summary>
/// The one place that plays music and sound effects, for the whole run: the main theme outside the levels,
/// a level's looping fill with background effects at random moments and the world's own music, one-shot effects for what happens on the
/// board and the result screen, and the party music. Sound can be switched off per player ("SoundOff").
/// Where a speech synthesiser is installed it also reads texts aloud (per player, "ReadAloudOff" switches it
/// off), with the music taken down by 8 dB while the voice speaks.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "A component: the scene destroys it, and OnDestroy disposes its channels.")]
public sealed class SoundManager : Component
{
    public const string OBJECT_NAME = "SoundManager";
    public const string SOUND_OFF_PROPERTY = "SoundOff";
    public const string READ_ALOUD_OFF_PROPERTY = "ReadAloudOff";

    /// <summary>How far the music goes down under the voice, and how fast it moves there and back.</summary>
    public const float SPEECH_DUCK_DB = 8f;
    public const float DUCK_SECONDS = 0.15f;

    private const int FADE_STEPS = 10;

    /// <summary>The single manager; a second one removes itself.</summary>
    public static SoundManager? instance;

    public SoundChannel themeSource = null!;
    public SoundChannel levelBgFill = null!;
    public SoundChannel levelBgFX = null!;
    public SoundChannel levelMusic = null!;
    public SoundChannel starsSound = null!;
    public SoundChannel fanfare = null!;
    public SoundChannel partySource = null!;
    public SoundChannel speechSource = null!;

    public float fadeTime = 2f;
    public float maxThemeVolume;
    public string[] fillFileNames = [];
    public string[] bgFXFileNames = [];
    public string[] teeterSqueakFileNames = [];
    public int[] bgFXCount = [];
    public float minBgFXInterval = 4f;
    public float maxBgFXInterval = 9f;
    public int currentCategory;
    public int lastBgFX = -1;
    public float currentBgFXLength;
    public bool playBgFXSounds;
    public bool isFadingOutTheme;
    public bool isFadingInTheme;

    private readonly SoundLibrary _library;
    private readonly ISpeech _speech;
    private readonly Dictionary<(string Voice, string Text), Task<CompactClip?>> _spoken = new();
    private readonly Dictionary<CompactClip, ISound> _speechSounds = new();
    private Task<CompactClip?>? _speaking;
    private SoundBank _sounds = null!;
    private float _duck = 1f;
    private Task<SoundAsset>? _worldMusicMaking;
    private int _worldMusicCategory = -1;
    private int _worldSoundsCategory = -1;
    private CancellationTokenSource? _worldSoundsMaking;
    private readonly HashSet<string> _making = new(StringComparer.Ordinal);
    private bool _screenShown;

    public SoundManager(SoundLibrary library, ISpeech? speech = null)
    {
        _library = library;
        _speech = speech ?? new SilentSpeech();
    }

    /// <summary>Adds the manager's object to <paramref name="scene"/> unless a manager already exists; returns the manager.</summary>
    public static SoundManager Create(Scene scene, SoundLibrary library, ISpeech? speech = null)
    {
        if (instance is { IsDestroyed: false }) return instance;
        return scene.Add(OBJECT_NAME).AddComponent(new SoundManager(library, speech));
    }

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        Scenes.KeepAcrossLoads(Node);
        SetUp(Host.Backend.Audio);
        Host.FrameFinished += NoteScreenShown;
    }

    private void NoteScreenShown()
    {
        if (Scenes.Current == null) return;
        _screenShown = true;
        Host.FrameFinished -= NoteScreenShown;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        Host.FrameFinished -= NoteScreenShown;
        _worldSoundsMaking?.Cancel();
        _worldSoundsMaking?.Dispose();
        foreach (SoundChannel channel in new[] { themeSource, levelBgFill, levelBgFX, levelMusic, starsSound, fanfare, partySource, speechSource })
            channel.Dispose();
    }

    private void SetUp(IAudio audio)
    {
        _sounds = new SoundBank(_library, audio);
        // Minutes of music take a few seconds to make: the first screen does not wait for them.
        themeSource = new SoundChannel(audio, () => MadeOrMaking(GameSounds.MainTheme), loop: true);
        levelBgFill = new SoundChannel(audio, loop: true);
        levelBgFX = new SoundChannel(audio);
        levelMusic = new SoundChannel(audio, loop: true);
        starsSound = new SoundChannel(audio);
        fanfare = new SoundChannel(audio, () => _sounds.Get(GameSounds.Fanfare));
        partySource = new SoundChannel(audio, () => MadeOrMaking(GameSounds.PartyMusic), loop: true);
        speechSource = new SoundChannel(audio);
        maxThemeVolume = themeSource.Volume;

        IReadOnlyList<string> worlds = GameSounds.WorldFolders;
        fillFileNames = worlds.Select(world => GameSounds.ResourceFolder + world + GameSounds.FillName).ToArray();
        bgFXFileNames = worlds.Select(world => GameSounds.ResourceFolder + world + GameSounds.EffectPrefix).ToArray();
        teeterSqueakFileNames = worlds.Select(world => GameSounds.ResourceFolder + world + GameSounds.SqueakPrefix).ToArray();
        bgFXCount = GameSounds.WorldEffectCounts.ToArray();
    }

    /// <summary>
    /// The sound if the library has it made; otherwise null, and it is being made on a worker thread, from the end of
    /// the first screen's first frame on: its hundreds of large arrays would hold up that frame.
    /// </summary>
    private ISound? MadeOrMaking(string name)
    {
        if (_library.IsLoaded(name)) return _sounds.Get(name);
        if (_screenShown && _making.Add(name))
        {
            SoundLibrary library = _library;
            Task.Run(() => library.Get(name));
        }
        return null;
    }

    public bool SoundIsOff()
    {
        GameData data = GameData.Data();
        return data.players.TryGetValue(data.currentPlayerId, out PlayerPersistable? player) && player.GetBoolProperty(SOUND_OFF_PROPERTY);
    }

    public bool MainThemeIsPlaying() => themeSource.IsPlaying;

    /// <summary>Whether a voice is installed; without one the read-aloud switch is not shown.</summary>
    public bool ReadAloudIsAvailable => _speech.IsAvailable;

    /// <summary>Whether texts are read aloud now: a voice is installed, sound is on and the player has not switched it off.</summary>
    public bool ReadAloudIsOn()
    {
        if (!ReadAloudIsAvailable || SoundIsOff()) return false;
        GameData data = GameData.Data();
        return !(data.players.TryGetValue(data.currentPlayerId, out PlayerPersistable? player) && player.GetBoolProperty(READ_ALOUD_OFF_PROPERTY));
    }

    /// <summary>Stores the player's choice at once; switching off also stops the voice.</summary>
    public void TurnOffReadAloud(bool turnOff)
    {
        GameData.CurrentPlayer().SetBoolProperty(READ_ALOUD_OFF_PROPERTY, turnOff);
        GameData.Save();
        if (turnOff) StopSpeaking();
    }

    /// <summary>
    /// Reads <paramref name="text"/> (a text of the string tables, markup and all) aloud in the game's language,
    /// in place of anything still being read. The voice renders it on a worker thread the first time; each text
    /// is kept per language, so it speaks at once when it comes again.
    /// </summary>
    public void Speak(string text)
    {
        if (!ReadAloudIsOn()) return;
        StopSpeaking();
        string spoken = SpokenText.For(text, Localizer.localize);
        if (spoken.Length == 0) return;
        var key = (SpeechVoices.For(Localizer.CurrentLanguage), spoken);
        if (!_spoken.TryGetValue(key, out Task<CompactClip?>? rendering))
        {
            ISpeech speech = _speech;
            rendering = Task.Run(() => speech.Render(key.Item2, key.Item1) is { } clip
                ? CompactClip.From(ClipTargets.Level(clip, ClipClass.Speech, isLoop: false))
                : null);
            _spoken[key] = rendering;
        }
        _speaking = rendering;
        PlayFinishedSpeech();
    }

    public void StopSpeaking()
    {
        _speaking = null;
        speechSource.Stop();
    }

    /// <summary>Whether the voice is speaking, or about to.</summary>
    public bool IsSpeaking => _speaking != null || speechSource.IsPlaying;

    protected override void Update()
    {
        // A second manager removes itself in Awake and is never set up.
        if (instance != this) return;
        PlayFinishedSpeech();
        FollowTheWorld();
        PlayWorldMusicWhenMade();
        themeSource.Update();
        partySource.Update();
        float target = speechSource.IsPlaying ? MathF.Pow(10f, -SPEECH_DUCK_DB / 20f) : 1f;
        float step = Time.UnscaledDeltaTime / DUCK_SECONDS;
        _duck = _duck > target ? MathF.Max(target, _duck - step) : MathF.Min(target, _duck + step);
        foreach (SoundChannel music in new[] { themeSource, partySource, levelMusic }) music.Duck = _duck;
    }

    private void PlayFinishedSpeech()
    {
        if (_speaking is not { IsCompleted: true } done) return;
        _speaking = null;
        if (!done.IsCompletedSuccessfully || done.Result is not { } clip) return;
        if (!_speechSounds.TryGetValue(clip, out ISound? sound))
        {
            sound = Host.Backend.Audio.CreateSound(clip);
            _speechSounds[clip] = sound;
        }
        speechSource.Clip = sound;
        speechSource.Play();
    }

    /// <summary>
    /// Plays the theme unless it is already playing. A theme left paused and silent by a fade-out (a level was
    /// left before the theme could fade back in) fades in instead of resuming at volume 0.
    /// </summary>
    public void StartMainTheme()
    {
        if (SoundIsOff() || themeSource.IsPlaying || themeSource.IsWaitingForClip) return;
        if (themeSource.Volume <= 0f) StartRoutine(FadeInTheme());
        else PlayOrResume(themeSource);
    }

    public void ResumeMainTheme()
    {
        if (SoundIsOff()) return;
        StopBackgroundSounds();
        StartRoutine(FadeInTheme());
    }

    public void FadeOutTheme() => StartRoutine(FadeOut(themeSource));

    /// <summary>
    /// A world's own sounds are made, on a worker thread, when its level menu or a level of it opens, and let go
    /// with its music once the world menu shows again with the level's sounds stopped: the menus hold only what
    /// they play.
    /// </summary>
    private void FollowTheWorld()
    {
        string? scene = Scenes.CurrentName;
        if (scene is SceneNames.LEVELS_MENU or SceneNames.GAME_VIEW) PrepareWorldSounds(GameManager.currentCategory);
        else if (scene == SceneNames.CATEGORIES_MENU && !playBgFXSounds && !levelBgFill.IsPlaying) ReleaseWorld();
    }

    private void PrepareWorldSounds(int category)
    {
        if (category == _worldSoundsCategory || category < 0 || category >= GameSounds.WorldFolders.Count) return;
        ReleaseWorldSounds();
        _worldSoundsCategory = category;
        IReadOnlyList<string> names = GameSounds.WorldSoundNames(category);
        SoundLibrary library = _library;
        _worldSoundsMaking = new CancellationTokenSource();
        CancellationToken left = _worldSoundsMaking.Token;
        // A world left before its sounds are all made stops making them, so the menus do not keep the rest.
        Task.Run(() =>
        {
            foreach (string name in names)
            {
                if (left.IsCancellationRequested) return;
                library.Get(name);
            }
        });
    }

    private void ReleaseWorld()
    {
        ReleaseWorldSounds();
        if (_worldMusicCategory < 0) return;
        _worldMusicMaking = null;
        levelMusic.Clip = null;
        _sounds.Release(GameSounds.WorldMusic(_worldMusicCategory));
        _worldMusicCategory = -1;
    }

    private void ReleaseWorldSounds()
    {
        if (_worldSoundsCategory < 0) return;
        _worldSoundsMaking?.Cancel();
        _worldSoundsMaking?.Dispose();
        _worldSoundsMaking = null;
        foreach (string name in GameSounds.WorldSoundNames(_worldSoundsCategory))
        {
            if (_sounds.Loaded(name) is { } sound)
            {
                levelBgFill.Forget(sound);
                levelBgFX.Forget(sound);
            }
            _sounds.Release(name);
        }
        _worldSoundsCategory = -1;
    }

    public void StartLevelSounds(int categoryNumber)
    {
        if (SoundIsOff()) return;
        currentCategory = categoryNumber;
        PrepareWorldSounds(categoryNumber);
        FadeOutTheme();
        levelBgFill.Clip = _sounds.Get(fillFileNames[currentCategory]);
        levelBgFill.Play();
        StartRoutine(BackgroundEffectLoop());
        StartWorldMusic(currentCategory);
    }

    public void StopBackgroundSounds()
    {
        playBgFXSounds = false;
        StopAllRoutines();
        levelBgFill.Stop();
        levelBgFX.Stop();
        levelMusic.Stop();
        _worldMusicMaking = null;
    }

    /// <summary>
    /// Starts the world's music once it is made: minutes of music take a moment, which the worker thread spends
    /// while the level's fill already plays. Only one world's music is kept: the last world's is let go.
    /// </summary>
    private void StartWorldMusic(int category)
    {
        if (_worldMusicCategory != category)
        {
            if (_worldMusicCategory >= 0)
            {
                levelMusic.Clip = null;
                _sounds.Release(GameSounds.WorldMusic(_worldMusicCategory));
            }
            _worldMusicCategory = category;
        }
        string name = GameSounds.WorldMusic(category);
        SoundLibrary library = _library;
        _worldMusicMaking = Task.Run(() => library.Get(name));
    }

    private void PlayWorldMusicWhenMade()
    {
        if (_worldMusicMaking is not { IsCompleted: true } made) return;
        _worldMusicMaking = null;
        if (!made.IsCompletedSuccessfully) return;
        levelMusic.Clip = _sounds.Get(GameSounds.WorldMusic(_worldMusicCategory));
        levelMusic.Play();
    }

    public void PlayRandomBackgroundSound()
    {
        if (!playBgFXSounds) return;
        int k = Rnd.Int(0, bgFXCount[currentCategory] - 1, lastBgFX);
        lastBgFX = k;
        ISound effect = _sounds.Get(bgFXFileNames[currentCategory] + (k + 1));
        currentBgFXLength = effect.Duration;
        levelBgFX.PlayOneShot(effect);
    }

    public void PlayTeeterRotateLeft() => PlayEffect(teeterSqueakFileNames[currentCategory] + "_1");

    public void PlayTeeterRotateRight() => PlayEffect(teeterSqueakFileNames[currentCategory] + "_2");

    public void PlayCharacterLift(int w) => PlayEffect(CharacterLiftSound(w));

    /// <summary>The lift sound of a character of whole value <paramref name="w"/>: 0, or 1 to 20 by the value
    /// modulo 20 for characters; 1 to 10 by the size modulo 10 for birds (negative values).</summary>
    public static string CharacterLiftSound(int w)
    {
        if (w < 0)
        {
            long size = -(long)w;
            return GameSounds.ResourceFolder + GameSounds.BirdLift + (size % 10 == 0 ? 10 : size % 10);
        }
        int n = w == 0 ? 0 : w % 20 == 0 ? 20 : w % 20;
        return GameSounds.ResourceFolder + GameSounds.CharacterLift + n;
    }

    public void PlayEggLift(int n) => PlayEffect(GameSounds.ResourceFolder + GameSounds.EggLift + n);

    public void PlayDivisionLift() => PlayEffect(GameSounds.ResourceFolder + GameSounds.DivisionLift);

    public void PlayFunctionLift() => PlayEffect(GameSounds.ResourceFolder + GameSounds.FunctionLift);

    public void PlayGhostLift() => PlayEffect(GameSounds.ResourceFolder + GameSounds.GhostLift);

    public void PlayCharacterDrop() => PlayEffect(GameSounds.ResourceFolder + GameSounds.Landing);

    public void PlayElectrifiedCharacter() => PlayEffect(GameSounds.ResourceFolder + GameSounds.CharacterElectrified);

    public void PlayElectrifiedBird() => PlayEffect(GameSounds.ResourceFolder + GameSounds.BirdElectrified);

    public void PlayElectrifiedRobot() => PlayEffect(GameSounds.ResourceFolder + GameSounds.RobotElectrified);

    public void PlayTryAgain() => PlayEffect(GameSounds.ResourceFolder + GameSounds.TryAgain);

    public void PlaySuccess(float delay)
    {
        if (SoundIsOff()) return;
        levelBgFX.Clip = _sounds.Get(GameSounds.Win);
        After(delay, levelBgFX.Play);
    }

    public void PlayStarsSound(int numStars)
    {
        if (SoundIsOff()) return;
        starsSound.Clip = _sounds.Get(GameSounds.Stars(numStars));
        starsSound.Play();
    }

    public void StopStarsSound()
    {
        if (starsSound.IsPlaying) starsSound.Stop();
    }

    public void PlayFanFare()
    {
        if (SoundIsOff()) return;
        fanfare.Play();
    }

    /// <summary>Stores the player's choice at once, then silences or restarts what the current screen plays.</summary>
    public void TurnOffSound(bool turnOff)
    {
        GameData.CurrentPlayer().SetBoolProperty(SOUND_OFF_PROPERTY, turnOff);
        GameData.Save();
        if (Scenes.CurrentName == SceneNames.GAME_VIEW)
        {
            if (turnOff) StopBackgroundSounds();
            else StartLevelSounds(GameManager.currentCategory);
        }
        else if (turnOff) themeSource.Stop();
        else ResumeMainTheme();
    }

    /// <summary>The game-completed screen's music; unlike the other sounds it does not ask whether sound is off.</summary>
    public void PlayPartyMusic()
    {
        if (themeSource.IsPlaying || themeSource.IsWaitingForClip)
        {
            themeSource.Pause();
            themeSource.Volume = 0f;
        }
        partySource.Play();
    }

    public void FadeOutPartyMusic() => StartRoutine(FadeOut(partySource));

    private void PlayEffect(string resourcePath)
    {
        if (SoundIsOff()) return;
        levelBgFX.PlayOneShot(_sounds.Get(resourcePath));
    }

    private static void PlayOrResume(SoundChannel channel)
    {
        if (channel.IsPaused) channel.Resume();
        else channel.Play();
    }

    private IEnumerator FadeInTheme()
    {
        isFadingOutTheme = false;
        isFadingInTheme = true;
        if (!themeSource.IsPlaying) PlayOrResume(themeSource);
        float stepTime = fadeTime / FADE_STEPS;
        float volumeStep = maxThemeVolume / FADE_STEPS;
        while (isFadingInTheme && themeSource.Volume < 1f)
        {
            themeSource.Volume += volumeStep;
            yield return Wait.Seconds(stepTime);
        }
    }

    private IEnumerator FadeOut(SoundChannel channel)
    {
        float stepTime = fadeTime / FADE_STEPS;
        float volumeStep = maxThemeVolume / FADE_STEPS;
        isFadingInTheme = false;
        isFadingOutTheme = true;
        while (isFadingOutTheme)
        {
            if (channel.Volume > 0f)
            {
                channel.Volume -= volumeStep;
                yield return Wait.Seconds(stepTime);
            }
            else
            {
                channel.Pause();
                isFadingOutTheme = false;
            }
        }
    }

    private IEnumerator BackgroundEffectLoop()
    {
        if (playBgFXSounds) yield break;
        playBgFXSounds = true;
        while (playBgFXSounds)
        {
            yield return Wait.Seconds(minBgFXInterval + (float)Host.Random.NextDouble() * (maxBgFXInterval - minBgFXInterval));
            PlayRandomBackgroundSound();
            yield return Wait.Seconds(currentBgFXLength);
        }
    }
}
