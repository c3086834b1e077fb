/*
 * Checks the list of players: the order of its rows, choosing one, and deleting through a
 * confirming message. The order follows the latest selection, which also decides who becomes
 * current after a deletion. Several tests read the save file back as well as the data in memory,
 * so a change that is never written would be caught. The helpers at the end press the message's
 * buttons by their localized caption.
 */
using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Messages;
using Wobblings.Players;
using Wobblings.Tests.Progress;

namespace Wobblings.Tests.Players;

[Collection(GameStateCollection.Name)]
public sealed class PlayersListTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Rows_come_newest_selection_first_and_mark_the_current_player()
    {
        ScreenRig.AddPlayer("Ann");
        ScreenRig.AddPlayer("Bob");
        ScreenRig.AddPlayer("Cy");
        // Ann was added first but is selected last, so she leads, followed by Cy and then Bob, the
        // later addition first.
        GameData.SetCurrentPlayer(0);

        _rig.Open(SceneNames.PLAYERS_LIST);
        PlayersListManager list = _rig.Controller<PlayersListManager>();

        Assert.Equal(new[] { "Ann", "Cy", "Bob" }, list.Cells.Select(cell => cell.playerName.Text));
        Assert.Equal(new[] { true, false, false }, list.Cells.Select(cell => cell.arrow.Node.Active));
        // Names may contain text that looks like markup, so they must be drawn as plain text.
        Assert.False(list.Cells[0].playerName.RichText);
    }

    [Fact]
    public void Deleting_the_current_player_makes_the_most_recently_selected_one_current_and_leaves_delete_mode()
    {
        ScreenRig.AddPlayer("Ann");
        ScreenRig.AddPlayer("Bob");
        ScreenRig.AddPlayer("Cy");
        // Selecting Ann and then Cy puts Ann second. When Cy is deleted she takes over, although
        // Bob was added after her.
        GameData.SetCurrentPlayer(0);
        GameData.SetCurrentPlayer(2);
        _rig.Open(SceneNames.PLAYERS_LIST);
        PlayersListManager list = _rig.Controller<PlayersListManager>();

        list.DeletePushed();
        Assert.All(list.Cells, cell => Assert.True(cell.deleteButton.Node.Active));
        Assert.All(list.Cells, cell => Assert.False(cell.arrow.Node.Active));
        // In delete mode a click on a row must not choose that player and leave the list.
        list.Cells[1].Button!.Click();
        Assert.Equal(SceneNames.PLAYERS_LIST, _rig.Scene);

        // Cells are in selection order, so Cy is looked up by id 2 and not by position.
        list.Cells.Single(cell => cell.playerId == 2).deleteButton.Click();
        Assert.True(list.messageManager.IsMessageOpen);
        Message question = list.messageManager.currentMessage!;
        Assert.Equal(Localizer.localize("_DELETE_PLAYER"), question.titleText.Text);
        Assert.Contains(question.Node.GetComponentsInChildren<Engine.UI.Label>(), label => label.Text == string.Format(CultureInfo.CurrentCulture, Localizer.localize("_DELETE_ALERT_MSG"), "Cy"));
        ConfirmDelete(list);

        Assert.False(GameData.Data().players.ContainsKey(2));
        Assert.Equal(0, GameData.Data().currentPlayerId);
        Assert.Equal(new[] { "Ann", "Bob" }, list.Cells.Select(cell => cell.playerName.Text));
        Assert.Equal(new[] { true, false }, list.Cells.Select(cell => cell.arrow.Node.Active));
        Assert.False(list.deleteMode);
        Assert.False(list.messageManager.IsMessageOpen);
        // Reads the file itself, which shows that the deletion was saved.
        Assert.False(SaveFileReader.Read(File.ReadAllBytes(GameData.SavePath)).Store.players.ContainsKey(2));
    }

    [Fact]
    public void Cancel_keeps_the_player_and_deleting_the_last_one_leads_to_a_new_player_without_a_way_back()
    {
        ScreenRig.AddPlayer("Ann");
        _rig.Open(SceneNames.PLAYERS_LIST);
        PlayersListManager list = _rig.Controller<PlayersListManager>();
        list.DeletePushed();

        // Only opens the question. The player stays until the delete button in it is pressed.
        list.DeletePlayer(0);
        PressPanelButton(list, "_CANCEL");
        Assert.True(GameData.Data().players.ContainsKey(0));
        Assert.False(list.messageManager.IsMessageOpen);

        list.DeletePlayer(0);
        ConfirmDelete(list);
        _rig.Run(0.1f);

        Assert.Empty(GameData.Data().players);
        Assert.Equal(SceneNames.CREATE_PLAYER_STEP1, _rig.Scene);
        Assert.Equal(SceneNames.CREATE_PLAYER_STEP1, _rig.Stack[^1]);
        CreatePlayerStep1 step1 = _rig.Controller<CreatePlayerStep1>();
        // With no players left there is nothing to go back to, so the step has neither the
        // reference nor the button's node.
        Assert.Null(step1.backButton);
        Assert.Null(_rig.Host.Scenes.Current!.Find("Canvas/BackButton"));
    }

    [Fact]
    public void Choosing_another_player_makes_it_current_saves_and_goes_back_to_the_category_menu()
    {
        ScreenRig.AddPlayer("Ann");
        ScreenRig.AddPlayer("Bob");
        _rig.Open(SceneNames.CATEGORIES_MENU);
        // The list is pushed on top of the menu, as it needs a scene beneath it to return to.
        Engine.Navigation.SceneHierarchyManager.PushScene(SceneNames.PLAYERS_LIST);
        _rig.Run(0.1f);
        PlayersListManager list = _rig.Controller<PlayersListManager>();

        list.Cells.Single(cell => cell.playerId == 0).Button!.Click();
        _rig.Run(0.1f);

        Assert.Equal(0, SaveFileReader.Read(File.ReadAllBytes(GameData.SavePath)).Store.currentPlayerId);
        // A single entry shows that the list was popped and not covered by a second menu.
        Assert.Equal(new[] { SceneNames.CATEGORIES_MENU }, _rig.Stack);
        Assert.Equal(SceneNames.CATEGORIES_MENU, _rig.Scene);
    }

    private static void ConfirmDelete(PlayersListManager list) => PressPanelButton(list, "_DELETE");

    /// <summary>
    /// Needs an open message. Single throws if no button, or more than one, carries the caption.
    /// </summary>
    private static void PressPanelButton(PlayersListManager list, string key) =>
        list.messageManager.currentMessage!.Node.GetComponentsInChildren<MessageButton>()
            .Single(b => b.buttonTitle.Text == Localizer.localize(key)).button.Click();
}
