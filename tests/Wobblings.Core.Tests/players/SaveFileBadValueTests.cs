/*
 * Exercises how the save reader treats files that decode correctly but carry impossible values,
 * such as star counts above 9 or missing lists. Two theories share one table that pairs a damage,
 * applied to the sample store before it is written, with a check on the store read back; one stays
 * in memory, the other goes through the save file and GameData. Further tests build streams record
 * by record with HandWrittenSave, or probe the tally limit and the level lookup. Repaired values
 * are expected to leave a note, whereas a value of the wrong kind raises SaveFileException.
 */
using Wobblings.Core.Players;

namespace Wobblings.Core.Tests.Players;

/// <summary>Files that can be read but hold values the game never writes: each is read in a sound form and noted.</summary>
[Collection(SaveDataCollection.Name)]
public sealed class SaveFileBadValueTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so folders are not shared
    /// between runs. Tests that never touch the disk need the context too, because it installs the
    /// catalogue of five worlds that the sample players rely on.
    /// </summary>
    private readonly SaveDataContext _context = new();

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Only the names go to xUnit; both theories look up the actions in Cases, so an entry added
    /// there is run by both without further change.
    /// </summary>
    public static TheoryData<string> BadValues() => new(Cases.Keys);

    private static readonly Dictionary<string, (Action<GameData> Damage, Action<GameData> Check)> Cases = new()
    {
        ["star counts below 0 and above 9"] = (
            store => store.players[0].categories[0].levels[1] = new LevelPersistable { lastStars = 12, bestStars = -3, previousBestStars = -1 },
            store =>
            {
                // Stars are clamped to the nearer bound: 12 becomes 9, while -3 and -1 become 0.
                // The total then follows the best stars: 9 and 0 in world 0 plus 3 in world 2 make
                // 12.
                Assert.Equal((9, 0, 0), (Level(store, 0, 1).lastStars, Level(store, 0, 1).bestStars, Level(store, 0, 1).previousBestStars));
                Assert.Equal(12, store.players[0].TotalEarnedStars());
            }
        ),
        ["fewer category records than worlds"] = (
            store => store.players[0].categories.RemoveRange(2, 3),
            store =>
            {
                // Removing three records from index 2 leaves worlds 0 and 1, and the reader pads
                // the list back to five. Ann's level in world 2 went with the damage, but the two
                // in world 0 must survive.
                Assert.Equal(SaveDataContext.NumberOfCategories, store.players[0].categories.Count);
                Assert.Equal(2, store.players[0].categories[0].levels.Count);
            }
        ),
        ["an empty slot in the category list"] = (
            store => store.players[0].categories[0] = null!,
            store =>
            {
                // The empty slot is filled with a blank record, not removed. Removing it would
                // shift later worlds down by one, and the level of world 2 would turn up in world
                // 1.
                Assert.Empty(store.players[0].categories[0].levels);
                Assert.Single(store.players[0].categories[2].levels);
            }
        ),
        ["no category list"] = (
            store => store.players[1].categories = null!,
            store => Assert.Equal(SaveDataContext.NumberOfCategories, store.players[1].categories.Count)),
        ["a negative level number"] = (
            store => store.players[0].categories[2].levels[-1] = new LevelPersistable { bestStars = 9 },
            store => Assert.Equal([0], store.players[0].categories[2].levels.Keys)),
        ["no name"] = (
            store => store.players[1].name = null!,
            store => Assert.Equal("", store.players[1].name)),
        ["a player stored under another id"] = (
            store =>
            {
                // Cleo's record still says playerId 3 while her key becomes 5, and the key is
                // expected to win.
                PlayerPersistable cleo = store.players[3];
                store.players.Remove(3);
                store.players.Add(5, cleo);
            },
            store => Assert.Equal(5, store.players[5].playerId)),
        ["balanced counts of 0 or below and negative numbers"] = (
            store =>
            {
                // The sample tally holds 4 with count 2 and 17 with count 1. The last bad pair has
                // an acceptable count of 3, so it must be dropped for its negative number alone.
                store.players[0].balancedCharacters[8] = 0;
                store.players[0].balancedCharacters[9] = -2;
                store.players[0].balancedCharacters[-4] = 3;
            },
            store => Assert.Equal([4, 17], store.players[0].balancedCharacters.Keys)),
        ["a last selected world outside the list"] = (
            store => store.players[0].lastSelectedCategory = 9,
            store => Assert.Equal(0, store.players[0].lastSelectedCategory)),
        ["avatars outside the ones there are"] = (
            store =>
            {
                // Negating int.MinValue overflows back to itself, so a range check built on
                // negation would miss it. Both values fall back to avatar 0, not to the nearest
                // bound as star counts do.
                store.players[0].avatarID = int.MinValue;
                store.players[1].avatarID = PlayerPersistable.NUMBER_OF_AVATARS + 1;
            },
            store => Assert.Equal((0, 0), (store.players[0].avatarID, store.players[1].avatarID))),
        ["a name of 100,000 characters"] = (
            store => store.players[3].name = new string('x', 100_000),
            store => Assert.Equal(new string('x', PlayerPersistable.MAX_NAME_LENGTH), store.players[3].name)),
        ["no flags"] = (
            store => store.players[0].properties = null!,
            store =>
            {
                Assert.False(store.players[0].GetBoolProperty("SoundOff"));
                // Setting a flag shows that the replacement map accepts entries, which a lookup
                // answering false would not prove.
                store.players[0].SetBoolProperty("SoundOff", true);
            }
        ),
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void BadValueIsReadInItsSoundFormAndNoted(string badValue)
    {
        GameData store = SaveDataSamples.SeveralPlayers();
        Cases[badValue].Damage(store);

        // The writer has to pass the bad value through as it is; if it cleaned the value, the
        // reader would have nothing to note and the last assertion would fail.
        SaveFileReading reading = SaveFileReader.Read(SaveDataSamples.Write(store), SaveDataContext.NumberOfCategories);

        Cases[badValue].Check(reading.Store);
        Assert.NotEmpty(reading.Repairs);
    }

    [Theory]
    [MemberData(nameof(BadValues))]
    public void StoreWithABadValueStaysUsable(string badValue)
    {
        GameData store = SaveDataSamples.SeveralPlayers();
        Cases[badValue].Damage(store);
        File.WriteAllBytes(_context.SavePath, SaveDataSamples.Write(store));
        // World 4, level 3 is a place where the sample holds a record, for Cleo, the player with
        // the latest selection time.
        _context.CurrentCategory = 4;
        _context.CurrentLevelNumber = 3;

        // These four calls have no assertions of their own: a null list or map left by the reader
        // would surface here as an exception.
        GameData.SetLastSelectedPlayer();
        GameData.CurrentLevelPersistable();
        GameData.StoreLevelFinish(7);
        GameData.CreatePlayer("Dan", 2);

        Assert.Contains("bad values read in a sound form", Assert.Single(_context.Log));
        // The file on disk now comes from the repaired store, so reading it again must need no
        // repairs.
        Assert.Empty(SaveFileReader.Read(File.ReadAllBytes(_context.SavePath), SaveDataContext.NumberOfCategories).Repairs);
    }

    [Fact]
    public void TallyAtTheLargestCountStaysThereAndReadsBack()
    {
        GameData.CreatePlayer("Ann", 1);
        // Starting one below the limit, the first addition reaches int.MaxValue and the second
        // must leave it there. Wrapping round would give int.MinValue, a count that the reader
        // drops.
        GameData.CurrentPlayer().balancedCharacters[7] = int.MaxValue - 1;

        GameData.CurrentPlayer().AddBalancedCharacter(7);
        GameData.CurrentPlayer().AddBalancedCharacter(7);
        GameData.Save();

        Assert.Equal(int.MaxValue, GameData.CurrentPlayer().NumBalancedCharacters(7));
        SaveFileReading reading = SaveFileReader.Read(File.ReadAllBytes(_context.SavePath), SaveDataContext.NumberOfCategories);
        Assert.Equal(int.MaxValue, reading.Store.players[0].NumBalancedCharacters(7));
        Assert.Empty(reading.Repairs);
    }

    [Fact]
    public void LevelRecordIsFoundByItsNumberEvenWithGapsInTheNumbers()
    {
        GameData.CreatePlayer("Ann", 0);
        GameData.CurrentPlayer().categories[0].levels[5] = new LevelPersistable { bestStars = 4 };

        // Only number 5 exists, so a lookup by position would find the record at 0 and nothing at
        // 5. By number it is the other way round.
        _context.CurrentLevelNumber = 5;
        Assert.Equal(4, GameData.CurrentLevelPersistable()!.bestStars);
        _context.CurrentLevelNumber = 0;
        Assert.Null(GameData.CurrentLevelPersistable());
    }

    [Fact]
    public void MapKeepsThePairsThatCanBeRebuilt()
    {
        // Ids are assigned by hand: 1 is the store, 3 the map, 4 the comparer, 5 the pair array
        // and 6 to 8 the players. The reserved count matches the highest of them.
        HandWrittenSave save = new(reservedIds: 8);
        save.GameData(1, playersId: 3);
        save.Map(3, SaveDataType.PlayersMap, comparerId: 4, hashSize: 7, pairsId: 5);
        save.Comparer(4, SaveDataType.Int32);
        save.PairArray(5, SaveDataType.PlayersMap, 5);
        save.PlayerPair(0, 6);
        save.Writer.WriteNulls(1);
        save.PlayerPair(0, 7);
        save.PlayerPair(1, null);
        save.PlayerPair(2, 8);
        save.OlderPlayer(6, 0, "A");
        save.OlderPlayer(7, 0, "B");
        save.OlderPlayer(8, 2, "C");

        SaveFileReading reading = SaveFileReader.Read(save.Finish(), SaveDataContext.NumberOfCategories);

        // The first pair for a key wins, so A stays and B, also under key 0, is dropped. With the
        // empty slot and the pair for key 1 that has no player, three slots are unusable, hence
        // three notes.
        Assert.Equal(["A", "C"], reading.Store.players.Values.Select(player => player.name));
        Assert.Equal(3, reading.Repairs.Count(note => note.StartsWith("players:", StringComparison.Ordinal)));
    }

    [Fact]
    public void MapWithATableButNoPairsIsReadEmpty()
    {
        HandWrittenSave save = new(reservedIds: 4);
        save.GameData(1, playersId: 3);
        // A map that never held an entry has hash size 0 and rightly no pairs. Here the size is 3,
        // so the missing pairs count as a defect and are noted.
        save.Map(3, SaveDataType.PlayersMap, comparerId: 4, hashSize: 3, pairsId: null);
        save.Comparer(4, SaveDataType.Int32);

        SaveFileReading reading = SaveFileReader.Read(save.Finish());

        Assert.Empty(reading.Store.players);
        Assert.Contains("players: pairs missing; read as empty", reading.Repairs);
    }

    [Fact]
    public void PlayerOfAnOlderGameGetsEmptyTallyFlagsAndWorlds()
    {
        HandWrittenSave save = new(reservedIds: 6);
        save.GameData(1, playersId: 3);
        save.Map(3, SaveDataType.PlayersMap, comparerId: 4, hashSize: 3, pairsId: 5);
        save.Comparer(4, SaveDataType.Int32);
        save.PairArray(5, SaveDataType.PlayersMap, 1);
        save.PlayerPair(0, 6);
        save.OlderPlayer(6, 0, "Old");

        PlayerPersistable player = SaveFileReader.Read(save.Finish(), SaveDataContext.NumberOfCategories).Store.players[0];

        Assert.Equal(("Old", 4, 0), (player.name, player.avatarID, player.lastSelectedCategory));
        // The date is not passed in by this test, so it has to match what OlderPlayer writes into
        // the record.
        Assert.Equal(new DateTime(2023, 3, 4, 5, 6, 7, DateTimeKind.Local), player.selectedTime);
        Assert.Empty(player.balancedCharacters);
        Assert.Empty(player.AllProperties());
        Assert.Equal(SaveDataContext.NumberOfCategories, player.categories.Count);
    }

    [Fact]
    public void ValueOfTheWrongKindMakesTheFileUnreadable()
    {
        HandWrittenSave save = new(reservedIds: 4);
        save.GameData(1, playersId: 3);
        // The store refers to object 3 as its players, but the record there carries the class name
        // of a tally map. Such a mismatch is not repaired into an empty map; the whole read fails.
        save.Writer.WriteClassHeader(3, SaveDataType.TallyMap.StreamName, null, []);

        SaveFileException failure = Assert.Throws<SaveFileException>(() => SaveFileReader.Read(save.Finish()));

        Assert.Contains("players is System.Collections.Generic.Dictionary`2[[System.Int32", failure.Message);
    }

    /// <summary>
    /// Looks at player 0 only, and the indexers throw if the level was dropped instead of repaired.
    /// </summary>
    private static LevelPersistable Level(GameData store, int category, int level) => store.players[0].categories[category].levels[level];
}
