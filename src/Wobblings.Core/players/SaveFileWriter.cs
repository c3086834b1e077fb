using Wobblings.Core.Players.Nrbf;

namespace Wobblings.Core.Players;

/// <summary>
/// Writes the store as one NRBF object graph in the layout of the runtime's own binary serializer: the root
/// first, then every referenced object in the order it was first referenced; strings inline where first met;
/// map pairs inline in their arrays; one record per shared object, referenced wherever it appears again.
/// The game's classes go in the game's library, the framework's maps, lists, pairs and comparers in the core library.
/// </summary>
public sealed class SaveFileWriter
{
    private const int RootId = 1;
    private const string Version = "Version";

    private static readonly object EmptyCategoryArray = new();

    private readonly NrbfWriter _nrbf;
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SaveDataType, int> _comparerIds = new();
    private readonly Queue<Action> _pending = new();
    private int _lastId;
    private int? _gameLibraryId;

    private SaveFileWriter(Stream stream)
    {
        _nrbf = new NrbfWriter(stream);
    }

    public static void Write(GameData store, Stream stream) => new SaveFileWriter(stream).WriteGraph(store);

    private void WriteGraph(GameData store)
    {
        _nrbf.WriteHeader(RootId);
        _lastId = RootId;
        _ids[store] = RootId;
        WriteGameData(RootId, store);
        while (_pending.Count > 0)
        {
            _pending.Dequeue()();
        }
        _nrbf.WriteMessageEnd();
    }

    private void WriteGameData(int id, GameData store)
    {
        WriteClassHeader(id, SaveDataType.GameData,
        [
            new("currentPlayerId", NrbfTypeInfo.Int32),
            new("players", Declared(SaveDataType.PlayersMap)),
        ]);
        _nrbf.WriteInt32(store.currentPlayerId);
        Reference(store.players, mapId => WriteMap(mapId, store.players, SaveDataType.PlayersMap, _nrbf.WriteInt32,
            player => Reference(player, playerId => WritePlayer(playerId, player))));
    }

    private void WritePlayer(int id, PlayerPersistable player)
    {
        WriteClassHeader(id, SaveDataType.PlayerPersistable,
        [
            new("playerId", NrbfTypeInfo.Int32),
            new("name", NrbfTypeInfo.String),
            new("avatarID", NrbfTypeInfo.Int32),
            new("lastSelectedCategory", NrbfTypeInfo.Int32),
            new("categories", Declared(SaveDataType.CategoryList)),
            new("selectedTime", NrbfTypeInfo.DateTime),
            new("balancedCharacters", Declared(SaveDataType.TallyMap)),
            new("properties", Declared(SaveDataType.PropertiesMap)),
        ]);
        _nrbf.WriteInt32(player.playerId);
        WriteString(player.name);
        _nrbf.WriteInt32(player.avatarID);
        _nrbf.WriteInt32(player.lastSelectedCategory);
        Reference(player.categories, listId => WriteCategoryList(listId, player.categories));
        _nrbf.WriteDateTime(player.selectedTime);
        Reference(player.balancedCharacters, mapId =>
            WriteMap(mapId, player.balancedCharacters, SaveDataType.TallyMap, _nrbf.WriteInt32, _nrbf.WriteInt32));
        ReferenceProperties(player.properties);
    }

    private void WriteCategory(int id, CategoryPersistable category)
    {
        WriteClassHeader(id, SaveDataType.CategoryPersistable,
        [
            new("levels", Declared(SaveDataType.LevelsMap)),
            new("properties", Declared(SaveDataType.PropertiesMap)),
        ]);
        Reference(category.levels, mapId => WriteMap(mapId, category.levels, SaveDataType.LevelsMap, _nrbf.WriteInt32,
            level => Reference(level, levelId => WriteLevel(levelId, level))));
        ReferenceProperties(category.properties);
    }

    private void WriteLevel(int id, LevelPersistable level)
    {
        WriteClassHeader(id, SaveDataType.LevelPersistable,
        [
            new("lastStars", NrbfTypeInfo.Int32),
            new("bestStars", NrbfTypeInfo.Int32),
            new("previousBestStars", NrbfTypeInfo.Int32),
            new("badgeShown", NrbfTypeInfo.Boolean),
            new("properties", Declared(SaveDataType.PropertiesMap)),
        ]);
        _nrbf.WriteInt32(level.lastStars);
        _nrbf.WriteInt32(level.bestStars);
        _nrbf.WriteInt32(level.previousBestStars);
        _nrbf.WriteBoolean(level.badgeShown);
        ReferenceProperties(level.properties);
    }

    private void ReferenceProperties(Dictionary<string, string> properties) =>
        Reference(properties, mapId => WriteMap(mapId, properties, SaveDataType.PropertiesMap, WriteString, WriteString));

    /// <summary>
    /// The framework's serialized form of a map. Its change counter is not kept by the game, so the entry count
    /// stands in for it; nothing reads it back.
    /// </summary>
    private void WriteMap<TKey, TValue>(int id, Dictionary<TKey, TValue> map, SaveDataType mapType,
        Action<TKey> writeKey, Action<TValue> writeValue)
        where TKey : notnull
    {
        bool gameMap = map is OldSaveDataDictionary<TKey, TValue>;
        int hashSize = map.EnsureCapacity(0);
        List<NrbfMember> members =
        [
            new(Version, NrbfTypeInfo.Int32),
            new("Comparer", NrbfTypeInfo.SystemClass(mapType.ComparerType.StreamName)),
            new("HashSize", NrbfTypeInfo.Int32),
        ];
        if (hashSize != 0)
        {
            members.Add(new("KeyValuePairs", NrbfTypeInfo.SystemClass(mapType.PairArrayType.StreamName)));
        }
        int? library = gameMap ? GameLibrary() : null;
        _nrbf.WriteClassHeader(id, gameMap ? mapType.GameMapStreamName : mapType.StreamName, library, members);
        _nrbf.WriteInt32(map.Count);
        ReferenceComparer(mapType.ComparerType);
        _nrbf.WriteInt32(hashSize);
        if (hashSize != 0)
        {
            Reference(new object(), arrayId => WritePairs(arrayId, map, mapType, writeKey, writeValue));
        }
    }

    private void WritePairs<TKey, TValue>(int id, Dictionary<TKey, TValue> map, SaveDataType mapType,
        Action<TKey> writeKey, Action<TValue> writeValue)
        where TKey : notnull
    {
        SaveDataType pairType = mapType.PairType;
        _nrbf.WriteArrayHeader(id, map.Count, NrbfTypeInfo.SystemClass(pairType.StreamName));
        NrbfMember[] members = [new("key", Declared(mapType.Key!)), new("value", Declared(mapType.Value!))];
        foreach ((TKey key, TValue value) in map)
        {
            // Pairs are structures: written in place, under an id that nothing refers to.
            _nrbf.WriteClassHeader(-NextId(), pairType.StreamName, null, members);
            writeKey(key);
            writeValue(value);
        }
    }

    /// <summary>A list as its fields: the backing array at full capacity, the count and a change counter.</summary>
    private void WriteCategoryList(int id, List<CategoryPersistable> categories)
    {
        WriteClassHeader(id, SaveDataType.CategoryList,
        [
            new("_items", NrbfTypeInfo.Class(SaveDataType.CategoryArray.StreamName, GameLibrary())),
            new("_size", NrbfTypeInfo.Int32),
            new("_version", NrbfTypeInfo.Int32),
        ]);
        // Lists without capacity share the framework's one empty array.
        object items = categories.Capacity == 0 ? EmptyCategoryArray : new object();
        Reference(items, arrayId => WriteCategoryArray(arrayId, categories));
        _nrbf.WriteInt32(categories.Count);
        _nrbf.WriteInt32(categories.Count);
    }

    private void WriteCategoryArray(int id, List<CategoryPersistable> categories)
    {
        _nrbf.WriteArrayHeader(id, categories.Capacity,
            NrbfTypeInfo.Class(SaveDataType.CategoryPersistable.StreamName, GameLibrary()));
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
            Reference(category, categoryId => WriteCategory(categoryId, category));
        }
        pendingNulls += nulls;
        if (pendingNulls > 0)
        {
            _nrbf.WriteNulls(pendingNulls);
        }
    }

    private void ReferenceComparer(SaveDataType comparerType)
    {
        if (_comparerIds.TryGetValue(comparerType, out int known))
        {
            _nrbf.WriteMemberReference(known);
            return;
        }
        int id = NextId();
        _comparerIds[comparerType] = id;
        _pending.Enqueue(() => _nrbf.WriteClassHeader(id, comparerType.StreamName, null, []));
        _nrbf.WriteMemberReference(id);
    }

    /// <summary>A member that holds an object: a reference to its record, written once, after the current one.</summary>
    private void Reference(object? value, Action<int> write)
    {
        if (WroteNullOrKnown(value))
        {
            return;
        }
        int id = NextId();
        _ids[value!] = id;
        _pending.Enqueue(() => write(id));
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
    private NrbfTypeInfo Declared(SaveDataType type) => type.Kind switch
    {
        SaveDataKind.Int32 => NrbfTypeInfo.Int32,
        SaveDataKind.String => NrbfTypeInfo.String,
        _ when type.InGameLibrary => NrbfTypeInfo.Class(type.StreamName, GameLibrary()),
        _ => NrbfTypeInfo.SystemClass(type.StreamName),
    };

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
