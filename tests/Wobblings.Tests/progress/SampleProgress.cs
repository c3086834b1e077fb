/*
 * Writes a sample save into a folder, for tests that start the game on it. The store is installed
 * first, as creating and saving players works on it, and the run's state is reset at the end.
 */
using Wobblings.Core.Players;

namespace Wobblings.Tests.Progress;

/// <summary>A save with three players; the current one has finished the first park levels and balanced a few characters.</summary>
internal static class SampleProgress
{
    public static void Write(string dataFolder)
    {
        GameRun.InstallStore(dataFolder);
        GameData.CreatePlayer("Ann", 3);
        GameData.CreatePlayer("Bob Builder", 12);
        GameData.CreatePlayer("Christopher Columbus", 40);
        PlayerPersistable player = GameData.CurrentPlayer();
        player.categories[0].levels[0] = new LevelPersistable { lastStars = 9, bestStars = 9, previousBestStars = 5 };
        player.categories[0].levels[1] = new LevelPersistable { lastStars = 8, bestStars = 8, previousBestStars = 0 };
        player.categories[0].levels[2] = new LevelPersistable { lastStars = 9, bestStars = 9, previousBestStars = 9, badgeShown = true };
        // The repeated 2 gives one character a count above one.
        foreach (int n in new[] { 2, 2, 2, 7, 12, 15, 40 })
        {
            player.AddBalancedCharacter(n);
        }
        // The records above were changed directly in memory, so they must be saved before the
        // reset.
        GameData.Save();
        GameRun.Reset();
    }
}
