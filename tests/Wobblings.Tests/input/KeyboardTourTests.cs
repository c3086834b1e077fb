/*
 * Drives one continuous game through a KeyRig, with each helper method covering one part of the
 * tour. After the player is created, every helper begins and ends on the category menu, so a
 * helper that stops elsewhere breaks the next one. KeyRig.Choose moves the focus and presses, and
 * RunUntil steps frames until a condition holds or fails with the given text. Scene names are
 * collected as they load and compared with the full list at the end. The balanced characters come
 * after the play-through because their button needs progress to show.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;
using Wobblings.Menus;
using Wobblings.Messages;
using Wobblings.Play;
using Wobblings.Players;
using Wobblings.Progress;
using Wobblings.Tests.Menus;

namespace Wobblings.Tests.Input;

/// <summary>
/// The whole game by keys alone, from a first start on an empty data folder to the party after the last level:
/// every screen is reached by keys and left by keys (its back button or Escape), the dialogs are answered by
/// keys, and the whole catalogue is played on the way, so the party comes as it comes to a child.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class KeyboardTourTests
{
    /// <summary>
    /// RunUntil counts its limit in frames, so a faster clock also fits more game time into the
    /// same limit.
    /// </summary>
    private const float TIME_SCALE = 4f;

    /// <summary>
    /// Each of these must load at least once during the tour; other scenes may load too without
    /// failing it. A new screen is only demanded once it is added here.
    /// </summary>
    private static readonly string[] EveryScreen =
    [
        SceneNames.FIRST_START, SceneNames.CREATE_PLAYER_STEP1, SceneNames.CREATE_PLAYER_STEP2, SceneNames.CATEGORIES_MENU,
        SceneNames.PLAYERS_LIST, SceneNames.SETTINGS, SceneNames.LANGUAGES, SceneNames.HELP, SceneNames.ABOUT, SceneNames.LEVELS_MENU,
        SceneNames.BADGES, SceneNames.BALANCED_CHARACTERS, SceneNames.GAME_VIEW, SceneNames.RESULT, SceneNames.GAME_COMPLETED,
    ];

    /// <summary>
    /// The helpers share one rig and one saved player, so their order matters: creation first,
    /// since the others need a current player, and the balanced characters last.
    /// </summary>
    [Fact]
    public void From_first_start_to_the_party_every_screen_is_reached_and_left_by_keys()
    {
        using var rig = new MenuRig();
        rig.Host.Time.TimeScale = TIME_SCALE;
        var keys = new KeyRig(rig, gamepad: false);
        var reached = new HashSet<string>();
        // Only loads announced after this line count, the first start's among them, so the handler
        // goes on before any helper runs.
        rig.Host.Scenes.Loaded += scene => reached.Add(scene.Name);

        CreateThePlayer(rig, keys);
        AnswerTheQuitQuestion(rig, keys);
        VisitThePlayers(rig, keys);
        VisitTheSettings(rig, keys);
        VisitTheRewardsOfTheFirstWorld(rig, keys);
        PlayToTheParty(rig, keys);
        VisitTheBalancedCharacters(rig, keys);

        Assert.Empty(EveryScreen.Except(reached));
        PlayerPersistable player = GameData.CurrentPlayer();
        // Equality with the catalogue's total means that a single level finished with fewer than
        // its full stars fails the tour.
        Assert.Equal(DataManager.TotalStars(), player.TotalEarnedStars());
        Assert.True(player.GetBoolProperty(GameCompletedController.GAME_COMPLETED_SHOWN));
    }

    /// <summary>
    /// The first start needs no key: the test only waits for it to lead on to the name step.
    /// </summary>
    private static void CreateThePlayer(MenuRig rig, KeyRig keys)
    {
        keys.RunUntil(() => rig.Current == SceneNames.CREATE_PLAYER_STEP1, "the first start leads to the name step");
        CreatePlayerStep1 step = rig.Controller<CreatePlayerStep1>();
        // Focus alone makes the field ready for typing, so it is not pressed as a button would be.
        keys.FocusOn(target => target.Node == step.nameInputField.Node, "the name field");
        Assert.True(step.nameInputField.IsFocused);
        // The text goes in through the input backend, and the step after it gives the game a frame
        // to take it up before the focus moves on.
        rig.Backend.Input.Type("Mia");
        rig.Step();
        keys.Choose(target => target.Node == step.nextButton.Node, "the next button");
        keys.RunUntil(() => rig.Current == SceneNames.CREATE_PLAYER_STEP2, "the name step leads to the pictures");

        CreatePlayerStep2 pictures = rig.Controller<CreatePlayerStep2>();
        // Index 6 needs at least seven buttons, so the test waits for the list to fill before
        // using it.
        keys.RunUntil(() => pictures.avatarButtons.Count > 6, "the pictures are laid out");
        keys.Choose(target => target.Node == pictures.avatarButtons[6].Node, "the seventh picture");
        Assert.Equal(pictures.avatarButtons[6].avatarID, CreatePlayerStep2.selectedAvatar);
        keys.Choose(target => target.Node == pictures.doneButton.Node, "the done button");
        keys.RunUntil(() => rig.Current == SceneNames.CATEGORIES_MENU, "the pictures lead to the worlds");
        Assert.Equal("Mia", GameData.CurrentPlayer().name);
    }

    // Escape asks whether to quit; the dialog keeps the focus, and its cancel button answers no.
    private static void AnswerTheQuitQuestion(MenuRig rig, KeyRig keys)
    {
        keys.Press(NavigationCommand.Cancel);
        keys.RunUntil(() => rig.OpenDialogs.Count == 1, "Escape asks whether to quit");
        Message dialog = rig.OpenDialogs[0];
        // Both conditions are needed: the text picks the cancel button, and the second test rules
        // out a control with the same text on the screen behind the dialog.
        keys.Choose(target => target.Node.SelfAndDescendants().Any(node => node.GetComponent<Label>()?.Text == Localizer.localize("_CANCEL"))
            && dialog.Node.SelfAndDescendants().Contains(target.Node), "the dialog's cancel button");
        keys.RunUntil(() => rig.OpenDialogs.Count == 0, "cancel closes the quit question");
        Assert.False(rig.Host.QuitRequested);
        Assert.Equal(SceneNames.CATEGORIES_MENU, rig.Current);
    }

    // The player's badge opens the players; a new player's name step is left by its back button, the list by Escape.
    private static void VisitThePlayers(MenuRig rig, KeyRig keys)
    {
        keys.Choose(target => target.Node.GetComponentInParent<PlayerProfileButton>() != null, "the player's badge");
        keys.RunUntil(() => rig.Current == SceneNames.PLAYERS_LIST, "the badge opens the players");
        PlayersListManager players = rig.Controller<PlayersListManager>();
        keys.Choose(target => target.Node == players.newButton.Node, "the new player button");
        keys.RunUntil(() => rig.Current == SceneNames.CREATE_PLAYER_STEP1, "new opens the name step");
        LeaveByTheBackButton(rig, keys, SceneNames.PLAYERS_LIST);
        keys.Press(NavigationCommand.Cancel);
        keys.RunUntil(() => rig.Current == SceneNames.CATEGORIES_MENU, "Escape leaves the players");
        // Backing out of the name step must not leave a half-made player behind, so Mia is still
        // the only one.
        Assert.Single(GameData.Data().players);
    }

    /// <summary>
    /// Goes through the expressions switch, the languages, the help and the credits, returning to
    /// the settings after each, and leaves the player's setting and the language as they were.
    /// </summary>
    private static void VisitTheSettings(MenuRig rig, KeyRig keys)
    {
        keys.Choose(target => target.Node.GetComponent<LoadSceneButton>()?.SceneToLoad == SceneNames.SETTINGS, "the settings button");
        keys.RunUntil(() => rig.Current == SceneNames.SETTINGS, "the settings open");
        bool expressions = GameData.CurrentPlayer().GetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS);
        // The switch carries no text of its own, so the label is looked for from its parent, and
        // the type test keeps other controls in that row from matching.
        keys.Choose(target => target is ControlTarget { Control: Toggle } && Shows(target.Node.Parent!, "_SHOW_EXPRESSIONS"), "the expressions switch");
        Assert.NotEqual(expressions, GameData.CurrentPlayer().GetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS));
        // The focus is still on the switch, so a second press turns it back to the value saved
        // above.
        keys.Press(NavigationCommand.Activate);
        Assert.Equal(expressions, GameData.CurrentPlayer().GetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS));

        keys.Choose(target => Shows(target, "_LANGUAGE"), "the language row");
        keys.RunUntil(() => rig.Current == SceneNames.LANGUAGES, "the row opens the languages");
        keys.Press(NavigationCommand.Cancel);
        keys.RunUntil(() => rig.Current == SceneNames.SETTINGS, "Escape leaves the languages");
        // The language screen was left without choosing a row, so the language must not have
        // changed.
        Assert.Equal("English", Localizer.CurrentLanguage);

        keys.Choose(target => Shows(target, "_HELP"), "the help row");
        keys.RunUntil(() => rig.Current == SceneNames.HELP, "the row opens the help");
        keys.Choose(target => Shows(target, "_INFO_MSG_TITLE_" + HelpController.HELP_SECTIONS[0]), "the first help row");
        keys.RunUntil(() => rig.OpenDialogs.Count == 1, "a help row shows its message");
        // No focus move is needed: the open message has the focus on its button.
        keys.Press(NavigationCommand.Activate);
        keys.RunUntil(() => rig.OpenDialogs.Count == 0, "the message's button closes it");
        // The line is only focused, not pressed; getting there shows that keys can reach the end
        // of the help page.
        keys.FocusOn(target => Shows(target, HelpController.KEY_LINES[^1]), "the last line on the keys");
        LeaveByTheBackButton(rig, keys, SceneNames.SETTINGS);

        keys.Choose(target => Shows(target, "_ABOUT"), "the about row");
        keys.RunUntil(() => rig.Current == SceneNames.ABOUT, "the row opens the credits");
        keys.Press(NavigationCommand.Down);
        keys.Press(NavigationCommand.Cancel);
        keys.RunUntil(() => rig.Current == SceneNames.SETTINGS, "Escape leaves the credits");
        LeaveByTheBackButton(rig, keys, SceneNames.CATEGORIES_MENU);
    }

    // The first world's levels and its sticker album, each left again by keys.
    private static void VisitTheRewardsOfTheFirstWorld(MenuRig rig, KeyRig keys)
    {
        // The album and the level menu are both left by Escape, one step at a time, which ends on
        // the worlds again.
        keys.Choose(target => target.Node.GetComponent<CategoryButton>()?.categoryNumber == 0, "the park's card");
        keys.RunUntil(() => rig.Current == SceneNames.LEVELS_MENU, "the card opens the levels");
        LevelMenuManager levels = rig.Controller<LevelMenuManager>();
        keys.Choose(target => target.Node == levels.badgesButton.Node, "the stickers button");
        keys.RunUntil(() => rig.Current == SceneNames.BADGES, "the button opens the album");
        keys.Press(NavigationCommand.Cancel);
        keys.RunUntil(() => rig.Current == SceneNames.LEVELS_MENU, "Escape leaves the album");
        keys.Press(NavigationCommand.Cancel);
        keys.RunUntil(() => rig.Current == SceneNames.CATEGORIES_MENU, "Escape leaves the levels");
    }

    /// <summary>
    /// Every level of every world in turn, each world from its card; the first level's tutorial and the in-game menu
    /// on the way, the first sticker's message closed by keys, and the party's button at the end.
    /// </summary>
    private static void PlayToTheParty(MenuRig rig, KeyRig keys)
    {
        // Both flags limit a slow check to its first chance: the in-game menu on the very first
        // level, the sticker message on the first result. The message is checked once more on the
        // last result.
        bool menuTried = false, stickerClosed = false;
        for (int world = 0; world < DataManager.NumberOfCategories(); world++)
        {
            // A for loop has one variable for all its rounds, so the lambda gets a copy whose
            // value stays fixed.
            int card = world;
            // The right scene name is not enough: a load still pending could replace the screen
            // while keys are being pressed on it.
            keys.RunUntil(() => rig.Current == SceneNames.CATEGORIES_MENU && rig.Host.Scenes.PendingLoad == null, "back on the worlds");
            keys.Choose(target => target.Node.GetComponent<CategoryButton>()?.categoryNumber == card, $"world {world + 1}'s card");
            keys.RunUntil(() => rig.Current == SceneNames.LEVELS_MENU, "the card opens the levels");
            // Only a world's first level is picked from the menu; the later ones follow from the
            // result's next button, and after a world's last level that button leads back to the
            // worlds.
            keys.Choose(target => target.Node.GetComponent<LevelButton>()?.levelNumber == 0, "the first level");
            for (int level = 0; level < DataManager.NumberOfLevels(world); level++)
            {
                int number = level;
                keys.RunUntil(() => rig.Current == SceneNames.GAME_VIEW && GameManager.currentLevelNumber == number, $"level {level + 1}");
                if (!menuTried)
                {
                    TryTheInGameMenu(rig, keys);
                    menuTried = true;
                }
                else
                {
                    // A level may open with a tutorial, which takes the focus instead of a
                    // creature, so either state counts as ready. PlayLevel closes the tutorial
                    // itself.
                    keys.RunUntil(() => keys.Navigator.Focused is CreatureFocus || rig.OpenDialogs.Count > 0, "the keys start on the start row");
                }
                keys.PlayLevel();
                ResultManager result = rig.Controller<ResultManager>();
                // True only for the final level of the final world, whose result leads to the
                // party instead of being left by its next button.
                bool last = world == DataManager.NumberOfCategories() - 1 && level == DataManager.NumberOfLevels(world) - 1;
                // The last sticker's message, once closed, makes way for the party.
                if (!stickerClosed || last)
                {
                    keys.RunUntil(() => result.badgeMessageScreen.ActiveInHierarchy, "nine stars bring a sticker");
                    keys.Press(NavigationCommand.Activate);
                    keys.RunUntil(() => !result.badgeMessageScreen.ActiveInHierarchy, "the sticker's message closes by keys");
                    // No key is pressed here: closing the message must by itself put the focus on
                    // the next button.
                    keys.RunUntil(() => keys.Player.IsOn(target => target.Node == result.nextButton.Node), "the keys go on with the next button");
                    stickerClosed = true;
                }
                // The party starts without a press on the next button. Leaving the inner loop is
                // enough, as this is also the outer loop's last round.
                if (last)
                {
                    break;
                }
                keys.Choose(target => target.Node == result.nextButton.Node, "the result's next button");
            }
        }
        // Twice the default number of frames, for the longer wait between closing the last message
        // and the party.
        keys.RunUntil(() => rig.Current == SceneNames.GAME_COMPLETED, "the last level's result leads to the party", frames: 4000);
        GameCompletedController party = rig.Controller<GameCompletedController>();
        keys.Choose(target => target.Node == party.nextButton.Node, "the party's button");
        keys.RunUntil(() => rig.Current == SceneNames.RESULT, "the party's button goes on to the result");
        // The party leads back to a result screen, so its controller is fetched afresh to get the
        // button of the screen now showing.
        ResultManager again = rig.Controller<ResultManager>();
        keys.Choose(target => target.Node == again.nextButton.Node, "the result's done button");
        keys.RunUntil(() => rig.Current == SceneNames.CATEGORIES_MENU && rig.Host.Scenes.PendingLoad == null, "done leads back to the worlds");
    }

    // The balanced characters' button shows once some are balanced.
    private static void VisitTheBalancedCharacters(MenuRig rig, KeyRig keys)
    {
        // Relies on the play-through before it: without balanced characters there would be no
        // button to focus, and Choose would fail.
        keys.Choose(target => target.Node.GetComponent<CategoryButton>()?.categoryNumber == 0, "the park's card");
        keys.RunUntil(() => rig.Current == SceneNames.LEVELS_MENU, "the card opens the levels");
        LevelMenuManager levels = rig.Controller<LevelMenuManager>();
        keys.Choose(target => target.Node == levels.balancedCharactersButton.Node, "the balanced characters button");
        keys.RunUntil(() => rig.Current == SceneNames.BALANCED_CHARACTERS, "the button opens the balanced characters");
        LeaveByTheBackButton(rig, keys, SceneNames.LEVELS_MENU);
        keys.Press(NavigationCommand.Cancel);
        keys.RunUntil(() => rig.Current == SceneNames.CATEGORIES_MENU, "Escape leaves the levels");
    }

    // Escape opens the menu over the level; the focus stays in it, and Escape closes it again.
    private static void TryTheInGameMenu(MenuRig rig, KeyRig keys)
    {
        keys.RunUntil(() => rig.OpenDialogs.Count == 1, "the first level shows its tutorial");
        keys.Press(NavigationCommand.Activate);
        // The dialog being gone is not enough; input stays blocked while NO_INTERACTION is set, so
        // the test waits for that to clear before pressing anything.
        keys.RunUntil(() => rig.OpenDialogs.Count == 0 && !InteractionManager.NO_INTERACTION, "the tutorial's button closes it");
        rig.Step();
        Assert.IsType<CreatureFocus>(keys.Navigator.Focused);
        IngameMenu menu = rig.Controller<IngameMenu>();
        keys.Press(NavigationCommand.Cancel);
        // The menu counts as shown while it is still moving, so both flags are checked before the
        // focus is tested.
        keys.RunUntil(() => menu.menuIsShown && !menu.menuIsMoving, "Escape opens the in-game menu");
        // Four presses of Next try to walk the focus out of the menu; after each one it must still
        // be on a node inside the menu's scope.
        for (int i = 0; i < 4; i++)
        {
            keys.Press(NavigationCommand.Next);
            Assert.Contains(keys.Navigator.Focused!.Node, menu.focusScope.Node.SelfAndDescendants());
        }
        keys.Press(NavigationCommand.Cancel);
        // Waits for the menu to be hidden, at rest and no longer blocking input, because PlayLevel
        // presses keys right after this returns.
        keys.RunUntil(() => !menu.menuIsShown && !menu.menuIsMoving && !InteractionManager.NO_INTERACTION, "Escape closes the in-game menu");
    }

    /// <summary>
    /// Works on any screen with a BackButton and fails if the button leads anywhere but to the
    /// given scene.
    /// </summary>
    private static void LeaveByTheBackButton(MenuRig rig, KeyRig keys, string to)
    {
        // Kept before the press, since the current scene has changed by the time the second
        // message needs the old name.
        string from = rig.Current!;
        keys.Choose(target => target.Node.GetComponent<BackButton>() != null, $"the back button of {from}");
        keys.RunUntil(() => rig.Current == to, $"the back button of {from} leads to {to}");
    }

    // A row or button whose text is the localised key.
    private static bool Shows(IFocusTarget target, string key) => Shows(target.Node, key);

    /// <summary>
    /// The key is translated on each call, so the match follows the current language. A label must
    /// equal the text exactly, but it may sit anywhere below the node, so a container matches as
    /// well as the row inside it.
    /// </summary>
    private static bool Shows(Engine.SceneGraph.Node control, string key)
    {
        string text = Localizer.localize(key);
        return control.SelfAndDescendants().Any(node => node.GetComponent<Label>()?.Text == text);
    }
}
