/*
 * Damages a copy of a save file's bytes one to three times and returns the result with words for
 * each damage. Mutate draws each damage from eight kinds and hands its helper one shared list,
 * which the helper changes in place, so a later damage works on what the earlier ones left and
 * tells positions in that state. Every choice comes from the Random passed in, so the same bytes
 * and seed give the same damage, and an added, dropped or reordered draw changes the cases a seed
 * stands for. The helpers rely on Mutate never calling them with an empty list.
 */
using System.Buffers.Binary;

namespace Wobblings.Core.Tests.Robustness;

/// <summary>
/// Damages a save file the ways disks, crashes and hand edits do: flipped bits, cut ends, stray or repeated bytes,
/// whole records slipped in, and lengths or counts in record headers blown up. Every damage is told in words, so a
/// failing case says what was done to the file.
/// </summary>
public static class SaveFileMutator
{
    // The record types of the binary object stream, as they appear in its first byte.
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;
    private const byte ArraySinglePrimitive = 15;
    private const byte ArraySingleObject = 16;
    private const byte ArraySingleString = 17;

    /// <summary>
    /// Written over a number in the file or into a new record. Both signs occur, so the reader
    /// meets negative lengths as well as lengths far beyond the size of the file.
    /// </summary>
    private static readonly int[] HugeValues =
        [int.MaxValue, int.MinValue, -1, 0x7FFFFFF0, 1 << 30, 1 << 24, 100_000_000, 65_537, 2_000_000];

    /// <summary>
    /// The ends of the byte range and both sides of the sign bit: 0x7F is 127, while 0x80 is -128
    /// when read as signed.
    /// </summary>
    private static readonly byte[] EdgeBytes = [0x00, 0x01, 0x7F, 0x80, 0xFE, 0xFF];

    /// <summary>One to three damages of the given bytes, drawn from <paramref name="random"/>.</summary>
    public static (byte[] Bytes, string Damage) Mutate(byte[] original, Random random)
    {
        // The damage goes into a copy, because the caller draws the same original again for later
        // cases.
        List<byte> bytes = [.. original];
        List<string> damage = [];
        // Mostly one damage, so that many copies stay readable and the reader's repairs get exercised too.
        int count = random.Next(4) == 0 ? random.Next(2, 4) : 1;
        // A cut or a deletion can leave no bytes, and the helpers index into the list, so the loop
        // then ends early. An empty original comes back empty, with no damage told.
        for (int i = 0; i < count && bytes.Count > 0; i++)
        {
            // Eight equally likely kinds; the last arm takes the draw 7. A new kind needs a higher
            // bound here as well as an arm.
            damage.Add(random.Next(8) switch
            {
                0 => FlipBits(bytes, random),
                1 => SetEdgeBytes(bytes, random),
                2 => Truncate(bytes, random),
                3 => InsertRandomBytes(bytes, random),
                4 => DuplicateRange(bytes, random),
                5 => DeleteRange(bytes, random),
                6 => HugeHeaderNumber(bytes, random),
                _ => InsertRecord(bytes, random),
            });
        }
        return (bytes.ToArray(), string.Join("; ", damage));
    }

    /// <summary>
    /// One to eight flips at independent places. A bit drawn twice is flipped back, and both draws
    /// are still listed.
    /// </summary>
    private static string FlipBits(List<byte> bytes, Random random)
    {
        int flips = random.Next(1, 9);
        List<string> at = [];
        for (int i = 0; i < flips; i++)
        {
            int position = random.Next(bytes.Count);
            int bit = random.Next(8);
            // The mask has a single bit set: bit 3 gives 8, which turns 0x01 into 0x09. The entry
            // "57.3" means byte 57, bit 3.
            bytes[position] ^= (byte)(1 << bit);
            at.Add($"{position}.{bit}");
        }
        return "flipped bits " + string.Join(",", at);
    }

    private static string SetEdgeBytes(List<byte> bytes, Random random)
    {
        int position = random.Next(bytes.Count);
        // One to four bytes, shortened at the end of the file: at position 98 of 100, a draw of 4
        // sets only 2.
        int length = Math.Min(random.Next(1, 5), bytes.Count - position);
        byte value = EdgeBytes[random.Next(EdgeBytes.Length)];
        for (int i = 0; i < length; i++)
        {
            bytes[position + i] = value;
        }
        return $"set {length} bytes at {position} to 0x{value:X2}";
    }

    private static string Truncate(List<byte> bytes, Random random)
    {
        // Between 0 and one less than the present length, so at least one byte goes. Keeping 0
        // empties the list and ends the loop in Mutate.
        int keep = random.Next(bytes.Count);
        bytes.RemoveRange(keep, bytes.Count - keep);
        return $"cut to {keep} bytes";
    }

    private static string InsertRandomBytes(List<byte> bytes, Random random)
    {
        byte[] stray = new byte[random.Next(1, 17)];
        random.NextBytes(stray);
        // The extra 1 allows a position just behind the last byte, so stray bytes can also be
        // appended.
        int position = random.Next(bytes.Count + 1);
        bytes.InsertRange(position, stray);
        return $"inserted {stray.Length} random bytes at {position}";
    }

    private static string DuplicateRange(List<byte> bytes, Random random)
    {
        int start = random.Next(bytes.Count);
        int length = Math.Min(random.Next(1, 600), bytes.Count - start);
        int target = random.Next(bytes.Count + 1);
        // GetRange makes its own copy before anything moves, so the target may lie inside the
        // copied range.
        bytes.InsertRange(target, bytes.GetRange(start, length));
        // The end is exclusive: a start of 10 and a length of 5 read as 10..15, and the last byte
        // copied is 14.
        return $"copied bytes {start}..{start + length} to {target}";
    }

    private static string DeleteRange(List<byte> bytes, Random random)
    {
        int start = random.Next(bytes.Count);
        // At most 199 bytes, and never past the end, which RemoveRange would answer with an
        // exception.
        int length = Math.Min(random.Next(1, 200), bytes.Count - start);
        bytes.RemoveRange(start, length);
        return $"deleted bytes {start}..{start + length}";
    }

    /// <summary>
    /// Counts, lengths, ids and member numbers in record headers are small 32-bit numbers; one of them, found by
    /// its value, becomes huge or negative.
    /// </summary>
    private static string HugeHeaderNumber(List<byte> bytes, Random random)
    {
        List<int> candidates = [];
        // Each offset is tried, since records have no alignment. Nothing is parsed, so four bytes
        // inside a string or a value can qualify too.
        for (int i = 0; i + 4 <= bytes.Count; i++)
        {
            // Lowest byte first: 2C 01 00 00 is 44 + 256 = 300, a candidate. A top byte of 0x80 or
            // more makes the number negative, and the range below leaves it out.
            int value = bytes[i] | bytes[i + 1] << 8 | bytes[i + 2] << 16 | bytes[i + 3] << 24;
            if (value is > 0 and <= 4096)
            {
                candidates.Add(i);
            }
        }
        // Happens for fewer than four bytes, or when no number is in range. Flipping bits needs
        // only one byte, so the case still gets a damage.
        if (candidates.Count == 0)
        {
            return FlipBits(bytes, random);
        }
        int position = candidates[random.Next(candidates.Count)];
        int huge = HugeValues[random.Next(HugeValues.Length)];
        Span<byte> encoded = stackalloc byte[4];
        // The same byte order as the search above. Four bytes replace four, so nothing behind them
        // moves.
        BinaryPrimitives.WriteInt32LittleEndian(encoded, huge);
        for (int i = 0; i < 4; i++)
        {
            bytes[position + i] = encoded[i];
        }
        return $"number at {position} set to {huge}";
    }

    /// <summary>
    /// A whole record slipped in: at a random place, or just before the final end record, where the reader is sure
    /// to take it for a record.
    /// </summary>
    private static string InsertRecord(List<byte> bytes, Random random)
    {
        (byte[] record, string name) = Record(random);
        // The last byte must still be the end record; an earlier damage may have cut or changed
        // it, and then the place is random.
        bool beforeEnd = random.Next(2) == 0 && bytes[^1] == MessageEnd;
        int position = beforeEnd ? bytes.Count - 1 : random.Next(bytes.Count + 1);
        bytes.InsertRange(position, record);
        return $"inserted {name} at {position}{(beforeEnd ? " (before the end)" : "")}";
    }

    /// <summary>
    /// Builds a type byte and the fields after it. Array records get no elements and class records
    /// no member values, so a reader goes on to take the file's next bytes for them.
    /// </summary>
    private static (byte[] Record, string Name) Record(Random random)
    {
        using MemoryStream stream = new();
        using BinaryWriter writer = new(stream);
        // Small ids can meet ones the file already uses, middling ones mostly reach past them, and
        // the rest are huge or negative.
        int id = random.Next(3) switch
        {
            0 => random.Next(1, 40),
            1 => random.Next(1, 5000),
            _ => HugeValues[random.Next(HugeValues.Length)],
        };
        int length = random.Next(2) == 0 ? random.Next(0, 300) : HugeValues[random.Next(HugeValues.Length)];
        string name;
        switch (random.Next(13))
        {
            case 0:
                writer.Write(ObjectNullMultiple);
                writer.Write(length);
                name = $"ObjectNullMultiple of {length}";
                break;
            case 1:
                writer.Write(ObjectNullMultiple256);
                writer.Write((byte)random.Next(256));
                name = "ObjectNullMultiple256";
                break;
            case 2:
                writer.Write(ArraySingleObject);
                writer.Write(id);
                writer.Write(length);
                name = $"ArraySingleObject {id} of {length}";
                break;
            case 3:
                writer.Write(ArraySinglePrimitive);
                writer.Write(id);
                writer.Write(length);
                writer.Write((byte)random.Next(1, 19));
                name = $"ArraySinglePrimitive {id} of {length}";
                break;
            case 4:
                writer.Write(ArraySingleString);
                writer.Write(id);
                writer.Write(length);
                name = $"ArraySingleString {id} of {length}";
                break;
            case 5:
                writer.Write(BinaryObjectString);
                writer.Write(id);
                if (random.Next(2) == 0)
                {
                    // A string length is stored seven bits to a byte, lowest first, with the top
                    // bit meaning that more follows. Four times 0xFF gives 28 set bits and 0x07
                    // adds three more: 2^31-1. No characters follow.
                    writer.Write([0xFF, 0xFF, 0xFF, 0xFF, 0x07]);
                    name = $"BinaryObjectString {id} of length 2^31-1";
                }
                else
                {
                    // BinaryWriter puts the length first, here one byte of 6, so this string is
                    // well formed.
                    writer.Write("Wobbly");
                    name = $"BinaryObjectString {id}";
                }
                break;
            case 6:
                writer.Write(MemberReference);
                writer.Write(id);
                name = $"MemberReference to {id}";
                break;
            case 7:
                writer.Write(BinaryLibrary);
                writer.Write(id);
                writer.Write("Wobblings, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");
                name = $"BinaryLibrary {id}";
                break;
            case 8:
                writer.Write(ClassWithId);
                writer.Write(id);
                writer.Write(random.Next(1, 40));
                name = $"ClassWithId {id}";
                break;
            case 9:
                writer.Write(BinaryArray);
                writer.Write(id);
                writer.Write((byte)random.Next(6));
                // The rank is 1 to 3 or the drawn length, yet two numbers follow in any case, so
                // the fields behind them can fall out of step with the rank.
                writer.Write(random.Next(2) == 0 ? random.Next(1, 4) : length);
                writer.Write(length);
                writer.Write(length);
                writer.Write((byte)random.Next(8));
                name = $"BinaryArray {id} of {length}";
                break;
            case 10:
                writer.Write(SystemClassWithMembersAndTypes);
                writer.Write(id);
                writer.Write("System.Collections.Generic.GenericEqualityComparer`1[[System.Int32, mscorlib]]");
                // Only the member count is written; the names and types it announces are missing.
                writer.Write(length);
                name = $"SystemClassWithMembersAndTypes {id} with {length} members";
                break;
            case 11:
                writer.Write(ObjectNull);
                name = "ObjectNull";
                break;
            default:
                writer.Write(MessageEnd);
                name = "MessageEnd";
                break;
        }
        writer.Flush();
        return (stream.ToArray(), name);
    }
}
