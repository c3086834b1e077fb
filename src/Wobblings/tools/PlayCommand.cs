using System.Diagnostics;
using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Play;
using Wobblings.Players;
using Wobblings.Presentation;
using Wobblings.Sound;

namespace Wobblings.Tools;

/// <summary>
/// play --world W --level L: opens the game screen straight on a level (both counted from 1), with a temporary
/// player in a temporary data folder unless --data-dir is given.
/// </summary>
public static class PlayCommand
{
    public const string NAME = "play";

    public const string Help = """
          play --world W --level L [--seats N]
                            open the game screen on level L of world W (both from 1); a temporary player
                            in a temporary data folder unless --data-dir is given; --seats gives every
                            puzzle N seats a side (1 to 10), e.g. to bench the fullest board
        """;

    public static int Run(LaunchOptions options, IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (!TryReadLevel(args, error, out int world, out int level, out int seats) || !CommandLine.KnowsLanguage(options, error))
        {
            return 2;
        }
        string? temporaryFolder = options.DataDir == null
            ? Path.Combine(Path.GetTempPath(), "wobblings-play-" + Guid.NewGuid().ToString("N"))
            : null;
        if (world > DataManager.NumberOfCategories() || level > DataManager.NumberOfLevels(world - 1))
        {
            error.WriteLine($"There is no level {level} in world {world}. See --help.");
            return 2;
        }
        try
        {
            int fullCollections = 0;
            int result = GameLauncher.Run(options, host =>
            {
                GameRun run = GameRun.Install(host, new GameRunOptions
                {
                    DataDir = options.DataDir ?? temporaryFolder,
                    Language = options.Language,
                    LanguageTest = options.LanguageTest,
                    Sound = GameRunSound.LevelScreen,
                    Dialogs = false,
                    OpenFirstScene = false,
                });
                if (GameData.Data().players.Count == 0)
                {
                    GameData.CreatePlayer("Player", 0);
                }
                GameManager.currentCategory = world - 1;
                GameManager.currentLevelNumber = level - 1;
                // The menus load the creatures' sheet for the whole run before any level opens.
                SpriteManager.LoadSpriteSheetPermanently(GamePictures.CHARACTER_SHEET);
                double firstOpening = OpenGameView(host);
                double reopening = OpenGameView(host);
                if (seats > 0)
                {
                    LevelScreenView view = LevelScreenView.Of(host)!;
                    view.PlayPuzzles(view.Puzzles.Select(puzzle => WithSeats(puzzle, seats)).ToList());
                }
                if (options.IsScripted)
                {
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"game screen opened in {firstOpening:0} ms the first time in the run, {reopening:0} ms again"));
                }
                // The bench measures play, not the start-up's sound making, which a real start finishes in the menus.
                run.SoundsMade.Wait();
                fullCollections = GC.CollectionCount(2);
            }, output, error);
            if (options.BenchFrames > 0)
            {
                output.WriteLine($"full (generation 2) collections while benching: {GC.CollectionCount(2) - fullCollections}");
            }
            return result;
        }
        finally
        {
            GameRun.Reset();
            if (temporaryFolder != null && Directory.Exists(temporaryFolder))
            {
                Directory.Delete(temporaryFolder, recursive: true);
            }
        }
    }

    /// <summary>Loads the game screen and runs its first frame; the milliseconds that took.</summary>
    private static double OpenGameView(GameHost host)
    {
        long started = Stopwatch.GetTimestamp();
        Scene? before = host.Scenes.Current;
        host.Scenes.Load(SceneNames.GAME_VIEW);
        do
        {
            host.Step();
        }
        while (host.Scenes.Current == before || LevelScreenView.Of(host)?.Started != true);
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>The puzzle on <paramref name="seats"/> seats a side at distances 1 to that number, its weights unchanged.</summary>
    public static Puzzle WithSeats(Puzzle puzzle, int seats)
    {
        List<int> distances = Enumerable.Range(1, seats).ToList();
        return new Puzzle(puzzle.Type, distances, distances, puzzle.Weights)
        {
            numMovesGoal = puzzle.numMovesGoal,
            InfoMsgId = puzzle.InfoMsgId,
        };
    }

    private static bool TryReadLevel(IReadOnlyList<string> args, TextWriter error, out int world, out int level, out int seats)
    {
        world = 0;
        level = 0;
        seats = 0;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is not ("--world" or "--level" or "--seats"))
            {
                error.WriteLine($"Unknown argument \"{args[i]}\" for {NAME}. See --help.");
                return false;
            }
            if (i + 1 >= args.Count || !int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int value)
                || value < 1 || (name == "--seats" && value > 10))
            {
                error.WriteLine($"{name} needs a whole number from 1{(name == "--seats" ? " to 10" : "")}. See --help.");
                return false;
            }
            switch (name)
            {
                case "--world":
                    world = value;
                    break;
                case "--level":
                    level = value;
                    break;
                default:
                    seats = value;
                    break;
            }
        }
        if (world == 0 || level == 0)
        {
            error.WriteLine($"{NAME} needs --world W and --level L. See --help.");
            return false;
        }
        return true;
    }
}
