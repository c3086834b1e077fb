/*
 * Opens the quit, delete and tutorial dialogs by the taps and keys a player would use and checks
 * how they close. OpenDialog starts the game on the screen that leads to the wanted dialog, goes
 * the way there and returns only when one dialog is open and interaction is locked. The tests then
 * press a button or Escape and check that the lock is released, the screen is unchanged and only
 * the chosen job was done.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.UI.Tables;
using Wobblings.Menus;
using Wobblings.Messages;
using Wobblings.Play;
using Wobblings.Players;
using Wobblings.Tests.Menus;

namespace Wobblings.Tests.Messages;

/// <summary>Every dialog the game shows, opened as a child opens it, through the real start-up.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GameDialogsTests
{
    public static TheoryData<string, string> EveryButton => new()
    {
        { "quit", "Quit" },
        { "quit", "Cancel" },
        { "delete player", "Delete" },
        { "delete player", "Cancel" },
        { "level tutorial", "OK" },
        { "help tutorial", "OK" },
    };

    public static TheoryData<string> EveryDialog => ["quit", "delete player", "level tutorial", "help tutorial"];

    [Theory]
    [MemberData(nameof(EveryButton))]
    public void Every_button_of_every_dialog_closes_it_and_then_does_its_job(string dialog, string button)
    {
        using MenuRig rig = OpenDialog(dialog);
        string screen = rig.Current!;

        rig.Tap(rig.DialogButton(button));

        Assert.Empty(rig.OpenDialogs);
        Assert.False(InteractionManager.NO_INTERACTION, "the board stays locked after the dialog closed");
        Assert.Equal(button == "Quit", rig.Host.QuitRequested);
        Assert.Equal(screen, rig.Current);
        if (dialog == "delete player")
        {
            // Only Ben is put up for deletion, so Delete leaves Ann and every other way out leaves
            // both. Sorting by name makes the check independent of the list's order.
            Assert.Equal(button == "Delete" ? ["Ann"] : new[] { "Ann", "Ben" }, GameData.OrderedPlayers().Select(p => p.name).Order());
        }
    }

    [Theory]
    [MemberData(nameof(EveryDialog))]
    public void Escape_closes_the_open_dialog_and_nothing_else(string dialog)
    {
        using MenuRig rig = OpenDialog(dialog);
        string screen = rig.Current!;
        // The stack is copied, so that the comparison below is with its state before Escape.
        List<string> stack = [.. rig.Stack];

        rig.PressEscape();
        rig.Step(2);

        Assert.Empty(rig.OpenDialogs);
        Assert.False(InteractionManager.NO_INTERACTION);
        Assert.False(rig.Host.QuitRequested);
        Assert.Equal(screen, rig.Current);
        Assert.Equal(stack, rig.Stack);
        // Both players are still there, so Escape on the delete question counts as a refusal.
        Assert.Equal(2, GameData.Data().players.Count);
        // On a level Escape also opens the in-game menu. One press must be used up by the dialog
        // and not reach the menu as well.
        if (dialog == "level tutorial")
        {
            IngameMenu menu = rig.Controller<IngameMenu>();
            Assert.False(menu.menuIsShown, "Escape opened the in-game menu under the tutorial");
            // The next Escape is the screen's own again.
            rig.PressEscape();
            Assert.True(menu.menuIsShown);
        }
    }

    /// <summary>
    /// The caller disposes the returned rig. The level tutorial has no case in the switch because
    /// it opens by itself once the level is running.
    /// </summary>
    private static MenuRig OpenDialog(string dialog)
    {
        var rig = new MenuRig(FirstScreen(dialog), beforeStart: () =>
        {
            MenuRig.AddPlayer("Ben", 5);
            MenuRig.AddPlayer("Ann", 4);
        });
        try
        {
            rig.Step(3);
            switch (dialog)
            {
                case "quit":
                    rig.PressEscape();
                    break;
                case "delete player":
                    PlayersListManager list = rig.Controller<PlayersListManager>();
                    // The list's own delete button comes first, then the one in Ben's row, which
                    // asks the question.
                    rig.Tap(list.deleteButton.Node);
                    rig.Tap(list.Cells.Single(cell => cell.playerName.Text == "Ben").deleteButton.Node);
                    break;
                case "help tutorial":
                    rig.Tap(rig.Host.Scenes.Current!.Root.GetComponentsInChildren<TableCell>().First().Node);
                    break;
            }
            // Animated dialogs grow for half a second; the level's tutorial comes a moment after the level opens.
            rig.Run(0.8f);
            Assert.Single(rig.OpenDialogs);
            Assert.True(InteractionManager.NO_INTERACTION);
            return rig;
        }
        catch
        {
            // If a step or check fails here, the caller never receives the rig and could not
            // dispose it.
            rig.Dispose();
            throw;
        }
    }

    private static string FirstScreen(string dialog) => dialog switch
    {
        "quit" => SceneNames.CATEGORIES_MENU,
        "delete player" => SceneNames.PLAYERS_LIST,
        "level tutorial" => SceneNames.GAME_VIEW,
        "help tutorial" => SceneNames.HELP,
        _ => throw new ArgumentOutOfRangeException(nameof(dialog)),
    };
}
