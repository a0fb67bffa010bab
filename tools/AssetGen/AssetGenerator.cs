using AssetGen.Audio;
using AssetGen.Figures;
using AssetGen.Icons;
using AssetGen.Output;
using AssetGen.Pictures;
using AssetGen.Scenery;
using AssetGen.Ui;

namespace AssetGen;

/// <summary>
/// Makes every generated asset and replaces <c>{assets}/gen/</c> with them and the catalogue fragment
/// <c>gen/catalog.gen.json</c>. The output depends on nothing but this code: the same bytes every run.
/// </summary>
internal static class AssetGenerator
{
    public static IReadOnlyList<IAssetGroup> AllGroups =>
    [
        new UiKit(),
        new IconAtlases(),
        new Backgrounds(),
        new MapAtlases(),
        new PrologueCartoon(),
        new ParticleTextures(),
        new EffectSprites(),
        new SoundEffects(),
        new MusicLoop(),
        new HeroFigure(),
        new PetFigure(),
        new CompanionFigure(),
        new MonsterFigures(),
        new BossFigures(),
        new FigurePictures(),
        new PassBanners(),
        new ContentsScenes(),
    ];

    public static AssetSink Make(IEnumerable<IAssetGroup> groups)
    {
        var sink = new AssetSink();
        foreach (IAssetGroup group in groups) group.Write(sink);
        return sink;
    }

    /// <returns>The generated folder.</returns>
    public static string Generate(string assetsFolder, IEnumerable<IAssetGroup> groups) =>
        GeneratedFolder.Replace(assetsFolder, Make(groups));
}
