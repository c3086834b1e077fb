/*
 * Opens the name step the way a first start does and checks the waving creature and the text on
 * the next button. While the name is empty the button is disabled and its caption asks for a name.
 * Once one is typed it is enabled and reads as next. The test runs once per language, as the
 * captions come from the localizer.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Engine.UI;
using Wobblings.Menus;
using Wobblings.Players;
using Wobblings.Tests.Menus;

namespace Wobblings.Tests.Players;

/// <summary>The name step, a first-time child's first real screen, greets them and says what its button waits for.</summary>
[Collection(GameStateCollection.Name)]
public sealed class NameStepTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Finnish")]
    public void A_creature_waves_and_the_button_asks_for_the_name_until_one_is_typed(string language)
    {
        using var rig = new MenuRig(language: language);
        // No player exists, so the intro plays first and this run carries the test past it.
        rig.Run(4.2f);
        rig.Step(2);
        Assert.Equal(SceneNames.CREATE_PLAYER_STEP1, rig.Current);
        CreatePlayerStep1 step = rig.Controller<CreatePlayerStep1>();
        WavingCreature wave = rig.Controller<WavingCreature>();
        Label caption = step.nextButton.Node.GetComponentInChildren<Label>()!;

        float before = wave.arm.LocalRotation;
        // Half a wave later the arm must be at a different angle.
        rig.Run(WavingCreature.WAVE_SECONDS / 2f);
        Assert.NotEqual(before, wave.arm.LocalRotation);
        Assert.True(wave.Node.ActiveInHierarchy);
        Assert.False(step.nextButton.Interactable);
        Assert.Equal(Localizer.localize("_TYPE_YOUR_NAME_FIRST"), caption.Text);
        // Guards against a missing translation, where the key itself would be shown.
        Assert.NotEqual("_TYPE_YOUR_NAME_FIRST", caption.Text);

        // The tap gives the field the focus before the typed text arrives.
        rig.Tap(step.nameInputField.Node);
        rig.Backend.Input.Type("Mia");
        rig.Step(2);
        Assert.True(step.nextButton.Interactable);
        Assert.Equal(Localizer.localize("_NEXT"), caption.Text);

        rig.Tap(step.nextButton.Node);
        rig.Run(0.5f);
        Assert.Equal(SceneNames.CREATE_PLAYER_STEP2, rig.Current);
    }
}
