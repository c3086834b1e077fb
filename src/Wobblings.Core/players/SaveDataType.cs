namespace Wobblings.Core.Players;

/// <summary>
/// One type of the save file's object graph and the names it carries in the stream. The writer takes the names
/// from here and the binder recognises them here, so the two cannot drift apart.
/// </summary>
public sealed record SaveDataType(SaveDataKind Kind, SaveDataType? Key = null, SaveDataType? Value = null)
{
    public const string GAME_LIBRARY_NAME = "Wobblings";
    public const string GAME_LIBRARY = "Wobblings, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string CORE_LIBRARY_NAME = "mscorlib";
    public const string CORE_LIBRARY = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public const string FRAMEWORK_MAP = "System.Collections.Generic.Dictionary`2";
    public const string GAME_MAP = "OldSaveDataDictionary`2";
    public const string PAIR = "System.Collections.Generic.KeyValuePair`2";
    public const string LIST = "System.Collections.Generic.List`1";
    public const string COMPARER = "System.Collections.Generic.GenericEqualityComparer`1";

    public static readonly SaveDataType Int32 = new(SaveDataKind.Int32);
    public static readonly SaveDataType String = new(SaveDataKind.String);
    public static readonly SaveDataType GameData = new(SaveDataKind.GameData);
    public static readonly SaveDataType PlayerPersistable = new(SaveDataKind.PlayerPersistable);
    public static readonly SaveDataType CategoryPersistable = new(SaveDataKind.CategoryPersistable);
    public static readonly SaveDataType LevelPersistable = new(SaveDataKind.LevelPersistable);
    public static readonly SaveDataType CategoryList = new(SaveDataKind.CategoryList);
    public static readonly SaveDataType CategoryArray = new(SaveDataKind.CategoryArray);

    public static readonly SaveDataType PlayersMap = Map(Int32, PlayerPersistable);
    public static readonly SaveDataType TallyMap = Map(Int32, Int32);
    public static readonly SaveDataType PropertiesMap = Map(String, String);
    public static readonly SaveDataType LevelsMap = Map(Int32, LevelPersistable);

    /// <summary>The four maps of the game; a map of any other key and value types is not save data.</summary>
    public static readonly IReadOnlyList<SaveDataType> Maps = [PlayersMap, TallyMap, PropertiesMap, LevelsMap];

    public static SaveDataType Map(SaveDataType key, SaveDataType value) => new(SaveDataKind.Map, key, value);

    public static SaveDataType Pair(SaveDataType key, SaveDataType value) => new(SaveDataKind.Pair, key, value);

    public static SaveDataType PairArray(SaveDataType key, SaveDataType value) => new(SaveDataKind.PairArray, key, value);

    public static SaveDataType Comparer(SaveDataType key) => new(SaveDataKind.Comparer, key);

    /// <summary>The pair structure of a map, or the array of those pairs.</summary>
    public SaveDataType PairType => Pair(Key!, Value!);

    public SaveDataType PairArrayType => PairArray(Key!, Value!);

    public SaveDataType ComparerType => Comparer(Key!);

    /// <summary>The name under which the stream records this type (for a map: the framework's map).</summary>
    public string StreamName => Kind switch
    {
        SaveDataKind.Int32 => "System.Int32",
        SaveDataKind.String => "System.String",
        SaveDataKind.GameData => "GameData",
        SaveDataKind.PlayerPersistable => "PlayerPersistable",
        SaveDataKind.CategoryPersistable => "CategoryPersistable",
        SaveDataKind.LevelPersistable => "LevelPersistable",
        SaveDataKind.Map => Generic(FRAMEWORK_MAP, Key!, Value!),
        SaveDataKind.Pair => Generic(PAIR, Key!, Value!),
        SaveDataKind.PairArray => Generic(PAIR, Key!, Value!) + "[]",
        SaveDataKind.Comparer => Generic(COMPARER, Key!),
        SaveDataKind.CategoryList => Generic(LIST, CategoryPersistable),
        SaveDataKind.CategoryArray => "CategoryPersistable[]",
        _ => throw new InvalidOperationException($"No stream name for {Kind}"),
    };

    /// <summary>The name of a map that was read from a file and is written back as the game's own map class.</summary>
    public string GameMapStreamName => Generic(GAME_MAP, Key!, Value!);

    /// <summary>Whether the type lives in the game's library rather than the framework's core library.</summary>
    public bool InGameLibrary => Kind is SaveDataKind.GameData or SaveDataKind.PlayerPersistable
        or SaveDataKind.CategoryPersistable or SaveDataKind.LevelPersistable or SaveDataKind.CategoryArray;

    public string AssemblyQualifiedStreamName => StreamName + ", " + (InGameLibrary ? GAME_LIBRARY : CORE_LIBRARY);

    private static string Generic(string definition, params SaveDataType[] arguments) =>
        definition + "[" + string.Join(",", arguments.Select(a => "[" + a.AssemblyQualifiedStreamName + "]")) + "]";
}
