/*
 * Checks how AssetGenerator.Generate replaces its output folder and which files and entries
 * AssetSink accepts.
 */
using AssetGen.Output;
using AssetGen.Scenery;

namespace AssetGen.Tests;

public sealed class OutputTests : IDisposable
{
    /// <summary>
    /// xUnit makes an instance for each test, so each gets its own folder, deleted by Dispose.
    /// </summary>
    private readonly string assets = Path.Combine(Path.GetTempPath(), $"assetgen-out-{Guid.NewGuid():N}");

    public OutputTests() => Directory.CreateDirectory(assets);

    public void Dispose() => Directory.Delete(assets, recursive: true);

    [Fact]
    public void RegeneratingReplacesTheFolderAndDropsFilesNoLongerMade()
    {
        // Planted inside the output folder, where only a full replacement removes it.
        string stale = Path.Combine(assets, AssetSink.FolderName, "atlas", "retired.png");
        Directory.CreateDirectory(Path.GetDirectoryName(stale)!);
        File.WriteAllText(stale, "old");

        string folder = AssetGenerator.Generate(assets, [new ParticleTextures()]);

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(Path.Combine(folder, "atlas", "particle.png")));
        Assert.True(File.Exists(Path.Combine(folder, CatalogFragment.FileName)));
        // Nothing but the output folder may remain, so a leftover working folder fails too.
        Assert.Equal([AssetSink.FolderName], Directory.GetFileSystemEntries(assets).Select(Path.GetFileName));
    }

    [Fact]
    public void CatalogueEntriesNameGeneratedFilesOnce()
    {
        var sink = new AssetSink();
        sink.AddFile("sfx/a.wav", [1]);
        sink.AddEntry("SFX/a", "audio", "sfx/a.wav", "SFX");

        Assert.Equal("gen/sfx/a.wav", sink.Entries.Single().Path);
        // Refused in turn: a path added twice, a key used twice, and an entry whose file was not
        // added.
        Assert.Throws<InvalidOperationException>(() => sink.AddFile("sfx/a.wav", [2]));
        Assert.Throws<InvalidOperationException>(() => sink.AddEntry("SFX/a", "audio", "sfx/a.wav"));
        Assert.Throws<InvalidOperationException>(() => sink.AddEntry("SFX/b", "audio", "sfx/missing.wav"));
    }
}
