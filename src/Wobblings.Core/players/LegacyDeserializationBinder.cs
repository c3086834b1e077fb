using System.Reflection.Metadata;

namespace Wobblings.Core.Players;

/// <summary>
/// Decides what a type name in a save file stands for. Only the save data's own types pass: the four game classes,
/// the four maps, their pairs and default comparers, the list of categories and the arrays behind them. A map is
/// accepted under the framework's name and under the game's <c>OldSaveDataDictionary</c> name alike and is read
/// back as the game's map. Names are only compared, never loaded, so a file cannot make the game create any other
/// type.
/// </summary>
public static class LegacyDeserializationBinder
{
    /// <summary>The save data type the name stands for, or null when the name is outside the save data.</summary>
    public static SaveDataType? BindToType(TypeName typeName)
    {
        if (typeName.IsSZArray)
        {
            return BindArray(BindToType(typeName.GetElementType()));
        }
        if (typeName.IsConstructedGenericType)
        {
            return BindGeneric(typeName);
        }
        if (!typeName.IsSimple || typeName.IsNested)
        {
            return null;
        }
        return typeName.FullName switch
        {
            "System.Int32" when MayBeCoreLibrary(typeName) => SaveDataType.Int32,
            "System.String" when MayBeCoreLibrary(typeName) => SaveDataType.String,
            "GameData" when IsGameLibrary(typeName) => SaveDataType.GameData,
            "PlayerPersistable" when IsGameLibrary(typeName) => SaveDataType.PlayerPersistable,
            "CategoryPersistable" when IsGameLibrary(typeName) => SaveDataType.CategoryPersistable,
            "LevelPersistable" when IsGameLibrary(typeName) => SaveDataType.LevelPersistable,
            _ => null,
        };
    }

    private static SaveDataType? BindArray(SaveDataType? element) => element?.Kind switch
    {
        SaveDataKind.CategoryPersistable => SaveDataType.CategoryArray,
        SaveDataKind.Pair => element.Key is null ? null : SaveDataType.PairArray(element.Key, element.Value!),
        _ => null,
    };

    private static SaveDataType? BindGeneric(TypeName typeName)
    {
        List<SaveDataType> arguments = [];
        foreach (TypeName argument in typeName.GetGenericArguments())
        {
            SaveDataType? bound = BindToType(argument);
            if (bound is null)
            {
                return null;
            }
            arguments.Add(bound);
        }
        string definition = typeName.GetGenericTypeDefinition().FullName;
        bool core = IsCoreLibrary(typeName);
        return (definition, arguments.Count) switch
        {
            (SaveDataType.FRAMEWORK_MAP, 2) when core => KnownMap(arguments[0], arguments[1]),
            (SaveDataType.GAME_MAP, 2) when IsGameLibrary(typeName) => KnownMap(arguments[0], arguments[1]),
            (SaveDataType.PAIR, 2) when core => KnownMap(arguments[0], arguments[1])?.PairType,
            (SaveDataType.LIST, 1) when core && arguments[0] == SaveDataType.CategoryPersistable => SaveDataType.CategoryList,
            (SaveDataType.COMPARER, 1) when core && arguments[0].Kind is SaveDataKind.Int32 or SaveDataKind.String =>
                SaveDataType.Comparer(arguments[0]),
            _ => null,
        };
    }

    private static SaveDataType? KnownMap(SaveDataType key, SaveDataType value)
    {
        SaveDataType map = SaveDataType.Map(key, value);
        return SaveDataType.Maps.Contains(map) ? map : null;
    }

    private static bool IsGameLibrary(TypeName typeName) =>
        typeName.AssemblyName?.Name == SaveDataType.GAME_LIBRARY_NAME;

    private static bool IsCoreLibrary(TypeName typeName) =>
        typeName.AssemblyName?.Name == SaveDataType.CORE_LIBRARY_NAME;

    /// <summary>A type argument of a framework type may leave its library out.</summary>
    private static bool MayBeCoreLibrary(TypeName typeName) =>
        typeName.AssemblyName is null || IsCoreLibrary(typeName);
}
