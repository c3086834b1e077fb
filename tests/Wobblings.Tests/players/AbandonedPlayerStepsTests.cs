/*
 * Checks that a half-made player leaves nothing behind in the static fields that carry name and
 * avatar between the two creation steps. The test types a name, picks an avatar, backs out to the
 * list by button or by escape, and then edits an existing player. Whatever was left over would
 * show up in that edit, or be saved into it.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Players;
using Wobblings.Tests.Menus;

namespace Wobblings.Tests.Players;

[Collection(GameStateCollection.Name)]
public sealed class AbandonedPlayerStepsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Backing_out_of_a_new_player_forgets_its_name_and_avatar_for_the_next_edit(bool byEscape)
    {
        using var rig = new MenuRig(SceneNames.PLAYERS_LIST, beforeStart: () => MenuRig.AddPlayer("Mia", 4));
        rig.Step(3);
        rig.Tap(rig.Controller<PlayersListManager>().newButton.Node);
        Assert.Equal(SceneNames.CREATE_PLAYER_STEP1, rig.Current);
        rig.Backend.Input.Type("Zed");
        rig.Step(2);
        rig.Tap(rig.Controller<CreatePlayerStep1>().nextButton.Node);
        Assert.Equal(SceneNames.CREATE_PLAYER_STEP2, rig.Current);
        rig.Tap(rig.Controller<CreatePlayerStep2>().avatarButtons[8].Node);
        // Avatar ids count from 1 and the buttons from 0, so button 8 is avatar 9.
        Assert.Equal(9, CreatePlayerStep2.selectedAvatar);

        // Back to the name, back to the list: the new player is given up.
        for (int step = 0; step < 2; step++)
        {
            if (byEscape)
            {
                rig.PressEscape();
                rig.Step(2);
            }
            else
            {
                // Single also demands exactly one back button on each of the two screens.
                rig.Tap(rig.Host.Scenes.Current!.Root.GetComponentsInChildren<Engine.Navigation.BackButton>().Single().Node);
            }
        }
        Assert.Equal(SceneNames.PLAYERS_LIST, rig.Current);

        // Editing Mia shows her own name and avatar, and done keeps them.
        rig.Tap(rig.Controller<PlayersListManager>().Cells.Single().Node);
        // A leftover name would appear here as Zed, and a leftover avatar as 9 in the selection
        // below.
        CreatePlayerStep1 step1 = rig.Controller<CreatePlayerStep1>();
        Assert.Equal("Mia", step1.nameInputField.Text);
        rig.Tap(step1.nextButton.Node);
        CreatePlayerStep2 step2 = rig.Controller<CreatePlayerStep2>();
        Assert.Equal([4], step2.avatarButtons.Where(button => button.IsSelected).Select(button => button.avatarID));
        rig.Tap(step2.doneButton.Node);

        PlayerPersistable mia = GameData.CurrentPlayer();
        Assert.Equal(("Mia", 4), (mia.name, mia.avatarID));
        // One player in the store shows that Zed was never created.
        Assert.Single(GameData.Data().players);
    }
}
