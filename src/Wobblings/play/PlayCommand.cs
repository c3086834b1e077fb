/*
 * Starts the game directly on one chosen level from the command line. Run has TryReadLevel check
 * the arguments, installs the save data, connects player progress to the content, and only then
 * checks the numbers against the catalogue. It passes the choice on through the static fields of
 * GameManager, which must be set before the game view scene loads. Bad arguments and levels that
 * don't exist end with code 2; otherwise the launcher's result is returned.
 */
using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Players;
using Wobblings.Presentation;

namespace Wobblings.Play;

/// <summary>
/// play --world W --level L: opens the game screen straight on a level (both counted from 1), with a temporary
/// player in a temporary data folder unless --data-dir is given.
/// </summary>
public static class PlayCommand
{
    public const string NAME = "play";

    public const string Help = """
          play --world W --level L
                            open the game screen on level L of world W (both from 1); a temporary player
                            in a temporary data folder unless --data-dir is given
        """;

    public static int Run(LaunchOptions options, IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (!TryReadLevel(args, error, out int world, out int level))
        {
            return 2;
        }
        // Stays null when a data folder was given, so the cleanup below can only delete a folder
        // named here. The GUID keeps runs at the same time apart.
        string? temporaryFolder = options.DataDir == null
            ? Path.Combine(Path.GetTempPath(), "wobblings-play-" + Guid.NewGuid().ToString("N"))
            : null;
        try
        {
            SaveDataStartup.Install(options.DataDir ?? temporaryFolder);
            ConnectProgressToCatalogue();
            // The world is tested first, so the level count is only asked for a world within the
            // catalogue.
            if (world > DataManager.NumberOfCategories() || level > DataManager.NumberOfLevels(world - 1))
            {
                error.WriteLine($"There is no level {level} in world {world}. See --help.");
                return 2;
            }
            // Players already in a given data folder are kept. LevelSave records nothing while the
            // list is empty, so one has to exist.
            if (GameData.Data().players.Count == 0)
            {
                GameData.CreatePlayer("Player", 0);
            }
            GameManager.currentCategory = world - 1;
            GameManager.currentLevelNumber = level - 1;
            return GameLauncher.Run(options, host =>
            {
                var graphics = host.Backend.Graphics;
                float size = ScreenManager.CameraSize(graphics.Width, graphics.Height);
                if (host.ResourceRoot != null)
                {
                    // Pixels per world unit, taking the camera size as half the view's height: 720
                    // pixels at size 5 give 72.
                    GamePictures.Install(graphics, host.ResourceRoot, graphics.Height / (2f * size));
                }
                SceneHierarchyManager.Use(host);
                GameViewScene.Register(host);
                ResultStandInScene.RegisterIfMissing(host);
                host.Scenes.Load(GameManager.GAME_VIEW_SCENE);
            }, output, error);
        }
        finally
        {
            // Also reached after the early return and after an exception. Directory.Delete throws
            // on a missing folder, hence the check.
            if (temporaryFolder != null && Directory.Exists(temporaryFolder))
            {
                Directory.Delete(temporaryFolder, recursive: true);
            }
        }
    }

    /// <summary>The player store reads the catalogue's size and the level being played from the content.</summary>
    public static void ConnectProgressToCatalogue()
    {
        // Delegates rather than values: Run connects them before it sets the category and level,
        // and later changes are seen too.
        ProgressContext.NumberOfCategories = DataManager.NumberOfCategories;
        ProgressContext.CurrentCategory = () => GameManager.currentCategory;
        ProgressContext.CurrentLevelNumber = () => GameManager.currentLevelNumber;
    }

    private static bool TryReadLevel(IReadOnlyList<string> args, TextWriter error, out int world, out int level)
    {
        world = 0;
        level = 0;
        for (int i = 0; i < args.Count; i++)
        {
            bool isWorld = args[i] == "--world";
            if (!isWorld && args[i] != "--level")
            {
                error.WriteLine($"Unknown argument \"{args[i]}\" for {NAME}. See --help.");
                return false;
            }
            // NumberStyles.None refuses signs and spaces, and an overflowing number fails to
            // parse. The increment steps over the value, so the loop goes on at the next option.
            if (i + 1 >= args.Count || !int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < 1)
            {
                error.WriteLine($"{args[i - (i < args.Count ? 1 : 0)]} needs a whole number from 1. See --help.");
                return false;
            }
            if (isWorld)
            {
                world = value;
            }
            else
            {
                level = value;
            }
        }
        // Accepted values start at 1, so 0 means the option was not given. A repeated option keeps
        // its last value.
        if (world == 0 || level == 0)
        {
            error.WriteLine($"{NAME} needs --world W and --level L. See --help.");
            return false;
        }
        return true;
    }
}
