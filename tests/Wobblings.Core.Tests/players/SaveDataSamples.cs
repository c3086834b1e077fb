using Wobblings.Core.Players;

namespace Wobblings.Core.Tests.Players;

/// <summary>Stores that exercise every part of the file: several players, empty and full maps, spare capacity, sharing.</summary>
public static class SaveDataSamples
{
    public static readonly DateTime AnnSelected = new(2024, 5, 6, 7, 8, 9, DateTimeKind.Local);
    public static readonly DateTime CleoSelected = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Local).AddTicks(1234567);

    /// <summary>Needs a catalogue of <see cref="SaveDataContext.NumberOfCategories"/> worlds.</summary>
    public static GameData SeveralPlayers()
    {
        PlayerPersistable ann = new(0, "Ann", 3) { selectedTime = AnnSelected, lastSelectedCategory = 2 };
        ann.categories[0].levels[0] = new LevelPersistable { lastStars = 9, bestStars = 9, previousBestStars = 7, badgeShown = true };
        ann.categories[0].levels[1] = new LevelPersistable { lastStars = 4, bestStars = 5, previousBestStars = 5 };
        ann.categories[2].levels[0] = new LevelPersistable { lastStars = 3, bestStars = 3 };
        ann.AddBalancedCharacter(4);
        ann.AddBalancedCharacter(4);
        ann.AddBalancedCharacter(17);
        ann.SetBoolProperty("SoundOff", true);
        ann.SetBoolProperty("InfoMsgShown_3", true);

        // Never selected: the zero date; no levels; a tally that never held an entry.
        PlayerPersistable bjorn = new(1, "Björn ★", 56);

        // A table with room but no pairs, and one level record in two places.
        PlayerPersistable cleo = new(3, "Cleo", 0) { selectedTime = CleoSelected, balancedCharacters = new Dictionary<int, int>(3) };
        LevelPersistable shared = new() { lastStars = 6, bestStars = 8, previousBestStars = 8 };
        cleo.categories[1].levels[0] = shared;
        cleo.categories[4].levels[3] = shared;
        cleo.categories[3].properties["note"] = "kept";

        GameData store = new() { currentPlayerId = 3 };
        store.players.Add(0, ann);
        store.players.Add(1, bjorn);
        store.players.Add(3, cleo);
        return store;
    }

    public static byte[] Write(GameData store)
    {
        using MemoryStream stream = new();
        SaveFileWriter.Write(store, stream);
        return stream.ToArray();
    }
}
