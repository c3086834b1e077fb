using Wobblings.Core.Players;
using Wobblings.Core.Players.Nrbf;

namespace Wobblings.Core.Tests.Players;

/// <summary>
/// Writes binary object streams record by record, for files that the game itself never writes: foreign records,
/// other roots, maps whose pairs cannot all be rebuilt, players of an older game.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "Its stream is a memory stream, which holds nothing to release.")]
internal sealed class HandWrittenSave
{
    public const int GameLibrary = 2;
    public const string SystemLibrary = "System, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    private readonly MemoryStream _bytes = new();
    private int _lastId;

    /// <summary>Ids up to <paramref name="reservedIds"/> are the caller's; strings and pairs take the ones after.</summary>
    public HandWrittenSave(int rootId = 1, int reservedIds = GameLibrary)
    {
        _lastId = reservedIds;
        Writer = new NrbfWriter(_bytes);
        Writer.WriteHeader(rootId);
        Writer.WriteLibrary(GameLibrary, SaveDataType.GAME_LIBRARY);
    }

    internal NrbfWriter Writer { get; }

    public int NextId() => ++_lastId;

    public byte[] Finish()
    {
        Writer.WriteMessageEnd();
        return _bytes.ToArray();
    }

    /// <summary>The root store record with its players map under the given id.</summary>
    public void GameData(int id, int playersId, params NrbfMember[] extraMembers)
    {
        Writer.WriteClassHeader(id, "GameData", GameLibrary,
            [new("currentPlayerId", NrbfTypeInfo.Int32), new("players", NrbfTypeInfo.SystemClass(SaveDataType.PlayersMap.StreamName)), .. extraMembers]);
        Writer.WriteInt32(0);
        Writer.WriteMemberReference(playersId);
    }

    /// <summary>A map record; with no pairs id, the map has no KeyValuePairs member.</summary>
    public void Map(int id, SaveDataType mapType, int comparerId, int hashSize, int? pairsId)
    {
        List<NrbfMember> members =
        [
            new("Version", NrbfTypeInfo.Int32),
            new("Comparer", NrbfTypeInfo.SystemClass(mapType.ComparerType.StreamName)),
            new("HashSize", NrbfTypeInfo.Int32),
        ];
        if (pairsId.HasValue)
        {
            members.Add(new("KeyValuePairs", NrbfTypeInfo.SystemClass(mapType.PairArrayType.StreamName)));
        }
        Writer.WriteClassHeader(id, mapType.StreamName, null, members);
        Writer.WriteInt32(0);
        Writer.WriteMemberReference(comparerId);
        Writer.WriteInt32(hashSize);
        if (pairsId.HasValue)
        {
            Writer.WriteMemberReference(pairsId.Value);
        }
    }

    public void Comparer(int id, SaveDataType keyType) =>
        Writer.WriteClassHeader(id, SaveDataType.Comparer(keyType).StreamName, null, []);

    public void PairArray(int id, SaveDataType mapType, int length) =>
        Writer.WriteArrayHeader(id, length, NrbfTypeInfo.SystemClass(mapType.PairType.StreamName));

    /// <summary>A pair of the players map whose value is a reference to a player record, or null.</summary>
    public void PlayerPair(int key, int? playerId)
    {
        Writer.WriteClassHeader(-NextId(), SaveDataType.PlayersMap.PairType.StreamName, null,
            [new("key", NrbfTypeInfo.Int32), new("value", NrbfTypeInfo.Class("PlayerPersistable", GameLibrary))]);
        Writer.WriteInt32(key);
        if (playerId.HasValue)
        {
            Writer.WriteMemberReference(playerId.Value);
        }
        else
        {
            Writer.WriteNulls(1);
        }
    }

    /// <summary>A player as an older game wrote it: no category list, tally or flags.</summary>
    public void OlderPlayer(int id, int playerId, string name)
    {
        Writer.WriteClassHeader(id, "PlayerPersistable", GameLibrary,
        [
            new("playerId", NrbfTypeInfo.Int32),
            new("name", NrbfTypeInfo.String),
            new("avatarID", NrbfTypeInfo.Int32),
            new("selectedTime", NrbfTypeInfo.DateTime),
        ]);
        Writer.WriteInt32(playerId);
        Writer.WriteObjectString(NextId(), name);
        Writer.WriteInt32(4);
        Writer.WriteDateTime(new DateTime(2023, 3, 4, 5, 6, 7, DateTimeKind.Local));
    }

    /// <summary>A record of a type outside the save data, as a crafted file would hold one.</summary>
    public void Process(int id, int libraryId)
    {
        Writer.WriteClassHeader(id, "System.Diagnostics.Process", libraryId, [new("fileName", NrbfTypeInfo.String)]);
        Writer.WriteObjectString(NextId(), "/bin/sh");
    }

    /// <summary>An empty store whose players map holds a record of a foreign type in place of its comparer.</summary>
    public static byte[] StoreWithForeignComparer()
    {
        HandWrittenSave save = new(reservedIds: 5);
        save.GameData(1, playersId: 3);
        save.Map(3, SaveDataType.PlayersMap, comparerId: 4, hashSize: 0, pairsId: null);
        save.Writer.WriteLibrary(5, SystemLibrary);
        save.Process(4, 5);
        return save.Finish();
    }

    /// <summary>An empty store with an extra member that refers to a foreign record.</summary>
    public static byte[] StoreWithForeignMember()
    {
        HandWrittenSave save = new(reservedIds: 6);
        save.Writer.WriteLibrary(6, SystemLibrary);
        save.GameData(1, playersId: 3, new NrbfMember("process", NrbfTypeInfo.Class("System.Diagnostics.Process", 6)));
        save.Writer.WriteMemberReference(4);
        save.Map(3, SaveDataType.PlayersMap, comparerId: 5, hashSize: 0, pairsId: null);
        save.Process(4, 6);
        save.Comparer(5, SaveDataType.Int32);
        return save.Finish();
    }

    /// <summary>A store as a newer game might write it: one player, and a member of the store that this game does not know.</summary>
    public static byte[] NewerStore()
    {
        HandWrittenSave save = new(reservedIds: 6);
        save.GameData(1, playersId: 3, new NrbfMember("saveVersion", NrbfTypeInfo.Int32));
        save.Writer.WriteInt32(2);
        save.Map(3, SaveDataType.PlayersMap, comparerId: 4, hashSize: 3, pairsId: 5);
        save.Comparer(4, SaveDataType.Int32);
        save.PairArray(5, SaveDataType.PlayersMap, 1);
        save.PlayerPair(0, 6);
        save.OlderPlayer(6, 0, "Future");
        return save.Finish();
    }

    /// <summary>A store whose players map claims a hundred million pairs, all of them empty slots.</summary>
    public static byte[] StoreWithHugePairArray()
    {
        const int length = 100_000_000;
        HandWrittenSave save = new(reservedIds: 5);
        save.GameData(1, playersId: 3);
        save.Map(3, SaveDataType.PlayersMap, comparerId: 4, hashSize: 7, pairsId: 5);
        save.Comparer(4, SaveDataType.Int32);
        save.PairArray(5, SaveDataType.PlayersMap, length);
        save.Writer.WriteNulls(length);
        return save.Finish();
    }

    /// <summary>A well-formed stream whose root is a player, not a store.</summary>
    public static byte[] PlayerAsRoot()
    {
        HandWrittenSave save = new();
        save.OlderPlayer(1, 0, "Ann");
        return save.Finish();
    }
}
