using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Players;

namespace Wobblings.Tools;

/// <summary>
/// <c>save-stress --data-dir DIR [--saves N] [--seed S]</c>: plays the save file hard, for the kill test. It loads
/// the store in DIR as the game does, creates a player when there is none, and then finishes levels one after the
/// other as the level controller does (the tally of each puzzle, then the level's stars and a save), printing one
/// line after each save has returned. It goes on until N saves are done, or until it is stopped when N is 0. While
/// another copy of the game holds DIR nothing would be saved, so it says so and ends with status 3.
/// </summary>
public static class SaveStressCommand
{
    public const string NAME = "save-stress";

    /// <summary>The line printed once a level's save is complete; its final full stop marks a whole line.</summary>
    public const string SAVED_LINE = "saved world {0} level {1} stars {2}.";

    public const string PLAYER_LINE = "saved player {0}.";

    public const int FOLDER_IN_USE_STATUS = 3;

    /// <summary>Finishes levels in <paramref name="dataDir"/> until <paramref name="saves"/> saves are done (0: until stopped).</summary>
    public static int Run(string dataDir, int saves, int seed, TextWriter output, TextWriter error)
    {
        return LoggedRun.Run(output, error, () =>
        {
            try
            {
                GameRun.InstallStore(dataDir);
                if (DataManager.TotalLevels() == 0)
                {
                    error.WriteLine($"{NAME}: the catalogue has no levels.");
                    return 1;
                }
                GameData.Data();
                if (GameData.IsReadOnly)
                {
                    error.WriteLine($"{NAME}: another copy of the game holds {GameData.DataFolder}; nothing would be saved.");
                    return FOLDER_IN_USE_STATUS;
                }
                ChoosePlayer(output);
                var random = new Random(seed);
                for (int done = 0; saves == 0 || done < saves; done++)
                {
                    FinishLevel(NextLevel(), random, output);
                }
                return 0;
            }
            finally
            {
                GameRun.Reset();
            }
        });
    }

    private static void ChoosePlayer(TextWriter output)
    {
        GameData store = GameData.Data();
        if (store.players.Count == 0)
        {
            GameData.CreatePlayer("Stress", 0);
            GameData.WaitForSaves();
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, PLAYER_LINE, GameData.Data().currentPlayerId));
            output.Flush();
        }
        else if (!store.players.ContainsKey(store.currentPlayerId))
        {
            GameData.SetLastSelectedPlayer();
        }
    }

    /// <summary>The first level the current player has not finished, in catalogue order; the first of all once every one is.</summary>
    private static (int Category, int Level) NextLevel()
    {
        PlayerPersistable player = GameData.CurrentPlayer();
        for (int category = 0; category < DataManager.NumberOfCategories() && category < player.categories.Count; category++)
        {
            for (int level = 0; level < DataManager.NumberOfLevels(category); level++)
            {
                if (!player.categories[category].levels.TryGetValue(level, out LevelPersistable? record) || !record.IsCompleted())
                {
                    return (category, level);
                }
            }
        }
        return (0, 0);
    }

    private static void FinishLevel((int Category, int Level) level, Random random, TextWriter output)
    {
        GameManager.currentCategory = level.Category;
        GameManager.currentLevelNumber = level.Level;
        PlayerPersistable player = GameData.CurrentPlayer();
        int stars = 0;
        for (int puzzle = 0; puzzle < GameRules.PUZZLES_PER_LEVEL; puzzle++)
        {
            stars += random.Next(1, 4);
            player.AddBalancedCharacter(random.Next(1, 21));
        }
        GameData.StoreLevelFinish(stars);
        // A line stands for a save that is on the disk.
        GameData.WaitForSaves();
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, SAVED_LINE, level.Category + 1, level.Level + 1, stars));
        output.Flush();
    }
}
