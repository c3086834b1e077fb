using Wobblings.Engine.Host;
using Wobblings.GrownUps;
using Wobblings.Menus;
using Wobblings.Play;
using Wobblings.Players;
using Wobblings.Progress;

namespace Wobblings;

/// <summary>
/// The one list of the game's screens by scene name. The optional developer screen "DebugScene" is not built; a
/// button that led to an unlisted screen would write a developer line instead.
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
        host.Scenes.Register(MenuKit.GAME_VIEW, scene =>
        {
            GameViewScene.Build(scene);
            IngameMenu.Attach(scene, scene.Root.GetComponentInChildren<ScaleLevelManager>()!);
        });
        host.Scenes.Register(PlayerScenes.PLAYERS_LIST, PlayerScenes.BuildPlayersList);
        host.Scenes.Register(PlayerScenes.CREATE_PLAYER_STEP1, PlayerScenes.BuildStep1);
        host.Scenes.Register(PlayerScenes.CREATE_PLAYER_STEP2, PlayerScenes.BuildStep2);
        host.Scenes.Register(MenuKit.RESULT, ResultScenes.Build);
        host.Scenes.Register(MenuKit.BADGES, ProgressScenes.BuildBadges);
        host.Scenes.Register(BalancedCharactersController.SCENE, ProgressScenes.BuildBalancedCharacters);
        host.Scenes.Register(MenuKit.GAME_COMPLETED, ProgressScenes.BuildGameCompleted);
        GrownUpScenes.RegisterAll(host);
    }
}
