using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;

namespace Wobblings.Players;

/// <summary>
/// For screens that need the current player: when there is none (it was removed, or a save from elsewhere names
/// a player it does not hold) they lead to the player list, or to creating a player when nobody is left.
/// </summary>
public static class CurrentPlayerGuard
{
    public static PlayerPersistable? CurrentPlayerOrNull()
    {
        GameData data = GameData.Data();
        return data.players.GetValueOrDefault(data.currentPlayerId);
    }

    /// <summary>The scene that fixes a missing current player.</summary>
    public static string SceneWithoutPlayer() =>
        GameData.Data().players.Count == 0 ? SceneNames.CREATE_PLAYER_STEP1 : SceneNames.PLAYERS_LIST;

    /// <summary>Opens that scene instead of the one that could not open.</summary>
    public static void LeadToPlayers()
    {
        CreatePlayerStep1.editPlayerId = -1;
        SceneHierarchyManager.PushScene(SceneWithoutPlayer());
    }

    /// <summary>Back down the stack to the scene, or onto the stack when it is not there (a screen opened on its own).</summary>
    public static void PopToOrPush(string scene)
    {
        if (SceneHierarchyManager.Scenes.Contains(scene))
        {
            SceneHierarchyManager.PopToScene(scene);
        }
        else
        {
            SceneHierarchyManager.PushScene(scene);
        }
    }
}
