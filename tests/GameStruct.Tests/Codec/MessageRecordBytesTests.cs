/*
 * Fills the message records named by FilledRecords and compares images: NrbfWriter's against the
 * reference serializer's, then a decoded record's against its source's. Comparing images needs no
 * equality on the records and covers the contents of their arrays and lists. A separate fact
 * checks the type registry against the assembly.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Nrbf;

namespace GameStruct.Tests.Codec;

/// <summary>
/// Message records travel as MS-NRBF images that the peer reads with the runtime's own serializer: our writer
/// must make that serializer's bytes for every record, and a body must decode back into an equal record.
/// </summary>
public sealed class MessageRecordBytesTests
{
    public static TheoryData<string> MessageRecords => FilledRecords.MessageRecordNames;

    [Theory]
    [MemberData(nameof(MessageRecords))]
    public void WriterMakesTheReferenceSerializersBytesForAFilledRecord(string record)
    {
        object filled = FilledRecords.Filled(FilledRecords.MessageRecord(record));

        AssertSameImage(ReferenceSerializer.Serialize(filled), NrbfWriter.Write(filled));
    }

    [Theory]
    [MemberData(nameof(MessageRecords))]
    public void AFilledRecordSurvivesEncodingAndDecoding(string record)
    {
        Type type = FilledRecords.MessageRecord(record);
        object filled = FilledRecords.Filled(type);

        // The type is known only at run time, so RoundTrip is closed over it by reflection; a
        // failed assertion inside arrives wrapped in a TargetInvocationException.
        object decoded = typeof(MessageRecordBytesTests).GetMethod(nameof(RoundTrip), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type).Invoke(null, [filled])!;

        AssertSameImage(ReferenceSerializer.Serialize(filled), ReferenceSerializer.Serialize(decoded));
    }

    [Fact]
    public void TheRegistryAllowsEverySerializedRecordOfTheAssembly()
    {
        // Wider than the theories: classes and nested types count here as well.
        var records = typeof(PACKET_RESULT).Assembly.GetTypes()
            .Where(t => !t.IsEnum && t.IsDefined(typeof(SerializableAttribute), false) && !t.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .ToList();

        // Assert.All passes on an empty list, so a filter that matched nothing would go unnoticed
        // without this.
        Assert.NotEmpty(records);
        Assert.All(records, t => Assert.True(GameStructTypes.Registry.IsRegistered(t), t.FullName));
    }

    private static T RoundTrip<T>(object record) where T : notnull, INrbfRecord<T>
    {
        Assert.True(BodyCodec.TryDecode<T>(BodyCodec.Encode((T)record), out var decoded));
        return decoded!;
    }

    private static void AssertSameImage(byte[] expected, byte[] actual)
    {
        int offset = 0;
        while (offset < expected.Length && offset < actual.Length && expected[offset] == actual[offset])
            offset++;
        // When one image is the start of the other, the loop ends at the shorter length and this
        // test still fails.
        if (offset == expected.Length && offset == actual.Length)
            return;
        // Shows up to 48 bytes from 16 before the difference: offset 100 prints 84 to 131. The
        // start never passes either length, so both slices are valid.
        int from = Math.Max(0, offset - 16);
        Assert.Fail($"images differ at offset {offset} (lengths {expected.Length} and {actual.Length})\n" +
            $"expected: {Convert.ToHexString(expected.AsSpan(from, Math.Min(48, expected.Length - from)))}\n" +
            $"actual:   {Convert.ToHexString(actual.AsSpan(from, Math.Min(48, actual.Length - from)))}");
    }
}
