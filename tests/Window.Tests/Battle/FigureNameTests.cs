/*
 * Checks names held in tables and figure code against the assets, without opening a window or
 * running frames. Each test gathers names from Tables or the template classes, then looks them up
 * in Catalog, in the registered templates or in a rig read from disk. Rig turns a catalogue key
 * into rig data, while AssertNames and AssertAnimations look for attachments and animations in it.
 * The tests share only the two static fields, which they read and don't change.
 */
using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.World2D.Rigs;
using Game.Battle;
using Game.Net.Boot;
using Game.Net.Boot.Scenes;
using Game.Tables;
using Game.Tests.Tables;
using GameStruct;

namespace Window.Tests.Battle;

/// <summary>
/// Every template label, skin, attachment and animation name that the built-in tables and the battle's
/// figures ask for exists in the catalogue, the registered templates and the generated rigs.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class FigureNameTests
{
    /// <summary>
    /// Static, so the tables and the catalogue are loaded once for the class, although xUnit
    /// creates a new instance for each test.
    /// </summary>
    private static readonly CommonData Tables = BuiltInTables.LoadAll();
    private static readonly AssetCatalog Catalog = AssetCatalog.Load(AssetsFolder.Find());

    [Fact]
    public void EveryUnitAndEffectLabelOfThePoolsAndTablesIsACataloguedTemplateOfARealBuilder()
    {
        // Registration comes before the Templates.Contains checks below, which look for a builder
        // by label.
        GameScenes.Register();
        // Pool labels count only if they contain a slash. Skill prefabs are used as they stand,
        // while the other tables hold bare names that need their folder: Dungeon_HellKing becomes
        // DungeonBoss/Dungeon_HellKing.
        string[] labels =
        [
            .. GamePools.List.Select(p => p.Label).Where(l => l.Contains('/')),
            .. Tables.skillData.Values.SelectMany(s => s.Values).Select(s => s.PrefabName),
            .. Tables.dungeonData.Values.Select(d => "DungeonBoss/" + d.Prefab),
            .. Tables.eventDungeonData.Values.Select(d => "DungeonBoss/" + d.BossPrefab),
            .. Tables.devilAbilityData.Values.SelectMany(d => d).Select(d => "DevilsWorld/" + d.Prefab),
            .. Tables.dimensionTowerData.Values.Select(d => "Monster/" + d.Prefab),
            .. Tables.dimensionPlunderData.Values.Select(d => "Monster/" + d.Prefab),
            "UIEffect/Firework_01", "UIEffect/MagicSoftExplosionBlue",
        ];
        string[] ours = [.. FigureTemplates.Labels(), .. EffectTemplates.SkillLabels(), .. EffectTemplates.UiEffects.Select(e => e.Label)];
        // A label must pass three checks: a catalogue entry of type Template, a registered
        // builder, and membership in the known labels or one of the two accepted prefixes.
        // Assert.All goes through the whole list and reports the failures together.
        Assert.All(labels.Distinct(), label =>
        {
            Assert.True(Catalog.TryGetEntry(label, out CatalogEntry entry) && entry.Type == AssetType.Template, $"{label} is no template of the catalogue");
            Assert.True(Templates.Contains(label), $"{label} has no builder");
            Assert.True(ours.Contains(label) || label.StartsWith("Sparkfold/", StringComparison.Ordinal) || label.StartsWith("ActiveSkill/", StringComparison.Ordinal),
                $"{label} is built by a stand-in");
        });
    }

    [Fact]
    public void TheHeroRigHasEveryCostumeWeaponWeaponSkinAndVehicleTheTablesNameAndItsAnimations()
    {
        RigData hero = Rig(UnitFigures.HeroRig);
        // Costumes are whole skins of the rig; skin1 is checked in addition to the names from the
        // table.
        string[] costumes = ["skin1", .. Tables.GetCostumeDatas(CostumeType.COSTUME)!.Select(c => c.SkinName)];
        Assert.All(costumes, skin => Assert.NotNull(hero.FindSkin(skin)));
        // Weapons are attachments within the one skin "weapon", named after the first gear id: an
        // id of 9 asks for weapon9. Weapon skins and clouds are looked up the same way in their
        // own holder skins.
        AssertNames(hero, "weapon", Tables.equipmentData[EquipmentType.WEAPON_R].Values.Select(e => "weapon" + e.GearIdList[0].ToString(CultureInfo.InvariantCulture)));
        AssertNames(hero, "weaponskin", Tables.GetCostumeDatas(CostumeType.WEAPON)!.Select(c => c.SkinName));
        AssertNames(hero, "cloud", ["cloud1", .. Tables.vehicleData.Values.Select(v => v.IconImg)]);
        AssertAnimations(hero, FigureTables.HeroAnimations().Values);

        RigData pet = Rig(UnitFigures.PetRig);
        Assert.All(Tables.petData.Values, p => Assert.NotNull(pet.FindSkin(p.Morvel)));
        AssertAnimations(pet, ["idle"]);
    }

    [Fact]
    public void TheCompanionRigHasEveryPartSkinARandomDressCanAskForAndEveryJobsAnimations()
    {
        RigData companion = Rig(UnitFigures.CompanionRig);
        var parts = new HashSet<string>(StringComparer.Ordinal) { "EMPTY" };
        // The first number is included and the end is not: HELMET runs from 1 to 26 and MELEE from
        // 0 to 44. Numbers are not padded, and with EMPTY the set holds 352 names.
        foreach (var (prefix, first, end) in new[] { ("MELEE ", 0, 45), ("SHIELD ", 0, 24), ("BOW ", 0, 25), ("QUIVER ", 0, 25), ("STAFF ", 0, 25),
            ("OFFHAND ", 0, 45), ("ARMOR ", 0, 25), ("HELMET ", 1, 27), ("SHOULDER ", 0, 25), ("ARM ", 0, 25), ("FEET ", 0, 25), ("HAIR ", 0, 18), ("EYES ", 0, 18) })
            for (int n = first; n < end; n++) parts.Add(prefix + n.ToString(CultureInfo.InvariantCulture));
        Assert.All(parts, part => Assert.True(companion.FindSkin(part) is not null, $"no skin {part}"));
        // Goes through the enum itself, so a newly added job is checked without a change here.
        foreach (Jobs job in Enum.GetValues<Jobs>()) AssertAnimations(companion, FigureTables.CompanionAnimations(job).Values);
        foreach (string e in (string[])["OnArrowLeftBow", "OnFinishingCasting", "OnDamaging"]) Assert.NotNull(companion.FindEvent(e));
    }

    [Fact]
    public void EveryMonsterAndBossWearsASkinOfItsRigWithTheAnimationsMonstersPlay()
    {
        string[] names = ["idle", "walk", "move", "attack", "attack1", "attack2", "death"];
        foreach (string family in FigureTemplates.Families)
        {
            RigData rig = Rig("Rig/" + family);
            AssertAnimations(rig, names);
            // The number is padded to two digits and the last one is included; family IceMonster
            // with n = 4 asks for IceMonster04 and IceMonster04_Boss.
            for (int n = 1; n <= FigureTemplates.MonstersPerFamily; n++)
                foreach (string suffix in (string[])["", "_Boss"])
                    Assert.True(rig.FindSkin($"{family}{n:00}{suffix}") is not null, $"{family}{n:00}{suffix}");
        }
        RigData boss = Rig(UnitFigures.BossRig);
        AssertAnimations(boss, names);
        Assert.All(FigureTemplates.Bosses.Select(b => b.Skin).Append(FigureTemplates.RaidBossSkin), skin => Assert.NotNull(boss.FindSkin(skin)));
    }

    [Fact]
    public void EveryMapsAtlasHoldsItsForegroundThumbnailAndBackgroundsAndEverySoundIsAGeneratedClip()
    {
        var atlases = new Dictionary<string, SpriteAtlas>(StringComparer.Ordinal);
        foreach (MapData map in Tables.mapData.Values)
        {
            // Maps may share an atlas, so each is read from disk once and kept under its name for
            // the maps that follow.
            if (!atlases.TryGetValue(map.AtlasName, out SpriteAtlas? atlas))
            {
                Assert.True(Catalog.TryGetEntry(map.AtlasName, out CatalogEntry entry) && entry.Type == AssetType.SpriteAtlas, $"map {map.Id}: no atlas {map.AtlasName}");
                atlases[map.AtlasName] = atlas = SpriteAtlasReader.Read(map.AtlasName, entry.FullPath!, Catalog.Root);
            }
            foreach (string sprite in (string[])[map.ForegroundImage, map.SimpleMapImage, .. map.BackgroundImageList])
                Assert.True(atlas.GetSprite(sprite) is not null, $"map {map.Id}: {map.AtlasName} has no {sprite}");
        }

        var document = new System.Xml.XmlDocument();
        document.LoadXml(BuiltInTables.Text(BuiltInLookupTables.SoundAsset)!);
        Dictionary<string, string> sounds = BuiltInLookupTables.ReadSounds(document);
        // The value of each sound entry is the catalogue key, and it must lead to an audio clip;
        // the key only names the sound in the message.
        Assert.All(sounds, sound => Assert.True(Catalog.TryGetEntry(sound.Value, out CatalogEntry entry) && entry.Type == AssetType.AudioClip,
            $"{sound.Key} plays {sound.Value}, which is no generated clip"));
    }

    /// <summary>
    /// A missing holder skin fails before any name is tried. An empty list of names passes, since
    /// Assert.All has nothing to reject.
    /// </summary>
    private static void AssertNames(RigData rig, string skin, IEnumerable<string> names)
    {
        Skin? holder = rig.FindSkin(skin);
        Assert.NotNull(holder);
        Assert.All(names, name => Assert.True(holder.Attachments.Any(e => e.Name == name), $"skin {skin} has no {name}"));
    }

    private static void AssertAnimations(RigData rig, IEnumerable<string> names) =>
        Assert.All(names, name => Assert.True(rig.FindAnimation(name) is not null, $"rig {rig.Name} has no animation {name}"));

    /// <summary>
    /// Reads the rig straight from the catalogue entry, so no ResourceManager or running host is
    /// needed; an unknown key fails with the key as message.
    /// </summary>
    private static RigData Rig(string key)
    {
        Assert.True(Catalog.TryGetEntry(key, out CatalogEntry entry), key);
        return AssetLoaders.ReadRig(entry, Catalog.Root);
    }
}
