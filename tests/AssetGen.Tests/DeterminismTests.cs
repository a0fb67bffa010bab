/*
 * Makes the same asset groups twice in one process and compares the files and catalogue fragments,
 * so output that varies from run to run fails.
 */
using AssetGen.Audio;
using AssetGen.Drawing;
using AssetGen.Icons;
using AssetGen.Output;
using AssetGen.Scenery;

namespace AssetGen.Tests;

public sealed class DeterminismTests
{
    [Fact]
    public void TwoRunsWriteTheSameBytes()
    {
        // A function, not a shared array, so the second run gets new group objects with no state
        // left from the first.
        IAssetGroup[] Subset() =>
        [
            new ParticleTextures(),
            new IconAtlases([new IconAtlas("Test_Icons", "test_icons",
            [
                new IconDesign("plated", IconShape.Sword, GradeClass.All[3].Colour, "R+") { Plate = GradeClass.All[3].Colour },
                new IconDesign("coin", IconShape.Coin, Palette.Gold, "12", LabelPlace.Centre),
            ])]),
            new Backgrounds(),
            new SoundEffects(),
        ];

        AssetSink first = AssetGenerator.Make(Subset()), second = AssetGenerator.Make(Subset());

        // Equal keys first, so the lookup below finds each path.
        Assert.Equal(first.Files.Keys, second.Files.Keys);
        foreach ((string path, byte[] bytes) in first.Files) Assert.True(bytes.AsSpan().SequenceEqual(second.Files[path]), path);
        Assert.Equal(CatalogFragment.Write(first.Entries), CatalogFragment.Write(second.Entries));
    }
}
