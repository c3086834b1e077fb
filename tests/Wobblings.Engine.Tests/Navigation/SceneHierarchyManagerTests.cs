/*
 * Tests the stack of scene names behind the game's navigation, both through direct calls and
 * through buttons and the back key. Pushing and popping change the static stack, while the scene
 * itself changes only as the host steps, so each test steps before it looks at the current scene.
 * Every test starts with a new NavigationGame, which begins the stack again with CategoriesMenu.
 * ShowEvents counts the requests for the loading overlay and so tells whether a load was
 * announced.
 */
using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.Navigation;

/// <summary>
/// The stack belongs to the process, so a test running at the same time would change it under
/// these.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public class SceneHierarchyManagerTests
{
    [Fact]
    public void First_start_ends_on_the_category_menu_with_the_whole_way_on_the_stack()
    {
        var game = new NavigationGame();
        foreach (string name in new[] { "FirstStart", "CreatePlayerStep1", "CreatePlayerStep2", "CategoriesMenu" })
        {
            SceneHierarchyManager.PushScene(name);
            game.Step();
        }

        // Pushing a name that is already on the stack adds a second entry instead of going back to
        // the first.
        Assert.Equal(["CategoriesMenu", "FirstStart", "CreatePlayerStep1", "CreatePlayerStep2", "CategoriesMenu"],
            SceneHierarchyManager.Scenes);
        Assert.Equal("CategoriesMenu", game.Current.Name);
        Assert.Equal(4, game.ShowEvents);
    }

    [Fact]
    public void Next_levels_load_without_entries_and_quitting_pops_to_the_level_menu()
    {
        var game = new NavigationGame();
        SceneHierarchyManager.PushScene("LevelsMenu");
        SceneHierarchyManager.PushScene("GameView");
        SceneHierarchyManager.PushScene("Result");
        game.Step();
        // With false the scene is loaded but gets no entry, so the stack still ends in Result.
        SceneHierarchyManager.PushScene("GameView", false);
        game.Step();
        Assert.Equal("GameView", game.Current.Name);
        SceneHierarchyManager.PushScene("Result");
        SceneHierarchyManager.PushScene("GameView", false);
        game.Step();
        // The two Result entries stand side by side because the GameView between them was loaded
        // without an entry. Popping to LevelsMenu then removes the three entries above it.
        Assert.Equal(["CategoriesMenu", "LevelsMenu", "GameView", "Result", "Result"], SceneHierarchyManager.Scenes);

        SceneHierarchyManager.PopToScene("LevelsMenu");
        game.Step();

        Assert.Equal(["CategoriesMenu", "LevelsMenu"], SceneHierarchyManager.Scenes);
        Assert.Equal("LevelsMenu", game.Current.Name);
    }

    [Fact]
    public void The_back_key_on_a_screen_with_a_one_step_back_button_loads_the_previous_screen()
    {
        var game = new NavigationGame();
        SceneHierarchyManager.PushScene("LevelsMenu");
        SceneHierarchyManager.PushScene("Badges");
        game.Step();

        game.Backend.Input.PressKey(Key.Escape);
        game.Step();
        // The first frame handles the key and the second carries out the scene change.
        game.Step();

        Assert.Equal(["CategoriesMenu", "LevelsMenu"], SceneHierarchyManager.Scenes);
        Assert.Equal("LevelsMenu", game.Current.Name);
        Assert.False(game.Overlay.IsShown);
    }

    [Fact]
    public void A_tap_on_back_and_the_back_key_in_the_same_frame_go_back_once()
    {
        var game = new NavigationGame();
        SceneHierarchyManager.PushScene("Badges");
        game.Step();

        // Click and key both reach the back button before the next frame, yet only the Badges
        // entry may be removed.
        game.Current.Find("Canvas/Back")!.GetComponent<Button>()!.Click();
        game.Backend.Input.PressKey(Key.Escape);
        game.Step();

        Assert.Equal(["CategoriesMenu"], SceneHierarchyManager.Scenes);
        Assert.Equal("CategoriesMenu", game.Current.Name);
    }

    [Fact]
    public void Popping_to_a_name_on_top_removes_nothing_and_loads_it_again()
    {
        var game = new NavigationGame();
        SceneHierarchyManager.PushScene("LevelsMenu");
        SceneHierarchyManager.PushScene("CategoriesMenu");
        game.Step();
        Scene before = game.Current;

        SceneHierarchyManager.PopToScene("CategoriesMenu");
        game.Step();

        // The search starts at the top: it finds the last CategoriesMenu and removes nothing.
        // Starting at the bottom would have cut the stack to one entry.
        Assert.Equal(["CategoriesMenu", "LevelsMenu", "CategoriesMenu"], SceneHierarchyManager.Scenes);
        Assert.NotSame(before, game.Current);
        Assert.Equal("CategoriesMenu", game.Current.Name);
    }

    [Fact]
    public void Popping_to_a_name_not_on_the_stack_does_nothing_at_all()
    {
        var game = new NavigationGame();
        SceneHierarchyManager.PushScene("Badges");
        game.Step();
        Scene before = game.Current;

        SceneHierarchyManager.PopToScene("LevelsMenu");
        game.Step();

        Assert.Same(before, game.Current);
        // The one event comes from pushing Badges; the pop that found nothing announced no load.
        Assert.Equal(1, game.ShowEvents);
        Assert.False(game.Overlay.IsShown);
    }

    [Fact]
    public void A_back_button_whose_target_is_not_on_the_stack_takes_the_overlay_away_again()
    {
        var game = new NavigationGame(backTarget: "LevelsMenu");
        SceneHierarchyManager.PushScene("Badges");
        game.Step();
        Scene before = game.Current;

        // The point is where the button lies, in the middle of the screen. Press and release get a
        // frame each so that the button sees a full tap.
        game.Backend.Input.Press(0, new Vector2(640f, 360f));
        game.Step();
        game.Backend.Input.Release(0);
        game.Step(2);

        Assert.Same(before, game.Current);
        // One event from the push and one from the button, which shows the overlay before the pop
        // finds no target. The overlay must then be hidden again, or it would cover the screen for
        // good.
        Assert.Equal(2, game.ShowEvents);
        Assert.False(game.Overlay.IsShown);
        Assert.Equal(["CategoriesMenu", "Badges"], SceneHierarchyManager.Scenes);
    }

    [Fact]
    public void Reloading_builds_the_active_scene_again_and_keeps_the_stack()
    {
        var game = new NavigationGame();
        SceneHierarchyManager.PushScene("LevelsMenu");
        SceneHierarchyManager.PushScene("GameView");
        game.Step();
        Scene before = game.Current;

        SceneHierarchyManager.ReloadCurrentScene();
        game.Step();

        // A different Scene object under the same name shows that it was really built again.
        Assert.NotSame(before, game.Current);
        Assert.Equal("GameView", game.Current.Name);
        Assert.Equal(["CategoriesMenu", "LevelsMenu", "GameView"], SceneHierarchyManager.Scenes);
    }

    [Fact]
    public void A_load_scene_button_pushes_its_scene_when_tapped()
    {
        var game = new NavigationGame();
        SceneHierarchyManager.PushScene("LevelsMenu");
        game.Step();

        game.Backend.Input.Press(0, new Vector2(640f, 360f));
        game.Step();
        // Still only the event of the first push: pressing alone does nothing, the release
        // completes the tap.
        Assert.Equal(1, game.ShowEvents);
        game.Backend.Input.Release(0);
        game.Step();
        // The overlay gets a frame on screen before the scene changes in the next step.
        Assert.True(game.Overlay.IsShown);
        game.Step();

        Assert.Equal(["CategoriesMenu", "LevelsMenu", "Badges"], SceneHierarchyManager.Scenes);
        Assert.Equal("Badges", game.Current.Name);
    }
}
