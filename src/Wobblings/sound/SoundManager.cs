using System.Collections;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Players;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Sound;

/// <summary>
/// The one place that plays music and sound effects, for the whole run: the main theme outside the levels,
/// a level's looping fill with background effects at random moments, one-shot effects for what happens on the
/// board and the result screen, and the party music. Sound can be switched off per player ("SoundOff").
/// </summary>
public sealed class SoundManager : Component
{
    public const string OBJECT_NAME = "SoundManager";
    public const string SOUND_OFF_PROPERTY = "SoundOff";

    private const int FADE_STEPS = 10;

    /// <summary>The single manager; a second one removes itself.</summary>
    public static SoundManager? instance;

    public SoundChannel themeSource = null!;
    public SoundChannel levelBgFill = null!;
    public SoundChannel levelBgFX = null!;
    public SoundChannel starsSound = null!;
    public SoundChannel fanfare = null!;
    public SoundChannel partySource = null!;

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
    private SoundBank _sounds = null!;

    public SoundManager(SoundLibrary library)
    {
        _library = library;
    }

    /// <summary>Adds the manager's object to <paramref name="scene"/> unless a manager already exists; returns the manager.</summary>
    public static SoundManager Create(Scene scene, SoundLibrary library)
    {
        if (instance is { IsDestroyed: false }) return instance;
        return scene.Add(OBJECT_NAME).AddComponent(new SoundManager(library));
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
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        foreach (SoundChannel channel in new[] { themeSource, levelBgFill, levelBgFX, starsSound, fanfare, partySource }) channel.Dispose();
    }

    private void SetUp(IAudio audio)
    {
        _sounds = new SoundBank(_library, audio);
        themeSource = new SoundChannel(audio, () => _sounds.Get(GameSounds.MainTheme), loop: true);
        levelBgFill = new SoundChannel(audio, loop: true);
        levelBgFX = new SoundChannel(audio);
        starsSound = new SoundChannel(audio);
        fanfare = new SoundChannel(audio, () => _sounds.Get(GameSounds.Fanfare));
        partySource = new SoundChannel(audio, () => _sounds.Get(GameSounds.PartyMusic), loop: true);
        maxThemeVolume = themeSource.Volume;

        IReadOnlyList<string> worlds = GameSounds.WorldFolders;
        fillFileNames = worlds.Select(world => GameSounds.ResourceFolder + world + GameSounds.FillName).ToArray();
        bgFXFileNames = worlds.Select(world => GameSounds.ResourceFolder + world + GameSounds.EffectPrefix).ToArray();
        teeterSqueakFileNames = worlds.Select(world => GameSounds.ResourceFolder + world + GameSounds.SqueakPrefix).ToArray();
        bgFXCount = GameSounds.WorldEffectCounts.ToArray();
    }

    public bool SoundIsOff()
    {
        GameData data = GameData.Data();
        return data.players.TryGetValue(data.currentPlayerId, out PlayerPersistable? player) && player.GetBoolProperty(SOUND_OFF_PROPERTY);
    }

    public bool MainThemeIsPlaying() => themeSource.IsPlaying;

    /// <summary>
    /// Plays the theme unless it is already playing. A theme left paused and silent by a fade-out (a level was
    /// left before the theme could fade back in) fades in instead of resuming at volume 0.
    /// </summary>
    public void StartMainTheme()
    {
        if (SoundIsOff() || themeSource.IsPlaying) return;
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

    public void StartLevelSounds(int categoryNumber)
    {
        if (SoundIsOff()) return;
        currentCategory = categoryNumber;
        FadeOutTheme();
        levelBgFill.Clip = _sounds.Get(fillFileNames[currentCategory]);
        levelBgFill.Play();
        StartRoutine(BackgroundEffectLoop());
    }

    public void StopBackgroundSounds()
    {
        playBgFXSounds = false;
        StopAllRoutines();
        levelBgFill.Stop();
        levelBgFX.Stop();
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
        if (themeSource.IsPlaying)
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
