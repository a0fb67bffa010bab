/*
 * Checks the committed XML tables against the DataGen project: each generated file must match its
 * committed copy byte for byte, each table's compressed copy must fit one message, and the
 * experience curve must not fall. The first test writes a fresh set into a temporary folder; the
 * second takes only the table names from DataSet.Build and measures the committed files.
 */
using DataGen;
using Game.Tables;

namespace Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed class BuiltInDataTests
{
    /// <summary>The largest body one message can carry; a table is downloadable only if its copy fits.</summary>
    private const int MaxMessageBody = 99986;

    [Fact]
    public void CommittedTablesEqualWhatTheGeneratorWrites()
    {
        string folder = Directory.CreateTempSubdirectory("datagen-").FullName;
        try
        {
            DataSet.WriteAll(folder);
            string[] generated = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
            // Committed files that the generator does not write are filtered out and cannot fail
            // the test, while a generated file missing from the folder still makes the two lists
            // differ. Both are sorted because GetFiles promises no order.
            string[] committed = Directory.GetFiles(BuiltInTables.DataFolder).Select(Path.GetFileName)
                .Where(name => generated.Contains(name)).Order(StringComparer.Ordinal).ToArray()!;
            Assert.Equal(generated, committed);
            foreach (string name in generated)
            {
                Assert.True(
                    File.ReadAllBytes(Path.Combine(folder, name)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(BuiltInTables.DataFolder, name))),
                    $"assets/Data/{name} differs from the generator's output; run tools/DataGen");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void EveryTableFitsOneDownloadMessage()
    {
        foreach (Table table in DataSet.Build())
        {
            int size = GameUtil.Compress(File.ReadAllText(Path.Combine(BuiltInTables.DataFolder, table.AssetName + ".xml"))).Length;
            Assert.True(size <= MaxMessageBody, $"{table.AssetName}: its compressed copy of {size} bytes does not fit one message");
        }
    }

    [Fact]
    public void GeneratedCurvesGrowSteadily()
    {
        // Starting from 0 also makes a negative requirement at level 1 fail; equal neighbours
        // pass.
        double previous = 0;
        for (int level = 1; level <= 30000; level++)
        {
            double require = LevelExpTablesProbe(level);
            Assert.True(require >= previous, $"level {level} needs less than the level before");
            previous = require;
        }
    }

    private static double LevelExpTablesProbe(int level) => DataGen.Tables.LevelExpTables.RequireExp(level);
}
