/*
 * Ties scene names to the methods that build their screens, so that the host can load a screen by
 * name. GameRun.Install calls it before loading the first scene, because a requested first scene
 * is used only if its name is registered by then; otherwise the category menu opens.
 */
using Wobblings.Core.Content;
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
        host.Scenes.Register(SceneNames.CATEGORIES_MENU, CategoryMenuManager.Build);
        host.Scenes.Register(SceneNames.FIRST_START, FirstStartController.Build);
        host.Scenes.Register(SceneNames.LEVELS_MENU, LevelMenuManager.Build);
        host.Scenes.Register(SceneNames.SETTINGS, SettingsController.Build);
        host.Scenes.Register(SceneNames.LANGUAGES, LangaugesController.Build);
        host.Scenes.Register(SceneNames.HELP, HelpController.Build);
        host.Scenes.Register(SceneNames.ABOUT, AboutController.Build);
        // The order matters: the ScaleLevelManager is looked up under the scene's root, so
        // GameViewScene.Build must have put it there before IngameMenu.Attach can be given it.
        host.Scenes.Register(SceneNames.GAME_VIEW, scene =>
        {
            GameViewScene.Build(scene);
            IngameMenu.Attach(scene, scene.Root.GetComponentInChildren<ScaleLevelManager>()!);
        });
        host.Scenes.Register(SceneNames.PLAYERS_LIST, PlayerScenes.BuildPlayersList);
        host.Scenes.Register(SceneNames.CREATE_PLAYER_STEP1, PlayerScenes.BuildStep1);
        host.Scenes.Register(SceneNames.CREATE_PLAYER_STEP2, PlayerScenes.BuildStep2);
        host.Scenes.Register(SceneNames.RESULT, ResultScenes.Build);
        host.Scenes.Register(SceneNames.BADGES, ProgressScenes.BuildBadges);
        host.Scenes.Register(SceneNames.BALANCED_CHARACTERS, ProgressScenes.BuildBalancedCharacters);
        host.Scenes.Register(SceneNames.GAME_COMPLETED, ProgressScenes.BuildGameCompleted);
        // The grown-ups' screens are added by their own class within this same call, so they too
        // can be named as the first scene.
        GrownUpScenes.RegisterAll(host);
    }
}
