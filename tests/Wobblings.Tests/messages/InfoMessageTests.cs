/*
 * Checks when a numbered tutorial dialog opens and what it records on the current player, by
 * driving InfoMessageManager in a headless MessageScene. Most tests go through Present, which asks
 * for a tutorial, steps one frame and reports whether a dialog is open, and then Close, without
 * which the next Present would see the old dialog. Players, localised strings and the interaction
 * flag are static state, so the class joins the game state collection, whose tests xUnit does not
 * run in parallel.
 */
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Messages;
using Wobblings.Play;

namespace Wobblings.Tests.Messages;

[Collection(GameStateCollection.Name)]
public sealed class InfoMessageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own scene and save folder.
    /// </summary>
    private readonly MessageScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_tutorial_is_shown_once_per_player()
    {
        PlayerPersistable first = _scene.AddPlayer("Ada");
        Assert.True(Present(4, checkIfPresented: true));
        Assert.True(first.GetBoolProperty("InfoMsgShown_4"));
        Close();
        Assert.False(Present(4, checkIfPresented: true));

        // AddPlayer also makes the new player current, so the next check reads Bo's mark and not
        // Ada's.
        PlayerPersistable second = _scene.AddPlayer("Bo");
        Assert.False(second.GetBoolProperty("InfoMsgShown_4"));
        Assert.True(Present(4, checkIfPresented: true));
        Close();
        Assert.False(Present(4, checkIfPresented: true));

        // Going back to Ada shows that her mark outlived the change of player.
        GameData.SetCurrentPlayer(first.playerId);
        Assert.False(Present(4, checkIfPresented: true));
    }

    [Fact]
    public void Asked_for_on_purpose_a_tutorial_shows_every_time_and_leaves_the_mark_alone()
    {
        PlayerPersistable player = _scene.AddPlayer("Ada");

        Assert.True(Present(7, checkIfPresented: false));
        Close();
        Assert.True(Present(7, checkIfPresented: false));

        Assert.False(player.GetBoolProperty("InfoMsgShown_7"));
    }

    /// <summary>
    /// 0 lies just below tutorial 1, which does open in another test.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(26)]
    [InlineData(-1)]
    public void A_number_without_a_tutorial_shows_and_records_nothing(int id)
    {
        PlayerPersistable player = _scene.AddPlayer("Ada");

        Assert.False(Present(id, checkIfPresented: true));

        // A refused request must not leave the game blocked, as there would be no dialog whose
        // closing could free it.
        Assert.False(InteractionManager.NO_INTERACTION);
        // Read as a string, because null tells "nothing stored" from a stored false.
        Assert.Null(player.GetStringProperty("InfoMsgShown_" + id));
    }

    [Fact]
    public void A_tutorial_asked_for_while_a_dialog_is_open_is_dropped_but_counts_as_seen()
    {
        PlayerPersistable player = _scene.AddPlayer("Ada");
        _scene.Dialogs.PresentMessage("Other", null, null, "text", "OK", Message.ButtonColor.orange, () => { }, false, false);
        Message other = _scene.Dialogs.currentMessage!;

        // Called directly, since Present would return true here on account of the other dialog.
        _scene.InfoMessages.PresentInfoMessage(2, _scene.Dialogs, true);
        _scene.Host.Step();

        Assert.Same(other, Assert.Single(_scene.OpenDialogs));
        // The mark is set although the player saw nothing, so a later checked request for tutorial
        // 2 stays silent.
        Assert.True(player.GetBoolProperty("InfoMsgShown_2"));
    }

    [Fact]
    public void Without_a_current_player_the_tutorial_is_shown_and_nothing_is_recorded()
    {
        Assert.Empty(GameData.Data().players);

        Assert.True(Present(1, checkIfPresented: true));
        Close();
        Assert.True(Present(1, checkIfPresented: true));
    }

    [Fact]
    public void The_dialog_has_the_localised_title_and_text_an_illustration_and_a_green_OK_that_closes_it()
    {
        _scene.AddPlayer("Ada");
        Localizer.Strings["_INFO_MSG_TITLE_9"] = "Eggs";
        Localizer.Strings["_INFO_MSG_TEXT_9"] = "An egg weighs <b>half</b> of <b>one</b>.";
        Localizer.Strings["_OK"] = "Got it";

        Assert.True(Present(9, checkIfPresented: false));
        Message message = _scene.Dialogs.currentMessage!;

        Assert.Equal("Eggs", message.titleText.Text);
        Assert.False(message.closeButton.Node.Active);
        Assert.Equal(["Illustration", "Text", "Button"], message.content.Node.Children.Select(child => child.Name));
        Assert.Equal("An egg weighs <i>half</i> of <i>one</i>.", message.content.Node.Find("Text")!.GetComponent<Label>()!.Text);
        MessageButton ok = message.content.Node.GetComponentInChildren<MessageButton>()!;
        Assert.Equal("Got it", ok.buttonTitle.Text);
        Assert.Equal("UI/Buttons/button_green", ok.Node.GetComponent<Image>()!.Sprite?.Name);

        // Tap aims at the button's rectangle of that moment, so the grow-in, over within 0.55 s,
        // is left to end first.
        _scene.Run(0.6f);
        _scene.Tap(ok.Node);
        Assert.Null(_scene.Dialogs.currentMessage);
        Assert.False(InteractionManager.NO_INTERACTION);
    }

    [Fact]
    public void A_missing_text_shows_its_key()
    {
        string shipped = Wobblings.Core.Resources.TextResources.Root;
        string empty = Directory.CreateTempSubdirectory("wobblings-no-tables").FullName;
        // The root must point to the empty folder before the strings are cleared, so that a reload
        // finds no tables and the key itself is shown.
        Wobblings.Core.Resources.TextResources.Root = empty;
        Localizer.ClearStrings();
        try
        {
            Assert.True(Present(12, checkIfPresented: false));
            Message message = _scene.Dialogs.currentMessage!;

            Assert.Equal("_INFO_MSG_TITLE_12", message.titleText.Text);
            Assert.Equal("_INFO_MSG_TEXT_12", message.content.Node.Find("Text")!.GetComponent<Label>()!.Text);
        }
        finally
        {
            // Root and strings are static: they are put back even when an assertion fails, and the
            // second clearing drops what was read from the empty folder.
            Wobblings.Core.Resources.TextResources.Root = shipped;
            Localizer.ClearStrings();
            Directory.Delete(empty, recursive: true);
        }
    }

    [Theory]
    [InlineData("<b>x</b> and <b>y</b>", "<i>x</i> and <i>y</i>")]
    [InlineData("no tags", "no tags")]
    [InlineData("<i>kept</i>", "<i>kept</i>")]
    public void Bold_words_are_shown_in_italics(string text, string shown) =>
        Assert.Equal(shown, InfoMessageManager.FormatMessage(text));

    [Fact]
    public void The_level_asks_through_its_own_dialogs()
    {
        InfoMessageManager level = _scene.InfoMessages;

        // This overload takes no dialogs and uses those given to Create; the dialog is there at
        // once, without a frame step.
        level.PresentInfoMessage(3, false);

        Assert.NotNull(_scene.Dialogs.currentMessage);
    }

    /// <summary>
    /// True means that some dialog is open, not necessarily the one asked for, so close earlier
    /// ones first.
    /// </summary>
    private bool Present(int id, bool checkIfPresented)
    {
        _scene.InfoMessages.PresentInfoMessage(id, _scene.Dialogs, checkIfPresented);
        _scene.Host.Step();
        return _scene.Dialogs.currentMessage != null;
    }

    private void Close()
    {
        _scene.Dialogs.CloseMessage();
        _scene.Host.Step();
    }
}
