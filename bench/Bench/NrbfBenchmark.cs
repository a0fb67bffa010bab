using System.Buffers;
using System.Runtime.Serialization.Formatters.Binary;
using Bench.NrbfGraph;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Nrbf;

namespace Bench;

/// <summary>
/// The codec against the runtime's own MS-NRBF serializer on a player-storage-sized graph; the ratio column
/// compares each side with the reference of its category.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class NrbfBenchmark
{
    private readonly Storage graph = Storage.Create();
    private readonly NrbfTypeRegistry registry = NrbfRecordCatalog.RegisterAll(new NrbfTypeRegistry());
    private readonly ArrayBufferWriter<byte> kept = new();
    private byte[] image = [];

    // Benchmark processes are built from a generated project that does not carry the app's runtime switches.
    static NrbfBenchmark() => AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);

    [GlobalSetup]
    public void Setup()
    {
        image = NrbfWriter.Write(graph);
        if (!image.AsSpan().SequenceEqual(Reference(graph)) || !image.AsSpan().SequenceEqual(CodecWriteToKeptBuffer().Span))
            throw new InvalidOperationException("the codec's image differs from the reference serializer's");
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("write")]
    public byte[] ReferenceWrite() => Reference(graph);

    [Benchmark]
    [BenchmarkCategory("write")]
    public byte[] CodecWrite() => NrbfWriter.Write(graph);

    /// <summary>The save path's form: the image written straight into a buffer kept from one save to the next.</summary>
    [Benchmark]
    [BenchmarkCategory("write")]
    public ReadOnlyMemory<byte> CodecWriteToKeptBuffer()
    {
        kept.ResetWrittenCount();
        NrbfWriter.Write(graph, kept);
        return kept.WrittenMemory;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("read")]
    public object ReferenceRead()
    {
#pragma warning disable SYSLIB0011
        using var stream = new MemoryStream(image);
        return new BinaryFormatter().Deserialize(stream);
#pragma warning restore SYSLIB0011
    }

    [Benchmark]
    [BenchmarkCategory("read")]
    public object CodecRead() => NrbfReader.Read<Storage>(image, registry);

    private static byte[] Reference(object graph)
    {
#pragma warning disable SYSLIB0011
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
#pragma warning restore SYSLIB0011
    }
}
