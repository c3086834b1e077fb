using System.Runtime.CompilerServices;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Core.Resources;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Presentation;
using Wobblings.Engine.Speech;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;
using Wobblings.GrownUps;
using Wobblings.History;
using Wobblings.Menus;
using Wobblings.Messages;
using Wobblings.Play;
using Wobblings.Play.Figures;
using Wobblings.Players;
using Wobblings.Presentation;
using Wobblings.Progress;
using Wobblings.Sound;

namespace Wobblings;

/// <summary>
/// The one owner of a running game's process-wide seams: the data folder and stored settings, the language, the
/// player store's view of the catalogue, the sprite loaders, the scene stack and navigator, the keys' focus, the loading text, the
/// sounds, the dialogs and the screens. Every entry point and test rig installs a run here and nowhere else;
/// <see cref="Reset"/> puts every seam, and the game's class-wide screen state, back as the process had it before
/// its first run.
/// </summary>
public sealed class GameRun
{
    // What every seam held when the process loaded the game's code, before anything could change one, each with the
    // way to put it back. A new seam of the game gets its line here.
    private static IReadOnlyList<Action> _processSeams = [];

    [ModuleInitializer]
    internal static void RememberProcessSeams() => _processSeams =
    [
        Keep(() => GameData.DataFolder, value => GameData.DataFolder = value),
        Keep(() => Settings.Store, value => Settings.Store = value),
        Keep(() => ProgressContext.NumberOfCategories, value => ProgressContext.NumberOfCategories = value),
        Keep(() => ProgressContext.CurrentCategory, value => ProgressContext.CurrentCategory = value),
        Keep(() => ProgressContext.CurrentLevelNumber, value => ProgressContext.CurrentLevelNumber = value),
        Keep(() => Localizer.DeviceLanguageName, value => Localizer.DeviceLanguageName = value),
        Keep(() => Localizer.PseudoLanguage, value => Localizer.PseudoLanguage = value),
        Keep(() => GameManager.Navigator, value => GameManager.Navigator = value),
        Keep(() => GameManager.currentCategory, value => GameManager.currentCategory = value),
        Keep(() => GameManager.currentLevelNumber, value => GameManager.currentLevelNumber = value),
        Keep(() => SpriteManager.SheetLoader, value => SpriteManager.SheetLoader = value),
        Keep(() => SpriteManager.PictureLoader, value => SpriteManager.PictureLoader = value),
        Keep(() => SpriteManager.SheetReleaser, value => SpriteManager.SheetReleaser = value),
        Keep(() => SpriteManager.PicturePreparer, value => SpriteManager.PicturePreparer = value),
        Keep(() => LoadingScreen.TextSource, value => LoadingScreen.TextSource = value),
        Keep(() => GameViewScene.FigureFactory, value => GameViewScene.FigureFactory = value),
        Keep(() => GameViewScene.InfoMessagesFor, value => GameViewScene.InfoMessagesFor = value),
        Keep(() => GameViewScene.SoundLibrary, value => GameViewScene.SoundLibrary = value),
        Keep(() => ScaleLevelManager.OpenInGameMenu, value => ScaleLevelManager.OpenInGameMenu = value),
        Keep(() => LevelMenuManager.OpenAlbum, value => LevelMenuManager.OpenAlbum = value),
        Keep(() => ScaleLevelManager.ResultComing, value => ScaleLevelManager.ResultComing = value),
        Keep(() => MenuMessages.PresentHorizontalQuestion, value => MenuMessages.PresentHorizontalQuestion = value),
        Keep(() => MenuMessages.PresentInfoMessage, value => MenuMessages.PresentInfoMessage = value),
        Keep(() => SoundManager.instance, value => SoundManager.instance = value),
        Keep(() => PlayHistory.Current, value => PlayHistory.Current = value),
        // The screens' class-wide state: what one screen leaves for the next.
        Keep(() => CategoryMenuManager.moveToNextCategoryAnimated, value => CategoryMenuManager.moveToNextCategoryAnimated = value),
        Keep(() => InteractionManager.NO_INTERACTION, value => InteractionManager.NO_INTERACTION = value),
        Keep(() => ResultManager.resultPresented, value => ResultManager.resultPresented = value),
        Keep(() => BadgesController.category, value => BadgesController.category = value),
        Keep(() => CreatePlayerStep1.editPlayerId, value => CreatePlayerStep1.editPlayerId = value),
        Keep(() => CreatePlayerStep1.editPlayer, value => CreatePlayerStep1.editPlayer = value),
        Keep(() => CreatePlayerStep1.selectedName, value => CreatePlayerStep1.selectedName = value),
        Keep(() => CreatePlayerStep2.selectedAvatar, value => CreatePlayerStep2.selectedAvatar = value),
        Keep(() => DragToMove.commonZPos, value => DragToMove.commonZPos = value),
    ];

    private GameRun(GameHost host, string dataFolder)
    {
        Host = host;
        DataFolder = dataFolder;
    }

    public GameHost Host { get; }

    /// <summary>The data folder in use.</summary>
    public string DataFolder { get; }

    /// <summary>The run's pictures; null when the run has none.</summary>
    public GamePictures? Pictures { get; private set; }

    /// <summary>The run's sounds; null when the run is silent.</summary>
    public SoundLibrary? Sounds { get; private set; }

    /// <summary>Completes when every sound of the run has been made (at once for a silent run).</summary>
    public Task SoundsMade { get; private set; } = Task.CompletedTask;

    /// <summary>Starts a run on <paramref name="host"/>: every seam set for it, after a <see cref="Reset"/> of the run before.</summary>
    public static GameRun Install(GameHost host, GameRunOptions options)
    {
        Reset();
        Analytics.SwitchOff();
        var run = new GameRun(host, InstallStore(options.DataDir));
        if (options.DeviceLanguage is { } device)
        {
            Localizer.DeviceLanguageName = () => device;
        }
        Localizer.PseudoLanguage = options.LanguageTest;
        if (options.Language != null)
        {
            Settings.Store = new LanguageOverrideStore(Settings.Store, options.Language);
        }
        Localizer.ForgetDevice();

        if (options.Pictures)
        {
            run.Pictures = GamePictures.Install(host, options.BegunPictures);
            if (options.OpenFirstScene)
            {
                FirstStartController.ShowAtStartUp(host);
                _ = SpriteManager.PreparePictures(CategoryMenuManager.PicturesShownOnOpen);
            }
        }
        SceneHierarchyManager.Use(host, homeScene: SceneNames.CATEGORIES_MENU);
        FocusNavigator.Install(host);
        GameManager.Navigator = new SceneNavigator(host);
        GameViewScene.FigureFactory = new FigureFactory();
        LevelMenuManager.OpenAlbum = BadgesController.OpenOnCurrentWorld;
        ScaleLevelManager.ResultComing = ResultManager.PresentAfresh;
        LoadingScreen.TextSource = () => Localizer.localize("_LOADING");
        run.InstallSounds(options.Sound, options.OpenFirstScene);
        if (options.History)
        {
            PlayTimeReminder.Install(host.Scenes.Persistent, HistoryKeeper.Install(host.Scenes.Persistent, run.DataFolder));
        }
        if (options.Dialogs)
        {
            SaveNoticeBanner.Create(host.Scenes.Persistent);
            ScaleLevelManager.OpenInGameMenu = IngameMenu.ToggleFor;
            InstallDialogs();
        }
        host.Stopping += GameData.SaveOnQuit;
        GameScenes.RegisterAll(host);
        if (options.OpenFirstScene)
        {
            DeveloperLog.Write("Persistent data path: " + run.DataFolder);
            host.Scenes.Load(options.FirstScene != null && host.Scenes.IsRegistered(options.FirstScene) ? options.FirstScene : SceneNames.CATEGORIES_MENU);
        }
        return run;
    }

    /// <summary>
    /// Points the player store and the stored settings at the data folder and tells the store the catalogue's size
    /// and the level being played; alone, for a command that opens no screen. A later <see cref="Reset"/> forgets
    /// them. Nothing is read or written yet.
    /// </summary>
    /// <returns>The data folder in use.</returns>
    public static string InstallStore(string? dataDir)
    {
        string folder = SaveDataStartup.Install(dataDir);
        ProgressContext.NumberOfCategories = DataManager.NumberOfCategories;
        ProgressContext.CurrentCategory = () => GameManager.currentCategory;
        ProgressContext.CurrentLevelNumber = () => GameManager.currentLevelNumber;
        return folder;
    }

    /// <summary>Every seam and every class-wide screen state back as before the process's first run.</summary>
    public static void Reset()
    {
        // Sprites of an earlier run point at textures of a window that may be gone; the stack at its screens.
        SpriteManager.Reset();
        SceneHierarchyManager.Release();
        SaveNotices.Reset();
        foreach (Action restore in _processSeams)
        {
            restore();
        }
        Localizer.ForgetDevice();
    }

    private void InstallSounds(GameRunSound sound, bool opensScreen)
    {
        if (sound == GameRunSound.Off)
        {
            return;
        }
        Sounds = new SoundLibrary(Host.ResourceRoot ?? Path.Combine(AppContext.BaseDirectory, "Resources"), log: DeveloperLog.Write);
        SoundsMade = opensScreen ? PrepareWhenShown(GameSounds.RegisterAll(Sounds)) : GameSounds.RegisterAll(Sounds).PrepareInBackground();
        if (sound == GameRunSound.Everywhere)
        {
            SoundManager.Create(Host.Scenes.Persistent, Sounds, EspeakSpeech.Find(DeveloperLog.Write));
        }
        else
        {
            GameViewScene.SoundLibrary = Sounds;
        }
    }

    /// <summary>
    /// Makes the sounds once the first screen has been drawn. Made during the start-up they took a core and
    /// hundreds of large arrays, which set off full collections before the first menu could show; the first screen's
    /// own music is made when that screen asks for it.
    /// </summary>
    private Task PrepareWhenShown(GeneratedSounds sounds)
    {
        var made = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void StartOnceShown()
        {
            if (Host.Scenes.Current == null)
            {
                return;
            }
            Host.FrameFinished -= StartOnceShown;
            sounds.PrepareInBackground().ContinueWith(preparing =>
            {
                if (preparing.Exception is { } error)
                {
                    made.TrySetException(error.InnerExceptions);
                }
                else
                {
                    made.TrySetResult();
                }
            }, TaskScheduler.Default);
        }
        Host.FrameFinished += StartOnceShown;
        return made.Task;
    }

    // One dialog manager per canvas: the level's tutorials, the quit question, the help list's messages.
    private static void InstallDialogs()
    {
        static MessageManager DialogsOn(Canvas canvas) => canvas.Node.GetComponent<MessageManager>() ?? MessageManager.Create(canvas);
        GameViewScene.InfoMessagesFor = scene => InfoMessageManager.Create(MessageManager.Create(scene));
        MenuMessages.PresentHorizontalQuestion = (canvas, title, header, buttons, actions) =>
        {
            var colours = buttons.Select((_, i) => i == 0 ? Message.ButtonColor.orange : Message.ButtonColor.black).ToList();
            DialogsOn(canvas).PresentMessageHorizontalButtons(title, header, null, buttons, colours, actions, showCloseButton: false, animated: true);
        };
        MenuMessages.PresentInfoMessage = (canvas, id) =>
        {
            MessageManager dialogs = DialogsOn(canvas);
            (dialogs.Node.GetComponent<InfoMessageManager>() ?? InfoMessageManager.Create(dialogs)).PresentInfoMessage(id, checkIfPresented: false);
        };
    }

    private static Action Keep<T>(Func<T> read, Action<T> write)
    {
        T value = read();
        return () => write(value);
    }
}
