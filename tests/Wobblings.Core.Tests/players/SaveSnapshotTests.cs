/*
 * Checks that SaveSnapshot copies a store faithfully, reuses what has not changed and keeps
 * earlier copies apart from the live store. The theory takes several copies from one SaveSnapshot,
 * changing the store in between, and compares them through the bytes SaveDataSamples writes, so a
 * difference counts when it reaches the file. The last test looks at object identity instead, to
 * see which players were reused and which were copied again.
 */
using Wobblings.Core.Players;

namespace Wobblings.Core.Tests.Players;

[Collection(SaveDataCollection.Name)]
public sealed class SaveSnapshotTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// context, set up before the test body and released by Dispose after it.
    /// </summary>
    private readonly SaveDataContext _context = new();

    public void Dispose() => _context.Dispose();

    private static PlayerPersistable Ann(GameData store) => store.players[0];

    private static PlayerPersistable Bjorn(GameData store) => store.players[1];

    private static PlayerPersistable Cleo(GameData store) => store.players[3];

    /// <summary>Changes to players other than the one who plays, the kinds a reused copy could miss.</summary>
    public static TheoryData<string, Action<GameData>> Changes() => new()
    {
        { "stars of a level", store => Ann(store).categories[0].levels[1].bestStars = 9 },
        { "a level's flag", store => Ann(store).categories[0].levels[0].properties["seen"] = "yes" },
        { "a world's note replaced", store => Cleo(store).categories[3].properties["note"] = "changed" },
        { "a tally", store => Ann(store).AddBalancedCharacter(4) },
        { "a new level record", store => Bjorn(store).categories[2].levels[7] = new LevelPersistable { bestStars = 1 } },
        { "a name that is now another player's string", store => Bjorn(store).name = Ann(store).name },
        { "the time selected, as another kind", store => Ann(store).selectedTime = DateTime.SpecifyKind(Ann(store).selectedTime, DateTimeKind.Utc) },
        {
            "a map grown and emptied again", store =>
            {
                // Twenty numbers go in and come out again, so the count ends where it began if 100
                // to 119 were not there before. Removing from a Dictionary does not shrink it, so
                // the larger capacity stays, which a comparison of entries alone would miss.
                for (int n = 100; n < 120; n++)
                {
                    Bjorn(store).AddBalancedCharacter(n);
                }
                for (int n = 100; n < 120; n++)
                {
                    Bjorn(store).balancedCharacters.Remove(n);
                }
            }
        },
        { "two players sharing one map", store => Bjorn(store).balancedCharacters = Ann(store).balancedCharacters },
        { "a world shared by two players", store => Bjorn(store).categories[1] = Cleo(store).categories[1] },
        { "a shared level record split in two", store => Cleo(store).categories[4].levels[3] = new LevelPersistable { lastStars = 6, bestStars = 8, previousBestStars = 8 } },
        { "a player removed and another under the same number", store => store.players[1] = new PlayerPersistable(1, "Dora", 4) },
        { "a map read from a file in place of a new one", store => Ann(store).categories[2].properties = new OldSaveDataDictionary<string, string>() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_copy_writes_the_file_the_store_writes_after_a_change_and_an_earlier_copy_stays_as_it_was(string change, Action<GameData> apply)
    {
        GameData store = SaveDataSamples.SeveralPlayers();
        var snapshots = new SaveSnapshot();
        GameData earlier = snapshots.Take(store);
        byte[] before = SaveDataSamples.Write(store);
        Assert.Equal(before, SaveDataSamples.Write(earlier));
        // The player who plays changes at every finish; the change under test is elsewhere.
        Cleo(store).categories[0].levels[2] = new LevelPersistable { lastStars = 5, bestStars = 5 };
        // The result is dropped, but the call matters: the last copy now holds Cleo's finish, so
        // the next Take has only the change under test to find.
        _ = snapshots.Take(store);

        apply(store);
        GameData later = snapshots.Take(store);
        // Nothing changes between these two calls, so this one tests reuse of a copy made right
        // after the change.
        GameData unchangedSince = snapshots.Take(store);

        // Written again only now, after the store has changed twice: an object shared between the
        // earlier copy and the live store would show its new values here.
        Assert.True(before.AsSpan().SequenceEqual(SaveDataSamples.Write(earlier)), $"{change}: the earlier copy changed");
        byte[] expected = SaveDataSamples.Write(store);
        Assert.False(expected.AsSpan().SequenceEqual(before), $"{change}: the change shows in no file");
        Assert.True(expected.AsSpan().SequenceEqual(SaveDataSamples.Write(later)), $"{change}: the copy after it");
        Assert.True(expected.AsSpan().SequenceEqual(SaveDataSamples.Write(unchangedSince)), $"{change}: the copy after that");
    }

    [Fact]
    public void A_player_unchanged_since_the_last_copy_keeps_that_copy_and_the_one_who_played_is_copied_afresh()
    {
        GameData store = SaveDataSamples.SeveralPlayers();
        var snapshots = new SaveSnapshot();
        GameData first = snapshots.Take(store);

        Ann(store).categories[0].levels[0].lastStars = 2;
        GameData second = snapshots.Take(store);

        Assert.NotSame(first.players[0], second.players[0]);
        // Bjorn was not touched, so both copies hold the very same object; this sharing relies on
        // copies not being written to.
        Assert.Same(first.players[1], second.players[1]);
        Assert.NotSame(Ann(store), second.players[0]);
        Assert.Equal(2, second.players[0].categories[0].levels[0].lastStars);
        Assert.Equal(9, first.players[0].categories[0].levels[0].lastStars);
    }
}
