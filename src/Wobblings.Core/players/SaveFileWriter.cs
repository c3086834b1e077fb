using Wobblings.Core.Players.Nrbf;

namespace Wobblings.Core.Players;

/// <summary>
/// Writes the store as one NRBF object graph in the layout of the runtime's own binary serializer: the root
/// first, then every referenced object in the order it was first referenced; strings inline where first met;
/// map pairs inline in their arrays; one record per shared object, referenced wherever it appears again.
/// The game's classes go in the game's library, the framework's maps, lists, pairs and comparers in the core library.
/// A store of hundreds of players holds a hundred thousand objects, so the records waiting to be written are plain
/// entries and every name and member list is made once, not once an object.
/// </summary>
public sealed class SaveFileWriter
{
    private const int RootId = 1;

    private static readonly object EmptyCategoryArray = new();

    private static readonly string CategoryListName = SaveDataType.CategoryList.StreamName;
    private static readonly string CategoryArrayName = SaveDataType.CategoryArray.StreamName;
    private static readonly string PlayersMapName = SaveDataType.PlayersMap.StreamName;
    private static readonly string TallyMapName = SaveDataType.TallyMap.StreamName;
    private static readonly string PropertiesMapName = SaveDataType.PropertiesMap.StreamName;
    private static readonly string LevelsMapName = SaveDataType.LevelsMap.StreamName;

    // The ids of a large store fill a table of megabytes; one kept from the last write spares the collector a new one each time.
    private static Dictionary<object, int>? s_spareIds;

    private readonly NrbfWriter _nrbf;
    private readonly Dictionary<object, int> _ids;
    private readonly Dictionary<string, int> _comparerIds = new(StringComparer.Ordinal);
    private readonly Queue<Pending> _pending = new();
    private int _lastId;
    private int? _gameLibraryId;
    private NrbfMember[]? _playerMembers;
    private NrbfMember[]? _categoryMembers;
    private NrbfMember[]? _levelMembers;
    private NrbfMember[]? _categoryListMembers;
    private NrbfMember[]? _playerPairMembers;
    private NrbfMember[]? _levelPairMembers;

    private static readonly NrbfMember[] TallyPairMembers = [new("key", NrbfTypeInfo.Int32), new("value", NrbfTypeInfo.Int32)];
    private static readonly NrbfMember[] PropertyPairMembers = [new("key", NrbfTypeInfo.String), new("value", NrbfTypeInfo.String)];

    private SaveFileWriter(Stream stream, Dictionary<object, int> ids)
    {
        _nrbf = new NrbfWriter(stream);
        _ids = ids;
    }

    /// <summary>What a record waiting to be written is: the object, or for a map's pairs and a list's array, their owner.</summary>
    private enum Part
    {
        Player,
        CategoryList,
        CategoryArray,
        Category,
        Level,
        PlayersMap,
        TallyMap,
        PropertiesMap,
        LevelsMap,
        PlayersPairs,
        TallyPairs,
        PropertiesPairs,
        LevelsPairs,
        Comparer,
    }

    private readonly record struct Pending(Part Part, int Id, object Value);

    public static void Write(GameData store, Stream stream)
    {
        Dictionary<object, int> ids = Interlocked.Exchange(ref s_spareIds, null) ?? new(ReferenceEqualityComparer.Instance);
        try
        {
            new SaveFileWriter(stream, ids).WriteGraph(store);
        }
        finally
        {
            // Cleared, so the table holds on to no store.
            ids.Clear();
            s_spareIds = ids;
        }
    }

    private void WriteGraph(GameData store)
    {
        _nrbf.WriteHeader(RootId);
        _lastId = RootId;
        _ids[store] = RootId;
        WriteGameData(RootId, store);
        while (_pending.TryDequeue(out Pending next))
        {
            WritePending(next);
        }
        _nrbf.WriteMessageEnd();
    }

    private void WritePending(Pending pending)
    {
        int id = pending.Id;
        switch (pending.Part)
        {
            case Part.Player:
                WritePlayer(id, (PlayerPersistable)pending.Value);
                break;
            case Part.CategoryList:
                WriteCategoryList(id, (List<CategoryPersistable>)pending.Value);
                break;
            case Part.CategoryArray:
                WriteCategoryArray(id, (List<CategoryPersistable>)pending.Value);
                break;
            case Part.Category:
                WriteCategory(id, (CategoryPersistable)pending.Value);
                break;
            case Part.Level:
                WriteLevel(id, (LevelPersistable)pending.Value);
                break;
            case Part.PlayersMap:
                WriteMap(id, (Dictionary<int, PlayerPersistable>)pending.Value, SaveMapLayout.Players, Part.PlayersPairs);
                break;
            case Part.TallyMap:
                WriteMap(id, (Dictionary<int, int>)pending.Value, SaveMapLayout.Tally, Part.TallyPairs);
                break;
            case Part.PropertiesMap:
                WriteMap(id, (Dictionary<string, string>)pending.Value, SaveMapLayout.Properties, Part.PropertiesPairs);
                break;
            case Part.LevelsMap:
                WriteMap(id, (Dictionary<int, LevelPersistable>)pending.Value, SaveMapLayout.Levels, Part.LevelsPairs);
                break;
            case Part.PlayersPairs:
                WritePlayerPairs(id, (Dictionary<int, PlayerPersistable>)pending.Value);
                break;
            case Part.TallyPairs:
                WriteTallyPairs(id, (Dictionary<int, int>)pending.Value);
                break;
            case Part.PropertiesPairs:
                WritePropertyPairs(id, (Dictionary<string, string>)pending.Value);
                break;
            case Part.LevelsPairs:
                WriteLevelPairs(id, (Dictionary<int, LevelPersistable>)pending.Value);
                break;
            case Part.Comparer:
                _nrbf.WriteClassHeader(id, (string)pending.Value, null, []);
                break;
        }
    }

    private void WriteGameData(int id, GameData store)
    {
        WriteClassHeader(id, SaveDataType.GameData,
        [
            new("currentPlayerId", NrbfTypeInfo.Int32),
            new("players", Declared(SaveDataType.PlayersMap, PlayersMapName)),
        ]);
        _nrbf.WriteInt32(store.currentPlayerId);
        Reference(store.players, Part.PlayersMap);
    }

    private void WritePlayer(int id, PlayerPersistable player)
    {
        WriteClassHeader(id, SaveDataType.PlayerPersistable, _playerMembers ??=
        [
            new("playerId", NrbfTypeInfo.Int32),
            new("name", NrbfTypeInfo.String),
            new("avatarID", NrbfTypeInfo.Int32),
            new("lastSelectedCategory", NrbfTypeInfo.Int32),
            new("categories", Declared(SaveDataType.CategoryList, CategoryListName)),
            new("selectedTime", NrbfTypeInfo.DateTime),
            new("balancedCharacters", Declared(SaveDataType.TallyMap, TallyMapName)),
            new("properties", Declared(SaveDataType.PropertiesMap, PropertiesMapName)),
        ]);
        _nrbf.WriteInt32(player.playerId);
        WriteString(player.name);
        _nrbf.WriteInt32(player.avatarID);
        _nrbf.WriteInt32(player.lastSelectedCategory);
        Reference(player.categories, Part.CategoryList);
        _nrbf.WriteDateTime(player.selectedTime);
        Reference(player.balancedCharacters, Part.TallyMap);
        Reference(player.properties, Part.PropertiesMap);
    }

    private void WriteCategory(int id, CategoryPersistable category)
    {
        WriteClassHeader(id, SaveDataType.CategoryPersistable, _categoryMembers ??=
        [
            new("levels", Declared(SaveDataType.LevelsMap, LevelsMapName)),
            new("properties", Declared(SaveDataType.PropertiesMap, PropertiesMapName)),
        ]);
        Reference(category.levels, Part.LevelsMap);
        Reference(category.properties, Part.PropertiesMap);
    }

    private void WriteLevel(int id, LevelPersistable level)
    {
        WriteClassHeader(id, SaveDataType.LevelPersistable, _levelMembers ??=
        [
            new("lastStars", NrbfTypeInfo.Int32),
            new("bestStars", NrbfTypeInfo.Int32),
            new("previousBestStars", NrbfTypeInfo.Int32),
            new("badgeShown", NrbfTypeInfo.Boolean),
            new("properties", Declared(SaveDataType.PropertiesMap, PropertiesMapName)),
        ]);
        _nrbf.WriteInt32(level.lastStars);
        _nrbf.WriteInt32(level.bestStars);
        _nrbf.WriteInt32(level.previousBestStars);
        _nrbf.WriteBoolean(level.badgeShown);
        Reference(level.properties, Part.PropertiesMap);
    }

    /// <summary>
    /// The framework's serialized form of a map. Its change counter is not kept by the game, so the entry count
    /// stands in for it; nothing reads it back.
    /// </summary>
    private void WriteMap<TKey, TValue>(int id, Dictionary<TKey, TValue> map, SaveMapLayout layout, Part pairs)
        where TKey : notnull
    {
        bool gameMap = map is OldSaveDataDictionary<TKey, TValue>;
        int hashSize = map.EnsureCapacity(0);
        int? library = gameMap ? GameLibrary() : null;
        _nrbf.WriteClassHeader(id, gameMap ? layout.GameName : layout.Name, library,
            hashSize != 0 ? layout.MembersWithPairs : layout.MembersWithoutPairs);
        _nrbf.WriteInt32(map.Count);
        ReferenceComparer(layout.ComparerName);
        _nrbf.WriteInt32(hashSize);
        if (hashSize != 0)
        {
            // The pair array is the map's own: nothing else refers to it.
            int arrayId = NextId();
            _pending.Enqueue(new Pending(pairs, arrayId, map));
            _nrbf.WriteMemberReference(arrayId);
        }
    }

    private void WritePlayerPairs(int id, Dictionary<int, PlayerPersistable> map)
    {
        WritePairsHeader(id, map.Count, SaveMapLayout.Players);
        NrbfMember[] members = _playerPairMembers ??=
            [new("key", NrbfTypeInfo.Int32), new("value", Declared(SaveDataType.PlayerPersistable, SaveDataType.PlayerPersistable.StreamName))];
        foreach ((int key, PlayerPersistable value) in map)
        {
            WritePairHeader(SaveMapLayout.Players, members);
            _nrbf.WriteInt32(key);
            Reference(value, Part.Player);
        }
    }

    private void WriteTallyPairs(int id, Dictionary<int, int> map)
    {
        WritePairsHeader(id, map.Count, SaveMapLayout.Tally);
        foreach ((int key, int value) in map)
        {
            WritePairHeader(SaveMapLayout.Tally, TallyPairMembers);
            _nrbf.WriteInt32(key);
            _nrbf.WriteInt32(value);
        }
    }

    private void WritePropertyPairs(int id, Dictionary<string, string> map)
    {
        WritePairsHeader(id, map.Count, SaveMapLayout.Properties);
        foreach ((string key, string value) in map)
        {
            WritePairHeader(SaveMapLayout.Properties, PropertyPairMembers);
            WriteString(key);
            WriteString(value);
        }
    }

    private void WriteLevelPairs(int id, Dictionary<int, LevelPersistable> map)
    {
        WritePairsHeader(id, map.Count, SaveMapLayout.Levels);
        NrbfMember[] members = _levelPairMembers ??=
            [new("key", NrbfTypeInfo.Int32), new("value", Declared(SaveDataType.LevelPersistable, SaveDataType.LevelPersistable.StreamName))];
        foreach ((int key, LevelPersistable value) in map)
        {
            WritePairHeader(SaveMapLayout.Levels, members);
            _nrbf.WriteInt32(key);
            Reference(value, Part.Level);
        }
    }

    private void WritePairsHeader(int id, int count, SaveMapLayout layout) =>
        _nrbf.WriteArrayHeader(id, count, NrbfTypeInfo.SystemClass(layout.PairName));

    // Pairs are structures: written in place, under an id that nothing refers to.
    private void WritePairHeader(SaveMapLayout layout, NrbfMember[] members) =>
        _nrbf.WriteClassHeader(-NextId(), layout.PairName, null, members);

    /// <summary>A list as its fields: the backing array at full capacity, the count and a change counter.</summary>
    private void WriteCategoryList(int id, List<CategoryPersistable> categories)
    {
        // The framework's list, so no library.
        _nrbf.WriteClassHeader(id, CategoryListName, null, _categoryListMembers ??=
        [
            new("_items", NrbfTypeInfo.Class(CategoryArrayName, GameLibrary())),
            new("_size", NrbfTypeInfo.Int32),
            new("_version", NrbfTypeInfo.Int32),
        ]);
        // Lists without capacity share the framework's one empty array; any other array is the list's own.
        if (categories.Capacity == 0)
        {
            Reference(EmptyCategoryArray, Part.CategoryArray, categories);
        }
        else
        {
            int arrayId = NextId();
            _pending.Enqueue(new Pending(Part.CategoryArray, arrayId, categories));
            _nrbf.WriteMemberReference(arrayId);
        }
        _nrbf.WriteInt32(categories.Count);
        _nrbf.WriteInt32(categories.Count);
    }

    private void WriteCategoryArray(int id, List<CategoryPersistable> categories)
    {
        _nrbf.WriteArrayHeader(id, categories.Capacity, NrbfTypeInfo.Class(SaveDataType.CategoryPersistable.StreamName, GameLibrary()));
        int nulls = categories.Capacity - categories.Count;
        int pendingNulls = 0;
        foreach (CategoryPersistable? category in categories)
        {
            if (category is null)
            {
                pendingNulls++;
                continue;
            }
            if (pendingNulls > 0)
            {
                _nrbf.WriteNulls(pendingNulls);
                pendingNulls = 0;
            }
            Reference(category, Part.Category);
        }
        pendingNulls += nulls;
        if (pendingNulls > 0)
        {
            _nrbf.WriteNulls(pendingNulls);
        }
    }

    private void ReferenceComparer(string comparerName)
    {
        if (_comparerIds.TryGetValue(comparerName, out int known))
        {
            _nrbf.WriteMemberReference(known);
            return;
        }
        int id = NextId();
        _comparerIds[comparerName] = id;
        _pending.Enqueue(new Pending(Part.Comparer, id, comparerName));
        _nrbf.WriteMemberReference(id);
    }

    /// <summary>A member that holds an object: a reference to its record, written once, after the current one.</summary>
    private void Reference(object? value, Part part) => Reference(value, part, value);

    /// <summary>As <see cref="Reference(object?, Part)"/>, where the record is known by another object than the one it is written from.</summary>
    private void Reference(object? value, Part part, object? writtenFrom)
    {
        if (WroteNullOrKnown(value))
        {
            return;
        }
        int id = NextId();
        _ids[value!] = id;
        _pending.Enqueue(new Pending(part, id, writtenFrom!));
        _nrbf.WriteMemberReference(id);
    }

    /// <summary>A string is written in place where it is first met and referred to after that.</summary>
    private void WriteString(string? value)
    {
        if (WroteNullOrKnown(value))
        {
            return;
        }
        int id = NextId();
        _ids[value!] = id;
        _nrbf.WriteObjectString(id, value!);
    }

    private bool WroteNullOrKnown(object? value)
    {
        if (value is null)
        {
            _nrbf.WriteNulls(1);
            return true;
        }
        if (_ids.TryGetValue(value, out int known))
        {
            _nrbf.WriteMemberReference(known);
            return true;
        }
        return false;
    }

    private void WriteClassHeader(int id, SaveDataType type, IReadOnlyList<NrbfMember> members)
    {
        int? library = type.InGameLibrary ? GameLibrary() : null;
        _nrbf.WriteClassHeader(id, type.StreamName, library, members);
    }

    /// <summary>How a field of this type is declared: a game class by library, a framework class by name alone.</summary>
    private NrbfTypeInfo Declared(SaveDataType type, string streamName) =>
        type.InGameLibrary ? NrbfTypeInfo.Class(streamName, GameLibrary()) : NrbfTypeInfo.SystemClass(streamName);

    private int GameLibrary()
    {
        if (_gameLibraryId is int known)
        {
            return known;
        }
        int id = NextId();
        _gameLibraryId = id;
        _nrbf.WriteLibrary(id, SaveDataType.GAME_LIBRARY);
        return id;
    }

    private int NextId() => ++_lastId;
}
