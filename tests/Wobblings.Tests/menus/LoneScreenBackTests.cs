/*
 * Starts the game directly on each listed screen, so nothing lies below it on the stack, and goes
 * back by Escape or by the back button. Both ways must end on a working category menu.
 */
using Wobblings.Core.Content;
using Wobblings.Engine.Navigation;
using Wobblings.Menus;
using Wobblings.Progress;

namespace Wobblings.Tests.Menus;

/// <summary>A screen opened on its own (the developer option --scene) is alone on the stack: back leads home.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LoneScreenBackTests
{
    /// <summary>
    /// Pairs each scene with both ways back, so eight scenes give sixteen cases.
    /// </summary>
    public static TheoryData<string, bool> Screens()
    {
        var screens = new TheoryData<string, bool>();
        foreach (string scene in new[] { SceneNames.SETTINGS, SceneNames.LEVELS_MENU, SceneNames.BADGES, SceneNames.PLAYERS_LIST,
                     SceneNames.HELP, SceneNames.ABOUT, SceneNames.LANGUAGES, SceneNames.BALANCED_CHARACTERS })
        {
            screens.Add(scene, false);
            screens.Add(scene, true);
        }
        return screens;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Back_on_a_screen_alone_on_the_stack_goes_to_the_category_menu(string scene, bool byEscape)
    {
        using var rig = new MenuRig(scene, beforeStart: () => MenuRig.AddPlayer());
        rig.Step(3);
        Assert.Equal(scene, rig.Current);
        // The precondition of the test: with another scene underneath, back would simply return to
        // that one.
        Assert.Equal([scene], rig.Stack);

        if (byEscape)
        {
            rig.PressEscape();
        }
        else
        {
            // Single also requires that the screen has exactly one back button.
            rig.Tap(rig.Host.Scenes.Current!.Root.GetComponentsInChildren<BackButton>().Single().Node);
        }
        rig.Step(2);

        Assert.Equal(SceneNames.CATEGORIES_MENU, rig.Current);
        // The category menu takes the lone screen's place instead of being stacked on top of it.
        Assert.Equal([SceneNames.CATEGORIES_MENU], rig.Stack);
        Assert.Equal(5, rig.Controller<CategoryMenuManager>().buttons.Count);
    }
}
