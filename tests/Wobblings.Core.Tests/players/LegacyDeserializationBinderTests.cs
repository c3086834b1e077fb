/*
 * Checks which type names from a save file are bound to a known SaveDataType and which are turned
 * down. Each row of Names pairs an assembly-qualified name with the expected type, where null
 * means refused. The constants build the long generic names, and the one test parses each name and
 * hands it to LegacyDeserializationBinder.
 */
using System.Reflection.Metadata;
using Wobblings.Core.Players;

namespace Wobblings.Core.Tests.Players;

public sealed class LegacyDeserializationBinderTests
{
    private const string Core = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string Game = "Wobblings, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    /// <summary>
    /// Type arguments carry their own assembly name, so each needs its own brackets inside the
    /// generic's list.
    /// </summary>
    private const string Int = "[System.Int32, " + Core + "]";
    private const string Text = "[System.String, " + Core + "]";
    private const string Player = "[PlayerPersistable, " + Game + "]";
    private const string Category = "[CategoryPersistable, " + Game + "]";

    public static TheoryData<string, SaveDataType?> Names() => new()
    {
        { "GameData, " + Game, SaveDataType.GameData },
        { "LevelPersistable, Wobblings, Version=2.1.0.0, Culture=neutral, PublicKeyToken=null", SaveDataType.LevelPersistable },
        { "GameData, OtherGame, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", null },
        { "Wobblings.Core.Players.GameData, Wobblings.Core", null },
        { "System.Int32, " + Core, SaveDataType.Int32 },
        { "System.Int32, System.Private.CoreLib", null },
        { $"System.Collections.Generic.Dictionary`2[{Int},{Player}], {Core}", SaveDataType.PlayersMap },
        { $"OldSaveDataDictionary`2[{Int},{Player}], {Game}", SaveDataType.PlayersMap },
        { $"OldSaveDataDictionary`2[{Text},{Text}], {Game}", SaveDataType.PropertiesMap },
        { $"OldSaveDataDictionary`2[{Int},{Player}], {Core}", null },
        { $"System.Collections.Generic.Dictionary`2[{Int},{Player}], {Game}", null },
        { $"System.Collections.Generic.Dictionary`2[{Text},{Int}], {Core}", null },
        { $"System.Collections.Generic.Dictionary`2[{Int},[System.Diagnostics.Process, System]], {Core}", null },
        { $"System.Collections.Generic.SortedDictionary`2[{Int},{Int}], {Core}", null },
        { $"System.Collections.Generic.KeyValuePair`2[{Int},[LevelPersistable, {Game}]], {Core}", SaveDataType.LevelsMap.PairType },
        { $"System.Collections.Generic.KeyValuePair`2[{Text},{Text}][], {Core}", SaveDataType.PropertiesMap.PairArrayType },
        { $"System.Collections.Generic.List`1[{Category}], {Core}", SaveDataType.CategoryList },
        { $"System.Collections.Generic.List`1[{Text}], {Core}", null },
        { $"System.Collections.Generic.GenericEqualityComparer`1[{Text}], {Core}", SaveDataType.Comparer(SaveDataType.String) },
        { $"System.Collections.Generic.GenericEqualityComparer`1[[System.Int64, {Core}]], {Core}", null },
        { "CategoryPersistable[], " + Game, SaveDataType.CategoryArray },
        { "CategoryPersistable[][], " + Game, null },
        { "CategoryPersistable[,], " + Game, null },
        { "PlayerPersistable[], " + Game, null },
        { "GameData+Nested, " + Game, null },
        { "System.Diagnostics.Process, System, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089", null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void OnlyTheSaveDataTypesPassAndMapsOfBothNamesBindAlike(string assemblyQualifiedName, SaveDataType? expected)
    {
        // TypeName.Parse just reads the text and loads no type, so names of types absent from this
        // process can be tested. A refused name comes back as null, not as an exception.
        Assert.Equal(expected, LegacyDeserializationBinder.BindToType(TypeName.Parse(assemblyQualifiedName)));
    }
}
