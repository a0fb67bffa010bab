using System.Runtime.Serialization.Formatters.Binary;

namespace Nrbf.Tests;

/// <summary>The runtime's own MS-NRBF serializer, used only on graphs the tests build themselves.</summary>
internal static class ReferenceSerializer
{
    public static byte[] Serialize(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }
}
