using System.Formats.Nrbf;
using Wobblings.Core.Content;

namespace Wobblings.Core.Players;

/// <summary>
/// Reads a save file without trusting it. The bytes are decoded by the framework's NRBF reader, which only builds
/// records and creates none of the types it names; every record's type must pass
/// <see cref="LegacyDeserializationBinder"/>, the root must be a <see cref="GameData"/>, and the records are then
/// copied onto the game's classes. Bad values inside an otherwise readable file are read in a sound form and noted.
/// </summary>
public sealed class SaveFileReader
{
    /// <summary>No array of the game comes near this; a longer one is damage, not data.</summary>
    public const int MAX_ARRAY_LENGTH = 1 << 16;

    /// <summary>
    /// A map's table size is taken as it stands up to this, or up to a few slots per pair it holds: what a map that
    /// grew to its size, and perhaps lost a few entries since, has. A larger one is read as the number of pairs.
    /// </summary>
    public const int TRUSTED_TABLE_SIZE = 64;

    private const int TRUSTED_SLOTS_PER_PAIR = 4;

    /// <summary>
    /// Every slot of every array in a real file is paid for with at least a byte of it, but for a few spare ones;
    /// a run of empty slots costs the file almost nothing, so arrays may hold this many slots plus one per byte.
    /// </summary>
    private const int SPARE_ARRAY_SLOTS = 1024;

    private delegate bool Converter<T>(object? raw, string where, out T value);

    private readonly Dictionary<SerializationRecordId, object> _mapped = new();
    private readonly List<string> _repairs = [];
    private readonly List<string> _unknownMembers = [];
    private readonly int? _numberOfCategories;
    private int _arraySlotsLeft;

    private SaveFileReader(int? numberOfCategories)
    {
        _numberOfCategories = numberOfCategories;
    }

    /// <summary>
    /// The store that the bytes hold. With a number of categories, players with fewer category records get empty
    /// ones added, as the catalogue may have grown since the file was written.
    /// </summary>
    /// <exception cref="SaveFileException">The bytes are not a readable store.</exception>
    public static SaveFileReading Read(byte[] bytes, int? numberOfCategories = null)
    {
        SaveFileReader reader = new(numberOfCategories);
        try
        {
            return new SaveFileReading(reader.ReadStore(bytes), reader._repairs, reader._unknownMembers);
        }
        catch (SaveFileException)
        {
            throw;
        }
        catch (Exception e)
        {
            // Whatever the decoder or a record's shape throws, the file is damaged: the game carries on without it.
            throw new SaveFileException($"damaged stream ({e.GetType().Name}: {e.Message})", e);
        }
    }

    private GameData ReadStore(byte[] bytes)
    {
        if (bytes.Length == 0)
        {
            throw new SaveFileException("the file is empty");
        }
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
        {
            throw new SaveFileException("not a binary object stream");
        }
        _arraySlotsLeft = SPARE_ARRAY_SLOTS + bytes.Length;
        using MemoryStream stream = new(bytes, writable: false);
        SerializationRecord root = NrbfDecoder.Decode(stream, out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records);
        foreach (SerializationRecord record in records.Values)
        {
            RequireSaveDataType(record);
        }
        if (root is not ClassRecord rootClass || Bind(root) != SaveDataType.GameData)
        {
            throw new SaveFileException($"the root is {root.TypeName.FullName}, not GameData");
        }
        return ReadGameData(rootClass);
    }

    private static void RequireSaveDataType(SerializationRecord record)
    {
        if (record.RecordType is SerializationRecordType.BinaryLibrary or SerializationRecordType.BinaryObjectString)
        {
            return;
        }
        if (Bind(record) is null)
        {
            throw new SaveFileException($"the file holds a record of {record.TypeName.AssemblyQualifiedName}, which is not save data");
        }
    }

    private static SaveDataType? Bind(SerializationRecord record) => LegacyDeserializationBinder.BindToType(record.TypeName);

    private GameData ReadGameData(ClassRecord record)
    {
        NoteUnknownMembers(record, "GameData", "currentPlayerId", "players");
        GameData store = new()
        {
            currentPlayerId = Int(record, "currentPlayerId", "the store"),
            players = ReadMap<int, PlayerPersistable>(Raw(record, "players"), SaveDataType.PlayersMap, "players", TryInt, TryPlayer),
        };
        foreach ((int key, PlayerPersistable player) in store.players)
        {
            if (player.playerId != key)
            {
                Repair($"player stored under {key} had id {player.playerId}; its id is {key}");
                player.playerId = key;
            }
        }
        return store;
    }

    private bool TryPlayer(object? raw, string where, out PlayerPersistable player) =>
        TryRecord(raw, SaveDataType.PlayerPersistable, () => new PlayerPersistable(), (record, read) => ReadPlayer(record, read, where), out player);

    private void ReadPlayer(ClassRecord record, PlayerPersistable player, string where)
    {
        NoteUnknownMembers(record, "PlayerPersistable", "playerId", "name", "avatarID", "lastSelectedCategory", "categories",
            "selectedTime", "balancedCharacters", "properties");
        player.playerId = Int(record, "playerId", where);
        where = $"player {player.playerId}";
        string? name = String(record, "name", where);
        if (name is null)
        {
            Repair($"{where}: no name; read as empty");
        }
        player.name = PlayerPersistable.CutName(name ?? "");
        if (name != null && player.name.Length != name.Length)
        {
            Repair($"{where}: a name of {name.Length} characters cut to {PlayerPersistable.MAX_NAME_LENGTH}");
        }
        int avatar = Int(record, "avatarID", where);
        // 0 is what an older game stored before an avatar was chosen; the avatars are numbered from 1.
        player.avatarID = avatar is >= 0 and <= PlayerPersistable.NUMBER_OF_AVATARS ? avatar : 0;
        if (player.avatarID != avatar)
        {
            Repair($"{where}: avatarID {avatar} read as 0");
        }
        player.lastSelectedCategory = Int(record, "lastSelectedCategory", where);
        player.categories = ReadCategories(Raw(record, "categories"), where);
        player.selectedTime = Date(record, "selectedTime", where);
        player.balancedCharacters = ReadMap<int, int>(Raw(record, "balancedCharacters"), SaveDataType.TallyMap,
            $"{where} balancedCharacters", TryInt, TryInt);
        player.properties = ReadMap<string, string>(Raw(record, "properties"), SaveDataType.PropertiesMap,
            $"{where} properties", TryString, TryString);

        int categoryLimit = Math.Max(1, player.categories.Count);
        if (player.lastSelectedCategory < 0 || player.lastSelectedCategory >= categoryLimit)
        {
            Repair($"{where}: lastSelectedCategory {player.lastSelectedCategory} read as 0");
            player.lastSelectedCategory = 0;
        }
        foreach ((int number, int count) in player.balancedCharacters.Where(entry => entry.Key < 0 || entry.Value <= 0).ToList())
        {
            Repair($"{where}: balanced character {number} with count {count} left out");
            player.balancedCharacters.Remove(number);
        }
    }

    private List<CategoryPersistable> ReadCategories(object? raw, string where)
    {
        List<CategoryPersistable> categories;
        if (raw is null)
        {
            Repair($"{where}: no category list");
            categories = [];
        }
        else
        {
            ClassRecord record = Expect(raw, SaveDataType.CategoryList, $"{where} categories");
            if (_mapped.TryGetValue(record.Id, out object? known))
            {
                return (List<CategoryPersistable>)known;
            }
            SerializationRecord?[] items = Raw(record, "_items") switch
            {
                null => [],
                SZArrayRecord<SerializationRecord> array when Bind(array) == SaveDataType.CategoryArray => Elements(array),
                _ => throw new SaveFileException($"{where}: the category list's items are not category records"),
            };
            int size = Int(record, "_size", $"{where} categories");
            if (size < 0 || size > items.Length)
            {
                int readSize = Math.Clamp(size, 0, items.Length);
                Repair($"{where}: category list of size {size} with {items.Length} slots read as {readSize} records");
                size = readSize;
            }
            categories = new List<CategoryPersistable>(items.Length);
            _mapped[record.Id] = categories;
            for (int i = 0; i < size; i++)
            {
                string categoryWhere = $"{where} category {i}";
                if (items[i] is null)
                {
                    Repair($"{categoryWhere}: missing record; read as a world not yet played");
                    categories.Add(new CategoryPersistable());
                }
                else
                {
                    categories.Add(ReadCategory(Expect(items[i], SaveDataType.CategoryPersistable, categoryWhere), categoryWhere));
                }
            }
        }
        if (_numberOfCategories is int wanted && categories.Count < wanted)
        {
            Repair($"{where}: {wanted - categories.Count} category records added for worlds the file does not know");
            while (categories.Count < wanted)
            {
                categories.Add(new CategoryPersistable());
            }
        }
        return categories;
    }

    private CategoryPersistable ReadCategory(ClassRecord record, string where)
    {
        if (_mapped.TryGetValue(record.Id, out object? known))
        {
            return (CategoryPersistable)known;
        }
        CategoryPersistable category = new();
        _mapped[record.Id] = category;
        NoteUnknownMembers(record, "CategoryPersistable", "levels", "properties");
        category.levels = ReadMap<int, LevelPersistable>(Raw(record, "levels"), SaveDataType.LevelsMap,
            $"{where} levels", TryInt, TryLevel);
        category.properties = ReadMap<string, string>(Raw(record, "properties"), SaveDataType.PropertiesMap,
            $"{where} properties", TryString, TryString);
        foreach (int levelNumber in category.levels.Keys.Where(key => key < 0).ToList())
        {
            Repair($"{where}: record of level {levelNumber} left out");
            category.levels.Remove(levelNumber);
        }
        return category;
    }

    private bool TryLevel(object? raw, string where, out LevelPersistable level) =>
        TryRecord(raw, SaveDataType.LevelPersistable, () => new LevelPersistable(), (record, read) => ReadLevel(record, read, where), out level);

    private void ReadLevel(ClassRecord record, LevelPersistable level, string where)
    {
        NoteUnknownMembers(record, "LevelPersistable", "lastStars", "bestStars", "previousBestStars", "badgeShown", "properties");
        level.lastStars = Stars(record, "lastStars", where);
        level.bestStars = Stars(record, "bestStars", where);
        level.previousBestStars = Stars(record, "previousBestStars", where);
        level.badgeShown = Bool(record, "badgeShown", where);
        level.properties = ReadMap<string, string>(Raw(record, "properties"), SaveDataType.PropertiesMap,
            $"{where} properties", TryString, TryString);
    }

    /// <summary>
    /// A map value that is a record of the expected class, read once: a record that several places share comes
    /// back as one object.
    /// </summary>
    private bool TryRecord<T>(object? raw, SaveDataType type, Func<T> create, Action<ClassRecord, T> read, out T value)
        where T : class
    {
        value = null!;
        if (raw is not ClassRecord record || Bind(record) != type)
        {
            return false;
        }
        if (_mapped.TryGetValue(record.Id, out object? known))
        {
            value = (T)known;
            return true;
        }
        value = create();
        _mapped[record.Id] = value;
        read(record, value);
        return true;
    }

    /// <summary>A level has 0 to 9 stars; a count outside that is read as the nearest possible one.</summary>
    private int Stars(ClassRecord record, string member, string where)
    {
        int stars = Int(record, member, where);
        int readStars = Math.Clamp(stars, 0, GameRules.ALL_STARS);
        if (readStars != stars)
        {
            Repair($"{where}: {member} {stars} read as {readStars}");
        }
        return readStars;
    }

    /// <summary>
    /// Rebuilds a map from its pairs in array order. As with the game's map class, a pair that cannot be rebuilt
    /// (no key, a repeated key, no usable value) does not stop the load: the map keeps the others.
    /// </summary>
    private Dictionary<TKey, TValue> ReadMap<TKey, TValue>(object? raw, SaveDataType mapType, string where,
        Converter<TKey> readKey, Converter<TValue> readValue)
        where TKey : notnull
    {
        if (raw is null)
        {
            Repair($"{where}: no map; read as empty");
            return new Dictionary<TKey, TValue>();
        }
        ClassRecord record = Expect(raw, mapType, where);
        if (_mapped.TryGetValue(record.Id, out object? known))
        {
            return (Dictionary<TKey, TValue>)known;
        }
        (SerializationRecord?[] pairs, int capacity) = Pairs(record, mapType, where);
        OldSaveDataDictionary<TKey, TValue> map = new(capacity);
        _mapped[record.Id] = map;
        // Empty or foreign slots cost the file next to nothing, so they are told in one note, not one each.
        int notPairs = 0;
        for (int i = 0; i < pairs.Length; i++)
        {
            if (pairs[i] is not ClassRecord pair || Bind(pair) != mapType.PairType)
            {
                notPairs++;
            }
            else if (!readKey(Raw(pair, "key"), where, out TKey key))
            {
                Repair($"{where}: entry {i} has no usable key; left out");
            }
            else if (map.ContainsKey(key))
            {
                Repair($"{where}: repeated key {key}; left out");
            }
            else if (!readValue(Raw(pair, "value"), $"{where} [{key}]", out TValue value))
            {
                Repair($"{where}: entry {key} has no usable value; left out");
            }
            else
            {
                map.Add(key, value);
            }
        }
        if (notPairs > 0)
        {
            Repair($"{where}: {notPairs} of {pairs.Length} entries are not pairs; left out");
        }
        return map;
    }

    /// <summary>The pairs to rebuild the map from, and its starting capacity: the table size that the file gives.</summary>
    private (SerializationRecord?[] Pairs, int Capacity) Pairs(ClassRecord map, SaveDataType mapType, string where)
    {
        object? pairs = Raw(map, "KeyValuePairs");
        if (Raw(map, "HashSize") is not int hashSize)
        {
            Repair($"{where}: no table size; read as empty");
            return ([], 0);
        }
        if (hashSize == 0)
        {
            // A map that never held an entry records no pairs; any that are there are not part of it.
            if (pairs is SZArrayRecord<SerializationRecord> { Length: > 0 })
            {
                Repair($"{where}: pairs of a map with table size 0 left out");
            }
            return ([], 0);
        }
        if (pairs is not SZArrayRecord<SerializationRecord> array || Bind(array) != mapType.PairArrayType)
        {
            Repair($"{where}: pairs missing; read as empty");
            return ([], 0);
        }
        SerializationRecord?[] elements = Elements(array);
        // The table is memory set aside before any pair is read: it is trusted only as far as the pairs justify it,
        // so a small file cannot make the reader reserve a large table for every map it holds.
        int trusted = Math.Min(MAX_ARRAY_LENGTH, Math.Max(TRUSTED_TABLE_SIZE, elements.Length * TRUSTED_SLOTS_PER_PAIR));
        if (hashSize < 0 || hashSize > trusted)
        {
            Repair($"{where}: table size {hashSize} read as {elements.Length}");
            return (elements, elements.Length);
        }
        return (elements, Math.Max(hashSize, elements.Length));
    }

    private SerializationRecord?[] Elements(SZArrayRecord<SerializationRecord> array)
    {
        if (array.Length > MAX_ARRAY_LENGTH)
        {
            throw new SaveFileException($"an array of {array.Length} elements is longer than any save data");
        }
        _arraySlotsLeft -= array.Length;
        if (_arraySlotsLeft < 0)
        {
            throw new SaveFileException("the arrays hold more slots than a file of this size can fill: runs of empty slots");
        }
        return array.GetArray();
    }

    private static bool TryInt(object? raw, string where, out int value)
    {
        value = raw is int number ? number : 0;
        return raw is int;
    }

    private static bool TryString(object? raw, string where, out string value)
    {
        value = raw as string ?? "";
        return raw is string;
    }

    private static ClassRecord Expect(object? raw, SaveDataType type, string where)
    {
        if (raw is ClassRecord record && Bind(record) == type)
        {
            return record;
        }
        string found = raw is SerializationRecord other ? other.TypeName.FullName : raw?.GetType().Name ?? "nothing";
        throw new SaveFileException($"{where} is {found}, not {type.StreamName}");
    }

    /// <summary>A member's value, or null when the record lacks it: a file of an older or newer game.</summary>
    private static object? Raw(ClassRecord record, string member) =>
        record.HasMember(member) ? record.GetRawValue(member) : null;

    private static int Int(ClassRecord record, string member, string where) => Raw(record, member) switch
    {
        null => 0,
        int value => value,
        _ => throw new SaveFileException($"{where}: {member} is not a 32-bit whole number"),
    };

    private static bool Bool(ClassRecord record, string member, string where) => Raw(record, member) switch
    {
        null => false,
        bool value => value,
        _ => throw new SaveFileException($"{where}: {member} is not a truth value"),
    };

    private static DateTime Date(ClassRecord record, string member, string where) => Raw(record, member) switch
    {
        null => default,
        DateTime value => value,
        _ => throw new SaveFileException($"{where}: {member} is not a date-time"),
    };

    private static string? String(ClassRecord record, string member, string where) => Raw(record, member) switch
    {
        null => null,
        string value => value,
        _ => throw new SaveFileException($"{where}: {member} is not a string"),
    };

    private void Repair(string note) => _repairs.Add(note);

    /// <summary>Members that no version of this game writes: the file comes from a newer game.</summary>
    private void NoteUnknownMembers(ClassRecord record, string className, params string[] known)
    {
        foreach (string member in record.MemberNames.Where(member => !known.Contains(member)))
        {
            string unknown = $"{className}.{member}";
            if (!_unknownMembers.Contains(unknown))
            {
                _unknownMembers.Add(unknown);
            }
        }
    }
}
