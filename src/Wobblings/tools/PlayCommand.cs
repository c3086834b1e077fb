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

    /// <summary>The most seats a side a puzzle can be given.</summary>
    public const int MAX_SEATS = 10;

    /// <summary>Opens level <paramref name="level"/> of world <paramref name="world"/>; <paramref name="seats"/> (0: as the level has them) seats a side.</summary>
    public static int Run(LaunchOptions options, int world, int level, int seats, TextWriter output, TextWriter error)
    {
        string? temporaryFolder = options.DataDir == null
            ? Path.Combine(Path.GetTempPath(), "wobblings-play-" + Guid.NewGuid().ToString("N"))
            : null;
        if (world > DataManager.NumberOfCategories() || level > DataManager.NumberOfLevels(world - 1))
        {
            error.WriteLine($"{NAME}: there is no level {level} in world {world}. See {NAME} --help.");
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
}
