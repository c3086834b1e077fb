using Wobblings.Core.Players.Nrbf;

namespace Wobblings.Core.Players;

/// <summary>
/// The stream names and members of one of the save's maps, worked out once: a large store has tens of thousands
/// of maps and pairs, and each name is a long text built from the types.
/// </summary>
internal sealed class SaveMapLayout
{
    public static readonly SaveMapLayout Players = new(SaveDataType.PlayersMap);
    public static readonly SaveMapLayout Tally = new(SaveDataType.TallyMap);
    public static readonly SaveMapLayout Properties = new(SaveDataType.PropertiesMap);
    public static readonly SaveMapLayout Levels = new(SaveDataType.LevelsMap);

    private const string Version = "Version";

    private SaveMapLayout(SaveDataType type)
    {
        Type = type;
        Name = type.StreamName;
        GameName = type.GameMapStreamName;
        ComparerName = type.ComparerType.StreamName;
        PairName = type.PairType.StreamName;
        NrbfMember[] members =
        [
            new(Version, NrbfTypeInfo.Int32),
            new("Comparer", NrbfTypeInfo.SystemClass(ComparerName)),
            new("HashSize", NrbfTypeInfo.Int32),
            new("KeyValuePairs", NrbfTypeInfo.SystemClass(type.PairArrayType.StreamName)),
        ];
        MembersWithPairs = members;
        MembersWithoutPairs = members[..^1];
    }

    public SaveDataType Type { get; }

    /// <summary>The framework's map, as maps made since the file was read are written.</summary>
    public string Name { get; }

    /// <summary>The game's own map class, as maps read from a file are written back.</summary>
    public string GameName { get; }

    public string ComparerName { get; }

    public string PairName { get; }

    public IReadOnlyList<NrbfMember> MembersWithPairs { get; }

    /// <summary>A map without a table has no pair array.</summary>
    public IReadOnlyList<NrbfMember> MembersWithoutPairs { get; }
}
