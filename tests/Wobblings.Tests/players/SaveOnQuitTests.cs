using Wobblings.Core.Players;
using Wobblings.Messages;
using Wobblings.Progress;
using Wobblings.Tests.Menus;

namespace Wobblings.Tests.Players;

/// <summary>The flags that wait for the next save are kept when the game closes, and a close always closes.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SaveOnQuitTests
{
    [Theory]
    [InlineData("quit question")]
    [InlineData("window close")]
    public void Closing_the_game_saves_the_flags_that_waited_for_the_next_save(string way)
    {
        using var rig = new MenuRig(beforeStart: () => MenuRig.AddPlayer("Ann"));
        rig.Step(3);
        PlayerPersistable ann = GameData.CurrentPlayer();
        // What the party, a tutorial and the level menu set without saving.
        ann.SetBoolProperty(GameCompletedController.GAME_COMPLETED_SHOWN, true);
        ann.SetBoolProperty(InfoMessageManager.SHOWN_PROPERTY + "4", true);
        ann.lastSelectedCategory = 2;

        Close(rig, way);

        PlayerPersistable saved = Assert.Single(SaveFileStorage.Load(GameData.SavePath, null).players.Values);
        Assert.True(saved.GetBoolProperty(GameCompletedController.GAME_COMPLETED_SHOWN));
        Assert.True(saved.GetBoolProperty(InfoMessageManager.SHOWN_PROPERTY + "4"));
        Assert.Equal(2, saved.lastSelectedCategory);
    }

    [Fact]
    public void A_save_that_fails_on_quit_is_logged_and_the_game_still_closes()
    {
        using var rig = new MenuRig(beforeStart: () => MenuRig.AddPlayer("Ann"));
        rig.Step(3);
        // A folder where the save file should be: no save can replace it.
        File.Delete(GameData.SavePath);
        Directory.CreateDirectory(GameData.SavePath);

        Close(rig, "quit question");

        Assert.Contains(rig.Log, line => line.StartsWith("Could not save", StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_start_left_before_a_player_exists_writes_no_file()
    {
        using var rig = new MenuRig();
        rig.Step(3);

        Close(rig, "window close");

        Assert.False(File.Exists(GameData.SavePath));
    }

    private static void Close(MenuRig rig, string way)
    {
        if (way == "quit question")
        {
            rig.PressEscape();
            rig.Run(0.8f);
            rig.Tap(rig.DialogButton("Quit"));
        }
        else
        {
            rig.Backend.CloseRequested = true;
        }
        Assert.True(rig.Host.QuitRequested);
        // The frame loop of the game: it ends at once, as the close was asked for.
        rig.Host.Run();
    }
}
