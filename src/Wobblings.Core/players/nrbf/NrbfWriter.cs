using System.Text;

namespace Wobblings.Core.Players.Nrbf;

/// <summary>
/// Writes the records of a .NET Remoting Binary Format stream. The caller decides the object graph's order and ids;
/// this class knows the byte layout and reuses a class's member list (a ClassWithId record) when a later object
/// of the same class has the same members, as the runtime's own serializer does.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "The writer leaves the caller's stream open and buffers nothing, so it has nothing to release.")]
internal sealed class NrbfWriter
{
    private const int HeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const int SingleArray = 0;

    private readonly BinaryWriter _out;
    private readonly Dictionary<string, ClassLayout> _layouts = new(StringComparer.Ordinal);

    public NrbfWriter(Stream stream)
    {
        _out = new BinaryWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), leaveOpen: true);
    }

    public void WriteHeader(int rootId)
    {
        WriteRecordType(NrbfRecordType.SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(HeaderId);
        _out.Write(MajorVersion);
        _out.Write(MinorVersion);
    }

    public void WriteLibrary(int libraryId, string libraryName)
    {
        WriteRecordType(NrbfRecordType.BinaryLibrary);
        _out.Write(libraryId);
        _out.Write(libraryName);
    }

    /// <summary>
    /// Starts a class record; the member values follow in member order. A class of the core library has no
    /// library id.
    /// </summary>
    public void WriteClassHeader(int objectId, string className, int? libraryId, IReadOnlyList<NrbfMember> members)
    {
        if (_layouts.TryGetValue(className, out ClassLayout? known) && known.Matches(libraryId, members))
        {
            WriteRecordType(NrbfRecordType.ClassWithId);
            _out.Write(objectId);
            _out.Write(known.MetadataId);
            return;
        }
        _layouts[className] = new ClassLayout(objectId, libraryId, members.ToArray());
        WriteRecordType(libraryId.HasValue
            ? NrbfRecordType.ClassWithMembersAndTypes
            : NrbfRecordType.SystemClassWithMembersAndTypes);
        _out.Write(objectId);
        _out.Write(className);
        _out.Write(members.Count);
        foreach (NrbfMember member in members)
        {
            _out.Write(member.Name);
        }
        foreach (NrbfMember member in members)
        {
            _out.Write((byte)member.Type.BinaryType);
        }
        foreach (NrbfMember member in members)
        {
            WriteAdditionalTypeInfo(member.Type);
        }
        if (libraryId.HasValue)
        {
            _out.Write(libraryId.Value);
        }
    }

    /// <summary>Starts a one-dimensional array of objects; its elements (records, references, null runs) follow.</summary>
    public void WriteArrayHeader(int objectId, int length, NrbfTypeInfo elementType)
    {
        WriteRecordType(NrbfRecordType.BinaryArray);
        _out.Write(objectId);
        _out.Write((byte)SingleArray);
        _out.Write(1);
        _out.Write(length);
        _out.Write((byte)elementType.BinaryType);
        WriteAdditionalTypeInfo(elementType);
    }

    public void WriteInt32(int value) => _out.Write(value);

    public void WriteBoolean(bool value) => _out.Write(value);

    /// <summary>Ticks in the low 62 bits, the kind in the top two, as the framework's date-time stores itself.</summary>
    public void WriteDateTime(DateTime value) => _out.Write((long)((ulong)value.Ticks | ((ulong)value.Kind << 62)));

    public void WriteObjectString(int objectId, string value)
    {
        WriteRecordType(NrbfRecordType.BinaryObjectString);
        _out.Write(objectId);
        _out.Write(value);
    }

    public void WriteMemberReference(int objectId)
    {
        WriteRecordType(NrbfRecordType.MemberReference);
        _out.Write(objectId);
    }

    /// <summary>A run of empty slots: one null, or a counted run in the shortest record that holds it.</summary>
    public void WriteNulls(int count)
    {
        if (count == 1)
        {
            WriteRecordType(NrbfRecordType.ObjectNull);
        }
        else if (count < 256)
        {
            WriteRecordType(NrbfRecordType.ObjectNullMultiple256);
            _out.Write((byte)count);
        }
        else
        {
            WriteRecordType(NrbfRecordType.ObjectNullMultiple);
            _out.Write(count);
        }
    }

    public void WriteMessageEnd()
    {
        WriteRecordType(NrbfRecordType.MessageEnd);
        _out.Flush();
    }

    private void WriteRecordType(NrbfRecordType type) => _out.Write((byte)type);

    private void WriteAdditionalTypeInfo(NrbfTypeInfo type)
    {
        switch (type.BinaryType)
        {
            case NrbfBinaryType.Primitive:
                _out.Write((byte)type.PrimitiveType);
                break;
            case NrbfBinaryType.SystemClass:
                _out.Write(type.ClassName!);
                break;
            case NrbfBinaryType.Class:
                _out.Write(type.ClassName!);
                _out.Write(type.LibraryId);
                break;
        }
    }

    private sealed record ClassLayout(int MetadataId, int? LibraryId, NrbfMember[] Members)
    {
        public bool Matches(int? libraryId, IReadOnlyList<NrbfMember> members) =>
            LibraryId == libraryId && Members.SequenceEqual(members);
    }
}
