/*
 * Checks the save format from both sides: bytes from SaveFileWriter are read back by
 * SaveFileReader, decoded by the framework's NRBF decoder and exchanged with the runtime's binary
 * serializer. StoreText and NrbfGraphAssert compare the results, and ReferenceGraph converts
 * between the game's store and the classes behind the SaveReference alias, which the runtime
 * serializer works on. Maps occur under two class names, the game's own and the framework's
 * Dictionary, so several tests load a store and then add a player to get both kinds into one file.
 * A committed fixture pins the runtime serializer's output for the sample store.
 */
extern alias SaveReference;

using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using Wobblings.Core.Players;
using Game = Wobblings.Core.Players;

namespace Wobblings.Core.Tests.Players;

[Collection(SaveDataCollection.Name)]
public sealed class SaveFileFormatTests : IDisposable
{
    /// <summary>
    /// Relative to the folder of the test binaries; the source copy is reached through SourceFolder
    /// instead.
    /// </summary>
    private const string ReferenceFixture = "players/fixtures/reference-save.dat";
    private const string RegenerateVariable = "WOBBLINGS_REGENERATE_FIXTURES";

    private readonly SaveDataContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void StoreSurvivesWritingAndReadingWithSharingAndCapacities()
    {
        Game.GameData store = SaveDataSamples.SeveralPlayers();

        SaveFileReading reading = SaveFileReader.Read(SaveDataSamples.Write(store));

        Assert.Empty(reading.Repairs);
        Assert.Equal(StoreText.Describe(store), StoreText.Describe(reading.Store));
        PlayerPersistable cleo = reading.Store.players[3];
        // Cleo's record sits in two places, and both must lead to one object again. Two equal
        // copies would pass the text comparison's values but drift apart once one of them is
        // changed.
        Assert.Same(cleo.categories[1].levels[0], cleo.categories[4].levels[3]);
        // Five worlds lie in a backing array of eight slots, and the reader restores that capacity
        // instead of trimming it to five.
        Assert.Equal(8, cleo.categories.Capacity);
        // DateTime equality ignores the kind, so a date read back as unspecified or UTC with the
        // same ticks would still compare equal; the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, reading.Store.players[0].selectedTime.Kind);
        Assert.All(MapsOf(reading.Store), map => Assert.True(IsGameMap(map)));
    }

    [Fact]
    public void MapsReadFromAFileAndMapsCreatedSinceAreWrittenUnderTheirOwnNamesAndReadBackAlike()
    {
        // A round trip is the way to get maps of the game's own class, since the reader creates
        // those, while the newcomer's constructor creates plain dictionaries.
        Game.GameData loaded = SaveFileReader.Read(SaveDataSamples.Write(SaveDataSamples.SeveralPlayers())).Store;
        PlayerPersistable newcomer = new(4, "Dan", 7);
        newcomer.categories[0].levels[0] = new LevelPersistable { lastStars = 3, bestStars = 3 };
        loaded.players.Add(4, newcomer);
        // Adding a level to a loaded map leaves the map's class alone; only its content differs
        // from the file.
        loaded.players[0].categories[1].levels[2] = new LevelPersistable { lastStars = 5, bestStars = 5 };

        byte[] bytes = SaveDataSamples.Write(loaded);
        SaveFileReading reread = SaveFileReader.Read(bytes);

        Assert.Equal(StoreText.Describe(loaded), StoreText.Describe(reread.Store));
        List<string> mapNames = DecodedTypeNames(bytes).Where(name => name.Contains("Dictionary`2[", StringComparison.Ordinal)).ToList();
        // The players map was loaded and keeps the game's class name. The level map in the next
        // assertion belongs to the newcomer and goes out under the framework's name. Type
        // arguments carry full assembly names, so a change in either the name or the version text
        // breaks this.
        Assert.Contains(mapNames, name => name.StartsWith("OldSaveDataDictionary`2[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089],[PlayerPersistable, Wobblings, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null]]", StringComparison.Ordinal));
        Assert.Contains(mapNames, name => name.StartsWith("System.Collections.Generic.Dictionary`2[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089],[LevelPersistable, Wobblings", StringComparison.Ordinal));
        // Whichever name a map was stored under, reading turns it into the game's class.
        Assert.All(MapsOf(reread.Store), map => Assert.True(IsGameMap(map)));
    }

    [Fact]
    public void WrittenBytesDecodeWithTheFrameworkReaderAsTheFormatPrescribes()
    {
        Game.GameData store = SaveDataSamples.SeveralPlayers();

        // The decoder returns records by name without creating the objects they describe, so this
        // looks at the stream independently of SaveFileReader.
        ClassRecord root = NrbfDecoder.DecodeClassRecord(new MemoryStream(SaveDataSamples.Write(store)));

        Assert.Equal("GameData", root.TypeName.FullName);
        Assert.Equal(SaveDataType.GAME_LIBRARY, root.TypeName.AssemblyName!.FullName);
        // Member order is compared as well as the names, here and in the lists below.
        Assert.Equal(["currentPlayerId", "players"], root.MemberNames);
        Assert.Equal(3, root.GetInt32("currentPlayerId"));
        ClassRecord players = root.GetClassRecord("players")!;
        Assert.Equal(SaveDataType.PlayersMap.StreamName, players.TypeName.FullName);
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], players.MemberNames);
        Assert.Equal("System.Collections.Generic.GenericEqualityComparer`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]",
            players.GetClassRecord("Comparer")!.TypeName.FullName);
        Assert.Empty(players.GetClassRecord("Comparer")!.MemberNames);
        // The array holds class records, not primitive values, so it is decoded as an array of
        // general records and each slot is cast when used.
        SerializationRecord?[] pairs = ((SZArrayRecord<SerializationRecord>)players.GetArrayRecord("KeyValuePairs")!).GetArray();
        ClassRecord ann = ((ClassRecord)pairs[0]!).GetClassRecord("value")!;
        Assert.Equal(["key", "value"], ((ClassRecord)pairs[0]!).MemberNames);
        Assert.Equal(["playerId", "name", "avatarID", "lastSelectedCategory", "categories", "selectedTime", "balancedCharacters", "properties"],
            ann.MemberNames);
        Assert.Equal("Ann", ann.GetString("name"));
        Assert.Equal(SaveDataSamples.AnnSelected, ann.GetDateTime("selectedTime"));
        Assert.Equal(DateTimeKind.Local, ann.GetDateTime("selectedTime").Kind);
        ClassRecord categories = ann.GetClassRecord("categories")!;
        Assert.Equal(["_items", "_size", "_version"], categories.MemberNames);
        Assert.Equal(5, categories.GetInt32("_size"));
        SerializationRecord?[] items = ((SZArrayRecord<SerializationRecord>)categories.GetArrayRecord("_items")!).GetArray();
        // The stream stores the whole backing array: slots 0 to 4 are worlds and 5 to 7 are null,
        // with _size telling them apart.
        Assert.Equal(8, items.Length);
        Assert.All(items[5..], Assert.Null);
        ClassRecord level = ((ClassRecord)items[0]!).GetClassRecord("levels")!;
        Assert.Equal(["lastStars", "bestStars", "previousBestStars", "badgeShown", "properties"],
            ((ClassRecord)((SZArrayRecord<SerializationRecord>)level.GetArrayRecord("KeyValuePairs")!).GetArray()[0]!).GetClassRecord("value")!.MemberNames);
        // Pair 1 is Björn, whose tally never held an entry. Such a map has hash size 0 and leaves
        // out the KeyValuePairs member altogether.
        ClassRecord emptyTally = ((ClassRecord)((ClassRecord)pairs[1]!).GetClassRecord("value")!).GetClassRecord("balancedCharacters")!;
        Assert.Equal(["Version", "Comparer", "HashSize"], emptyTally.MemberNames);
        Assert.Equal(0, emptyTally.GetInt32("HashSize"));
    }

    [Fact]
    public void WriterRecordsTheSameGraphAsTheRuntimeSerializer()
    {
        Game.GameData store = SaveDataSamples.SeveralPlayers();
        Game.GameData loaded = SaveFileReader.Read(SaveDataSamples.Write(store)).Store;
        loaded.players.Add(4, new PlayerPersistable(4, "Dan", 7));

        // The comparison goes through NrbfGraphAssert, not byte equality. The first pair covers a
        // store built in memory, the second one that mixes loaded maps with a newcomer's fresh
        // ones.
        NrbfGraphAssert.Equivalent(ReferenceSerializer.Serialize(ReferenceGraph.FromStore(store)), SaveDataSamples.Write(store));
        NrbfGraphAssert.Equivalent(ReferenceSerializer.Serialize(ReferenceGraph.FromStore(loaded)), SaveDataSamples.Write(loaded));
    }

    [Fact]
    public void FileWrittenByTheGameLoadsInTheRuntimeSerializer()
    {
        Game.GameData loaded = SaveFileReader.Read(SaveDataSamples.Write(SaveDataSamples.SeveralPlayers())).Store;
        loaded.players.Add(4, new PlayerPersistable(4, "Dan", 7));

        // This is the opposite direction: the runtime serializer has to build its own classes from
        // the game's bytes, so a wrong class or member name would show up here.
        SaveReference::GameData classic = ReferenceSerializer.Deserialize<SaveReference::GameData>(SaveDataSamples.Write(loaded));

        Assert.Equal(StoreText.Describe(loaded, withMapClasses: true), StoreText.Describe(ReferenceGraph.ToStore(classic), withMapClasses: true));
        // IsType demands the exact class. The loaded players map must arrive as the game's class
        // and the newcomer's flags as a plain Dictionary, although both travel in one file.
        Assert.IsType<SaveReference::OldSaveDataDictionary<int, SaveReference::PlayerPersistable>>(classic.players);
        Assert.IsType<Dictionary<string, string>>(classic.players[4].Properties);
        SaveReference::PlayerPersistable cleo = classic.players[3];
        Assert.Same(cleo.categories[1].levels[0], cleo.categories[4].levels[3]);
    }

    [Fact]
    public void ReferenceFileOfTheRuntimeSerializerLoads()
    {
        SaveFileReading reading = SaveFileReader.Read(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, ReferenceFixture)));

        Assert.Empty(reading.Repairs);
        Assert.Equal(StoreText.Describe(SaveDataSamples.SeveralPlayers()), StoreText.Describe(reading.Store));
        // The star and the umlaut take more than one byte each in UTF-8, so this fails if string
        // lengths are taken for character counts.
        Assert.Equal("Björn ★", reading.Store.players[1].name);
    }

    /// <summary>
    /// The committed reference file is what the runtime's serializer writes for the sample store. Set
    /// WOBBLINGS_REGENERATE_FIXTURES=1 to write it anew after the sample changes.
    /// </summary>
    [Fact]
    public void ReferenceFileIsWhatTheRuntimeSerializerWrites()
    {
        byte[] written = ReferenceSerializer.Serialize(ReferenceGraph.FromStore(SaveDataSamples.SeveralPlayers()));
        string committed = Path.Combine(SourceFolder(), "fixtures", "reference-save.dat");
        // Regenerating writes the source copy, while the comparison below reads the copy beside
        // the test binaries. After a change to the sample, the test therefore passes only once
        // that second copy is refreshed too.
        if (Environment.GetEnvironmentVariable(RegenerateVariable) == "1")
        {
            File.WriteAllBytes(committed, written);
        }

        Assert.Equal(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, ReferenceFixture)), written);
    }

    /// <summary>
    /// Called without an argument, so the compiler fills in the path of this source file as it was
    /// at build time.
    /// </summary>
    private static string SourceFolder([CallerFilePath] string thisFile = "") => Path.GetDirectoryName(thisFile)!;

    private static List<string> DecodedTypeNames(byte[] bytes)
    {
        // The out parameter gives the records of the stream by id, which spares the caller a walk
        // from the root through nested members.
        NrbfDecoder.Decode(new MemoryStream(bytes), out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records);
        return records.Values.Where(record => record is ClassRecord).Select(record => record.TypeName.FullName).ToList();
    }

    /// <summary>
    /// Walks from the players map down to the flags of single levels. Items are typed as object
    /// because key and value types differ; a level record shared by two worlds is visited twice.
    /// </summary>
    private static IEnumerable<object> MapsOf(Game.GameData store)
    {
        yield return store.players;
        foreach (PlayerPersistable player in store.players.Values)
        {
            yield return player.balancedCharacters;
            yield return player.properties;
            foreach (Game.CategoryPersistable category in player.categories)
            {
                yield return category.levels;
                yield return category.properties;
                foreach (Game.LevelPersistable level in category.levels.Values)
                {
                    yield return level.properties;
                }
            }
        }
    }

    /// <summary>
    /// Comparing the open generic type lets one test cover int and string keys alike. A plain
    /// Dictionary gives false.
    /// </summary>
    private static bool IsGameMap(object map) =>
        map.GetType().IsGenericType && map.GetType().GetGenericTypeDefinition() == typeof(OldSaveDataDictionary<,>);
}
