using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Speech;
using Wobblings.Sound;

namespace Wobblings.Tests.Sound;

/// <summary>
/// A headless host with a menu screen and the level screen, a sound manager on silent audio, and a player in a
/// data folder of its own. Sounds are short stand-ins of known length, so the tests do not wait for music to be
/// generated; names without a stand-in get the library's moment of silence.
/// </summary>
internal sealed class SoundManagerRig : IDisposable
{
    public const string Menu = SceneNames.CATEGORIES_MENU;
    public const float EffectSeconds = 0.5f;

    private readonly TemporaryDataFolder _folder = new();

    public SoundManagerRig(bool soundOff = false, ISpeech? speech = null)
    {
        GameRun.InstallStore(_folder.Path);
        GameData.CreatePlayer("Ann", 1);
        GameData.CurrentPlayer().SetBoolProperty(SoundManager.SOUND_OFF_PROPERTY, soundOff);

        var library = new SoundLibrary(_folder.Path, log: _ => { });
        library.Register(GameSounds.MainTheme, rate => Tone(rate, 3));
        library.Register(GameSounds.PartyMusic, rate => Tone(rate, 3));
        library.Register(GameSounds.Win, rate => Tone(rate, 1));
        library.Register(GameSounds.Landing, rate => Tone(rate, 0.3));
        for (int c = 0; c < GameSounds.WorldFolders.Count; c++) library.Register(GameSounds.WorldMusic(c), rate => Tone(rate, 4));
        // The music is made before the manager asks for it, as it is once the game has run for a few seconds.
        library.Get(GameSounds.MainTheme);
        library.Get(GameSounds.PartyMusic);
        foreach (string world in GameSounds.WorldFolders)
        {
            library.Register(world + GameSounds.FillName, rate => Tone(rate, 2));
            for (int k = 1; k <= 3; k++) library.Register(world + GameSounds.EffectPrefix + k, rate => Tone(rate, EffectSeconds));
        }

        Library = library;
        Backend = new HeadlessBackend();
        Host = new GameHost(Backend);
        Host.Scenes.Register(Menu, _ => { });
        Host.Scenes.Register(SceneNames.GAME_VIEW, _ => { });
        Open(Menu);
        Manager = SoundManager.Create(Host.Scenes.Current!, library, speech);
    }

    public SoundLibrary Library { get; }

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    public SoundManager Manager { get; }

    public SoundChannel Theme => Manager.themeSource;

    /// <summary>The back end's players of the sound named <paramref name="name"/> (library name).</summary>
    public IEnumerable<HeadlessAudioPlayer> PlayersOf(string name) => Backend.Audio.Players.Where(p => p.Sound.Name == name);

    public bool IsSounding(string name) => PlayersOf(name).Any(p => p.IsPlaying && !p.IsPaused);

    public void Open(string scene)
    {
        Host.Scenes.Load(scene);
        Host.Step();
    }

    public void Run(float seconds, Action? eachFrame = null)
    {
        double end = Host.Time.NowExact + seconds - 1e-9;
        while (Host.Time.NowExact < end)
        {
            Host.Step();
            eachFrame?.Invoke();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
    }

    public static SoundClipData Tone(int sampleRate, double seconds)
    {
        var samples = new float[(int)(sampleRate * seconds)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.1f * MathF.Sin(i * 0.05f);
        return new SoundClipData("stand-in", sampleRate, samples);
    }
}
