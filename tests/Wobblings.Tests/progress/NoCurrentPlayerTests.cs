/*
 * Opens screens while no player is current and checks where the game goes instead: to the player
 * list if other players exist, otherwise to the first step of creating one.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Players;
using Wobblings.Progress;

namespace Wobblings.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class NoCurrentPlayerTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(SceneNames.RESULT, true, SceneNames.PLAYERS_LIST)]
    [InlineData(SceneNames.BADGES, true, SceneNames.PLAYERS_LIST)]
    [InlineData(SceneNames.BALANCED_CHARACTERS, true, SceneNames.PLAYERS_LIST)]
    [InlineData(SceneNames.GAME_COMPLETED, true, SceneNames.PLAYERS_LIST)]
    [InlineData(SceneNames.PLAYERS_LIST, true, SceneNames.PLAYERS_LIST)]
    [InlineData(SceneNames.RESULT, false, SceneNames.CREATE_PLAYER_STEP1)]
    [InlineData(SceneNames.GAME_COMPLETED, false, SceneNames.CREATE_PLAYER_STEP1)]
    [InlineData(SceneNames.PLAYERS_LIST, false, SceneNames.CREATE_PLAYER_STEP1)]
    public void A_screen_without_a_current_player_leads_to_the_players(string scene, bool otherPlayersExist, string leadsTo)
    {
        if (otherPlayersExist)
        {
            ScreenRig.AddPlayer("Ann");
            ScreenRig.AddPlayer("Bob");
            // Leaves one player stored but none current, which differs from the case with no
            // players at all.
            GameData.RemovePlayer(1);
        }

        _rig.Open(scene);
        _rig.Run(0.2f);

        Assert.Equal(leadsTo, _rig.Scene);
        // The detour must not add or remove players: two added and one removed leaves 1, and an
        // empty store stays at 0.
        Assert.Equal(otherPlayersExist ? 1 : 0, GameData.Data().players.Count);
    }
}
