namespace Wobblings.Core.Content;

/// <summary>The current world and level, handed from screen to screen, and the moves between them.</summary>
public static partial class GameManager
{
    /// <summary>Zero-based world; from index 3 on, whole-number division yields fractions.</summary>
    public static int currentCategory;

    public static int currentLevelNumber;

    /// <summary>The scene stack, installed by the game before the first screen opens.</summary>
    public static IScreenNavigator? Navigator { get; set; }

    public static CategoryData CurrentCategory() => DataManager.Categories[currentCategory];

    public static LevelData CurrentLevelData() => DataManager.Categories[currentCategory].Levels[currentLevelNumber];

    public static void LoadCategory() => RequireNavigator().PushScene(SceneNames.LEVELS_MENU, true);

    public static void LoadLevel() => LoadLevel(true);

    public static void LoadLevel(bool addToHierarchy) => RequireNavigator().PushScene(SceneNames.GAME_VIEW, addToHierarchy);

    /// <summary>On to the next level; after the last world the game starts again with the first.</summary>
    public static void LoadNextLevel()
    {
        if (currentLevelNumber < DataManager.NumberOfLevels(currentCategory) - 1)
        {
            currentLevelNumber++;
        }
        else
        {
            currentCategory = currentCategory < DataManager.NumberOfCategories() - 1 ? currentCategory + 1 : 0;
            currentLevelNumber = 0;
        }
        LoadLevel(false);
    }

    /// <summary>True only for the last level of the last world.</summary>
    public static bool IsLastLevel() =>
        currentLevelNumber + 1 == DataManager.NumberOfLevels(currentCategory)
        && currentCategory + 1 == DataManager.NumberOfCategories();

    private static IScreenNavigator RequireNavigator() =>
        Navigator ?? throw new InvalidOperationException("No scene navigator has been installed.");
}
