namespace AssetGen.Tests;

/// <summary>
/// Runs the whole generator once into a scratch assets folder whose catalogue includes the fragment,
/// as the real <c>assets/catalog.json</c> does.
/// </summary>
public sealed class GeneratedAssetsFixture : IDisposable
{
    public GeneratedAssetsFixture()
    {
        AssetsFolder = Path.Combine(Path.GetTempPath(), $"assetgen-{Guid.NewGuid():N}", "assets");
        Directory.CreateDirectory(AssetsFolder);
        File.WriteAllText(Path.Combine(AssetsFolder, "catalog.json"), """{ "format": 1, "includes": ["gen/catalog.gen.json"], "entries": [] }""");
        AssetGenerator.Generate(AssetsFolder, AssetGenerator.AllGroups);
    }

    public string AssetsFolder { get; }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(AssetsFolder)!, recursive: true);
}
