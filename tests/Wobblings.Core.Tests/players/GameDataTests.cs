/*
 * Checks the rules of the player store and of the records inside it: ids, selection order, star
 * counts, totals, text properties and tallies. Some tests build a PlayerPersistable or
 * LevelPersistable directly and never touch the disk. The others go through the static GameData
 * store, with SaveDataContext giving the folder and the level being played, and read the file back
 * with SaveFileReader to see what was saved. Assigning GameData.DataFolder makes the next Data
 * call load from the file, which is how a test plays the next run of the game. The shared static
 * state is why the class belongs to an xunit collection, whose tests run one after another.
 */
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;

namespace Wobblings.Core.Tests.Players;

[Collection(SaveDataCollection.Name)]
public sealed class GameDataTests : IDisposable
{
    private readonly SaveDataContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void FirstStartGivesAnEmptyStoreAndWritesNothingUntilTheFirstPlayer()
    {
        GameData store = GameData.Data();

        Assert.Equal(0, store.currentPlayerId);
        Assert.Empty(store.players);
        // With -1 as the highest id of an empty store, one above the highest gives the first
        // player id 0.
        Assert.Equal(-1, GameData.MaxPlayerId());
        Assert.Empty(_context.FileNames());
        Assert.Empty(_context.Log);

        GameData.CreatePlayer("Ann", 3);

        Assert.Equal([GameData.SAVE_FILE_NAME], _context.FileNames());
        Assert.Same(store, GameData.Data());
    }

    [Fact]
    public void IdsAreReusedOnlyWhenTheHighestIsRemoved()
    {
        GameData.CreatePlayer("A", 0);
        GameData.CreatePlayer("B", 0);
        Assert.Equal([0, 1], GameData.Data().players.Keys.Order());

        GameData.RemovePlayer(1);
        GameData.CreatePlayer("C", 0);
        Assert.Equal("C", GameData.GetPlayer(1).name);

        GameData.RemovePlayer(0);
        GameData.CreatePlayer("D", 0);
        Assert.Equal([1, 2], GameData.Data().players.Keys.Order());
        Assert.Equal(2, GameData.CurrentPlayer().playerId);
    }

    [Fact]
    public void RemovingAPlayerSavesButLeavesTheCurrentIdAndUnknownIdsAlone()
    {
        GameData.CreatePlayer("A", 0);
        GameData.CreatePlayer("B", 0);

        GameData.RemovePlayer(1);
        // An id that is not in the map is accepted without an exception and changes nothing.
        GameData.RemovePlayer(42);

        // The current id still names the removed player; choosing another one is left to the
        // caller.
        Assert.Equal(1, GameData.Data().currentPlayerId);
        Assert.Equal([0], SaveFileReader.Read(File.ReadAllBytes(_context.SavePath)).Store.players.Keys);
    }

    [Fact]
    public void NewPlayerHasOneRecordPerWorldBothDisplaySwitchesOnAndIsCurrentAndFirst()
    {
        // Built by the constructor alone, a player has no selection time. CreatePlayer also makes
        // the player current and stamps the time, which is what puts the newest one first in the
        // order.
        PlayerPersistable fresh = new(7, "Ann", 12);
        Assert.Equal(SaveDataContext.NumberOfCategories, fresh.categories.Count);
        Assert.True(fresh.GetBoolProperty(PlayerPersistable.SHOW_EXPRESSIONS));
        Assert.True(fresh.GetBoolProperty(PlayerPersistable.SHOW_RESULTS));
        Assert.Equal(default, fresh.selectedTime);
        Assert.Equal(0, fresh.lastSelectedCategory);

        GameData.CreatePlayer("First", 1);
        GameData.CreatePlayer("Second", 2);

        Assert.Equal("Second", GameData.CurrentPlayer().name);
        Assert.Equal(["Second", "First"], GameData.OrderedPlayers().Select(player => player.name));
        Assert.NotEqual(default, GameData.CurrentPlayer().selectedTime);
    }

    [Fact]
    public void PlayersAreOrderedByLastSelectionWithTiesInMapOrder()
    {
        DateTime early = new(2024, 1, 1, 8, 0, 0, DateTimeKind.Local);
        DateTime late = early.AddMinutes(5);
        foreach ((int id, DateTime time) in new[] { (0, early), (1, late), (2, early), (3, late) })
        {
            GameData.Data().players.Add(id, new PlayerPersistable(id, $"P{id}", 0) { selectedTime = time });
        }

        Assert.Equal([1, 3, 0, 2], GameData.OrderedPlayers().Select(player => player.playerId));

        // Selecting stamps the present time, which is later than both fixed times, so player 2
        // moves to the front. Nothing is written to disk by this call.
        GameData.SetCurrentPlayer(2);
        Assert.Equal([2, 1, 3, 0], GameData.OrderedPlayers().Select(player => player.playerId));
        Assert.Empty(_context.FileNames());

        // A day ahead puts player 0 before player 2, who was stamped a moment ago.
        // SetLastSelectedPlayer then takes the first in the order and, unlike SetCurrentPlayer,
        // saves.
        GameData.Data().players[0].selectedTime = DateTime.Now.AddDays(1);
        GameData.SetLastSelectedPlayer();
        Assert.Equal(0, GameData.Data().currentPlayerId);
        Assert.Equal(0, SaveFileReader.Read(File.ReadAllBytes(_context.SavePath)).Store.currentPlayerId);
    }

    [Fact]
    public void LevelFinishesKeepLastBestAndPreviousBestStars()
    {
        GameData.CreatePlayer("Ann", 0);
        _context.CurrentCategory = 1;
        _context.CurrentLevelNumber = 4;
        // A level has no record until its first finish.
        Assert.Null(GameData.CurrentLevelPersistable());

        GameData.StoreLevelFinish(5);
        // Later finishes update this same record, so the one reference is enough for the checks
        // that follow.
        LevelPersistable level = GameData.CurrentLevelPersistable()!;
        Assert.Equal((5, 5, 0), (level.lastStars, level.bestStars, level.previousBestStars));

        GameData.StoreLevelFinish(4);
        // The previous best takes over the best as it stood before the finish, even when the new
        // result is lower: after 5 and then 4 stars the best stays 5 and the previous best rises
        // from 0 to 5. A finish with 9 then gives 9, 9, 5 and earns the badge.
        Assert.Equal((4, 5, 5), (level.lastStars, level.bestStars, level.previousBestStars));
        Assert.Equal(0, GameData.CurrentPlayer().categories[1].NumBadges());

        GameData.StoreLevelFinish(9);
        Assert.Equal((9, 9, 5), (level.lastStars, level.bestStars, level.previousBestStars));
        Assert.Equal(1, GameData.CurrentPlayer().categories[1].NumBadges());

        // Level finishes are written in the background, so the file may be behind until this
        // returns.
        GameData.WaitForSaves();
        LevelPersistable saved = SaveFileReader.Read(File.ReadAllBytes(_context.SavePath)).Store.players[0].categories[1].levels[4];
        Assert.Equal((9, 9, 5), (saved.lastStars, saved.bestStars, saved.previousBestStars));
    }

    [Fact]
    public void TotalsSumStarsCompletedLevelsAndBadgesOverAllWorlds()
    {
        // The stars add up to 9 + 4 + 9 + 0 = 22. The record with 0 stars does not count as
        // completed, which leaves three, and the two nines are the badges.
        PlayerPersistable player = new(0, "Ann", 0);
        player.categories[0].levels[0] = new LevelPersistable { bestStars = 9 };
        player.categories[0].levels[1] = new LevelPersistable { bestStars = 4 };
        player.categories[3].levels[0] = new LevelPersistable { bestStars = 9 };
        player.categories[3].levels[1] = new LevelPersistable { bestStars = 0 };

        Assert.Equal(22, player.TotalEarnedStars());
        Assert.Equal(3, player.TotalCompletedLevels());
        Assert.Equal(2, player.TotalEarnedBadges());
        Assert.Equal(1, player.categories[3].NumCompletedLevels());
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("true", true)]
    [InlineData("True", false)]
    [InlineData("TRUE", false)]
    [InlineData("false", false)]
    [InlineData("1", false)]
    public void BoolPropertiesAreTrueOnlyForTheExactTextTrue(string? stored, bool expected)
    {
        PlayerPersistable player = new(0, "Ann", 0);
        // The null row stands for a property that was never set: its text reads back as null and
        // its flag as false.
        if (stored != null)
        {
            player.SetStringProperty("SoundOff", stored);
        }

        Assert.Equal(expected, player.GetBoolProperty("SoundOff"));
        Assert.Equal(stored, player.GetStringProperty("SoundOff"));
    }

    [Fact]
    public void BoolPropertiesAreStoredAsTrueAndFalse()
    {
        PlayerPersistable player = new(0, "Ann", 0);

        player.SetBoolProperty("InfoMsgShown_12", true);
        player.SetBoolProperty(PlayerPersistable.SHOW_RESULTS, false);

        Assert.Equal("true", player.GetStringProperty("InfoMsgShown_12"));
        Assert.Equal("false", player.GetStringProperty(PlayerPersistable.SHOW_RESULTS));
        Assert.False(player.GetBoolProperty(PlayerPersistable.SHOW_RESULTS));
    }

    [Fact]
    public void BalancedCharactersAreTalliedPerNumber()
    {
        PlayerPersistable player = new(0, "Ann", 0);

        player.AddBalancedCharacter(4);
        player.AddBalancedCharacter(4);
        player.AddBalancedCharacter(10);

        Assert.Equal(2, player.NumBalancedCharacters(4));
        Assert.Equal(1, player.NumBalancedCharacters(10));
        Assert.Equal(0, player.NumBalancedCharacters(5));
        // Counts distinct numbers, here 4 and 10, and not the three additions.
        Assert.Equal(2, player.NumBalancedUniqueCharacters());
    }

    [Theory]
    [InlineData(true, 1, 20)]
    [InlineData(true, 0, 4)]
    [InlineData(false, 1, 4)]
    public void LastStarsAreScaledOnlyForOnePuzzleLevelsInADeveloperBuild(bool developerBuild, int onePuzzlePerLevel, int expected)
    {
        // The flag is static, so its old value is put back even when the assertion fails.
        bool previous = ProgressContext.DeveloperBuild;
        try
        {
            ProgressContext.DeveloperBuild = developerBuild;
            Settings.Store.SetInt(LevelPersistable.DEBUG_ONE_PUZZLE_PER_LEVEL, onePuzzlePerLevel);

            // Four stars become 20 when both the developer build and the setting are on; with
            // either one off they stay 4.
            Assert.Equal(expected, new LevelPersistable { lastStars = 4 }.LastStars());
        }
        finally
        {
            ProgressContext.DeveloperBuild = previous;
        }
    }

    [Fact]
    public void StoreIsLoadedOnceAndSavedProgressComesBackInTheNextRun()
    {
        GameData.CreatePlayer("Ann", 3);
        GameData.CurrentPlayer().AddBalancedCharacter(6);
        GameData.Save();
        GameData store = GameData.Data();
        // With the file gone, Data can only be answering from memory. The Save after it writes the
        // file again for the reload below.
        File.Delete(_context.SavePath);
        Assert.Same(store, GameData.Data());
        GameData.Save();

        // Assigning the same folder is enough to drop the loaded store.
        GameData.DataFolder = _context.Folder;

        Assert.NotSame(store, GameData.Data());
        // The two stores are different objects, so their contents are compared as text.
        Assert.Equal(StoreText.Describe(store), StoreText.Describe(GameData.Data()));
        Assert.Equal(1, GameData.CurrentPlayer().NumBalancedCharacters(6));
    }
}
