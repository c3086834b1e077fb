using Wobblings.Engine.UI;
using Wobblings.Messages;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Core.Resources;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Presentation;
using Wobblings.Engine.Sprites;
using Wobblings.Menus;
using Wobblings.Play;
using Wobblings.Players;
using Wobblings.Presentation;
using Wobblings.Sound;

namespace Wobblings;

/// <summary>
/// The real game's start-up: the data folder and its settings, the language of the run, the pictures, the scene
/// stack, the loading overlay's text, the sound manager for the whole run, every screen, and the first screen.
/// </summary>
public static class GameApp
{
    /// <param name="host">The host to run on.</param>
    /// <param name="dataDir">The folder given with --data-dir, or null for the usual one.</param>
    /// <param name="language">A language for this run only (--lang), or null.</param>
    /// <param name="firstScene">The screen to open, by scene name (--scene); null opens the category menu.</param>
    /// <param name="withSound">False leaves the sound manager out (tests).</param>
    public static void Start(GameHost host, string? dataDir, string? language = null, string? firstScene = null, bool withSound = true)
    {
        Analytics.SwitchOff();
        string folder = SaveDataStartup.Install(dataDir);
        DeveloperLog.Write("Persistent data path: " + folder);
        UseLanguageForThisRun(language);
        ProgressContext.NumberOfCategories = DataManager.NumberOfCategories;
        ProgressContext.CurrentCategory = () => GameManager.currentCategory;
        ProgressContext.CurrentLevelNumber = () => GameManager.currentLevelNumber;

        GamePictures.Install(host);
        _ = SpriteManager.PreparePictures(CategoryMenuManager.SheetsLoadedOnOpen);
        SceneHierarchyManager.Use(host, homeScene: MenuKit.CATEGORIES_MENU);
        GameManager.Navigator = new SceneNavigator(host);
        LoadingScreen.TextSource = () => Localizer.localize("_LOADING");
        if (withSound)
        {
            var library = new SoundLibrary(host.ResourceRoot ?? AppContext.BaseDirectory, log: DeveloperLog.Write);
            Sound.GameSounds.RegisterAll(library).PrepareInBackground();
            SoundManager.Create(host.Scenes.Persistent, library);
        }
        SaveNoticeBanner.Create(host.Scenes.Persistent);
        ScaleLevelManager.OpenInGameMenu = IngameMenu.ToggleFor;
        InstallDialogs();
        host.Stopping += GameData.SaveOnQuit;
        GameScenes.RegisterAll(host);
        host.Scenes.Load(firstScene != null && host.Scenes.IsRegistered(firstScene) ? firstScene : MenuKit.CATEGORIES_MENU);
    }

    /// <summary>Plays this run in <paramref name="language"/> (when given) without changing the stored choice.</summary>
    public static void UseLanguageForThisRun(string? language)
    {
        if (language != null)
        {
            Settings.Store = new LanguageOverrideStore(Settings.Store, language);
        }
        Localizer.ClearStrings();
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
}
