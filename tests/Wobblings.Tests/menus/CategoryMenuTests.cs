/*
 * Runs the category menu on a headless host and checks its cards, its scrolling between worlds and
 * its ways out. Most tests build a MenuRig whose beforeStart callback sets up the player and
 * static flags after the game is installed but before a frame runs. They then step two frames so
 * that the menu exists, fetch its CategoryMenuManager from the current scene and read or push its
 * controls. Time-based effects are followed by running the host clock for set spans, so the order
 * and length of those runs matter.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Rendering;
using Wobblings.Menus;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Menus;

[Collection(GameStateCollection.Name)]
public sealed class CategoryMenuTests
{
    /// <summary>
    /// The caller passes the word for "and", here "e". It stands only between the last two names,
    /// commas separate the others, and the first letter is raised: A, B, C, D gives "A, B, C e D",
    /// while a lone "sumas" gives "Sumas".
    /// </summary>
    [Theory]
    [InlineData(new[] { "sumas" }, "Sumas")]
    [InlineData(new[] { "sumas", "incógnitas" }, "Sumas e incógnitas")]
    [InlineData(new[] { "sumas", "números negativos", "incógnitas" }, "Sumas, números negativos e incógnitas")]
    [InlineData(new[] { "A", "B", "C", "D" }, "A, B, C e D")]
    public void Math_areas_are_joined_with_commas_and_the_languages_and(string[] names, string expected) =>
        Assert.Equal(expected, CategoryButton.MathAreasText(names, "e"));

    [Fact]
    public void A_new_player_sees_every_world_with_its_areas_and_stars_from_the_first_position()
    {
        using var rig = new MenuRig(beforeStart: () =>
        {
            PlayerPersistable player = MenuRig.AddPlayer();
            // Only world 1 gets stars, so "0/90" on card 0 and "7/90" on card 1 show that each
            // card counts its own world.
            player.categories[1].levels[0] = new LevelPersistable { bestStars = 7, lastStars = 7 };
        });
        rig.Step(2);
        var menu = rig.Controller<CategoryMenuManager>();

        Assert.Equal(DataManager.NumberOfCategories(), menu.buttons.Count);
        Assert.Equal("Park", menu.buttons[0].categoryName.Text);
        Assert.Equal("Addition, negative numbers and missing numbers", menu.buttons[0].description.Text);
        Assert.Equal("0/90", menu.buttons[0].starLabel.Text);
        Assert.Equal("7/90", menu.buttons[1].starLabel.Text);
        Assert.Equal(0f, menu.panel.AnchoredPosition.X);
    }

    [Fact]
    public void The_world_cards_come_from_the_menus_sheet_as_one_texture()
    {
        using var rig = new MenuRig(beforeStart: () => MenuRig.AddPlayer(), pictures: true);
        rig.Step(2);
        var menu = rig.Controller<CategoryMenuManager>();

        List<Sprite?> cards = menu.buttons.Select(button => button.image.Sprite).ToList();
        Assert.All(cards, Assert.NotNull);
        Assert.Single(cards.Select(card => card!.Texture).Distinct());
        // CardName counts from one while the buttons count from zero, so the third card is index 2
        // here and 3 there.
        Assert.Equal(CategoryArt.CardName(3), cards[2]!.Name);
    }

    [Fact]
    public void Pushing_a_world_opens_its_level_menu()
    {
        using var rig = new MenuRig(beforeStart: () => MenuRig.AddPlayer());
        rig.Step(2);
        rig.Controller<CategoryMenuManager>().buttons[3].CategoryButtonPushed();
        rig.Step(2);
        Assert.Equal(SceneNames.LEVELS_MENU, rig.Current);
        Assert.Equal(3, GameManager.currentCategory);
        Assert.Equal([SceneNames.CATEGORIES_MENU, SceneNames.LEVELS_MENU], rig.Stack);
        // The choice is also kept on the player, where the menu finds the world to open on.
        Assert.Equal(3, GameData.CurrentPlayer().lastSelectedCategory);
    }

    [Fact]
    public void After_a_worlds_last_level_the_menu_opens_on_that_world_and_glides_to_the_next()
    {
        using var rig = new MenuRig(beforeStart: () =>
        {
            MenuRig.AddPlayer().lastSelectedCategory = 2;
            // This static flag has to be set before the first frame: the menu reads it on opening
            // and clears it, as the check after the two steps shows.
            CategoryMenuManager.moveToNextCategoryAnimated = true;
        });
        rig.Step(2);
        var menu = rig.Controller<CategoryMenuManager>();
        Assert.False(CategoryMenuManager.moveToNextCategoryAnimated);
        // Guards the test itself: if both worlds shared a position, the arrival check below would
        // pass without any glide.
        Assert.NotEqual(menu.PositionForCategory(2).X, menu.PositionForCategory(3).X);

        // The glide is over after about a second. At roughly 1.17 seconds the target card is
        // caught while enlarged, and by 1.47 it is back at exactly its normal size.
        rig.Run(1.05f);
        Assert.Equal(menu.PositionForCategory(3).X, menu.panel.AnchoredPosition.X, 1);
        rig.Run(0.12f);
        Assert.InRange(menu.buttons[3].Node.LocalScale.X, 1.1f, CategoryMenuManager.HIGHLIGHT_SCALE);
        rig.Run(0.3f);
        Assert.Equal(Vector2.One, menu.buttons[3].Node.LocalScale);
        // The glide only moves the view; the stored choice changes when a world is pushed.
        Assert.Equal(2, GameData.CurrentPlayer().lastSelectedCategory);
    }

    [Fact]
    public void After_the_last_world_the_menu_stays_on_it()
    {
        using var rig = new MenuRig(beforeStart: () =>
        {
            // Index 4 is the last of the five worlds, so there is no next one to glide to.
            MenuRig.AddPlayer().lastSelectedCategory = 4;
            CategoryMenuManager.moveToNextCategoryAnimated = true;
        });
        rig.Step(2);
        var menu = rig.Controller<CategoryMenuManager>();
        float start = menu.panel.AnchoredPosition.X;
        rig.Run(1.5f);
        Assert.Equal(start, menu.panel.AnchoredPosition.X);
        Assert.Equal(menu.PositionForCategory(4).X, start);
        // Position 0 belongs to the first world, so a negative start proves that the menu really
        // opened further along.
        Assert.True(start < 0f);
    }

    [Fact]
    public void Escape_asks_before_quitting_and_cancel_keeps_the_game_running()
    {
        var asked = new List<(string Title, string Header, IReadOnlyList<string> Buttons, IReadOnlyList<Action> Actions)>();
        using var rig = new MenuRig(beforeStart: () => MenuRig.AddPlayer());
        // Swaps the static presenter for a recorder, so the question opens no dialog and the test
        // can run the answers itself.
        MenuMessages.PresentHorizontalQuestion = (_, title, header, buttons, actions) => asked.Add((title, header, buttons, actions));
        rig.Step(2);

        rig.PressEscape();
        var question = Assert.Single(asked);
        Assert.Equal("Quit", question.Title);
        Assert.Equal("Do you really want to quit?", question.Header);
        Assert.Equal(["Quit", "Cancel"], question.Buttons);

        // Actions follow the order of the captions: 1 is Cancel and 0 is Quit. Cancel goes first,
        // while no quit has been requested, or its check could not tell the two apart.
        question.Actions[1]();
        rig.Step();
        Assert.False(rig.Host.QuitRequested);
        question.Actions[0]();
        Assert.True(rig.Host.QuitRequested);
        Assert.Equal(SceneNames.CATEGORIES_MENU, rig.Current);
    }
}
