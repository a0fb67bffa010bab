/*
 * Checks that NrbfWriter produces the same bytes as ReferenceSerializer for each named graph,
 * built afresh for either side.
 */
namespace Nrbf.Tests;

public sealed class ByteEqualityTests
{
    [Theory]
    [MemberData(nameof(Graphs.Names), MemberType = typeof(Graphs))]
    public void WriterProducesTheReferenceSerializersBytes(string graph)
    {
        var expected = ReferenceSerializer.Serialize(Graphs.Build(graph));

        var actual = NrbfWriter.Write(Graphs.Build(graph));

        ImageAssert.Equal(expected, actual);
    }
}
