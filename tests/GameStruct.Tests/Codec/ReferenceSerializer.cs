using System.Runtime.Serialization.Formatters.Binary;

namespace GameStruct.Tests.Codec;

/// <summary>The runtime's own MS-NRBF serializer, used only on graphs the tests build themselves.</summary>
internal static class ReferenceSerializer
{
    public static byte[] Serialize(object graph)
    {
        using var stream = new MemoryStream();
#pragma warning disable SYSLIB0011
        new BinaryFormatter().Serialize(stream, graph);
#pragma warning restore SYSLIB0011
        return stream.ToArray();
    }
}
