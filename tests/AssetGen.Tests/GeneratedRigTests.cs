/*
 * Loads each generated rig through the catalogue and the engine's rig reader, then poses a
 * skeleton with its animations to see that they have an effect. Read does the loading for both
 * tests, and the class fixture supplies one generated folder for them.
 */
using Engine.Assets;
using Engine.World2D.Rigs;

namespace AssetGen.Tests;

/// <summary>The generated figures as the engine reads them: every rig loads with its parts and its animations move it.</summary>
public sealed class GeneratedRigTests(GeneratedAssetsFixture generated) : IClassFixture<GeneratedAssetsFixture>
{
    private readonly AssetCatalog catalog = AssetCatalog.Load(generated.AssetsFolder);

    public static TheoryData<string> RigKeys() =>
        new(["Rig/Hero", "Rig/Pet", "Rig/Companion", "Rig/Boss", "Rig/IslandMonster", "Rig/UnderWaterMonster", "Rig/LavaDungeon", "Rig/IceMonster", "Rig/DesertMonster"]);

    [Theory]
    [MemberData(nameof(RigKeys))]
    public void EveryRigReadsBackAndEachAnimationMovesABone(string key)
    {
        RigData rig = Read(key);
        Assert.NotEmpty(rig.Skins);
        Assert.NotEmpty(rig.Animations);
        foreach (RigAnimation animation in rig.Animations)
        {
            Assert.True(animation.Duration > 0, $"{key}/{animation.Name} lasts no time");
            // A new skeleton and state for each animation, so no pose is left over from the one
            // before.
            var skeleton = new Skeleton(rig);
            var state = new RigAnimationState(rig);
            state.SetAnimation(0, animation, loop: true);
            state.Apply(skeleton);
            skeleton.UpdateWorldTransform();
            // ToArray takes the matrices now; a lazy query would read them after the update and
            // find no difference.
            var start = skeleton.Bones.Select(b => b.WorldMatrix).ToArray();
            // A full duration would bring the loop back to its start, and an even swing may cross
            // its first pose halfway; 0.37 avoids both.
            state.Update(animation.Duration * 0.37f);
            state.Apply(skeleton);
            skeleton.UpdateWorldTransform();
            Assert.Contains(skeleton.Bones, b => b.WorldMatrix != start[b.Data.Index]);
        }
    }

    [Fact]
    public void TheHeroRigHoldsACostumePerSkinNameAndTheGearSkins()
    {
        RigData hero = Read("Rig/Hero");
        foreach (string skin in (string[])["skin1", "skin7", "weapon", "weaponskin", "cloud"]) Assert.NotNull(hero.FindSkin(skin));
        // An exact count, to be changed when weapons are added or removed.
        Assert.Equal(28, hero.FindSkin("weapon")!.Count);
        Assert.Contains(hero.FindSkin("cloud")!.Attachments, e => e.Name == "cloud5");
    }

    private RigData Read(string key)
    {
        Assert.True(catalog.TryGetEntry(key, out CatalogEntry entry), key);
        Assert.Equal(AssetType.Rig, entry.Type);
        return AssetLoaders.ReadRig(entry, catalog.Root);
    }
}
