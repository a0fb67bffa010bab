using System.Buffers;
using Nrbf.Codecs;

namespace Nrbf;

/// <summary>
/// Writes an object graph as the MS-NRBF image the runtime's own serializer makes for the same graph,
/// byte for byte. The root is a generated record (class or struct), a list, a dictionary or an array.
/// </summary>
public static class NrbfWriter
{
    /// <summary>
    /// The most room <see cref="Write(object, IBufferWriter{byte})"/> asks of its output before it writes (it asks
    /// for about the length of the thread's previous image): an output with this much free room grows only for an
    /// image longer than that.
    /// </summary>
    public const int LargestFirstRoom = 256 * 1024;

    [ThreadStatic]
    private static NrbfGraphWriter? spare;

    public static byte[] Write(object graph)
    {
        var writer = Rent();
        try
        {
            writer.WriteGraph(graph, RootCodec(graph));
            // every byte is overwritten by the copy, so the array need not be cleared first
            var image = GC.AllocateUninitializedArray<byte>(writer.Image.Length);
            writer.Image.CopyTo(image);
            return image;
        }
        finally
        {
            Return(writer);
        }
    }

    /// <summary>
    /// Writes the image straight into <paramref name="output"/>'s memory. Should writing fail part-way through an
    /// image longer than the room first asked for, the part already committed stays in the output.
    /// </summary>
    public static void Write(object graph, IBufferWriter<byte> output)
    {
        var writer = Rent();
        try
        {
            writer.WriteGraph(graph, RootCodec(graph), output);
        }
        finally
        {
            Return(writer);
        }
    }

    public static void Write(object graph, Stream output)
    {
        var writer = Rent();
        try
        {
            writer.WriteGraph(graph, RootCodec(graph));
            output.Write(writer.Image);
        }
        finally
        {
            Return(writer);
        }
    }

    private static IObjectRecordCodec RootCodec(object graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        return CodecFactory.Get(graph.GetType()) as IObjectRecordCodec
            ?? throw new ArgumentException($"A {graph.GetType().Name} cannot be the root of an image.", nameof(graph));
    }

    private static NrbfGraphWriter Rent()
    {
        var writer = spare ?? new NrbfGraphWriter();
        spare = null;
        writer.Reset();
        return writer;
    }

    private static void Return(NrbfGraphWriter writer)
    {
        writer.Reset();
        spare = writer;
    }
}
