/*
 * Drives the menus by simulated key presses and checks where the focus lands and which scene or
 * dialog results. Each test builds its own MenuRig, sends keys through Press and reads the focus
 * back through FocusedControl. A key is handled only when the rig steps, and scene changes and
 * dialogs get extra steps or running time before they are checked.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Backends;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI.Focus;
using Wobblings.Menus;
using Wobblings.Messages;
using Wobblings.Players;
using Wobblings.Tests.Menus;

namespace Wobblings.Tests.Input;

[Collection(GameStateCollection.Name)]
public sealed class KeyboardWalkTests
{
    /// <summary>
    /// Steps after every key, so each press acts on the focus the one before it left behind.
    /// </summary>
    private static void Press(MenuRig rig, params Key[] keys)
    {
        foreach (Key key in keys)
        {
            rig.Backend.Input.PressKey(key);
            rig.Step();
        }
    }

    /// <summary>
    /// Null when nothing is focused or the focused target is not a ControlTarget; a host without a
    /// navigator throws.
    /// </summary>
    private static Component? FocusedControl(MenuRig rig) => (FocusNavigator.Of(rig.Host)!.Focused as ControlTarget)?.Control;

    [Fact]
    public void The_player_steps_take_a_typed_name_and_a_picture_chosen_by_arrows_to_the_category_menu()
    {
        using var rig = new MenuRig();
        rig.Run(4.5f);
        Assert.Equal(SceneNames.CREATE_PLAYER_STEP1, rig.Current);
        CreatePlayerStep1 step = rig.Controller<CreatePlayerStep1>();

        Press(rig, Key.Tab);
        Assert.True(FocusNavigator.Of(rig.Host)!.RingVisible);
        Assert.Same(step.nameInputField, FocusedControl(rig));
        // Goes to the field that Tab has just focused. The space and the non-ASCII letter must
        // survive up to the player's stored name.
        rig.Backend.Input.Type("Mia Ö");
        rig.Step();
        Press(rig, Key.Tab);
        Assert.Equal("Mia Ö", step.nameInputField.Text);
        Assert.False(step.nameInputField.IsFocused);
        Assert.Same(step.nextButton, FocusedControl(rig));

        Press(rig, Key.Enter);
        rig.Step(3);
        Assert.Equal(SceneNames.CREATE_PLAYER_STEP2, rig.Current);

        CreatePlayerStep2 pictures = rig.Controller<CreatePlayerStep2>();
        // Where the arrows end depends on the layout, so whichever picture holds the focus is
        // taken as the choice.
        Press(rig, Key.Down, Key.Right, Key.Right, Key.Down);
        AvatarButton chosen = FocusedControl(rig)!.Node.GetComponent<AvatarButton>()!;
        Assert.Contains(chosen, pictures.avatarButtons);
        Press(rig, Key.Enter);
        Assert.Equal(chosen.avatarID, CreatePlayerStep2.selectedAvatar);
        // Gives up after eight presses; if the button was not reached, the scene check below
        // fails.
        for (int i = 0; i < 8 && FocusedControl(rig) != pictures.doneButton; i++)
        {
            Press(rig, Key.Down);
        }
        Press(rig, Key.Enter);
        rig.Step(3);
        Assert.Equal(SceneNames.CATEGORIES_MENU, rig.Current);
        Assert.Equal("Mia Ö", GameData.CurrentPlayer().name);
    }

    [Fact]
    public void The_quit_question_starts_on_cancel_so_escape_and_enter_keep_the_game_running()
    {
        // With a player already present the rig opens on the categories menu, not on player
        // creation.
        using var rig = new MenuRig(beforeStart: () => MenuRig.AddPlayer());
        rig.Step(3);
        Press(rig, Key.Right);
        rig.PressEscape();
        rig.Run(0.6f);
        Assert.Single(rig.OpenDialogs);

        // No arrow is pressed first, so Enter acts on the button the dialog focused by itself.
        Press(rig, Key.Enter);
        rig.Run(0.6f);

        Assert.Empty(rig.OpenDialogs);
        Assert.False(rig.Host.QuitRequested);
        Assert.Equal(SceneNames.CATEGORIES_MENU, rig.Current);
    }

    [Fact]
    public void A_dialog_keeps_the_focus_among_its_buttons_until_it_closes()
    {
        using var rig = new MenuRig(beforeStart: () => MenuRig.AddPlayer());
        rig.Step(3);
        Assert.Equal(SceneNames.CATEGORIES_MENU, rig.Current);
        Press(rig, Key.Right);
        Component? card = FocusedControl(rig);
        Assert.NotNull(card?.Node.GetComponent<CategoryButton>());

        rig.PressEscape();
        rig.Run(0.6f);
        Message dialog = rig.Host.Scenes.Current!.Root.GetComponentInChildren<Message>()!;
        var seen = new HashSet<Component?>();
        // Alternates Tab (even i) and Right (odd i), as either could lead out of the dialog.
        for (int i = 0; i < 6; i++)
        {
            Press(rig, i % 2 == 0 ? Key.Tab : Key.Right);
            seen.Add(FocusedControl(rig));
        }
        // A lost focus is recorded as null and fails here too.
        Assert.All(seen, control => Assert.Contains(control!.Node, dialog.Node.SelfAndDescendants()));
        // Two different controls prove that the focus moved; one stuck on a single button would
        // pass the check above.
        Assert.True(seen.Count >= 2);
    }
}
