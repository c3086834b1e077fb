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
    [InlineData("Result", true, "PlayersList")]
    [InlineData("Badges", true, "PlayersList")]
    [InlineData("BalancedCharacters", true, "PlayersList")]
    [InlineData("GameCompleted", true, "PlayersList")]
    [InlineData("PlayersList", true, "PlayersList")]
    [InlineData("Result", false, "CreatePlayerStep1")]
    [InlineData("GameCompleted", false, "CreatePlayerStep1")]
    [InlineData("PlayersList", false, "CreatePlayerStep1")]
    public void A_screen_without_a_current_player_leads_to_the_players(string scene, bool otherPlayersExist, string leadsTo)
    {
        if (otherPlayersExist)
        {
            ScreenRig.AddPlayer("Ann");
            ScreenRig.AddPlayer("Bob");
            GameData.RemovePlayer(1);
        }

        _rig.Open(scene);
        _rig.Run(0.2f);

        Assert.Equal(leadsTo, _rig.Scene);
        Assert.Equal(otherPlayersExist ? 1 : 0, GameData.Data().players.Count);
    }
}
