/*
 * Checks how an asset catalogue is found and read from a catalog.json on disk. One test uses the
 * repository's own assets folder; the others write manifests into a temporary directory and load
 * that directory. They cover the merging of included fragments, the refusal of malformed manifests
 * and the error for a missing one. xUnit builds a new instance of the class per test case, so
 * manifests written by one case are not seen by the next, and Dispose removes the directory
 * afterwards.
 */
using Engine.Assets;
using Engine.Tests.Storage;

namespace Engine.Tests.Assets;

public sealed class AssetCatalogTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void TheRepositoryCatalogueIsFoundAboveTheExecutableAndReads()
    {
        string folder = AssetsFolder.Find(null, AppContext.BaseDirectory);

        // RepositoryRoot is reached by climbing four levels from the fixtures folder, so the two
        // paths agree only if both searches end in the same checkout.
        Assert.Equal(Path.Combine(Fixture.RepositoryRoot, "assets"), folder);
        // Loading has no assertion of its own: a CatalogFormatException from the real manifest
        // fails the test.
        AssetCatalog.Load(folder);
    }

    [Fact]
    public void FragmentsAddEntriesInOrderAndAMissingFragmentIsSkipped()
    {
        Directory.CreateDirectory(dir.File("gen"));
        // gen/absent.json is listed but not written, so the load below passes only if a missing
        // include is tolerated.
        File.WriteAllText(dir.File("catalog.json"),
            """{ "format": 1, "includes": ["gen/a.json", "gen/absent.json"], "entries": [ { "key": "K1", "type": "text", "path": "1.txt", "labels": ["L"] } ] }""");
        File.WriteAllText(dir.File("gen/a.json"),
            """{ "format": 1, "entries": [ { "key": "K2", "type": "template", "labels": ["L", "UI"] } ] }""");

        AssetCatalog catalog = AssetCatalog.Load(dir.Path);

        // Both entries carry the label L; the manifest's own K1 comes before K2 from the fragment.
        Assert.Equal(["K1", "K2"], catalog.GetEntries("L").Select(e => e.Key));
        Assert.True(catalog.TryGetEntry("K2", out CatalogEntry template));
        // A template entry needs no path, and its full path is then null rather than the folder.
        Assert.Null(template.FullPath);
        Assert.Empty(catalog.GetEntries("none"));
    }

    /// <summary>
    /// Each case pairs a manifest with a part of the message it must cause. The last four cover the
    /// file as a whole: no format number, JSON cut short, an empty file, and valid JSON whose root
    /// is an array.
    /// </summary>
    [Theory]
    [InlineData("""{ "format": 1, "entries": [ { "key": "A", "type": "text", "path": "../outside.txt" } ] }""", "leads outside the assets folder")]
    [InlineData("""{ "format": 1, "entries": [ { "key": "A", "type": "text", "path": "/etc/passwd" } ] }""", "relative to the assets folder")]
    [InlineData("""{ "format": 1, "entries": [ { "key": "A", "type": "text", "path": "a" }, { "key": "A", "type": "text", "path": "b" } ] }""", "\"A\" is listed twice")]
    [InlineData("""{ "format": 1, "entries": [ { "key": "A", "type": "movie", "path": "a" } ] }""", "unknown type \"movie\"")]
    [InlineData("""{ "format": 1, "entries": [ { "key": "A", "type": "sprite" } ] }""", "\"path\" must be a non-empty text")]
    [InlineData("""{ "format": 1, "entries": [ { "type": "text", "path": "a" } ] }""", "\"key\" must be a non-empty text")]
    [InlineData("""{ "format": 1, "entries": [ { "key": "A", "type": "rig", "path": "a.json" } ] }""", "\"atlas\" must be a non-empty text")]
    [InlineData("""{ "format": 1, "entries": [ { "key": "A", "type": "rig", "path": "a.json", "atlas": "../parts.json" } ] }""", "\"atlas\" ../parts.json leads outside")]
    [InlineData("""{ "entries": [] }""", "\"format\": 1")]
    [InlineData("""{ "format": 1, "entries": [ """, "not valid JSON")]
    [InlineData("", "not valid JSON")]
    [InlineData("[ ]", "\"format\": 1")]
    public void AMalformedManifestIsRefusedWithTheReasonAndTheFile(string manifest, string reason)
    {
        File.WriteAllText(dir.File("catalog.json"), manifest);

        var error = Assert.Throws<CatalogFormatException>(() => AssetCatalog.Load(dir.Path));
        Assert.Contains(reason, error.Message);
        Assert.Equal(dir.File("catalog.json"), error.FilePath);
    }

    [Fact]
    public void AMissingManifestNamesTheFileExpected()
    {
        var error = Assert.Throws<CatalogFormatException>(() => AssetCatalog.Load(dir.Path));

        // Nothing was written to the directory, so the path in the error is the one the loader
        // looked for.
        Assert.Equal(dir.File("catalog.json"), error.FilePath);
    }
}
