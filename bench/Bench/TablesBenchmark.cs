using System.Xml;
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Game.Tables;
using GameStruct;

namespace Bench;

/// <summary>
/// The full load of every built-in table (parse each document and build <see cref="CommonData"/>, the
/// experience extension included) against loading the same texts into <see cref="XmlDocument"/> alone.
/// Goal: at most 2x the bare parse. The setup prints the memory a loaded <see cref="CommonData"/> holds.
/// </summary>
[MemoryDiagnoser]
// a load takes about 100 ms and the machine is shared: three iterations swing the ratio by a whole unit
[SimpleJob(warmupCount: 3, iterationCount: 12)]
public class TablesBenchmark
{
    private (CommonDataType Kind, string Text)[] tables = null!;

    [GlobalSetup]
    public void Setup()
    {
        string assets = AssetsFolder.Find();
        var probe = new CommonData();
        tables = CommonDataCatalog.LoadOrder
            .Where(kind => CommonDataCatalog.Reader(probe, kind) is not null)
            .Select(kind => (Kind: kind, Path: Path.Combine(assets, CommonDataCatalog.BuiltInAssetName(kind)! + ".xml")))
            .Where(table => File.Exists(table.Path))
            .Select(table => (table.Kind, File.ReadAllText(table.Path)))
            .ToArray();

        long before = GC.GetTotalMemory(forceFullCollection: true);
        CommonData held = LoadAll();
        long after = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"// CommonData holds {(after - before) / 1024.0 / 1024.0:F1} MiB for {tables.Length} tables");
        GC.KeepAlive(held);
    }

    [Benchmark(Baseline = true)]
    public int XmlDocumentOnly()
    {
        int nodes = 0;
        foreach ((_, string text) in tables)
        {
            var document = new XmlDocument();
            document.LoadXml(text);
            nodes += document.DocumentElement!.ChildNodes.Count;
        }
        return nodes;
    }

    [Benchmark]
    public CommonData FullLoad() => LoadAll();

    private CommonData LoadAll()
    {
        var data = new CommonData();
        data.Init();
        foreach ((CommonDataType kind, string text) in tables)
        {
            CommonDataCatalog.Reader(data, kind)!(TableXml.Parse(text), false);
        }
        data.CalculatelevelExp();
        return data;
    }
}
