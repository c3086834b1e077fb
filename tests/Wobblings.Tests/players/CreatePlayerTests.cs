/*
 * Walks through the two steps that create or edit a player and checks what ends up in the game
 * data. The first step takes the name, the second the avatar, and only the end of the second
 * writes the player. Between the scenes the choices travel in static fields, where an editPlayerId
 * of -1 means a new player. The tests also follow the scene stack, since a new player, an edit and
 * a first start take different routes.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Players;
using Wobblings.Tests.Progress;

namespace Wobblings.Tests.Players;

[Collection(GameStateCollection.Name)]
public sealed class CreatePlayerTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    /// <summary>
    /// The static fields outlive a test, so they are cleared before each one here and again in
    /// Dispose. Without this a name or avatar from an earlier test could leak in.
    /// </summary>
    public CreatePlayerTests()
    {
        CreatePlayerStep1.editPlayerId = -1;
        CreatePlayerStep1.editPlayer = null;
        CreatePlayerStep1.selectedName = null;
        CreatePlayerStep2.selectedAvatar = -1;
    }

    public void Dispose()
    {
        CreatePlayerStep1.editPlayerId = -1;
        CreatePlayerStep1.selectedName = null;
        CreatePlayerStep2.selectedAvatar = -1;
        _rig.Dispose();
    }

    [Fact]
    public void A_new_player_gets_its_trimmed_name_and_chosen_avatar_and_lands_on_the_category_menu()
    {
        _rig.Open(SceneNames.CREATE_PLAYER_STEP1);
        CreatePlayerStep1 step1 = _rig.Controller<CreatePlayerStep1>();
        Assert.Null(step1.backButton);

        step1.nameInputField.Text = "   ";
        step1.NameChanged();
        Assert.False(step1.nextButton.Interactable);
        // Calls the handler directly, past the disabled button. It must refuse a blank name on its
        // own and leave selectedName null.
        step1.NextPushed();
        Assert.Null(CreatePlayerStep1.selectedName);

        // The control character is dropped and the outer blanks are trimmed, but the space inside
        // the name stays.
        step1.nameInputField.Text = "  Ann\u0007 Lee  ";
        step1.NameChanged();
        Assert.True(step1.nextButton.Interactable);
        step1.nextButton.Click();
        _rig.Run(0.1f);
        Assert.Equal("Ann Lee", CreatePlayerStep1.selectedName);

        CreatePlayerStep2 step2 = _rig.Controller<CreatePlayerStep2>();
        Assert.Equal(57, step2.avatarButtons.Count);
        Assert.False(step2.doneButton.Interactable);
        // The second click replaces the first choice. Button 6 is avatar 7, as ids start at 1.
        step2.avatarButtons[4].Button.Click();
        step2.avatarButtons[6].Button.Click();
        Assert.Equal(new[] { 7 }, step2.avatarButtons.Where(b => b.IsSelected).Select(b => b.avatarID));
        step2.doneButton.Click();
        _rig.Run(0.1f);

        PlayerPersistable player = GameData.CurrentPlayer();
        Assert.Equal(("Ann Lee", 7, 0), (player.name, player.avatarID, player.playerId));
        Assert.Equal(new[] { SceneNames.CREATE_PLAYER_STEP1, SceneNames.CREATE_PLAYER_STEP2, SceneNames.CATEGORIES_MENU }, _rig.Stack);
        // The avatar choice is reset once it is used, so the next new player starts with none.
        Assert.Equal(-1, CreatePlayerStep2.selectedAvatar);
    }

    [Fact]
    public void Editing_the_current_player_changes_only_its_name_and_avatar()
    {
        PlayerPersistable ann = ScreenRig.AddPlayer("Ann", 3);
        // Gives Ann seven stars, to show below that an edit leaves progress alone.
        ann.categories[0].levels[0] = new LevelPersistable { lastStars = 7, bestStars = 7 };
        _rig.Open(SceneNames.PLAYERS_LIST);
        _rig.Controller<PlayersListManager>().Cells[0].Button!.Click();
        _rig.Run(0.1f);

        CreatePlayerStep1 step1 = _rig.Controller<CreatePlayerStep1>();
        Assert.Equal(Core.Localisation.Localizer.localize("_EDIT_PLAYER"), step1.title.Text);
        Assert.Equal("Ann", step1.nameInputField.Text);
        Assert.NotNull(step1.backButton);
        step1.nameInputField.Text = "Annie";
        // Pushed without a call to NameChanged, so the step has to take the name from the field
        // itself.
        step1.NextPushed();
        _rig.Run(0.1f);
        CreatePlayerStep2 step2 = _rig.Controller<CreatePlayerStep2>();
        // Ann's avatar 3 is button 2 and comes preselected, so done is available without a new
        // choice.
        Assert.True(step2.avatarButtons[2].IsSelected);
        Assert.True(step2.doneButton.Interactable);
        step2.avatarButtons[9].Button.Click();
        step2.DonePushed();

        PlayerPersistable edited = GameData.GetPlayer(0);
        Assert.Single(GameData.Data().players);
        // Button 9 gives avatar 10. The seven stars are still there, and the single entry shows
        // that no second player was added.
        Assert.Equal(("Annie", 10, 7), (edited.name, edited.avatarID, edited.TotalEarnedStars()));
    }

    [Fact]
    public void An_edit_of_a_player_removed_meanwhile_becomes_a_new_player()
    {
        ScreenRig.AddPlayer("Ann");
        // Only player 0 exists, so id 5 points to nobody. Opening the step must fall back to -1
        // and the title for a new player.
        CreatePlayerStep1.editPlayerId = 5;

        _rig.Open(SceneNames.CREATE_PLAYER_STEP1);

        Assert.Equal(-1, CreatePlayerStep1.editPlayerId);
        Assert.Equal(Core.Localisation.Localizer.localize("_NEW_PLAYER"), _rig.Controller<CreatePlayerStep1>().title.Text);
    }

    [Fact]
    public void First_start_goes_from_the_intro_through_name_and_avatar_to_the_category_menu()
    {
        _rig.Open(SceneNames.CATEGORIES_MENU);
        // With no player stored, the menu leads to the intro. This run is long enough for the
        // intro to finish and open the name step.
        _rig.Run(4.5f);
        Assert.Equal(SceneNames.CREATE_PLAYER_STEP1, _rig.Scene);

        CreatePlayerStep1 step1 = _rig.Controller<CreatePlayerStep1>();
        Assert.True(step1.nameInputField.IsFocused);
        step1.nameInputField.Text = "Mia";
        step1.NameChanged();
        step1.nextButton.Click();
        _rig.Run(0.1f);
        CreatePlayerStep2 step2 = _rig.Controller<CreatePlayerStep2>();
        // The last of the 57 buttons, giving avatar 57.
        step2.avatarButtons[56].Button.Click();
        step2.doneButton.Click();
        _rig.Run(0.2f);

        // The closing category menu is pushed on top of the stack, so the name appears at both
        // ends.
        Assert.Equal(new[] { SceneNames.CATEGORIES_MENU, SceneNames.FIRST_START, SceneNames.CREATE_PLAYER_STEP1, SceneNames.CREATE_PLAYER_STEP2, SceneNames.CATEGORIES_MENU }, _rig.Stack);
        Assert.Equal(SceneNames.CATEGORIES_MENU, _rig.Scene);
        Assert.Equal(("Mia", 57), (GameData.CurrentPlayer().name, GameData.CurrentPlayer().avatarID));
        Assert.True(File.Exists(GameData.SavePath));
    }
}
