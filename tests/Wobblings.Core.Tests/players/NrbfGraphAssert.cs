/*
 * Decodes both streams and walks them side by side from their roots, failing at the first
 * difference with the path that led there, such as root.players. Compare handles records and
 * CompareValues handles what members and elements hold; they call each other until plain values
 * are reached. The id pairs gathered on the way stop the walk from visiting a record twice and
 * show whether both streams share records in the same places.
 */
using System.Formats.Nrbf;

namespace Wobblings.Core.Tests.Players;

/// <summary>
/// Compares two binary object streams as graphs of records: the same type and library names, the same members in
/// the same order with the same values, the same array lengths and the same sharing of records. Record ids and the
/// order of records in the stream may differ.
/// </summary>
public static class NrbfGraphAssert
{
    public static void Equivalent(byte[] expected, byte[] actual) =>
        new Comparison().Compare(NrbfDecoder.Decode(new MemoryStream(expected)), NrbfDecoder.Decode(new MemoryStream(actual)), "root");

    private sealed class Comparison
    {
        /// <summary>
        /// Maps a record id of the expected stream to the id met at the same place in the actual
        /// one. Ids have meaning just within their own two streams, so each call of Equivalent
        /// starts a new Comparison.
        /// </summary>
        private readonly Dictionary<SerializationRecordId, SerializationRecordId> _pairs = new();

        public void Compare(SerializationRecord expected, SerializationRecord actual, string path)
        {
            // An expected record met again must lead to the same actual record as before. If two
            // members share record 3 on the expected side but point to two equal copies on the
            // actual side, the second visit fails.
            if (_pairs.TryGetValue(expected.Id, out SerializationRecordId paired))
            {
                Assert.True(paired.Equals(actual.Id), $"{path}: shared differently");
                return;
            }
            // Stored before the members are compared, so a record that leads back to itself ends
            // at the lookup above.
            _pairs[expected.Id] = actual.Id;
            Assert.True(expected.TypeName.AssemblyQualifiedName == actual.TypeName.AssemblyQualifiedName,
                $"{path}: {expected.TypeName.AssemblyQualifiedName} but {actual.TypeName.AssemblyQualifiedName}");
            switch (expected)
            {
                case ClassRecord expectedClass:
                    ClassRecord actualClass = Assert.IsAssignableFrom<ClassRecord>(actual);
                    Assert.Equal(expectedClass.MemberNames, actualClass.MemberNames);
                    foreach (string member in expectedClass.MemberNames)
                    {
                        // A nested class or array comes back as a record, while strings and
                        // numbers come back as plain values.
                        CompareValues(expectedClass.GetRawValue(member), actualClass.GetRawValue(member), $"{path}.{member}");
                    }
                    break;
                case SZArrayRecord<SerializationRecord> expectedArray:
                    SZArrayRecord<SerializationRecord> actualArray = Assert.IsAssignableFrom<SZArrayRecord<SerializationRecord>>(actual);
                    SerializationRecord?[] expectedItems = expectedArray.GetArray();
                    SerializationRecord?[] actualItems = actualArray.GetArray();
                    Assert.True(expectedItems.Length == actualItems.Length, $"{path}: {expectedItems.Length} elements but {actualItems.Length}");
                    for (int i = 0; i < expectedItems.Length; i++)
                    {
                        CompareValues(expectedItems[i], actualItems[i], $"{path}[{i}]");
                    }
                    break;
                // A kind of record not handled above fails the test, so it cannot pass uncompared.
                default:
                    Assert.Fail($"{path}: unexpected record {expected.RecordType}");
                    break;
            }
        }

        private void CompareValues(object? expected, object? actual, string path)
        {
            if (expected is SerializationRecord expectedRecord && actual is SerializationRecord actualRecord)
            {
                Compare(expectedRecord, actualRecord, path);
            }
            else if (expected is DateTime expectedTime && actual is DateTime actualTime)
            {
                // DateTime equality ignores Kind: noon UTC and noon local time would count as
                // equal, so both parts are checked.
                Assert.True(expectedTime.Ticks == actualTime.Ticks && expectedTime.Kind == actualTime.Kind, $"{path}: {expectedTime:O} but {actualTime:O}");
            }
            else
            {
                // Also takes the case of a record on one side and null on the other, which fails,
                // and null on both, which passes.
                Assert.True(Equals(expected, actual), $"{path}: {expected ?? "null"} but {actual ?? "null"}");
            }
        }
    }
}
