namespace Wobblings.Core.Content;

/// <summary>Every screen of the game by its scene name, the one place these names are written.</summary>
public static class SceneNames
{
    public const string CATEGORIES_MENU = "CategoriesMenu";
    public const string LEVELS_MENU = "LevelsMenu";
    public const string FIRST_START = "FirstStart";
    public const string SETTINGS = "Settings";
    public const string LANGUAGES = "Languages";
    public const string HELP = "Help";
    public const string ABOUT = "About";
    public const string GAME_VIEW = "GameView";
    public const string RESULT = "Result";
    public const string BADGES = "Badges";
    public const string GAME_COMPLETED = "GameCompleted";
    public const string PLAYERS_LIST = "PlayersList";
    public const string CREATE_PLAYER_STEP1 = "CreatePlayerStep1";
    public const string CREATE_PLAYER_STEP2 = "CreatePlayerStep2";
    public const string BALANCED_CHARACTERS = "BalancedCharacters";

    /// <summary>The check in front of the grown-ups' screen.</summary>
    public const string GROWN_UPS_CHECK = "GrownUpsCheck";
    public const string GROWN_UPS = "GrownUps";

    /// <summary>The optional developer screen; the game does not build it.</summary>
    public const string DEBUG = "DebugScene";
}
