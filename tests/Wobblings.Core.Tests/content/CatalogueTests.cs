/*
 * Checks how catalogue XML becomes worlds, areas, levels and puzzles, how damaged or missing
 * content is reported, and how totals, level order, scene changes and stars follow from it. Most
 * tests open a CatalogueScope, which can load XML of the test's own into the class-wide
 * DataManager and reloads the shipped catalogue on disposal. GameManager's current world and level
 * are class-wide too, so tests that move through levels set them after opening the scope and
 * before the call they check. ParseWeights and GameRules are called without a scope, as only their
 * return values matter.
 */
using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Tests.Content;

public class CatalogueTests
{
    /// <summary>
    /// The return value is taken before the scope is disposed, so the caller holds the puzzle read
    /// from its own XML although the shipped catalogue is loaded again by then.
    /// </summary>
    private static PuzzleData OnlyPuzzle(string puzzleElement)
    {
        using var scope = new CatalogueScope($"<levels><category name=\"n\" background=\"b\"><level>{puzzleElement}</level></category></levels>");
        return DataManager.Categories[0].Levels[0].Puzzles[0];
    }

    /// <summary>
    /// The root's name is free and a category is found even inside another element, here group. A
    /// level is not: the one inside unknown must stay out, or Assert.Single on park.Levels would
    /// fail. The areas of both mathAreas blocks end up in one list.
    /// </summary>
    [Fact]
    public void Reads_worlds_areas_levels_and_puzzles_in_document_order_wherever_they_stand()
    {
        const string xml = """
            <anything>
              <category name="_A" background="park">
                <mathAreas><mathArea name="_X" symbol="3"/><!-- skipped --><other/></mathAreas>
                <level randomOrder="yes">
                  <puzzle numPositions="2" weights="2,3,5" infoMsgId="4" goal="6"/>
                  <note/>
                  <puzzle customPuzzleId="1011"/>
                </level>
                <mathAreas><mathArea name="_Y" symbol=" -2 "/></mathAreas>
                <unknown><level/></unknown>
              </category>
              <group><category name="_B" background="space"><level/></category></group>
            </anything>
            """;
        using var scope = new CatalogueScope(xml);

        Assert.Equal(["_A", "_B"], DataManager.Categories.Select(c => c.Name));
        CategoryData park = DataManager.Categories[0];
        Assert.Equal("park", park.Background);
        // The symbol is written as " -2 " in the XML, so this also checks that blanks around a
        // number are accepted.
        Assert.Equal([("_X", 3), ("_Y", -2)], park.MathAreas.Select(a => (a.Name, a.Symbol)));
        LevelData level = Assert.Single(park.Levels);
        Assert.True(level.RandomOrder);
        Assert.Equal(2, level.Puzzles.Count);
        PuzzleData given = level.Puzzles[0];
        Assert.Equal((PuzzleData.CATALOGUE_PUZZLE, 2, 4, 6), (given.CustomPuzzleId, given.NumPositions, given.InfoMsgId, given.Goal));
        Assert.Equal([2f, 3f, 5f], given.Weights!);
        PuzzleData generated = level.Puzzles[1];
        // Attributes left out of a recipe puzzle read as 0, and its weights stay null instead of
        // becoming an empty list.
        Assert.Equal((1011, 0, 0, 0), (generated.CustomPuzzleId, generated.NumPositions, generated.InfoMsgId, generated.Goal));
        Assert.Null(generated.Weights);
        Assert.Empty(DataManager.Categories[1].Levels[0].Puzzles);
    }

    [Fact]
    public void A_recipe_id_wins_over_given_weights()
    {
        // The weights and the 3 positions are valid, yet they are dropped: with a recipe id
        // present, NumPositions stays 0 and Weights null.
        PuzzleData puzzle = OnlyPuzzle("<puzzle customPuzzleId=\"205\" numPositions=\"3\" weights=\"1,2\"/>");
        Assert.Equal(205, puzzle.CustomPuzzleId);
        Assert.Equal(0, puzzle.NumPositions);
        Assert.Null(puzzle.Weights);
    }

    /// <summary>
    /// The value is compared exactly, case included, so "Yes" and "true" count as not random, just
    /// like a missing attribute, and raise no error.
    /// </summary>
    [Theory]
    [InlineData("<level randomOrder=\"yes\"/>", true)]
    [InlineData("<level randomOrder=\"Yes\"/>", false)]
    [InlineData("<level randomOrder=\"true\"/>", false)]
    [InlineData("<level/>", false)]
    public void Only_yes_makes_a_level_random(string levelElement, bool expected)
    {
        using var scope = new CatalogueScope($"<l><category name=\"n\" background=\"b\">{levelElement}</category></l>");
        Assert.Equal(expected, DataManager.Categories[0].Levels[0].RandomOrder);
    }

    /// <summary>
    /// A text without a comma gives one weight. Blanks around a part are ignored, and fractions and
    /// minus signs are kept.
    /// </summary>
    [Theory]
    [InlineData("2,3,5", new[] { 2f, 3f, 5f })]
    [InlineData("4", new[] { 4f })]
    [InlineData(" 1.5 , 2 ,-3", new[] { 1.5f, 2f, -3f })]
    public void Weights_are_split_at_commas(string text, float[] expected) => Assert.Equal(expected, DataManager.ParseWeights(text));

    [Fact]
    public void Weights_read_the_same_whatever_the_machine_culture()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        // German uses the comma for decimals and the dot for grouping, so a parse that followed
        // the culture would read "0.5" as 5.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal([0.5f, 12f], DataManager.ParseWeights("0.5,12"));
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even when the assertion fails.
            // Otherwise later tests on this thread would run under German rules.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Each row breaks one attribute and keeps the ones read with it valid, so the message can only
    /// name that one. A missing goal reads as 0, but an empty one is an error, as is a weight list
    /// with an empty part such as "1,,2".
    /// </summary>
    [Theory]
    [InlineData("<category background=\"b\"/>", "<category>", "\"name\"")]
    [InlineData("<category name=\"n\"/>", "<category>", "\"background\"")]
    [InlineData("<category name=\"n\" background=\"b\"><mathAreas><mathArea symbol=\"1\"/></mathAreas></category>", "<mathArea>", "\"name\"")]
    [InlineData("<category name=\"n\" background=\"b\"><mathAreas><mathArea name=\"a\" symbol=\"one\"/></mathAreas></category>", "<mathArea>", "\"symbol\"")]
    [InlineData("<category name=\"n\" background=\"b\"><level><puzzle weights=\"1,1\"/></level></category>", "<puzzle>", "\"numPositions\"")]
    [InlineData("<category name=\"n\" background=\"b\"><level><puzzle numPositions=\"1\"/></level></category>", "<puzzle>", "\"weights\"")]
    [InlineData("<category name=\"n\" background=\"b\"><level><puzzle numPositions=\"1\" weights=\"1,,2\"/></level></category>", "<puzzle>", "\"weights\"")]
    [InlineData("<category name=\"n\" background=\"b\"><level><puzzle customPuzzleId=\"10.5\"/></level></category>", "<puzzle>", "\"customPuzzleId\"")]
    [InlineData("<category name=\"n\" background=\"b\"><level><puzzle customPuzzleId=\"1\" goal=\"\"/></level></category>", "<puzzle>", "\"goal\"")]
    [InlineData("<category name=\"n\" background=\"b\"><level><puzzle customPuzzleId=\"1\" infoMsgId=\"x\"/></level></category>", "<puzzle>", "\"infoMsgId\"")]
    public void A_damaged_catalogue_stops_naming_element_and_attribute(string categoryElement, string element, string attribute)
    {
        // No XML is passed here, because the load that fails has to run inside Assert.Throws. The
        // scope still catches the log and restores the catalogue.
        using var scope = new CatalogueScope();
        var error = Assert.Throws<ContentException>(() => DataManager.LoadDataFromText($"<l>{categoryElement}</l>"));
        Assert.Contains(element, error.Message);
        Assert.Contains(attribute, error.Message);
        // The fault is logged exactly once, with the same text as the exception.
        Assert.Equal([error.Message], scope.Log);
    }

    /// <summary>
    /// Worlds join the list as they are read, so "good" stays, "bad" stops the load for want of a
    /// background, and "never" is not reached. Reading Categories afterwards must not start another
    /// load, which would bring other worlds in.
    /// </summary>
    [Fact]
    public void Worlds_read_before_a_fault_stay_and_are_not_read_again()
    {
        using var scope = new CatalogueScope();
        Assert.Throws<ContentException>(() => DataManager.LoadDataFromText(
            "<l><category name=\"good\" background=\"b\"/><category name=\"bad\"/><category name=\"never\" background=\"b\"/></l>"));
        Assert.Equal(["good"], DataManager.Categories.Select(c => c.Name));
    }

    [Fact]
    public void A_document_that_is_not_xml_stops_loading()
    {
        using var scope = new CatalogueScope();
        var error = Assert.Throws<ContentException>(() => DataManager.LoadDataFromText("<levels><category"));
        // The parser knows no element at this point, so the message names the resource instead.
        Assert.Contains("Data/levels", error.Message);
        Assert.Empty(DataManager.Categories);
    }

    [Fact]
    public void A_missing_catalogue_leaves_no_worlds_and_one_log_line()
    {
        using var scope = new CatalogueScope();
        // The new Guid makes a folder that does not exist. The scope restores this root before it
        // reloads the shipped catalogue; the other way round, that reload would find nothing.
        TextResources.Root = Path.Combine(Path.GetTempPath(), "wobblings-no-resources-" + Guid.NewGuid());
        // Unlike a damaged catalogue, a missing one does not throw.
        DataManager.LoadData();
        Assert.Empty(DataManager.Categories);
        Assert.Single(scope.Log);
    }

    [Fact]
    public void Totals_count_nine_stars_and_one_sticker_per_level()
    {
        using var scope = new CatalogueScope(CatalogueScope.Worlds(7, 3));
        CategoryData first = DataManager.Categories[0];
        // Seven levels give 7 × 9 = 63 stars and 7 stickers; both worlds together give 10 × 9 = 90
        // and 10.
        Assert.Equal((7, 63, 7), (first.TotalLevels(), first.TotalStars(), first.TotalBadges()));
        Assert.Equal((2, 7, 3), (DataManager.NumberOfCategories(), DataManager.NumberOfLevels(0), DataManager.NumberOfLevels(1)));
        Assert.Equal((10, 90, 10), (DataManager.TotalLevels(), DataManager.TotalStars(), DataManager.TotalBadges()));
        Assert.Throws<ArgumentOutOfRangeException>(() => DataManager.NumberOfLevels(2));
    }

    [Fact]
    public void Total_stars_are_counted_afresh_for_a_new_catalogue()
    {
        using var scope = new CatalogueScope(CatalogueScope.Worlds(1));
        Assert.Equal(9, DataManager.TotalStars());
        // Loads a second catalogue within the same scope: a total kept from the first would still
        // be 9 instead of 2 × 9 = 18.
        DataManager.LoadDataFromText(CatalogueScope.Worlds(2));
        Assert.Equal(18, DataManager.TotalStars());
    }

    [Fact]
    public void The_next_level_follows_within_a_world_then_the_next_world_then_wraps_to_the_first()
    {
        // World 0 has levels 0 and 1 and world 1 has only level 0, so three steps cover a move
        // within a world, a move to the next world and the wrap to the start.
        using var scope = new CatalogueScope(CatalogueScope.Worlds(2, 1));
        var navigator = new RecordingNavigator();
        GameManager.Navigator = navigator;
        (int, int) Next()
        {
            GameManager.LoadNextLevel();
            return (GameManager.currentCategory, GameManager.currentLevelNumber);
        }

        GameManager.currentCategory = 0;
        GameManager.currentLevelNumber = 0;
        Assert.Equal((0, 1), Next());
        Assert.Equal((1, 0), Next());
        Assert.Equal((0, 0), Next());
        Assert.Equal(Enumerable.Repeat((SceneNames.GAME_VIEW, false), 3), navigator.Pushed);
    }

    /// <summary>
    /// With worlds of 2 and 3 levels only world 1, level 2 qualifies. Level 1 of world 0 ends its
    /// own world but not the game.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, false)]
    [InlineData(1, 2, true)]
    public void Only_the_last_level_of_the_last_world_is_the_last(int category, int level, bool expected)
    {
        using var scope = new CatalogueScope(CatalogueScope.Worlds(2, 3));
        GameManager.currentCategory = category;
        GameManager.currentLevelNumber = level;
        Assert.Equal(expected, GameManager.IsLastLevel());
    }

    [Fact]
    public void Menus_and_levels_open_their_scenes()
    {
        using var scope = new CatalogueScope(CatalogueScope.Worlds(1, 2));
        var navigator = new RecordingNavigator();
        GameManager.Navigator = navigator;
        GameManager.currentCategory = 1;
        GameManager.currentLevelNumber = 1;

        GameManager.LoadCategory();
        GameManager.LoadLevel();
        GameManager.LoadLevel(false);

        // LoadLevel without an argument pushes true, as LoadCategory does; only the explicit false
        // changes the flag.
        Assert.Equal([(SceneNames.LEVELS_MENU, true), (SceneNames.GAME_VIEW, true), (SceneNames.GAME_VIEW, false)], navigator.Pushed);
        Assert.Same(DataManager.Categories[1], GameManager.CurrentCategory());
        Assert.Same(DataManager.Categories[1].Levels[1], GameManager.CurrentLevelData());
        // World 1 has levels 0 and 1, so 2 is the first number past its end.
        GameManager.currentLevelNumber = 2;
        Assert.Throws<ArgumentOutOfRangeException>(() => GameManager.CurrentLevelData());
    }

    [Fact]
    public void Two_stars_allow_twice_the_goal() => Assert.Equal(10, GameRules.TwoStarGoal(5));

    /// <summary>
    /// For a goal of 4, up to 4 moves earn three stars, 5 to 8 earn two, as 8 is twice the goal,
    /// and 9 earns one.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 3)]
    [InlineData(5, 4, 2)]
    [InlineData(8, 4, 2)]
    [InlineData(9, 4, 1)]
    public void Stars_follow_the_move_goal(int moves, int goal, int stars) =>
        Assert.Equal(stars, GameRules.StarsFor(moves, goal));
}
