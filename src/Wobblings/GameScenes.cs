using Wobblings.Engine.Host;
using Wobblings.Menus;

namespace Wobblings;

/// <summary>
/// The one list of the game's screens by scene name. A screen that is not built yet is not listed; the buttons that
/// lead to it write a developer line instead.
/// </summary>
public static class GameScenes
{
    public static void RegisterAll(GameHost host)
    {
        host.Scenes.Register(MenuKit.CATEGORIES_MENU, CategoryMenuManager.Build);
        host.Scenes.Register(MenuKit.FIRST_START, FirstStartController.Build);
        host.Scenes.Register(MenuKit.LEVELS_MENU, LevelMenuManager.Build);
        host.Scenes.Register(MenuKit.SETTINGS, SettingsController.Build);
        host.Scenes.Register(MenuKit.LANGUAGES, LangaugesController.Build);
        host.Scenes.Register(MenuKit.HELP, HelpController.Build);
        host.Scenes.Register(MenuKit.ABOUT, AboutController.Build);
        // Still to come, one line each: "GameView" (play: the level screen, with IngameMenu.Attach on its scene),
        // "Result", "Badges", "GameCompleted", "PlayersList", "CreatePlayerStep1", "CreatePlayerStep2" (progress),
        // "DebugScene" (developer builds).
    }
}
